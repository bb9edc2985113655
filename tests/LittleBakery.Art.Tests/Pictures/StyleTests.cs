/*
 * Checks the shared drawing helpers in Style: colour mixing, paths, soft shapes, centred text and
 * small badges. Colour and path tests call the helpers directly, while drawing tests hand a canvas
 * action to the private Paint method and inspect the returned pixels. Those checks sample chosen
 * points or measure the box around the ink, with tolerances that leave room for small changes in
 * look.
 */
using LittleBakery.Art.Fonts;
using LittleBakery.Art.Pictures;
using LittleBakery.Engine.Graphics;
using SkiaSharp;

namespace LittleBakery.Art.Tests.Pictures;

public sealed class StyleTests : IDisposable
{
    private readonly FontLibrary _fonts = new();

    /// <summary>
    /// Theory data carries only the keys and the tests look the colour up here, which keeps case
    /// names readable. An entry added here joins the Darker and Greyed theories by itself.
    /// </summary>
    private static readonly Dictionary<string, SKColor> Palette = new()
    {
        ["Cream"] = Style.Cream,
        ["Strawberry"] = Style.Strawberry,
        ["Mint"] = Style.Mint,
        ["Sky"] = Style.Sky,
        ["Butter"] = Style.Butter,
        ["Cocoa"] = Style.Cocoa,
        ["CoinGold"] = Style.CoinGold,
        ["ButtonGreen"] = Style.ButtonGreen,
        ["DangerRed"] = Style.DangerRed,
    };

    public static TheoryData<string> PaletteNames => [.. Palette.Keys];

    public void Dispose() => _fonts.Dispose();

    [Theory]
    [InlineData("Cream", 0xFFF4E6)]
    [InlineData("Strawberry", 0xFF8FAB)]
    [InlineData("Mint", 0x9FE2BF)]
    [InlineData("Sky", 0x8EC5FF)]
    [InlineData("Butter", 0xFFE08A)]
    [InlineData("Cocoa", 0x8B5A3C)]
    public void The_pastels_are_the_house_colours(string name, int rgb)
    {
        // The OR puts full alpha above the 24-bit colour: 0xFFF4E6 becomes 0xFFFFF4E6. Mixing uint
        // and int widens the sum to long, hence the cast back to uint.
        Assert.Equal(new SKColor((uint)(0xFF000000 | rgb)), Palette[name]);
    }

    [Theory]
    [MemberData(nameof(PaletteNames))]
    public void Darker_keeps_the_hue_and_alpha_and_only_darkens(string name)
    {
        // An alpha other than 255 exposes a helper that resets its result to opaque.
        var colour = Palette[name].WithAlpha(200);

        var darker = Style.Darker(colour, 0.4f);

        Assert.Equal(200, darker.Alpha);
        Assert.True(Luma(darker) < Luma(colour) - 20, $"{darker} is not clearly darker than {colour}");
        Assert.True(Luma(darker) > 20, "outlines are never black");
        colour.ToHsv(out var h0, out var s0, out _);
        darker.ToHsv(out var h1, out _, out _);
        // Near grey, one step in a channel can swing the hue widely, so hue is compared only above
        // 10 on the 0 to 100 saturation scale.
        if (s0 > 10)
        {
            Assert.InRange(Math.Abs(h0 - h1) % 360, 0, 12);
        }
    }

    [Theory]
    [InlineData(0f, 0x8B, 0x5A, 0x3C)]
    [InlineData(0.5f, 0xC5, 0xAD, 0x9E)]
    [InlineData(1f, 0xFF, 0xFF, 0xFF)]
    public void Lighter_mixes_towards_white(float amount, int r, int g, int b)
    {
        // Each channel moves by the given share of its distance to 255. For 0.5, red 139 becomes
        // 139 + 58 = 197, or 0xC5; green 90 becomes 172.5 and is expected as 173, or 0xAD, so the
        // half must not be cut off.
        var lighter = Style.Lighter(Style.Cocoa, amount);

        Assert.Equal(new SKColor((byte)r, (byte)g, (byte)b), lighter);
    }

