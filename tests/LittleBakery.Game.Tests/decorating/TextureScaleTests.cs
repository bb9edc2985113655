/*
 * Checks the bilinear and nearest scalers byte for byte against slow reference versions, and
 * against small pictures whose results can be worked out by hand. ThreadWork and
 * InlineParallelWork are handed to the scalers to vary how the rows are sliced, which must not
 * change a single byte. ThreadWork also records how many slices were handed out and can make
 * chosen ones throw, which the tests of slicing and failure rely on.
 */
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Threading;
using LittleBakery.Game.Decorating;

namespace LittleBakery.Game.Tests.Decorating;

/// <summary>
/// The photo's scaler against a plain reference written from the rules (one pixel, one channel at a time),
/// its slices, and what happens when one of them throws.
/// </summary>
public sealed class TextureScaleTests
{
    /// <summary>
    /// Pixels are given row by row from y 0, so with width 2 the third one lands at (0, 1).
    /// </summary>
    private static PixelImage Picture(int width, int height, params (byte R, byte G, byte B)[] pixels)
    {
        var image = new PixelImage(width, height);
        for (var i = 0; i < pixels.Length; i++)
        {
            image.SetPixel(i % width, i / width, new Color32(pixels[i].R, pixels[i].G, pixels[i].B, 255));
        }

        return image;
    }

    /// <summary>
    /// The alpha bytes are random too, while the references write 255, so a scaler that carried the
    /// source alpha over would fail the comparison. A given seed gives the same picture on each
    /// run.
    /// </summary>
    private static PixelImage Noise(int width, int height, int seed)
    {
        var random = new Random(seed);
        var image = new PixelImage(width, height);
        random.NextBytes(image.Rgba);
        return image;
    }

    // ---- the reference --------------------------------------------------------------------------

    private static float Channel(PixelImage p, int pixel, int c) => p.Rgba[(pixel * 4) + c] / 255f;

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    /// <summary>
    /// Adding a half before cutting off rounds to the nearest byte: 0.25 becomes 63.75, then 64,
    /// and 0.75 becomes 191.25, then 191.
    /// </summary>
    private static byte Quantise(float v) => (byte)(int)((Math.Clamp(v, 0f, 1f) * 255f) + 0.5f);

    /// <summary>
    /// Needs a source at least two pixels wide and high, because it reads the neighbour to the
    /// right and the row below for each pixel.
    /// </summary>
    private static PixelImage ReferenceBilinear(PixelImage tex, int newWidth, int newHeight)
    {
        var result = new PixelImage(newWidth, newHeight);
        // The step is (source - 1) / target, so the last sample falls short of the last source
        // pixel and its right neighbour still exists. From 2 to 4 the step is 0.25 and the samples
        // are 0, 0.25, 0.5 and 0.75.
        var ratioX = 1f / ((float)newWidth / (tex.Width - 1));
        var ratioY = 1f / ((float)newHeight / (tex.Height - 1));
        for (var y = 0; y < newHeight; y++)
        {
            var yFloor = (int)MathF.Floor(y * ratioY);
            var y1 = yFloor * tex.Width;
            var y2 = (yFloor + 1) * tex.Width;
            for (var x = 0; x < newWidth; x++)
            {
                var xFloor = (int)MathF.Floor(x * ratioX);
                var xLerp = (x * ratioX) - xFloor;
                for (var c = 0; c < 3; c++)
                {
                    var top = Lerp(Channel(tex, y1 + xFloor, c), Channel(tex, y1 + xFloor + 1, c), xLerp);
                    var bottom = Lerp(Channel(tex, y2 + xFloor, c), Channel(tex, y2 + xFloor + 1, c), xLerp);
                    result.Rgba[(((y * newWidth) + x) * 4) + c] = Quantise(Lerp(top, bottom, (y * ratioY) - yFloor));
                }

                result.Rgba[(((y * newWidth) + x) * 4) + 3] = 255;
            }
        }

        return result;
    }

