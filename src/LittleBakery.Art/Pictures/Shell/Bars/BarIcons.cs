/*
 * Paints three small icons, each through a recipe that hands its method a cleared canvas and the
 * size. Coordinates are fractions of the shorter side, so the icons scale with their recipes. The
 * cake and the customer are stacked from back to front, and many shapes rely on a later one to
 * cover their ends or edges, so the drawing order is part of the picture.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Shell.Bars;

/// <summary>The icons in front of the bar's values: a coin, a cake (coins earned today) and a customer.</summary>
internal static class BarIcons
{
    private static readonly SKColor Sponge = new(0xF6, 0xC9, 0x8A);
    private static readonly SKColor Cherry = new(0xE8, 0x3A, 0x55);
    private static readonly SKColor Skin = new(0xF8, 0xC8, 0xA0);
    private static readonly SKColor Hair = new(0x8B, 0x5A, 0x3C);

    public static PictureRecipe Coin { get; } = new(128, 128, PaintCoin);

    public static PictureRecipe Cake { get; } = new(128, 128, PaintCake);

    public static PictureRecipe Customer { get; } = new(128, 128, PaintCustomer);

    /// <summary>
    /// The centre sits a little above the middle: at 128 pixels the circle runs from about y = 9 to
    /// 111, which leaves more room below for the shadow.
    /// </summary>
    private static void PaintCoin(SKCanvas canvas, PaintContext context) =>
        Style.Coin(canvas, new SKPoint(context.Width / 2f, context.Height * 0.47f), context.Size * 0.4f, shadow: true);

    private static void PaintCake(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        // Turns fractions of the side into pixels; R(0.1f, 0.78f, 0.9f, 0.92f) at 128 spans x from
        // 12.8 to 115.2.
        SKRect R(float l, float t, float r, float b) => new(l * s, t * s, r * s, b * s);

        using (var plate = Style.Ellipse(R(0.1f, 0.78f, 0.9f, 0.92f)))
        {
            Style.SoftShape(canvas, plate, Style.White, shadow: true, outlineWidth: s * 0.035f, outline: Style.CocoaGrey, highlight: 0f);
        }

        using (var sponge = Style.RoundedRect(R(0.16f, 0.42f, 0.84f, 0.84f), s * 0.08f))
        {
            Style.SoftShape(canvas, sponge, Sponge, outlineWidth: s * 0.04f);
        }

        // A strawberry layer through the middle.
        using (var layer = new SKPaint { IsAntialias = true, Color = Style.Strawberry })
        {
            canvas.DrawRect(R(0.18f, 0.6f, 0.82f, 0.67f), layer);
        }

        // Cream on top with three drips.
        using (var cream = new SKPathBuilder())
        {
            cream.MoveTo(0.14f * s, 0.5f * s);
            cream.CubicTo(0.14f * s, 0.32f * s, 0.86f * s, 0.32f * s, 0.86f * s, 0.5f * s);
            // The dome ends at its right edge, so the drips run from right to left to keep one
            // unbroken outline. Depth is a control point, not the tip: a curve from 0.5 with depth
            // 0.62 only reaches 0.25 * 0.5 + 0.75 * 0.62 = 0.59.
            foreach (var (x, depth) in new[] { (0.74f, 0.62f), (0.5f, 0.58f), (0.28f, 0.64f) })
            {
                cream.LineTo((x + 0.06f) * s, 0.5f * s);
                cream.CubicTo((x + 0.06f) * s, depth * s, (x - 0.06f) * s, depth * s, (x - 0.06f) * s, 0.5f * s);
            }

            cream.Close();
            using var path = cream.Detach();
            Style.SoftShape(canvas, path, Style.White, outlineWidth: s * 0.035f, outline: Style.CocoaGrey, highlight: 0.6f);
        }

        using (var stalk = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.035f, StrokeCap = SKStrokeCap.Round, Color = Style.Darker(Style.Mint, 0.45f) })
        {
            // The lower end, at 0.22, lies inside the cherry, which starts at 0.17 and is drawn
            // next to cover it.
            canvas.DrawLine(0.5f * s, 0.22f * s, 0.58f * s, 0.1f * s, stalk);
        }

        using var cherry = Style.Circle(new SKPoint(0.5f * s, 0.27f * s), s * 0.1f);
        Style.SoftShape(canvas, cherry, Cherry, outlineWidth: s * 0.035f);
    }

    private static void PaintCustomer(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        SKPoint P(float x, float y) => new(x * s, y * s);

        // Shoulders, then the head over them.
        using (var body = Style.RoundedRect(new SKRect(0.16f * s, 0.62f * s, 0.84f * s, 1.1f * s), s * 0.24f))
        {
            // The body reaches down to 1.1, past the canvas, so the clip cuts it off flat at 0.93
            // instead of showing its round lower end. Restore lifts the clip again before the head
            // is drawn.
            canvas.Save();
            canvas.ClipRect(new SKRect(0f, 0f, s, 0.93f * s));
            Style.SoftShape(canvas, body, Style.Sky, outlineWidth: s * 0.04f);
            canvas.Restore();
        }

        using (var head = Style.Circle(P(0.5f, 0.42f), s * 0.24f))
        {
            Style.SoftShape(canvas, head, Skin, shadow: true, outlineWidth: s * 0.04f);
        }

        // Hair: a cap over the top of the head with a fringe.
        using (var hair = new SKPathBuilder())
        {
            // Runs over the head from left to right, then back along the fringe, which parts at x
            // = 0.46. Both ends lie 0.01 outside the head's circle, so no skin shows beside the
            // hair there.
            hair.MoveTo(P(0.25f, 0.44f));
            hair.CubicTo(P(0.22f, 0.1f), P(0.78f, 0.1f), P(0.75f, 0.44f));
            hair.CubicTo(P(0.68f, 0.3f), P(0.52f, 0.34f), P(0.46f, 0.27f));
            hair.CubicTo(P(0.4f, 0.34f), P(0.3f, 0.32f), P(0.25f, 0.44f));
            hair.Close();
            using var path = hair.Detach();
            Style.SoftShape(canvas, path, Hair, outlineWidth: s * 0.035f, highlight: 0.5f);
        }

        // The face comes after the hair so that nothing covers it; eyes and cheeks mirror each
        // other around x = 0.5.
        using var ink = new SKPaint { IsAntialias = true, Color = Style.Darker(Hair, 0.4f) };
        canvas.DrawCircle(P(0.41f, 0.45f), s * 0.03f, ink);
        canvas.DrawCircle(P(0.59f, 0.45f), s * 0.03f, ink);
        using var cheeks = new SKPaint { IsAntialias = true, Color = Style.Strawberry.WithAlpha(120) };
        canvas.DrawCircle(P(0.35f, 0.52f), s * 0.04f, cheeks);
        canvas.DrawCircle(P(0.65f, 0.52f), s * 0.04f, cheeks);
        using var smile = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.03f, StrokeCap = SKStrokeCap.Round, Color = ink.Color };
        using var mouth = new SKPathBuilder();
        mouth.MoveTo(P(0.42f, 0.53f));
        // The control point lies lower than the ends, which bends the line into a smile; its
        // lowest point is halfway, at 0.57.
        mouth.QuadTo(P(0.5f, 0.61f), P(0.58f, 0.53f));
        using var mouthPath = mouth.Detach();
        canvas.DrawPath(mouthPath, smile);
    }
}
