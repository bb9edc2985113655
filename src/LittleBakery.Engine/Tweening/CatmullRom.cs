using System.Numerics;

namespace LittleBakery.Engine.Tweening;

/// <summary>
/// Uniform Catmull-Rom spline (tension 0.5) through every point of a path, e.g. the truck's road on the
/// level map. Each stretch between neighbouring points takes an equal share of the fraction, so fraction
/// k/(n−1) sits on point k. The ends use a control point mirrored past the last point, which keeps the
/// road heading straight out of its first and last stops.
/// </summary>
public static class CatmullRom
{
    /// <summary>
    /// Position at <paramref name="fraction"/> (clamped to 0…1, NaN counts as 0) along the curve.
    /// One point gives that point; two give the straight line between them.
    /// </summary>
    /// <exception cref="ArgumentException"><paramref name="points"/> is empty.</exception>
    public static Vector3 PointOnPath(ReadOnlySpan<Vector3> points, float fraction)
    {
        if (points.Length < 2)
        {
            return SinglePoint(points);
        }

        int segment = Locate(points.Length, fraction, out float u);
        Controls(points, segment, out Vector3 p0, out Vector3 p1, out Vector3 m0, out Vector3 m1);

        // Hermite form: at u = 0 and u = 1 the weights are exactly 0 and 1, so the curve hits its points exactly.
        float u2 = u * u;
        float u3 = u2 * u;
        float h00 = 2f * u3 - 3f * u2 + 1f;
        float h10 = u3 - 2f * u2 + u;
        float h01 = 3f * u2 - 2f * u3;
        float h11 = u3 - u2;

        return h00 * p0 + h10 * m0 + h01 * p1 + h11 * m1;
    }

    /// <summary>
    /// Derivative of <see cref="PointOnPath"/> with respect to the fraction: it points the way the path
    /// runs, and its length is the speed in world units per whole path, so it is NOT normalised.
    /// It is zero for a single point and can be zero where the path stalls, so check before normalising.
    /// Fraction is clamped like <see cref="PointOnPath"/>.
    /// </summary>
    /// <exception cref="ArgumentException"><paramref name="points"/> is empty.</exception>
    public static Vector3 Tangent(ReadOnlySpan<Vector3> points, float fraction)
    {
        if (points.Length < 2)
        {
            _ = SinglePoint(points);
            return Vector3.Zero;
        }

        int segment = Locate(points.Length, fraction, out float u);
        Controls(points, segment, out Vector3 p0, out Vector3 p1, out Vector3 m0, out Vector3 m1);

        float u2 = u * u;
        float d00 = 6f * u2 - 6f * u;
        float d10 = 3f * u2 - 4f * u + 1f;
        float d01 = 6f * u - 6f * u2;
        float d11 = 3f * u2 - 2f * u;

        // Chain rule: each segment spans 1/(n−1) of the fraction.
        float segments = points.Length - 1;
        return (d00 * p0 + d10 * m0 + d01 * p1 + d11 * m1) * segments;
    }

    private static Vector3 SinglePoint(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
        {
            throw new ArgumentException("A path needs at least one point.", nameof(points));
        }

        return points[0];
    }

    // Segment index in 0…n−2 and the local parameter within it; fraction 1 is the end of the last segment.
    private static int Locate(int count, float fraction, out float u)
    {
        if (!(fraction > 0f))
        {
            fraction = 0f;
        }
        else if (fraction > 1f)
        {
            fraction = 1f;
        }

        int last = count - 2;
        float scaled = fraction * (count - 1);
        int segment = Math.Min((int)scaled, last);
        u = scaled - segment;
        return segment;
    }

    // End points of the segment and their tangents (half the span between each point's neighbours).
    private static void Controls(
        ReadOnlySpan<Vector3> points,
        int segment,
        out Vector3 p0,
        out Vector3 p1,
        out Vector3 m0,
        out Vector3 m1)
    {
        int n = points.Length;
        p0 = points[segment];
        p1 = points[segment + 1];

        Vector3 before = segment > 0 ? points[segment - 1] : 2f * p0 - p1;
        Vector3 after = segment + 2 < n ? points[segment + 2] : 2f * p1 - p0;

        m0 = (p1 - before) * 0.5f;
        m1 = (after - p0) * 0.5f;
    }
}
