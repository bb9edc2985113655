using LittleBakery.Art.Pictures.Tray;
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Baking;

/// <summary>
/// The kitchen behind the oven: dotted wallpaper, a tiled splash-back, a window left of the middle (the oven stands
/// right of it), shelves of jars at both ends, a clock, and a kitchen counter with mint cupboards across the whole
/// width, on a chequered floor. Laid out for 24.8 x 10.34 world units, the middle of the picture on the camera.
/// </summary>
internal static class BakingBackgroundPicture
{
    public const int Width = 1920;
    public const int Height = 800;

    /// <summary>The counter top, 37 % up; its front reaches the floor 20 % up.</summary>
    public const float CounterTop = Height * 0.63f;
    public const float FloorLine = Height * 0.8f;

    private static readonly SKColor Cupboard = new(0xB8, 0xEB, 0xD0);
    private static readonly SKColor FloorA = new(0xFF, 0xE9, 0xD2);
    private static readonly SKColor FloorB = new(0xF8, 0xC9, 0xA8);

    public static PictureRecipe Recipe { get; } = new(Width, Height, Paint);

    private static void Paint(SKCanvas canvas, PaintContext context)
    {
        KitchenPaint.Wallpaper(canvas, new SKRect(0f, 0f, Width, CounterTop));
        KitchenPaint.Tiles(canvas, new SKRect(0f, CounterTop - 160f, Width, CounterTop), 50f);
        KitchenPaint.Window(canvas, new SKRect(560f, 100f, 860f, 300f));
        KitchenPaint.Shelf(canvas, 80f, 440f, 250f, seed: 23);
        KitchenPaint.Shelf(canvas, 1500f, 1860f, 230f, seed: 31);
        // Low enough to stay under the status bar on every screen shape, between the window and the oven.
        KitchenPaint.Clock(canvas, new SKPoint(965f, 262f), 50f);
        KitchenPaint.ContactShadow(canvas, CounterTop - 12f, Width, 24f);
        Floor(canvas);
        Counter(canvas);
    }

    private static void Counter(SKCanvas canvas)
    {
        // The cupboards: mint doors with round knobs, a cocoa kick plate at the floor.
        using (var front = new SKPaint { Color = Cupboard })
        {
            canvas.DrawRect(0f, CounterTop, Width, FloorLine - CounterTop, front);
        }

        for (var x = 20f; x < Width; x += 240f)
        {
            using var door = Style.RoundedRect(new SKRect(x, CounterTop + 26f, x + 200f, FloorLine - 26f), 16f);
            Style.SoftShape(canvas, door, Style.Lighter(Cupboard, 0.2f), outlineWidth: 4f, outline: Style.Darker(Cupboard, 0.3f), highlight: 0.3f);
            using var knob = Style.Circle(new SKPoint(x + 170f, CounterTop + 66f), 11f);
            Style.SoftShape(canvas, knob, Style.Strawberry, outlineWidth: 3f, highlight: 0.8f);
        }

        using (var kick = new SKPaint { Color = Style.Cocoa })
        {
            canvas.DrawRect(0f, FloorLine - 14f, Width, 14f, kick);
        }

        // The worktop: a thick wooden slab.
        using var slab = Style.RoundedRect(new SKRect(-20f, CounterTop - 14f, Width + 20f, CounterTop + 18f), 12f);
        Style.SoftShape(canvas, slab, KitchenPaint.Wood, shadow: true, outlineWidth: 4f, highlight: 0.6f);
    }

    /// <summary>Chequered tiles whose rows grow towards us.</summary>
    private static void Floor(SKCanvas canvas)
    {
        using (var paint = new SKPaint { Color = FloorA })
        {
            canvas.DrawRect(0f, FloorLine, Width, Height - FloorLine, paint);
        }

        using var dark = new SKPaint { IsAntialias = true, Color = FloorB };
        var y = FloorLine;
        var h = 34f;
        var row = 0;
        var vanish = new SKPoint(Width / 2f, FloorLine - 1200f);
        while (y < Height)
        {
            var bottom = Math.Min(Height, y + h);
            for (var i = -30; i < 30; i++)
            {
                if ((i + row) % 2 != 0)
                {
                    continue;
                }

                float At(float x0, float yy) => vanish.X + ((x0 - vanish.X) * (yy - vanish.Y) / (FloorLine - vanish.Y));
                var x0 = (Width / 2f) + (i * 90f);
                var x1 = x0 + 90f;
                using var tile = Style.RoundedPolygon([new(At(x0, y), y), new(At(x1, y), y), new(At(x1, bottom), bottom), new(At(x0, bottom), bottom)], 0f);
                canvas.DrawPath(tile, dark);
            }

            y = bottom;
            h *= 1.25f;
            row++;
        }
    }
}
