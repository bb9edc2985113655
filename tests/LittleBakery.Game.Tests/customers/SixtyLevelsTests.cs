/*
 * Plays sixty levels in one world, serving by a message to the main camera instead of a tap, and
 * checks after each level the number of customers, the newest level, the coins and the stars. The
 * data and the store carry over, so every level starts from what the earlier ones left. Within a
 * level the loop waits for a customer, serves, and repeats until the level complete panel is
 * active.
 */
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.Storage;
using LittleBakery.Game.Content;
using LittleBakery.Game.Economy;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Tests.Customers;

/// <summary>Every customer of all sixty levels served at the counter, one level after another, in one run.</summary>
public sealed class SixtyLevelsTests
{
    [Fact]
    public void Serving_every_customer_of_sixty_levels_unlocks_each_next_level_and_keeps_the_coins()
    {
        var store = new MemorySettingsStore();
        // At 30 frames a second a wait of 20 seconds costs at most about 600 frames.
        var host = new HeadlessHost(new HeadlessOptions { Store = store, FrameSeconds = 1f / 30f, Seed = 7 });
        GameSetup.Install(host.World, new BuildSettings { DeveloperServeButton = true });
        GameSetup.PrepareDirectStart(host.World, SceneNames.CustomerScene);
        var data = GameDataManager.Of(host.World).Instance!;

        for (var level = 1; level <= 60; level++)
        {
            data.SelectLevel(level);
            host.World.LoadScene(SceneNames.CustomerScene);
            // Lets the load take effect first. The panel of the level just finished was active,
            // and if the loop still saw it, it would end with nobody served.
            host.Step(2);
            var coinsBefore = GameShop.Of(host.World).Coins;

            var served = 0;
            while (!host.Get(CustomerSceneLevelComplete.Name).ActiveSelf)
            {
                // CustomerServed must be off again as well, or the customer just served could be
                // taken for the next one.
                Assert.True(
                    host.RunUntil(() => host.World.CurrentSceneName == SceneNames.CustomerScene && !data.CustomerServed && host.Get(CustomerSceneBubble.Name).ActiveInHierarchy, 20f),
                    $"level {level}: no customer waiting after {served} served");
                host.RunFor(3f);
                host.World.SendToMainCamera("btnServedClicked", null, requireReceiver: true);
                served++;
                // Either sign will do, since the last customer of a level may bring up the panel.
                Assert.True(
                    host.RunUntil(() => host.Get(CustomerSceneLevelComplete.Name).ActiveSelf || data.CustomerServed, 20f),
                    $"level {level}: customer {served} was not served");
                host.RunFor(6f);
                // Checked inside the loop, so a panel that never appears fails the test at the
                // first customer too many.
                Assert.True(served <= data.LevelsList[level].CustomersPerLevel, $"level {level}: more customers than the level has");
            }

            Assert.True(data.LevelsList[level].CustomersPerLevel == served, $"level {level}: served {served}");
            // Level 59 unlocks 60, and finishing level 60 leaves it at 60 because there is nothing
            // after it.
            Assert.True(Math.Min(level + 1, 60) == data.LastLevel, $"level {level}: newest level {data.LastLevel}");
            Assert.True(GameShop.Of(host.World).Coins > coinsBefore, $"level {level} paid nothing");
            // Perfect cakes always earn a star; three need orders big enough to reach the level's bar.
            Assert.InRange(data.LevelProgressList[level].Stars, 1, 3);
        }

        Assert.Equal(60, store.GetString(SaveKeys.LevelProgress, "").Split(';').Length);
        Assert.Empty(host.UnexpectedErrors("Can't load scene: Scene 'Gameplay1'"));
    }
}
