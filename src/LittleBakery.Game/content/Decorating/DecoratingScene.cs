/*
 * Registers the decorating scene and its self-decorating preview, and assembles both through the
 * same Build. Build puts the controller on the main camera first, because the later pieces either
 * fill its fields or call it from their buttons. World objects (table, stand, cake, templates,
 * bin) come next, then the play-scene kit, whose canvas and pop-up holder carry the rest. The
 * tutorial comes last, as it points at the menu, order button and finish button made before it.
 */
using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Physics;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Customers;
using LittleBakery.Game.Decorating;
using LittleBakery.Game.Shell.Play;
using L = LittleBakery.Game.Content.DecoratingLayout;

namespace LittleBakery.Game.Content;

/// <summary>
/// "Gameplay4": the cake on its turntable on a bright table, the five category buttons and the scrolling
/// item menu down the left, the order button, the bin and the finish button; the templates of the placed
/// decorations, the manipulator, the buy pop-up and the play-scene kit.
/// </summary>
public static class DecoratingScene
{
    public const string TableName = "Table";
    public const string StandName = "CakeStand";
    public const string CakeBaseName = "CakeBase";
    public const string CakeFillName = "CakeFill";
    public const string TemplatesName = "DecorationTemplates";
    public const string ManipulatorName = "TransformDecoration";
    public const string BinName = "btnDelete";
    public const string BinAnchorName = "btnDeletePos";
    public const string FinishName = "btnFinish";

    /// <summary>The same scene that decorates a cake by itself, for looking at a finished cake in a window; the game never loads it.</summary>
    public const string PreviewName = "DecoratingPreview";

