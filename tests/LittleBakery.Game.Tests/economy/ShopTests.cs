/*
 * Tests the shop pop-up through _ShopManager, by taps, the back key and direct calls. Preview
 * starts the bars preview scene, where buttons lead to the shop; ShopScene builds a small scene
 * whose camera records the messages it receives, so that what the shop sends to a scene can be
 * checked. The flag bShowShop and the back-key stack change as soon as the shop opens or closes,
 * while the pop-up object is given time to go, so the closing tests run the host between the two
 * checks.
 */
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Ads.House;
using LittleBakery.Game.Content;
using LittleBakery.Game.Economy;
using LittleBakery.Game.Shell.Bars;
using LittleBakery.Game.Shell.PopUps;
using LittleBakery.Game.State;
using LittleBakery.Game.Tests.Shell.Bars;

namespace LittleBakery.Game.Tests.Economy;

/// <summary>The shop pop-up: opening and closing, the back key, the rewarded video and its fit to the screen.</summary>
public sealed class ShopTests
{
    private const string Body = "Canvas/PopUps/PopUpShop/AnimationHolder/Body";

    private static Stage Preview(int width = 1280, int height = 720)
    {
        var stage = Stage.Create(width, height);
        stage.Host.Start(BarsPreviewScene.Name);
        return stage;
    }

    /// <summary>
    /// The builder hands its objects out through captured locals, which are filled while Start
    /// runs; that is why they can be returned as non-null. The scene name matters because the
    /// shop's scale depends on it.
    /// </summary>
    private static (Stage Stage, Recorder Camera, _ShopManager Shop, CanvasGroup Blocker) ShopScene(string scene = "ShopScene", int width = 1280, int height = 720)
    {
        var stage = Stage.Create(width, height);
        Recorder? camera = null;
        _ShopManager? shop = null;
        CanvasGroup? blocker = null;
        stage.Start(scene, world =>
        {
            camera = Stage.Camera(world);
            (_, shop, blocker) = Stage.ShopScene(world);
        });
        return (stage, camera!, shop!, blocker!);
    }

    /// <summary>
    /// Goes by the pop-up object being found in the world, so it can lag behind bShowShop while the
    /// shop closes.
    /// </summary>
    private static bool ShopOpen(World world) => world.Find(ShopPopUp.Name) is not null;

    [Fact]
    public void The_shop_starts_closed_and_takes_no_touches()
    {
        var stage = Preview();

        Assert.False(ShopOpen(stage.World));
        Assert.False(_ShopManager.Of(stage.World).bShowShop);
        // The closed shop must not lie over its own open button, or the first tap would be lost.
        Assert.True(ScreenPoints.TakesTouch(stage.World, stage.Get(BarsPreviewScene.ButtonOpenShop)));
    }

    [Fact]
    public void Opening_the_shop_pushes_ClosePopUpShop_so_the_back_key_closes_it()
    {
        var stage = Preview();
        var menu = MenuManager.Find(stage.World)!;
        var blocker = stage.Get(_ShopManager.BlockerName).GetComponent<CanvasGroup>()!;

        stage.Host.Tap(BarsPreviewScene.ButtonOpenShop);

        Assert.True(ShopOpen(stage.World));
        Assert.True(_ShopManager.Of(stage.World).bShowShop);
        Assert.Equal(_ShopManager.ClosePopUpShopEntry, menu.EscapeButonFunctionStack.Peek());
        Assert.True(blocker.BlocksRaycasts);

        // The blocker goes after 1 s of game time, which runs 1.5 times as fast while the pop-up opens.
        stage.Host.RunFor(0.7f);
        // At that rate 0.7 s gives 1.05 s of game time, just past the limit; at normal speed the
        // blocker would still be up.
        Assert.False(blocker.BlocksRaycasts);

        stage.Host.RunFor(2f);
        stage.Host.PressBack();
        Assert.False(_ShopManager.Of(stage.World).bShowShop);
        // The entry pushed on opening must be gone as well, or another back press would try to
        // close a shop that is already shut.
        Assert.Equal(0, menu.EscapeButonFunctionStack.Count);
        stage.Host.RunFor(1f);
        Assert.False(ShopOpen(stage.World));
        Assert.Empty(stage.Host.UnexpectedErrors());
    }

    [Fact]
    public void Opening_the_shop_asks_the_scene_to_pause()
    {
        var (stage, camera, shop, _) = ShopScene();

        shop.ShowPopUpShop();

        Assert.Equal(1, camera.Count(_ShopManager.SetPauseOnMessage));
        Assert.True(stage.World.Find(ShopPopUp.Name)!.GetComponent<GameMenu>()!.IsOpen);
    }

    [Fact]
    public void The_coin_display_of_the_status_bar_opens_the_shop()
    {
        var stage = Preview();

        stage.Host.Tap("Canvas/StatusBar/ImageBackground/Coins/ButtonPlus");

        Assert.True(ShopOpen(stage.World));
        Assert.True(_ShopManager.Of(stage.World).bShowShop);
    }

