/*
 * Measures the decorating scene's controls as screen rectangles and checks that they keep clear of
 * each other. Each test runs once for every size in ScreenRects.Screens, in a game started at that
 * size. The window tests first open the order window by a tap and let it settle, because its
 * rectangle means something only once it is on show.
 */
using LittleBakery.Engine.Graphics;
using LittleBakery.Game.Content;
using LittleBakery.Game.Customers;
using LittleBakery.Game.Tests.TestSupport;

namespace LittleBakery.Game.Tests.Decorating;

/// <summary>What stands where in the decorating scene on the screen shapes the game is played on.</summary>
public sealed class DecoratingLayoutTests
{
    /// <summary>
    /// Passes on the shared list under a local name, since MemberData looks the member up in this
    /// class.
    /// </summary>
    public static TheoryData<int, int> Screens => ScreenRects.Screens;

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_open_order_window_leaves_every_category_button_free(int width, int height)
    {
        var run = DecoratingRun.Started(width: width, height: height);
        run.Host.Tap(OrderWindow.Name + "/" + OrderWindow.ButtonName);
        // The visible flag alone is not enough here: the window object must also be active in the
        // hierarchy before it is measured.
        Assert.True(run.Host.RunUntil(() => _DisplayCustomerOrder.Of(run.World).bVisible && run.Host.Get(OrderWindow.Name + "/" + OrderWindow.WindowName).ActiveInHierarchy, 2f), "the order window did not open");
        // Half a second more, so that the rectangle is taken after the window has opened and not
        // on its first visible frame.
        run.Host.RunFor(0.5f);

        var window = ScreenRects.Of(run.World, run.Host.Get(OrderWindow.Name + "/" + OrderWindow.WindowName));
        // Categories are numbered from 1 to 5, and the number picks the button's name.
        for (var menu = 1; menu <= 5; menu++)
        {
            var button = ScreenRects.Of(run.World, run.Host.Get(DecoratingMenu.Name + "/" + DecoratingMenu.CategoryButtonName(menu)));
            Assert.False(ScreenRects.Overlap(window, button), $"window {window} over category {menu} {button}");
        }

        Assert.True(window.X >= 0f && window.Right <= width && window.Bottom <= height, $"window {window} off the screen");
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_open_order_window_leaves_the_cake_in_sight(int width, int height)
    {
        var run = DecoratingRun.Started(width: width, height: height);
        run.Host.Tap(OrderWindow.Name + "/" + OrderWindow.ButtonName);
        Assert.True(run.Host.RunUntil(() => _DisplayCustomerOrder.Of(run.World).bVisible, 2f), "the order window did not open");
        run.Host.RunFor(0.5f);

        var window = ScreenRects.Of(run.World, run.Host.Get(OrderWindow.Name + "/" + OrderWindow.WindowName));
        var square = ScreenRects.Of(run.World, run.Host.Get(DecoratingScene.CakeBaseName));

        // The cake is painted inside its square picture with a little room on each side.
        var cake = new RectangleF(square.X + (square.Width * 0.075f), square.Y + (square.Height * 0.075f), square.Width * 0.85f, square.Height * 0.85f);
        Assert.False(ScreenRects.Overlap(window, cake), $"window {window} over the cake {cake}");
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_status_bar_runs_between_the_order_and_pause_buttons(int width, int height)
    {
        var run = DecoratingRun.Started(width: width, height: height);

        var bar = ScreenRects.Of(run.World, run.Host.Get("Canvas/StatusBar/ImageBackground"));
        // The order window stays closed here; the bar is compared with the button that opens it
        // and with the pause button.
        foreach (var neighbour in new[] { OrderWindow.Name + "/" + OrderWindow.ButtonName, "ButtonPause" })
        {
            var other = ScreenRects.Of(run.World, run.Host.Get(neighbour));
            Assert.False(ScreenRects.Overlap(bar, other), $"bar {bar} over {neighbour} {other}");
        }
    }
}
