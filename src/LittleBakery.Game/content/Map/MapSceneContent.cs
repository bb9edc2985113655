using System.Numerics;
using LittleBakery.Engine.Animation;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Map;
using LittleBakery.Game.Shell.Bars;
using LittleBakery.Game.Shell.PopUps;
using LittleBakery.Game.Shell.Sound;

namespace LittleBakery.Game.Content;

/// <summary>
/// "MapScene": a long landscape of six pieces (meadow, orchard, seaside, candy hills, snow, night city) that the
/// child drags sideways, a road winding through the 60 round level buttons, the delivery truck, and on top the
/// status bar, a home button, a settings button, the shop and the settings pop-up. The map sits on its own
/// canvas, which follows the screen's height; the rest is on the scene's usual "Canvas".
/// </summary>
public static class MapSceneContent
{
    public const string MapCanvasName = "MapCanvas";
    public const string ScrollViewName = "MapScrollView";
    public const string ContentName = "Content";
    public const string PiecesName = "Maps";
    public const string LevelsName = "Levels";
    public const string FaceName = "Face";
    public const string GlowName = "NewestGlow";
    public const string ButtonHome = "btnHome";
    public const string ButtonSettings = "btnSettings";

    public static void Register(World world) => world.RegisterScene(SceneNames.MapScene, scene => Build(scene.World));

    /// <summary>The controller the build asks for.</summary>
    public static CakeShopMapController? Controller(World world) => world.FindObjectOfType<CakeShopMapController>();

    private static void Build(World world)
    {
        var camera = world.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent(new Camera { BackgroundColor = MapSceneLayout.Sky });
        CakeShopMapController controller = GameSetup.Settings(world).ReducedMapController
            ? camera.AddComponent<CakeShopMapScene01>()
            : camera.AddComponent<CakeShopMapScene>();
        SoundManagerContent.Create(world);
        world.CreateObject("EventSystem").AddComponent<_DragTreshold>();
        AdsObject.Create(world);
        camera.AddComponent<Ads.bannerAd>();
        if (Ads.AdPlacements.InterstitialDue(world))
        {
            camera.AddComponent<Ads.LoadingAds>();
        }

        BuildMap(world, controller);

        var canvas = UiBuilder.Canvas(world);
        var manager = canvas.AddComponent<MenuManager>();
        var home = Corner(world, canvas, ButtonHome, MapScenePictures.ButtonHome, new Vector2(0f, 0f));
        var settingsButton = Corner(world, canvas, ButtonSettings, MapScenePictures.ButtonSettings, new Vector2(1f, 0f));

        var popUps = PopUpFrameBuilder.Container(world, canvas);
        var settings = PopUpSettings.Build(world, popUps).Root;
        var shop = ShopPopUp.Build(world, popUps);
        var bar = StatusBarLayout.Build(world, canvas, shop);

        // The bar under the pop-ups; the blocker and the curtain over everything.
        bar.Object.SetSiblingIndex(popUps.SiblingIndex);
        var blocker = UiBuilder.InputBlocker(world, canvas);
        TransitionCurtain.Create(world, canvas);

        controller.txtCoins = [bar.txtCoins];
        controller.popUpShop = shop.Object;
        controller.menuManager = manager;
        controller.BlockAll = blocker;

        home.AddListener(controller.btnHomeClicked);
        settingsButton.AddListener(() =>
        {
            if (controller is CakeShopMapScene full)
            {
                full.btnClicked_PlaySound();
            }
            else
            {
                MySoundManager.ButtonClickIn(world);
            }

            manager.ShowPopUpMenu(settings);
        });
    }

    private static void BuildMap(World world, CakeShopMapController controller)
    {
        var mapCanvas = world.CreateObject(MapCanvasName);
        mapCanvas.AddComponent<RectTransform>();
        mapCanvas.AddComponent(new Canvas { SortingOrder = -1, MatchWidthOrHeight = 1f });

        // Clear, but it takes touches: a drag anywhere on the map scrolls it.
        var view = UiBuilder.Stretch(world, ScrollViewName, mapCanvas);
        UiBuilder.Image(view, null, Color.Clear);
        // A notch of the wheel moves the long map a fifth of a screen, so its sixty levels are a few turns away.
        var scroll = view.AddComponent(new ScrollRect { Horizontal = true, Vertical = false, Inertia = true, WheelStep = 240f });

        var content = world.CreateObject(ContentName, view);
        var contentRect = content.AddComponent(new RectTransform
        {
            AnchorMin = new Vector2(0f, 0.5f),
            AnchorMax = new Vector2(0f, 0.5f),
            Pivot = new Vector2(0f, 0.5f),
            SizeDelta = new Vector2(MapSceneLayout.Width, MapSceneLayout.Height),
        });
        scroll.Content = contentRect;
        var culling = content.AddComponent(new MapViewCulling { content = contentRect, view = view.Rect });

        var pieces = UiBuilder.Stretch(world, PiecesName, content);
        var mape = new SceneObject?[MapSceneLayout.Pieces];
        for (var j = 0; j < mape.Length; j++)
        {
            // A unit wider at each side, so no hairline shows between neighbours.
            var piece = UiBuilder.Rect(world, MapScenePictures.Piece(j), pieces, Vector2.Zero, new Vector2((j + 0.5f) * MapSceneLayout.PieceWidth, MapSceneLayout.Height * 0.5f), new Vector2(MapSceneLayout.PieceWidth + 2f, MapSceneLayout.Height));
            UiBuilder.Image(piece, Picture(world, MapScenePictures.Piece(j)), raycast: false);
            mape[j] = piece;
        }

        var first = UiBuilder.Rect(world, MapLevels.FirstMapName, content, Vector2.Zero, new Vector2(0f, MapSceneLayout.Height * 0.5f), new Vector2(4f, 4f));
        var last = UiBuilder.Rect(world, MapLevels.LastMapName, content, Vector2.Zero, new Vector2(MapSceneLayout.Width, MapSceneLayout.Height * 0.5f), new Vector2(4f, 4f));

        MapSceneRoad.Build(world, content, culling);

        var levels = UiBuilder.Stretch(world, LevelsName, content);
        var glow = UiBuilder.Rect(world, GlowName, levels, Vector2.Zero, Vector2.Zero, new Vector2(MapSceneLayout.ButtonSize * 1.75f, MapSceneLayout.ButtonSize * 1.75f));
        UiBuilder.Image(glow, Picture(world, MapScenePictures.NewestGlow), raycast: false);
        glow.AddComponent<NewestLevelGlow>();
        glow.AddComponent(new Animator { Controller = GlowController() });

        // The buttons in one group per piece: stretched over the content, so a button's local position is the
        // same as in "Levels", where the truck is.
        var groups = MapSceneRoad.Groups(world, levels, culling);
        var locked = Picture(world, MapScenePictures.LevelLocked);
        for (var n = 1; n <= MapSceneLayout.Levels; n++)
        {
            LevelButton(world, groups[MapSceneLayout.PieceOf(n)], n, locked);
        }

        var truck = MapSceneTruck.Build(world, levels);
        truck.Rect!.AnchoredPosition = MapSceneLayout.LevelPosition(1);

        controller.mapScrollRect = scroll;
        controller.FirstMap = first;
        controller.LastMap = last;
        controller.mape = mape;
        controller.Truck = truck;
        if (controller is CakeShopMapScene full)
        {
            full.btnOff = locked;
        }
    }

