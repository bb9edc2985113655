using SkiaSharp;

namespace LittleBakery.Art.Pictures;

/// <summary>Path builders for the soft-cartoon shapes. The caller owns (disposes) each path.</summary>
public static partial class Style
{
    public static SKPath RoundedRect(SKRect rect, float radius)
    {
        using var b = new SKPathBuilder();
        b.AddRoundRect(rect, radius, radius, SKPathDirection.Clockwise);
        return b.Detach();
    }

    /// <summary>A pill: a rounded rectangle with fully round ends.</summary>
    public static SKPath Capsule(SKRect rect) => RoundedRect(rect, Math.Min(rect.Width, rect.Height) / 2f);

    public static SKPath Circle(SKPoint center, float radius)
    {
        using var b = new SKPathBuilder();
        b.AddCircle(center.X, center.Y, radius, SKPathDirection.Clockwise);
        return b.Detach();
    }

    public static SKPath Ellipse(SKRect bounds)
    {
        using var b = new SKPathBuilder();
        b.AddOval(bounds, SKPathDirection.Clockwise);
        return b.Detach();
    }

    /// <summary>A star with its first point straight up (before <paramref name="rotationDegrees"/>).</summary>
    /// <param name="innerRatio">Radius of the inner corners relative to the tips.</param>
    /// <param name="cornerRadius">Rounds tips and inner corners: soft stars look friendlier than sharp ones.</param>
    public static SKPath Star(SKPoint center, float radius, int points = 5, float innerRatio = 0.5f, float cornerRadius = 0f, float rotationDegrees = 0f)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(points, 2);
        var corners = new SKPoint[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var r = i % 2 == 0 ? radius : radius * innerRatio;
            var angle = ((rotationDegrees - 90f) * MathF.PI / 180f) + (i * MathF.PI / points);
            corners[i] = new SKPoint(center.X + (r * MathF.Cos(angle)), center.Y + (r * MathF.Sin(angle)));
        }

