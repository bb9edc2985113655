using SkiaSharp;

namespace LittleBakery.Art.Pictures;

/// <summary>Chunky outlined lettering for numbers and labels on buttons, badges and toppers.</summary>
public static partial class Style
{
    /// <summary>
    /// Draws <paramref name="text"/> centred on <paramref name="center"/> (capital letters and digits sit
    /// exactly on it), outline under the fill so the letters keep their full weight.
    /// </summary>
    /// <param name="size">Font size in pixels.</param>
    /// <param name="outline">Null picks a darker shade of the fill.</param>
    /// <param name="outlineRatio">Outline width relative to the size; 0 draws none.</param>
    /// <param name="maxWidth">Shrinks the text to fit this width, if given.</param>
    public static void OutlinedText(
        SKCanvas canvas,
        string text,
        SKPoint center,
        float size,
        SKTypeface typeface,
        SKColor fill,
        SKColor? outline = null,
        float outlineRatio = 0.14f,
        float? maxWidth = null)
    {
        if (string.IsNullOrEmpty(text) || size <= 0f)
        {
            return;
        }

        using var font = new SKFont(typeface, size) { Edging = SKFontEdging.Antialias, Subpixel = true };
        var strokeWidth = size * outlineRatio;
        var width = font.MeasureText(text) + strokeWidth;
        if (maxWidth is { } limit && width > limit && limit > 0f)
        {
            font.Size = size * limit / width;
            strokeWidth = font.Size * outlineRatio;
        }

        var capHeight = font.Metrics.CapHeight > 0f ? font.Metrics.CapHeight : font.Size * 0.7f;
        var baseline = center.Y + (capHeight / 2f);
        if (strokeWidth > 0f)
        {
            using var line = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = strokeWidth,
                StrokeJoin = SKStrokeJoin.Round,
                Color = outline ?? Darker(fill, 0.5f),
            };
            canvas.DrawText(text, center.X, baseline, SKTextAlign.Center, font, line);
        }

        using var paint = new SKPaint { IsAntialias = true, Color = fill };
        canvas.DrawText(text, center.X, baseline, SKTextAlign.Center, font, paint);
    }
}
