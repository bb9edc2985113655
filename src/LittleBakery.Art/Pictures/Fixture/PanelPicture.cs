/*
 * Paints the panel as two nested rounded rectangles, the caramel frame first and the cream face
 * over it, so that only a border of the frame stays visible.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Fixture;

/// <summary>A cream pop-up panel with a thick caramel border.</summary>
internal static class PanelPicture
{
    public static PictureRecipe Recipe { get; } = new(512, 384, Paint);

    private static readonly SKColor Border = new(0xF2, 0xC2, 0x8C);

    private static void Paint(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        var outer = new SKRect(s * 0.04f, s * 0.03f, context.Width - (s * 0.04f), context.Height - (s * 0.06f));
        var radius = s * 0.11f;
        using (var frame = Style.RoundedRect(outer, radius))
        {
            Style.SoftShape(canvas, frame, Border, shadow: true, outlineWidth: s * 0.018f, highlight: 0.6f);
        }

        var inset = s * 0.05f;
        var inner = new SKRect(outer.Left + inset, outer.Top + inset, outer.Right - inset, outer.Bottom - inset);
        // Taking the inset off the radius as well (0.11 - 0.05 = 0.06 of the size) keeps the
        // border equally thick round the corners.
        using var face = Style.RoundedRect(inner, radius - inset);
        Style.SoftShape(canvas, face, Style.Cream, outlineWidth: s * 0.008f, outline: Style.Darker(Border, 0.12f), highlight: 0f);
    }
}
