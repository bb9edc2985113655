/*
 * Tests PngDecoder on PNG files built in memory. The usual path is raw samples, filtered into
 * scanlines by TestPng, wrapped into a file with its header and chunks, decoded, and compared with
 * the RGBA bytes expected for the samples. Hand-worked rows check the filters without relying on
 * the test's own filter code. Damaged files must give InvalidDataException, and valid files in a
 * format the decoder does not handle must give NotSupportedException.
 */
using LittleBakery.Engine.Graphics;

namespace LittleBakery.Engine.Tests.Graphics;

public sealed class PngDecoderTests
{
    /// <summary>
    /// Width and height differ, so a decoder that swapped them would be caught.
    /// </summary>
    private const int Width = 5;
    private const int Height = 4;

    private static byte[] Samples(string content, int channels)
    {
        // The seed comes only from the arguments, so equal arguments give equal bytes in every
        // run: "noise" with 4 channels gives 5 * 31 + 4 = 159. A string's hash code would change
        // from one process to the next.
        var random = new Random(content.Length * 31 + channels);
        var samples = new byte[Width * Height * channels];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = content switch
            {
                // Whole range: every wrap-around in the filters shows up.
                "noise" => (byte)random.Next(256),

                // Few distinct values: neighbours tie often, which tests the Paeth tie order.
                _ => (byte)(new[] { 0, 10, 20, 250 })[random.Next(4)],
            };
        }

