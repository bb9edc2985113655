using System.Diagnostics;
using System.Globalization;
using LittleBakery.Engine.Graphics;

namespace LittleBakery.Desktop.Tests.Window;

/// <summary>
/// The decorating tutorial and the cake photo in the real window, by real pointer events: the speech box and
/// the hand over the controls they ask for on three screen shapes, and a photo that is the cake without the
/// buttons in front of it.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DecoratingTutorialWindowTests(DisplayServer display)
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(40);

    private const string Content = "Canvas/Menu/MenuItemsHolder/Viewport/Content/";
    private const string Speech = "Canvas/Tutorial/SpeechBox/Text";
    private const string Hand = "Canvas/Tutorial/TutorialHand";
    private const string OrderButton = "Canvas/CustomerOrder/ButtonOrder";
    private const string Window = "Canvas/CustomerOrder/CustomerOrderWindow";

    /// <summary>The glove's fingertip inside its picture, as fractions from the top-left.</summary>
    private const float TipX = 0.1422f;
    private const float TipY = 0.1430f;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1680, 720)]
    public void The_speech_box_and_the_hand_lead_a_beginner_to_the_chocolate_cream(int width, int height)
    {
        var xdotool = ToolCheck.Require("xdotool", "xdotool");
        using var temp = new TempFolder();
        var size = string.Create(CultureInfo.InvariantCulture, $"{width}x{height}");
        var shot = temp["tutorial.png"];
        using var keepLog = new KeptLog(temp["game.log"], "tutorial-" + size);
        using var game = GameProcess.Start(display.Display, "--scene", "Gameplay4", "--window", size, "--data-dir", temp["data"], "--dump-tree", temp["tree.json"], "--screenshot", shot, "--log", temp["game.log"]);
        var tree = temp["tree.json"];

        var dump = ObjectDump.WaitFor(tree, d => d.Has(Speech) && d[Speech].Text == "CLICK ON THE BUTTON\nTO SEE THE ORDER", Patience, game);
        dump = HandRests(tree, game, OrderButton);
        dump = ClickUntil(xdotool, dump, tree, game, OrderButton, d => d.Has(Window));
        Thread.Sleep(3300);
        ClickUntil(xdotool, dump, tree, game, OrderButton, d => !d.Has(Window));

        dump = ObjectDump.WaitFor(tree, d => d[Speech].Text == "CHOOSE A CAKE BASE \nFROM THE LEFT MENU", Patience, game);
        dump = HandRests(tree, game, Content + "m1_01");
        ClickUntil(xdotool, dump, tree, game, Content + "m1_01", d => d[Speech].Text!.StartsWith("NOW, LET'S MAKE THE CREAM", StringComparison.Ordinal));

        dump = HandRests(tree, game, "Canvas/Menu/btnMenu2");
        ClickUntil(xdotool, dump, tree, game, "Canvas/Menu/btnMenu2", d => d[Speech].Text == "AND SELECT THE CHOCOLATE CREAM");

        dump = ObjectDump.WaitFor(tree, d => d.Has(Content + "m2_02"), Patience, game);
        HandRests(tree, game, Content + "m2_02");

        // The look of it: a shot of this moment, the box and the hand over the cream.
        game.Signal("TERM");
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(20)));
        KeepForLooking(shot, "tutorial-" + size);
        var pixels = Pixels.Load(shot);
        Assert.Equal((width, height), (pixels.Width, pixels.Height));
    }

    [Fact]
    public void A_photo_taken_in_the_window_is_a_png_of_the_cake_without_the_buttons()
    {
        var xdotool = ToolCheck.Require("xdotool", "xdotool");
        using var temp = new TempFolder();
        Directory.CreateDirectory(temp["data"]);
        File.WriteAllText(temp["data/settings.json"], """{"TUT":"411","LevelProgress":"1;1;0","Data2":"3;0;0;250","CustomerOrder":"1*m1_03;m2_01;m4_01;"}""");
        var tree = temp["tree.json"];
        var shot = temp["window.png"];
        using var keepLog = new KeptLog(temp["game.log"], "photo");
        using var game = GameProcess.Start(display.Display, "--scene", "Gameplay4", "--window", "1024x768", "--data-dir", temp["data"], "--dump-tree", tree, "--screenshot", shot, "--log", temp["game.log"]);

        var dump = ObjectDump.WaitFor(tree, d => d.Has(Content + "m1_03") && d[Content + "m1_03"].Touch, Patience, game);
        Click(xdotool, dump, Content + "m1_03");
        Thread.Sleep(700);
        dump = ObjectDump.WaitFor(tree, d => d["Canvas/btnPhoto"].Touch, Patience, game);
        // The finish button's left side lies inside the photo's area on a 4:3 screen.
        var finish = Centre(dump, "Canvas/btnFinish");
        finish.X -= dump["Canvas/btnFinish"].Bounds.Width * 0.35f;
        Click(xdotool, dump, "Canvas/btnPhoto");

        var photoPath = temp["data/CAPTURE/cake.png"];
        dump = ObjectDump.WaitFor(tree, d => File.Exists(photoPath) && d.Has("Canvas/PhotoFrame/CapturedImage"), Patience, game);
        Thread.Sleep(1500);
        game.Signal("TERM");
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(20)));
        KeepForLooking(photoPath, "photo");
        KeepForLooking(shot, "photo-window");

        var photo = Pixels.Load(photoPath);
        var screen = Pixels.Load(shot);
        Assert.Equal(1024, photo.Width);

        // Where the photo's area lies in the window: from the markers, 76.8 pixels a unit round the cake.
        var log = ReadShared(temp["game.log"]);
        Assert.Contains("CameraCapture: the photo is in", log, StringComparison.Ordinal);
        const float ppu = 768f / 10f;
        var left = 512f + ((1.83f - 3.5f) * ppu);
        var top = 384f - ((-1.35f + 4.5f) * ppu);
        var areaWidth = 7f * ppu;
        var expectedHeight = (int)(MathF.Floor(7.6f * ppu) * 1024 / MathF.Floor(areaWidth));
        Assert.InRange(photo.Height, expectedHeight - 3, expectedHeight + 3);
        (float X, float Y) InPhoto(float x, float y) => ((x - left) * 1024f / areaWidth, (y - top) * 1024f / areaWidth);

        // The finish button stands over the area in the window; the photo shows the table behind it.
        var (fx, fy) = InPhoto(finish.X, finish.Y);
        Assert.InRange(fx, 0f, 1023f);
        Assert.True(Pixels.Distance(Pixels.At(screen, finish.X, finish.Y), Pixels.At(photo, fx, fy)) > 60, "the photo shows the finish button");

        // The cake itself is the same in both.
        var cake = (X: 512f + (1.83f * ppu), Y: 384f + (1.35f * ppu));
        var (cx, cy) = InPhoto(cake.X, cake.Y);
        Assert.True(Pixels.Distance(Pixels.At(screen, cake.X, cake.Y), Pixels.At(photo, cx, cy)) < 40, "the photo is not of the cake");
    }

    /// <summary>
    /// Clicks until the game shows it took the click: on a loaded machine a frame can run long enough to
    /// swallow a press and its release together, and the game rightly sees no tap.
    /// </summary>
    private ObjectDump ClickUntil(string xdotool, ObjectDump dump, string tree, GameProcess game, string path, Func<ObjectDump, bool> taken)
    {
        for (var attempt = 0; attempt < 3; attempt++)
        {
            Click(xdotool, dump, path);
            try
            {
                return ObjectDump.WaitFor(tree, taken, TimeSpan.FromSeconds(3), game);
            }
            catch (TimeoutException)
            {
                dump = ObjectDump.WaitFor(tree, d => d.Has(path), Patience, game);
            }
        }

        return ObjectDump.WaitFor(tree, taken, Patience, game);
    }

    /// <summary>Waits until the hand has come to rest with its fingertip on the control.</summary>
    private static ObjectDump HandRests(string tree, GameProcess game, string control) =>
        ObjectDump.WaitFor(
            tree,
            d =>
            {
                if (!d.Has(Hand) || !d.Has(control) || d[Hand].Rect is not { } hand || d[control].Rect is not { } target)
                {
                    return false;
                }

                var tip = (X: hand.X + (TipX * hand.Width), Y: hand.Y + (TipY * hand.Height));
                return tip.X > target.X && tip.X < target.Right && tip.Y > target.Y && tip.Y < target.Bottom;
            },
            Patience,
            game);

    /// <summary>With LB_KEEP_SHOTS set, the game's log kept when the test ends, passed or failed.</summary>
    private sealed class KeptLog(string path, string name) : IDisposable
    {
        public void Dispose()
        {
            if (File.Exists(path))
            {
                KeepForLooking(path, name, ".log");
            }
        }
    }

    /// <summary>With LB_KEEP_SHOTS set, a copy of a picture in the temp folder to look at.</summary>
    private static void KeepForLooking(string path, string name, string extension = ".png")
    {
        if (Environment.GetEnvironmentVariable("LB_KEEP_SHOTS") is { Length: > 0 })
        {
            File.Copy(path, Path.Combine(Path.GetTempPath(), "little-bakery-" + name + extension), overwrite: true);
        }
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
        Thread.Sleep(120);
        Run(xdotool, "mouseup", "1");
        Thread.Sleep(150);
    }

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private void Run(string xdotool, string command, params string[] args) => new XTool(display.Display).Run(xdotool, [command, .. args]);
}
