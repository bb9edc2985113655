using LittleBakery.Game.Baking.MiniGames;
using SkiaSharp;

namespace LittleBakery.Art.Pictures.MiniGame1;

/// <summary>
/// The pieces of a cable: a short round band that the strip lays end to end along the curve (shaded across,
/// so overlapping pieces read as one tube), the plug with its collar and brass prongs, the socket with its dark
/// mouth on the left, the insulation collar and a spark.
/// </summary>
internal static class WirePictures
{
    private static readonly SKColor Rubber = new(0x4A, 0x52, 0x66);
    private static readonly SKColor Brass = new(0xF2, 0xC1, 0x4E);
    private static readonly SKColor Housing = new(0xEE, 0xEA, 0xE2);

    public static PictureRecipe Cable(CableColor color) => new(128, 64, (canvas, context) => PaintCable(canvas, color));

    public static PictureRecipe Plug(CableColor color) => new(224, 140, (canvas, context) => PaintPlug(canvas, color));

    public static PictureRecipe Socket(CableColor color) => new(176, 176, (canvas, context) => PaintSocket(canvas, color));

    public static PictureRecipe Insulation { get; } = new(72, 132, PaintInsulation);

    public static PictureRecipe Spark { get; } = new(96, 96, PaintSpark);

    private static void PaintCable(SKCanvas canvas, CableColor color)
    {
        var paint = CableShapes.Paint(color);
        var band = new SKRect(0f, 4f, 128f, 60f);
        using var path = Style.Capsule(band);
        using (var shade = SKShader.CreateLinearGradient(
            new SKPoint(0f, band.Top),
            new SKPoint(0f, band.Bottom),
            [Style.Darker(paint, 0.35f), Style.Lighter(paint, 0.35f), paint, Style.Darker(paint, 0.3f), Style.Darker(paint, 0.45f)],
            [0f, 0.22f, 0.5f, 0.85f, 1f],
            SKShaderTileMode.Clamp))
        using (var fill = new SKPaint { IsAntialias = true, Shader = shade })
        {
            canvas.DrawPath(path, fill);
        }

        // The shine along the tube.
        using var shine = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(120) };
        canvas.DrawRoundRect(new SKRect(20f, 15f, 108f, 22f), 3.5f, 3.5f, shine);
    }

    private static void PaintPlug(SKCanvas canvas, CableColor color)
    {
        var paint = CableShapes.Paint(color);

        // Brass prongs to the right of the collar (the plug's point is 60 % along).
        using (var prongs = new SKPaint { IsAntialias = true })
        {
            foreach (var y in new[] { 48f, 82f })
            {
                using var prong = Style.RoundedRect(new SKRect(140f, y, 212f, y + 12f), 6f);
                Style.SoftShape(canvas, prong, Brass, outlineWidth: 3f, highlight: 0.6f);
            }
        }

        using (var body = Style.RoundedRect(new SKRect(10f, 16f, 132f, 124f), 30f))
        {
            Style.SoftShape(canvas, body, paint, shadow: true, outlineWidth: 5f, highlight: 0.8f);
        }

        using (var collar = Style.RoundedRect(new SKRect(118f, 24f, 146f, 116f), 10f))
        {
            Style.SoftShape(canvas, collar, Style.Darker(paint, 0.3f), outlineWidth: 4f, highlight: 0.3f);
        }

        CableShapes.Badge(canvas, color, new SKPoint(64f, 70f), 38f);
    }

    private static void PaintSocket(SKCanvas canvas, CableColor color)
    {
        var paint = CableShapes.Paint(color);
        using (var box = Style.RoundedRect(new SKRect(8f, 14f, 168f, 162f), 30f))
        {
            Style.SoftShape(canvas, box, Housing, shadow: true, outlineWidth: 6f, outline: Style.Darker(paint, 0.2f), highlight: 0.6f);
        }

        // A band of the cable's colour round the box, so the socket reads as that colour's from afar.
        using (var stripe = Style.RoundedRect(new SKRect(8f, 14f, 168f, 44f), 14f))
        using (var fill = new SKPaint { IsAntialias = true, Color = paint })
        {
            canvas.Save();
            using var clip = Style.RoundedRect(new SKRect(8f, 14f, 168f, 162f), 30f);
            canvas.ClipPath(clip, antialias: true);
            canvas.DrawRect(new SKRect(8f, 14f, 168f, 42f), fill);
            canvas.DrawRect(new SKRect(8f, 136f, 168f, 162f), fill);
            canvas.Restore();
        }

        // The mouth: a dark slot the plug's prongs go into, its opening at the left edge.
        using (var mouth = Style.RoundedRect(new SKRect(4f, 58f, 104f, 118f), 14f))
        using (var dark = new SKPaint { IsAntialias = true, Color = new SKColor(0x3A, 0x30, 0x2E) })
        {
            canvas.DrawPath(mouth, dark);
        }

        CableShapes.Badge(canvas, color, new SKPoint(134f, 88f), 26f);
    }

    private static void PaintInsulation(SKCanvas canvas, PaintContext context)
    {
        using (var collar = Style.RoundedRect(new SKRect(8f, 6f, 64f, 126f), 18f))
        {
            Style.SoftShape(canvas, collar, Rubber, outlineWidth: 4f, highlight: 0.5f);
        }

        using var rib = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4f, StrokeCap = SKStrokeCap.Round, Color = Style.Lighter(Rubber, 0.25f) };
        for (var y = 34f; y <= 100f; y += 22f)
        {
            canvas.DrawLine(18f, y, 54f, y, rib);
        }
    }

    private static void PaintSpark(SKCanvas canvas, PaintContext context)
    {
        var c = context.Center;
        using (var glow = SKShader.CreateRadialGradient(c, 46f, [SKColors.White, new SKColor(0xFF, 0xF0, 0xA0, 0xC0), new SKColor(0xFF, 0xF0, 0xA0, 0)], [0f, 0.35f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = glow })
        {
            canvas.DrawCircle(c, 46f, paint);
        }

        using var star = Style.Star(c, 44f, 4, 0.28f, 2f);
        using var fill = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawPath(star, fill);
    }
}
