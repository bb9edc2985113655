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

    private const float ShadowDrop = 0.07f;
    private const float ShadowBlur = 0.05f;

    public static PictureRecipe Recipe { get; } = new(1024, 256, Paint);

    private static void Paint(SKCanvas canvas, PaintContext context)
    {
        float w = context.Width;
        float h = context.Height;
        using var font = new SKFont(context.Fonts.Bold, h * 0.56f) { Edging = SKFontEdging.Antialias, Subpixel = true };
        var white = font.Size * 0.2f;
        var edge = font.Size * 0.06f;

        // Letter widths and the line's height, then one scale so the whole line fits with its borders and
        // its shadow: a descender or a shadow cut off at the picture's edge shows as a grey smudge.
        var lift = h * 0.09f;
        var advances = Text.Select(ch => font.MeasureText(ch.ToString())).ToArray();
        font.MeasureText(Text, out var ink);
        var border = white + edge;
        var drop = font.Size * ShadowDrop;
        var blur = font.Size * ShadowBlur * 2f;
        var total = advances.Sum() + (border * 2f);
        var tall = ink.Height + (border * 2f) + drop + blur + lift;
        var fit = Math.Min(1f, Math.Min(w * 0.94f / total, h * 0.97f / tall));
        font.Size *= fit;
        white *= fit;
        edge *= fit;
        border *= fit;
        drop *= fit;
        blur *= fit;
        for (var i = 0; i < advances.Length; i++)
        {
            advances[i] *= fit;
        }

        font.MeasureText(Text, out ink);
        total = advances.Sum();
        var capHeight = font.Metrics.CapHeight > 0f ? font.Metrics.CapHeight : font.Size * 0.7f;

        // The arc: letters rise towards the middle and lean outwards with it; the line is centred between the
        // top of the middle letters' border and the bottom of the shadow under the outer ones.
        var baseY = (h - ink.Bottom - ink.Top + lift - drop - blur) / 2f;
        var x = (w - total) / 2f;
        var places = new (float X, float Y, float Angle)[Text.Length];
        for (var i = 0; i < Text.Length; i++)
        {
            var mid = x + (advances[i] / 2f);
            var u = ((mid / w) * 2f) - 1f;
            places[i] = (mid, baseY - (lift * (1f - (u * u))), u * 7f);
            x += advances[i];
        }

        using var shadow = new SKPaint { IsAntialias = true, Color = Style.Shadow, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, font.Size * ShadowBlur) };
        using var outline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeJoin = SKStrokeJoin.Round };

        // The borders go round each letter's outside only, so the hole of an "a" or "e" stays open (white)
        // instead of filling up with border and a dot of the cocoa edge.
        var outlines = new SKPath?[Text.Length];
        for (var i = 0; i < Text.Length; i++)
        {
            var ch = Text[i].ToString();
            if (ch != " ")
            {
                using var glyph = font.GetTextPath(ch, new SKPoint(-font.MeasureText(ch) / 2f, 0f));
                outlines[i] = Style.OuterContours(glyph);
            }
        }

        using var fill = new SKPaint { IsAntialias = true };

        // Passes over all letters, so one letter's border never covers its neighbour's face.
        // One shadow under the whole line, drawn at once: letters' shadows drawn one by one darken where
        // neighbours overlap and leave grey smudges between them.
        using (var line = new SKPathBuilder())
        {
            for (var i = 0; i < Text.Length; i++)
            {
                if (outlines[i] is { } letter)
                {
                    var (px, py, angle) = places[i];
                    var place = SKMatrix.CreateTranslation(px, py + drop).PreConcat(SKMatrix.CreateRotationDegrees(angle));
                    line.AddPath(letter, in place, SKPathAddMode.Append);
                }
            }

            using var whole = line.Detach();
            shadow.Style = SKPaintStyle.StrokeAndFill;
            shadow.StrokeWidth = border * 2f;
            shadow.StrokeJoin = SKStrokeJoin.Round;
            canvas.DrawPath(whole, shadow);
        }

        for (var pass = 1; pass < 4; pass++)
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
                    case 1:
                        outline.StrokeWidth = border * 2f;
                        outline.Color = Style.Darker(Style.Cocoa, 0.1f);
                        canvas.DrawPath(outlines[i]!, outline);
                        break;
                    case 2:
                        outline.StrokeWidth = white * 2f;
                        outline.Color = Style.White;
                        canvas.DrawPath(outlines[i]!, outline);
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

        foreach (var path in outlines)
        {
            path?.Dispose();
        }
    }
}
