using SkiaSharp;

namespace LittleBakery.Art.Pictures.Common;

/// <summary>A white disc with a smooth edge, for tinted dots, glows and round masks.</summary>
internal static class CirclePicture
{
    public static PictureRecipe Recipe { get; } = new(64, 64, Paint);

    private static void Paint(SKCanvas canvas, PaintContext context)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawCircle(context.Center, (context.Size / 2f) - 1f, paint);
    }
}
