using SkiaSharp;

namespace LittleBakery.Art.Pictures;

/// <summary>How to paint one picture: its pixel size and the code that paints it onto a cleared canvas.</summary>
public sealed record PictureRecipe(int Width, int Height, Action<SKCanvas, PaintContext> Paint);
