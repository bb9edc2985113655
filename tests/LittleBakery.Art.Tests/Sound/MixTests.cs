/*
 * Pins down the sample arithmetic of the mixing helpers: levels, fades, loops, layering, echo and
 * saturation. The level tests feed in a sine of known peak and compare the result in decibels or
 * as a plain number, while the layering tests use tiny arrays whose sums can be checked by hand.
 * Sample indexes written as numbers assume 44100 samples per second.
 */
using LittleBakery.Art.Sound;

namespace LittleBakery.Art.Tests.Sound;

public sealed class MixTests
{
    [Theory]
    [InlineData(-6.0, 0.50119)]
    [InlineData(-12.0, 0.25119)]
    [InlineData(0.0, 1.0)]
    public void Normalize_puts_the_peak_exactly_at_the_target(double dbfs, double peak)
    {
        // The target peak is 10^(dBFS / 20), so -6 gives 0.50119. One tone starts below the
        // targets and one above, so both turning up and turning down are covered.
        Assert.Equal(peak, Measure.Sine(300, 0.1).Gain(0.1f).Normalize(dbfs).Peak(), 4);
        Assert.Equal(peak, Measure.Sine(300, 0.1).Gain(4f).Normalize(dbfs).Peak(), 4);
    }

    /// <summary>
    /// Silence has a peak of zero, so a plain target / peak gain would turn the samples into NaN.
    /// </summary>
    [Fact]
    public void Normalizing_silence_leaves_silence()
    {
        Assert.All(Synth.Silence(0.1).Normalize(-6), s => Assert.Equal(0f, s));
    }

    [Theory]
    [InlineData(0.2f, 0.2f)]
    [InlineData(2f, 0.50119f)]
    public void Limit_only_turns_down(float gain, float expectedPeak)
    {
        Assert.Equal(expectedPeak, Measure.Sine(300, 0.1).Gain(gain).Limit(-6).Peak(), 3);
    }

    [Fact]
    public void Fades_reach_silence_at_the_edges_and_leave_the_middle_alone()
    {
        var tone = Measure.Sine(440, 0.5);
        var middle = tone[11025];

        // The fades change the array in place, which is why tone is read again below and its
        // middle sample was saved first.
        tone.FadeIn(0.05).FadeOut(0.05);

        Assert.Equal(0f, tone[0]);
        Assert.Equal(0f, tone[^1]);
        Assert.Equal(middle, tone[11025]);
        // Sample 1000 lies inside the 2205-sample fade, where a quarter-sine curve allows at most
        // about 0.65.
        Assert.True(Math.Abs(tone[1000]) <= 1f * Math.Sin(0.5 * Math.PI * 1000 / 2205) + 1e-6);
    }

    [Fact]
    public void A_loop_runs_from_its_end_straight_into_its_start()
    {
        var tone = Measure.Sine(333.3, 1.0);
        var typicalStep = Measure.MaxStep(tone);
        // 333.3 cycles end about a third of the way through a wave, so the raw ends do not meet
        // and the test has a real jump to remove.
        Assert.True(Math.Abs(tone[0] - tone[^1]) > 4 * typicalStep, "the raw clip should click when repeated");

        var loop = tone.MakeLoop(0.05);

        // The crossfade uses up its own length: 44100 - 2205 = 41895 samples remain.
        Assert.Equal(tone.Length - Synth.SamplesFor(0.05), loop.Length);
        Assert.True(Math.Abs(loop[0] - loop[^1]) <= 1.05f * typicalStep, $"jump {Math.Abs(loop[0] - loop[^1])} vs step {typicalStep}");
        Assert.True(Measure.MaxStep(loop) <= 1.05f * typicalStep, "no click inside the crossfade either");
    }

    [Fact]
    public void Layer_places_each_part_at_its_time_and_gain()
    {
        var one = new float[] { 1, 1 };

        var mixed = Mix.Layer((one, 0, 1f), (one, 1.0 / Synth.SampleRate, 0.5f), (one, 3.0 / Synth.SampleRate, 2f));

        // The second part starts one sample in at half gain, so index 1 is 1 + 0.5; the third
        // starts at index 3 and sets the total length.
        Assert.Equal([1f, 1.5f, 0.5f, 2f, 2f], mixed);
    }

    [Fact]
    public void Adding_with_wrap_carries_the_tail_to_the_start()
    {
        var into = new float[4];

        into.AddInto([1, 2, 3], 2.0 / Synth.SampleRate, wrap: true);

        // From index 2 the values 1 and 2 fill the end, and 3 carries on at index 0.
        Assert.Equal([3f, 0f, 1f, 2f], into);
    }

    [Fact]
    public void Concat_and_echo_make_the_expected_lengths()
    {
        Assert.Equal(30, Mix.Concat(new float[10], new float[20]).Length);
        var echoed = new float[] { 1 }.Echo(2.0 / Synth.SampleRate, 0.5f, 2);
        // Each of the 2 repeats comes 2 samples later at half the level before it, so one sample
        // grows to 1 + 2 * 2 = 5.
        Assert.Equal([1f, 0f, 0.5f, 0f, 0.25f], echoed);
    }

    [Fact]
    public void Saturation_keeps_peaks_within_one()
    {
        var loud = Measure.Sine(200, 0.1).Gain(5f).Saturate(2f);

        Assert.InRange(loud.Peak(), 0.9f, 1.0f);
    }
}
