/*
 * Drives the wear, supply and price rules of GameDataManager through a headless test game and
 * checks both the returned flags and the saved text. NewGame gives a fresh save with the state
 * already made by the splash scene, and EnterMixing replays what the mixing scene does on a chosen
 * level. The Apply methods return true when something changed, and the level they record decides
 * whether a later visit can change it again. Tests therefore revisit levels, go back to older ones
 * or start another run to show that nothing is applied twice.
 */
using LittleBakery.Game.State;
using LittleBakery.Game.Tests.TestSupport;

namespace LittleBakery.Game.Tests.State;

/// <summary>Spoon and bowl breaking, ingredient supplies and price rises, as the mixing and baking scenes apply them.</summary>
public sealed class SuppliesTests
{
    private static (TestGame Game, GameDataManager Data) NewGame()
    {
        var game = TestGame.Fresh();
        return (game, game.Load(LoadingScene.Splash));
    }

    /// <summary>Opens the mixing scene on a level and touches the spoon: what breaks there.</summary>
    private static (bool Bowl, bool Spoon, bool IngredientPrice) EnterMixing(TestGame game, int level)
    {
        var data = game.Load(LoadingScene.Mixing);
        // The level must be chosen before the Apply calls, which all return false without one.
        data.SelectLevel(level);
        var bowl = data.ApplyBowlBreaking();
        var price = data.ApplyIngredientPriceRise();
        var spoon = data.ApplySpoonBreaking();
        // The tuple order differs from the call order: spoon comes before price. All three are
        // bools, so a swap would compile and only show up as wrong results.
        return (bowl, spoon, price);
    }

    [Fact]
    public void The_bowl_of_level_4_breaks_once_and_a_bought_bowl_stays_whole_on_level_4()
    {
        var (game, data) = NewGame();

        Assert.True(EnterMixing(game, 4).Bowl);
        Assert.Equal((0, 4), (data.PolomljenaCinija, data.NivoPoslednjegLomljenjaCinije));
        Assert.Equal("00110581179100400", game.Store.Committed[SaveKeys.GP1]);

        // A new bowl turns the bowl digit from 0 to 1 but leaves the "04" before it. That
        // remembered level is what keeps level 4 from breaking the new bowl.
        data.TakeNewBowl();
        Assert.Equal("00110581179100410", game.Store.Committed[SaveKeys.GP1]);

        Assert.False(EnterMixing(game, 4).Bowl);
        // The next run reads the saved game again, so this shows that the remembered break level
        // survives a restart.
        var next = game.NextRun();
        next.Load(LoadingScene.Splash);
        Assert.False(EnterMixing(next, 4).Bowl);
        Assert.Equal(1, next.Data.PolomljenaCinija);
    }

    // Levels where the spoon broke or was replaced before, in order, then the level played now.
    [Theory]
    [InlineData(new int[0], 6, true)]
    [InlineData(new[] { 6 }, 6, false)]
    [InlineData(new[] { 10 }, 6, false)]
    [InlineData(new[] { 6 }, 10, true)]
    [InlineData(new int[0], 7, false)]
    [InlineData(new int[0], 21, true)]
    [InlineData(new int[0], 30, true)]
    public void The_spoon_breaks_at_the_first_touch_on_a_spoon_level_it_has_not_reached_yet(int[] before, int level, bool breaks)
    {
        var (game, data) = NewGame();
        // Builds the history through the real calls and ends each step with a whole spoon. With 10
        // behind it, level 6 no longer breaks the spoon; with 6 behind it, level 10 still does.
        foreach (var earlier in before)
        {
            data.SelectLevel(earlier);
            data.ApplySpoonBreaking();
            data.TakeNewSpoon();
        }

        var broke = EnterMixing(game, level).Spoon;

        Assert.Equal(breaks, broke);
        // In PolomljenaVarjaca 1 means whole and 0 means broken, so the expected value is the
        // reverse of breaks. A second touch on the same level must then report nothing new.
        Assert.Equal(breaks ? 0 : 1, data.PolomljenaVarjaca);
        Assert.False(data.ApplySpoonBreaking());
    }

    [Fact]
    public void Nothing_breaks_before_a_level_is_chosen()
    {
        var game = TestGame.Fresh();
        var data = game.Load(LoadingScene.Mixing);

        Assert.False(data.ApplyBowlBreaking());
        Assert.False(data.ApplySpoonBreaking());
        Assert.False(data.ApplyIngredientPriceRise());
        Assert.False(data.ApplyOvenRepairPriceRise());
    }

