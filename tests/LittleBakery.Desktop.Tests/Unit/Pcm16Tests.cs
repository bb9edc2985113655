/*
 * Checks the conversion of float samples to signed 16-bit ones, one sample at a time.
 */
using LittleBakery.Desktop.Audio;

namespace LittleBakery.Desktop.Tests.Unit;

public sealed class Pcm16Tests
{
    /// <summary>
    /// The scale is 32767 on both sides, so -1 gives -32767 and -32768 is not reached. 0.5 is
    /// 16383.5 before rounding and becomes 16384; NaN turns into silence.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(0.5f, 16384)]
    [InlineData(1.7f, 32767)]
    [InlineData(-3f, -32767)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, 32767)]
    public void Samples_scale_to_16_bits_and_clip_instead_of_wrapping(float sample, short expected) =>
        Assert.Equal([expected], Pcm16.FromFloat([sample]));
}
