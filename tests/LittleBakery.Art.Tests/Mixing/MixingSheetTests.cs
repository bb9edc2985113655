/*
 * Checks the mixing pictures by painting them and probing single pixels, sizes and proportions.
 * DeclaredNames reads the picture names by reflection and feeds both the comparison with the sheet
 * and the per-picture size test, so a newly declared name is covered without touching the tests.
 * The other tests name their pictures and look at points derived from the layout constants in
 * MixingPictures or from fixed fractions, some of which MixingPreviewTests also uses to place the
 * pictures. A change to such a constant or fraction therefore has to go together with the artwork.
 */
using System.Reflection;
using LittleBakery.Art.Tests.Pictures;
using LittleBakery.Game.Content;

namespace LittleBakery.Art.Tests.Mixing;

/// <summary>
/// The mixing scene's pictures: every name the game declares is painted, with the shapes the layout was promised
/// (the bowl's mouth where the contents go, pivots on the thing itself), small enough to start fast.
/// </summary>
public sealed class MixingSheetTests() : SheetPicturesTests(MixingPictures.Sheet)
{
    public static TheoryData<string> Names
    {
        get
        {
            var data = new TheoryData<string>();
            foreach (var name in DeclaredNames())
            {
                data.Add(name);
            }

            return data;
        }
    }

