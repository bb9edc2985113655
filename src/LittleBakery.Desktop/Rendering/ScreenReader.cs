using LittleBakery.Engine.Graphics;
using Raylib_cs;

namespace LittleBakery.Desktop.Rendering;

/// <summary>Reads the window's back buffer into straight RGBA, top row first.</summary>
internal static class ScreenReader
{
    public static unsafe PixelImage? Read()
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (image.Data == null || image.Width <= 0 || image.Height <= 0 || image.Format != PixelFormat.UncompressedR8G8B8A8)
            {
                return null;
            }

            var pixels = new PixelImage(image.Width, image.Height);
            new ReadOnlySpan<byte>(image.Data, pixels.Rgba.Length).CopyTo(pixels.Rgba);

            // The window shows no transparency, so neither does a picture of it.
            for (var i = 3; i < pixels.Rgba.Length; i += 4)
            {
                pixels.Rgba[i] = 255;
            }

            return pixels;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
