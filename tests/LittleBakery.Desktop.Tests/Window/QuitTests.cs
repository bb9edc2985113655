/*
 * Runs the game as a separate process, ends it in different ways and judges it by its exit code,
 * its log and what it printed. The tests that end it from outside first wait for the object dump
 * to show the fixture scene, then send a signal or a window close. The others pass command line
 * options that make the game end by itself. Code 0 is a clean quit, 2 a refused command line and 1
 * an output that could not be written. Each run works in its own temporary folder, which keeps
 * logs and settings apart.
 */
namespace LittleBakery.Desktop.Tests.Window;

/// <summary>However the game is ended from outside, it quits like it does from inside: cleanly, with exit code 0.</summary>
[Collection(WindowCollection.Name)]
public sealed class QuitTests(DisplayServer display)
{
    /// <summary>
    /// The first value is the signal to send, the second the name the log must give as the reason
    /// for quitting.
    /// </summary>
    [Theory]
    [InlineData("TERM", "SIGTERM")]
    [InlineData("INT", "SIGINT")]
    public void A_quit_signal_quits_cleanly(string signal, string logged)
    {
        using var temp = new TempFolder();
        using var game = GameProcess.Start(display.Display, "--scene", "Fixture", "--data-dir", temp["data"], "--dump-tree", temp["tree.json"], "--log", temp["game.log"]);
        // The button in the dump proves that the scene is running; a signal sent sooner could
        // arrive before the game is ready to handle it.
        ObjectDump.WaitFor(temp["tree.json"], d => d.Has("Canvas/TapButton"), TimeSpan.FromSeconds(30), game);

        game.Signal(signal);
        var code = game.WaitForExit(TimeSpan.FromSeconds(30));

        // Read only after the exit, so that the last lines are in the file.
        var log = File.ReadAllText(temp["game.log"]);
        Assert.True(code == 0, $"exit code {code}; log:\n{log}\n{game.StandardError}");
        Assert.Contains($"INFO Quitting: {logged}", log, StringComparison.Ordinal);
        Assert.Contains("INFO Quit cleanly", log, StringComparison.Ordinal);
        Assert.DoesNotContain("ERROR", log, StringComparison.Ordinal);
        Assert.False(File.Exists(temp["data/settings.json.tmp"]), "a half-written settings file was left behind");
    }

    [Fact]
    public void Closing_the_window_quits_cleanly()
    {
        var xdotool = ToolCheck.Require("xdotool", "xdotool");
        using var temp = new TempFolder();
        using var game = GameProcess.Start(display.Display, "--scene", "Fixture", "--data-dir", temp["data"], "--dump-tree", temp["tree.json"], "--log", temp["game.log"]);
        ObjectDump.WaitFor(temp["tree.json"], d => d.Has("Canvas/TapButton"), TimeSpan.FromSeconds(30), game);

        // With --all a window must match both the process id and the name; by default xdotool
        // accepts either, which could pick another window.
        var search = new System.Diagnostics.ProcessStartInfo(xdotool) { UseShellExecute = false, RedirectStandardOutput = true };
        search.Environment["DISPLAY"] = display.Display;
        foreach (var a in new[] { "search", "--all", "--pid", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), "--name", "^Little Bakery$" })
        {
            search.ArgumentList.Add(a);
        }

        using (var p = System.Diagnostics.Process.Start(search)!)
        {
            // xdotool prints one window id per line and the first is used. Reading to the end
            // before waiting keeps a full pipe from blocking xdotool.
            var id = p.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
            p.WaitForExit();
            WindowManagerClose.Send(display.Display, ulong.Parse(id, System.Globalization.CultureInfo.InvariantCulture));
        }

