using SkiaSharp;

namespace LittleBakery.Art.Pictures.Tray;

/// <summary>
/// The kitchen behind the pouring scene: dotted wallpaper, a tiled splash-back, a window in the middle, shelves of
/// jars on the left, a clock and hanging spoons on the right, and a gingham table top across the whole width.
/// Laid out for 24.8 x 10.34 world units: the middle of the picture is the middle of the screen, so 4:3 still
/// sees the window and the whole table, and 21:9 sees the shelves and the clock.
/// </summary>
internal static class TrayBackgroundPicture
{
    public const int Width = 1920;
    public const int Height = 800;

    /// <summary>Where the table meets the wall: 40 % up from the bottom.</summary>
    public const float TableTop = Height * 0.6f;

    private static readonly SKColor Cloth = new(0xFF, 0xF8, 0xF0);
    private static readonly SKColor Check = new(0xFF, 0xB3, 0xC6);

    public static PictureRecipe Recipe { get; } = new(Width, Height, Paint);

    private static void Paint(SKCanvas canvas, PaintContext context)
    {
        KitchenPaint.Wallpaper(canvas, new SKRect(0f, 0f, Width, TableTop));
        KitchenPaint.Tiles(canvas, new SKRect(0f, TableTop - 150f, Width, TableTop), 50f);
        KitchenPaint.Window(canvas, new SKRect(760f, 70f, 1160f, 300f));
        KitchenPaint.Shelf(canvas, 150f, 620f, 290f, seed: 5);
        KitchenPaint.Shelf(canvas, 230f, 620f, 140f, seed: 17);
        // Low and a little in from the right: clear of the status bar and the pause button on every screen shape.
        KitchenPaint.Clock(canvas, new SKPoint(1321f, 211f), 56f);
        Utensils(canvas, 1560f, 1860f, 120f);
        KitchenPaint.ContactShadow(canvas, TableTop, Width, 26f);
        Table(canvas);
    }

    /// <summary>A gingham cloth: strawberry stripes both ways, darker where they cross, lines closer together towards the back.</summary>
    private static void Table(SKCanvas canvas)
    {
        var top = new SKRect(0f, TableTop, Width, Height);
        using (var paint = new SKPaint { Color = Cloth })
        {
            canvas.DrawRect(top, paint);
        }

        using var stripe = new SKPaint { IsAntialias = true, Color = Check.WithAlpha(150) };

        // Rows: each band a little taller than the one behind it.
        var y = TableTop;
        var h = 22f;
        var row = 0;
        while (y < Height)
        {
            if (row % 2 == 0)
            {
                canvas.DrawRect(0f, y, Width, h, stripe);
            }

            y += h;
            h *= 1.12f;
            row++;
        }

        // Columns fan out from a point far above the middle, so the cloth lies flat in perspective.
        var vanish = new SKPoint(Width / 2f, TableTop - 1500f);
        for (var i = -40; i <= 40; i += 2)
        {
            var x0 = (Width / 2f) + (i * 38f);
            var x1 = (Width / 2f) + ((i + 1) * 38f);
            SKPoint Down(float x) => new(vanish.X + ((x - vanish.X) * (Height - vanish.Y) / (TableTop - vanish.Y)), Height);
            using var b = new SKPathBuilder();
            b.MoveTo(x0, TableTop);
            b.LineTo(x1, TableTop);
            b.LineTo(Down(x1));
            b.LineTo(Down(x0));
            b.Close();
            using var band = b.Detach();
            canvas.DrawPath(band, stripe);
        }

        // A soft light in the middle of the table, where the bowl and the tin stand.
        using var glow = SKShader.CreateRadialGradient(new SKPoint(Width / 2f, TableTop + 170f), 700f, [SKColors.White.WithAlpha(90), SKColors.White.WithAlpha(0)], [0f, 1f], SKShaderTileMode.Clamp);
        using var light = new SKPaint { Shader = glow };
        canvas.DrawRect(top, light);

        using var edge = new SKPaint { IsAntialias = true, Color = Style.Darker(Check, 0.2f).WithAlpha(120) };
        canvas.DrawRect(0f, TableTop, Width, 5f, edge);
    }

    /// <summary>A wooden rail with a whisk, a ladle and two wooden spoons hanging from hooks.</summary>
    private static void Utensils(SKCanvas canvas, float left, float right, float y)
    {
        var step = (right - left) / 4f;
        for (var i = 0; i < 4; i++)
        {
            var x = left + (step * (i + 0.5f));
            Style.Line(canvas, new SKPoint(x, y), new SKPoint(x, y + 22f), Style.CocoaGrey, 5f);
            switch (i)
            {
                case 0 or 3:
                    Spoon(canvas, x, y + 22f);
                    break;
                case 1:
                    Whisk(canvas, x, y + 22f);
                    break;
                default:
                    Ladle(canvas, x, y + 22f);
                    break;
            }
        }

        using var rail = Style.Capsule(new SKRect(left, y - 10f, right, y + 10f));
        Style.SoftShape(canvas, rail, KitchenPaint.Wood, shadow: true, outlineWidth: 4f, highlight: 0.6f);
    }

    private static void Spoon(SKCanvas canvas, float x, float top)
    {
        using var handle = Style.Capsule(new SKRect(x - 8f, top, x + 8f, top + 130f));
        Style.SoftShape(canvas, handle, KitchenPaint.Wood, shadow: true, outlineWidth: 4f, highlight: 0.4f);
        using var bowl = Style.Ellipse(new SKRect(x - 24f, top + 110f, x + 24f, top + 180f));
        Style.SoftShape(canvas, bowl, KitchenPaint.Wood, outlineWidth: 4f, highlight: 0.8f);
    }

    private static void Whisk(SKCanvas canvas, float x, float top)
    {
        using var handle = Style.Capsule(new SKRect(x - 10f, top, x + 10f, top + 70f));
        Style.SoftShape(canvas, handle, Style.Strawberry, shadow: true, outlineWidth: 4f, highlight: 0.5f);
        var wire = new SKColor(0xB8, 0xC2, 0xCC);
        foreach (var w in new[] { 12f, 26f, 40f })
        {
            using var loop = Style.Ellipse(new SKRect(x - w, top + 66f, x + w, top + 190f));
            Style.Stroke(canvas, loop, Style.Darker(wire, 0.3f), 7f);
            Style.Stroke(canvas, loop, wire, 3.5f);
        }
    }

    private static void Ladle(SKCanvas canvas, float x, float top)
    {
        var metal = new SKColor(0xC8, 0xD2, 0xDC);
        using var handle = Style.Capsule(new SKRect(x - 7f, top, x + 7f, top + 120f));
        Style.SoftShape(canvas, handle, metal, shadow: true, outlineWidth: 4f, highlight: 0.4f);
        using var cup = Style.Circle(new SKPoint(x, top + 140f), 34f);
        Style.SoftShape(canvas, cup, metal, outlineWidth: 4f, highlight: 0.9f);
    }
}
