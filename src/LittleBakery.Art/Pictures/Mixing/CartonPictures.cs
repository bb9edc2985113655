/*
 * Paints the milk carton and the oil bottle as vector shapes on the shared ingredient canvas. Milk
 * and Oil hand the two paint methods to IngredientCanvas.Recipe as delegates, and the methods
 * place their parts by offsets from MidX and Baseline (192 and 486.4). Painting runs back to
 * front, so the order of the calls decides what covers what. The blue band and the air in the neck
 * are clipped to their container, whose outline is then stroked a second time. Drop and Sunflower
 * draw around a given centre and scale with a radius.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Mixing;

/// <summary>
/// The liquids: a gable-top milk carton, white and sky blue with a big milk drop, and a round-shouldered
/// bottle of golden oil with a sunflower on its label.
/// </summary>
internal static class CartonPictures
{
    private static readonly SKColor MilkBlue = new(0x5F, 0xA8, 0xF0);
    private static readonly SKColor CapRed = new(0xF2, 0x6B, 0x5E);
    private static readonly SKColor Petal = new(0xFF, 0xCF, 0x3A);
    private static readonly SKColor Seeds = new(0x8B, 0x5A, 0x3C);
    private static readonly SKColor Leaf = new(0x5F, 0xB8, 0x6A);

    public static PictureRecipe Milk { get; } = IngredientCanvas.Recipe(PaintMilk);

    public static PictureRecipe Oil { get; } = IngredientCanvas.Recipe(PaintOil);

    /// <summary>
    /// The box is 172 wide and 262 high, from y 224.4 down to the baseline. Fin, roof and box
    /// overlap by 8 units where they meet, so each later part hides the lower edge of the one
    /// before and no gap shows.
    /// </summary>
    private static void PaintMilk(SKCanvas canvas)
    {
        var cx = IngredientCanvas.MidX;
        var bottom = IngredientCanvas.Baseline;
        IngredientCanvas.Shadow(canvas, 230f);
        var body = new SKRect(cx - 86f, bottom - 262f, cx + 86f, bottom);
        var outline = Style.Darker(MilkBlue, 0.35f);

        // The fin on top, then the roof, then the box.
        using (var fin = Style.RoundedRect(new SKRect(cx - 50f, body.Top - 104f, cx + 50f, body.Top - 72f), 8f))
        {
            Style.SoftShape(canvas, fin, Style.Lighter(MilkBlue, 0.2f), outlineWidth: 8f, outline: outline, highlight: 0.4f);
        }

        SKPoint[] roof = [new(body.Left, body.Top + 8f), new(cx - 46f, body.Top - 80f), new(cx + 46f, body.Top - 80f), new(body.Right, body.Top + 8f)];
        using (var roofPath = Style.RoundedPolygon(roof, 10f))
        {
            IngredientCanvas.Body(canvas, roofPath, MilkBlue, 8f, outline);
        }

        using var box = Style.RoundedRect(body, 16f);
        IngredientCanvas.Body(canvas, box, Style.White, 9f, outline);

        // The clip keeps the square-cornered band inside the box's rounded bottom corners; Restore
        // lifts it again before the outline and the drop are drawn.
        canvas.Save();
        canvas.ClipPath(box, antialias: true);
        using (var band = new SKPaint { IsAntialias = true, Color = MilkBlue })
        {
            canvas.DrawRect(body.Left, body.Bottom - 62f, body.Width, 62f, band);
        }

        // Gentle waves where the blue band meets the white.
        using (var wave = new SKPathBuilder())
        {
            wave.MoveTo(body.Left, body.Bottom - 60f);
            for (var i = 0; i < 4; i++)
            {
                // Each of the four waves is a quarter of the body wide, 43 units. A quadratic
                // curve rises only halfway to its control point, so with ends at 60 and control at
                // 80 above the bottom the crest reaches 70, which is 8 above the band's flat top.
                var x0 = body.Left + (body.Width * i / 4f);
                wave.QuadTo(x0 + (body.Width / 8f), body.Bottom - 80f, x0 + (body.Width / 4f), body.Bottom - 60f);
            }

            // The shape closes 40 above the bottom, well inside the band, so waves and band merge
            // without a seam.
            wave.LineTo(body.Right, body.Bottom - 40f);
            wave.LineTo(body.Left, body.Bottom - 40f);
            wave.Close();
            using var wavePath = wave.Detach();
            Style.Fill(canvas, wavePath, MilkBlue);
        }

        canvas.Restore();
        // The band covered the inner half of the outline that Body drew, so it is stroked again
        // with the same colour and width.
        Style.Stroke(canvas, box, outline, 9f);

        // A big milk drop on the front: what is inside, without a word.
        var dropCenter = new SKPoint(cx, body.Top + 96f);
        using var drop = Drop(dropCenter, 44f);
        Style.SoftShape(canvas, drop, Style.White, outlineWidth: 8f, outline: MilkBlue, highlight: 0.6f);
        using (var splash = new SKPaint { IsAntialias = true, Color = Style.Lighter(MilkBlue, 0.45f) })
        {
            canvas.DrawCircle(dropCenter.X - 56f, dropCenter.Y + 40f, 9f, splash);
            canvas.DrawCircle(dropCenter.X + 58f, dropCenter.Y + 30f, 7f, splash);
        }
    }

    /// <summary>A drop, round at the bottom, its point up; <paramref name="r"/> is the round part's radius.</summary>
    public static SKPath Drop(SKPoint roundCenter, float r)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(roundCenter.X, roundCenter.Y - (r * 2.1f));
        b.CubicTo(roundCenter.X + (r * 0.35f), roundCenter.Y - (r * 1.3f), roundCenter.X + r, roundCenter.Y - (r * 0.7f), roundCenter.X + r, roundCenter.Y);
        // Starting at 0 degrees, the right-hand side, and sweeping 180 runs clockwise through the
        // bottom to the left. The curve before it ends exactly at that start, so no connecting
        // line appears.
        b.ArcTo(new SKRect(roundCenter.X - r, roundCenter.Y - r, roundCenter.X + r, roundCenter.Y + r), 0f, 180f, false);
        b.CubicTo(roundCenter.X - r, roundCenter.Y - (r * 0.7f), roundCenter.X - (r * 0.35f), roundCenter.Y - (r * 1.3f), roundCenter.X, roundCenter.Y - (r * 2.1f));
        b.Close();
        return b.Detach();
    }

    private static void PaintOil(SKCanvas canvas)
    {
        var cx = IngredientCanvas.MidX;
        var bottom = IngredientCanvas.Baseline;
        IngredientCanvas.Shadow(canvas, 200f);
        // The gold is shared with BowlLayerPictures, so changing it there changes this bottle too.
        var gold = BowlLayerPictures.OilGold;
        var glassLine = Style.Darker(gold, 0.4f);

        // Bottle: a round-shouldered body and a neck, as one outline.
        var half = 72f;
        var shoulder = bottom - 230f;
        var neckTop = bottom - 330f;
        using var b = new SKPathBuilder();
        b.MoveTo(cx - 24f, neckTop);
        b.LineTo(cx - 24f, shoulder - 46f);
        b.CubicTo(cx - 24f, shoulder - 14f, cx - half, shoulder - 10f, cx - half, shoulder + 34f);
        b.LineTo(cx - half, bottom - 20f);
        b.QuadTo(cx - half, bottom, cx - half + 20f, bottom);
        b.LineTo(cx + half - 20f, bottom);
        b.QuadTo(cx + half, bottom, cx + half, bottom - 20f);
        b.LineTo(cx + half, shoulder + 34f);
        b.CubicTo(cx + half, shoulder - 10f, cx + 24f, shoulder - 14f, cx + 24f, shoulder - 46f);
        b.LineTo(cx + 24f, neckTop);
        b.Close();
        using var bottle = b.Detach();
        IngredientCanvas.Body(canvas, bottle, gold, 9f, glassLine);

        // The air above the oil in the neck is pale glass.
        canvas.Save();
        canvas.ClipPath(bottle, antialias: true);
        using (var air = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xF6, 0xD8) })
        {
            // The rectangle is wider than the 48-unit neck and starts above it, and the clip trims
            // it. It ends 38 below the neck's top, before the neck begins to widen at 54.
            canvas.DrawRect(cx - 30f, neckTop - 4f, 60f, 42f, air);
        }

        canvas.Restore();
        Style.Stroke(canvas, bottle, glassLine, 9f);

        // The cap reaches 6 units below the neck's top, so it hides the open end of the glass.
        using (var cap = Style.RoundedRect(new SKRect(cx - 32f, neckTop - 42f, cx + 32f, neckTop + 6f), 10f))
        {
            Style.SoftShape(canvas, cap, CapRed, outlineWidth: 8f, highlight: 0.8f);
        }

        // A cream label with a sunflower: where the oil comes from.
        var label = new SKRect(cx - half + 6f, bottom - 170f, cx + half - 6f, bottom - 52f);
        using (var labelPath = Style.RoundedRect(label, 18f))
        {
            Style.SoftShape(canvas, labelPath, Style.Cream, outlineWidth: 6f, outline: glassLine, highlight: 0f);
        }

        Sunflower(canvas, new SKPoint(label.MidX, label.MidY), 40f);
    }

    /// <summary>
    /// Petals come first and the seed disc last, because the disc's radius of 0.38 r covers the
    /// petals' inner ends at 0.3 r.
    /// </summary>
    private static void Sunflower(SKCanvas canvas, SKPoint c, float r)
    {
        for (var i = 0; i < 10; i++)
        {
            canvas.Save();
            // Ten steps of 36 degrees make the full circle. Save and Restore around each petal
            // stop the turns from adding up.
            canvas.RotateDegrees(i * 36f, c.X, c.Y);
            using var petal = Style.Ellipse(new SKRect(c.X - (r * 0.22f), c.Y - r, c.X + (r * 0.22f), c.Y - (r * 0.3f)));
            Style.SoftShape(canvas, petal, Petal, outlineWidth: 3.5f, highlight: 0f);
            canvas.Restore();
        }

        using var middle = Style.Circle(c, r * 0.38f);
        Style.SoftShape(canvas, middle, Seeds, outlineWidth: 3.5f, highlight: 0.6f);
        // The leaf reaches 1.3 r to the right, or 52 units at r = 40, which still fits the label's
        // half width of 66.
        using var leaf = Style.Ellipse(new SKRect(c.X + (r * 0.6f), c.Y + (r * 0.55f), c.X + (r * 1.3f), c.Y + (r * 0.85f)));
        Style.SoftShape(canvas, leaf, Leaf, outlineWidth: 3f, highlight: 0f);
    }
}
