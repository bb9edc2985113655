using System.Buffers.Binary;
using LittleBakery.Engine.Graphics;
using SkiaSharp;

namespace LittleBakery.Engine.Tests.Graphics;

/// <summary>
/// What the encoder's tests check its files against: the header it should write, a bit-by-bit CRC straight
/// from the polynomial, and SkiaSharp's decoder, so nothing leans on the encoder's own choices.
/// </summary>
internal static class TestPng
{
    public static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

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

    /// <summary>A PNG decoded by SkiaSharp to straight (not premultiplied) RGBA, as a PixelImage holds it.</summary>
    public static PixelImage Decode(byte[] png)
    {
        using var data = SKData.CreateCopy(png);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("SkiaSharp cannot read the file");
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        var result = codec.GetPixels(info, bitmap.GetPixels());
        if (result != SKCodecResult.Success)
        {
            throw new InvalidDataException($"SkiaSharp could not decode the file: {result}");
        }

        return new PixelImage(info.Width, info.Height, bitmap.Bytes);
    }
}