    [Fact]
    public void Watching_the_video_from_the_shop_pays_50_coins_and_counts_them_on_the_bar()
    {
        var stage = Preview();
        stage.Coins = 120;
        stage.Host.Tap(BarsPreviewScene.ButtonOpenShop);
        stage.Host.RunFor(2f);

        stage.Host.Tap(Body + "/" + ShopPopUp.ButtonWatchVideo);
        // The tap only marks that the shop asked for the video; the wallet stays at 120 until the
        // card has closed.
        Assert.True(stage.Shop.bShopWatchVideo);
        Assert.Equal(120, stage.Coins);

        // A real rewarded card: the coins come when it closes.
        Assert.NotNull(HouseAdverts.Of(stage.World)?.ShownCard);
        // RunUntil has to report that the card went within 10 s, so a card that stays open fails
        // here and not at the coin check.
        Assert.True(stage.Host.RunUntil(() => HouseAdverts.Of(stage.World)?.ShownCard is null, 10f));
        Assert.False(stage.Shop.bShopWatchVideo);
        Assert.Equal(170, stage.Coins);
        stage.Host.RunFor(1f);

        Assert.Equal("170", stage.Get("Canvas/StatusBar/ImageBackground/Coins/txtCoins").GetComponent<UiText>()!.Text);
        // The coins are the last field of the record, and this test leaves the fields before them
        // open.
        Assert.EndsWith(";170", stage.Saved(SaveKeys.Data2), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_video_asked_for_by_a_scene_is_passed_on_to_the_scene_as_EndWatchingVideo(bool watched)
    {
        var (stage, camera, _, _) = ShopScene();
        stage.Coins = 120;

        // The video was not asked for from the shop, so even a watched one pays nothing here; the
        // scene gets the result as the message's argument and decides what it is worth.
        stage.Shop.FinishWatchingVideo(watched);
        stage.Host.RunFor(1f);

        Assert.Equal(120, stage.Coins);
        var message = Assert.Single(camera.Messages, m => m.Method == GameShop.EndWatchingVideoMessage);
        Assert.Equal(watched, message.Argument);
    }

    [Fact]
    public void The_close_button_closes_the_shop_even_in_a_scene_without_its_own_ClosePopUpShop()
    {
        var (stage, _, shop, blocker) = ShopScene();
        shop.ShowPopUpShop();
        stage.Host.RunFor(2f);

        stage.Host.Tap(Body + "/ButtonClose");
        Assert.False(_ShopManager.Of(stage.World).bShowShop);
        // The stack is searched for the shop's entry alone, so entries of other owners would not
        // disturb the check.
        Assert.False(MenuManager.Find(stage.World)!.EscapeButonFunctionStack.Contains(_ShopManager.ClosePopUpShopEntry));
        stage.Host.RunFor(1.5f);

        Assert.False(ShopOpen(stage.World));
        Assert.False(blocker.BlocksRaycasts);
    }

    [Fact]
    public void A_shop_opened_by_its_scene_before_its_own_first_frame_stays_open()
    {
        var stage = Stage.Create();
        stage.Start("EarlyShop", world =>
        {
            var camera = Stage.Camera(world);
            var (_, shop, _) = Stage.ShopScene(world);
            camera.Object.AddComponent(new OpensShopOnStart { Shop = shop });
        });
        // The shop is opened by the camera's component in its Start; the second frame shows that
        // the shop's own start-up does not close it again.
        stage.Host.Step(2);

        Assert.True(ShopOpen(stage.World));
        Assert.True(_ShopManager.Of(stage.World).bShowShop);
    }

    /// <summary>
    /// Scene, width, height and expected scale. The scales grow in a straight line with width /
    /// height: 0.45 times the ratio plus 0.02 in the customer scene, so 1280x720 gives 0.45 * 1.778
    /// + 0.02 = 0.82, and 0.19 times the ratio plus about 0.462 in the map scene. The last two rows
    /// expect no scaling, on a narrow and on a wide screen.
    /// </summary>
    public static TheoryData<string, int, int, float> Fits => new()
    {
        { SceneNames.CustomerScene, 960, 720, 0.62f },
        { SceneNames.CustomerScene, 1280, 720, 0.82f },
        { SceneNames.CustomerScene, 1680, 720, 1.07f },
        { SceneNames.MapScene, 960, 720, 0.7156f },
        { SceneNames.MapScene, 1280, 720, 0.8f },
        { SceneNames.MapScene, 1680, 720, 0.9056f },
        { SceneNames.Gameplay1, 960, 720, 1f },
        { "ShopScene", 1680, 720, 1f },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void The_shop_is_fitted_to_the_screen_in_the_customer_and_map_scenes_and_stays_on_it(string scene, int width, int height, float scale)
    {
        var (stage, _, shop, _) = ShopScene(scene, width, height);

        Assert.Equal(scale, shop.Object.LocalScale.X, 0.002f);
        // Both axes must match exactly, so the shop is never stretched.
        Assert.Equal(shop.Object.LocalScale.X, shop.Object.LocalScale.Y);

        shop.ShowPopUpShop();
        // The parts are measured after the opening animation, when they have reached their places.
        stage.Host.RunFor(2f);
        foreach (var part in new[] { Body, Body + "/ButtonClose", Body + "/" + ShopPopUp.ButtonWatchVideo })
        {
            var (inside, rect) = stage.OnScreen(part);
            Assert.True(inside, $"{part} at {rect} leaves the {width}x{height} screen");
        }
    }
}

/// <summary>A scene controller that opens the shop on its first frame.</summary>
internal sealed class OpensShopOnStart : Component
{
    public _ShopManager? Shop { get; init; }

    /// <summary>
    /// Runs in the component's first frame, so Shop has to be set when the component is created;
    /// with null nothing opens.
    /// </summary>
    protected override void Start() => Shop?.ShowPopUpShop();
}
