using System.Globalization;
using System.Numerics;
using LittleBakery.Engine.Graphics;

namespace LittleBakery.Desktop.Tests.Window;

/// <summary>
/// A person's hand on the mouse over one running game: presses, drags and the right-button gesture by real X
/// events, aimed at the rectangles of the game's --dump-tree, and waits that read the game's own state and clock.
/// </summary>
internal sealed class WindowMouse(XTool x, string dumpPath, GameProcess game)
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(40);

    public XTool X => x;

    public ObjectDump WaitFor(Func<ObjectDump, bool> condition) => ObjectDump.WaitFor(dumpPath, condition, Patience, game);

    public ObjectDump WaitFor(Func<ObjectDump, bool> condition, TimeSpan timeout) => ObjectDump.WaitFor(dumpPath, condition, timeout, game);

    /// <summary>Waits for this much of the game's own time after a reading: a loaded machine runs it slower than the wall clock.</summary>
    public ObjectDump WaitGameSeconds(ObjectDump since, double seconds, Func<ObjectDump, bool>? also = null) =>
        WaitFor(d => d.Time >= since.Time + seconds && (also is null || also(d)));

    public static Vector2 Centre(RectangleF r) => new(r.X + (r.Width / 2f), r.Y + (r.Height / 2f));

    public static Vector2 Centre(ObjectDump dump, string path) => Centre(dump[path].Bounds);

    public void MoveTo(ObjectDump dump, Vector2 at) => x.MoveTo(dump, at.X, at.Y);

    public void Click(ObjectDump dump, Vector2 at)
    {
        MoveTo(dump, at);
        Thread.Sleep(100);
        x.Do("mousedown", "1");

        // Long enough that a slow frame does not see the press and the release together.
        Thread.Sleep(120);
        x.Do("mouseup", "1");
        Thread.Sleep(100);
    }

    public void Click(ObjectDump dump, string path) => Click(dump, Centre(dump, path));

    /// <summary>
    /// Clicks the object until the game shows it took the click: on a loaded machine a frame can run long enough
    /// to swallow a press and its release together, and the game rightly sees no tap. Only for clicks that a
    /// second one cannot undo.
    /// </summary>
    public ObjectDump ClickUntil(ObjectDump dump, string path, Func<ObjectDump, bool> taken, double secondsToShow = 3)
    {
        for (var attempt = 0; attempt < 3; attempt++)
        {
            Click(dump, path);
            try
            {
                return WaitFor(taken, TimeSpan.FromSeconds(secondsToShow));
            }
            catch (TimeoutException)
            {
                dump = WaitFor(d => taken(d) || (d.Has(path) && d[path].Touch));
                if (taken(dump))
                {
                    return dump;
                }
            }
        }

        return WaitFor(taken);
    }

    /// <summary>
    /// Presses at the first point, moves through the others (each in <paramref name="substeps"/> moves), lets go at
    /// the last: one xdotool run for the whole stroke, so the pointer moves at an even pace.
    /// </summary>
    public void Drag(ObjectDump dump, Vector2[] points, int substeps = 12, int holdMs = 80, int button = 1, int stepMs = 30)
    {
        var b = button.ToString(CultureInfo.InvariantCulture);
        var stroke = new List<string>();
        stroke.AddRange(Move(dump, points[0]));
        // Held still a while after the press: the game takes the press where the pointer is when it next reads
        // the mouse, which on a slow frame can be a good way along the stroke.
        stroke.AddRange(["sleep", Seconds(100), "mousedown", b, "sleep", Seconds(200)]);
        for (var p = 1; p < points.Length; p++)
        {
            for (var s = 1; s <= substeps; s++)
            {
                stroke.AddRange(Move(dump, Vector2.Lerp(points[p - 1], points[p], (float)s / substeps)));
                stroke.AddRange(["sleep", Seconds(stepMs)]);
            }
        }

        stroke.AddRange(["sleep", Seconds(holdMs), "mouseup", b]);
        x.Do([.. stroke]);
    }

    /// <summary>
    /// The right-button ring gesture: pressed at <paramref name="centre"/>, out of the ring to where the two
    /// fingers land, then along the given offsets from the centre (further out spreads, round turns), let go.
    /// </summary>
    public void TwoFingers(ObjectDump dump, Vector2 centre, params Vector2[] offsets)
    {
        Drag(dump, [centre, .. offsets.Select(o => centre + o)], substeps: 8, holdMs: 120, button: 3, stepMs: 40);
    }

    private static string[] Move(ObjectDump dump, Vector2 at) =>
    [
        "mousemove",
        ((int)MathF.Round(dump.Window.X + at.X)).ToString(CultureInfo.InvariantCulture),
        ((int)MathF.Round(dump.Window.Y + at.Y)).ToString(CultureInfo.InvariantCulture),
    ];

    private static string Seconds(int ms) => (ms / 1000.0).ToString("0.000", CultureInfo.InvariantCulture);

    /// <summary>Wheel notches with the pointer at a point: positive up.</summary>
    public void Wheel(ObjectDump dump, Vector2 at, int notches)
    {
        MoveTo(dump, at);
        Thread.Sleep(60);
        x.Wheel(notches);
    }
}
