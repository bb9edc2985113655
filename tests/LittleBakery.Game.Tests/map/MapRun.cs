using System.Globalization;
using System.Numerics;
using LittleBakery.Engine.Animation;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.Storage;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Content;
using LittleBakery.Game.Map;
using LittleBakery.Game.Shell.PopUps;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Tests.Map;

/// <summary>
/// A headless game started straight on the map, with a store holding the given progress. "CustomerScene" and
/// "MainScene" are stand-ins of the test's own, so a test sees when the map asks for them: the curtain loads a
/// requested scene 1.5 s after the request.
/// </summary>
internal sealed class MapRun
{
    public const float CurtainDelay = 1.5f;

    private MapRun(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public string Scene => World.CurrentSceneName;

    public double Now => World.Time.Time;

    public CakeShopMapController Map => MapSceneContent.Controller(World) ?? throw new InvalidOperationException($"no map controller in '{Scene}'");

    public CakeShopMapScene Full => (CakeShopMapScene)Map;

    public GameDataManager Data => GameDataManager.Of(World).Instance ?? throw new InvalidOperationException("no game state");

    public SceneObject Truck => Map.Truck ?? throw new InvalidOperationException("no truck");

    public Animator TruckAnimator => Truck.Find(MapLevels.TruckAnimationHolder)!.GetComponent<Animator>()!;

    public bool Driving => TruckAnimator.GetBool(MapLevels.TruckMoveParameter);

    public float Position
    {
        get => Map.Position;
        set => Map.Position = value;
    }

    public CanvasGroup Blocker => Host.Get(MapLevels.BlockerName).GetComponent<CanvasGroup>()!;

    public string[] Stack => MenuManager.Find(World)!.EscapeButonFunctionStack.ToArray();

    /// <summary>
    /// The map of a player with <paramref name="progress"/> (stars per unlocked level, as the store keeps them);
    /// null is a device that never ran the game. <paramref name="selectedLevel"/> is the level the game state
    /// had selected before the map opened (where the truck then stands).
    /// </summary>
    public static MapRun Start(string? progress, int? selectedLevel = null, bool reduced = false, Action<MapRun>? beforeFirstFrame = null)
    {
        var run = Create(progress, reduced);
        if (selectedLevel is { } level)
        {
            GameDataManager.InitDataManager(run.World).SelectedLevel = level;
        }

        run.World.LoadSceneNow(SceneNames.MapScene);
        beforeFirstFrame?.Invoke(run);
        run.Host.Step();
        return run;
    }

    /// <summary>Progress of <paramref name="levels"/> unlocked levels, the newest with no stars yet.</summary>
    public static string Unlocked(int levels) =>
        string.Join(';', Enumerable.Range(1, levels).Select(n => n == levels ? "0" : (n % 4).ToString(CultureInfo.InvariantCulture)));

    public static MapRun Create(string? progress, bool reduced = false, bool withCustomerScene = true)
    {
        var store = new MemorySettingsStore();
        if (progress is not null)
        {
            var levels = progress.Split(';').Length;
            store = new MemorySettingsStore(
            [
                KeyValuePair.Create<string, object>(SaveKeys.LevelProgress, progress),
                KeyValuePair.Create<string, object>(SaveKeys.Data2, $"{levels};0;0;100"),
                KeyValuePair.Create<string, object>(SaveKeys.TUT, "400"),
            ]);
        }

        var host = new HeadlessHost(new HeadlessOptions { Store = store });
        if (withCustomerScene)
        {
            GameSetup.Install(host.World, new BuildSettings { ReducedMapController = reduced });
            host.World.RegisterScene(SceneNames.CustomerScene, scene => scene.World.CreateObject("CustomerStandIn"));
        }
        else
        {
            MapSceneContent.Register(host.World);
        }

        host.World.RegisterScene(SceneNames.MainScene, scene => scene.World.CreateObject("HomeStandIn"));
        return new MapRun(host);
    }

    /// <summary>A player of the scene's sound manager, by the cue's name.</summary>
    public static Engine.Audio.AudioSource Sound(MapRun run, string cue) =>
        Game.Shell.Sound.MySoundManager.Instance(run.World)?.Sound(cue) ?? throw new InvalidOperationException($"no sound '{cue}'");

    public SceneObject Button(int level) => Host.Get(MapLevels.ButtonName(level));

    public Vector3 ButtonPosition(int level) => Button(level).Position;

    public Button ButtonOf(int level) => Button(level).GetComponent<Button>()!;

    /// <summary>Sends a handler's name to the map's camera, as the buttons and the back key do.</summary>
    public bool Send(string method, object? argument = null) => World.SendToMainCamera(method, argument);

    public void Choose(int level) => Send(nameof(CakeShopMapController.btnSelectLevelClicked), MapLevels.ButtonName(level));

    /// <summary>Runs until the scene changes to <paramref name="scene"/> and tells the game time it took.</summary>
    public double SecondsUntilScene(string scene, float timeout = 10f)
    {
        var start = Now;
        Assert.True(Host.RunUntil(() => Scene == scene, timeout), $"still in '{Scene}' instead of '{scene}' after {timeout} s");
        return Now - start;
    }

    /// <summary>The pieces of the map switched on, counted from 0.</summary>
    public int[] ShownPieces() =>
        [.. Map.mape.Select((piece, index) => (piece, index)).Where(p => p.piece!.ActiveSelf).Select(p => p.index)];

    /// <summary>Puts the truck on a level as if it had stood there when the map opened (a returning player's truck never starts on level 1).</summary>
    public void PutTruckOn(int level)
    {
        Map.SelectedLevel = Map.PrevSelectedLevel = level;
        Truck.Position = ButtonPosition(level);
        Position = Map.CentringPosition(Button(level));
        Map.scrollPosition = Position;
    }
}
