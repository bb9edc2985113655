using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Customers;
using LittleBakery.Game.Shell.Bars;

namespace LittleBakery.Game.Content;

/// <summary>
/// The play scenes' order button "CustomerOrder" with its window "CustomerOrderWindow" hanging below it: the
/// cake on the left and the decorations on the right, as the customer asked for them. The status bar places
/// "Canvas/CustomerOrder" near the top-left corner in the mixing, tray and baking scenes.
/// </summary>
public static class OrderWindow
{
    public const string Name = "CustomerOrder";
    public const string ButtonName = "ButtonOrder";
    public const string WindowName = "CustomerOrderWindow";
    public const string CakeHolder = "Cake";
    public const string DecorationsHolder = "Decorations";
    public const string TickName = "Tick";

    /// <summary>The tick's size as a part of its slot's.</summary>
    public const float TickSize = 0.5f;

    /// <summary>The cake's two ticks are smaller and apart: the base's by the sponge, the cream's up on the top.</summary>
    public const float CakeTickSize = 0.3f;
    public static readonly Vector2 BaseTickAt = new(0.86f, 0.24f);
    public static readonly Vector2 CreamTickAt = new(0.86f, 0.7f);

    /// <summary>Below the top-left corner, where the status bar puts it.</summary>
    public static readonly Vector2 ButtonAt = new(94f, -37f);
    public static readonly Vector2 ButtonSize = new(112f, 112f);

    /// <summary>The window in its own units, before the scale for the screen (1.5 on 16:9).</summary>
    public static readonly Vector2 WindowSize = new(270f, 210f);

    /// <summary>How far the window's top reaches up over the button's lower edge, in canvas units.</summary>
    public const float WindowOverlap = 6f;

    /// <summary>Canvas units kept free between the open window's bottom and what it must leave in sight.</summary>
    public const float WindowGap = 6f;

    /// <summary>Canvas units from the screen's top to the window's top edge, with the button where the status bar puts it.</summary>
    public static float WindowTop => -ButtonAt.Y + ButtonSize.Y - WindowOverlap;

    /// <summary>
    /// The largest scale (never below 1) at which the open window's bottom stays just above the world row
    /// <paramref name="keepY"/>, seen by a camera at height <paramref name="cameraY"/> showing
    /// <paramref name="halfHeight"/> world units above and below its middle. On squarer screens the window grows
    /// and would otherwise hide what the child plays with.
    /// </summary>
    public static float ScaleAbove(float keepY, float cameraY, float halfHeight, float screenHeight, float canvasScale)
    {
        var row = (screenHeight / 2f) - ((keepY - cameraY) * screenHeight / (2f * halfHeight));
        return Math.Max(1f, ((row / canvasScale) - WindowGap - WindowTop) / WindowSize.Y);
    }

    /// <summary>In a play scene whose camera <paramref name="fit"/> places, keeps the open window above the world row <paramref name="keepY"/>.</summary>
    public static void KeepAbove(_DisplayCustomerOrder order, World world, SceneObject canvas, _ScaleCamera fit, string scene, float keepY)
    {
        ArgumentNullException.ThrowIfNull(order);
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(fit);
        if (fit.ViewFor(scene, world.Screen.Aspect) is (var cameraY, var halfHeight))
        {
            order.MaxWindowScale = ScaleAbove(keepY, cameraY, halfHeight, world.Screen.Height, canvas.GetComponent<Canvas>()?.ScaleFactor ?? 1f);
        }
    }

    /// <summary>The cake is laid out big and shown small, so the arrangement table's moves stay small beside it.</summary>
    public const float CakeScale = 0.36f;
    public static readonly Vector2 CakeSlotSize = new(300f, 300f);
    public static readonly Vector2 CakeBaseAt = new(0f, -30f);

    /// <summary>A little below the base, so that the table's cream moves leave it nearly on the base in every arrangement.</summary>
    public static readonly Vector2 CreamAt = CakeBaseAt + new Vector2(0f, -10f);

    /// <summary>
    /// Builds the button and its window under a canvas, with the click wired to the window's controller,
    /// and returns the controller. It goes over the UI built so far and under the pop-ups, the curtain and
    /// the input blocker.
    /// </summary>
    public static _DisplayCustomerOrder Create(World world, SceneObject canvas)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(canvas);
        var holder = world.CreateObject(Name, canvas);
        holder.AddComponent(new RectTransform
        {
            AnchorMin = new Vector2(0f, 1f),
            AnchorMax = new Vector2(0f, 1f),
            Pivot = new Vector2(0.5f, 1f),
            AnchoredPosition = ButtonAt,
            SizeDelta = ButtonSize,
        });

