using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Shell.PopUps;
using LittleBakery.Game.Shell.Sound;
using LittleBakery.Game.Shell;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Economy;

/// <summary>
/// The shop pop-up "PopUpShop": opened by a scene when the player lacks coins or taps the coin display;
/// its one live button asks for a rewarded video. It sits on the pop-up itself and switches it off on its
/// first frame, so the fitting below scales the whole pop-up.
/// </summary>
public sealed class _ShopManager : Component
{
    public const string ClosePopUpShopEntry = "ClosePopUpShop";
    public const string SetPauseOnMessage = "SetPauseOn";
    public const string WatchVideoId = "WatchVideo";
    public const string BlockerName = InputBlocker.Name;

    /// <summary>Seconds of game time the blocker stays on after opening the shop or a tap on its buttons.</summary>
    public const float BlockSeconds = 1f;

    public sealed class ClassWide
    {
        /// <summary>The shop pop-up is open; scenes test it before reacting to touches.</summary>
        public bool bShowShop;
    }

    public static ClassWide Of(World world) => world.Shared<ClassWide>();

    public MenuManager? menuManager;

    /// <summary>The shop pop-up; this object when the scene sets none.</summary>
    public SceneObject? popUpShop;

    public CanvasGroup? BlockAll;

    // Opened by a scene before this first frame: the first frame must then not close it again.
    private bool _openedBeforeStart;
    private bool _started;

    private ClassWide Shared => Of(World);

    /// <summary>The pop-up's scale for a scene and a screen ratio (width over height); null keeps the scene's own.</summary>
    public static float? FitScale(string sceneName, float ratio) => sceneName switch
    {
        SceneNames.CustomerScene => ((1.7777f - ratio) * -0.45f) + 0.82f,
        SceneNames.MapScene => ((1.7777f - ratio) * -0.19f) + 0.8f,
        _ => null,
    };

    public void ShowPopUpShop()
    {
        SetBlocker(true);
        popUpShop ??= Object;
        menuManager ??= MenuManager.Find(World);
        if (menuManager is not null)
        {
            menuManager.ShowPopUpMenu(popUpShop);
        }
        else
        {
            Log.Warning("_ShopManager: no pop-up manager on \"Canvas\"; the shop opens without it");
            popUpShop.SetActive(true);
            if (popUpShop.GetComponent<GameMenu>() is { } menu)
            {
                menu.IsOpen = true;
            }
        }

        StartSequence(SetBlockAll(BlockSeconds, false));
        World.SendToMainCamera(SetPauseOnMessage, null, requireReceiver: false);
        menuManager?.EscapeButonFunctionStack.Push(ClosePopUpShopEntry, popUpShop.Name);
        Shared.bShowShop = true;
        _openedBeforeStart |= !_started;
    }

    /// <summary>A shop button; only "WatchVideo" does anything more than the click.</summary>
    public void btnBuyClick(string btnID)
    {
        SetBlocker(true);
        if (btnID == WatchVideoId)
        {
            var shop = GameShop.InitShop(World);
            shop.bShopWatchVideo = true;
            shop.WatchVideo();
        }

        StartSequence(SetBlockAll(BlockSeconds, false));
        btnClicked_PlaySound();
    }

    /// <summary>
    /// The close button: the scene's own "ClosePopUpShop" closes the shop. A scene without one still gets
    /// its shop closed, so the player is never stuck behind it.
    /// </summary>
    public void btnCloseClicked()
    {
        if (World.SendToMainCamera(ClosePopUpShopEntry, null, requireReceiver: false))
        {
            return;
        }

        btnClicked_PlaySound();
        SetBlocker(true);
        popUpShop ??= Object;
        menuManager ??= MenuManager.Find(World);
        if (menuManager is not null)
        {
            menuManager.ClosePopUpMenu(popUpShop);
        }
        else
        {
            popUpShop.SetActive(false);
        }

        // Before the pop-up (and with it this component's sequences) is switched off 1.2 s from now.
        StartSequence(SetBlockAll(BlockSeconds, false));
        Shared.bShowShop = false;
    }

    public void btnClicked_PlaySound() => MySoundManager.ButtonClickIn(World);

    // Sets the blocker the shop holds when the wait ends, which may have been taken again meanwhile.
    public IEnumerator<Wait> SetBlockAll(float time, bool blockRays) => InputBlocker.SetBlockAll(TakeBlocker, time, blockRays, () => BlockAll);

    protected override void Start()
    {
        _started = true;
        popUpShop ??= Object;
        if (!_openedBeforeStart)
        {
            Shared.bShowShop = false;
        }

        menuManager ??= MenuManager.Find(World);
        TakeBlocker();
        if (FitScale(World.CurrentSceneName, World.Screen.Aspect) is { } scale)
        {
            Object.LocalScale = new Vector3(scale, scale, scale);
        }

        if (GameDataManager.Of(World).Instance is { Tutorial: > 3 }
            && (World.Find(MenuManager.PopUpsName) ?? World.FindIncludingInactive(MenuManager.PopUpsName))?.Rect is { } popUps)
        {
            popUps.AnchoredPosition = new Vector2(0f, -30f);
        }

        if (!_openedBeforeStart && popUpShop == Object)
        {
            Object.SetActive(false);
        }
    }

    protected override bool OnMessage(string method, object? argument)
    {
        switch (method)
        {
            case nameof(ShowPopUpShop):
                ShowPopUpShop();
                return true;
            case nameof(btnBuyClick):
                btnBuyClick(argument as string ?? "");
                return true;
            case nameof(btnCloseClicked):
                btnCloseClicked();
                return true;
            case nameof(btnClicked_PlaySound):
                btnClicked_PlaySound();
                return true;
            default:
                return false;
        }
    }

    private void SetBlocker(bool blockRays)
    {
        if (TakeBlocker() is { } blocker)
        {
            blocker.BlocksRaycasts = blockRays;
        }
    }

    private CanvasGroup? TakeBlocker() => InputBlocker.Take(World, ref BlockAll, nameof(_ShopManager));
}
