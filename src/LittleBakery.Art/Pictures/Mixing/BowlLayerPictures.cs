using SkiaSharp;

namespace LittleBakery.Art.Pictures.Mixing;

/// <summary>
/// What each ingredient leaves in the bowl, painted from straight above on a square the bowl's contents
/// fill edge to edge (the layout squashes them into the mouth's oval). Each covers only its own part, so
/// the layers shown together read as egg in milk under heaps of sugar, powder and flour with oil over them.
/// </summary>
internal static class BowlLayerPictures
{
    public const int Side = 512;

    public static readonly SKColor MilkWhite = new(0xFC, 0xFE, 0xFF);
    public static readonly SKColor Yolk = new(0xFF, 0xB7, 0x2E);
    public static readonly SKColor FlourWhite = new(0xFF, 0xF6, 0xE8);
    public static readonly SKColor OilGold = new(0xF8, 0xD8, 0x4A);

    public static PictureRecipe Egg { get; } = new(Side, Side, PaintEgg);

    public static PictureRecipe Milk { get; } = new(Side, Side, PaintMilk);

    public static PictureRecipe Sugar { get; } = new(Side, Side, PaintSugar);

    public static PictureRecipe Powder { get; } = new(Side, Side, PaintPowder);

    public static PictureRecipe Flour { get; } = new(Side, Side, PaintFlour);

    public static PictureRecipe Oil { get; } = new(Side, Side, PaintOil);

    private static SKPoint Center => new(Side / 2f, Side / 2f);

    /// <summary>The contents' edge, a hair inside the picture so its outline is not cut.</summary>
    public const float Radius = (Side / 2f) - 8f;

    private static void PaintEgg(SKCanvas canvas, PaintContext context)
    {
        // Left of the middle, where the flour heap will not bury it.
        var at = Center + new SKPoint(-150f, 36f);
        using (var white = Style.Blob(at, 92f, 8, 0.14f, seed: 5))
        {
            Style.SoftShape(canvas, white, new SKColor(0xFF, 0xFE, 0xF8), outlineWidth: 7f, outline: new SKColor(0xE6, 0xD6, 0xBE), highlight: 0.5f);
        }

        PaintYolk(canvas, at + new SKPoint(6f, -6f), 48f);
    }

    /// <summary>A round yolk with its shine.</summary>
    internal static void PaintYolk(SKCanvas canvas, SKPoint at, float r)
    {
        using var yolk = Style.Circle(at, r);
        Style.SoftShape(canvas, yolk, Yolk, outlineWidth: r * 0.12f, highlight: 1f);
        Style.Dot(canvas, at + new SKPoint(-r * 0.35f, -r * 0.38f), r * 0.16f, Style.White.WithAlpha(220));
    }

