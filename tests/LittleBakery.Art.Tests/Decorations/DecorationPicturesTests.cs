/*
 * Checks the painted decorations against the game's own catalogue and against rules on size, clear
 * borders, fit, likeness and colour. The catalogue comes from the game's menu items, while the
 * pictures come from the PaintedDecorations fixture and are looked up by id. The fit tests turn
 * alpha into boolean masks with Mask, widen the base with Grow, and compare the two by Count,
 * Outside and Bottom. The look-alike test works on small copies made by ContactSheet and measured
 * by MeanDifference.
 */
using System.Globalization;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Hosting;
using LittleBakery.Game.Content;
using LittleBakery.Game.Customers;

namespace LittleBakery.Art.Tests.Decorations;

/// <summary>
/// xUnit creates the class fixture once and hands it to each test instance, so the slow painting
/// happens once. Tests must therefore leave the shared images unchanged.
/// </summary>
public sealed class DecorationPicturesTests(PaintedDecorations painted) : IClassFixture<PaintedDecorations>
{
    private const int MenuSize = ContactSheet.MenuSize;

    /// <summary>Every item of the game's catalogue, in its order: its sheet and id.</summary>
    private static readonly (string Sheet, string Id)[] Catalogue =
        [.. new _MenuItems(new HeadlessHost().World).menuItemsDictionary.Values.Select(item => (item.ResourcePath, item.Name))];

    /// <summary>
    /// Theory data is read before a test instance exists, so it is static and built from the
    /// catalogue instead of the fixture.
    /// </summary>
    public static TheoryData<string> AllIds => [.. Catalogue.Select(c => c.Id)];

    public static TheoryData<string> Sheets => [.. Catalogue.Select(c => c.Sheet).Distinct()];

    [Fact]
    public void Every_catalogue_id_has_one_picture_in_its_sheet_and_the_sheets_hold_nothing_else()
    {
        // Compares the two as sequences, so a different order fails just like a missing or an
        // extra picture.
        Assert.Equal(Catalogue, painted.Keys);
        Assert.Empty(painted.Errors);
    }

    [Theory]
    [InlineData(DecorationPictures.CakeShapes, 512)]
    [InlineData(DecorationPictures.CakeCream, 512)]
    [InlineData(DecorationPictures.DecorationPearls, 512)]
    [InlineData(DecorationPictures.FruitsAndStickers, 256)]
    public void The_pictures_of_a_sheet_share_its_size(string sheet, int side)
    {
        Assert.All(Catalogue.Where(c => c.Sheet == sheet), c => Assert.Equal((side, side), (painted.Images[c.Id].Width, painted.Images[c.Id].Height)));
    }

    [Theory]
    [MemberData(nameof(AllIds))]
    public void Every_picture_shows_something_and_leaves_its_corners_clear(string id)
    {
        var image = painted.Images[id];
        var visible = Enumerable.Range(0, image.Width * image.Height).Count(i => image.Rgba[(i * 4) + 3] > 16);

        // More than an eighth of the pixels must be visible: over 8192 in a 256-pixel square, over
        // 32768 in a 512-pixel one.
        Assert.True(visible > image.Width * image.Height / 8, $"{id} is almost empty: {visible} visible pixels");
        // The clear corner squares scale with the picture: 8 pixels for a width of 256, 16 for
        // 512.
        var corner = image.Width / 32;
        foreach (var (x0, y0) in new[] { (0, 0), (image.Width - corner, 0), (0, image.Height - corner), (image.Width - corner, image.Height - corner) })
        {
            for (var y = y0; y < y0 + corner; y++)
            {
                for (var x = x0; x < x0 + corner; x++)
                {
                    Assert.True(image.GetPixel(x, y).A == 0, $"{id} is not clear at ({x}, {y})");
                }
            }
        }
    }

    public static TheoryData<string> CakesAndCreams => [.. Catalogue.Where(c => c.Sheet is DecorationPictures.CakeShapes or DecorationPictures.CakeCream).Select(c => c.Id)];

