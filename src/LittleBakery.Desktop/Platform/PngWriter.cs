using LittleBakery.Engine.Graphics;
using SkiaSharp;

namespace LittleBakery.Desktop.Platform;

/// <summary>PNG through Skia's encoder (several times faster than raylib's); the engine's own encoder if Skia fails.</summary>
public static class PngWriter
{
    public static unsafe byte[] Encode(PixelImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        fixed (byte* data = image.Rgba)
        {
            using var pixmap = new SKPixmap(info, (IntPtr)data, info.RowBytes);

            // Light filtering and compression: screenshots are big and written while the game waits.
            using var encoded = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, 3));
            if (encoded is not null)
            {
                return encoded.ToArray();
            }
        }

        return PngEncoder.Encode(image);
    }

    /// <summary>Writes the PNG next to its final place first, so nobody ever sees half a file.</summary>
    /// <exception cref="IOException">It could not be written; nothing is left behind.</exception>
    /// <exception cref="UnauthorizedAccessException">It could not be written; nothing is left behind.</exception>
    public static void WriteFile(string path, PixelImage image)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        var temp = full + ".tmp";
        try
        {
            File.WriteAllBytes(temp, Encode(image));
            File.Move(temp, full, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Never leave the half-way file behind.
            TryDelete(temp);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path))
            {
                File.Delete(path);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Nothing more to do; the caller reports the write itself.
        }
    }
}
