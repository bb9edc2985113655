/*
 * Separates two views of the store: Saved shows what the game has written so far, and Committed
 * shows what a flush has carried to the disk. Act performs one named game action, and two theories
 * run it on a fresh game, one expecting the new value in both views and the other expecting it in
 * the first alone. The last two tests apply the same distinction to the splash and to the counting
 * of a start.
 */
using LittleBakery.Game.State;
using LittleBakery.Game.Tests.TestSupport;

namespace LittleBakery.Game.Tests.State;

/// <summary>Which writes reach the disk at once and which wait for the next flush.</summary>
public sealed class FlushPointTests
{
    /// <summary>
    /// Several actions choose a level first because the rule they trigger belongs to that level.
    /// The chosen level can end up in the record: the ingredient price rise at level 11 turns
    /// 20;0;50;0 into 24;11;50;0, and the oven price rise at level 15 turns it into 20;0;61;15.
    /// </summary>
    private static void Act(string action, GameDataManager data)
    {
        switch (action)
        {
            case "customer waits":
                (data.LastCustomerIndex, data.CustomerOrder) = (1, "m1_04;m3_02");
                data.SaveCustomerAndOrder();
                break;
            case "level chosen":
                data.SelectLevel(1);
                break;
            case "bowl breaks":
                data.SelectLevel(4);
                data.ApplyBowlBreaking();
                break;
            case "new spoon":
                data.TakeNewSpoon();
                break;
            case "ingredient price rises":
                data.SelectLevel(11);
                data.ApplyIngredientPriceRise();
                break;
            case "oven price rises":
                data.SelectLevel(15);
                data.ApplyOvenRepairPriceRise();
                break;
            case "tutorial stage done":
                data.Tutorial = 1;
                data.SaveTutorialProgress();
                break;
            case "wallet saved":
                data.LastLevelCoinsEarned = 10;
                data.SaveLastLevelData();
                break;
            case "stars saved":
                data.LevelProgressList[1].Stars = 2;
                data.SaveLocalData();
                break;
            case "ingredient used":
                data.UseIngredient(Ingredients.Egg);
                break;
            case "oven used":
                data.CountOvenUse();
                break;
            case "decoration unlocked":
                data.SetUnlockedMenuItems("m3_07");
                break;
            // A misspelled action in the test data fails here by name and not later as a puzzling
            // difference between records.
            default:
                throw new ArgumentOutOfRangeException(nameof(action), action, null);
        }
    }

    [Theory]
    [InlineData("customer waits", SaveKeys.CustomerOrder, "1*m1_04;m3_02")]
    [InlineData("level chosen", SaveKeys.CustomerOrder, "")]
    [InlineData("bowl breaks", SaveKeys.GP1, "00110581179100400")]
    [InlineData("new spoon", SaveKeys.GP1, "01110581179100010")]
    [InlineData("ingredient price rises", SaveKeys.Data1, "24;11;50;0")]
    [InlineData("oven price rises", SaveKeys.Data1, "20;0;61;15")]
    public void These_writes_are_flushed_at_once(string action, string key, string stored)
    {
        var game = TestGame.Fresh();
        var data = game.Load(LoadingScene.Splash);
        // Set directly because SelectLevel writes and flushes the customer order itself, which
        // would put that record on the disk before the action under test runs.
        data.SelectedLevel = 1;

        Act(action, data);

        Assert.Equal(stored, game.Saved(key));
        // The test never calls Save, so the value can only have got here through a flush made by
        // the action or by what it calls.
        Assert.Equal(stored, game.Store.Committed[key]);
    }

    [Theory]
    [InlineData("tutorial stage done", SaveKeys.TUT, "100")]
    [InlineData("wallet saved", SaveKeys.Data2, "1;0;10;0")]
    [InlineData("stars saved", SaveKeys.LevelProgress, "2")]
    [InlineData("ingredient used", SaveKeys.GP1, "00109581179100010")]
    [InlineData("oven used", SaveKeys.GP3, "00104")]
    [InlineData("decoration unlocked", SaveKeys.Data5, "07;")]
    public void These_writes_wait_for_the_next_flush(string action, string key, string stored)
    {
        var game = TestGame.Fresh();
        var data = game.Load(LoadingScene.Splash);
        game.Load(LoadingScene.Baking);
        // Flushes whatever loading left pending, so the count taken next is a clean baseline and
        // the committed values are those from before the action.
        game.Store.Save();
        var saves = game.Store.SaveCount;

        Act(action, data);

        Assert.Equal(stored, game.Saved(key));
        // A record that was never flushed is absent and reads as null, which also counts as not
        // yet stored.
        Assert.NotEqual(stored, game.Store.Committed.GetValueOrDefault(key));
        Assert.Equal(saves, game.Store.SaveCount);
    }

    [Fact]
    public void The_splash_flushes_the_start_count_and_the_new_game_but_leaves_supplies_and_prices_pending()
    {
        var game = TestGame.Fresh();

        game.Load(LoadingScene.Splash);

        // The short "Data8" is written once when read and once more for the start itself.
        Assert.Equal(3, game.Store.SaveCount);
        Assert.Equal(
            [SaveKeys.Data2, SaveKeys.Data8, SaveKeys.LevelProgress, SaveKeys.TUT],
            game.Store.Committed.Keys.Order(StringComparer.Ordinal));
        // Supplies and prices can be read back although their keys are missing from the committed
        // set above, which is what pending means here.
        Assert.Equal("00110581179100010", game.Saved(SaveKeys.GP1));
        Assert.Equal("20;0;50;0", game.Saved(SaveKeys.Data1));
    }

    [Fact]
    public void Every_start_is_flushed_with_its_count()
    {
        var game = TestGame.With((SaveKeys.Data8, "00004"));

        // Called without loading a scene, so the flush is shown to come from starting the data
        // manager itself: 00004 becomes 00005 on the disk.
        GameDataManager.InitDataManager(game.World);

        Assert.Equal("00005", game.Store.Committed[SaveKeys.Data8]);
    }
}
