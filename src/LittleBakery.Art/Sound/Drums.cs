namespace LittleBakery.Art.Sound;

/// <summary>Light percussion for music and effects. Seeds keep the noisy ones identical run to run.</summary>
public static class Drums
{
    /// <summary>A soft round thump.</summary>
    public static float[] Kick()
    {
        var body = Tone.Chirp(160, 48, 0.12, Waveform.Sine, new Envelope(0.001, 0.28, 0, 0.05, 2.2));
        var click = Synth.Noise(0.004, Envelope.Percussive(0.006), seed: 11).LowPass(3000);
        return Mix.Layer((body, 0, 1f), (click, 0, 0.25f));
    }

    /// <summary>A brushed snare: noise with a little tone under it.</summary>
    public static float[] Snare(int seed = 21)
    {
        var rattle = Synth.Noise(0.02, Envelope.Percussive(0.16, 2.5), seed).HighPass(1200).LowPass(7000);
        var tone = Tone.Chirp(240, 180, 0.05, Waveform.Triangle, Envelope.Percussive(0.08));
        return Mix.Layer((rattle, 0, 0.8f), (tone, 0, 0.45f));
    }

    /// <summary>A closed (short) or open (ringing) hi-hat.</summary>
    public static float[] HiHat(int seed = 31, bool open = false)
    {
        var decay = open ? 0.25 : 0.05;
        return Synth.Noise(0.005, Envelope.Percussive(decay, 3), seed).HighPass(6000).HighPass(6000).Gain(1.4f);
    }

    /// <summary>A shaker: swells and fades rather than strikes.</summary>
    public static float[] Shaker(int seed = 41) =>
        Synth.Noise(0.03, new Envelope(0.02, 0.06, 0, 0.03, 2), seed).BandPass(7000, 0.4);

    /// <summary>A hollow wooden tick: clocks, timers, knocks.</summary>
    public static float[] WoodBlock(double frequencyHz = 950) =>
        Synth.Partials(frequencyHz, 0.01, Envelope.Percussive(0.06, 3), [(1.0, 1f), (2.7, 0.3f)]);

    /// <summary>A hand clap: a few quick bursts, then a short tail.</summary>
    public static float[] Clap(int seed = 51)
    {
        var bursts = Mix.Layer(
            (Synth.Noise(0.002, Envelope.Percussive(0.01), seed), 0, 1f),
            (Synth.Noise(0.002, Envelope.Percussive(0.01), seed + 1), 0.011, 0.9f),
            (Synth.Noise(0.002, Envelope.Percussive(0.12), seed + 2), 0.022, 0.8f));
        return bursts.BandPass(1500, 0.35).Gain(1.8f);
    }
}
