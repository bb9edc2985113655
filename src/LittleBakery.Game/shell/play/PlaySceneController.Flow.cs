using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.Tweening;
using LittleBakery.Game.Economy;
using LittleBakery.Game.Shell.Bars;
using LittleBakery.Game.Shell.PopUps;
using LittleBakery.Game.Shell.Sound;

namespace LittleBakery.Game.Shell.Play;

/// <summary>The first frame, the start and end sequences, the help timer and the hint hand.</summary>
public abstract partial class PlaySceneController
{
    private Sequence? _ending;

    // ---- first frame -------------------------------------------------------------------------------

    /// <summary>
    /// The common first-frame steps in the usual order. A scene whose own steps go between them, or whose
    /// order differs, overrides this and calls the steps itself.
    /// </summary>
    protected virtual void FirstFrame()
    {
        SetMultiTouch();
        StartHelpTimer();
        StartStartSequence();
        InitStatusBar();
        HandCoinsToWallet();
        SwitchToGameplayMusic();
        PushBackKeyEntry();
    }

    public void SetMultiTouch() => World.Input.MultiTouchEnabled = Profile.MultiTouch;

    /// <summary>Starts <see cref="ShowPopUp"/> or <see cref="StartGame"/>, as the scene starts.</summary>
    public void StartStartSequence()
    {
        switch (Profile.Start)
        {
            case StartWith.ShowPopUp:
                StartSequence(ShowPopUp(), nameof(ShowPopUp));
                break;
            case StartWith.StartGame:
                btnStartClick();
                break;
        }
    }

    /// <summary>Fills the status bar with the level being played and the coins, and places it.</summary>
    public void InitStatusBar()
    {
        TakeSceneObjects();
        if (statusBar is null)
        {
            Log.Warning($"{GetType().Name}: no status bar \"{_StatusBar.ObjectName}\" to fill");
            return;
        }

        var data = GameData;
        statusBar.Init(data.SelectedLevel, data.SelectedLevelCoinsEarned, data.SelectedLevelCustomersServed, data.SelectedLevelData?.CustomersPerLevel ?? 0, GameShop.Of(World).Coins);
        statusBar.SetPosition();
    }

    /// <summary>The wallet counts on this scene's coin displays, and on no second ones.</summary>
    public void HandCoinsToWallet()
    {
        TakeSceneObjects();
        var shop = GameShop.InitShop(World);
        shop.txtDispalyCoins = [.. txtCoins];
        shop.txtFields = null;
    }

    /// <summary>From the menu music to the gameplay music, when the menu music is what plays.</summary>
    public void SwitchToGameplayMusic()
    {
        var sound = MySoundManager.Instance(World);
        if (sound?.menuMusic is not { IsPlaying: true })
        {
            return;
        }

        sound.Stop_MenuMusic();
        sound.Play_GameplayMusic();
    }

    public void PushBackKeyEntry()
    {
        TakeSceneObjects();
        if (menuManager is null)
        {
            Log.Warning($"{GetType().Name}: no pop-up manager; the back key does nothing here");
            return;
        }

        menuManager.EscapeButonFunctionStack.Push(Profile.BackKeyEntry);
    }

    // ---- start and end -----------------------------------------------------------------------------

    /// <summary>The intro step of "Gameplay2a" and "Gameplay4": no moves, the hint gone or input blocked, then the start.</summary>
    public virtual IEnumerator<Wait> ShowPopUp()
    {
        bEnableMove = false;
        if (Profile.Intro == IntroStep.HideHint)
        {
            HideHint(0f);
        }
        else
        {
            BlockInputFor(AnimInactiveTime);
        }

        yield return Wait.ForSeconds(Profile.IntroWait);
        btnStartClick();
    }

    public void btnStartClick() => StartSequence(StartGame(), nameof(StartGame));

    /// <summary>Waits the scene's start time, then lets the player act and the scene show its first hint.</summary>
    public virtual IEnumerator<Wait> StartGame()
    {
        yield return Wait.ForSeconds(Profile.StartWait);
        bEnableMove = true;
        bStartGame = true;
        OnGameStarted();
    }

    /// <summary>Runs <see cref="ShowEndMenu"/> (once: a second call while it runs is ignored).</summary>
    public void StartEndMenu()
    {
        if (_ending is { IsRunning: true })
        {
            return;
        }

        _ending = StartSequence(ShowEndMenu(), nameof(ShowEndMenu));
    }

    /// <summary>The scene's work is done: no menu, straight on to the next scene.</summary>
    public virtual IEnumerator<Wait> ShowEndMenu()
    {
        if (Profile.EndBlocksInput)
        {
            BlockInput();
        }

        StopHelpTimer();
        HideHint();
        RaiseTutorial();
        bEnableMove = false;
        yield return Wait.ForSeconds(Profile.EndWait);
        btnLoadNextClicked();
    }

    /// <summary>Raises the scene's tutorial flag when it is below the scene's stage, and saves it.</summary>
    public bool RaiseTutorial()
    {
        if (Profile.EndTutorial is not { } raise)
        {
            return false;
        }

        var data = GameData;
        if (PlaySceneProfile.Read(data, raise.Flag) >= raise.Stage)
        {
            return false;
        }

        PlaySceneProfile.Write(data, raise.Flag, raise.Stage);
        data.SaveTutorialProgress();
        return true;
    }

    // ---- help --------------------------------------------------------------------------------------

    /// <summary>Starts the help timer when the tutorial stage allows it; false when the scene has none now.</summary>
    public bool StartHelpTimer()
    {
        if (Profile.Help?.For(GameData) is not { } times)
        {
            return false;
        }

        TimeToShowHelp = times.TimeToShowHelp;
        StopHelpTimer();
        InvokeRepeating(nameof(TestHelpNeeded), TestHelpNeeded, times.FirstRun, HelpStep);
        return true;
    }

    public void StopHelpTimer() => CancelInvoke(nameof(TestHelpNeeded));

    public bool IsHelpTimerRunning => IsInvoking(nameof(TestHelpNeeded));

    /// <summary>The help timer's tick: counts idle time while nothing holds it back and shows the hint when it is due.</summary>
    public void TestHelpNeeded()
    {
        if (!bStartGame)
        {
            return;
        }

        if (CurrentTimeToShowHelp == 0f)
        {
            bShowHelp = false;
        }

        if (Profile.HelpCountsAlways || !HelpHeldBack)
        {
            CurrentTimeToShowHelp += HelpStep;
        }

        if (CurrentTimeToShowHelp == TimeToShowHelp)
        {
            bShowHelp = true;
            ShowHelp();
        }
    }

    /// <summary>Idle time does not count while paused, in the shop or behind a pop-up.</summary>
    protected virtual bool HelpHeldBack => bPause || _ShopManager.Of(World).bShowShop || MenuManager.Of(World).bPopUpVisible;

    // ---- the hint hand -----------------------------------------------------------------------------

    public void ShowHint(float seconds = _HandPointer.FadeSeconds) => Hand?.FadeIn(seconds);

    /// <summary>Fades the hand out; it stays active, so a move or a fade in picks up from there.</summary>
    public void HideHint(float seconds = _HandPointer.FadeSeconds) => Hand?.FadeOut(seconds);

    /// <summary>Glides the hand's fingertip to a point (world units) over <paramref name="time"/> s.</summary>
    public Tween? MoveHintTo(Vector3 position, float time, float delay = 0f, Action? onComplete = null) => Hand?.MoveTo(position, time, delay, onComplete);
}
