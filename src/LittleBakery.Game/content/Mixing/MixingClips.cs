using LittleBakery.Engine.Animation;
using LittleBakery.Engine.Graphics;
using LittleBakery.Game.Mixing;
using LittleBakery.Game.Shell.PopUps;

namespace LittleBakery.Game.Content;

/// <summary>
/// The mixing scene's animations: the ingredients' cracking, pouring and shaking, the slots' wobbles, the
/// milk spreading, the batter's five looks, the hand's stirring circle and the buy pop-ups' opening and
/// closing (by the triggers "tOpen" and "tClose", each end reported to the pop-up).
/// </summary>
public static class MixingClips
{
    public const string Idle = "Idle";
    public const string TiltPath = "Tilt";
    public const string PicturePath = "Tilt/Picture";
    public const string StreamPath = "Stream";

    /// <summary>How far a bottle or bag tips over the bowl, and the salt shaker (holes down).</summary>
    public const float PourDegrees = 115f;
    public const float ShakeDegrees = 150f;

    /// <summary>Pouring lasts while the ingredient waits over the bowl (0.3 + 1 + 2 s).</summary>
    public const float PourSeconds = 3.3f;

    public const float CrackSeconds = 1.5f;

    /// <summary>The egg, cracking over the bowl: its two halves show, and it dips as the yolk drops.</summary>
    public static AnimatorController Egg(Sprite whole, Sprite cracked)
    {
        var idle = Clip(Idle, 0f, false,
        [
            Curve(TiltPath, AnimatedProperty.Rotation, (0f, 0f)),
            Curve(TiltPath, AnimatedProperty.PositionY, (0f, 0f)),
            Sprites(PicturePath, [whole, cracked], (0f, 0f)),
        ]);
        var crack = Clip(_Ingredient.CrackTrigger, CrackSeconds, false,
        [
            Sprites(PicturePath, [whole, cracked], (0f, 0f), (0.12f, 1f)),
            Curve(TiltPath, AnimatedProperty.PositionY, (0f, 0f), (0.12f, 0.15f), (0.5f, -0.25f), (CrackSeconds, -0.25f)),
            Curve(TiltPath, AnimatedProperty.Rotation, (0f, 0f), (0.06f, 8f), (0.12f, -6f), (0.2f, 0f)),
        ]);
        return Ingredient(idle, (_Ingredient.CrackTrigger, crack));
    }

    /// <summary>Milk, sugar, powder, flour and oil: tipped over the bowl, a stream or dust pouring out, tipped back.</summary>
    public static AnimatorController Pour(bool stream)
    {
        // Only a liquid has a stream to switch: a curve on a missing part would be looked for every frame.
        const float p = PourSeconds;
        AnimationCurve[] idleCurves = stream
            ? [Curve(TiltPath, AnimatedProperty.Rotation, (0f, 0f)), Curve(StreamPath, AnimatedProperty.Active, (0f, 0f))]
            : [Curve(TiltPath, AnimatedProperty.Rotation, (0f, 0f))];
        var tip = Curve(TiltPath, AnimatedProperty.Rotation, (0f, 0f), (0.3f, PourDegrees), (p - 0.4f, PourDegrees), (p, 0f));
        AnimationCurve[] pourCurves = stream ? [tip, Curve(StreamPath, AnimatedProperty.Active, (0f, 0f), (0.3f, 1f), (p - 0.45f, 0f))] : [tip];
        var idle = Clip(Idle, 0f, false, idleCurves);
        var pour = Clip(_Ingredient.PourTrigger, p, false, pourCurves) with
        {
            Events = [new AnimationEvent(0.3f, IngredientPour.PlayMessage), new AnimationEvent(p - 0.45f, IngredientPour.StopMessage)],
        };
        return Ingredient(idle, (_Ingredient.PourTrigger, pour));
    }

    /// <summary>The salt shaker: turned holes down and shaken.</summary>
    public static AnimatorController Shake()
    {
        var idle = Clip(Idle, 0f, false, [Curve(TiltPath, AnimatedProperty.Rotation, (0f, 0f))]);
        const float p = PourSeconds;
        var keys = new List<(float, float)> { (0f, 0f), (0.3f, ShakeDegrees) };
        for (var t = 0.45f; t < p - 0.5f; t += 0.3f)
        {
            keys.Add((t, ShakeDegrees + 16f));
            keys.Add((t + 0.15f, ShakeDegrees - 12f));
        }

        keys.Add((p - 0.4f, ShakeDegrees));
        keys.Add((p, 0f));
        var shake = Clip(_Ingredient.ShakeTrigger, p, false, [Curve(TiltPath, AnimatedProperty.Rotation, [.. keys])]);
        return Ingredient(idle, (_Ingredient.ShakeTrigger, shake));
    }

