/*
 * Builds a scene that wires the status bar, the shop pop-up and two buttons to one controller
 * sitting on the camera object. Build creates the objects and then hands the bar and the shop to
 * the controller's fields, which have to be set before Start reads them. The controller selects
 * the saved last level in Awake, fills the bar from the game data in Start, and answers messages
 * by method name in OnMessage. Coins go through GameShop, which Start points at the bar's coin
 * text, so the add button never writes to the bar itself.
 */
using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Economy;
using LittleBakery.Game.Shell.Bars;
using LittleBakery.Game.Shell.PopUps;
using LittleBakery.Game.Shell.Sound;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Content;

/// <summary>
/// A scene for looking at the status bar and the shop on any screen: the bar with the saved progress, the
/// side borders on the screen edges, a button that opens the shop and one that adds 37 coins.
/// </summary>
public static class BarsPreviewScene
{
    public const string Name = "BarsPreview";
    public const string ButtonOpenShop = "ButtonOpenShop";
    public const string ButtonAddCoins = "ButtonAddCoins";
    public const int AddedCoins = 37;

    public static void Register(World world) => world.RegisterScene(Name, scene => Build(scene.World));

    private static void Build(World world)
    {
        var camera = world.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent(new Camera { BackgroundColor = Color.FromHex("#FFE9D6") });
        camera.AddComponent<_ScaleCamera>();
        var controller = camera.AddComponent<BarsPreviewController>();
        SoundManagerContent.Create(world);
        AdsObject.Create(world);

        // A floor wide enough for any screen, so the sides show what the borders stand on.
        var floor = world.CreateObject("Floor");
        floor.LocalPosition = new Vector3(0f, -7f, 5f);
        floor.AddComponent(new SpriteRenderer { Sprite = world.Pictures.Get(CommonPictures.Sheet, CommonPictures.White), Size = new Vector2(60f, 7.8f), Color = Color.FromHex("#E8C39E") });

        var left = Border(world, "ResetkaL");
        var right = Border(world, "ResetkaR");
        world.CreateObject("GameBackgroundBorder").AddComponent(new GameBacgroundBorder { ResetkaL = left, ResetkaR = right });
        world.CreateObject("EventSystem").AddComponent<_DragTreshold>();

        var canvas = UiBuilder.Canvas(world);
        canvas.AddComponent<MenuManager>();
        var title = UiBuilder.Rect(world, "Title", canvas, new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(900f, 90f));
        var titleText = UiBuilder.Text(title, "Little Bakery", 72f, Color.White);
        titleText.OutlineColor = PopUpFrameBuilder.TitleOutline;
        titleText.OutlineWidth = 6f;

        // Both buttons share one anchor and are offset by -180 and +180, so they stand evenly on
        // either side of the canvas's middle.
        var open = PopUpFrameBuilder.BigButton(world, ButtonOpenShop, canvas, new Vector2(0.5f, 0.36f), new Vector2(-180f, 0f), "Shop");
        var add = PopUpFrameBuilder.BigButton(world, ButtonAddCoins, canvas, new Vector2(0.5f, 0.36f), new Vector2(180f, 0f), "+" + AddedCoins);

        var popUps = PopUpFrameBuilder.Container(world, canvas);
        var shop = ShopPopUp.Build(world, popUps);
        // The bar takes the shop as an argument, so the shop is built first. That leaves the bar
        // created after the pop-up container, which is why it then takes over the container's
        // sibling index.
        var bar = StatusBarLayout.Build(world, canvas, shop);

        // The bar stays under the pop-ups, the blocker over everything.
        bar.Object.SetSiblingIndex(popUps.SiblingIndex);
        StatusBarLayout.FpsCounter(world, canvas);
        UiBuilder.InputBlocker(world, canvas);

        // The controller was added before the bar and the shop existed, so its fields are filled
        // here: Start needs the bar, ClosePopUpShop needs the shop.
        controller.statusBar = bar;
        controller.shopManager = shop;
        open.AddListener(shop.ShowPopUpShop);
        add.AddListener(controller.btnAddCoinsClicked);
    }

