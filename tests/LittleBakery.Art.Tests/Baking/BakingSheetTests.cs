using LittleBakery.Art.Tests.Pictures;
using LittleBakery.Art.Tests.Tray;
using LittleBakery.Engine.Graphics;
using LittleBakery.Game.Content;

namespace LittleBakery.Art.Tests.Baking;

/// <summary>
/// The baking scene's pictures: every name the game has is painted, the oven's layers line up, the gauge's green is
/// exactly where a good bake is, and a child can tell on from off and baked from burnt.
/// </summary>
public sealed class BakingSheetTests() : SheetPicturesTests(BakingPictures.Sheet)
{
    private const string Green = "green";
    private const string Amber = "amber";
    private const string Red = "red";

    [Fact]
    public void Every_name_the_game_has_for_the_sheet_is_painted_and_nothing_else()
    {
        Assert.Equal("Baking", BakingPictures.Sheet);
        Assert.Equal(TraySheetTests.GameNames(typeof(BakingPictures)), new LittleBakery.Art.Pictures.Baking.BakingSheet().Pictures.Select(p => p.Name).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void The_kitchen_fills_a_wide_screen_with_no_hole_to_see_through()
    {
        var image = Paint(BakingPictures.Background);

        Assert.Equal(24.8f / 10.34f, (float)image.Width / image.Height, 0.01f);
        for (var i = 3; i < image.Rgba.Length; i += 4)
        {
            Assert.Equal(255, image.Rgba[i]);
        }
    }

    [Fact]
    public void The_oven_s_layers_share_one_frame_and_so_do_the_cakes()
    {
        string[][] groups =
        [
            [BakingPictures.Oven, BakingPictures.OvenDoorClosed, BakingPictures.OvenDoorOpened, BakingPictures.OvenGlow],
            [BakingPictures.CakeRaw, BakingPictures.CakeBaked, BakingPictures.CakeBurned],
            [BakingPictures.BtnOn, BakingPictures.BtnOff],
        ];

        Assert.All(groups, group => Assert.Single(group.Select(n => Library.Get(BakingPictures.Sheet, n)).Select(r => (r.Width, r.Height)).Distinct()));
    }

    /// <summary>The sizes the name file promises and the scene lays out by; the gauge and needle are canvas units one to one.</summary>
    [Theory]
    [InlineData(BakingPictures.Gauge, 160, 680)]
    [InlineData(BakingPictures.Indikator, 176, 64)]
    [InlineData(BakingPictures.Oven, 800, 960)]
    [InlineData(BakingPictures.CakeRaw, 560, 400)]
    [InlineData(BakingPictures.Tray, 720, 160)]
    [InlineData(BakingPictures.BtnOn, 256, 256)]
    public void Pictures_have_the_size_the_scene_lays_them_out_by(string name, int width, int height)
    {
        var recipe = Library.Get(BakingPictures.Sheet, name);

        Assert.Equal((width, height), (recipe.Width, recipe.Height));
    }

    /// <summary>
    /// The needle stands t × 555 / 10 − 270 canvas units above the gauge's centre after t seconds, and the gauge is shown
    /// at its own pixel size; a good bake is 2.6 &lt; t &lt; 7.9. So the colour under the needle must say so.
    /// </summary>
    [Theory]
    [InlineData(0.3f, Red)]
    [InlineData(1.0f, Red)]
    [InlineData(2.0f, Amber)]
    [InlineData(2.5f, Amber)]
    [InlineData(2.57f, Amber)]
    [InlineData(2.63f, Green)]
    [InlineData(2.7f, Green)]
    [InlineData(5.0f, Green)]
    [InlineData(7.8f, Green)]
    [InlineData(7.87f, Green)]
    [InlineData(7.93f, Amber)]
    [InlineData(8.0f, Amber)]
    [InlineData(9.0f, Red)]
    [InlineData(9.9f, Red)]
    public void The_band_under_the_needle_is_green_exactly_while_a_bake_would_be_good(float seconds, string expected)
    {
        var gauge = Paint(BakingPictures.Gauge);
        var needleAboveCentre = (seconds * 555f / 10f) - 270f;
        var row = (int)MathF.Floor((gauge.Height / 2f) - needleAboveCentre);

        // A little right of the middle line: clear of the tube's shine and of the face and flame drawn on it.
        var p = gauge.GetPixel((gauge.Width / 2) + 24, row);

        Assert.True(Classify(p) == expected, $"at {seconds} s (row {row}) the band is {p}, not {expected}");
    }

    [Fact]
    public void The_needle_marks_its_middle_line_and_lets_the_band_show_through_round_it()
    {
        var needle = Paint(BakingPictures.Indikator);
        var mid = needle.Height / 2;

        Assert.True(needle.GetPixel(needle.Width / 2, mid).A > 100, "the middle line is marked");
        Assert.True(needle.GetPixel(needle.Width / 2, mid - 6).A < 16, "the window above the line is clear");
        Assert.True(needle.GetPixel(needle.Width / 2, mid + 6).A < 16, "the window below the line is clear");
        Assert.True(needle.GetPixel(needle.Width / 2, mid - 18).A > 240, "the frame round the window is solid");
    }

    [Fact]
    public void The_switch_is_red_when_off_and_glowing_orange_when_on()
    {
        var off = Paint(BakingPictures.BtnOff);
        var on = Paint(BakingPictures.BtnOn);

        // On the face, beside the flame.
        var offFace = off.GetPixel(off.Width * 3 / 10, off.Height / 2);
        var onFace = on.GetPixel(on.Width * 3 / 10, on.Height / 2);
        Assert.True(offFace.R > 200 && offFace.G < 130 && offFace.B < 140, $"off {offFace}");
        Assert.True(onFace.R > 220 && onFace.G is > 110 and < 190 && onFace.B < 90, $"on {onFace}");

        // Off is a round button with empty corners; on glows round its edge.
        Assert.True(off.GetPixel(4, 4).A < 16 && off.GetPixel(off.Width / 2, 2).A < 16);
        Assert.True(on.GetPixel(on.Width / 2, 6).A > 16);
    }

    [Fact]
    public void A_burnt_cake_is_far_darker_than_a_golden_baked_one()
    {
        var baked = TopOfCake(Paint(BakingPictures.CakeBaked));
        var burnt = TopOfCake(Paint(BakingPictures.CakeBurned));

        Assert.True(baked.R > baked.G && baked.G > baked.B + 30, $"baked top {baked}");
        Assert.True(Luma(burnt) < Luma(baked) * 0.4f, $"burnt top {burnt}, baked top {baked}");
    }

    [Fact]
    public void The_closed_door_s_window_lets_the_cake_show_and_the_glow_lies_only_on_the_inside()
    {
        var door = Paint(BakingPictures.OvenDoorClosed);
        var glow = Paint(BakingPictures.OvenGlow);

        // The middle of the inside: x 0.5, y 0.48 from the bottom.
        var (x, y) = (door.Width / 2, (int)((1f - 0.48f) * door.Height));
        Assert.InRange(door.GetPixel(x + 120, y).A, 20, 160);
        Assert.InRange(glow.GetPixel(x + 120, y).A, 20, 200);
        Assert.Equal(0, glow.GetPixel(20, 20).A);
        Assert.Equal(0, glow.GetPixel(x, (int)((1f - 0.1f) * glow.Height)).A);
    }

    [Fact]
    public void The_smoke_is_a_light_grey_a_tint_can_darken()
    {
        var smoke = Paint(BakingPictures.Smoke);
        var c = smoke.GetPixel(smoke.Width / 2, smoke.Height / 2);

        Assert.True(c.A > 200 && Luma(c) > 180 && Math.Abs(c.R - c.B) < 20, $"smoke {c}");
    }

    private static string Classify(Color32 p) => p switch
    {
        { A: < 250 } => "see-through",
        _ when p.G > p.R + 60 && p.G > p.B => Green,
        _ when p.R > 200 && p.G is >= 140 and < 215 && p.B < 110 => Amber,
        _ when p.R > 200 && p.G < 120 && p.B < 120 => Red,
        _ => "something else",
    };

    /// <summary>The average colour of the cake's top, above the tin's rim.</summary>
    private static Color32 TopOfCake(PixelImage image)
    {
        long r = 0, g = 0, b = 0, n = 0;
        for (var y = image.Height / 10; y < image.Height / 4; y++)
        {
            for (var x = image.Width / 4; x < image.Width * 3 / 4; x++)
            {
                var p = image.GetPixel(x, y);
                if (p.A == 255)
                {
                    (r, g, b, n) = (r + p.R, g + p.G, b + p.B, n + 1);
                }
            }
        }

        Assert.True(n > 1000, "the cake has a top above the rim");
        return new Color32((byte)(r / n), (byte)(g / n), (byte)(b / n), 255);
    }

    private static float Luma(Color32 c) => (0.299f * c.R) + (0.587f * c.G) + (0.114f * c.B);
}
