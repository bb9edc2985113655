/*
 * Drives the data manager as the map and customer scenes would and checks how progress moves
 * between the chosen level, the newest level and the store. SevenLevels gives a game in progress,
 * ServeCustomer and CustomerWaits imitate what happens during play, and SelectLevel and
 * UnlockNextLevel are the calls under test. Progress in the newest level is kept apart from
 * progress in a replayed one, and most expectations follow from that split. The closing tests
 * cover the end of the map, a sudden scene change and two games side by side.
 */
using LittleBakery.Game.State;
using LittleBakery.Game.Tests.TestSupport;

namespace LittleBakery.Game.Tests.State;

/// <summary>Choosing levels, carrying a level's progress between visits, and unlocking the next level.</summary>
public sealed class LevelProgressTests
{
    /// <summary>Level 7 is the newest, with 2 customers served and 30 coins earned in it.</summary>
    private static (TestGame Game, GameDataManager Data) SevenLevels()
    {
        // Seven star counts open levels 1 to 7. The second record reads as newest level 7, 2
        // customers, 30 coins earned there and 100 coins in the wallet.
        var game = TestGame.With((SaveKeys.TUT, "411"), (SaveKeys.LevelProgress, "3;2;1;2;1;0;0"), (SaveKeys.Data2, "7;2;30;100"));
        return (game, game.Load(LoadingScene.Splash));
    }

    /// <summary>What the customer scene does after a served customer that does not end the level.</summary>
    private static void ServeCustomer(GameDataManager data, int coins)
    {
        // The running totals of the chosen level are raised first and then copied whole to the
        // pair for the newest or the replayed level, because SelectLevel later restores them from
        // there.
        data.SelectedLevelCustomersServed++;
        data.SelectedLevelCoinsEarned += coins;
        if (data.SelectedLevel == data.LastLevel)
        {
            (data.LastLevelCustomersServed, data.LastLevelCoinsEarned) = (data.SelectedLevelCustomersServed, data.SelectedLevelCoinsEarned);
        }
        else
        {
            (data.PrevLevelCustomersServed, data.PrevLevelCoinsEarned) = (data.SelectedLevelCustomersServed, data.SelectedLevelCoinsEarned);
        }
    }

    /// <summary>
    /// Puts a customer with an open order at the counter and stores it, so a test can see whether
    /// the next choice of level keeps or drops it.
    /// </summary>
    private static void CustomerWaits(GameDataManager data)
    {
        (data.LastCustomerIndex, data.CustomerOrder, data.CustomerServed) = (2, "m1_01;m2_03", false);
        data.SaveCustomerAndOrder();
    }

    [Fact]
    public void The_newest_level_continues_where_the_saved_progress_left_it()
    {
        var (_, data) = SevenLevels();

        data.SelectLevel(7);

        Assert.Equal((7, 2, 30), (data.SelectedLevel, data.SelectedLevelCustomersServed, data.SelectedLevelCoinsEarned));
        Assert.Same(data.LevelsList[7], data.SelectedLevelData);
    }

    /// <summary>
    /// One customer and 5 coins are earned in level 3 before the later choices. Choosing 3 again
    /// keeps them, but a visit to any other level in between, even the newest one, makes level 3
    /// start from zero.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 3 }, 1, 5)]
    [InlineData(new[] { 3, 4, 3 }, 0, 0)]
    [InlineData(new[] { 3, 7, 3 }, 0, 0)]
    public void A_replayed_level_continues_only_while_it_stays_the_last_choice(int[] choices, int customers, int coins)
    {
        var (_, data) = SevenLevels();
        data.SelectLevel(choices[0]);
        ServeCustomer(data, 5);

        foreach (var level in choices.Skip(1))
        {
            data.SelectLevel(level);
        }

        Assert.Equal((customers, coins), (data.SelectedLevelCustomersServed, data.SelectedLevelCoinsEarned));
    }

    [Fact]
    public void Coming_back_to_the_newest_level_after_an_older_one_drops_the_waiting_customer_but_keeps_its_progress()
    {
        // Level 7 begins at 2 customers and 30 coins, and one more customer paying 5 makes it 3
        // and 35. The visit to level 3 must not touch that pair, though the customer left waiting
        // in level 3 cannot follow the player back.
        var (game, data) = SevenLevels();
        data.SelectLevel(3);
        data.SelectLevel(7);
        ServeCustomer(data, 5);
        CustomerWaits(data);
        data.SelectLevel(3);
        CustomerWaits(data);

        data.SelectLevel(7);

        Assert.Equal((3, 35), (data.SelectedLevelCustomersServed, data.SelectedLevelCoinsEarned));
        Assert.Equal((-1, "", true), (data.LastCustomerIndex, data.CustomerOrder, data.CustomerServed));
        // Read from the committed set: the dropped order has to be gone from the disk too, or a
        // restart would bring the customer back.
        Assert.Equal("", game.Store.Committed[SaveKeys.CustomerOrder]);
    }

    [Fact]
    public void Choosing_the_newest_level_again_keeps_the_customer_who_waits_there()
    {
        // The counterpart of the test above: with no other level in between, the order survives in
        // memory and in the store, as the customer's index, a star and the order.
        var (game, data) = SevenLevels();
        data.SelectLevel(7);
        CustomerWaits(data);

        data.SelectLevel(7);

        Assert.Equal((2, "m1_01;m2_03", false), (data.LastCustomerIndex, data.CustomerOrder, data.CustomerServed));
        Assert.Equal("2*m1_01;m2_03", game.Saved(SaveKeys.CustomerOrder));
    }

