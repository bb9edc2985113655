using SkiaSharp;

namespace LittleBakery.Art.Pictures.Decorations;

internal enum CakeShape
{
    Round,
    Star,
    Heart,
}

/// <summary>
/// A cake seen a little from the front: a flat top squashed into perspective and a straight side band
/// below it. Bases and creams share one framing, so a cream laid exactly over its base fits it.
/// </summary>
internal sealed class CakeForm : IDisposable
{
    public const int Side = 512;

    /// <summary>How much the top is squashed by looking at it from the front.</summary>
    public const float Squash = 0.5f;

    /// <summary>Half the width of the round top; the star and the heart are sized to look as big.</summary>
    public const float HalfWidth = 208f;

    /// <summary>Height of the side band.</summary>
    public const float Height = 140f;

    /// <summary>Where the middle of the top face sits in the 512 picture.</summary>
    public static readonly SKPoint TopCenter = new(256f, 186f);

    private const int RimSamples = 720;

    private CakeForm(CakeShape shape, SKPath top)
    {
        Shape = shape;
        Top = top;
        Rim = Sample(top, RimSamples);
        Body = Sweep(Rim, Height);
    }

    public CakeShape Shape { get; }

    /// <summary>The top face as seen.</summary>
    public SKPath Top { get; }

    /// <summary>The whole cake's silhouette: the top swept down by <see cref="Height"/>.</summary>
    public SKPath Body { get; }

    /// <summary>Points round the top face's edge, clockwise on screen.</summary>
    public SKPoint[] Rim { get; }

    public static CakeForm Of(CakeShape shape) => new(shape, TopPath(shape));

    /// <summary>Outward normal of the rim at point <paramref name="i"/> (screen space, y down).</summary>
    public SKPoint Normal(int i)
    {
        var a = Rim[(i + Rim.Length - 1) % Rim.Length];
        var b = Rim[(i + 1) % Rim.Length];
        var d = b - a;
        var length = Math.Max(d.Length, 1e-4f);
        return new SKPoint(d.Y / length, -d.X / length);
    }

    /// <summary>True where the side below the rim faces the viewer.</summary>
    public bool FacesFront(int i) => Normal(i).Y > 0.02f;

    /// <summary>Maps a point of the flat top (origin in the middle, unsquashed) to the picture.</summary>
    public static SKPoint OnTop(float x, float y, float lift = 0f) =>
        new(TopCenter.X + x, TopCenter.Y + (y * Squash) - lift);

    public void Dispose()
    {
        Top.Dispose();
        Body.Dispose();
    }

    private static SKPath TopPath(CakeShape shape)
    {
        SKPath flat = shape switch
        {
            CakeShape.Round => Style.Circle(SKPoint.Empty, HalfWidth),
            CakeShape.Star => Style.Star(new SKPoint(0f, 14f), HalfWidth * 1.08f, 5, 0.56f, HalfWidth * 0.16f),
            _ => Style.Heart(new SKRect(-HalfWidth * 1.06f, -HalfWidth * 0.92f, HalfWidth * 1.06f, HalfWidth * 1.02f)),
        };
        using (flat)
        {
            var place = SKMatrix.CreateTranslation(TopCenter.X, TopCenter.Y).PreConcat(SKMatrix.CreateScale(1f, Squash));
            using var b = new SKPathBuilder();
            b.AddPath(flat, in place, SKPathAddMode.Append);
            return b.Detach();
        }
    }

    private static SKPoint[] Sample(SKPath path, int count)
    {
        using var measure = new SKPathMeasure(path, true);
        var length = measure.Length;
        var points = new SKPoint[count];
        for (var i = 0; i < count; i++)
        {
            measure.GetPosition(length * i / count, out points[i]);
        }

        // Clockwise on screen (y down), so that (dy, -dx) points outwards.
        var area = 0f;
        for (var i = 0; i < count; i++)
        {
            var p = points[i];
            var q = points[(i + 1) % count];
            area += (p.X * q.Y) - (q.X * p.Y);
        }

        if (area < 0f)
        {
            Array.Reverse(points);
        }

        return points;
    }

    /// <summary>The region the top covers while sliding down by <paramref name="depth"/>.</summary>
    private static SKPath Sweep(SKPoint[] rim, float depth)
    {
        using var b = new SKPathBuilder();
        b.FillType = SKPathFillType.Winding;

        // The rim rather than the top path itself: every piece must wind the same way, or overlaps cancel.
        b.AddPoly(rim, close: true);
        b.AddPoly([.. rim.Select(p => new SKPoint(p.X, p.Y + depth))], close: true);
        for (var i = 0; i < rim.Length; i++)
        {
            var p = rim[i];
            var q = rim[(i + 1) % rim.Length];

            // Only edges that face the front sweep new ground; each quad is wound the same way.
            if (q.X >= p.X)
            {
                continue;
            }

            b.MoveTo(p);
            b.LineTo(p.X, p.Y + depth);
            b.LineTo(q.X, q.Y + depth);
            b.LineTo(q);
            b.Close();
        }

        using var raw = b.Detach();
        return raw.Simplify() ?? throw new InvalidOperationException("cake outline could not be simplified");
    }
}
