/*
 * Plays whole levels through a PlayedChain, which drives the scenes by touch, and compares the
 * wallet and saved strings with totals kept by the test itself. One test starts from a fresh
 * install and serves every order exactly; the other starts from a chosen store, wears the oven out
 * twice and serves one wrong cake. Each customer follows a fixed order of calls: accept, mix,
 * pour, bake, decorate, wait for payment. The coin total is checked after every payment, so a
 * wrong amount shows at the customer who caused it.
 */
using LittleBakery.Game.Content;
using LittleBakery.Game.Customers;
using LittleBakery.Game.State;
using LittleBakery.Game.Tests.TestSupport;

namespace LittleBakery.Game.Tests.Chain;

/// <summary>The game as a child plays it, through every scene by touch, with the saved store checked afterwards.</summary>
public sealed class WholeGameTests
{
    [Fact]
    public void A_fresh_install_plays_level_1_through_every_scene_and_tutorial_to_three_stars()
    {
        var chain = PlayedChain.FreshInstall();
        chain.CollectTheDailyReward();
        // Counting starts after the daily reward, so the test need not know how much the reward
        // brings.
        var coins = chain.Coins;
        chain.ChooseLevel(1);
        Assert.Equal((0, OrderString.TutorialOrder), (chain.Data.Tutorial, chain.Data.CustomerOrder));
        var customers = chain.Data.SelectedLevelData!.CustomersPerLevel;
        var perItem = chain.Data.SelectedLevelData!.CoinsPerIngredient;

        for (var customer = 1; customer <= customers; customer++)
        {
            if (customer > 1)
            {
                chain.WaitForCustomer();
            }

            chain.AcceptOrder();
            var order = chain.Data.CustomerOrder;
            chain.MixABatter();
            chain.Pour();
            chain.Bake();
            // The tutorial step is read afresh for each customer once the cake is baked; at step 3
            // the tutorial cake is decorated instead of a chosen one.
            if (chain.Data.Tutorial == 3)
            {
                chain.DecorateTheTutorialCake();
            }
            else
            {
                chain.DecorateWith(order);
            }

            chain.WaitUntilPaid();
            // Every item counts because the cake is expected to match the order: three items at 5
            // coins would add 15.
            coins += OrderString.Items(order).Length * perItem;
            Assert.Equal(coins, chain.Coins);
        }

        Assert.True(chain.LevelCompleteShown, "no level-complete pop-up");
        Assert.Equal("3;0", chain.Saved(SaveKeys.LevelProgress));
        Assert.Equal($"2;0;0;{coins}", chain.Saved(SaveKeys.Data2));
        // Only the first character is compared, so the rest of the record may differ.
        Assert.Equal("4", chain.Saved(SaveKeys.TUT)![..1]);
        Assert.Equal(2, chain.Data.LastLevel);

        // The supplies and the oven were used, and the use was saved.
        Assert.NotNull(chain.Saved(SaveKeys.GP1));
        Assert.NotEqual(Mixing.MixingRun.Gp1(), chain.Saved(SaveKeys.GP1));
        Assert.Equal("00104", chain.Saved(SaveKeys.GP3));
        Assert.Empty(chain.Host.UnexpectedErrors());
    }

    /// <summary>For each of the first two ordered items one of the same menu that every child has, so the cake is wrong by two.</summary>
    private static string WrongByTwo(string order)
    {
        (string A, string B)[] swaps = [("m1_01", "m1_02"), ("m2_01", "m2_02"), ("m4_01", "m4_04")];
        // Given "m1_01;m2_03;m4_01;", the first item becomes m1_02 and the second m2_01; the loop
        // then stops at two, leaving m4_01 as ordered.
        var items = OrderString.Items(order);
        var wrong = 0;
        for (var i = 0; i < items.Length && wrong < 2; i++)
        {
            foreach (var (a, b) in swaps)
            {
                if (items[i][..2] == a[..2])
                {
                    // Anything other than the first of the pair turns into that first one, so the
                    // replacement always differs from the ordered item.
                    items[i] = items[i] == a ? b : a;
                    wrong++;
                    break;
                }
            }
        }

        Assert.True(wrong == 2, $"no two items of '{order}' could be swapped");
        return string.Join(';', items) + ";";
    }

