using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Shell.Sound;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Customers;

/// <summary>
/// The play scenes' order window: the order button opens a small window repeating the customer's order as
/// pictures, and closes it again. While it is open the scene's own dragging is paused; in the decorating
/// tutorial it is a step of its own.
/// </summary>
public sealed class _DisplayCustomerOrder : Component
{
    /// <summary>The scene the window keeps its size in; no scene has this name, so the window always scales.</summary>
    public const string UnscaledScene = "CustmerScene";

    public const float DeafSeconds = 0.5f;
    public const float ShowDelay = 0.018f;
    public const string NextPhaseMessage = "NextPhase";
    public const string ShowHelpCloseMessage = "ShowHelpCloseCustomerOrder";

    /// <summary>The tutorial phase in which the decorating tutorial asks for the window.</summary>
    public const int OrderWindowTutorialPhase = 1;

    /// <summary>The mixing controller: a menu is up while <see cref="bMenuVisible"/> is set.</summary>
    public interface IMenuVisibleFlag
    {
        bool bMenuVisible { get; set; }
    }

    /// <summary>The tray and baking controllers: the player may move the scene's objects while set.</summary>
    public interface IEnableMoveFlag
    {
        bool bEnableMove { get; set; }
    }

    /// <summary>The decorating controller: whether its tutorial runs, and the tutorial's phase.</summary>
    public interface IDecoratingTutorial
    {
        bool bTutorial { get; }

        int TutorialPhase { get; }
    }

    public sealed class ClassWide
    {
        /// <summary>The window is open.</summary>
        public bool bVisible;
    }

    public static ClassWide Of(World world) => world.Shared<ClassWide>();

    public SceneObject? CustomerOrderWindow;

    public UiImage? CakeBase;
    public UiImage? Cream;
    public UiImage? Decoration1;
    public UiImage? Decoration2;
    public UiImage? Decoration3;
    public UiImage? Decoration4;
    public UiImage? Decoration5;
    public UiImage? Decoration6;

    public Vector2[] orderMenuDecorationsPositions = new Vector2[OrderSlotLayout.SlotCount];

    /// <summary>The picture sheet loaded last.</summary>
    public IReadOnlyList<Sprite> ItemiSprites = [];

    /// <summary>The order button reacts.</summary>
    public bool bEnableClick = true;

    public bool noCream;

    /// <summary>The largest scale the window may take on this screen; a scene sets it where the window must leave room.</summary>
    public float MaxWindowScale = float.PositiveInfinity;

    private _MenuItems? _menuItems;
    private bool _toldNoTutorial;

    public UiImage?[] Slots => [CakeBase, Cream, Decoration1, Decoration2, Decoration3, Decoration4, Decoration5, Decoration6];

    /// <summary>The window's size for a screen: 1.5 on 16:9, larger on squarer screens, smaller on wider ones.</summary>
    public static float WindowScale(float screenWidth, float screenHeight) => (((screenHeight / screenWidth) - 0.5625f) * 2.66f) + 1.5f;

    public void btnCustomerOrderClicked()
    {
        var scene = World.CurrentSceneName;
        var tutorial = Tutorial();
        var phase = tutorial?.TutorialPhase ?? 0;
        if (!bEnableClick || (scene == SceneNames.Gameplay4 && tutorial is { bTutorial: true } && phase != OrderWindowTutorialPhase))
        {
            return;
        }

        MySoundManager.Instance(World)?.Play_ButtonClick();
        bEnableClick = false;
        var shared = Of(World);
        var tutorialStep = scene == SceneNames.Gameplay4 && phase == OrderWindowTutorialPhase;
        if (shared.bVisible)
        {
            shared.bVisible = false;
            CustomerOrderWindow?.SetActive(false);
            EnableMoveObjects(true);
            if (tutorialStep)
            {
                World.SendToMainCamera(NextPhaseMessage);
            }
        }
        else
        {
            StartSequence(ShowCustomerOrder(), nameof(ShowCustomerOrder));
            shared.bVisible = true;
            EnableMoveObjects(false);
            if (tutorialStep)
            {
                World.SendToMainCamera(ShowHelpCloseMessage);
            }
        }

        StartSequence(EnableClick(), nameof(EnableClick));
    }

