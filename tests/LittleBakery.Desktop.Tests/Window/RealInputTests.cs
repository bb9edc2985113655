/*
 * Drives the running game with xdotool and checks each effect in the object dump that the game
 * writes. Every input goes through Output, which runs xdotool on the test display and fails the
 * test if xdotool fails. ObjectDump.WaitFor then waits for a dump that shows the expected state,
 * so the tests do not guess how long the game needs. Bounds in a dump are relative to the window,
 * while the pointer is moved in desktop coordinates, so OnDesktop converts between them.
 */
using System.Diagnostics;
using System.Globalization;

namespace LittleBakery.Desktop.Tests.Window;

/// <summary>Real X input events from xdotool reach the game: a click taps, Escape is Back, a drag scrolls.</summary>
[Collection(WindowCollection.Name)]
public sealed class RealInputTests(DisplayServer display)
{
    /// <summary>
    /// The limit for each single wait, not for a whole test.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public void Clicks_keys_and_drags_arrive_as_touches_and_the_back_key()
    {
        var xdotool = ToolCheck.Require("xdotool", "xdotool");
        using var temp = new TempFolder();
        var dumpPath = temp["tree.json"];
        using var game = GameProcess.Start(display.Display, "--scene", "Fixture", "--data-dir", temp["data"], "--dump-tree", dumpPath);
        var dump = ObjectDump.WaitFor(dumpPath, d => d.Has("Canvas/TapButton") && d.Has("Canvas/ScrollView/Content"), Patience, game);
        Assert.Equal("Taps: 0", dump["Canvas/TapCount"].Text);
        Assert.True(dump["Canvas/TapButton"].Touch);

        // A click on the button's centre.
        var button = dump["Canvas/TapButton"].Bounds;
        var (bx, by) = OnDesktop(dump, button.X + (button.Width / 2), button.Y + (button.Height / 2));
        Run(xdotool, "mousemove", bx, by);
        // The pauses around the press give the game time to see the move, the press and the
        // release as separate steps.
        Thread.Sleep(100);
        Run(xdotool, "mousedown", "1");
        Thread.Sleep(50);
        Run(xdotool, "mouseup", "1");
        ObjectDump.WaitFor(dumpPath, d => d["Canvas/TapCount"].Text == "Taps: 1", Patience, game);

        // Escape is the back key, and it does not close the window.
        Press(xdotool, "Escape");
        ObjectDump.WaitFor(dumpPath, d => d["Canvas/BackCount"].Text == "Back: 1", Patience, game);
        Assert.False(game.HasExited, "Escape must not quit the game");

        // A drag to the left moves the scroll view's content left.
        var view = dump["Canvas/ScrollView"].Bounds;
        // Taken from the first dump, before the drag, as the position to compare with afterwards.
        var contentBefore = dump["Canvas/ScrollView/Content"].Bounds.X;
        var y = view.Y + (view.Height / 2);
        var (sx, sy) = OnDesktop(dump, view.X + (view.Width * 0.8f), y);
        Run(xdotool, "mousemove", sx, sy);
        Thread.Sleep(100);
        Run(xdotool, "mousedown", "1");
        // The pointer starts at 80% of the view's width and goes 5% left per step, so step 4 is at
        // 60% and step 10 at 30%. Small timed steps make it a drag with movement in between, not a
        // single jump.
        for (var step = 1; step <= 10; step++)
        {
            Thread.Sleep(30);
            var (mx, my) = OnDesktop(dump, view.X + (view.Width * (0.8f - (0.05f * step))), y);
            Run(xdotool, "mousemove", mx, my);
        }

        Thread.Sleep(50);
        Run(xdotool, "mouseup", "1");
        var after = ObjectDump.WaitFor(dumpPath, d => d["Canvas/ScrollView/Content"].Bounds.X < contentBefore - 50, Patience, game);
        // The count is still 1, so the drag was not also taken as a tap.
        Assert.Equal("Taps: 1", after["Canvas/TapCount"].Text);
    }

    [Fact]
    public void The_game_follows_the_window_size_and_F11_toggles_full_screen()
    {
        var xdotool = ToolCheck.Require("xdotool", "xdotool");
        using var temp = new TempFolder();
        var dumpPath = temp["tree.json"];
        using var game = GameProcess.Start(display.Display, "--scene", "Fixture", "--data-dir", temp["data"], "--dump-tree", dumpPath);
        ObjectDump.WaitFor(dumpPath, d => d.Has("Canvas/Title"), Patience, game);
        var window = Output(xdotool, "search", "--all", "--pid", game.Id.ToString(CultureInfo.InvariantCulture), "--name", "^Little Bakery$").Split('\n')[0].Trim();
        // The output is "width height"; the second part still ends in a line break, which
        // float.Parse accepts as trailing white space.
        var screen = Output(xdotool, "getdisplaygeometry").Split(' ').Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();

        Run(xdotool, "windowsize", window, "900", "600");
        var resized = ObjectDump.WaitFor(dumpPath, d => d.Window.Width == 900 && d.Window.Height == 600, Patience, game);

        // The canvas lays itself out again: the title stays centred at the top.
        var title = resized["Canvas/Title"].Bounds;
        // The middle of a 900 wide window is 450, with one pixel either way for rounding.
        Assert.InRange(title.X + (title.Width / 2), 449f, 451f);
        Assert.InRange(title.Y, 0f, 60f);

        // Where the keyboard focus follows the pointer, keys go to the window beneath it, so the
        // pointer is first put in the middle of the 900 by 600 window.
        Run(xdotool, "mousemove", "--window", window, "450", "300");
        Press(xdotool, "F11");
        ObjectDump.WaitFor(dumpPath, d => d.Window.Width == screen[0] && d.Window.Height == screen[1], Patience, game);
        Press(xdotool, "F11");
        // Leaving full screen must bring back the size set above, not the size the game started
        // with.
        ObjectDump.WaitFor(dumpPath, d => d.Window.Width == 900 && d.Window.Height == 600, Patience, game);
    }

    /// <summary>
    /// Rounded to whole pixels and written in the invariant culture, as xdotool takes plain
    /// numbers: a window at 100 and a point at 50.7 give "151".
    /// </summary>
    private static (string X, string Y) OnDesktop(ObjectDump dump, float x, float y) =>
        (((int)MathF.Round(dump.Window.X + x)).ToString(CultureInfo.InvariantCulture),
         ((int)MathF.Round(dump.Window.Y + y)).ToString(CultureInfo.InvariantCulture));

    private void Run(string xdotool, params string[] args) => Output(xdotool, args);

    // A bare "xdotool key" can fall between two frames of the game: hold the key a moment.
    private void Press(string xdotool, string key)
    {
        Run(xdotool, "keydown", key);
        Thread.Sleep(50);
        Run(xdotool, "keyup", key);
    }

    /// <summary>
    /// Runs xdotool to its end and returns what it printed; Run is the same call with the output
    /// dropped.
    /// </summary>
    private string Output(string xdotool, params string[] args)
    {
        var start = new ProcessStartInfo(xdotool) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = display.Display;
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        using var p = Process.Start(start)!;
        // Standard error is read in the background while standard output is drained; reading one
        // after the other could leave xdotool stuck on a full pipe.
        var errTask = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed: {errTask.Result}");
        return output;
    }
}
