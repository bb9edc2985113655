using System.Diagnostics;
using System.Globalization;

namespace LittleBakery.Desktop.Tests.Window;

/// <summary>
/// The real game from a fresh install, driven by real X input: intro, splash and home by itself,
/// the daily reward, the settings pop-up with its switches and the back key, then the map and a level.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class GameFlowTests(DisplayServer display)
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(40);

    private const string Collect = "Canvas/PopUps/DailyReward/AnimationHolder/Body/ButtonCollect";
    private const string Play = "Canvas/Home/BakeryFront/btnPlay";
    private const string Settings = "Canvas/Home/btnSettings";
    private const string SettingsPopUp = "Canvas/PopUps/PopUpSettings";

    [Fact]
    public void A_fresh_start_reaches_home_collects_the_reward_toggles_sound_and_drives_to_a_level()
    {
        var xdotool = ToolCheck.Require("xdotool", "xdotool");
        using var temp = new TempFolder();
        var dumpPath = temp["tree.json"];
        using var game = GameProcess.Start(display.Display, "--data-dir", temp["data"], "--dump-tree", dumpPath);

        // Intro → splash → home by itself, with the first day's reward offered.
        var home = ObjectDump.WaitFor(dumpPath, d => d.Scene == "MainScene" && d.Has(Collect) && d[Collect].Touch, Patience, game);
        ClickCentre(xdotool, home, Collect);
        home = ObjectDump.WaitFor(dumpPath, d => d.Has(Settings) && d[Settings].Touch, Patience, game);

        // The settings pop-up opens, its sound switch shows its cross, and the back key closes it.
        ClickCentre(xdotool, home, Settings);
        var settings = ObjectDump.WaitFor(dumpPath, d => d.Has(SettingsPopUp + "/AnimationHolder/Body") && Touchable(d, "SoundOnOff"), Patience, game);
        var sound = settings.Objects.First(o => o.Path.EndsWith("/SoundOnOff", StringComparison.Ordinal)).Path;
        Assert.False(settings.Has(sound + "/Off"));
        ClickCentre(xdotool, settings, sound);
        ObjectDump.WaitFor(dumpPath, d => d.Has(sound + "/Off"), Patience, game);
        // The back key takes one press per two seconds of game time, so a slow machine may need another press.
        PressUntil(xdotool, "Escape", dumpPath, d => !d.Has(SettingsPopUp + "/AnimationHolder/Body"), game);
        home = ObjectDump.WaitFor(dumpPath, d => d[Play].Touch, Patience, game);
        Assert.False(game.HasExited, "the back key with a pop-up open must close it, not quit");

        // Play goes to the map; the first level goes to the customer scene.
        ClickCentre(xdotool, home, Play);
        var map = ObjectDump.WaitFor(dumpPath, d => d.Scene == "MapScene" && d.Objects.Any(o => o.Path.EndsWith("btnLevelSelect_01", StringComparison.Ordinal) && o.Touch), Patience, game);
        var level1 = map.Objects.First(o => o.Path.EndsWith("btnLevelSelect_01", StringComparison.Ordinal)).Path;
        ClickCentre(xdotool, map, level1);
        ObjectDump.WaitFor(dumpPath, d => d.Scene == "CustomerScene", Patience, game);
        Assert.False(game.HasExited);
    }

    private ObjectDump PressUntil(string xdotool, string key, string dumpPath, Func<ObjectDump, bool> done, GameProcess game)
    {
        for (var attempt = 1; ; attempt++)
        {
            Press(xdotool, key);
            try
            {
                return ObjectDump.WaitFor(dumpPath, done, TimeSpan.FromSeconds(4), game);
            }
            catch (TimeoutException) when (attempt < 8)
            {
            }
        }
    }

    private static bool Touchable(ObjectDump dump, string leaf) =>
        dump.Objects.Any(o => o.Path.EndsWith("/" + leaf, StringComparison.Ordinal) && o.Touch);

    private void ClickCentre(string xdotool, ObjectDump dump, string path)
    {
        var r = dump[path].Bounds;
        var x = ((int)MathF.Round(dump.Window.X + r.X + (r.Width / 2))).ToString(CultureInfo.InvariantCulture);
        var y = ((int)MathF.Round(dump.Window.Y + r.Y + (r.Height / 2))).ToString(CultureInfo.InvariantCulture);
        Run(xdotool, "mousemove", x, y);
        Thread.Sleep(100);
        Run(xdotool, "mousedown", "1");
        Thread.Sleep(50);
        Run(xdotool, "mouseup", "1");
    }

    private void Press(string xdotool, string key)
    {
        Run(xdotool, "keydown", key);
        Thread.Sleep(50);
        Run(xdotool, "keyup", key);
    }

    private void Run(string xdotool, params string[] args)
    {
        var start = new ProcessStartInfo(xdotool) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = display.Display;
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        using var p = Process.Start(start)!;
        var err = p.StandardError.ReadToEndAsync();
        p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed: {err.Result}");
    }
}
