using SkiaSharp;

namespace LittleBakery.Art.Pictures.Map;

/// <summary>
/// The round level buttons: a plump push button in the colour of its piece of the map (the number is written
/// over its middle by the game), the locked face — a grey stone with a padlock at the bottom — the two stars of
/// the row under a button, and the halo behind the newest level.
/// </summary>
internal static class LevelButtonPictures
{
    private static readonly SKColor Locked = new(0xB7, 0xAE, 0xC4);
    private static readonly SKColor Gold = new(0xFF, 0xD0, 0x2E);
    private static readonly SKColor GoldEdge = new(0xC9, 0x74, 0x0C);
    private static readonly SKColor Slot = new(0xFF, 0xF4, 0xE6);

    public static PictureRecipe Face(SKColor fill) => new(256, 256, (canvas, context) => PaintFace(canvas, context, fill));

    public static PictureRecipe LockedFace { get; } = new(256, 256, PaintLocked);

    public static PictureRecipe StarEarned { get; } = new(128, 128, PaintEarned);

    public static PictureRecipe StarEmpty { get; } = new(128, 128, PaintEmpty);

    public static PictureRecipe Glow { get; } = new(256, 256, PaintGlow);

    /// <summary>A push button: a darker lip under the face, a soft shine and a light ring inside the rim.</summary>
    internal static (SKPoint Center, float Radius) PushButton(SKCanvas canvas, float s, SKColor fill, float shine = 1f)
    {
        var c = new SKPoint(s * 0.5f, s * 0.47f);
        var r = s * 0.42f;
        var outline = Style.Darker(fill, 0.5f);
        var stroke = s * 0.03f;
        using (var lip = Style.Circle(c + new SKPoint(0f, s * 0.045f), r))
        {
            Style.SoftShape(canvas, lip, Style.Darker(fill, 0.3f), shadow: true, outlineWidth: stroke, outline: outline, highlight: 0f);
        }

        using (var face = Style.Circle(c, r))
        {
            Style.SoftShape(canvas, face, fill, outlineWidth: stroke, outline: outline, highlight: shine);
        }

        using var ring = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = s * 0.022f,
            Color = Style.Lighter(fill, 0.65f).WithAlpha(200),
        };
        canvas.DrawCircle(c, r * 0.84f, ring);
        return (c, r);
    }

    private static void PaintFace(SKCanvas canvas, PaintContext context, SKColor fill)
    {
        var s = context.Size;
        var (c, r) = PushButton(canvas, s, fill);
        Style.Sparkle(canvas, c + new SKPoint(r * 0.55f, -r * 0.6f), r * 0.16f);
    }

    private static void PaintLocked(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        var (c, r) = PushButton(canvas, s, Locked, shine: 0.4f);

        // A few soft speckles make it read as a stone waiting to be opened.
        using (var speck = new SKPaint { IsAntialias = true, Color = Style.Darker(Locked, 0.12f).WithAlpha(150) })
        {
            for (var i = 0; i < 7; i++)
            {
                var a = Style.Hash01(41, i) * MathF.PI * 2f;
                var d = r * (0.3f + (Style.Hash01(42, i) * 0.45f));
                canvas.DrawCircle(c.X + (MathF.Cos(a) * d), c.Y + (MathF.Sin(a) * d), s * (0.012f + (Style.Hash01(43, i) * 0.014f)), speck);
            }
        }

        Style.PadlockBadge(canvas, new SKPoint(c.X, c.Y + (r * 0.7f)), s * 0.36f);
    }

    private static SKPath StarShape(float s) => Style.Star(new SKPoint(s * 0.5f, s * 0.54f), s * 0.44f, 5, 0.5f, s * 0.07f);

    private static void PaintEarned(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        using (var star = StarShape(s))
        {
            Style.SoftShape(canvas, star, Gold, shadow: true, outlineWidth: s * 0.05f, outline: GoldEdge);
        }

        Style.Sparkle(canvas, new SKPoint(s * 0.66f, s * 0.36f), s * 0.1f);
    }

    private static void PaintEmpty(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        using var star = StarShape(s);
        Style.SoftShape(canvas, star, Slot.WithAlpha(235), shadow: true, outlineWidth: s * 0.05f, outline: Style.Darker(Slot, 0.45f), highlight: 0f);
    }

    /// <summary>A warm golden halo that fades out to nothing, with a ring of little sparkles.</summary>
    private static void PaintGlow(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        var c = context.Center;
        using (var shader = SKShader.CreateRadialGradient(
            c,
            s * 0.5f,
            [Gold.WithAlpha(0), Gold.WithAlpha(0), Gold.WithAlpha(210), Style.Lighter(Gold, 0.5f).WithAlpha(120), Gold.WithAlpha(0)],
            [0f, 0.3f, 0.52f, 0.72f, 1f],
            SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            canvas.DrawCircle(c, s * 0.5f, paint);
        }

        for (var i = 0; i < 8; i++)
        {
            var a = (i / 8f * MathF.PI * 2f) + 0.3f;
            var d = s * 0.42f;
            Style.Sparkle(canvas, new SKPoint(c.X + (MathF.Cos(a) * d), c.Y + (MathF.Sin(a) * d)), s * (i % 2 == 0 ? 0.05f : 0.035f));
        }
    }
}
