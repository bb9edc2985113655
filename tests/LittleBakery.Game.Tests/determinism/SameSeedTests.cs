using System.Globalization;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.Storage;
using LittleBakery.Game.Content;
using LittleBakery.Game.Customers;
using LittleBakery.Game.Economy.Daily;
using LittleBakery.Game.Map;
using LittleBakery.Game.State;
using LittleBakery.Game.Tests.Customers;

namespace LittleBakery.Game.Tests.Determinism;

/// <summary>The same seed and the same taps make the same game; effects never move the rules' draws.</summary>
public sealed class SameSeedTests
{
    [Fact]
    public void Two_games_with_one_seed_and_the_same_taps_end_with_the_same_store_and_the_same_objects()
    {
        var a = PlayFromAFreshStart(seed: 5);
        var b = PlayFromAFreshStart(seed: 5);

        Assert.Equal(a.Store, b.Store);
        Assert.Equal(a.Tree, b.Tree);

        // The taps reached a customer of the second level, whose order the rules drew, and took it to the bowl.
        Assert.Equal(SceneNames.Gameplay1, a.Scene);
        Assert.Contains(a.Store, r => r.Key == SaveKeys.CustomerOrder && r.Value.Length > 0 && r.Value != OrderString.TutorialOrder);
        Assert.True(a.Tree.Count > 100, "the object tree was not walked");
    }

    [Fact]
    public void A_busy_extra_sparkle_leaves_the_customers_and_their_orders_as_they_were()
    {
        var plain = ServeCustomers(extraSparkle: false);
        var sparkly = ServeCustomers(extraSparkle: true);

        Assert.Equal(plain, sparkly);
        Assert.True(plain.Count >= 2, "the level had one customer only");
    }

    // The customers of level 4, each taken and served at the counter, until the level ends.
    private static List<string> ServeCustomers(bool extraSparkle)
    {
        var run = CustomerSceneRun.Built(level: 4, unlocked: 4, seed: 9);
        run.Load();
        ParticleEmitter? sparkle = null;
        if (extraSparkle)
        {
            var holder = run.World.CreateObject("ExtraSparkle");
            sparkle = holder.AddComponent(new ParticleEmitter { Rate = 200f, MaxParticles = 256, PlayOnAwake = true });
        }

        var seen = new List<string>();
        while (!run.LevelComplete.ActiveSelf)
        {
            run.RunUntilBubble(6f);
            seen.Add(string.Create(CultureInfo.InvariantCulture, $"{run.Data.LastCustomerIndex}*{run.Data.CustomerOrder}"));
            run.Host.RunFor(2.5f);

            // Served at the counter: the play scenes are another test's business.
            run.Host.Tap(CustomerSceneBubble.ButtonServe);
            run.Host.RunFor(2f);
        }

        if (sparkle is not null)
        {
            Assert.True(sparkle.AliveCount > 0, "the extra sparkle never emitted");
        }

        Assert.Empty(run.UnexpectedErrors());
        return seen;
    }

    private sealed record Ending(string Scene, List<KeyValuePair<string, string>> Store, List<string> Tree);

    // From a fresh install: the intro, home and its daily reward, the map, level 1 played and served,
    // home again, the map, level 2 and its first customer's order taken into the mixing scene.
    private static Ending PlayFromAFreshStart(int seed)
    {
        var store = new MemorySettingsStore();
        var host = new HeadlessHost(new HeadlessOptions { Store = store, Seed = seed });
        GameSetup.Install(host.World, new BuildSettings { DeveloperServeButton = true });
        host.Start(SceneNames.Intro);
        RunUntilScene(host, SceneNames.MainScene, 15f);
        host.RunFor(6.2f);
        if (host.World.Find(RewardsDaily.PopUpName)?.GetComponent<Game.Shell.PopUps.GameMenu>() is { IsOpen: true } reward)
        {
            host.Tap(RewardsDaily.ButtonCollectName);
            Assert.True(host.RunUntil(() => !reward.IsOpen, 10f), "the daily reward stayed open");
            host.RunFor(1.5f);
        }

        PlayLevel(host, 1, accept: false);
        host.Tap(CustomerSceneBubble.ButtonServe);
        host.RunFor(4f);
        host.Tap(CustomerSceneRun.LevelCompletePath + "/" + CustomerSceneLevelComplete.ButtonHome);
        RunUntilScene(host, SceneNames.MainScene, 5f);
        host.RunFor(6.2f);
        PlayLevel(host, 2, accept: true);
        RunUntilScene(host, SceneNames.Gameplay1, 5f);
        host.RunFor(3f);

        Assert.Empty(host.UnexpectedErrors());
        var saved = store.Committed
            .Select(r => KeyValuePair.Create(r.Key, Convert.ToString(r.Value, CultureInfo.InvariantCulture) ?? ""))
            .OrderBy(r => r.Key, StringComparer.Ordinal)
            .ToList();
        return new Ending(host.World.CurrentSceneName, saved, Tree(host.World));
    }

    // Home, the map, the level's button, the customer scene, and the order taken if asked.
    private static void PlayLevel(HeadlessHost host, int level, bool accept)
    {
        host.Tap(MainSceneContent.ButtonPlay);
        RunUntilScene(host, SceneNames.MapScene, 5f);
        host.RunFor(2f);
        host.Tap(MapLevels.ButtonName(level));
        RunUntilScene(host, SceneNames.CustomerScene, 20f);
        Assert.True(host.RunUntil(() => host.Get(CustomerSceneBubble.Name).ActiveInHierarchy, 6f), "no order bubble");
        host.RunFor(2.5f);
        if (accept)
        {
            host.Tap(CustomerSceneBubble.ButtonAccept);
            host.RunFor(3.5f);
        }
    }

    // Every object of the scene and the surviving ones: its path, whether it is on, and where it is, exactly.
    private static List<string> Tree(World world)
    {
        var lines = new List<string>();
        foreach (var root in world.CurrentScene.Roots.Concat(world.PersistentObjects).Distinct())
        {
            Walk(root);
        }

        return lines;

        void Walk(SceneObject o)
        {
            var p = o.Position;
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"{o.Path} {o.ActiveSelf} {p.X:R} {p.Y:R} {p.Z:R}"));
            foreach (var child in o.Children)
            {
                Walk(child);
            }
        }
    }

    private static void RunUntilScene(HeadlessHost host, string scene, float timeout) =>
        Assert.True(host.RunUntil(() => host.World.CurrentSceneName == scene, timeout), $"still in '{host.World.CurrentSceneName}' instead of '{scene}'");
}
