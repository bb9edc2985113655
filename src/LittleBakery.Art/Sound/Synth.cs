namespace LittleBakery.Art.Sound;

/// <summary>
/// Makes raw clips: mono float samples at <see cref="SampleRate"/>. Every builder returns a fresh array that
/// the <see cref="Mix"/> and <see cref="Filter"/> helpers then shape in place.
/// </summary>
public static class Synth
{
    public const int SampleRate = 44100;

    public static int SamplesFor(double seconds) => (int)Math.Round(Math.Max(0, seconds) * SampleRate);

    public static double SecondsFor(int samples) => samples / (double)SampleRate;

    public static float[] Silence(double seconds) => new float[SamplesFor(seconds)];

    /// <summary>A note held for <paramref name="seconds"/> and then released: the clip lasts seconds + release.</summary>
    public static float[] Note(double frequencyHz, double seconds, Waveform wave, Envelope envelope, float gain = 1f) =>
        Tone.Glide(_ => frequencyHz, seconds, wave, envelope, gain);

    /// <summary>
    /// Additive sines over a fundamental: (ratio, gain) pairs. Higher partials die away faster, which is what
    /// makes chimes, bells and marimbas sound struck rather than buzzed.
    /// </summary>
    public static float[] Partials(double frequencyHz, double seconds, Envelope envelope, IReadOnlyList<(double Ratio, float Gain)> partials, float gain = 1f)
    {
        var samples = new float[SamplesFor(envelope.Length(seconds))];
        foreach (var (ratio, partialGain) in partials)
        {
            var freq = frequencyHz * ratio;
            if (freq >= SampleRate * 0.45)
            {
                continue;
            }

            var damping = 4 * Math.Max(0, ratio - 1);
            var step = 2 * Math.PI * freq / SampleRate;
            for (var i = 0; i < samples.Length; i++)
            {
                var t = i / (double)SampleRate;
                samples[i] += (float)(partialGain * Math.Sin(step * i) * Math.Exp(-damping * t));
            }
        }

        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain * (float)envelope.LevelAt(i / (double)SampleRate, seconds);
        }

        return samples;
    }

    /// <summary>A bright struck chime: a fundamental with a soft octave and a glassy upper partial.</summary>
    /// <param name="seconds">How long it rings before being damped (the envelope's release).</param>
    public static float[] Bell(double frequencyHz, double seconds = 0.6, float gain = 1f, Envelope? envelope = null) =>
        Partials(frequencyHz, seconds, envelope ?? Envelope.Bell, BellPartials, gain);

    /// <summary>Shaped noise: hiss, crackle, crunch, breath.</summary>
    public static float[] Noise(double seconds, Envelope envelope, int seed, NoiseColor color = NoiseColor.White, float gain = 1f)
    {
        var source = new NoiseSource(seed);
        var samples = new float[SamplesFor(envelope.Length(seconds))];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = gain * source.Next(color) * (float)envelope.LevelAt(i / (double)SampleRate, seconds);
        }

        return samples;
    }

    internal static IReadOnlyList<(double Ratio, float Gain)> BellPartials { get; } =
    [
        (1.0, 1f),
        (2.0, 0.4f),
        (3.0, 0.12f),
        (4.07, 0.16f),
    ];
}
