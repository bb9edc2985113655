using LittleBakery.Game.Customers;
using LittleBakery.Game.State;
using LittleBakery.Game.Tests.TestSupport;

namespace LittleBakery.Game.Tests.Chain;

/// <summary>Every level of the map played in a row from a fresh install, by touch, with the store on the disk checked afterwards.</summary>
public sealed class SixtyLevelsByTouchTests
{
    private const int Levels = 60;

    // A level served with bases only (two stars) and one with a single right base (one star): enough to go on.
    private const int TwoStarLevel = 7;
    private const int OneStarLevel = 9;

    [Fact]
    public void Sixty_levels_in_a_row_each_unlock_the_next_and_level_60_then_starts_again_from_its_first_customer()
    {
        // Stepped at 30 frames a second, as a slower tablet runs it: the game's rules go by its clock, not by frames.
        var chain = PlayedChain.FreshInstall(frameSeconds: 1f / 30f);

        // A decoration costs as much as several refills: the child buys one only with plenty to spare.
        chain.Pays = offer => chain.Coins >= offer.Price + (IsDecoration(offer) ? 150 : 0);
        chain.CollectTheDailyReward();
        var coins = chain.Coins;
        var stars = new List<int>();
        chain.ChooseLevel(1);

        for (var level = 1; level <= Levels; level++)
        {
            if (level > 1)
            {
                chain.NextLevel();
            }

            Assert.Equal(level, chain.Data.LastLevel);
            var row = chain.Data.SelectedLevelData!;
            var earned = 0;
            for (var customer = 1; customer <= row.CustomersPerLevel; customer++)
            {
                if (customer > 1)
                {
                    chain.WaitForCustomer();
                }

                var (order, cake) = Serve(chain, level, customer);
                earned += OrderString.CountMatches(order, cake) * row.CoinsPerIngredient;
            }

            coins += earned;
            Assert.Equal(coins - chain.Spent, chain.Coins);
            Assert.True(chain.LevelCompleteShown, $"level {level} did not end");
            stars.Add(earned >= row.CoinsFor3Stars ? 3 : earned > row.CoinsPerIngredient ? 2 : 1);
            Assert.Equal(stars[^1], chain.Data.LevelProgressList[level].Stars);
        }

        Assert.Equal([2, 1], new[] { stars[TwoStarLevel - 1], stars[OneStarLevel - 1] });
        var left = coins - chain.Spent;

        // The last level unlocks nothing further: it stays the newest level, its customers counted from none again.
        Assert.Equal(string.Join(';', stars), chain.SavedOnDisk(SaveKeys.LevelProgress));
        Assert.Equal($"60;0;0;{left}", chain.SavedOnDisk(SaveKeys.Data2));
        AssertBoughtDecorationsSaved(chain);

        // Every price rise of the level table came once: refills 20 to 51 (last on level 51), repairs 50 to 89 (level 45).
        Assert.Equal("51;51;89;45", chain.SavedOnDisk(SaveKeys.Data1));

        // The spoon last broke on level 60 and the bowl on 59, each replaced there.
        var gp1 = chain.SavedOnDisk(SaveKeys.GP1)!;
        Assert.Equal(("601", "591"), (gp1[..3], gp1[^4..^1]));

        // From level 6 on, orders ask for decorations still locked: each was freed for its cake by a video or bought.
        Assert.Contains(chain.Watched, IsDecoration);

        // Its next button goes to the map, where level 60 is played again from its first customer.
        chain.Host.Tap(Customers.CustomerSceneRun.LevelCompletePath + "/" + Content.CustomerSceneLevelComplete.ButtonNext);
        chain.RunUntilScene(SceneNames.MapScene, 6f);
        chain.Host.RunFor(2f);
        chain.Host.Tap(Game.Map.MapLevels.ButtonName(Levels));
        chain.RunUntilScene(SceneNames.CustomerScene, 20f);
        Assert.Equal((Levels, 0, 0), (chain.Data.SelectedLevel, chain.Data.SelectedLevelCustomersServed, chain.Data.SelectedLevelCoinsEarned));
        chain.WaitForCustomer();
        var spent = chain.Spent;
        var (again, cakeAgain) = Serve(chain, Levels + 1, 1);
        var paid = OrderString.CountMatches(again, cakeAgain) * chain.Data.SelectedLevelData!.CoinsPerIngredient;
        left += paid - (chain.Spent - spent);
        Assert.Equal(left, chain.Coins);
        chain.Host.RunFor(1.5f);
        Assert.Equal($"60;1;{paid};{left}", chain.SavedOnDisk(SaveKeys.Data2));
        Assert.Equal(string.Join(';', stars), chain.SavedOnDisk(SaveKeys.LevelProgress));
        Assert.Empty(chain.Host.UnexpectedErrors());

        // The next start reads it all back from the disk.
        var next = chain.NextStart();
        Assert.Equal((Levels, Levels, left), (next.Data.LastLevel, next.Data.LevelProgressList.Count, next.Coins));
        Assert.Equal(stars, next.Data.LevelProgressList.OrderBy(p => p.Key).Select(p => p.Value.Stars));
        Assert.Equal((1, paid), (next.Data.LastLevelCustomersServed, next.Data.LastLevelCoinsEarned));
        Assert.Empty(next.Host.UnexpectedErrors());
    }

    private static bool IsDecoration(PlayedChain.Offer offer) => offer.What.StartsWith('m');

    /// <summary>One customer: the order taken, the batter, the tin, the oven, and the cake this level asks of the test.</summary>
    private static (string Order, string Cake) Serve(PlayedChain chain, int level, int customer)
    {
        chain.AcceptOrder();
        var order = chain.Data.CustomerOrder;
        chain.MixABatter();
        chain.Pour();
        chain.BakeMendingTheOven();
        var cake = order;
        if (chain.Data.Tutorial == 3)
        {
            chain.DecorateTheTutorialCake();
        }
        else
        {
            var items = OrderString.Items(order);
            cake = level switch
            {
                TwoStarLevel => items[0] + ";",
                OneStarLevel when customer > 1 => (items[0] == "m1_01" ? "m1_02" : "m1_01") + ";",
                OneStarLevel => items[0] + ";",
                _ => order,
            };
            chain.DecorateWith(cake);
        }

        chain.WaitUntilPaid();
        return (order, cake);
    }

    /// <summary>A bought decoration is saved as unlocked; one only freed for a cake by a video is not.</summary>
    private static void AssertBoughtDecorationsSaved(PlayedChain chain)
    {
        static string Key(string id) => SaveKeys.UnlockedItems(id[1] - '0');
        var bought = chain.Bought.Where(IsDecoration).Select(b => b.What).ToHashSet();
        foreach (var id in bought)
        {
            Assert.Contains(id[3..] + ";", chain.SavedOnDisk(Key(id)) ?? "");
        }

        foreach (var id in chain.Watched.Where(IsDecoration).Select(w => w.What).Where(id => !bought.Contains(id)))
        {
            Assert.DoesNotContain(id[3..] + ";", chain.SavedOnDisk(Key(id)) ?? "");
        }
    }
}
