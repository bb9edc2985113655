/*
 * Plays one rewarded video through the real window: xdotool sends the pointer events, and the
 * game's dumped object tree shows what is on screen. Each step waits for a tree that holds its
 * next target, because a click is aimed at the bounds in the dump it is given. The coin count is
 * read before the shop opens, so the payment is checked as a difference.
 */
using System.Diagnostics;
using System.Globalization;

namespace LittleBakery.Desktop.Tests.Window;

/// <summary>In the real window a child asks the shop for a video, watches the house card to its end and is paid.</summary>
[Collection(WindowCollection.Name)]
public sealed class RewardedCardTests(DisplayServer display)
{
    private const string Coins = "Canvas/StatusBar/ImageBackground/Coins/txtCoins";
    private const string WatchVideo = "Canvas/PopUps/PopUpShop/AnimationHolder/Body/ButtonWatchVideo";
    private const string Card = "HouseAdverts/HouseCard";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public void A_rewarded_card_watched_to_its_end_pays_fifty_coins()
    {
        var xdotool = ToolCheck.Require("xdotool", "xdotool");
        using var temp = new TempFolder();
        var dumpPath = temp["tree.json"];
        using var game = GameProcess.Start(display.Display, "--scene", "BarsPreview", "--data-dir", temp["data"], "--dump-tree", dumpPath);
        var dump = ObjectDump.WaitFor(dumpPath, d => d.Has("Canvas/ButtonOpenShop") && d.Has(Coins), Patience, game);
        var before = int.Parse(dump[Coins].Text!, CultureInfo.InvariantCulture);

        Click(xdotool, dump, "Canvas/ButtonOpenShop");
        dump = ObjectDump.WaitFor(dumpPath, d => d.Has(WatchVideo) && d[WatchVideo].Touch, Patience, game);
        Click(xdotool, dump, WatchVideo);

        // The card comes up over everything, counts down and goes by itself.
        ObjectDump.WaitFor(dumpPath, d => d.Has(Card), Patience, game);
        // Both must hold in one dump: the card gone and the new count shown, so 120 before needs
        // "170" here. The wait above proves that a card appeared at all.
        var paid = ObjectDump.WaitFor(dumpPath, d => !d.Has(Card) && d.Has(Coins) && d[Coins].Text == (before + 50).ToString(CultureInfo.InvariantCulture), Patience, game);
        Assert.False(game.HasExited);
        Assert.Equal((before + 50).ToString(CultureInfo.InvariantCulture), paid[Coins].Text);
    }

    private void Click(string xdotool, ObjectDump dump, string path)
    {
        var b = dump[path].Bounds;
        // Bounds count from the window's corner and xdotool wants screen pixels: window 100, left
        // edge 20 and width 50 give 145.
        var x = ((int)MathF.Round(dump.Window.X + b.X + (b.Width / 2))).ToString(CultureInfo.InvariantCulture);
        var y = ((int)MathF.Round(dump.Window.Y + b.Y + (b.Height / 2))).ToString(CultureInfo.InvariantCulture);
        Run(xdotool, "mousemove", x, y);
        Thread.Sleep(100);
        Run(xdotool, "mousedown", "1");
        Thread.Sleep(50);
        Run(xdotool, "mouseup", "1");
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
        // Read in the background while standard output is drained, since a full pipe nobody reads
        // would block xdotool and hang the test.
        var errTask = p.StandardError.ReadToEndAsync();
        p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed: {errTask.Result}");
    }
}
