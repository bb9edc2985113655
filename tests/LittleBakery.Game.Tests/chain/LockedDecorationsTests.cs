/*
 * Plays whole levels through PlayedChain with orders that include locked decorations, and checks
 * coins, unlocks and the saved store afterwards. The Pays rule decides for an offer whether the
 * child buys it or takes the video instead, so it must be set before the customers are served.
 * Each test keeps its own running total of coins, from the balance after the daily reward, and
 * compares it with the game's balance and with the saved Data2. Bought, Watched, Spent and
 * ShopVideos record what happened on the way.
 */
using System.Globalization;
using LittleBakery.Game.Customers;
using LittleBakery.Game.Decorating;
using LittleBakery.Game.State;
using LittleBakery.Game.Tests.Decorating;
using LittleBakery.Game.Tests.TestSupport;

namespace LittleBakery.Game.Tests.Chain;

/// <summary>Orders that ask for decorations the child does not own yet: one bought with coins, one freed for one cake by a video.</summary>
public sealed class LockedDecorationsTests
{
    /// <summary>
    /// The arranged progress follows from this number: 21 levels with "3", then "0" for level 22
    /// itself. The expected purchases also depend on this level's orders.
    /// </summary>
    private const int Level = 22;

    [Fact]
    public void A_decoration_bought_stays_unlocked_in_the_next_game_and_one_freed_by_a_video_is_locked_again()
    {
        // Level 22: four customers, and every second order ends with a decoration still locked.
        var chain = PlayedChain.Returning(
            (SaveKeys.TUT, "411"),
            (SaveKeys.LevelProgress, string.Join(';', Enumerable.Repeat("3", Level - 1)) + ";0"),
            (SaveKeys.Data2, $"{Level};0;0;250"));
        // The first decoration is bought and later ones go to the video, because by then Bought
        // holds one. Other offers are paid for only when the coins suffice.
        chain.Pays = offer => IsDecoration(offer) ? !chain.Bought.Any(IsDecoration) : chain.Coins >= offer.Price;
        chain.CollectTheDailyReward();
        // Read after the daily reward, so the reward is already part of the starting sum.
        var coins = chain.Coins;
        chain.ChooseLevel(Level);
        var row = chain.Data.SelectedLevelData!;
        for (var customer = 1; customer <= row.CustomersPerLevel; customer++)
        {
            if (customer > 1)
            {
                chain.WaitForCustomer();
            }

            // An order earns its number of items times the level's coins per ingredient.
            coins += OrderString.Items(chain.ServeAsOrdered()).Length * row.CoinsPerIngredient;
        }

        var bought = Assert.Single(chain.Bought, IsDecoration);
        var freed = Assert.Single(chain.Watched, IsDecoration);
        Assert.Equal(100, bought.Price);
        // Spent covers other purchases as well as the 100 for the decoration, so the whole sum is
        // taken off.
        coins -= chain.Spent;
        Assert.Equal(coins, chain.Coins);
        Assert.True(chain.LevelCompleteShown, "the level did not end");

        // On the disk: the bought one is unlocked, the one-use one is not, and the coins paid for it are gone.
        chain.Host.RunFor(1.5f);
        Assert.Contains(Number(bought.What), chain.SavedOnDisk(SaveKeys.UnlockedItems(Category(bought.What))) ?? "");
        Assert.DoesNotContain(Number(freed.What), chain.SavedOnDisk(SaveKeys.UnlockedItems(Category(freed.What))) ?? "");
        // The first Data2 field has moved on to level 23 and the last holds the coins.
        Assert.Equal(string.Create(CultureInfo.InvariantCulture, $"{Level + 1};0;0;{coins}"), chain.SavedOnDisk(SaveKeys.Data2));
        // Level 22 now has its "3", and a new "0" stands for the level it opened.
        Assert.EndsWith(";3;0", chain.SavedOnDisk(SaveKeys.LevelProgress));
        Assert.Empty(chain.Host.UnexpectedErrors());

        // A new game on the same store: in the decorating menus the bought one shows no lock, the other its lock.
        var next = chain.NextStart();
        Assert.Equal(coins, next.Coins);
        next.CollectTheDailyReward();
        next.ChooseLevel(Level + 1);
        next.AcceptOrder();
        next.MixABatter();
        next.Pour();
        next.BakeMendingTheOven();
        // Attaches to the host of the game in progress, so the menus are checked in the scene this
        // play-through reached.
        var run = DecoratingRun.Attach(next.Host, next.Store);
        Assert.True(next.Host.RunUntil(() => run.Scene.bStartGame && run.MenuShows(1), 6f), "the base menu was not built");
        foreach (var (id, locked) in new[] { (bought.What, false), (freed.What, true) })
        {
            // The item's category menu is opened before its button is looked up.
            run.OpenMenu(Category(id));
            Assert.Equal(locked, run.Scene.ItemButton(id)!.Find(MyGameplay04.ImageLockName)!.ActiveSelf);
        }

        Assert.Empty(next.Host.UnexpectedErrors());
    }