    /// <summary>
    /// Switched on again (the cake photo switches the interface off for the frame it is drawn): a switched-off
    /// object's sequences end, so the half second of deafness would otherwise never end and the button stay dead.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        bEnableClick = true;
    }

    public IEnumerator<Wait> EnableClick()
    {
        yield return Wait.ForSeconds(DeafSeconds);
        bEnableClick = true;
    }

    public IEnumerator<Wait> ShowCustomerOrder()
    {
        OrderSlots.RestorePositions(Slots, orderMenuDecorationsPositions);
        SetOrderImages();
        var entries = GameDataManager.Of(World).Instance?.SelectedLevelData?.MaxIngredientsPerCustomer ?? 0;
        OrderSlots.Arrange(OrderSlotLayout.PlayWindow, noCream, entries, Slots);
        yield return Wait.ForSeconds(ShowDelay);
        CustomerOrderWindow?.SetActive(true);
    }

    public void SetOrderImages()
    {
        _menuItems ??= new _MenuItems(World);
        var order = GameDataManager.Of(World).Instance?.CustomerOrder ?? "";
        noCream = OrderSlots.SetOrderImages(World, _menuItems.menuItemsDictionary, order, Slots, ref ItemiSprites);
    }

    /// <summary>Lets the scene's own dragging go on (true) or pauses it while the window is open (false).</summary>
    public void EnableMoveObjects(bool value)
    {
        var controller = World.MainCamera?.Object;
        switch (World.CurrentSceneName)
        {
            case SceneNames.Gameplay1:
                if (controller?.GetComponent<IMenuVisibleFlag>() is { } mixing)
                {
                    mixing.bMenuVisible = !value;
                }
                else
                {
                    Log.Warning("_DisplayCustomerOrder: the mixing scene's camera has no controller with bMenuVisible");
                }

                break;
            case SceneNames.Gameplay2a or SceneNames.Gameplay3:
                if (controller?.GetComponent<IEnableMoveFlag>() is { } play)
                {
                    play.bEnableMove = value;
                }
                else
                {
                    Log.Warning($"_DisplayCustomerOrder: the camera of \"{World.CurrentSceneName}\" has no controller with bEnableMove");
                }

                break;
        }
    }

    protected override void Start()
    {
        if (World.CurrentSceneName != UnscaledScene && CustomerOrderWindow is not null)
        {
            var s = Math.Min(WindowScale(World.Screen.Width, World.Screen.Height), MaxWindowScale);
            CustomerOrderWindow.LocalScale = new Vector3(s, s, 1f);
        }

        Of(World).bVisible = false;
        orderMenuDecorationsPositions = OrderSlots.StorePositions(Slots);
        CustomerOrderWindow?.SetActive(false);
    }

    protected override bool OnMessage(string method, object? argument)
    {
        switch (method)
        {
            case nameof(btnCustomerOrderClicked):
                btnCustomerOrderClicked();
                return true;
            case nameof(EnableMoveObjects) when argument is bool value:
                EnableMoveObjects(value);
                return true;
            default:
                return false;
        }
    }

    private IDecoratingTutorial? Tutorial()
    {
        if (World.CurrentSceneName != SceneNames.Gameplay4)
        {
            return null;
        }

        var tutorial = World.MainCamera?.Object.GetComponent<IDecoratingTutorial>();
        if (tutorial is null && !_toldNoTutorial)
        {
            // Without it the button would answer in every phase and the tutorial would never hear of it.
            _toldNoTutorial = true;
            Log.Warning("_DisplayCustomerOrder: the decorating scene's camera has no controller with the tutorial's phase");
        }

        return tutorial;
    }
}
