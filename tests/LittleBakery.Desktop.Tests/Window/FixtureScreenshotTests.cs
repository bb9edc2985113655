using LittleBakery.Engine.Graphics;

namespace LittleBakery.Desktop.Tests.Window;

/// <summary>The fixture scene drawn in a real window and read back: blending, order, mirroring, text.</summary>
[Collection(WindowCollection.Name)]
public sealed class FixtureScreenshotTests(DisplayServer display)
{
    private static readonly Color32 Sky = Pixels.Hex("#8EC5FF");
    private static readonly Color32 Mint = Pixels.Hex("#9FE2BF");
    private static readonly Color32 Pink = Pixels.Hex("#FF8FAB");
    private static readonly Color32 Brown = Pixels.Hex("#8B5A3C");

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_last_frame_shows_the_fixture_as_the_game_lays_it_out(int width, int height)
    {
        using var temp = new TempFolder();
        var (code, _, err) = GameProcess.Run(
            display.Display,
            TimeSpan.FromSeconds(60),
            "--scene", "Fixture", "--frames", "120", "--window", $"{width}x{height}",
            "--data-dir", temp["data"], "--screenshot", temp["shots/shot.png"], "--dump-tree", temp["tree.json"]);

        Assert.True(code == 0, $"exit code {code}; the game wrote:\n{err}");
        var shot = Pixels.Load(temp["shots/shot.png"]);
        var tree = ObjectDump.Parse(File.ReadAllText(temp["tree.json"]));
        Assert.Equal((width, height), (shot.Width, shot.Height));

        Assert.True(Pixels.DistinctColours(shot) > 100, "the screenshot is (nearly) blank");
        foreach (var (x, y) in new[] { (4, 4), (width - 5, 4), (width - 5, height - 5) })
        {
            Assert.True(Pixels.Distance(Pixels.At(shot, x, y), Sky) <= 6, $"background at ({x},{y}) is {Pixels.At(shot, x, y)}, not sky blue");
        }

        // The pink square is later in drawing order: where the two overlap, pink wins.
        var back = tree["Back"].Bounds;
        var front = tree["Front"].Bounds;
        var overlap = back.Intersect(front);
        Assert.True(overlap.Width > 20 && overlap.Height > 20, $"the squares should overlap: {back} {front}");
        AssertColour(shot, overlap.X + (overlap.Width / 2), overlap.Y + (overlap.Height / 2), Pink, "the overlap");
        AssertColour(shot, back.X + (back.Width * 0.25f), back.Y + (back.Height * 0.25f), Mint, "the uncovered part of the back square");
        AssertColour(shot, front.X + (front.Width * 0.75f), front.Y + (front.Height * 0.75f), Pink, "the front square");

        // The arrow's head is its heavy end: right for the arrow, left for its mirror image.
        Assert.True(HeadSide(shot, tree["Arrow"].Bounds) > 0, "the arrow should point right");
        Assert.True(HeadSide(shot, tree["ArrowMirrored"].Bounds) < 0, "the mirrored arrow should point left");

        // The title is there, in its colour, centred in its box.
        var title = tree["Canvas/Title"].Bounds;
        Assert.True(Pixels.Count(shot, title, Brown, 40) > 400, "the title's letters are missing");
        var centre = Pixels.MeanX(shot, title, Brown, 40);
        Assert.InRange(centre, title.X + (title.Width * 0.45f), title.X + (title.Width * 0.55f));

        // White letters with a green outline on the button.
        var button = tree["Canvas/TapButton"].Bounds;
        Assert.True(Pixels.Count(shot, button, Pixels.Hex("#FFFFFF"), 20) > 150, "the button's label is missing");
    }

    private static void AssertColour(PixelImage shot, float x, float y, Color32 expected, string what)
    {
        var actual = Pixels.At(shot, x, y);
        Assert.True(Pixels.Distance(actual, expected) <= 8, $"{what} at ({x:0},{y:0}) is {actual}, expected {expected}");
    }

    /// <summary>Positive when the picture is taller in its right part, negative when in its left.</summary>
    private static float HeadSide(PixelImage shot, RectangleF r)
    {
        // Bands at 30-40 % and 60-70 % of the width: one crosses the head, the other only the shaft.
        // Heights, not pixel counts: the plain arrow is filled with the sky's own colour, only its outline shows.
        var left = Pixels.MeanHeight(shot, new RectangleF(r.X + (r.Width * 0.3f), r.Y, r.Width * 0.1f, r.Height), Sky, 30);
        var right = Pixels.MeanHeight(shot, new RectangleF(r.X + (r.Width * 0.6f), r.Y, r.Width * 0.1f, r.Height), Sky, 30);
        Assert.True(MathF.Max(left, right) > 1.4f * MathF.Min(left, right), $"arrow bands too alike to tell its direction: {left} vs {right}");
        return right - left;
    }
}
