using System.Numerics;
using LittleBakery.Engine.Animation;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Economy;
using LittleBakery.Game.Shell;
using LittleBakery.Game.Shell.Bars;
using LittleBakery.Game.Shell.PopUps;
using LittleBakery.Game.Shell.Sound;
using LittleBakery.Game.Shell.Startup;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Customers;

/// <summary>
/// The customer scene's controller on its main camera. Each customer comes here twice: once to give an
/// order, which the player accepts (the mixing scene follows), and once more with the finished cake, which
/// is matched against the order and paid for; then the next customer comes, or the level ends.
/// </summary>
public sealed partial class NewCustomerScene : SceneControls
{
    public const string HomeEntry = "btnHomeClicked";
    public const string BlockerName = InputBlocker.Name;
    public const string ShopPopUpName = "PopUpShop";
    public const string ShowCustomerFailure = "GRESKA PRILIKOM PRIKAZIVANJA MUSTERIJE";
    public const string TriggerWin = "tWin";
    public const string TriggerLose = "tLose";

    public const float NewCustomerDelay = 1.8f;
    public const float ShowCustomerDelay = 0.2f;
    public const float ShowOrderDelay = 0.18f;
    public const float TestServedDelay = 1.1f;
    public const float LoadGameplayDelay = 1f;
    public const float WinMenuDelay = 1f;
    public const float ButtonBlockSeconds = 1.5f;

    public sealed class ClassWide
    {
        /// <summary>Customer index of the customer served last.</summary>
        public int PrevCustomerIndex = -1;

        /// <summary>Orders made in this run.</summary>
        public int OrderCounter;
    }

    public static ClassWide Of(World world) => world.Shared<ClassWide>();

    public SceneObject? PopUpLevelComplete;
    public _MenuItems? menuItems;
    public ChangerCharacter? characterChanger;

    /// <summary>The figure's animator; the figure's first child's when unset.</summary>
    public Animator? animChar;

    /// <summary>The order bubble.</summary>
    public SceneObject? CustomerOrderMenu;

    public UiImage? CakeBase;
    public UiImage? Cream;
    public UiImage? Decoration1;
    public UiImage? Decoration2;
    public UiImage? Decoration3;
    public UiImage? Decoration4;
    public UiImage? Decoration5;
    public UiImage? Decoration6;

    /// <summary>The slots' places as the scene made them: base, cream, decorations 1 … 6.</summary>
    public Vector2[] orderMenuDecorationsPositions = new Vector2[OrderSlotLayout.SlotCount];

    /// <summary>The picture sheet loaded last.</summary>
    public IReadOnlyList<Sprite> ItemiSprites = [];

    /// <summary>Coin counters handed to the wallet.</summary>
    public UiText?[] txtCoins = [];

    /// <summary>Counters of the coins earned in this level.</summary>
    public UiText?[] txtCoinsPerDay = [];

    public UiText? txtLevelWin;

    /// <summary>The sparkle played when the order is accepted.</summary>
    public ParticleEmitter? psOrder;

    public Animator? animWinMenu;

    /// <summary>The star images of the level-end pop-up.</summary>
    public SceneObject?[] WinPopupStars = new SceneObject?[3];

    public bool noCream;

    /// <summary>Serving straight from the counter is allowed: the build's developer setting, set by the scene.</summary>
    public bool bDeveloperServe;

    private GameDataManager? _data;
    private bool _leaving;

    private ClassWide Shared => Of(World);

    private GameDataManager Data => _data ??= GameDataManager.InitDataManager(World);

    private GameShop Shop => GameShop.InitShop(World);

    /// <summary>The eight slots in the order of <see cref="OrderSlot"/>.</summary>
    public UiImage?[] Slots => [CakeBase, Cream, Decoration1, Decoration2, Decoration3, Decoration4, Decoration5, Decoration6];

    // ---- buttons ------------------------------------------------------------------------------

    /// <summary>The order is taken: the mixing scene follows a second later.</summary>
    public void btnCustomerOrder_Yes()
    {
        if (Leaving())
        {
            return;
        }

        SetBlocker(true);
        StartSequence(WaitToLoadGameplay(), nameof(WaitToLoadGameplay));
        PlayClick();
        if (psOrder is not null)
        {
            psOrder.Stop();
            psOrder.Play();
        }
    }

