using System.Numerics;
using LittleBakery.Engine.Animation;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Content;
using LittleBakery.Game.Economy;
using LittleBakery.Game.Shell.Play;
using LittleBakery.Game.Shell.PopUps;
using LittleBakery.Game.Shell.Startup;
using LittleBakery.Game.State;
using LittleBakery.Game.Tests.TestSupport;

namespace LittleBakery.Game.Tests.Shell.Play;

/// <summary>
/// A headless game whose play scene is a fixture under a real play-scene name: the kit's shared pieces, a buy
/// pop-up of its own and a tiny controller on the shared controls. The scenes it can leave for are plain
/// stand-ins with a curtain, so loading them is quick.
/// </summary>
internal sealed class PlayStage
{
    public const string BuyPopUp = "PopUpBuySpoon";

    /// <summary>A scene before the play scene, with the sound manager playing the menu music.</summary>
    public const string Lobby = "Lobby";

    private static readonly string[] StandIns =
    [
        SceneNames.MainScene, SceneNames.CustomerScene, SceneNames.Gameplay1, SceneNames.Gameplay2a, SceneNames.Gameplay3,
        SceneNames.Gameplay4, SceneNames.MiniGame1, SceneNames.MiniGame2, SceneNames.MapScene,
    ];

    private PlayStage(TestGame game) => Game = game;

    public TestGame Game { get; }

    public HeadlessHost Host => Game.Host;

    public World World => Host.World;

    public double Now => World.Time.Time;

    public string Scene => World.CurrentSceneName;

    public FixturePlayController Controller => Host.Get("Main Camera").GetComponent<FixturePlayController>()!;

    public CanvasGroup Blocker => Host.Get(PlaySceneController.BlockerName).GetComponent<CanvasGroup>()!;

    public MenuManager Menu => MenuManager.Find(World)!;

    public string[] Stack => Menu.EscapeButonFunctionStack.ToArray();

    public bool IsOpen(string popUp) => Host.Get(popUp).GetComponent<GameMenu>()!.IsOpen;

    public bool PauseOpen => IsOpen(PausePopUp.Name);

    public _ShopManager Shop => Host.Get(ShopPopUp.Name).GetComponent<_ShopManager>()!;

    /// <summary>Starts the fixture as <paramref name="sceneName"/> on a device with these records (by default a player at level 16).</summary>
    /// <remarks>With <paramref name="inLobby"/> the game first runs the lobby, where the action can prepare the state.</remarks>
    public static PlayStage Start(string sceneName = SceneNames.Gameplay1, (string Key, object Value)[]? saved = null, Action<PlayStage>? inLobby = null, bool bare = false)
    {
        var stage = Create(sceneName, saved, bare);
        if (inLobby is not null)
        {
            stage.Host.Start(Lobby);
            inLobby(stage);
            stage.World.LoadScene(sceneName);
            stage.Host.Step();
        }
        else
        {
            stage.Host.Start(sceneName);
        }

        return stage;
    }

    /// <summary>Runs until the start sequence has let the player act and the opening curtain no longer takes the taps.</summary>
    public static PlayStage Started(string sceneName = SceneNames.Gameplay1, (string Key, object Value)[]? saved = null)
    {
        var stage = Start(sceneName, saved);
        var curtain = _LevelTransition.Instance(stage.World)!.GetComponent<Animator>()!;
        Assert.True(stage.Host.RunUntil(() => stage.Controller.bStartGame && curtain.CurrentStateName == TransitionCurtain.Opened, 5f), "the scene never started");
        return stage;
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed (the time scale may change meanwhile).</summary>
    public void RunGame(float seconds)
    {
        var until = Now + seconds;
        Assert.True(Host.RunUntil(() => Now >= until - 1e-4, seconds * 2f + 1f), "game time stood still");
    }

    /// <summary>Runs until the time scale is back to 1, so game time and frames agree again.</summary>
    public void SettleSpeed() => Assert.True(Host.RunUntil(() => World.Time.TimeScale == 1f, 5f), "the speed-up never ended");

    private static PlayStage Create(string sceneName, (string Key, object Value)[]? saved, bool bare)
    {
        var game = TestGame.With(saved ?? PlayedGame.Records());

        // As the map leaves it: progress read and the newest level chosen.
        var data = game.Load(LoadingScene.Map);
        data.SelectLevel(data.LastLevel);
        var world = game.World;
        foreach (var name in StandIns)
        {
            world.RegisterScene(name, s => BuildStandIn(s.World));
        }

        world.RegisterScene(Lobby, s => BuildLobby(s.World));
        world.RegisterScene(sceneName, s => BuildFixture(s.World, bare));
        return new PlayStage(game);
    }

    private static void BuildFixture(World world, bool bare)
    {
        var camera = PlaySceneKit.MainCamera(world, Color.White);
        var controller = camera.AddComponent<FixturePlayController>();
        if (bare)
        {
            return;
        }

        var kit = PlaySceneKit.Build(world, controller);
        PopUpFrameBuilder.Build(world, kit.PopUps, BuyPopUp, new PopUpFrameOptions { Title = "Spoon" });
    }

    private static void BuildStandIn(World world)
    {
        PlaySceneKit.MainCamera(world, Color.White);
        var canvas = UiBuilder.Canvas(world);
        UiBuilder.InputBlocker(world, canvas);
        TransitionCurtain.Create(world, canvas);
    }

    private static void BuildLobby(World world)
    {
        BuildStandIn(world);
        var sound = SoundManagerContent.Create(world);
        sound.GetComponent<LittleBakery.Game.Shell.Sound.MySoundManager>()!.menuMusic!.PlayOnAwake = true;
    }
}

/// <summary>The fixture's controller: the shared controls with the scene's own steps recorded.</summary>
internal sealed class FixturePlayController : PlaySceneController
{
    public const string OwnMessage = "BuySpoon";

    /// <summary>The idle clock each time the hint was due.</summary>
    public List<float> HintsAt { get; } = [];

    public int Pauses { get; private set; }

    public int ShopOpenings { get; private set; }

    public List<bool> Videos { get; } = [];

    public List<string> OwnMessages { get; } = [];

    public override void SetPauseOn() => ShopOpenings++;

    public override void EndWatchingVideo(bool bFinishWatching) => Videos.Add(bFinishWatching);

    protected override void OnPause() => Pauses++;

    protected override void ShowHelp()
    {
        HintsAt.Add(CurrentTimeToShowHelp);
        base.ShowHelp();
    }

    protected override void ReturnFromShop(string previousMenu)
    {
        if (previousMenu == "Spoon")
        {
            menuManager?.ShowPopUpMenu(World.FindIncludingInactive(PlayStage.BuyPopUp));
        }
    }

    protected override bool OnMessage(string method, object? argument)
    {
        if (method == OwnMessage)
        {
            OwnMessages.Add(method);
            return true;
        }

        return base.OnMessage(method, argument);
    }
}
