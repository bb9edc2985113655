using System.Collections.Frozen;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Shell.Play;

/// <summary>Which tutorial flag of the game state a rule reads or raises.</summary>
public enum TutorialFlag
{
    Tutorial,
    TutorialMiniGame1,
    TutorialMiniGame2,
}

/// <summary>What the first frame starts: the intro pop-up step, the start itself, or nothing (the scene starts itself).</summary>
public enum StartWith
{
    StartGame,
    ShowPopUp,
    Own,
}

/// <summary>What <c>ShowPopUp</c> does before its wait besides stopping the player's moves.</summary>
public enum IntroStep
{
    /// <summary>The hint hand is made see-through at once.</summary>
    HideHint,

    /// <summary>The input blocker is set and released after <c>animInactiveTime</c>.</summary>
    BlockInput,
}

/// <summary>When the help timer first runs, and after how many idle seconds it shows the hint.</summary>
public sealed record HelpTimes(float FirstRun, float TimeToShowHelp);

/// <summary>
/// The help timer runs with <see cref="Above"/> while the flag is above <see cref="RunsAbove"/>, else with
/// <see cref="Otherwise"/>; a null side means no timer.
/// </summary>
public sealed record HelpTimerRule(TutorialFlag Flag, int RunsAbove, HelpTimes? Above, HelpTimes? Otherwise = null)
{
    public HelpTimes? For(GameDataManager? data) => PlaySceneProfile.Read(data, Flag) > RunsAbove ? Above : Otherwise;
}

/// <summary>The end sequence raises the flag to <see cref="Stage"/> when it is below it, and saves it.</summary>
public sealed record TutorialRaise(TutorialFlag Flag, int Stage);

/// <summary>
/// What differs between the play scenes in their shared controls: how they start and end, the help timer,
/// what home and replay do to input, and the timings of pause and play. The scene's own steps are added by
/// its controller.
/// </summary>
public sealed record PlaySceneProfile
{
    public required string SceneName { get; init; }

    /// <summary>What the state loads when the scene's objects are made; null: the scene loads its own.</summary>
    public LoadingScene? Loading { get; init; }

    public bool MultiTouch { get; init; }

    public StartWith Start { get; init; } = StartWith.StartGame;

    public IntroStep Intro { get; init; } = IntroStep.HideHint;

    /// <summary>Seconds <c>ShowPopUp</c> waits before <c>btnStartClick</c>.</summary>
    public float IntroWait { get; init; } = 1f;

    /// <summary>Seconds <c>StartGame</c> waits before the player may act.</summary>
    public float StartWait { get; init; }

    public HelpTimerRule? Help { get; init; }

    /// <summary>The mini-games count idle time even while paused, in the shop or behind a pop-up.</summary>
    public bool HelpCountsAlways { get; init; }

    /// <summary>Where <c>btnLoadNextClicked</c> goes; null: the scene decides.</summary>
    public string? NextScene { get; init; }

    public bool EndBlocksInput { get; init; }

    public TutorialRaise? EndTutorial { get; init; }

    /// <summary>Seconds between the end of the scene's work and <c>btnLoadNextClicked</c>.</summary>
    public float EndWait { get; init; }

    public bool HomeReplayBlocksInput { get; init; } = true;

    /// <summary>Seconds after which home and replay release the blocker again; null keeps it on.</summary>
    public float? HomeReplayReleaseAfter { get; init; }

    public bool HomeReplayStopsMoves { get; init; }

    public bool HasPause { get; init; } = true;

    /// <summary>The mini-games' pause works before their start sequence has finished.</summary>
    public bool PauseBeforeStart { get; init; }

    public float PauseReleaseAfter { get; init; } = 1.2f;

    public float PlayReleaseAfter { get; init; } = 1.2f;

    /// <summary>Seconds after play before the player may move again (0: at once).</summary>
    public float PlayMovesAfter { get; init; }

    /// <summary>The scene's base entry of the back-key stack.</summary>
    public string BackKeyEntry { get; init; } = PlaySceneController.PauseEntry;

    /// <summary>The profile of a scene; null for a scene that is not a play scene.</summary>
    public static PlaySceneProfile? For(string sceneName) => All.GetValueOrDefault(sceneName);

