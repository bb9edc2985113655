using System.Diagnostics;
using System.Globalization;

namespace LittleBakery.Desktop.Tests.Window;

/// <summary>xdotool and friends on the tests' display: real X events and window handling.</summary>
internal sealed class XTool(string display)
{
    private readonly string _xdotool = ToolCheck.Require("xdotool", "xdotool");

    /// <summary>Runs xdotool and gives what it printed; a failure fails the test.</summary>
    public string Do(params string[] args) => Run(_xdotool, args);

    public string Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = display;
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        using var p = Process.Start(start)!;
        var err = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, $"{Path.GetFileName(program)} {string.Join(' ', args)} failed: {err.Result}");
        return output;
    }

    /// <summary>The game's window id.</summary>
    public string WindowOf(GameProcess game) =>
        Do("search", "--all", "--pid", game.Id.ToString(CultureInfo.InvariantCulture), "--name", "^Little Bakery$")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)[0].Trim();

    /// <summary>The root window's id: giving it the focus takes the focus from every other window (there is no window manager).</summary>
    public string RootWindow()
    {
        var info = Run(ToolCheck.Require("xwininfo", "x11-utils"), "-root");
        var line = info.Split('\n').First(l => l.Contains("Window id:", StringComparison.Ordinal));
        return line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[3];
    }

    /// <summary>The pointer to a point of the game's drawing area (window pixels from its top-left).</summary>
    public void MoveTo(ObjectDump dump, float x, float y) =>
        Do("mousemove", Px(dump.Window.X + x), Px(dump.Window.Y + y));

    /// <summary>
    /// Wheel notches: button 4 is up, 5 down. A wheel "click" is only its press to the game, but raylib keeps one
    /// wheel value a frame, so the notches are spaced over several frames.
    /// </summary>
    public void Wheel(int notches)
    {
        var button = notches > 0 ? "4" : "5";
        for (var i = 0; i < Math.Abs(notches); i++)
        {
            Do("click", button);
            Thread.Sleep(60);
        }
    }

    private static string Px(float v) => ((int)MathF.Round(v)).ToString(CultureInfo.InvariantCulture);
}
