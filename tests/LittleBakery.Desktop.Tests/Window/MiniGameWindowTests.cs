using System.Diagnostics;
using System.Drawing;
using RectangleF = LittleBakery.Engine.Graphics.RectangleF;
using System.Globalization;

namespace LittleBakery.Desktop.Tests.Window;

/// <summary>In the real window, with real pointer events, a person wires the four cables and puts the eight heater parts back.</summary>
[Collection(WindowCollection.Name)]
public sealed class MiniGameWindowTests(DisplayServer display)
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(40);

    // The camera shows 10 world units over the window's height; a plug is held 2 right and 1 below the finger.
    private const float UnitsHigh = 10f;

    [Fact]
    public void The_mouse_wires_every_plug_into_the_socket_of_its_colour_and_the_oven_is_repaired()
    {
        var xdotool = ToolCheck.Require("xdotool", "xdotool");
        using var temp = new TempFolder();
        var dumpPath = temp["tree.json"];
        using var game = GameProcess.Start(display.Display, "--scene", "MiniGame1", "--window", "1280x720", "--data-dir", temp["data"], "--dump-tree", dumpPath);
        var dump = ObjectDump.WaitFor(dumpPath, d => d.Has("Left1/ColliderWireStart1") && d.Has("Right4/ColliderWireEnd4"), Patience, game);

        // The plugs can be moved 1.7 s after the first frame, and the opening curtain has gone by then.
        Thread.Sleep(2500);
        var unit = dump.Window.Height / UnitsHigh;
        foreach (var colour in new[] { "Red", "Green", "Blue", "Yellow" })
        {
            dump = ObjectDump.Parse(File.ReadAllText(dumpPath));
            var plug = dump.Objects.Single(o => o.Picture == "MiniGame1/Plug" + colour && o.Path.StartsWith("Left", StringComparison.Ordinal));
            var socket = dump.Objects.Single(o => o.Picture == "MiniGame1/Socket" + colour);

            // Their points: the plug's collar (60 % along its picture), the socket's mouth (20 %).
            var from = new PointF(plug.Bounds.X + (plug.Bounds.Width * 0.6f), plug.Bounds.Y + (plug.Bounds.Height / 2f));
            var drop = new PointF(socket.Bounds.X + (socket.Bounds.Width * 0.2f), socket.Bounds.Y + (socket.Bounds.Height / 2f));
            var finger = new PointF(drop.X - (2f * unit), drop.Y - unit);
            Drag(xdotool, dump, from, finger);
            var settled = plug.Path;
            ObjectDump.WaitFor(dumpPath, d => Near(d[settled].Bounds, plug.Bounds, 40f) is false, Patience, game);
            Thread.Sleep(600);
        }

        // Four connections: the curtain is asked for the baking scene (which may not be in this build yet).
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < Patience && !Left(game, dumpPath))
        {
            Thread.Sleep(200);
        }

        Assert.True(Left(game, dumpPath), "the mini-game never asked for the baking scene:\n" + game.StandardError);
        game.Signal("TERM");
        game.WaitForExit(Patience);
        var settings = File.ReadAllText(Path.Combine(temp["data"], "settings.json"));
        // Repaired for four bakes; the baking scene it returns to may already have taken its first use.
        Assert.Matches("\"GP3\": \"0010[34]\"", settings.Replace("\":\"", "\": \"", StringComparison.Ordinal));
    }

    [Fact]
    public void The_mouse_scrolls_the_parts_list_and_puts_every_heater_part_in_its_place()
    {
        var xdotool = ToolCheck.Require("xdotool", "xdotool");
        using var temp = new TempFolder();
        var dumpPath = temp["tree.json"];
        using var game = GameProcess.Start(display.Display, "--scene", "MiniGame2", "--window", "1280x720", "--data-dir", temp["data"], "--dump-tree", dumpPath);
        var dump = ObjectDump.WaitFor(dumpPath, d => d.Has("Parts/Coil") && d.Has("PCS_Holder/PCS_Slider"), Patience, game);
        Thread.Sleep(2000);
        dump = ObjectDump.Parse(File.ReadAllText(dumpPath));
        var window = dump.Window;

        // A drag up on the list, between two parts, lifts every part in it.
        var parts = dump.Objects.Where(o => o.Path.StartsWith("Parts/", StringComparison.Ordinal)).ToArray();
        var lowest = parts.MaxBy(p => p.Bounds.Y)!;
        var listX = lowest.Bounds.X + (lowest.Bounds.Width / 2f);
        var gapY = parts.Select(p => p.Bounds.Y + p.Bounds.Height).Where(y => y < window.Height - 150f).Max() + 20f;
        Drag(xdotool, dump, new PointF(listX, gapY), new PointF(listX, gapY - 150f));
        var scrolled = ObjectDump.WaitFor(dumpPath, d => d[lowest.Path].Bounds.Y < lowest.Bounds.Y - 100f, Patience, game);
        Drag(xdotool, scrolled, new PointF(listX, gapY - 150f), new PointF(listX, gapY + 100f));
        Thread.Sleep(500);

        for (var placed = 0; placed < 8; placed++)
        {
            dump = ObjectDump.Parse(File.ReadAllText(dumpPath));
            var part = dump.Objects
                .Where(o => o.Path.StartsWith("Parts/", StringComparison.Ordinal) && o.Rect is { } r && r.X > window.Width - 260f && r.Y > 90f && r.Y + r.Height < window.Height - 10f)
                .OrderBy(o => o.Bounds.Y)
                .First();
            var name = part.Path["Parts/".Length..];
            var place = dump["Places/Place" + name].Bounds;
            Drag(xdotool, dump, Middle(part.Bounds), Middle(place));
            ObjectDump.WaitFor(dumpPath, d => Near(d[part.Path].Bounds, place, 12f), Patience, game);
            Thread.Sleep(300);
        }

        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < Patience && !Left(game, dumpPath))
        {
            Thread.Sleep(200);
        }

        Assert.True(Left(game, dumpPath), "the mini-game never asked for the baking scene:\n" + game.StandardError);
        game.Signal("TERM");
        game.WaitForExit(Patience);
        var settings = File.ReadAllText(Path.Combine(temp["data"], "settings.json"));
        // Repaired for four bakes; the baking scene it returns to may already have taken its first use.
        Assert.Matches("\"GP3\": \"0010[34]\"", settings.Replace("\":\"", "\": \"", StringComparison.Ordinal));
    }

    /// <summary>The baking scene came, or (in a build without it) the curtain asked for it and the engine said it has none.</summary>
    private static bool Left(GameProcess game, string dumpPath) =>
        game.StandardError.Contains("Scene 'Gameplay3' couldn't be loaded", StringComparison.Ordinal)
        || game.StandardOutput.Contains("Scene 'Gameplay3' couldn't be loaded", StringComparison.Ordinal)
        || (File.Exists(dumpPath) && TryScene(dumpPath) == "Gameplay3");

    private static string? TryScene(string path)
    {
        try
        {
            return ObjectDump.Parse(File.ReadAllText(path)).Scene;
        }
        catch (Exception ex) when (ex is IOException or System.Text.Json.JsonException)
        {
            return null;
        }
    }

    private static PointF Middle(RectangleF r) => new(r.X + (r.Width / 2f), r.Y + (r.Height / 2f));

    private static bool Near(RectangleF a, RectangleF b, float pixels) =>
        MathF.Abs(Middle(a).X - Middle(b).X) < pixels && MathF.Abs(Middle(a).Y - Middle(b).Y) < pixels;

    private void Drag(string xdotool, ObjectDump dump, PointF from, PointF to)
    {
        Run(xdotool, "mousemove", X(dump, from.X), Y(dump, from.Y));
        Thread.Sleep(100);
        Run(xdotool, "mousedown", "1");
        for (var step = 1; step <= 12; step++)
        {
            Thread.Sleep(30);
            var t = step / 12f;
            Run(xdotool, "mousemove", X(dump, from.X + ((to.X - from.X) * t)), Y(dump, from.Y + ((to.Y - from.Y) * t)));
        }

        Thread.Sleep(120);
        Run(xdotool, "mouseup", "1");
    }

    private static string X(ObjectDump dump, float x) => ((int)MathF.Round(dump.Window.X + x)).ToString(CultureInfo.InvariantCulture);

    private static string Y(ObjectDump dump, float y) => ((int)MathF.Round(dump.Window.Y + y)).ToString(CultureInfo.InvariantCulture);

    private void Run(string xdotool, params string[] args) => new XTool(display.Display).Run(xdotool, args);
}
