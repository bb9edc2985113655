namespace LittleBakery.Engine.Tweening;

/// <summary>
/// Shape of a tween over time. "In" starts slow, "Out" ends slow, "InOut" does both.
/// Back overshoots, Elastic wobbles past the target, Bounce lands like a dropped ball.
/// </summary>
public enum Ease
{
    Linear = 0,

    EaseInQuad,
    EaseOutQuad,
    EaseInOutQuad,

    EaseInCubic,
    EaseOutCubic,
    EaseInOutCubic,

    EaseInQuart,
    EaseOutQuart,
    EaseInOutQuart,

    EaseInQuint,
    EaseOutQuint,
    EaseInOutQuint,

    EaseInSine,
    EaseOutSine,
    EaseInOutSine,

    EaseInExpo,
    EaseOutExpo,
    EaseInOutExpo,

    EaseInCirc,
    EaseOutCirc,
    EaseInOutCirc,

    EaseInBack,
    EaseOutBack,
    EaseInOutBack,

    EaseInElastic,
    EaseOutElastic,
    EaseInOutElastic,

    EaseInBounce,
    EaseOutBounce,
    EaseInOutBounce,
}
