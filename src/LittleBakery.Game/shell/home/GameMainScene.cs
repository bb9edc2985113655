/*
 * Runs the home scene: it starts the level map, closes pop-ups, opens the developer page and
 * quits. Start puts the quit entry on the menu manager's back-key stack, and the closing methods
 * take their own entries off the top again. Buttons and back-key entries can reach the public
 * methods by name through OnMessage. Methods that begin an animation raise a shared input blocker
 * first and lower it through a timed sequence. The menu manager and the blocker are looked up on
 * demand and kept, and a missing one is tolerated.
 */
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Economy.Rate;
using LittleBakery.Game.Economy;
using LittleBakery.Game.Shell.PopUps;
using LittleBakery.Game.Shell.Sound;
using LittleBakery.Game.Shell.Startup;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Shell.Home;

/// <summary>
/// The home scene's controller on its main camera: the play button, the closing handlers the back key
/// runs, the developer page and the back key's base entry, which quits the game.
/// </summary>
public sealed class GameMainScene : Component
{
    public const string ExitGameEntry = "ExitGame";
    public const string BlockerName = InputBlocker.Name;
    public const string DailyRewardName = "DailyReward";
    public const string ShopPopUpName = "PopUpShop";

    public MenuManager? menuManager;

    /// <summary>The input blocker "ForegroundBlockAll".</summary>
    public CanvasGroup? BlockAll;

    /// <summary>The shop pop-up; "PopUps/PopUpShop" when the scene sets none.</summary>
    public SceneObject? popUpShop;

    private bool _toldNoBlocker;

    public void btnPlayClicked()
    {
        // Blocks touches before the curtain starts, so a second tap cannot start another load; on
        // the curtain path nothing here lowers the blocker again.
        SetBlocker(true);
        if (_LevelTransition.Instance(World) is { } curtain)
        {
            curtain.HideScene(SceneNames.MapScene);
        }
        else
        {
            Log.Warning("GameMainScene: no transition curtain; loading the map directly");
            // Lowered before the load because Manager() can return null; then no scene is loaded,
            // and a raised blocker would leave the home scene unusable.
            SetBlocker(false);
            Manager()?.LoadScene(SceneNames.MapScene);
        }

        MySoundManager.ButtonClickIn(World);
    }

    /// <summary>The back key's base entry: leaves the game.</summary>
    public void ExitGame() => World.Quit();

    /// <summary>The back key's "ClosePopUpByName*" entries and the pop-ups' "X".</summary>
    public void ClosePopUpByName(string popUpName)
    {
        var manager = Manager();
        if (manager is null)
        {
            return;
        }

        if (World.Find(popUpName) is { } popUp)
        {
            manager.ClosePopUpMenu(popUp);
        }
        else
        {
            Log.Warning($"GameMainScene: no open pop-up \"{popUpName}\" to close");
        }

        // Runs even when no pop-up was found, so a leftover entry for that name does not stay on
        // top and swallow the next back key.
        manager.EscapeButonFunctionStack.PopIfTopCloses(popUpName);
    }

    /// <summary>
    /// Unlike the other closers, this leaves the hiding to the prompt's own component and does not
    /// touch the back-key stack itself.
    /// </summary>
    public void ClosePopUpRate()
    {
        var popUp = World.FindIncludingInactive(Rate_Us.PopUpName);
        if (popUp?.GetComponent<Rate_Us>() is { } rate)
        {
            rate.HideRateMenu(popUp);
        }
        else
        {
            Log.Warning("GameMainScene: no rate prompt to close");
        }
    }

