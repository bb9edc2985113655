using System.Runtime.InteropServices;
using LittleBakery.Art.Fonts;
using LittleBakery.Art.Pictures;
using SkiaSharp;

namespace LittleBakery.Art.Tests.Tray;

/// <summary>
/// Puts painted pictures together the way a scene would (world units, y up, pivots from the bottom-left,
/// rotation counter-clockwise), into a PNG of a screen of a given size, for looking at by eye.
/// </summary>
internal sealed class SceneSketch : IDisposable
{
    private readonly FontLibrary _fonts = new();
    private readonly PictureLibrary _library = PictureLibrary.CreateStandard();
    private readonly Dictionary<(string, string), SKImage> _images = [];
    private readonly SKSurface _surface;
    private readonly float _unit;

    /// <summary>A screen <paramref name="width"/> x <paramref name="height"/> pixels showing 10 world units of height.</summary>
    public SceneSketch(int width, int height)
    {
        Width = width;
        Height = height;
        _unit = height / 10f;
        _surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        _surface.Canvas.Clear(new SKColor(0x40, 0x40, 0x40));
    }

    public int Width { get; }

    public int Height { get; }

    public SKCanvas Canvas => _surface.Canvas;

    public void Dispose()
    {
        foreach (var image in _images.Values)
        {
            image.Dispose();
        }

        _surface.Dispose();
        _fonts.Dispose();
    }

    /// <summary>Draws a picture <paramref name="size"/> world units large with its pivot at <paramref name="x"/>, <paramref name="y"/>.</summary>
    public void Draw(string sheet, string name, float x, float y, float width, float height, float pivotX = 0.5f, float pivotY = 0.5f, float degrees = 0f, byte alpha = 255)
    {
        var image = Image(sheet, name);
        var canvas = _surface.Canvas;
        canvas.Save();
        canvas.Translate((Width / 2f) + (x * _unit), (Height / 2f) - (y * _unit));
        canvas.RotateDegrees(-degrees);
        var dest = SKRect.Create(-pivotX * width * _unit, -(1f - pivotY) * height * _unit, width * _unit, height * _unit);
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha(alpha) };
        canvas.DrawImage(image, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
        canvas.Restore();
    }

    /// <summary>Draws a picture in screen pixels, its centre at (<paramref name="cx"/>, <paramref name="cy"/>) from the top-left.</summary>
    public void DrawScreen(string sheet, string name, float cx, float cy, float width, float height)
    {
        var image = Image(sheet, name);
        _surface.Canvas.DrawImage(image, SKRect.Create(cx - (width / 2f), cy - (height / 2f), width, height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }

    public string Save(string folderName, string file)
    {
        var folder = Path.Combine(Path.GetTempPath(), folderName);
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, file);
        using var snapshot = _surface.Snapshot();
        using var png = snapshot.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
        return path;
    }

    private SKImage Image(string sheet, string name)
    {
        if (!_images.TryGetValue((sheet, name), out var image))
        {
            var pixels = new PicturePainter(_fonts).Paint(_library.Get(sheet, name));
            using var bitmap = new SKBitmap(new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
            Marshal.Copy(pixels.Rgba, 0, bitmap.GetPixels(), pixels.Rgba.Length);
            image = SKImage.FromBitmap(bitmap);
            _images[(sheet, name)] = image;
        }

        return image;
    }
}
