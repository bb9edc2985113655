using LittleBakery.Engine.Core;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Economy;
using LittleBakery.Game.Shell.Bars;
using LittleBakery.Game.Shell.PopUps;
using LittleBakery.Game.Shell.Startup;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Shell.Play;

/// <summary>
/// The controls every play scene shares, on the scene's main camera: pause and play, home, replay and next
/// (reached as the other scenes' are, through <see cref="SceneControls"/>), the help timer, the start and end
/// sequences and the first-frame steps. What differs between the scenes comes from <see cref="Profile"/>; a scene controller derives from
/// this, adds its own work through the virtual steps and its own messages through <see cref="OnMessage"/>.
/// </summary>
public abstract partial class PlaySceneController : SceneControls
{
    public const string PauseEntry = "btnPauseClicked";
    public const string BlockerName = InputBlocker.Name;
    public const string PopUpPauseName = "PopUpPause";
    public const string PopUpShopName = "PopUpShop";
    public const string HandPointerName = "HandPointer";

    /// <summary>The help timer's period, and what it adds to the idle clock each time.</summary>
    public const float HelpStep = 0.5f;

    /// <summary>Seconds every button waits before asking the curtain to close.</summary>
    public const float ButtonLoadSeconds = 1f;

    public SceneObject? PopUpPause;
    public _ShopManager? shopManager;

    /// <summary>The scene's coin displays, handed to the wallet on the first frame; the status bar's when unset.</summary>
    public UiText?[] txtCoins = [];

    public SceneObject? HandPointer;

    public bool bStartGame;
    public bool bPause;
    public bool bEnableMove;

    public float TimeToShowHelp = 10f;

    /// <summary>Idle seconds counted in steps of 0.5, which binary floats hold exactly, so the equality test is safe.</summary>
    public float CurrentTimeToShowHelp;

    public bool bShowHelp;

    /// <summary>Which pop-up sent the player to the shop, to return to it when the shop closes; empty for none.</summary>
    public string PrethodniMeni = "";

    private PlaySceneProfile? _profile;
    private bool _toldNoHand;

    /// <summary>The scene's values: the table's row for the scene this controller runs in, unless one is given.</summary>
    public PlaySceneProfile Profile
    {
        get => _profile ??= PlaySceneProfile.For(World.CurrentSceneName) ?? NoProfile();
        set => _profile = value;
    }

    /// <summary>The game state, made when a scene is started on its own.</summary>
    protected GameDataManager GameData => GameDataManager.InitDataManager(World);

    protected float AnimInactiveTime => GameDataManager.Of(World).animInactiveTime;

    /// <summary>The hint hand's motion, if the scene has a hand.</summary>
    public _HandPointer? Hand
    {
        get
        {
            HandPointer ??= World.FindIncludingInactive(HandPointerName);
            var hand = HandPointer?.GetComponent<_HandPointer>();
            if (hand is null && !_toldNoHand)
            {
                _toldNoHand = true;
                Log.Warning($"{GetType().Name}: this scene has no hint hand \"{HandPointerName}\"");
            }

            return hand;
        }
    }

    // ---- the blocker and leaving -----------------------------------------------------------------

    /// <summary>Sets the blocker at once.</summary>
    public void BlockInput()
    {
        TakeBlocker();
        if (BlockAll is { IsDestroyed: false } blocker)
        {
            blocker.BlocksRaycasts = true;
        }
    }

    /// <summary>The usual pairing: the blocker at once, released <paramref name="seconds"/> later.</summary>
    public void BlockInputFor(float seconds)
    {
        BlockInput();
        StartSequence(SetBlockAll(seconds, false), nameof(SetBlockAll));
    }

    /// <summary>Waits <paramref name="timeW"/> s, then asks the curtain to close and load <paramref name="leveName"/>.</summary>
    public IEnumerator<Wait> WaitToLoadLevel(string leveName, float timeW)
    {
        yield return Wait.ForSeconds(timeW);
        _LevelTransition.Leave(World, leveName, GetType().Name);
    }

    // ---- buttons -----------------------------------------------------------------------------------

    /// <summary>Home: the newest level becomes current again, and the home scene follows.</summary>
    public override void btnHomeClicked()
    {
        var data = GameData;
        data.SelectLevel(data.LastLevel);
        HomeReplayInput();
        StartSequence(WaitToLoadLevel(SceneNames.MainScene, ButtonLoadSeconds), nameof(WaitToLoadLevel));
        PlayClick();
    }

