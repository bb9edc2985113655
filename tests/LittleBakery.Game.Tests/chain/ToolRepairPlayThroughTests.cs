using System.Globalization;
using LittleBakery.Engine.Storage;
using LittleBakery.Game.Content;
using LittleBakery.Game.Customers;
using LittleBakery.Game.Shell.PopUps;
using LittleBakery.Game.State;
using LittleBakery.Game.Tests.Mixing;
using LittleBakery.Game.Tests.TestSupport;

namespace LittleBakery.Game.Tests.Chain;

/// <summary>
/// Whole levels where something wears out: a cracked bowl, a breaking spoon, a worn-out oven, each mended
/// every way a child can, from home to the level's end, with what reached the disk read back afterwards.
/// </summary>
public sealed class ToolRepairPlayThroughTests
{
    /// <summary>
    /// The store of a returning player whose newest level is <paramref name="level"/>, every earlier one at three
    /// stars, who already collected today's daily reward.
    /// </summary>
    // Every customer of the chosen level: the first one's batter mixed by mixFirst, which mends the tool and pays
    // spentOnFirst; the others' plainly. Returns what the level earned and the coins after it.
    private static (int Earned, int Coins) PlayTheLevel(PlayedChain chain, int coins, int spentOnFirst, Action mixFirst)
    {
        var row = chain.Data.SelectedLevelData!;
        var earned = 0;
        for (var customer = 1; customer <= row.CustomersPerLevel; customer++)
        {
            if (customer > 1)
            {
                chain.WaitForCustomer();
            }

            chain.AcceptOrder();
            var order = chain.Data.CustomerOrder;
            if (customer == 1)
            {
                mixFirst();
                coins -= spentOnFirst;
                Assert.Equal(coins, chain.Coins);
            }
            else
            {
                chain.MixABatter();
            }

            var (paid, _) = FinishCustomer(chain, order);
            earned += paid;
            coins += paid;
        }

        return (earned, coins);
    }

    private static MemorySettingsStore Played(int level, int coins, string gp1, string gp3, string tut = "400") =>
        new(new Dictionary<string, object>
        {
            [SaveKeys.Data8] = "00004",
            [SaveKeys.TUT] = tut,
            [SaveKeys.LevelProgress] = string.Join(";", Enumerable.Repeat("3", level - 1).Append("0")),
            [SaveKeys.Data2] = string.Create(CultureInfo.InvariantCulture, $"{level};0;0;{coins}"),
            [SaveKeys.Data1] = "20;0;50;0",
            [SaveKeys.GP1] = gp1,
            [SaveKeys.GP3] = gp3,
            [SaveKeys.AppStartedNumber] = 3,
            [SaveKeys.LevelReward] = 2,
            [SaveKeys.VremeQuit] = "12/23/2026 08:15:00",
        });

    /// <summary>What mending the given way costs in coins when the coins come from the shop's video (50) or the wallet.</summary>
    private static int Spent(Mend way, int price) => way switch
    {
        Mend.Coins => price,
        Mend.ShopVideoThenCoins => price - 50,
        _ => 0,
    };

    private static string Committed(PlayedChain chain, string key) =>
        chain.Store.Committed.TryGetValue(key, out var value) ? (string)value : throw new Xunit.Sdk.XunitException($"\"{key}\" never reached the disk");

    /// <summary>
    /// One customer after the mixing: the tin, the oven as it comes, the cake as ordered but for a decoration
    /// the child does not own yet (from level 6 every second order asks for one), paid. Gives the coins the cake
    /// earned and whether the oven needed mending.
    /// </summary>
    private static (int Earned, bool Mended) FinishCustomer(PlayedChain chain, string order, Mend oven = Mend.Coins)
    {
        chain.Pour();
        var mended = chain.BakeMending(oven);
        var catalogue = _MenuItems.Of(chain.World).menuItemsDictionary;
        var cake = string.Concat(OrderString.Items(order).Where(id => !catalogue[id].Locked).Select(id => id + ";"));
        chain.DecorateWith(cake);
        var coins = chain.Coins;
        chain.WaitUntilPaid();
        var earned = OrderString.CountMatches(order, cake) * chain.Data.SelectedLevelData!.CoinsPerIngredient;
        Assert.Equal(coins + earned, chain.Coins);
        return (earned, mended);
    }

    /// <summary>The level's end as the disk holds it: the level's stars, the next level unlocked, the coins in the wallet.</summary>
    private static void AssertLevelSaved(PlayedChain chain, int level, int earned, int coins)
    {
        Assert.True(chain.LevelCompleteShown, "no level-complete pop-up");
        var stars = NewCustomerScene.StarsFor(earned, LevelTable.Row(level));
        Assert.True(stars > 0, $"{earned} coins earned no star");
        var expected = string.Join(";", Enumerable.Repeat("3", level - 1).Append(stars.ToString(CultureInfo.InvariantCulture)).Append("0"));
        Assert.Equal(expected, Committed(chain, SaveKeys.LevelProgress));
        Assert.Equal(string.Create(CultureInfo.InvariantCulture, $"{level + 1};0;0;{coins}"), Committed(chain, SaveKeys.Data2));
        Assert.Equal(level + 1, chain.Data.LastLevel);
        Assert.Equal(coins, chain.Coins);
        Assert.Empty(chain.Host.UnexpectedErrors());
    }

