/*
 * Paints the decoration sheets and lays them out as PNG files for a person to look at. WriteAll
 * paints each picture once, then passes the results to Grid for labelled tables, to Stack for a
 * base with its cream, and to Decorated for finished cakes. They all go through Scaled, which
 * turns a PixelImage into a square Skia image. Bitmaps returned by Grid and Decorated belong to
 * the caller, and Write disposes them once they are saved. DecorationPicturesTests also uses
 * MenuSize and ScaledRgba to compare pictures at menu size.
 */
using System.Runtime.InteropServices;
using LittleBakery.Art.Fonts;
using LittleBakery.Art.Pictures;
using LittleBakery.Art.Pictures.Decorations;
using LittleBakery.Game.Content;
using LittleBakery.Engine.Graphics;
using SkiaSharp;

namespace LittleBakery.Art.Tests.Decorations;

/// <summary>
/// Lays the decoration pictures out to be looked at: every picture at menu size with its id, each base
/// with its cream on top at full size, and a decorated cake with things at the size the scene uses.
/// </summary>
internal static class ContactSheet
{
    /// <summary>
    /// The look-alike test also scales to this side, so a change here shifts the differences it
    /// measures against its limit.
    /// </summary>
    public const int MenuSize = 96;

    private static readonly SKColor Table = new(0xFF, 0xF4, 0xE6);
    private static readonly SKColor Cell = new(0xF6, 0xE6, 0xD2);
    private static readonly SKColor Label = new(0x8B, 0x5A, 0x3C);

