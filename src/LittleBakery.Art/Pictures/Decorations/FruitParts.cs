/*
 * Builds and paints the pieces that fruit pictures are put together from. Leaves and seeds share
 * one outline from LeafPath, and slices are polygons whose corners come from At. Methods that
 * return a path hand it to the caller to dispose, while the painting methods dispose their own.
 * Sizes are in canvas units, with y pointing down.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Decorations;

/// <summary>Leaves, stems and seeds that several fruits share.</summary>
internal static class FruitParts
{
    public static readonly SKColor LeafGreen = new(0x5C, 0xC2, 0x4A);
    public static readonly SKColor StemBrown = new(0x8A, 0x5A, 0x2E);

    /// <summary>A pointed leaf from <paramref name="root"/> to <paramref name="tip"/>, with a vein.</summary>
    public static void Leaf(SKCanvas canvas, SKPoint root, SKPoint tip, float width, SKColor? color = null, float outline = 5f)
    {
        var fill = color ?? LeafGreen;
        using var leaf = LeafPath(root, tip, width);
        Style.SoftShape(canvas, leaf, fill, outlineWidth: outline, highlight: 0.5f);
        var vein = Style.Darker(fill, 0.2f);
        // The vein goes on after the body so it stays visible, and it stops short of both points.
        Style.Line(canvas, Lerp(root, tip, 0.12f), Lerp(root, tip, 0.8f), vein, outline * 0.6f);
    }

    public static SKPath LeafPath(SKPoint root, SKPoint tip, float width)
    {
        var d = tip - root;
        // A quarter turn of the root-to-tip direction, scaled to width. Root and tip must differ,
        // or the division by a zero length gives no usable point.
        var n = new SKPoint(-d.Y / d.Length * width, d.X / d.Length * width);
        using var b = new SKPathBuilder();
        b.MoveTo(root);
        // The curve reaches only three quarters of the control offset, so a width of 20 gives a
        // leaf 15 to each side, 30 across.
        b.CubicTo(Lerp(root, tip, 0.25f) + n, Lerp(root, tip, 0.7f) + n, tip);
        b.CubicTo(Lerp(root, tip, 0.7f) - n, Lerp(root, tip, 0.25f) - n, root);
        b.Close();
        return b.Detach();
    }

    /// <summary>A curved stem as a thick stroke with its outline.</summary>
    public static void Stem(SKCanvas canvas, SKPoint from, SKPoint bend, SKPoint to, float width, SKColor? color = null)
    {
        var fill = color ?? StemBrown;
        using var b = new SKPathBuilder();
        b.MoveTo(from);
        b.QuadTo(bend, to);
        using var stem = b.Detach();
        // The wider stroke goes first; the fill then covers its middle and leaves 4 units of
        // outline on each side.
        Style.Stroke(canvas, stem, Style.OutlineFor(fill), width + 8f);
        Style.Stroke(canvas, stem, fill, width);
    }

    /// <summary>A small teardrop seed pointing along <paramref name="angle"/> (radians).</summary>
    public static void Seed(SKCanvas canvas, SKPoint at, float length, float angle, SKColor color)
    {
        // Half the length lies on each side of the given point, so it is the seed's middle, not
        // its root.
        using var seed = LeafPath(
            new SKPoint(at.X - (MathF.Cos(angle) * length * 0.5f), at.Y - (MathF.Sin(angle) * length * 0.5f)),
            new SKPoint(at.X + (MathF.Cos(angle) * length * 0.5f), at.Y + (MathF.Sin(angle) * length * 0.5f)),
            length * 0.42f);
        Style.Fill(canvas, seed, color);
    }

    /// <summary>An annulus sector (slices of citrus, pineapple), angles in degrees clockwise from the right.</summary>
    public static SKPath Sector(SKPoint c, float inner, float outer, float from, float sweep, float round)
    {
        var points = new List<SKPoint>();
        const int steps = 16;
        for (var i = 0; i <= steps; i++)
        {
            points.Add(At(c, outer, from + (sweep * i / steps)));
        }

        // With almost no hole the inner arc would shrink to a cluster of near-identical corners,
        // so a single centre point closes the wedge.
        if (inner <= 0.5f)
        {
            points.Add(c);
        }
        else
        {
            // Walking the inner arc backwards joins the ends that lie next to each other; going
            // forwards would make the outline cross itself.
            for (var i = steps; i >= 0; i--)
            {
                points.Add(At(c, inner, from + (sweep * i / steps)));
            }
        }

        return Style.RoundedPolygon(points, round);
    }

    public static SKPoint At(SKPoint c, float r, float degrees)
    {
        // With y down, growing angles turn clockwise: 0 is right of the centre and 90 is straight
        // below it.
        var a = degrees * MathF.PI / 180f;
        return new SKPoint(c.X + (MathF.Cos(a) * r), c.Y + (MathF.Sin(a) * r));
    }

    public static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + ((b.X - a.X) * t), a.Y + ((b.Y - a.Y) * t));

    /// <summary>Twinkles round something special.</summary>
    public static void Twinkles(SKCanvas canvas, params (float X, float Y, float R)[] at)
    {
        foreach (var (x, y, r) in at)
        {
            Style.Sparkle(canvas, new SKPoint(x, y), r);
        }
    }
}
