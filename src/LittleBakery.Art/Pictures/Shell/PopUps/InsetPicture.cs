using SkiaSharp;

namespace LittleBakery.Art.Pictures.Shell.PopUps;

/// <summary>A light sunken panel for a pop-up's message text, so the words stand on a calm field.</summary>
internal static class InsetPicture
{
    public static PictureRecipe Recipe { get; } = new(640, 240, Paint);

    private static readonly SKColor Face = new(0xFF, 0xFB, 0xF5);

    private static void Paint(SKCanvas canvas, PaintContext context)
    {
        var rect = new SKRect(6f, 6f, context.Width - 6f, context.Height - 6f);
        using var shape = Style.RoundedRect(rect, 34f);
        using (var fill = new SKPaint { IsAntialias = true, Color = Face })
        {
            canvas.DrawPath(shape, fill);
        }

        // Inner shadow along the top: the field looks pressed into the panel.
        canvas.Save();
        canvas.ClipPath(shape, SKClipOperation.Intersect, antialias: true);
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 7f))
        using (var shade = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 14f,
            Color = Style.Shadow.WithAlpha(0x40),
            MaskFilter = blur,
        })
        {
            canvas.Translate(0f, 5f);
            canvas.DrawPath(shape, shade);
        }

        canvas.Restore();
        using var line = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 4f,
            Color = Style.Darker(PanelPicture.Biscuit, 0.15f),
        };
        canvas.DrawPath(shape, line);
    }
}