    [Theory]
    [InlineData(Mend.Coins)]
    [InlineData(Mend.ShopVideoThenCoins)]
    [InlineData(Mend.Video)]
    public void A_bowl_level_cracks_the_bowl_once_a_new_one_lasts_the_level_and_the_disk_keeps_it_whole(Mend way)
    {
        const int Level = 4;
        var coins = PlayedRepairs.CoinsFor(way, LevelTable.Row(Level).FixedPrice);
        var chain = PlayedChain.Started(Played(Level, coins, MixingRun.Gp1(), "00105"), seed: 1);
        Assert.Equal(coins, chain.Coins);
        chain.ChooseLevel(Level);
        var row = chain.Data.SelectedLevelData!;
        (var earned, coins) = PlayTheLevel(chain, coins, Spent(way, row.FixedPrice), () =>
        {
            chain.MixWithACrackedBowl(way);

            // The new bowl is on the disk at once, before the batter; the next customers' visits do not crack it again.
            Assert.Equal(MixingRun.Gp1(bowlLevel: Level, bowl: 1)[13..], ((string)chain.Store.Committed[SaveKeys.GP1])[13..]);
        });

        AssertLevelSaved(chain, Level, earned, coins);
        var used = row.CustomersPerLevel;
        Assert.Equal(MixingRun.Gp1(eggs: 10 - used, milk: 5 - used, sugar: 8 - used, powder: 11 - used, flour: 7 - used, salt: 9 - used, oil: 10 - used, bowlLevel: Level, bowl: 1), Committed(chain, SaveKeys.GP1));
        Assert.Equal("001" + (5 - used).ToString("00", CultureInfo.InvariantCulture), Committed(chain, SaveKeys.GP3));
    }

    [Theory]
    [InlineData(Mend.Coins)]
    [InlineData(Mend.ShopVideoThenCoins)]
    [InlineData(Mend.Video)]
    public void A_spoon_level_breaks_the_spoon_at_the_first_grab_a_new_one_stirs_the_whole_level_and_the_disk_keeps_it_whole(Mend way)
    {
        // A player past level 4, whose bowl cracked there and was replaced.
        const int Level = 6;
        var coins = PlayedRepairs.CoinsFor(way, LevelTable.Row(Level).FixedPrice);
        var chain = PlayedChain.Started(Played(Level, coins, MixingRun.Gp1(bowlLevel: 4), "00105"), seed: 1);
        Assert.Equal(coins, chain.Coins);
        chain.ChooseLevel(Level);
        var row = chain.Data.SelectedLevelData!;
        (var earned, coins) = PlayTheLevel(chain, coins, Spent(way, row.FixedPrice), () =>
        {
            chain.MixWithABreakingSpoon(way);
            Assert.Equal(MixingRun.Gp1(spoonLevel: Level, spoon: 1)[..3], ((string)chain.Store.Committed[SaveKeys.GP1])[..3]);
        });

        AssertLevelSaved(chain, Level, earned, coins);
        var used = row.CustomersPerLevel;
        Assert.Equal(MixingRun.Gp1(eggs: 10 - used, milk: 5 - used, sugar: 8 - used, powder: 11 - used, flour: 7 - used, salt: 9 - used, oil: 10 - used, spoonLevel: Level, spoon: 1, bowlLevel: 4, bowl: 1), Committed(chain, SaveKeys.GP1));
    }

    private const int OvenLevel = 3;
    private const int RepairPrice = 50; // "Data1" of the played store

    /// <summary>
    /// A player on level 3 whose oven has one use left, played from home to the first customer's switch-on,
    /// which finds the oven worn out (the bake's start took the last use); ends with the repair pop-up open.
    /// For a mini-game the repair is declined, and the level started again on the next seed until the draw
    /// gives that one.
    /// </summary>
    private static (PlayedChain Chain, string Order, int Coins) UntilTheOvenWearsOut(Mend way)
    {
        for (var seed = 1; ; seed++)
        {
            Assert.True(seed <= 16, $"sixteen starts never drew {way}");
            var coins = PlayedRepairs.CoinsFor(way, RepairPrice);
            var chain = PlayedChain.Started(Played(OvenLevel, coins, MixingRun.Gp1(), "00101"), seed);
            chain.ChooseLevel(OvenLevel);
            chain.AcceptOrder();
            var order = chain.Data.CustomerOrder;
            chain.MixABatter();
            chain.Pour();
            Assert.False(chain.PutInAndSwitchOn(), "an oven with no use left switched on");

            // Marked broken in the oven record as soon as the switch-on failed.
            Assert.Equal("00000", chain.Saved(SaveKeys.GP3));
            if (way is not (Mend.Wiring or Mend.Heater) || chain.DeclineTheRepair() == PlayedRepairs.MiniGameOf(way))
            {
                return (chain, order, coins);
            }
        }
    }

