/*
 * Measures finished clips so that tests can set limits on what is heard. Level helpers work
 * straight on the samples, while centroid, energy share and key all start from PowerSpectrum,
 * which adds up windowed Fft results. Hz turns a bin of that spectrum back into a frequency.
 * Nothing is kept between calls, and the input samples are only read.
 */
using LittleBakery.Art.Sound;

namespace LittleBakery.Art.Tests.Sound.Game;

/// <summary>What a sound designer listens for, measured: level, spectrum, key, envelope.</summary>
internal static class Ears
{
    /// <summary>
    /// Must be a power of two for Fft to work. It also sets the resolution: neighbouring bins are
    /// SampleRate / 4096 Hz apart.
    /// </summary>
    private const int Window = 4096;

    /// <summary>
    /// The floor of 1e-12 keeps silence finite: a level of 0 gives -240 dB instead of minus
    /// infinity. Level 1 gives 0.
    /// </summary>
    public static double Dbfs(double level) => 20 * Math.Log10(Math.Max(level, 1e-12));

    public static double Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples)
        {
            // Widened to double before multiplying, so small squares keep their precision in a
            // long sum.
            sum += s * (double)s;
        }

        return samples.IsEmpty ? 0 : Math.Sqrt(sum / samples.Length);
    }

    public static double Mean(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples)
        {
            sum += s;
        }

        return samples.IsEmpty ? 0 : sum / samples.Length;
    }

    /// <summary>The loudest stretch of <paramref name="seconds"/>: where it starts, and its RMS.</summary>
    public static (double AtSeconds, double Rms) Loudest(float[] samples, double seconds)
    {
        var n = Math.Max(1, Synth.SamplesFor(seconds));
        var (best, at) = (0.0, 0);
        // Stretches overlap by half, so a peak split by one stretch is caught better by the next.
        // Only full stretches count: a clip shorter than one gives (0, 0).
        for (var i = 0; i + n <= samples.Length; i += n / 2)
        {
            var rms = Rms(samples.AsSpan(i, n));
            // Strictly greater, so the earliest of equally loud stretches wins.
            if (rms > best)
            {
                (best, at) = (rms, i);
            }
        }

        return (at / (double)Synth.SampleRate, best);
    }

    /// <summary>Energy-weighted mean frequency: where the sound's brightness sits.</summary>
    public static double CentroidHz(float[] samples)
    {
        var power = PowerSpectrum(samples);
        double weighted = 0, total = 0;
        // Starts at 1 to leave out bin 0, which holds the constant offset and no audible pitch.
        for (var k = 1; k < power.Length; k++)
        {
            weighted += Hz(k) * power[k];
            total += power[k];
        }

        return weighted / total;
    }

    /// <summary>Share of the energy between two frequencies.</summary>
    public static double EnergyShare(float[] samples, double fromHz, double toHz)
    {
        var power = PowerSpectrum(samples);
        double inside = 0, total = 0;
        for (var k = 1; k < power.Length; k++)
        {
            total += power[k];
            // The upper bound is excluded, so bands that share a border do not count a bin twice.
            if (Hz(k) >= fromHz && Hz(k) < toHz)
            {
                inside += power[k];
            }
        }

        return inside / total;
    }

    /// <summary>
    /// The key the music is heard in: its pitch-class profile (80 Hz to 2 kHz, where the notes' own pitches
    /// are) matched against the Krumhansl–Kessler major and minor key profiles.
    /// </summary>
    public static (int Tonic, bool Major) Key(float[] samples)
    {
        double[] major = [6.35, 2.23, 3.48, 2.33, 4.38, 4.09, 2.52, 5.19, 2.39, 3.66, 2.29, 2.88];
        double[] minor = [6.33, 2.68, 3.52, 5.38, 2.60, 3.53, 2.54, 4.75, 3.98, 2.69, 3.34, 3.17];
        var power = PowerSpectrum(samples);
        var chroma = new double[12];
        for (var k = 1; k < power.Length; k++)
        {
            var hz = Hz(k);
            if (hz is >= 80 and <= 2000)
            {
                // Rounds to the nearest MIDI note and keeps its place in the octave, with C as 0:
                // 440 Hz gives 69, and 69 % 12 is 9, an A.
                var pitchClass = (((int)Math.Round(69 + (12 * Math.Log2(hz / 440)))) % 12 + 12) % 12;
                // Adds amplitude rather than power, so one loud note does not drown the others in
                // the profile.
                chroma[pitchClass] += Math.Sqrt(power[k]);
            }
        }

        var best = (Score: double.MinValue, Tonic: 0, Major: true);
        for (var tonic = 0; tonic < 12; tonic++)
        {
            foreach (var (profile, isMajor) in new[] { (major, true), (minor, false) })
            {
                // Shifts the profile so its first entry sits on the candidate tonic. With tonic 5,
                // i = 5 reads entry 0 and i = 0 reads entry 7; adding 12 keeps the index from
                // going negative.
                var rotated = Enumerable.Range(0, 12).Select(i => profile[((i - tonic) % 12 + 12) % 12]).ToArray();
                var score = Correlation(chroma, rotated);
                if (score > best.Score)
                {
                    best = (score, tonic, isMajor);
                }
            }
        }

        return (best.Tonic, best.Major);
    }

    /// <summary>Average power per frequency bin over Hann-windowed stretches of the clip.</summary>
    public static double[] PowerSpectrum(float[] samples)
    {
        var power = new double[Window / 2];
        var re = new double[Window];
        var im = new double[Window];
        // The start == 0 test lets a clip shorter than the window through once, padded with zeros
        // below. Otherwise only full windows are used, so a last partial stretch is left out.
        for (var start = 0; start == 0 || start + Window <= samples.Length; start += Window / 2)
        {
            for (var i = 0; i < Window; i++)
            {
                var s = start + i < samples.Length ? samples[start + i] : 0f;
                // The Hann weight rises from 0 at the window's edge to 1 at its middle, which
                // limits the smearing of a tone into distant bins.
                re[i] = s * (0.5 - (0.5 * Math.Cos(2 * Math.PI * i / Window)));
                im[i] = 0;
            }

            Fft(re, im);
            for (var k = 0; k < power.Length; k++)
            {
                power[k] += (re[k] * re[k]) + (im[k] * im[k]);
            }
        }

        // Powers are summed over the stretches without dividing by their number, so the scale
        // grows with clip length. Shares, centroid and correlation are unaffected, since a common
        // factor cancels.
        return power;
    }

    private static double Hz(int bin) => bin * (double)Synth.SampleRate / Window;

    /// <summary>
    /// Pearson correlation: subtracting the means and dividing by the spreads compares shape only,
    /// so loudness does not affect the key. Both arrays need the same length and some variation.
    /// </summary>
    private static double Correlation(double[] a, double[] b)
    {
        var (ma, mb) = (a.Average(), b.Average());
        double ab = 0, aa = 0, bb = 0;
        for (var i = 0; i < a.Length; i++)
        {
            ab += (a[i] - ma) * (b[i] - mb);
            aa += (a[i] - ma) * (a[i] - ma);
            bb += (b[i] - mb) * (b[i] - mb);
        }

        return ab / Math.Sqrt(aa * bb);
    }

    /// <summary>
    /// Radix-2 transform that overwrites re and im, which must have the same power-of-two length.
    /// </summary>
    private static void Fft(double[] re, double[] im)
    {
        var n = re.Length;
        // Puts the input in bit-reversed order, with j counting in reversed bits. For n = 8, i =
        // 1, 2, 3 gives j = 4, 2, 6.
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }

            j ^= bit;
            // Swaps each pair once; without the test the second visit would undo the first.
            if (i < j)
            {
                (re[i], re[j]) = (re[j], re[i]);
                (im[i], im[j]) = (im[j], im[i]);
            }
        }

        // Merges transforms of half the length into ones of full length, doubling until the whole
        // array is one transform.
        for (var length = 2; length <= n; length <<= 1)
        {
            var angle = -2 * Math.PI / length;
            var (wr, wi) = (Math.Cos(angle), Math.Sin(angle));
            for (var i = 0; i < n; i += length)
            {
                // The rotation factor restarts at 1 for each block and is then turned by one step
                // per butterfly.
                double cr = 1, ci = 0;
                for (var k = 0; k < length / 2; k++)
                {
                    var (a, b) = (i + k, i + k + (length / 2));
                    var xr = (re[b] * cr) - (im[b] * ci);
                    var xi = (re[b] * ci) + (im[b] * cr);
                    (re[b], im[b]) = (re[a] - xr, im[a] - xi);
                    // Comes after the lower half is written, because that needs the old value of
                    // re[a] and im[a].
                    re[a] += xr;
                    im[a] += xi;
                    (cr, ci) = ((cr * wr) - (ci * wi), (cr * wi) + (ci * wr));
                }
            }
        }
    }
}
