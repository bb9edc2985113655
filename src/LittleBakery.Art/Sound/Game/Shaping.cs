namespace LittleBakery.Art.Sound.Game;

/// <summary>Finishing touches for the game's cues, and filters and effects that keep a loop seamless.</summary>
internal static class Shaping
{
    /// <summary>
    /// The last step of every cue: rumble and DC below hearing removed, a short fade so the end never
    /// clicks, and the peak set to <paramref name="peakDbfs"/> (how loud the cue sits in the mix).
    /// </summary>
    public static float[] Master(this float[] samples, double peakDbfs) =>
        samples.HighPass(30).FadeOut(0.01).Normalize(peakDbfs);

    /// <summary>Adds a loop of the same length into this one.</summary>
    public static float[] AddLoop(this float[] into, float[] loop, float gain = 1f)
    {
        Mix.AddAt(into, loop, 0, gain, wrap: true);
        return into;
    }

    /// <summary>
    /// A one-pole low-pass that treats the clip as endless: a first pass warms the filter on the loop's end,
    /// so the start carries on from it instead of from silence.
    /// </summary>
    public static float[] LoopLowPass(this float[] loop, double cutoffHz)
    {
        var filter = new OnePoleLowPass(cutoffHz);
        foreach (var s in loop)
        {
            filter.Process(s);
        }

        for (var i = 0; i < loop.Length; i++)
        {
            loop[i] = filter.Process(loop[i]);
        }

        return loop;
    }

    /// <summary>The high-pass counterpart of <see cref="LoopLowPass"/>.</summary>
    public static float[] LoopHighPass(this float[] loop, double cutoffHz)
    {
        var filter = new OnePoleHighPass(cutoffHz);
        foreach (var s in loop)
        {
            filter.Process(s);
        }

        for (var i = 0; i < loop.Length; i++)
        {
            loop[i] = filter.Process(loop[i]);
        }

        return loop;
    }

    /// <summary>
    /// Softened echoes that run round the loop rather than past its end: a little room for a music box
    /// without a seam.
    /// </summary>
    public static float[] LoopEcho(this float[] loop, double delaySeconds, float feedback, int repeats, double darkenHz = 3500)
    {
        var echoes = new float[loop.Length];
        var delay = Synth.SamplesFor(delaySeconds);
        var gain = feedback;
        for (var r = 1; r <= repeats; r++)
        {
            Mix.AddAt(echoes, loop, delay * r, gain, wrap: true);
            gain *= feedback;
        }

        return loop.AddLoop(echoes.LoopLowPass(darkenHz));
    }

    /// <summary>
    /// Turns the loop so the file begins at the quietest zero crossing within <paramref name="leadSeconds"/>
    /// before the downbeat. The music is unchanged as a loop, but a player that does not loop sample-exactly
    /// joins the ends where both are near silence, and the downbeat's attack is never cut.
    /// </summary>
    public static float[] StartAtQuietCrossing(this float[] loop, double leadSeconds)
    {
        var n = loop.Length;
        var window = Math.Min(Synth.SamplesFor(leadSeconds), n - 1);
        var best = 0;
        var bestLevel = Math.Abs(loop[0]) + Math.Abs(loop[n - 1]);
        for (var k = 1; k <= window; k++)
        {
            var start = n - k;
            var before = loop[start - 1];
            var at = loop[start];
            var level = Math.Abs(before) + Math.Abs(at);
            if ((before <= 0) != (at <= 0) && level < bestLevel)
            {
                best = k;
                bestLevel = level;
            }
        }

        if (best == 0)
        {
            return loop;
        }

        var turned = new float[n];
        Array.Copy(loop, n - best, turned, 0, best);
        Array.Copy(loop, 0, turned, best, n - best);
        return turned;
    }

    /// <summary>0 … 1 … 0 over <paramref name="seconds"/>, smooth at both ends (a sine-squared hump).</summary>
    public static double Hump(double t, double seconds) =>
        t <= 0 || t >= seconds ? 0 : Math.Pow(Math.Sin(Math.PI * t / seconds), 2);
}
