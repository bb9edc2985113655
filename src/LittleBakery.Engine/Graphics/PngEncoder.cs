using System.Buffers.Binary;
using System.IO.Compression;

namespace LittleBakery.Engine.Graphics;

/// <summary>Writes screenshots and generated art as 8-bit RGBA PNG files.</summary>
public static class PngEncoder
{
    // Keeps each IDAT small enough for decoders that buffer a whole chunk.
    private const int MaxIdatLength = 1 << 16;

    internal static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static byte[] Encode(PixelImage image)
    {
        ArgumentNullException.ThrowIfNull(image);

        var output = new MemoryStream();
        output.Write(Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], image.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // colour type: RGBA
        header[10] = 0; // deflate
        header[11] = 0; // adaptive filtering
        header[12] = 0; // not interlaced
        WriteChunk(output, "IHDR"u8, header);

        var compressed = Compress(image);
        for (var start = 0; start < compressed.Length; start += MaxIdatLength)
        {
            var length = Math.Min(MaxIdatLength, compressed.Length - start);
            WriteChunk(output, "IDAT"u8, compressed.AsSpan(start, length));
        }

        WriteChunk(output, "IEND"u8, []);
        return output.ToArray();
    }

    private static byte[] Compress(PixelImage image)
    {
        const int BytesPerPixel = 4;
        var stride = image.Width * BytesPerPixel;
        var pixels = image.Rgba.AsSpan();
        var sub = new byte[stride];
        var up = new byte[stride];

        var compressed = new MemoryStream();

        // Fastest: screenshots are taken mid-game and must not stall a frame for long.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
        {
            for (var y = 0; y < image.Height; y++)
            {
                var row = pixels.Slice(y * stride, stride);
                var above = y > 0 ? pixels.Slice((y - 1) * stride, stride) : default;

                for (var i = 0; i < stride; i++)
                {
                    var left = i >= BytesPerPixel ? row[i - BytesPerPixel] : (byte)0;
                    var top = y > 0 ? above[i] : (byte)0;
                    sub[i] = (byte)(row[i] - left);
                    up[i] = (byte)(row[i] - top);
                }

                // The usual heuristic: the row whose bytes stay closest to zero tends to deflate best.
                ReadOnlySpan<byte> chosen = row;
                byte filter = 0;
                var best = Score(row);
                var subScore = Score(sub);
                if (subScore < best)
                {
                    chosen = sub;
                    filter = 1;
                    best = subScore;
                }

                if (Score(up) < best)
                {
                    chosen = up;
                    filter = 2;
                }

                zlib.WriteByte(filter);
                zlib.Write(chosen);
            }
        }

        return compressed.ToArray();
    }

    private static long Score(ReadOnlySpan<byte> filtered)
    {
        long sum = 0;
        foreach (var b in filtered)
        {
            sum += Math.Abs((int)(sbyte)b);
        }

        return sum;
    }

    private static void WriteChunk(Stream output, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        output.Write(type);
        output.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(word, PngCrc32.Update(PngCrc32.Compute(type), data));
        output.Write(word);
    }
}

/// <summary>The CRC-32 (ISO 3309, as in zlib) that every PNG chunk ends with.</summary>
internal static class PngCrc32
{
    // Built once and never written again.
    private static readonly System.Collections.Immutable.ImmutableArray<uint> Table = System.Collections.Immutable.ImmutableArray.Create(BuildTable());

    public static uint Compute(ReadOnlySpan<byte> data) => Update(0, data);

    /// <summary>Continues <paramref name="crc"/> (a finished CRC of earlier bytes) over <paramref name="data"/>.</summary>
    public static uint Update(uint crc, ReadOnlySpan<byte> data)
    {
        var c = ~crc;
        foreach (var b in data)
        {
            c = Table[(int)((c ^ b) & 0xFF)] ^ (c >> 8);
        }

        return ~c;
    }

    private static uint[] BuildTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
