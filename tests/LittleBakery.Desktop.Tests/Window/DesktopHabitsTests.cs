/*
 * Drives the running game through an X server with synthetic wheel, key, focus and window events,
 * and judges the outcome from outside the process. Each test starts the game with its own
 * temporary data folder and has it write a dump of its object tree, which the test polls until a
 * condition holds. Positions in a dump steer the next input, so a dump is awaited before input is
 * aimed. The window tests also read what the game left in the data folder, and the log tests read
 * its standard error.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace LittleBakery.Desktop.Tests.Window;

/// <summary>
/// What a desktop game is expected to do, through real X events: the wheel scrolls the map, the window comes
/// back where and as it was left, and the game's clock stops while the window is in the background.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DesktopHabitsTests(DisplayServer display)
{
    private const string MapContent = "MapCanvas/MapScrollView/Content";
    /// <summary>
    /// An upper limit, not a delay: a wait ends as soon as its condition holds, and only a
    /// condition that stays false uses up the whole time and fails the test. The same limit bounds
    /// the waits for the process to exit.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public void The_wheel_scrolls_the_map_down_to_later_levels_and_up_back_to_the_first()
    {
        var x = new XTool(display.Display);
        using var temp = new TempFolder();
        var dumpPath = temp["tree.json"];
        using var game = GameProcess.Start(display.Display, "--scene", "MapScene", "--data-dir", temp["data"], "--dump-tree", dumpPath);
        var map = ObjectDump.WaitFor(dumpPath, d => d.Scene == "MapScene" && d.Has(MapContent), Patience, game);
        // The start position is read again after a pause because both later checks are measured
        // from it; a value taken while the scene was still settling would shift them.
        Thread.Sleep(500);
        map = ObjectDump.WaitFor(dumpPath, d => d.Has(MapContent), Patience, game);
        var start = map[MapContent].Bounds.X;

        // The wheel acts on what lies under the pointer, so the pointer goes to the middle of the
        // window before the first notch.
        x.MoveTo(map, map.Window.Width / 2, map.Window.Height / 2);
        Thread.Sleep(100);
        x.Wheel(-3);
        var down = ObjectDump.WaitFor(dumpPath, d => d[MapContent].Bounds.X < start - 100, Patience, game);

        // Stepped, not flung: three notches move the map less than a screen.
        Assert.True(start - down[MapContent].Bounds.X < down.Window.Width, $"moved {start - down[MapContent].Bounds.X} px");

        // Two notches more than were scrolled down, so the map must stop at its first position:
        // overshooting it by even one pixel fails the next wait.
        x.Wheel(5);
        ObjectDump.WaitFor(dumpPath, d => Math.Abs(d[MapContent].Bounds.X - start) < 1f, Patience, game);
        Assert.Equal("MapScene", ObjectDump.WaitFor(dumpPath, _ => true, Patience, game).Scene);
    }

    [Fact]
    public void Over_an_object_with_a_wheel_handler_the_wheel_grows_it_within_its_limits_and_shift_wheel_turns_it()
    {
        var x = new XTool(display.Display);
        using var temp = new TempFolder();
        var dumpPath = temp["tree.json"];
        using var game = GameProcess.Start(display.Display, "--scene", "Fixture", "--data-dir", temp["data"], "--dump-tree", dumpPath);
        var dump = ObjectDump.WaitFor(dumpPath, d => d.Has("Star") && d.Has("Canvas/StarState"), Patience, game);
        Assert.Equal("Star: 100% 30°", dump["Canvas/StarState"].Text);
        var star = dump["Star"].Bounds;
        x.MoveTo(dump, star.X + (star.Width / 2), star.Y + (star.Height / 2));
        Thread.Sleep(100);

        // Each notch multiplies the size by 1.1, so two give 1.1 × 1.1 = 1.21, shown as 121%,
        // while the angle stays at 30°.
        x.Wheel(2);
        ObjectDump.WaitFor(dumpPath, d => d["Canvas/StarState"].Text == "Star: 121% 30°", Patience, game);

        x.Do("keydown", "shift");
        try
        {
            Thread.Sleep(60);
            // With shift held, one notch adds 15° (30° to 45°) and must leave the size at 121%.
            x.Wheel(1);
            ObjectDump.WaitFor(dumpPath, d => d["Canvas/StarState"].Text == "Star: 121% 45°", Patience, game);
        }
        finally
        {
            // A key pressed this way stays down in the X server until it is released, so it is let
            // go even when the wait fails; otherwise later input would arrive with shift held.
            x.Do("keyup", "shift");
        }

        Thread.Sleep(60);
        // Twelve notches down from 121% would go well below half size at this rate, so reading
        // exactly 50% shows the lower limit at work.
        x.Wheel(-12);
        ObjectDump.WaitFor(dumpPath, d => d["Canvas/StarState"].Text == "Star: 50% 45°", Patience, game);
    }

    [Fact]
    public void The_window_opens_where_and_as_big_as_it_was_left_and_in_full_screen_if_it_was()
    {
        var x = new XTool(display.Display);
        using var temp = new TempFolder();
        var dumpPath = temp["tree.json"];
        // The tool prints width and height separated by a space, giving screen[0] and screen[1],
        // against which full screen is recognised below.
        var screen = x.Do("getdisplaygeometry").Split(' ').Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();

        using (var first = GameProcess.Start(display.Display, "--scene", "Fixture", "--data-dir", temp["data"], "--dump-tree", dumpPath))
        {
            ObjectDump.WaitFor(dumpPath, d => d.Has("Canvas/Title"), Patience, first);
            var window = x.WindowOf(first);
            x.Do("windowsize", window, "900", "560");
            x.Do("windowmove", window, "70", "40");
            // The game must have seen the new geometry before it is told to quit, since what it
            // knows at that moment is what it can save.
            ObjectDump.WaitFor(dumpPath, d => d.Window == new Engine.Graphics.RectangleF(70, 40, 900, 560), Patience, first);
            first.Signal("TERM");
            Assert.Equal(0, first.WaitForExit(Patience));
        }

        using (var remembered = JsonDocument.Parse(File.ReadAllText(Path.Combine(temp["data"], "window.json"))))
        {
            var r = remembered.RootElement;
            Assert.Equal((70, 40, 900, 560, false), (r.GetProperty("x").GetInt32(), r.GetProperty("y").GetInt32(), r.GetProperty("width").GetInt32(), r.GetProperty("height").GetInt32(), r.GetProperty("fullscreen").GetBoolean()));
        }

        // The window's place belongs in its own file; the settings file must exist after the run
        // and not mention it.
        Assert.DoesNotContain("window", File.ReadAllText(Path.Combine(temp["data"], "settings.json")), StringComparison.OrdinalIgnoreCase);

        // Second run: the same place and size; F11 to full screen, and quit there.
        File.Delete(dumpPath);
        // The old dump is deleted first because it already shows the title and the 70, 40, 900,
        // 560 window, and would satisfy the wait before this run had written anything.
        using (var second = GameProcess.Start(display.Display, "--scene", "Fixture", "--data-dir", temp["data"], "--dump-tree", dumpPath))
        {
            var dump = ObjectDump.WaitFor(dumpPath, d => d.Has("Canvas/Title"), Patience, second);
            Assert.Equal(new Engine.Graphics.RectangleF(70, 40, 900, 560), dump.Window);
            x.MoveTo(dump, 450, 280);
            x.Do("keydown", "F11");
            Thread.Sleep(50);
            x.Do("keyup", "F11");
            ObjectDump.WaitFor(dumpPath, d => d.Window.Width == screen[0] && d.Window.Height == screen[1], Patience, second);
            second.Signal("TERM");
            Assert.Equal(0, second.WaitForExit(Patience));
        }

        // Third run opens in full screen; leaving it gives back the remembered window.
        File.Delete(dumpPath);
        using (var third = GameProcess.Start(display.Display, "--scene", "Fixture", "--data-dir", temp["data"], "--dump-tree", dumpPath))
        {
            // The full-screen size is awaited before any key is pressed, so it can only come from
            // the state saved by the second run.
            var dump = ObjectDump.WaitFor(dumpPath, d => d.Has("Canvas/Title") && d.Window.Width == screen[0] && d.Window.Height == screen[1], Patience, third);
            x.MoveTo(dump, 450, 280);
            x.Do("keydown", "F11");
            Thread.Sleep(50);
            x.Do("keyup", "F11");
            ObjectDump.WaitFor(dumpPath, d => d.Window.Width == 900 && d.Window.Height == 560, Patience, third);
            third.Signal("TERM");
            Assert.Equal(0, third.WaitForExit(Patience));
        }
    }

    /// <summary>
    /// Four kinds of damage: JSON cut off before its end, well-formed JSON with a 5 by 5 window,
    /// well-formed JSON that is an array instead of an object, and text that is not JSON.
    /// </summary>
    [Theory]
    [InlineData("{\"x\": 10, \"y\": 10, \"width\": 900")]
    [InlineData("{\"x\": 10, \"y\": 10, \"width\": 5, \"height\": 5, \"fullscreen\": false}")]
    [InlineData("[1, 2, 3]")]
    [InlineData("\u0000\u0001binary")]
    public void A_damaged_window_file_is_ignored_with_a_log_line_and_the_window_opens_at_its_usual_size(string content)
    {
        using var temp = new TempFolder();
        Directory.CreateDirectory(temp["data"]);
        File.WriteAllText(Path.Combine(temp["data"], "window.json"), content);

        // The run ends by itself after 30 frames, so the dump can be parsed directly afterwards
        // without polling.
        var (code, _, err) = GameProcess.Run(display.Display, Patience, "--scene", "Fixture", "--data-dir", temp["data"], "--frames", "30", "--dump-tree", temp["tree.json"]);

        Assert.Equal(0, code);
        Assert.Contains("The remembered window in", err, StringComparison.Ordinal);
        var dump = ObjectDump.Parse(File.ReadAllText(temp["tree.json"]));
        Assert.Equal((1280f, 720f), (dump.Window.Width, dump.Window.Height));
        Assert.DoesNotContain(" ERROR ", err, StringComparison.Ordinal);
    }

    public enum Away
    {
        FocusElsewhere,
        Minimised,
    }

    [Theory]
    [InlineData(Away.FocusElsewhere)]
    [InlineData(Away.Minimised)]
    public void In_the_background_the_clock_stops_and_back_in_front_it_goes_on(Away away)
    {
        var x = new XTool(display.Display);
        using var temp = new TempFolder();
        var dumpPath = temp["tree.json"];
        using var game = GameProcess.Start(display.Display, "--scene", "Fixture", "--data-dir", temp["data"], "--dump-tree", dumpPath);
        // The clock must be seen running past half a second first, or a clock that never started
        // would pass for a stopped one.
        ObjectDump.WaitFor(dumpPath, d => d.Has("Canvas/Title") && d.Time > 0.5, Patience, game);
        var window = x.WindowOf(game);
        var id = ulong.Parse(window, CultureInfo.InvariantCulture);

        // With no window manager, focusing the root window takes the focus from the game's window; minimising
        // is done as a window manager does it, by the window's WM_STATE.
        if (away == Away.FocusElsewhere)
        {
            x.Do("windowfocus", x.RootWindow());
        }
        else
        {
            WindowManagerMinimise.Minimise(display.Display, id);
        }

        var paused = ObjectDump.WaitFor(dumpPath, d => d.Paused, Patience, game);
        Thread.Sleep(300);
        // A condition that accepts any dump fetches the current one; two such readings 1.5 seconds
        // apart must show exactly the same time.
        var stopped = ObjectDump.WaitFor(dumpPath, _ => true, Patience, game).Time;
        Thread.Sleep(1500);
        var later = ObjectDump.WaitFor(dumpPath, _ => true, Patience, game);
        Assert.True(later.Paused);
        Assert.Equal(stopped, later.Time);
        Assert.True(stopped - paused.Time < 0.2, $"the clock ran on {stopped - paused.Time} s after the focus went");

        if (away == Away.FocusElsewhere)
        {
            x.Do("windowfocus", window);
        }
        else
        {
            WindowManagerMinimise.Restore(display.Display, id);
        }

        // A cleared pause flag is not enough: if the clock stopped at 0.8, it must pass 1.3 to
        // prove that it runs again.
        ObjectDump.WaitFor(dumpPath, d => !d.Paused && d.Time > stopped + 0.5, Patience, game);
        Assert.Contains("In the background: the game is paused.", game.StandardError, StringComparison.Ordinal);
        Assert.Contains("In front again: the game goes on.", game.StandardError, StringComparison.Ordinal);
    }
}
