/*
 * Plays the step from an ordered cake to its payment. A cake is put together by taps, the finish
 * button stores it as a string, and the customer scene compares that string with the order and
 * pays per matching item. Coins and the count of served customers are read on arrival in that
 * scene, before the judging, so that the difference is the payment alone.
 */
using System.Numerics;
using LittleBakery.Game.Content;
using LittleBakery.Game.Customers;

namespace LittleBakery.Game.Tests.Decorating;

/// <summary>A customer's cake made through the real menus and touches, then judged and paid in the customer scene.</summary>
public sealed class DecoratingPlayThroughTests
{
    private const string Order = "m1_03;m2_01;m4_10;m5_07;";

    [Fact]
    public void The_ordered_cake_made_by_touch_is_paid_in_full()
    {
        var run = DecoratingRun.Started(Order, level: 3, coins: 40);
        var perItem = run.Data.SelectedLevelData!.CoinsPerIngredient;
        // Guards the rest of the test: the order that was set up must still be there after the
        // scene has loaded, or the payment would prove nothing.
        Assert.Equal((1, Order), (run.Data.LastCustomerIndex, run.Data.CustomerOrder));

        run.TapItem("m1_03");
        run.OpenMenu(2);
        run.TapItem("m2_01");
        run.OpenMenu(4);
        run.TapItem("m4_10");
        var fruit = run.Scene.decorationsList[^1];

        // One finger moves the fruit, two fingers make it bigger and turn it.
        var target = run.ScreenOfWorld(new Vector2(0.6f, -0.4f));
        run.Host.Drag(run.ScreenOf(fruit), target, 10);
        Assert.Equal(0.6f, fruit.Position.X, 0.05f);
        run.Host.RunFor(0.3f);
        var scaleBefore = fruit.LocalScale.X;
        // The fingers go from 120 to 180 pixels apart, and 180 / 120 = 1.5 is the growth expected
        // below; the 40 is the turn in degrees.
        run.Host.TwoFingers(run.ScreenOf(fruit), 120f, 180f, 40f, 12);
        Assert.Equal(scaleBefore * 1.5f, fruit.LocalScale.X, 0.05f);
        // Brings the angle into 0 to 360 first, so -320 and 400 both count as 40.
        Assert.Equal(40f, ((fruit.LocalRotation % 360f) + 360f) % 360f, 1f);
        // Longer than the 2 s the manipulator stays on a decoration, so the next menu is used with
        // the fruit let go.
        run.Host.RunFor(2.5f);

        run.OpenMenu(5);
        run.TapItem("m5_07");
        Assert.Equal(2, run.Scene.decorationsList.Count);

        run.Host.Tap(DecoratingScene.FinishName);
        Assert.Equal("m1_03;m2_01;m5_07;m4_10;", run.Data.FinishedCakeDecorations);
        Assert.True(run.Host.RunUntil(() => run.World.CurrentSceneName == SceneNames.CustomerScene, 6f), "no way back to the customer");

        var (coins, served) = (run.Coins, run.Data.SelectedLevelCustomersServed);
        Assert.True(run.Host.RunUntil(() => run.Data.SelectedLevelCustomersServed == served + 1, 8f), "the cake was not judged");
        Assert.Equal(coins + (4 * perItem), run.Coins);
        Assert.Empty(run.UnexpectedErrors());
    }

    [Fact]
    public void A_cake_with_two_items_wrong_is_paid_for_the_matches_only()
    {
        var run = DecoratingRun.Started(Order, level: 3);
        var perItem = run.Data.SelectedLevelData!.CoinsPerIngredient;
        Assert.Equal((1, Order), (run.Data.LastCustomerIndex, run.Data.CustomerOrder));

        // The right base, the wrong cream, the right fruit and a sticker nobody ordered.
        run.TapItem("m1_03");
        run.OpenMenu(2);
        run.TapItem("m2_02");
        run.OpenMenu(4);
        run.TapItem("m4_10");
        run.OpenMenu(5);
        run.TapItem("m5_08");

        run.Host.Tap(DecoratingScene.FinishName);
        Assert.True(run.Host.RunUntil(() => run.World.CurrentSceneName == SceneNames.CustomerScene, 6f), "no way back to the customer");
        var (coins, served) = (run.Coins, run.Data.SelectedLevelCustomersServed);
        Assert.True(run.Host.RunUntil(() => run.Data.SelectedLevelCustomersServed == served + 1, 8f), "the cake was not judged");
        // Only m1_03 and m4_10 match. The fruit is third in the order and last in the cake, so its
        // place in the string does not matter, and the extra sticker costs nothing.
        Assert.Equal(2, OrderString.CountMatches(Order, "m1_03;m2_02;m5_08;m4_10;"));
        Assert.Equal(coins + (2 * perItem), run.Coins);
        Assert.Empty(run.UnexpectedErrors());
    }
}
