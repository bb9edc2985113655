using SkiaSharp;

namespace LittleBakery.Art.Pictures.Tray;

/// <summary>The pour: a round blob for the stream's particles and a smooth ribbon to hang under the lip.</summary>
internal static class BatterStreamPictures
{
    public static PictureRecipe Drop { get; } = new(128, 128, PaintDrop);

    public static PictureRecipe Ribbon { get; } = new(96, 512, PaintRibbon);

    /// <summary>
    /// No outline: the stream's particles overlap closely, and only soft-edged blobs merge into one smooth pour
    /// (outlined ones read as a string of beads). Shaded a little darker to the lower right, with a small shine.
    /// </summary>
    private static void PaintDrop(SKCanvas canvas, PaintContext context)
    {
        var c = context.Center;
        var r = context.Size * 0.42f;
        using var blob = Style.Circle(c, r);
        using (var shader = SKShader.CreateRadialGradient(
            new SKPoint(c.X - (r * 0.3f), c.Y - (r * 0.35f)),
            r * 1.4f,
            [BatterPaint.BatterLight, BatterPaint.Batter, BatterPaint.BatterDeep],
            [0f, 0.5f, 1f],
            SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            canvas.DrawPath(blob, paint);
        }

        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.08f);
        using var shine = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(120), MaskFilter = blur };
        canvas.DrawOval(new SKPoint(c.X - (r * 0.35f), c.Y - (r * 0.4f)), new SKSize(r * 0.26f, r * 0.16f), shine);
    }

    private static void PaintRibbon(SKCanvas canvas, PaintContext context)
    {
        // Wide where it leaves the lip, thinning as it falls, with a gentle wave and a round end.
        float w = context.Width;
        float h = context.Height;
        using var b = new SKPathBuilder();
        b.MoveTo(w * 0.12f, 0f);
        b.LineTo(w * 0.88f, 0f);
        b.CubicTo(new SKPoint(w * 0.7f, h * 0.3f), new SKPoint(w * 0.78f, h * 0.62f), new SKPoint(w * 0.68f, h * 0.9f));
        b.QuadTo(new SKPoint(w * 0.5f, h * 1.0f), new SKPoint(w * 0.32f, h * 0.9f));
        b.CubicTo(new SKPoint(w * 0.22f, h * 0.62f), new SKPoint(w * 0.3f, h * 0.3f), new SKPoint(w * 0.12f, 0f));
        b.Close();
        using var ribbon = b.Detach();
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0f, 0f), new SKPoint(w, 0f), [BatterPaint.BatterLight, BatterPaint.Batter, BatterPaint.BatterDeep], [0.1f, 0.5f, 0.95f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            canvas.DrawPath(ribbon, paint);
        }

        Style.Line(canvas, new SKPoint(w * 0.36f, h * 0.06f), new SKPoint(w * 0.4f, h * 0.7f), SKColors.White.WithAlpha(150), w * 0.09f);
        Style.Stroke(canvas, ribbon, BatterPaint.Outline, w * 0.06f);
    }
}
