namespace LittleBakery.Desktop.Audio;

/// <summary>Float samples (-1 … 1) to signed 16-bit, the format raylib's sound loader takes.</summary>
public static class Pcm16
{
    public static short[] FromFloat(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = samples[i];

            // NaN becomes silence; anything past full scale is clipped, not wrapped round.
            s = float.IsNaN(s) ? 0f : Math.Clamp(s, -1f, 1f);
            pcm[i] = (short)MathF.Round(s * short.MaxValue);
        }

        return pcm;
    }
}