    /// <summary>A supply slot: a "no" wobble, an empty shake and a pulse when its refill is asked for.</summary>
    public static AnimatorController Slot()
    {
        var idle = Clip(Idle, 0f, false, [Curve("", AnimatedProperty.Rotation, (0f, 0f)), Curve("", AnimatedProperty.Scale, (0f, 1f))]);
        var stop = Clip(BarIngredient.StopTrigger, 0.36f, false, [Curve("", AnimatedProperty.Rotation, (0f, 0f), (0.09f, 7f), (0.18f, -7f), (0.27f, 4f), (0.36f, 0f))]);
        var empty = Clip(BarIngredient.EmptyTrigger, 0.5f, false, [Curve("", AnimatedProperty.Rotation, (0f, 0f), (0.1f, -9f), (0.2f, 9f), (0.3f, -6f), (0.4f, 4f), (0.5f, 0f))]);
        var buy = Clip(BarIngredient.BuyTrigger, 0.3f, false, [Curve("", AnimatedProperty.Scale, (0f, 1f), (0.1f, 0.9f), (0.22f, 1.08f), (0.3f, 1f))]);
        return Triggered("Slot", idle, [(BarIngredient.StopTrigger, stop), (BarIngredient.EmptyTrigger, empty), (BarIngredient.BuyTrigger, buy)]);
    }

    /// <summary>The milk layer spreads from the middle of the bowl.</summary>
    public static AnimatorController Milk()
    {
        var idle = Clip(Idle, 0f, false, [Curve("", AnimatedProperty.Scale, (0f, 0.15f))]);
        var pour = Clip(MyGameplay01.MilkTrigger, 0.9f, false, [Curve("", AnimatedProperty.Scale, (0f, 0.15f), (0.9f, 1f))]);
        return Triggered("Milk", idle, [(MyGameplay01.MilkTrigger, pour)]);
    }

    /// <summary>The batter's five looks, lumpy to smooth, each arriving with a little squash.</summary>
    public static AnimatorController Batter(Sprite[] looks)
    {
        var states = new List<(string, AnimationClip)>();
        for (var i = 0; i < looks.Length; i++)
        {
            var trigger = MyGameplay01.PhaseTrigger(i + 1);
            states.Add((trigger, Clip(trigger, 0.35f, false,
            [
                Sprites("", looks, (0f, i)),
                Curve("", AnimatedProperty.ScaleX, (0f, 1f), (0.12f, 1.06f), (0.35f, 1f)),
            ])));
        }

        var idle = Clip(Idle, 0f, false, [Sprites("", looks, (0f, 0f))]);
        return Triggered("Batter", idle, [.. states]);
    }

    /// <summary>The hand's holder: still, or circling the bowl the way the spoon must go ("circle").</summary>
    public static AnimatorController HandCircle(float radiusX, float radiusY)
    {
        const float seconds = 1.6f;
        const int steps = 16;
        var xs = new (float, float)[steps + 1];
        var ys = new (float, float)[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            // Counter-clockwise from the right, as the sectors are numbered.
            var a = i * (MathF.PI * 2f / steps);
            var t = i * (seconds / steps);
            xs[i] = (t, radiusX * MathF.Cos(a));
            ys[i] = (t, radiusY * MathF.Sin(a));
        }

        var still = Clip("Still", 0f, false, [Curve("", AnimatedProperty.PositionX, (0f, 0f)), Curve("", AnimatedProperty.PositionY, (0f, 0f))]);
        var circle = Clip("Circle", seconds, true,
        [
            new AnimationCurve("", AnimatedProperty.PositionX, [.. xs.Select(k => new Keyframe(k.Item1, k.Item2))], Smooth: false),
            new AnimationCurve("", AnimatedProperty.PositionY, [.. ys.Select(k => new Keyframe(k.Item1, k.Item2))], Smooth: false),
        ]);
        return new AnimatorController(
            "HandCircle",
            [new AnimatorState(still.Name, still), new AnimatorState(circle.Name, circle)],
            [
                new Transition(still.Name, circle.Name, [new Condition(ConditionKind.BoolTrue, MyGameplay01.CircleParameter)]),
                new Transition(circle.Name, still.Name, [new Condition(ConditionKind.BoolFalse, MyGameplay01.CircleParameter)]),
            ])
        {
            DefaultState = still.Name,
        };
    }

