using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.Storage;
using LittleBakery.Game.Economy;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Tests.TestSupport;

/// <summary>A headless game with a store of saved records, as a returning player would have it.</summary>
public sealed class TestGame
{
    private TestGame(HeadlessHost host, MemorySettingsStore store)
    {
        Host = host;
        Store = store;
    }

    public HeadlessHost Host { get; }

    public MemorySettingsStore Store { get; }

    public Engine.Core.World World => Host.World;

    public GameDataManager Data => GameDataManager.Of(World).Instance ?? throw new InvalidOperationException("the game state was not made yet");

    public int Coins
    {
        get => GameShop.Of(World).Coins;
        set => GameShop.Of(World).Coins = value;
    }

    /// <summary>A first run on a device that never ran the game.</summary>
    public static TestGame Fresh() => new(new MemorySettingsStore());

    /// <summary>A run on a device whose store already holds these records (strings or ints).</summary>
    public static TestGame With(params (string Key, object Value)[] saved) =>
        new(new MemorySettingsStore(saved.Select(s => KeyValuePair.Create(s.Key, s.Value))));

    /// <summary>The next run on the same device: a new process reading what this one committed and left pending.</summary>
    public TestGame NextRun()
    {
        Store.Save();
        return new(new MemorySettingsStore(Store.Committed));
    }

    /// <summary>The stored string of a key, or null when the key is absent.</summary>
    public string? Saved(string key) => Store.HasKey(key) ? Store.GetString(key, "") : null;

    /// <summary>Runs the loading operations of a scene, as the scene does when it is created.</summary>
    public GameDataManager Load(LoadingScene scene)
    {
        SceneLoading.Run(World, scene);
        return Data;
    }

    private TestGame(MemorySettingsStore store)
        : this(new HeadlessHost(new HeadlessOptions { Store = store }), store)
    {
    }
}
