using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace LittleBakery.Engine.Tests.Graphics;

/// <summary>
/// Builds PNG files by hand, with its own filters and its own bit-by-bit CRC, so decoder tests do not lean
/// on the encoder or on the production CRC table.
/// </summary>
internal static class TestPng
{
    public static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static int Channels(int colourType) => colourType switch
    {
        0 => 1,
        2 => 3,
        4 => 2,
        6 => 4,
        _ => throw new ArgumentOutOfRangeException(nameof(colourType)),
    };

    /// <summary>Filters each row of <paramref name="samples"/> with the filter <paramref name="filterForRow"/> picks.</summary>
    public static byte[] Scanlines(byte[] samples, int width, int height, int channels, Func<int, int> filterForRow)
    {
        var stride = width * channels;
        var output = new byte[height * (stride + 1)];
        for (var y = 0; y < height; y++)
        {
            var filter = filterForRow(y);
            output[y * (stride + 1)] = (byte)filter;
            for (var i = 0; i < stride; i++)
            {
                var x = samples[(y * stride) + i];
                var a = i >= channels ? samples[(y * stride) + i - channels] : 0;
                var b = y > 0 ? samples[((y - 1) * stride) + i] : 0;
                var c = y > 0 && i >= channels ? samples[((y - 1) * stride) + i - channels] : 0;
                var predicted = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => 0,
                };
                output[(y * (stride + 1)) + 1 + i] = (byte)(x - predicted);
            }
        }

        return output;
    }

    // As the PNG book gives it: the neighbour closest to a + b - c, ties going a, then b, then c.
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    public static byte[] Header(int width, int height, int colourType, int bitDepth = 8, int interlace = 0)
    {
        var data = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(data, width);
        BinaryPrimitives.WriteInt32BigEndian(data.AsSpan(4), height);
        data[8] = (byte)bitDepth;
        data[9] = (byte)colourType;
        data[12] = (byte)interlace;
        return data;
    }

    /// <summary>A whole file: IHDR, the extra chunks, the scanlines deflated and cut into <paramref name="idatPieces"/> IDATs, IEND.</summary>
    public static byte[] File(byte[] header, byte[] scanlines, int idatPieces = 1, params (string Type, byte[] Data)[] extraChunks)
    {
        var compressed = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            zlib.Write(scanlines);
        }

        var deflated = compressed.ToArray();
        var output = new MemoryStream();
        output.Write(Signature);
        output.Write(Chunk("IHDR", header));
        foreach (var (type, data) in extraChunks)
        {
            output.Write(Chunk(type, data));
        }

        var pieceLength = (deflated.Length + idatPieces - 1) / idatPieces;
        for (var start = 0; start < deflated.Length; start += pieceLength)
        {
            output.Write(Chunk("IDAT", deflated[start..Math.Min(deflated.Length, start + pieceLength)]));
        }

        output.Write(Chunk("IEND", []));
        return output.ToArray();
    }

    public static byte[] Chunk(string type, byte[] data)
    {
        var typeBytes = Encoding.ASCII.GetBytes(type);
        var chunk = new byte[12 + data.Length];
        BinaryPrimitives.WriteInt32BigEndian(chunk, data.Length);
        typeBytes.CopyTo(chunk, 4);
        data.CopyTo(chunk, 8);
        BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(8 + data.Length), Crc([.. typeBytes, .. data]));
        return chunk;
    }

    /// <summary>CRC-32 computed one bit at a time, straight from the polynomial.</summary>
    public static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++)
            {
                crc = (crc >> 1) ^ (0xEDB88320u & (uint)-(int)(crc & 1));
            }
        }

        return ~crc;
    }

    /// <summary>What a decoder should produce for 8-bit samples of the given colour type (no tRNS).</summary>
    public static byte[] ExpectedRgba(byte[] samples, int colourType)
    {
        var channels = Channels(colourType);
        var pixels = samples.Length / channels;
        var rgba = new byte[pixels * 4];
        for (var p = 0; p < pixels; p++)
        {
            var s = samples.AsSpan(p * channels, channels);
            (byte R, byte G, byte B, byte A) px = colourType switch
            {
                0 => (s[0], s[0], s[0], 255),
                4 => (s[0], s[0], s[0], s[1]),
                2 => (s[0], s[1], s[2], 255),
                _ => (s[0], s[1], s[2], s[3]),
            };
            (rgba[p * 4], rgba[(p * 4) + 1], rgba[(p * 4) + 2], rgba[(p * 4) + 3]) = px;
        }

        return rgba;
    }
}
