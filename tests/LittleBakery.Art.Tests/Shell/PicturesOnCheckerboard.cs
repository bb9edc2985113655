using System.Runtime.InteropServices;
using LittleBakery.Art.Fonts;
using LittleBakery.Art.Pictures;
using SkiaSharp;

namespace LittleBakery.Art.Tests.Shell;

/// <summary>
/// Writes each picture of a sheet as its own PNG on a checkerboard, so see-through parts show, for looking at
/// by eye; only when LB_CONTACT_SHEETS=1, so an ordinary test run writes nothing.
/// </summary>
internal static class PicturesOnCheckerboard
{
    public const string Variable = "LB_CONTACT_SHEETS";

    /// <summary>Paints the sheet into <paramref name="folderName"/> in the temp folder and returns that folder.</summary>
    public static string Write(IPictureSheet sheet, string folderName)
    {
        var folder = Path.Combine(Path.GetTempPath(), folderName);
        Directory.CreateDirectory(folder);
        using var fonts = new FontLibrary();
        var painter = new PicturePainter(fonts);
        foreach (var (name, recipe) in sheet.Pictures)
        {
            var image = painter.Paint(recipe);
            using var bitmap = new SKBitmap(new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
            Marshal.Copy(image.Rgba, 0, bitmap.GetPixels(), image.Rgba.Length);
            using var surface = SKSurface.Create(new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            var canvas = surface.Canvas;
            using (var check = new SKPaint { Color = new SKColor(0xDD, 0xDD, 0xDD) })
            {
                canvas.Clear(SKColors.White);
                for (var y = 0; y < image.Height; y += 16)
                {
                    for (var x = (y / 16) % 2 * 16; x < image.Width; x += 32)
                    {
                        canvas.DrawRect(x, y, 16, 16, check);
                    }
                }
            }

            using (var picture = SKImage.FromBitmap(bitmap))
            {
                canvas.DrawImage(picture, 0, 0, new SKSamplingOptions(SKFilterMode.Linear));
            }

            using var snapshot = surface.Snapshot();
            using var png = snapshot.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(Path.Combine(folder, name + ".png"), png.ToArray());
        }

        return folder;
    }
}
