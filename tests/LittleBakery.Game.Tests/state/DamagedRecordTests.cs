/*
 * Loads saved records with broken contents and checks what is repaired, what is logged and what
 * has to stay as it was. The usual path takes PlayedGame's records, replaces or removes one, sends
 * the game through the scenes with LoadEveryScene, and then compares the data manager, the store
 * and the log. The extent of a repair depends on the record: a bad LevelProgress piece is
 * corrected by itself, while a bad GP1, GP3 or Data8 is replaced as a whole.
 */
using LittleBakery.Engine.Logging;
using LittleBakery.Game.State;
using LittleBakery.Game.Tests.TestSupport;

namespace LittleBakery.Game.Tests.State;

/// <summary>
/// Records the game could not have written: nothing crashes, no other record changes, and the
/// player keeps the coins and every unlocked level.
/// </summary>
public sealed class DamagedRecordTests
{
    /// <summary>
    /// The order matters: loader and splash come first, as in a real start. Going on through the
    /// later scenes lets a record be checked wherever it is read or written again.
    /// </summary>
    private static LoadingScene[] Scenes =>
        [LoadingScene.IntroLoader, LoadingScene.Splash, LoadingScene.Map, LoadingScene.Customer, LoadingScene.Mixing, LoadingScene.Tray, LoadingScene.Baking, LoadingScene.MiniGame, LoadingScene.Decorating];

    /// <summary>
    /// In LevelProgress the one bad piece is put right and the other fifteen stay: x, -1, +2 and a
    /// piece with a blank become 0, 9 is cut down to 3, and 02 becomes 2. In GP1 and GP3 a single
    /// bad character or digit resets the whole record. Data8 ends at 00002, the value a fresh
    /// install also has after its splash.
    /// </summary>
    [Theory]
    [InlineData(SaveKeys.LevelProgress, "3;3;x;3;1;2;3;3;2;1;3;2;1;2;3;0", "3;3;0;3;1;2;3;3;2;1;3;2;1;2;3;0")]
    [InlineData(SaveKeys.LevelProgress, "3;3;2;3;1;2;3;3;2;1;3;2;1;2;3;-1", "3;3;2;3;1;2;3;3;2;1;3;2;1;2;3;0")]
    [InlineData(SaveKeys.LevelProgress, "3;3;2;3;1;2;3;3;2;1;3;2;1;2;3;9", "3;3;2;3;1;2;3;3;2;1;3;2;1;2;3;3")]
    [InlineData(SaveKeys.LevelProgress, "3;3;2;3;1;2;3;3;2;1;3;2;1;2;3;+2", "3;3;2;3;1;2;3;3;2;1;3;2;1;2;3;0")]
    [InlineData(SaveKeys.LevelProgress, "3;3;2;3;1;2;3;3;2;1;3;2;1;2;3; 2", "3;3;2;3;1;2;3;3;2;1;3;2;1;2;3;0")]
    [InlineData(SaveKeys.LevelProgress, "3;3;2;3;1;2;3;3;2;1;3;2;1;2;3;2 ", "3;3;2;3;1;2;3;3;2;1;3;2;1;2;3;0")]
    [InlineData(SaveKeys.LevelProgress, "3;3;2;3;1;2;3;3;2;1;3;2;1;2;3;02", "3;3;2;3;1;2;3;3;2;1;3;2;1;2;3;2")]
    [InlineData(SaveKeys.GP1, "1410305081007160X", "00110581179100010")]
    [InlineData(SaveKeys.GP1, "14103990810071600", "00110581179100010")]
    [InlineData(SaveKeys.GP1, "-1103050810071600", "00110581179100010")]
    [InlineData(SaveKeys.GP3, "0010x", "00105")]
    [InlineData(SaveKeys.GP3, "00109", "00105")]
    [InlineData(SaveKeys.GP3, "-0102", "00105")]
    [InlineData(SaveKeys.Data8, "00x05", "00002")]
    [InlineData(SaveKeys.Data8, "0000-5", "00002")]
    [InlineData(SaveKeys.Data8, "000099999999999", "00002")]
    public void A_damaged_strict_record_is_repaired_and_everything_else_is_kept(string key, string damaged, string repaired)
    {
        var game = TestGame.With(PlayedGame.RecordsWith(key, damaged));

        var data = LoadEveryScene(game);

        Assert.Equal(repaired, game.Saved(key));
        Assert.Equal(PlayedGame.Levels, data.LastLevel);
        Assert.Equal(PlayedGame.Levels, data.LevelProgressList.Count);
        Assert.Equal(PlayedGame.Coins, game.Coins);
        AssertOtherRecordsUnchanged(game, key);
        // Damage elsewhere must not disturb the start count, which reaches 00006 in this run just
        // as it does with healthy records.
        Assert.Equal(key == SaveKeys.Data8 ? repaired : "00006", game.Saved(SaveKeys.Data8));
        // The key is searched for together with its quotes, so a message about a record whose
        // longer name merely contains this one does not count.
        Assert.Contains(game.Host.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains($"\"{key}\"", StringComparison.Ordinal));
        Assert.Empty(game.Host.Log.Errors);

        // Repaired once: the next run reads it without a word.
        var next = game.NextRun();
        // The same scenes are loaded again, and the check that follows looks at lines of every
        // level, so even a harmless note about the repaired record would fail.
        LoadEveryScene(next);
        Assert.DoesNotContain(next.Host.Log.Lines, l => l.Message.Contains($"\"{key}\"", StringComparison.Ordinal));
    }

