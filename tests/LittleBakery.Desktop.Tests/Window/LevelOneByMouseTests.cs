using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using LittleBakery.Engine.Graphics;
using Xunit.Abstractions;

using static LittleBakery.Desktop.Tests.Window.KitchenPaths;

namespace LittleBakery.Desktop.Tests.Window;

/// <summary>
/// A first game in the real window, played by the mouse alone: from the intro to level 1's level-complete
/// pop-up through every scene and tutorial, the decoration spread and turned with the right-button gesture,
/// and the saved store read afterwards.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LevelOneByMouseTests(DisplayServer display, ITestOutputHelper output)
{
    private const string Collect = "Canvas/PopUps/DailyReward/AnimationHolder/Body/ButtonCollect";
    private const string Play = "Canvas/Home/BakeryFront/btnPlay";
    private const string LevelOne = "MapCanvas/MapScrollView/Content/Levels/Levels1/btnLevelSelect_01";
    private const string Accept = "Canvas/CustomerOrderMenu/btnCustomerOrder_Yes";
    private const string Coins = "Canvas/StatusBar/ImageBackground/Coins/txtCoins";

    private const string MixingHand = "HandCircle/HandPointer";
    private const string Spoon = "Spoon";


    private const string Content = "Canvas/Menu/MenuItemsHolder/Viewport/Content/";
    private const string Speech = "Canvas/Tutorial/SpeechBox/Text";
    private const string TutorialHand = "Canvas/Tutorial/TutorialHand";
    private const string OrderButton = "Canvas/CustomerOrder/ButtonOrder";
    private const string OrderWindow = "Canvas/CustomerOrder/CustomerOrderWindow";
    private const string Fruit = "0*m4_04";
    private const string Finish = "Canvas/btnFinish";

    private const string LevelComplete = "Canvas/PopUps/PopUpLevelComplete/AnimationHolder/Body";

    /// <summary>The glove's fingertip inside its picture, as fractions from the top-left.</summary>
    private const float TipX = 0.1422f;
    private const float TipY = 0.1430f;

    private readonly Stopwatch _clock = Stopwatch.StartNew();

    [Fact]
    public void A_first_game_is_played_to_level_ones_stars_with_the_mouse_alone()
    {
        using var temp = new TempFolder();
        var tree = temp["tree.json"];
        var shot = temp["level-complete.png"];
        using var game = GameProcess.Start(display.Display, "--data-dir", temp["data"], "--dump-tree", tree, "--log", temp["game.log"], "--screenshot", shot);
        var mouse = new WindowMouse(new XTool(display.Display), tree, game);

        HomeAndMap(mouse);
        Note("home and map");
        var coinsBefore = CustomerOrder(mouse);
        Note("order accepted");
        Mix(mouse);
        Note("mixed");
        PourAndBake(mouse);
        Note("poured and baked");
        DecorateTheTutorialCake(mouse);
        Note("decorated");

        // Back with the customer: the cake is the order to the last item, so it is paid in full, three items at
        // level 1's five coins, and the level ends with all three stars.
        var paid = mouse.WaitFor(d => d.Scene == "CustomerScene" && CoinsShown(d) == coinsBefore + 15);
        var complete = mouse.WaitFor(d => d.Has(LevelComplete) && StarsShown(d) == 3);
        Note("level complete", complete);
        Assert.False(complete.Has(LevelComplete + "/HeaderHolder/TextHeaderLose"));

        game.Signal("TERM");
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(20)));
        Keep(shot, "level-one-by-mouse.png");
        Keep(temp["game.log"], "level-one-by-mouse.log");
        Assert.DoesNotContain(ReadShared(temp["game.log"]).Split('\n'), l => l.StartsWith("ERROR", StringComparison.Ordinal));

        // The store: level 1 finished with its three stars and level 2 open, the coins kept, the tutorial done.
        using var saved = JsonDocument.Parse(File.ReadAllText(temp["data/settings.json"]));
        var root = saved.RootElement;
        Assert.Equal("3;0", root.GetProperty("LevelProgress").GetString());
        Assert.Equal(string.Create(CultureInfo.InvariantCulture, $"2;0;0;{CoinsShown(paid)}"), root.GetProperty("Data2").GetString());
        Assert.StartsWith("4", root.GetProperty("TUT").GetString(), StringComparison.Ordinal);
    }

    /// <summary>Intro, splash and home by themselves; the day's reward collected; the map turned by the wheel and back; level 1.</summary>
    private void HomeAndMap(WindowMouse mouse)
    {
        var home = mouse.WaitFor(d => d.Scene == "MainScene" && d.Has(Collect) && d[Collect].Touch);
        Note("home", home);
        home = mouse.ClickUntil(home, Collect, d => !d.Has(Collect) && d.Has(Play) && d[Play].Touch);
        mouse.ClickUntil(home, Play, d => d.Scene == "MapScene", secondsToShow: 6);

        // The wheel scrolls the map on along its road and back to the start.
        var map = mouse.WaitFor(d => d.Scene == "MapScene" && d.Has(LevelOne) && d[LevelOne].Touch);
        Note("map", map);
        var start = map[LevelOne].Bounds.X;
        var middle = new Vector2(map.Window.Width / 2f, map.Window.Height / 2f);
        mouse.Wheel(map, middle, -5);
        map = mouse.WaitFor(d => d[LevelOne].Bounds.X < start - 300f);
        mouse.Wheel(map, middle, 8);
        map = mouse.WaitFor(d => MathF.Abs(d[LevelOne].Bounds.X - start) < 2f);
        Note("the map turned and back", map);

        mouse.ClickUntil(map, LevelOne, d => d.Scene == "CustomerScene", secondsToShow: 10);
    }

    /// <summary>The first customer's bubble, its order read out, accepted; gives the coins the bar showed.</summary>
    private int CustomerOrder(WindowMouse mouse)
    {
        var bubble = mouse.WaitFor(d => d.Scene == "CustomerScene" && d.Has(Accept) && d[Accept].Touch && CoinsShown(d) >= 0);
        var coins = CoinsShown(bubble);
        bubble = mouse.WaitGameSeconds(bubble, 2.5);
        mouse.ClickUntil(bubble, Accept, d => d.Scene == "Gameplay1", secondsToShow: 6);
        return coins;
    }

    /// <summary>Each ingredient dragged to the bowl where the hand shows it, then the spoon round the bowl until the tray is asked for.</summary>
    private void Mix(WindowMouse mouse)
    {
        for (var i = 0; i < 7; i++)
        {
            var dump = mouse.WaitFor(d => d.Scene == "Gameplay1" && d.Has(MixingHand) && d[Ingredient(i)].Touch);
            Note("ingredient " + i.ToString(CultureInfo.InvariantCulture), dump);
            mouse.Drag(dump, [WindowMouse.Centre(dump, Ingredient(i)), WindowMouse.Centre(MixingBowl(dump))], substeps: 16, holdMs: 300, stepMs: 25);

            // The hand goes while the ingredient is added and comes back when the next may be taken.
            mouse.WaitFor(d => !d.Has(MixingHand));
        }

        // After the oil the hand shows the spoon, which may be taken 2 s later.
        var spoon = mouse.WaitFor(d => d.Has(MixingHand) && d.Has("Bowl/Contents/bowlF5"));
        spoon = mouse.WaitGameSeconds(spoon, 2.2);
        Note("stirring", spoon);

        // Seven circuits counter-clockwise finish the batter; a very slow frame can let the spoon skip a sector
        // uncounted, so the child goes round again until it is done.
        var mouth = MixingBowl(spoon);
        var centre = WindowMouse.Centre(mouth);
        for (var stroke = 0; !spoon.Has("Bowl/Contents/bowlF6") && !spoon.Has(Bowl); stroke++)
        {
            Assert.True(stroke < 3, "three strokes of seven and a half circuits did not finish the batter");
            var points = new List<Vector2> { WindowMouse.Centre(spoon, Spoon) };
            const int perTurn = 16;
            for (var step = 0; step <= (perTurn * 15) / 2; step++)
            {
                var a = step * (MathF.PI * 2f / perTurn);

                // Counter-clockwise on the screen: the screen's y grows downwards.
                points.Add(new Vector2(centre.X + (MathF.Cos(a) * mouth.Width * 0.33f), centre.Y - (MathF.Sin(a) * mouth.Height * 0.33f)));
            }

            mouse.Drag(spoon, [.. points], substeps: 1, holdMs: 60, stepMs: 40);
            spoon = mouse.WaitGameSeconds(spoon, 1.0, d => d.Has(Spoon) || d.Has(Bowl));
        }

        mouse.WaitFor(d => d.Scene == "Gameplay2a" && d.Has(Bowl) && d.Has(Mold));
    }

    /// <summary>The bowl held tipped over the tin until the oven comes; the tray into the oven; on, and off with the needle in the green.</summary>
    private void PourAndBake(WindowMouse mouse)
    {
        var tray = mouse.WaitFor(d => d.Scene == "Gameplay2a" && d.Has(Bowl) && d.Has(Mold));
        Note("tin", tray);

        // The bowl can be taken 2 s after the start. Held 5 units left of the tin and 1.3 up it is fully tipped.
        tray = mouse.WaitGameSeconds(tray, 2.3);
        var mold = tray[Mold].Bounds;
        var unit = mold.Width / 4f;
        var from = WindowMouse.Centre(tray, Bowl);
        var to = new Vector2(mold.X + (mold.Width / 2f) - (5f * unit), mold.Bottom - ((1.3f + 2.45f) * unit));
        mouse.MoveTo(tray, from);
        Thread.Sleep(100);
        mouse.X.Do("mousedown", "1");
        for (var step = 1; step <= 12; step++)
        {
            Thread.Sleep(30);
            mouse.MoveTo(tray, Vector2.Lerp(from, to, step / 12f));
        }

        var oven = mouse.WaitFor(d => d.Scene == "Gameplay3" && d.Has(Tray) && d.Has(OvenInside));
        Note("oven", oven);
        mouse.X.Do("mouseup", "1");

        // The curtain opens, then the tray may be carried in.
        oven = mouse.WaitGameSeconds(oven, 1.6, d => d.Has(Tray) && d[Tray].Touch);
        mouse.Drag(oven, [WindowMouse.Centre(oven, Tray), WindowMouse.Centre(oven, OvenInside)], substeps: 15, holdMs: 50);
        oven = mouse.WaitGameSeconds(oven, 0.8);

        var on = mouse.ClickUntil(oven, OvenSwitch, d => d.Has(SwitchOn));
        mouse.WaitFor(d => d.Has(Needle) && BakingSeconds(d) is > 3.5f and < 6f);
        mouse.Click(on, OvenSwitch);

        // A good bake goes on to decorating; a bad one would show the lost pop-up instead.
        var after = mouse.WaitFor(d => d.Scene == "Gameplay4" || d.Has("Canvas/PopUps/PopUpLostGame/AnimationHolder/Body"));
        Assert.Equal("Gameplay4", after.Scene);
    }

    /// <summary>
    /// The decorating tutorial as the speech box and the hand ask: the order looked at, the chocolate base and
    /// cream, the fruit; then the fruit moved and, as the box says it may be, scaled and turned; then finish.
    /// </summary>
    private void DecorateTheTutorialCake(WindowMouse mouse)
    {
        var dump = mouse.WaitFor(d => d.Has(Speech) && d[Speech].Text == "CLICK ON THE BUTTON\nTO SEE THE ORDER");
        dump = HandRests(mouse, OrderButton);
        Note("order button", dump);
        dump = mouse.ClickUntil(dump, OrderButton, d => d.Has(OrderWindow));
        dump = mouse.WaitGameSeconds(dump, 3.3);
        mouse.ClickUntil(dump, OrderButton, d => !d.Has(OrderWindow));

        dump = mouse.WaitFor(d => d[Speech].Text == "CHOOSE A CAKE BASE \nFROM THE LEFT MENU");
        dump = HandRests(mouse, Content + "m1_01");
        Note(Content + "m1_01", dump);
        mouse.ClickUntil(dump, Content + "m1_01", d => d[Speech].Text!.StartsWith("NOW, LET'S MAKE THE CREAM", StringComparison.Ordinal));

        dump = HandRests(mouse, "Canvas/Menu/btnMenu2");
        Note("Canvas/Menu/btnMenu2", dump);
        mouse.ClickUntil(dump, "Canvas/Menu/btnMenu2", d => d[Speech].Text == "AND SELECT THE CHOCOLATE CREAM");
        dump = HandRests(mouse, Content + "m2_02");
        Note(Content + "m2_02", dump);
        mouse.ClickUntil(dump, Content + "m2_02", d => d[Speech].Text!.StartsWith("ONE LAST THING", StringComparison.Ordinal));

        dump = HandRests(mouse, "Canvas/Menu/btnMenu4");
        Note("Canvas/Menu/btnMenu4", dump);
        mouse.ClickUntil(dump, "Canvas/Menu/btnMenu4", d => d[Speech].Text == "AND SELECT DECORATION");
        dump = HandRests(mouse, Content + "m4_04");
        Note(Content + "m4_04", dump);
        dump = mouse.ClickUntil(dump, Content + "m4_04", d => d.Has(Fruit));

        // Left a while, as a child would, then taken again: dragged a little way with the left button.
        dump = mouse.WaitGameSeconds(dump, 2.5, d => d.Has(Fruit));
        var (fx, fy) = (WindowMouse.Centre(dump, Fruit).X, WindowMouse.Centre(dump, Fruit).Y);
        mouse.Drag(dump, [new Vector2(fx, fy), new Vector2(fx - 50f, fy + 10f)]);
        dump = mouse.WaitFor(d => MathF.Abs(WindowMouse.Centre(d, Fruit).X - (fx - 50f)) < 8f);
        var before = dump[Fruit].Bounds;

        // The right button on it: out of the ring the two fingers land, further out they spread, round they turn.
        mouse.TwoFingers(dump, WindowMouse.Centre(before), new Vector2(30f, 0f), new Vector2(45f, -15f), new Vector2(30f, -45f));
        dump = mouse.WaitFor(d => d[Fruit].Bounds.Width > before.Width * 1.3f);

        // The box ends by asking for the finish button, where the hand then rests.
        dump = mouse.WaitFor(d => d.Has(Speech) && d[Speech].Text!.StartsWith("THIS DELICIOUS CAKE IS READY", StringComparison.Ordinal));
        dump = HandRests(mouse, Finish);
        Note(Finish, dump);
        mouse.ClickUntil(dump, Finish, d => d.Scene == "CustomerScene", secondsToShow: 6);
    }

    /// <summary>How long the play took so far, by the wall clock and by the game's: in the test's output, for a slow run.</summary>
    private void Note(string part, ObjectDump? dump = null) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{_clock.Elapsed.TotalSeconds,6:0.0} s  {part}{(dump is null ? "" : $" (game time {dump.Time:0.0} s)")}"));

    private static string Ingredient(int i) => "Ingredient" + i.ToString(CultureInfo.InvariantCulture) + "/Tilt/Picture";

    /// <summary>The bowl's opening: the four sectors together.</summary>
    private static RectangleF MixingBowl(ObjectDump dump)
    {
        var rects = Enumerable.Range(1, 4).Select(b => dump["Bowl/COL_BOWL_" + b.ToString(CultureInfo.InvariantCulture)].Bounds).ToArray();
        var left = rects.Min(r => r.X);
        var top = rects.Min(r => r.Y);
        return new RectangleF(left, top, rects.Max(r => r.X + r.Width) - left, rects.Max(r => r.Y + r.Height) - top);
    }

    /// <summary>The baking time the needle shows: it sits at (0, t × 55.5 − 270) from the gauge's centre, on a gauge 680 units tall.</summary>
    private static float BakingSeconds(ObjectDump dump)
    {
        var gauge = dump[Gauge].Bounds;
        var needle = dump[Needle].Bounds;
        var fromCentre = (gauge.Y + (gauge.Height / 2f) - (needle.Y + (needle.Height / 2f))) * 680f / gauge.Height;
        return (fromCentre + 270f) / 55.5f;
    }

    /// <summary>Waits until the tutorial hand has come to rest with its fingertip on the control.</summary>
    private static ObjectDump HandRests(WindowMouse mouse, string control) =>
        mouse.WaitFor(d =>
        {
            if (!d.Has(TutorialHand) || !d.Has(control) || d[TutorialHand].Rect is not { } hand || d[control].Rect is not { } target)
            {
                return false;
            }

            var tip = (X: hand.X + (TipX * hand.Width), Y: hand.Y + (TipY * hand.Height));
            return tip.X > target.X && tip.X < target.Right && tip.Y > target.Y && tip.Y < target.Bottom;
        });

    private static int CoinsShown(ObjectDump dump) =>
        dump.Has(Coins) && int.TryParse(dump[Coins].Text, CultureInfo.InvariantCulture, out var c) ? c : -1;

    /// <summary>The stars of the level-complete pop-up that have popped in: grown to fill their slots.</summary>
    private static int StarsShown(ObjectDump dump) =>
        Enumerable.Range(0, 5).Count(i =>
        {
            var slot = string.Create(CultureInfo.InvariantCulture, $"{LevelComplete}/Stars/Slot{i}");
            var star = string.Create(CultureInfo.InvariantCulture, $"{slot}/Star{i}");
            return dump.Has(slot) && dump.Has(star) && dump[star].Rect is { } r && dump[slot].Rect is { } s && r.Width >= s.Width * 0.95f;
        });

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>With LB_KEEP_SHOTS set, a copy of the picture or the log to look at.</summary>
    private static void Keep(string path, string name)
    {
        if (Environment.GetEnvironmentVariable("LB_KEEP_SHOTS") is { Length: > 0 } && File.Exists(path))
        {
            File.Copy(path, Path.Combine(Path.GetTempPath(), "little-bakery-" + name), overwrite: true);
        }
    }
}
