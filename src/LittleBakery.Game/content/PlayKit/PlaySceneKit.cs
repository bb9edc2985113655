using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Economy;
using LittleBakery.Game.Shell.Bars;
using LittleBakery.Game.Shell.Play;
using LittleBakery.Game.Shell.PopUps;
using LittleBakery.Game.Shell.Startup;

namespace LittleBakery.Game.Content;

/// <summary>The pictures of the sheet "Shell/Play" (painted in the art library under the same names).</summary>
public static class PlayPictures
{
    public const string Sheet = "Shell/Play";

    public const string ButtonPause = "ButtonPause";
    public const string ButtonResume = "ButtonResume";
    public const string ButtonHome = "ButtonHome";
    public const string ButtonReplay = "ButtonReplay";
}

/// <summary>What <see cref="PlaySceneKit.Build"/> made, for the scene's own content to build on.</summary>
public sealed class PlaySceneKitPieces
{
    public required SceneObject Canvas { get; init; }

    public required MenuManager MenuManager { get; init; }

    /// <summary>"Canvas/PopUps": the scene's own pop-ups go here too.</summary>
    public required SceneObject PopUps { get; init; }

    public required _ShopManager Shop { get; init; }

    public required PopUpFrame PausePopUp { get; init; }

    public required Button PauseButton { get; init; }

    public required _StatusBar StatusBar { get; init; }

    public required CanvasGroup Blocker { get; init; }

    public required _LevelTransition Curtain { get; init; }

    public required _HandPointer Hand { get; init; }

    /// <summary>Puts a UI object of the scene on the canvas below the bars, pop-ups, curtain and blocker.</summary>
    public void PutUnderBars(SceneObject uiObject)
    {
        ArgumentNullException.ThrowIfNull(uiObject);
        if (uiObject.Parent != Canvas)
        {
            uiObject.SetParent(Canvas);
        }

        uiObject.SetSiblingIndex(StatusBar.Object.SiblingIndex);
    }

    /// <summary>Hands the kit's pieces to the scene's controller, so it need not look for them.</summary>
    public void Wire(PlaySceneController controller)
    {
        ArgumentNullException.ThrowIfNull(controller);
        controller.menuManager = MenuManager;
        controller.BlockAll = Blocker;
        controller.PopUpPause = PausePopUp.Root;
        controller.popUpShop = Shop.Object;
        controller.shopManager = Shop;
        controller.statusBar = StatusBar;
        controller.txtCoins = [StatusBar.txtCoins];
        controller.HandPointer = Hand.Object;
    }
}

/// <summary>
/// The shared pieces of a play scene: "Canvas" with its pop-up manager, the status bar with the pause button
/// beside it, "PopUps" with the shop and the pause pop-up, the curtain, "ForegroundBlockAll" on top, the hint
/// hand in the scene and the sound manager. The scene adds its camera, its controller and its own content.
/// </summary>
public static class PlaySceneKit
{
    public const string PauseButtonName = "ButtonPause";

    /// <summary>Where the status bar's fitting puts the pause button in the play scenes (top-right corner).</summary>
    public static readonly Vector2 PauseButtonPosition = new(-65f, -60f);

    public const float PauseButtonSize = 120f;

    /// <summary>The main camera "Main Camera", where the scene's controller goes.</summary>
    public static SceneObject MainCamera(World world, Color background)
    {
        ArgumentNullException.ThrowIfNull(world);
        var camera = world.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent(new Camera { OrthographicSize = 5f, BackgroundColor = background });
        return camera;
    }

    /// <summary>Builds the shared pieces; with a controller, hands them to it.</summary>
    public static PlaySceneKitPieces Build(World world, PlaySceneController? controller = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        SoundManagerContent.Create(world);

        // A scene started on its own still has the adverts its video buttons ask for; a second one removes itself.
        AdsObject.Create(world);

        var canvas = UiBuilder.Canvas(world);

        // No advert strip over play, also when a play scene is the first one shown.
        canvas.AddComponent<Ads.HidebannerAd>();
        var menuManager = canvas.AddComponent<MenuManager>();
        var popUps = PopUpFrameBuilder.Container(world, canvas);
        var shop = ShopPopUp.Build(world, popUps);
        var pause = PausePopUp.Build(world, popUps);

        var bar = StatusBarLayout.Build(world, canvas, shop);
        var pauseButton = PauseButton(world, canvas);

        // The bar and the pause button stay under the pop-ups.
        bar.Object.SetSiblingIndex(popUps.SiblingIndex);
        pauseButton.Object.SetSiblingIndex(popUps.SiblingIndex);
        StatusBarLayout.FpsCounter(world, canvas);
        var blocker = UiBuilder.InputBlocker(world, canvas);
        var curtain = TransitionCurtain.Create(world, canvas);

        var hand = HintHand.Create(world);
        var pieces = new PlaySceneKitPieces
        {
            Canvas = canvas,
            MenuManager = menuManager,
            PopUps = popUps,
            Shop = shop,
            PausePopUp = pause,
            PauseButton = pauseButton,
            StatusBar = bar,
            Blocker = blocker,
            Curtain = curtain,
            Hand = hand,
        };

        if (controller is not null)
        {
            pieces.Wire(controller);
        }

        return pieces;
    }

    private static Button PauseButton(World world, SceneObject canvas)
    {
        var obj = UiBuilder.Rect(world, PauseButtonName, canvas, new Vector2(1f, 1f), PauseButtonPosition, new Vector2(PauseButtonSize, PauseButtonSize));
        UiBuilder.Image(obj, world.Pictures.Get(PlayPictures.Sheet, PlayPictures.ButtonPause));
        var button = obj.AddComponent<Button>();
        button.AddListener(() => world.SendToMainCamera(PlaySceneController.PauseEntry, null, requireReceiver: true));
        return button;
    }
}
