using SkiaSharp;

namespace LittleBakery.Art.Pictures;

/// <summary>Plain fills, strokes and dots, so every painter draws them with the same paint settings (all in pixels).</summary>
public static partial class Style
{
    /// <summary>A flat fill with no outline.</summary>
    internal static void Fill(SKCanvas canvas, SKPath path, SKColor color, bool antialias = true)
    {
        using var paint = new SKPaint { IsAntialias = antialias, Color = color };
        canvas.DrawPath(path, paint);
    }

    /// <summary>Only the outline of a path, with round ends and joins.</summary>
    internal static void Stroke(SKCanvas canvas, SKPath path, SKColor color, float width)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
            Color = color,
        };
        canvas.DrawPath(path, paint);
    }

    internal static void Line(SKCanvas canvas, SKPoint from, SKPoint to, SKColor color, float width)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            Color = color,
        };
        canvas.DrawLine(from, to, paint);
    }

    internal static void Dot(SKCanvas canvas, SKPoint center, float radius, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawCircle(center, radius, paint);
    }

    /// <summary>Unions several paths into one outline (each input is disposed).</summary>
    internal static SKPath Union(params SKPath[] parts)
    {
        var shape = parts[0];
        foreach (var part in parts.Skip(1))
        {
            using var previous = shape;
            shape = previous.Op(part, SKPathOp.Union) ?? throw new InvalidOperationException("shapes could not be merged");
            part.Dispose();
        }

        return shape;
    }
}