    /// <summary>Replay: back to the customer scene with the level and the waiting customer as they are.</summary>
    public override void btnReplyClicked()
    {
        HomeReplayInput();
        StartSequence(WaitToLoadLevel(SceneNames.CustomerScene, ButtonLoadSeconds), nameof(WaitToLoadLevel));
        PlayClick();
    }

    /// <summary>On to the next scene of the chain; no click, as nobody tapped.</summary>
    public override void btnLoadNextClicked()
    {
        BlockInput();
        var next = NextScene;
        if (string.IsNullOrEmpty(next))
        {
            Log.Warning($"{GetType().Name}: no next scene after \"{World.CurrentSceneName}\"");
            return;
        }

        StartSequence(WaitToLoadLevel(next, ButtonLoadSeconds), nameof(WaitToLoadLevel));
    }

    /// <summary>The pause button and the back key's base entry: opens the pause pop-up once the scene has started.</summary>
    public virtual void btnPauseClicked()
    {
        if (!Profile.HasPause || (!bStartGame && !Profile.PauseBeforeStart) || !CanPause())
        {
            return;
        }

        BlockInputFor(Profile.PauseReleaseAfter);
        bEnableMove = false;
        bPause = true;
        OnPause();
        OpenPausePopUp();
        PlayClick();
    }

    /// <summary>The pause pop-up's play button: closes it and lets the player go on.</summary>
    public virtual void btnPlayClicked()
    {
        BlockInputFor(Profile.PlayReleaseAfter);
        ClosePausePopUp();
        PlayClick();
        bPause = false;
        if (Profile.PlayMovesAfter > 0f)
        {
            StartSequence(ContinueGameplay(Profile.PlayMovesAfter), nameof(ContinueGameplay));
        }
        else
        {
            bEnableMove = bStartGame;
        }

        OnResume();
    }

    /// <summary>Waits, then lets the player move again (if the scene has started).</summary>
    public IEnumerator<Wait> ContinueGameplay(float wait)
    {
        yield return Wait.ForSeconds(wait);
        bEnableMove = bStartGame;
    }

    /// <summary>The shop's close button and the back key's "ClosePopUpShop": closes the shop and returns to the pop-up noted before it.</summary>
    public override void ClosePopUpShop()
    {
        PlayClick();
        BlockInput();
        TakeSceneObjects();
        if (menuManager is null)
        {
            Log.Warning($"{GetType().Name}: no pop-up manager to close the shop with");
            popUpShop?.SetActive(false);
        }
        else
        {
            menuManager.ClosePopUpMenu(popUpShop);
        }

        StartSequence(SetBlockAll(AnimInactiveTime, false), nameof(SetBlockAll));
        _ShopManager.Of(World).bShowShop = false;
        var previous = PrethodniMeni;
        PrethodniMeni = "";
        ReturnFromShop(previous);
    }

    /// <summary>The shop opened ("SetPauseOn"); scenes that stop their work while it is open override this.</summary>
    public virtual void SetPauseOn()
    {
    }

    /// <summary>A rewarded video ended ("EndWatchingVideo"); the scene grants its own reward.</summary>
    public virtual void EndWatchingVideo(bool bFinishWatching) =>
        Log.Info($"{GetType().Name}: a video ended ({bFinishWatching}) with no reward of this scene waiting");

    // ---- steps a scene adds to ---------------------------------------------------------------------

    /// <summary>Where <see cref="btnLoadNextClicked"/> goes.</summary>
    protected virtual string? NextScene => Profile.NextScene;

    /// <summary>Further conditions of the scene for pausing (no scene pop-up open, no tutorial …).</summary>
    protected virtual bool CanPause() => true;

    /// <summary>The scene's own flags that stop its work while paused.</summary>
    protected virtual void OnPause()
    {
    }

    /// <summary>The scene's own flags that let its work go on after play.</summary>
    protected virtual void OnResume()
    {
    }

