/*
 * Builds the three animator controllers of the daily reward pop-up: one opens and closes the whole
 * pop-up, one runs on each day slot, and one on the body reveals the day-6 decoration. Each
 * factory makes its clips from keyframes through Key, then joins them into states whose
 * transitions wait for RewardsDaily's parameters or for a clip to end. Curves find their targets
 * by object path, so the names used here must match the hierarchy DailyRewardPopUp builds. The
 * slot and body controllers both animate the day-6 picture, but on different properties: the slot
 * its scale, rotation and alpha, the body its sprite.
 */
using LittleBakery.Engine.Animation;
using LittleBakery.Engine.Graphics;
using LittleBakery.Game.Economy.Daily;

namespace LittleBakery.Game.Content;

/// <summary>
/// The daily reward's animations. The pop-up stays switched on while closed (its pause hook needs it), so
/// closing also switches its dimmed background and its body off: nothing invisible keeps taps from the home scene.
/// </summary>
public static class DailyRewardPopUpAnimations
{
    /// <summary>
    /// State names double as clip names, and transitions refer to states by them, so they must stay
    /// distinct within one controller.
    /// </summary>
    public const string Closed = "Closed";
    public const string Open = "Open";
    public const string Close = "Close";

    public const string Waiting = "Waiting";
    public const string Today = "Today";
    public const string Done = "Done";
    public const string TodayDone = "TodayDone";

    public const string Idle = "Idle";
    public const string Collect = "Collect";
    public const string Shown = "Shown";

    /// <summary>Opened without the pop-up manager's speed-up, so these are the lengths the player sees.</summary>
    public const float OpenSeconds = 0.4f;
    public const float CloseSeconds = 0.3f;

    /// <summary>One beat of today's glow and bounce.</summary>
    public const float TodayBeatSeconds = 1.3f;

    /// <summary>Today's card stands a little bigger than the others.</summary>
    public const float TodayScale = 1.07f;

    public const float TickSeconds = 0.35f;
    public const float RevealSeconds = 0.7f;

    /// <summary>One turn of the rays behind the decoration.</summary>
    public const float RaysTurnSeconds = 8f;

    private const string Background = PopUpAnimations.BackgroundPath;
    private const string Holder = PopUpAnimations.HolderPath;
    private const string Body = PopUpAnimations.BodyPath;

    /// <summary>The pop-up: dims in and springs the body in on "IsOpen", the reverse on closing.</summary>
    public static AnimatorController CreatePopUpController()
    {
        // A zero-length pose whose alpha and scale equal the first keys of Open, so opening starts
        // without a jump.
        var closed = new AnimationClip(Closed, 0f, false,
        [
            Key(Background, AnimatedProperty.Active, (0f, 0f)),
            Key(Holder, AnimatedProperty.Active, (0f, 0f)),
            Key(Background, AnimatedProperty.Alpha, (0f, 0f)),
            Key(Holder, AnimatedProperty.Alpha, (0f, 0f)),
            Key(Body, AnimatedProperty.Scale, (0f, PopUpAnimations.ClosedScale)),
        ]);

        // Key times are fractions of the length, so changing OpenSeconds stretches the whole
        // motion. At 0.4 s the holder is opaque at 0.12 s, the dimming is complete and the body
        // overshoots at 0.24 s, and the body settles at 0.4 s.
        const float o = OpenSeconds;
        var open = new AnimationClip(Open, o, false,
        [
            Key(Background, AnimatedProperty.Active, (0f, 1f)),
            Key(Holder, AnimatedProperty.Active, (0f, 1f)),
            Key(Background, AnimatedProperty.Alpha, (0f, 0f), (o * 0.6f, PopUpAnimations.DimAlpha)),
            Key(Holder, AnimatedProperty.Alpha, (0f, 0f), (o * 0.3f, 1f)),
            Key(Body, AnimatedProperty.Scale, (0f, PopUpAnimations.ClosedScale), (o * 0.6f, PopUpAnimations.OvershootScale), (o, 1f)),
        ]);

        const float c = CloseSeconds;
        // No Active key here: both objects must stay on while they fade, and Closed switches them
        // off afterwards. The holder stays opaque until 0.12 s, so the small swell at 0.09 s is
        // seen before the body shrinks away.
        var close = new AnimationClip(Close, c, false,
        [
            Key(Background, AnimatedProperty.Alpha, (0f, PopUpAnimations.DimAlpha), (c, 0f)),
            Key(Holder, AnimatedProperty.Alpha, (0f, 1f), (c * 0.4f, 1f), (c, 0f)),
            Key(Body, AnimatedProperty.Scale, (0f, 1f), (c * 0.3f, PopUpAnimations.OvershootScale), (c, PopUpAnimations.ClosedScale)),
        ]);

        Condition[] opening = [new(ConditionKind.BoolTrue, RewardsDaily.IsOpenParameter)];
        Condition[] closing = [new(ConditionKind.BoolFalse, RewardsDaily.IsOpenParameter)];
        // One bool drives both directions, and Close to Open lets the pop-up be reopened while it
        // is still closing. Close reaches Closed without a condition, at the end of its clip
        // (ExitTime 1); leaving earlier would cut the fade short.
        return new AnimatorController(
            "DailyReward",
            [new AnimatorState(Closed, closed), new AnimatorState(Open, open), new AnimatorState(Close, close)],
            [
                new Transition(Closed, Open, opening),
                new Transition(Close, Open, opening),
                new Transition(Open, Close, closing),
                new Transition(Close, Closed, []) { ExitTime = 1f },
            ])
        {
            DefaultState = Closed,
        };
    }