    [Theory]
    [MemberData(nameof(PaletteNames))]
    public void Greyed_washes_the_colour_out_but_keeps_alpha(string name)
    {
        var colour = Palette[name].WithAlpha(180);

        var greyed = Style.Greyed(colour);

        colour.ToHsv(out _, out var before, out _);
        greyed.ToHsv(out _, out var after, out _);
        Assert.Equal(180, greyed.Alpha);
        // Saturation has to drop to half or less; the extra 1 absorbs rounding to 8-bit channels,
        // so 60 may end at 31 at most.
        Assert.True(after <= before * 0.5f + 1f, $"saturation {before} -> {after}");
    }

    [Fact]
    public void Zero_darkening_changes_nothing()
    {
        Assert.Equal(Style.Strawberry, Style.Darker(Style.Strawberry, 0f));
    }

    [Fact]
    public void A_soft_shape_has_a_tinted_outline_a_highlight_and_a_shadow_below()
    {
        var image = Paint(96, 96, canvas =>
        {
            // The disc covers rows 12 to 76 of 96, which leaves 20 rows below it for the shadow.
            using var disc = Style.Circle(new SKPoint(48, 44), 32);
            Style.SoftShape(canvas, disc, Style.Strawberry, shadow: true);
        });

        // This is the lowest point of the circle, right on its path, where the outline runs.
        var rim = image.GetPixel(48, 44 + 32);
        Assert.True(rim.A == 255 && rim.R > rim.G + 40 && rim.R < Style.Strawberry.Red, $"outline should be a darker strawberry, got {rim}");
        // The two samples mirror each other through the centre, 10 across and 16 up or down. Green
        // is compared because strawberry's red is already 255 and cannot get any lighter.
        var shine = image.GetPixel(38, 28);
        var belly = image.GetPixel(58, 60);
        Assert.True(shine.G > belly.G + 20, $"top-left {shine} should be lighter than bottom-right {belly}");
        // Both samples lie 3 pixels outside the disc. Only their difference counts, so a soft
        // shadow may spread a little above the shape as well.
        var underneath = image.GetPixel(48, 44 + 32 + 3);
        var above = image.GetPixel(48, 44 - 32 - 3);
        Assert.True(underneath.A > above.A + 20, "the shadow falls below the shape");
    }

    [Fact]
    public void Outlined_text_draws_letters_centred_on_the_point()
    {
        var image = Paint(200, 100, canvas =>
            Style.OutlinedText(canvas, "42", new SKPoint(100, 50), 60, _fonts.Bold, SKColors.White, Style.Cocoa));

        var (left, top, right, bottom) = Box(image);
        // The midpoint of the visible ink is measured, not the text's advance width or line
        // height, so centring by font metrics alone has to land within 5 pixels.
        Assert.InRange((left + right) / 2f, 95f, 105f);
        Assert.InRange((top + bottom) / 2f, 45f, 55f);
        Assert.True(bottom - top > 30, "digits should be big");
    }

    [Fact]
    public void Outlined_text_shrinks_to_fit_a_width()
    {
        var image = Paint(300, 100, canvas =>
            Style.OutlinedText(canvas, "Little Bakery", new SKPoint(150, 50), 80, _fonts.Bold, Style.Strawberry, maxWidth: 120));

        var (left, _, right, _) = Box(image);
        // The limit leaves 2 pixels over the requested 120 for soft edges.
        Assert.True(right - left <= 122, $"text is {right - left} wide");
    }

