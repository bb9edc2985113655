using BenchmarkDotNet.Attributes;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Threading;
using LittleBakery.Game.Decorating;
using SkiaSharp;

namespace LittleBakery.Bench;

/// <summary>
/// The cake photo's scaler on a 1280 x 720 picture to 1024 wide, on the calling thread alone and sliced over
/// the thread pool, against SkiaSharp's own bilinear resize of the same picture into a ready buffer.
/// </summary>
[MemoryDiagnoser]
public class PhotoScaleBenchmark
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int NewWidth = 1024;
    private const int NewHeight = Height * NewWidth / Width;

    private readonly IParallelWork _single = new InlineParallelWork();
    private readonly IParallelWork _threads = new ThreadPoolParallelWork();
    private readonly SKSamplingOptions _bilinear = new(SKFilterMode.Linear, SKMipmapMode.None);
    private PixelImage _picture = null!;
    private SKBitmap _source = null!;
    private SKBitmap _destination = null!;

    [GlobalSetup]
    public void Setup()
    {
        // A photo-like picture: smooth gradients with some fine detail.
        _picture = new PixelImage(Width, Height);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                _picture.SetPixel(x, y, new Color32((byte)(x * 255 / Width), (byte)(y * 255 / Height), (byte)((x ^ y) & 0xFF), 255));
            }
        }

        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        _source = new SKBitmap(info);
        System.Runtime.InteropServices.Marshal.Copy(_picture.Rgba, 0, _source.GetPixels(), _picture.Rgba.Length);
        _destination = new SKBitmap(new SKImageInfo(NewWidth, NewHeight, SKColorType.Rgba8888, SKAlphaType.Opaque));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _source.Dispose();
        _destination.Dispose();
    }

    [Benchmark(Baseline = true)]
    public bool SkiaBilinear() => _source.ScalePixels(_destination, _bilinear);

    [Benchmark]
    public PixelImage ScalerOneThread() => _TextureScale.Bilinear(_picture, NewWidth, NewHeight, _single);

    [Benchmark]
    public PixelImage ScalerThreaded() => _TextureScale.Bilinear(_picture, NewWidth, NewHeight, _threads);
}