    /// <summary>
    /// A day slot: waiting; today (glowing and bouncing, on "bDailyRewardDay"); done (ticked and paler, on
    /// "EnableImage"), which today becomes too once it is collected.
    /// </summary>
    public static AnimatorController CreateSlotController()
    {
        var waiting = new AnimationClip(Waiting, 0f, false,
        [
            Key(DailyRewardPopUp.GlowName, AnimatedProperty.Active, (0f, 0f)),
            Key(DailyRewardPopUp.TickName, AnimatedProperty.Active, (0f, 0f)),
            Key(DailyRewardPopUp.TodayName, AnimatedProperty.Active, (0f, 0f)),
        ]);

        const float b = TodayBeatSeconds;
        // Values that move end the beat as they began, so the loop has no visible seam. The
        // picture bounces and tilts only in the first 40 percent, 0.52 s of 1.3 s, then rests
        // while the glow goes on pulsing.
        var today = new AnimationClip(Today, b, true,
        [
            Key(DailyRewardPopUp.GlowName, AnimatedProperty.Active, (0f, 1f)),
            Key(DailyRewardPopUp.TickName, AnimatedProperty.Active, (0f, 0f)),
            Key(DailyRewardPopUp.TodayName, AnimatedProperty.Active, (0f, 1f)),
            Key(string.Empty, AnimatedProperty.Scale, (0f, TodayScale)),
            Key(DailyRewardPopUp.GlowName, AnimatedProperty.Alpha, (0f, 0.7f), (b * 0.5f, 1f), (b, 0.7f)),
            Key(DailyRewardPopUp.GlowName, AnimatedProperty.Scale, (0f, 0.97f), (b * 0.5f, 1.03f), (b, 0.97f)),
            Key(RewardsDaily.ImageName, AnimatedProperty.Scale, (0f, 1f), (b * 0.2f, 1.14f), (b * 0.4f, 1f), (b, 1f)),
            Key(RewardsDaily.ImageName, AnimatedProperty.Rotation, (0f, 0f), (b * 0.1f, -6f), (b * 0.3f, 6f), (b * 0.4f, 0f), (b, 0f)),
        ]);

        // A collected day goes straight from Waiting to Done, while today's card passes through
        // Today and ends in TodayDone. No transition leaves either ticked state, so a ticked card
        // stays ticked.
        return new AnimatorController(
            "DaySlot",
            [
                new AnimatorState(Waiting, waiting),
                new AnimatorState(Today, today),
                new AnimatorState(Done, Ticked(Done, glowing: false)),
                new AnimatorState(TodayDone, Ticked(TodayDone, glowing: true)),
            ],
            [
                new Transition(Waiting, Done, [new(ConditionKind.Trigger, RewardsDaily.EnableImageTrigger)]),
                new Transition(Waiting, Today, [new(ConditionKind.BoolTrue, RewardsDaily.DailyRewardDayBool)]),
                new Transition(Today, TodayDone, [new(ConditionKind.Trigger, RewardsDaily.EnableImageTrigger)]),
            ])
        {
            DefaultState = Waiting,
        };
    }

