/*
 * Checks the pause button, the status bar and the hanging parts against each other as screen
 * rectangles. Each test starts its own stage at the given size, and ScreenRects.Of turns objects
 * into rectangles whose rows count down from the top. The second test also drags the list to its
 * end, so it measures the parts at rest first.
 */
using System.Numerics;
using LittleBakery.Engine.Graphics;
using LittleBakery.Game.Content;
using LittleBakery.Game.Tests.TestSupport;

namespace LittleBakery.Game.Tests.MiniGames;

/// <summary>What stands where in the heater repair on the screen shapes the game is played on.</summary>
public sealed class HeaterLayoutTests
{
    /// <summary>
    /// MemberData looks for the name in this class, so the shared list is passed on here.
    /// </summary>
    public static TheoryData<int, int> Screens => ScreenRects.Screens;

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_pause_button_covers_no_listed_part_and_the_bar_keeps_clear_of_it(int width, int height)
    {
        var stage = HeaterStage.Playing(width: width, height: height);
        var world = stage.Run.World;

        var pause = ScreenRects.Of(world, stage.Run.Host.Get(PlaySceneKit.PauseButtonName));
        foreach (var part in stage.Game.pcs)
        {
            var rect = ScreenRects.Of(world, part!.Object);
            Assert.False(ScreenRects.Overlap(pause, rect), $"pause {pause} over {part.Name} {rect}");
        }

        var bar = ScreenRects.Of(world, stage.Run.Host.Get("Canvas/StatusBar/ImageBackground"));
        Assert.False(ScreenRects.Overlap(pause, bar), $"pause {pause} over the bar {bar}");
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_pause_button_keeps_its_size_the_parts_hang_a_finger_below_it_and_the_bar_and_the_last_scrolls_into_view(int width, int height)
    {
        var stage = HeaterStage.Playing(width: width, height: height);
        var world = stage.Run.World;
        var pauseButton = stage.Run.Host.Get(PlaySceneKit.PauseButtonName);
        Assert.Equal(PlaySceneKit.PauseButtonSize, pauseButton.Rect!.SizeDelta.X, 1);

        // A child's fingertip is about this wide on the smallest of these screens.
        const float Finger = 10f;
        RectangleF[] above = [ScreenRects.Of(world, pauseButton), ScreenRects.Of(world, stage.Run.Host.Get("Canvas/StatusBar/ImageBackground"))];
        foreach (var part in stage.Game.pcs)
        {
            var rect = ScreenRects.Of(world, part!.Object);
            // Only what overlaps the part sideways can hang over it; a bar that ends left of the
            // part sets no limit for it.
            foreach (var over in above.Where(o => o.Right > rect.X && o.X < rect.Right))
            {
                Assert.True(rect.Y >= over.Bottom + Finger, $"{part.Name} {rect} right under {over}");
            }
        }

        // Scrolled as far as it goes, the last part shows whole on the screen.
        var lowest = stage.Game.pcs.MinBy(p => p!.Object.Position.Y)!;
        var grab = stage.ListGrab();
        // Nine units is more than the list can travel, so it stops at its own end. The lowest part
        // was picked before the drag, and its rectangle is read again afterwards.
        stage.Run.DragWorld(grab, grab + new Vector3(0f, 9f, 0f));
        Assert.True(ScreenRects.Within(ScreenRects.Of(world, lowest.Object), new RectangleF(0f, 0f, width, height)), $"{lowest.Name} {ScreenRects.Of(world, lowest.Object)} stays off the screen");
    }
}
