using SkiaSharp;

namespace LittleBakery.Art.Pictures.Tray;

/// <summary>The pour: a round blob for the stream's particles and a smooth ribbon to hang under the lip.</summary>
internal static class BatterStreamPictures
{
    public static PictureRecipe Drop { get; } = new(128, 128, PaintDrop);

    public static PictureRecipe Ribbon { get; } = new(96, 512, PaintRibbon);

    private static void PaintDrop(SKCanvas canvas, PaintContext context)
    {
        using var blob = Style.Blob(context.Center, context.Size * 0.38f, lobes: 6, wobble: 0.07f, seed: 4);
        Style.SoftShape(canvas, blob, BatterPaint.Batter, outlineWidth: context.Size * 0.05f, outline: BatterPaint.Outline);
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
