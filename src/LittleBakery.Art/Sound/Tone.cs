namespace LittleBakery.Art.Sound;

/// <summary>Tones whose pitch moves: chirps, slides, wobbles.</summary>
public static class Tone
{
    /// <summary>
    /// A tone sliding from <paramref name="startHz"/> to <paramref name="endHz"/> while held (evenly in pitch,
    /// as the ear hears it), then released at the end pitch.
    /// </summary>
    public static float[] Chirp(double startHz, double endHz, double seconds, Waveform wave, Envelope envelope, float gain = 1f) =>
        Glide(t => ExponentialGlide(startHz, endHz, t / Math.Max(seconds, 1e-9)), seconds, wave, envelope, gain);

    /// <summary>A tone whose frequency at each moment (seconds since note-on) comes from <paramref name="frequencyAt"/>.</summary>
    public static float[] Glide(Func<double, double> frequencyAt, double seconds, Waveform wave, Envelope envelope, float gain = 1f)
    {
        var oscillator = new Oscillator(wave);
        var samples = new float[Synth.SamplesFor(envelope.Length(seconds))];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (double)Synth.SampleRate;
            samples[i] = gain * oscillator.Next(frequencyAt(t)) * (float)envelope.LevelAt(t, seconds);
        }

        return samples;
    }

    /// <summary>Between two frequencies at <paramref name="progress"/> 0 … 1, evenly in pitch; clamps outside.</summary>
    public static double ExponentialGlide(double startHz, double endHz, double progress) =>
        startHz * Math.Pow(endHz / startHz, Math.Clamp(progress, 0, 1));

    /// <summary>A steady frequency with a gentle vibrato, for <see cref="Glide"/>.</summary>
    public static Func<double, double> Vibrato(double frequencyHz, double rateHz, double depthCents) =>
        t => frequencyHz * Math.Pow(2, depthCents * Math.Sin(2 * Math.PI * rateHz * t) / 1200);
}
