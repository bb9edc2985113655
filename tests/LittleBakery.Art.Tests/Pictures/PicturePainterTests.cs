/*
 * Paints small recipes through PicturePainter and reads the pixels back, covering colour
 * conversion, row order, edge colours and failing recipes. xUnit creates a new instance for each
 * test case, so the font library and the error list start fresh. The painter built in the
 * constructor adds each reported message to that list, which the failure tests then read. A failed
 * recipe is expected to give an opaque picture and one message instead of an exception.
 */
using LittleBakery.Art.Fonts;
using LittleBakery.Art.Pictures;
using LittleBakery.Engine.Graphics;
using SkiaSharp;

namespace LittleBakery.Art.Tests.Pictures;

public sealed class PicturePainterTests : IDisposable
{
    private readonly FontLibrary _fonts = new();
    private readonly List<string> _errors = [];
    private readonly PicturePainter _painter;

    public PicturePainterTests() => _painter = new PicturePainter(_fonts, _errors.Add);

    public void Dispose() => _fonts.Dispose();

    [Theory]
    [InlineData(255, 0, 0, 255)]
    [InlineData(0, 255, 0, 255)]
    [InlineData(0, 0, 255, 255)]
    [InlineData(255, 0, 0, 128)]
    [InlineData(0, 0, 255, 64)]
    [InlineData(255, 200, 40, 10)]
    public void Flat_colour_comes_out_as_straight_RGBA(byte r, byte g, byte b, byte a)
    {
        // Low alphas are the hard cases. Premultiplied in 8 bits, 200 at alpha 10 is stored as 8,
        // and 8 * 255 / 10 gives back 204, so the exact comparison below leaves no room for such a
        // round trip.
        var image = _painter.Paint(new PictureRecipe(16, 8, (canvas, _) => canvas.Clear(new SKColor(r, g, b, a))));

        Assert.Equal((16, 8), (image.Width, image.Height));
        Assert.All(Pixels(image), p => Assert.Equal(new Color32(r, g, b, a), p));
    }

    [Fact]
    public void Translucent_paint_over_transparent_keeps_its_full_colour()
    {
        using var paint = new SKPaint { Color = new SKColor(255, 0, 0, 128) };
        var image = _painter.Paint(new PictureRecipe(8, 8, (canvas, _) => canvas.DrawRect(0, 0, 8, 8, paint)));

        // In premultiplied form this red would read 128; the expected 255 is the straight value.
        Assert.Equal(new Color32(255, 0, 0, 128), image.GetPixel(4, 4));
    }

    [Fact]
    public void Rows_run_top_to_bottom()
    {
        using var paint = new SKPaint { Color = SKColors.Blue };
        var image = _painter.Paint(new PictureRecipe(4, 10, (canvas, _) => canvas.DrawRect(0, 0, 4, 3, paint)));

        // The rectangle covers rows 0 to 2 only, so an image stored bottom-up would swap these two
        // results.
        Assert.Equal(255, image.GetPixel(1, 0).A);
        Assert.Equal(0, image.GetPixel(1, 9).A);
    }

    [Fact]
    public void Around_a_disc_the_corners_stay_transparent_and_the_edge_is_clean()
    {
        using var paint = new SKPaint { Color = new SKColor(200, 60, 90), IsAntialias = true };
        var image = _painter.Paint(new PictureRecipe(64, 64, (canvas, _) => canvas.DrawCircle(32, 32, 24, paint)));

        Assert.All(new[] { (0, 0), (63, 0), (0, 63), (63, 63) }, c => Assert.Equal(0, image.GetPixel(c.Item1, c.Item2).A));

        // Anti-aliased edge pixels keep the disc's colour at every alpha: no premultiplied darkening.
        var edge = Pixels(image).Where(p => p.A is > 0 and < 255).ToList();
        // Assert.All passes on an empty list, so this line makes sure there are edge pixels to
        // judge.
        Assert.NotEmpty(edge);
        // Left premultiplied, a half-covered pixel would hold a red of about 100 instead of 200,
        // far outside the tolerance of 2.
        Assert.All(edge, p => Assert.True(Math.Abs(p.R - 200) <= 2 && Math.Abs(p.G - 60) <= 2, $"edge pixel {p}"));
    }

