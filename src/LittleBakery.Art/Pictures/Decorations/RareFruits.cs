/*
 * Paints single fruit pictures in fixed coordinates, and each method builds its fruit from back to
 * front, so a shape drawn later covers the ones before it. Paths, shaders and paints hold native
 * Skia memory and are disposed by using as soon as their layer is done. Where a layer must stay
 * inside a shape, the canvas is saved, clipped to that path and restored, because a clip left in
 * place would cut off what is drawn next. Positions round a centre come from FruitParts.At with
 * angles in degrees, while the tilt handed to FruitParts.Seed is converted to radians. The methods
 * share no fields and do not depend on being called in any order.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Decorations;

/// <summary>The fruit that are not the everyday kind, and the peach and pineapple.</summary>
internal static partial class Fruits
{
    private static void StarFruit(SKCanvas canvas, PaintContext context)
    {
        var c = new SKPoint(128f, 134f);
        var skin = new SKColor(0xD8, 0xE0, 0x3A);
        using (var star = Style.Star(c, 112f, 5, 0.5f, 22f))
        {
            // This shape supplies the shadow and the skin; the flesh star below uses the same
            // centre with 92 instead of 112, which leaves the skin showing as a rim.
            Style.SoftShape(canvas, star, skin, shadow: true);
        }

        using (var flesh = Style.Star(c, 92f, 5, 0.5f, 18f))
        using (var shader = SKShader.CreateRadialGradient(c, 92f, [new SKColor(0xFF, 0xFA, 0xB0), new SKColor(0xF2, 0xF0, 0x6A)], [0.1f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            canvas.DrawPath(flesh, paint);
        }

        // Ribs from the middle to each tip, and the little star of seeds.
        for (var i = 0; i < 5; i++)
        {
            // Five steps of 72 degrees fill the circle, and the -90 makes the first rib point
            // straight up. Adding 36, half a step, puts each seed midway between two ribs.
            var angle = (i * 72f) - 90f;
            Style.Line(canvas, FruitParts.At(c, 22f, angle), FruitParts.At(c, 80f, angle), new SKColor(0xE0, 0xD8, 0x5A), 4f);
            FruitParts.Seed(canvas, FruitParts.At(c, 22f, angle + 36f), 14f, (angle + 36f) * MathF.PI / 180f, new SKColor(0x9A, 0x78, 0x3A));
        }

        // Drawn after the ribs, which start 22 from the centre, so this star of 20 fills the hole
        // they leave in the middle.
        using (var core = Style.Star(c, 20f, 5, 0.5f, 4f))
        {
            Style.Fill(canvas, core, new SKColor(0xFF, 0xFF, 0xE0));
        }

        FruitParts.Twinkles(canvas, (206f, 58f, 20f), (48f, 214f, 14f));
    }

    private static void Peach(SKCanvas canvas, PaintContext context)
    {
        // A crescent slice: blushing skin along the outer curve, golden flesh, red by the stone.
        using var b = new SKPathBuilder();
        b.MoveTo(26f, 178f);
        b.CubicTo(40f, 50f, 216f, 50f, 230f, 178f);
        b.CubicTo(233f, 202f, 214f, 210f, 200f, 198f);
        b.CubicTo(170f, 166f, 86f, 166f, 56f, 198f);
        b.CubicTo(42f, 210f, 23f, 202f, 26f, 178f);
        b.Close();
        using var slice = b.Detach();
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(128f, 175f), new SKPoint(128f, 80f), [new SKColor(0xF0, 0x62, 0x3C), new SKColor(0xFF, 0xB0, 0x48), new SKColor(0xFF, 0xCE, 0x66)], [0f, 0.35f, 1f], SKShaderTileMode.Clamp))
        {
            // Only the shadow and a base colour are wanted here, so outline and highlight are off.
            // The gradient drawn over it runs upwards from y 175 to y 80, and red has turned to
            // gold after 35 % of that way, near y 142.
            Style.SoftShape(canvas, slice, new SKColor(0xFF, 0xB8, 0x50), shadow: true, outlineWidth: 0f, highlight: 0f);
            using var paint = new SKPaint { IsAntialias = true, Shader = shader };
            canvas.DrawPath(slice, paint);
        }

        canvas.Save();
        // The blush is a stroke 30 wide centred on the slice's edge, so the clip removes its outer
        // half and leaves a band of 15 inside.
        canvas.ClipPath(slice, SKClipOperation.Intersect, antialias: true);
        using (var skin = new SKPathBuilder())
        {
            // These two calls repeat the outer curve of the slice exactly. If one copy is changed,
            // the other must follow, or the blush leaves the edge.
            skin.MoveTo(26f, 178f);
            skin.CubicTo(40f, 50f, 216f, 50f, 230f, 178f);
            using var arc = skin.Detach();
            using var blush = SKShader.CreateLinearGradient(new SKPoint(40f, 0f), new SKPoint(220f, 0f), [new SKColor(0xE8, 0x3A, 0x4E), new SKColor(0xFF, 0x7A, 0x44), new SKColor(0xE8, 0x3A, 0x4E)], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 30f, Shader = blush };
            canvas.DrawPath(arc, paint);
        }

        canvas.Restore();
        // The outline waits until the clip is gone and the blush is painted. Earlier, the blush
        // would cover its inner half; inside the clip, its outer half would be lost.
        Style.Stroke(canvas, slice, new SKColor(0xA8, 0x36, 0x2E), Style.OutlineWidth(200f));
        DecoPaint.Glow(canvas, new SKPoint(90f, 112f), 28f, 8f, SKColors.White.WithAlpha(150), 4f, -22f);
        FruitParts.Leaf(canvas, new SKPoint(150f, 72f), new SKPoint(206f, 30f), 17f);
    }

    private static void DragonFruit(SKCanvas canvas, PaintContext context)
    {
        var c = new SKPoint(128f, 134f);
        var pink = new SKColor(0xF0, 0x3C, 0x96);

        // Green-tipped scales stick out all round the cut half.
        for (var i = 0; i < 10; i++)
        {
            // Ten scales of 36 degrees close the ring. The tip is turned 14 degrees further than
            // the root, so the scales lean the same way round. Roots at 84 lie under the skin
            // ellipse drawn next (98 by 92), and tips at 122 stay outside it. The even count lets
            // the two colours alternate without a clash where the ring closes.
            var angle = (i * 36f) + 18f;
            var root = FruitParts.At(c, 84f, angle);
            var tip = FruitParts.At(c, 122f, angle + 14f);
            using var scale = FruitParts.LeafPath(root, tip, 15f);
            Style.SoftShape(canvas, scale, i % 2 == 0 ? new SKColor(0x7C, 0xD0, 0x4A) : pink, shadow: true, outlineWidth: 5f, highlight: 0.3f);
        }

        using (var skin = Style.Ellipse(new SKRect(c.X - 98f, c.Y - 92f, c.X + 98f, c.Y + 92f)))
        {
            Style.SoftShape(canvas, skin, pink, shadow: true);
        }

        using (var flesh = Style.Ellipse(new SKRect(c.X - 80f, c.Y - 74f, c.X + 80f, c.Y + 74f)))
        {
            Style.SoftShape(canvas, flesh, new SKColor(0xFF, 0xFA, 0xF6), outlineWidth: 0f, highlight: 0.5f);
            canvas.Save();
            canvas.ClipPath(flesh, SKClipOperation.Intersect, antialias: true);
            // Seeds evenly spread with a little jitter: random clumps look like dirt.
            for (var gy = -66f; gy <= 66f; gy += 19f)
            {
                for (var gx = -72f; gx <= 72f; gx += 19f)
                {
                    // A separate key per grid cell: one column step changes it by 7 * 19 = 133,
                    // more than the 114 between the first and last row, so no two cells share a
                    // key. The first argument to Hash01 (81, 82, 83) separates sideways shift,
                    // vertical shift and tilt.
                    var k = (int)((gx * 7f) + gy);
                    // The cast and the remainder keep the row's sign. The row at -66 gives -3 % 2
                    // = -1 and moves 9 to the left, the row at 29 gives 1 and moves 9 to the
                    // right, and rows giving 0 stay. Seeds beyond the flesh are trimmed by the
                    // clip.
                    var p = new SKPoint(c.X + gx + ((Style.Hash01(81, k) - 0.5f) * 10f) + ((int)(gy / 19f) % 2 * 9f), c.Y + gy + ((Style.Hash01(82, k) - 0.5f) * 10f));
                    FruitParts.Seed(canvas, p, 8f, Style.Hash01(83, k) * 3f, new SKColor(0x22, 0x1A, 0x20));
                }
            }

            canvas.Restore();
        }

        FruitParts.Twinkles(canvas, (214f, 40f, 18f), (40f, 224f, 14f));
    }

    private static void Pineapple(SKCanvas canvas, PaintContext context)
    {
        // A wedge of a pineapple ring: golden flesh, pale core at the point, knobbly rind on the arc.
        var c = new SKPoint(128f, 218f);
        // The leaves come first so that the rind, which reaches up to y 40, hides their lower ends
        // at y 50 to 52.
        FruitParts.Leaf(canvas, new SKPoint(150f, 50f), new SKPoint(196f, 6f), 13f, new SKColor(0x4C, 0xB0, 0x48), 4f);
        FruitParts.Leaf(canvas, new SKPoint(136f, 50f), new SKPoint(132f, 2f), 13f, new SKColor(0x62, 0xC4, 0x52), 4f);
        FruitParts.Leaf(canvas, new SKPoint(120f, 52f), new SKPoint(76f, 12f), 13f, new SKColor(0x4C, 0xB0, 0x48), 4f);
        // The sector spans 232 to 308 degrees, centred on 270, which is straight up from the point
        // of the wedge. Flesh, knobs and fibres below keep that same middle, so a change of span
        // here has to be carried through to them.
        using (var rind = FruitParts.Sector(c, 0f, 178f, 232f, 76f, 14f))
        {
            Style.SoftShape(canvas, rind, new SKColor(0xC8, 0x8A, 0x3A), shadow: true, highlight: 0f);
            canvas.Save();
            canvas.ClipPath(rind, SKClipOperation.Intersect, antialias: true);
            for (var i = 0; i < 9; i++)
            {
                // A radius of 166 lies in the strip between the flesh at 150 and the rind's edge
                // at 178. Nine knobs run from 236 to 304 degrees.
                var at = FruitParts.At(c, 166f, 236f + (i * 8.5f));
                using var knob = Style.Star(at, 8f, 4, 0.5f, 1.5f, 45f);
                Style.Fill(canvas, knob, new SKColor(0x7A, 0x4E, 0x1E));
            }

            canvas.Restore();
        }

        using (var flesh = FruitParts.Sector(c, 0f, 150f, 235f, 70f, 12f))
        using (var shader = SKShader.CreateRadialGradient(c, 150f, [new SKColor(0xFF, 0xF6, 0xB8), new SKColor(0xFF, 0xE0, 0x4A), new SKColor(0xFF, 0xCC, 0x2A)], [0.18f, 0.5f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            canvas.DrawPath(flesh, paint);
            canvas.Save();
            canvas.ClipPath(flesh, SKClipOperation.Intersect, antialias: true);
            for (var i = 0; i < 9; i++)
            {
                // Nine fibres from 240 to 300 degrees, inside the flesh's 235 to 305.
                var angle = 240f + (i * 7.5f);
                Style.Line(canvas, FruitParts.At(c, 40f, angle), FruitParts.At(c, 140f, angle), new SKColor(0xF0, 0xB8, 0x2A, 150), 3f);
            }

            foreach (var angle in new[] { 248f, 262f, 276f, 290f })
            {
                FruitParts.Seed(canvas, FruitParts.At(c, 130f, angle), 10f, angle * MathF.PI / 180f, new SKColor(0xA0, 0x6A, 0x2A));
            }

            canvas.Restore();
        }

        DecoPaint.Glow(canvas, new SKPoint(104f, 112f), 12f, 34f, SKColors.White.WithAlpha(110), 5f, 20f);
    }

    private static void Physalis(SKCanvas canvas, PaintContext context)
    {
        // The papery lantern opened into petals behind a shining orange berry.
        var c = new SKPoint(128f, 150f);
        var husk = new SKColor(0xF2, 0xCC, 0x8A);
        // The gap between 20 and 160 degrees leaves the husk open at the bottom. The petals start
        // at the centre, and the berry drawn afterwards covers their roots.
        foreach (var angle in new[] { 200f, 250f, 290f, 340f, 20f, 160f })
        {
            var tip = FruitParts.At(c, 112f, angle);
            using var petal = FruitParts.LeafPath(c, tip, 40f);
            Style.SoftShape(canvas, petal, husk, shadow: true, outlineWidth: 6f, outline: new SKColor(0xB8, 0x84, 0x3E), highlight: 0.4f);
            Style.Line(canvas, FruitParts.Lerp(c, tip, 0.3f), FruitParts.Lerp(c, tip, 0.9f), new SKColor(0xD8, 0xA4, 0x5A), 3.5f);
        }

        using (var berry = Style.Circle(c, 58f))
        {
            Style.SoftShape(canvas, berry, new SKColor(0xFF, 0x9A, 0x1E), shadow: true);
        }

        Style.Dot(canvas, new SKPoint(108f, 128f), 12f, SKColors.White.WithAlpha(210));
        FruitParts.Twinkles(canvas, (206f, 210f, 18f), (44f, 70f, 14f));
    }

    private static void RainbowGrapes(SKCanvas canvas, PaintContext context)
    {
        SKColor[] rainbow =
        [
            new(0xFF, 0x5C, 0x7A), new(0xFF, 0xA0, 0x3A), new(0xFF, 0xD8, 0x3B), new(0x5C, 0xCB, 0x6E), new(0x4E, 0xA8, 0xFF), new(0xA0, 0x6E, 0xFF),
        ];

        FruitParts.Stem(canvas, new SKPoint(128f, 64f), new SKPoint(130f, 36f), new SKPoint(150f, 22f), 8f);
        FruitParts.Leaf(canvas, new SKPoint(134f, 48f), new SKPoint(204f, 40f), 22f);

        // A bunch, widest at the top, one colour of the rainbow per row.
        (int Count, float Y)[] rows = [(4, 84f), (3, 122f), (3, 158f), (2, 194f), (1, 228f)];
        for (var row = 0; row < rows.Length; row++)
        {
            var (count, y) = rows[row];
            for (var i = 0; i < count; i++)
            {
                // Centres the row on x 128. For four grapes the offsets are -1.5 to 1.5, giving x
                // 68, 108, 148 and 188. The division must stay in floating point: 3 / 2 as
                // integers would push the row 20 to the right.
                var x = 128f + ((i - ((count - 1) / 2f)) * 40f);
                // The colour index moves on with both row and grape, so colours run diagonally:
                // the top row takes 0 to 3 and the single bottom grape takes 4. The remainder
                // keeps the index valid if rows are added. Balls of radius 24 set 40 apart
                // overlap, and lower rows lie over upper ones.
                DecoPaint.Ball(canvas, new SKPoint(x, y), 24f, rainbow[(row + i) % rainbow.Length], 5f);
            }
        }

        FruitParts.Twinkles(canvas, (210f, 120f, 20f), (48f, 170f, 16f), (190f, 214f, 12f));
    }
}
