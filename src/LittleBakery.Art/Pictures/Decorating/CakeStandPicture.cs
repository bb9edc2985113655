using SkiaSharp;

namespace LittleBakery.Art.Pictures.Decorating;

/// <summary>
/// The turntable the cake stands on: a round plate seen from the front with a lace rim, on a short column
/// and a wide foot. Shown 7.4 x 4.3 world units, 100 pixels a unit; the plate's middle lies where the cake's
/// bottom is, so the cake stands on it.
/// </summary>
internal static class CakeStandPicture
{
    public const int Width = 740;
    public const int Height = 430;

    private static readonly SKColor Plate = new(0xFF, 0xFB, 0xF4);
    private static readonly SKColor Rim = new(0x9F, 0xD8, 0xF0);
    private static readonly SKColor Column = new(0xFF, 0xB8, 0xCB);

    public static PictureRecipe Recipe { get; } = new(Width, Height, Paint);

    private static void Paint(SKCanvas canvas, PaintContext context)
    {
        var c = new SKPoint(Width / 2f, 170f);
        const float rx = 318f;
        const float ry = 150f;

        Style.GroundShadow(canvas, new SKPoint(c.X, 410f), 420f, 30f);

        // The foot and the column.
        using (var foot = Style.Ellipse(new SKRect(c.X - 150f, 376f, c.X + 150f, 420f)))
        {
            Style.SoftShape(canvas, foot, Column);
        }

        using (var column = Style.RoundedRect(new SKRect(c.X - 62f, c.Y + ry - 10f, c.X + 62f, 400f), 26f))
        {
            Style.SoftShape(canvas, column, Column);
        }

        // The plate's thickness: its front edge swept down.
        using (var side = Style.Ellipse(new SKRect(c.X - rx, c.Y - ry + 30f, c.X + rx, c.Y + ry + 30f)))
        {
            Style.SoftShape(canvas, side, Rim, shadow: true, highlight: 0.3f);
        }

        using (var top = Style.Ellipse(new SKRect(c.X - rx, c.Y - ry, c.X + rx, c.Y + ry)))
        {
            Style.SoftShape(canvas, top, Plate, outline: Style.Darker(Rim, 0.25f));
        }

        // A lace of little scallops round the rim.
        using var dot = new SKPaint { IsAntialias = true, Color = Style.Lighter(Rim, 0.45f) };
        for (var i = 0; i < 36; i++)
        {
            var a = i / 36f * MathF.PI * 2f;
            var p = new SKPoint(c.X + (MathF.Cos(a) * rx * 0.9f), c.Y + (MathF.Sin(a) * ry * 0.86f));
            canvas.DrawCircle(p, 9f, dot);
        }
    }
}
