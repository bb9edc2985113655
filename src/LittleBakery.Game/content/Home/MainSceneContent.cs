using System.Numerics;
using LittleBakery.Engine.Animation;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Economy;
using LittleBakery.Game.Shell.Home;
using LittleBakery.Game.Shell.PopUps;

namespace LittleBakery.Game.Content;

/// <summary>
/// "MainScene", the home scene: the bakery's shop front under a blue sky with its name on the sign, a big
/// green play button in the doorway, settings and the developer page at the left, the shop and more games
/// at the right, the privacy button small in a corner; the pop-ups (message, settings, shop, rate prompt, daily
/// reward, cross-promotion), the curtain and the input blocker.
/// </summary>
public static class MainSceneContent
{
    public const string HomeName = "Home";
    public const string BakeryName = "BakeryFront";
    public const string PlayFace = "Face";
    public const string PlayBeat = "Beat";

    public const string ButtonPlay = "btnPlay";
    public const string ButtonSettings = "btnSettings";
    public const string ButtonShop = "btnShop";
    public const string ButtonMoreGames = "btnMoreGames";
    public const string ButtonNewGame = "btnNewGame";
    public const string ButtonPrivacy = "btnPrivacy";
    public const string ButtonRateUs = "btnRateUs";

    public static void Register(World world) => world.RegisterScene(SceneNames.MainScene, scene => Build(scene.World));

    private static void Build(World world)
    {
        var camera = world.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent(new Camera { BackgroundColor = MainSceneLayout.Sky });
        var controller = camera.AddComponent<GameMainScene>();
        AdsObject.Create(world);

        SoundManagerContent.Create(world);
        var canvas = UiBuilder.Canvas(world);
        // On an object made after the ads object, so it starts after the manager has asked for its banner
        // and hides that one, also when this is the run's first scene with adverts.
        canvas.AddComponent<Ads.HidebannerAd>();
        var manager = canvas.AddComponent<MenuManager>();

        var home = UiBuilder.Stretch(world, HomeName, canvas);
        home.AddComponent<_Home>();
        var background = UiBuilder.Rect(world, "Background", home, new Vector2(0.5f, 0.5f), Vector2.Zero, MainSceneLayout.CoverSize);
        UiBuilder.Image(background, Picture(world, MainScenePictures.Background), raycast: false);

        var bakery = UiBuilder.Rect(world, BakeryName, home, new Vector2(0.5f, 0.5f), MainSceneLayout.BakeryPosition, MainSceneLayout.BakerySize);
        UiBuilder.Image(bakery, Picture(world, MainScenePictures.BakeryFront), raycast: false);
        var title = UiBuilder.Rect(world, "Title", bakery, new Vector2(0.5f, 0.5f), MainSceneLayout.TitlePosition, MainSceneLayout.TitleSize);
        UiBuilder.Image(title, Picture(world, MainScenePictures.Title), raycast: false);

        var play = PlayButton(world, bakery);

        var corner = MainSceneLayout.CornerButtonSize;
        var small = MainSceneLayout.SmallButtonSize;
        var settings = Corner(world, home, ButtonSettings, MainScenePictures.ButtonSettings, new Vector2(0f, 0f), corner, MainSceneLayout.SettingsOffset);
        var shop = Corner(world, home, ButtonShop, MainScenePictures.ButtonShop, new Vector2(1f, 0f), corner, MainSceneLayout.ShopOffset);
        var moreGames = Corner(world, home, ButtonMoreGames, MainScenePictures.ButtonMoreGames, new Vector2(1f, 1f), corner, MainSceneLayout.MoreGamesOffset);
        var newGame = Corner(world, home, ButtonNewGame, MainScenePictures.ButtonNewGame, new Vector2(1f, 1f), small, MainSceneLayout.NewGameOffset);
        var privacy = Corner(world, home, ButtonPrivacy, MainScenePictures.ButtonPrivacy, new Vector2(0f, 1f), small, MainSceneLayout.PrivacyOffset);
        var rateUs = Corner(world, home, ButtonRateUs, MainScenePictures.ButtonRateUs, new Vector2(0f, 1f), small, MainSceneLayout.RateUsOffset);

        var popUps = PopUpFrameBuilder.Container(world, canvas);
        PopUpMessage.Build(world, popUps);
        var settingsPopUp = PopUpSettings.Build(world, popUps).Root;
        var shopManager = ShopPopUp.Build(world, popUps);
        controller.popUpShop = shopManager.Object;
        RatePopUp.Build(world, popUps);
        DailyRewardPopUp.Build(world, popUps);
        var offerWall = MainScenePopUps.BuildOfferWall(world, popUps).Root;
        var promotion = offerWall.GetComponent<Ads.Cross_Promotion>()!;
        var interstitial = MainScenePopUps.BuildInterstitial(world, popUps).Root;

        play.AddListener(controller.btnPlayClicked);
        settings.AddListener(() => OpenPopUp(controller, manager, settingsPopUp));
        shop.AddListener(() =>
        {
            controller.btnClicked_PlaySound();
            shopManager.ShowPopUpShop();
        });
        moreGames.AddListener(() => OpenPopUp(controller, manager, offerWall));
        newGame.AddListener(() => OpenPopUp(controller, manager, interstitial));
        privacy.AddListener(() =>
        {
            controller.btnClicked_PlaySound();
            promotion.Policy();
        });
        rateUs.AddListener(() =>
        {
            controller.btnClicked_PlaySound();
            controller.RateUs();
        });

        UiBuilder.InputBlocker(world, canvas);
        TransitionCurtain.Create(world, canvas);
    }