    /// <summary>
    /// Sets no position, so both posts start at the same default place and are left to
    /// GameBacgroundBorder, which holds them.
    /// </summary>
    private static SceneObject Border(World world, string name)
    {
        var obj = world.CreateObject(name);
        obj.AddComponent(new SpriteRenderer { Sprite = world.Pictures.Get(StatusBarPictures.Sheet, StatusBarPictures.BorderPost), Size = new Vector2(0.9f, 4.8f), SortingOrder = 2 });
        return obj;
    }
}

/// <summary>The preview scene's controller: shows the saved progress on the bar and closes the shop as the play scenes do.</summary>
public sealed class BarsPreviewController : Component
{
    public _StatusBar? statusBar;
    public _ShopManager? shopManager;

    public void btnAddCoinsClicked()
    {
        MySoundManager.ButtonClickIn(World);
        GameShop.InitShop(World).AnimiranjeDodavanjaNovcica(BarsPreviewScene.AddedCoins, null, "");
    }

    /// <summary>
    /// Raises the input blocker before the close begins and lets Release lower it after
    /// animInactiveTime, so taps are held back in between. bShowShop is cleared at once, without
    /// that wait. With no shop manager there is no blocker, and Release then just waits.
    /// </summary>
    public void ClosePopUpShop()
    {
        MySoundManager.ButtonClickIn(World);
        var blocker = shopManager?.BlockAll;
        if (blocker is not null)
        {
            blocker.BlocksRaycasts = true;
        }

        MenuManager.Find(World)?.ClosePopUpMenu(shopManager?.popUpShop);
        StartSequence(Release(blocker, GameDataManager.Of(World).animInactiveTime));
        _ShopManager.Of(World).bShowShop = false;
    }

    /// <summary>
    /// Makes the last level the selected one, so the Selected values that Start reads have a level
    /// behind them. When Run returns null, no level is chosen here.
    /// </summary>
    protected override void Awake()
    {
        var data = SceneLoading.Run(World, LoadingScene.Map);
        data?.SelectLevel(data.LastLevel);
    }

    protected override void Start()
    {
        var data = GameDataManager.InitDataManager(World);
        var shop = GameShop.InitShop(World);
        // Replaces the shop's displays with one entry, the bar's coin text. This happens before
        // the null check, so without a bar the entry is null.
        shop.txtDispalyCoins = [statusBar?.txtCoins];
        shop.txtFields = null;
        if (statusBar is null)
        {
            Log.Warning("BarsPreviewController: no status bar");
            return;
        }

        // The customer target falls back to 0 when the selected level has no data.
        statusBar.Init(data.SelectedLevel, data.SelectedLevelCoinsEarned, data.SelectedLevelCustomersServed, data.SelectedLevelData?.CustomersPerLevel ?? 0, GameShop.Of(World).Coins);
        statusBar.SetPosition();
        StartSequence(ShowEveryGroup(statusBar));
    }

    /// <summary>
    /// True means the message was handled. The pause message is accepted without doing anything,
    /// and a video that ends outside the shop is logged here without adding coins.
    /// </summary>
    protected override bool OnMessage(string method, object? argument)
    {
        switch (method)
        {
            case nameof(ClosePopUpShop):
                ClosePopUpShop();
                return true;
            case _ShopManager.SetPauseOnMessage:
                return true;
            case GameShop.EndWatchingVideoMessage:
                Log.Info("BarsPreviewController: a video was watched outside the shop");
                return true;
            default:
                return false;
        }
    }

    // The bar hides the coins earned outside the customer scene on its first frame; the preview shows every group.
    private static IEnumerator<Wait> ShowEveryGroup(_StatusBar bar)
    {
        // Switching the groups on before this wait would be undone when the bar hides them.
        yield return Wait.NextFrame;
        bar.Customer?.SetActive(true);
        bar.CoinsPerDay?.SetActive(true);
    }

    private static IEnumerator<Wait> Release(CanvasGroup? blocker, float seconds)
    {
        yield return Wait.ForSeconds(seconds);
        if (blocker is not null)
        {
            blocker.BlocksRaycasts = false;
        }
    }
}
