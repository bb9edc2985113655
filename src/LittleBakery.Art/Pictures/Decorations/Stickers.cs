using SkiaSharp;

namespace LittleBakery.Art.Pictures.Decorations;

/// <summary>
/// The stickers m5_01 … m5_48, 256 pictures each. 01 … 20 are the everyday ones; 21 … 48 are the more
/// wonderful ones a player buys. Stickers that share a template (see the catalogue) share a size too.
/// </summary>
internal static partial class Stickers
{
    public static readonly Action<SKCanvas, PaintContext>[] All =
    [
        // 01 … 08: candles, then a star, a heart, a flower and a butterfly.
        (c, _) => Candle(c, PinkCandle), (c, _) => Candle(c, BlueCandle), (c, _) => Candle(c, YellowCandle), (c, _) => Candle(c, MintCandle),
        (c, _) => SmileyStar(c, Style.StarYellow, false), (c, _) => Heart(c, new SKColor(0xFF, 0x5C, 0x8A)), (c, _) => Daisy(c), (c, _) => Butterfly(c, false),

        // 09 … 15: animal faces.
        (c, _) => Cat(c), (c, _) => Dog(c), (c, _) => Bunny(c), (c, _) => Bear(c), (c, _) => Panda(c), (c, _) => Fox(c), (c, _) => Frog(c),

        // 16: the first birthday topper; 17 … 22: the owl and the sky.
        (c, x) => Number(c, x, 1), (c, _) => Owl(c), (c, _) => Balloons(c), (c, _) => Sun(c), (c, _) => Cloud(c), (c, _) => Rainbow(c), (c, _) => Moon(c),

        // 23 … 31.
        (c, _) => Gift(c), (c, x) => Number(c, x, 2), (c, _) => Crown(c), (c, _) => Rocket(c), (c, _) => UnicornHorn(c), (c, _) => Snowflake(c),
        (c, _) => MusicNotes(c), (c, _) => MagicWand(c), (c, _) => SmileyStar(c, Style.CoinGold, true),

        // 32 … 40.
        (c, x) => Number(c, x, 3), (c, x) => Number(c, x, 4), (c, x) => Number(c, x, 5), (c, x) => Number(c, x, 6), (c, x) => Number(c, x, 7),
        (c, _) => Dinosaur(c), (c, _) => Butterfly(c, true), (c, _) => WingedHeart(c), (c, x) => Number(c, x, 8),

        // 41 … 48: magic candles, the unicorn, a planet, a lollipop and the last topper.
        (c, _) => Sparkler(c), (c, _) => Candle(c, GoldCandle), (c, _) => Candle(c, RainbowCandle), (c, _) => Candle(c, StarCandle),
        (c, _) => Unicorn(c), (c, _) => Planet(c), (c, _) => Lollipop(c), (c, x) => Number(c, x, 9),
    ];

    private static readonly SKColor Ink = new(0x3A, 0x24, 0x1C);
    private static readonly SKColor Cheek = new(0xFF, 0x7A, 0x9A, 120);

    // ---- the face kit ----------------------------------------------------------------------

    /// <summary>Two shiny dark eyes.</summary>
    internal static void Eyes(SKCanvas canvas, SKPoint left, SKPoint right, float r, SKColor? color = null)
    {
        foreach (var eye in new[] { left, right })
        {
            using var oval = Style.Ellipse(new SKRect(eye.X - (r * 0.85f), eye.Y - r, eye.X + (r * 0.85f), eye.Y + r));
            Style.Fill(canvas, oval, color ?? Ink);
            Style.Dot(canvas, new SKPoint(eye.X - (r * 0.28f), eye.Y - (r * 0.38f)), r * 0.36f, SKColors.White);
            Style.Dot(canvas, new SKPoint(eye.X + (r * 0.3f), eye.Y + (r * 0.35f)), r * 0.15f, SKColors.White.WithAlpha(200));
        }
    }

    internal static void Blush(SKCanvas canvas, SKPoint left, SKPoint right, float r)
    {
        DecoPaint.Glow(canvas, left, r, r * 0.62f, Cheek, r * 0.3f);
        DecoPaint.Glow(canvas, right, r, r * 0.62f, Cheek, r * 0.3f);
    }

    /// <summary>A smile as an arc under <paramref name="center"/>.</summary>
    internal static void Smile(SKCanvas canvas, SKPoint center, float width, float line, SKColor? color = null)
    {
        using var b = new SKPathBuilder();
        b.AddArc(new SKRect(center.X - (width / 2f), center.Y - (width * 0.45f), center.X + (width / 2f), center.Y + (width * 0.35f)), 20f, 140f);
        using var arc = b.Detach();
        Style.Stroke(canvas, arc, color ?? Ink, line);
    }

    /// <summary>Eyes, smile and cheeks for things that are not animals (stars, suns, clouds).</summary>
    internal static void CuteFace(SKCanvas canvas, SKPoint center, float size)
    {
        Eyes(canvas, new SKPoint(center.X - (size * 0.3f), center.Y - (size * 0.08f)), new SKPoint(center.X + (size * 0.3f), center.Y - (size * 0.08f)), size * 0.1f);
        Smile(canvas, new SKPoint(center.X, center.Y + (size * 0.08f)), size * 0.26f, size * 0.055f);
        Blush(canvas, new SKPoint(center.X - (size * 0.44f), center.Y + (size * 0.12f)), new SKPoint(center.X + (size * 0.44f), center.Y + (size * 0.12f)), size * 0.1f);
    }

    /// <summary>The house outline width for a sticker part of this size.</summary>
    internal static float Line(float size) => Style.OutlineWidth(size);
}
