namespace LittleBakery.Art.Sound.Game;

/// <summary>The shop's voice: buttons, customers, coins, unlocking, and the end of a level or a bake.</summary>
internal static class ShopCues
{
    /// <summary>A soft pop: a quick falling sine with a little wooden body, 0.07 s.</summary>
    public static float[] ButtonClick()
    {
        var pop = Tone.Chirp(880, 330, 0.05, Waveform.Sine, new Envelope(0.0015, 0.055, 0, 0.02, 2.5));
        var body = Tone.Chirp(440, 220, 0.04, Waveform.Triangle, new Envelope(0.002, 0.04, 0, 0.015, 2)).LowPass(2000);
        var breath = Padded(Synth.Noise(0.002, Envelope.Percussive(0.006), seed: 101), 0.01).BandPass(3000, 0.3);
        return Mix.Layer((pop, 0, 1f), (body, 0, 0.25f), (breath, 0, 0.12f)).Master(-10);
    }

    /// <summary>The shop-door bell: four strikes of a small bell, a third apart, dying away; 1.2 s.</summary>
    public static float[] CustomerArrival()
    {
        (double, float)[] bell = [(1.0, 1f), (2.0, 0.3f), (2.76, 0.16f), (4.1, 0.08f), (5.4, 0.04f)];
        var ring = new Envelope(0.001, 0.6, 0, 0.25, 3.5);
        var low = Synth.Partials(Pitch.Hz("G6"), 0.6, ring, bell);
        var high = Synth.Partials(Pitch.Hz("B6"), 0.6, ring, bell);
        var clapper = Padded(Synth.Noise(0.001, Envelope.Percussive(0.004), seed: 103), 0.01).HighPass(3000);
        return Mix.Layer(
                (low, 0, 1f), (clapper, 0, 0.2f),
                (high, 0.11, 0.65f), (clapper, 0.11, 0.14f),
                (low, 0.22, 0.5f), (clapper, 0.22, 0.1f),
                (high, 0.36, 0.3f))
            .LowPass(9000)
            .Master(-9);
    }

    /// <summary>A served customer leaves happy: two rising chirps, "oo-wee!", higher for the women.</summary>
    public static float[] HappyDepartingFemale() => HappyChirps(660);

    /// <summary>The same two chirps for the men, a sixth lower.</summary>
    public static float[] HappyDeparting() => HappyChirps(392);

    /// <summary>A music-box arpeggio up two octaves with a glittery trail; 1.3 s.</summary>
    public static float[] UnlockNewItem()
    {
        string[] notes = ["C6", "E6", "G6", "C7", "E7"];
        var ring = new Envelope(0.002, 0.5, 0, 0.2, 4);
        var sparkle = new float[Synth.SamplesFor(1.0)];
        for (var i = 0; i < notes.Length; i++)
        {
            var bell = Synth.Bell(Pitch.Hz(notes[i]), 0.5, envelope: ring);
            sparkle.AddInto(bell, i * 0.06, 0.8f - (0.08f * i));
        }

        var glitter = Synth.Noise(0.35, new Envelope(0.12, 0.15, 0.4, 0.3), seed: 121).HighPass(6000).HighPass(6000);
        return Mix.Layer((sparkle, 0, 1f), (glitter, 0.05, 0.12f))
            .LowPass(7000)
            .Echo(0.11, 0.3f, 3)
            .Master(-9);
    }

    /// <summary>A padlock that will not open: the shackle's rattle, then a low metal clunk; 0.2 s.</summary>
    public static float[] LockedItem()
    {
        var knock = Padded(Synth.Noise(0.003, Envelope.Percussive(0.01), seed: 131), 0.02).LowPass(2500);
        var rattle = Synth.Partials(560, 0.05, Envelope.Percussive(0.05), [(1.0, 1f), (1.7, 0.5f), (2.9, 0.3f)]);
        var thump = Tone.Chirp(170, 90, 0.06, Waveform.Sine, new Envelope(0.001, 0.09, 0, 0.03, 2.5));
        var clunk = Synth.Partials(380, 0.14, Envelope.Percussive(0.14), [(1.0, 1f), (1.52, 0.6f), (2.41, 0.4f), (3.93, 0.2f)]);
        return Mix.Layer((knock, 0, 0.4f), (rattle, 0, 0.3f), (thump, 0.045, 0.7f), (clunk, 0.045, 0.55f), (knock, 0.045, 0.5f))
            .LowPass(5000)
            .Master(-9);
    }

