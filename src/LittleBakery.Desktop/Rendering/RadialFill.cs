using System.Numerics;

namespace LittleBakery.Desktop.Rendering;

/// <summary>
/// The outline of a clockwise sweep from twelve o'clock over a picture's unit square (0,0 top-left,
/// y down), as a fan around the centre: the sweep follows the angle and meets the square's edge,
/// the way a radial fill of a gauge or a timer looks.
/// </summary>
public static class RadialFill
{
    /// <summary>The most points <see cref="Build"/> writes: centre, start, four corners, end.</summary>
    public const int MaxPoints = 7;

    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>
    /// Writes the fan into <paramref name="points"/>: [0] is the centre, then the rim from the top middle
    /// clockwise to the end of the sweep. Returns how many points were written (0 when nothing shows).
    /// </summary>
    public static int Build(float amount, Span<Vector2> points)
    {
        if (points.Length < MaxPoints)
        {
            throw new ArgumentException($"needs room for {MaxPoints} points", nameof(points));
        }

        if (!(amount > 0f))
        {
            return 0;
        }

        amount = MathF.Min(amount, 1f);
        var end = amount * 360f;
        var n = 0;
        points[n++] = Middle;
        points[n++] = new Vector2(0.5f, 0f);

        // The corners sit at 45, 135, 225 and 315 degrees clockwise from the top.
        ReadOnlySpan<float> cornerAngles = [45f, 135f, 225f, 315f];
        for (var i = 0; i < cornerAngles.Length && cornerAngles[i] < end; i++)
        {
            points[n++] = Corner(i);
        }

        points[n++] = EdgePoint(end);
        return n;
    }

    /// <summary>Where a ray from the centre at this many degrees clockwise from the top leaves the square.</summary>
    public static Vector2 EdgePoint(float degrees)
    {
        var r = degrees * (MathF.PI / 180f);
        var d = new Vector2(MathF.Sin(r), -MathF.Cos(r));
        var reach = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return Middle + (d * reach);
    }

    private static Vector2 Corner(int i) => i switch
    {
        0 => new Vector2(1f, 0f),
        1 => new Vector2(1f, 1f),
        2 => new Vector2(0f, 1f),
        _ => new Vector2(0f, 0f),
    };
}
