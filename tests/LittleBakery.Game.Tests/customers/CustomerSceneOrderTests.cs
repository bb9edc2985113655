/*
 * Checks the content of cake orders by calling the scene's order creation directly, many times
 * over, without running frames in between. The Order helper clears the stored order, lets the
 * scene create one and reads it back from the game data. Generated orders are drawn, so the tests
 * check rules over large samples instead of fixed results. The level sets the size of an order,
 * and the parity of OrderCounter tells whether the order carries a wish for a locked item.
 */
using LittleBakery.Game.Customers;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Tests.Customers;

/// <summary>Orders as the customers give them: the tutorial's, the generated ones, and the wishes for locked items.</summary>
public sealed class CustomerSceneOrderTests
{
    /// <summary>
    /// Tutorial progress 0 and 3 both count as running, whereas the other tests use the default of
    /// 4. The counter must not move, as its parity decides which later orders carry a wish.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void While_the_tutorial_runs_every_order_is_the_tutorial_order_and_the_counter_stays(int tutorial)
    {
        var run = CustomerSceneRun.Built(level: 7, unlocked: 7, tutorial: tutorial);
        run.Load();
        var before = NewCustomerScene.Of(run.World).OrderCounter;

        var orders = Enumerable.Range(0, 3).Select(_ => Order(run)).ToArray();

        Assert.All(orders, o => Assert.Equal("m1_01;m2_02;m4_04", o));
        Assert.Equal(before, NewCustomerScene.Of(run.World).OrderCounter);
    }

    /// <summary>
    /// Goes the whole way through the arrival instead of calling the order creation, so it also
    /// covers the saved record, which has the form index*order.
    /// </summary>
    [Fact]
    public void The_first_customer_of_a_new_player_asks_for_the_tutorial_cake_and_is_saved_with_it()
    {
        var run = CustomerSceneRun.WithNewCustomer(tutorial: 0);

        Assert.Equal(OrderString.TutorialOrder, run.Data.CustomerOrder);
        Assert.False(run.Data.CustomerServed);
        Assert.Equal(run.Data.LastCustomerIndex + "*" + OrderString.TutorialOrder, run.Saved(SaveKeys.CustomerOrder));
    }

    [Fact]
    public void With_two_entries_an_order_is_a_base_and_two_decorations_or_a_base_a_fitting_cream_and_one_decoration()
    {
        var run = CustomerSceneRun.Built(level: 2, unlocked: 2);
        run.Load();
        var catalogue = new _MenuItems(run.World).menuItemsDictionary;
        var withCream = 0;
        const int count = 400;

        for (var i = 0; i < count; i++)
        {
            var order = Order(run);
            var items = OrderString.Items(order);

            Assert.EndsWith(";", order);
            Assert.Equal(3, items.Length);
            Assert.All(items, id => Assert.False(catalogue[id].Locked, $"{id} in {order} is locked"));
            Assert.StartsWith("m1_", items[0]);
            var decorations = items.Skip(1);
            // A cream, when there is one, comes second, right after the base. It is skipped below
            // so that only the decorations are left for the checks that follow.
            if (items[1].StartsWith("m2_", StringComparison.Ordinal))
            {
                withCream++;
                // Shapes come in runs of five numbers: 01 to 05 give group 0, 06 to 10 group 1 and
                // 11 to 15 group 2, so m1_06 goes with m2_07 but not with m2_11.
                Assert.Equal(ShapeGroup(items[0]), ShapeGroup(items[1]));
                decorations = items.Skip(2);
            }

            Assert.All(decorations, id => Assert.Matches("^m[45]_", id));
            Assert.DoesNotContain("m4_16", decorations);
        }

        // One order in four, drawn: far from none and far from all.
        Assert.InRange(withCream, count / 8, count * 3 / 8);
    }