    /// <summary>A bright two-note coin chime, B5 then E6, short enough to run over itself; 0.5 s.</summary>
    public static float[] Coins()
    {
        (double, float)[] shine = [(1.0, 1f), (2.0, 0.3f), (3.0, 0.16f), (4.2, 0.08f), (5.4, 0.05f)];
        var first = Synth.Partials(Pitch.Hz("B5"), 0.06, new Envelope(0.001, 0.06, 0.4, 0.03, 2), shine);
        var second = Synth.Partials(Pitch.Hz("E6"), 0.3, new Envelope(0.001, 0.3, 0, 0.12, 3.5), shine);
        var tick = Padded(Synth.Noise(0.001, Envelope.Percussive(0.004), seed: 111), 0.005).HighPass(5000);
        return Mix.Layer((first, 0, 0.7f), (tick, 0, 0.15f), (second, 0.07, 1f), (tick, 0.07, 0.15f))
            .LowPass(9000)
            .Master(-9);
    }

    /// <summary>"Uh-oh": two soft boops stepping down, the second sagging; 0.45 s.</summary>
    public static float[] NoMoney()
    {
        static float[] Boop(double fromHz, double toHz, double seconds)
        {
            var envelope = new Envelope(0.012, 0.08, 0.7, 0.07, 2);
            var round = Tone.Chirp(fromHz, toHz, seconds, Waveform.Sine, envelope);
            var edge = Tone.Chirp(fromHz, toHz, seconds, Waveform.Triangle, envelope);
            return Mix.Layer((round, 0, 1f), (edge, 0, 0.4f)).LowPass(1600);
        }

        return Mix.Layer((Boop(440, 425, 0.11), 0, 1f), (Boop(330, 290, 0.2), 0.17, 1f)).Master(-11);
    }

    /// <summary>A small fanfare: brass up the C major chord to a held chord, a drum and a sparkle; 2 s.</summary>
    public static float[] Win()
    {
        var fanfare = new float[Synth.SamplesFor(2.0)];
        (string Note, double At, double Hold, float Gain)[] line =
        [
            ("G4", 0.00, 0.10, 0.7f), ("C5", 0.13, 0.10, 0.75f), ("E5", 0.26, 0.10, 0.8f),
            ("G5", 0.39, 0.22, 0.9f), ("E5", 0.66, 0.10, 0.7f),
            ("C5", 0.80, 0.80, 0.55f), ("E5", 0.80, 0.80, 0.55f), ("G5", 0.80, 0.80, 0.6f), ("C6", 0.80, 0.80, 0.8f),
        ];
        foreach (var (note, at, hold, gain) in line)
        {
            fanfare.AddInto(Brass(Pitch.Hz(note), hold), at, gain);
        }

        var drum = new Envelope(0.002, 0.35, 0, 0.1, 2.5);
        fanfare.AddInto(Tone.Chirp(98, 70, 0.25, Waveform.Sine, drum), 0, 0.5f);
        fanfare.AddInto(Tone.Chirp(110, 65, 0.4, Waveform.Sine, drum), 0.8, 0.6f);
        string[] sparkle = ["C7", "E7", "G7"];
        for (var i = 0; i < sparkle.Length; i++)
        {
            fanfare.AddInto(Synth.Bell(Pitch.Hz(sparkle[i]), 0.4, envelope: new Envelope(0.002, 0.4, 0, 0.2, 4)), 0.82 + (i * 0.06), 0.18f);
        }

        var shimmer = Synth.Noise(0.05, new Envelope(0.01, 0.9, 0, 0.2, 3), seed: 151).HighPass(6000).LowPass(11000);
        fanfare.AddInto(shimmer, 0.8, 0.1f);
        return fanfare.FadeOut(0.12).Master(-7);
    }

