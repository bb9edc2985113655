/*
 * Paints the small parts of the daily calendar, from the day cards to the tag. The two card
 * recipes share one painter and differ in face, band colour and confetti, and tags share another
 * that takes the colour. Sizes given in plain pixels, such as the card margins and the pill's
 * insets, are tuned to the fixed recipe sizes, whereas the glow and the tick scale with their
 * picture. Clips are opened and restored within one method, and final outlines come after the
 * restore.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Shell.Daily;

/// <summary>The calendar's cards and small parts: a card with an icing band for its title, today's halo, the tick, the coin pill and the tag.</summary>
internal static class DayCardPictures
{
    public static readonly SKColor Face = new(0xFF, 0xFB, 0xF3);
    public static readonly SKColor GiftFace = new(0xFF, 0xE6, 0xEE);
    public static readonly SKColor PillFace = new(0xFF, 0xFB, 0xF5);
    public static readonly SKColor Biscuit = new(0xE9, 0xC9, 0x9B);

    public static PictureRecipe Card { get; } = new(224, 352, (canvas, context) => PaintCard(canvas, context, Face, Style.Butter, confetti: false));

    public static PictureRecipe GiftCard { get; } = new(224, 352, (canvas, context) => PaintCard(canvas, context, GiftFace, Style.Strawberry, confetti: true));

    public static PictureRecipe Glow { get; } = new(306, 432, PaintGlow);

    public static PictureRecipe Tick { get; } = new(160, 160, PaintTick);

    public static PictureRecipe Pill { get; } = new(405, 144, PaintPill);

    /// <summary>
    /// Each call makes a new recipe whose painter captures the colour.
    /// </summary>
    public static PictureRecipe Tag(SKColor colour) => new(240, 72, (canvas, context) => PaintTag(canvas, context, colour));

    /// <summary>Where the card's face lies in its picture: the rest is room for the outline and the shadow.</summary>
    public static SKRect CardRect(PaintContext context) => new(8f, 6f, context.Width - 8f, context.Height - 14f);

    private static void PaintCard(SKCanvas canvas, PaintContext context, SKColor face, SKColor band, bool confetti)
    {
        var rect = CardRect(context);
        // The outline is taken from the band colour, not the face, so a card's rim matches its
        // icing.
        var outline = Style.Darker(band, 0.42f);
        var stroke = 7f;
        using var card = Style.RoundedRect(rect, 30f);
        // No outline here: the icing would cover its upper part, so the line is stroked at the end
        // instead.
        Style.SoftShape(canvas, card, face, shadow: true, outlineWidth: 0f, highlight: 0.35f);

        canvas.Save();
        canvas.ClipPath(card, antialias: true);
        if (confetti)
        {
            Confetti(canvas, rect);
        }

        // An icing band with a scalloped edge: the title sits on it, and it says "bakery".
        var bandBottom = rect.Top + (rect.Height * 0.2f);
        // The band starts 10 pixels above the face so that its own top outline falls outside the
        // clip and only the scalloped edge shows. On a 352 pixel card the face is 332 high, which
        // puts the band's bottom at 6 + 66.4 = 72.4.
        using (var icing = Scallops(rect.Left, rect.Right, rect.Top - 10f, bandBottom, 7))
        {
            Style.SoftShape(canvas, icing, band, outlineWidth: 3f, outline: Style.Darker(band, 0.22f), highlight: 0.8f);
        }

        canvas.Restore();
        // Stroked after Restore, so the line keeps its full 7 pixels instead of losing the half
        // that lies outside the card.
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = stroke, Color = outline };
        canvas.DrawPath(card, line);
    }

    /// <summary>A band from the top down to a row of round drips.</summary>
    private static SKPath Scallops(float left, float right, float top, float bottom, int count)
    {
        using var b = new SKPathBuilder();
        var width = (right - left) / count;
        var depth = width * 0.32f;
        b.MoveTo(left, top);
        b.LineTo(right, top);
        b.LineTo(right, bottom - depth);
        // Runs right to left because the path has just come down the right side; the last drip
        // ends at the left edge, and Close draws that side.
        for (var i = count; i > 0; i--)
        {
            var x0 = left + (i * width);
            var x1 = x0 - width;
            // The control points lie below the curve. With depth d the joints sit at bottom - d
            // and the lowest point at bottom + 0.2d: for seven drips over 208 pixels d is about
            // 9.5, so a drip ends some 2 pixels below the nominal bottom.
            b.CubicTo(x0, bottom + depth * 0.6f, x1, bottom + depth * 0.6f, x1, bottom - depth);
        }

        b.Close();
        return b.Detach();
    }

    private static void Confetti(SKCanvas canvas, SKRect rect)
    {
        SKColor[] colours = [Style.Mint, Style.Sky, Style.Butter, Style.Lavender, Style.Strawberry];
        using var paint = new SKPaint { IsAntialias = true };
        // Positions, turns and sizes come from a hash of a fixed seed and the index, with a
        // separate seed for each property so that they don't move together. No random generator is
        // involved.
        for (var i = 0; i < 28; i++)
        {
            var x = rect.Left + (Style.Hash01(61, i) * rect.Width);
            // Starts at 0.22 of the height, just under the band that ends at 0.2. A star that
            // still reaches up is covered, as the icing is painted later.
            var y = rect.Top + (rect.Height * (0.22f + (Style.Hash01(62, i) * 0.76f)));
            paint.Color = colours[i % colours.Length].WithAlpha(210);
            // Stars take every third index and colours repeat every five. As 3 and 5 share no
            // factor, the ten stars use all five colours twice.
            if (i % 3 == 0)
            {
                using var star = Style.Star(new SKPoint(x, y), 8f, 5, 0.5f, 1.5f, Style.Hash01(63, i) * 70f);
                canvas.DrawPath(star, paint);
            }
            else
            {
                canvas.DrawCircle(x, y, 4f + (Style.Hash01(64, i) * 3f), paint);
            }
        }
    }

    private static void PaintGlow(SKCanvas canvas, PaintContext context)
    {
        var w = context.Width;
        var h = context.Height;

        // The card covers the middle; what shows is the soft gold around its edge.
        var inner = new SKRect(w * 0.1f, h * 0.08f, w * 0.9f, h * 0.92f);
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, w * 0.06f))
        using (var paint = new SKPaint { IsAntialias = true, Color = Style.Darker(Style.StarYellow, 0.04f), MaskFilter = blur })
        using (var halo = Style.RoundedRect(inner, w * 0.14f))
        {
            canvas.DrawPath(halo, paint);
            // The same paint is reused, so the lighter core keeps the blur and melts into the gold
            // without a hard edge.
            paint.Color = Style.Butter.WithAlpha(200);
            using var core = Style.RoundedRect(new SKRect(w * 0.16f, h * 0.13f, w * 0.84f, h * 0.87f), w * 0.1f);
            canvas.DrawPath(core, paint);
        }

        Style.Sparkle(canvas, new SKPoint(w * 0.1f, h * 0.1f), w * 0.07f);
        Style.Sparkle(canvas, new SKPoint(w * 0.91f, h * 0.22f), w * 0.05f);
        Style.Sparkle(canvas, new SKPoint(w * 0.88f, h * 0.9f), w * 0.065f);
        Style.Sparkle(canvas, new SKPoint(w * 0.08f, h * 0.78f), w * 0.045f);
    }

    private static void PaintTick(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        var c = new SKPoint(s * 0.5f, s * 0.47f);
        var dark = Style.Darker(Style.ButtonGreen, 0.45f);
        using (var ring = Style.Circle(c, s * 0.4f))
        {
            Style.SoftShape(canvas, ring, Style.White, shadow: true, outlineWidth: s * 0.03f, outline: dark, highlight: 0f);
        }

        using (var disc = Style.Circle(c, s * 0.34f))
        {
            Style.SoftShape(canvas, disc, Style.ButtonGreen, outlineWidth: 0f, highlight: 0.9f);
        }

        using var b = new SKPathBuilder();
        b.MoveTo(s * 0.31f, s * 0.49f);
        b.LineTo(s * 0.45f, s * 0.62f);
        b.LineTo(s * 0.7f, s * 0.35f);
        using var check = b.Detach();
        // The tick is stroked twice along one path, dark and wide, then white and narrow. At 160
        // pixels that is 24 and 15.2, leaving a dark rim of 4.4 on both sides; swapping the order
        // would hide the white.
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = s * 0.15f, Color = dark };
        canvas.DrawPath(check, line);
        line.StrokeWidth = s * 0.095f;
        line.Color = Style.White;
        canvas.DrawPath(check, line);
    }

    private static void PaintPill(SKCanvas canvas, PaintContext context)
    {
        var rect = new SKRect(6f, 6f, context.Width - 6f, context.Height - 10f);
        using var pill = Style.Capsule(rect);
        using (var fill = new SKPaint { IsAntialias = true, Color = PillFace })
        {
            canvas.DrawPath(pill, fill);
        }

        // Pressed into the panel, like the message fields.
        canvas.Save();
        canvas.ClipPath(pill, antialias: true);
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6f))
        using (var shade = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14f, Color = Style.Shadow.WithAlpha(0x48), MaskFilter = blur })
        {
            // The clip was set before this shift and stays put, so only the stroke moves down. Of
            // its 14 pixels, 7 lie inside the pill; the shift makes that about 12 at the top and 2
            // at the bottom, before the blur, which reads as a hollow.
            canvas.Translate(0f, 5f);
            canvas.DrawPath(pill, shade);
        }

        canvas.Restore();
        // Restore has undone both the shift and the clip, so the rim sits exactly on the pill's
        // edge at full width.
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5f, Color = Style.Darker(Biscuit, 0.2f) };
        canvas.DrawPath(pill, line);
    }

    private static void PaintTag(SKCanvas canvas, PaintContext context, SKColor colour)
    {
        // The bottom margin is 8 against 4 at the top, which leaves room for the shadow.
        var rect = new SKRect(5f, 4f, context.Width - 5f, context.Height - 8f);
        using var tag = Style.Capsule(rect);
        Style.SoftShape(canvas, tag, colour, shadow: true, outlineWidth: 4.5f, outline: Style.Darker(colour, 0.45f), highlight: 0.9f);
    }
}
