using System.Globalization;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.Storage;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Content;
using LittleBakery.Game.Customers;
using LittleBakery.Game.Economy;
using LittleBakery.Game.Shell.Sound;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Tests.Customers;

/// <summary>
/// A headless game in the customer scene, reached as the map reaches it: the progress loaded, a level
/// selected, then the scene loaded. The settings say how far the player got.
/// </summary>
internal sealed class CustomerSceneRun
{
    /// <summary>Where the level-end pop-up's buttons are.</summary>
    public const string LevelCompletePath = "Canvas/PopUps/PopUpLevelComplete/AnimationHolder/Body";

    private CustomerSceneRun(HeadlessHost host, MemorySettingsStore store)
    {
        Host = host;
        Store = store;
    }

    public HeadlessHost Host { get; }

    public MemorySettingsStore Store { get; }

    public World World => Host.World;

    public GameDataManager Data => GameDataManager.Of(World).Instance!;

    public NewCustomerScene Scene => World.MainCamera!.GetComponent<NewCustomerScene>()!;

    public MySoundManager Sound => MySoundManager.Instance(World)!;

    public int Coins => GameShop.Of(World).Coins;

    public bool BubbleShown => Host.Get(CustomerSceneBubble.Name).ActiveInHierarchy;

    public SceneObject LevelComplete => Host.Get(CustomerSceneLevelComplete.Name);

    /// <summary>
    /// A player who unlocked <paramref name="unlocked"/> levels, has the given tutorial progress and coins, and
    /// chose <paramref name="level"/>; the scene is built but its first frame has not run yet.
    /// </summary>
    public static CustomerSceneRun Built(int level = 1, int unlocked = 1, int tutorial = 4, int coins = 0, bool serveButton = true, int seed = 1, (string Key, object Value)[]? records = null, int width = 1280, int height = 720)
    {
        var saved = new Dictionary<string, object>
        {
            [SaveKeys.TUT] = tutorial.ToString(CultureInfo.InvariantCulture) + "11",
            [SaveKeys.LevelProgress] = string.Join(";", Enumerable.Repeat("0", unlocked)),
            [SaveKeys.Data2] = string.Create(CultureInfo.InvariantCulture, $"{unlocked};0;0;{coins}"),
        };
        foreach (var (key, value) in records ?? [])
        {
            saved[key] = value;
        }

        var store = new MemorySettingsStore(saved);
        var host = new HeadlessHost(new HeadlessOptions { Store = store, Seed = seed, ScreenWidth = width, ScreenHeight = height });
        GameSetup.Install(host.World, new BuildSettings { DeveloperServeButton = serveButton });
        var run = new CustomerSceneRun(host, store);
        var data = SceneLoading.Run(host.World, LoadingScene.Map)!;
        data.SelectLevel(level);
        return run;
    }

    public void Load() => World.LoadSceneNow(SceneNames.CustomerScene);

    /// <summary>Built, loaded and run until the new customer's bubble shows.</summary>
    public static CustomerSceneRun WithNewCustomer(int level = 1, int unlocked = 1, int tutorial = 4, int coins = 0, bool serveButton = true, int seed = 1, (string Key, object Value)[]? records = null)
    {
        var run = Built(level, unlocked, tutorial, coins, serveButton, seed, records);
        run.Load();
        run.RunUntilBubble(4f);
        return run;
    }

    /// <summary>A customer waiting with <paramref name="order"/> (and a finished cake when given), then the scene loaded.</summary>
    public static CustomerSceneRun WithWaitingCustomer(string order, string? cake, int customerIndex = 0, int level = 1, int unlocked = 1, int tutorial = 4, int coins = 0, bool serveButton = true, int width = 1280, int height = 720)
    {
        var run = Built(level, unlocked, tutorial, coins, serveButton, width: width, height: height);
        run.Data.LastCustomerIndex = customerIndex;
        run.Data.CustomerOrder = order;
        run.Data.CustomerServed = false;
        run.Data.SaveCustomerAndOrder();
        run.Data.FinishedCakeDecorations = cake ?? "";
        run.Load();
        return run;
    }

    public void RunUntilBubble(float timeout) =>
        Assert.True(Host.RunUntil(() => BubbleShown, timeout), "the order bubble did not show");

    public void RunUntilScene(string scene, float timeout) =>
        Assert.True(Host.RunUntil(() => World.CurrentSceneName == scene, timeout), $"still in '{World.CurrentSceneName}' instead of '{scene}'");

    /// <summary>The visible slots of the bubble by name, with the picture each shows.</summary>
    public Dictionary<string, string?> VisibleSlots() =>
        Scene.Slots.Where(s => s!.Object.ActiveInHierarchy).ToDictionary(s => s!.Object.Name, s => s!.Sprite?.Name);

    public UiImage Slot(OrderSlot slot) => Scene.Slots[(int)slot]!;

    public string? Saved(string key) => Store.HasKey(key) ? Store.GetString(key, "") : null;

    /// <summary>Error lines other than those the scene may write because the play scenes are not there yet.</summary>
    public IEnumerable<string> UnexpectedErrors(params string[] allowed) => Host.UnexpectedErrors([.. allowed]);

    public static string Numbers(int first, int last) =>
        string.Concat(Enumerable.Range(first, last - first + 1).Select(n => n.ToString("00", CultureInfo.InvariantCulture) + ";"));
}