    [Theory]
    [InlineData(Mend.Coins, 1, "00104", "400")]
    [InlineData(Mend.ShopVideoThenCoins, 1, "00104", "400")]
    [InlineData(Mend.Video, 2, "00101", "400")]
    [InlineData(Mend.Wiring, 1, "00102", "410")]
    [InlineData(Mend.Heater, 1, "00102", "401")]
    public void An_oven_worn_out_on_the_first_bake_is_mended_and_the_level_played_to_its_end(Mend way, int repairs, string gp3, string tut)
    {
        var (chain, order, coins) = UntilTheOvenWearsOut(way);
        var row = chain.Data.SelectedLevelData!;
        Assert.Equal(RepairPrice, chain.Data.OvenRepairPrice);
        if (way is Mend.Wiring or Mend.Heater)
        {
            chain.PlayTheMiniGame(way);
        }
        else
        {
            chain.MendTheOven(way);
        }

        coins -= Spent(way, RepairPrice);
        Assert.Equal(coins, chain.Coins);
        chain.Bake();
        chain.DecorateWith(order);
        chain.WaitUntilPaid();
        var earned = OrderString.Items(order).Length * row.CoinsPerIngredient;
        coins += earned;
        Assert.Equal(coins, chain.Coins);
        var repaired = 1;

        for (var customer = 2; customer <= row.CustomersPerLevel; customer++)
        {
            chain.WaitForCustomer();
            chain.AcceptOrder();
            order = chain.Data.CustomerOrder;
            chain.MixABatter();
            var (paid, mended) = FinishCustomer(chain, order, way);
            repaired += mended ? 1 : 0;
            earned += paid;
            coins += paid;
        }

        // A paid repair lasts the level, a video one only its own bake, a mini-game's the next three starts.
        Assert.Equal(repairs, repaired);
        AssertLevelSaved(chain, OvenLevel, earned, coins);
        Assert.Equal(gp3, Committed(chain, SaveKeys.GP3));
        Assert.Equal(tut, Committed(chain, SaveKeys.TUT));
        Assert.Equal("20;0;50;0", Committed(chain, SaveKeys.Data1));
    }

    [Fact]
    public void A_wiring_repair_left_for_home_leaves_the_oven_broken_and_the_customer_waiting_until_the_next_bake_is_paid_for()
    {
        var (chain, order, coins) = UntilTheOvenWearsOut(Mend.Wiring);
        chain.RunUntilScene(SceneNames.MiniGame1, 6f);
        chain.Host.RunFor(2f);
        chain.Host.Tap(PlaySceneKit.PauseButtonName);
        Assert.True(chain.Host.RunUntil(() => chain.Host.Get(PausePopUp.Name).GetComponent<GameMenu>() is { IsOpen: true } && !PlayedRepairs.Blocked(chain), 3f), "the wiring game did not pause");
        chain.Host.Tap(PausePopUp.Name + "/AnimationHolder/Body/ContentHolder/" + PausePopUp.ButtonHome);
        chain.RunUntilScene(SceneNames.MainScene, 6f);
        chain.Host.RunFor(6.2f);
        // The oven record waits for the store's next flush; the waiting customer is flushed when written.
        Assert.Equal("00000", chain.Saved(SaveKeys.GP3));
        Assert.EndsWith("*" + order, Committed(chain, SaveKeys.CustomerOrder), StringComparison.Ordinal);

        // Back on the level: the same order, and the oven found broken as soon as the bake starts.
        chain.ChooseLevel(OvenLevel);
        chain.AcceptOrder();
        Assert.Equal(order, chain.Data.CustomerOrder);
        chain.MixABatter();
        chain.Pour();
        chain.RepairTheOvenByPaying();
        coins -= RepairPrice;
        chain.Bake();
        chain.DecorateWith(order);
        chain.WaitUntilPaid();
        var earned = OrderString.Items(order).Length * chain.Data.SelectedLevelData!.CoinsPerIngredient;
        coins += earned;
        for (var customer = 2; customer <= chain.Data.SelectedLevelData!.CustomersPerLevel; customer++)
        {
            chain.WaitForCustomer();
            chain.AcceptOrder();
            order = chain.Data.CustomerOrder;
            chain.MixABatter();
            var (paid, mended) = FinishCustomer(chain, order);
            Assert.False(mended, "a paid repair did not last the level");
            earned += paid;
            coins += paid;
        }

        AssertLevelSaved(chain, OvenLevel, earned, coins);
        Assert.Equal("00104", Committed(chain, SaveKeys.GP3));
        Assert.Equal("400", Committed(chain, SaveKeys.TUT));
    }
}
