/*
 * Builds the level-end pop-up's objects and the animation that switches it between a waiting, a
 * won and a lost look. Build lays out the frame, titles, star slots and buttons, hangs an animator
 * on the body and hands back the parts a caller needs. CreateController describes the three states
 * as curves that find their targets by object path, so the names given in Build and the paths in
 * the curves have to agree. The animator starts in the waiting state and leaves it when the win or
 * the lose trigger is set.
 */
using System.Numerics;
using LittleBakery.Engine.Animation;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Customers;
using L = LittleBakery.Game.Content.CustomerSceneLayout;

namespace LittleBakery.Game.Content;

/// <summary>What the built level-end pop-up is made of.</summary>
public sealed class LevelCompletePopUp
{
    public required PopUpFrame Frame { get; init; }

    /// <summary>Plays "tWin" (the stars pop in one after another) or "tLose".</summary>
    public required Animator Animator { get; init; }

    /// <summary>
    /// The filled stars, from left to right, without the empty pictures behind them. The clips move
    /// their scale and rotation but not their active flag, so switching one off here is not undone
    /// by an animation.
    /// </summary>
    public required SceneObject[] Stars { get; init; }

    /// <summary>
    /// Only the number beside the word "Level"; it reads "1" until another text is set.
    /// </summary>
    public required UiText LevelNumber { get; init; }

    public required Button Home { get; init; }

    public required Button Replay { get; init; }

    public required Button Next { get; init; }
}

/// <summary>
/// "PopUpLevelComplete": "Well done!" on the ribbon, the level number, three stars that pop in one by one,
/// and home, replay and next buttons. When no star was earned it says "Oh no!" and "Try again!", the star
/// places droop and the next button stays away, so a child is not sent on to a level still locked.
/// </summary>
public static class CustomerSceneLevelComplete
{
    public const string Name = "PopUpLevelComplete";
    public const string ButtonHome = "btnHome";
    public const string ButtonReplay = "btnReply";
    /// <summary>
    /// Doubles as the animation path that hides the button after a loss, so it has to stay a direct
    /// child of the body.
    /// </summary>
    public const string ButtonNext = "btnLoadNext";

    public const string Waiting = "Waiting";
    public const string Win = "Win";
    public const string Lose = "Lose";

    /// <summary>
    /// This path and the three below start at the body, where the animator sits. Renaming or moving
    /// one of these objects in Build means changing its path too.
    /// </summary>
    private const string LoseTitle = "HeaderHolder/TextHeaderLose";
    private const string WinTitle = "HeaderHolder/TextHeader";
    private const string LevelLine = "LevelLine";
    private const string TryAgain = "TextTryAgain";

