using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Customers;
using LittleBakery.Game.Economy;
using LittleBakery.Game.Shell.Play;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Decorating;

/// <summary>
/// "Gameplay4", the decorating scene: the child picks a base, a cream and decorations from five scrolling
/// menus; the base and cream replace the cake's two pictures, decorations are placed on it as objects the
/// manipulator moves, scales, turns, mirrors and bins. The finish button writes the finished cake and the
/// customer scene judges it. Locked items open the buy pop-up.
/// </summary>
public sealed partial class MyGameplay04 : PlaySceneController, _DisplayCustomerOrder.IDecoratingTutorial
{
    public const string ImageLockName = "ImageLock";
    public const string ItemPictureName = "Picture";
    public const string TutorialStepsMessage = "TutorialSteps";
    public const string DecorationMenuNote = "Decoration";

    /// <summary>Width of the menu's content, and the height each entry adds to it (plus a margin).</summary>
    public const float MenuWidth = 110f;
    public const float EntryHeight = 120f;
    public const float MenuMargin = 10f;

    public sealed class ClassWide
    {
        /// <summary>The decorating tutorial runs; decided on each first frame.</summary>
        public bool bTutorial = true;

        /// <summary>The tutorial's phase (0 … 15); the controller sets it to 0 on the first frame.</summary>
        public int TutorialPhase;
    }

    public static ClassWide Of(World world) => world.Shared<ClassWide>();

    public SceneObject? btnMenuItem;
    public RectTransform? ScrollContent;
    public RectTransform? HiddenButtons;
    public ScrollRect? scrollRect;
    public _MenuItems? menuItems;
    public Dictionary<int, MenuItemData> menuItemsDict = [];
    public IReadOnlyList<Sprite> ItemiSprites = [];
    public DecorationType CakeBaseShape = DecorationType.Empty;
    public SpriteRenderer? CakeBase;
    public SpriteRenderer? CakeFill;

    /// <summary>Added to both cake pictures' start positions for the star and heart bases.</summary>
    public Vector3 BaseCorrection;

    public Vector3 BaseStartPos;
    public Vector3 FillStartPos;
    public TransformDecoration? decTransform;
    public readonly List<SceneObject> itemButtons = [];
    public readonly List<SceneObject> decorationsList = [];
    public int btnMenuCount;
    public int SelectedMenu;
    public string SelectedItem = "";
    public string SelectedItemToBuy = "";
    public int IDcounter;
    public UiImage? imgBuyDecoration;
    public UiText? txtDecorationPrice;
    public SceneObject? btnDelete;
    public SceneObject? btnDeletePos;
    public SceneObject? PopUpBuyDecoration;

    /// <summary>Where templates of placed decorations are found; the whole scene when unset.</summary>
    public SceneObject? Templates;

    /// <summary>Items unlocked for one use in this scene, each followed by ";".</summary>
    public string temporaryUnlockedDecorations = "";

    public bool bFinisClicked;

    /// <summary>Goes up whenever the cake's base, cream or decorations change, for what shows the cake elsewhere.</summary>
    public int CakeVersion { get; private set; }

    private void CakeChanged() => CakeVersion++;

    public bool bTutorial => Of(World).bTutorial;

    public int TutorialPhase => Of(World).TutorialPhase;

    /// <summary>The tutorial on the main camera, when there is one.</summary>
    private IDecoratingTutorialSteps? TutorialComponent => Object.GetComponent<IDecoratingTutorialSteps>();

    protected override void Awake()
    {
        base.Awake();
        GameShop.InitShop(World);
        HandCoinsToWallet();
        PrepareStartedOnItsOwn(GameData);
    }

    /// <summary>
    /// Started directly (a test or a look at it), no scene before chose a level or read the waiting customer:
    /// the newest level is played with the customer who waits there.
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
        if (data.LastCustomerIndex < 0)
        {
            data.GetCustomerAndOrder();
        }

