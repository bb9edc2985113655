using LittleBakery.Engine.Core;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Shell.Bars;
using LittleBakery.Game.Shell.PopUps;
using LittleBakery.Game.Shell.Sound;

namespace LittleBakery.Game.Shell;

/// <summary>The shared controls a scene answers through <see cref="SceneControls"/>.</summary>
[Flags]
public enum SceneControl
{
    None = 0,
    Home = 1,
    Replay = 2,
    Next = 4,
    CloseShop = 8,
    Banner = 16,
    All = Home | Replay | Next | CloseShop | Banner,
}

/// <summary>
/// What the controllers of the customer scene, the map and the play scenes share on their main camera: home,
/// replay, next, closing the shop and the banner, reached by message name, and the blocker, pop-up manager,
/// status bar and click they work with. Each scene says what its controls do and which it answers
/// (<see cref="Answered"/>); a message for a control it does not answer goes on unhandled.
/// </summary>
public abstract class SceneControls : Component
{
    public MenuManager? menuManager;

    /// <summary>The input blocker; taken from "ForegroundBlockAll" when unset.</summary>
    public CanvasGroup? BlockAll;

    public SceneObject? popUpShop;

    public _StatusBar? statusBar;

    private bool _toldNoBlocker;

    /// <summary>The shared controls this scene answers; all of them unless it says otherwise.</summary>
    protected virtual SceneControl Answered => SceneControl.All;

    /// <summary>Home, usually also the back key's entry.</summary>
    public abstract void btnHomeClicked();

    /// <summary>The shop's close button and the back key's "ClosePopUpShop".</summary>
    public abstract void ClosePopUpShop();

    /// <summary>Play the level (or the scene) again.</summary>
    public virtual void btnReplyClicked() => Log.Warning($"{GetType().Name}: this scene has no replay");

    /// <summary>On to what comes next.</summary>
    public virtual void btnLoadNextClicked() => Log.Warning($"{GetType().Name}: this scene has nothing next");

    /// <summary>The banner came or went: the status bar is placed again out of its way.</summary>
    public virtual void btnShowHideBanner()
    {
        var bar = (World.Find(_StatusBar.ObjectName) ?? World.FindIncludingInactive(_StatusBar.ObjectName))?.GetComponent<_StatusBar>() ?? statusBar;
        if (bar is null)
        {
            Log.Warning($"{GetType().Name}: no \"{_StatusBar.ObjectName}\" to re-place");
            return;
        }

        bar.SetPosition();
    }

    /// <summary>Waits <paramref name="time"/> s of game time, then sets the blocker's touch blocking.</summary>
    public IEnumerator<Wait> SetBlockAll(float time, bool blockRays) => InputBlocker.SetBlockAll(TakeBlocker, time, blockRays);

    /// <summary>Sets the blocker's touch blocking at once.</summary>
    protected void SetBlocker(bool blockRays)
    {
        if (TakeBlocker() is { } blocker)
        {
            blocker.BlocksRaycasts = blockRays;
        }
    }

    protected CanvasGroup? TakeBlocker() => InputBlocker.Take(World, ref BlockAll, GetType().Name, ref _toldNoBlocker);

    protected void PlayClick() => MySoundManager.Instance(World)?.Play_ButtonClick();

    protected override bool OnMessage(string method, object? argument)
    {
        switch (method)
        {
            case nameof(btnHomeClicked) when Answers(SceneControl.Home):
                btnHomeClicked();
                return true;
            case nameof(btnReplyClicked) when Answers(SceneControl.Replay):
                btnReplyClicked();
                return true;
            case nameof(btnLoadNextClicked) when Answers(SceneControl.Next):
                btnLoadNextClicked();
                return true;
            case nameof(ClosePopUpShop) when Answers(SceneControl.CloseShop):
                ClosePopUpShop();
                return true;
            case nameof(btnShowHideBanner) when Answers(SceneControl.Banner):
                btnShowHideBanner();
                return true;
            default:
                return false;
        }
    }

    private bool Answers(SceneControl control) => (Answered & control) == control;
}
