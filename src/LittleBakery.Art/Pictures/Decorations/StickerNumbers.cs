/*
 * Builds a bubble digit on a stick: the glyph's outline is scaled to a fixed height, thickened,
 * then coloured and sprinkled.
 */
using System.Globalization;
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Decorations;

/// <summary>Birthday toppers: a plump sprinkled number 1 … 9 on a little stick.</summary>
internal static partial class Stickers
{
    private static readonly SKColor[] NumberColors =
    [
        new(0xFF, 0x7E, 0xB0), new(0x5E, 0xB4, 0xFF), new(0x4E, 0xCC, 0x8E), new(0xFF, 0xC8, 0x2E), new(0xA8, 0x7E, 0xFF),
        new(0xFF, 0x96, 0x4A), new(0xF2, 0x4B, 0x5E), new(0x2E, 0xC4, 0xC4), new(0xC8, 0x5E, 0xE8),
    ];

    private static void Number(SKCanvas canvas, PaintContext context, int number)
    {
        // Number 1 takes the first colour and 9 the last; 10 would wrap round to the first, while
        // 0 gives index -1 and throws.
        var color = NumberColors[(number - 1) % NumberColors.Length];
        using (var stick = Style.RoundedRect(new SKRect(120f, 190f, 136f, 248f), 6f))
        {
            Style.SoftShape(canvas, stick, new SKColor(0xFF, 0xF4, 0xE6), shadow: true, outline: new SKColor(0xC8, 0xAC, 0x90), outlineWidth: 5f);
        }

        using var font = new SKFont(context.Fonts.Bold, 250f);
        using var raw = font.GetTextPath(number.ToString(CultureInfo.InvariantCulture), SKPoint.Empty);
        var bounds = raw.TightBounds;

        // Every digit the same height, centred above the stick, then puffed up into a bubble number.
        var scale = 170f / bounds.Height;
        // The matrices act in reverse of reading order: centre the glyph on the origin, scale it,
        // then move it to (128, 108). A glyph 200 high gets a scale of 0.85.
        var matrix = SKMatrix.CreateTranslation(128f, 108f)
            .PreConcat(SKMatrix.CreateScale(scale, scale))
            .PreConcat(SKMatrix.CreateTranslation(-bounds.MidX, -bounds.MidY));
        using var digit = DecoPaint.Transformed(raw, matrix);
        using var puff = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14f, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };
        // A stroke 14 wide adds 7 on each side, so the digit grows from 170 to 184 high and its
        // foot, at y 200, covers the stick's top at 190.
        using var rim = puff.GetFillPath(digit);
        // The rim alone is hollow; joining it with the digit fills the middle.
        using var fat = rim.Op(digit, SKPathOp.Union) ?? throw new InvalidOperationException("number outline could not be merged");
        Style.SoftShape(canvas, fat, color, shadow: true, outline: Style.Darker(color, 0.42f));
        DecoPaint.Sprinkles(canvas, fat, 40 + number, 18, [SKColors.White, new SKColor(0xFF, 0xF0, 0x8A), new SKColor(0xFF, 0xD6, 0xE8)], 15f);
        FruitParts.Twinkles(canvas, (210f, 40f, 18f), (46f, 186f, 12f));
    }
}
