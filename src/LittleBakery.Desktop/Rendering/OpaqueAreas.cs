using LittleBakery.Engine.Graphics;
using Raylib_cs;

namespace LittleBakery.Desktop.Rendering;

/// <summary>
/// For the larger pictures, the biggest rectangle of fully opaque pixels, as a fraction of the picture: a
/// picture drawn over something there hides it completely, so what lies wholly beneath need not be drawn.
/// Read back from the texture once per texture.
/// </summary>
internal sealed class OpaqueAreas
{
    private Entry[] _entries = new Entry[256];

    /// <summary>The opaque rectangle of a sprite's texture in texture units (0 to 1); empty when it has none.</summary>
    public RectangleF Of(int spriteId, Texture2D texture)
    {
        if (spriteId >= _entries.Length)
        {
            Array.Resize(ref _entries, Math.Max(spriteId + 1, _entries.Length * 2));
        }

        ref var entry = ref _entries[spriteId];
        if (entry.TextureId != texture.Id)
        {
            entry = new Entry(texture.Id, Read(texture));
        }

        return entry.Area;
    }

    private static unsafe RectangleF Read(Texture2D texture)
    {
        var image = Raylib.LoadImageFromTexture(texture);
        try
        {
            if (image.Data is null || image.Format != PixelFormat.UncompressedR8G8B8A8)
            {
                return default;
            }

            var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
            var (x, y, w, h) = LargestOpaqueRectangle(pixels, image.Width, image.Height);
            return new RectangleF((float)x / image.Width, (float)y / image.Height, (float)w / image.Width, (float)h / image.Height);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The largest rectangle (by area) of pixels with alpha 255 in straight RGBA rows; zero size when there is none.</summary>
    internal static (int X, int Y, int Width, int Height) LargestOpaqueRectangle(ReadOnlySpan<byte> rgba, int width, int height)
    {
        // Row by row, how many opaque pixels stand above each column; the largest rectangle under that skyline.
        var heights = new int[width + 1];
        var stack = new int[width + 1];
        var best = (X: 0, Y: 0, Width: 0, Height: 0);
        var bestArea = 0L;
        for (var y = 0; y < height; y++)
        {
            var row = rgba.Slice(y * width * 4, width * 4);
            for (var x = 0; x < width; x++)
            {
                heights[x] = row[(x * 4) + 3] == 255 ? heights[x] + 1 : 0;
            }

            var top = 0;
            for (var x = 0; x <= width; x++)
            {
                var h = x < width ? heights[x] : 0;
                while (top > 0 && heights[stack[top - 1]] >= h)
                {
                    var column = stack[--top];
                    var left = top > 0 ? stack[top - 1] + 1 : 0;
                    var area = (long)heights[column] * (x - left);
                    if (area > bestArea)
                    {
                        bestArea = area;
                        best = (left, y - heights[column] + 1, x - left, heights[column]);
                    }
                }

                stack[top++] = x;
            }
        }

        return best;
    }

    private readonly record struct Entry(uint TextureId, RectangleF Area);
}
