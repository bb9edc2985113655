namespace LittleBakery.Art.Sound;

/// <summary>Sounds for the engine's fixture scene and tests, and a first taste of the house sound.</summary>
public static class FixtureSounds
{
    public const string ButtonClick = "ButtonClick";
    public const string FixtureChime = "FixtureChime";

    public static void Register(SoundBook book)
    {
        ArgumentNullException.ThrowIfNull(book);
        book.Register(ButtonClick, Click);
        book.Register(FixtureChime, Chime);
    }

    /// <summary>A soft pop: a quick downward sine blip with a breath of noise on the front, 0.1 s.</summary>
    public static float[] Click()
    {
        var pop = Tone.Chirp(720, 260, 0.08, Waveform.Sine, new Envelope(0.002, 0.075, 0, 0.02, 2.2));
        var tick = Synth.Noise(0.003, Envelope.Percussive(0.006), seed: 7).LowPass(4000);
        return Mix.Layer((pop, 0, 1f), (tick, 0, 0.2f)).FadeOut(0.005).Normalize(-8);
    }

    /// <summary>Two bright rising bell notes, a fifth apart.</summary>
    public static float[] Chime()
    {
        var envelope = new Envelope(0.002, 0.45, 0, 0.15, 4);
        var low = Synth.Bell(Pitch.Hz("C6"), 0.45, envelope: envelope);
        var high = Synth.Bell(Pitch.Hz("G6"), 0.45, envelope: envelope);
        return Mix.Layer((low, 0, 0.8f), (high, 0.13, 1f)).FadeOut(0.01).Normalize(-8);
    }
}
