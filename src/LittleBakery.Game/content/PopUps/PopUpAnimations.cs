using LittleBakery.Engine.Animation;
using LittleBakery.Game.Shell.PopUps;

namespace LittleBakery.Game.Content;

/// <summary>
/// The open and close animations of the pop-up frames, driven by the bool "IsOpen". The body springs in
/// from 0.6 past 1.08 to 1 while the dimmed background fades to 0.6, and the reverse on closing.
/// </summary>
public static class PopUpAnimations
{
    public const string Closed = "Closed";
    public const string Open = "Open";
    public const string Close = "Close";

    /// <summary>How dark the background gets behind an open pop-up.</summary>
    public const float DimAlpha = 0.6f;

    /// <summary>Scale of the body when closed and at the top of its bounce.</summary>
    public const float ClosedScale = 0.6f;
    public const float OvershootScale = 1.08f;

    // Lengths are in game time, which runs 1.5x while a pop-up animates: the player sees about
    // 0.35 s for opening and 0.25 s for closing.
    public const float OpenSeconds = 0.35f * MenuManager.SpeedUpScale;
    public const float CloseSeconds = 0.25f * MenuManager.SpeedUpScale;

    public const string BackgroundPath = "Background";
    public const string HolderPath = "AnimationHolder";
    public const string BodyPath = "AnimationHolder/Body";

    /// <summary>A new controller for one pop-up (each animator gets its own).</summary>
    public static AnimatorController CreateController()
    {
        var closed = new AnimationClip(Closed, 0f, false,
        [
            Curve(BackgroundPath, AnimatedProperty.Alpha, (0f, 0f)),
            Curve(HolderPath, AnimatedProperty.Alpha, (0f, 0f)),
            Curve(BodyPath, AnimatedProperty.Scale, (0f, ClosedScale)),
        ]);

        const float o = OpenSeconds;
        var open = new AnimationClip(Open, o, false,
        [
            Curve(BackgroundPath, AnimatedProperty.Alpha, (0f, 0f), (o * 0.6f, DimAlpha)),
            Curve(HolderPath, AnimatedProperty.Alpha, (0f, 0f), (o * 0.3f, 1f)),
            Curve(BodyPath, AnimatedProperty.Scale, (0f, ClosedScale), (o * 0.6f, OvershootScale), (o, 1f)),
        ]);

        const float c = CloseSeconds;
        var close = new AnimationClip(Close, c, false,
        [
            Curve(BackgroundPath, AnimatedProperty.Alpha, (0f, DimAlpha), (c, 0f)),
            Curve(HolderPath, AnimatedProperty.Alpha, (0f, 1f), (c * 0.4f, 1f), (c, 0f)),
            Curve(BodyPath, AnimatedProperty.Scale, (0f, 1f), (c * 0.3f, OvershootScale), (c, ClosedScale)),
        ]);

        Condition[] opening = [new(ConditionKind.BoolTrue, GameMenu.IsOpenParameter)];
        Condition[] closing = [new(ConditionKind.BoolFalse, GameMenu.IsOpenParameter)];
        return new AnimatorController(
            "PopUp",
            [new AnimatorState(Closed, closed), new AnimatorState(Open, open), new AnimatorState(Close, close)],
            [
                new Transition(Closed, Open, opening),
                new Transition(Close, Open, opening),
                new Transition(Open, Close, closing),
            ])
        {
            DefaultState = Closed,
        };
    }

    private static AnimationCurve Curve(string path, AnimatedProperty property, params (float Time, float Value)[] keys) =>
        new(path, property, [.. keys.Select(k => new Keyframe(k.Time, k.Value))]);
}