    /// <summary>
    /// Attaches no listeners: the three buttons come back in the result for the caller to wire.
    /// </summary>
    public static LevelCompletePopUp Build(World world, SceneObject popUps)
    {
        var frame = PopUpFrameBuilder.Build(world, popUps, Name, new PopUpFrameOptions
        {
            Title = "Well done!",
            BodySize = L.LevelCompleteBodySize,
            CloseButton = false,
        });
        var body = frame.Body;

        // The pop-ups sit lower once the tutorial is done: the dimmed screen reaches past every edge anyway.
        frame.Background.Rect!.SizeDelta = new Vector2(600f, 600f);

        var loseTitle = world.CreateObject("TextHeaderLose", frame.HeaderHolder);
        loseTitle.AddComponent(new RectTransform { AnchorMin = new Vector2(0.16f, 0.3f), AnchorMax = new Vector2(0.84f, 0.9f), SizeDelta = Vector2.Zero });
        var lose = UiBuilder.Text(loseTitle, "Oh no!", 54f, Color.White);
        lose.OutlineColor = PopUpFrameBuilder.TitleOutline;
        lose.OutlineWidth = 5f;
        loseTitle.SetActive(false);

        // Shares its height with "Try again!", which works because the clips show only one of the
        // two at a time.
        var line = UiBuilder.Rect(world, LevelLine, body, new Vector2(0.5f, 0.5f), new Vector2(0f, L.LevelLineY), new Vector2(400f, 64f));
        var word = UiBuilder.Rect(world, "TextLevel", line, new Vector2(0f, 0.5f), new Vector2(110f, 0f), new Vector2(220f, 64f));
        UiBuilder.Text(word, "Level", 50f, PopUpFrameBuilder.Cocoa, TextAlign.MiddleRight);
        var number = UiBuilder.Rect(world, "txtLevelWin", line, new Vector2(0f, 0.5f), new Vector2(300f, 0f), new Vector2(140f, 64f));
        // Left-aligned against the right-aligned word, so a longer number grows to the right and
        // the gap between them stays the same.
        var levelNumber = UiBuilder.Text(number, "1", 58f, Color.FromHex("#FF8FAB"), TextAlign.MiddleLeft);
        levelNumber.OutlineColor = PopUpFrameBuilder.Cocoa;
        levelNumber.OutlineWidth = 4f;

        var tryAgain = UiBuilder.Rect(world, TryAgain, body, new Vector2(0.5f, 0.5f), new Vector2(0f, L.LevelLineY), new Vector2(520f, 64f));
        UiBuilder.Text(tryAgain, "Try again!", 50f, PopUpFrameBuilder.Cocoa);
        tryAgain.SetActive(false);

        var starsHolder = UiBuilder.Rect(world, "Stars", body, new Vector2(0.5f, 0.5f), new Vector2(0f, L.StarsY), new Vector2(600f, 200f));
        (float X, float Y, float Size)[] places = [(-185f, -12f, 146f), (0f, 8f, 176f), (185f, -12f, 146f)];
        // The loop reads one entry of places per star, so StarCount may not exceed the three
        // places listed above.
        var stars = new SceneObject[NewCustomerScene.StarCount];
        for (var i = 0; i < stars.Length; i++)
        {
            var slot = UiBuilder.Rect(world, "Slot" + Digit(i), starsHolder, new Vector2(0.5f, 0.5f), new Vector2(places[i].X, places[i].Y), new Vector2(places[i].Size, places[i].Size));
            UiBuilder.Image(slot, Picture(world, CustomerScenePictures.WinStarEmpty), raycast: false);
            // A child of its slot: the empty star stays in sight while this one is scaled to 0,
            // and a tilt of the slot carries both.
            stars[i] = UiBuilder.Stretch(world, "Star" + Digit(i), slot);
            UiBuilder.Image(stars[i], Picture(world, CustomerScenePictures.WinStar), raycast: false);
        }

        var home = IconButton(world, body, ButtonHome, CustomerScenePictures.ButtonHome, new Vector2(-210f, L.WinButtonsY));
        var replay = IconButton(world, body, ButtonReplay, CustomerScenePictures.ButtonReplay, new Vector2(0f, L.WinButtonsY));
        var next = IconButton(world, body, ButtonNext, CustomerScenePictures.ButtonNext, new Vector2(210f, L.WinButtonsY));

        var animator = body.AddComponent(new Animator { Controller = CreateController() });
        return new LevelCompletePopUp { Frame = frame, Animator = animator, Stars = stars, LevelNumber = levelNumber, Home = home, Replay = replay, Next = next };
    }

