/*
 * Paints small details onto a caller's canvas, namely blurred patches, shaded balls and scattered
 * sprinkles, and derives points or transformed copies from paths. The class holds no state, so the
 * methods can be called in any order, though each paints over what is already there. Where a
 * method moves or clips the canvas, it saves and restores it, so later drawing is unaffected.
 * Colours, outlines and scatter values come from Style.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Decorations;

/// <summary>Small painting helpers the decoration pictures share, on top of <see cref="Style"/>.</summary>
internal static class DecoPaint
{
    /// <summary>A soft blurred patch of light or colour (shine, blush, glow).</summary>
    public static void Glow(SKCanvas canvas, SKPoint center, float rx, float ry, SKColor color, float blur, float rotation = 0f)
    {
        using var mask = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.5f, blur));
        using var paint = new SKPaint { IsAntialias = true, Color = color, MaskFilter = mask };
        canvas.Save();
        // Moving the origin to the centre first makes the rotation turn the oval about its own
        // middle instead of the canvas corner.
        canvas.Translate(center.X, center.Y);
        canvas.RotateDegrees(rotation);
        canvas.DrawOval(SKPoint.Empty, new SKSize(rx, ry), paint);
        canvas.Restore();
    }

    /// <summary>A shiny ball: the house soft shape plus a crisp glint, for berries, pearls and grapes.</summary>
    public static void Ball(SKCanvas canvas, SKPoint center, float radius, SKColor color, float? outline = null, SKColor? outlineColor = null)
    {
        using (var disc = Style.Circle(center, radius))
        using (var shader = SKShader.CreateRadialGradient(
            new SKPoint(center.X - (radius * 0.35f), center.Y - (radius * 0.4f)),
            radius * 1.5f,
            [Style.Lighter(color, 0.45f), color, Style.Darker(color, 0.22f)],
            [0f, 0.5f, 1f],
            SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            canvas.DrawPath(disc, paint);
            // A null outline picks a width from the diameter, while an explicit 0 draws no outline
            // at all.
            var width = outline ?? Style.OutlineWidth(radius * 2f);
            if (width > 0f)
            {
                Style.Stroke(canvas, disc, outlineColor ?? Style.OutlineFor(color), width);
            }
        }

        Style.Dot(canvas, new SKPoint(center.X - (radius * 0.38f), center.Y - (radius * 0.4f)), radius * 0.24f, SKColors.White.WithAlpha(220));
    }

    /// <summary>Little sugar sprinkles scattered inside <paramref name="area"/>.</summary>
    public static void Sprinkles(SKCanvas canvas, SKPath area, int seed, int count, IReadOnlyList<SKColor> colors, float length, float squash = 1f)
    {
        var bounds = area.Bounds;
        canvas.Save();
        canvas.ClipPath(area, SKClipOperation.Intersect, antialias: true);
        var placed = 0;
        // Misses use up attempts too, so a thin area may get fewer than count: for 10 sprinkles
        // the loop stops after 80 tries.
        for (var i = 0; placed < count && i < count * 8; i++)
        {
            var p = new SKPoint(
                bounds.Left + (Style.Hash01(seed, i * 3) * bounds.Width),
                bounds.Top + (Style.Hash01(seed, (i * 3) + 1) * bounds.Height));
            // Only the middle has to lie inside; the clip trims ends that stick out.
            if (!area.Contains(p.X, p.Y))
            {
                continue;
            }

            var angle = Style.Hash01(seed, (i * 3) + 2) * MathF.PI;
            var d = new SKPoint(MathF.Cos(angle) * length * 0.5f, MathF.Sin(angle) * length * 0.5f * squash);
            // Indexing by placed rather than i keeps the colours cycling evenly despite misses;
            // colors must not be empty.
            var color = colors[placed % colors.Count];
            Style.Line(canvas, p - d, p + d, Style.Darker(color, 0.2f), length * 0.42f);
            Style.Line(canvas, p - d, p + d, color, length * 0.3f);
            placed++;
        }

        canvas.Restore();
    }

    /// <summary>Points on a closed path at even steps (for piping, dots and borders).</summary>
    public static SKPoint[] Along(SKPath path, int count, float startFraction = 0f)
    {
        using var measure = new SKPathMeasure(path, true);
        var points = new SKPoint[count];
        for (var i = 0; i < count; i++)
        {
            // The remainder wraps past the path's start: 4 points from 0.25 fall at 0.25, 0.5,
            // 0.75 and 0.
            var f = (startFraction + ((float)i / count)) % 1f;
            measure.GetPosition(measure.Length * f, out points[i]);
        }

        return points;
    }

    /// <summary>
    /// Builds a new path and leaves the source as it was; the caller disposes the result.
    /// </summary>
    public static SKPath Transformed(SKPath path, SKMatrix matrix)
    {
        using var b = new SKPathBuilder();
        b.AddPath(path, in matrix, SKPathAddMode.Append);
        return b.Detach();
    }
}
