using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.Storage;
using LittleBakery.Game.Shell.Play;
using LittleBakery.Game.State;
using LittleBakery.Game.Tests.TestSupport;

namespace LittleBakery.Game.Tests.MiniGames;

/// <summary>
/// A headless game started straight in a repair mini-game, as the baking scene leaves it: a player at level 16
/// whose oven is broken. While the baking scene is not in the game, a plain stand-in takes its name, so the
/// return can be seen arriving.
/// </summary>
internal sealed class MiniGameRun
{
    /// <summary>The saved oven of a player whose oven just broke: working flag 0, no uses left.</summary>
    public const string BrokenOven = "00000";

    private MiniGameRun(HeadlessHost host, MemorySettingsStore store, bool standIn)
    {
        Host = host;
        Store = store;
        BakingIsStandIn = standIn;
    }

    public HeadlessHost Host { get; }

    public MemorySettingsStore Store { get; }

    public bool BakingIsStandIn { get; }

    public World World => Host.World;

    public GameDataManager Data => GameDataManager.Of(World).Instance!;

    public double Now => World.Time.Time;

    public static MiniGameRun Start(string scene, string tut = "411", int seed = 1, int width = 1280, int height = 720)
    {
        var records = PlayedGame.RecordsWith(SaveKeys.TUT, tut).Where(r => r.Key != SaveKeys.GP3).Append((Key: SaveKeys.GP3, Value: (object)BrokenOven)).ToArray();
        var store = new MemorySettingsStore(records.Select(r => KeyValuePair.Create(r.Key, r.Value)));
        var host = new HeadlessHost(new HeadlessOptions { Store = store, Seed = seed, ScreenWidth = width, ScreenHeight = height });
        GameSetup.Install(host.World);
        var standIn = !host.World.HasScene(SceneNames.Gameplay3);
        if (standIn)
        {
            host.World.RegisterScene(SceneNames.Gameplay3, s => Content.PlaySceneKit.MainCamera(s.World, Engine.Graphics.Color.White));
        }

        GameSetup.PrepareDirectStart(host.World, scene);
        var data = GameDataManager.InitDataManager(host.World);
        data.SelectLevel(data.LastLevel);
        var run = new MiniGameRun(host, store, standIn);
        host.Start(scene);
        return run;
    }

    public T Controller<T>()
        where T : PlaySceneController => World.MainCamera!.GetComponent<T>()!;

    public string? Saved(string key) => Store.HasKey(key) ? Store.GetString(key, "") : null;

    /// <summary>The screen point (pixels, origin bottom-left, as touches give them) of a world point.</summary>
    public Vector2 Screen(Vector3 world) => World.MainCamera!.WorldToScreenPoint(new Vector2(world.X, world.Y));

    public void RunGame(float seconds)
    {
        var until = Now + seconds;
        Assert.True(Host.RunUntil(() => Now >= until - 1e-4, (seconds * 2f) + 1f), "game time stood still");
    }

    public void RunUntilGameTime(double time) => RunGame((float)Math.Max(0, time - Now));

    public void RunUntilScene(string scene, float timeout) =>
        Assert.True(Host.RunUntil(() => World.CurrentSceneName == scene, timeout), $"still in '{World.CurrentSceneName}' instead of '{scene}'");

    /// <summary>Presses at one world point, moves in steps to another and lets go there.</summary>
    public void DragWorld(Vector3 from, Vector3 to, int steps = 8) => Host.Drag(Screen(from), Screen(to), steps);

    /// <summary>Error lines nobody expected (the stand-in baking scene causes none).</summary>
    public IEnumerable<string> UnexpectedErrors() => Host.UnexpectedErrors();

    /// <summary>
    /// One bake as the baking scene counts it: the start test, one use counted, the switch-on test. True when
    /// the oven switched on.
    /// </summary>
    public static bool Bake(GameDataManager data)
    {
        var started = data.TestOven(0);
        data.CountOvenUse();
        return started && data.TestOven(1);
    }
}