    /// <summary>
    /// Only hands the world two builders, one per scene name; the objects are made when a builder
    /// is run.
    /// </summary>
    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.RegisterScene(SceneNames.Gameplay4, scene => Build(scene.World, withTutorial: true));
        world.RegisterScene(PreviewName, scene =>
        {
            // It decorates by itself, so it has no tutorial to wait for the child's touches.
            var controller = Build(scene.World, withTutorial: false);
            // The preview has a scene name of its own, so it is given Gameplay4's profile
            // explicitly. The profile must exist, or the controller gets null.
            controller.Profile = PlaySceneProfile.For(SceneNames.Gameplay4)!;
            controller.Object.AddComponent<DecoratingPreviewDriver>();
        });
    }

    /// <summary>The name of category button 1 … 5.</summary>
    public static string CategoryButton(int menu) => DecoratingMenu.CategoryButtonName(menu);

    /// <summary>
    /// Returns the controller so that the caller can still adjust it, as the preview does with its
    /// profile and driver.
    /// </summary>
    private static MyGameplay04 Build(World world, bool withTutorial)
    {
        // Declared before the menus are built, so that item pictures can be looked up by id from
        // then on.
        DeclareCatalogueSheets(world);
        var camera = PlaySceneKit.MainCamera(world, L.Wall);
        var controller = camera.AddComponent<MyGameplay04>();

        var table = world.CreateObject(TableName);
        table.AddComponent(new SpriteRenderer { Sprite = Picture(world, DecoratingPictures.Table), Size = L.TableSize, SortingOrder = L.TableOrder });

        var stand = world.CreateObject(StandName);
        stand.LocalPosition = L.StandAt;
        stand.AddComponent(new SpriteRenderer { Sprite = Picture(world, DecoratingPictures.CakeStand), Size = L.StandSize, SortingOrder = L.StandOrder });

        var cakeSize = new Vector2(DecorationTemplates.CakePictureSize);
        var cakeBase = world.CreateObject(CakeBaseName);
        cakeBase.LocalPosition = L.CakeAt;
        // Base and cream start without a sprite. They share one spot and size, and the cream's
        // order −3 against the base's −4 keeps it on top.
        controller.CakeBase = cakeBase.AddComponent(new SpriteRenderer { Size = cakeSize, SortingOrder = L.BaseOrder });
        var cakeFill = world.CreateObject(CakeFillName);
        cakeFill.LocalPosition = L.CakeAt;
        controller.CakeFill = cakeFill.AddComponent(new SpriteRenderer { Size = cakeSize, SortingOrder = L.CreamOrder });
        controller.BaseCorrection = L.BaseCorrection;

        var templates = world.CreateObject(TemplatesName);
        DecorationTemplates.Build(world, templates);
        controller.Templates = templates;

        var manipulator = world.CreateObject(ManipulatorName);
        controller.decTransform = manipulator.AddComponent<TransformDecoration>();

        var bin = world.CreateObject(BinName);
        bin.AddComponent(new SpriteRenderer { Sprite = Picture(world, DecoratingPictures.Bin), Size = new Vector2(L.BinSize), SortingOrder = L.BinOrder });
        // The reach of 0.75 is a little less than half the picture's 1.7, so the outermost rim of
        // the bin's square does not count as a hit.
        bin.AddComponent(new CircleCollider2D { Radius = L.BinReach });
        bin.AddComponent<DecorationDelete>();
        controller.btnDelete = bin;

        var kit = PlaySceneKit.Build(world, controller);
        var canvas = kit.Canvas;

        // The bin itself is a world object, while this canvas rectangle, 1.7 × 60 = 102 units
        // square, marks its corner of the screen. The controller receives both.
        var binAnchor = UiBuilder.Rect(world, BinAnchorName, canvas, new Vector2(1f, 0f), L.BinAnchorAt, new Vector2(L.BinSize * 60f));
        kit.PutUnderBars(binAnchor);
        controller.btnDeletePos = binAnchor;

        // Must run before the tutorial is built, since it sets the controller's scrollRect, which
        // the tutorial reads.
        var menu = DecoratingMenu.Build(world, canvas, controller);
        kit.PutUnderBars(menu);

        var finish = UiBuilder.Rect(world, FinishName, canvas, new Vector2(1f, 0f), L.FinishButtonAt, L.FinishButtonSize);
        UiBuilder.Image(finish, Picture(world, DecoratingPictures.ButtonFinish));
        finish.AddComponent<Button>().AddListener(controller.btnFinishClicked);
        kit.PutUnderBars(finish);

        var photo = DecoratingPhotoContent.Build(world, canvas);
        kit.PutUnderBars(photo.Object);
        kit.PutUnderBars(photo.PhotoFrame!);
        DecoratingBuyPopUp.Build(world, kit.PopUps, controller);
        var order = OrderWindow.Create(world, canvas);
        if (order.CustomerOrderWindow?.Rect is { } window)
        {
            // The limit comes from the screen size at build time; without a Canvas component the
            // scale factor counts as 1.
            order.MaxWindowScale = L.OrderWindowScaleLimit(world.Screen.Width, world.Screen.Height, canvas.GetComponent<Canvas>()?.ScaleFactor ?? 1f);
            // The shift grows with the scale, so it needs the capped scale. With the tail's share
            // of the width added back, the left edge lands at 62 + 44 + 8 = 114 at any size.
            var scale = Math.Min(_DisplayCustomerOrder.WindowScale(world.Screen.Width, world.Screen.Height), order.MaxWindowScale);
            window.AnchoredPosition += new Vector2(L.OrderWindowShift(scale), 0f);
        }

        order.Object.AddComponent(new OrderTicks { display = order, controller = controller });
        if (withTutorial)
        {
            DecoratingTutorialContent.Build(world, canvas, controller, order.Object.Find(OrderWindow.ButtonName)!, menu, finish);
        }

        return controller;
    }

    /// <summary>The catalogue's four sheets hold one picture per id, so a menu can look its pictures up by name.</summary>
    private static void DeclareCatalogueSheets(World world)
    {
        // Items sharing a ResourcePath form one sheet, with the path as its key and the item ids
        // as its picture names.
        foreach (var group in _MenuItems.NewCatalogue().GroupBy(i => i.ResourcePath))
        {
            world.Pictures.DeclareSheet(group.Key, group.Select(i => i.Name));
        }
    }

    /// <summary>
    /// Shared with the menu, photo and tutorial builders. The name should be one of the
    /// DecoratingPictures constants, as only the sheet "Decorating" is searched.
    /// </summary>
    internal static Sprite Picture(World world, string name) => world.Pictures.Get(DecoratingPictures.Sheet, name);
}