    private static void OpenPopUp(GameMainScene controller, MenuManager manager, SceneObject popUp)
    {
        controller.btnClicked_PlaySound();
        manager.ShowPopUpMenu(popUp);
    }

    /// <summary>The play button in the bakery's doorway; its face beats gently so a child finds it at once.</summary>
    private static Button PlayButton(World world, SceneObject bakery)
    {
        var play = UiBuilder.Rect(world, ButtonPlay, bakery, new Vector2(0.5f, 0.5f), MainSceneLayout.PlayPosition, MainSceneLayout.PlaySize);
        var button = play.AddComponent<Button>();
        var face = UiBuilder.Stretch(world, PlayFace, play);
        UiBuilder.Image(face, Picture(world, MainScenePictures.ButtonPlay));

        const float t = MainSceneLayout.PlayBeatSeconds;
        const float p = MainSceneLayout.PlayPulse;
        var beat = new AnimationClip(PlayBeat, t, true,
        [
            new AnimationCurve(PlayFace, AnimatedProperty.Scale, [new(0f, 1f), new(t * 0.18f, p), new(t * 0.36f, 1f), new(t * 0.5f, 1.03f), new(t * 0.64f, 1f), new(t, 1f)]),
        ]);
        play.AddComponent(new Animator { Controller = new AnimatorController(PlayBeat, [new AnimatorState(PlayBeat, beat)], []) { DefaultState = PlayBeat } });
        return button;
    }

    /// <summary>A round picture button at a corner of the screen (anchor 0 or 1 on each axis), its centre <paramref name="inward"/> from it.</summary>
    private static Button Corner(World world, SceneObject parent, string name, string picture, Vector2 corner, Vector2 size, Vector2 inward)
    {
        var position = new Vector2(corner.X < 0.5f ? inward.X : -inward.X, corner.Y < 0.5f ? inward.Y : -inward.Y);
        var obj = UiBuilder.Rect(world, name, parent, corner, position, size);
        UiBuilder.Image(obj, Picture(world, picture));
        return obj.AddComponent<Button>();
    }

    private static Sprite Picture(World world, string name) => world.Pictures.Get(MainScenePictures.Sheet, name);
}