    private static PixelImage ReferencePoint(PixelImage tex, int newWidth, int newHeight)
    {
        var result = new PixelImage(newWidth, newHeight);
        var ratioX = (float)tex.Width / newWidth;
        var ratioY = (float)tex.Height / newHeight;
        for (var y = 0; y < newHeight; y++)
        {
            // The row is cut to a whole number before it is multiplied by the width. With a width
            // of 7 and a row of 1.5 this gives 7, the start of row 1; cutting afterwards would
            // give 10, in the middle of it.
            var thisY = (int)(ratioY * y) * tex.Width;
            for (var x = 0; x < newWidth; x++)
            {
                var from = (int)(thisY + (ratioX * x));
                for (var c = 0; c < 3; c++)
                {
                    result.Rgba[(((y * newWidth) + x) * 4) + c] = tex.Rgba[(from * 4) + c];
                }

                result.Rgba[(((y * newWidth) + x) * 4) + 3] = 255;
            }
        }

        return result;
    }

    // ---- works that slice differently -----------------------------------------------------------

    /// <summary>Real threads, one a slice; the indices in <see cref="Throwing"/> throw instead of scaling.</summary>
    private sealed class ThreadWork(int workers) : IParallelWork
    {
        public int Workers => workers;

        public HashSet<int> Throwing { get; init; } = [];

        /// <summary>
        /// Holds the slice count of each call to Start, so it stays empty when no work is handed
        /// out.
        /// </summary>
        public List<int> Started { get; } = [];

        public void For(int count, Action<int> body) => Start(count, body).Wait();

        public ParallelJob Start(int count, Action<int> body)
        {
            Started.Add(count);
            var job = new ParallelJob(count);
            for (var i = 0; i < count; i++)
            {
                // The loop variable is shared by all the lambdas, so each thread needs its own
                // copy or it could run another slice's index.
                var index = i;
                new Thread(() => job.Run(index, k =>
                {
                    // The pause keeps slices busy after Start has returned, so a scaler that did
                    // not wait for them would likely return unfinished rows.
                    Thread.Sleep(5);
                    if (Throwing.Contains(k))
                    {
                        throw new InvalidOperationException($"slice {k} broke");
                    }

                    body(k);
                })).Start();
            }

            return job;
        }
    }

    [Fact]
    public void Two_by_two_to_four_by_four_bilinear_gives_the_exact_blends()
    {
        // Red grows to the right, green downwards, blue only in the top-left corner.
        var tex = Picture(2, 2, (0, 0, 255), (255, 0, 0), (0, 255, 0), (255, 255, 0));

        var scaled = _TextureScale.Bilinear(tex, 4, 4, new InlineParallelWork());

        // Samples sit at 0, 0.25, 0.5 and 0.75, so red and green climb to 191 and not 255. Blue is
        // the product of the two distances from the corner: at (1, 1) it is 0.75 x 0.75 x 255 =
        // 143, at (3, 3) 0.25 x 0.25 x 255 = 16.
        byte[] ramp = [0, 64, 128, 191];
        byte[,] blue = { { 255, 191, 128, 64 }, { 191, 143, 96, 48 }, { 128, 96, 64, 32 }, { 64, 48, 32, 16 } };
        for (var y = 0; y < 4; y++)
        {
            for (var x = 0; x < 4; x++)
            {
                Assert.Equal(new Color32(ramp[x], ramp[y], blue[y, x], 255), scaled.GetPixel(x, y));
            }
        }
    }

    [Fact]
    public void Two_by_two_to_four_by_four_nearest_doubles_every_pixel()
    {
        var tex = Picture(2, 2, (10, 20, 30), (40, 50, 60), (70, 80, 90), (100, 110, 120));

        var scaled = _TextureScale.Point(tex, 4, 4, new InlineParallelWork());

        for (var y = 0; y < 4; y++)
        {
            for (var x = 0; x < 4; x++)
            {
                var p = tex.GetPixel(x / 2, y / 2);
                Assert.Equal(p with { A = 255 }, scaled.GetPixel(x, y));
            }
        }
    }

