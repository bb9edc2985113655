using System.Globalization;
using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.Storage;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Baking;
using LittleBakery.Game.Content;
using LittleBakery.Game.Economy;
using LittleBakery.Game.Shell.PopUps;
using LittleBakery.Game.State;
using LittleBakery.Game.Tray;

namespace LittleBakery.Game.Tests.Tray;

/// <summary>
/// A headless game started straight into the pouring or the baking scene, as a tool start does: the saved
/// game read first, a level chosen, then the scene loaded. Touches go in at screen points, so the real
/// colliders, blockers and pop-up buttons are hit.
/// </summary>
internal sealed class KitchenRun
{
    private KitchenRun(HeadlessHost host, MemorySettingsStore store)
    {
        Host = host;
        Store = store;
    }

    public HeadlessHost Host { get; }

    public MemorySettingsStore Store { get; }

    public World World => Host.World;

    public GameDataManager Data => GameDataManager.Of(World).Instance!;

    public int Coins => GameShop.Of(World).Coins;

    public MyGameplay02a Tray => World.MainCamera!.GetComponent<MyGameplay02a>()!;

    public CakeBowl Bowl => Host.Get(TrayScene.BowlName).GetComponent<CakeBowl>()!;

    public MyGameplay03 Oven => World.MainCamera!.GetComponent<MyGameplay03>()!;

    public _Tepsija Tepsija => Host.Get(BakingScene.TrayName).GetComponent<_Tepsija>()!;

    public double Now => World.Time.Time;

    /// <summary>Nothing on the screen overlay (the opening curtain, a pop-up, the blocker) takes a touch at this point.</summary>
    public bool Free(Vector2 screen) => World.Input.UiHit(screen) is null;

    /// <summary>The input blocker takes touches (a curtain or a pop-up is moving).</summary>
    public bool Blocked => Host.Get(Game.Shell.InputBlocker.Name).GetComponent<CanvasGroup>() is { BlocksRaycasts: true };

    /// <summary>
    /// A player on <paramref name="level"/> (the newest unless <paramref name="unlocked"/> says more) with
    /// these coins, tutorial stage, oven record "GP3" and price record "Data1".
    /// </summary>
    /// <remarks>With <paramref name="diskFull"/> every flush of the store after the start fails as a full disk would.</remarks>
    public static KitchenRun Prepared(int level = 16, int unlocked = 16, int coins = 230, int tutorial = 4, string gp3 = "00105", string data1 = "24;11;61;15", int seed = 1, int width = 1280, int height = 720, bool diskFull = false)
    {
        var store = new MemorySettingsStore(new Dictionary<string, object>
        {
            [SaveKeys.TUT] = tutorial.ToString(CultureInfo.InvariantCulture) + "11",
            [SaveKeys.LevelProgress] = string.Join(";", Enumerable.Repeat("1", unlocked - 1).Append("0")),
            [SaveKeys.Data2] = string.Create(CultureInfo.InvariantCulture, $"{unlocked};0;0;{coins}"),
            [SaveKeys.GP3] = gp3,
            [SaveKeys.Data1] = data1,
            [SaveKeys.CustomerOrder] = "0*m1_01;m2_02;m4_01",
        });
        var disk = new DiskFullStore(store);
        var host = new HeadlessHost(new HeadlessOptions { Store = disk, Seed = seed, ScreenWidth = width, ScreenHeight = height });
        GameSetup.Install(host.World);
        GameSetup.PrepareDirectStart(host.World, SceneNames.Gameplay3);
        GameDataManager.Of(host.World).Instance!.SelectLevel(level);
        disk.Full = diskFull;
        return new KitchenRun(host, store);
    }

    public static KitchenRun InTray(int tutorial = 4, int level = 16) => Prepared(level: level, tutorial: tutorial).Load(SceneNames.Gameplay2a);

    public static KitchenRun InOven(int level = 16, int unlocked = 16, int coins = 230, int tutorial = 4, string gp3 = "00105", string data1 = "24;11;61;15", int seed = 1) =>
        Prepared(level, unlocked, coins, tutorial, gp3, data1, seed).Load(SceneNames.Gameplay3);

    /// <summary>Loads a scene and runs its first frame.</summary>
    public KitchenRun Load(string scene)
    {
        World.LoadSceneNow(scene);
        Host.Step();
        return this;
    }

    public Vector2 ScreenOf(Vector3 world) => World.MainCamera!.WorldToScreenPoint(new Vector2(world.X, world.Y));

    public Vector2 ScreenOf(string objectName) => Host.ScreenCenterOf(objectName);

    public void RunFor(float seconds) => Host.RunFor(seconds);

    public void RunUntil(Func<bool> condition, float timeout, string what) => Assert.True(Host.RunUntil(condition, timeout), what);

    /// <summary>The press on the pop-up button or scene object at its centre, held for one frame.</summary>
    public void Tap(string pathOrName) => Host.Tap(pathOrName);

    public bool IsOpen(string popUp) => Host.Get(popUp).GetComponent<GameMenu>() is { IsOpen: true };

    /// <summary>Whether the game went to, or asked for, a scene that is not built yet (the curtain's load fails with the engine's line).</summary>
    /// <summary>The scene is on, or the curtain has been asked for it (so the scene left is still there to look at).</summary>
    public bool Reached(string scene) => World.CurrentSceneName == scene || Game.Shell.Startup._LevelTransition.Instance(World)?.RequestedScene == scene;

    public void RunUntilReached(string scene, float timeout) => RunUntil(() => Reached(scene), timeout, $"\"{scene}\" was never asked for (in \"{World.CurrentSceneName}\")");

    /// <summary>Error lines of the run; there should be none.</summary>
    public IEnumerable<string> UnexpectedErrors() => Host.UnexpectedErrors();

    // ---- the baking scene by hand --------------------------------------------------------------

    /// <summary>Waits for the start, then carries the tray from where it rests into the oven and lets go.</summary>
    public void CarryTrayIn()
    {
        var from = ScreenOf(Tepsija.Object.Position + new Vector3(0f, 0.3f, 0f));
        RunUntil(() => Oven.bStartGame && !Oven.bPause && Oven.bEnableCake && Free(from), 4f, "the tray never became movable");
        var to = ScreenOf(BakingScene.CakePosition);
        Host.Drag(from, to, steps: 12);
        RunUntil(() => Oven.NextPositionNo == 1, 2f, "the tray never reached its place in the oven");
    }

    public void PressSwitch() => Host.TapAt(ScreenOf(BakingScene.SwitchName));

    /// <summary>Tray in, oven on, switched off again once the needle is well in the green; the win asks for the decorating scene.</summary>
    public void BakeAGoodCake()
    {
        CarryTrayIn();
        PressSwitch();
        Assert.Equal(2, Oven.NextPositionNo);
        RunUntil(() => Oven.bakingTime > 5f, 8f, "the gauge did not run");
        PressSwitch();
        RunUntilReached(SceneNames.Gameplay4, 4f);
    }

    /// <summary>A store whose flushes fail with the error a full disk gives, once it is full.</summary>
    private sealed class DiskFullStore(MemorySettingsStore inner) : ISettingsStore
    {
        public bool Full { get; set; }

        public void SetString(string key, string value) => inner.SetString(key, value);

        public void SetInt(string key, int value) => inner.SetInt(key, value);

        public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

        public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

        public bool HasKey(string key) => inner.HasKey(key);

        public void Save()
        {
            if (Full)
            {
                throw new IOException("No space left on device");
            }

            inner.Save();
        }
    }
}