    [Fact]
    public void Playing_every_level_in_order_wears_tools_and_raises_prices_where_the_table_says()
    {
        // The same data reference stays usable through all the scene loads below, because the
        // manager outlives the scenes.
        var (game, data) = NewGame();
        var bowls = new List<int>();
        var spoons = new List<int>();
        var ingredientPrices = new List<(int Level, int Price)>();
        var ovenPrices = new List<(int Level, int Price)>();

        for (var level = 1; level <= LevelTable.Count; level++)
        {
            // Each level twice: the second visit must change nothing.
            for (var visit = 0; visit < 2; visit++)
            {
                var (bowl, spoon, price) = EnterMixing(game, level);
                if (bowl)
                {
                    bowls.Add(level);
                    // The tool is replaced at once, so the second visit meets a whole one and
                    // would show a repeated break.
                    data.TakeNewBowl();
                }

                if (spoon)
                {
                    spoons.Add(level);
                    data.TakeNewSpoon();
                }

                if (price)
                {
                    ingredientPrices.Add((level, data.IngredientPrice));
                }

                // The oven price is applied after loading the baking scene, matching the order of
                // a real round: mixing first, then baking.
                game.Load(LoadingScene.Baking);
                if (data.ApplyOvenRepairPriceRise())
                {
                    ovenPrices.Add((level, data.OvenRepairPrice));
                }
            }
        }

        // Bowls break every 4 levels up to 20, then every 3 up to 59. Spoons go every 4 from 6 to
        // 18, then every 3 from 21 to 60. No level is in both lists.
        Assert.Equal([4, 8, 12, 16, 20, 23, 26, 29, 32, 35, 38, 41, 44, 47, 50, 53, 56, 59], bowls);
        Assert.Equal([6, 10, 14, 18, 21, 24, 27, 30, 33, 36, 39, 42, 45, 48, 51, 54, 57, 60], spoons);
        // Each rise builds on the last price and rounds up: 24 × 1.2 = 28.8 gives 29, and 42 × 1.2
        // = 50.4 gives 51.
        Assert.Equal([(11, 24), (21, 29), (31, 35), (41, 42), (51, 51)], ingredientPrices);
        Assert.Equal([(15, 61), (30, 74), (45, 89)], ovenPrices);
        // Holds the ingredient price and the level of its last rise, then the oven repair price
        // and the level of its last rise.
        Assert.Equal("51;51;89;45", game.Store.Committed[SaveKeys.Data1]);
    }

    [Fact]
    public void A_price_rise_happens_once_and_an_older_level_does_not_raise_it_again()
    {
        var (game, data) = NewGame();
        data.SelectLevel(21);
        Assert.True(data.ApplyIngredientPriceRise());
        // Jumping straight to level 21 raises the price one step, from 20 to 24, not once more for
        // the skipped level 11.
        Assert.Equal("24;21;50;0", game.Store.Committed[SaveKeys.Data1]);

        // Level 11 is below the recorded 21, and 21 itself equals it, so neither raises the price:
        // a rise needs a level above the recorded one.
        data.SelectLevel(11);
        Assert.False(data.ApplyIngredientPriceRise());
        data.SelectLevel(21);
        Assert.False(data.ApplyIngredientPriceRise());

        Assert.Equal(24, data.IngredientPrice);
        Assert.Equal("24;21;50;0", game.Saved(SaveKeys.Data1));
    }

    // Every step in single precision: 50 × 1.2 lands just above 60 and rounds up to 61.
    [Theory]
    [InlineData(20, 24)]
    [InlineData(24, 29)]
    [InlineData(29, 35)]
    [InlineData(35, 42)]
    [InlineData(42, 51)]
    [InlineData(50, 61)]
    [InlineData(61, 74)]
    [InlineData(74, 89)]
    public void A_twenty_percent_rise_is_worked_in_single_precision(int price, int raised) =>
        Assert.Equal(raised, GameDataManager.RaisedPrice(price, 20));

    [Fact]
    public void Ingredients_run_out_and_only_an_empty_slot_is_refilled()
    {
        var (game, data) = NewGame();
        // A new game starts with full slots, so exactly MaxMilk uses succeed. The next one returns
        // false and leaves the count at 0 rather than below it.
        for (var i = 0; i < data.MaxMilk; i++)
        {
            Assert.True(data.UseIngredient(Ingredients.Milk));
        }

        Assert.False(data.UseIngredient(Ingredients.Milk));
        Assert.Equal(0, data.RemainingMilk);
        Assert.Equal("00110081179100010", game.Saved(SaveKeys.GP1));

        // The advert refill adds a single unit. With 1 left the slot isn't empty, so both kinds of
        // refill refuse and the count stays at 1.
        Assert.True(data.RefillIngredientAfterAdvert(Ingredients.Milk));
        Assert.Equal(1, data.RemainingMilk);
        Assert.False(data.RefillIngredientBought(Ingredients.Milk));
        Assert.False(data.RefillIngredientAfterAdvert(Ingredients.Milk));
        Assert.Equal(1, data.RemainingMilk);

        // Uses up that one unit so that the slot is empty again, which the bought refill needs
        // before it fills milk to its maximum of 5.
        Assert.True(data.UseIngredient(Ingredients.Milk));
        Assert.True(data.RefillIngredientBought(Ingredients.Milk));
        Assert.Equal((5, "00110581179100010"), (data.RemainingMilk, game.Saved(SaveKeys.GP1)));
    }

    [Theory]
    [InlineData(Ingredients.Egg, 10)]
    [InlineData(Ingredients.Milk, 5)]
    [InlineData(Ingredients.Sugar, 8)]
    [InlineData(Ingredients.BakiungPowder, 11)]
    [InlineData(Ingredients.Flour, 7)]
    [InlineData(Ingredients.Salt, 9)]
    [InlineData(Ingredients.Oil, 10)]
    public void Each_ingredient_uses_its_own_slot(Ingredients kind, int max)
    {
        var (_, data) = NewGame();
        // ToArray takes the counts now. A lazy query would be read after UseIngredient and could
        // not show a change to another slot.
        var others = Enum.GetValues<Ingredients>().Where(k => k != kind).Select(data.GetRemaining).ToArray();

        data.UseIngredient(kind);

        Assert.Equal((max, max - 1), (data.GetMax(kind), data.GetRemaining(kind)));
        Assert.Equal(others, Enum.GetValues<Ingredients>().Where(k => k != kind).Select(data.GetRemaining).ToArray());
    }
}
