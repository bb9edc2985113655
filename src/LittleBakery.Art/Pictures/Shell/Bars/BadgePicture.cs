/*
 * Draws the badge as layers from back to front: two tails, the rosette over their upper ends, then
 * a darker disc with a pale rim and a sparkle. Every length is a fraction of the shorter side, so
 * a new recipe size scales the whole badge. The order matters, because the rosette has to hide the
 * flat tops of the tails.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Shell.Bars;

/// <summary>The level badge: a sky-blue rosette with two ribbon tails; the level number is written over its middle.</summary>
internal static class BadgePicture
{
    public static PictureRecipe Recipe { get; } = new(160, 160, Paint);

    private static void Paint(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        var c = new SKPoint(s * 0.5f, s * 0.44f);

        foreach (var side in new[] { -1f, 1f })
        {
            var x = c.X + (side * s * 0.16f);
            // The fourth point is the notch: at s = 160 it lies at y = 137.6, between two tips at
            // 152.
            SKPoint[] tail =
            [
                new(x - (s * 0.1f), c.Y + (s * 0.14f)),
                new(x + (s * 0.1f), c.Y + (s * 0.14f)),
                new(x + (side * s * 0.06f) + (s * 0.09f), s * 0.95f),
                new(x + (side * s * 0.06f), s * 0.86f),
                new(x + (side * s * 0.06f) - (s * 0.09f), s * 0.95f),
            ];
            using var path = Style.RoundedPolygon(tail, s * 0.02f);
            Style.SoftShape(canvas, path, Style.Strawberry, outlineWidth: s * 0.03f, highlight: 0f);
        }

        using (var rosette = Style.Cloud(c, s * 0.37f, 14, 0.1f))
        {
            Style.SoftShape(canvas, rosette, Style.Sky, shadow: true, outlineWidth: s * 0.035f, highlight: 0.4f);
        }

        using (var inner = Style.Circle(c, s * 0.29f))
        {
            Style.SoftShape(canvas, inner, Style.Darker(Style.Sky, 0.2f), outlineWidth: s * 0.025f, outline: Style.White.WithAlpha(230), highlight: 0f);
        }

        Style.Sparkle(canvas, c + new SKPoint(s * 0.22f, -s * 0.24f), s * 0.08f);
    }
}
