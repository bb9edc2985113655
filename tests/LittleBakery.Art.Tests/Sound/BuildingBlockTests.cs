/*
 * Tests the parts sounds are built from: oscillators, noise, envelopes, filters, chirps, notes and
 * pitch names. Most tests generate samples and judge them by measurement, such as frequency, RMS
 * or largest step, instead of comparing against stored audio. Envelope and pitch tests compare
 * exact values worked out by hand. The filters write into the array they are given, so the order
 * of measuring and filtering matters.
 */
using LittleBakery.Art.Sound;

namespace LittleBakery.Art.Tests.Sound;

public sealed class BuildingBlockTests
{
    [Theory]
    [InlineData(Waveform.Sine, 440)]
    [InlineData(Waveform.Triangle, 220)]
    [InlineData(Waveform.Square, 330)]
    [InlineData(Waveform.Saw, 523.25)]
    [InlineData(Waveform.Saw, 3000)]
    public void Oscillators_play_their_frequency_within_range_and_centred(Waveform wave, double hz)
    {
        var oscillator = new Oscillator(wave);
        // One full second of samples, drawn in order because the oscillator carries its phase from
        // call to call.
        var samples = Enumerable.Range(0, Synth.SampleRate).Select(_ => oscillator.Next(hz)).ToArray();

        Assert.InRange(Measure.Frequency(samples), hz * 0.99, hz * 1.01);
        // The ceiling lies above 1 to leave room for a band-limited edge that overshoots.
        Assert.InRange(samples.Peak(), 0.8f, 1.15f);
        Assert.InRange(samples.Average(), -0.02, 0.02);
    }

    [Theory]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    public void Band_limited_edges_are_softer_than_naive_jumps(Waveform wave)
    {
        var oscillator = new Oscillator(wave);
        var samples = Enumerable.Range(0, 4410).Select(_ => oscillator.Next(1000)).ToArray();

        // A naive edge jumps the full 2.0 in one sample.
        Assert.True(Measure.MaxStep(samples) < 1.6f);
    }

    [Theory]
    [InlineData(NoiseColor.White)]
    [InlineData(NoiseColor.Pink)]
    [InlineData(NoiseColor.Brown)]
    public void Noise_repeats_for_a_seed_differs_between_seeds_and_stays_in_range(NoiseColor color)
    {
        // Builds a fresh source for each call, so two runs with one seed start from the same state
        // and must match sample for sample.
        float[] Take(int seed)
        {
            var noise = new NoiseSource(seed);
            return [.. Enumerable.Range(0, 20_000).Select(_ => noise.Next(color))];
        }

        var a = Take(5);

        Assert.Equal(a, Take(5));
        Assert.NotEqual(a, Take(6));
        Assert.All(a, s => Assert.InRange(s, -1f, 1f));
        Assert.True(Measure.Rms(a) > 0.05, "noise should not be near silence");
    }

    [Fact]
    public void White_noise_has_no_offset_and_pink_is_darker_than_white()
    {
        var white = new NoiseSource(1);
        var pink = new NoiseSource(1);
        var w = Enumerable.Range(0, 44_100).Select(_ => white.NextWhite()).ToArray();
        var p = Enumerable.Range(0, 44_100).Select(_ => pink.NextPink()).ToArray();

        Assert.InRange(w.Average(), -0.02, 0.02);
        // Relative to its level, darker noise changes less from one sample to the next.
        Assert.True(Measure.Rms(Diff(p)) / Measure.Rms(p) < 0.8 * Measure.Rms(Diff(w)) / Measure.Rms(w));
    }

    /// <summary>
    /// The hold ends at 1.0. At 0.2 the decay is halfway from 1 to 0.6, giving 0.8; at 1.1 the
    /// release is halfway from 0.6 to 0, giving 0.3. Times before the start or after 1.2 give 0.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0.0)]
    [InlineData(0.05, 0.5)]
    [InlineData(0.1, 1.0)]
    [InlineData(0.2, 0.8)]
    [InlineData(0.3, 0.6)]
    [InlineData(0.5, 0.6)]
    [InlineData(1.0, 0.6)]
    [InlineData(1.1, 0.3)]
    [InlineData(1.2, 0.0)]
    [InlineData(5.0, 0.0)]
    [InlineData(-1.0, 0.0)]
    public void A_linear_envelope_passes_its_known_points(double time, double level)
    {
        var envelope = new Envelope(Attack: 0.1, Decay: 0.2, Sustain: 0.6, Release: 0.2);

        Assert.Equal(level, envelope.LevelAt(time, holdSeconds: 1.0), 6);
    }

    [Fact]
    public void Released_during_the_attack_the_envelope_falls_from_where_it_was()
    {
        var envelope = new Envelope(Attack: 0.1, Decay: 0.1, Sustain: 1, Release: 0.1);

        // Halfway through the 0.1 attack the level is 0.5. The release starts from there, not from
        // the sustain level, so half a release later it is 0.25. The length is the 0.05 hold plus
        // the 0.1 release.
        Assert.Equal(0.5, envelope.LevelAt(0.05, holdSeconds: 0.05), 6);
        Assert.Equal(0.25, envelope.LevelAt(0.1, holdSeconds: 0.05), 6);
        Assert.Equal(0.15, envelope.Length(0.05), 6);
    }

    [Fact]
    public void A_curved_decay_falls_faster_early_than_a_straight_one()
    {
        var straight = new Envelope(0, 1, 0, 0, Curve: 1);
        var curved = new Envelope(0, 1, 0, 0, Curve: 3);

        // With no sustain and a hold of 2, the decay alone shapes the level. The curve may bend
        // the path but must keep both ends, 1 at the start and 0 after the one-second decay.
        Assert.True(curved.LevelAt(0.3, 2) < straight.LevelAt(0.3, 2));
        Assert.Equal(1.0, curved.LevelAt(0, 2), 6);
        Assert.Equal(0.0, curved.LevelAt(1, 2), 6);
    }