    /// <summary>
    /// The cases cover growing and shrinking, rows that don't divide evenly among the workers (9 by
    /// 4, 576 by 15), a single row for eight workers, and exactly one row for each of forty.
    /// </summary>
    [Theory]
    [InlineData(7, 5, 16, 9, 1)]
    [InlineData(7, 5, 16, 9, 4)]
    [InlineData(33, 17, 10, 6, 3)]
    [InlineData(64, 36, 1024, 576, 15)]
    [InlineData(20, 30, 13, 1, 8)]
    [InlineData(3, 2, 50, 40, 40)]
    public void Both_scalers_match_the_reference_however_the_rows_are_sliced(int width, int height, int newWidth, int newHeight, int workers)
    {
        var tex = Noise(width, height, seed: width * height);
        var inline = new InlineParallelWork { Workers = workers };
        var threads = new ThreadWork(workers);

        Assert.Equal(ReferenceBilinear(tex, newWidth, newHeight).Rgba, _TextureScale.Bilinear(tex, newWidth, newHeight, inline).Rgba);
        Assert.Equal(ReferenceBilinear(tex, newWidth, newHeight).Rgba, _TextureScale.Bilinear(tex, newWidth, newHeight, threads).Rgba);
        Assert.Equal(ReferencePoint(tex, newWidth, newHeight).Rgba, _TextureScale.Point(tex, newWidth, newHeight, inline).Rgba);
        Assert.Equal(ReferencePoint(tex, newWidth, newHeight).Rgba, _TextureScale.Point(tex, newWidth, newHeight, threads).Rgba);
    }

    /// <summary>
    /// The number started is the smaller of workers and rows, less the one slice the caller keeps:
    /// 8 workers and 100 rows give 7, 8 workers and 3 rows give 2.
    /// </summary>
    [Theory]
    [InlineData(1, 100, 0)]
    [InlineData(8, 100, 7)]
    [InlineData(8, 3, 2)]
    [InlineData(8, 1, 0)]
    public void The_calling_thread_takes_the_last_slice_and_the_workers_the_others(int workers, int newHeight, int started)
    {
        var work = new ThreadWork(workers);

        _TextureScale.Bilinear(Noise(10, 10, 1), 12, newHeight, work);

        // One core, or one row: nothing is handed out, the calling thread does it all.
        Assert.Equal(started == 0 ? [] : [started], work.Started);
    }

    /// <summary>
    /// Four workers mean that slices 0 to 2 run on threads and the caller keeps slice 3, so the
    /// cases break the first and the last of those handed out. Single also demands that no other
    /// failure is reported with it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_slice_that_throws_ends_the_wait_with_the_failure(int broken)
    {
        var work = new ThreadWork(4) { Throwing = [broken] };

        var failed = Assert.Throws<AggregateException>(() => _TextureScale.Bilinear(Noise(10, 10, 2), 20, 40, work));

        Assert.Contains($"slice {broken} broke", failed.InnerExceptions.Single().Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The values are written out because the reference can't serve here: it would read a second
    /// row that a picture one pixel high doesn't have. Row 1 of the result must show the same ramp
    /// as a blend along the only source row.
    /// </summary>
    [Fact]
    public void A_picture_one_pixel_high_blends_its_row_with_itself_instead_of_reading_past_the_end()
    {
        var tex = Picture(2, 1, (0, 0, 0), (255, 255, 255));

        var scaled = _TextureScale.Bilinear(tex, 4, 2, new InlineParallelWork());

        Assert.Equal([0, 64, 128, 191], Enumerable.Range(0, 4).Select(x => (int)scaled.GetPixel(x, 1).R));
    }

    /// <summary>
    /// The pictures differ in size and content and share one work object, so state kept between
    /// calls would mix them up. The expected bytes are computed beforehand, one after the other.
    /// </summary>
    [Fact]
    public async Task Resizes_running_at_the_same_time_keep_to_their_own_pictures()
    {
        var work = new ThreadPoolParallelWork();
        var pictures = Enumerable.Range(0, 8).Select(i => Noise(40 + i, 30 + i, seed: 100 + i)).ToArray();
        var expected = pictures.Select(p => ReferenceBilinear(p, 64, 48).Rgba).ToArray();

        var results = new byte[pictures.Length][];
        // Each task writes only its own entry of results, so the array needs no lock.
        var runs = Enumerable.Range(0, pictures.Length).Select(i => Task.Run(() => results[i] = _TextureScale.Bilinear(pictures[i], 64, 48, work).Rgba)).ToArray();
        await Task.WhenAll(runs);

        Assert.All(Enumerable.Range(0, pictures.Length), i => Assert.Equal(expected[i], results[i]));
    }
}
