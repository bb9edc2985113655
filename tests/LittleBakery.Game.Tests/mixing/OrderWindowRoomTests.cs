/*
 * Opens the order window by a tap in the mixing scene and in the pouring scene, then compares its
 * screen rectangle with those of the things the player handles. Both tests run once for each
 * screen size in ScreenRects and share OpenWindow, which returns the rectangle only after the
 * window has opened.
 */
using LittleBakery.Engine.Graphics;
using LittleBakery.Game.Content;
using LittleBakery.Game.Customers;
using LittleBakery.Game.Tests.TestSupport;
using LittleBakery.Game.Tests.Tray;

namespace LittleBakery.Game.Tests.Mixing;

/// <summary>The open order window in the mixing and pouring scenes leaves what the child plays with in sight, on every screen shape.</summary>
public sealed class OrderWindowRoomTests
{
    public static TheoryData<int, int> Screens => ScreenRects.Screens;

    private const string WindowPath = OrderWindow.Name + "/" + OrderWindow.WindowName;

    [Theory]
    [MemberData(nameof(Screens))]
    public void In_the_mixing_scene_the_open_window_stays_above_the_ingredients(int width, int height)
    {
        // Built is used with its own Load and RunUntilStarted because Started takes no screen
        // size.
        var run = MixingRun.Built(width: width, height: height);
        run.Load();
        run.RunUntilStarted();
        var window = OpenWindow(run.Host);

        for (var i = 0; i < Game.Mixing.MyGameplay01.IngredientCount; i++)
        {
            var ingredient = ScreenRects.Of(run.World, run.Host.Get($"{MixingSupplyBar.IngredientPrefix}{i}/Tilt/Picture"));
            Assert.False(ScreenRects.Overlap(window, ingredient), $"window {window} over ingredient {i} {ingredient}");
        }

        Assert.False(ScreenRects.Overlap(window, ScreenRects.Of(run.World, run.Host.Get(MixingSupplyBar.BoardName))), "the window covers the supply bar");
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void In_the_pouring_scene_the_open_window_leaves_the_lower_half_of_the_batter_bowl_in_sight(int width, int height)
    {
        var run = KitchenRun.Prepared(width: width, height: height).Load(SceneNames.Gameplay2a);
        run.RunFor(1.5f);
        var window = OpenWindow(run.Host);

        var bowl = ScreenRects.Of(run.World, run.Host.Get(TrayScene.BowlName));
        // Screen Y grows downwards, so the window's bottom edge may reach the bowl's middle but
        // not pass it: a bowl at 300 with height 200 allows up to 400.
        Assert.True(window.Bottom <= bowl.Y + (bowl.Height / 2f), $"window {window} over the bowl's lower half {bowl}");
    }

    private static RectangleF OpenWindow(Engine.Hosting.HeadlessHost host)
    {
        host.Tap(OrderWindow.Name + "/" + OrderWindow.ButtonName);
        Assert.True(host.RunUntil(() => _DisplayCustomerOrder.Of(host.World).bVisible && host.Get(WindowPath).ActiveInHierarchy, 2f), "the order window did not open");
        // The window counts as visible as soon as it starts to open; the extra half second lets it
        // settle before it is measured.
        host.RunFor(0.5f);
        return ScreenRects.Of(host.World, host.Get(WindowPath));
    }
}