    public static FrozenDictionary<string, PlaySceneProfile> All { get; } = new PlaySceneProfile[]
    {
        new()
        {
            SceneName = SceneNames.Gameplay1,
            Loading = LoadingScene.Mixing,

            // A broken bowl or spoon is offered after 0.1 s instead: the mixing scene's own start.
            StartWait = 0.3f,
            Help = new HelpTimerRule(TutorialFlag.Tutorial, 0, new HelpTimes(4f, 10f)),
            NextScene = SceneNames.Gameplay2a,
            EndBlocksInput = true,
            EndTutorial = new TutorialRaise(TutorialFlag.Tutorial, 1),
            EndWait = 0.2f,
            HomeReplayBlocksInput = false,
        },
        new()
        {
            SceneName = SceneNames.Gameplay2a,
            Loading = LoadingScene.Tray,
            Start = StartWith.ShowPopUp,
            Intro = IntroStep.HideHint,
            StartWait = 1f,
            Help = new HelpTimerRule(TutorialFlag.Tutorial, 1, new HelpTimes(0.5f, 10f)),
            NextScene = SceneNames.Gameplay3,
            EndTutorial = new TutorialRaise(TutorialFlag.Tutorial, 2),
            EndWait = 2f,
            PlayMovesAfter = 1.5f,
        },
        new()
        {
            SceneName = SceneNames.Gameplay3,
            Loading = LoadingScene.Baking,
            StartWait = 0.1f,
            Help = new HelpTimerRule(TutorialFlag.Tutorial, 2, new HelpTimes(4f, 10f)),
            NextScene = SceneNames.Gameplay4,
            EndTutorial = new TutorialRaise(TutorialFlag.Tutorial, 3),
            EndWait = 1f,
            PlayReleaseAfter = 1f,
        },
        new()
        {
            SceneName = SceneNames.Gameplay4,
            Loading = LoadingScene.Decorating,
            MultiTouch = true,
            Start = StartWith.ShowPopUp,
            Intro = IntroStep.BlockInput,
            StartWait = 0.2f,
            NextScene = SceneNames.CustomerScene,
            EndBlocksInput = true,
            EndWait = 0.5f,
        },
        new()
        {
            SceneName = SceneNames.MiniGame1,
            Loading = LoadingScene.MiniGame,
            StartWait = 0.2f,
            Help = new HelpTimerRule(TutorialFlag.TutorialMiniGame1, 0, new HelpTimes(4f, 1.5f)),
            HelpCountsAlways = true,
            NextScene = SceneNames.Gameplay3,
            EndTutorial = new TutorialRaise(TutorialFlag.TutorialMiniGame1, 1),
            EndWait = 0.5f,
            HomeReplayReleaseAfter = 1f,
            PauseBeforeStart = true,
            PauseReleaseAfter = 1f,
            PlayReleaseAfter = 1f,
        },
        new()
        {
            SceneName = SceneNames.MiniGame2,
            Loading = LoadingScene.MiniGame,
            StartWait = 0.2f,
            Help = new HelpTimerRule(TutorialFlag.TutorialMiniGame2, 0, new HelpTimes(4f, 6f), new HelpTimes(0.5f, 1f)),
            HelpCountsAlways = true,
            NextScene = SceneNames.Gameplay3,
            EndTutorial = new TutorialRaise(TutorialFlag.TutorialMiniGame2, 1),

            // After the 1.5 s of the mini-game's own closing step.
            EndWait = 0.5f,
            HomeReplayBlocksInput = false,
            HomeReplayStopsMoves = true,
            PauseBeforeStart = true,
            PauseReleaseAfter = 1f,
            PlayReleaseAfter = 1f,
        },
        new()
        {
            SceneName = SceneNames.CustomerScene,
            Loading = LoadingScene.Customer,
            Start = StartWith.Own,
            HomeReplayReleaseAfter = 1.5f,
            HasPause = false,
            BackKeyEntry = "btnHomeClicked",
        },
    }.ToFrozenDictionary(p => p.SceneName, StringComparer.Ordinal);

    internal static int Read(GameDataManager? data, TutorialFlag flag) => data is null ? 0 : flag switch
    {
        TutorialFlag.TutorialMiniGame1 => data.TutorialMiniGame1,
        TutorialFlag.TutorialMiniGame2 => data.TutorialMiniGame2,
        _ => data.Tutorial,
    };

    internal static void Write(GameDataManager data, TutorialFlag flag, int value)
    {
        switch (flag)
        {
            case TutorialFlag.TutorialMiniGame1:
                data.TutorialMiniGame1 = value;
                break;
            case TutorialFlag.TutorialMiniGame2:
                data.TutorialMiniGame2 = value;
                break;
            default:
                data.Tutorial = value;
                break;
        }
    }
}