    /// <summary>
    /// Used when drawing onto a canvas. The images have already been brought to size by Scaled, so
    /// this matters mainly where one lands on a fraction of a pixel.
    /// </summary>
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);

    public static string DefaultFolder => Path.Combine(Path.GetTempPath(), "little-bakery-contact");

    public static IReadOnlyList<IPictureSheet> Sheets => DecorationSheets.All;

    public static void WriteAll(FontLibrary fonts, string folder)
    {
        Directory.CreateDirectory(folder);
        var painter = new PicturePainter(fonts);
        // Images are kept by sheet, in the sheet's own order, because the pairing of bases and
        // creams below goes by position.
        var painted = Sheets.ToDictionary(
            s => s.Sheet,
            s => s.Pictures.Select(p => (p.Name, Image: painter.Paint(p.Recipe))).ToList());

        foreach (var (sheet, pictures) in painted)
        {
            // A slash would be read as a subfolder, so Decorations/FruitsAndStickers becomes
            // Decorations-FruitsAndStickers-menu.png.
            var file = sheet.Replace('/', '-');
            Write(Grid(fonts, pictures, MenuSize, 10), Path.Combine(folder, file + "-menu.png"));
        }

        var small = painted[DecorationPictures.FruitsAndStickers];
        Write(Grid(fonts, small, 256, 8), Path.Combine(folder, "Decorations-FruitsAndStickers-full.png"));
        Write(Grid(fonts, painted[DecorationPictures.DecorationPearls], 256, 8), Path.Combine(folder, "Decorations-DecorationPearls-half.png"));

        var bases = painted[DecorationPictures.CakeShapes];
        var creams = painted[DecorationPictures.CakeCream];
        // Zip pairs by position, the first base with the first cream, so both sheets must list
        // their shapes in the same order.
        var stacked = bases.Zip(creams, (b, c) => ($"{b.Name}+{c.Name}", Stack(b.Image, c.Image))).ToList();
        // Each shape takes five neighbouring pairs: 0 to 4, 5 to 9 and 10 to 14.
        for (var shape = 0; shape < 3; shape++)
        {
            Write(Grid(fonts, stacked.Skip(shape * 5).Take(5).ToList(), 512, 5), Path.Combine(folder, $"Decorations-cake-{shape + 1}-full.png"));
        }

        Write(Grid(fonts, stacked, MenuSize, 5), Path.Combine(folder, "Decorations-cake-menu.png"));
        Write(Grid(fonts, bases.Select(b => (b.Name, b.Image)).ToList(), 256, 5), Path.Combine(folder, "Decorations-CakeShapes-half.png"));
        Write(Decorated(painted), Path.Combine(folder, "Decorations-decorated.png"));
    }

    /// <summary>Pictures in rows on a table-coloured background, each scaled into a cell and named below.</summary>
    public static SKBitmap Grid(FontLibrary fonts, IReadOnlyList<(string Name, PixelImage Image)> pictures, int cell, int columns)
    {
        const int gap = 8;
        // Labels grow with the cell but never drop below 16 pixels: a cell of 96 gives 13 and is
        // raised to 16, a cell of 512 gives 73.
        var labelHeight = Math.Max(16, cell / 7);
        // Fewer pictures than columns narrows the sheet instead of leaving blank cells. The list
        // must hold at least one picture, because the row count divides by this number.
        columns = Math.Min(columns, pictures.Count);
        // Rounds up, so that a part-filled last row gets its space: 15 pictures in 10 columns give
        // 24 / 10 = 2 rows.
        var rows = (pictures.Count + columns - 1) / columns;
        // There is a gap before the first cell and after each one. Ten columns of 96 make 8 + 10 *
        // 104 = 1048 pixels of width.
        var bitmap = new SKBitmap(new SKImageInfo(gap + (columns * (cell + gap)), gap + (rows * (cell + labelHeight + gap)), SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Table);
        using var font = new SKFont(fonts.Bold, labelHeight * 0.8f);
        using var text = new SKPaint { IsAntialias = true, Color = Label };
        using var back = new SKPaint { Color = Cell };
        for (var i = 0; i < pictures.Count; i++)
        {
            var x = gap + ((i % columns) * (cell + gap));
            var y = gap + ((i / columns) * (cell + labelHeight + gap));
            canvas.DrawRect(x, y, cell, cell, back);
            using var image = Scaled(pictures[i].Image, cell);
            canvas.DrawImage(image, x, y, Sampling);
            // The text is centred under the cell, and its y is the baseline, set at 0.8 of the
            // label height to leave room for descending letters.
            canvas.DrawText(pictures[i].Name, x + (cell / 2f), y + cell + (labelHeight * 0.8f), SKTextAlign.Center, font, text);
        }

        return bitmap;
    }

    /// <summary>The picture made <paramref name="side"/> pixels square, filtered as a texture would be.</summary>
    public static SKImage Scaled(PixelImage image, int side)
    {
        using var source = ToBitmap(image);
        // A picture already at the wanted size skips the filter, so its pixels are not softened.
        // Any other picture is forced to a square, whatever its own proportions.
        if (image.Width == side && image.Height == side)
        {
            return SKImage.FromBitmap(source);
        }

        // Resize returns null when it fails, and that is turned into an exception here rather than
        // passed on.
        using var scaled = source.Resize(new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul), new SKSamplingOptions(SKCubicResampler.Mitchell))
            ?? throw new InvalidOperationException("resize failed");
        return SKImage.FromBitmap(scaled);
    }

    /// <summary>The straight-alpha picture scaled to a square, back as straight-alpha RGBA bytes.</summary>
    public static byte[] ScaledRgba(PixelImage image, int side)
    {
        using var scaled = Scaled(image, side);
        // The bytes are requested with premultiplied alpha, so half-transparent white arrives as
        // about 128 in all four channels, and fully transparent pixels as zeros.
        var info = new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul);
        var bytes = new byte[side * side * 4];
        // Native code writes into the array through a raw address, so the array is pinned to keep
        // the garbage collector from moving it. The finally block releases the pin even if reading
        // throws.
        var pin = GCHandle.Alloc(bytes, GCHandleType.Pinned);
        try
        {
            scaled.ReadPixels(info, pin.AddrOfPinnedObject(), info.RowBytes, 0, 0);
        }
        finally
        {
            pin.Free();
        }

        return bytes;
    }

    public static SKBitmap ToBitmap(PixelImage image)
    {
        // Declared as unpremultiplied so that Skia reads the colour bytes as they stand. The
        // caller must dispose the bitmap.
        var bitmap = new SKBitmap(new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        // One copy fills the whole bitmap, which works because rows of four-byte pixels have no
        // padding. Rgba must hold exactly width * height * 4 bytes.
        Marshal.Copy(image.Rgba, 0, bitmap.GetPixels(), image.Rgba.Length);
        return bitmap;
    }

    /// <summary>
    /// Draws the second picture over the first, both from the top left corner. The result has the
    /// size of the lower one, so a larger upper picture would be cut off.
    /// </summary>
    private static PixelImage Stack(PixelImage under, PixelImage over)
    {
        var result = new PixelImage(under.Width, under.Height);
        using var bitmap = new SKBitmap(new SKImageInfo(under.Width, under.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        using (var a = Scaled(under, under.Width))
        using (var b = Scaled(over, over.Width))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawImage(a, 0, 0, Sampling);
            canvas.DrawImage(b, 0, 0, Sampling);
        }

        // The pixels are copied only after the canvas has been disposed, when all drawing is
        // finished.
        Marshal.Copy(bitmap.GetPixels(), result.Rgba, 0, result.Rgba.Length);
        return result;
    }

    // Cakes as the decorating scene shows them: the 512 cake pictures at 80 pixels a unit, the pearls
    // shrunk by their zoom onto the cake top, fruit and stickers at their template sizes (1.2 to 1.9 units).
    private static SKBitmap Decorated(IReadOnlyDictionary<string, List<(string Name, PixelImage Image)>> painted)
    {
        // Merges all sheets into one lookup by name. ToDictionary throws on a repeated key, so a
        // name may occur only once across the sheets.
        var all = painted.Values.SelectMany(p => p).ToDictionary(p => p.Name, p => p.Image);
        (string Base, string Cream, string Pearls, (string Id, float X, float Y, float Units)[] Things)[] cakes =
        [
            ("m1_01", "m2_02", "m3_01", [("m4_01", 170, 150, 1.3f), ("m4_03", 300, 165, 1.3f), ("m5_13", 235, 110, 1.3f), ("m5_16", 345, 110, 1.5f)]),
            ("m1_13", "m2_11", "m3_17", [("m5_01", 190, 105, 1.6f), ("m5_02", 256, 95, 1.6f), ("m5_03", 322, 105, 1.6f), ("m4_07", 256, 195, 1.3f)]),
            ("m1_09", "m2_10", "m3_25", [("m5_45", 256, 120, 1.9f), ("m4_16", 170, 175, 1.5f), ("m5_38", 345, 175, 1.4f)]),
        ];
        // One 512-pixel square for each cake, side by side; three cakes make 1536 by 512.
        var bitmap = new SKBitmap(new SKImageInfo(512 * cakes.Length, 512, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Table);
        for (var i = 0; i < cakes.Length; i++)
        {
            var (cake, cream, pearls, things) = cakes[i];
            var left = i * 512;
            using (var b = Scaled(all[cake], 512))
            using (var c = Scaled(all[cream], 512))
            {
                canvas.DrawImage(b, left, 0, Sampling);
                canvas.DrawImage(c, left, 0, Sampling);
            }

            // Dividing by the zoom gives the side at which the pearls lie on the cake. They are
            // centred at (256, 186) within the cake's square, above its middle.
            const int pearlSide = (int)(512 / PearlPatterns.Zoom);
            using (var p = Scaled(all[pearls], pearlSide))
            {
                canvas.DrawImage(p, left + 256 - (pearlSide / 2f), 186 - (pearlSide / 2f), Sampling);
            }

            // Drawn last, so things lie over cream and pearls, and a later thing covers an earlier
            // one.
            foreach (var (id, x, y, units) in things)
            {
                // 1.5 units make 120 pixels. As x and y name the centre, the thing at (345, 110)
                // starts at (285, 50).
                var side = (int)(units * 80f);
                using var img = Scaled(all[id], side);
                canvas.DrawImage(img, left + x - (side / 2f), y - (side / 2f), Sampling);
            }
        }

        return bitmap;
    }

    /// <summary>
    /// Takes ownership of the bitmap and disposes it. An existing file at the path is overwritten.
    /// </summary>
    private static void Write(SKBitmap bitmap, string path)
    {
        using (bitmap)
        using (var image = SKImage.FromBitmap(bitmap))
        using (var data = image.Encode(SKEncodedImageFormat.Png, 90))
        using (var file = File.Create(path))
        {
            data.SaveTo(file);
        }
    }
}
