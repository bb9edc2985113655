using SkiaSharp;

namespace LittleBakery.Art.Pictures.Characters;

/// <summary>Outline widths, shaded shapes and path helpers shared by the character painters (all in pixels).</summary>
internal static class CharacterInk
{
    /// <summary>Outline width of the figure's big parts, in units: the same on every part so they read as one figure.</summary>
    public const float Outline = 0.055f;

    /// <summary>Outline width of the small facial parts, in units.</summary>
    public const float FineOutline = 0.042f;

    public static float Luma(this SKColor c) => ((0.299f * c.Red) + (0.587f * c.Green) + (0.114f * c.Blue)) / 255f;

    /// <summary>The outline that goes with a fill; very dark fills get a gentler step so their edge never turns black.</summary>
    public static SKColor LineFor(SKColor fill) => Style.Darker(fill, fill.Luma() < 0.25f ? 0.28f : 0.4f);

    /// <summary>A filled shape with a soft top-to-bottom shade, an optional top-left shine and its outline.</summary>
    public static void Shape(SKCanvas canvas, SKPath path, SKColor fill, float outlinePixels, SKColor? outline = null, float shine = 0.7f)
    {
        Style.SoftShape(canvas, path, fill, shadow: false, outlineWidth: outlinePixels, outline: outline ?? LineFor(fill), highlight: shine);
    }

    /// <summary>
    /// A limb segment that hangs from a joint: outlined only below <paramref name="jointPixelY"/>, so where it
    /// overlaps the segment above it the two read as one limb, with no line across the joint.
    /// </summary>
    /// <remarks>Flat, with no shine: a shade along the segment would show as a step wherever the limb bends.</remarks>
    public static void Jointed(SKCanvas canvas, SKPath path, SKColor fill, float outlinePixels, float jointPixelY, SKColor? outline = null)
    {
        Style.Fill(canvas, path, fill);
        canvas.Save();
        var bounds = path.Bounds;
        canvas.ClipRect(new SKRect(bounds.Left - outlinePixels, jointPixelY, bounds.Right + outlinePixels, bounds.Bottom + outlinePixels));
        Style.Stroke(canvas, path, outline ?? LineFor(fill), outlinePixels);
        canvas.Restore();
    }

    /// <summary>A soft blurred dot, for blush and glints.</summary>
    public static void Glow(SKCanvas canvas, SKRect oval, SKColor color, float blurPixels)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.5f, blurPixels));
        using var paint = new SKPaint { IsAntialias = true, Color = color, MaskFilter = blur };
        canvas.DrawOval(oval, paint);
    }

    /// <summary>The part of <paramref name="shape"/> inside <paramref name="mask"/> (both kept).</summary>
    public static SKPath Intersect(SKPath shape, SKPath mask) =>
        shape.Op(mask, SKPathOp.Intersect) ?? throw new InvalidOperationException("shapes could not be intersected");

    public static SKPath Difference(SKPath shape, SKPath cut) =>
        shape.Op(cut, SKPathOp.Difference) ?? throw new InvalidOperationException("shapes could not be cut");

    /// <summary>A path through the points (open), as straight segments or a smooth curve.</summary>
    public static SKPath Open(IReadOnlyList<SKPoint> points, bool smooth = true)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(points[0]);
        if (!smooth || points.Count < 3)
        {
            for (var i = 1; i < points.Count; i++)
            {
                b.LineTo(points[i]);
            }

            return b.Detach();
        }

        for (var i = 0; i < points.Count - 1; i++)
        {
            var p0 = points[Math.Max(0, i - 1)];
            var p1 = points[i];
            var p2 = points[i + 1];
            var p3 = points[Math.Min(points.Count - 1, i + 2)];
            var c1 = new SKPoint(p1.X + ((p2.X - p0.X) / 6f), p1.Y + ((p2.Y - p0.Y) / 6f));
            var c2 = new SKPoint(p2.X - ((p3.X - p1.X) / 6f), p2.Y - ((p3.Y - p1.Y) / 6f));
            b.CubicTo(c1, c2, p2);
        }

        return b.Detach();
    }

    /// <summary>A quadratic arc from one point to another bulging through a control point.</summary>
    public static SKPath Arc(SKPoint from, SKPoint control, SKPoint to)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(from);
        b.QuadTo(control, to);
        return b.Detach();
    }
}
