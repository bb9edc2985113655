using System.Numerics;
using LittleBakery.Engine.Animation;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Shell.Startup;

namespace LittleBakery.Game.Content;

/// <summary>
/// The transition curtain every scene carries: "TransitionHolder/LevelTransition" with its animator and
/// <see cref="_LevelTransition"/>, and below its first child "Curtain" the two striped halves and the round
/// emblem "Planet". The halves meet in the middle with the emblem on the seam; opening, the emblem pops
/// away and the halves slide out to the sides; closing is the reverse.
/// </summary>
public static class TransitionCurtain
{
    public const string HolderName = "TransitionHolder";
    public const string RootName = "LevelTransition";
    public const string CurtainName = "Curtain";
    public const string LeftName = "CurtainLeft";
    public const string RightName = "CurtainRight";

    public const string Closed = "Closed";
    public const string Opening = "Opening";
    public const string Opened = "Opened";
    public const string Closing = "Closing";

    public const float OpenSeconds = 0.8f;
    public const float CloseSeconds = 0.65f;

    /// <summary>Width of a half in canvas units: it still reaches the screen edge on a 32:9 screen.</summary>
    public const float HalfWidth = 1060f;

    /// <summary>How far each half reaches past the middle, under the emblem.</summary>
    public const float Overlap = 24f;

    /// <summary>Where a half rests when open: beyond the edge of any screen.</summary>
    public const float OpenOffset = 1100f;

    public const float PlanetSize = 300f;

    /// <summary>
    /// Builds the curtain under a scene's canvas (or a UI object below it) and places it above everything
    /// made so far and below "ForegroundBlockAll". Call it after the scene's other UI.
    /// </summary>
    public static _LevelTransition Create(World world, SceneObject canvasOrParent)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(canvasOrParent);
        var holder = UiBuilder.Stretch(world, HolderName, canvasOrParent);
        var root = UiBuilder.Stretch(world, RootName, holder);
        root.AddComponent(new Animator { Controller = CreateController() });
        var curtain = root.AddComponent<_LevelTransition>();

        var inner = UiBuilder.Stretch(world, CurtainName, root);
        Half(world, inner, LeftName, MainScenePictures.CurtainLeft, pivotX: 1f, x: Overlap);
        Half(world, inner, RightName, MainScenePictures.CurtainRight, pivotX: 0f, x: -Overlap);
        var planet = UiBuilder.Rect(world, _LevelTransition.PlanetName, inner, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(PlanetSize, PlanetSize));
        UiBuilder.Image(planet, Picture(world, MainScenePictures.Planet));

        holder.SetAsLastSibling();
        canvasOrParent.Find(_LevelTransition.BlockerName)?.SetAsLastSibling();
        return curtain;
    }

    /// <summary>The curtain's states: closed, opening (on "tStart" or "tOpen"), open, closing (on "tClose").</summary>
    public static AnimatorController CreateController()
    {
        var left = CurtainName + "/" + LeftName;
        var right = CurtainName + "/" + RightName;
        var planet = CurtainName + "/" + _LevelTransition.PlanetName;

        var closed = new AnimationClip(Closed, 0f, false,
        [
            Curve(CurtainName, AnimatedProperty.Active, (0f, 1f)),
            Curve(left, AnimatedProperty.PositionX, (0f, Overlap)),
            Curve(right, AnimatedProperty.PositionX, (0f, -Overlap)),
            Curve(planet, AnimatedProperty.Scale, (0f, 1f)),
        ]);

        const float o = OpenSeconds;
        var opening = new AnimationClip(Opening, o, false,
        [
            Curve(CurtainName, AnimatedProperty.Active, (0f, 1f)),
            Curve(planet, AnimatedProperty.Scale, (0f, 1f), (o * 0.1f, 1.12f), (o * 0.38f, 0f)),
            Curve(left, AnimatedProperty.PositionX, (0f, Overlap), (o * 0.2f, Overlap), (o, -OpenOffset)),
            Curve(right, AnimatedProperty.PositionX, (0f, -Overlap), (o * 0.2f, -Overlap), (o, OpenOffset)),
        ]);

        // Switched off while open: nothing to draw and nothing to catch taps.
        var opened = new AnimationClip(Opened, 0f, false,
        [
            Curve(left, AnimatedProperty.PositionX, (0f, -OpenOffset)),
            Curve(right, AnimatedProperty.PositionX, (0f, OpenOffset)),
            Curve(planet, AnimatedProperty.Scale, (0f, 0f)),
            Curve(CurtainName, AnimatedProperty.Active, (0f, 0f)),
        ]);

        const float c = CloseSeconds;
        var closing = new AnimationClip(Closing, c, false,
        [
            Curve(CurtainName, AnimatedProperty.Active, (0f, 1f)),
            Curve(left, AnimatedProperty.PositionX, (0f, -OpenOffset), (c * 0.7f, Overlap)),
            Curve(right, AnimatedProperty.PositionX, (0f, OpenOffset), (c * 0.7f, -Overlap)),
            Curve(planet, AnimatedProperty.Scale, (0f, 0f), (c * 0.55f, 0f), (c * 0.85f, 1.15f), (c, 1f)),
        ]);

        Condition[] start = [new(ConditionKind.Trigger, _LevelTransition.TriggerStart)];
        Condition[] open = [new(ConditionKind.Trigger, _LevelTransition.TriggerOpen)];
        Condition[] close = [new(ConditionKind.Trigger, _LevelTransition.TriggerClose)];

        // A trigger that comes while the curtain still moves waits for the move to end; one that asks for
        // what is already so is used up without a jump.
        return new AnimatorController(
            "LevelTransition",
            [new AnimatorState(Closed, closed), new AnimatorState(Opening, opening), new AnimatorState(Opened, opened), new AnimatorState(Closing, closing)],
            [
                new Transition(Closed, Opening, open),
                new Transition(Closed, Opening, start),
                new Transition(Opened, Closing, close),
                new Transition(Closed, Closed, close),
                new Transition(Opened, Opened, open),
                new Transition(Opened, Opened, start),
                new Transition(Opening, Opened, []) { ExitTime = 1f },
                new Transition(Closing, Closed, []) { ExitTime = 1f },
            ])
        {
            DefaultState = Closed,
        };
    }

    private static void Half(World world, SceneObject parent, string name, string picture, float pivotX, float x)
    {
        var half = world.CreateObject(name, parent);
        half.AddComponent(new RectTransform
        {
            AnchorMin = new Vector2(0.5f, 0f),
            AnchorMax = new Vector2(0.5f, 1f),
            Pivot = new Vector2(pivotX, 0.5f),
            AnchoredPosition = new Vector2(x, 0f),

            // A little taller than the screen, so the scalloped hem never shows a gap.
            SizeDelta = new Vector2(HalfWidth, 40f),
        });

        // A closed curtain takes the taps, so nothing behind it can be pressed.
        UiBuilder.Image(half, Picture(world, picture));
    }

    private static Sprite Picture(World world, string name) => world.Pictures.Get(MainScenePictures.Sheet, name);

    private static AnimationCurve Curve(string path, AnimatedProperty property, params (float Time, float Value)[] keys) =>
        new(path, property, [.. keys.Select(k => new Keyframe(k.Time, k.Value))]);
}
