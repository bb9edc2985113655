/*
 * Holds two painters for the shop pop-up, each wrapped in a recipe that fixes its picture size.
 * Both place their shapes as fractions of the picture and rely on paint order alone for depth, so
 * moving a draw call changes what covers what.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Shell.Bars;

/// <summary>The shop pop-up's pictures: a heap of coins and a little television with a play sign.</summary>
internal static class ShopPictures
{
    private static readonly SKColor Screen = new(0x5A, 0x9B, 0xE8);

    public static PictureRecipe CoinPile { get; } = new(320, 240, PaintCoinPile);

    public static PictureRecipe Video { get; } = new(144, 144, PaintVideo);

    private static void PaintCoinPile(SKCanvas canvas, PaintContext context)
    {
        var w = context.Width;
        var h = context.Height;
        Style.GroundShadow(canvas, new SKPoint(w * 0.5f, h * 0.9f), w * 0.86f, h * 0.12f);

        // Back to front, bottom to top, so the heap rises in the middle.
        (float X, float Y, float R)[] coins =
        [
            (0.2f, 0.74f, 0.15f), (0.8f, 0.74f, 0.15f), (0.36f, 0.76f, 0.16f), (0.64f, 0.76f, 0.16f),
            (0.5f, 0.74f, 0.17f), (0.28f, 0.56f, 0.15f), (0.72f, 0.56f, 0.15f), (0.5f, 0.52f, 0.17f),
            (0.38f, 0.36f, 0.15f), (0.62f, 0.36f, 0.15f), (0.5f, 0.22f, 0.16f),
        ];
        foreach (var (x, y, r) in coins)
        {
            // X follows the width and Y the height, but the radius follows the height only, which
            // keeps coins round in this 320 by 240 picture: 0.17 gives 0.17 * 240 * 1.05, about 43
            // pixels.
            Style.Coin(canvas, new SKPoint(x * w, y * h), r * h * 1.05f);
        }

        Style.Sparkle(canvas, new SKPoint(w * 0.86f, h * 0.3f), h * 0.09f, Style.Butter);
        Style.Sparkle(canvas, new SKPoint(w * 0.14f, h * 0.4f), h * 0.06f, Style.Butter);
    }

    private static void PaintVideo(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        var line = Style.CocoaGrey;
        // The antenna goes first so that the body, whose top edge is at 0.2, covers the point at
        // 0.22 where the two rods meet.
        using (var antenna = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.04f, StrokeCap = SKStrokeCap.Round, Color = line })
        {
            canvas.DrawLine(s * 0.5f, s * 0.22f, s * 0.36f, s * 0.07f, antenna);
            canvas.DrawLine(s * 0.5f, s * 0.22f, s * 0.64f, s * 0.07f, antenna);
        }

        using (var body = Style.RoundedRect(new SKRect(s * 0.1f, s * 0.2f, s * 0.9f, s * 0.84f), s * 0.12f))
        {
            Style.SoftShape(canvas, body, Style.Strawberry, shadow: true, outlineWidth: s * 0.04f);
        }

        using (var glass = Style.RoundedRect(new SKRect(s * 0.19f, s * 0.29f, s * 0.81f, s * 0.75f), s * 0.08f))
        {
            Style.SoftShape(canvas, glass, Screen, outlineWidth: s * 0.025f, outline: Style.Darker(Screen, 0.4f), highlight: 0.8f);
        }

        // The corners average to about (0.497, 0.52), which matches the middle of the glass at
        // (0.5, 0.52). Move the glass and these three points must move with it.
        SKPoint[] play = [new(s * 0.43f, s * 0.38f), new(s * 0.63f, s * 0.52f), new(s * 0.43f, s * 0.66f)];
        using var triangle = Style.RoundedPolygon(play, s * 0.03f);
        Style.SoftShape(canvas, triangle, Style.White, outlineWidth: s * 0.02f, outline: Style.Darker(Screen, 0.3f), highlight: 0f);
    }
}