    /// <summary>Home, also the back key: the newest level becomes the selected one again.</summary>
    public override void btnHomeClicked()
    {
        if (Leaving())
        {
            return;
        }

        Data.SelectLevel(Data.LastLevel);
        SetBlocker(true);
        StartSequence(WaitToLoadLevel(SceneNames.MainScene, 1f), nameof(WaitToLoadLevel));
        PlayClick();
        StartSequence(SetBlockAll(ButtonBlockSeconds, false), nameof(SetBlockAll));
    }

    /// <summary>The level-end pop-up's replay: the same level from its first customer.</summary>
    public override void btnReplyClicked()
    {
        if (Leaving())
        {
            return;
        }

        var data = Data;
        data.CustomerOrder = "";
        data.CustomerServed = true;
        data.LastCustomerIndex = -1;
        data.PrevLevel = 1;
        data.LastLevel = data.LevelProgressList.Count;
        SetBlocker(true);
        StartSequence(SetBlockAll(ButtonBlockSeconds, false), nameof(SetBlockAll));
        data.SelectLevel(data.SelectedLevel);
        StartSequence(WaitToLoadLevel(SceneNames.CustomerScene, 1f), nameof(WaitToLoadLevel));
        PlayClick();
    }

    /// <summary>The level-end pop-up's next level; after the last level, the map.</summary>
    public override void btnLoadNextClicked()
    {
        if (Leaving())
        {
            return;
        }

        SetBlocker(true);
        StartSequence(SetBlockAll(ButtonBlockSeconds, false), nameof(SetBlockAll));
        var next = Data.SelectedLevel + 1;
        if (next > LevelTable.Count)
        {
            StartSequence(WaitToLoadLevel(SceneNames.MapScene, 1f), nameof(WaitToLoadLevel));
            PlayClick();
            StartSequence(SetBlockAll(ButtonBlockSeconds, false), nameof(SetBlockAll));
            return;
        }

        Data.SelectLevel(next);
        StartSequence(WaitToLoadLevel(SceneNames.CustomerScene, 1f), nameof(WaitToLoadLevel));
        PlayClick();
    }

    /// <summary>
    /// True once home, replay, next or the accepted order has asked for another scene: the first one wins. A release
    /// still pending from the level-end pop-up's opening can free the blocker before the scene changes, and home
    /// (which selects the newest level) then next would select the level after it, one still locked.
    /// </summary>
    private bool Leaving()
    {
        if (_leaving)
        {
            return true;
        }

        _leaving = true;
        return false;
    }

    /// <summary>The shop's close button and the back key's "ClosePopUpShop".</summary>
    public override void ClosePopUpShop()
    {
        SetBlocker(true);
        popUpShop ??= World.FindIncludingInactive(MenuManager.PopUpsName + "/" + ShopPopUpName);
        Manager()?.ClosePopUpMenu(popUpShop);
        StartSequence(SetBlockAll(GameDataManager.Of(World).animInactiveTime, false), nameof(SetBlockAll));
        PlayClick();

        // Other scenes test the flag before reacting to touches; the shop is shut now.
        _ShopManager.Of(World).bShowShop = false;
    }

    /// <summary>
    /// For trying the customer loop before the play scenes exist: the cake counts as a perfect match. Only
    /// with the developer setting on, and only while a customer waits.
    /// </summary>
    public void btnServedClicked()
    {
        if (!bDeveloperServe)
        {
            Log.Warning("NewCustomerScene: serving straight away needs the developer setting DeveloperServeButton");
            return;
        }

        var data = Data;
        if (data.LastCustomerIndex < 0 || data.CustomerServed)
        {
            Log.Info("NewCustomerScene: no customer is waiting to be served");
            return;
        }

        data.FinishedCakeDecorations = data.CustomerOrder;
        TestIsCustomerServed();
    }

    // ---- life ---------------------------------------------------------------------------------

