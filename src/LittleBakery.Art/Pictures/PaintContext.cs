using LittleBakery.Art.Fonts;
using SkiaSharp;

namespace LittleBakery.Art.Pictures;

/// <summary>What a picture painter may know about its canvas.</summary>
public sealed record PaintContext(int Width, int Height, FontLibrary Fonts)
{
    public SKRect Bounds => new(0, 0, Width, Height);

    public SKPoint Center => new(Width / 2f, Height / 2f);

    /// <summary>The shorter side; painters scale strokes and radii from it.</summary>
    public float Size => Math.Min(Width, Height);
}