    // A piece is read strictly, as the game writes it: digits only. A sign or a blank is no star count (the level
    // stays unlocked with 0 stars); a leading zero still reads as its number and is written back the game's way.
    [Theory]
    [InlineData("2", 2, false, "3;2")]
    [InlineData("02", 2, true, "3;2")]
    [InlineData("+2", 0, true, "3;0")]
    [InlineData(" 2", 0, true, "3;0")]
    [InlineData("2 ", 0, true, "3;0")]
    public void Each_LevelProgress_piece_has_one_reading(string piece, int stars, bool warned, string stored)
    {
        // The piece under test stands in second place behind a sound 3, so its stars are found at
        // key 2: the progress list is keyed by level number, starting at 1.
        var game = TestGame.With((SaveKeys.TUT, "400"), (SaveKeys.LevelProgress, "3;" + piece), (SaveKeys.Data2, "2;0;0;10"));

        var data = game.Load(LoadingScene.Splash);

        Assert.Equal(2, data.LastLevel);
        Assert.Equal(stars, data.LevelProgressList[2].Stars);
        Assert.Equal(warned, game.Host.Log.Lines.Any(l => l.Level == LogLevel.Warning && l.Message.Contains($"\"{SaveKeys.LevelProgress}\"", StringComparison.Ordinal)));
        // Without a warning the record must come back character for character; with one it holds
        // the corrected text, as when 3;02 is stored as 3;2.
        Assert.Equal(warned ? stored : "3;" + piece, game.Saved(SaveKeys.LevelProgress));
    }

    [Fact]
    public void A_healthy_store_is_read_without_changing_any_record_but_the_start_count()
    {
        var game = TestGame.With(PlayedGame.Records());

        LoadEveryScene(game);

        Assert.Equal("00006", game.Saved(SaveKeys.Data8));
        AssertOtherRecordsUnchanged(game, SaveKeys.Data8);
        // The whole log has to be empty, so reading healthy records may not produce even an
        // informational line.
        Assert.Empty(game.Host.Log.Lines);
    }

