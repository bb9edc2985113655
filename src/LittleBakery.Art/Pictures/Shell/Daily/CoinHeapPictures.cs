/*
 * Builds recipes for a lone coin and for five heap sizes, the latter from a table of coin
 * positions. Heap picks a table row by day when its painter runs, and PaintHeap derives the ground
 * shadow from that row before drawing the coins in table order.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Shell.Daily;

/// <summary>The coins of the calendar: heaps that grow from one coin on day 1 to a sparkling pile on day 5.</summary>
internal static class CoinHeapPictures
{
    // Back to front: (x, y, radius) as fractions of the picture.
    private static readonly (float X, float Y, float R)[][] Heaps =
    [
        [(0.5f, 0.5f, 0.34f)],
        [(0.37f, 0.57f, 0.27f), (0.63f, 0.45f, 0.27f)],
        [(0.31f, 0.63f, 0.23f), (0.69f, 0.63f, 0.23f), (0.5f, 0.39f, 0.23f)],
        [(0.23f, 0.7f, 0.19f), (0.5f, 0.72f, 0.19f), (0.77f, 0.7f, 0.19f), (0.36f, 0.5f, 0.19f), (0.64f, 0.5f, 0.19f), (0.5f, 0.3f, 0.19f)],
        [
            (0.17f, 0.76f, 0.15f), (0.39f, 0.78f, 0.15f), (0.61f, 0.78f, 0.15f), (0.83f, 0.76f, 0.15f),
            (0.28f, 0.6f, 0.15f), (0.5f, 0.62f, 0.15f), (0.72f, 0.6f, 0.15f),
            (0.39f, 0.44f, 0.15f), (0.61f, 0.44f, 0.15f), (0.5f, 0.27f, 0.16f),
        ],
    ];

    public static PictureRecipe Single { get; } = new(128, 128, (canvas, context) =>
        Style.Coin(canvas, new SKPoint(context.Width * 0.5f, context.Height * 0.48f), context.Size * 0.4f, shadow: true));

    /// <param name="day">1 … 5.</param>
    public static PictureRecipe Heap(int day) => new(192, 192, (canvas, context) => PaintHeap(canvas, context, Heaps[Math.Clamp(day, 1, Heaps.Length) - 1], day));

    /// <summary>
    /// The row was picked with the day clamped to 1 to 5, but the day itself arrives unclamped: 9
    /// draws the last heap with all three sparkles, 0 the first with none. The coin list must not
    /// be empty, or Max throws.
    /// </summary>
    private static void PaintHeap(SKCanvas canvas, PaintContext context, (float X, float Y, float R)[] coins, int day)
    {
        var s = context.Size;
        var bottom = coins.Max(c => c.Y + c.R);
        var spread = coins.Max(c => c.X + c.R) - coins.Min(c => c.X - c.R);
        // The shadow follows the heap's real extent. On day 5 the coins span 0.02 to 0.98, so it
        // is 0.96 * 0.9 = 0.864 of the picture wide.
        Style.GroundShadow(canvas, new SKPoint(s * 0.5f, s * (bottom - 0.02f)), s * spread * 0.9f, s * 0.1f);
        foreach (var (x, y, r) in coins)
        {
            Style.Coin(canvas, new SKPoint(x * s, y * s), r * s);
        }

        // The bigger days shine more.
        if (day >= 4)
        {
            Style.Sparkle(canvas, new SKPoint(s * 0.86f, s * 0.26f), s * 0.09f, Style.Butter);
            Style.Sparkle(canvas, new SKPoint(s * 0.12f, s * 0.4f), s * 0.06f, Style.Butter);
        }

        if (day >= 5)
        {
            Style.Sparkle(canvas, new SKPoint(s * 0.8f, s * 0.08f), s * 0.05f, Style.White);
        }
    }
}
