using LittleBakery.Art.Pictures.Shell.Home;
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Decorating;

/// <summary>
/// The decorating table: a bright kitchen wall with mint and cream stripes, bunting and a shelf of sprinkle
/// jars above the cake, and a pink gingham tablecloth over the lower half. Laid out for 25.6 x 10.4
/// world units, its middle the middle of the screen; what matters is in the middle, the ends only show on
/// wide screens.
/// </summary>
internal static class TablePicture
{
    public const int Width = 1920;
    public const int Height = 780;

    /// <summary>Where the tabletop's back edge runs, from the top.</summary>
    public const float TableTop = 372f;

    private static readonly SKColor StripeA = new(0xFF, 0xF6, 0xEA);
    private static readonly SKColor StripeB = new(0xE3, 0xF7, 0xEC);
    private static readonly SKColor Cloth = new(0xFF, 0xF1, 0xF4);
    private static readonly SKColor Check = new(0xFF, 0xB3, 0xC6);
    private static readonly SKColor Edge = new(0xF2, 0x8F, 0xAB);
    private static readonly SKColor Wood = new(0xD9, 0xA0, 0x6E);

    public static PictureRecipe Recipe { get; } = new(Width, Height, Paint);

    private static void Paint(SKCanvas canvas, PaintContext context)
    {
        Wall(canvas);
        // One shelf above the cake (which stands right of the middle), where every screen shape shows it.
        Shelf(canvas, 880f, 1320f, 262f, 5);
        Bunting(canvas);
        Table(canvas);
    }

    private static void Wall(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = StripeA };
        canvas.DrawRect(0f, 0f, Width, TableTop + 10f, paint);
        paint.Color = StripeB;
        for (var x = 0f; x < Width; x += 120f)
        {
            canvas.DrawRect(x + 60f, 0f, 60f, TableTop + 10f, paint);
        }

        // A soft light in the middle, where the cake stands.
        using var glow = SKShader.CreateRadialGradient(new SKPoint(Width * 0.56f, TableTop * 0.7f), 620f, [new SKColor(0xFF, 0xFF, 0xF4, 0xB0), new SKColor(0xFF, 0xFF, 0xF4, 0x00)], SKShaderTileMode.Clamp);
        using var light = new SKPaint { IsAntialias = true, Shader = glow };
        canvas.DrawRect(0f, 0f, Width, TableTop, light);
    }

    private static void Shelf(SKCanvas canvas, float left, float right, float y, int seed)
    {
        using (var board = Style.RoundedRect(new SKRect(left, y, right, y + 22f), 8f))
        {
            Style.SoftShape(canvas, board, Wood, shadow: true);
        }

        SKColor[] lids = [Style.Strawberry, Style.Sky, Style.Butter, Style.Mint, Style.Lavender];
        var x = left + 30f;
        for (var i = 0; x < right - 60f; i++)
        {
            var w = 58f + (Style.Hash01(seed, i) * 20f);
            var h = 62f + (Style.Hash01(seed, i + 7) * 28f);
            var jar = new SKRect(x, y - h, x + w, y);
            using (var glass = Style.RoundedRect(jar, 14f))
            {
                Style.SoftShape(canvas, glass, new SKColor(0xF4, 0xFB, 0xFF), outline: new SKColor(0xA9, 0xC6, 0xD8));
            }

            HomePaint.Sprinkles(canvas, new SKRect(jar.Left + 8f, jar.Top + 22f, jar.Right - 8f, jar.Bottom - 8f), 10, 12f, seed + i);
            using (var lid = Style.RoundedRect(new SKRect(jar.Left - 4f, jar.Top - 12f, jar.Right + 4f, jar.Top + 8f), 7f))
            {
                Style.SoftShape(canvas, lid, lids[i % lids.Length]);
            }

            x += w + 22f;
        }
    }

    private static void Bunting(SKCanvas canvas)
    {
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5f, Color = new SKColor(0xC9, 0x8B, 0x5E) };
        using var b = new SKPathBuilder();
        b.MoveTo(0f, 26f);
        b.QuadTo(Width / 2f, 66f, Width, 26f);
        using var rope = b.Detach();
        canvas.DrawPath(rope, line);
        SKColor[] flags = [Style.Strawberry, Style.Butter, Style.Mint, Style.Sky, Style.Lavender];
        for (var i = 0; i < 24; i++)
        {
            var t = (i + 0.5f) / 24f;
            var x = t * Width;
            var y = 26f + (20f * 4f * t * (1f - t));
            SKPoint[] flag = [new(x - 30f, y), new(x + 30f, y), new(x, y + 52f)];
            using var f = Style.RoundedPolygon(flag, 6f);
            Style.SoftShape(canvas, f, flags[i % flags.Length], highlight: 0.5f);
        }
    }

    private static void Table(SKCanvas canvas)
    {
        var top = new SKRect(0f, TableTop, Width, Height);
        using (var cloth = new SKPaint { IsAntialias = true, Color = Cloth })
        {
            canvas.DrawRect(top, cloth);
        }

        // Gingham: translucent bands both ways, darker where they cross; the rows get taller towards the front.
        using var band = new SKPaint { IsAntialias = true, Color = Check.WithAlpha(110) };
        for (var x = 0f; x < Width; x += 96f)
        {
            canvas.DrawRect(x, TableTop, 48f, Height - TableTop, band);
        }

        var y = TableTop;
        for (var row = 0; y < Height; row++)
        {
            var h = 26f + (row * 9f);
            if (row % 2 == 0)
            {
                canvas.DrawRect(0f, y, Width, h, band);
            }

            y += h;
        }

        // The tabletop's back edge, and a gentle shade towards the front.
        using (var edge = new SKPaint { IsAntialias = true, Color = Edge })
        {
            canvas.DrawRect(0f, TableTop - 6f, Width, 12f, edge);
        }

        using var shade = SKShader.CreateLinearGradient(new SKPoint(0f, TableTop), new SKPoint(0f, Height), [new SKColor(0xFF, 0xFF, 0xFF, 0x40), new SKColor(0xB0, 0x50, 0x70, 0x30)], SKShaderTileMode.Clamp);
        using var shadePaint = new SKPaint { IsAntialias = true, Shader = shade };
        canvas.DrawRect(top, shadePaint);
    }
}
