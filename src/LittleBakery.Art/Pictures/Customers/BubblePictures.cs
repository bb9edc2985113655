using SkiaSharp;

namespace LittleBakery.Art.Pictures.Customers;

/// <summary>
/// Speech bubbles: the customer's order bubble (tail to the right, towards the face) and the play scenes'
/// order window (tail up, towards its button). White card, a strawberry outline, a dotted stitch inside.
/// </summary>
internal static class BubblePictures
{
    public static readonly SKColor Edge = new(0xE9, 0x86, 0xA2);
    private static readonly SKColor Stitch = new(0xFF, 0xC2, 0xD1);

    public static PictureRecipe OrderBubble { get; } = new(640, 448, PaintOrderBubble);

    public static PictureRecipe OrderWindow { get; } = new(540, 420, PaintOrderWindow);

    private static void PaintOrderBubble(SKCanvas canvas, PaintContext context)
    {
        var body = new SKRect(22f, 22f, 556f, 414f);
        using var shape = BubbleShape(body, 58f, b =>
        {
            // The tail leaves the right side high up and points up-right, where the customer's face is.
            b.LineTo(body.Right, 196f);
            b.QuadTo(body.Right + 34f, 182f, 628f, 148f);
            b.QuadTo(body.Right + 30f, 236f, body.Right, 270f);
        }, TailSide.Right);
        Paint(canvas, shape, body, 58f, 7f);
    }

    private static void PaintOrderWindow(SKCanvas canvas, PaintContext context)
    {
        var body = new SKRect(14f, 62f, 526f, 404f);
        using var shape = BubbleShape(body, 48f, b =>
        {
            // The tail points up at the button above the window.
            b.LineTo(62f, body.Top);
            b.QuadTo(76f, body.Top - 22f, 86f, 6f);
            b.QuadTo(104f, body.Top - 20f, 138f, body.Top);
        }, TailSide.Top);
        Paint(canvas, shape, body, 48f, 6f);
    }

    private enum TailSide
    {
        Top,
        Right,
    }

    /// <summary>A rounded card with the tail drawn into its outline on one side, so card and tail are one shape.</summary>
    private static SKPath BubbleShape(SKRect r, float radius, Action<SKPathBuilder> tail, TailSide side)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(r.Left + radius, r.Top);
        if (side == TailSide.Top)
        {
            tail(b);
        }

        b.LineTo(r.Right - radius, r.Top);
        b.QuadTo(r.Right, r.Top, r.Right, r.Top + radius);
        if (side == TailSide.Right)
        {
            tail(b);
        }

        b.LineTo(r.Right, r.Bottom - radius);
        b.QuadTo(r.Right, r.Bottom, r.Right - radius, r.Bottom);
        b.LineTo(r.Left + radius, r.Bottom);
        b.QuadTo(r.Left, r.Bottom, r.Left, r.Bottom - radius);
        b.LineTo(r.Left, r.Top + radius);
        b.QuadTo(r.Left, r.Top, r.Left + radius, r.Top);
        b.Close();
        return b.Detach();
    }

    private static void Paint(SKCanvas canvas, SKPath shape, SKRect body, float radius, float outline)
    {
        Style.DropShadow(canvas, shape, 160f);
        using (var fill = SKShader.CreateLinearGradient(
            new SKPoint(0f, body.Top),
            new SKPoint(0f, body.Bottom),
            [Style.White, new SKColor(0xFF, 0xF8, 0xF0)],
            [0f, 1f],
            SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = fill })
        {
            canvas.DrawPath(shape, paint);
        }

        // A dotted stitch inside the edge: the bubble reads as a little order card.
        var inset = body;
        inset.Inflate(-16f, -16f);
        using (var stitch = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 5f,
            StrokeCap = SKStrokeCap.Round,
            Color = Stitch,
            PathEffect = SKPathEffect.CreateDash([0.1f, 16f], 0f),
        })
        {
            canvas.DrawRoundRect(inset, radius - 14f, radius - 14f, stitch);
        }

        using var line = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = outline,
            StrokeJoin = SKStrokeJoin.Round,
            Color = Edge,
        };
        canvas.DrawPath(shape, line);
    }
}
