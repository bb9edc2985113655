namespace LittleBakery.Art.Sound;

/// <summary>
/// An instrument for melodies: a waveform, an envelope and a little colour (detune, vibrato, filter, extra
/// partials). <see cref="Play"/> turns one note into samples.
/// </summary>
public sealed record Voice(Waveform Wave, Envelope Envelope)
{
    public float Gain { get; init; } = 1f;

    /// <summary>Low-pass cutoff; 0 leaves the sound unfiltered.</summary>
    public double LowPassHz { get; init; }

    /// <summary>A second oscillator this many cents sharp, for a warm chorus; 0 for none.</summary>
    public double DetuneCents { get; init; }

    public double VibratoRateHz { get; init; }

    public double VibratoCents { get; init; }

    /// <summary>Struck sine partials (ratio, gain) added over the waveform; higher ones fade sooner.</summary>
    public IReadOnlyList<(double Ratio, float Gain)> Partials { get; init; } = [];

    /// <summary>Round and clear: the main melody voice.</summary>
    public static Voice Flute { get; } = new(Waveform.Triangle, Envelope.Soft)
    {
        Gain = 0.8f,
        LowPassHz = 5000,
        VibratoRateHz = 5,
        VibratoCents = 8,
    };

    /// <summary>Music-box bell for sparkly melodies.</summary>
    public static Voice MusicBox { get; } = new(Waveform.Sine, new Envelope(0.002, 0.8, 0, 0.25, 4))
    {
        Partials = Synth.BellPartials,
        Gain = 0.7f,
    };

    /// <summary>Soft wooden mallet.</summary>
    public static Voice Marimba { get; } = new(Waveform.Sine, new Envelope(0.002, 0.35, 0, 0.08, 3))
    {
        Partials = [(4.0, 0.25f), (10.0, 0.05f)],
    };

    /// <summary>Plucked, slightly buzzy: chords and off-beats.</summary>
    public static Voice Pluck { get; } = new(Waveform.Saw, Envelope.Pluck)
    {
        LowPassHz = 1800,
        DetuneCents = 7,
        Gain = 0.5f,
    };

    /// <summary>A round bass that does not boom.</summary>
    public static Voice Bass { get; } = new(Waveform.Triangle, new Envelope(0.005, 0.2, 0.6, 0.08, 2))
    {
        LowPassHz = 900,
        Gain = 0.9f,
    };

    /// <summary>Warm held chords under a melody.</summary>
    public static Voice Pad { get; } = new(Waveform.Saw, Envelope.Pad)
    {
        LowPassHz = 1200,
        DetuneCents = 10,
        Gain = 0.3f,
    };

    /// <summary>
    /// The note held for <paramref name="seconds"/>; the clip includes the envelope's release. Struck voices
    /// (bells, plucks) are damped when released, so hold them as long as they should ring.
    /// </summary>
    public float[] Play(double frequencyHz, double seconds)
    {
        Func<double, double> frequency = VibratoCents > 0 && VibratoRateHz > 0
            ? Tone.Vibrato(frequencyHz, VibratoRateHz, VibratoCents)
            : _ => frequencyHz;
        var samples = Tone.Glide(frequency, seconds, Wave, Envelope);
        if (DetuneCents != 0)
        {
            var detuned = Pitch.Transpose(frequencyHz, DetuneCents / 100);
            var second = Tone.Glide(t => frequency(t) * detuned / frequencyHz, seconds, Wave, Envelope, 0.6f);
            Mix.AddAt(samples, second, 0, 1f, wrap: false);
            samples.Gain(1 / 1.6f);
        }

        if (Partials.Count > 0)
        {
            Mix.AddAt(samples, Synth.Partials(frequencyHz, seconds, Envelope, Partials), 0, 1f, wrap: false);
        }

        if (LowPassHz > 0)
        {
            samples.LowPass(LowPassHz);
        }

        return samples.Gain(Gain);
    }
}
