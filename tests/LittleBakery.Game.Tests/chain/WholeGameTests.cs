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
            if (chain.Data.Tutorial == 3)
            {
                chain.DecorateTheTutorialCake();
            }
            else
            {
                chain.DecorateWith(order);
            }

            chain.WaitUntilPaid();
            coins += OrderString.Items(order).Length * perItem;
            Assert.Equal(coins, chain.Coins);
        }

        Assert.True(chain.LevelCompleteShown, "no level-complete pop-up");
        Assert.Equal("3;0", chain.Saved(SaveKeys.LevelProgress));
        Assert.Equal($"2;0;0;{coins}", chain.Saved(SaveKeys.Data2));
        Assert.Equal("4", chain.Saved(SaveKeys.TUT)![..1]);
        Assert.Equal(2, chain.Data.LastLevel);

        // The supplies and the oven were used, and the use was saved.
        Assert.NotNull(chain.Saved(SaveKeys.GP1));
        Assert.NotEqual(Mixing.MixingRun.Gp1(), chain.Saved(SaveKeys.GP1));
        Assert.Equal("00104", chain.Saved(SaveKeys.GP3));
        Assert.Empty(chain.Host.UnexpectedErrors());
    }
}
