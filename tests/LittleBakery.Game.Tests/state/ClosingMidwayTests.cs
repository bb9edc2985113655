using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.Storage;
using LittleBakery.Game.Content;
using LittleBakery.Game.Economy;
using LittleBakery.Game.Economy.Daily;
using LittleBakery.Game.Shell.PopUps;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Tests.State;

/// <summary>
/// Closing the window quits the game (the desktop asks the world to quit, as here) at whatever moment: in the middle
/// of counting the daily reward's coins, of the save that follows, or of the change from home to the map. Whatever
/// frame it falls on, everything the game held is in the saved file, and the next run starts with those coins.
/// </summary>
public sealed class ClosingMidwayTests
{
    public enum Moment
    {
        CountingTheReward,
        GoingToTheMap,
    }

    // From the very frame of the tap to well after the count and the change are over.
    [Theory]
    [InlineData(Moment.CountingTheReward, 0)]
    [InlineData(Moment.CountingTheReward, 1)]
    [InlineData(Moment.CountingTheReward, 3)]
    [InlineData(Moment.CountingTheReward, 10)]
    [InlineData(Moment.CountingTheReward, 30)]
    [InlineData(Moment.CountingTheReward, 59)]
    [InlineData(Moment.CountingTheReward, 120)]
    [InlineData(Moment.GoingToTheMap, 0)]
    [InlineData(Moment.GoingToTheMap, 1)]
    [InlineData(Moment.GoingToTheMap, 2)]
    [InlineData(Moment.GoingToTheMap, 4)]
    [InlineData(Moment.GoingToTheMap, 20)]
    public void Closing_at_any_frame_of_a_coin_count_a_save_or_a_scene_change_loses_nothing(Moment moment, int frames)
    {
        var store = new MemorySettingsStore();
        var host = AtHome(store);
        var coinsBefore = GameShop.Of(host.World).Coins;

        if (moment == Moment.CountingTheReward)
        {
            host.Tap(RewardsDaily.ButtonCollectName);
        }
        else
        {
            CollectTheReward(host);
            host.Tap(MainSceneContent.ButtonPlay);
        }

        host.Step(frames);
        var coins = GameShop.Of(host.World).Coins;
        host.World.Quit();

        // Everything the game held in its store at the end is what reached the disk.
        store.KeepCopyAside();
        Assert.Equal(store.KeptCopies[^1].OrderBy(p => p.Key), store.Committed.OrderBy(p => p.Key));
        if (moment == Moment.CountingTheReward && frames > 0)
        {
            Assert.True(coins > coinsBefore, "the reward paid nothing; the test would prove nothing");
        }

        // The next run has the coins the child was being shown.
        var next = AtHome(new MemorySettingsStore(store.Committed));
        Assert.Equal(coins, GameShop.Of(next.World).Coins);
        Assert.Empty(host.UnexpectedErrors());
        Assert.Empty(next.UnexpectedErrors());
    }

    private static HeadlessHost AtHome(MemorySettingsStore store)
    {
        var host = new HeadlessHost(new HeadlessOptions { Store = store });
        GameSetup.Install(host.World);
        host.Start(SceneNames.Intro);
        Assert.True(host.RunUntil(() => host.World.CurrentSceneName == SceneNames.MainScene, 15f), host.World.CurrentSceneName);
        host.RunFor(6.2f);
        return host;
    }

    private static void CollectTheReward(HeadlessHost host)
    {
        if (host.World.Find(RewardsDaily.PopUpName)?.GetComponent<GameMenu>() is not { IsOpen: true } reward)
        {
            return;
        }

        host.Tap(RewardsDaily.ButtonCollectName);
        Assert.True(host.RunUntil(() => !reward.IsOpen, 10f), "the daily reward stayed open");
        host.RunFor(1.5f);
    }
}
