using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.Storage;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Content;
using LittleBakery.Game.Economy;
using LittleBakery.Game.Shell.Bars;
using LittleBakery.Game.Shell.PopUps;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Tests.Shell.Bars;

/// <summary>A headless game of some screen shape with the game's scenes installed and scenes of a test's own.</summary>
internal sealed class Stage
{
    private Stage(HeadlessHost host, MemorySettingsStore store)
    {
        Host = host;
        Store = store;
    }

    public HeadlessHost Host { get; }

    public MemorySettingsStore Store { get; }

    public World World => Host.World;

    public int Coins
    {
        get => GameShop.Of(World).Coins;
        set => GameShop.Of(World).Coins = value;
    }

    public GameShop Shop => GameShop.InitShop(World);

    public GameDataManager Data => GameDataManager.InitDataManager(World);

    public static Stage Create(int width = 1280, int height = 720, BuildSettings? settings = null, params (string Key, object Value)[] saved)
    {
        var store = new MemorySettingsStore(saved.Select(s => KeyValuePair.Create(s.Key, s.Value)));
        var host = new HeadlessHost(new HeadlessOptions { ScreenWidth = width, ScreenHeight = height, Store = store });
        GameSetup.Install(host.World, settings);
        return new Stage(host, store);
    }

    public string? Saved(string key) => Store.HasKey(key) ? Store.GetString(key, "") : null;

    /// <summary>Registers a scene under the name and starts it (one frame runs).</summary>
    public void Start(string name, Action<World> build)
    {
        World.RegisterScene(name, s => build(s.World));
        Host.Start(name);
    }

    /// <summary>An object by name, by path from a root, or (when active) by the end of its path.</summary>
    public SceneObject Get(string path) =>
        World.FindIncludingInactive(path) ?? World.Find(path) ?? throw new InvalidOperationException($"No object '{path}' in scene '{World.CurrentSceneName}'");

    /// <summary>The object's screen rectangle, and whether it lies wholly on the screen.</summary>
    public (bool Inside, RectangleF Rect) OnScreen(string path)
    {
        var rect = ScreenPoints.ScreenRect(World, Get(path)) ?? throw new InvalidOperationException($"'{path}' has no place on the screen");
        const float tolerance = 0.01f;
        var inside = rect.X >= -tolerance && rect.Y >= -tolerance && rect.Right <= World.Screen.Width + tolerance && rect.Bottom <= World.Screen.Height + tolerance;
        return (inside, rect);
    }

    public static Recorder Camera(World world, float z = -10f)
    {
        var camera = world.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.LocalPosition = new Vector3(0f, 0f, z);
        camera.AddComponent<Camera>();
        return camera.AddComponent<Recorder>();
    }

    /// <summary>The parts a scene with a shop and a status bar has: canvas and pop-up manager, "PopUps", the shop, the bar and the blocker.</summary>
    public static (_StatusBar Bar, _ShopManager Shop, CanvasGroup Blocker) ShopScene(World world)
    {
        var canvas = UiBuilder.Canvas(world);
        canvas.AddComponent<MenuManager>();
        var popUps = PopUpFrameBuilder.Container(world, canvas);
        var shop = ShopPopUp.Build(world, popUps);
        var bar = StatusBarLayout.Build(world, canvas, shop);
        var blocker = UiBuilder.InputBlocker(world, canvas);
        return (bar, shop, blocker);
    }

    /// <summary>The named objects the screen fitting of the play scenes moves, at their scene positions.</summary>
    public static void PlaySceneObjects(World world)
    {
        var canvas = world.FindIncludingInactive("Canvas")!;
        UiBuilder.Rect(world, "CustomerOrder", canvas, new Vector2(0f, 1f), new Vector2(120f, -60f), new Vector2(160f, 120f));
        UiBuilder.Rect(world, "ButtonPause", canvas, new Vector2(1f, 1f), new Vector2(-80f, -80f), new Vector2(PlaySceneKit.PauseButtonSize, PlaySceneKit.PauseButtonSize));
        UiBuilder.Rect(world, "ProgressBG", canvas, new Vector2(0f, 1f), new Vector2(100f, -100f), new Vector2(300f, 60f));
        var table = world.CreateObject("BackgroundTable");
        table.AddComponent(new SpriteRenderer { Size = new Vector2(20f, 6f) });
    }
}

/// <summary>On the main camera: takes the messages a scene controller takes and remembers them.</summary>
internal sealed class Recorder : Component
{
    public HashSet<string> Handles { get; } = [_ShopManager.SetPauseOnMessage, GameShop.EndWatchingVideoMessage];

    public List<(string Method, object? Argument)> Messages { get; } = [];

    public int Count(string method) => Messages.Count(m => m.Method == method);

    protected override bool OnMessage(string method, object? argument)
    {
        Messages.Add((method, argument));
        return Handles.Contains(method);
    }
}
