namespace LittleBakery.Engine.Audio;

/// <summary>A synthesised clip: mono 32-bit float samples in -1 … 1 at <see cref="SampleRate"/>.</summary>
public sealed class SoundData
{
    public SoundData(int sampleRate, float[] samples)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        SampleRate = sampleRate;
        Samples = samples;
    }

    public int SampleRate { get; }

    public float[] Samples { get; }

    public float LengthSeconds => (float)Samples.Length / SampleRate;
}
