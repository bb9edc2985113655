using SkiaSharp;

namespace LittleBakery.Art.Pictures;

/// <summary>The house look for one shape: shadow, gently shaded fill, one highlight, a darker outline.</summary>
public static partial class Style
{
    /// <summary>Stroke width for an object of this size: bold enough to read at menu size.</summary>
    public static float OutlineWidth(float size) => Math.Clamp(size * 0.045f, 1.5f, 14f);

    /// <summary>The outline colour that goes with a fill.</summary>
    public static SKColor OutlineFor(SKColor fill) => Darker(fill, 0.38f);

    /// <summary>
    /// Paints <paramref name="path"/> in the soft-cartoon style. The outline straddles the path and the shadow
    /// falls below it, so leave a margin of about a tenth of the shape's size around it.
    /// </summary>
    /// <param name="shadow">A soft drop shadow under the shape, for things that stand on something.</param>
    /// <param name="outlineWidth">Null picks <see cref="OutlineWidth"/>; 0 draws no outline.</param>
    /// <param name="outline">Null picks <see cref="OutlineFor"/> the fill.</param>
    /// <param name="highlight">Strength of the top-left shine, 0 … 1.</param>
    public static void SoftShape(
        SKCanvas canvas,
        SKPath path,
        SKColor fill,
        bool shadow = false,
        float? outlineWidth = null,
        SKColor? outline = null,
        float highlight = 1f)
    {
        var bounds = path.Bounds;
        var size = Math.Min(bounds.Width, bounds.Height);
        if (size <= 0f)
        {
            return;
        }

        var stroke = outlineWidth ?? OutlineWidth(size);
        if (shadow)
        {
            DropShadow(canvas, path, size);
        }

        using (var gradient = SKShader.CreateLinearGradient(
            new SKPoint(bounds.MidX, bounds.Top),
            new SKPoint(bounds.MidX, bounds.Bottom),
            [Lighter(fill, 0.3f), fill, Darker(fill, 0.06f)],
            [0f, 0.55f, 1f],
            SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = gradient })
        {
            canvas.DrawPath(path, paint);
        }

        if (highlight > 0f)
        {
            Highlight(canvas, path, bounds, highlight);
        }

        if (stroke > 0f)
        {
            using var line = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeWidth = stroke,
                StrokeJoin = SKStrokeJoin.Round,
                StrokeCap = SKStrokeCap.Round,
                Color = outline ?? OutlineFor(fill),
            };
            canvas.DrawPath(path, line);
        }
    }

    /// <summary>A soft shadow of the shape itself, shifted down.</summary>
    /// <remarks>Offset and blur stop growing past a certain size: a big panel floats no higher than a button.</remarks>
    public static void DropShadow(SKCanvas canvas, SKPath path, float size)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Clamp(size * 0.035f, 0.5f, 6f));
        using var paint = new SKPaint { IsAntialias = true, Color = Shadow, MaskFilter = blur };
        canvas.Save();
        canvas.Translate(0, Math.Min(size * 0.055f, 9f));
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>A soft oval shadow on the ground, for things standing on a table or the floor.</summary>
    public static void GroundShadow(SKCanvas canvas, SKPoint center, float width, float height)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.5f, height * 0.25f));
        using var paint = new SKPaint { IsAntialias = true, Color = Shadow, MaskFilter = blur };
        canvas.DrawOval(center, new SKSize(width / 2f, height / 2f), paint);
    }

    /// <summary>
    /// A soft oval shadow that fades to nothing at its own edge, for a picture whose shadow would otherwise be
    /// blurred past the picture's border and cut off there in a faint box.
    /// </summary>
    public static void GroundShadowFaded(SKCanvas canvas, SKPoint center, float width, float height)
    {
        var radius = width / 2f;
        using var shader = SKShader.CreateRadialGradient(
            center,
            radius,
            [Shadow, Shadow.WithAlpha((byte)(Shadow.Alpha * 0.55f)), Shadow.WithAlpha(0)],
            [0f, 0.6f, 1f],
            SKShaderTileMode.Clamp,
            SKMatrix.CreateScale(1f, height / width, center.X, center.Y));
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawOval(center, new SKSize(radius, height / 2f), paint);
    }

    private static void Highlight(SKCanvas canvas, SKPath path, SKRect bounds, float strength)
    {
        var size = Math.Min(bounds.Width, bounds.Height);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.5f, size * 0.04f));
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = SKColors.White.WithAlpha((byte)(Math.Clamp(strength, 0f, 1f) * 140)),
            MaskFilter = blur,
        };

        // Wide shapes get a flatter streak, or it would run off their top edge.
        var squareness = Math.Min(bounds.Width, bounds.Height) / Math.Max(bounds.Width, bounds.Height);
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, antialias: true);
        canvas.Translate(bounds.Left + (bounds.Width * 0.3f), bounds.Top + (bounds.Height * 0.25f));
        canvas.RotateDegrees(-28f * squareness);
        var rx = Math.Max(bounds.Width * 0.18f, size * 0.12f);
        var ry = Math.Max(bounds.Height * 0.09f, size * 0.07f);
        canvas.DrawOval(SKPoint.Empty, new SKSize(rx, ry), paint);
        canvas.Restore();
    }
}
