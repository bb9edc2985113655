/*
 * Paints library pictures with Skia and saves them as PNG files in a temp folder. Parts and Frame
 * both fetch pictures through Image, which paints each one on first use and keeps it until
 * Dispose. Parts makes and saves its own surface, while Frame draws on the caller's canvas and
 * leaves saving to the caller through Save.
 */
using LittleBakery.Art.Pictures;
using LittleBakery.Engine.Graphics;
using SkiaSharp;

namespace LittleBakery.Art.Tests.Characters;

/// <summary>Paints pictures and whole frames of draw commands into PNG files, for looking at the characters by eye.</summary>
internal sealed class ContactSheet : IDisposable
{
    /// <summary>
    /// Owned by this class and freed in Dispose, so callers of Image must not dispose what they get
    /// or use it afterwards. The painter and library are only borrowed.
    /// </summary>
    private readonly Dictionary<(string Sheet, string Name), SKImage> _images = [];
    private readonly PicturePainter _painter;
    private readonly PictureLibrary _library;

    public ContactSheet(PicturePainter painter, PictureLibrary library)
    {
        _painter = painter;
        _library = library;
    }

    public static string Folder => Path.Combine(Path.GetTempPath(), "little-bakery-contact");

    public void Dispose()
    {
        foreach (var image in _images.Values)
        {
            image.Dispose();
        }
    }

    public SKImage Image(string sheet, string name)
    {
        if (!_images.TryGetValue((sheet, name), out var image))
        {
            var pixels = _painter.Paint(_library.Get(sheet, name));
            image = ToImage(pixels);
            _images[(sheet, name)] = image;
        }

        return image;
    }

    /// <summary>Every picture of a sheet on a chequered grid, each at its own size, with its name.</summary>
    public void Parts(string sheet, IReadOnlyList<string> names, SKTypeface font, string file)
    {
        const int cell = 470;
        const int columns = 7;
        // Rounds up, so a part-filled last row still gets its space: 15 names need 3 rows.
        var rows = (names.Count + columns - 1) / columns;
        using var surface = SKSurface.Create(new SKImageInfo(cell * columns, cell * rows, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0xFF, 0xF4, 0xE6));
        using var text = new SKPaint { IsAntialias = true, Color = new SKColor(0x6E, 0x5C, 0x56) };
        using var textFont = new SKFont(font, 22f);
        using var frame = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, Color = new SKColor(0xD8, 0xC8, 0xB8), StrokeWidth = 1f };
        for (var i = 0; i < names.Count; i++)
        {
            var image = Image(sheet, names[i]);
            var x = (i % columns) * cell;
            var y = (i / columns) * cell;
            // Shrinks a picture whose longer side exceeds 430 pixels and never enlarges a smaller
            // one; 860 × 430 is shown at half size.
            var scale = Math.Min(1f, (cell - 40f) / Math.Max(image.Width, image.Height));
            // Centres the picture in the cell, in a 430-pixel-high area starting 30 below the
            // cell's top, which keeps the name's line free.
            var dest = SKRect.Create(x + ((cell - (image.Width * scale)) / 2f), y + 30f + ((cell - 40f - (image.Height * scale)) / 2f), image.Width * scale, image.Height * scale);
            Checker(canvas, dest);
            canvas.DrawImage(image, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            canvas.DrawRect(dest, frame);
            canvas.DrawText(names[i], x + 10f, y + 24f, SKTextAlign.Left, textFont, text);
        }

        Save(surface, file);
    }

    /// <summary>One frame as the game would draw it: every sprite command in order, on the background.</summary>
    public void Frame(IReadOnlyList<DrawCommand> commands, Func<int, Sprite?> sprite, Color background, int width, int height, SKCanvas canvas)
    {
        canvas.Clear(new SKColor(Byte(background.R), Byte(background.G), Byte(background.B)));
        foreach (var cmd in commands)
        {
            // Passes over commands that are not sprites, ids with no sprite, and sprites the
            // library has no picture for, as Image could not paint those.
            if (cmd.Kind != DrawKind.Sprite || sprite(cmd.SpriteId) is not { } s || !_library.TryGet(s.Sheet, s.Name, out _))
            {
                continue;
            }

            var image = Image(s.Sheet, s.Name);
            float w = image.Width, h = image.Height;
            // Maps the picture's corners (0, 0), (w, 0) and (0, h) onto the command's TopLeft,
            // TopRight and BottomLeft, which covers rotation, skew and mirroring. If TopRight.X is
            // 50 left of TopLeft.X for a picture 200 wide, ScaleX is −0.25 and it appears flipped.
            var m = new SKMatrix
            {
                ScaleX = (cmd.TopRight.X - cmd.TopLeft.X) / w,
                SkewX = (cmd.BottomLeft.X - cmd.TopLeft.X) / h,
                TransX = cmd.TopLeft.X,
                SkewY = (cmd.TopRight.Y - cmd.TopLeft.Y) / w,
                ScaleY = (cmd.BottomLeft.Y - cmd.TopLeft.Y) / h,
                TransY = cmd.TopLeft.Y,
                Persp2 = 1f,
            };
            canvas.Save();
            canvas.Concat(in m);
            // Only the command's alpha is applied; its red, green and blue are not, so pictures
            // keep their painted colours.
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(Byte(cmd.Color.A)) };
            canvas.DrawImage(image, 0f, 0f, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
            canvas.Restore();
        }
    }

    public static void Save(SKSurface surface, string file)
    {
        Directory.CreateDirectory(Folder);
        using var snapshot = surface.Snapshot();
        using var data = snapshot.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(Path.Combine(Folder, file), data.ToArray());
    }

    /// <summary>
    /// Marks the pixels as unpremultiplied, so Skia applies alpha to the colours itself when
    /// drawing. FromPixelCopy returns null on failure, which becomes an exception here.
    /// </summary>
    private static SKImage ToImage(PixelImage pixels) =>
        SKImage.FromPixelCopy(new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul), pixels.Rgba)
        ?? throw new InvalidOperationException("Skia could not take the pixels");

    private static void Checker(SKCanvas canvas, SKRect rect)
    {
        using var light = new SKPaint { Color = new SKColor(0xFA, 0xFA, 0xFA) };
        using var dark = new SKPaint { Color = new SKColor(0xE6, 0xE6, 0xE6) };
        canvas.DrawRect(rect, light);
        const float size = 16f;
        canvas.Save();
        canvas.ClipRect(rect);
        for (var y = rect.Top; y < rect.Bottom; y += size)
        {
            // Every second row starts one square further right, which makes the chequer. Squares
            // may reach past the right and bottom edges, so the clip above is needed.
            for (var x = rect.Left + ((int)((y - rect.Top) / size) % 2 * size); x < rect.Right; x += size * 2f)
            {
                canvas.DrawRect(SKRect.Create(x, y, size, size), dark);
            }
        }

        canvas.Restore();
    }

    /// <summary>
    /// Turns a 0 to 1 channel into a byte, clamping what lies outside: 0.5 gives 128 and 1.2 gives
    /// 255.
    /// </summary>
    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
