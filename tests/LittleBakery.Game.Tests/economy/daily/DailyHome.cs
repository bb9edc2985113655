using LittleBakery.Engine.Animation;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.Storage;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Economy;
using LittleBakery.Game.Economy.Daily;
using LittleBakery.Game.Shell.PopUps;
using LittleBakery.Game.Shell.Sound;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Tests.Economy.Daily;

/// <summary>The real home scene on a device whose store holds the given records, with the clock at a chosen moment.</summary>
internal sealed class DailyHome
{
    /// <summary>The headless clock's own moment: 23 December 2026, 10:00.</summary>
    public static readonly DateTime Today = new(2026, 12, 23, 10, 0, 0, DateTimeKind.Local);

    private DailyHome(HeadlessHost host, MemorySettingsStore store)
    {
        Host = host;
        Store = store;
    }

    public HeadlessHost Host { get; }

    public MemorySettingsStore Store { get; }

    public World World => Host.World;

    public RewardsDaily Reward => Host.Get(RewardsDaily.PopUpName).GetComponent<RewardsDaily>()!;

    public SceneObject PopUp => Host.Get(RewardsDaily.PopUpName);

    /// <summary>The pop-up is switched on and open.</summary>
    public bool Offered => PopUp.ActiveSelf && PopUp.GetComponent<GameMenu>()!.IsOpen;

    public int Day => RewardsDaily.Of(World).LevelReward;

    public int Coins => GameShop.Of(World).Coins;

    public string[] Stack => MenuManager.Find(World)!.EscapeButonFunctionStack.ToArray();

    public string CoinCounter => Host.Get(MenuManager.CanvasName + "/" + MenuManager.PopUpsName + "/" + RewardsDaily.MoneyTextPath).GetComponent<UiText>()!.Text;

    public MySoundManager Sound => MySoundManager.Instance(World)!;

    /// <summary>What the last flush put on disk under a key, or null.</summary>
    public object? Committed(string key) => Store.Committed.TryGetValue(key, out var value) ? value : null;

    public static (string Key, object Value) QuitTime(DateTime local) => (SaveKeys.VremeQuit, RewardsDaily.FormatQuitTime(local));

    public static (string Key, object Value) LevelReward(int day) => (SaveKeys.LevelReward, day);

    /// <summary>Started straight at the home scene, with the wallet holding <paramref name="coins"/>.</summary>
    public static DailyHome Start(DateTime now, int coins = 0, int seed = 1, params (string Key, object Value)[] saved)
    {
        var (host, store) = Create(now, seed, saved);
        GameShop.Of(host.World).Coins = coins;
        host.Start(SceneNames.MainScene);
        return new DailyHome(host, store);
    }

    /// <summary>Started at the intro and run through the splash (which counts the start) into the home scene.</summary>
    public static DailyHome ThroughSplash(DateTime now, params (string Key, object Value)[] saved)
    {
        var (host, store) = Create(now, 1, saved);
        host.Start(SceneNames.Intro);
        Assert.True(host.RunUntil(() => host.World.CurrentSceneName == SceneNames.MainScene, 15f), "never reached the home scene");
        return new DailyHome(host, store);
    }

    /// <summary>The next run on the same device: a new process reading what this one committed.</summary>
    public DailyHome NextRun(DateTime now, int coins = 0)
    {
        Store.Save();
        return Start(now, coins, 1, [.. Store.Committed.Select(c => (c.Key, c.Value))]);
    }

    /// <summary>Until the delayed start has offered what it offers (1.5 s).</summary>
    public void PastOffer() => Host.RunFor(MenuManager.DelayStartSeconds + 0.05f);

    /// <summary>Until the delayed start has let touches through again (2.6 s).</summary>
    public void UntilTouchable()
    {
        Host.RunFor(MenuManager.DelayStartSeconds + MenuManager.DelayStartReleaseSeconds + 0.1f);
        Assert.False(Host.Get("ForegroundBlockAll").GetComponent<CanvasGroup>()!.BlocksRaycasts);
    }

    public Animator Slot(int day) => Host.Get(RewardsDaily.DaySlotPrefix + day).GetComponent<Animator>()!;

    /// <summary>Runs frames until the condition holds, and says after how many seconds of game time.</summary>
    public double SecondsUntil(Func<bool> condition, float timeout)
    {
        var start = World.Time.Time;
        Assert.True(Host.RunUntil(condition, timeout), "the condition never held");
        return World.Time.Time - start;
    }

    private static (HeadlessHost Host, MemorySettingsStore Store) Create(DateTime now, int seed, (string Key, object Value)[] saved)
    {
        var store = new MemorySettingsStore(saved.Select(s => KeyValuePair.Create(s.Key, s.Value)));
        var host = new HeadlessHost(new HeadlessOptions { Store = store, Now = now, Seed = seed });
        GameSetup.Install(host.World);
        return (host, store);
    }
}
