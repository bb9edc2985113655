using SkiaSharp;

namespace LittleBakery.Art.Pictures.Shell.Home;

/// <summary>
/// The window's icon: the intro card's cupcake on a round cream badge, painted big enough for a task bar and
/// bold enough to read at 32 pixels. Not a scene picture, so it belongs to no sheet.
/// </summary>
public static class WindowIconPicture
{
    public const int Size = 128;

    public static PictureRecipe Recipe { get; } = new(Size, Size, Paint);

    private static void Paint(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        using (var badge = Style.Circle(new SKPoint(s * 0.5f, s * 0.5f), s * 0.46f))
        {
            Style.SoftShape(canvas, badge, Style.Cream, outlineWidth: s * 0.05f, outline: new SKColor(0xA8, 0x44, 0x62), highlight: 0.3f);
        }

        HomePaint.Cupcake(canvas, new SKRect(s * 0.2f, s * 0.12f, s * 0.8f, s * 0.86f), HomePaint.Frosting, seed: 21);
    }
}