    [Fact]
    public void With_too_few_coins_the_buy_button_leads_to_the_shop_whose_video_pays_and_back_the_decoration_is_bought()
    {
        // Only 10 coins to start with, so buying a decoration has to lead through the shop.
        var chain = PlayedChain.Returning(
            (SaveKeys.TUT, "411"),
            (SaveKeys.LevelProgress, string.Join(';', Enumerable.Repeat("3", Level - 1)) + ";0"),
            (SaveKeys.Data2, $"{Level};0;0;10"));

        // This child always wants to own the decoration.
        chain.Pays = offer => IsDecoration(offer) || chain.Coins >= offer.Price;
        chain.CollectTheDailyReward();
        var coins = chain.Coins;
        chain.ChooseLevel(Level);
        var row = chain.Data.SelectedLevelData!;
        for (var customer = 1; customer <= row.CustomersPerLevel; customer++)
        {
            if (customer > 1)
            {
                chain.WaitForCustomer();
            }

            coins += OrderString.Items(chain.ServeAsOrdered()).Length * row.CoinsPerIngredient;
        }

        var bought = chain.Bought.Where(IsDecoration).ToList();
        Assert.Equal(2, bought.Count);
        // Watched counts decorations freed by their own video; the shop's videos are counted apart
        // in ShopVideos, so this stays empty.
        Assert.Empty(chain.Watched);
        Assert.True(chain.ShopVideos >= 2, $"{chain.ShopVideos} shop videos for two decorations");
        // Shop videos add coins and purchases take them away, so both go into the expected
        // balance.
        coins += (chain.ShopVideos * PlayedChain.ShopVideoCoins) - chain.Spent;
        Assert.Equal(coins, chain.Coins);

        chain.Host.RunFor(1.5f);
        foreach (var item in bought)
        {
            Assert.Contains(Number(item.What), chain.SavedOnDisk(SaveKeys.UnlockedItems(Category(item.What))) ?? "");
        }

        Assert.Equal(string.Create(CultureInfo.InvariantCulture, $"{Level + 1};0;0;{coins}"), chain.SavedOnDisk(SaveKeys.Data2));
        Assert.Empty(chain.Host.UnexpectedErrors());
    }

    private static bool IsDecoration(PlayedChain.Offer offer) => offer.What.StartsWith('m');

    /// <summary>
    /// The second character is the category digit: '2' minus '0' gives 2.
    /// </summary>
    private static int Category(string id) => id[1] - '0';

    /// <summary>
    /// Drops the first three characters and adds the ";" that ends an entry in the saved list, so
    /// an id ending in 12 from its fourth character on gives "12;".
    /// </summary>
    private static string Number(string id) => id[3..] + ";";
}
