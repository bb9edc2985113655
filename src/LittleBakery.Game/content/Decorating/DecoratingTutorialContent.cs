/*
 * Assembles the decorating tutorial: a speech box, a pointing hand and the list of places the hand
 * goes to. Build makes the holder and moves it below the pop-ups, then creates box and hand, then
 * asks EntryTarget for marks where three item buttons will stand, and passes everything to a
 * GP4Tutorial on the controller's object. The menu must already be built, because its content and
 * the controller's scrollRect are read here. SpeechBoxAnimations supplies the box's states, driven
 * by GP4Tutorial's show and hide triggers. Box and hand take no raycasts, so the controls beneath
 * them stay usable.
 */
using System.Numerics;
using LittleBakery.Engine.Animation;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Customers;
using LittleBakery.Game.Decorating;

namespace LittleBakery.Game.Content;

/// <summary>
/// The decorating tutorial's pieces: "Tutorial" on the canvas over the menus and the order window (under the
/// pop-ups), with the speech box "SpeechBox" and the glove "TutorialHand"; the hand's nine targets on the real
/// controls; and <see cref="GP4Tutorial"/> on the main camera next to the controller.
/// </summary>
public static class DecoratingTutorialContent
{
    public const string Name = "Tutorial";
    public const string SpeechBoxName = "SpeechBox";
    public const string TextName = "Text";
    public const string HandName = "TutorialHand";
    public const string StartTargetName = "HandStart";
    public const string EntryTargetPrefix = "HandTarget_";

    /// <summary>
    /// These names serve as both clip and state names, and the transitions refer to the states by
    /// them.
    /// </summary>
    public const string Hidden = "Hidden";
    public const string Showing = "Show";
    public const string Hiding = "Hide";

    /// <summary>
    /// Counted from the canvas's top middle: 70 to the right and 150 down.
    /// </summary>
    public static readonly Vector2 SpeechBoxAt = new(70f, -150f);
    public static readonly Vector2 SpeechBoxSize = new(640f, 150f);
    public const float TextSize = 28f;
    public static readonly Color TextColour = Color.FromHex("#6B3B2A");

    /// <summary>About 130 canvas units, big enough to follow across the screen.</summary>
    public static readonly Vector2 HandSize = new(130f, 130f);

    public const float ShowSeconds = 0.4f;
    public const float HideSeconds = 0.3f;

    public static GP4Tutorial Build(World world, SceneObject canvas, MyGameplay04 controller, SceneObject orderButton, SceneObject menu, SceneObject finish)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(controller);
        var holder = UiBuilder.Stretch(world, Name, canvas);
        foreach (var child in canvas.Children)
        {
            // The "or" patterns all belong to the name test, so the holder itself is skipped
            // whichever name matches.
            if (child != holder && child.Name is Shell.PopUps.MenuManager.PopUpsName or TransitionCurtain.HolderName or Shell.Startup._LevelTransition.BlockerName)
            {
                // Takes the place of the first pop-up holder, curtain or blocker found, so the
                // tutorial draws below it. Leaving the loop at once avoids walking on through a
                // child list that has just been reordered. With no match the holder stays where it
                // was added.
                holder.SetSiblingIndex(child.SiblingIndex);
                break;
            }
        }

