/*
 * Checks on each screen shape that the wiring panel fits under the status bar and can be played to
 * the end. The first test turns the plate's world corners into a screen rectangle; the second
 * connects each colour in one stage and counts the wires.
 */
using System.Numerics;
using LittleBakery.Engine.Graphics;
using LittleBakery.Game.Baking.MiniGames;
using LittleBakery.Game.Content;
using LittleBakery.Game.Tests.TestSupport;
using L = LittleBakery.Game.Content.MiniGame1Layout;

namespace LittleBakery.Game.Tests.MiniGames;

/// <summary>What the child sees of the wiring repair's panel on the screen shapes the game is played on.</summary>
public sealed class WiringLayoutTests
{
    public static TheoryData<int, int> Screens => ScreenRects.Screens;

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_whole_plate_with_its_rim_and_blocks_shows_below_the_status_bar(int width, int height)
    {
        var run = MiniGameRun.Start(SceneNames.MiniGame1, width: width, height: height);
        run.RunGame(0.5f);

        var bar = ScreenRects.Of(run.World, run.Host.Get(PanelCameraFit.BarPath));

        // Screen points from the bottom-left, turned to rows from the top as the bar's rectangle has them.
        var topLeft = run.Screen(new Vector3(-L.PlateHalfWidth, L.PlateTop, 0f));
        var bottomRight = run.Screen(new Vector3(L.PlateHalfWidth, L.PlateBottom, 0f));
        // Screen points count up from the bottom, so the top row is the height minus Y: on a 720
        // screen, 700 becomes row 20.
        var plate = new RectangleF(topLeft.X, height - topLeft.Y, bottomRight.X - topLeft.X, topLeft.Y - bottomRight.Y);

        Assert.True(plate.Y >= bar.Bottom, $"the bar {bar} covers the plate's top {plate}");
        Assert.True(ScreenRects.Within(plate, new RectangleF(0f, 0f, width, height)), $"the plate {plate} leaves the screen");
        // A larger size shows more of the world and draws the panel smaller, so the fit may widen
        // the view only up to 6.2.
        Assert.InRange(run.World.MainCamera!.OrthographicSize, PanelCameraFit.UsualSize, 6.2f);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_plug_dragged_to_its_socket_connects_whatever_the_view(int width, int height)
    {
        var stage = WiringStage.Playing(width: width, height: height);
        foreach (var color in Enum.GetValues<CableColor>())
        {
            stage.Connect(color);
        }

        // Counted once at the end: a single drag that failed to connect leaves fewer than four.
        Assert.Equal(4, stage.Shared.ConnectedWires);
    }
}
