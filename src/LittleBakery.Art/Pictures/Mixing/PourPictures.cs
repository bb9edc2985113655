using SkiaSharp;

namespace LittleBakery.Art.Pictures.Mixing;

/// <summary>
/// White pictures the scene tints for its pouring: a stream hanging from the spout, and the grains,
/// drops and puffs of the particle effects. Their edges stay white as they fade, so tinting never
/// leaves a dark rim.
/// </summary>
internal static class PourPictures
{
    private static readonly SKColor Edge = new(0xE6, 0xE6, 0xEE);

    public static PictureRecipe Stream { get; } = new(96, 512, PaintStream);

    public static PictureRecipe Grain { get; } = new(32, 32, PaintGrain);

    public static PictureRecipe Drop { get; } = new(48, 64, PaintDrop);

    public static PictureRecipe Puff { get; } = new(128, 128, PaintPuff);

    private static void PaintStream(SKCanvas canvas, PaintContext context)
    {
        // Wide at the spout, thinning and wavering as it falls, with a round drop at its end.
        var w = context.Width;
        var h = context.Height;
        var mid = w / 2f;
        using var b = new SKPathBuilder();
        b.MoveTo(mid - 34f, 0f);
        b.CubicTo(mid - 30f, h * 0.3f, mid - 14f, h * 0.5f, mid - 20f, h * 0.75f);
        b.CubicTo(mid - 24f, h * 0.86f, mid - 26f, h - 44f, mid - 20f, h - 30f);
        b.ArcTo(new SKRect(mid - 24f, h - 52f, mid + 24f, h - 4f), 180f, -180f, false);
        b.CubicTo(mid + 22f, h * 0.86f, mid + 20f, h * 0.7f, mid + 16f, h * 0.55f);
        b.CubicTo(mid + 12f, h * 0.35f, mid + 30f, h * 0.2f, mid + 34f, 0f);
        b.Close();
        using var stream = b.Detach();
        Style.Fill(canvas, stream, Style.White);
        Style.Stroke(canvas, stream, Edge, 4f);
        using var shine = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeWidth = 6f, Color = new SKColor(0xF4, 0xF4, 0xF8) };
        canvas.DrawLine(mid - 16f, 20f, mid - 10f, h * 0.6f, shine);
    }

    private static void PaintGrain(SKCanvas canvas, PaintContext context)
    {
        using var grain = Style.RoundedRect(new SKRect(5f, 5f, 27f, 27f), 6f);
        Style.Fill(canvas, grain, Style.White);
        Style.Stroke(canvas, grain, Edge, 3f);
    }

    private static void PaintDrop(SKCanvas canvas, PaintContext context)
    {
        using var drop = CartonPictures.Drop(new SKPoint(24f, 42f), 17f);
        Style.Fill(canvas, drop, Style.White);
        Style.Stroke(canvas, drop, Edge, 3f);
        Style.Dot(canvas, new SKPoint(18f, 38f), 4f, new SKColor(0xF6, 0xF6, 0xFA));
    }

    private static void PaintPuff(SKCanvas canvas, PaintContext context)
    {
        // Soft all the way out: white fading to see-through white, never to black.
        var c = context.Center;
        foreach (var (dx, dy, r) in new[] { (-18f, 8f, 38f), (16f, -10f, 42f), (20f, 18f, 32f), (-8f, -22f, 30f) })
        {
            using var shader = SKShader.CreateRadialGradient(
                new SKPoint(c.X + dx, c.Y + dy),
                r,
                [Style.White.WithAlpha(230), Style.White.WithAlpha(150), Style.White.WithAlpha(0)],
                [0f, 0.6f, 1f],
                SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = shader };
            canvas.DrawCircle(c.X + dx, c.Y + dy, r, paint);
        }
    }
}