    /// <summary>The house pop-up animation, opened by "tOpen" and closed by "tClose", each end told to the pop-up.</summary>
    public static AnimatorController PopUp()
    {
        const float o = PopUpAnimations.OpenSeconds;
        const float c = PopUpAnimations.CloseSeconds;
        var closed = Clip(PopUpAnimations.Closed, 0f, false,
        [
            Curve(PopUpAnimations.BackgroundPath, AnimatedProperty.Alpha, (0f, 0f)),
            Curve(PopUpAnimations.HolderPath, AnimatedProperty.Alpha, (0f, 0f)),
            Curve(PopUpAnimations.BodyPath, AnimatedProperty.Scale, (0f, PopUpAnimations.ClosedScale)),
        ]);
        var open = Clip(PopUpAnimations.Open, o, false,
        [
            Curve(PopUpAnimations.BackgroundPath, AnimatedProperty.Alpha, (0f, 0f), (o * 0.6f, PopUpAnimations.DimAlpha)),
            Curve(PopUpAnimations.HolderPath, AnimatedProperty.Alpha, (0f, 0f), (o * 0.3f, 1f)),
            Curve(PopUpAnimations.BodyPath, AnimatedProperty.Scale, (0f, PopUpAnimations.ClosedScale), (o * 0.6f, PopUpAnimations.OvershootScale), (o, 1f)),
        ]) with
        {
            Events = [new AnimationEvent(o, nameof(EventsPopUp.PopUpOpened))],
        };
        var close = Clip(PopUpAnimations.Close, c, false,
        [
            Curve(PopUpAnimations.BackgroundPath, AnimatedProperty.Alpha, (0f, PopUpAnimations.DimAlpha), (c, 0f)),
            Curve(PopUpAnimations.HolderPath, AnimatedProperty.Alpha, (0f, 1f), (c * 0.4f, 1f), (c, 0f)),
            Curve(PopUpAnimations.BodyPath, AnimatedProperty.Scale, (0f, 1f), (c * 0.3f, PopUpAnimations.OvershootScale), (c, PopUpAnimations.ClosedScale)),
        ]) with
        {
            Events = [new AnimationEvent(c, nameof(EventsPopUp.PopUpClosed))],
        };
        return new AnimatorController(
            "MixingPopUp",
            [new AnimatorState(closed.Name, closed), new AnimatorState(open.Name, open), new AnimatorState(close.Name, close)],
            [
                new Transition(null, open.Name, [new Condition(ConditionKind.Trigger, "tOpen")]),
                new Transition(null, close.Name, [new Condition(ConditionKind.Trigger, "tClose")]),
            ])
        {
            DefaultState = closed.Name,
        };
    }

    private static AnimatorController Ingredient(AnimationClip idle, (string Trigger, AnimationClip Clip) action) => Triggered("Ingredient", idle, [action]);

    /// <summary>An idle state and one state per trigger, each taken from any state and falling back to idle at its end.</summary>
    private static AnimatorController Triggered(string name, AnimationClip idle, (string Trigger, AnimationClip Clip)[] actions)
    {
        var states = new List<AnimatorState> { new(Idle, idle) };
        var transitions = new List<Transition>();
        foreach (var (trigger, clip) in actions)
        {
            states.Add(new AnimatorState(clip.Name, clip));
            transitions.Add(new Transition(null, clip.Name, [new Condition(ConditionKind.Trigger, trigger)]) { CanTransitionToSelf = true });

            // The batter keeps its last look; everything else settles back.
            if (name != "Batter")
            {
                transitions.Add(new Transition(clip.Name, Idle, []) { ExitTime = 1f });
            }
        }

        return new AnimatorController(name, [.. states], [.. transitions]) { DefaultState = Idle };
    }

    private static AnimationClip Clip(string name, float length, bool loop, AnimationCurve[] curves) => new(name, length, loop, curves);

    private static AnimationCurve Curve(string path, AnimatedProperty property, params (float Time, float Value)[] keys) =>
        new(path, property, [.. keys.Select(k => new Keyframe(k.Time, k.Value))]);

    private static AnimationCurve Sprites(string path, Sprite[] sprites, params (float Time, float Value)[] keys) =>
        new(path, AnimatedProperty.SpriteIndex, [.. keys.Select(k => new Keyframe(k.Time, k.Value))]) { Sprites = sprites };
}
