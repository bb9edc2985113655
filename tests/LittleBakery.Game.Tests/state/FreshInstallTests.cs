/*
 * Pins down what a new game looks like from outside and from inside. The first test compares the
 * complete set of stored records, the second the values the data manager and the wallet hold after
 * the splash, and the third starts a second run on the first run's store to show that those
 * records are read back without complaint.
 */
using LittleBakery.Game.State;
using LittleBakery.Game.Tests.TestSupport;

namespace LittleBakery.Game.Tests.State;

public sealed class FreshInstallTests
{
    [Fact]
    public void After_the_splash_a_fresh_install_holds_exactly_the_new_game_records()
    {
        var game = TestGame.Fresh();
        game.Load(LoadingScene.IntroLoader);
        game.Load(LoadingScene.Splash);
        // Supplies and prices are still pending after the splash, so without this flush GP1 and
        // Data1 would be missing from the comparison.
        game.Store.Save();

        var expected = new SortedDictionary<string, object>(StringComparer.Ordinal)
        {
            ["Data1"] = "20;0;50;0",
            ["Data2"] = "1;0;0;0",
            ["Data8"] = "00002",
            ["GP1"] = "00110581179100010",
            ["LevelProgress"] = "0",
            ["TUT"] = "000",
        };
        Assert.Equal(expected, new SortedDictionary<string, object>(game.Store.Committed.ToDictionary(), StringComparer.Ordinal));
    }

    [Fact]
    public void After_the_splash_a_fresh_install_plays_level_1_with_new_game_values()
    {
        var game = TestGame.Fresh();
        var data = game.Load(LoadingScene.Splash);

        Assert.Equal(1, data.LastLevel);
        var only = Assert.Single(data.LevelProgressList);
        Assert.Equal((1, 0), (only.Key, only.Value.Stars));
        Assert.Equal((0, 0, 0), (data.Tutorial, data.TutorialMiniGame1, data.TutorialMiniGame2));
        // The very first start already counts as 2, matching the 00002 stored in Data8.
        Assert.Equal(2, GameDataManager.Of(game.World).BrojStartovanjaIgre);
        Assert.Equal(0, game.Coins);
        Assert.Equal((20, 50), (data.IngredientPrice, data.OvenRepairPrice));
        // Index -1, an empty order and the served flag set together mean that no customer is
        // waiting.
        Assert.Equal((-1, true, ""), (data.LastCustomerIndex, data.CustomerServed, data.CustomerOrder));
        Assert.Equal(60, data.LevelsList.Count);
        Assert.DoesNotContain(game.Host.Log.Lines, l => l.Level != Engine.Logging.LogLevel.Info);
    }

    [Fact]
    public void The_second_run_reads_back_the_first_and_counts_one_more_start()
    {
        var first = TestGame.Fresh();
        first.Load(LoadingScene.Splash);

        var second = first.NextRun();
        var data = second.Load(LoadingScene.Splash);

        // The first run left 00002, and this start adds one.
        Assert.Equal("00003", second.Saved(SaveKeys.Data8));
        Assert.Equal(1, data.LastLevel);
        Assert.Equal("000", second.Saved(SaveKeys.TUT));
        Assert.Empty(second.Host.Log.Lines);
    }
}
