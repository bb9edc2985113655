/*
 * Paints the intro's wide backdrop and its square logo card, each through a recipe that joins a
 * pixel size to a paint method. The two are separate pictures that meet only in the backdrop's
 * clear middle. Lengths are fractions of the context's size, and later shapes cover earlier ones,
 * so the order of the calls is the order of the layers.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Shell.Home;

/// <summary>The intro: a soft pink-and-cream backdrop with faint sprinkles, and the bakery's logo card.</summary>
internal static class IntroPictures
{
    private static readonly SKColor Blush = new(0xFF, 0xD3, 0xE0);
    private static readonly SKColor CardEdge = new(0xFF, 0x7F, 0xA3);

    public static PictureRecipe Background { get; } = new(1280, 720, PaintBackground);

    public static PictureRecipe Card { get; } = new(512, 512, PaintCard);

    private static void PaintBackground(SKCanvas canvas, PaintContext context)
    {
        float w = context.Width;
        float h = context.Height;
        // At 1280 by 720 the radius is 768 and a corner lies about 734 from the centre, so the
        // glow reaches nearly full Blush right in the corners.
        using (var glow = SKShader.CreateRadialGradient(new SKPoint(w / 2f, h / 2f), w * 0.6f, [Style.Cream, Style.Mix(Style.Cream, Blush, 0.5f), Blush], [0f, 0.5f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = glow })
        {
            canvas.DrawRect(context.Bounds, paint);
        }

        // Sprinkles everywhere but the middle, where the card goes.
        HomePaint.Sprinkles(canvas, context.Bounds, 260, h * 0.028f, 3, alpha: 150, keep: p =>
        {
            // Offsets are in units of the clear circle's radius, about 302 pixels, so a sum above
            // 1 lies outside it. A point 260 above the centre gives 0.74 and is refused.
            var dx = (p.X - (w / 2f)) / (h * 0.42f);
            var dy = (p.Y - (h / 2f)) / (h * 0.42f);
            return (dx * dx) + (dy * dy) > 1f;
        });
    }

    private static void PaintCard(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        var card = new SKRect(s * 0.05f, s * 0.04f, s * 0.95f, s * 0.92f);
        using (var shape = Style.RoundedRect(card, s * 0.14f))
        {
            Style.SoftShape(canvas, shape, Style.Cream, shadow: true, outlineWidth: s * 0.035f, outline: Style.Darker(CardEdge, 0.35f), highlight: 0.4f);
        }

        // A stitched pink border inside the edge.
        using (var inner = Style.RoundedRect(new SKRect(card.Left + (s * 0.04f), card.Top + (s * 0.04f), card.Right - (s * 0.04f), card.Bottom - (s * 0.04f)), s * 0.11f))
        using (var stitch = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = s * 0.014f,
            StrokeCap = SKStrokeCap.Round,
            Color = CardEdge,
            PathEffect = SKPathEffect.CreateDash([s * 0.03f, s * 0.025f], 0f),
        })
        {
            // Round caps lengthen a dash by half the stroke width at both ends, so 0.03 on and
            // 0.025 off show as about 0.044 of thread and 0.011 of gap.
            canvas.DrawPath(inner, stitch);
        }

        HomePaint.Cupcake(canvas, new SKRect(s * 0.31f, s * 0.11f, s * 0.69f, s * 0.53f), HomePaint.Frosting, seed: 21);

        // The name sits high enough that the tail of the "y" stays inside the stitching.
        var bold = context.Fonts.Bold;
        Style.OutlinedText(canvas, "Little", new SKPoint(s * 0.5f, s * 0.615f), s * 0.115f, bold, CardEdge, Style.Darker(CardEdge, 0.5f), 0.16f, s * 0.7f);
        Style.OutlinedText(canvas, "Bakery", new SKPoint(s * 0.5f, s * 0.735f), s * 0.145f, bold, Style.Cocoa, Style.Cream, 0.12f, s * 0.72f);
    }
}
