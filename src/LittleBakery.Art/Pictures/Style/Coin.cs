/*
 * Draws a coin in layers, each over the last: disc, inner ring, star, then a sparkle. Sizes are
 * fractions of the radius, so the proportions hold at different scales. Sparkle also works alone
 * on other pictures.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures;

/// <summary>The game's coin: a fat gold disc with a raised star.</summary>
public static partial class Style
{
    public static void Coin(SKCanvas canvas, SKPoint center, float radius, bool shadow = false)
    {
        var rim = Darker(CoinGold, 0.3f);
        using (var disc = Circle(center, radius))
        {
            SoftShape(canvas, disc, CoinGold, shadow, OutlineWidth(radius * 2f), rim);
        }

        using (var ring = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = radius * 0.07f,
            Color = Darker(CoinGold, 0.12f),
        })
        {
            canvas.DrawCircle(center, radius * 0.74f, ring);
        }

        // Sits 3 % of the radius low; at radius 100 its tips reach 44 from its centre, well inside
        // the ring's inner edge at 70.5.
        using (var star = Star(center + new SKPoint(0, radius * 0.03f), radius * 0.44f, 5, 0.48f, radius * 0.05f))
        {
            SoftShape(canvas, star, Lighter(CoinGold, 0.35f), false, radius * 0.06f, Darker(CoinGold, 0.2f), 0f);
        }

        Sparkle(canvas, center + new SKPoint(radius * 0.5f, -radius * 0.52f), radius * 0.26f);
    }

    /// <summary>A four-pointed twinkle, for shine on gold, glass and magic things.</summary>
    public static void Sparkle(SKCanvas canvas, SKPoint center, float radius, SKColor? color = null)
    {
        // The low inner ratio gives thin rays, and without a corner radius they stay sharp.
        using var path = Star(center, radius, 4, 0.28f);
        using var paint = new SKPaint { IsAntialias = true, Color = color ?? SKColors.White.WithAlpha(235) };
        canvas.DrawPath(path, paint);
    }
}
