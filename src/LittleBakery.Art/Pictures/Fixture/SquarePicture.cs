using SkiaSharp;

namespace LittleBakery.Art.Pictures.Fixture;

/// <summary>A plain white rounded square: drawn tinted, it becomes any colour.</summary>
internal static class SquarePicture
{
    public static PictureRecipe Recipe { get; } = new(64, 64, Paint);

    private static void Paint(SKCanvas canvas, PaintContext context)
    {
        var rect = context.Bounds;
        rect.Inflate(-2f, -2f);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawRoundRect(rect, context.Size * 0.22f, context.Size * 0.22f, paint);
    }
}
