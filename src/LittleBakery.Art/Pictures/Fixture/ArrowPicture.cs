using SkiaSharp;

namespace LittleBakery.Art.Pictures.Fixture;

/// <summary>A fat arrow pointing right; lopsided on purpose so a flipped drawing is easy to spot.</summary>
internal static class ArrowPicture
{
    public static PictureRecipe Recipe { get; } = new(128, 128, Paint);

    private static void Paint(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        SKPoint P(float x, float y) => new(x * s, y * s);
        SKPoint[] corners =
        [
            P(0.12f, 0.4f), P(0.56f, 0.4f), P(0.56f, 0.2f), P(0.9f, 0.5f),
            P(0.56f, 0.8f), P(0.56f, 0.6f), P(0.12f, 0.6f),
        ];
        using var arrow = Style.RoundedPolygon(corners, s * 0.05f);
        Style.SoftShape(canvas, arrow, Style.Sky, shadow: true);

        // A dot on the upper tail only, so upside-down is visible too.
        using var dot = Style.Circle(P(0.24f, 0.47f), s * 0.045f);
        Style.SoftShape(canvas, dot, Style.White, outlineWidth: 0f, highlight: 0f);
    }
}