    /// <summary>
    /// Each row gives a description, a filter, a test tone in Hz and a gain limit. The description
    /// also steers the test: with "cut" in it the limit is a ceiling, without it a floor.
    /// </summary>
    public static TheoryData<string, Func<float[], float[]>, double, double> FilterCases => new()
    {
        { "low-pass keeps lows", s => s.LowPass(500), 100, 0.8 },
        { "low-pass cuts highs", s => s.LowPass(500), 8000, 0.1 },
        { "high-pass cuts lows", s => s.HighPass(2000), 100, 0.1 },
        { "high-pass keeps highs", s => s.HighPass(200), 8000, 0.9 },
        { "resonant low-pass cuts highs", s => s.ResonantLowPass(500, 0.3), 8000, 0.02 },
        { "band-pass keeps its centre", s => s.BandPass(1000, 0.5), 1000, 0.6 },
        { "band-pass cuts far below", s => s.BandPass(4000, 0.5), 100, 0.1 },
    };

    [Theory]
    [MemberData(nameof(FilterCases))]
    public void Filters_pass_and_stop_what_they_should(string why, Func<float[], float[]> filter, double toneHz, double expectedGain)
    {
        var tone = Measure.Sine(toneHz, 0.5);
        // Must be measured before the filter runs, because filtering changes the tone array
        // itself. Both measurements skip the first 4410 samples, so the filter's settling at the
        // start does not count.
        var before = Measure.Rms(tone.AsSpan(4410));

        var after = Measure.Rms(filter(tone).AsSpan(4410));

        var gain = after / before;
        if (why.Contains("cut", StringComparison.Ordinal))
        {
            Assert.True(gain < expectedGain, $"{why}: gain {gain:F3}");
        }
        else
        {
            Assert.True(gain > expectedGain, $"{why}: gain {gain:F3}");
        }
    }

    [Fact]
    public void High_resonance_peaks_at_the_cutoff()
    {
        var flat = Measure.Rms(Measure.Sine(1000, 0.3).ResonantLowPass(1000, 0.0).AsSpan(4410));
        var ringing = Measure.Rms(Measure.Sine(1000, 0.3).ResonantLowPass(1000, 0.9).AsSpan(4410));

        Assert.True(ringing > 2 * flat);
    }

    [Fact]
    public void A_filter_swept_every_sample_stays_stable()
    {
        var noise = Synth.Noise(1, new Envelope(0, 0, 1, 0), seed: 3);

        // The result is not needed, since the filter works in place on noise. The cutoff swings
        // between 200 and 15200 Hz at high resonance, a hard case for a recursive filter, whose
        // feedback could grow without limit.
        noise.ResonantLowPass(t => 200 + (15000 * Math.Abs(Math.Sin(t * 40))), 0.95);

        Assert.All(noise, s => Assert.True(float.IsFinite(s) && Math.Abs(s) < 20));
    }

    [Fact]
    public void A_chirp_falls_from_its_start_to_its_end_pitch()
    {
        var chirp = Tone.Chirp(1200, 300, 0.5, Waveform.Sine, new Envelope(0, 0, 1, 0));

        // Only short stretches at each end are measured, because the pitch moves all the time; the
        // ranges allow for the glide within them.
        Assert.InRange(Measure.Frequency(chirp.AsSpan(0, 1000)), 1100, 1250);
        Assert.InRange(Measure.Frequency(chirp.AsSpan(chirp.Length - 1500)), 290, 330);
    }

    [Fact]
    public void A_note_lasts_its_held_time_plus_its_release()
    {
        var note = Synth.Note(440, 0.25, Waveform.Triangle, new Envelope(0.01, 0.05, 0.5, 0.1));

        // The note is held for 0.25 and released for 0.1, 0.35 in all. Attack and decay fall
        // within the hold and add nothing.
        Assert.Equal(Synth.SamplesFor(0.35), note.Length);
        Assert.Equal(0f, note[^1], 3);
    }

    /// <summary>
    /// Sharps and flats may cross an octave: B3 is 59, so B#3 is 60, the same as C4. In C-1 the
    /// minus belongs to the octave, giving number 0. Frequencies follow 440 * 2^((midi - 69) / 12).
    /// </summary>
    [Theory]
    [InlineData("A4", 69, 440.0)]
    [InlineData("C4", 60, 261.626)]
    [InlineData("c4", 60, 261.626)]
    [InlineData("F#5", 78, 739.989)]
    [InlineData("Gb5", 78, 739.989)]
    [InlineData("Bb3", 58, 233.082)]
    [InlineData("C-1", 0, 8.176)]
    [InlineData("B#3", 60, 261.626)]
    public void Note_names_give_MIDI_numbers_and_frequencies(string name, int midi, double hz)
    {
        Assert.Equal(midi, Pitch.Midi(name));
        Assert.Equal(hz, Pitch.Hz(name), 2);
    }

    /// <summary>
    /// Covers an empty name, an unknown letter, a missing octave and an octave that is not a
    /// number; each must end in FormatException.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#x")]
    public void Bad_note_names_are_refused(string name)
    {
        Assert.Throws<FormatException>(() => Pitch.Midi(name));
    }

    /// <summary>
    /// After Skip(1), index i points at the sample before v, so this yields s[i + 1] - s[i] and is
    /// one shorter than its input.
    /// </summary>
    private static float[] Diff(float[] s) => [.. s.Skip(1).Select((v, i) => v - s[i])];
}
