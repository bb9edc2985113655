using System.Runtime.InteropServices;

namespace LittleBakery.Desktop.Rendering;

/// <summary>
/// A picture's pixels followed by every smaller copy down to 1 x 1 (its mip levels), in one native block laid
/// out as GL takes them, so a texture is uploaded whole in one call. GL's own mipmap generation runs on the
/// main thread and costs far more under software GL than building the levels here, on a worker thread.
/// The block is freed as soon as the texture holds it.
/// </summary>
internal sealed unsafe class MipChain : IDisposable
{
    private byte* _data;

    private MipChain(int width, int height)
    {
        Width = width;
        Height = height;
        Levels = LevelCount(width, height);
        Length = ChainBytes(width, height);
        _data = Platform.NativeHeap.AllocatePages((nuint)Length);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The full chain: 1 + floor(log2(longer side)).</summary>
    public int Levels { get; }

    /// <summary>Bytes of all levels together.</summary>
    public long Length { get; }

    public byte* Data => _data != null ? _data : throw new ObjectDisposedException(nameof(MipChain));

    /// <summary>The full-size picture, straight RGBA, rows top to bottom: to be filled before <see cref="BuildLevels"/>.</summary>
    public Span<byte> Top => new(Data, Width * Height * 4);

    public static MipChain Allocate(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        return new MipChain(width, height);
    }

    /// <summary>A block for these pixels, the top level filled (the lower ones are not built yet).</summary>
    public static MipChain From(LittleBakery.Engine.Graphics.PixelImage pixels)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        var chain = Allocate(pixels.Width, pixels.Height);
        pixels.Rgba.CopyTo(chain.Top);
        return chain;
    }

    public static int LevelCount(int width, int height) => 1 + (int)Math.Log2(Math.Max(width, height));

    public static long ChainBytes(int width, int height)
    {
        long total = 0;
        for (var level = 0; level < LevelCount(width, height); level++)
        {
            var (w, h) = LevelSize(width, height, level);
            total += (long)w * h * 4;
        }

        return total;
    }

    /// <summary>Each level halves the one above, rounding down, never below 1 (as GL sizes them).</summary>
    public static (int Width, int Height) LevelSize(int width, int height, int level) =>
        (Math.Max(1, width >> level), Math.Max(1, height >> level));

    /// <summary>Fills every level below the top from the one above it.</summary>
    public void BuildLevels()
    {
        var source = Data;
        var (sw, sh) = (Width, Height);
        for (var level = 1; level < Levels; level++)
        {
            var (dw, dh) = LevelSize(Width, Height, level);
            var target = source + ((long)sw * sh * 4);
            Halve(new ReadOnlySpan<byte>(source, sw * sh * 4), sw, sh, new Span<byte>(target, dw * dh * 4), dw, dh);
            source = target;
            (sw, sh) = (dw, dh);
        }
    }

    /// <summary>
    /// One level from the one above: each pixel samples its source linearly at its own centre, as GL's
    /// generation does with a linear blit. For even sides that is the mean of a 2 x 2 block.
    /// </summary>
    // Not marked AggressiveOptimization: such a method is never precompiled, and in a Debug build (dotnet run)
    // the JIT then compiles it without optimisation, which made the first frame's mip levels 5 - 40 times slower.
    internal static void Halve(ReadOnlySpan<byte> src, int sw, int sh, Span<byte> dst, int dw, int dh)
    {
        if (sw == dw * 2 && sh == dh * 2)
        {
            HalveEven(src, sw, dst, dw, dh);
            return;
        }

        Span<int> x0 = dw <= 2048 ? stackalloc int[dw] : new int[dw];
        Span<int> x1 = dw <= 2048 ? stackalloc int[dw] : new int[dw];
        Span<float> wx = dw <= 2048 ? stackalloc float[dw] : new float[dw];
        Taps(sw, dw, x0, x1, wx);
        for (var y = 0; y < dh; y++)
        {
            Tap(sw: sh, dw: dh, y, out var r0, out var r1, out var fy);
            var row0 = src.Slice(r0 * sw * 4, sw * 4);
            var row1 = src.Slice(r1 * sw * 4, sw * 4);
            var outRow = dst.Slice(y * dw * 4, dw * 4);
            for (var x = 0; x < dw; x++)
            {
                var a = x0[x] * 4;
                var b = x1[x] * 4;
                var fx = wx[x];
                for (var c = 0; c < 4; c++)
                {
                    var top = row0[a + c] + ((row0[b + c] - row0[a + c]) * fx);
                    var bottom = row1[a + c] + ((row1[b + c] - row1[a + c]) * fx);
                    outRow[(x * 4) + c] = (byte)(top + ((bottom - top) * fy) + 0.5f);
                }
            }
        }
    }

    private static void HalveEven(ReadOnlySpan<byte> src, int sw, Span<byte> dst, int dw, int dh)
    {
        var stride = sw * 4;
        for (var y = 0; y < dh; y++)
        {
            var row0 = src.Slice(y * 2 * stride, stride);
            var row1 = src.Slice(((y * 2) + 1) * stride, stride);
            var outRow = dst.Slice(y * dw * 4, dw * 4);
            for (var i = 0; i < outRow.Length; i++)
            {
                // Byte i of the output pixel x is channel c of the source pixels 2x and 2x + 1.
                var s = ((i >> 2) * 8) + (i & 3);
                outRow[i] = (byte)((row0[s] + row0[s + 4] + row1[s] + row1[s + 4] + 2) >> 2);
            }
        }
    }

    private static void Taps(int sw, int dw, Span<int> i0, Span<int> i1, Span<float> weight)
    {
        for (var x = 0; x < dw; x++)
        {
            Tap(sw, dw, x, out i0[x], out i1[x], out weight[x]);
        }
    }

    // Where a target pixel's centre falls in the source, as two neighbours and the weight of the second.
    private static void Tap(int sw, int dw, int x, out int i0, out int i1, out float weight)
    {
        var u = ((x + 0.5f) * sw / dw) - 0.5f;
        var floor = MathF.Floor(u);
        weight = u - floor;
        i0 = Math.Clamp((int)floor, 0, sw - 1);
        i1 = Math.Clamp((int)floor + 1, 0, sw - 1);
    }

    public void Dispose()
    {
        if (_data != null)
        {
            Platform.NativeHeap.FreePages(_data, (nuint)Length);
            _data = null;
        }
    }
}