    [Fact]
    public void Level_2_with_a_worn_out_oven_repaired_by_video_and_a_cake_wrong_by_two_keeps_level_1s_stars_and_adds_up_the_coins()
    {
        var chain = PlayedChain.Returning(
            (SaveKeys.TUT, "411"),
            (SaveKeys.LevelProgress, "3;0"),
            (SaveKeys.Data2, "2;0;0;40"),
            (SaveKeys.GP3, "00101"));
        chain.CollectTheDailyReward();
        var coins = chain.Coins;
        chain.ChooseLevel(2);
        var customers = chain.Data.SelectedLevelData!.CustomersPerLevel;
        var perItem = chain.Data.SelectedLevelData!.CoinsPerIngredient;
        // The paid repair and the wrong cake both belong to the second customer, and the oven sum
        // at the end subtracts two from this count.
        Assert.True(customers >= 2, "level 2 has one customer");

        for (var customer = 1; customer <= customers; customer++)
        {
            if (customer > 1)
            {
                chain.WaitForCustomer();
            }

            chain.AcceptOrder();
            var order = chain.Data.CustomerOrder;
            chain.MixABatter();
            chain.Pour();
            if (customer == 1)
            {
                // The last use goes at the start, so switching on finds the oven worn out.
                Assert.False(chain.PutInAndSwitchOn(), "a worn-out oven switched on");
                chain.RepairTheOvenByVideo();
                Assert.Equal("00101", chain.Saved(SaveKeys.GP3));
            }
            else if (customer == 2)
            {
                // The video mended the oven for one bake: this visit's start takes it, and its switch-on finds the oven worn out again; the child pays.
                var price = chain.Data.OvenRepairPrice;
                Assert.False(chain.PutInAndSwitchOn(), "the oven mended for one bake baked twice");
                chain.RepairTheOvenByPaying();
                Assert.Equal("00105", chain.Saved(SaveKeys.GP3));
                coins -= price;
                Assert.Equal(coins, chain.Coins);
            }

            // Reached either after a failed switch-on and a repair, or straight from pouring for
            // the third customer onwards.
            chain.Bake();
            var cake = customer == 2 ? WrongByTwo(order) : order;
            chain.DecorateWith(cake);
            chain.WaitUntilPaid();
            var matches = OrderString.CountMatches(order, cake);
            // Guards the test's own cake: the second must miss exactly two items, the others none,
            // before the payment is worked out from the matches.
            Assert.Equal(OrderString.Items(order).Length - (customer == 2 ? 2 : 0), matches);
            coins += matches * perItem;
            Assert.Equal(coins, chain.Coins);
        }

        Assert.True(chain.LevelCompleteShown, "no level-complete pop-up");
        var progress = chain.Saved(SaveKeys.LevelProgress)!.Split(';');
        Assert.Equal("3", progress[0]);
        Assert.Equal(coins, int.Parse(chain.Saved(SaveKeys.Data2)!.Split(';')[3], System.Globalization.CultureInfo.InvariantCulture));
        // The record holds one entry per unlocked level, so its length equals the newest level.
        Assert.Equal(progress.Length, chain.Data.LastLevel);
        // Level 3 is required only if level 2 earned a star, since the wrong cake lowers its
        // earnings.
        if (progress[1] != "0")
        {
            Assert.Equal(3, chain.Data.LastLevel);
        }

        // The paid repair's uses, less one for each later visit.
        Assert.Equal("001" + (5 - (customers - 2)).ToString("00", System.Globalization.CultureInfo.InvariantCulture), chain.Saved(SaveKeys.GP3));
        Assert.Empty(chain.Host.UnexpectedErrors());
    }
}
