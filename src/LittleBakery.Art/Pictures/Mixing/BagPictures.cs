/*
 * Paints a sugar bag and a flour sack as layered vector shapes. Both painters take their middle
 * and ground line from IngredientCanvas and measure everything from those two values, so a bag
 * moves as one piece. Order matters throughout, because each later shape covers part of an earlier
 * one. PaintSugar hands its cubes to Cube, while PaintFlour uses Weave for the cloth and WheatEar
 * for the emblem; the helpers that clip or rotate the canvas restore it before they go on.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Mixing;

/// <summary>
/// The dry goods in bags: a pink paper sugar bag with its top folded down and sugar cubes on its label,
/// and a plump tied flour sack with a golden wheat ear and a puff of flour at its neck.
/// </summary>
internal static class BagPictures
{
    private static readonly SKColor SugarPink = new(0xFF, 0xA8, 0xC0);
    private static readonly SKColor Burlap = new(0xEE, 0xD6, 0xAE);
    private static readonly SKColor Wheat = new(0xE8, 0xA8, 0x3E);
    /// <summary>
    /// Inside this class the plain name String means this colour, not System.String.
    /// </summary>
    private static readonly SKColor String = new(0xD9, 0x5B, 0x5B);
    private static readonly SKColor CubeEdge = new(0xB8, 0xC8, 0xDC);

    public static PictureRecipe Sugar { get; } = IngredientCanvas.Recipe(PaintSugar);

    public static PictureRecipe Flour { get; } = IngredientCanvas.Recipe(PaintFlour);

    private static void PaintSugar(SKCanvas canvas)
    {
        var cx = IngredientCanvas.MidX;
        var bottom = IngredientCanvas.Baseline;
        IngredientCanvas.Shadow(canvas, 240f);
        // The body is 184 wide and 270 tall and stands on the baseline; the fold and label below
        // are placed from its edges, so resizing it moves them too.
        var body = new SKRect(cx - 92f, bottom - 270f, cx + 92f, bottom);
        var outline = Style.Darker(SugarPink, 0.4f);

        // The bag bulges a little and its bottom corners are round.
        using var b = new SKPathBuilder();
        b.MoveTo(body.Left + 6f, body.Top);
        b.LineTo(body.Right - 6f, body.Top);
        // The control points reach 4 to 6 past the side, which gives the bulge; the curve stops 18
        // above the bottom to leave room for the rounded corner.
        b.CubicTo(body.Right + 6f, body.Top + 90f, body.Right + 4f, body.Bottom - 60f, body.Right, body.Bottom - 18f);
        b.QuadTo(body.Right, body.Bottom, body.Right - 20f, body.Bottom);
        b.LineTo(body.Left + 20f, body.Bottom);
        b.QuadTo(body.Left, body.Bottom, body.Left, body.Bottom - 18f);
        b.CubicTo(body.Left - 4f, body.Bottom - 60f, body.Left - 6f, body.Top + 90f, body.Left + 6f, body.Top);
        b.Close();
        using var bag = b.Detach();
        IngredientCanvas.Body(canvas, bag, SugarPink, 9f, outline);

        // The folded-over top with its crinkled edge.
        SKPoint[] fold = [new(body.Left - 2f, body.Top - 40f), new(body.Right + 2f, body.Top - 40f), new(body.Right + 4f, body.Top + 24f), new(cx + 46f, body.Top + 34f), new(cx, body.Top + 24f), new(cx - 46f, body.Top + 34f), new(body.Left - 4f, body.Top + 24f)];
        // Drawn after the body so it hides the bag's straight top edge. Its lowest points are 34
        // below that edge, clear of the label, which starts at 70.
        using (var foldPath = Style.RoundedPolygon(fold, 8f))
        {
            Style.SoftShape(canvas, foldPath, Style.Darker(SugarPink, 0.08f), shadow: true, outlineWidth: 8f, outline: outline, highlight: 0.6f);
        }

        // A white label with three sugar cubes stacked, and a twinkle.
        var label = new SKRect(body.Left + 22f, body.Top + 70f, body.Right - 22f, body.Bottom - 34f);
        using (var labelPath = Style.RoundedRect(label, 22f))
        {
            Style.SoftShape(canvas, labelPath, Style.White, outlineWidth: 6f, outline: outline, highlight: 0f);
        }

        var s = 44f;
        var baseY = label.Bottom - 22f;
        // The lower cubes sit 0.58 of a side left and right of the middle. With s = 44 their
        // centres are about 51 apart, leaving a gap of about 7 between the front faces.
        Cube(canvas, new SKPoint(label.MidX - (s * 0.58f), baseY - (s / 2f)), s);
        Cube(canvas, new SKPoint(label.MidX + (s * 0.58f), baseY - (s / 2f)), s);
        // The extra 4 lifts the top cube clear of the pair. Its front face ends 48 above baseY,
        // while the top faces of the lower cubes reach only about 45.
        Cube(canvas, new SKPoint(label.MidX, baseY - (s * 1.5f) - 4f), s);
        Style.Sparkle(canvas, new SKPoint(label.Right - 26f, label.Top + 28f), 18f, Style.Lighter(Style.Sky, 0.1f));
    }

    /// <summary>A sugar cube seen a little from above: a top face and a front face.</summary>
    private static void Cube(SKCanvas canvas, SKPoint center, float s)
    {
        // The front face is shorter than it is wide, 0.8 of s, because the space above it belongs
        // to the top face. Its bottom is s / 2 below the centre, which lets the caller stand cubes
        // on a line.
        var front = new SKRect(center.X - (s / 2f), center.Y - (s * 0.3f), center.X + (s / 2f), center.Y + (s / 2f));
        using (var face = Style.RoundedRect(front, 6f))
        {
            Style.SoftShape(canvas, face, new SKColor(0xF2, 0xF6, 0xFC), outlineWidth: 4f, outline: CubeEdge, highlight: 0f);
        }

        // The back edge is shifted right by 0.18 of s and raised by 0.22, so the cube seems to be
        // seen from the left and above. The right back corner is pulled in by 4, which narrows the
        // far edge slightly.
        SKPoint[] top = [new(front.Left, front.Top), new(front.Left + (s * 0.18f), front.Top - (s * 0.22f)), new(front.Right + (s * 0.18f) - 4f, front.Top - (s * 0.22f)), new(front.Right, front.Top)];
        using (var topFace = Style.RoundedPolygon(top, 4f))
        {
            Style.SoftShape(canvas, topFace, Style.White, outlineWidth: 4f, outline: CubeEdge, highlight: 0f);
        }

        using var dots = new SKPaint { IsAntialias = true, Color = CubeEdge.WithAlpha(160) };
        canvas.DrawCircle(front.Left + (s * 0.3f), front.MidY, 2.5f, dots);
        canvas.DrawCircle(front.Left + (s * 0.65f), front.MidY + (s * 0.12f), 2.5f, dots);
    }

    private static void PaintFlour(SKCanvas canvas)
    {
        var cx = IngredientCanvas.MidX;
        var bottom = IngredientCanvas.Baseline;
        IngredientCanvas.Shadow(canvas, 300f);
        var outline = Style.Darker(Burlap, 0.42f);
        // The neck is the second anchor: frill, string, knot and puff are all placed from it, so
        // changing 292 moves them together.
        var neck = bottom - 292f;

        // A plump sack: wide belly, pinched neck, a frilled top above the string.
        using var b = new SKPathBuilder();
        b.MoveTo(cx - 44f, neck);
        b.CubicTo(cx - 150f, neck + 40f, cx - 150f, bottom - 60f, cx - 128f, bottom - 16f);
        b.QuadTo(cx - 118f, bottom, cx - 90f, bottom);
        b.LineTo(cx + 90f, bottom);
        b.QuadTo(cx + 118f, bottom, cx + 128f, bottom - 16f);
        b.CubicTo(cx + 150f, bottom - 60f, cx + 150f, neck + 40f, cx + 44f, neck);
        b.Close();
        using var sack = b.Detach();

        SKPoint[] frill = [new(cx - 40f, neck + 6f), new(cx - 78f, neck - 54f), new(cx - 30f, neck - 40f), new(cx, neck - 66f), new(cx + 30f, neck - 40f), new(cx + 80f, neck - 56f), new(cx + 40f, neck + 6f)];
        // The frill goes down before the sack, so the sack's body covers its lower corners, which
        // reach 6 below the neck.
        using (var top = Style.RoundedPolygon(frill, 12f))
        {
            Style.SoftShape(canvas, top, Style.Darker(Burlap, 0.05f), outlineWidth: 8f, outline: outline, highlight: 0.5f);
        }

        IngredientCanvas.Body(canvas, sack, Burlap, 9f, outline);
        Weave(canvas, sack);
        // The weave is clipped to the sack's own path, so its lines can run over the inner part of
        // the outline; inking the edge again puts it back on top.
        Style.Stroke(canvas, sack, outline, 9f);

        // The string round its neck, with a bow.
        using (var tie = Style.Capsule(new SKRect(cx - 52f, neck - 10f, cx + 52f, neck + 12f)))
        {
            Style.SoftShape(canvas, tie, String, outlineWidth: 6f, highlight: 0.6f);
        }

        // A knot on the front with two short ends hanging from it.
        foreach (var side in new[] { -1f, 1f })
        {
            // Multiplying the x offsets by side mirrors one tail into the other. Both start at the
            // neck's middle, where the knot drawn next hides the join.
            SKPoint[] end = [new(cx, neck), new(cx + (side * 26f), neck + 40f), new(cx + (side * 10f), neck + 46f)];
            using var tail = Style.RoundedPolygon(end, 5f);
            Style.SoftShape(canvas, tail, String, outlineWidth: 5f, highlight: 0f);
        }

        using (var knot = Style.Circle(new SKPoint(cx, neck + 1f), 13f))
        {
            Style.SoftShape(canvas, knot, String, outlineWidth: 5f, highlight: 0.6f);
        }

        // A puff of flour escaping at the top, and a wheat ear on the front.
        using (var puff = Style.Cloud(new SKPoint(cx + 2f, neck - 74f), 30f, 6, 0.22f))
        {
            Style.SoftShape(canvas, puff, Style.White, outlineWidth: 5f, outline: new SKColor(0xE3, 0xD2, 0xB8), highlight: 0f);
        }

        // With this base the ear spans from 60 to 240 above the baseline, which keeps it below the
        // neck at 292.
        WheatEar(canvas, new SKPoint(cx, bottom - 130f), 1f);
    }

    /// <summary>Faint criss-cross lines: the sack's cloth.</summary>
    private static void Weave(SKCanvas canvas, SKPath sack)
    {
        var r = sack.Bounds;
        canvas.Save();
        // The lines are drawn across the whole bounding box, and the clip trims them to the sack.
        // Without the Restore below, the clip would stay on and cut off the string where it sticks
        // out past the neck.
        canvas.ClipPath(sack, antialias: true);
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3f, Color = Style.Darker(Burlap, 0.14f).WithAlpha(90) };
        // Each line falls 6 from left to right. The first starts 20 below the top, so none shows
        // right at the neck.
        for (var y = r.Top + 20f; y < r.Bottom; y += 22f)
        {
            canvas.DrawLine(r.Left, y, r.Right, y + 6f, line);
        }

        canvas.Restore();
    }

    /// <summary>A wheat ear: a stalk with grains in pairs up it.</summary>
    internal static void WheatEar(SKCanvas canvas, SKPoint baseAt, float scale)
    {
        var dark = Style.Darker(Wheat, 0.35f);
        // baseAt is not the foot of the stalk: the stalk runs from 70 below it to 84 above it,
        // times scale.
        Style.Line(canvas, baseAt + new SKPoint(0f, 70f * scale), baseAt + new SKPoint(0f, -84f * scale), dark, 8f * scale);
        for (var i = 0; i < 4; i++)
        {
            // The pairs climb 28 at a time: their y offsets are 30, 2, -26 and -54 at scale 1.
            // Higher pairs are drawn later and lie over the tops of the ones below.
            var y = baseAt.Y + ((30f - (i * 28f)) * scale);
            foreach (var side in new[] { -1f, 1f })
            {
                canvas.Save();
                // Turning about the point on the stalk at this height makes the grain lean
                // outwards, clockwise on the right and anticlockwise on the left. Save and Restore
                // surround each grain so that the turns do not add up.
                canvas.RotateDegrees(side * 34f, baseAt.X, y);
                // The two x ranges mirror each other, 3 to 19 on the right and -19 to -3 on the
                // left, before the turn.
                using var grain = Style.Ellipse(new SKRect(baseAt.X + ((side > 0 ? 3f : -19f) * scale), y - (36f * scale), baseAt.X + ((side > 0 ? 19f : -3f) * scale), y + (2f * scale)));
                Style.SoftShape(canvas, grain, Wheat, outlineWidth: 4f * scale, outline: dark, highlight: 0.5f);
                canvas.Restore();
            }
        }

        // The tip spans 78 to 110 above baseAt, so it covers the stalk's upper end at 84; it is
        // drawn last for that reason.
        using var tip = Style.Ellipse(new SKRect(baseAt.X - (11f * scale), baseAt.Y - (110f * scale), baseAt.X + (11f * scale), baseAt.Y - (78f * scale)));
        Style.SoftShape(canvas, tip, Wheat, outlineWidth: 4f * scale, outline: dark, highlight: 0.5f);
    }
}
