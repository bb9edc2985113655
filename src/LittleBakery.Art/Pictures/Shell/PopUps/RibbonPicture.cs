/*
 * Paints the ribbon from back to front: a tail and its fold on each side, then the arched band
 * over their inner ends, then two seams on the band. Changing that order would show the edges the
 * band is meant to hide. Positions are mostly fractions of the canvas, while stroke widths and
 * seam insets are fixed pixels.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Shell.PopUps;

/// <summary>The strawberry title ribbon: a gently arched band with notched tails folded behind it.</summary>
internal static class RibbonPicture
{
    public static PictureRecipe Recipe { get; } = new(640, 160, Paint);

    private static void Paint(SKCanvas canvas, PaintContext context)
    {
        float w = context.Width;
        float h = context.Height;
        var band = Style.Strawberry;
        var tail = Style.Darker(band, 0.18f);
        var fold = Style.Darker(band, 0.42f);
        var outline = Style.Darker(band, 0.45f);
        const float stroke = 6f;

        // Tails first: they hang lower and sit behind the band.
        foreach (var side in new[] { -1f, 1f })
        {
            // Measures from the side's own edge, so one set of numbers draws both tails: at width
            // 640, 0.02 gives x = 12.8 on the left and 627.2 on the right.
            float X(float fromEdge) => side < 0 ? fromEdge : w - fromEdge;
            using (var b = new SKPathBuilder())
            {
                b.MoveTo(X(w * 0.02f), h * 0.3f);
                b.LineTo(X(w * 0.2f), h * 0.3f);
                b.LineTo(X(w * 0.2f), h * 0.86f);
                b.LineTo(X(w * 0.02f), h * 0.86f);
                // Halfway between 0.3 and 0.86 of the height, so the notch is symmetrical; it cuts
                // 0.055 of the width inwards.
                b.LineTo(X(w * 0.075f), h * 0.58f);
                b.Close();
                using var path = b.Detach();
                Style.SoftShape(canvas, path, tail, shadow: true, outlineWidth: stroke, outline: outline, highlight: 0f);
            }

            // The fold where the tail turns under the band.
            using var f = new SKPathBuilder();
            // The flat top edge lies above the band's lower edge, so the band covers it and only
            // the part below shows.
            f.MoveTo(X(w * 0.13f), h * 0.7f);
            f.LineTo(X(w * 0.2f), h * 0.86f);
            f.LineTo(X(w * 0.2f), h * 0.7f);
            f.Close();
            using var foldPath = f.Detach();
            Style.SoftShape(canvas, foldPath, fold, outlineWidth: stroke * 0.7f, outline: outline, highlight: 0f);
        }

        using var main = new SKPathBuilder();
        var left = w * 0.13f;
        var right = w * 0.87f;
        var top = h * 0.12f;
        var bottom = h * 0.7f;
        var arch = h * 0.07f;
        main.MoveTo(left, top + arch);
        // The control point is as far above top as the ends are below it, so the curve's middle
        // lands exactly on top: at height 160 the ends are at 30.4, the control at 8 and the
        // middle at 19.2.
        main.QuadTo(w * 0.5f, top - arch, right, top + arch);
        main.LineTo(right, bottom + arch);
        main.QuadTo(w * 0.5f, bottom - arch, left, bottom + arch);
        main.Close();
        using var bandPath = main.Detach();
        Style.SoftShape(canvas, bandPath, band, shadow: true, outlineWidth: stroke, outline: outline, highlight: 0.8f);

        // Two thin light seams along the band, like a satin ribbon.
        using var seam = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 3f,
            StrokeCap = SKStrokeCap.Round,
            Color = Style.Lighter(band, 0.5f).WithAlpha(200),
        };
        foreach (var y in new[] { top + 12f, bottom - 12f })
        {
            using var s = new SKPathBuilder();
            // Uses the band's own arch, so each seam follows the edge it sits 12 pixels inside.
            s.MoveTo(left + 16f, y + arch);
            s.QuadTo(w * 0.5f, y - arch, right - 16f, y + arch);
            using var seamPath = s.Detach();
            canvas.DrawPath(seamPath, seam);
        }
    }
}