        return samples;
    }

    public static TheoryData<int, int, string> FilterCases
    {
        get
        {
            var cases = new TheoryData<int, int, string>();
            // Grey, RGB, grey with alpha, and RGBA. They have 1, 3, 2 and 4 bytes a pixel, which
            // changes how far back the filters look for the left neighbour.
            foreach (var colourType in new[] { 0, 2, 4, 6 })
            {
                for (var filter = 0; filter <= 4; filter++)
                {
                    cases.Add(colourType, filter, "noise");
                    cases.Add(colourType, filter, "few levels");
                }

                // -1: each row gets the next filter, so each one sees rows filtered differently above it.
                cases.Add(colourType, -1, "noise");
            }

            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(FilterCases))]
    public void Every_filter_type_decodes_to_the_original_pixels(int colourType, int filter, string content)
    {
        var samples = Samples(content, TestPng.Channels(colourType));
        // A filter of -1 picks by row: the four rows get types 0, 1, 2 and 3.
        var scanlines = TestPng.Scanlines(samples, Width, Height, TestPng.Channels(colourType), y => filter >= 0 ? filter : y % 5);
        var png = TestPng.File(TestPng.Header(Width, Height, colourType), scanlines);

        var image = PngDecoder.Decode(png);

        Assert.Equal((Width, Height), (image.Width, image.Height));
        Assert.Equal(TestPng.ExpectedRgba(samples, colourType), image.Rgba);
    }

    // Two grey pixels a row: the filtered scanlines, then the pixels worked out by hand.
    public static TheoryData<byte[], byte[]> HandFilteredGrey => new()
    {
        {
            // Rows 100 110 / 80 6 / 117 200, all Paeth. Row 1 right: a=80 b=110 c=100 gives pa=pc=10 < pb,
            // so a wins the tie. Row 2 right: a=117 b=6 c=80 gives pb=pc=37 < pa, so b wins.
            [4, 100, 10, 4, 236, 182, 4, 37, 194],
            [100, 110, 80, 6, 117, 200]
        },
        {
            // Row 0 Sub wraps (100 - 200); row 1 Average needs the nine-bit sum (220 + 100) / 2 = 160.
            [1, 200, 156, 3, 120, 106],
            [200, 100, 220, 10]
        },
    };

    [Theory]
    [MemberData(nameof(HandFilteredGrey))]
    public void Hand_filtered_rows_decode_to_the_hand_worked_values(byte[] scanlines, byte[] grey)
    {
        // Two one-byte pixels a row, so six grey values make three rows.
        var height = grey.Length / 2;
        var png = TestPng.File(TestPng.Header(2, height, colourType: 0), scanlines);

        var image = PngDecoder.Decode(png);

        Assert.Equal(TestPng.ExpectedRgba(grey, colourType: 0), image.Rgba);
    }

    [Fact]
    public void Image_data_split_over_many_chunks_with_ancillary_chunks_around_is_joined()
    {
        var samples = Samples("noise", 4);
        var scanlines = TestPng.Scanlines(samples, Width, Height, 4, y => y % 5);
        // The cuts fall at arbitrary places in the compressed stream, so the pieces must be joined
        // before inflating. A lower-case first letter marks a chunk as ancillary, so even the
        // unknown zzZz has to be skipped, not refused.
        var png = TestPng.File(TestPng.Header(Width, Height, 6), scanlines, idatPieces: 7, ("tEXt", "Software\0test"u8.ToArray()), ("zzZz", [1, 2, 3]));

        Assert.Equal(samples, PngDecoder.Decode(png).Rgba);
    }

    /// <summary>
    /// A tRNS key holds two bytes per channel, high byte first: [0, 8] is 8 and matches the second
    /// grey pixel. [1, 8] is 264, which would match too if only the low byte were compared. For RGB
    /// all three channels must be equal, so 1 2 4 stays opaque beside the key 1 2 3.
    /// </summary>
    public static TheoryData<int, byte[], byte[], byte[]> ColourKeys => new()
    {
        // colour type, samples of two pixels, tRNS data, alpha expected per pixel
        { 0, [7, 8], [0, 8], [255, 0] },
        { 2, [1, 2, 3, 1, 2, 4], [0, 1, 0, 2, 0, 3], [0, 255] },

        // A 16-bit key above 255 can never match an 8-bit sample.
        { 0, [7, 8], [1, 8], [255, 255] },
    };

    [Theory]
    [MemberData(nameof(ColourKeys))]
    public void A_tRNS_colour_key_makes_exactly_the_matching_pixels_transparent(int colourType, byte[] samples, byte[] key, byte[] alpha)
    {
        var channels = TestPng.Channels(colourType);
        var scanlines = TestPng.Scanlines(samples, 2, 1, channels, _ => 0);
        var png = TestPng.File(TestPng.Header(2, 1, colourType), scanlines, 1, ("tRNS", key));

        var image = PngDecoder.Decode(png);

        Assert.Equal(alpha, new[] { image.Rgba[3], image.Rgba[7] });
        // The key changes only alpha: a pixel made transparent keeps its colour.
        Assert.Equal(samples[0], image.Rgba[0]);
    }

    /// <summary>
    /// Builds a new array on each call, so a test may change the bytes in place.
    /// </summary>
    private static byte[] GoodRgba() =>
        TestPng.File(TestPng.Header(Width, Height, 6), TestPng.Scanlines(Samples("noise", 4), Width, Height, 4, _ => 1));

    /// <summary>
    /// Each name must have an arm in the switch below; one without it throws outside the
    /// Assert.Throws and fails the test.
    /// </summary>
    public static TheoryData<string> Broken => new()
    {
        "wrong signature",
        "IDAT byte flipped after the CRC was taken",
        "cut off before IEND",
        "unknown filter type",
        "fewer rows than the header says",
        "unknown critical chunk",
        "no IDAT",
        "IHDR not first",
        "zero width",
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_file_is_refused_with_InvalidDataException(string fault)
    {
        var header = TestPng.Header(Width, Height, 6);
        var rows = TestPng.Scanlines(Samples("noise", 4), Width, Height, 4, _ => 1);
        // Offsets follow the PNG layout. The signature takes 8 bytes and IHDR 25 (length 4, type
        // 4, data 13, CRC 4); 8 more for IDAT's length and type lead to its first data byte. The
        // empty IEND is the last 12 bytes. One row is Width * 4 + 1 = 21 bytes with its filter
        // byte. Filter types end at 4, so 5 is unknown, and the capital A makes ABCD critical.
        var png = fault switch
        {
            "wrong signature" => [0x89, 0x50, 0x4E, 0x47, 0x0A, 0x0D, 0x1A, 0x0A, .. GoodRgba()[8..]],
            "IDAT byte flipped after the CRC was taken" => Flip(GoodRgba(), 8 + 25 + 8),
            "cut off before IEND" => GoodRgba()[..^12],
            "unknown filter type" => TestPng.File(header, [5, .. rows[1..]]),
            "fewer rows than the header says" => TestPng.File(header, rows[..^(Width * 4 + 1)]),
            "unknown critical chunk" => TestPng.File(header, rows, 1, ("ABCD", [0])),
            "no IDAT" => [.. TestPng.Signature, .. TestPng.Chunk("IHDR", header), .. TestPng.Chunk("IEND", [])],
            "IHDR not first" => [.. TestPng.Signature, .. TestPng.Chunk("tEXt", [1]), .. GoodRgba()[8..]],
            "zero width" => TestPng.File(TestPng.Header(0, Height, 6), rows),
            _ => throw new ArgumentOutOfRangeException(nameof(fault)),
        };

        Assert.Throws<InvalidDataException>(() => PngDecoder.Decode(png));
    }

    /// <summary>
    /// Flips a single bit, so the byte is sure to differ, and changes the array it was given.
    /// </summary>
    private static byte[] Flip(byte[] bytes, int at)
    {
        bytes[at] ^= 0x40;
        return bytes;
    }

    /// <summary>
    /// The first value is the text that the error message must contain, so a caller can tell which
    /// feature was the obstacle.
    /// </summary>
    public static TheoryData<string, byte[]> Unsupported => new()
    {
        { "16", TestPng.Header(2, 2, 6, bitDepth: 16) },
        { "interlaced", TestPng.Header(2, 2, 6, interlace: 1) },
        { "palette", TestPng.Header(2, 2, 3) },
    };

    [Theory]
    [MemberData(nameof(Unsupported))]
    public void A_valid_but_unsupported_format_says_which(string named, byte[] header)
    {
        // The 64 bytes are not the right amount for any of these headers, so the format has to be
        // refused before the image data is judged.
        var png = TestPng.File(header, new byte[64]);

        var error = Assert.Throws<NotSupportedException>(() => PngDecoder.Decode(png));
        Assert.Contains(named, error.Message, StringComparison.Ordinal);
    }
}
