/*
 * Reads screenshots into pixels and measures them, so that tests can judge colours, positions and
 * sizes. Load produces the image and the other methods only read it; nothing is kept between
 * calls. Count, MeanX and MeanHeight decide whether a pixel matches by Distance, with the
 * tolerance itself still counting as near. The areas they take are in image pixels, are cut to the
 * image, and take in only pixels that lie wholly inside.
 */
using LittleBakery.Engine.Graphics;
using SkiaSharp;

namespace LittleBakery.Desktop.Tests.Window;

/// <summary>Questions asked of a screenshot.</summary>
internal static class Pixels
{
    /// <summary>A screenshot file read with SkiaSharp, as straight RGBA.</summary>
    public static PixelImage Load(string path)
    {
        using var codec = SKCodec.Create(path) ?? throw new InvalidDataException($"SkiaSharp cannot read '{path}'");
        // Asking the codec for this exact format makes it convert, so the bytes have the same
        // layout whatever the file stores.
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        var result = codec.GetPixels(info, bitmap.GetPixels());
        if (result != SKCodecResult.Success)
        {
            throw new InvalidDataException($"SkiaSharp could not decode '{path}': {result}");
        }

        // Bytes copies the pixels into a managed array, so the image stays valid after the bitmap
        // is disposed.
        return new PixelImage(info.Width, info.Height, bitmap.Bytes);
    }

    /// <summary>
    /// The fraction is cut off and the result held to the image, so a point outside reads the
    /// nearest edge pixel: x = -3 reads column 0.
    /// </summary>
    public static Color32 At(PixelImage image, float x, float y) =>
        image.GetPixel(Math.Clamp((int)x, 0, image.Width - 1), Math.Clamp((int)y, 0, image.Height - 1));

    /// <summary>The largest difference in any colour channel.</summary>
    public static int Distance(Color32 a, Color32 b) =>
        Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));

    public static Color32 Hex(string hex)
    {
        var c = Color.FromHex(hex).ToColor32();
        return c with { A = 255 };
    }

    /// <summary>How many pixels of a rectangle are within <paramref name="tolerance"/> of a colour (or, when <paramref name="invert"/>, are not).</summary>
    public static int Count(PixelImage image, RectangleF area, Color32 colour, int tolerance, bool invert = false)
    {
        var n = 0;
        // The != works as an exclusive or: a near pixel counts when invert is false, a far one
        // when it is true.
        ForEach(image, area, (_, _, c) => n += (Distance(c, colour) <= tolerance) != invert ? 1 : 0);
        return n;
    }

    /// <summary>The mean x of the pixels near a colour, or NaN when there are none.</summary>
    public static float MeanX(PixelImage image, RectangleF area, Color32 colour, int tolerance)
    {
        double sum = 0;
        var n = 0;
        ForEach(image, area, (x, _, c) =>
        {
            if (Distance(c, colour) <= tolerance)
            {
                sum += x;
                n++;
            }
        });
        // The mean is of column numbers, not pixel centres: matches in columns 10 and 11 give
        // 10.5.
        return n == 0 ? float.NaN : (float)(sum / n);
    }

    /// <summary>Per column, the height from the first to the last pixel that is not the background; averaged over the columns.</summary>
    public static float MeanHeight(PixelImage image, RectangleF area, Color32 background, int tolerance)
    {
        var x0 = Math.Max(0, (int)MathF.Ceiling(area.X));
        var x1 = Math.Min(image.Width, (int)MathF.Floor(area.Right));
        var y0 = Math.Max(0, (int)MathF.Ceiling(area.Y));
        var y1 = Math.Min(image.Height, (int)MathF.Floor(area.Bottom));
        var total = 0;
        for (var x = x0; x < x1; x++)
        {
            var top = -1;
            var bottom = -1;
            for (var y = y0; y < y1; y++)
            {
                if (Distance(image.GetPixel(x, y), background) > tolerance)
                {
                    top = top < 0 ? y : top;
                    bottom = y;
                }
            }

            // Both ends count, so rows 12 to 20 give 9, gaps between them included. A column of
            // pure background adds 0 but still weighs in the average.
            total += top < 0 ? 0 : bottom - top + 1;
        }

        return x1 > x0 ? (float)total / (x1 - x0) : 0f;
    }

    public static int DistinctColours(PixelImage image)
    {
        var seen = new HashSet<int>();
        for (var y = 0; y < image.Height; y += 2)
        {
            for (var x = 0; x < image.Width; x += 2)
            {
                var c = image.GetPixel(x, y);
                // Five bits are kept per channel, so values 0 to 7 are one shade; red 255, green
                // 0, blue 8 becomes 31 << 10 | 1 = 31745.
                seen.Add((c.R >> 3 << 10) | (c.G >> 3 << 5) | (c.B >> 3));
            }
        }

        return seen.Count;
    }

    private static void ForEach(PixelImage image, RectangleF area, Action<int, int, Color32> visit)
    {
        // Rounding inwards: an area from x = 10.2 to 20.8 visits columns 11 to 19.
        var x0 = Math.Max(0, (int)MathF.Ceiling(area.X));
        var y0 = Math.Max(0, (int)MathF.Ceiling(area.Y));
        var x1 = Math.Min(image.Width, (int)MathF.Floor(area.Right));
        var y1 = Math.Min(image.Height, (int)MathF.Floor(area.Bottom));
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                visit(x, y, image.GetPixel(x, y));
            }
        }
    }
}