    private static void PaintMilk(SKCanvas canvas, PaintContext context)
    {
        var c = Center;
        using (var pool = Style.Circle(c, Radius))
        {
            Style.SoftShape(canvas, pool, MilkWhite, outlineWidth: 14f, outline: new SKColor(0xC4, 0xD9, 0xEE), highlight: 0.6f);
        }

        // Rings where the milk splashed in, a little cool so white reads as milk.
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9f, Color = new SKColor(0xDC, 0xE9, 0xF6, 200) };
        canvas.DrawCircle(c.X + 60f, c.Y - 40f, 70f, ring);
        ring.StrokeWidth = 7f;
        ring.Color = ring.Color.WithAlpha(130);
        canvas.DrawCircle(c.X + 60f, c.Y - 40f, 120f, ring);
        ring.StrokeWidth = 5f;
        ring.Color = ring.Color.WithAlpha(80);
        canvas.DrawCircle(c.X + 60f, c.Y - 40f, 170f, ring);
    }

    private static void PaintSugar(SKCanvas canvas, PaintContext context)
    {
        var at = Center + new SKPoint(136f, 56f);
        using (var heap = Style.Blob(at, 106f, 9, 0.1f, seed: 21))
        {
            Mound(canvas, heap, new SKColor(0xFF, 0xFF, 0xFF), new SKColor(0xCF, 0xDA, 0xE8));
        }

        // Crystals: little tilted squares with a cool edge and a few twinkles.
        using var fill = new SKPaint { IsAntialias = true, Color = Style.White };
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3f, Color = new SKColor(0xB8, 0xC8, 0xDC) };
        for (var i = 0; i < 60; i++)
        {
            var a = Style.Hash01(31, i) * MathF.PI * 2f;
            var d = MathF.Sqrt(Style.Hash01(32, i)) * 110f;
            var p = at + new SKPoint(MathF.Cos(a) * d, MathF.Sin(a) * d);
            var s = 9f + (Style.Hash01(33, i) * 6f);
            canvas.Save();
            canvas.Translate(p.X, p.Y);
            canvas.RotateDegrees(Style.Hash01(34, i) * 90f);
            var r = new SKRect(-s / 2f, -s / 2f, s / 2f, s / 2f);
            canvas.DrawRoundRect(r, 2f, 2f, fill);
            canvas.DrawRoundRect(r, 2f, 2f, edge);
            canvas.Restore();
        }

        Style.Sparkle(canvas, at + new SKPoint(-30f, -36f), 20f);
        Style.Sparkle(canvas, at + new SKPoint(44f, 10f), 14f);
    }

    private static void PaintPowder(SKCanvas canvas, PaintContext context)
    {
        var at = Center + new SKPoint(20f, -140f);
        using var heap = Style.Blob(at, 98f, 7, 0.1f, seed: 41);
        Mound(canvas, heap, new SKColor(0xFA, 0xF6, 0xFF), new SKColor(0xD9, 0xCF, 0xEE));
        using var dust = new SKPaint { IsAntialias = true, Color = new SKColor(0xE4, 0xDA, 0xF4) };
        for (var i = 0; i < 22; i++)
        {
            var a = Style.Hash01(42, i) * MathF.PI * 2f;
            var d = MathF.Sqrt(Style.Hash01(43, i)) * 84f;
            canvas.DrawCircle(at.X + (MathF.Cos(a) * d), at.Y + (MathF.Sin(a) * d), 4f, dust);
        }
    }

    private static void PaintFlour(SKCanvas canvas, PaintContext context)
    {
        var at = Center + new SKPoint(6f, 20f);
        using (var puff = Style.Cloud(at, 118f, 9, 0.1f, 12f))
        {
            Mound(canvas, puff, FlourWhite, new SKColor(0xE3, 0xD2, 0xB8));
        }

        // A smaller puff on top makes the heap look piled up.
        using var top = Style.Cloud(at + new SKPoint(-16f, -20f), 62f, 7, 0.12f);
        Mound(canvas, top, Style.Lighter(FlourWhite, 0.5f), new SKColor(0xE8, 0xD9, 0xC2));

        // Dust that settled round the heap.
        using var dust = new SKPaint { IsAntialias = true, Color = new SKColor(0xF3, 0xE6, 0xD2) };
        for (var i = 0; i < 28; i++)
        {
            var angle = Style.Hash01(45, i) * MathF.PI * 2f;
            var d = 132f + (Style.Hash01(46, i) * 40f);
            canvas.DrawCircle(at.X + (MathF.Cos(angle) * d), at.Y + (MathF.Sin(angle) * d), 3f + (Style.Hash01(47, i) * 3f), dust);
        }
    }

    private static void PaintOil(SKCanvas canvas, PaintContext context)
    {
        // A golden drizzle looping over the heaps, see-through and glossy, pale beside the orange yolk.
        var c = Center;
        using var b = new SKPathBuilder();
        b.MoveTo(c.X - 170f, c.Y - 20f);
        b.CubicTo(c.X - 120f, c.Y - 150f, c.X - 20f, c.Y - 10f, c.X + 40f, c.Y - 100f);
        b.CubicTo(c.X + 100f, c.Y - 190f, c.X + 200f, c.Y - 60f, c.X + 110f, c.Y + 10f);
        b.CubicTo(c.X + 40f, c.Y + 70f, c.X - 60f, c.Y + 20f, c.X - 80f, c.Y + 110f);
        b.CubicTo(c.X - 90f, c.Y + 170f, c.X + 20f, c.Y + 190f, c.X + 60f, c.Y + 150f);
        using var drizzle = b.Detach();
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = 30f, Color = Style.Darker(OilGold, 0.2f).WithAlpha(230) };
        canvas.DrawPath(drizzle, line);
        line.StrokeWidth = 20f;
        line.Color = OilGold.WithAlpha(235);
        canvas.DrawPath(drizzle, line);

        // Its shine, a thin light line along the top of the drizzle.
        line.StrokeWidth = 6f;
        line.Color = Style.Lighter(OilGold, 0.75f);
        canvas.Save();
        canvas.Translate(-3f, -5f);
        canvas.DrawPath(drizzle, line);
        canvas.Restore();
    }

    /// <summary>A soft heap lit from the top left: lighter there, a warm shade on the far side, a thin outline.</summary>
    internal static void Mound(SKCanvas canvas, SKPath shape, SKColor fill, SKColor outline)
    {
        var bounds = shape.Bounds;
        var r = Math.Max(bounds.Width, bounds.Height) / 2f;
        using (var shade = SKShader.CreateRadialGradient(
            new SKPoint(bounds.MidX - (r * 0.35f), bounds.MidY - (r * 0.35f)),
            r * 1.5f,
            [Style.Lighter(fill, 0.6f), fill, Style.Mix(fill, outline, 0.55f)],
            [0f, 0.45f, 1f],
            SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shade })
        {
            canvas.DrawPath(shape, paint);
        }

        Style.Stroke(canvas, shape, outline, Math.Max(4f, r * 0.05f));
    }
}
