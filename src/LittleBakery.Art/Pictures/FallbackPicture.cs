using LittleBakery.Engine.Graphics;
using SkiaSharp;

namespace LittleBakery.Art.Pictures;

/// <summary>The loud pink "?" tile shown where a picture failed, so a broken painter is seen at once.</summary>
internal static class FallbackPicture
{
    private static readonly SKColor Pink = new(0xFF, 0x4F, 0xB4);

    public static PixelImage Paint(int width, int height)
    {
        var image = new PixelImage(width, height);
        try
        {
            PicturePainter.Rasterize(image, canvas => Draw(canvas, width, height));
        }
        catch (Exception)
        {
            // Even Skia failed: plain pink still says "something is missing here".
            for (var i = 0; i < image.Rgba.Length; i += 4)
            {
                image.Rgba[i] = Pink.Red;
                image.Rgba[i + 1] = Pink.Green;
                image.Rgba[i + 2] = Pink.Blue;
                image.Rgba[i + 3] = 255;
            }
        }

        return image;
    }

    // The "?" is drawn with strokes, not the font, so it works even when the font is what broke.
    private static void Draw(SKCanvas canvas, int width, int height)
    {
        var size = Math.Min(width, height);
        var rect = new SKRect(0, 0, width, height);
        rect.Inflate(-size * 0.04f, -size * 0.04f);
        using var fill = new SKPaint { Color = Pink, IsAntialias = true };
        canvas.DrawRoundRect(rect, size * 0.2f, size * 0.2f, fill);

        using var mark = new SKPaint
        {
            Color = SKColors.White,
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = Math.Max(1f, size * 0.12f),
            StrokeCap = SKStrokeCap.Round,
        };
        var cx = width / 2f;
        var cy = height / 2f;
        using var builder = new SKPathBuilder();
        builder.ArcTo(new SKRect(cx - size * 0.17f, cy - size * 0.32f, cx + size * 0.17f, cy - size * 0.02f), 180, 240, true);
        builder.LineTo(cx, cy + size * 0.08f);
        using var hook = builder.Detach();
        canvas.DrawPath(hook, mark);
        fill.Color = SKColors.White;
        canvas.DrawCircle(cx, cy + size * 0.27f, size * 0.07f, fill);
    }
}
