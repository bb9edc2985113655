using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Threading;

namespace LittleBakery.Game.Decorating;

/// <summary>
/// Resizes a picture with bilinear or nearest-pixel sampling, the destination rows cut into slices: all but
/// the last started on the parallel-work service, the last done on the calling thread, then a wait for the
/// others. Every call keeps its own buffers, so two resizes never share anything.
/// </summary>
public static class _TextureScale
{
    /// <summary>A slice of destination rows, <see cref="start"/> included, <see cref="end"/> not.</summary>
    public readonly record struct ThreadData(int start, int end);

    public static PixelImage Bilinear(PixelImage tex, int newWidth, int newHeight, IParallelWork work) =>
        ThreadedScale(tex, newWidth, newHeight, useBilinear: true, work);

    public static PixelImage Point(PixelImage tex, int newWidth, int newHeight, IParallelWork work) =>
        ThreadedScale(tex, newWidth, newHeight, useBilinear: false, work);

    /// <summary>
    /// The resized picture (opaque, as the photo is taken without alpha). A slice that throws does not stop
    /// the wait for the others; the call then throws an <see cref="AggregateException"/> of what they threw.
    /// </summary>
    public static PixelImage ThreadedScale(PixelImage tex, int newWidth, int newHeight, bool useBilinear, IParallelWork work)
    {
        ArgumentNullException.ThrowIfNull(tex);
        ArgumentNullException.ThrowIfNull(work);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(newWidth);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(newHeight);

        var call = new ScaleCall(tex, newWidth, newHeight, useBilinear);
        var cores = Math.Min(work.Workers, newHeight);
        var failures = new List<Exception>();
        if (cores < 2)
        {
            Run(call, new ThreadData(0, newHeight), failures);
        }
        else
        {
            var slice = newHeight / cores;
            var job = work.Start(cores - 1, i => call.ScaleSlice(new ThreadData(slice * i, slice * (i + 1))));
            Run(call, new ThreadData(slice * (cores - 1), newHeight), failures);
            failures.AddRange(job.Wait());
        }

        var slices = cores < 2 ? 1 : cores;
        if (failures.Count > 0 || call.FinishCount != slices)
        {
            throw new AggregateException($"{failures.Count} of {slices} slices of the picture scaler failed", failures);
        }

        return new PixelImage(newWidth, newHeight, call.newColors);
    }

    private static void Run(ScaleCall call, ThreadData rows, List<Exception> failures)
    {
        try
        {
            call.ScaleSlice(rows);
        }
        catch (Exception ex)
        {
            failures.Add(ex);
        }
    }

    /// <summary>What one resize shares between its slices; each slice writes only its own rows of <see cref="newColors"/>.</summary>
    private sealed class ScaleCall
    {
        private static readonly Vector128<float> MaxByte = Vector128.Create(255f);

        /// <summary>Source pixels as straight RGBA bytes, row by row; read as colours 0 … 1 (byte / 255).</summary>
        public readonly byte[] texColors;

        /// <summary>Destination pixels as RGBA bytes.</summary>
        public readonly byte[] newColors;

        public readonly int w;
        public readonly int h;
        public readonly float ratioX;
        public readonly float ratioY;
        public readonly int w2;
        public readonly bool bilinear;

        private readonly Lock mutex = new();
        private int finishCount;

        public ScaleCall(PixelImage tex, int newWidth, int newHeight, bool useBilinear)
        {
            texColors = tex.Rgba;
            newColors = new byte[newWidth * newHeight * 4];
            w = tex.Width;
            h = tex.Height;
            w2 = newWidth;
            bilinear = useBilinear;
            if (useBilinear)
            {
                ratioX = 1f / ((float)newWidth / (tex.Width - 1));
                ratioY = 1f / ((float)newHeight / (tex.Height - 1));
            }
            else
            {
                ratioX = (float)tex.Width / newWidth;
                ratioY = (float)tex.Height / newHeight;
            }
        }

        public int FinishCount
        {
            get
            {
                lock (mutex)
                {
                    return finishCount;
                }
            }
        }

        public void ScaleSlice(ThreadData rows)
        {
            if (bilinear)
            {
                BilinearRows(rows);
            }
            else
            {
                PointRows(rows);
            }

            lock (mutex)
            {
                finishCount++;
            }
        }

        private void BilinearRows(ThreadData rows)
        {
            var source = texColors;
            var destination = newColors;
            for (var y = rows.start; y < rows.end; y++)
            {
                var yFloor = (int)MathF.Floor(y * ratioY);

                // A picture one pixel high or wide blends its only row or column with itself.
                var y1 = yFloor * w;
                var y2 = Math.Min(yFloor + 1, h - 1) * w;
                var yLerp = new Vector4((y * ratioY) - yFloor);
                var rowOut = y * w2;
                for (var x = 0; x < w2; x++)
                {
                    var xFloor = (int)MathF.Floor(x * ratioX);
                    var xLerp = new Vector4((x * ratioX) - xFloor);
                    var next = xFloor + 1 < w ? 1 : 0;
                    var a = Lerp(Load(source, y1 + xFloor), Load(source, y1 + xFloor + next), xLerp);
                    var b = Lerp(Load(source, y2 + xFloor), Load(source, y2 + xFloor + next), xLerp);
                    Store(destination, rowOut + x, Lerp(a, b, yLerp));
                }
            }
        }

        private void PointRows(ThreadData rows)
        {
            var source = texColors;
            var destination = newColors;
            for (var y = rows.start; y < rows.end; y++)
            {
                var thisY = (int)(ratioY * y) * w;
                var rowOut = y * w2;
                for (var x = 0; x < w2; x++)
                {
                    var from = (int)(thisY + (ratioX * x)) * 4;
                    var to = (rowOut + x) * 4;
                    destination[to] = source[from];
                    destination[to + 1] = source[from + 1];
                    destination[to + 2] = source[from + 2];
                    destination[to + 3] = byte.MaxValue;
                }
            }
        }

        /// <summary>c1 + (c2 − c1) × t for each channel, t not held to 0 … 1.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static Vector4 Lerp(Vector4 c1, Vector4 c2, Vector4 t) => c1 + ((c2 - c1) * t);

        /// <summary>One pixel as a colour 0 … 1: each byte divided by 255, four at once; alpha is taken as full.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static Vector4 Load(byte[] rgba, int pixel)
        {
            var packed = Unsafe.ReadUnaligned<uint>(ref rgba[pixel * 4]);
            var bytes = Vector128.CreateScalarUnsafe(packed).AsByte();
            var ints = Vector128.WidenLower(Vector128.WidenLower(bytes));
            var colour = Vector128.ConvertToSingle(ints) / MaxByte;
            return colour.AsVector4() with { W = 1f };
        }

        /// <summary>A colour to bytes: held to 0 … 1, times 255, rounded half up.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static void Store(byte[] rgba, int pixel, Vector4 colour)
        {
            var scaled = (Vector4.Clamp(colour, Vector4.Zero, Vector4.One) * 255f) + new Vector4(0.5f);
            var ints = Vector128.ConvertToInt32(scaled.AsVector128());
            var bytes = Vector128.Narrow(Vector128.Narrow(ints.AsUInt32(), ints.AsUInt32()), Vector128<ushort>.Zero);
            Unsafe.WriteUnaligned(ref rgba[pixel * 4], bytes.AsUInt32().ToScalar());
        }
    }
}
