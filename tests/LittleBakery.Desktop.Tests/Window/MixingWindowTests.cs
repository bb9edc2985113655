using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using LittleBakery.Engine.Graphics;

namespace LittleBakery.Desktop.Tests.Window;

/// <summary>
/// The mixing scene in the real window, played with real X pointer events from a first game: each
/// ingredient dragged from the bar onto the bowl as the hand shows it, then the spoon dragged round the
/// bowl until the batter is done and the game asks for the tray.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class MixingWindowTests(DisplayServer display)
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(40);

    private const string Hand = "HandCircle/HandPointer";
    private const string Spoon = "Spoon";

    [Fact]
    public void A_first_batter_is_made_with_the_mouse_and_the_tray_is_asked_for()
    {
        var xdotool = ToolCheck.Require("xdotool", "xdotool");
        using var temp = new TempFolder();
        var dumpPath = temp["tree.json"];
        var logPath = temp["game.log"];
        using var game = GameProcess.Start(display.Display, "--scene", "Gameplay1", "--data-dir", temp["data"], "--dump-tree", dumpPath, "--log", logPath);

        // In a first game the hand waits on the egg.
        var dump = ObjectDump.WaitFor(dumpPath, d => d.Scene == "Gameplay1" && d.Has(Hand) && d[Ingredient(0)].Touch, Patience, game);
        for (var i = 0; i < 7; i++)
        {
            dump = ObjectDump.WaitFor(dumpPath, d => d.Has(Hand) && d[Ingredient(i)].Touch, Patience, game);
            var from = Centre(dump[Ingredient(i)].Bounds);
            var bowl = Centre(Bowl(dump));
            Drag(xdotool, dump, [from, bowl], 16, holdMs: 500);

            // The hand goes while the ingredient is added and comes back when the next may be taken.
            ObjectDump.WaitFor(dumpPath, d => !d.Has(Hand), Patience, game);
        }

        // After the oil the hand shows the spoon, which may be taken 2 s later.
        dump = ObjectDump.WaitFor(dumpPath, d => d.Has(Hand) && d.Has("Bowl/Contents/bowlF5"), Patience, game);
        Thread.Sleep(2600);

        var mouth = Bowl(dump);
        var centre = Centre(mouth);
        var points = new List<Vector2> { Centre(dump[Spoon].Bounds) };
        const int perTurn = 24;
        for (var step = 0; step <= perTurn * 8; step++)
        {
            var a = step * (MathF.PI * 2f / perTurn);

            // Counter-clockwise on the screen: the screen's y grows downwards.
            points.Add(new Vector2(centre.X + (MathF.Cos(a) * mouth.Width * 0.33f), centre.Y - (MathF.Sin(a) * mouth.Height * 0.33f)));
        }

        Drag(xdotool, dump, [.. points], 1, holdMs: 60);
        var done = ObjectDump.WaitFor(dumpPath, d => d.Has("Bowl/Contents/bowlF6"), Patience, game);
        ObjectDump.WaitFor(dumpPath, d => d.Scene == "Gameplay2a", Patience, game);
        Assert.False(game.HasExited);
        Assert.Equal("Gameplay1", done.Scene);
    }

    private static string Ingredient(int i) => "Ingredient" + i + "/Tilt/Picture";

    /// <summary>The bowl's opening: the four sectors together.</summary>
    private static RectangleF Bowl(ObjectDump dump)
    {
        var rects = Enumerable.Range(1, 4).Select(b => dump["Bowl/COL_BOWL_" + b].Bounds).ToArray();
        var left = rects.Min(r => r.X);
        var top = rects.Min(r => r.Y);
        return new RectangleF(left, top, rects.Max(r => r.X + r.Width) - left, rects.Max(r => r.Y + r.Height) - top);
    }

    private static Vector2 Centre(RectangleF r) => new(r.X + (r.Width / 2), r.Y + (r.Height / 2));

    /// <summary>Presses at the first point, moves through the others (each in <paramref name="substeps"/> moves), lets go at the last.</summary>
    private void Drag(string xdotool, ObjectDump dump, Vector2[] points, int substeps, int holdMs)
    {
        Move(xdotool, dump, points[0]);
        Thread.Sleep(100);
        Run(xdotool, "mousedown", "1");
        Thread.Sleep(60);
        for (var p = 1; p < points.Length; p++)
        {
            for (var s = 1; s <= substeps; s++)
            {
                Move(xdotool, dump, Vector2.Lerp(points[p - 1], points[p], (float)s / substeps));
                Thread.Sleep(25);
            }
        }

        Thread.Sleep(holdMs);
        Run(xdotool, "mouseup", "1");
    }

    private void Move(string xdotool, ObjectDump dump, Vector2 at)
    {
        var x = ((int)MathF.Round(dump.Window.X + at.X)).ToString(CultureInfo.InvariantCulture);
        var y = ((int)MathF.Round(dump.Window.Y + at.Y)).ToString(CultureInfo.InvariantCulture);
        Run(xdotool, "mousemove", x, y);
    }

    private void Run(string xdotool, params string[] args) => new XTool(display.Display).Run(xdotool, args);
}
