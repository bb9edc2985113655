/*
 * Composes the mixing pictures with Skia into preview images for a person to look at. The one test
 * creates a surface per image, fills it through Scene or directly through Draw, and hands it to
 * Save, which encodes it as a PNG. Draw paints a picture's recipe the first time its name is asked
 * for and keeps the result in _images, so a picture reused across steps is painted once per test
 * instance. Scene works in pixels derived from the screen size and draws from back to front, so
 * the order of its calls decides what covers what.
 */
using System.Runtime.InteropServices;
using LittleBakery.Art.Fonts;
using LittleBakery.Art.Pictures;
using LittleBakery.Art.Tests.Shell;
using LittleBakery.Game.Content;
using SkiaSharp;

namespace LittleBakery.Art.Tests.Mixing;

/// <summary>
/// Not a check but a way to look: with LB_CONTACT_SHEETS=1 it lays the mixing pictures together the way the scene
/// is meant to (the contents squashed into the bowl's mouth, the ingredients on their slots over the kitchen) and
/// writes one PNG per step of the batter to little-bakery-mixing-preview in the temp folder.
/// </summary>
public sealed class MixingPreviewTests : IDisposable
{
    private const int ScreenWidth = 1280;
    private const int ScreenHeight = 720;

    private static readonly PictureLibrary Library = PictureLibrary.CreateStandard();

    private readonly FontLibrary _fonts = new();
    /// <summary>
    /// Filled by Draw and keyed by picture name. This class owns the images, so nothing may dispose
    /// one before Dispose does.
    /// </summary>
    private readonly Dictionary<string, SKImage> _images = [];

    public void Dispose()
    {
        foreach (var image in _images.Values)
        {
            image.Dispose();
        }

        _fonts.Dispose();
    }