        return RoundedPolygon(corners, cornerRadius);
    }

    /// <summary>
    /// The contours of <paramref name="path"/> that no other contour encloses (the outside of a letter, without
    /// the holes of "a", "e" or "B"), as one path: stroked and filled, it makes a border with the holes closed.
    /// </summary>
    public static SKPath OuterContours(SKPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var contours = new List<SKPath>();
        using (var measure = new SKPathMeasure(path, false, 1f))
        {
            do
            {
                if (measure.Length > 0f)
                {
                    using var piece = new SKPathBuilder();
                    measure.GetSegment(0f, measure.Length, piece, true);
                    piece.Close();
                    contours.Add(piece.Detach());
                }
            }
            while (measure.NextContour());
        }

        using var outer = new SKPathBuilder();
        foreach (var contour in contours)
        {
            var box = contour.TightBounds;
            if (!contours.Any(other => other != contour && Encloses(other.TightBounds, box)))
            {
                outer.AddPath(contour, SKPathAddMode.Append);
            }
        }

        foreach (var contour in contours)
        {
            contour.Dispose();
        }

        return outer.Detach();
    }

    private static bool Encloses(SKRect outer, SKRect inner) =>
        outer.Left < inner.Left && outer.Top < inner.Top && outer.Right > inner.Right && outer.Bottom > inner.Bottom;

    /// <summary>A closed polygon whose corners are cut by quadratic curves of about <paramref name="cornerRadius"/>.</summary>
    public static SKPath RoundedPolygon(IReadOnlyList<SKPoint> corners, float cornerRadius)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(corners.Count, 3, nameof(corners));
        using var b = new SKPathBuilder();
        if (cornerRadius <= 0f)
        {
            b.AddPoly([.. corners], close: true);
            return b.Detach();
        }

        var n = corners.Count;
        for (var i = 0; i <= n; i++)
        {
            var corner = corners[i % n];
            var before = Toward(corner, corners[(i + n - 1) % n], cornerRadius);
            var after = Toward(corner, corners[(i + 1) % n], cornerRadius);
            if (i == 0)
            {
                b.MoveTo(after);
                continue;
            }

            b.LineTo(before);
            b.QuadTo(corner, after);
        }

        b.Close();
        return b.Detach();

        // At most 45 % of an edge, so neighbouring roundings never overlap.
        static SKPoint Toward(SKPoint from, SKPoint to, float distance)
        {
            var d = to - from;
            var length = d.Length;
            var t = length <= 0f ? 0f : Math.Min(distance, length * 0.45f) / length;
            return new SKPoint(from.X + (d.X * t), from.Y + (d.Y * t));
        }
    }

    /// <summary>A plump heart filling <paramref name="bounds"/>, point at the bottom.</summary>
    public static SKPath Heart(SKRect bounds)
    {
        using var b = new SKPathBuilder();
        SKPoint P(float x, float y) => new(bounds.Left + (x * bounds.Width), bounds.Top + (y * bounds.Height));
        b.MoveTo(P(0.5f, 0.22f));
        b.CubicTo(P(0.44f, 0.07f), P(0.32f, 0f), P(0.24f, 0f));
        b.CubicTo(P(0.1f, 0f), P(0f, 0.12f), P(0f, 0.3f));
        b.CubicTo(P(0f, 0.58f), P(0.3f, 0.78f), P(0.5f, 1f));
        b.CubicTo(P(0.7f, 0.78f), P(1f, 0.58f), P(1f, 0.3f));
        b.CubicTo(P(1f, 0.12f), P(0.9f, 0f), P(0.76f, 0f));
        b.CubicTo(P(0.68f, 0f), P(0.56f, 0.07f), P(0.5f, 0.22f));
        b.Close();
        return b.Detach();
    }

    /// <summary>
    /// A smooth lumpy round shape (clouds of cream, splats, bushes). The same seed always gives the same blob.
    /// </summary>
    /// <param name="wobble">How far the lobes stray from the circle, relative to the radius.</param>
    public static SKPath Blob(SKPoint center, float radius, int lobes = 7, float wobble = 0.12f, int seed = 1)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(lobes, 3);
        var points = new SKPoint[lobes];
        for (var i = 0; i < lobes; i++)
        {
            var angle = (i * 2f * MathF.PI / lobes) - (MathF.PI / 2f);
            var r = radius * (1f + (wobble * ((Hash01(seed, i) * 2f) - 1f)));
            points[i] = new SKPoint(center.X + (r * MathF.Cos(angle)), center.Y + (r * MathF.Sin(angle)));
        }

        return SmoothClosed(points);
    }

    /// <summary>A scalloped puff outline: whipped cream, clouds, smoke. Bumps bulge out by <paramref name="puffiness"/> of the radius.</summary>
    public static SKPath Cloud(SKPoint center, float radius, int puffs = 8, float puffiness = 0.18f, float rotationDegrees = 0f)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(puffs, 3);
        using var b = new SKPathBuilder();
        var step = 2f * MathF.PI / puffs;
        var start = (rotationDegrees - 90f) * MathF.PI / 180f;
        SKPoint At(float angle, float r) => new(center.X + (r * MathF.Cos(angle)), center.Y + (r * MathF.Sin(angle)));
        var inner = radius * (1f - (puffiness * 0.5f));
        b.MoveTo(At(start, inner));
        for (var i = 0; i < puffs; i++)
        {
            var a0 = start + (i * step);
            var control = At(a0 + (step / 2f), (radius * (1f + puffiness)) / MathF.Cos(step / 2f));
            b.ConicTo(control, At(a0 + step, inner), 0.9f);
        }

        b.Close();
        return b.Detach();
    }

    /// <summary>A closed curve through every point (Catmull-Rom turned into cubics).</summary>
    public static SKPath SmoothClosed(IReadOnlyList<SKPoint> points)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(points.Count, 3, nameof(points));
        var n = points.Count;
        using var b = new SKPathBuilder();
        b.MoveTo(points[0]);
        for (var i = 0; i < n; i++)
        {
            var p0 = points[(i + n - 1) % n];
            var p1 = points[i];
            var p2 = points[(i + 1) % n];
            var p3 = points[(i + 2) % n];
            var c1 = new SKPoint(p1.X + ((p2.X - p0.X) / 6f), p1.Y + ((p2.Y - p0.Y) / 6f));
            var c2 = new SKPoint(p2.X - ((p3.X - p1.X) / 6f), p2.Y - ((p3.Y - p1.Y) / 6f));
            b.CubicTo(c1, c2, p2);
        }

        b.Close();
        return b.Detach();
    }

    /// <summary>A repeatable pseudo-random number in 0 … 1 for (seed, index): painters must not use Random.</summary>
    public static float Hash01(int seed, int index)
    {
        var h = unchecked((uint)seed * 0x9E3779B1u) ^ unchecked((uint)index * 0x85EBCA77u);
        h ^= h >> 15;
        h = unchecked(h * 0x2C1B3C6Du);
        h ^= h >> 12;
        h = unchecked(h * 0x297A2D39u);
        h ^= h >> 15;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }
}