    /// <summary>
    /// The body: on "CollectDecoration" the present opens, the days fade back, and the unlocked decoration
    /// springs up in front of turning rays and stays there until the pop-up closes.
    /// </summary>
    public static AnimatorController CreateBodyController(Sprite gift, Sprite giftOpen)
    {
        // Paths are relative to the body, which carries this animator. The present's path joins to
        // ContentHolder/Days/Day6/Image, so it follows DaysInCycle if the length of the cycle
        // changes.
        var reveal = DailyRewardPopUp.RevealName;
        var decoration = reveal + "/" + DailyRewardPopUp.DecorationName;
        var rays = reveal + "/" + DailyRewardPopUp.RaysName;
        var days = DailyRewardPopUp.DaysPath;
        var present = DailyRewardPopUp.DaysPath + "/" + RewardsDaily.DaySlotPrefix + RewardsDaily.DaysInCycle + "/" + RewardsDaily.ImageName;
        // SpriteIndex keys pick from this array: 0 is the closed present and 1 the open one, so
        // the order matters.
        Sprite[] presents = [gift, giftOpen];

        // Resting pose: decoration hidden, days at full strength, present closed.
        var idle = new AnimationClip(Idle, 0f, false,
        [
            Key(reveal, AnimatedProperty.Active, (0f, 0f)),
            Key(days, AnimatedProperty.Alpha, (0f, 1f)),
            Key(present, AnimatedProperty.SpriteIndex, (0f, 0f)) with { Sprites = presents },
        ]);

        const float r = RevealSeconds;
        // With 0.7 s in all, the decoration grows from 0.15 to 1.15 by 0.42 s, just as the days
        // finish fading to 0.35, then settles at 1. The closing values for the days and rays are
        // those Shown holds, so the change of state does not show.
        var collect = new AnimationClip(Collect, r, false,
        [
            Key(reveal, AnimatedProperty.Active, (0f, 1f)),
            Key(present, AnimatedProperty.SpriteIndex, (0f, 1f)) with { Sprites = presents },
            Key(days, AnimatedProperty.Alpha, (0f, 1f), (r * 0.6f, 0.35f)),
            Key(reveal, AnimatedProperty.Scale, (0f, 0.15f), (r * 0.6f, 1.15f), (r, 1f)),
            Key(rays, AnimatedProperty.Alpha, (0f, 0f), (r, 1f)),
        ]);

        const float t = RaysTurnSeconds;
        // In one 8 s turn of the rays the decoration swells four times, peaking at 1, 3, 5 and 7
        // s. The rays' curve is built directly because Key cannot pass Smooth: false, which keeps
        // the turn from easing at each loop; -360 degrees looks the same as 0, so it repeats
        // unnoticed.
        var shown = new AnimationClip(Shown, t, true,
        [
            Key(reveal, AnimatedProperty.Active, (0f, 1f)),
            Key(present, AnimatedProperty.SpriteIndex, (0f, 1f)) with { Sprites = presents },
            Key(days, AnimatedProperty.Alpha, (0f, 0.35f)),
            Key(rays, AnimatedProperty.Alpha, (0f, 1f)),
            new AnimationCurve(rays, AnimatedProperty.Rotation, [new(0f, 0f), new(t, -360f)], Smooth: false),
            Key(decoration, AnimatedProperty.Scale, (0f, 1f), (t * 0.125f, 1.07f), (t * 0.25f, 1f), (t * 0.375f, 1.07f), (t * 0.5f, 1f), (t * 0.625f, 1.07f), (t * 0.75f, 1f), (t * 0.875f, 1.07f), (t, 1f)),
        ]);

        return new AnimatorController(
            "DailyRewardBody",
            [new AnimatorState(Idle, idle), new AnimatorState(Collect, collect), new AnimatorState(Shown, shown)],
            [
                new Transition(Idle, Collect, [new(ConditionKind.Trigger, RewardsDaily.CollectDecorationTrigger)]),
                new Transition(Collect, Shown, []) { ExitTime = 1f },
            ])
        {
            DefaultState = Idle,
        };
    }

    // The tick pops in; the rest of the card pales so that what is still to come stands out.
    private static AnimationClip Ticked(string name, bool glowing)
    {
        // The tick overshoots to 1.25 at about 0.23 s and settles at 0.35 s. Picture scale and
        // rotation are put back to rest because collecting can interrupt Today's bounce mid-tilt.
        // With glowing true, the glow, tag and larger size of today's card are kept.
        const float k = TickSeconds;
        const float pale = 0.5f;
        return new AnimationClip(name, k, false,
        [
            Key(DailyRewardPopUp.GlowName, AnimatedProperty.Active, (0f, glowing ? 1f : 0f)),
            Key(DailyRewardPopUp.TodayName, AnimatedProperty.Active, (0f, glowing ? 1f : 0f)),
            Key(DailyRewardPopUp.TickName, AnimatedProperty.Active, (0f, 1f)),
            Key(string.Empty, AnimatedProperty.Scale, (0f, glowing ? TodayScale : 1f)),
            Key(DailyRewardPopUp.TickName, AnimatedProperty.Scale, (0f, 0f), (k * 0.65f, 1.25f), (k, 1f)),
            Key(RewardsDaily.ImageName, AnimatedProperty.Alpha, (0f, 1f), (k, pale)),
            Key(RewardsDaily.NumberTextName, AnimatedProperty.Alpha, (0f, 1f), (k, pale)),
            Key(RewardsDaily.ImageName, AnimatedProperty.Scale, (0f, 1f)),
            Key(RewardsDaily.ImageName, AnimatedProperty.Rotation, (0f, 0f)),
        ]);
    }

    /// <summary>
    /// Turns (time in seconds, value) pairs into a curve, in the order given, leaving Smooth at its
    /// default. Sprite curves add their Sprites afterwards using a with expression.
    /// </summary>
    private static AnimationCurve Key(string path, AnimatedProperty property, params (float Time, float Value)[] keys) =>
        new(path, property, [.. keys.Select(k => new Keyframe(k.Time, k.Value))]);
}