    [Theory]
    [MemberData(nameof(CakesAndCreams))]
    public void A_cake_or_cream_reaches_no_border_of_its_picture(string id)
    {
        // Shown big on the stand and in the order bubble: a soft shadow cut off at the border shows as a faint box.
        var image = painted.Images[id];
        for (var i = 0; i < image.Width; i++)
        {
            // One index walks all four borders together. For the left and right sides it is scaled
            // from width to height, so it stays in range.
            foreach (var (x, y) in new[] { (i, 0), (i, image.Height - 1), (0, i * image.Height / image.Width), (image.Width - 1, i * image.Height / image.Width) })
            {
                Assert.True(image.GetPixel(x, y).A <= 2, $"{id} is cut off at its border at ({x}, {y}): alpha {image.GetPixel(x, y).A}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(CreamsOnTheirBases))]
    public void A_cream_lies_within_its_base_covers_its_top_and_leaves_its_foot_showing(string cream, string cake)
    {
        // The cream counts from alpha 160 and the base already from 100, so the faint edge of the
        // cream is ignored while that of the base still holds it.
        var top = Mask(painted.Images[cream], 160);
        var body = Mask(painted.Images[cake], 100);

        // Edges are soft on both: a pixel of slack all round.
        var outside = Outside(top, Grow(body, painted.Images[cake].Width));
        // At most one cream pixel in a thousand may lie outside the base: 50 for a cream of
        // 50,000.
        Assert.True(outside * 1000 <= Count(top), $"{cream} spills {outside} pixels off {cake}");
        // The cream must cover at least four tenths of the base's area.
        Assert.True(Count(top) * 10 >= Count(body) * 4, $"{cream} covers only {Count(top)} of {Count(body)} pixels of {cake}");
        // Rows count downwards, so at least 24 rows of the base must show below the lowest cream
        // pixel.
        Assert.True(Bottom(body, 512) - Bottom(top, 512) >= 24, $"{cream} hangs down to the foot of {cake}");
    }

    [Theory]
    [InlineData("m2_01", "m1_06")]
    [InlineData("m2_06", "m1_11")]
    [InlineData("m2_11", "m1_01")]
    public void A_cream_does_not_fit_a_base_of_another_shape(string cream, string cake)
    {
        var top = Mask(painted.Images[cream], 160);
        var body = Mask(painted.Images[cake], 100);

        // The counterpart of the fit test, showing that it can tell shapes apart: here more than
        // one pixel in a hundred must fall outside, ten times what a fitting cream may spill.
        Assert.True(Outside(top, Grow(body, 512)) * 100 > Count(top), $"{cream} seems to fit {cake}");
    }

    [Theory]
    [MemberData(nameof(Sheets))]
    public void No_two_pictures_of_a_sheet_look_alike_in_the_menu(string sheet)
    {
        var small = painted.Keys.Where(k => k.Sheet == sheet)
            .Select(k => (k.Name, Pixels: ContactSheet.ScaledRgba(painted.Images[k.Name], MenuSize)))
            .ToArray();

        // Starting from the largest double lets the first pair replace it. A sheet with a single
        // picture has no pair and passes.
        var closest = (From: "", To: "", Difference: double.MaxValue);
        for (var i = 0; i < small.Length; i++)
        {
            for (var j = i + 1; j < small.Length; j++)
            {
                var d = MeanDifference(small[i].Pixels, small[j].Pixels);
                if (d < closest.Difference)
                {
                    closest = (small[i].Name, small[j].Name, d);
                }
            }
        }

        Assert.True(closest.Difference > 10.0, $"{closest.From} and {closest.To} differ by only {closest.Difference:F1} per channel");
    }

    [Theory]
    [InlineData("m1_01", true)]
    [InlineData("m2_02", true)]
    [InlineData("m1_02", false)]
    [InlineData("m2_01", false)]
    [InlineData("m2_03", false)]
    public void The_chocolate_cake_and_the_chocolate_cream_are_chocolate_brown(string id, bool chocolate)
    {
        var (r, g, b) = MeanOpaqueColour(painted.Images[id]);
        // Brown needs red over green over blue, a clear gap from red to blue, and a weighted
        // brightness under 120. An average of (110, 70, 45) has a brightness of about 79 and
        // passes.
        var brown = r > g && g > b && (r - b) > 30 && ((0.299 * r) + (0.587 * g) + (0.114 * b)) < 120;

        Assert.True(brown == chocolate, string.Create(CultureInfo.InvariantCulture, $"{id} averages ({r:F0}, {g:F0}, {b:F0})"));
    }

    public static TheoryData<string, string> CreamsOnTheirBases
    {
        get
        {
            var data = new TheoryData<string, string>();
            // Cream n belongs to base n, for each of the 15 numbers.
            for (var n = 1; n <= 15; n++)
            {
                data.Add(Id(2, n), Id(1, n));
            }

            return data;
        }
    }

    private static string Id(int category, int number) => DecorationPictures.Id(category, number);

    /// <summary>
    /// One flag per pixel in row order, so the flag for (x, y) is at y * width + x.
    /// </summary>
    private static bool[] Mask(PixelImage image, byte alpha) =>
        [.. Enumerable.Range(0, image.Width * image.Height).Select(i => image.Rgba[(i * 4) + 3] >= alpha)];

    private static bool[] Grow(bool[] mask, int width)
    {
        var grown = (bool[])mask.Clone();
        var height = mask.Length / width;
        for (var y = 1; y < height - 1; y++)
        {
            for (var x = 1; x < width - 1; x++)
            {
                var i = (y * width) + x;
                // Neighbours are read from the untouched mask; reading the grown one would spread
                // a pixel along the whole row. Only the four direct neighbours count, and the
                // outermost pixels are skipped because some of theirs lie outside.
                grown[i] |= mask[i - 1] || mask[i + 1] || mask[i - width] || mask[i + width];
            }
        }

        return grown;
    }

    private static int Count(bool[] mask) => mask.Count(m => m);

    /// <summary>
    /// Compares by index, so both masks must come from pictures of the same size.
    /// </summary>
    private static int Outside(bool[] inner, bool[] outer) => inner.Where((m, i) => m && !outer[i]).Count();

    /// <summary>
    /// The last set flag lies in the lowest covered row, and dividing by the width gives that row.
    /// An empty mask gives -1 / width, which is 0.
    /// </summary>
    private static int Bottom(bool[] mask, int width) => Array.FindLastIndex(mask, m => m) / width;

    /// <summary>
    /// Mean difference per channel over the pixels either picture covers, so that small pictures on a lot
    /// of empty space are compared by what they show.
    /// </summary>
    private static double MeanDifference(byte[] a, byte[] b)
    {
        long sum = 0;
        var covered = 0;
        for (var i = 0; i < a.Length; i += 4)
        {
            // Only pixels transparent in both pictures are skipped, so a shape present in just one
            // still counts as a difference.
            if (a[i + 3] == 0 && b[i + 3] == 0)
            {
                continue;
            }

            covered++;
            for (var c = 0; c < 4; c++)
            {
                sum += Math.Abs(a[i + c] - b[i + c]);
            }
        }

        // Four channels, alpha included, share the sum: one covered pixel that differs by 40 in
        // red alone gives 10. With nothing covered, the divisor of 1 makes the result 0.
        return sum / (4.0 * Math.Max(1, covered));
    }

    private static (double R, double G, double B) MeanOpaqueColour(PixelImage image)
    {
        double r = 0, g = 0, b = 0;
        var n = 0;
        for (var i = 0; i < image.Rgba.Length; i += 4)
        {
            // Soft edges and shadows are left out, so that only the nearly solid colour sets the
            // average.
            if (image.Rgba[i + 3] < 250)
            {
                continue;
            }

            r += image.Rgba[i];
            g += image.Rgba[i + 1];
            b += image.Rgba[i + 2];
            n++;
        }

        // Needs at least one such pixel; without any, 0 / 0 gives NaN.
        return (r / n, g / n, b / n);
    }
}