        Log.Info($"MyGameplay04: started without a chosen level; playing level {data.SelectedLevel} for order \"{data.CustomerOrder}\"");
    }

    protected override void FirstFrame()
    {
        var data = GameData;
        var shared = Of(World);
        if (data.Tutorial > 3 || TutorialComponent is null)
        {
            shared.bTutorial = false;
            if (TutorialComponent is Component tutorial)
            {
                tutorial.Enabled = false;
            }
        }
        else
        {
            Log.Info("TUTORIAL");
            shared.bTutorial = true;
            data.CustomerOrder = OrderString.TutorialOrder;
        }

        shared.TutorialPhase = 0;
        SetMultiTouch();
        StartStartSequence();

        menuItems = new _MenuItems(World);
        if (CakeBase is not null)
        {
            CakeBase.Sprite = null;
            BaseStartPos = CakeBase.Object.Position;
        }

        if (CakeFill is not null)
        {
            CakeFill.Sprite = null;
            FillStartPos = CakeFill.Object.Position;
        }

        InitStatusBar();
        // The bar is not placed for this scene; on squarer screens it keeps clear of the order and pause buttons itself.
        statusBar?.FitBesideButtons();
        HandCoinsToWallet();
        SwitchToGameplayMusic();
        PushBackKeyEntry();
    }

    public override IEnumerator<Wait> ShowPopUp()
    {
        BlockInputFor(AnimInactiveTime);
        bEnableMove = false;
        yield return Wait.ForSeconds(Profile.IntroWait);
        btnStartClick();
        if (bTutorial)
        {
            TutorialComponent?.TutorialSteps(1);
        }
    }

    /// <summary>The base menu is always the first one built.</summary>
    protected override void OnGameStarted() => StartSequence(PodesiMeni(1), nameof(PodesiMeni));

    protected override bool CanPause() => !bTutorial;

    protected override void ReturnFromShop(string previousMenu)
    {
        if (previousMenu == DecorationMenuNote)
        {
            ShowBuyDecorationMenu(SelectedItemToBuy);
        }
    }

    public override void btnHomeClicked()
    {
        var data = GameData;
        data.SelectLevel(data.LastLevel);
        BlockInput();
        PlayClick();
        StartSequence(WaitToLoadLevel(SceneNames.MainScene, ButtonLoadSeconds), nameof(WaitToLoadLevel));
    }

    public override void btnReplyClicked()
    {
        BlockInput();
        PlayClick();
        StartSequence(WaitToLoadLevel(SceneNames.CustomerScene, ButtonLoadSeconds), nameof(WaitToLoadLevel));
    }

    /// <summary>Tells the tutorial the step it asked for was done.</summary>
    private void NextPhase() => World.SendToMainCamera(_DisplayCustomerOrder.NextPhaseMessage);

    protected override bool OnMessage(string method, object? argument)
    {
        switch (method)
        {
            case nameof(ClickMenuButton) when argument is int menu:
                ClickMenuButton(menu);
                return true;
            case nameof(ClickItem) when argument is string item:
                ClickItem(item);
                return true;
            case nameof(ShowBuyDecorationMenu) when argument is string item:
                ShowBuyDecorationMenu(item);
                return true;
            case nameof(btnBuyDecoration):
                btnBuyDecoration();
                return true;
            case nameof(btnExitBuyDecorationMenu):
                btnExitBuyDecorationMenu();
                return true;
            case nameof(btnTemporaryUnlockDecoration):
                btnTemporaryUnlockDecoration();
                return true;
            case GameShop.VideoNotAvailableMessage:
                VideoNotAvailable();
                return true;
            case nameof(btnFinishClicked):
                btnFinishClicked();
                return true;
            case TransformDecoration.DeleteDecorationMessage when argument is SceneObject d:
                DeleteDecoration(d);
                return true;
            case TransformDecoration.PodesiSortingOrderMessage when argument is SceneObject d:
                PodesiSortingOrder(d);
                return true;
            default:
                return base.OnMessage(method, argument);
        }
    }
}
