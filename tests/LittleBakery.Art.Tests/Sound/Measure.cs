/*
 * Measures loudness, pitch and jumps in raw samples and makes the plain sine tone that the mixing
 * tests start from.
 */
using LittleBakery.Art.Sound;

namespace LittleBakery.Art.Tests.Sound;

/// <summary>Simple ears for tests.</summary>
internal static class Measure
{
    public static double Rms(ReadOnlySpan<float> samples)
    {
        // Without this, an empty span would give 0 / 0, which is NaN.
        if (samples.IsEmpty)
        {
            return 0;
        }

        var sum = 0.0;
        foreach (var s in samples)
        {
            sum += s * (double)s;
        }

        return Math.Sqrt(sum / samples.Length);
    }

    /// <summary>Frequency from upward zero crossings; good for clean tones.</summary>
    public static double Frequency(ReadOnlySpan<float> samples)
    {
        int first = -1, last = -1, crossings = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            if (samples[i - 1] < 0 && samples[i] >= 0)
            {
                if (first < 0)
                {
                    first = i;
                }

                last = i;
                crossings++;
            }
        }

        // N crossings enclose N - 1 periods: crossings at 100, 200 and 300 make 2 periods in 200
        // samples, or SampleRate / 100. Fewer than two crossings give 0, which also avoids
        // dividing by zero.
        return crossings < 2 ? 0 : (crossings - 1) * (double)Synth.SampleRate / (last - first);
    }

    /// <summary>The biggest jump between neighbouring samples.</summary>
    public static float MaxStep(ReadOnlySpan<float> samples)
    {
        var max = 0f;
        for (var i = 1; i < samples.Length; i++)
        {
            max = Math.Max(max, Math.Abs(samples[i] - samples[i - 1]));
        }

        return max;
    }

    /// <summary>
    /// The envelope holds the tone at full level, so a gain of 0.2 gives a peak of 0.2.
    /// </summary>
    public static float[] Sine(double frequencyHz, double seconds) =>
        Synth.Note(frequencyHz, seconds, Waveform.Sine, new Envelope(0, 0, 1, 0));
}
