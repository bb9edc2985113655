using LittleBakery.Engine.Audio;

namespace LittleBakery.Art.Sound;

/// <summary>
/// Combining and shaping clips. Methods named for a change (Gain, Fade…, Normalize, Limit) work in place and
/// return the same array, so they chain: <c>Synth.Note(…).FadeOut(0.01).Normalize(-8)</c>.
/// </summary>
public static class Mix
{
    /// <summary>The loudest a finished sound may be: -6 dBFS.</summary>
    public const double DefaultPeakDbfs = -6;

    public static double DbfsToGain(double dbfs) => Math.Pow(10, dbfs / 20);

    public static double GainToDbfs(double gain) => 20 * Math.Log10(Math.Max(gain, 1e-12));

    public static float Peak(this float[] samples)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }

        return peak;
    }

    public static float[] Gain(this float[] samples, float gain)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }

        return samples;
    }

    /// <summary>Scales the clip so its peak is exactly <paramref name="peakDbfs"/>; silence stays silent.</summary>
    public static float[] Normalize(this float[] samples, double peakDbfs = DefaultPeakDbfs)
    {
        var peak = samples.Peak();
        return peak <= 0f || !float.IsFinite(peak) ? samples : samples.Gain((float)(DbfsToGain(peakDbfs) / peak));
    }

    /// <summary>Scales the clip down, never up, so its peak is at most <paramref name="peakDbfs"/>.</summary>
    public static float[] Limit(this float[] samples, double peakDbfs = DefaultPeakDbfs)
    {
        var peak = samples.Peak();
        var limit = DbfsToGain(peakDbfs);
        return peak > limit && float.IsFinite(peak) ? samples.Gain((float)(limit / peak)) : samples;
    }

    /// <summary>Rises from silence over <paramref name="seconds"/> (an equal-power curve).</summary>
    public static float[] FadeIn(this float[] samples, double seconds)
    {
        var n = Math.Min(samples.Length, Synth.SamplesFor(seconds));
        for (var i = 0; i < n; i++)
        {
            samples[i] *= (float)Math.Sin(0.5 * Math.PI * i / n);
        }

        return samples;
    }

    /// <summary>Falls to silence over the last <paramref name="seconds"/>; the final sample is exactly 0.</summary>
    public static float[] FadeOut(this float[] samples, double seconds)
    {
        var n = Math.Min(samples.Length, Synth.SamplesFor(seconds));
        for (var i = 0; i < n; i++)
        {
            samples[samples.Length - 1 - i] *= (float)Math.Sin(0.5 * Math.PI * i / n);
        }

        return samples;
    }

    /// <summary>
    /// Soft saturation: warmth, and peaks rounded off instead of clipped. Never exceeds ±1; quiet parts are
    /// raised by about <paramref name="drive"/>, so normalise afterwards.
    /// </summary>
    public static float[] Saturate(this float[] samples, float drive = 1.5f)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = MathF.Tanh(samples[i] * drive);
        }

        return samples;
    }

    /// <summary>Adds <paramref name="source"/> into <paramref name="into"/> starting at <paramref name="atSeconds"/>.</summary>
    /// <param name="wrap">Carries what runs past the end round to the start (for loops); otherwise it is cut.</param>
    public static float[] AddInto(this float[] into, float[] source, double atSeconds, float gain = 1f, bool wrap = false)
    {
        AddAt(into, source, Synth.SamplesFor(atSeconds), gain, wrap);
        return into;
    }

    internal static void AddAt(float[] into, float[] source, int offset, float gain, bool wrap)
    {
        if (into.Length == 0)
        {
            return;
        }

        for (var i = 0; i < source.Length; i++)
        {
            var j = offset + i;
            if (wrap)
            {
                j %= into.Length;
            }
            else if (j >= into.Length)
            {
                break;
            }

            into[j] += source[i] * gain;
        }
    }

    /// <summary>Clips one after another.</summary>
    public static float[] Concat(params ReadOnlySpan<float[]> parts)
    {
        var total = 0;
        foreach (var part in parts)
        {
            total += part.Length;
        }

        var result = new float[total];
        var at = 0;
        foreach (var part in parts)
        {
            part.CopyTo(result, at);
            at += part.Length;
        }

        return result;
    }

    /// <summary>Clips laid over each other, each at its own start time and gain; long enough for all of them.</summary>
    public static float[] Layer(params ReadOnlySpan<(float[] Samples, double AtSeconds, float Gain)> parts)
    {
        var length = 0;
        foreach (var (samples, at, _) in parts)
        {
            length = Math.Max(length, Synth.SamplesFor(at) + samples.Length);
        }

        var result = new float[length];
        foreach (var (samples, at, gain) in parts)
        {
            AddAt(result, samples, Synth.SamplesFor(at), gain, wrap: false);
        }

        return result;
    }

    /// <summary>Repeats fading copies after the clip: a small room or a sparkly trail.</summary>
    public static float[] Echo(this float[] samples, double delaySeconds, float feedback = 0.35f, int repeats = 3)
    {
        var delay = Math.Max(1, Synth.SamplesFor(delaySeconds));
        var result = new float[samples.Length + (delay * repeats)];
        var gain = 1f;
        for (var r = 0; r <= repeats; r++)
        {
            AddAt(result, samples, delay * r, gain, wrap: false);
            gain *= feedback;
        }

        return result;
    }

    /// <summary>
    /// Makes a clip loop without a click: its last <paramref name="crossfadeSeconds"/> are faded into its
    /// beginning, so the result is that much shorter and its end runs straight on into its start.
    /// </summary>
    public static float[] MakeLoop(this float[] samples, double crossfadeSeconds)
    {
        var fade = Math.Min(Synth.SamplesFor(crossfadeSeconds), samples.Length / 2);
        var length = samples.Length - fade;
        var result = new float[length];
        Array.Copy(samples, result, length);
        for (var i = 0; i < fade; i++)
        {
            // Equal power: loop material is rarely in phase with itself.
            var x = 0.5 * Math.PI * i / fade;
            result[i] = (float)((samples[i] * Math.Sin(x)) + (samples[length + i] * Math.Cos(x)));
        }

        return result;
    }

    public static SoundData ToSound(this float[] samples) => new(Synth.SampleRate, samples);
}
