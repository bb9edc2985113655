/*
 * Paints the bar, the inset and the plus button, each through a recipe that supplies the canvas
 * and its size. The bar and the inset use margins and line widths in fixed pixels, so another
 * recipe size stretches their faces but not their edges, while the plus scales as a whole. The
 * bar's pink also gives the inset its outline colour, so changing it affects both.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Shell.Bars;

/// <summary>The bar itself, the insets of its values and the round green "+" of the coin display.</summary>
internal static class BarPictures
{
    public static readonly SKColor BarPink = new(0xFF, 0xB3, 0xC6);

    public static PictureRecipe Bar { get; } = new(1104, 120, PaintBar);

    public static PictureRecipe Pill { get; } = new(288, 88, PaintPill);

    public static PictureRecipe Plus { get; } = new(112, 112, PaintPlus);

    private static void PaintBar(SKCanvas canvas, PaintContext context)
    {
        var w = context.Width;
        var h = context.Height;
        var face = new SKRect(8f, 6f, w - 8f, h - 14f);
        var outline = Style.Darker(BarPink, 0.42f);
        using (var body = Style.Capsule(face))
        {
            Style.SoftShape(canvas, body, BarPink, shadow: true, outlineWidth: 6f, outline: outline, highlight: 0.5f);
        }

        // A band of icing along the top, so the bar reads as something from the bakery.
        var icing = new SKRect(face.Left + 10f, face.Top + 6f, face.Right - 10f, face.Top + (face.Height * 0.42f));
        // Has no outline and is partly transparent, so the pink shows through; at a height of 120
        // it covers y from 12 to 48.
        using (var band = Style.Capsule(icing))
        using (var paint = new SKPaint { IsAntialias = true, Color = Style.Lighter(BarPink, 0.55f).WithAlpha(170) })
        {
            canvas.DrawPath(band, paint);
        }

        // Sprinkles where the values leave the bar free.
        SKColor[] colours = [Style.Sky, Style.Mint, Style.Butter, Style.White, Style.Lavender];
        using var sprinkle = new SKPaint { IsAntialias = true, StrokeCap = SKStrokeCap.Round, Style = SKPaintStyle.Stroke, StrokeWidth = 5f };
        for (var i = 0; i < 46; i++)
        {
            // The insets of 40 and 18 keep sprinkles off the round ends and the rim. A hash of 0.5
            // for both gives the middle of the face, x = 552 and y = 56.
            var x = face.Left + 40f + (Style.Hash01(7, i) * (face.Width - 80f));
            var y = face.Top + 18f + (Style.Hash01(11, i) * (face.Height - 36f));
            // Half a turn is enough, since a line looks the same when reversed. The offset d goes
            // both ways from the centre, so each sprinkle is 10 pixels long before its round caps.
            var angle = Style.Hash01(13, i) * MathF.PI;
            var d = new SKPoint(MathF.Cos(angle) * 5f, MathF.Sin(angle) * 5f);
            sprinkle.Color = colours[i % colours.Length];
            canvas.DrawLine(x - d.X, y - d.Y, x + d.X, y + d.Y, sprinkle);
        }
    }

    private static void PaintPill(SKCanvas canvas, PaintContext context)
    {
        var face = new SKRect(5f, 5f, context.Width - 5f, context.Height - 5f);
        using var body = Style.Capsule(face);
        Style.SoftShape(canvas, body, Style.Cream, outlineWidth: 5f, outline: Style.Darker(BarPictures.BarPink, 0.3f), highlight: 0f);

        // Pressed in: a soft shade under the top edge.
        using var shade = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 7f,
            Color = Style.Shadow.WithAlpha(40),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f),
        };
        // The clip is set before the move, so it stays on the inset while the blurred outline
        // slides down 4 pixels. That brings the upper stroke inside, around y = 9, and pushes the
        // lower one past the edge, where the clip removes nearly all of it.
        canvas.Save();
        canvas.ClipPath(body, SKClipOperation.Intersect, antialias: true);
        canvas.Translate(0f, 4f);
        canvas.DrawPath(body, shade);
        canvas.Restore();
    }

    private static void PaintPlus(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        var c = new SKPoint(s * 0.5f, s * 0.46f);
        var r = s * 0.4f;
        var outline = Style.Darker(Style.ButtonGreen, 0.45f);
        // The lip is the same circle set 0.04 of the side lower and drawn first, so only a darker
        // crescent shows under the face.
        using (var lip = Style.Circle(c + new SKPoint(0f, s * 0.04f), r))
        {
            Style.SoftShape(canvas, lip, Style.Darker(Style.ButtonGreen, 0.25f), shadow: true, outlineWidth: s * 0.04f, outline: outline, highlight: 0f);
        }

        using (var face = Style.Circle(c, r))
        {
            Style.SoftShape(canvas, face, Style.ButtonGreen, outlineWidth: s * 0.04f, outline: outline);
        }

        var arm = r * 0.52f;
        var thick = r * 0.34f;
        using var across = Style.RoundedRect(new SKRect(c.X - arm, c.Y - (thick / 2f), c.X + arm, c.Y + (thick / 2f)), thick / 2f);
        using var down = Style.RoundedRect(new SKRect(c.X - (thick / 2f), c.Y - arm, c.X + (thick / 2f), c.Y + arm), thick / 2f);
        // One merged shape serves both the outline and the fill. A failed merge throws, and
        // PicturePainter then reports it and returns its fallback tile.
        using var simple = across.Op(down, SKPathOp.Union) ?? throw new InvalidOperationException("the plus could not be merged");
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.05f, StrokeJoin = SKStrokeJoin.Round, Color = outline };
        // The white fill covers the inner half of this stroke, so at 112 pixels about 2.8 of its
        // 5.6 stay visible.
        canvas.DrawPath(simple, line);
        using var fill = new SKPaint { IsAntialias = true, Color = Style.White };
        canvas.DrawPath(simple, fill);
    }
}
