/*
 * Paints fruit decorations on a Skia canvas from fixed coordinates; the All array holds the
 * painters, called with a canvas and a context. As a rule a painter builds a body path, hands it
 * to Style for fill, outline and shadow, then lays seeds, leaves, stalk and glints over it, so the
 * order of calls decides what covers what. Orange and Lemon share CitrusWheel, Raspberry and
 * Blackberry share Drupelets, and the two cherries share one method. The painters here keep
 * nothing between calls, and they dispose the paths, shaders and paints they create.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Decorations;

/// <summary>The fruit m4_01 … m4_16, each painted whole in a 256 picture, with a soft shadow under it.</summary>
internal static partial class Fruits
{
    /// <summary>
    /// The lambdas give the two cherries the common signature while fixing colour and golden flag.
    /// They read Red and GoldCherry when a cherry is painted, not when the array is built, so the
    /// array may stand above those fields; an entry that read a colour straight away could get the
    /// default, empty SKColor.
    /// </summary>
    public static readonly Action<SKCanvas, PaintContext>[] All =
    [
        Strawberry, (c, _) => Cherry(c, Red, false), Kiwi, Orange, Lemon, Banana, Blueberries, Raspberry,
        (c, _) => Cherry(c, GoldCherry, true), Blackberry, StarFruit, Peach, DragonFruit, Pineapple, Physalis, RainbowGrapes,
    ];

    private static readonly SKColor Red = new(0xEE, 0x2E, 0x48);
    private static readonly SKColor GoldCherry = new(0xFF, 0xC2, 0x2E);

    private static void Strawberry(SKCanvas canvas, PaintContext context)
    {
        var berry = new SKColor(0xF2, 0x3B, 0x4E);
        using var b = new SKPathBuilder();
        // The left half mirrors the right about x = 128 (control point 176 answers to 80, 214 to
        // 42), so move points in pairs to keep the berry even.
        b.MoveTo(128f, 74f);
        b.CubicTo(176f, 62f, 214f, 86f, 210f, 124f);
        b.CubicTo(206f, 166f, 160f, 218f, 128f, 234f);
        b.CubicTo(96f, 218f, 50f, 166f, 46f, 124f);
        b.CubicTo(42f, 86f, 80f, 62f, 128f, 74f);
        b.Close();
        using var body = b.Detach();
        Style.SoftShape(canvas, body, berry, shadow: true);

        // Seeds in staggered rows, tilted to follow the berry's round shape.
        var seed = new SKColor(0xFF, 0xE2, 0x7A);
        for (var row = 0; row < 6; row++)
        {
            var y = 104f + (row * 22f);
            for (var col = -3; col <= 3; col++)
            {
                var x = 128f + (col * 26f) + (row % 2 == 0 ? 0f : 13f);
                // A seed is kept only if the points 6 above and below it and 10 to either side lie
                // in the body, which keeps seeds off the outline. Row 1, for example, runs from x
                // = 63 to 219; 219 is outside the berry and is dropped, leaving that row even
                // about the middle.
                if (!body.Contains(x, y - 6f) || !body.Contains(x, y + 6f) || !body.Contains(x - 10f, y) || !body.Contains(x + 10f, y))
                {
                    continue;
                }

                // In radians: a quarter turn at x = 128, plus 0.006 for each pixel to the right,
                // so a seed at x = 180 turns by a further 0.31, about 18 degrees.
                var tilt = (MathF.PI / 2f) + ((x - 128f) * 0.006f);
                // The larger, darker seed goes first and is left showing as a rim round the
                // lighter one, which sits slightly up and to the left.
                FruitParts.Seed(canvas, new SKPoint(x, y), 11f, tilt, Style.Darker(seed, 0.25f));
                FruitParts.Seed(canvas, new SKPoint(x - 0.5f, y - 0.8f), 8f, tilt, seed);
            }
        }

        // The green hat: five leaves round the stalk.
        var hat = new SKPoint(128f, 78f);
        foreach (var angle in new[] { 200f, 245f, 295f, 340f, 20f })
        {
            FruitParts.Leaf(canvas, hat, FruitParts.At(hat, 46f, angle) + new SKPoint(0f, 8f), 13f, FruitParts.LeafGreen, 4.5f);
        }

        // Drawn after the leaves, so the stalk covers the point where they meet.
        FruitParts.Stem(canvas, new SKPoint(128f, 74f), new SKPoint(126f, 50f), new SKPoint(136f, 34f), 8f, new SKColor(0x6E, 0xAA, 0x3A));
    }

    private static void Cherry(SKCanvas canvas, SKColor color, bool golden)
    {
        var center = new SKPoint(124f, 158f);
        // Stalk and leaf come before the ball, so the fruit covers any part of them that runs into
        // it. The notch cut below, centred at y = 90 with radius 14, reaches down to 104, just
        // where the stalk starts; move one and the other must follow.
        FruitParts.Stem(canvas, new SKPoint(126f, 104f), new SKPoint(128f, 56f), new SKPoint(160f, 30f), 8f, golden ? new SKColor(0xB0, 0x7A, 0x2A) : null);
        FruitParts.Leaf(canvas, new SKPoint(156f, 34f), new SKPoint(216f, 52f), 16f, golden ? new SKColor(0xE8, 0xC2, 0x4A) : null);
        // Op returns null when Skia cannot work out the difference; the throw then stops the
        // picture instead of passing a null path to SoftShape.
        using (var ball = Style.Circle(center, 74f))
        using (var dimple = Style.Circle(new SKPoint(126f, 90f), 14f))
        using (var shape = ball.Op(dimple, SKPathOp.Difference) ?? throw new InvalidOperationException("cherry"))
        {
            Style.SoftShape(canvas, shape, color, shadow: true);
        }

        DecoPaint.Glow(canvas, new SKPoint(92f, 128f), 17f, 24f, SKColors.White.WithAlpha(190), 3f, 30f);
        Style.Dot(canvas, new SKPoint(84f, 160f), 6f, SKColors.White.WithAlpha(170));
        if (golden)
        {
            FruitParts.Twinkles(canvas, (182f, 110f, 22f), (70f, 214f, 16f), (200f, 196f, 13f), (60f, 84f, 12f));
        }
    }

    private static void Kiwi(SKCanvas canvas, PaintContext context)
    {
        var c = new SKPoint(128f, 130f);
        var skin = new SKColor(0x9A, 0x70, 0x3E);
        // The flesh, of radius 90, is laid over this disc of 104, so a ring of skin 14 wide stays
        // in sight.
        using (var rim = Style.Circle(c, 104f))
        {
            Style.SoftShape(canvas, rim, skin, shadow: true, highlight: 0f);
        }

        using (var flesh = Style.Circle(c, 90f))
        using (var shader = SKShader.CreateRadialGradient(c, 90f, [new SKColor(0xD8, 0xF0, 0x8A), new SKColor(0x8C, 0xCC, 0x3C), new SKColor(0x6E, 0xB8, 0x2E)], [0.2f, 0.6f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            canvas.DrawPath(flesh, paint);
        }

        // Fine rays from the middle, then the ring of black seeds that makes it a kiwi.
        for (var i = 0; i < 36; i++)
        {
            var angle = i * 10f;
            // Rays run from 34 to 80, clear of the pale core and short of the flesh's edge at 90,
            // and end 2 degrees further round than they start.
            Style.Line(canvas, FruitParts.At(c, 34f, angle), FruitParts.At(c, 80f, angle + 2f), new SKColor(0xE6, 0xF6, 0xB0, 110), 2.5f);
        }

        for (var i = 0; i < 22; i++)
        {
            var angle = i * (360f / 22f);
            // Odd seeds sit 9 further out, at 57 instead of 48. Because 22 is even, the zig-zag
            // also closes between the last seed and the first; an odd count would put two inner
            // seeds side by side.
            var r = 48f + ((i % 2) * 9f);
            var at = FruitParts.At(c, r, angle);
            // At takes degrees but Seed takes radians, hence the conversion; the seed turns with
            // its place on the ring.
            FruitParts.Seed(canvas, at, 12f, angle * MathF.PI / 180f, new SKColor(0x2A, 0x1E, 0x14));
        }

        using (var core = Style.Ellipse(new SKRect(c.X - 26f, c.Y - 18f, c.X + 26f, c.Y + 18f)))
        {
            Style.SoftShape(canvas, core, new SKColor(0xF8, 0xFB, 0xDC), outlineWidth: 0f, highlight: 0.4f);
        }

        DecoPaint.Glow(canvas, new SKPoint(92f, 84f), 26f, 12f, SKColors.White.WithAlpha(120), 5f, -35f);
    }

    /// <summary>A round citrus wheel: rind, pith and juicy segments.</summary>
    private static void CitrusWheel(SKCanvas canvas, SKPoint c, float radius, SKColor rind, SKColor segment, int segments, float from, float sweep)
    {
        // Angles are in degrees. A full turn has no cut edge, so it is made of plain circles; a
        // smaller sweep is made of sectors from the centre.
        var whole = sweep >= 360f;
        using (var outer = whole ? Style.Circle(c, radius) : FruitParts.Sector(c, 0f, radius, from, sweep, 10f))
        {
            Style.SoftShape(canvas, outer, rind, shadow: true, highlight: 0.4f);
        }

        // On a part wheel the pith also starts 2 degrees late and ends 2 early, so rind shows
        // along the straight cut as well as round the curve.
        using (var pith = whole ? Style.Circle(c, radius * 0.86f) : FruitParts.Sector(c, 0f, radius * 0.86f, from + 2f, sweep - 4f, 8f))
        {
            Style.Fill(canvas, pith, new SKColor(0xFF, 0xF6, 0xE2));
        }

        // Segments share the sweep evenly, and each gives up 3.5 degrees at both ends, so 7
        // degrees of pith show between neighbours. The orange has 360 / 10 = 36 and wedges of 29;
        // the lemon has 180 / 6 = 30 and wedges of 23. The step must stay above 7, or nothing is
        // left of a wedge.
        var step = sweep / segments;
        for (var i = 0; i < segments; i++)
        {
            using var wedge = FruitParts.Sector(c, radius * 0.12f, radius * 0.78f, from + (i * step) + 3.5f, step - 7f, radius * 0.07f);
            using var shader = SKShader.CreateRadialGradient(c, radius * 0.78f, [Style.Lighter(segment, 0.45f), segment, Style.Darker(segment, 0.05f)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = shader };
            canvas.DrawPath(wedge, paint);

            // A juicy glint in every segment.
            var mid = from + (i * step) + (step / 2f);
            // The glint is set 15% of a step before the middle of the segment: for the orange, 18
            // - 5.4 = 12.6 degrees in.
            Style.Line(canvas, FruitParts.At(c, radius * 0.4f, mid - (step * 0.15f)), FruitParts.At(c, radius * 0.62f, mid - (step * 0.15f)), SKColors.White.WithAlpha(150), radius * 0.05f);
        }
    }

    /// <summary>
    /// Radius 106 about 128 spans 22 to 234, which leaves room in the picture for the outline and
    /// shadow.
    /// </summary>
    private static void Orange(SKCanvas canvas, PaintContext context) =>
        CitrusWheel(canvas, new SKPoint(128f, 128f), 106f, new SKColor(0xFF, 0x93, 0x1E), new SKColor(0xFF, 0xA8, 0x38), 10, 0f, 360f);

    // Half a wheel, so it is told from the orange by shape as well as colour.
    private static void Lemon(SKCanvas canvas, PaintContext context) =>
        CitrusWheel(canvas, new SKPoint(128f, 180f), 114f, new SKColor(0xFF, 0xDA, 0x1E), new SKColor(0xFF, 0xEE, 0x6A), 6, 180f, 180f);

    private static void Banana(SKCanvas canvas, PaintContext context)
    {
        // A short banana behind two round slices: the slices alone could be anything.
        var yellow = new SKColor(0xFF, 0xDC, 0x4A);
        using (var b = new SKPathBuilder())
        {
            b.MoveTo(40f, 70f);
            b.CubicTo(70f, 120f, 150f, 130f, 214f, 84f);
            b.CubicTo(226f, 78f, 232f, 92f, 224f, 102f);
            b.CubicTo(160f, 172f, 60f, 150f, 28f, 84f);
            b.CubicTo(24f, 72f, 34f, 62f, 40f, 70f);
            b.Close();
            using var banana = b.Detach();
            Style.SoftShape(canvas, banana, yellow, shadow: true);
            canvas.Save();
            // The clip keeps the soft shade from spilling past the banana. Restore must come
            // before the tips and slices are drawn, or they would be cut to this shape too.
            canvas.ClipPath(banana, SKClipOperation.Intersect, antialias: true);
            DecoPaint.Glow(canvas, new SKPoint(130f, 140f), 90f, 14f, new SKColor(0xE0, 0xA8, 0x20, 120), 8f, -12f);
            canvas.Restore();
        }

        Style.Dot(canvas, new SKPoint(224f, 90f), 8f, new SKColor(0x5A, 0x3A, 0x1E));
        Style.Dot(canvas, new SKPoint(32f, 76f), 7f, new SKColor(0x6A, 0x48, 0x24));
        // The slices' centres are about 78 apart while their radii add up to 96, so the second
        // slice overlaps this one and lies in front.
        BananaSlice(canvas, new SKPoint(92f, 178f), 50f);
        BananaSlice(canvas, new SKPoint(170f, 186f), 46f);
    }

    private static void BananaSlice(SKCanvas canvas, SKPoint c, float r)
    {
        using (var slice = Style.Ellipse(new SKRect(c.X - r, c.Y - (r * 0.9f), c.X + r, c.Y + (r * 0.9f))))
        {
            Style.SoftShape(canvas, slice, new SKColor(0xFF, 0xF0, 0xB8), shadow: true, outline: new SKColor(0xD8, 0xA8, 0x2E), outlineWidth: 7f);
        }

        // The little flower of seeds in the middle of every banana slice.
        for (var i = 0; i < 3; i++)
        {
            // Three seeds, 120 degrees apart at -90, 30 and 150, a fifth of the radius from the
            // middle. Sizes are fractions of r so that slices of different size keep the same
            // look.
            var at = FruitParts.At(c, r * 0.2f, (i * 120f) - 90f);
            FruitParts.Seed(canvas, at, r * 0.28f, ((i * 120f) - 90f) * MathF.PI / 180f, new SKColor(0xB8, 0x8A, 0x4A));
        }

        Style.Dot(canvas, c, r * 0.08f, new SKColor(0x8A, 0x60, 0x30));
    }

    private static void Blueberries(SKCanvas canvas, PaintContext context)
    {
        var blue = new SKColor(0x4C, 0x5C, 0xD0);
        (float X, float Y, float R)[] berries = [(128f, 88f, 54f), (78f, 164f, 58f), (178f, 164f, 58f)];
        // Each berry is finished before the next is begun, so the two lower ones cover whatever
        // they overlap of the upper one, its markings included.
        foreach (var (x, y, r) in berries)
        {
            var c = new SKPoint(x, y);
            using (var ball = Style.Circle(c, r))
            {
                Style.SoftShape(canvas, ball, blue, shadow: true, outline: new SKColor(0x26, 0x2A, 0x78));
            }

            // The dusty bloom and the little crown on top are what say "blueberry".
            DecoPaint.Glow(canvas, new SKPoint(x - (r * 0.3f), y + (r * 0.2f)), r * 0.5f, r * 0.4f, new SKColor(0xB8, 0xC8, 0xFF, 90), r * 0.2f);
            var crown = new SKPoint(x + (r * 0.1f), y - (r * 0.42f));
            using var star = Style.Star(crown, r * 0.3f, 5, 0.45f, r * 0.04f);
            Style.Fill(canvas, star, new SKColor(0x2A, 0x24, 0x60));
            Style.Dot(canvas, crown, r * 0.09f, new SKColor(0x6A, 0x72, 0xC8));
            Style.Dot(canvas, new SKPoint(x - (r * 0.42f), y - (r * 0.28f)), r * 0.13f, SKColors.White.WithAlpha(200));
        }
    }

    /// <summary>A berry made of little round drupelets, back rows first.</summary>
    private static void Drupelets(SKCanvas canvas, SKPath body, SKColor color, float size, SKColor shine)
    {
        // This darker body is what shows in the gaps between the beads.
        Style.SoftShape(canvas, body, Style.Darker(color, 0.2f), shadow: true, highlight: 0f);
        // Bounds takes in the control points of curves, so the grid may begin a little outside the
        // berry; the clip trims the surplus.
        var bounds = body.Bounds;
        canvas.Save();
        canvas.ClipPath(body, SKClipOperation.Intersect, antialias: true);
        // Rows are 1.55 sizes apart but a bead is about 2 sizes high, so each row overlaps the one
        // above. Both loops run past the far edge to leave no bare strip there. The size must be
        // above zero, or neither loop would move on.
        for (var row = 0; bounds.Top + (row * size * 1.55f) < bounds.Bottom + size; row++)
        {
            var y = bounds.Top + (row * size * 1.55f) + (size * 0.6f);
            // Odd rows start one size further right, half the column step, which puts their beads
            // between those of the row above.
            for (var x = bounds.Left + ((row % 2) * size); x < bounds.Right + size; x += size * 2f)
            {
                var c = new SKPoint(x, y);
                using var bead = Style.Circle(c, size * 1.02f);
                Style.SoftShape(canvas, bead, color, outlineWidth: 3f, outline: Style.Darker(color, 0.35f), highlight: 0f);
                Style.Dot(canvas, new SKPoint(x - (size * 0.35f), y - (size * 0.35f)), size * 0.26f, shine);
            }
        }

        canvas.Restore();
        // The outline waits until the clip is lifted, since the clip would cut off the outer half
        // of the stroke. It also hides the trimmed edges of the beads.
        Style.Stroke(canvas, body, Style.Darker(color, 0.45f), 7f);
    }

    private static void Raspberry(SKCanvas canvas, PaintContext context)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(128f, 70f);
        b.CubicTo(184f, 66f, 204f, 110f, 198f, 150f);
        b.CubicTo(190f, 200f, 156f, 232f, 128f, 234f);
        b.CubicTo(100f, 232f, 66f, 200f, 58f, 150f);
        b.CubicTo(52f, 110f, 72f, 66f, 128f, 70f);
        b.Close();
        using var body = b.Detach();
        Drupelets(canvas, body, new SKColor(0xF0, 0x3C, 0x6A), 15f, SKColors.White.WithAlpha(200));
        var hat = new SKPoint(128f, 72f);
        foreach (var angle in new[] { 195f, 240f, 300f, 345f })
        {
            // Leaves follow Drupelets so that they lie over the berry's dark outline at the top.
            FruitParts.Leaf(canvas, hat, FruitParts.At(hat, 40f, angle), 11f, null, 4f);
        }

        FruitParts.Stem(canvas, hat, new SKPoint(126f, 54f), new SKPoint(132f, 40f), 7f, new SKColor(0x6E, 0xAA, 0x3A));
    }

    private static void Blackberry(SKCanvas canvas, PaintContext context)
    {
        using var body = Style.Ellipse(new SKRect(56f, 70f, 200f, 232f));
        // The ellipse is 144 by 162, so beads of size 15 make eight rows, 23.25 apart, of six and
        // five beads in turn.
        Drupelets(canvas, body, new SKColor(0x4A, 0x26, 0x66), 15f, new SKColor(0xC8, 0xB8, 0xFF, 220));
        var hat = new SKPoint(128f, 74f);
        foreach (var angle in new[] { 200f, 250f, 290f, 340f })
        {
            FruitParts.Leaf(canvas, hat, FruitParts.At(hat, 38f, angle), 10f, new SKColor(0x6C, 0xB8, 0x48), 4f);
        }

        FruitParts.Stem(canvas, hat, new SKPoint(124f, 52f), new SKPoint(116f, 38f), 7f, new SKColor(0x6E, 0xAA, 0x3A));
    }
}
