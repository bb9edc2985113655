namespace LittleBakery.Desktop.Tests.Window;

/// <summary>
/// Quick clicks in the real window: a press and its release that reach the game inside one frame (as they do
/// on a slow frame, and always from a bare xdotool click) are a tap, once, like a held click.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class QuickClickWindowTests(DisplayServer display)
{
    private const string Collect = "Canvas/PopUps/DailyReward/AnimationHolder/Body/ButtonCollect";
    private const string Settings = "Canvas/Home/btnSettings";
    private const string SettingsBody = "Canvas/PopUps/PopUpSettings/AnimationHolder/Body";

    [Fact]
    public void A_click_inside_one_frame_taps_once_as_a_held_one_does()
    {
        var x = new XTool(display.Display);
        using var temp = new TempFolder();
        var tree = temp["tree.json"];
        using var game = GameProcess.Start(display.Display, "--data-dir", temp["data"], "--dump-tree", tree);
        var mouse = new WindowMouse(x, tree, game);

        var home = mouse.WaitFor(d => d.Scene == "MainScene" && d.Has(Collect) && d[Collect].Touch);
        home = mouse.WaitGameSeconds(home, 1);
        QuickClick(x, home, Collect);
        home = mouse.WaitFor(d => !d.Has(Collect) && d.Has(Settings) && d[Settings].Touch, TimeSpan.FromSeconds(5));

        QuickClick(x, home, Settings);
        var settings = mouse.WaitFor(d => d.Has(SettingsBody) && d.Objects.Any(o => o.Path.EndsWith("/SoundOnOff", StringComparison.Ordinal) && o.Touch), TimeSpan.FromSeconds(5));
        settings = mouse.WaitGameSeconds(settings, 1.5);
        var sound = settings.Objects.First(o => o.Path.EndsWith("/SoundOnOff", StringComparison.Ordinal)).Path;

        // The switch tells one tap from two: each turns it over.
        QuickClick(x, settings, sound);
        settings = mouse.WaitFor(d => d.Has(sound + "/Off"), TimeSpan.FromSeconds(5));
        settings = mouse.WaitGameSeconds(settings, 1);
        Assert.True(settings.Has(sound + "/Off"), "the quick click turned the sound off and on again");

        mouse.Click(settings, sound);
        settings = mouse.WaitFor(d => !d.Has(sound + "/Off"), TimeSpan.FromSeconds(5));
        settings = mouse.WaitGameSeconds(settings, 1);
        Assert.False(settings.Has(sound + "/Off"), "the held click turned the sound on and off again");
    }

    /// <summary>Press and release in one xdotool request: they reach the game together.</summary>
    private static void QuickClick(XTool x, ObjectDump dump, string path)
    {
        var at = WindowMouse.Centre(dump, path);
        x.MoveTo(dump, at.X, at.Y);
        Thread.Sleep(150);
        x.Do("click", "1");
    }
}
