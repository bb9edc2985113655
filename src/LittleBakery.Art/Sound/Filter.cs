namespace LittleBakery.Art.Sound;

/// <summary>Filters applied to a whole clip, in place; each returns the same array so calls chain.</summary>
public static class Filter
{
    public static float[] LowPass(this float[] samples, double cutoffHz)
    {
        var filter = new OnePoleLowPass(cutoffHz);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = filter.Process(samples[i]);
        }

        return samples;
    }

    public static float[] HighPass(this float[] samples, double cutoffHz)
    {
        var filter = new OnePoleHighPass(cutoffHz);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = filter.Process(samples[i]);
        }

        return samples;
    }

    public static float[] ResonantLowPass(this float[] samples, double cutoffHz, double resonance = 0.5) =>
        ResonantLowPass(samples, _ => cutoffHz, resonance);

    /// <summary>A low-pass whose cutoff follows <paramref name="cutoffAt"/> (seconds → Hz): sweeps and wah.</summary>
    public static float[] ResonantLowPass(this float[] samples, Func<double, double> cutoffAt, double resonance = 0.5) =>
        Apply(samples, cutoffAt, resonance, output => output.Low);

    public static float[] BandPass(this float[] samples, double centerHz, double resonance = 0.5) =>
        Apply(samples, _ => centerHz, resonance, output => output.Band);

    private static float[] Apply(float[] samples, Func<double, double> cutoffAt, double resonance, Func<FilterOutput, float> pick)
    {
        var filter = new StateVariableFilter(cutoffAt(0), resonance);
        for (var i = 0; i < samples.Length; i++)
        {
            // Moving the cutoff every 16 samples is smooth to the ear and far cheaper.
            if ((i & 15) == 0)
            {
                filter.CutoffHz = cutoffAt(i / (double)Synth.SampleRate);
            }

            samples[i] = pick(filter.Process(samples[i]));
        }

        return samples;
    }
}
