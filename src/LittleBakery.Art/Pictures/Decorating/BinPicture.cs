/*
 * Draws the bin from back to front: ground shadow, can with ribs, then lid and handle. Coordinates
 * are fractions of the picture's size. Two Save and Restore pairs keep the ribs' clip and the
 * lid's rotation from reaching what is drawn after them.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Decorating;

/// <summary>A blue kitchen bin with ribs and its lid tipped open: where unwanted decorations go.</summary>
internal static class BinPicture
{
    private static readonly SKColor Body = new(0x7F, 0xB8, 0xF0);
    private static readonly SKColor Lid = new(0x5F, 0x9C, 0xE0);

    public static PictureRecipe Recipe { get; } = new(256, 256, Paint);

    private static void Paint(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        Style.GroundShadow(canvas, new SKPoint(s * 0.5f, s * 0.93f), s * 0.62f, s * 0.08f);

        // The can, a little narrower at the bottom, with ribs.
        SKPoint[] can = [new(s * 0.22f, s * 0.32f), new(s * 0.78f, s * 0.32f), new(s * 0.72f, s * 0.92f), new(s * 0.28f, s * 0.92f)];
        using (var body = Style.RoundedPolygon(can, s * 0.05f))
        {
            Style.SoftShape(canvas, body, Body, shadow: true);
            canvas.Save();
            // Ribs are cut at the can's outline, whatever their width and round ends.
            canvas.ClipPath(body, antialias: true);
            using var rib = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.035f, StrokeCap = SKStrokeCap.Round, Color = Style.Darker(Body, 0.15f) };
            foreach (var x in new[] { 0.36f, 0.5f, 0.64f })
            {
                // The lower end is pulled 15% towards the middle to follow the narrowing can: 0.36
                // ends at 0.381, 0.64 at 0.619, and 0.5 stays upright.
                canvas.DrawLine(s * x, s * 0.44f, s * (0.5f + ((x - 0.5f) * 0.85f)), s * 0.84f, rib);
            }

            canvas.Restore();
        }

        // The lid, tipped open, with a handle.
        canvas.Save();
        // A negative angle turns anticlockwise, about a point near the lid's left end, so the
        // right end rises by about 0.13s. Handle and lid share the rotation and stay joined.
        canvas.RotateDegrees(-12f, s * 0.22f, s * 0.3f);
        using (var lid = Style.RoundedRect(new SKRect(s * 0.16f, s * 0.22f, s * 0.84f, s * 0.32f), s * 0.04f))
        {
            Style.SoftShape(canvas, lid, Lid);
        }

        using (var handle = Style.RoundedRect(new SKRect(s * 0.42f, s * 0.15f, s * 0.58f, s * 0.23f), s * 0.035f))
        {
            Style.SoftShape(canvas, handle, Lid);
        }

        canvas.Restore();
    }
}