    [Fact]
    public void The_sheet_paints_exactly_the_pictures_the_game_names()
    {
        // Both sides are sorted the same way, so the sheet's own order is free, while a missing,
        // extra or doubly listed picture fails.
        Assert.Equal(DeclaredNames().Order(StringComparer.Ordinal), new LittleBakery.Art.Pictures.Mixing.MixingSheet().Pictures.Select(p => p.Name).Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_picture_is_modest_in_size_so_start_up_stays_quick(string name)
    {
        var recipe = Library.Get(MixingPictures.Sheet, name);
        // The kitchen is shown larger than a screen, so it alone may be bigger.
        var limit = name == MixingPictures.Background ? 2400 : 1024;

        // Only the longer side is tested, with both bounds included: 1024 by 20 passes, 1025 by 20
        // fails.
        Assert.InRange(Math.Max(recipe.Width, recipe.Height), 32, limit);
    }

    [Fact]
    public void The_kitchen_is_as_wide_as_the_shop_s_wall_and_has_no_hole()
    {
        var image = Paint(MixingPictures.Background);

        Assert.Equal(2.4f, (float)image.Width / image.Height, 0.01f);
        // Alpha is the fourth byte of each pixel, so the walk visits bytes 3, 7, 11 and so on; one
        // pixel short of full opacity fails.
        for (var i = 3; i < image.Rgba.Length; i += 4)
        {
            Assert.Equal(255, image.Rgba[i]);
        }
    }

    [Fact]
    public void The_table_top_is_wood_below_its_back_edge_and_the_wall_is_light_above_it()
    {
        var image = Paint(MixingPictures.Background);
        // TableTop is a fraction measured from the bottom, while pixel rows count from the top.
        var edge = (int)(image.Height * (1f - MixingPictures.TableTop));

        var table = image.GetPixel(image.Width / 2 + 40, edge + 40);
        var wall = image.GetPixel((int)(image.Width * 0.82f), image.Height / 12);
        // Wood is taken to be a warm brown: red leads green by more than 30 and green leads blue
        // by more than 20. The wall only has to average above 200 per channel.
        Assert.True(table.R > table.G + 30 && table.G > table.B + 20, $"table {table}");
        Assert.True(wall.R + wall.G + wall.B > 3 * 200, $"wall {wall}");
    }

    [Theory]
    [InlineData(MixingPictures.Bowl)]
    [InlineData(MixingPictures.BowlCracked)]
    public void The_contents_disc_lies_inside_the_bowl_s_mouth(string name)
    {
        var image = Paint(name);
        var cx = MixingPictures.BowlMouthX * image.Width;
        // Turns the mouth's height above the bottom edge into a row counted from the top; x needs
        // no such flip.
        var cy = (1f - MixingPictures.BowlMouthY) * image.Height;
        var rx = MixingPictures.BowlMouthWidth * image.Width / 2f;
        var ry = rx * MixingPictures.BowlMouthSquash;

        // Just inside the disc's edge, all round, the bowl shows its cream inside, not its blue glaze.
        for (var a = 0; a < 360; a += 15)
        {
            var t = a * MathF.PI / 180f;
            // Probes 24 points, one every 15 degrees, on an oval at 97% of the disc's radii, which
            // leaves a small margin for the soft edge.
            var p = image.GetPixel((int)(cx + (MathF.Cos(t) * rx * 0.97f)), (int)(cy + (MathF.Sin(t) * ry * 0.97f)));
            Assert.True(p.A == 255 && p.R > 200 && p.R >= p.B, $"{name} at {a} degrees is {p}");
        }
    }

    [Fact]
    public void The_cracked_bowl_swaps_in_place_of_the_whole_one()
    {
        var whole = Paint(MixingPictures.Bowl);
        var cracked = Paint(MixingPictures.BowlCracked);

        // Equal sizes let either bowl be drawn into the same rectangle without the mouth or the
        // foot shifting.
        Assert.Equal((whole.Width, whole.Height), (cracked.Width, cracked.Height));
        Assert.NotEqual(whole.Rgba, cracked.Rgba);

        // Stands on its foot at the pivot: solid just above it, nothing but shadow well below it.
        var footY = (int)(whole.Height * (1f - 0.06f));
        // The foot row is 94% of the way down, the same split MixingPreviewTests uses to stand the
        // bowl on the table.
        Assert.Equal(255, whole.GetPixel(whole.Width / 2, footY - 6).A);
        Assert.True(whole.GetPixel(whole.Width / 2, whole.Height - 2).A < 60);
    }

    [Theory]
    [InlineData(MixingPictures.BowlF1)]
    [InlineData(MixingPictures.BowlF2)]
    [InlineData(MixingPictures.BowlF3)]
    [InlineData(MixingPictures.BowlF3b)]
    [InlineData(MixingPictures.BowlF4)]
    [InlineData(MixingPictures.BowlF5)]
    [InlineData(MixingPictures.BowlF6Phase01)]
    [InlineData(MixingPictures.BowlF6Phase05)]
    public void A_content_layer_is_a_square_that_stays_inside_its_disc(string name)
    {
        var image = Paint(name);

        Assert.Equal(image.Width, image.Height);
        // The fifth point tests roundness, not just empty corners: a seventh in from both edges is
        // about 0.505 widths from the centre, just beyond the 0.5 radius of the largest disc the
        // square can hold.
        foreach (var (x, y) in new[] { (0, 0), (image.Width - 1, 0), (0, image.Height - 1), (image.Width - 1, image.Height - 1), (image.Width / 7, image.Height / 7) })
        {
            Assert.True(image.GetPixel(x, y).A < 8, $"{name} at ({x}, {y})");
        }
    }

    [Theory]
    [InlineData(MixingPictures.BowlF6Phase01)]
    [InlineData(MixingPictures.BowlF6Phase02)]
    [InlineData(MixingPictures.BowlF6Phase03)]
    [InlineData(MixingPictures.BowlF6Phase04)]
    [InlineData(MixingPictures.BowlF6Phase05)]
    public void The_batter_fills_the_bowl_so_no_earlier_layer_shows_through(string name)
    {
        var image = Paint(name);
        var c = image.Width / 2;

        // The points reach 180 pixels from the centre along the axes and about 170 on one
        // diagonal, so the picture must be more than 360 pixels wide and high.
        foreach (var (dx, dy) in new[] { (0, 0), (-180, 0), (180, 0), (0, -180), (0, 180), (120, 120) })
        {
            Assert.Equal(255, image.GetPixel(c + dx, c + dy).A);
        }
    }

    [Fact]
    public void The_batter_grows_smoother_from_look_to_look()
    {
        // Lumps and streaks are edges: the colour jumps between neighbouring points less as they go.
        var roughness = new[] { MixingPictures.BowlF6Phase01, MixingPictures.BowlF6Phase03, MixingPictures.BowlF6Phase05 }.Select(Roughness).ToArray();

        Assert.True(roughness[0] > roughness[1] && roughness[1] > roughness[2], string.Join(", ", roughness));

        // Averages the summed red, green and blue differences between points 4 pixels apart in a
        // row; a step of 10, 5 and 0 counts as 15. Alpha is ignored, so the window has to stay
        // within the opaque batter. The x loop ends 4 short of the y loop because each sample also
        // reads its right neighbour.
        double Roughness(string name)
        {
            var image = Paint(name);
            var jumps = new List<int>();
            for (var y = 100; y < 412; y += 4)
            {
                for (var x = 100; x < 408; x += 4)
                {
                    var a = image.GetPixel(x, y);
                    var b = image.GetPixel(x + 4, y);
                    jumps.Add(Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B));
                }
            }

            return jumps.Average();
        }
    }

    [Theory]
    [InlineData(MixingPictures.Egg)]
    [InlineData(MixingPictures.Milk)]
    [InlineData(MixingPictures.Sugar)]
    [InlineData(MixingPictures.BakingPowder)]
    [InlineData(MixingPictures.Flour)]
    [InlineData(MixingPictures.Salt)]
    [InlineData(MixingPictures.Oil)]
    public void An_ingredient_stands_on_the_common_baseline_above_its_pivot(string name)
    {
        var image = Paint(name);
        var baseline = (int)(image.Height * 0.95f);

        Assert.Equal((384, 512), (image.Width, image.Height));
        // For a height of 512 the baseline is row 486, so this reads row 478, where the ingredient
        // must be solid at its middle.
        Assert.Equal(255, image.GetPixel(image.Width / 2, baseline - 8).A);
        Assert.True(image.GetPixel(image.Width / 2, image.Height - 2).A < 60, $"{name} below its shadow");
        Assert.True(image.GetPixel(2, 2).A == 0 && image.GetPixel(image.Width - 3, 2).A == 0, $"{name} corners");
    }

    [Theory]
    [InlineData(MixingPictures.Spoon)]
    [InlineData(MixingPictures.SpoonBroken)]
    public void The_spoon_s_pivot_is_on_its_head(string name)
    {
        var image = Paint(name);

        // At four bytes a pixel, equal byte counts mean equal pixel counts for the whole and the
        // broken spoon.
        Assert.Equal(Paint(MixingPictures.Spoon).Rgba.Length, image.Rgba.Length);
        // The pivot sits 16% above the bottom edge, so the row read is 84% of the way down.
        Assert.Equal(255, image.GetPixel(image.Width / 2, (int)(image.Height * (1f - 0.16f))).A);
    }

    [Fact]
    public void The_broken_spoon_has_a_gap_in_its_handle()
    {
        var whole = Paint(MixingPictures.Spoon);
        var broken = Paint(MixingPictures.SpoonBroken);

        // Just above the break the whole handle is solid where the broken one's top half has moved away.
        var y = 400;
        Assert.Equal(255, whole.GetPixel(whole.Width / 2, y).A);
        // Read 20 pixels left of the middle, where partial transparency is enough to count as the
        // gap.
        Assert.True(broken.GetPixel(broken.Width / 2 - 20, y).A < 255);
    }

    [Fact]
    public void The_plus_lies_white_on_the_green_empty_badge()
    {
        var badge = Paint(MixingPictures.EmptyBadge);
        var plus = Paint(MixingPictures.EmptyPlus);
        // One point serves both pictures, so the plus must be drawn in the badge's own pixel
        // coordinates. It lies at 46% of the height, a little above the middle.
        var c = (x: badge.Width / 2, y: (int)(badge.Height * 0.46f));

        var green = badge.GetPixel(c.x, c.y);
        var white = plus.GetPixel(c.x, c.y);
        Assert.True(green.G > green.R + 60 && green.G > green.B + 60, $"badge {green}");
        Assert.True(white.A == 255 && white.R > 235 && white.G > 235 && white.B > 235, $"plus {white}");
        // A third of the size to the right and up is clear of the plus's arms, and must be
        // transparent for the badge to show through.
        Assert.True(plus.GetPixel(c.x + (badge.Width / 3), c.y - (badge.Height / 3)).A == 0);
    }

    /// <summary>
    /// IsLiteral keeps only const fields, so a static readonly name would go unseen, and the type
    /// test drops constants that are not strings. Sheet is left out because it names the sheet, not
    /// a picture. A further public string constant counts as a picture and must be painted by the
    /// sheet.
    /// </summary>
    private static IEnumerable<string> DeclaredNames() =>
        typeof(MixingPictures)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string) && f.Name != nameof(MixingPictures.Sheet))
            .Select(f => (string)f.GetRawConstantValue()!);
}