    /// <summary>The shop's close button and the back key's "ClosePopUpShop".</summary>
    public void ClosePopUpShop()
    {
        MySoundManager.ButtonClickIn(World);
        SetBlocker(true);
        var manager = Manager();
        // The search includes inactive objects, and the result is kept for later closes.
        popUpShop ??= World.FindIncludingInactive(MenuManager.PopUpsName + "/" + ShopPopUpName);
        manager?.ClosePopUpMenu(popUpShop);
        // Lowers the blocker raised above once animInactiveTime has passed, which keeps taps out
        // while the pop-up closes.
        StartSequence(SetBlockAll(GameDataManager.Of(World).animInactiveTime, false), nameof(SetBlockAll));
        // Pops only the shop's own entry. With "ExitGame" alone on the stack, the top does not
        // match and stays, so the back key can still quit. Count is tested first so that Peek
        // never meets an empty stack.
        if (manager?.EscapeButonFunctionStack is { Count: > 0 } stack && stack.Peek() == _ShopManager.ClosePopUpShopEntry)
        {
            stack.Pop();
        }

        _ShopManager.Of(World).bShowShop = false;
    }

    /// <summary>Run by the back key while the daily reward is shown: collects it.</summary>
    public void CloseDailyReward()
    {
        if (World.FindIncludingInactive(DailyRewardName) is { } reward)
        {
            reward.SendMessage("Collect");
        }
    }

    /// <summary>The click of the scene's other buttons, which keep touches off while their pop-up animates.</summary>
    public void btnClicked_PlaySound()
    {
        MySoundManager.ButtonClickIn(World);
        SetBlocker(true);
        StartSequence(SetBlockAll(GameDataManager.Of(World).animInactiveTime, false), nameof(SetBlockAll));
    }

    /// <summary>Opens the maker's developer page after the grown-up check; with none set, a thank-you card.</summary>
    public void RateUs()
    {
        var address = GameSetup.Settings(World).DeveloperPageAddress;
        if (string.IsNullOrEmpty(address))
        {
            Ads.AdsMessages.ThankYou(World);
            return;
        }

        Ads.LinkOpener.OpenChecked(World, address, nameof(GameMainScene));
    }

    public IEnumerator<Wait> SetBlockAll(float time, bool blockRays) => InputBlocker.SetBlockAll(TakeBlocker, time, blockRays);

    protected override void Awake() => Time.TimeScale = 1f;

    protected override void Start()
    {
        var manager = Manager();
        // Pushed as the scene starts so that it lies beneath the entries of pop-ups opened later.
        manager?.EscapeButonFunctionStack.Push(ExitGameEntry);
        HomeSounds.SwitchToMenuMusic(World);
        if (GameShop.Of(World).Instance is { } wallet)
        {
            // A play scene hands its coin displays to the wallet; dropping them here keeps the
            // wallet from counting on texts of a scene that has been left.
            wallet.txtDispalyCoins = null;
        }
    }

    /// <summary>
    /// Maps a message name to its method and returns true when handled. ClosePopUpByName also needs
    /// a string argument; with null or another type it falls to the default and returns false.
    /// </summary>
    protected override bool OnMessage(string method, object? argument)
    {
        switch (method)
        {
            case nameof(btnPlayClicked):
                btnPlayClicked();
                return true;
            case nameof(ExitGame):
                ExitGame();
                return true;
            case nameof(ClosePopUpByName) when argument is string name:
                ClosePopUpByName(name);
                return true;
            case nameof(ClosePopUpRate):
                ClosePopUpRate();
                return true;
            case nameof(ClosePopUpShop):
                ClosePopUpShop();
                return true;
            case nameof(CloseDailyReward):
                CloseDailyReward();
                return true;
            case nameof(btnClicked_PlaySound):
                btnClicked_PlaySound();
                return true;
            case nameof(RateUs):
                RateUs();
                return true;
            default:
                return false;
        }
    }

    private MenuManager? Manager()
    {
        // The pattern fails for null and for a destroyed manager alike, so a stale reference is
        // looked up afresh.
        if (menuManager is { IsDestroyed: false })
        {
            return menuManager;
        }

        menuManager = MenuManager.Find(World);
        if (menuManager is null)
        {
            Log.Warning("GameMainScene: no MenuManager on \"Canvas\"");
        }

        return menuManager;
    }

    private void SetBlocker(bool blockRays)
    {
        if (TakeBlocker() is { } blocker)
        {
            blocker.BlocksRaycasts = blockRays;
        }
    }

    private CanvasGroup? TakeBlocker() => InputBlocker.Take(World, ref BlockAll, nameof(GameMainScene), ref _toldNoBlocker);
}
