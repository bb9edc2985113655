/*
 * Draws a vertical post as a white pole clipped around slanted strawberry bands, then lays a
 * butter-coloured disc over both ends. Recipe wraps the painter with a 96 by 512 picture size. The
 * order matters: body, stripes, outline, caps, since later shapes hide the rough edges of earlier
 * ones.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Shell.Bars;

/// <summary>A candy-striped post with round caps, for the two borders that stick to the screen's side edges.</summary>
internal static class BorderPicture
{
    public static PictureRecipe Recipe { get; } = new(96, 512, Paint);

    private static void Paint(SKCanvas canvas, PaintContext context)
    {
        var w = context.Width;
        var h = context.Height;
        var pole = new SKRect(w * 0.22f, w * 0.3f, w * 0.78f, h - (w * 0.3f));
        using (var body = Style.RoundedRect(pole, w * 0.1f))
        {
            Style.SoftShape(canvas, body, Style.White, shadow: true, outlineWidth: 5f, outline: Style.Darker(Style.Strawberry, 0.4f), highlight: 0f);
            canvas.Save();
            canvas.ClipPath(body, SKClipOperation.Intersect, antialias: true);
            using var stripe = new SKPaint { IsAntialias = true, Color = Style.Strawberry };
            // A band is 0.45 pole widths tall and the step is 0.9, so red and white come out
            // equal. The loop runs one pole width past both ends because a band climbs 0.6 widths
            // towards the right and would otherwise leave a bare corner.
            for (var y = pole.Top - pole.Width; y < pole.Bottom + pole.Width; y += pole.Width * 0.9f)
            {
                using var band = new SKPathBuilder();
                band.AddPoly([new(pole.Left, y), new(pole.Right, y - (pole.Width * 0.6f)), new(pole.Right, y - (pole.Width * 0.15f)), new(pole.Left, y + (pole.Width * 0.45f))], close: true);
                using var bandPath = band.Detach();
                canvas.DrawPath(bandPath, stripe);
            }

            canvas.Restore();
            // The stripes have painted over the inner part of the body's outline, so it is stroked
            // again, after Restore so that the clip can't cut it.
            using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5f, Color = Style.Darker(Style.Strawberry, 0.4f) };
            canvas.DrawPath(body, edge);
        }

        foreach (var y in new[] { w * 0.3f, h - (w * 0.3f) })
        {
            using var cap = Style.Circle(new SKPoint(w * 0.5f, y), w * 0.34f);
            Style.SoftShape(canvas, cap, Style.Butter, outlineWidth: 5f);
        }
    }
}