    /// <summary>Waiting (stars not yet in), then "tWin" pops the stars in one by one, "tLose" shows the sad face of it.</summary>
    public static AnimatorController CreateController()
    {
        var waiting = new AnimationClip(Waiting, 0f, false,
        [
            .. Shown(win: true),
            .. StarScales(0f),
        ]);

        const float pop = 0.34f;
        const float gap = 0.3f;
        var winCurves = new List<AnimationCurve>(Shown(win: true));
        for (var i = 0; i < NewCustomerScene.StarCount; i++)
        {
            // Stars start at 0.2, 0.5 and 0.8 s. The first swells to 1.3 at about 0.4 s and
            // settles at 0.54 s, just after the second has begun.
            var t0 = 0.2f + (i * gap);
            winCurves.Add(Curve(StarPath(i), AnimatedProperty.Scale, (0f, 0f), (t0, 0f), (t0 + (pop * 0.6f), 1.3f), (t0 + pop, 1f)));
            winCurves.Add(Curve(StarPath(i), AnimatedProperty.Rotation, (0f, -30f), (t0, -30f), (t0 + pop, 0f)));
        }

        // With three stars this is 1.44 s; the last star settles at 1.14 s, which leaves a short
        // rest.
        var win = new AnimationClip(Win, 0.2f + (NewCustomerScene.StarCount * gap) + pop, false, [.. winCurves]);

        var loseCurves = new List<AnimationCurve>(Shown(win: false));
        loseCurves.AddRange(StarScales(1f));
        for (var i = 0; i < NewCustomerScene.StarCount; i++)
        {
            // Gives -12, 0 and 12 degrees, symmetrical only for three stars. Each slot first
            // swings 8 degrees past its tilt (the left one to -20) and then comes back; the last
            // settles at 0.8 s, inside the clip's 0.9 s.
            var tilt = (i - 1) * 12f;
            loseCurves.Add(Curve("Stars/Slot" + Digit(i), AnimatedProperty.Rotation, (0f, 0f), (0.3f + (i * 0.1f), tilt - 8f), (0.6f + (i * 0.1f), tilt)));
        }

        var lose = new AnimationClip(Lose, 0.9f, false, [.. loseCurves]);

        return new AnimatorController(
            "LevelComplete",
            [new AnimatorState(Waiting, waiting), new AnimatorState(Win, win), new AnimatorState(Lose, lose)],
            [
                new Transition(null, Win, [new Condition(ConditionKind.Trigger, NewCustomerScene.TriggerWin)]),
                new Transition(null, Lose, [new Condition(ConditionKind.Trigger, NewCustomerScene.TriggerLose)]),
            ])
        {
            DefaultState = Waiting,
        };
    }

    /// <summary>
    /// Writes both the shown and the hidden side, and all three clips include it, so entering one
    /// state undoes what another switched.
    /// </summary>
    private static AnimationCurve[] Shown(bool win)
    {
        var on = win ? 1f : 0f;
        return
        [
            Curve(WinTitle, AnimatedProperty.Active, (0f, on)),
            Curve(LoseTitle, AnimatedProperty.Active, (0f, 1f - on)),
            Curve(LevelLine, AnimatedProperty.Active, (0f, on)),
            Curve(TryAgain, AnimatedProperty.Active, (0f, 1f - on)),
            Curve(ButtonNext, AnimatedProperty.Active, (0f, on)),
        ];
    }

    private static IEnumerable<AnimationCurve> StarScales(float scale) =>
        Enumerable.Range(0, NewCustomerScene.StarCount).Select(i => Curve(StarPath(i), AnimatedProperty.Scale, (0f, scale)));

    /// <summary>
    /// For i = 1 this gives "Stars/Slot1/Star1", matching the names made in Build.
    /// </summary>
    private static string StarPath(int i) => "Stars/Slot" + Digit(i) + "/Star" + Digit(i);

    private static string Digit(int i) => i.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static Button IconButton(World world, SceneObject body, string name, string picture, Vector2 fromBottom)
    {
        var obj = UiBuilder.Rect(world, name, body, new Vector2(0.5f, 0f), fromBottom, L.WinButtonSize);
        UiBuilder.Image(obj, Picture(world, picture));
        return obj.AddComponent<Button>();
    }

    private static Sprite Picture(World world, string name) => world.Pictures.Get(CustomerScenePictures.Sheet, name);

    /// <summary>
    /// Keys keep the order in which they are passed, so callers list them by rising time.
    /// </summary>
    private static AnimationCurve Curve(string path, AnimatedProperty property, params (float Time, float Value)[] keys) =>
        new(path, property, [.. keys.Select(k => new Keyframe(k.Time, k.Value))]);
}
