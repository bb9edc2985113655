using System.Numerics;
using LittleBakery.Engine.Animation;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.Storage;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Content;
using LittleBakery.Game.Shell.PopUps;
using LittleBakery.Game.Shell.Startup;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Tests.Shell.Startup;

/// <summary>A headless game with the real scenes, started at the intro as a player starts it.</summary>
internal sealed class ShellRun
{
    /// <summary>A scene of the test's own with only a camera, a canvas, the blocker and the curtain.</summary>
    public const string PlainScene = "PlainScene";
    public const string OtherPlainScene = "OtherPlainScene";

    private ShellRun(HeadlessHost host, MemorySettingsStore store)
    {
        Host = host;
        Store = store;
    }

    public HeadlessHost Host { get; }

    public MemorySettingsStore Store { get; }

    public World World => Host.World;

    public string Scene => World.CurrentSceneName;

    public double Now => World.Time.Time;

    public CanvasGroup Blocker => Host.Get(_LevelTransition.BlockerName).GetComponent<CanvasGroup>()!;

    public _LevelTransition Curtain => _LevelTransition.Instance(World) ?? throw new InvalidOperationException($"no curtain in '{Scene}'");

    public Animator CurtainAnimator => Curtain.GetComponent<Animator>()!;

    public MenuManager Menu => MenuManager.Find(World) ?? throw new InvalidOperationException($"no MenuManager in '{Scene}'");

    public string[] Stack => Menu.EscapeButonFunctionStack.ToArray();

    /// <summary>A game on a device whose store holds these records (nothing: a fresh install), not yet started.</summary>
    public static ShellRun Create(IEnumerable<KeyValuePair<string, object>>? saved = null, float frameSeconds = 1f / 60f, Action<World>? plainScene = null)
    {
        var store = saved is null ? new MemorySettingsStore() : new MemorySettingsStore(saved);
        var host = new HeadlessHost(new HeadlessOptions { Store = store, FrameSeconds = frameSeconds });
        GameSetup.Install(host.World);
        host.World.RegisterScene(PlainScene, scene => BuildPlain(scene.World, plainScene));
        host.World.RegisterScene(OtherPlainScene, scene => BuildPlain(scene.World, null));
        return new ShellRun(host, store);
    }

    /// <summary>Started at the intro and run until the home scene has been loaded.</summary>
    public static ShellRun AtHome(IEnumerable<KeyValuePair<string, object>>? saved = null, float frameSeconds = 1f / 60f, Action<World>? plainScene = null)
    {
        var run = Create(saved, frameSeconds, plainScene);
        run.Host.Start(SceneNames.Intro);
        run.RunUntilScene(SceneNames.MainScene, 10f);
        return run;
    }

    /// <summary>
    /// Records of a player who already took today's daily reward, so the home scene offers nothing by itself
    /// (the headless clock stands at 23 December 2026, 10:00).
    /// </summary>
    public static KeyValuePair<string, object>[] RewardTakenToday =>
    [
        KeyValuePair.Create(SaveKeys.VremeQuit, (object)"2026-12-23 08:00:00"),
        KeyValuePair.Create(SaveKeys.LevelReward, (object)1),
    ];

    /// <summary>At home with nothing offered by itself (unless <paramref name="saved"/> says otherwise), and on until the curtain has stopped keeping touches off.</summary>
    public static ShellRun ReadyAtHome(IEnumerable<KeyValuePair<string, object>>? saved = null)
    {
        var records = RewardTakenToday.Where(r => saved?.Any(s => s.Key == r.Key) != true).Concat(saved ?? []);
        var run = AtHome(records);
        run.Host.RunFor(_LevelTransition.BlockUntilMainScene + 0.1f);
        Assert.False(run.Blocker.BlocksRaycasts);
        return run;
    }

    public void RunUntilScene(string scene, float timeoutSeconds)
    {
        Assert.True(Host.RunUntil(() => Scene == scene, timeoutSeconds), $"still in '{Scene}' instead of '{scene}'");
    }

    public bool TakesTouch(string pathOrName) => ScreenPoints.TakesTouch(World, Host.Get(pathOrName));

    public bool IsOpen(string popUpName) => Host.Get(popUpName).GetComponent<GameMenu>()!.IsOpen;

    private static void BuildPlain(World world, Action<World>? more)
    {
        var camera = world.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.AddComponent(new Camera { BackgroundColor = Color.White });
        var canvas = UiBuilder.Canvas(world);
        UiBuilder.Rect(world, "Marker", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10f, 10f));
        UiBuilder.InputBlocker(world, canvas);
        TransitionCurtain.Create(world, canvas);
        more?.Invoke(world);
    }
}