        var code = game.WaitForExit(TimeSpan.FromSeconds(30));
        var log = File.ReadAllText(temp["game.log"]);
        Assert.True(code == 0, $"exit code {code}; log:\n{log}\n{game.StandardError}");
        // This reason sets a closed window apart from a signal, which would also end with code 0.
        Assert.Contains("INFO Quitting: window closed", log, StringComparison.Ordinal);
        Assert.Contains("INFO Quit cleanly", log, StringComparison.Ordinal);
    }

    [Fact]
    public void Frames_quits_after_that_many_frames_and_reports_the_frame_costs()
    {
        using var temp = new TempFolder();
        var (code, stdout, err) = GameProcess.Run(display.Display, TimeSpan.FromSeconds(60), "--scene", "Fixture", "--frames", "45", "--perf", "--data-dir", temp["data"]);

        Assert.True(code == 0, $"exit code {code}:\n{err}");
        // Each line is "name: value", cut at the first ": " only. A line without that separator,
        // or a name given twice, throws here, so standard output must hold nothing but the report.
        var report = stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => l.Split(": ", 2))
            .ToDictionary(p => p[0], p => p[1]);
        Assert.Equal("45", report["frames"]);
        foreach (var name in new[] { "update_ms_p50", "update_ms_p95", "update_ms_p99", "draw_ms_p50", "draw_ms_p95", "draw_ms_p99", "alloc_bytes_per_frame", "peak_working_set_mb" })
        {
            // A missing name throws at the lookup, and NaN fails because it is not >= 0.
            Assert.True(double.TryParse(report[name], System.Globalization.CultureInfo.InvariantCulture, out var value) && value >= 0, $"{name}: '{report[name]}'");
        }
    }

    [Fact]
    public void An_unknown_scene_is_refused_in_one_line()
    {
        using var temp = new TempFolder();
        var (code, _, err) = GameProcess.Run(display.Display, TimeSpan.FromSeconds(60), "--scene", "NoSuchScene", "--data-dir", temp["data"], "--log", temp["game.log"]);

        Assert.Equal(2, code);
        // Apart from INFO lines there must be exactly one line, and it must name both the refused
        // scene and one that exists.
        var line = Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => !l.StartsWith("INFO ", StringComparison.Ordinal));
        Assert.Contains("NoSuchScene", line, StringComparison.Ordinal);
        Assert.Contains("Fixture", line, StringComparison.Ordinal);

        // Refused before anything was made or read.
        Assert.False(Directory.Exists(temp["data"]), "the data folder was created");
        Assert.False(File.Exists(temp["game.log"]), "the log was opened");
    }

    /// <summary>
    /// The first two cases name an existing folder, which is refused as a file name with code 2.
    /// The last two lead through "blocker", which is a file, so no folder can exist there and the
    /// write itself fails with code 1.
    /// </summary>
    public static TheoryData<string, string, int, string> UnwritableOutputs => new()
    {
        // option; where it points (in the test's folder); exit code; the start of the one line
        { "--screenshot", "out", 2, "LittleBakery: --screenshot needs a file name" },
        { "--dump-tree", "out", 2, "LittleBakery: --dump-tree needs a file name" },
        { "--screenshot", "blocker/shot.png", 1, "Little Bakery could not write the screenshot" },
        { "--dump-tree", "blocker/tree.json", 1, "Little Bakery could not write the object dump" },
    };

    [Theory]
    [MemberData(nameof(UnwritableOutputs))]
    public void An_output_that_cannot_be_written_fails_in_one_line_and_leaves_no_temporary_file(string option, string target, int expected, string start)
    {
        using var temp = new TempFolder();
        Directory.CreateDirectory(temp["out"]);
        File.WriteAllText(temp["blocker"], "a file where a folder would have to be");

        // The frame limit makes the game end by itself even if the bad output went unnoticed, so
        // the test then fails on the exit code instead of running into the time limit.
        var (code, _, err) = GameProcess.Run(display.Display, TimeSpan.FromSeconds(60), "--scene", "Fixture", "--frames", "5", option, temp[target], "--data-dir", temp["data"], "--log", temp["game.log"]);

        Assert.Equal(expected, code);
        // Warnings from raylib are let through, since they do not come from the failed output.
        var line = Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => !l.StartsWith("WARNING raylib", StringComparison.Ordinal));
        Assert.StartsWith(start, line, StringComparison.Ordinal);
        // The whole test folder is searched, data folder included; the target folder must also
        // still be empty.
        Assert.Empty(Directory.EnumerateFileSystemEntries(temp.Path, "*.tmp", SearchOption.AllDirectories));
        Assert.Empty(Directory.EnumerateFileSystemEntries(temp["out"]));
    }
}
