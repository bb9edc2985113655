using SkiaSharp;

namespace LittleBakery.Art.Pictures.Customers;

/// <summary>The sugar sparkle of a taken order (white, tinted by the effect) and the level-end stars, won and still to win.</summary>
internal static class SparkleAndStarPictures
{
    private static readonly SKColor Gold = new(0xFF, 0xD0, 0x2E);
    private static readonly SKColor GoldEdge = new(0xD9, 0x84, 0x12);
    private static readonly SKColor Hollow = new(0xF0, 0xDF, 0xCB);

    public static PictureRecipe Sparkle { get; } = new(128, 128, PaintSparkle);

    public static PictureRecipe Star { get; } = new(256, 256, PaintStar);

    public static PictureRecipe EmptyStar { get; } = new(256, 256, PaintEmptyStar);

    private static void PaintSparkle(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        var c = context.Center;

        // A soft glow first (faded to its own colour, never to black), then the crisp four-pointed twinkle.
        using (var glow = SKShader.CreateRadialGradient(c, s * 0.48f, [SKColors.White.WithAlpha(170), SKColors.White.WithAlpha(0)], [0f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = glow })
        {
            canvas.DrawCircle(c, s * 0.48f, paint);
        }

        using var star = Style.Star(c, s * 0.46f, 4, 0.3f, s * 0.02f);
        using var white = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawPath(star, white);
        canvas.DrawCircle(c, s * 0.1f, white);
    }

    private static SKPath StarShape(float s) => Style.Star(new SKPoint(s * 0.5f, s * 0.53f), s * 0.43f, 5, 0.52f, s * 0.07f);

    private static void PaintStar(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        using (var star = StarShape(s))
        {
            Style.SoftShape(canvas, star, Gold, shadow: true, outlineWidth: s * 0.04f, outline: GoldEdge, highlight: 1f);
        }

        // A smaller, lighter star inside gives it the raised look of a medal.
        using (var inner = Style.Star(new SKPoint(s * 0.5f, s * 0.55f), s * 0.22f, 5, 0.52f, s * 0.04f))
        using (var paint = new SKPaint { IsAntialias = true, Color = Style.Lighter(Gold, 0.45f).WithAlpha(200) })
        {
            canvas.DrawPath(inner, paint);
        }

        Style.Sparkle(canvas, new SKPoint(s * 0.74f, s * 0.24f), s * 0.11f);
    }

    private static void PaintEmptyStar(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        using var star = StarShape(s);
        Style.SoftShape(canvas, star, Hollow, outlineWidth: s * 0.035f, outline: Style.Darker(Hollow, 0.32f), highlight: 0f);

        // Shade along the inside of the top edge: a hollow waiting for its star.
        canvas.Save();
        canvas.ClipPath(star, antialias: true);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, s * 0.02f);
        using var shade = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = s * 0.08f,
            Color = Style.Darker(Hollow, 0.2f).WithAlpha(150),
            MaskFilter = blur,
        };
        canvas.Translate(0f, s * 0.025f);
        canvas.DrawPath(star, shade);
        canvas.Restore();
    }
}
