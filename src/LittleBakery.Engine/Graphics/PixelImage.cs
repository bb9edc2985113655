/*
 * Holds an uncompressed picture as one flat byte array, with pixel access that converts between
 * coordinates and byte offsets.
 */
namespace LittleBakery.Engine.Graphics;

/// <summary>Pixels as straight (not premultiplied) RGBA, 8 bits a channel, rows top to bottom.</summary>
public sealed class PixelImage
{
    public PixelImage(int width, int height, byte[] rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException("pixel buffer does not match the size", nameof(rgba));
        }

        Width = width;
        Height = height;
        // The array is kept, not copied, so later changes to it by the caller show in the image.
        Rgba = rgba;
    }

    public PixelImage(int width, int height)
        : this(width, height, new byte[width * height * 4])
    {
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgba { get; }

    public Color32 GetPixel(int x, int y)
    {
        // At width 10, pixel (3, 2) starts at byte (2 * 10 + 3) * 4 = 92. Callers must keep x
        // below Width, because a larger x lands in a following row.
        var i = ((y * Width) + x) * 4;
        return new Color32(Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
    }

    public void SetPixel(int x, int y, Color32 c)
    {
        var i = ((y * Width) + x) * 4;
        Rgba[i] = c.R;
        Rgba[i + 1] = c.G;
        Rgba[i + 2] = c.B;
        Rgba[i + 3] = c.A;
    }
}

public readonly record struct Color32(byte R, byte G, byte B, byte A);
