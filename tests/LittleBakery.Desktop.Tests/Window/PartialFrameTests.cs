using System.Text.RegularExpressions;

namespace LittleBakery.Desktop.Tests.Window;

/// <summary>
/// Under software GL the game draws and sends only what changed; the back buffer it keeps must look exactly like
/// the same frame drawn whole. The game compares the two itself every 15th frame when asked to.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed partial class PartialFrameTests(DisplayServer display)
{
    public static TheoryData<string> Scenes => new() { "Splash", "Intro", "MainScene", "CustomerScene", "MapScene", "Gameplay1", "Gameplay2a", "Gameplay4" };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Frames_drawn_in_part_match_the_same_frames_drawn_whole(string scene)
    {
        using var temp = new TempFolder();
        using var game = StartChecked(temp, scene, 300);
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(60)));

        AssertFramesMatched(File.ReadAllText(temp["game.log"]));
    }

    [Fact]
    public void An_ingredient_dragged_about_leaves_no_trace_where_it_was()
    {
        using var temp = new TempFolder();
        using var game = StartChecked(temp, "Gameplay1", 900, "--dump-tree", temp["tree.json"]);
        var mouse = new WindowMouse(new XTool(display.Display), temp["tree.json"], game);
        var dump = mouse.WaitFor(d => d.Scene == "Gameplay1" && d.Has(Ingredient) && d[Ingredient].Touch);

        // About the kitchen and back to its place, never over the bowl.
        var from = WindowMouse.Centre(dump, Ingredient);
        var w = dump.Window.Width;
        var h = dump.Window.Height;
        mouse.Drag(dump, [from, new(w * 0.1f, h * 0.3f), new(w * 0.9f, h * 0.25f), new(w * 0.8f, h * 0.9f), new(w * 0.15f, h * 0.85f), from], substeps: 20, holdMs: 200);
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(60)));

        AssertFramesMatched(File.ReadAllText(temp["game.log"]));
    }

    private const string Ingredient = "Ingredient0/Tilt/Picture";

    private GameProcess StartChecked(TempFolder temp, string scene, int frames, params string[] more) =>
        GameProcess.Start(
            display.Display,
            new Dictionary<string, string> { ["LITTLE_BAKERY_CHECK_FRAMES"] = "1" },
            ["--data-dir", temp["data"], "--log", temp["game.log"], "--scene", scene, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), .. more]);

    private static void AssertFramesMatched(string log)
    {
        Assert.Contains("only what changes is drawn and put on the screen", log, StringComparison.Ordinal);
        var checks = CheckLine().Matches(log);

        // Scenes hold still for a while, and a frame that changes nothing is not checked; most frames change something.
        Assert.True(checks.Count >= 5, $"only {checks.Count} frames were checked\n{log}");
        Assert.All(checks, m => Assert.True(m.Groups[1].Value == "0", m.Value));
    }

    [GeneratedRegex(@"Frame check \d+: (\d+) pixels off by more than \d+ \(largest \d+\)\.")]
    private static partial Regex CheckLine();
}