    [Theory]
    [InlineData(";")]
    [InlineData(";;;")]
    public void LevelProgress_with_no_pieces_at_all_still_leaves_level_1_to_play(string damaged)
    {
        // Splitting these values gives only empty pieces. If those counted as levels with 0 stars,
        // three semicolons would open four levels; instead the progress is that of a new game.
        var game = TestGame.With(PlayedGame.RecordsWith(SaveKeys.LevelProgress, damaged));

        var data = LoadEveryScene(game);

        Assert.Equal([0], RecordReadingTests.Progress(data));
        Assert.Equal(1, data.LastLevel);
        Assert.Equal("0", game.Saved(SaveKeys.LevelProgress));
        Assert.Equal(PlayedGame.Coins, game.Coins);
    }

    [Fact]
    public void LevelProgress_longer_than_the_map_keeps_the_sixty_levels_there_are()
    {
        // Of the 75 pieces the 15 past the end of the map are dropped, and the 60 that remain keep
        // their 2 stars.
        var game = TestGame.With(PlayedGame.RecordsWith(SaveKeys.LevelProgress, string.Join(';', Enumerable.Repeat("2", 75))));

        var data = LoadEveryScene(game);

        Assert.Equal(60, data.LastLevel);
        Assert.All(data.LevelProgressList.Values, p => Assert.Equal(2, p.Stars));
        // Choosing the newest level shows that the shortened list still ends at a level that has
        // data to play.
        data.SelectLevel(data.LastLevel);
        Assert.NotNull(data.SelectedLevelData);
    }

    [Fact]
    public void Tutorial_flags_without_progress_give_level_1_back_and_keep_the_coins()
    {
        var game = TestGame.With(PlayedGame.Records().Where(r => r.Key != SaveKeys.LevelProgress).ToArray());

        var data = LoadEveryScene(game);

        Assert.Equal(1, data.LastLevel);
        Assert.Equal("0", game.Saved(SaveKeys.LevelProgress));
        Assert.Equal(PlayedGame.Coins, game.Coins);
        Assert.Equal((0, 0), (data.LastLevelCustomersServed, data.LastLevelCoinsEarned));
        // The fields are the newest level, the customers served and coins earned in it, and the
        // wallet. The first three fall back to a new game's values, while the 230 coins in the
        // last one stay.
        Assert.Equal("1;0;0;230", game.Saved(SaveKeys.Data2));
        Assert.Equal("411", game.Saved(SaveKeys.TUT));
    }

    [Fact]
    public void A_lost_tutorial_record_starts_the_tutorial_again_but_keeps_the_levels()
    {
        // Empty is not the same as missing here. HostileRecordTests has a wallet without a
        // tutorial record fall back to a new game, whereas an empty record beside saved levels
        // restarts just the tutorial.
        var game = TestGame.With(PlayedGame.RecordsWith(SaveKeys.TUT, ""));

        var data = LoadEveryScene(game);

        Assert.Equal("000", game.Saved(SaveKeys.TUT));
        Assert.Equal(PlayedGame.Levels, data.LastLevel);
        Assert.Equal(PlayedGame.Progress, game.Saved(SaveKeys.LevelProgress));
        Assert.Equal(PlayedGame.Coins, game.Coins);
    }

    private static GameDataManager LoadEveryScene(TestGame game)
    {
        foreach (var scene in Scenes)
        {
            game.Load(scene);
        }

        return game.Data;
    }

    private static void AssertOtherRecordsUnchanged(TestGame game, string except)
    {
        // Walks the undamaged set, so a record that vanished is caught as well as one whose value
        // changed.
        foreach (var (key, value) in PlayedGame.Records())
        {
            // The start count changes on every run.
            if (key == except || key == SaveKeys.Data8)
            {
                continue;
            }

            // A missing number reads as int.MinValue and so shows up as a change. Equals on the
            // boxed values also demands the same type, not just the same text.
            object? now = value is int ? game.Store.GetInt(key, int.MinValue) : game.Saved(key);
            Assert.True(Equals(value, now), $"\"{key}\" changed from {value} to {now}");
        }
    }
}
