using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;

namespace LittleBakery.Engine.Graphics;

/// <summary>Writes screenshots and generated art as 8-bit RGBA PNG files.</summary>
public static class PngEncoder
{
    // Keeps each IDAT small enough for decoders that buffer a whole chunk.
    private const int MaxIdatLength = 1 << 16;

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static byte[] Encode(PixelImage image)
    {
        ArgumentNullException.ThrowIfNull(image);

        var output = new MemoryStream();
        var crc = new Crc32();
        output.Write(Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], image.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // colour type: RGBA
        header[10] = 0; // deflate
        header[11] = 0; // adaptive filtering
        header[12] = 0; // not interlaced
        WriteChunk(output, crc, "IHDR"u8, header);

        var compressed = Compress(image);
        for (var start = 0; start < compressed.Length; start += MaxIdatLength)
        {
            var length = Math.Min(MaxIdatLength, compressed.Length - start);
            WriteChunk(output, crc, "IDAT"u8, compressed.AsSpan(start, length));
        }

        WriteChunk(output, crc, "IEND"u8, []);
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

    // Each chunk ends with the CRC-32 (as in zlib) of its type and data.
    private static void WriteChunk(Stream output, Crc32 crc, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        output.Write(type);
        output.Write(data);
        crc.Reset();
        crc.Append(type);
        crc.Append(data);
        BinaryPrimitives.WriteUInt32BigEndian(word, crc.GetCurrentHashAsUInt32());
        output.Write(word);
    }
}
