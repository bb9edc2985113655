/*
 * Paints the button as two stacked rounded rectangles of equal size: the darker one, shifted down
 * by the lip, goes first, and the green face then covers all but a strip along its bottom.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Fixture;

/// <summary>A blank green button face standing on its darker lip, ready for a label.</summary>
internal static class ButtonPicture
{
    public static PictureRecipe Recipe { get; } = new(256, 112, Paint);

    private static void Paint(SKCanvas canvas, PaintContext context)
    {
        var w = context.Width;
        var h = context.Height;
        // At 112 high the lip is 8.96, which puts the lower shape's bottom at 0.88 of the height.
        var lip = h * 0.08f;
        var face = new SKRect(w * 0.04f, h * 0.06f, w * 0.96f, h * 0.8f);
        var radius = face.Height * 0.42f;
        var outline = Style.Darker(Style.ButtonGreen, 0.45f);

        using (var bottom = Style.RoundedRect(new SKRect(face.Left, face.Top + lip, face.Right, face.Bottom + lip), radius))
        {
            Style.SoftShape(canvas, bottom, Style.Darker(Style.ButtonGreen, 0.25f), shadow: true, outline: outline, highlight: 0f);
        }

        using var top = Style.RoundedRect(face, radius);
        Style.SoftShape(canvas, top, Style.ButtonGreen, outline: outline);
    }
}
