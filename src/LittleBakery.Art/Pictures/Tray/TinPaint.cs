using SkiaSharp;

namespace LittleBakery.Art.Pictures.Tray;

/// <summary>
/// A round cake tin with straight sides, seen from above and in front, in pieces that are drawn in layers:
/// the inside (behind what is in it), then what is in it, then the front wall and rolled rim.
/// </summary>
/// <param name="Center">Middle of the rim's oval, in pixels.</param>
/// <param name="RadiusX">Half width of the rim.</param>
/// <param name="RadiusY">Half height of the rim's oval: how far we look down into the tin.</param>
/// <param name="Depth">Height of the wall.</param>
internal readonly record struct TinPaint(SKPoint Center, float RadiusX, float RadiusY, float Depth)
{
    public static readonly SKColor Enamel = new(0xFF, 0x9C, 0xB6);
    public static readonly SKColor Inside = new(0xFF, 0xD6, 0xE0);

    public float Rim => RadiusX * 0.05f;

    public float Stroke => Math.Max(3f, RadiusX * 0.024f);

    public SKRect OuterRim => new(Center.X - RadiusX, Center.Y - RadiusY, Center.X + RadiusX, Center.Y + RadiusY);

    public SKRect InnerRim
    {
        get
        {
            var rx = RadiusX - Rim;
            var ry = RadiusY * rx / RadiusX;
            return new SKRect(Center.X - rx, Center.Y - ry, Center.X + rx, Center.Y + ry);
        }
    }

    public float BottomY => Center.Y + Depth;

    /// <summary>The oval a level surface makes <paramref name="height"/> pixels above the tin's floor.</summary>
    public SKRect LevelAt(float height)
    {
        var inner = InnerRim;
        var dy = Depth - height;
        return new SKRect(inner.Left, inner.Top + dy, inner.Right, inner.Bottom + dy);
    }

    /// <summary>The soft shadow on the table and the inside of the tin, for behind its contents.</summary>
    public void PaintBack(SKCanvas canvas)
    {
        Style.GroundShadow(canvas, new SKPoint(Center.X + (RadiusX * 0.04f), BottomY + (RadiusY * 0.82f)), RadiusX * 2.25f, RadiusY * 0.7f);
        using var inside = Style.Ellipse(InnerRim);
        var inner = InnerRim;
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0f, inner.Top),
            new SKPoint(0f, inner.Bottom),
            [Style.Darker(Inside, 0.16f), Inside, Style.Lighter(Inside, 0.3f)],
            [0f, 0.6f, 1f],
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(inside, paint);
    }

    /// <summary>The front wall with white polka dots and the rolled rim, in front of the contents.</summary>
    /// <param name="wholeRim">False leaves out the back half of the rim, for contents that rise above it.</param>
    public void PaintFront(SKCanvas canvas, bool wholeRim = true)
    {
        var outer = OuterRim;
        using var opening = Style.Ellipse(InnerRim);
        using var rimShape = wholeRim ? Style.Ellipse(outer) : FrontHalf(outer);
        using var sides = Style.Union(
            Style.RoundedRect(new SKRect(outer.Left, Center.Y, outer.Right, BottomY), 0f),
            Style.Ellipse(new SKRect(outer.Left, BottomY - RadiusY, outer.Right, BottomY + RadiusY)));
        using var front = sides.Op(opening, SKPathOp.Difference) ?? throw new InvalidOperationException("the tin's wall could not be cut");
        using var body = sides.Op(rimShape, SKPathOp.Union)!;
        using var wall = body.Op(opening, SKPathOp.Difference) ?? throw new InvalidOperationException("the tin's wall could not be cut");
        Style.SoftShape(canvas, front, Enamel, outlineWidth: 0f, highlight: 0.7f);
        Dots(canvas, front);

        // Round shading: the wall turns away at both ends.
        using (var shade = SKShader.CreateLinearGradient(
            new SKPoint(outer.Left, 0f),
            new SKPoint(outer.Right, 0f),
            [Style.Darker(Enamel, 0.18f).WithAlpha(150), Enamel.WithAlpha(0), Enamel.WithAlpha(0), Style.Darker(Enamel, 0.22f).WithAlpha(170)],
            [0f, 0.22f, 0.7f, 1f],
            SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shade })
        {
            canvas.Save();
            canvas.ClipPath(front, antialias: true);
            canvas.DrawRect(outer.Left, Center.Y, outer.Width, Depth + RadiusY, paint);
            canvas.Restore();
        }

        // The rolled rim: a lighter ring round the opening.
        using (var ring = rimShape.Op(opening, SKPathOp.Difference))
        {
            Style.Fill(canvas, ring!, Style.Lighter(Enamel, 0.55f));
        }

        Style.Stroke(canvas, wall, Style.OutlineFor(Enamel), Stroke);
    }

    private SKPath FrontHalf(SKRect oval)
    {
        using var whole = Style.Ellipse(oval);
        using var below = Style.RoundedRect(new SKRect(oval.Left - 1f, Center.Y, oval.Right + 1f, oval.Bottom + 1f), 0f);
        return whole.Op(below, SKPathOp.Intersect) ?? throw new InvalidOperationException("the rim could not be halved");
    }

    private void Dots(SKCanvas canvas, SKPath front)
    {
        canvas.Save();
        canvas.ClipPath(front, antialias: true);
        var r = RadiusX * 0.045f;
        var rows = 3;
        for (var row = 0; row < rows; row++)
        {
            var depth = Depth * (0.2f + (row * 0.3f));
            var count = 9;
            for (var i = 0; i < count; i++)
            {
                // Squeezed towards the ends, as dots on a round wall would be.
                var u = ((i + (row % 2 * 0.5f)) / (count - 0.5f) * 2f) - 1f;
                var x = Center.X + (MathF.Sin(u * MathF.PI / 2f) * RadiusX * 0.9f);
                var squeeze = MathF.Cos(u * MathF.PI / 2f);
                if (squeeze < 0.2f)
                {
                    continue;
                }

                using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(200) };
                canvas.DrawOval(new SKPoint(x, Center.Y + depth + (RadiusY * squeeze)), new SKSize(r * squeeze, r), paint);
            }
        }

        canvas.Restore();
    }
}