    [Theory]
    [InlineData(61, 60)]
    [InlineData(0, 1)]
    public void A_level_off_the_map_plays_the_nearest_one(int asked, int played)
    {
        // The request is moved to the nearest end of the range 1 to 60 and a log line naming
        // SelectLevel is written, so a bad number still leads to a playable level.
        var (game, data) = SevenLevels();

        data.SelectLevel(asked);

        Assert.Equal(played, data.SelectedLevel);
        Assert.Same(data.LevelsList[played], data.SelectedLevelData);
        Assert.Contains(game.Host.Log.Lines, l => l.Message.Contains("SelectLevel", StringComparison.Ordinal));
    }

    [Fact]
    public void Finishing_level_1_of_a_new_game_unlocks_level_2()
    {
        var game = TestGame.Fresh();
        var data = game.Load(LoadingScene.Splash);
        data.SelectLevel(1);
        (data.LastLevelCustomersServed, data.LastLevelCoinsEarned, game.Coins) = (1, 10, 10);

        // Adds level 2 with no stars, makes it the newest and clears the progress counted in level
        // 1. The 10 coins in the wallet are not part of that progress and stay, giving 2;0;0;10.
        data.UnlockNextLevel();

        Assert.Equal([0, 0], RecordReadingTests.Progress(data));
        Assert.Equal((2, 0, 0), (data.LastLevel, data.LastLevelCustomersServed, data.LastLevelCoinsEarned));
        Assert.Equal("2;0;0;10", game.Saved(SaveKeys.Data2));
        Assert.Equal("0;0", game.Saved(SaveKeys.LevelProgress));
    }

    [Fact]
    public void Unlocking_when_the_next_level_is_already_open_changes_nothing()
    {
        var (game, data) = SevenLevels();
        // Level 8 is opened by hand while the newest level is still 7. Unlocking finds it there
        // and has to leave the newest level, its progress and the stored record alone, so the
        // saved text still has seven pieces.
        data.LevelProgressList.Add(8, new LevelProgressData(1));
        data.LastLevelCustomersServed = 2;

        data.UnlockNextLevel();

        Assert.Equal((7, 2), (data.LastLevel, data.LastLevelCustomersServed));
        Assert.Equal("3;2;1;2;1;0;0", game.Saved(SaveKeys.LevelProgress));
    }

    [Fact]
    public void Playing_through_the_map_opens_each_level_once_and_the_last_level_starts_over()
    {
        var game = TestGame.Fresh();
        var data = game.Load(LoadingScene.Splash);

        // Each turn plays the newest level and unlocks the next, so the check inside fails if a
        // level is skipped or opened twice. The last turn has no level 61 to open: the newest
        // level stays 60 and just its progress goes back to zero.
        for (var level = 1; level <= LevelTable.Count; level++)
        {
            data.SelectLevel(data.LastLevel);
            Assert.Equal(level, data.SelectedLevel);
            (data.LastLevelCustomersServed, data.LastLevelCoinsEarned) = (3, 40);
            data.UnlockNextLevel();
        }

        Assert.Equal((60, 0, 0), (data.LastLevel, data.LastLevelCustomersServed, data.LastLevelCoinsEarned));
        Assert.Equal(60, data.LevelProgressList.Count);
        Assert.Equal(string.Join(';', Enumerable.Repeat("0", 60)), game.Saved(SaveKeys.LevelProgress));
        Assert.StartsWith("60;0;0;", game.Saved(SaveKeys.Data2), StringComparison.Ordinal);

        var next = game.NextRun();
        Assert.Equal(60, next.Load(LoadingScene.Splash).LastLevel);
    }

    [Fact]
    public void The_unlocked_level_is_saved_even_when_the_scene_changes_at_once()
    {
        var game = TestGame.Fresh();
        game.World.RegisterScene("Next", _ => { });
        var data = game.Load(LoadingScene.Splash);

        data.UnlockNextLevel();
        // The scene changes straight after the unlock, with no frame in between, so a save that
        // depended on the old scene living on would be lost. The data manager itself has to
        // outlive the change.
        game.World.LoadSceneNow("Next");
        game.Host.Step(2);

        Assert.Equal("0;0", game.Saved(SaveKeys.LevelProgress));
        Assert.Equal("2;0;0;0", game.Saved(SaveKeys.Data2));
        Assert.Same(data, GameDataManager.Of(game.World).Instance);
        Assert.False(data.IsDestroyed);
    }

    [Fact]
    public void Two_games_in_one_process_keep_their_own_state()
    {
        var one = TestGame.Fresh();
        var other = TestGame.Fresh();
        var a = one.Load(LoadingScene.Splash);
        var b = other.Load(LoadingScene.Splash);

        // Changes progress, wallet and a timing value in one game only. State shared through
        // statics would show up in the other, which must still have level 1, no coins and 1.2.
        a.UnlockNextLevel();
        one.Coins = 500;
        GameDataManager.Of(one.World).animInactiveTime = 0f;

        Assert.Equal((2, 1), (a.LastLevel, b.LastLevel));
        Assert.Equal(0, other.Coins);
        Assert.Equal(1.2f, GameDataManager.Of(other.World).animInactiveTime);
        Assert.NotSame(GameDataManager.Of(one.World), GameDataManager.Of(other.World));
    }
}