    protected override void Awake()
    {
        Time.TimeScale = 1f;
        _data = SceneLoading.Run(World, LoadingScene.Customer);
        PrepareStartedOnItsOwn(Data);
        Shop.txtDispalyCoins = txtCoins;
        orderMenuDecorationsPositions = OrderSlots.StorePositions(Slots);
        CustomerOrderMenu?.SetActive(false);
    }

    protected override void Start()
    {
        if (psOrder is not null)
        {
            psOrder.Stop();
            foreach (var renderer in psOrder.Object.GetComponentsInChildren<Renderer>(includeInactive: true))
            {
                renderer.SortingOrder = -2;
            }
        }

        statusBar = World.Find(_StatusBar.ObjectName)?.GetComponent<_StatusBar>() ?? statusBar;
        RefreshStatusBar();

        animChar ??= characterChanger is { Object.ChildCount: > 0 } figure ? figure.Object.GetChild(0).GetComponent<Animator>() : null;
        Time.TimeScale = 1f;
        StartSequence(WaitToShowCustomer(), nameof(WaitToShowCustomer));
        menuItems = new _MenuItems(World);

        if (MySoundManager.Instance(World) is { menuMusic.IsPlaying: false } sound)
        {
            sound.Stop_GameplayMusic();
            sound.Play_MenuMusic();
        }

        statusBar?.SetPosition();
        menuManager ??= Manager();
        if (menuManager is null)
        {
            Log.Warning("NewCustomerScene: no pop-up manager on \"Canvas\"; the back key does nothing here");
        }
        else
        {
            menuManager.EscapeButonFunctionStack.Push(HomeEntry);
        }
    }

    protected override bool OnMessage(string method, object? argument)
    {
        switch (method)
        {
            case nameof(btnCustomerOrder_Yes):
                btnCustomerOrder_Yes();
                return true;
            case nameof(btnServedClicked):
                btnServedClicked();
                return true;
            default:
                return base.OnMessage(method, argument);
        }
    }

    // ---- timed sequences ------------------------------------------------------------------------

    public IEnumerator<Wait> WaitToLoadGameplay()
    {
        yield return Wait.ForSeconds(LoadGameplayDelay);
        GoTo(SceneNames.Gameplay1);
    }

    public IEnumerator<Wait> WaitToLoadLevel(string leveName, float timeW)
    {
        yield return Wait.ForSeconds(timeW);
        GoTo(leveName);
    }

    // ---- helpers ---------------------------------------------------------------------------------

    /// <summary>
    /// A scene started directly (for a test or a look at it) has had no map to load the progress and pick a
    /// level: it plays the newest level, keeping a customer who waits there.
    /// </summary>
    private void PrepareStartedOnItsOwn(GameDataManager data)
    {
        if (data.SelectedLevelData is not null)
        {
            return;
        }

        if (data.LevelProgressList.Count == 0)
        {
            data.GetTutorialProgress();
            data.GetLocalData();
        }

        data.PrevLevel = data.LastLevel;
        data.SelectLevel(data.LastLevel);
        Log.Info($"NewCustomerScene: started without a chosen level; playing level {data.SelectedLevel}");
    }

    private LevelData Level => Data.SelectedLevelData ?? LevelTable.Row(Math.Clamp(Data.SelectedLevel, 1, LevelTable.Count));

    private void RefreshStatusBar()
    {
        var data = Data;
        if (statusBar is null)
        {
            Log.Warning("NewCustomerScene: no status bar \"StatusBar\"");
            return;
        }

        statusBar.Init(data.SelectedLevel, data.SelectedLevelCoinsEarned, data.SelectedLevelCustomersServed, Level.CustomersPerLevel, GameShop.Of(World).Coins);
    }

    private void GoTo(string sceneName) => _LevelTransition.Leave(World, sceneName, nameof(NewCustomerScene), () => SetBlocker(false));

    private MenuManager? Manager() => menuManager is { IsDestroyed: false } known ? known : menuManager = MenuManager.Find(World);

    private void PlaySound(Func<MySoundManager, Engine.Audio.AudioSource?> pick)
    {
        if (MySoundManager.Instance(World) is { } sound)
        {
            sound.Play_Sound(pick(sound));
        }
    }
}
