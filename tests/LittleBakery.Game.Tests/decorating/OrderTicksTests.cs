/*
 * Checks which pieces of an order are ticked for a given cake, first on plain strings and then in
 * the open order window. OrderTicks.MatchedPieces gives one flag per piece of the order, and its
 * total must agree with OrderString.CountMatches, so that the window and the serving test never
 * disagree. The scene test reads the ticks back through the window's slots.
 */
using CsCheck;
using LittleBakery.Game.Content;
using LittleBakery.Game.Customers;
using LittleBakery.Game.Decorating;

namespace LittleBakery.Game.Tests.Decorating;

/// <summary>The order window's ticks in the decorating scene: the items the customer will find on the cake, no more.</summary>
public sealed class OrderTicksTests
{
    /// <summary>
    /// A piece on the cake pays for one ordered piece only: two m4_02 ordered and one placed give
    /// 110. The order of the pieces on the cake does not matter, as the last case shows.
    /// </summary>
    [Theory]
    [InlineData("m1_01;m4_02;m4_02;", "m1_01;m4_02;", "110")]
    [InlineData("m1_01;m4_02;m4_02;", "m1_01;m5_07;m4_02;m4_02;", "111")]
    [InlineData("m1_03;m2_01;m4_10;", "m1_03;m2_02;m4_10;", "101")]
    [InlineData("m1_01;m2_02;m4_04", "", "000")]
    [InlineData("m1_01;;m4_04;", "m4_04;m1_01;", "11")]
    public void Ticks_mark_the_ordered_items_on_the_cake_one_to_one(string order, string cake, string expected)
    {
        // Empty pieces, from a doubled or trailing separator, are dropped by index, leaving one
        // digit per real item.
        var matched = OrderTicks.MatchedPieces(order, cake).Where((_, i) => OrderString.Pieces(order)[i].Length > 0);
        Assert.Equal(expected, string.Concat(matched.Select(m => m ? '1' : '0')));
    }

    /// <summary>
    /// The small pool of ids makes repeats and overlaps frequent, and the empty id produces doubled
    /// separators.
    /// </summary>
    [Fact]
    public void As_many_ticks_show_as_the_serving_test_counts()
    {
        var id = Gen.OneOf(Gen.Const("m1_01"), Gen.Const("m1_03"), Gen.Const("m2_01"), Gen.Const("m4_02"), Gen.Const("m5_07"), Gen.Const(""));
        var list = id.Array[0, 8].Select(a => string.Join(";", a));
        Gen.Select(list, list).Sample((order, cake) =>
            OrderTicks.MatchedPieces(order, cake).Count(m => m) == OrderString.CountMatches(order, cake));
    }

    [Fact]
    public void The_open_window_ticks_what_is_on_the_cake_and_follows_the_cake()
    {
        var run = DecoratingRun.Started("m1_03;m2_01;m4_10;m5_07;", level: 5);
        run.TapItem("m1_03");
        run.OpenMenu(4);
        run.TapItem("m4_10");
        run.Host.Tap(OrderWindow.Name + "/" + OrderWindow.ButtonName);
        run.Host.RunFor(0.3f);
        Assert.Equal(["CakeBase", "Decoration1"], Ticked(run));

        // The window hangs over the menus: closed, the cream is chosen; opened again, it is ticked too.
        run.Host.RunFor(0.6f);
        run.Host.Tap(OrderWindow.Name + "/" + OrderWindow.ButtonName);
        run.OpenMenu(2);
        run.TapItem("m2_01");
        run.Host.Tap(OrderWindow.Name + "/" + OrderWindow.ButtonName);
        run.Host.RunFor(0.3f);
        Assert.Equal(["CakeBase", "Cream", "Decoration1"], Ticked(run));

        // The customer scene is not told anything by the ticks.
        Assert.Equal("", run.Data.FinishedCakeDecorations);
    }

    /// <summary>
    /// A tick counts only when it and all its parents are on; names come back in slot order.
    /// </summary>
    private static string[] Ticked(DecoratingRun run)
    {
        var display = run.Host.Get(OrderWindow.Name).GetComponent<_DisplayCustomerOrder>()!;
        return [.. display.Slots.Where(s => s!.Object.Find(OrderWindow.TickName)!.ActiveInHierarchy).Select(s => s!.Object.Name)];
    }
}