        var box = UiBuilder.Rect(world, SpeechBoxName, holder, new Vector2(0.5f, 1f), SpeechBoxAt, SpeechBoxSize);
        UiBuilder.Image(box, DecoratingScene.Picture(world, DecoratingPictures.SpeechBox), raycast: false);
        var textObject = world.CreateObject(TextName, box);
        textObject.AddComponent(new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, OffsetMin = new Vector2(36f, 18f), OffsetMax = new Vector2(-36f, -18f) });
        var text = UiBuilder.Text(textObject, "", TextSize, TextColour);
        // The group fades the text with its box.
        box.AddComponent(new CanvasGroup { BlocksRaycasts = false, Interactable = false });
        var animator = box.AddComponent(new Animator { Controller = SpeechBoxAnimations() });

        // A sizeless point 40 below the box's bottom middle. As a child of the box it moves along
        // with it.
        var start = UiBuilder.Rect(world, StartTargetName, box, new Vector2(0.5f, 0f), new Vector2(0f, -40f), Vector2.Zero);

        var hand = world.CreateObject(HandName, holder);
        // Anchored to the holder's bottom-left corner, with the pivot on the fingertip, so placing
        // the hand places its tip. The tip is measured from the top but pivots from the bottom,
        // hence 1 − Y: a tip 0.2 down gives a pivot of 0.8.
        hand.AddComponent(new RectTransform
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.Zero,
            Pivot = new Vector2(HintHand.TipFromTopLeft.X, 1f - HintHand.TipFromTopLeft.Y),
            SizeDelta = HandSize,
        });
        UiBuilder.Image(hand, world.Pictures.Get(HintHand.Sheet, HintHand.Picture), Color.White.WithAlpha(0f), raycast: false);

        // The path starts below the menu root, so ContentPath, which includes the root's own name,
        // would not fit here.
        var content = menu.Find(DecoratingMenu.ScrollName + "/" + DecoratingMenu.ViewportName + "/" + DecoratingMenu.ContentName)!;
        // All three marks assume that base m1_01 is chosen; this matters for the cream, whose menu
        // depends on the base's shape.
        var cream = EntryTarget(world, content, "m2_02", "m1_01");
        var fruit = EntryTarget(world, content, "m4_04", "m1_01");
        var baseItem = EntryTarget(world, content, "m1_01", "m1_01");

        // The order of the positions matters: each category button comes just before the item it
        // reveals, 2 before the cream and 4 before the fruit. The order button appears twice,
        // second and last.
        var tutorial = controller.Object.AddComponent(new GP4Tutorial
        {
            HandPointer = hand,
            txtTutorial = text,
            animTutorial = animator,
            MenuItemsHolder = controller.scrollRect,
            handPointerPositions =
            [
                start,
                orderButton,
                baseItem,
                menu.Find(DecoratingMenu.CategoryButtonName(2)),
                cream,
                menu.Find(DecoratingMenu.CategoryButtonName(4)),
                fruit,
                finish,
                orderButton,
            ],
        });
        return tutorial;
    }

    /// <summary>
    /// A point on the menu's content where the item's button stands once its menu is built for the chosen
    /// base; the menu does not scroll during the tutorial, so the point stays on the button.
    /// </summary>
    private static SceneObject EntryTarget(World world, SceneObject content, string id, string chosenBase)
    {
        // Reads the catalogue instead of the menu, as the content has no item buttons yet. An
        // unknown base makes First throw.
        var catalogue = _MenuItems.NewCatalogue().ToList();
        var shape = catalogue.First(i => i.Name == chosenBase).decorationType;
        var menu = id[..3];
        var fitting = _MenuItems.CreamFor(shape);
        // Repeats the menu's choice of entries: the first three characters name the menu ("m4_04"
        // gives "m4_"), and creams are narrowed to those fitting the base's shape.
        var entries = catalogue.Where(i => i.Name.StartsWith(menu, StringComparison.Ordinal) && (menu != "m2_" || i.decorationType == fitting)).ToList();
        // Positions count from 1, so the second fitting cream gets 2. An id that is not among the
        // entries gives 0 without any error, so the ids in Build must match the catalogue.
        var position = entries.FindIndex(i => i.Name == id) + 1;
        var target = world.CreateObject(EntryTargetPrefix + id, content);
        // Anchors, pivot and size equal those of the item button template, so the same
        // EntryPosition means the same spot.
        target.AddComponent(new RectTransform
        {
            AnchorMin = new Vector2(0.5f, 1f),
            AnchorMax = new Vector2(0.5f, 1f),
            Pivot = new Vector2(0.5f, 1f),
            AnchoredPosition = MyGameplay04.EntryPosition(position),
            SizeDelta = DecoratingLayout.ItemButtonSize,
        });
        return target;
    }

    /// <summary>"tShow" pops the box in, "tHide" fades it away.</summary>
    public static AnimatorController SpeechBoxAnimations()
    {
        var hidden = new AnimationClip(Hidden, 0f, false,
        [
            Curve(AnimatedProperty.Alpha, (0f, 0f)),
            Curve(AnimatedProperty.Scale, (0f, 0.6f)),
        ]);
        const float s = ShowSeconds;
        // Key times are shares of the length. At 0.4 s the box is opaque after 0.16 s, overshoots
        // to 1.06 at 0.26 s and settles at 1 at the end.
        var show = new AnimationClip(Showing, s, false,
        [
            Curve(AnimatedProperty.Alpha, (0f, 0f), (s * 0.4f, 1f)),
            Curve(AnimatedProperty.Scale, (0f, 0.6f), (s * 0.65f, 1.06f), (s, 1f)),
        ]);
        const float h = HideSeconds;
        var hide = new AnimationClip(Hiding, h, false,
        [
            Curve(AnimatedProperty.Alpha, (0f, 1f), (h, 0f)),
            Curve(AnimatedProperty.Scale, (0f, 1f), (h, 0.8f)),
        ]);
        Condition[] toShow = [new(ConditionKind.Trigger, GP4Tutorial.ShowTrigger)];
        Condition[] toHide = [new(ConditionKind.Trigger, GP4Tutorial.HideTrigger)];
        return new AnimatorController(
            "SpeechBox",
            [new AnimatorState(Hidden, hidden), new AnimatorState(Showing, show), new AnimatorState(Hiding, hide)],
            [
                new Transition(Hidden, Showing, toShow),
                new Transition(Hiding, Showing, toShow),
                new Transition(Showing, Hiding, toHide),
            ])
        {
            DefaultState = Hidden,
        };
    }

    /// <summary>
    /// Turns (seconds, value) pairs into keyframes in the order given, so list them by rising time.
    /// </summary>
    private static AnimationCurve Curve(AnimatedProperty property, params (float Time, float Value)[] keys) =>
        new("", property, [.. keys.Select(k => new Keyframe(k.Time, k.Value))]);
}
