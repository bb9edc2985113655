/*
 * Paints a single five-pointed star centred a little below the middle, with an outline taken from
 * darkened amber instead of from the yellow of the fill.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Fixture;

/// <summary>A plump yellow star.</summary>
internal static class StarPicture
{
    public static PictureRecipe Recipe { get; } = new(128, 128, Paint);

    private static void Paint(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        using var star = Style.Star(new SKPoint(s * 0.5f, s * 0.52f), s * 0.42f, 5, 0.52f, s * 0.05f);
        Style.SoftShape(canvas, star, Style.StarYellow, shadow: true, outline: Style.Darker(Style.WarningAmber, 0.25f));
    }
}
