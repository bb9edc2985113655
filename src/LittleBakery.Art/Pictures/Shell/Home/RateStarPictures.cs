using SkiaSharp;

namespace LittleBakery.Art.Pictures.Shell.Home;

/// <summary>The rate prompt's stars: an empty, softly sunken slot to tap, and the golden star that lights in it.</summary>
internal static class RateStarPictures
{
    private static readonly SKColor Slot = new(0xEF, 0xDD, 0xC8);
    private static readonly SKColor Gold = new(0xFF, 0xD6, 0x2A);
    private static readonly SKColor GoldEdge = new(0xD0, 0x80, 0x10);

    public static PictureRecipe SlotRecipe { get; } = new(192, 192, PaintSlot);

    public static PictureRecipe StarRecipe { get; } = new(192, 192, PaintStar);

    private static SKPath StarShape(float s) => Style.Star(new SKPoint(s * 0.5f, s * 0.53f), s * 0.44f, 5, 0.5f, s * 0.06f);

    private static void PaintSlot(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        using var star = StarShape(s);
        Style.SoftShape(canvas, star, Slot, outlineWidth: s * 0.035f, outline: Style.Darker(Slot, 0.3f), highlight: 0f);

        // An inner shade along the top edge makes it read as a hollow waiting to be filled.
        canvas.Save();
        canvas.ClipPath(star, antialias: true);
        using var shade = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = s * 0.08f,
            Color = Style.Darker(Slot, 0.18f).WithAlpha(150),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, s * 0.02f),
        };
        canvas.Translate(0f, s * 0.025f);
        canvas.DrawPath(star, shade);
        canvas.Restore();
    }

    private static void PaintStar(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        using var star = StarShape(s);
        Style.SoftShape(canvas, star, Gold, shadow: true, outlineWidth: s * 0.035f, outline: GoldEdge, highlight: 1f);
        Style.Sparkle(canvas, new SKPoint(s * 0.66f, s * 0.34f), s * 0.1f);
    }
}
