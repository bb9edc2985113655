namespace LittleBakery.Art.Sound.Game;

/// <summary>The kitchen's sounds: ingredients, the spoon, the oven and its wiring.</summary>
internal static class KitchenCues
{
    /// <summary>The right ingredient: a rising water-drop "bloop" with a tiny bell on top; 0.3 s.</summary>
    public static float[] Ingredient()
    {
        static double Rise(double t) => 300 * Math.Pow(2, 1.4 * (1 - Math.Exp(-t / 0.03)));
        var envelope = new Envelope(0.003, 0.16, 0, 0.05, 2.2);
        var bloop = Tone.Glide(Rise, 0.14, Waveform.Sine, envelope);
        var round = Tone.Glide(Rise, 0.14, Waveform.Triangle, envelope).LowPass(2000);
        var ding = Synth.Bell(Pitch.Hz("G6"), 0.18, envelope: new Envelope(0.002, 0.18, 0, 0.08, 3));
        return Mix.Layer((bloop, 0, 1f), (round, 0, 0.2f), (ding, 0.05, 0.22f)).Master(-8);
    }

    /// <summary>The wrong one: a low, rounded "bzz-bzz", the second a step lower; 0.4 s.</summary>
    public static float[] WrongIngredient()
    {
        static float[] Buzz(double hz, double seconds)
        {
            var envelope = new Envelope(0.006, 0.04, 0.8, 0.04, 2);
            double Sag(double t) => hz * (1 - (0.03 * t / seconds));
            var square = Tone.Glide(Sag, seconds, Waveform.Square, envelope);
            var saw = Tone.Glide(t => Sag(t) * 1.006, seconds, Waveform.Saw, envelope, 0.5f);

            // Rounded, but with enough of the buzz left to be heard on a tablet's small speaker.
            return Mix.Layer((square, 0, 0.6f), (saw, 0, 1f)).LowPass(1400).LowPass(2500);
        }

        return Mix.Layer((Buzz(Pitch.Hz("D3"), 0.12), 0, 1f), (Buzz(Pitch.Hz("C3"), 0.16), 0.19, 1f)).Master(-12);
    }

    /// <summary>An egg: a three-tap shell crack, a crunch, then the soft plop into the bowl; 0.25 s.</summary>
    public static float[] EggBreak()
    {
        var crack = new float[Synth.SamplesFor(0.06)];
        (double At, float Gain, int Seed)[] taps = [(0, 1f, 201), (0.012, 0.7f, 202), (0.026, 0.5f, 203)];
        foreach (var (at, gain, seed) in taps)
        {
            crack.AddInto(Synth.Noise(0.002, Envelope.Percussive(0.006), seed), at, gain);
        }

        crack.BandPass(2800, 0.5);
        var crunch = Crackle(0.07, _ => 700, t => Math.Exp(-t / 0.03), seed: 204).HighPass(1500).LowPass(6000);
        var splat = Synth.Noise(0.06, new Envelope(0.005, 0.12, 0, 0.08, 2), seed: 205, NoiseColor.Pink)
            .ResonantLowPass(t => 250 + (1400 * Math.Exp(-t / 0.08)), 0.55);
        var plop = Tone.Chirp(260, 130, 0.08, Waveform.Sine, new Envelope(0.003, 0.1, 0, 0.05, 2.5));
        return Mix.Layer((crack, 0, 1f), (crunch, 0.008, 0.9f), (splat, 0.09, 0.3f), (plop, 0.1, 0.3f))
            .LowPass(7000)
            .Master(-9);
    }

    /// <summary>Milk or oil poured in: five rising bubbles over a soft stream; 0.65 s.</summary>
    public static float[] LiquidIngredient()
    {
        static float[] Bubble(double hz, double seconds) =>
            Tone.Glide(t => hz * Math.Pow(2, 0.9 * Math.Min(1, t / seconds)), seconds, Waveform.Sine, new Envelope(0.004, seconds, 0, 0.03, 2));

        var glugs = new float[Synth.SamplesFor(0.65)];
        (double At, double Hz, double Seconds, float Gain)[] bubbles =
            [(0, 310, 0.07, 1f), (0.13, 380, 0.06, 0.8f), (0.25, 280, 0.08, 0.95f), (0.39, 350, 0.06, 0.75f), (0.5, 320, 0.07, 0.6f)];
        foreach (var (at, hz, seconds, gain) in bubbles)
        {
            glugs.AddInto(Bubble(hz, seconds), at, gain);
        }

        var stream = Synth.Noise(0.45, new Envelope(0.05, 0.1, 0.6, 0.15), seed: 211, NoiseColor.Pink).BandPass(700, 0.35).LowPass(2000);
        return Mix.Layer((glugs, 0, 1f), (stream, 0, 0.35f)).Master(-9);
    }

    /// <summary>Sugar, flour or salt poured in: a soft, grainy hiss that swells and settles; 0.85 s.</summary>
    public static float[] PowderIngredient()
    {
        var hiss = Synth.Noise(0.55, new Envelope(0.08, 0.1, 0.85, 0.3, 1.5), seed: 221, NoiseColor.Pink).BandPass(3000, 0.15).LowPass(6000);

        // A slow random flutter makes it sound like grains rather than steam.
        var flutter = Synth.Noise(hiss.Length / (double)Synth.SampleRate, new Envelope(0, 0, 1, 0), seed: 222).LowPass(25).LowPass(25).Normalize(0);
        for (var i = 0; i < hiss.Length; i++)
        {
            hiss[i] *= 0.7f + (0.3f * flutter[i]);
        }

        return hiss.Master(-12);
    }