    /// <summary>
    /// Each row holds a factory, so every case makes and disposes its own path. A shape added here
    /// must cover (50, 50) and leave (2, 2) clear, the two points the theory probes.
    /// </summary>
    public static TheoryData<string, Func<SKPath>> Paths => new()
    {
        { "rounded rect", () => Style.RoundedRect(new SKRect(10, 10, 90, 60), 12) },
        { "circle", () => Style.Circle(new SKPoint(50, 50), 30) },
        { "star", () => Style.Star(new SKPoint(50, 50), 40, 5, 0.5f, 4) },
        { "sharp star", () => Style.Star(new SKPoint(50, 50), 40, 6, 0.4f) },
        { "heart", () => Style.Heart(new SKRect(10, 10, 90, 90)) },
        { "blob", () => Style.Blob(new SKPoint(50, 50), 30, 6, 0.2f, 5) },
        { "cloud", () => Style.Cloud(new SKPoint(50, 50), 30) },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void Shapes_are_closed_and_contain_their_middle(string name, Func<SKPath> make)
    {
        using var path = make();

        Assert.False(path.IsEmpty, name);
        Assert.True(path.Contains(50, 50), $"{name} should cover its centre");
        Assert.False(path.Contains(2, 2), $"{name} should not reach the corner");
    }

    [Fact]
    public void A_star_has_its_tips_out_and_its_inner_corners_in()
    {
        using var star = Style.Star(new SKPoint(50, 50), 40, 5, 0.5f);

        // The top tip is at row 50 - 40 = 10, so this point sits 3 pixels inside it.
        Assert.True(star.Contains(50, 13), "top tip");
        // PI / 5 is 36 degrees, half the 72 between two tips of a five-pointed star. The point,
        // about (73.5, 17.6), lies at the full radius of 40, where a circle would reach but the
        // star must have turned inwards.
        Assert.False(star.Contains(50 + (40 * MathF.Sin(MathF.PI / 5)), 50 - (40 * MathF.Cos(MathF.PI / 5))), "between the tips is empty");
    }

    [Fact]
    public void The_same_blob_seed_gives_the_same_blob()
    {
        using var a = Style.Blob(new SKPoint(0, 0), 10, 7, 0.2f, seed: 3);
        using var b = Style.Blob(new SKPoint(0, 0), 10, 7, 0.2f, seed: 3);
        using var c = Style.Blob(new SKPoint(0, 0), 10, 7, 0.2f, seed: 4);

        // The path data as text compares the outlines themselves, not the two path objects.
        Assert.Equal(a.ToSvgPathData(), b.ToSvgPathData());
        Assert.NotEqual(a.ToSvgPathData(), c.ToSvgPathData());
    }

    [Fact]
    public void Coin_and_padlock_badge_paint_inside_their_size()
    {
        var image = Paint(120, 60, canvas =>
        {
            Style.Coin(canvas, new SKPoint(30, 30), 24);
            Style.PadlockBadge(canvas, new SKPoint(90, 30), 48, shadow: false);
        });

        var coin = image.GetPixel(30, 30);
        Assert.True(coin.A == 255 && coin.R > 200 && coin.B < 140, $"coin centre should be gold, got {coin}");
        Assert.Equal(255, image.GetPixel(90, 34).A);
        // Column 60 is midway between the two centres, so paint here would mean that a badge has
        // spilled out of its place.
        Assert.Equal(0, image.GetPixel(60, 2).A);
    }

    private PixelImage Paint(int width, int height, Action<SKCanvas> paint)
    {
        var errors = new List<string>();
        var image = new PicturePainter(_fonts, errors.Add).Paint(new PictureRecipe(width, height, (canvas, _) => paint(canvas)));
        // The painter swallows exceptions and returns a fallback picture, so without this check
        // the callers would go on to measure that picture.
        Assert.Empty(errors);
        return image;
    }

    /// <summary>
    /// Gives inclusive bounds of the pixels with alpha above 64, so faint edges do not widen the
    /// box. If nothing qualifies, right stays -1 and the assertion fails before the int.MaxValue
    /// starting values can escape.
    /// </summary>
    private static (int Left, int Top, int Right, int Bottom) Box(PixelImage image)
    {
        int left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                if (image.GetPixel(x, y).A > 64)
                {
                    (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
                }
            }
        }

        Assert.True(right >= 0, "nothing was drawn");
        return (left, top, right, bottom);
    }

    /// <summary>
    /// The weights add up to 1, so the result stays on the 0 to 255 scale that the thresholds of 20
    /// refer to.
    /// </summary>
    private static double Luma(SKColor c) => (0.299 * c.Red) + (0.587 * c.Green) + (0.114 * c.Blue);
}
