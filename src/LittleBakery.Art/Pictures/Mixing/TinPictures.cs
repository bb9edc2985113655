/*
 * Paints two ingredients, the baking-powder tin and the salt shaker, as recipes made through
 * IngredientCanvas, which also supplies their middle line, baseline, ground shadow and shading
 * helpers. Each painter measures upwards from the baseline and works from back to front, so later
 * shapes cover the joints of earlier ones. The tin is stacked from Cylinder shapes with a label on
 * top, while the shaker fills a glass outline with salt under a clip before its edge and cap are
 * drawn.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Mixing;

/// <summary>
/// The little containers: a round lavender baking-powder tin with a cupcake rising under an up arrow on
/// its label, and a glass salt shaker full of white salt under a silver cap with holes.
/// </summary>
internal static class TinPictures
{
    private static readonly SKColor TinLavender = new(0xB9, 0xA2, 0xF5);
    private static readonly SKColor Silver = new(0xD6, 0xDE, 0xE8);
    private static readonly SKColor Glass = new(0xE4, 0xF2, 0xFF);
    private static readonly SKColor Cupcake = new(0xF6, 0xC9, 0x8A);
    private static readonly SKColor Wrapper = new(0xFF, 0x8F, 0xAB);

    /// <summary>
    /// Static initialisers run from top to bottom, so the colours above are already set when the
    /// recipes are made.
    /// </summary>
    public static PictureRecipe BakingPowder { get; } = IngredientCanvas.Recipe(PaintPowder);

    public static PictureRecipe Salt { get; } = IngredientCanvas.Recipe(PaintSalt);

    /// <summary>A cylinder from the front, a little from above: straight sides, round bottom edge, oval top.</summary>
    private static SKPath Cylinder(SKRect r, float ovalHeight)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(r.Left, r.Top + (ovalHeight / 2f));
        b.LineTo(r.Left, r.Bottom - (ovalHeight / 2f));
        // Skia's angles grow clockwise, with 90 pointing down, so a sweep of -180 from 180 passes
        // through the bottom. The arc starts exactly where the left side ended.
        b.ArcTo(new SKRect(r.Left, r.Bottom - ovalHeight, r.Right, r.Bottom), 180f, -180f, false);
        b.LineTo(r.Right, r.Top + (ovalHeight / 2f));
        // The same sweep from 0 passes through the top and bulges upwards, back to the starting
        // point.
        b.ArcTo(new SKRect(r.Left, r.Top, r.Right, r.Top + ovalHeight), 0f, -180f, false);
        b.Close();
        return b.Detach();
    }

    private static void PaintPowder(SKCanvas canvas)
    {
        var cx = IngredientCanvas.MidX;
        var bottom = IngredientCanvas.Baseline;
        IngredientCanvas.Shadow(canvas, 220f);
        var outline = Style.Darker(TinLavender, 0.42f);
        var body = new SKRect(cx - 84f, bottom - 236f, cx + 84f, bottom);
        using var tin = Cylinder(body, 40f);
        IngredientCanvas.Body(canvas, tin, TinLavender, 9f, outline);

        // The lid: a silver band with its oval top.
        var lid = new SKRect(body.Left - 6f, body.Top - 26f, body.Right + 6f, body.Top + 34f);
        using (var lidSide = Cylinder(lid, 40f))
        {
            IngredientCanvas.Body(canvas, lidSide, Silver, 8f, Style.Darker(Silver, 0.45f));
        }

        // The oval is 40 high, the value given to Cylinder for the lid, so its upper edge follows
        // the side's arc. Change both together.
        using (var lidTop = Style.Ellipse(new SKRect(lid.Left, lid.Top, lid.Right, lid.Top + 40f)))
        {
            Style.SoftShape(canvas, lidTop, Style.Lighter(Silver, 0.4f), outlineWidth: 7f, outline: Style.Darker(Silver, 0.45f), highlight: 0.8f);
        }

        // Label: a cupcake rising, with an up arrow over it.
        var label = new SKRect(body.Left + 14f, body.Top + 62f, body.Right - 14f, body.Bottom - 30f);
        using (var labelPath = Style.RoundedRect(label, 20f))
        {
            Style.SoftShape(canvas, labelPath, Style.Cream, outlineWidth: 6f, outline: outline, highlight: 0f);
        }

        // The anchor of the cupcake, 100 pixels below the label's top. The cup's rim lies 8 above
        // it and its base 30 below, leaving 14 to the label's edge.
        var c = new SKPoint(label.MidX, label.Bottom - 44f);
        SKPoint[] cup = [new(c.X - 30f, c.Y - 8f), new(c.X + 30f, c.Y - 8f), new(c.X + 22f, c.Y + 30f), new(c.X - 22f, c.Y + 30f)];
        using (var cupPath = Style.RoundedPolygon(cup, 5f))
        {
            Style.SoftShape(canvas, cupPath, Wrapper, outlineWidth: 4f, highlight: 0f);
        }

        // Drawn after the cup so the cake overlaps the wrapper's rim.
        using (var dome = Style.Cloud(new SKPoint(c.X, c.Y - 18f), 30f, 6, 0.14f))
        {
            Style.SoftShape(canvas, dome, Cupcake, outlineWidth: 4f, highlight: 0.7f);
        }

        // Seven corners clockwise from the tip: a head 52 wide over a shaft 20 wide. The arrow
        // ends 56 below the label's top, while the cup's rim is at 92, which leaves room for the
        // cake between.
        SKPoint[] arrow = [new(c.X, label.Top + 10f), new(c.X + 26f, label.Top + 38f), new(c.X + 10f, label.Top + 38f), new(c.X + 10f, label.Top + 56f), new(c.X - 10f, label.Top + 56f), new(c.X - 10f, label.Top + 38f), new(c.X - 26f, label.Top + 38f)];
        using var arrowPath = Style.RoundedPolygon(arrow, 4f);
        Style.SoftShape(canvas, arrowPath, Style.ButtonGreen, outlineWidth: 4f, highlight: 0.4f);
    }

    private static void PaintSalt(SKCanvas canvas)
    {
        var cx = IngredientCanvas.MidX;
        var bottom = IngredientCanvas.Baseline;
        IngredientCanvas.Shadow(canvas, 200f);
        var glassLine = new SKColor(0x8C, 0xAE, 0xCC);

        // A glass barrel with a waist, full of salt.
        var top = bottom - 220f;
        using var b = new SKPathBuilder();
        b.MoveTo(cx - 66f, top);
        // The left side runs down and the right side comes back up, so the right curve uses the
        // mirrored control points in swapped order. Change one side and the other must follow to
        // keep the jar symmetrical.
        b.CubicTo(cx - 86f, top + 80f, cx - 62f, top + 120f, cx - 78f, bottom - 30f);
        b.QuadTo(cx - 80f, bottom, cx - 50f, bottom);
        b.LineTo(cx + 50f, bottom);
        b.QuadTo(cx + 80f, bottom, cx + 78f, bottom - 30f);
        b.CubicTo(cx + 62f, top + 120f, cx + 86f, top + 80f, cx + 66f, top);
        b.Close();
        using var jar = b.Detach();
        // No outline yet, because the salt and shading would paint over its inner half; it is
        // stroked once they are done.
        Style.SoftShape(canvas, jar, Glass, outlineWidth: 0f, highlight: 0f);

        canvas.Save();
        canvas.ClipPath(jar, antialias: true);
        using (var salt = new SKPaint { IsAntialias = true, Color = Style.White })
        {
            using var heap = new SKPathBuilder();
            // The heap is drawn wider and deeper than the jar and the clip trims it to the glass.
            // Its surface curves from 66 below the top at the ends to 53 in the middle.
            heap.MoveTo(cx - 100f, top + 66f);
            heap.QuadTo(cx, top + 40f, cx + 100f, top + 66f);
            heap.LineTo(cx + 100f, bottom + 10f);
            heap.LineTo(cx - 100f, bottom + 10f);
            heap.Close();
            using var heapPath = heap.Detach();
            canvas.DrawPath(heapPath, salt);
        }

        using (var grain = new SKPaint { IsAntialias = true, Color = new SKColor(0xD4, 0xE2, 0xF0) })
        {
            for (var i = 0; i < 26; i++)
            {
                // Separate seeds for x and y keep the two from moving together, and the loop index
                // gives each grain its own place. For hash values from 0 to 1 the centres lie 70
                // to 210 below the top, under the salt's surface and above the jar's floor.
                canvas.DrawCircle(cx - 64f + (128f * Style.Hash01(81, i)), top + 70f + (140f * Style.Hash01(82, i)), 3.5f, grain);
            }
        }

        canvas.Restore();
        IngredientCanvas.SideShade(canvas, jar, 0.15f);
        // The earlier clip ended with its restore, so the shine needs one of its own.
        canvas.Save();
        canvas.ClipPath(jar, antialias: true);
        IngredientCanvas.Shine(canvas, new SKRect(cx - 58f, top + 20f, cx - 38f, bottom - 40f), 200);
        canvas.Restore();
        Style.Stroke(canvas, jar, glassLine, 9f);

        // The silver cap, domed, with holes to shake through.
        var capOutline = Style.Darker(Silver, 0.45f);
        // Spans from 30 above the jar's top to 8 below it and is wider than the mouth, so it hides
        // the glass's flat upper edge.
        using (var band = Style.RoundedRect(new SKRect(cx - 74f, top - 30f, cx + 74f, top + 8f), 10f))
        {
            IngredientCanvas.Body(canvas, band, Silver, 8f, capOutline);
        }

        using var dome = new SKPathBuilder();
        dome.MoveTo(cx - 70f, top - 26f);
        // With control points at top - 104 the dome peaks at about top - 84, since the curve
        // covers three quarters of the way from its base to them.
        dome.CubicTo(cx - 66f, top - 104f, cx + 66f, top - 104f, cx + 70f, top - 26f);
        dome.Close();
        using var domePath = dome.Detach();
        Style.SoftShape(canvas, domePath, Silver, outlineWidth: 8f, outline: capOutline, highlight: 1f);
        // Offsets from the middle and the jar's top. With a radius of 6.5 the holes span from 68.5
        // to 31.5 above the top, inside the dome, whose base is at 26.
        foreach (var (dx, dy) in new[] { (-32f, -50f), (0f, -62f), (32f, -50f), (-16f, -38f), (16f, -38f) })
        {
            Style.Dot(canvas, new SKPoint(cx + dx, top + dy), 6.5f, Style.Darker(Silver, 0.55f));
        }
    }
}