    protected virtual void OpenPausePopUp()
    {
        TakeSceneObjects();
        if (PopUpPause is null)
        {
            Log.Warning($"{GetType().Name}: this scene has no pause pop-up \"{PopUpPauseName}\"");
            return;
        }

        if (menuManager is null)
        {
            Log.Warning($"{GetType().Name}: no pop-up manager; the pause pop-up opens without it");
            PopUpPause.SetActive(true);
            if (PopUpPause.GetComponent<GameMenu>() is { } menu)
            {
                menu.IsOpen = true;
            }

            return;
        }

        menuManager.ShowPopUpMenu(PopUpPause);
    }

    protected virtual void ClosePausePopUp()
    {
        TakeSceneObjects();
        if (PopUpPause is null)
        {
            return;
        }

        if (menuManager is null)
        {
            PopUpPause.SetActive(false);
            return;
        }

        menuManager.ClosePopUpMenu(PopUpPause);
    }

    /// <summary>The shop closed; <paramref name="previousMenu"/> is what <see cref="PrethodniMeni"/> noted (already cleared).</summary>
    protected virtual void ReturnFromShop(string previousMenu)
    {
        if (previousMenu.Length > 0)
        {
            Log.Warning($"{GetType().Name}: no pop-up to return to for \"{previousMenu}\"");
        }
    }

    /// <summary>The scene's first hint, once <see cref="StartGame"/> has let the player act.</summary>
    protected virtual void OnGameStarted()
    {
    }

    /// <summary>The idle hint is due (<see cref="bShowHelp"/> is set); the scene shows where to act. By default the hand fades in.</summary>
    protected virtual void ShowHelp() => ShowHint();

    // ---- life ------------------------------------------------------------------------------------

    protected override void Awake()
    {
        if (Profile.Loading is { } loading)
        {
            SceneLoading.Run(World, loading);
        }

        TakeSceneObjects();
    }

    // Scenes change their first frame through FirstFrame, so the common steps are never skipped by accident.
    protected sealed override void Start() => FirstFrame();

    protected override bool OnMessage(string method, object? argument)
    {
        switch (method)
        {
            case nameof(btnPauseClicked):
                btnPauseClicked();
                return true;
            case nameof(btnPlayClicked):
                btnPlayClicked();
                return true;
            case nameof(btnStartClick):
                btnStartClick();
                return true;
            case nameof(ShowPopUp):
                StartSequence(ShowPopUp(), nameof(ShowPopUp));
                return true;
            case nameof(StartGame):
                btnStartClick();
                return true;
            case nameof(ShowEndMenu):
                StartEndMenu();
                return true;
            case nameof(TestHelpNeeded):
                TestHelpNeeded();
                return true;
            case _ShopManager.SetPauseOnMessage:
                SetPauseOn();
                return true;
            case GameShop.EndWatchingVideoMessage:
                EndWatchingVideo(argument is true);
                return true;
            default:
                return base.OnMessage(method, argument);
        }
    }

    /// <summary>Takes what the scene did not set: the manager, blocker, pop-ups, shop, status bar, hand and coin displays.</summary>
    protected void TakeSceneObjects()
    {
        menuManager ??= MenuManager.Find(World);
        TakeBlocker();
        PopUpPause ??= World.FindIncludingInactive(PopUpPauseName);
        shopManager ??= (popUpShop ?? World.FindIncludingInactive(PopUpShopName))?.GetComponent<_ShopManager>();
        popUpShop ??= shopManager?.popUpShop ?? shopManager?.Object;
        statusBar ??= (World.Find(_StatusBar.ObjectName) ?? World.FindIncludingInactive(_StatusBar.ObjectName))?.GetComponent<_StatusBar>();
        HandPointer ??= World.FindIncludingInactive(HandPointerName);
        if (txtCoins.Length == 0 && statusBar?.txtCoins is { } coins)
        {
            txtCoins = [coins];
        }
    }

    private void HomeReplayInput()
    {
        var profile = Profile;
        if (profile.HomeReplayStopsMoves)
        {
            bEnableMove = false;
        }

        if (!profile.HomeReplayBlocksInput)
        {
            return;
        }

        if (profile.HomeReplayReleaseAfter is { } release)
        {
            BlockInputFor(release);
        }
        else
        {
            BlockInput();
        }
    }

    private PlaySceneProfile NoProfile()
    {
        Log.Warning($"{GetType().Name}: \"{World.CurrentSceneName}\" is not a play scene of the table; using plain values");
        return new PlaySceneProfile { SceneName = World.CurrentSceneName };
    }
}
