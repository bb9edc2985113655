/*
 * Draws birthday candles from a small table of looks, and a sparkler on its own. Candle takes a
 * CandleLook and paints shadow, flame, wick, wax body, clipped pattern, drip and outline in that
 * order. Print chooses the pattern, and FlameAt builds the fire from two Teardrop paths. The looks
 * are static fields that copy Flame when the class is initialised, so their order in the source
 * matters.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Decorations;

/// <summary>
/// Print has a branch for each value and no default, so a value added here without a branch leaves
/// the body plain. Rainbow is also handled separately in Candle, for the base colour and the
/// outline.
/// </summary>
internal enum CandlePattern
{
    Stripes,
    Dots,
    Stars,
    Waves,
    Rainbow,
}

/// <summary>
/// Magic enlarges the flame to 1.2, strengthens its glow and adds twinkles. Body and Print have no
/// effect when Pattern is Rainbow, which takes its colours from RainbowBands.
/// </summary>
internal sealed record CandleLook(SKColor Body, SKColor Print, CandlePattern Pattern, bool Magic, SKColor FlameTip);

/// <summary>Birthday candles: tall and thin, a bright flame on top.</summary>
internal static partial class Stickers
{
    /// <summary>
    /// Must stay above the candles below: static fields are initialised from top to bottom, so a
    /// look placed before it would copy an empty colour.
    /// </summary>
    private static readonly SKColor Flame = new(0xFF, 0xB0, 0x2E);

    private static readonly CandleLook PinkCandle = new(new SKColor(0xFF, 0x8F, 0xB4), SKColors.White, CandlePattern.Stripes, false, Flame);
    private static readonly CandleLook BlueCandle = new(new SKColor(0x6E, 0xB8, 0xFF), SKColors.White, CandlePattern.Dots, false, Flame);
    private static readonly CandleLook YellowCandle = new(new SKColor(0xFF, 0xD8, 0x4A), new SKColor(0xFF, 0x8A, 0x3A), CandlePattern.Stars, false, Flame);
    private static readonly CandleLook MintCandle = new(new SKColor(0x7E, 0xDB, 0xB0), SKColors.White, CandlePattern.Waves, false, Flame);
    private static readonly CandleLook GoldCandle = new(Style.CoinGold, new SKColor(0xFF, 0xF2, 0xB0), CandlePattern.Stripes, true, Flame);
    private static readonly CandleLook RainbowCandle = new(SKColors.White, SKColors.White, CandlePattern.Rainbow, true, Flame);
    private static readonly CandleLook StarCandle = new(new SKColor(0xB8, 0x96, 0xFF), new SKColor(0xFF, 0xE0, 0x5A), CandlePattern.Stars, true, new SKColor(0xFF, 0x6E, 0xC8));

    private static readonly SKColor[] RainbowBands =
    [
        new(0xFF, 0x5C, 0x7A), new(0xFF, 0xA0, 0x3A), new(0xFF, 0xD8, 0x3B), new(0x5C, 0xCB, 0x6E), new(0x4E, 0xA8, 0xFF), new(0xA0, 0x6E, 0xFF),
    ];

    private static void Candle(SKCanvas canvas, CandleLook look)
    {
        var body = new SKRect(98f, 98f, 158f, 236f);
        Style.GroundShadow(canvas, new SKPoint(128f, 238f), 90f, 18f);
        FlameAt(canvas, new SKPoint(128f, 56f), look.Magic ? 1.2f : 1f, look.FlameTip, look.Magic);
        // Drawn over the flame and under the body. The plain flame ends near y 82 and the wick
        // starts at 78, so they overlap, while its foot at y 100 is hidden by the wax, which
        // begins at 98.
        Style.Line(canvas, new SKPoint(128f, 100f), new SKPoint(128f, 78f), Ink, 5f);

        using var candle = Style.RoundedRect(body, 12f);
        var fill = look.Pattern == CandlePattern.Rainbow ? RainbowBands[0] : look.Body;
        // No outline yet, because the pattern would cover its inner half; it is stroked after the
        // pattern and the drip.
        Style.SoftShape(canvas, candle, fill, outlineWidth: 0f, highlight: 0f);
        canvas.Save();
        // Print draws past the body's edges, and this clip gives the pattern its clean, rounded
        // border.
        canvas.ClipPath(candle, SKClipOperation.Intersect, antialias: true);
        Print(canvas, body, look);
        DecoPaint.Glow(canvas, new SKPoint(body.Left + 14f, body.MidY), 6f, body.Height * 0.4f, SKColors.White.WithAlpha(120), 3f);
        canvas.Restore();

        // A drip of wax over the top edge.
        using (var drip = Style.Capsule(new SKRect(body.Left + 10f, body.Top - 4f, body.Left + 26f, body.Top + 32f)))
        {
            // Painted after the clip is lifted, because the drip begins 4 above the body and would
            // be cut off there.
            Style.Fill(canvas, drip, Style.Lighter(fill, 0.35f));
        }

        var outline = look.Pattern == CandlePattern.Rainbow ? new SKColor(0x8A, 0x5A, 0xB0) : Style.OutlineFor(look.Body);
        Style.Stroke(canvas, candle, outline, Line(160f));
        if (look.Magic)
        {
            FruitParts.Twinkles(canvas, (70f, 90f, 16f), (192f, 150f, 14f), (76f, 196f, 11f));
        }
    }

    private static void Print(SKCanvas canvas, SKRect body, CandleLook look)
    {
        switch (look.Pattern)
        {
            case CandlePattern.Stripes:
                // The stripes rise 40 from left to right, so the loop starts 60 above the body;
                // otherwise the top left corner would stay bare.
                for (var y = body.Top - 60f; y < body.Bottom + 20f; y += 30f)
                {
                    Style.Line(canvas, new SKPoint(body.Left - 10f, y + 40f), new SKPoint(body.Right + 10f, y), look.Print, 12f);
                }

                break;
            case CandlePattern.Rainbow:
                for (var k = 0; k < 12; k++)
                {
                    var y = body.Top - 50f + (k * 20f);
                    // Bands 20 apart vertically on this slope are about 17.9 apart across, so a
                    // width of 21 lets neighbours overlap and leaves no gap.
                    Style.Line(canvas, new SKPoint(body.Left - 10f, y + 40f), new SKPoint(body.Right + 10f, y), RainbowBands[k % RainbowBands.Length], 21f);
                }

                break;
            case CandlePattern.Dots:
                for (var row = 0; row < 6; row++)
                {
                    for (var col = 0; col < 3; col++)
                    {
                        // Odd rows shift by half a column. Their last dot reaches x 160.5, past
                        // the edge at 158, and is trimmed by the clip.
                        Style.Dot(canvas, new SKPoint(body.Left + 12f + (col * 18f) + (row % 2 * 9f), body.Top + 16f + (row * 24f)), 5.5f, look.Print);
                    }
                }

                break;
            case CandlePattern.Stars:
                for (var row = 0; row < 4; row++)
                {
                    using var star = Style.Star(new SKPoint(body.MidX + (row % 2 == 0 ? -10f : 10f), body.Top + 22f + (row * 34f)), 13f, 5, 0.5f, 2f);
                    Style.Fill(canvas, star, look.Print);
                }

                break;
            case CandlePattern.Waves:
                for (var k = 0; k < 5; k++)
                {
                    using var b = new SKPathBuilder();
                    var y = body.Top + 18f + (k * 27f);
                    b.MoveTo(body.Left - 5f, y);
                    for (var x = body.Left; x <= body.Right + 10f; x += 15f)
                    {
                        // The bend alternates with the step number: x 98 gives 0 and bends up, x
                        // 113 gives 1 and bends down. The test for exactly 0 holds because the
                        // loop step and the divisor are both 15, so change them together.
                        b.QuadTo(x - 7.5f, y + ((x - body.Left) / 15f % 2 == 0 ? -8f : 8f), x, y);
                    }

                    using var wave = b.Detach();
                    Style.Stroke(canvas, wave, look.Print, 6f);
                }

                break;
        }
    }

    /// <summary>A candle flame: a warm glow, an outer tongue of fire and a pale heart.</summary>
    internal static void FlameAt(SKCanvas canvas, SKPoint center, float scale, SKColor tip, bool magic)
    {
        DecoPaint.Glow(canvas, center, 34f * scale, 40f * scale, new SKColor(0xFF, 0xE8, 0x80, magic ? (byte)150 : (byte)110), 14f * scale);
        using var outer = Teardrop(center, 20f * scale, 34f * scale);
        Style.SoftShape(canvas, outer, tip, outlineWidth: 4f, outline: Style.Darker(tip, 0.3f), highlight: 0f);
        // The pale heart is shifted down by 9 so that it sits low in the flame, ending about 2.4
        // above the outer tongue's lower edge at scale 1. Sizes and offset share the scale, which
        // keeps the proportions.
        using var inner = Teardrop(new SKPoint(center.X, center.Y + (9f * scale)), 10f * scale, 19f * scale);
        Style.Fill(canvas, inner, new SKColor(0xFF, 0xF4, 0xB0));
    }

    /// <summary>A drop, round below and pointed above.</summary>
    internal static SKPath Teardrop(SKPoint center, float halfWidth, float halfHeight)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(center.X, center.Y - halfHeight);
        // The drop is widest 0.35 of halfHeight below the centre. The control points above and
        // below that spot share its x, so the side passes through without a kink.
        b.CubicTo(center.X + (halfWidth * 0.4f), center.Y - (halfHeight * 0.4f), center.X + halfWidth, center.Y, center.X + halfWidth, center.Y + (halfHeight * 0.35f));
        // The bottom reaches only about 0.76 of halfHeight, since the curve stops short of its
        // control points at 0.9.
        b.CubicTo(center.X + halfWidth, center.Y + (halfHeight * 0.9f), center.X - halfWidth, center.Y + (halfHeight * 0.9f), center.X - halfWidth, center.Y + (halfHeight * 0.35f));
        b.CubicTo(center.X - halfWidth, center.Y, center.X - (halfWidth * 0.4f), center.Y - (halfHeight * 0.4f), center.X, center.Y - halfHeight);
        b.Close();
        // The caller owns the returned path and must dispose it, as FlameAt does.
        return b.Detach();
    }

    private static void Sparkler(SKCanvas canvas)
    {
        Style.GroundShadow(canvas, new SKPoint(128f, 238f), 60f, 14f);
        using (var stick = Style.Capsule(new SKRect(120f, 110f, 136f, 236f)))
        {
            Style.SoftShape(canvas, stick, new SKColor(0x9A, 0xA4, 0xB4), outlineWidth: 5f, highlight: 0.4f);
        }

        using (var coat = Style.Capsule(new SKRect(117f, 86f, 139f, 160f)))
        {
            Style.SoftShape(canvas, coat, new SKColor(0x6A, 0x70, 0x80), outlineWidth: 5f, highlight: 0.4f);
        }

        // A burst of sparks in warm colours round the burning tip.
        var c = new SKPoint(128f, 84f);
        DecoPaint.Glow(canvas, c, 56f, 56f, new SKColor(0xFF, 0xE0, 0x70, 140), 18f);
        SKColor[] sparks = [new(0xFF, 0xD0, 0x3A), new(0xFF, 0x8A, 0x3A), new(0xFF, 0xF6, 0xC0), new(0xFF, 0x6E, 0xA8)];
        for (var i = 0; i < 16; i++)
        {
            // Sixteen steps of 22.5 degrees make the full circle. The added turn is scaled by 10,
            // less than half a step, so the spacing looks uneven without sparks changing places.
            var angle = (i * 22.5f) + (Style.Hash01(5, i) * 10f);
            var length = 40f + (Style.Hash01(6, i) * 30f);
            var color = sparks[i % sparks.Length];
            // Each spark is drawn twice, dark and 7 wide, then bright and 4 wide, which leaves a
            // rim of 1.5 on either side.
            Style.Line(canvas, FruitParts.At(c, 14f, angle), FruitParts.At(c, length, angle), Style.Darker(color, 0.15f), 7f);
            Style.Line(canvas, FruitParts.At(c, 14f, angle), FruitParts.At(c, length, angle), color, 4f);
        }

        // Comes after the sparks, which start 14 from the centre, to fill the space between their
        // inner ends.
        Style.Sparkle(canvas, c, 30f, new SKColor(0xFF, 0xFF, 0xF0));
        FruitParts.Twinkles(canvas, (46f, 50f, 14f), (212f, 120f, 12f), (200f, 30f, 10f));
    }
}
