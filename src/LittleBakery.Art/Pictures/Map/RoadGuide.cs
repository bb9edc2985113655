using System.Collections.Immutable;
using System.Numerics;
using LittleBakery.Engine.Tweening;

namespace LittleBakery.Art.Pictures.Map;

/// <summary>
/// Where the game lays the road and the level buttons on the map, in map units (9216 x 720, y up): the same
/// formula as the game's map layout, so the pictures keep their trees and houses off the road.
/// </summary>
internal static class RoadGuide
{
    public const int Levels = 60;
    public const float MapHeight = 720f;
    public const float PieceWidth = 1536f;

    /// <summary>Picture pixels per map unit: a 1536 x 720 piece is painted at 2048 x 960.</summary>
    public const float PixelsPerUnit = 2048f / PieceWidth;

    public static ImmutableArray<Vector2> Stops { get; } = [.. Enumerable.Range(1, Levels).Select(Level)];

    /// <summary>The road's centre line in short steps.</summary>
    public static ImmutableArray<Vector2> Line { get; } = MakeLine();

    public static Vector2 Level(int level)
    {
        var i = level - 1;
        var x = 230f + (148.5f * i);
        var y = 320f + (105f * MathF.Sin((i * 2f * MathF.PI / 7.5f) + 0.6f)) + (16f * MathF.Sin(i * 2f * MathF.PI / 3.1f));
        return new Vector2(x, y);
    }

    /// <summary>Distance in map units from a map point to the road's centre line.</summary>
    public static float Clearance(Vector2 point)
    {
        var best = float.MaxValue;
        var line = Line;
        for (var i = 0; i + 1 < line.Length; i++)
        {
            var a = line[i];
            var b = line[i + 1];

            // The line runs left to right: far stretches cannot be nearer than their x distance.
            if (MathF.Min(a.X, b.X) - point.X > best || point.X - MathF.Max(a.X, b.X) > best)
            {
                continue;
            }

            best = MathF.Min(best, DistanceToSegment(point, a, b));
        }

        return best;
    }

    /// <summary>Map point of a pixel of piece <paramref name="piece"/> (0 … 5).</summary>
    public static Vector2 ToMap(int piece, float px, float py) => new((piece * PieceWidth) + (px / PixelsPerUnit), MapHeight - (py / PixelsPerUnit));

    /// <summary>Pixel row of a map height.</summary>
    public static float RowOf(float mapY) => (MapHeight - mapY) * PixelsPerUnit;

    private static ImmutableArray<Vector2> MakeLine()
    {
        var points = Stops.Select(p => new Vector3(p, 0f)).ToArray();
        var steps = (Levels - 1) * 12;
        var line = ImmutableArray.CreateBuilder<Vector2>(steps + 3);
        var start = CatmullRom.Tangent(points, 0f);
        var end = CatmullRom.Tangent(points, 1f);
        line.Add(Stops[0] - (Vector2.Normalize(new Vector2(start.X, start.Y)) * 320f));
        for (var k = 0; k <= steps; k++)
        {
            var p = CatmullRom.PointOnPath(points, (float)k / steps);
            line.Add(new Vector2(p.X, p.Y));
        }

        line.Add(Stops[^1] + (Vector2.Normalize(new Vector2(end.X, end.Y)) * 320f));
        return line.MoveToImmutable();
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / Math.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector2.Distance(p, a + (ab * t));
    }
}
