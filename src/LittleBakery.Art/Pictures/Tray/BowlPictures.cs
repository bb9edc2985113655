using SkiaSharp;

namespace LittleBakery.Art.Pictures.Tray;

/// <summary>
/// The mixing bowl of batter in three layers that share one frame: its inside (behind), the batter (a level pool
/// that the scene slides about while the bowl tilts) and its outside with the rolled rim (in front). Mint with a
/// white band, so it stands out from the strawberry tin and the pink cloth. The pivot is the frame's middle.
/// </summary>
internal static class BowlPictures
{
    public const int Width = 640;
    public const int Height = 440;

    /// <summary>The rim's oval; its right end is the pouring lip.</summary>
    public static readonly SKRect RimOuter = new(30f, 44f, 610f, 184f);

    public static readonly SKColor Body = new(0x8F, 0xDB, 0xB4);

    public static PictureRecipe Front { get; } = new(Width, Height, PaintFront);

    public static PictureRecipe Back { get; } = new(Width, Height, PaintBack);

    public static PictureRecipe Batter { get; } = new(Width, Height, PaintBatter);

    public static PictureRecipe Shadow { get; } = new(256, 96, PaintShadow);

    private static SKRect RimInner
    {
        get
        {
            var rim = RimOuter.Width * 0.024f;
            var rx = (RimOuter.Width / 2f) - rim;
            var ry = (RimOuter.Height / 2f) * rx / (RimOuter.Width / 2f);
            return new SKRect(RimOuter.MidX - rx, RimOuter.MidY - ry, RimOuter.MidX + rx, RimOuter.MidY + ry);
        }
    }

    private static float Stroke => 7f;

    private static void PaintBack(SKCanvas canvas, PaintContext context)
    {
        var inner = RimInner;
        using var opening = Style.Ellipse(inner);
        var inside = Style.Lighter(Body, 0.55f);
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0f, inner.Top),
            new SKPoint(0f, inner.Bottom),
            [Style.Darker(inside, 0.18f), inside, Style.Lighter(inside, 0.4f)],
            [0f, 0.55f, 1f],
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(opening, paint);
        Style.Stroke(canvas, opening, Style.OutlineFor(Body), Stroke);
    }

    private static void PaintBatter(SKCanvas canvas, PaintContext context)
    {
        // Lower down, where the bowl is narrower: tipped, the scene slides the pool towards the lip and up,
        // and it must stay inside the rim.
        var pool = new SKRect(RimOuter.MidX - 215f, 123f, RimOuter.MidX + 215f, 227f);
        BatterPaint.Surface(canvas, pool, 5f);
    }

    private static void PaintFront(SKCanvas canvas, PaintContext context)
    {
        var rim = RimOuter;
        var foot = new SKRect(230f, 384f, 410f, 414f);
        using (var footPath = Style.Capsule(foot))
        {
            Style.SoftShape(canvas, footPath, Style.Darker(Body, 0.12f), outlineWidth: Stroke, outline: Style.OutlineFor(Body), highlight: 0f);
        }

        using var silhouette = Silhouette(rim);
        using var withRim = silhouette.Op(Ellipse(rim), SKPathOp.Union) ?? throw new InvalidOperationException("the bowl could not be shaped");
        using var opening = Style.Ellipse(RimInner);
        using var outside = withRim.Op(opening, SKPathOp.Difference) ?? throw new InvalidOperationException("the bowl could not be opened");
        Style.SoftShape(canvas, outside, Body, outlineWidth: 0f, highlight: 0f);

        canvas.Save();
        canvas.ClipPath(outside, antialias: true);

        // A white band round the belly, bending with the bowl.
        using (var band = new SKPathBuilder())
        {
            band.MoveTo(rim.Left - 10f, rim.MidY + 70f);
            band.QuadTo(new SKPoint(rim.MidX, rim.MidY + 190f), new SKPoint(rim.Right + 10f, rim.MidY + 70f));
            band.LineTo(rim.Right + 10f, rim.MidY + 110f);
            band.QuadTo(new SKPoint(rim.MidX, rim.MidY + 232f), new SKPoint(rim.Left - 10f, rim.MidY + 110f));
            band.Close();
            using var bandPath = band.Detach();
            Style.Fill(canvas, bandPath, Style.White.WithAlpha(235));
            using var hearts = new SKPaint { IsAntialias = true, Color = Style.Strawberry };
            for (var i = -3; i <= 3; i++)
            {
                var u = i / 4f;
                var x = rim.MidX + (u * rim.Width * 0.5f);
                var y = rim.MidY + 90f + (120f * (1f - (u * u)) * 0.5f) + 6f;
                using var heart = Style.Heart(new SKRect(x - 11f, y - 10f, x + 11f, y + 10f));
                canvas.DrawPath(heart, hearts);
            }
        }

        // Round shading: darker towards the sides and the bottom, one shine on the upper left.
        using (var side = SKShader.CreateLinearGradient(
            new SKPoint(rim.Left, 0f),
            new SKPoint(rim.Right, 0f),
            [Style.Darker(Body, 0.16f).WithAlpha(160), Body.WithAlpha(0), Body.WithAlpha(0), Style.Darker(Body, 0.2f).WithAlpha(190)],
            [0f, 0.25f, 0.68f, 1f],
            SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = side })
        {
            canvas.DrawRect(0f, 0f, Width, Height, paint);
        }

        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10f))
        using (var shine = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(130), MaskFilter = blur })
        {
            canvas.Save();
            canvas.Translate(150f, 230f);
            canvas.RotateDegrees(-50f);
            canvas.DrawOval(SKPoint.Empty, new SKSize(56f, 20f), shine);
            canvas.Restore();
        }

        canvas.Restore();

        // The rolled rim, lighter, all the way round the opening.
        using (var ring = Ellipse(rim))
        using (var ringShape = ring.Op(opening, SKPathOp.Difference))
        {
            Style.Fill(canvas, ringShape!, Style.Lighter(Body, 0.5f));
        }

        Style.Stroke(canvas, outside, Style.OutlineFor(Body), Stroke);
    }

    /// <summary>The bowl's outline from one end of the rim down round the belly to the other.</summary>
    private static SKPath Silhouette(SKRect rim)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(rim.Left, rim.MidY);
        b.CubicTo(new SKPoint(rim.Left, rim.MidY + 180f), new SKPoint(rim.Left + 110f, 392f), new SKPoint(rim.MidX - 90f, 392f));
        b.LineTo(rim.MidX + 90f, 392f);
        b.CubicTo(new SKPoint(rim.Right - 110f, 392f), new SKPoint(rim.Right, rim.MidY + 180f), new SKPoint(rim.Right, rim.MidY));
        b.Close();
        return b.Detach();
    }

    private static SKPath Ellipse(SKRect r) => Style.Ellipse(r);

    private static void PaintShadow(SKCanvas canvas, PaintContext context) =>
        Style.GroundShadow(canvas, context.Center, context.Width * 0.8f, context.Height * 0.55f);
}
