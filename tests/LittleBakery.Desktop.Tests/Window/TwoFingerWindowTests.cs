using System.Numerics;

namespace LittleBakery.Desktop.Tests.Window;

/// <summary>
/// The right-button gesture in the real window takes the decoration it is pressed on, as two fingers put on it
/// would, not the one the hand last touched.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class TwoFingerWindowTests(DisplayServer display)
{
    private const string Content = "Canvas/Menu/MenuItemsHolder/Viewport/Content/";
    private const string Fruit = "0*m4_01";
    private const string Sticker = "1*m5_02";

    [Fact]
    public void The_gesture_spreads_the_decoration_under_it_after_another_was_touched()
    {
        using var temp = new TempFolder();
        Directory.CreateDirectory(temp["data"]);
        File.WriteAllText(temp["data/settings.json"], """{"TUT":"411","LevelProgress":"1;1;0","Data2":"3;0;0;250","CustomerOrder":"1*m1_03;m2_01;m4_01;"}""");
        var tree = temp["tree.json"];
        using var game = GameProcess.Start(display.Display, "--scene", "Gameplay4", "--data-dir", temp["data"], "--dump-tree", tree);
        var mouse = new WindowMouse(new XTool(display.Display), tree, game);

        var dump = mouse.WaitFor(d => d.Has(Content + "m1_03") && d[Content + "m1_03"].Touch);
        mouse.Click(dump, Content + "m1_03");
        dump = Menu(mouse, 4, "m4_01");
        mouse.ClickUntil(dump, Content + "m4_01", d => d.Has(Fruit));
        dump = Menu(mouse, 5, "m5_02");
        dump = mouse.ClickUntil(dump, Content + "m5_02", d => d.Has(Sticker));

        // The sticker, handled last, is carried clear of the fruit: they may have landed on one another.
        dump = mouse.WaitGameSeconds(dump, 0.5);
        var fruitAt = WindowMouse.Centre(dump, Fruit);
        var aside = new Vector2(fruitAt.X < dump.Window.Width / 2f ? fruitAt.X + 220f : fruitAt.X - 220f, fruitAt.Y);
        mouse.Drag(dump, [WindowMouse.Centre(dump, Sticker), aside]);
        dump = mouse.WaitFor(d => Vector2.Distance(WindowMouse.Centre(d, Sticker), aside) < 8f);
        dump = mouse.WaitGameSeconds(dump, 0.3);
        var fruit = dump[Fruit].Bounds;
        var sticker = dump[Sticker].Bounds;

        mouse.TwoFingers(dump, WindowMouse.Centre(fruit), new Vector2(30f, 0f), new Vector2(45f, -15f), new Vector2(40f, -30f));
        dump = mouse.WaitFor(d => d[Fruit].Bounds.Width > fruit.Width * 1.3f || d[Sticker].Bounds.Width != sticker.Width);
        Assert.True(dump[Fruit].Bounds.Width > fruit.Width * 1.3f, $"the fruit stayed {dump[Fruit].Bounds.Width} wide");
        Assert.Equal(sticker, dump[Sticker].Bounds);
    }

    private static ObjectDump Menu(WindowMouse mouse, int menu, string first)
    {
        var button = "Canvas/Menu/btnMenu" + menu.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var dump = mouse.WaitFor(d => d[button].Touch);
        dump = mouse.WaitGameSeconds(dump, 0.7);
        dump = mouse.ClickUntil(dump, button, d => d.Has(Content + first) && d[Content + first].Touch);

        // The menu slides in before its items take clicks.
        return mouse.WaitGameSeconds(dump, 0.7);
    }
}
