using SkiaSharp;

namespace LittleBakery.Art.Pictures.Common;

/// <summary>A small fully opaque white square, stretched and tinted to draw plain rectangles.</summary>
internal static class WhitePicture
{
    public static PictureRecipe Recipe { get; } = new(8, 8, (canvas, _) => canvas.Clear(SKColors.White));
}