        // The button is a child of its own, so pressing it does not shrink the window with it.
        var buttonObject = UiBuilder.Stretch(world, ButtonName, holder);
        UiBuilder.Image(buttonObject, Picture(world, CustomerScenePictures.OrderButton));
        var button = buttonObject.AddComponent<Button>();

        var window = world.CreateObject(WindowName, holder);
        window.AddComponent(new RectTransform
        {
            AnchorMin = new Vector2(0.5f, 0f),
            AnchorMax = new Vector2(0.5f, 0f),
            Pivot = new Vector2(0.16f, 1f),
            AnchoredPosition = new Vector2(0f, WindowOverlap),
            SizeDelta = WindowSize,
        });

        // The window takes the touches that land on it, so nothing under it is pressed by mistake.
        UiBuilder.Image(window, Picture(world, CustomerScenePictures.OrderWindow));

        var cake = UiBuilder.Rect(world, CakeHolder, window, new Vector2(0.5f, 0.5f), new Vector2(-68f, -14f), CakeSlotSize);
        cake.LocalScale = new Vector3(CakeScale, CakeScale, 1f);
        var decorations = UiBuilder.Rect(world, DecorationsHolder, window, new Vector2(0.5f, 0.5f), new Vector2(64f, -20f), new Vector2(120f, 170f));

        var display = holder.AddComponent(new _DisplayCustomerOrder
        {
            CustomerOrderWindow = window,
            CakeBase = Slot(world, cake, "CakeBase", CakeBaseAt, CakeSlotSize, BaseTickAt, CakeTickSize),
            Cream = Slot(world, cake, "Cream", CreamAt, CakeSlotSize, CreamTickAt, CakeTickSize),
        });
        var grid = CustomerSceneLayout.DecorationGrid;
        var size = CustomerSceneLayout.DecorationSlotSize;
        display.Decoration1 = Slot(world, decorations, "Decoration1", grid[0], size);
        display.Decoration2 = Slot(world, decorations, "Decoration2", grid[1], size);
        display.Decoration3 = Slot(world, decorations, "Decoration3", grid[2], size);
        display.Decoration4 = Slot(world, decorations, "Decoration4", grid[3], size);
        display.Decoration5 = Slot(world, decorations, "Decoration5", grid[4], size);
        display.Decoration6 = Slot(world, decorations, "Decoration6", grid[5], size);

        button.AddListener(display.btnCustomerOrderClicked);
        PlaceUnderOverlays(canvas, holder);
        return display;
    }

    /// <summary>Over the scene's UI, but under the pop-ups, the curtain and the input blocker, whenever it is built.</summary>
    private static void PlaceUnderOverlays(SceneObject canvas, SceneObject holder)
    {
        foreach (var child in canvas.Children)
        {
            if (child != holder && child.Name is Shell.PopUps.MenuManager.PopUpsName or TransitionCurtain.HolderName or Shell.Startup._LevelTransition.BlockerName)
            {
                holder.SetSiblingIndex(child.SiblingIndex);
                return;
            }
        }
    }

    private static UiImage Slot(World world, SceneObject parent, string name, Vector2 at, Vector2 size) =>
        Slot(world, parent, name, at, size, new Vector2(0.85f, 0.15f), TickSize);

    private static UiImage Slot(World world, SceneObject parent, string name, Vector2 at, Vector2 size, Vector2 tickAt, float tickSize)
    {
        var obj = UiBuilder.Rect(world, name, parent, new Vector2(0.5f, 0.5f), at, size);
        var image = UiBuilder.Image(obj, null, raycast: false);
        image.PreserveAspect = true;

        // A tick in the corner, switched on where a scene marks the item as done (the decorating scene does).
        var tick = UiBuilder.Rect(world, TickName, obj, tickAt, Vector2.Zero, size * tickSize);
        UiBuilder.Image(tick, world.Pictures.Get(DecoratingPictures.Sheet, DecoratingPictures.OrderTick), raycast: false);
        tick.SetActive(false);
        return image;
    }

    private static Sprite Picture(World world, string name) => world.Pictures.Get(CustomerScenePictures.Sheet, name);
}
