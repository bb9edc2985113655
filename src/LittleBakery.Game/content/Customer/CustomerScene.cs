using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Customers;
using LittleBakery.Game.Shell.PopUps;
using L = LittleBakery.Game.Content.CustomerSceneLayout;

namespace LittleBakery.Game.Content;

/// <summary>
/// "CustomerScene": inside the bakery, the customer walks in behind the counter and asks for a cake in a
/// speech bubble; the status bar on top, a home button in the corner, the shop and the level-end pop-up,
/// the curtain and the input blocker.
/// </summary>
public static class CustomerScene
{
    public const string BackgroundName = "ShopBackground";
    public const string CounterName = "Counter";
    public const string CustomerName = "Customer";
    public const string SparkleName = "psOrder";
    public const string ButtonHome = "btnHome";

    /// <summary>The same scene with the developer's serve button, for looking at a whole customer in a window; the game never loads it.</summary>
    public const string PreviewName = "CustomerPreview";

    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.RegisterScene(SceneNames.CustomerScene, scene => Build(scene.World, GameSetup.Settings(scene.World).DeveloperServeButton));
        world.RegisterScene(PreviewName, scene => Build(scene.World, serve: true));
    }

    private static void Build(World world, bool serve)
    {
        var camera = world.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent(new Camera { OrthographicSize = 5f, BackgroundColor = L.Wall });
        var controller = camera.AddComponent<NewCustomerScene>();
        SoundManagerContent.Create(world);

        // No banner from here through the play scenes: nothing distracts while a cake is made.
        AdsObject.Create(world);

        var background = world.CreateObject(BackgroundName);
        background.AddComponent(new SpriteRenderer { Sprite = Picture(world, CustomerScenePictures.ShopBackground), Size = L.BackgroundSize, SortingOrder = L.BackgroundOrder });

        var figure = CustomerFigure.Create(world, null, CustomerName, walkDistance: L.WalkDistance);
        figure.Object.LocalPosition = L.CustomerAt;
        figure.Object.LocalScale = new Vector3(L.CustomerScale, L.CustomerScale, 1f);

        var counter = world.CreateObject(CounterName);
        counter.LocalPosition = new Vector3(0f, L.CounterTop, 0f);
        counter.AddComponent(new SpriteRenderer { Sprite = Picture(world, CustomerScenePictures.Counter), Size = L.CounterSize, Pivot = new Vector2(0.5f, 1f), SortingOrder = L.CounterOrder });

        var sparkle = world.CreateObject(SparkleName);
        sparkle.LocalPosition = L.SparkleAt;
        var burst = sparkle.AddComponent(new ParticleEmitter
        {
            Sprite = Picture(world, CustomerScenePictures.Sparkle),
            MaxParticles = 100,
            Rate = 170f,
            Duration = 0.5f,
            Looping = false,
            Lifetime = 1.4f,
            SpeedMin = 3f,
            SpeedMax = 6.5f,
            Direction = 90f,
            Spread = 85f,
            Gravity = new Vector2(0f, -4.5f),
            StartSize = 0.95f,
            EndSize = 0.35f,
            StartColor = Color.FromHex("#FFC12E"),
            EndColor = Color.FromHex("#FF6F96") with { A = 0f },
            SpinMax = 240f,
        });

        var canvas = UiBuilder.Canvas(world);

        // On an object made after the ads object, so it starts after the manager has asked for its banner
        // and hides that one, also when this is the run's first scene with adverts.
        canvas.AddComponent<Ads.HidebannerAd>();
        var manager = canvas.AddComponent<MenuManager>();

        var bubble = CustomerSceneBubble.Build(world, canvas, serve);
        bubble.Pop.Customer = figure.Object.GetChild(0).GetComponent<Engine.Animation.Animator>();

        var home = UiBuilder.Rect(world, ButtonHome, canvas, Vector2.Zero, L.HomeButtonAt, L.HomeButtonSize);
        UiBuilder.Image(home, Picture(world, CustomerScenePictures.ButtonHome));
        var homeButton = home.AddComponent<Button>();

        var popUps = PopUpFrameBuilder.Container(world, canvas);
        var shop = ShopPopUp.Build(world, popUps);
        var levelComplete = CustomerSceneLevelComplete.Build(world, popUps);
        var bar = StatusBarLayout.Build(world, canvas, shop);

        // The bar stays under the pop-ups, the blocker over everything.
        bar.Object.SetSiblingIndex(popUps.SiblingIndex);
        StatusBarLayout.FpsCounter(world, canvas);
        var blocker = UiBuilder.InputBlocker(world, canvas);
        TransitionCurtain.Create(world, canvas);

        controller.menuManager = manager;
        controller.PopUpLevelComplete = levelComplete.Frame.Root;
        controller.characterChanger = figure;
        controller.CustomerOrderMenu = bubble.Root;
        var slots = bubble.Slots;
        (controller.CakeBase, controller.Cream) = (slots[0], slots[1]);
        (controller.Decoration1, controller.Decoration2, controller.Decoration3) = (slots[2], slots[3], slots[4]);
        (controller.Decoration4, controller.Decoration5, controller.Decoration6) = (slots[5], slots[6], slots[7]);
        controller.statusBar = bar;
        controller.txtCoins = [bar.txtCoins];
        controller.txtCoinsPerDay = [bar.txtCoinsPerDay];
        controller.txtLevelWin = levelComplete.LevelNumber;
        controller.psOrder = burst;
        controller.animWinMenu = levelComplete.Animator;
        controller.WinPopupStars = levelComplete.Stars;
        controller.BlockAll = blocker;
        controller.popUpShop = shop.Object;
        controller.bDeveloperServe = serve;

        bubble.Accept.AddListener(controller.btnCustomerOrder_Yes);
        bubble.Serve?.AddListener(controller.btnServedClicked);
        homeButton.AddListener(controller.btnHomeClicked);
        levelComplete.Home.AddListener(controller.btnHomeClicked);
        levelComplete.Replay.AddListener(controller.btnReplyClicked);
        levelComplete.Next.AddListener(controller.btnLoadNextClicked);
    }

    private static Sprite Picture(World world, string name) => world.Pictures.Get(CustomerScenePictures.Sheet, name);
}
