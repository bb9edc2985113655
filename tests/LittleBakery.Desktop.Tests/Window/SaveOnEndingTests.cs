using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace LittleBakery.Desktop.Tests.Window;

/// <summary>
/// However the real game ends (a hang-up, an early SIGTERM, a destroyed window, a lost display, a SIGKILL
/// right after a reward), what it showed the child is on disk afterwards.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SaveOnEndingTests(DisplayServer display)
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private static Dictionary<string, JsonElement> Settings(string dataDir)
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(dataDir, "settings.json")));
        return doc.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.Clone());
    }

    private static string Log(string path) => File.Exists(path) ? File.ReadAllText(path) : "";

    private static void WaitForLog(string path, string line, GameProcess game)
    {
        var clock = Stopwatch.StartNew();
        while (!Log(path).Contains(line, StringComparison.Ordinal))
        {
            if (game.HasExited || clock.Elapsed > Patience)
            {
                throw new TimeoutException($"never logged '{line}'; log:\n{Log(path)}\n{game.StandardError}");
            }

            Thread.Sleep(30);
        }
    }

    private void Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo(ToolCheck.Require("xdotool", "xdotool")) { UseShellExecute = false, RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = display.Display;
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        using var p = Process.Start(start)!;
        p.StandardOutput.ReadToEnd();
        p.WaitForExit();
    }

    private string GameWindow(GameProcess game)
    {
        var start = new ProcessStartInfo(ToolCheck.Require("xdotool", "xdotool")) { UseShellExecute = false, RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = display.Display;
        foreach (var a in new[] { "search", "--all", "--pid", game.Id.ToString(CultureInfo.InvariantCulture), "--name", "^Little Bakery$" })
        {
            start.ArgumentList.Add(a);
        }

        using var p = Process.Start(start)!;
        var id = p.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
        p.WaitForExit();
        return id;
    }

    /// <summary>The real game at home on a fresh data folder, past the splash (which writes records it does not flush).</summary>
    private GameProcess AtHome(TempFolder temp)
    {
        var game = GameProcess.Start(display.Display, "--data-dir", temp["data"], "--dump-tree", temp["tree.json"], "--log", temp["game.log"]);
        ObjectDump.WaitFor(temp["tree.json"], d => d.Scene == "MainScene", Patience, game);
        return game;
    }

    // "appStartedNumber" and "GP1" are written by the splash and wait for the next flush: seeing them proves it.
    private static void AssertFlushed(TempFolder temp)
    {
        var settings = Settings(temp["data"]);
        Assert.True(settings.ContainsKey("appStartedNumber"), string.Join(", ", settings.Keys));
        Assert.True(settings.ContainsKey("GP1"), string.Join(", ", settings.Keys));
        Assert.False(File.Exists(temp["data/settings.json.tmp"]), "a half-written settings file was left behind");
    }

    // Bit 1 of the ignored-signal mask is SIGHUP; children inherit an ignored signal through exec.
    private static bool HangUpIgnoredHere()
    {
        var line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        return line is not null
            && ulong.TryParse(line["SigIgn:".Length..].Trim(), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var mask)
            && (mask & 1UL) != 0;
    }

    [Theory]
    [InlineData("HUP", "SIGHUP")]
    [InlineData("TERM", "SIGTERM")]
    public void A_hang_up_quits_like_SIGTERM_and_flushes_the_store(string signal, string logged)
    {
        using var temp = new TempFolder();
        using var game = AtHome(temp);

        game.Signal(signal);
        if (signal == "HUP" && HangUpIgnoredHere())
        {
            // Started under nohup, the game inherits an ignored SIGHUP and must keep running, as nohup
            // promises; it still ends and saves on SIGTERM.
            Thread.Sleep(TimeSpan.FromSeconds(1));
            Assert.False(game.HasExited, $"the game ended on a hang-up it was told to ignore\n{game.StandardError}");
            game.Signal("TERM");
            logged = "SIGTERM";
        }

        var code = game.WaitForExit(Patience);

        Assert.True(code == 0, $"exit code {code}\n{game.StandardError}");
        Assert.Contains($"INFO Quitting: {logged}", Log(temp["game.log"]), StringComparison.Ordinal);
        AssertFlushed(temp);
    }

    [Fact]
    public void A_SIGTERM_in_the_first_moments_is_a_clean_quit_not_the_end_of_the_process()
    {
        // Counted from the moment the game opens its log, long before its window: a machine under load
        // would otherwise move the moment the signal lands.
        foreach (var delay in new[] { 0, 0.1, 0.3 })
        {
            using var temp = new TempFolder();
            using var game = GameProcess.Start(display.Display, "--data-dir", temp["data"], "--log", temp["game.log"]);
            var clock = Stopwatch.StartNew();
            while (!File.Exists(temp["game.log"]))
            {
                Assert.True(clock.Elapsed < Patience && !game.HasExited, $"the game never opened its log\n{game.StandardError}");
                Thread.Sleep(5);
            }

            Thread.Sleep(TimeSpan.FromSeconds(delay));

            game.Signal("TERM");
            var code = game.WaitForExit(Patience);

            Assert.True(code == 0, $"SIGTERM after {delay} s: exit code {code}\n{Log(temp["game.log"])}\n{game.StandardError}");
            Assert.Contains("INFO Quitting: SIGTERM", Log(temp["game.log"]), StringComparison.Ordinal);
            if (File.Exists(temp["data/settings.json"]))
            {
                _ = Settings(temp["data"]);
            }
        }
    }

    [Theory]
    [InlineData("windowclose", "the window failed")]
    [InlineData("windowkill", "the connection to the display was lost")]
    public void A_destroyed_window_or_a_lost_display_flushes_the_store_and_ends_with_one_line(string how, string reason)
    {
        using var temp = new TempFolder();
        using var game = AtHome(temp);

        Xdotool(how, GameWindow(game));
        var code = game.WaitForExit(Patience);

        Assert.Equal(1, code);
        var lines = game.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => !l.StartsWith("WARNING raylib", StringComparison.Ordinal)).ToArray();
        var line = Assert.Single(lines);
        Assert.StartsWith("Little Bakery lost its window", line, StringComparison.Ordinal);
        Assert.Contains(reason, line, StringComparison.Ordinal);
        AssertFlushed(temp);
    }

    /// <summary>
    /// The daily reward collected with the back key, then the process killed at a random moment while the
    /// coins count up or after: the 50 coins and the collected day are on disk every time, together.
    /// </summary>
    [Fact]
    public void A_SIGKILL_after_the_daily_reward_is_shown_collected_never_loses_the_coins_nor_pays_them_twice()
    {
        const int Trials = 5;
        TempFolder? last = null;
        try
        {
            for (var trial = 0; trial < Trials; trial++)
            {
                last?.Dispose();
                var temp = last = new TempFolder();
                using var game = GameProcess.Start(display.Display, "--scene", "MainScene", "--data-dir", temp["data"], "--log", temp["game.log"]);
                WaitForLog(temp["game.log"], "Daily reward offered: day 1", game);
                var clock = Stopwatch.StartNew();
                while (!Log(temp["game.log"]).Contains("Daily reward collected", StringComparison.Ordinal))
                {
                    Assert.True(clock.Elapsed < Patience, "the back key never collected the reward");
                    Xdotool("keydown", "Escape");
                    Thread.Sleep(50);
                    Xdotool("keyup", "Escape");
                    Thread.Sleep(150);
                }

                // While the coins count up (0.7 s) and after.
                var delay = Random.Shared.NextDouble() * 1.2;
                Thread.Sleep(TimeSpan.FromSeconds(delay));
                game.Signal("KILL");
                game.WaitForExit(Patience);

                var settings = Settings(temp["data"]);
                var context = $"killed {delay:0.000} s after the collection; settings: {string.Join(", ", settings.Select(s => $"{s.Key}={s.Value}"))}";
                Assert.True(settings["Data2"].GetString()!.EndsWith(";50", StringComparison.Ordinal), context);
                Assert.True(settings["LevelReward"].GetInt32() == 1, context);
                Assert.True(settings.ContainsKey("VremeQuit"), context);
            }

            // The same day on the same folder: the reward is not offered again and the coins stay 50.
            using (var again = GameProcess.Start(display.Display, "--scene", "MainScene", "--data-dir", last!["data"], "--dump-tree", last["tree.json"], "--log", last["again.log"]))
            {
                ObjectDump.WaitFor(last["tree.json"], d => d.Scene == "MainScene", Patience, again);
                Thread.Sleep(TimeSpan.FromSeconds(3));
                again.Signal("TERM");
                Assert.Equal(0, again.WaitForExit(Patience));
            }

            Assert.DoesNotContain("Daily reward offered", Log(last["again.log"]), StringComparison.Ordinal);
            Assert.EndsWith(";50", Settings(last["data"])["Data2"].GetString()!, StringComparison.Ordinal);
        }
        finally
        {
            last?.Dispose();
        }
    }
}
