using SkiaSharp;

namespace LittleBakery.Art.Pictures.Characters;

/// <summary>The soft oval the figure stands on; the same picture serves the big shadow and the two under the feet.</summary>
internal static class ShadowPainter
{
    public static PictureRecipe Recipe { get; } = CharacterGeometry.Shadow.Recipe((canvas, f) =>
        CharacterInk.Glow(canvas, f.Oval(0f, 0f, 0.9f, 0.17f), new SKColor(0x5A, 0x3A, 0x2A, 0x60), f.L(0.05f)));
}
