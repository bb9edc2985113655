/*
 * Compares the levels MipChain builds with a slower calculation made here: block means for even
 * sides, bilinear samples for odd ones. The pixel tests make a chain from an image, call
 * BuildLevels, and then read levels out of the chain's raw memory through Level. Noise gives the
 * same picture on every run, and those comparisons allow a difference of one for rounding.
 */
using LittleBakery.Desktop.Rendering;
using LittleBakery.Engine.Graphics;

namespace LittleBakery.Desktop.Tests.Unit;

/// <summary>The mip levels built for an upload are laid out and filtered as GL would make them itself.</summary>
public sealed class MipChainTests
{
    /// <summary>
    /// The longer side sets the count: 141 goes 70, 35, 17, 8, 4, 2, 1, which with the full size
    /// makes 8 levels.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 1, 2)]
    [InlineData(256, 256, 9)]
    [InlineData(1920, 800, 11)]
    [InlineData(97, 141, 8)]
    public void Levels_go_down_to_one_pixel_each_side_halved_and_rounded_down(int width, int height, int levels)
    {
        Assert.Equal(levels, MipChain.LevelCount(width, height));
        var (w, h) = MipChain.LevelSize(width, height, levels - 1);
        Assert.Equal((1, 1), (w, h));

        long bytes = 0;
        for (var level = 0; level < levels; level++)
        {
            var (lw, lh) = MipChain.LevelSize(width, height, level);
            // The shorter side waits at 1 while the longer goes on halving: at level 10 of 1920 by
            // 800, 800 / 1024 is 0 and is raised to 1.
            Assert.Equal((Math.Max(1, width / (1 << level)), Math.Max(1, height / (1 << level))), (lw, lh));
            bytes += (long)lw * lh * 4;
        }

        Assert.Equal(bytes, MipChain.ChainBytes(width, height));
    }

    [Fact]
    public void An_even_level_is_the_mean_of_each_two_by_two_block()
    {
        // Both sides are even, so level 1 is 4 by 3 and each of its pixels covers exactly four
        // source pixels.
        var image = Noise(8, 6, 1);
        using var chain = MipChain.From(image);
        chain.BuildLevels();

        var level1 = Level(chain, 1);
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 4; x++)
            {
                for (var c = 0; c < 4; c++)
                {
                    var sum = Channel(image, 2 * x, 2 * y, c) + Channel(image, (2 * x) + 1, 2 * y, c)
                        + Channel(image, 2 * x, (2 * y) + 1, c) + Channel(image, (2 * x) + 1, (2 * y) + 1, c);
                    // The integer division drops the remainder, so the range accepts a mean
                    // rounded either up or down.
                    Assert.InRange(level1[(((y * 4) + x) * 4) + c], (sum / 4) - 1, (sum / 4) + 1);
                }
            }
        }

        // Building the smaller levels must leave the full-size one as it was.
        Assert.Equal(image.Rgba, Level(chain, 0));
    }

    [Theory]
    [InlineData(5, 3)]
    [InlineData(7, 7)]
    [InlineData(3, 10)]
    public void An_odd_side_samples_its_source_linearly_at_each_pixel_s_centre(int width, int height)
    {
        var image = Noise(width, height, 7);
        using var chain = MipChain.From(image);
        chain.BuildLevels();

        var (dw, dh) = MipChain.LevelSize(width, height, 1);
        var level1 = Level(chain, 1);
        for (var y = 0; y < dh; y++)
        {
            for (var x = 0; x < dw; x++)
            {
                // Maps the centre of a small pixel back into the source. With width 5 and dw 2, x
                // = 0 gives 0.5 * 5 / 2 - 0.5 = 0.75, three quarters of the way from pixel 0 to
                // pixel 1.
                var u = ((x + 0.5) * width / dw) - 0.5;
                var v = ((y + 0.5) * height / dh) - 0.5;
                for (var c = 0; c < 4; c++)
                {
                    Assert.InRange(level1[(((y * dw) + x) * 4) + c], Bilinear(image, u, v, c) - 1, Bilinear(image, u, v, c) + 1);
                }
            }
        }
    }

    [Fact]
    public void A_flat_colour_stays_that_colour_down_to_the_last_level()
    {
        // These sides meet odd and even halvings on the way down (37, 18, 9 and 20, 10, 5). The
        // comparison is exact, because a small loss at one level would grow through the levels
        // built from it.
        var image = new PixelImage(37, 20);
        for (var i = 0; i < image.Rgba.Length; i += 4)
        {
            (image.Rgba[i], image.Rgba[i + 1], image.Rgba[i + 2], image.Rgba[i + 3]) = (200, 100, 50, 255);
        }

        using var chain = MipChain.From(image);
        chain.BuildLevels();

        for (var level = 1; level < chain.Levels; level++)
        {
            var pixels = Level(chain, level);
            for (var i = 0; i < pixels.Length; i += 4)
            {
                Assert.Equal((200, 100, 50, 255), (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]));
            }
        }
    }

    /// <summary>
    /// Relies on the levels lying one after another, largest first, with no padding: level 1 of an
    /// 8 by 6 image starts at byte 8 * 6 * 4 = 192. The result is a copy, so it does not depend on
    /// the chain's memory staying alive.
    /// </summary>
    private static unsafe byte[] Level(MipChain chain, int level)
    {
        long offset = 0;
        for (var l = 0; l < level; l++)
        {
            var (w, h) = MipChain.LevelSize(chain.Width, chain.Height, l);
            offset += (long)w * h * 4;
        }

        var (lw, lh) = MipChain.LevelSize(chain.Width, chain.Height, level);
        return new ReadOnlySpan<byte>(chain.Data + offset, lw * lh * 4).ToArray();
    }

    private static int Channel(PixelImage image, int x, int y, int c) => image.Rgba[(((y * image.Width) + x) * 4) + c];

    private static int Bilinear(PixelImage image, double u, double v, int c)
    {
        var x0 = (int)Math.Floor(u);
        var y0 = (int)Math.Floor(v);
        var fx = u - x0;
        var fy = v - y0;
        // Clamping repeats the edge pixel where a neighbour would fall outside the image.
        int At(int x, int y) => Channel(image, Math.Clamp(x, 0, image.Width - 1), Math.Clamp(y, 0, image.Height - 1), c);
        // Blends along x in the two rows, then between the rows by fy; an fx of 0.75 takes a
        // quarter of the left pixel and three quarters of the right.
        var top = At(x0, y0) + ((At(x0 + 1, y0) - At(x0, y0)) * fx);
        var bottom = At(x0, y0 + 1) + ((At(x0 + 1, y0 + 1) - At(x0, y0 + 1)) * fx);
        return (int)Math.Round(top + ((bottom - top) * fy));
    }

    private static PixelImage Noise(int width, int height, int seed)
    {
        var image = new PixelImage(width, height);
        // The seed must not be 0: the shifts and xors below would then keep the state at 0 and the
        // image would be blank.
        var state = (uint)seed * 2654435761u;
        for (var i = 0; i < image.Rgba.Length; i++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            image.Rgba[i] = (byte)state;
        }

        return image;
    }
}