    [Fact]
    public void Empty_pixels_next_to_a_shape_carry_its_colour_so_filtering_makes_no_dark_fringe()
    {
        using var paint = new SKPaint { Color = new SKColor(255, 220, 0) };
        var image = _painter.Paint(new PictureRecipe(32, 32, (canvas, _) => canvas.DrawRect(8, 8, 16, 16, paint)));

        // The square starts at column 8, so this pixel lies just left of it. Bilinear filtering
        // mixes the RGB of neighbouring pixels even where alpha is 0, so black here would darken
        // the edge on screen.
        var outside = image.GetPixel(6, 16);
        Assert.Equal(0, outside.A);
        Assert.Equal((255, 220, 0), (outside.R, outside.G, outside.B));
    }

    [Fact]
    public void A_throwing_recipe_gives_the_pink_fallback_and_reports_why()
    {
        var image = _painter.Paint(new PictureRecipe(48, 40, (_, _) => throw new InvalidOperationException("oven on fire")));

        Assert.Equal((48, 40), (image.Width, image.Height));
        var corner = image.GetPixel(24, 4);
        // The ranges accept many pinks, so the exact shade of the fallback may change without
        // breaking this test.
        Assert.True(corner is { A: 255, R: > 200, G: < 150, B: > 150 }, $"expected pink, got {corner}");
        var error = Assert.Single(_errors);
        Assert.Contains("oven on fire", error);
    }

    /// <summary>
    /// The null! rows only silence the compiler: the painter really receives a null delegate or a
    /// null recipe.
    /// </summary>
    public static TheoryData<string, PictureRecipe> BrokenRecipes => new()
    {
        { "zero width", new PictureRecipe(0, 10, (_, _) => { }) },
        { "negative height", new PictureRecipe(10, -3, (_, _) => { }) },
        { "absurd size", new PictureRecipe(100_000, 100_000, (_, _) => { }) },
        { "no painter", new PictureRecipe(10, 10, null!) },
        { "no recipe", null! },
    };

    [Theory]
    [MemberData(nameof(BrokenRecipes))]
    public void Broken_recipes_never_throw(string why, PictureRecipe recipe)
    {
        var image = _painter.Paint(recipe);

        // The requested size is not compared, since several rows ask for one that cannot be
        // painted; any positive size with an opaque centre will do.
        Assert.True(image.Width > 0 && image.Height > 0, why);
        Assert.Equal(255, image.GetPixel(image.Width / 2, image.Height / 2).A);
        Assert.Single(_errors);
    }

    [Fact]
    public void A_throwing_error_callback_does_not_break_painting()
    {
        // Here both the recipe and the report of its failure throw, and the picture must still
        // come back at the requested width.
        var painter = new PicturePainter(_fonts, _ => throw new InvalidOperationException("logger down"));

        var image = painter.Paint(new PictureRecipe(8, 8, (_, _) => throw new InvalidOperationException("boom")));

        Assert.Equal(8, image.Width);
    }

    [Fact]
    public void Painting_many_keeps_order_and_isolates_a_failure()
    {
        // Index i sets both the width and the red value, so a result in the wrong place shows:
        // image 5 must be 15 wide with a red of 5.
        var recipes = Enumerable.Range(0, 40)
            .Select(i => i == 17
                ? new PictureRecipe(10, 10, (_, _) => throw new InvalidOperationException("number 17"))
                : new PictureRecipe(10 + i, 10, (canvas, _) => canvas.Clear(new SKColor((byte)i, 0, 0))))
            .ToList();

        var images = _painter.PaintMany(recipes);

        Assert.Equal(recipes.Count, images.Count);
        for (var i = 0; i < images.Count; i++)
        {
            if (i != 17)
            {
                Assert.Equal(10 + i, images[i].Width);
                Assert.Equal(new Color32((byte)i, 0, 0, 255), images[i].GetPixel(0, 0));
            }
        }

        // Single also proves that the other 39 recipes reported nothing.
        Assert.Contains("number 17", Assert.Single(_errors));
    }

    [Fact]
    public void The_context_tells_the_painter_its_size()
    {
        PaintContext? seen = null;
        _painter.Paint(new PictureRecipe(30, 20, (_, context) => seen = context));

        Assert.NotNull(seen);
        // Unequal sides tell width and height apart, and Size has to be 20 here, not 30.
        Assert.Equal((30, 20, 20f), (seen.Width, seen.Height, seen.Size));
        Assert.Same(_fonts, seen.Fonts);
    }

    /// <summary>
    /// Walks the image row by row: in a picture 16 wide, index 17 becomes column 1 of row 1.
    /// </summary>
    private static IEnumerable<Color32> Pixels(PixelImage image) =>
        Enumerable.Range(0, image.Width * image.Height).Select(i => image.GetPixel(i % image.Width, i / image.Width));
}
