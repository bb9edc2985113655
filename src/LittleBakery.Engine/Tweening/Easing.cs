namespace LittleBakery.Engine.Tweening;

/// <summary>Robert Penner's easing curves, mapping normalised time 0…1 to progress.</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    private const float BackOvershootInOut = BackOvershoot * 1.525f;

    private const float ElasticPeriod = 0.3f;
    private const float ElasticPeriodInOut = 0.45f;

    // With amplitude 1 the phase shift is a quarter period, so the wave starts at zero.
    private const float ElasticShift = ElasticPeriod / 4f;
    private const float ElasticShiftInOut = ElasticPeriodInOut / 4f;

    private const float BounceScale = 7.5625f;
    private const float BounceSpan = 2.75f;

    private const float HalfPi = MathF.PI / 2f;

    /// <summary>
    /// Progress of <paramref name="ease"/> at time <paramref name="t"/>. Time is clamped to 0…1 and NaN
    /// counts as 0. Progress is exactly 0 at the start and exactly 1 at the end; Back and Elastic leave
    /// 0…1 in between.
    /// </summary>
    public static float Evaluate(Ease ease, float t)
    {
        // Ends are answered directly: cos, pow and the bounce constants round a hair off 0 and 1,
        // and a tween that stops at 0.9999999 leaves a cake a pixel short of its plate.
        // Written as !(t > 0) so NaN (a zero-length tween's 0/0) freezes at the start.
        if (!(t > 0f))
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        return ease switch
        {
            Ease.Linear => t,

            Ease.EaseInQuad => t * t,
            Ease.EaseOutQuad => 1f - Pow2(1f - t),
            Ease.EaseInOutQuad => t < 0.5f ? 2f * t * t : 1f - Pow2(2f - 2f * t) / 2f,

            Ease.EaseInCubic => t * t * t,
            Ease.EaseOutCubic => 1f - Pow3(1f - t),
            Ease.EaseInOutCubic => t < 0.5f ? 4f * Pow3(t) : 1f - Pow3(2f - 2f * t) / 2f,

            Ease.EaseInQuart => Pow4(t),
            Ease.EaseOutQuart => 1f - Pow4(1f - t),
            Ease.EaseInOutQuart => t < 0.5f ? 8f * Pow4(t) : 1f - Pow4(2f - 2f * t) / 2f,

            Ease.EaseInQuint => Pow5(t),
            Ease.EaseOutQuint => 1f - Pow5(1f - t),
            Ease.EaseInOutQuint => t < 0.5f ? 16f * Pow5(t) : 1f - Pow5(2f - 2f * t) / 2f,

            Ease.EaseInSine => 1f - MathF.Cos(t * HalfPi),
            Ease.EaseOutSine => MathF.Sin(t * HalfPi),
            Ease.EaseInOutSine => (1f - MathF.Cos(MathF.PI * t)) / 2f,

            Ease.EaseInExpo => MathF.Pow(2f, 10f * t - 10f),
            Ease.EaseOutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.EaseInOutExpo => t < 0.5f
                ? MathF.Pow(2f, 20f * t - 10f) / 2f
                : (2f - MathF.Pow(2f, 10f - 20f * t)) / 2f,

            Ease.EaseInCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.EaseOutCirc => MathF.Sqrt(1f - Pow2(t - 1f)),
            Ease.EaseInOutCirc => t < 0.5f
                ? (1f - MathF.Sqrt(1f - Pow2(2f * t))) / 2f
                : (MathF.Sqrt(1f - Pow2(2f - 2f * t)) + 1f) / 2f,

            Ease.EaseInBack => InBack(t, BackOvershoot),
            Ease.EaseOutBack => 1f - InBack(1f - t, BackOvershoot),
            Ease.EaseInOutBack => t < 0.5f
                ? InBack(2f * t, BackOvershootInOut) / 2f
                : 1f - InBack(2f - 2f * t, BackOvershootInOut) / 2f,

            Ease.EaseInElastic => InElastic(t, ElasticPeriod, ElasticShift),
            Ease.EaseOutElastic => 1f - InElastic(1f - t, ElasticPeriod, ElasticShift),
            Ease.EaseInOutElastic => t < 0.5f
                ? InElastic(2f * t, ElasticPeriodInOut, ElasticShiftInOut) / 2f
                : 1f - InElastic(2f - 2f * t, ElasticPeriodInOut, ElasticShiftInOut) / 2f,

            Ease.EaseInBounce => 1f - OutBounce(1f - t),
            Ease.EaseOutBounce => OutBounce(t),
            Ease.EaseInOutBounce => t < 0.5f
                ? (1f - OutBounce(1f - 2f * t)) / 2f
                : (1f + OutBounce(2f * t - 1f)) / 2f,

            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease."),
        };
    }

    /// <summary>
    /// Eased value between <paramref name="from"/> and <paramref name="to"/>; exactly <paramref name="from"/>
    /// at t ≤ 0 and exactly <paramref name="to"/> at t ≥ 1.
    /// </summary>
    public static float Lerp(Ease ease, float from, float to, float t)
    {
        float e = Evaluate(ease, t);

        // Weighted form rather than from + (to - from) * e, which can miss 'to' by an ulp at e == 1.
        return from * (1f - e) + to * e;
    }

    private static float Pow2(float x) => x * x;

    private static float Pow3(float x) => x * x * x;

    private static float Pow4(float x) => Pow2(Pow2(x));

    private static float Pow5(float x) => Pow4(x) * x;

    private static float InBack(float t, float s) => t * t * ((s + 1f) * t - s);

    private static float InElastic(float t, float period, float shift)
    {
        float u = t - 1f;
        return -MathF.Pow(2f, 10f * u) * MathF.Sin((u - shift) * (2f * MathF.PI) / period);
    }

    // Parabolic hops of shrinking height: a full drop, then bounces peaking at 0.75, 0.9375, 0.984375 short of 1.
    private static float OutBounce(float t)
    {
        if (t < 1f / BounceSpan)
        {
            return BounceScale * t * t;
        }

        if (t < 2f / BounceSpan)
        {
            t -= 1.5f / BounceSpan;
            return BounceScale * t * t + 0.75f;
        }

        if (t < 2.5f / BounceSpan)
        {
            t -= 2.25f / BounceSpan;
            return BounceScale * t * t + 0.9375f;
        }

        t -= 2.625f / BounceSpan;
        return BounceScale * t * t + 0.984375f;
    }
}