    [WhenAskedFact(PicturesOnCheckerboard.Variable)]
    public void Writes_the_bowl_at_every_step_when_asked()
    {
        var folder = Path.Combine(Path.GetTempPath(), "little-bakery-mixing-preview");
        Directory.CreateDirectory(folder);
        // Each entry lists its layers from bottom to top, since Scene draws them in array order;
        // the first entry is the empty bowl.
        string[][] steps =
        [
            [],
            [MixingPictures.BowlF1],
            [MixingPictures.BowlF2, MixingPictures.BowlF1],
            [MixingPictures.BowlF2, MixingPictures.BowlF1, MixingPictures.BowlF3, MixingPictures.BowlF3b, MixingPictures.BowlF4, MixingPictures.BowlF5],
            [MixingPictures.BowlF6Phase01],
            [MixingPictures.BowlF6Phase03],
            [MixingPictures.BowlF6Phase05],
        ];

        for (var i = 0; i < steps.Length; i++)
        {
            using var surface = SKSurface.Create(new SKImageInfo(ScreenWidth, ScreenHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
            // Entries 4 to 6, the batter looks, are turned by 180, 225 and 270 degrees; the
            // earlier ones stay unturned.
            Scene(surface.Canvas, steps[i], cracked: false, rotation: i >= 4 ? i * 45f : 0f);
            Save(surface, Path.Combine(folder, $"step{i}.png"));
        }

        using (var surface = SKSurface.Create(new SKImageInfo(ScreenWidth, ScreenHeight, SKColorType.Rgba8888, SKAlphaType.Premul)))
        {
            Scene(surface.Canvas, [], cracked: true, rotation: 0f);
            Save(surface, Path.Combine(folder, "cracked.png"));
        }

        using (var surface = SKSurface.Create(new SKImageInfo(384 * 8, 512, SKColorType.Rgba8888, SKAlphaType.Premul)))
        {
            // The ingredients side by side at full size on the table's colour, the cracked egg last.
            surface.Canvas.Clear(new SKColor(0xD9, 0x9A, 0x62));
            string[] row = [MixingPictures.Egg, MixingPictures.Milk, MixingPictures.Sugar, MixingPictures.BakingPowder, MixingPictures.Flour, MixingPictures.Salt, MixingPictures.Oil, MixingPictures.EggCracked];
            for (var i = 0; i < row.Length; i++)
            {
                Draw(surface.Canvas, row[i], new SKRect(i * 384f, 0f, (i + 1) * 384f, 512f));
            }

            Save(surface, Path.Combine(folder, "ingredients.png"));
        }

        Assert.NotEmpty(Directory.GetFiles(folder, "*.png"));
    }

    private void Scene(SKCanvas canvas, string[] layers, bool cracked, float rotation)
    {
        // 10 world units high; the background 24.8 x 10.34 units around the middle.
        var unit = ScreenHeight / 10f;
        // At 72 pixels to a unit the background is 1785.6 by 744.48 pixels, so its rectangle
        // starts near (-253, -12) and the canvas clips what sticks out on each side.
        var bgW = 24.8f * unit;
        var bgH = 10.34f * unit;
        Draw(canvas, MixingPictures.Background, new SKRect((ScreenWidth - bgW) / 2f, (ScreenHeight - bgH) / 2f, (ScreenWidth + bgW) / 2f, (ScreenHeight + bgH) / 2f));

        // The bowl 7 units wide standing on the table, a little above the middle of the screen's bottom half.
        var bowlW = 7f * unit;
        var bowlH = bowlW * 0.75f;
        var foot = new SKPoint(ScreenWidth / 2f, ScreenHeight * 0.7f);
        // The foot lies 94% of the way down the picture: for a bowl of 504 by 378 pixels with its
        // foot at (640, 504), the top is at 148.7 and the bottom at 526.7.
        var bowl = new SKRect(foot.X - (bowlW / 2f), foot.Y - (bowlH * 0.94f), foot.X + (bowlW / 2f), foot.Y + (bowlH * 0.06f));
        Draw(canvas, cracked ? MixingPictures.BowlCracked : MixingPictures.Bowl, bowl);
        // BowlMouthY is a fraction counted from the bottom up, hence the subtraction on a canvas
        // whose y grows downwards.
        var mouth = new SKPoint(bowl.Left + (bowlW * MixingPictures.BowlMouthX), bowl.Bottom - (bowlH * MixingPictures.BowlMouthY));
        var d = bowlW * MixingPictures.BowlMouthWidth;
        canvas.Save();
        // Skia applies the last of these calls first: a layer is turned about its own centre, then
        // squashed, then moved to the mouth. With scale and rotate swapped, the flattened oval
        // itself would tilt. The Save and Restore around them keep the transform off everything
        // drawn later.
        canvas.Translate(mouth.X, mouth.Y);
        canvas.Scale(1f, MixingPictures.BowlMouthSquash);
        canvas.RotateDegrees(rotation);
        foreach (var layer in layers)
        {
            Draw(canvas, layer, new SKRect(-d / 2f, -d / 2f, d / 2f, d / 2f));
        }

        canvas.Restore();

        // The spoon at rest on the right, the supply bar along the bottom.
        var spoonH = 5f * unit;
        Draw(canvas, MixingPictures.Spoon, new SKRect(ScreenWidth * 0.84f, ScreenHeight * 0.12f, (ScreenWidth * 0.84f) + (spoonH * 0.3125f), (ScreenHeight * 0.12f) + spoonH));
        var barH = 1.9f * unit;
        // The bar is 1075.2 pixels wide and a sixth of that high; its top is at 644.8, so its
        // lower part runs off the screen.
        Draw(canvas, MixingPictures.SupplyBar, new SKRect(ScreenWidth * 0.08f, ScreenHeight - (barH * 0.55f), ScreenWidth * 0.92f, ScreenHeight - (barH * 0.55f) + (ScreenWidth * 0.84f / 6f)));
        string[] ingredients = [MixingPictures.Egg, MixingPictures.Milk, MixingPictures.Sugar, MixingPictures.BakingPowder, MixingPictures.Flour, MixingPictures.Salt, MixingPictures.Oil];
        var slot = 1.5f * unit;
        for (var i = 0; i < ingredients.Length; i++)
        {
            // Seven slots leave six gaps across 72% of the width: the centres run from 179.2 to
            // 1100.8 in steps of 153.6 pixels.
            var cx = (ScreenWidth * 0.14f) + (i * ScreenWidth * 0.72f / 6f);
            var cy = ScreenHeight - (slot * 0.62f);
            Draw(canvas, MixingPictures.SupplySlot, new SKRect(cx - (slot / 2f), cy - (slot / 2f), cx + (slot / 2f), cy + (slot / 2f)));
            var w = slot * 0.9f;
            var h = w * 4f / 3f;
            var bottom = cy + (slot * 0.3f);
            Draw(canvas, ingredients[i], new SKRect(cx - (w / 2f), bottom - (h * 0.95f), cx + (w / 2f), bottom + (h * 0.05f)));
            var badge = slot * 0.36f;
            var bx = cx + (slot * 0.36f);
            var by = cy + (slot * 0.3f);
            // Slot 3, the baking powder, is shown as used up so that both kinds of badge appear in
            // one picture.
            var empty = i == 3;
            Draw(canvas, empty ? MixingPictures.EmptyBadge : MixingPictures.CountBadge, new SKRect(bx - (badge / 2f), by - (badge / 2f), bx + (badge / 2f), by + (badge / 2f)));
            if (empty)
            {
                Draw(canvas, MixingPictures.EmptyPlus, new SKRect(bx - (badge / 2f), by - (badge / 2f), bx + (badge / 2f), by + (badge / 2f)));
            }
        }
    }

    private void Draw(SKCanvas canvas, string name, SKRect where)
    {
        if (!_images.TryGetValue(name, out var image))
        {
            var pixels = new PicturePainter(_fonts).Paint(Library.Get(MixingPictures.Sheet, name));
            using var bitmap = new SKBitmap(new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
            // Copies straight-alpha RGBA in one block, which relies on the bitmap having the same
            // size, four bytes a pixel and no padding between rows.
            Marshal.Copy(pixels.Rgba, 0, bitmap.GetPixels(), pixels.Rgba.Length);
            image = SKImage.FromBitmap(bitmap);
            _images[name] = image;
        }

        using var paint = new SKPaint { IsAntialias = true };
        // Pictures are often drawn far below their own size, such as 384 pixels into 97.2, and
        // blending between mip levels keeps fine detail from breaking up.
        canvas.DrawImage(image, where, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
    }

    private static void Save(SKSurface surface, string path)
    {
        using var snapshot = surface.Snapshot();
        using var png = snapshot.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
    }
}