    /// <summary>
    /// The spoon going round: two swishes a loop (1.2 s), the batter's soft gloop under them. Each swish
    /// swells from silence and falls back to it, so the loop's ends meet in quiet.
    /// </summary>
    public static float[] MixIngredients()
    {
        const double stroke = 0.6;
        var loop = new float[Synth.SamplesFor(2 * stroke)];
        var noise = new NoiseSource(231);
        var swish = new StateVariableFilter(600, 0.5);
        var gloop = new OnePoleLowPass(300);
        for (var i = 0; i < loop.Length; i++)
        {
            var t = i / (double)Synth.SampleRate;
            var second = t >= stroke;
            var into = second ? t - stroke : t;
            var u = into / stroke;
            if ((i & 15) == 0)
            {
                // Round the far side of the bowl the swish brightens; the way back is a little duller.
                swish.CutoffHz = (second ? 600 : 500) + ((second ? 1000 : 1300) * Math.Sin(Math.PI * u));
            }

            var level = Shaping.Hump(Math.Pow(u, 0.75), 1) * (second ? 0.85 : 1);
            var air = swish.Process(noise.NextPink()).Band;
            var batter = gloop.Process(noise.NextBrown());
            loop[i] = (float)(level * (air + (0.4 * batter)));
        }

        return loop.LoopHighPass(30).Normalize(-11);
    }

    /// <summary>The baking timer: a mechanical tick-tock, four ticks a second-long loop.</summary>
    public static float[] Timer()
    {
        var loop = new float[Synth.SamplesFor(1.0)];
        for (var k = 0; k < 4; k++)
        {
            var tick = k % 2 == 0;
            loop.AddInto(Tick(tick ? 2000 : 1500, 300 + k), 0.003 + (k * 0.25), tick ? 1f : 0.75f, wrap: true);
        }

        return loop.LoopHighPass(30).Normalize(-9);
    }

    /// <summary>A wrong wire: a short "zzt" and a crackle of sparks thinning out; 0.7 s.</summary>
    public static float[] WireSparks()
    {
        var crackle = Crackle(0.7, t => 20 + (300 * Math.Exp(-t / 0.2)), t => Math.Exp(-t / 0.35), seed: 241)
            .BandPass(2500, 0.2)
            .LowPass(5000);
        var hum = Synth.Noise(0.18, new Envelope(0, 0, 1, 0), seed: 242).LowPass(200).Normalize(0);
        var zap = Tone.Glide(_ => 120, 0.12, Waveform.Saw, new Envelope(0.002, 0.05, 0.5, 0.06, 2));
        for (var i = 0; i < zap.Length && i < hum.Length; i++)
        {
            zap[i] *= 0.5f + (0.5f * hum[i]);
        }

        zap.BandPass(900, 0.3);
        var sizzle = Synth.Noise(0.4, new Envelope(0.005, 0.4, 0, 0.1, 2), seed: 243).BandPass(3000, 0.3).LowPass(6000);
        return Mix.Layer((crackle, 0, 1f), (zap, 0, 0.6f), (sizzle, 0, 0.3f)).Master(-10);
    }

    /// <summary>The oven's knob: a snap and its spring settling, "click-clack"; 0.07 s.</summary>
    public static float[] OvenSwitch()
    {
        var snap = ShopCues.Padded(Synth.Noise(0.002, Envelope.Percussive(0.01), seed: 251), 0.02).BandPass(2600, 0.45).LowPass(6000);
        var body = Synth.Partials(620, 0.03, Envelope.Percussive(0.03), [(1.0, 1f), (2.3, 0.4f)]);
        var settle = ShopCues.Padded(Synth.Noise(0.002, Envelope.Percussive(0.008), seed: 252), 0.02).BandPass(1800, 0.45).LowPass(6000);
        return Mix.Layer((snap, 0, 1f), (body, 0, 0.7f), (settle, 0.028, 0.5f), (body, 0.028, 0.3f)).Master(-10);
    }

    /// <summary>
    /// Sparse random grains: tiny noise bursts at <paramref name="perSecond"/> on average, each as strong
    /// as <paramref name="strength"/> allows at its moment. Electric crackle, eggshell crunch.
    /// </summary>
    private static float[] Crackle(double seconds, Func<double, double> perSecond, Func<double, double> strength, int seed)
    {
        var n = Synth.SamplesFor(seconds);
        var grains = new float[n];
        var random = new NoiseSource(seed);
        double Unit() => (random.NextWhite() + 1) / 2;
        var i = 0;
        while (true)
        {
            var t = i / (double)Synth.SampleRate;
            i += Math.Max(1, Synth.SamplesFor(-Math.Log(Math.Max(1e-6, Unit())) / perSecond(t)));
            if (i >= n)
            {
                return grains;
            }

            var level = strength(t) * (0.3 + (0.7 * Unit()));
            var length = Math.Max(2, Synth.SamplesFor(0.002 + (0.004 * Unit())));
            for (var k = 0; k < length && i + k < n; k++)
            {
                grains[i + k] += (float)(level * random.NextWhite() * Math.Exp(-k / (length * 0.3)));
            }
        }
    }

    /// <summary>A dry tin tick, as a wind-up timer makes.</summary>
    private static float[] Tick(double hz, int seed)
    {
        var tone = Synth.Partials(hz, 0.035, Envelope.Percussive(0.035), [(1.0, 1f), (2.7, 0.35f), (4.9, 0.12f)]);
        var click = ShopCues.Padded(Synth.Noise(0.001, Envelope.Percussive(0.003), seed), 0.005).HighPass(4000);
        return Mix.Layer((tone, 0, 1f), (click, 0, 0.3f));
    }
}
