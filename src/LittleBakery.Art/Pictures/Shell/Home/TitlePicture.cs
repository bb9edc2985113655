using System.Collections.Immutable;
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Shell.Home;

/// <summary>
/// "Little Bakery" in fat rounded letters along a gentle smile of an arc: each letter in a house colour with a
/// thick white border and a cocoa edge, so it reads on the sky, on the bakery's sign and on the curtain.
/// </summary>
internal static class TitlePicture
{
    public const string Text = "Little Bakery";

    private static readonly ImmutableArray<SKColor> Letters =
    [
        new(0xFF, 0x5C, 0x8A), new(0xFF, 0x9F, 0x1C), new(0x3C, 0xB8, 0x6E), new(0x3F, 0x9B, 0xF0), new(0xA8, 0x6B, 0xE8),
    ];

    public static PictureRecipe Recipe { get; } = new(1024, 256, Paint);

    private static void Paint(SKCanvas canvas, PaintContext context)
    {
        float w = context.Width;
        float h = context.Height;
        using var font = new SKFont(context.Fonts.Bold, h * 0.56f) { Edging = SKFontEdging.Antialias, Subpixel = true };
        var white = font.Size * 0.2f;
        var edge = font.Size * 0.06f;

        // Letter widths, then one scale so the whole line fits with its borders.
        var advances = Text.Select(ch => font.MeasureText(ch.ToString())).ToArray();
        var total = advances.Sum() + (white * 2f);
        var fit = Math.Min(1f, w * 0.94f / total);
        font.Size *= fit;
        white *= fit;
        edge *= fit;
        for (var i = 0; i < advances.Length; i++)
        {
            advances[i] *= fit;
        }

        total = advances.Sum();
        var capHeight = font.Metrics.CapHeight > 0f ? font.Metrics.CapHeight : font.Size * 0.7f;

        // The arc: letters rise towards the middle and lean outwards with it.
        var lift = h * 0.12f;
        var baseY = (h * 0.5f) + (capHeight * 0.5f) + (lift * 0.45f);
        var x = (w - total) / 2f;
        var places = new (float X, float Y, float Angle)[Text.Length];
        for (var i = 0; i < Text.Length; i++)
        {
            var mid = x + (advances[i] / 2f);
            var u = ((mid / w) * 2f) - 1f;
            places[i] = (mid, baseY - (lift * (1f - (u * u))), u * 7f);
            x += advances[i];
        }

        using var shadow = new SKPaint { IsAntialias = true, Color = Style.Shadow, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, font.Size * 0.05f) };
        using var outline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round };
        using var fill = new SKPaint { IsAntialias = true };

        // Passes over all letters, so one letter's border never covers its neighbour's face.
        for (var pass = 0; pass < 4; pass++)
        {
            var colour = 0;
            for (var i = 0; i < Text.Length; i++)
            {
                var ch = Text[i].ToString();
                if (ch == " ")
                {
                    continue;
                }

                var (px, py, angle) = places[i];
                canvas.Save();
                canvas.Translate(px, py);
                canvas.RotateDegrees(angle);
                switch (pass)
                {
                    case 0:
                        canvas.Translate(0f, font.Size * 0.07f);
                        shadow.Style = SKPaintStyle.StrokeAndFill;
                        shadow.StrokeWidth = (white + edge) * 2f;
                        canvas.DrawText(ch, 0f, 0f, SKTextAlign.Center, font, shadow);
                        break;
                    case 1:
                        outline.StrokeWidth = (white + edge) * 2f;
                        outline.Color = Style.Darker(Style.Cocoa, 0.1f);
                        canvas.DrawText(ch, 0f, 0f, SKTextAlign.Center, font, outline);
                        break;
                    case 2:
                        outline.StrokeWidth = white * 2f;
                        outline.Color = Style.White;
                        canvas.DrawText(ch, 0f, 0f, SKTextAlign.Center, font, outline);
                        break;
                    default:
                        var tint = Letters[colour % Letters.Length];
                        using (var gradient = SKShader.CreateLinearGradient(
                            new SKPoint(0f, -capHeight),
                            new SKPoint(0f, 0f),
                            [Style.Lighter(tint, 0.25f), tint, Style.Darker(tint, 0.12f)],
                            [0f, 0.5f, 1f],
                            SKShaderTileMode.Clamp))
                        {
                            fill.Shader = gradient;
                            canvas.DrawText(ch, 0f, 0f, SKTextAlign.Center, font, fill);
                            fill.Shader = null;
                        }

                        // A little shine on the top of each letter.
                        using (var shine = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(120) })
                        {
                            canvas.Save();
                            using var glyph = font.GetTextPath(ch, new SKPoint(-font.MeasureText(ch) / 2f, 0f));
                            canvas.ClipPath(glyph, antialias: true);
                            canvas.DrawRect(new SKRect(-font.Size, -capHeight * 1.1f, font.Size, -capHeight * 0.72f), shine);
                            canvas.Restore();
                        }

                        break;
                }

                canvas.Restore();
                colour++;
            }
        }
    }
}
