using System.Diagnostics;
using System.Globalization;

namespace LittleBakery.Desktop.Tests.Window;

/// <summary>
/// The decorating scene in the real window, by real pointer events: a cake built with the mouse, a fruit
/// dragged and then spread and turned with the right-button gesture, a sticker thrown in the bin, and the
/// cake served.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DecoratingWindowTests(DisplayServer display)
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(40);

    private const string Content = "Canvas/Menu/MenuItemsHolder/Viewport/Content/";
    private const string Coins = "Canvas/StatusBar/ImageBackground/Coins/txtCoins";

    [Fact]
    public void A_cake_is_built_with_the_mouse_scaled_turned_binned_and_served()
    {
        var xdotool = ToolCheck.Require("xdotool", "xdotool");
        using var temp = new TempFolder();
        Directory.CreateDirectory(temp["data"]);
        File.WriteAllText(temp["data/settings.json"], """{"TUT":"411","LevelProgress":"1;1;0","Data2":"3;0;0;250","CustomerOrder":"1*m1_03;m2_01;m4_01;"}""");
        var dumpPath = temp["tree.json"];
        using var game = GameProcess.Start(display.Display, "--scene", "Gameplay4", "--data-dir", temp["data"], "--dump-tree", dumpPath, "--log", temp["game.log"]);

        var dump = ObjectDump.WaitFor(dumpPath, d => d.Has(Content + "m1_03") && d[Content + "m1_03"].Touch, Patience, game);
        Click(xdotool, dump, Content + "m1_03");
        dump = OpenMenu(xdotool, dumpPath, game, 2, "m2_01");
        Click(xdotool, dump, Content + "m2_01");
        dump = OpenMenu(xdotool, dumpPath, game, 4, "m4_01");
        Click(xdotool, dump, Content + "m4_01");

        // The fruit lands on the cake; drag it a little way left with the left button.
        dump = ObjectDump.WaitFor(dumpPath, d => d.Has("0*m4_01"), Patience, game);
        var (fx, fy) = Centre(dump, "0*m4_01");
        Drag(xdotool, dump, 1, (fx, fy), (fx - 60f, fy + 10f));
        dump = ObjectDump.WaitFor(dumpPath, d => MathF.Abs(Centre(d, "0*m4_01").X - (fx - 60f)) < 8f, Patience, game);
        var before = dump["0*m4_01"].Bounds;

        // The right button: out of the ring the two fingers land, further out and round they spread and turn.
        var (cx, cy) = Centre(dump, "0*m4_01");
        Run(xdotool, "mousemove", Desk(dump, cx, cy));
        Thread.Sleep(100);
        Run(xdotool, "mousedown", "3");
        for (var step = 0; step <= 12; step++)
        {
            Thread.Sleep(40);
            var t = step / 12f;
            Run(xdotool, "mousemove", Desk(dump, cx + 30f + (15f * t), cy - (15f * t)));
        }

        Thread.Sleep(80);
        Run(xdotool, "mouseup", "3");
        dump = ObjectDump.WaitFor(dumpPath, d => d["0*m4_01"].Bounds.Width > before.Width * 1.3f, Patience, game);

        // A sticker, dropped on the bin, goes.
        dump = OpenMenu(xdotool, dumpPath, game, 5, "m5_02");
        Click(xdotool, dump, Content + "m5_02");
        dump = ObjectDump.WaitFor(dumpPath, d => d.Has("1*m5_02"), Patience, game);
        Drag(xdotool, dump, 1, Centre(dump, "1*m5_02"), Centre(dump, "btnDelete"));
        dump = ObjectDump.WaitFor(dumpPath, d => !d.Has("1*m5_02"), Patience, game);
        Assert.True(dump.Has("0*m4_01"));

        // Finish: the cake goes to the customer as the base, the cream and the fruit.
        Thread.Sleep(600);
        Click(xdotool, dump, "Canvas/btnFinish");
        ObjectDump.WaitFor(dumpPath, d => d.Scene == "CustomerScene", Patience, game);
        var log = ReadShared(temp["game.log"]);
        Assert.Contains("usedDecorations: m1_03;m2_01;m4_01;", log, StringComparison.Ordinal);

        // The customer finds all three and pays: the coins count up from 250.
        ObjectDump.WaitFor(dumpPath, d => d.Has(Coins) && int.TryParse(d[Coins].Text, CultureInfo.InvariantCulture, out var c) && c > 250, Patience, game);
        Assert.False(game.HasExited);
    }

    private ObjectDump OpenMenu(string xdotool, string dumpPath, GameProcess game, int menu, string first)
    {
        var dump = ObjectDump.WaitFor(dumpPath, d => d["Canvas/Menu/btnMenu" + menu.ToString(CultureInfo.InvariantCulture)].Touch, Patience, game);
        Thread.Sleep(700);
        Click(xdotool, dump, "Canvas/Menu/btnMenu" + menu.ToString(CultureInfo.InvariantCulture));
        dump = ObjectDump.WaitFor(dumpPath, d => d.Has(Content + first) && d[Content + first].Touch, Patience, game);
        Thread.Sleep(700);
        return ObjectDump.WaitFor(dumpPath, d => d[Content + first].Touch, Patience, game);
    }

    private static (float X, float Y) Centre(ObjectDump dump, string path)
    {
        var r = dump[path].Bounds;
        return (r.X + (r.Width / 2f), r.Y + (r.Height / 2f));
    }

    private static string[] Desk(ObjectDump dump, float x, float y) =>
    [
        ((int)MathF.Round(dump.Window.X + x)).ToString(CultureInfo.InvariantCulture),
        ((int)MathF.Round(dump.Window.Y + y)).ToString(CultureInfo.InvariantCulture),
    ];

    private void Click(string xdotool, ObjectDump dump, string path)
    {
        var (x, y) = Centre(dump, path);
        Run(xdotool, "mousemove", Desk(dump, x, y));
        Thread.Sleep(100);
        Run(xdotool, "mousedown", "1");
        Thread.Sleep(60);
        Run(xdotool, "mouseup", "1");
        Thread.Sleep(150);
    }

    private void Drag(string xdotool, ObjectDump dump, int button, (float X, float Y) from, (float X, float Y) to)
    {
        var b = button.ToString(CultureInfo.InvariantCulture);
        Run(xdotool, "mousemove", Desk(dump, from.X, from.Y));
        Thread.Sleep(100);
        Run(xdotool, "mousedown", b);

        // Still for a moment: the game takes the press where the pointer is when it next reads the mouse.
        Thread.Sleep(200);
        for (var step = 1; step <= 12; step++)
        {
            Thread.Sleep(40);
            var t = step / 12f;
            Run(xdotool, "mousemove", Desk(dump, from.X + ((to.X - from.X) * t), from.Y + ((to.Y - from.Y) * t)));
        }

        Thread.Sleep(80);
        Run(xdotool, "mouseup", b);
    }

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private void Run(string xdotool, string command, params string[] args) => Output(xdotool, [command, .. args]);

    private string Output(string xdotool, string[] args) => new XTool(display.Display).Run(xdotool, args);
}
