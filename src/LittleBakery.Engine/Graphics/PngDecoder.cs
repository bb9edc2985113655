/*
 * Turns the bytes of a PNG file into a PixelImage. Decode walks the chunks in file order, checks
 * each one's bounds and CRC, takes the header and colour key, and gathers the compressed data.
 * Only after IEND does Unfilter inflate that data row by row, with Reconstruct undoing the row
 * filter and Expand widening the result to RGBA. Header validates the format up front, so the
 * later steps can count on 8-bit, non-interlaced, non-palette data.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace LittleBakery.Engine.Graphics;

/// <summary>
/// Reads non-interlaced 8-bit PNGs (grey, grey+alpha, RGB, RGBA, with a tRNS colour key) into RGBA,
/// enough for our own files and for screenshots read back in tests.
/// </summary>
public static class PngDecoder
{
    // Deflate cannot expand data by more than about 1032:1; anything claiming more is broken or hostile.
    private const long MaxDeflateRatio = 1032;

    /// <exception cref="InvalidDataException">The bytes are not a well-formed PNG.</exception>
    /// <exception cref="NotSupportedException">A valid PNG in a format this decoder does not read.</exception>
    public static PixelImage Decode(byte[] png)
    {
        ArgumentNullException.ThrowIfNull(png);

        if (!png.AsSpan().StartsWith(PngEncoder.Signature))
        {
            throw new InvalidDataException("not a PNG file (signature missing)");
        }

        Header? header = null;
        ColourKey? key = null;
        var idat = new MemoryStream();
        var seenIdat = false;
        var seenIend = false;
        var pos = PngEncoder.Signature.Length;

        while (!seenIend)
        {
            // A chunk takes at least 12 bytes: 4 of length, 4 of type and 4 of CRC. Checking this
            // first keeps the length read in bounds and the subtraction below from going negative.
            if (png.Length - pos < 12)
            {
                throw new InvalidDataException("file ends before the IEND chunk");
            }

            var length = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(pos));
            // Compares against what is left after the 12 fixed bytes instead of adding to pos,
            // which could overflow. Past this point the length fits an int.
            if (length > int.MaxValue || length > (uint)(png.Length - pos - 12))
            {
                throw new InvalidDataException($"chunk at byte {pos} runs past the end of the file");
            }

            var type = png.AsSpan(pos + 4, 4);
            var data = png.AsSpan(pos + 8, (int)length);
            var stored = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(pos + 8 + (int)length));
            var name = System.Text.Encoding.ASCII.GetString(type);
            // The CRC covers type and data but not the length, so the type's value is carried on
            // over the data.
            if (PngCrc32.Update(PngCrc32.Compute(type), data) != stored)
            {
                throw new InvalidDataException($"CRC mismatch in the {name} chunk at byte {pos}");
            }

            // Forces IHDR to come first, which is why the cases below may use header without a
            // null check.
            if (header is null && name != "IHDR")
            {
                throw new InvalidDataException($"the first chunk is {name}, not IHDR");
            }

            switch (name)
            {
                case "IHDR":
                    if (header is not null)
                    {
                        throw new InvalidDataException("more than one IHDR chunk");
                    }

                    header = Header.Parse(data);
                    break;
                // A tRNS after image data fails this guard and reaches the default case, where its
                // lower-case first letter lets it be skipped.
                case "tRNS" when !seenIdat:
                    key = header!.ParseColourKey(data);
                    break;
                // The IDAT chunks are slices of a single zlib stream, cut at arbitrary points, so
                // they are joined before anything is inflated.
                case "IDAT":
                    seenIdat = true;
                    idat.Write(data);
                    break;
                // Ends the loop; bytes after IEND are not looked at.
                case "IEND":
                    seenIend = true;
                    break;
                case "PLTE":
                    // Only a suggestion for true-colour images; palette images are refused in Header.Parse.
                    break;
                default:
                    // Bit 5 of the first letter marks a chunk that is safe to skip.
                    if ((type[0] & 0x20) == 0)
                    {
                        throw new InvalidDataException($"unknown critical chunk {name}");
                    }

                    break;
            }

            pos += 12 + (int)length;
        }

        if (!seenIdat)
        {
            throw new InvalidDataException("no IDAT chunk");
        }

        return Unfilter(header!, key, idat);
    }

    /// <summary>
    /// Inflates and decodes one row at a time, keeping just two packed rows besides the finished
    /// image.
    /// </summary>
    private static PixelImage Unfilter(Header header, ColourKey? key, MemoryStream idat)
    {
        var bpp = header.Channels;
        var stride = (long)header.Width * bpp;
        // Each row is preceded by one filter byte. A 100x50 RGB image has a stride of 300 and
        // needs 50 * 301 = 15050 bytes. The long stride keeps the product from overflowing an int.
        var raw = header.Height * (stride + 1);
        // Done before the image is allocated, so a tiny file cannot claim a huge size. Ten
        // compressed bytes allow at most 10 * 1032 + 1024 = 11344 raw bytes; the added 1024 is
        // slack for very small images.
        if (raw > idat.Length * MaxDeflateRatio + 1024)
        {
            throw new InvalidDataException($"{idat.Length} bytes of image data cannot hold a {header.Width}x{header.Height} image");
        }

        // The output takes four bytes a pixel whatever the source format, so a grey image can pass
        // the check above and still not fit in an array.
        if ((long)header.Width * header.Height * 4 > Array.MaxLength)
        {
            throw new NotSupportedException($"a {header.Width}x{header.Height} image is too large to decode");
        }

        var image = new PixelImage(header.Width, header.Height);
        // Starts as zeros, which is what the format prescribes as the row above the first one.
        var previous = new byte[stride];
        var current = new byte[stride];
        idat.Position = 0;
        using var zlib = new ZLibStream(idat, CompressionMode.Decompress);

        for (var y = 0; y < header.Height; y++)
        {
            int filter;
            // The data can end before the filter byte, where ReadByte returns -1, or inside the
            // row, where ReadExactly throws. Both become -1 and so the same InvalidDataException.
            try
            {
                filter = zlib.ReadByte();
                if (filter >= 0)
                {
                    zlib.ReadExactly(current);
                }
            }
            catch (EndOfStreamException)
            {
                filter = -1;
            }

            if (filter < 0)
            {
                throw new InvalidDataException($"image data ends at row {y} of {header.Height}");
            }

            // Filters work on packed source bytes, so this must come before Expand. The swap
            // afterwards makes the finished row the next one's previous; the older buffer can be
            // reused because ReadExactly overwrites all of it.
            Reconstruct(filter, current, previous, bpp, y);
            // The size check above keeps this offset within an int.
            Expand(header, key, current, image.Rgba.AsSpan((int)(y * header.Width * 4L), header.Width * 4));
            (previous, current) = (current, previous);
        }

        return image;
    }

    /// <summary>
    /// Undoes the filter in place, from left to right, so the bytes read back at i - bpp are
    /// already restored. Additions wrap modulo 256 as the format requires: 250 + 10 gives 4.
    /// </summary>
    private static void Reconstruct(int filter, Span<byte> row, ReadOnlySpan<byte> above, int bpp, int y)
    {
        switch (filter)
        {
            case 0:
                break;
            case 1:
                // The first pixel has no left neighbour, which counts as 0, so its bytes are
                // already right.
                for (var i = bpp; i < row.Length; i++)
                {
                    row[i] += row[i - bpp];
                }

                break;
            case 2:
                for (var i = 0; i < row.Length; i++)
                {
                    row[i] += above[i];
                }

                break;
            case 3:
                for (var i = 0; i < row.Length; i++)
                {
                    var left = i >= bpp ? row[i - bpp] : 0;

                    // The sum needs nine bits; halving it as a byte would wrap.
                    row[i] += (byte)((left + above[i]) >> 1);
                }

                break;
            case 4:
                for (var i = 0; i < row.Length; i++)
                {
                    var left = i >= bpp ? row[i - bpp] : (byte)0;
                    var upperLeft = i >= bpp ? above[i - bpp] : (byte)0;
                    row[i] += Paeth(left, above[i], upperLeft);
                }

                break;
            default:
                throw new InvalidDataException($"unknown filter type {filter} on row {y}");
        }
    }

    /// <summary>
    /// Picks whichever of left (a), above (b) and upper left (c) is closest to a + b - c. For 50,
    /// 60 and 50 the estimate is 60, the distances are 10, 0 and 10, and b is returned. The
    /// arithmetic is done in int, since the estimate can fall outside a byte.
    /// </summary>
    private static byte Paeth(byte a, byte b, byte c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);

        // The order of the ties is part of the format.
        if (pa <= pb && pa <= pc)
        {
            return a;
        }

        return pb <= pc ? b : c;
    }

    /// <summary>
    /// Writes one restored row as RGBA; rgba must hold exactly Width * 4 bytes. Formats without
    /// alpha come out opaque, except pixels equal to the colour key, which become fully
    /// transparent.
    /// </summary>
    private static void Expand(Header header, ColourKey? key, ReadOnlySpan<byte> row, Span<byte> rgba)
    {
        if (header.ColourType == ColourType.Rgba)
        {
            row.CopyTo(rgba);
            return;
        }

        for (var x = 0; x < header.Width; x++)
        {
            var o = x * 4;
            switch (header.ColourType)
            {
                case ColourType.Grey:
                    var g = row[x];
                    rgba[o] = rgba[o + 1] = rgba[o + 2] = g;
                    // A grey key holds the same value in all three parts, so comparing R is
                    // enough.
                    rgba[o + 3] = key is { } kg && kg.R == g ? (byte)0 : (byte)255;
                    break;
                case ColourType.GreyAlpha:
                    rgba[o] = rgba[o + 1] = rgba[o + 2] = row[x * 2];
                    rgba[o + 3] = row[(x * 2) + 1];
                    break;
                case ColourType.Rgb:
                    var (r, gr, b) = (row[x * 3], row[(x * 3) + 1], row[(x * 3) + 2]);
                    rgba[o] = r;
                    rgba[o + 1] = gr;
                    rgba[o + 2] = b;
                    rgba[o + 3] = key is { } k && k.R == r && k.G == gr && k.B == b ? (byte)0 : (byte)255;
                    break;
            }
        }
    }

    /// <summary>
    /// The values are the colour type numbers stored in IHDR, because Parse casts the byte
    /// directly. Palette is there only to be recognised and refused.
    /// </summary>
    private enum ColourType : byte
    {
        Grey = 0,
        Rgb = 2,
        Palette = 3,
        GreyAlpha = 4,
        Rgba = 6,
    }

    // Samples are 16-bit in the chunk; a value above 255 can never match an 8-bit pixel, which is correct.
    private readonly record struct ColourKey(int R, int G, int B);

    private sealed record Header(int Width, int Height, ColourType ColourType)
    {
        /// <summary>
        /// Also the number of bytes per pixel, as only 8-bit samples get past Parse. The last arm
        /// serves Rgba, since Parse never lets Palette through.
        /// </summary>
        public int Channels => ColourType switch
        {
            ColourType.Grey => 1,
            ColourType.GreyAlpha => 2,
            ColourType.Rgb => 3,
            _ => 4,
        };

        /// <summary>
        /// Checks for malformed fields come before those for unsupported formats, so a broken
        /// header is reported as invalid data first.
        /// </summary>
        public static Header Parse(ReadOnlySpan<byte> data)
        {
            if (data.Length != 13)
            {
                throw new InvalidDataException($"IHDR has {data.Length} bytes, not 13");
            }

            var width = BinaryPrimitives.ReadInt32BigEndian(data);
            var height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
            // Sizes are read as signed, so a stored value above int.MaxValue turns negative and is
            // refused here too.
            if (width <= 0 || height <= 0)
            {
                throw new InvalidDataException($"bad image size {width}x{height}");
            }

            var (depth, colour, compression, filtering, interlace) = (data[8], data[9], data[10], data[11], data[12]);
            if (compression != 0 || filtering != 0)
            {
                throw new InvalidDataException($"unknown compression method {compression} or filter method {filtering}");
            }

            if (colour is not (0 or 2 or 3 or 4 or 6))
            {
                throw new InvalidDataException($"unknown colour type {colour}");
            }

            if (colour == (byte)ColourType.Palette)
            {
                throw new NotSupportedException("palette PNGs are not supported");
            }

            if (depth != 8)
            {
                throw new NotSupportedException($"only 8 bits per channel are supported, not {depth}");
            }

            if (interlace != 0)
            {
                throw new NotSupportedException("interlaced PNGs are not supported");
            }

            return new Header(width, height, (ColourType)colour);
        }

        /// <summary>
        /// The key's layout depends on the colour type: one 16-bit sample for grey, three for RGB.
        /// Any other length for those two is treated as a broken file.
        /// </summary>
        public ColourKey? ParseColourKey(ReadOnlySpan<byte> data) => ColourType switch
        {
            ColourType.Grey when data.Length == 2 => Grey(BinaryPrimitives.ReadUInt16BigEndian(data)),
            ColourType.Rgb when data.Length == 6 => new ColourKey(
                BinaryPrimitives.ReadUInt16BigEndian(data),
                BinaryPrimitives.ReadUInt16BigEndian(data[2..]),
                BinaryPrimitives.ReadUInt16BigEndian(data[4..])),
            ColourType.Grey or ColourType.Rgb => throw new InvalidDataException($"tRNS has {data.Length} bytes for colour type {(int)ColourType}"),

            // Not allowed with an alpha channel; ignoring it keeps the real alpha.
            _ => null,
        };

        private static ColourKey Grey(int v) => new(v, v, v);
    }
}