    /// <summary>A muted trombone's "wah, wah, wah, waaah", the last note sliding down with a sob; 1.9 s.</summary>
    public static float[] Lose()
    {
        double[] starts = [0, 0.34, 0.68, 1.02];
        double[] notes = [Pitch.Hz("G4"), Pitch.Hz("F#4"), Pitch.Hz("F4"), Pitch.Hz("E4")];
        const double end = 1.65;
        const double release = 0.25;

        int NoteAt(double t)
        {
            var i = starts.Length - 1;
            while (i > 0 && t < starts[i])
            {
                i--;
            }

            return i;
        }

        double FrequencyAt(double t)
        {
            var i = NoteAt(t);
            var into = t - starts[i];
            var hz = i > 0 && into < 0.03 ? Tone.ExponentialGlide(notes[i - 1], notes[i], into / 0.03) : notes[i];
            if (i == notes.Length - 1)
            {
                // The last note sags a tone and a half and wobbles more as it goes.
                var sag = Math.Clamp((into - 0.25) / 0.5, 0, 1);
                var wobble = 35 * sag * Math.Sin(2 * Math.PI * 5 * into) / 1200;
                hz *= Math.Pow(2, (-1.5 * sag / 12) + wobble);
            }

            return hz;
        }

        // Each note is tongued: a dip between notes, and the mute opens ("wah") as each one starts.
        double LevelAt(double t)
        {
            var i = NoteAt(t);
            var into = t - starts[i];
            var noteEnd = i < starts.Length - 1 ? starts[i + 1] - 0.03 : end;
            var level = Math.Min(1, into / 0.03);
            if (t > noteEnd)
            {
                level *= Math.Max(0, 1 - ((t - noteEnd) / (i < starts.Length - 1 ? 0.03 : release)));
            }

            return level;
        }

        double MuteAt(double t)
        {
            var into = t - starts[NoteAt(t)];
            return 350 + (1400 * Math.Min(1, into / 0.09) * Math.Exp(-Math.Max(0, into - 0.09) / 0.35));
        }

        var n = Synth.SamplesFor(end + release);
        var horn = new float[n];
        var main = new Oscillator(Waveform.Saw);
        var second = new Oscillator(Waveform.Saw, 0.3);
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)Synth.SampleRate;
            var hz = FrequencyAt(t);
            horn[i] = (float)(LevelAt(t) * (main.Next(hz) + (0.6 * second.Next(hz * 1.005))));
        }

        return horn.ResonantLowPass(MuteAt, 0.45).LowPass(3000).Master(-10);
    }

    /// <summary>A soft brass note that brightens as it is blown, then settles.</summary>
    private static float[] Brass(double hz, double seconds)
    {
        var envelope = new Envelope(0.03, 0.15, 0.75, 0.22, 2);
        var a = Tone.Glide(Tone.Vibrato(hz, 5.5, 5), seconds, Waveform.Saw, envelope);
        var b = Tone.Glide(Tone.Vibrato(hz * 1.004, 5.1, 5), seconds, Waveform.Saw, envelope, 0.7f);
        return Mix.Layer((a, 0, 1f), (b, 0, 1f))
            .ResonantLowPass(t => 1100 + (2400 * Math.Min(1, t / 0.03) * Math.Exp(-t / 0.2)), 0.15)
            .Gain(0.5f);
    }

    private static float[] HappyChirps(double baseHz)
    {
        float[] Chirp(double fromHz, double toHz, double seconds)
        {
            var envelope = new Envelope(0.012, 0.05, 0.75, 0.06, 2);
            double At(double t) => Tone.ExponentialGlide(fromHz, toHz, t / seconds) * (1 + (0.008 * Math.Sin(2 * Math.PI * 9 * t)));
            var tone = Tone.Glide(At, seconds, Waveform.Sine, envelope);
            var overtone = Tone.Glide(t => 2 * At(t), seconds, Waveform.Sine, envelope, 0.15f);
            return Mix.Layer((tone, 0, 1f), (overtone, 0, 1f));
        }

        return Mix.Layer(
                (Chirp(baseHz, baseHz * 1.5, 0.1), 0, 0.85f),
                (Chirp(baseHz * 1.26, baseHz * 2, 0.13), 0.15, 1f))
            .Master(-11);
    }

    /// <summary>Room after a short burst, so a filter can ring out instead of being cut off.</summary>
    internal static float[] Padded(float[] samples, double seconds) => Mix.Concat(samples, Synth.Silence(seconds));
}