    [Fact]
    public void A_heart_base_only_gets_heart_creams_and_only_those_the_player_owns()
    {
        // The record adds cream 14 to those the player owns at level 2. Cream 15 is a heart too
        // but stays locked, so it must not turn up.
        var run = CustomerSceneRun.Built(level: 2, unlocked: 2, records: [(SaveKeys.Data4, "14;")]);
        run.Load();
        var heartCreams = new List<string>();

        for (var i = 0; i < 2500; i++)
        {
            var items = OrderString.Items(Order(run));
            // The whole list of bases is one pattern, so the cream condition after it applies to
            // each of the five heart bases and not just to the last.
            if (items[0] is "m1_11" or "m1_12" or "m1_13" or "m1_14" or "m1_15" && items[1].StartsWith("m2_", StringComparison.Ordinal))
            {
                heartCreams.Add(items[1]);
            }
        }

        Assert.NotEmpty(heartCreams);
        Assert.All(heartCreams, c => Assert.Contains(c, new[] { "m2_11", "m2_12", "m2_13", "m2_14" }));
        Assert.Contains("m2_14", heartCreams);
    }

    [Fact]
    public void From_level_6_every_second_order_ends_with_a_fruit_or_sticker_the_player_has_still_to_unlock()
    {
        var run = CustomerSceneRun.Built(level: 6, unlocked: 6);
        run.Load();
        var menu = new _MenuItems(run.World);
        var locked = menu.lockedMenuItems.Select(i => i.Name).Where(n => n.StartsWith("m4_", StringComparison.Ordinal) || n.StartsWith("m5_", StringComparison.Ordinal)).ToHashSet();

        for (var i = 0; i < 60; i++)
        {
            var items = OrderString.Items(Order(run));
            // Read after the order was created: an odd counter marks an order with a wish.
            var wish = NewCustomerScene.Of(run.World).OrderCounter % 2 == 1;

            Assert.Equal(3, items.Length);
            Assert.All(items[..^1], id => Assert.False(menu.menuItemsDictionary[id].Locked));
            // Works both ways: a wish order must end with a locked item, and the orders between
            // must not.
            Assert.Equal(wish, locked.Contains(items[^1]));
        }
    }

    [Fact]
    public void With_every_fruit_and_sticker_unlocked_the_wish_falls_back_to_any_fruit_or_sticker()
    {
        // Unlocks fruits 1 to 16 and stickers 1 to 48, which leaves no locked one to wish for.
        var run = CustomerSceneRun.Built(level: 30, unlocked: 30, records: [(SaveKeys.Data6, CustomerSceneRun.Numbers(1, 16)), (SaveKeys.Data7, CustomerSceneRun.Numbers(1, 48))]);
        run.Load();
        var wishes = new List<string>();

        for (var i = 0; i < 200; i++)
        {
            var items = OrderString.Items(Order(run));
            Assert.Equal(5, items.Length);
            if (NewCustomerScene.Of(run.World).OrderCounter % 2 == 1)
            {
                wishes.Add(items[^1]);
            }
        }

        // Allows m4_01 to m4_15 and m5_01 to m5_48. Fruit m4_16 is unlocked here as well, yet must
        // not be wished for.
        Assert.All(wishes, id => Assert.Matches("^m(4_(0[1-9]|1[0-5])|5_(0[1-9]|[1-3][0-9]|4[0-8]))$", id));
        Assert.Contains(wishes, id => id.StartsWith("m4_", StringComparison.Ordinal));
        Assert.Contains(wishes, id => id.StartsWith("m5_", StringComparison.Ordinal));
    }

    [Fact]
    public void Below_level_6_no_order_asks_for_anything_locked()
    {
        // Level 5 is the last one without wishes, so this guards the boundary from below.
        var run = CustomerSceneRun.Built(level: 5, unlocked: 5);
        run.Load();
        var catalogue = new _MenuItems(run.World).menuItemsDictionary;

        for (var i = 0; i < 100; i++)
        {
            Assert.All(OrderString.Items(Order(run)), id => Assert.False(catalogue[id].Locked));
        }
    }

    /// <summary>
    /// Returns a freshly created order. The scene must be loaded first, since it is found through
    /// the main camera; emptying the old order keeps an earlier result from being read as the new
    /// one.
    /// </summary>
    private static string Order(CustomerSceneRun run)
    {
        run.Data.CustomerOrder = "";
        run.Scene.CreateCakeOrder();
        return run.Data.CustomerOrder;
    }

    /// <summary>0 round, 1 star, 2 heart: bases and creams share the numbering of their shapes.</summary>
    private static int ShapeGroup(string id) => (int.Parse(id[3..], System.Globalization.CultureInfo.InvariantCulture) - 1) / 5;
}
