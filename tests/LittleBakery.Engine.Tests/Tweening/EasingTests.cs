/*
 * Checks the easing curves, which map a time from 0 to 1 to a progress that may overshoot, and the
 * Lerp that applies such a progress to a range. Tables of hand-worked values fix the shape of each
 * curve at a few times. Sweeps over many small steps then look at what single values cannot show:
 * jumps, backward movement, symmetry and the highest and lowest point. The general tests draw
 * their cases from the Ease enum itself, so a new member joins them unasked and also needs a
 * midpoint row in KnownValues.
 */
using LittleBakery.Engine.Tweening;

namespace LittleBakery.Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// Slack for values that come out of rounded arithmetic. Tests of the ends leave it out on
    /// purpose and compare exactly.
    /// </summary>
    private const float Tolerance = 1e-5f;

    /// <summary>
    /// Read from the enum, so the tests fed by it need no change when an ease is added.
    /// </summary>
    public static IEnumerable<Ease> AllEases => Enum.GetValues<Ease>();

    public static TheoryData<Ease> EveryEase => new(AllEases);

    // Worked out by hand from the curve formulas.
    public static TheoryData<Ease, float, float> KnownValues => new()
    {
        { Ease.Linear, 0.5f, 0.5f },
        { Ease.Linear, 0.25f, 0.25f },

        { Ease.EaseInQuad, 0.5f, 0.25f },
        { Ease.EaseOutQuad, 0.5f, 0.75f },
        { Ease.EaseInOutQuad, 0.5f, 0.5f },
        { Ease.EaseInOutQuad, 0.25f, 0.125f },

        { Ease.EaseInCubic, 0.5f, 0.125f },
        { Ease.EaseOutCubic, 0.5f, 0.875f },
        { Ease.EaseInOutCubic, 0.5f, 0.5f },
        { Ease.EaseInOutCubic, 0.25f, 0.0625f },

        { Ease.EaseInQuart, 0.5f, 0.0625f },
        { Ease.EaseOutQuart, 0.5f, 0.9375f },
        { Ease.EaseInOutQuart, 0.5f, 0.5f },
        { Ease.EaseInOutQuart, 0.25f, 0.03125f },

        { Ease.EaseInQuint, 0.5f, 0.03125f },
        { Ease.EaseOutQuint, 0.5f, 0.96875f },
        { Ease.EaseInOutQuint, 0.5f, 0.5f },
        { Ease.EaseInOutQuint, 0.25f, 0.015625f },

        // 1 − cos(π/4), sin(π/4), (1 − cos(π/4)) / 2
        { Ease.EaseInSine, 0.5f, 0.29289322f },
        { Ease.EaseOutSine, 0.5f, 0.70710678f },
        { Ease.EaseInOutSine, 0.5f, 0.5f },
        { Ease.EaseInOutSine, 0.25f, 0.14644661f },

        // 2^−5, 1 − 2^−5, 2^−5 / 2
        { Ease.EaseInExpo, 0.5f, 0.03125f },
        { Ease.EaseOutExpo, 0.5f, 0.96875f },
        { Ease.EaseInOutExpo, 0.5f, 0.5f },
        { Ease.EaseInOutExpo, 0.25f, 0.015625f },

        // 1 − √0.75, √0.75, (1 − √0.75) / 2
        { Ease.EaseInCirc, 0.5f, 0.13397460f },
        { Ease.EaseOutCirc, 0.5f, 0.86602540f },
        { Ease.EaseInOutCirc, 0.5f, 0.5f },
        { Ease.EaseInOutCirc, 0.25f, 0.06698730f },

        // 0.125·2.70158 − 0.25·1.70158; InOut uses s = 1.70158·1.525: (0.25·((s + 1)·0.5 − s)) / 2
        { Ease.EaseInBack, 0.5f, -0.0876975f },
        { Ease.EaseOutBack, 0.5f, 1.0876975f },
        { Ease.EaseInOutBack, 0.5f, 0.5f },
        { Ease.EaseInOutBack, 0.25f, -0.09968184f },

        // −2^−5·sin(π/6), 1 + 2^−5·sin(5π/6); InOut at 0.25: 2^−6·sin(130°) / 2
        { Ease.EaseInElastic, 0.5f, -0.015625f },
        { Ease.EaseOutElastic, 0.5f, 1.015625f },
        { Ease.EaseInOutElastic, 0.5f, 0.5f },
        { Ease.EaseInOutElastic, 0.25f, 0.01196944f },
        // Crest of the first wobble: a quarter period after the phase shift, height 2^−1.5.
        { Ease.EaseOutElastic, 0.15f, 1.35355339f },
        { Ease.EaseInElastic, 0.85f, -0.35355339f },
        // Crossings of the target, half a period apart.
        { Ease.EaseOutElastic, 0.225f, 1f },
        { Ease.EaseOutElastic, 0.375f, 1f },

        // 7.5625·(0.5 − 1.5/2.75)² + 0.75
        { Ease.EaseOutBounce, 0.5f, 0.765625f },
        { Ease.EaseInBounce, 0.5f, 0.234375f },
        { Ease.EaseInOutBounce, 0.5f, 0.5f },
        { Ease.EaseInOutBounce, 0.25f, 0.1171875f },
        // The ball touches the floor at every seam between hops.
        { Ease.EaseOutBounce, 1f / 2.75f, 1f },
        { Ease.EaseOutBounce, 2f / 2.75f, 1f },
        { Ease.EaseOutBounce, 2.5f / 2.75f, 1f },
    };

    [Theory]
    [MemberData(nameof(KnownValues))]
    public void Evaluate_matches_hand_computed_value(Ease ease, float t, float expected)
    {
        // The third argument is an absolute tolerance, so values near zero get the same slack as
        // those near one.
        Assert.Equal(expected, Easing.Evaluate(ease, t), Tolerance);
    }

    [Fact]
    public void Known_values_cover_every_ease_at_the_midpoint()
    {
        // Rows hold plain objects, hence the casts. The float 0.5 is exact, so == finds the
        // midpoint rows reliably.
        var covered = KnownValues.Where(row => (float)row[1] == 0.5f).Select(row => (Ease)row[0]);
        // What Except leaves over is an ease without a midpoint row, and the failure message lists
        // it.
        Assert.Empty(AllEases.Except(covered));
    }

    [Theory]
    [MemberData(nameof(EveryEase))]
    public void Evaluate_is_exactly_zero_at_start_and_one_at_end(Ease ease)
    {
        // No tolerance here: a bare 2^(10t − 10) for EaseInExpo would give about 0.00098 at the
        // start and fail. Tweens depend on this to begin and end on their given values.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }

    public static TheoryData<Ease, float, float> OutOfRangeTimes
    {
        get
        {
            var data = new TheoryData<Ease, float, float>();
            // Seven rows for each ease: anything below 0, and NaN, must give 0; anything above 1
            // must give 1.
            foreach (var ease in AllEases)
            {
                data.Add(ease, -0.001f, 0f);
                data.Add(ease, -5f, 0f);
                data.Add(ease, float.NegativeInfinity, 0f);
                data.Add(ease, float.NaN, 0f);
                data.Add(ease, 1.001f, 1f);
                data.Add(ease, 7f, 1f);
                data.Add(ease, float.PositiveInfinity, 1f);
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(OutOfRangeTimes))]
    public void Evaluate_clamps_time(Ease ease, float t, float expected)
    {
        // Exact again, since a clamped time has to give the same result as the end itself. Without
        // the clamp EaseInQuad would turn −5 into 25.
        Assert.Equal(expected, Easing.Evaluate(ease, t));
    }

    [Theory]
    [MemberData(nameof(EveryEase))]
    public void Evaluate_has_no_jumps(Ease ease)
    {
        // Steepest honest step is Circ at its vertical end, √(2·step) ≈ 0.0045; a seam or an end
        // that misses its target by a visible amount shows up as a bigger jump.
        const int steps = 100_000;
        float previous = Easing.Evaluate(ease, 0f);
        for (int i = 1; i <= steps; i++)
        {
            float t = (float)i / steps;
            float value = Easing.Evaluate(ease, t);
            // The limit is about twice the steepest honest step, so it lets Circ through and still
            // catches a gap of one hundredth.
            Assert.True(MathF.Abs(value - previous) < 0.01f, $"{ease} jumps from {previous} to {value} at t = {t}");
            previous = value;
        }
    }

    /// <summary>
    /// Back, Elastic and Bounce are left out because they turn back on their way by design.
    /// </summary>
    public static TheoryData<Ease> MonotonicEases => new(
        Ease.Linear,
        Ease.EaseInQuad, Ease.EaseOutQuad, Ease.EaseInOutQuad,
        Ease.EaseInCubic, Ease.EaseOutCubic, Ease.EaseInOutCubic,
        Ease.EaseInQuart, Ease.EaseOutQuart, Ease.EaseInOutQuart,
        Ease.EaseInQuint, Ease.EaseOutQuint, Ease.EaseInOutQuint,
        Ease.EaseInSine, Ease.EaseOutSine, Ease.EaseInOutSine,
        Ease.EaseInExpo, Ease.EaseOutExpo, Ease.EaseInOutExpo,
        Ease.EaseInCirc, Ease.EaseOutCirc, Ease.EaseInOutCirc);

    [Theory]
    [MemberData(nameof(MonotonicEases))]
    public void Evaluate_never_goes_backwards_for_plain_curves(Ease ease)
    {
        const int steps = 20_000;
        // Starting from 0 makes the first sample count as well: a negative value at time 0 would
        // fail.
        float previous = 0f;
        for (int i = 0; i <= steps; i++)
        {
            float t = (float)i / steps;
            float value = Easing.Evaluate(ease, t);
            // Equal neighbours are allowed, because on the flat parts of a curve two close times
            // can round to the same value.
            Assert.True(value >= previous, $"{ease} drops from {previous} to {value} at t = {t}");
            previous = value;
        }
    }

    /// <summary>
    /// Linear and the InOut curves have no partner here, since each is its own mirror image.
    /// </summary>
    public static TheoryData<Ease, Ease> InOutPairs => new()
    {
        { Ease.EaseInQuad, Ease.EaseOutQuad },
        { Ease.EaseInCubic, Ease.EaseOutCubic },
        { Ease.EaseInQuart, Ease.EaseOutQuart },
        { Ease.EaseInQuint, Ease.EaseOutQuint },
        { Ease.EaseInSine, Ease.EaseOutSine },
        { Ease.EaseInExpo, Ease.EaseOutExpo },
        { Ease.EaseInCirc, Ease.EaseOutCirc },
        { Ease.EaseInBack, Ease.EaseOutBack },
        { Ease.EaseInElastic, Ease.EaseOutElastic },
        { Ease.EaseInBounce, Ease.EaseOutBounce },
    };

    [Theory]
    [MemberData(nameof(InOutPairs))]
    public void Out_is_in_played_backwards(Ease easeIn, Ease easeOut)
    {
        for (int i = 0; i <= 200; i++)
        {
            float t = i / 200f;
            // Turns the In curve by half a turn about the middle. For Quad at t = 0.25 that is 1 −
            // 0.75² = 0.4375, which is also what EaseOutQuad gives.
            Assert.Equal(1f - Easing.Evaluate(easeIn, 1f - t), Easing.Evaluate(easeOut, t), Tolerance);
        }
    }

    /// <summary>
    /// Chosen by the start of the name, so an InOut curve takes part only if its name begins with
    /// EaseInOut.
    /// </summary>
    public static TheoryData<Ease> InOutEases => new(AllEases.Where(e => e.ToString().StartsWith("EaseInOut", StringComparison.Ordinal)));

    [Theory]
    [MemberData(nameof(InOutEases))]
    public void InOut_second_half_mirrors_the_first(Ease ease)
    {
        for (int i = 0; i <= 200; i++)
        {
            float t = i / 200f;
            // The two halves add up to 1: EaseInOutQuad gives 0.125 at 0.25 and 0.875 at 0.75. At
            // t = 0.5 the same rule forces the value 0.5.
            Assert.Equal(1f, Easing.Evaluate(ease, t) + Easing.Evaluate(ease, 1f - t), Tolerance);
        }
    }

    // Penner's Back constants are chosen for a 10 % overshoot; the InOut one is scaled by 1.525 so each half
    // still overshoots by 10 % of the whole move rather than 5 %.
    public static TheoryData<Ease, float, float> Extremes => new()
    {
        { Ease.EaseInBack, -0.1000041f, 1f },
        { Ease.EaseOutBack, 0f, 1.1000041f },
        { Ease.EaseInOutBack, -0.1001514f, 1.1001514f },
        { Ease.EaseInElastic, -0.3730980f, 1f },
        { Ease.EaseOutElastic, 0f, 1.3730980f },
        { Ease.EaseInOutElastic, -0.1183479f, 1.1183479f },
        { Ease.EaseInBounce, 0f, 1f },
        { Ease.EaseOutBounce, 0f, 1f },
        { Ease.EaseInOutBounce, 0f, 1f },
    };

    [Theory]
    [MemberData(nameof(Extremes))]
    public void Overshoot_reaches_the_expected_extremes(Ease ease, float expectedMin, float expectedMax)
    {
        // The peaks lie between samples, so the steps must be fine enough for the nearest sample
        // to come within 0.0001 of the true extreme.
        const int steps = 200_000;
        // Starting from the opposite ends of the float range lets the first sample replace both.
        float min = float.MaxValue;
        float max = float.MinValue;
        for (int i = 0; i <= steps; i++)
        {
            float value = Easing.Evaluate(ease, (float)i / steps);
            min = MathF.Min(min, value);
            max = MathF.Max(max, value);
        }

        Assert.Equal(expectedMin, min, 1e-4f);
        Assert.Equal(expectedMax, max, 1e-4f);
    }

    /// <summary>
    /// Columns are ease, from, to, time and expected value. A falling range uses the same progress:
    /// EaseInQuad from 20 to 10 at half time is 20 − 10·0.25 = 17.5. Overshoot is passed on and not
    /// cut off, so EaseOutBack from 100 to 0 gives 100 − 108.76975 = −8.76975. Times outside 0 to 1
    /// give the ends.
    /// </summary>
    public static TheoryData<Ease, float, float, float, float> LerpCases => new()
    {
        { Ease.Linear, -4f, 4f, 0.25f, -2f },
        { Ease.EaseInQuad, 10f, 20f, 0.5f, 12.5f },
        { Ease.EaseInQuad, 20f, 10f, 0.5f, 17.5f },
        { Ease.EaseOutBack, 0f, 100f, 0.5f, 108.76975f },
        { Ease.EaseOutBack, 100f, 0f, 0.5f, -8.76975f },
        { Ease.EaseInCubic, 3f, 3f, 0.7f, 3f },
        { Ease.EaseOutQuad, 10f, 20f, -1f, 10f },
        { Ease.EaseOutQuad, 10f, 20f, 2f, 20f },
    };

    [Theory]
    [MemberData(nameof(LerpCases))]
    public void Lerp_scales_progress_into_the_range(Ease ease, float from, float to, float t, float expected)
    {
        Assert.Equal(expected, Easing.Lerp(ease, from, to, t), 1e-4f);
    }

    /// <summary>
    /// Ends that have no exact float form or differ greatly in size. With such numbers from + (to −
    /// from) can round to something other than to.
    /// </summary>
    public static TheoryData<float, float> AwkwardRanges => new()
    {
        { 0.1f, 0.7f },
        { -3.3f, 1e7f + 1f },
        { 123.456f, -0.001f },
        { 1e-20f, 3f },
    };

    [Theory]
    [MemberData(nameof(AwkwardRanges))]
    public void Lerp_lands_exactly_on_its_ends(float from, float to)
    {
        foreach (var ease in AllEases)
        {
            // Compared without tolerance, so the ends have to be returned bit for bit, whichever
            // ease is used.
            Assert.Equal(from, Easing.Lerp(ease, from, to, 0f));
            Assert.Equal(to, Easing.Lerp(ease, from, to, 1f));
        }
    }

    [Fact]
    public void Evaluate_rejects_an_unknown_ease()
    {
        // The time lies well inside the range, so the result does not hinge on how the ends are
        // treated.
        Assert.Throws<ArgumentOutOfRangeException>(() => Easing.Evaluate((Ease)999, 0.5f));
    }

    [Fact]
    public void Evaluate_and_Lerp_do_not_allocate()
    {
        // Fetched once before counting, because Enum.GetValues creates an array on each call.
        var eases = Enum.GetValues<Ease>();
        float sink = 0f;
        foreach (var ease in eases)
        {
            // A first round for each ease, so that one-time costs are paid before the count
            // begins.
            sink += Easing.Evaluate(ease, 0.3f) + Easing.Lerp(ease, 1f, 2f, 0.6f);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i <= 1000; i++)
        {
            foreach (var ease in eases)
            {
                sink += Easing.Evaluate(ease, i / 1000f) + Easing.Lerp(ease, 1f, 2f, i / 1000f);
            }
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // Uses the sum, so the calls measured above have a visible result.
        Assert.False(float.IsNaN(sink));
    }
}
