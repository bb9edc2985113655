/*
 * Draws a padlock, either alone in given bounds or on a round badge. PadlockBadge paints the disc,
 * then hands Padlock a rectangle inside it. Padlock works from back to front, shackle, body and
 * keyhole, because the body must hide the shackle's cut ends.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures;

/// <summary>The "locked" badge: a round tag with a chunky padlock, laid over locked items.</summary>
public static partial class Style
{
    private static readonly SKColor BadgeFill = new(0x7A, 0x6A, 0x9E);
    private static readonly SKColor Steel = new(0xC9, 0xD1, 0xDC);

    /// <param name="diameter">Diameter of the round badge.</param>
    public static void PadlockBadge(SKCanvas canvas, SKPoint center, float diameter, bool shadow = true)
    {
        var r = diameter / 2f;
        using (var disc = Circle(center, r))
        {
            SoftShape(canvas, disc, BadgeFill, shadow, OutlineWidth(diameter) * 0.8f, Lighter(BadgeFill, 0.75f), 0.6f);
        }

        // At diameter 100 this is 52 wide and 58.5 high, set 1.75 above the centre; its corners
        // stay inside the disc.
        Padlock(canvas, new SKRect(center.X - (r * 0.52f), center.Y - (r * 0.62f), center.X + (r * 0.52f), center.Y + (r * 0.55f)));
    }

    /// <summary>Just the padlock, filling <paramref name="bounds"/> (shackle in the top 40 %).</summary>
    public static void Padlock(SKCanvas canvas, SKRect bounds)
    {
        var w = bounds.Width;
        var h = bounds.Height;
        var stroke = OutlineWidth(w) * 0.8f;
        var shackleWidth = w * 0.17f;
        // These bounds are for the stroke's centre line, so the top moves down half the shackle's
        // width to bring the steel's outer edge to bounds.Top.
        var shackle = new SKRect(bounds.Left + (w * 0.22f), bounds.Top + (shackleWidth / 2f), bounds.Right - (w * 0.22f), bounds.Top + (h * 0.75f));
        using (var outer = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = shackleWidth + (stroke * 2f),
            StrokeCap = SKStrokeCap.Butt,
            Color = Darker(Steel, 0.45f),
        })
        using (var arc = ShacklePath(shackle, bounds.Top + (h * 0.5f)))
        {
            // The same path is stroked twice: the narrower steel leaves a dark edge of one stroke
            // width on both sides.
            canvas.DrawPath(arc, outer);
            outer.StrokeWidth = shackleWidth;
            outer.Color = Steel;
            canvas.DrawPath(arc, outer);
        }

        // Starts at 42 % of the height while the shackle's legs end at 50 %, so the overlap covers
        // their flat ends.
        var body = new SKRect(bounds.Left, bounds.Top + (h * 0.42f), bounds.Right, bounds.Bottom);
        using (var bodyPath = RoundedRect(body, w * 0.18f))
        {
            SoftShape(canvas, bodyPath, CoinGold, false, stroke, Darker(CoinGold, 0.4f));
        }

        var keyhole = Darker(CoinGold, 0.55f);
        using var hole = new SKPaint { IsAntialias = true, Color = keyhole };
        var kx = body.MidX;
        var ky = body.Top + (body.Height * 0.42f);
        canvas.DrawCircle(kx, ky, w * 0.1f, hole);
        // Starts at the round hole's centre, so circle and slot join into one keyhole.
        using var slot = RoundedRect(new SKRect(kx - (w * 0.045f), ky, kx + (w * 0.045f), ky + (body.Height * 0.32f)), w * 0.04f);
        canvas.DrawPath(slot, hole);
    }

    private static SKPath ShacklePath(SKRect arcBounds, float legBottom)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(arcBounds.Left, legBottom);
        b.LineTo(arcBounds.Left, arcBounds.MidY);
        // Sweeps from the left side over the top to the right; false joins the arc to the leg
        // instead of starting a new contour. The legs run downwards only while legBottom is below
        // MidY, which in Padlock needs a height above about 0.34 of the width.
        b.ArcTo(arcBounds, 180f, 180f, false);
        b.LineTo(arcBounds.Right, legBottom);
        return b.Detach();
    }
}