    /// <summary>"btnLevelSelect_NN": a round face in its piece's colour, the number "txtLevelStars" on it, and the star row under it.</summary>
    private static void LevelButton(World world, SceneObject levels, int level, Sprite locked)
    {
        var size = new Vector2(MapSceneLayout.ButtonSize, MapSceneLayout.ButtonSize);
        var obj = UiBuilder.Rect(world, MapLevels.ButtonName(level), levels, Vector2.Zero, MapSceneLayout.LevelPosition(level), size);
        var button = obj.AddComponent<Button>();

        var faceObj = UiBuilder.Stretch(world, FaceName, obj);
        var face = UiBuilder.Image(faceObj, Picture(world, MapScenePictures.LevelFace(MapSceneLayout.PieceOf(level))));

        var numberObj = world.CreateObject(MapLevels.LevelTextName, obj);
        numberObj.AddComponent(new RectTransform { AnchorMin = new Vector2(0.1f, 0.2f), AnchorMax = new Vector2(0.9f, 0.88f), SizeDelta = Vector2.Zero });
        var number = UiBuilder.Text(numberObj, level.ToString(System.Globalization.CultureInfo.InvariantCulture), MapSceneLayout.NumberSize, Color.White);
        number.OutlineColor = Color.FromHex("#6B3A22");
        number.OutlineWidth = 5f;

        var stars = UiBuilder.Rect(world, LevelButtonLook.StarsName, obj, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        for (var i = 1; i <= LevelButtonLook.MaxStars; i++)
        {
            // An arc along the bottom of the button, the middle star lowest.
            var angle = (i - 2) * 38f;
            var radians = angle * MathF.PI / 180f;
            var r = MapSceneLayout.StarsBelow;
            var place = new Vector2(MathF.Sin(radians) * r, -MathF.Cos(radians) * r);
            var star = UiBuilder.Rect(world, "Star" + i, stars, new Vector2(0.5f, 0.5f), place, new Vector2(MapSceneLayout.StarSize, MapSceneLayout.StarSize));
            star.LocalRotation = angle * 0.6f;
            UiBuilder.Image(star, Picture(world, MapScenePictures.StarEmpty), raycast: false);
            var earned = UiBuilder.Stretch(world, LevelButtonLook.EarnedName, star);
            UiBuilder.Image(earned, Picture(world, MapScenePictures.StarEarned), raycast: false);
        }

        obj.AddComponent(new LevelButtonLook { button = button, face = face, disabledSprite = locked });
    }

    /// <summary>The halo breathes slowly.</summary>
    private static AnimatorController GlowController()
    {
        const string beat = "Beat";
        var clip = new AnimationClip(beat, 1.6f, true,
        [
            new AnimationCurve("", AnimatedProperty.Scale, [new(0f, 0.92f), new(0.8f, 1.06f), new(1.6f, 0.92f)]),
            new AnimationCurve("", AnimatedProperty.Alpha, [new(0f, 0.75f), new(0.8f, 1f), new(1.6f, 0.75f)]),
        ]);
        return new AnimatorController(beat, [new AnimatorState(beat, clip)], []) { DefaultState = beat };
    }

    /// <summary>A round picture button in a bottom corner (anchor x 0 or 1) of the overlay canvas.</summary>
    private static Button Corner(World world, SceneObject canvas, string name, string picture, Vector2 corner)
    {
        var inset = MapSceneLayout.CornerInset;
        var position = new Vector2(corner.X < 0.5f ? inset.X : -inset.X, inset.Y);
        var obj = UiBuilder.Rect(world, name, canvas, corner, position, MapSceneLayout.CornerButtonSize);
        UiBuilder.Image(obj, Picture(world, picture));
        return obj.AddComponent<Button>();
    }

    private static Sprite Picture(World world, string name) => world.Pictures.Get(MapScenePictures.Sheet, name);
}
