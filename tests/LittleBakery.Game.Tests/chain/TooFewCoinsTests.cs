using System.Globalization;
using LittleBakery.Game.Customers;
using LittleBakery.Game.State;
using LittleBakery.Game.Tests.Mixing;
using LittleBakery.Game.Tests.TestSupport;

namespace LittleBakery.Game.Tests.Chain;

/// <summary>A child with no coins who still wants to buy: the buy button leads to the shop, its video pays, and the child buys.</summary>
public sealed class TooFewCoinsTests
{
    private const int Level = 52;

    [Fact]
    public void An_empty_milk_dearer_than_the_coins_is_refilled_after_the_shop_s_video_and_the_refill_is_on_the_disk()
    {
        // Late in the game a refill costs 51; the day's reward brings 50.
        var chain = PlayedChain.Returning(
            (SaveKeys.TUT, "411"),
            (SaveKeys.LevelProgress, string.Join(';', Enumerable.Repeat("3", Level - 1)) + ";0"),
            (SaveKeys.Data2, $"{Level};0;0;0"),
            (SaveKeys.Data1, "51;51;89;45"),
            (SaveKeys.GP1, MixingRun.Gp1(milk: 0)));
        // Whatever the coins, this child buys supplies; a locked decoration (odd orders from level 6) it frees by video.
        chain.Pays = offer => !offer.What.StartsWith('m');
        chain.CollectTheDailyReward();
        var coins = chain.Coins;
        Assert.InRange(coins, 1, 50);
        chain.ChooseLevel(Level);
        var order = chain.ServeAsOrdered();

        var refill = Assert.Single(chain.Bought);
        Assert.Equal(("Milk", 51), (refill.What, refill.Price));
        Assert.All(chain.Watched, w => Assert.StartsWith("m", w.What, StringComparison.Ordinal));
        Assert.Equal(1, chain.ShopVideos);
        coins += (chain.ShopVideos * PlayedChain.ShopVideoCoins) - 51 + (OrderString.Items(order).Length * chain.Data.SelectedLevelData!.CoinsPerIngredient);
        Assert.Equal(coins, chain.Coins);

        // The milk filled to its top of five, one used; every other supply one down.
        chain.Host.RunFor(1.5f);
        Assert.Equal(MixingRun.Gp1(eggs: 9, milk: 4, sugar: 7, powder: 10, flour: 6, salt: 8, oil: 9), chain.SavedOnDisk(SaveKeys.GP1));
        Assert.EndsWith(";" + coins.ToString(CultureInfo.InvariantCulture), chain.SavedOnDisk(SaveKeys.Data2));
        Assert.Empty(chain.Host.UnexpectedErrors());
    }
}
