using System.Runtime.InteropServices;
using LittleBakery.Art.Fonts;
using LittleBakery.Art.Pictures;
using LittleBakery.Art.Pictures.Shell.Daily;
using SkiaSharp;

namespace LittleBakery.Art.Tests.Shell.Daily;

/// <summary>
/// Not a check but a way to look: with LB_CONTACT_SHEETS=1 it writes every daily reward picture as a PNG, on a
/// checkerboard so see-through parts show, to little-bakery-daily in the temp folder; otherwise it does nothing.
/// </summary>
public sealed class DailyContactSheetTests
{
    [Fact]
    public void Writes_the_daily_reward_pictures_when_asked()
    {
        if (Environment.GetEnvironmentVariable("LB_CONTACT_SHEETS") != "1")
        {
            return;
        }

        var folder = Path.Combine(Path.GetTempPath(), "little-bakery-daily");
        Directory.CreateDirectory(folder);
        using var fonts = new FontLibrary();
        var painter = new PicturePainter(fonts);
        foreach (var (name, recipe) in new DailySheet().Pictures)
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

        Assert.NotEmpty(Directory.GetFiles(folder, "*.png"));
    }
}
