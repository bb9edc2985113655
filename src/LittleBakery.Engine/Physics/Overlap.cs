/*
 * Decides whether two world shapes touch, with exact contact counted as overlap except where a
 * point is tested against a polygon's outline. Bounds gives a cheap box for ruling pairs out, and
 * Shapes then picks the full test by kind: distance for circles, CircleShape for a mixed pair,
 * separating axes for two polygons.
 */
using System.Numerics;

namespace LittleBakery.Engine.Physics;

/// <summary>Overlap tests between world shapes (convex polygons and circles).</summary>
internal static class Overlap
{
    public readonly record struct Box(float MinX, float MinY, float MaxX, float MaxY)
    {
        public bool Intersects(Box o) => MinX <= o.MaxX && o.MinX <= MaxX && MinY <= o.MaxY && o.MinY <= MaxY;
    }

    public static Box Bounds(in WorldShape s)
    {
        if (s.IsCircle)
        {
            return new Box(s.Center.X - s.Radius, s.Center.Y - s.Radius, s.Center.X + s.Radius, s.Center.Y + s.Radius);
        }

        // With no points the box stays inverted, and so intersects nothing.
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (var i = 0; i < s.Count; i++)
        {
            var p = s.Points[i];
            minX = MathF.Min(minX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X);
            maxY = MathF.Max(maxY, p.Y);
        }

        return new Box(minX, minY, maxX, maxY);
    }

    public static bool Shapes(in WorldShape a, in WorldShape b)
    {
        if (a.IsCircle && b.IsCircle)
        {
            // Squares are compared to spare a root: radii 1 and 2 with centres 3 apart give 9 <=
            // 9, a touch.
            var r = a.Radius + b.Radius;
            return Vector2.DistanceSquared(a.Center, b.Center) <= r * r;
        }

        if (a.IsCircle)
        {
            return CircleShape(a.Center, a.Radius, b);
        }

        if (b.IsCircle)
        {
            return CircleShape(b.Center, b.Radius, a);
        }

        // Both calls are needed, since the separating axis may come from an edge of either
        // polygon.
        return !Separated(a, b) && !Separated(b, a);
    }

    public static bool CircleShape(Vector2 center, float radius, in WorldShape s)
    {
        if (s.IsCircle)
        {
            var r = radius + s.Radius;
            return Vector2.DistanceSquared(center, s.Center) <= r * r;
        }

        // A small circle deep inside a polygon reaches no edge, so the centre is tested first.
        if (Inside(center, s))
        {
            return true;
        }

        for (var i = 0; i < s.Count; i++)
        {
            var a = s.Points[i];
            var b = s.Points[(i + 1) % s.Count];
            if (DistanceSquaredToSegment(center, a, b) <= radius * radius)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Counts the edges crossed by a ray towards +X; an odd count means inside. The Y test comes
    /// first and rejects level edges, so the division never meets zero.
    /// </summary>
    private static bool Inside(Vector2 p, in WorldShape s)
    {
        var inside = false;
        for (int i = 0, j = s.Count - 1; i < s.Count; j = i++)
        {
            var a = s.Points[i];
            var b = s.Points[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < ((b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y)) + a.X)
            {
                inside = !inside;
            }
        }

        return inside;
    }

    private static float DistanceSquaredToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len = ab.LengthSquared();
        // Clamping keeps the nearest point on the segment. For p (3, 4), a (0, 0), b (2, 0), t is
        // 6 / 4, cut to 1, and the result is 17. A zero-length segment is treated as the point a.
        var t = len <= 0f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / len, 0f, 1f);
        return Vector2.DistanceSquared(p, a + (ab * t));
    }

    // Separating axis test over the edges of one polygon.
    private static bool Separated(in WorldShape a, in WorldShape b)
    {
        for (var i = 0; i < a.Count; i++)
        {
            var e = a.Points[(i + 1) % a.Count] - a.Points[i];
            // The edge's normal, left unnormalised because both projections scale alike. A strict
            // gap between the two ranges is needed to separate.
            var axis = new Vector2(-e.Y, e.X);
            Project(a, axis, out var minA, out var maxA);
            Project(b, axis, out var minB, out var maxB);
            if (maxA < minB || maxB < minA)
            {
                return true;
            }
        }

        return false;
    }

    private static void Project(in WorldShape s, Vector2 axis, out float min, out float max)
    {
        min = float.MaxValue;
        max = float.MinValue;
        for (var i = 0; i < s.Count; i++)
        {
            var d = Vector2.Dot(s.Points[i], axis);
            min = MathF.Min(min, d);
            max = MathF.Max(max, d);
        }
    }
}
