using System.Collections.Immutable;
using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Tweening;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Customers;
using L = LittleBakery.Game.Content.CustomerSceneLayout;

namespace LittleBakery.Game.Content;

/// <summary>What the built order bubble is made of.</summary>
public sealed class CustomerOrderBubble
{
    public required SceneObject Root { get; init; }

    /// <summary>Base, cream and decorations 1 … 6, in slot order.</summary>
    public required UiImage[] Slots { get; init; }

    public required Button Accept { get; init; }

    /// <summary>Only with the developer setting on.</summary>
    public Button? Serve { get; init; }

    public required PopInOnEnable Pop { get; init; }
}

/// <summary>
/// The customer's speech bubble "CustomerOrderMenu": the cake on the left, a "+" and the decorations in a
/// grid on the right, the big green tick to take the order under the cake.
/// </summary>
public static class CustomerSceneBubble
{
    public const string Name = "CustomerOrderMenu";
    public const string CakeHolder = "Cake";
    public const string DecorationsHolder = "Decorations";
    public const string ButtonAccept = "btnCustomerOrder_Yes";
    public const string ButtonServe = "btnServed";

    public static ImmutableArray<string> SlotNames { get; } = ["CakeBase", "Cream", "Decoration1", "Decoration2", "Decoration3", "Decoration4", "Decoration5", "Decoration6"];

    public static CustomerOrderBubble Build(World world, SceneObject canvas, bool serveButton)
    {
        var bubble = UiBuilder.Rect(world, Name, canvas, new Vector2(0.5f, 0.5f), L.BubblePosition, L.BubbleSize);
        UiBuilder.Image(bubble, Picture(world, CustomerScenePictures.Bubble));
        var pop = bubble.AddComponent<PopInOnEnable>();

        // On screens wider than 16:9 the canvas is shorter than 720 and the bubble would reach down over the
        // glass case's treats: it keeps its 16:9 size on the screen there.
        if (canvas.GetComponent<Canvas>() is { } root)
        {
            pop.FullScale = Math.Min(1f, root.CanvasSize.Y / root.ReferenceResolution.Y);
        }

        var cake = UiBuilder.Rect(world, CakeHolder, bubble, new Vector2(0.5f, 0.5f), L.CakeHolderAt, L.CakeSlotSize);
        var decorations = UiBuilder.Rect(world, DecorationsHolder, bubble, new Vector2(0.5f, 0.5f), L.DecorationsHolderAt, new Vector2(120f, 170f));
        decorations.LocalScale = new Vector3(L.DecorationsScale, L.DecorationsScale, 1f);

        var plus = UiBuilder.Rect(world, "Plus", bubble, new Vector2(0.5f, 0.5f), L.PlusAt, new Vector2(70f, 90f));
        var plusText = UiBuilder.Text(plus, "+", 96f, Color.FromHex("#FF6F96"));
        plusText.OutlineColor = Color.White;
        plusText.OutlineWidth = 5f;

        var slots = new UiImage[SlotNames.Length];
        slots[0] = Slot(world, cake, SlotNames[0], L.CakeBaseAt, L.CakeSlotSize);
        slots[1] = Slot(world, cake, SlotNames[1], L.CreamAt, L.CakeSlotSize);
        for (var i = 0; i < L.DecorationGrid.Length; i++)
        {
            slots[i + 2] = Slot(world, decorations, SlotNames[i + 2], L.DecorationGrid[i], L.DecorationSlotSize);
        }

        var accept = Button(world, bubble, ButtonAccept, CustomerScenePictures.ButtonAccept, new Vector2(0.5f, 0f), L.AcceptButtonAt, L.AcceptButtonSize);
        Button? serve = null;
        if (serveButton)
        {
            serve = Button(world, bubble, ButtonServe, CustomerScenePictures.ButtonServe, new Vector2(1f, 0f), L.ServeButtonAt, L.ServeButtonSize);
            var label = UiBuilder.Stretch(world, "Text", serve.Object);
            label.Rect!.AnchorMin = new Vector2(0.08f, 0.18f);
            label.Rect.AnchorMax = new Vector2(0.92f, 0.92f);
            var text = UiBuilder.Text(label, "Serve", 38f, Color.White);
            text.OutlineColor = Color.FromHex("#C2456A");
            text.OutlineWidth = 4f;
        }

        return new CustomerOrderBubble { Root = bubble, Slots = slots, Accept = accept, Serve = serve, Pop = pop };
    }

    private static UiImage Slot(World world, SceneObject parent, string name, Vector2 at, Vector2 size)
    {
        var obj = UiBuilder.Rect(world, name, parent, new Vector2(0.5f, 0.5f), at, size);
        var image = UiBuilder.Image(obj, null, raycast: false);
        image.PreserveAspect = true;
        return image;
    }

    private static Button Button(World world, SceneObject parent, string name, string picture, Vector2 anchor, Vector2 at, Vector2 size)
    {
        var obj = UiBuilder.Rect(world, name, parent, anchor, at, size);
        UiBuilder.Image(obj, Picture(world, picture));
        return obj.AddComponent<Button>();
    }

    private static Sprite Picture(World world, string name) => world.Pictures.Get(CustomerScenePictures.Sheet, name);
}

/// <summary>
/// Springs the bubble in each time it is shown, so a new order catches the eye; while the customer is still
/// walking up to the counter it waits, so the order comes from the customer, not from the empty shop.
/// </summary>
public sealed class PopInOnEnable : Component
{
    private bool _waiting;

    public float FromScale { get; set; } = 0.6f;

    /// <summary>The scale it springs to: below 1 where the screen is wide and the canvas short.</summary>
    public float FullScale { get; set; } = 1f;

    public float Seconds { get; set; } = 0.35f;

    /// <summary>The customer's animator; the bubble waits while it plays the walk of the arrival.</summary>
    public Engine.Animation.Animator? Customer { get; set; }

    public string ArrivingState { get; set; } = NewCustomerScene.StateArriving;

    /// <summary>How far into the arrival (0 … 1) the customer stands at the counter.</summary>
    public float ArrivedAt { get; set; } = 0.8f;

    protected override void OnEnable()
    {
        _waiting = true;
        // Not quite 0, so the layout below it stays invertible.
        Object.LocalScale = new Vector3(0.001f, 0.001f, 1f);
    }

    protected override void Update()
    {
        if (!_waiting || (Customer is { IsDestroyed: false } c && c.IsInState(ArrivingState) && c.NormalizedTime < ArrivedAt))
        {
            return;
        }

        _waiting = false;
        Object.LocalScale = new Vector3(FromScale * FullScale, FromScale * FullScale, 1f);
        World.Tweens.ScaleTo(Object, new Vector3(FullScale, FullScale, 1f), Seconds, 0f, Ease.EaseOutBack);
    }

    protected override void OnDisable() => World.Tweens.Stop(Object);
}
