/*
 * Tests PngEncoder in two ways over the same set of named images. One test decodes the encoded
 * file and compares the pixels; the other takes the file apart with ReadChunks and checks its
 * chunk order, CRCs, header and row layout. Image builds each picture from its name, with fixed
 * seeds for the noise, so both tests see the same pixels in every run.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using LittleBakery.Engine.Graphics;

namespace LittleBakery.Engine.Tests.Graphics;

public sealed class PngEncoderTests
{
    private static PixelImage Make(int width, int height, Func<int, int, Color32> pixel)
    {
        var image = new PixelImage(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                image.SetPixel(x, y, pixel(x, y));
            }
        }

        return image;
    }

    /// <summary>
    /// Fills the pixel buffer directly, so alpha is random too.
    /// </summary>
    private static PixelImage Noise(int width, int height, int seed)
    {
        var random = new Random(seed);
        var image = new PixelImage(width, height);
        random.NextBytes(image.Rgba);
        return image;
    }

    /// <summary>
    /// Each name must have an arm in Image, which throws for any other.
    /// </summary>
    public static TheoryData<string> Images => new()
    {
        "one transparent pixel with a colour",
        "varied alpha",
        "one column",
        "one row",
        "noise",
        "gradient",
        "large noise",
    };

    private static PixelImage Image(string name) => name switch
    {
        "one transparent pixel with a colour" => Make(1, 1, (_, _) => new Color32(200, 100, 50, 0)),

        // Straight alpha: colour under alpha 0 or 1 must survive, not be premultiplied away.
        "varied alpha" => Make(5, 3, (x, y) => new Color32(
            (byte)(40 * x + 10), (byte)(90 * y), (byte)(255 - 30 * x), new byte[] { 0, 1, 127, 128, 254, 255 }[(x + y) % 6])),
        "one column" => Make(1, 7, (_, y) => new Color32((byte)(y * 37), 0, 255, (byte)(y * 40))),
        "one row" => Make(7, 1, (x, _) => new Color32(255, (byte)(x * 37), 0, (byte)(255 - x))),
        "noise" => Noise(33, 17, seed: 3),
        "gradient" => Make(64, 64, (x, y) => new Color32((byte)(x * 4), (byte)(y * 4), (byte)(x + y), (byte)(255 - y))),

        // Compresses to more than one IDAT chunk.
        "large noise" => Noise(300, 200, seed: 4),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    [Theory]
    [MemberData(nameof(Images))]
    public void Decoding_what_was_encoded_gives_the_same_pixels(string name)
    {
        var image = Image(name);

        var back = TestPng.Decode(PngEncoder.Encode(image));

        Assert.Equal((image.Width, image.Height), (back.Width, back.Height));
        Assert.Equal(image.Rgba, back.Rgba);
    }

    /// <summary>
    /// StoredCrc is the value read from the file; it is compared with a computed one only in the
    /// test.
    /// </summary>
    private sealed record Chunk(string Type, byte[] Data, uint StoredCrc);

    /// <summary>
    /// Walks the chunks after the signature. A file that ends in the middle of a chunk makes a read
    /// or a slice throw, so a cut-off tail can't pass unnoticed.
    /// </summary>
    private static List<Chunk> ReadChunks(byte[] png)
    {
        Assert.Equal(TestPng.Signature, png[..8]);
        var chunks = new List<Chunk>();
        for (var pos = 8; pos < png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(pos));
            var type = Encoding.ASCII.GetString(png, pos + 4, 4);
            var data = png[(pos + 8)..(pos + 8 + length)];
            chunks.Add(new Chunk(type, data, BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(pos + 8 + length))));
            // The 12 bytes are length, type and CRC, 4 each; the length field counts only the
            // data.
            pos += 12 + length;
        }

        return chunks;
    }

    // Checked chunk by chunk as well, so a file a lenient decoder would still read shows its faults.
    [Theory]
    [MemberData(nameof(Images))]
    public void The_file_is_a_well_formed_8_bit_RGBA_PNG(string name)
    {
        var image = Image(name);

        var chunks = ReadChunks(PngEncoder.Encode(image));

        // The CRC covers the type and the data but not the length.
        Assert.All(chunks, c => Assert.Equal(TestPng.Crc([.. Encoding.ASCII.GetBytes(c.Type), .. c.Data]), c.StoredCrc));
        Assert.Equal("IHDR", chunks[0].Type);
        Assert.Equal(TestPng.Header(image.Width, image.Height, colourType: 6), chunks[0].Data);
        Assert.Equal("IEND", chunks[^1].Type);
        Assert.Empty(chunks[^1].Data);
        // Distinct keeps the order of first appearance, so this allows several IDAT chunks but no
        // other chunk type.
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.Type).Distinct());

        // All IDAT data together forms one zlib stream; a single chunk need not inflate by itself.
        using var zlib = new ZLibStream(new MemoryStream(chunks.Where(c => c.Type == "IDAT").SelectMany(c => c.Data).ToArray()), CompressionMode.Decompress);
        var raw = new MemoryStream();
        zlib.CopyTo(raw);
        // Four bytes a pixel and one filter byte in front of each row.
        var stride = (image.Width * 4) + 1;
        Assert.Equal(image.Height * stride, raw.Length);
        // GetBuffer can be longer than the data, but the length check above keeps each index
        // inside what was written. The byte read is the row's filter type, for which PNG defines 0
        // to 4.
        Assert.All(Enumerable.Range(0, image.Height), y => Assert.InRange(raw.GetBuffer()[y * stride], 0, 4));
    }

    [Fact]
    public void Large_images_are_split_into_several_image_data_chunks()
    {
        // 300 * 200 * 4 is 240,000 bytes of noise, which deflate can hardly shrink, so the data
        // stays large.
        var chunks = ReadChunks(PngEncoder.Encode(Image("large noise")));

        Assert.True(chunks.Count(c => c.Type == "IDAT") > 1);
    }
}
