/*
 * Paints the egg in two states, standing whole and broken in the air, from the one outline that
 * EggPath builds. The whole egg is that outline filled and speckled. For the cracked one, Zigzag
 * makes two polygons sharing the same jagged edge, path intersection cuts the outline into two
 * halves, and Half turns and shifts each of them. White and yolk are painted after the shells and
 * so lie in front. The path helpers return new paths that their callers dispose.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Mixing;

/// <summary>The egg standing on its wide end, and the egg cracked open over the bowl with its yolk falling.</summary>
internal static class EggPictures
{
    public static readonly SKColor Shell = new(0xF6, 0xD4, 0xAE);

    public static PictureRecipe Whole { get; } = IngredientCanvas.Recipe(PaintWhole);

    public static PictureRecipe Cracked { get; } = IngredientCanvas.Recipe(PaintCracked);

    private static SKColor Outline => Style.Darker(Shell, 0.42f);

    /// <summary>An egg filling <paramref name="r"/>, narrow end up.</summary>
    public static SKPath EggPath(SKRect r)
    {
        var cx = r.MidX;
        var widest = r.Top + (r.Height * 0.6f);
        using var b = new SKPathBuilder();
        b.MoveTo(cx, r.Top);
        b.CubicTo(cx + (r.Width * 0.34f), r.Top, r.Right, widest - (r.Height * 0.26f), r.Right, widest);
        b.CubicTo(r.Right, r.Bottom - (r.Height * 0.1f), cx + (r.Width * 0.3f), r.Bottom, cx, r.Bottom);
        b.CubicTo(cx - (r.Width * 0.3f), r.Bottom, r.Left, r.Bottom - (r.Height * 0.1f), r.Left, widest);
        b.CubicTo(r.Left, widest - (r.Height * 0.26f), cx - (r.Width * 0.34f), r.Top, cx, r.Top);
        b.Close();
        return b.Detach();
    }

    private static void PaintWhole(SKCanvas canvas)
    {
        // Bigger than life beside the cartons, so a child spots it at once.
        IngredientCanvas.Shadow(canvas, 210f);
        var r = new SKRect(IngredientCanvas.MidX - 104f, IngredientCanvas.Baseline - 276f, IngredientCanvas.MidX + 104f, IngredientCanvas.Baseline);
        using var egg = EggPath(r);
        Style.SoftShape(canvas, egg, Shell, outlineWidth: 9f, outline: Outline, highlight: 1f);
        Speckles(canvas, egg, r);
    }

    /// <summary>
    /// The box r places the speckles and the path clips them, so a dot near the edge is cut off at
    /// the shell instead of spilling over.
    /// </summary>
    private static void Speckles(SKCanvas canvas, SKPath egg, SKRect r)
    {
        canvas.Save();
        canvas.ClipPath(egg, antialias: true);
        using var dot = new SKPaint { IsAntialias = true, Color = Style.Darker(Shell, 0.2f).WithAlpha(150) };
        for (var i = 0; i < 10; i++)
        {
            // Three different first arguments keep x, y and size independent of each other. With
            // hashes from 0 to 1 the dots fall between 25 and 85 % of the width and 35 and 90 % of
            // the height, with radii from 4 to 7.
            var x = r.Left + (r.Width * (0.25f + (0.6f * Style.Hash01(71, i))));
            var y = r.Top + (r.Height * (0.35f + (0.55f * Style.Hash01(72, i))));
            canvas.DrawCircle(x, y, 4f + (3f * Style.Hash01(73, i)), dot);
        }

        canvas.Restore();
    }

    private static void PaintCracked(SKCanvas canvas)
    {
        var cx = IngredientCanvas.MidX;
        var cy = (IngredientCanvas.Height / 2f) - 40f;
        var r = new SKRect(cx - 92f, cy - 122f, cx + 92f, cy + 122f);
        // The crack runs 8 above the middle of the box, at y 208, while the egg is widest near
        // 240.
        var split = cy - 8f;

        using var egg = EggPath(r);
        using var topZig = Zigzag(r, split, top: true);
        using var bottomZig = Zigzag(r, split, top: false);
        // Op gives null when the path operation fails; throwing here stops the picture instead of
        // passing a missing half on to the drawing code.
        using var topHalf = egg.Op(topZig, SKPathOp.Intersect) ?? throw new InvalidOperationException("no top half");
        using var bottomHalf = egg.Op(bottomZig, SKPathOp.Intersect) ?? throw new InvalidOperationException("no bottom half");

        // The halves swing open like a lid and a cup, and the egg drops out between them.
        Half(canvas, topHalf, new SKPoint(cx - 92f, split), -38f, new SKPoint(-20f, -24f));
        Half(canvas, bottomHalf, new SKPoint(cx + 92f, split), 34f, new SKPoint(30f, 10f));

        using (var drip = Style.Blob(new SKPoint(cx - 10f, cy + 120f), 58f, 7, 0.16f, 77))
        {
            Style.SoftShape(canvas, drip, new SKColor(0xFF, 0xFE, 0xF8), outlineWidth: 6f, outline: new SKColor(0xE6, 0xD6, 0xBE), highlight: 0.5f);
        }

        BowlLayerPictures.PaintYolk(canvas, new SKPoint(cx - 8f, cy + 128f), 40f);
    }

    /// <summary>A half shell, turned about a point of its broken edge and moved away from the other half.</summary>
    private static void Half(SKCanvas canvas, SKPath half, SKPoint pivot, float degrees, SKPoint shift)
    {
        canvas.Save();
        // Canvas transforms act on the shape in reverse order of the calls: it is first turned
        // about its pivot, then shifted. The pivot is therefore given in the unshifted egg's
        // coordinates.
        canvas.Translate(shift.X, shift.Y);
        canvas.RotateDegrees(degrees, pivot.X, pivot.Y);
        Style.SoftShape(canvas, half, Shell, outlineWidth: 8f, outline: Outline, highlight: 0.8f);
        canvas.Restore();
    }

    /// <summary>
    /// Gives the region above or below the crack. Both calls must use the same r and y, so that the
    /// two broken edges match tooth for tooth.
    /// </summary>
    private static SKPath Zigzag(SKRect r, float y, bool top)
    {
        var points = new List<SKPoint>();
        var teeth = 6;
        for (var i = 0; i <= teeth; i++)
        {
            // Seven points span the box plus 10 units on either side; for a box 184 wide they
            // stand 34 apart. The overhang keeps the polygon's straight sides clear of the egg, so
            // only the jagged edge cuts it.
            var x = r.Left - 10f + ((r.Width + 20f) * i / teeth);
            points.Add(new SKPoint(x, y + (i % 2 == 0 ? -14f : 14f)));
        }

        if (top)
        {
            // The zigzag ends on the right, so the right corner comes before the left; the other
            // order would make the polygon cross itself.
            points.Add(new SKPoint(r.Right + 10f, r.Top - 10f));
            points.Add(new SKPoint(r.Left - 10f, r.Top - 10f));
        }
        else
        {
            points.Add(new SKPoint(r.Right + 10f, r.Bottom + 10f));
            points.Add(new SKPoint(r.Left - 10f, r.Bottom + 10f));
        }

        using var b = new SKPathBuilder();
        b.AddPoly([.. points], close: true);
        return b.Detach();
    }
}
