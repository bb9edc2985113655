using SkiaSharp;

namespace LittleBakery.Art.Pictures.Shell.PopUps;

/// <summary>
/// The pop-up panel: a cream face in a biscuit-coloured frame with a cocoa outline and a soft shadow.
/// Strokes and corners are in pixels, not fractions, so the three shapes look alike side by side.
/// </summary>
internal static class PanelPicture
{
    public static readonly SKColor Biscuit = new(0xF2, 0xC2, 0x8C);

    private const float Margin = 14f;
    private const float Radius = 58f;
    private const float Frame = 22f;

    public static PictureRecipe Create(int width, int height) => new(width, height, Paint);

    private static void Paint(SKCanvas canvas, PaintContext context)
    {
        var outer = new SKRect(Margin, Margin * 0.7f, context.Width - Margin, context.Height - (Margin * 1.3f));
        using (var frame = Style.RoundedRect(outer, Radius))
        {
            Style.SoftShape(canvas, frame, Biscuit, shadow: true, outlineWidth: 7f, outline: Style.Cocoa, highlight: 0.5f);
        }

        var inner = new SKRect(outer.Left + Frame, outer.Top + Frame, outer.Right - Frame, outer.Bottom - Frame);
        using (var face = Style.RoundedRect(inner, Radius - Frame))
        {
            Style.SoftShape(canvas, face, Style.Cream, outlineWidth: 4f, outline: Style.Darker(Biscuit, 0.25f), highlight: 0f);
        }

        // A dotted stitch just inside the frame, like icing piped round a cake board.
        using var dots = new SKPaint { IsAntialias = true, Color = Style.Lighter(Biscuit, 0.55f) };
        var stitch = new SKRect(outer.Left + (Frame * 0.5f), outer.Top + (Frame * 0.5f), outer.Right - (Frame * 0.5f), outer.Bottom - (Frame * 0.5f));
        using var path = Style.RoundedRect(stitch, Radius - (Frame * 0.5f));
        using var measure = new SKPathMeasure(path, forceClosed: true);
        const float step = 26f;
        for (var d = 0f; d < measure.Length - (step * 0.5f); d += step)
        {
            if (measure.GetPosition(d, out var p))
            {
                canvas.DrawCircle(p, 3.2f, dots);
            }
        }
    }
}
