/*
 * Draws animal faces as stacked shapes on a picture 256 wide, with x 128 as the axis of symmetry.
 * Most pairs are made by a loop over side -1 and 1, which multiplies both the distance from the
 * axis and the tilt. Painting order decides what shows: ears that grow from behind are drawn
 * before the head, which hides their bases, while the dog's ears and the owl's tufts come after
 * it. Facial features follow last. Ear, RoundEars and MouthW are shared by several faces, and Ear
 * and RoundEars rely on the caller to paint the head afterwards. Paths are disposed by using once
 * drawn.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Decorations;

/// <summary>Animal faces: each told apart by its ears and one thing only it has (whiskers, patches, a mask …).</summary>
internal static partial class Stickers
{
    /// <summary>
    /// Shared by the cat and the bunny; the fox, bear and panda pass their own inner colour.
    /// </summary>
    private static readonly SKColor EarPink = new(0xFF, 0xA8, 0xBE);

    private static void Cat(SKCanvas canvas)
    {
        var fur = new SKColor(0xFF, 0xAE, 0x5A);
        // Corners go outer base, tip, inner base. The right ear uses 256 - x for each, so both
        // lists must be changed together. Both base corners lie inside the head ellipse and vanish
        // beneath it.
        Ear(canvas, [new(46f, 124f), new(62f, 26f), new(124f, 78f)], fur, EarPink);
        Ear(canvas, [new(210f, 124f), new(194f, 26f), new(132f, 78f)], fur, EarPink);
        using (var head = Style.Ellipse(new SKRect(34f, 66f, 222f, 230f)))
        {
            Style.SoftShape(canvas, head, fur, shadow: true);
        }

        // Tabby stripes on the forehead.
        var stripe = Style.Darker(fur, 0.28f);
        Style.Line(canvas, new SKPoint(128f, 78f), new SKPoint(128f, 104f), stripe, 8f);
        Style.Line(canvas, new SKPoint(106f, 82f), new SKPoint(110f, 100f), stripe, 7f);
        Style.Line(canvas, new SKPoint(150f, 82f), new SKPoint(146f, 100f), stripe, 7f);
        Eyes(canvas, new SKPoint(92f, 146f), new SKPoint(164f, 146f), 15f);
        Blush(canvas, new SKPoint(70f, 180f), new SKPoint(186f, 180f), 16f);
        using (var nose = Style.RoundedPolygon([new(116f, 166f), new(140f, 166f), new(128f, 180f)], 4f))
        {
            Style.Fill(canvas, nose, new SKColor(0xF2, 0x6A, 0x8A));
        }

        MouthW(canvas, new SKPoint(128f, 182f), 14f);
        var whisker = Style.Darker(fur, 0.45f);
        foreach (var side in new[] { -1f, 1f })
        {
            for (var k = -1; k <= 1; k++)
            {
                // The three whiskers fan out: they start 9 apart at y 169, 178 and 187 and end 16
                // apart at y 154, 170 and 186. The outer ends, 104 from the axis, pass the head's
                // edge at 94.
                Style.Line(canvas, new SKPoint(128f + (side * 44f), 178f + (k * 9f)), new SKPoint(128f + (side * 104f), 170f + (k * 16f)), whisker, 3.5f);
            }
        }
    }

    private static void Dog(SKCanvas canvas)
    {
        var fur = new SKColor(0xF2, 0xC8, 0x8E);
        var ear = new SKColor(0x9A, 0x64, 0x3A);
        using (var head = Style.Ellipse(new SKRect(46f, 62f, 210f, 228f)))
        {
            Style.SoftShape(canvas, head, fur, shadow: true);
        }

        // A patch round one eye, and a pale muzzle.
        using (var patch = Style.Ellipse(new SKRect(136f, 112f, 190f, 168f)))
        {
            Style.Fill(canvas, patch, new SKColor(0xC8, 0x8E, 0x56));
        }

        using (var muzzle = Style.Ellipse(new SKRect(84f, 150f, 172f, 214f)))
        {
            Style.SoftShape(canvas, muzzle, new SKColor(0xFF, 0xF2, 0xDE), outlineWidth: 0f, highlight: 0f);
        }

        // Floppy ears hang in front of the head's sides.
        foreach (var side in new[] { -1f, 1f })
        {
            // The ear is built round the origin so that the rotation turns it about its own
            // middle. PreConcat makes the rotation act first and the translation second; the other
            // way round, the ear would swing about the canvas corner. The left ear turns by 18
            // degrees and the right by -18, which moves the lower ends outwards.
            using var flop = Style.Ellipse(new SKRect(-26f, -58f, 26f, 58f));
            using var placed = DecoPaint.Transformed(flop, SKMatrix.CreateTranslation(128f + (side * 84f), 128f).PreConcat(SKMatrix.CreateRotationDegrees(side * -18f)));
            Style.SoftShape(canvas, placed, ear, highlight: 0.4f);
        }

        Eyes(canvas, new SKPoint(98f, 138f), new SKPoint(160f, 138f), 14f);
        // The tongue goes down before the two smiles, so the mouth line stays visible across its
        // top. The nose follows last, over the muzzle.
        using (var tongue = Style.Capsule(new SKRect(116f, 186f, 140f, 222f)))
        {
            Style.SoftShape(canvas, tongue, new SKColor(0xFF, 0x7A, 0x94), outlineWidth: 4f, highlight: 0f);
        }

        Smile(canvas, new SKPoint(112f, 182f), 30f, 5f);
        Smile(canvas, new SKPoint(144f, 182f), 30f, 5f);
        using (var nose = Style.Ellipse(new SKRect(110f, 156f, 146f, 180f)))
        {
            Style.SoftShape(canvas, nose, new SKColor(0x3A, 0x26, 0x20), outlineWidth: 0f);
        }
    }

    private static void Bunny(SKCanvas canvas)
    {
        var fur = new SKColor(0xFF, 0xF6, 0xF8);
        var line = new SKColor(0xC0, 0x98, 0xA8);
        foreach (var (x, tilt) in new[] { (96f, -10f), (160f, 10f) })
        {
            // Built at the origin, tilted, then moved, as with the dog's ears. The tops lean
            // outwards, and the head, starting at y 104, covers the lower ends that reach to about
            // y 140.
            using var ear = Style.Capsule(new SKRect(-22f, -64f, 22f, 64f));
            using var placed = DecoPaint.Transformed(ear, SKMatrix.CreateTranslation(x, 76f).PreConcat(SKMatrix.CreateRotationDegrees(tilt)));
            Style.SoftShape(canvas, placed, fur, outline: line);
            using var inner = Style.Capsule(new SKRect(-10f, -50f, 10f, 50f));
            // The pink part needs the same x and tilt as the ear to stay parallel to its rim. Its
            // centre is 4 lower, so more fur shows at the tip.
            using var innerPlaced = DecoPaint.Transformed(inner, SKMatrix.CreateTranslation(x, 80f).PreConcat(SKMatrix.CreateRotationDegrees(tilt)));
            Style.Fill(canvas, innerPlaced, EarPink);
        }

        using (var head = Style.Ellipse(new SKRect(44f, 104f, 212f, 240f)))
        {
            Style.SoftShape(canvas, head, fur, shadow: true, outline: line);
        }

        Eyes(canvas, new SKPoint(96f, 164f), new SKPoint(160f, 164f), 13f);
        Blush(canvas, new SKPoint(76f, 196f), new SKPoint(180f, 196f), 16f);
        // White teeth on nearly white fur show only by their outline, hence the explicit line
        // colour. The mouth is drawn after them because its curves dip to about y 203, below the
        // teeth's top edge at 198.
        using (var teeth = Style.RoundedRect(new SKRect(116f, 198f, 140f, 216f), 4f))
        {
            Style.SoftShape(canvas, teeth, SKColors.White, outlineWidth: 3.5f, outline: line, highlight: 0f);
        }

        Style.Line(canvas, new SKPoint(128f, 199f), new SKPoint(128f, 215f), line, 2.5f);
        MouthW(canvas, new SKPoint(128f, 194f), 12f);
        using (var nose = Style.Ellipse(new SKRect(118f, 180f, 138f, 192f)))
        {
            Style.Fill(canvas, nose, new SKColor(0xFF, 0x7E, 0x9E));
        }
    }

    private static void Bear(SKCanvas canvas)
    {
        var fur = new SKColor(0xB8, 0x7E, 0x4E);
        // The ears are centred at x 58 and 198 and painted first, so the head circle covers their
        // inner lower parts.
        RoundEars(canvas, 58f, 76f, 34f, fur, new SKColor(0xE8, 0xBC, 0x8E));
        using (var head = Style.Circle(new SKPoint(128f, 148f), 88f))
        {
            Style.SoftShape(canvas, head, fur, shadow: true);
        }

        using (var muzzle = Style.Ellipse(new SKRect(86f, 156f, 170f, 214f)))
        {
            Style.SoftShape(canvas, muzzle, new SKColor(0xF0, 0xD0, 0xA8), outlineWidth: 0f, highlight: 0f);
        }

        Eyes(canvas, new SKPoint(96f, 132f), new SKPoint(160f, 132f), 13f);
        Blush(canvas, new SKPoint(70f, 168f), new SKPoint(186f, 168f), 14f);
        using (var nose = Style.Ellipse(new SKRect(112f, 164f, 144f, 186f)))
        {
            Style.SoftShape(canvas, nose, Ink, outlineWidth: 0f);
        }

        MouthW(canvas, new SKPoint(128f, 190f), 13f);
    }

    private static void Panda(SKCanvas canvas)
    {
        var black = new SKColor(0x3A, 0x36, 0x40);
        var line = new SKColor(0x7A, 0x74, 0x84);
        RoundEars(canvas, 56f, 72f, 34f, black, new SKColor(0x5A, 0x56, 0x62));
        using (var head = Style.Ellipse(new SKRect(36f, 64f, 220f, 232f)))
        {
            Style.SoftShape(canvas, head, SKColors.White, shadow: true, outline: line);
        }

        // The black patches round the eyes are the panda.
        foreach (var side in new[] { -1f, 1f })
        {
            using var patch = Style.Ellipse(new SKRect(-24f, -32f, 24f, 32f));
            // The tilt is mirrored by side, so the tops of the patches lean away from each other.
            using var placed = DecoPaint.Transformed(patch, SKMatrix.CreateTranslation(128f + (side * 40f), 142f).PreConcat(SKMatrix.CreateRotationDegrees(side * 35f)));
            Style.Fill(canvas, placed, black);
        }

        foreach (var side in new[] { -1f, 1f })
        {
            // The panda's eyes are built from dots here rather than by Eyes, because a black pupil
            // needs a white disc to show on the black patch. The pupil of 7 is shifted by less
            // than 2 inside a disc of 11, so a white ring remains all round.
            var eye = new SKPoint(128f + (side * 38f), 140f);
            Style.Dot(canvas, eye, 11f, SKColors.White);
            Style.Dot(canvas, new SKPoint(eye.X + (side * 1.5f), eye.Y + 1f), 7f, black);
            // This offset is not multiplied by side, so both glints sit at the upper left, as from
            // one light.
            Style.Dot(canvas, new SKPoint(eye.X - 2f, eye.Y - 3f), 2.6f, SKColors.White);
        }

        Blush(canvas, new SKPoint(70f, 186f), new SKPoint(186f, 186f), 15f);
        using (var nose = Style.Ellipse(new SKRect(114f, 168f, 142f, 186f)))
        {
            Style.Fill(canvas, nose, black);
        }

        MouthW(canvas, new SKPoint(128f, 190f), 12f, black);
    }

    private static void Fox(SKCanvas canvas)
    {
        var fur = new SKColor(0xFF, 0x8C, 0x3A);
        var tip = new SKColor(0x5A, 0x32, 0x22);
        foreach (var side in new[] { -1f, 1f })
        {
            SKPoint[] ear = [new(128f + (side * 20f), 86f), new(128f + (side * 92f), 18f), new(128f + (side * 98f), 120f)];
            Ear(canvas, ear, fur, new SKColor(0xFF, 0xF0, 0xE0));
            // The dark tip shares the corner at 92, 18 with the ear beneath and must be drawn
            // after it.
            using var tipPath = Style.RoundedPolygon([new(128f + (side * 80f), 30f), new(128f + (side * 92f), 18f), new(128f + (side * 94f), 48f)], 3f);
            Style.Fill(canvas, tipPath, tip);
        }

        // Kept until the end of the method, since the same path is filled, used as the clip for
        // the mask and outlined again.
        using var head = Style.SmoothClosed([new(128f, 72f), new(200f, 92f), new(228f, 152f), new(190f, 196f), new(128f, 226f), new(66f, 196f), new(28f, 152f), new(56f, 92f)]);
        Style.SoftShape(canvas, head, fur, shadow: true);

        // The white cheeks and chin make the fox mask.
        canvas.Save();
        // The cheek shape reaches past the head on purpose, to x 24 and 232 against 28 and 228, so
        // the clip makes the white end exactly at the head's edge.
        canvas.ClipPath(head, SKClipOperation.Intersect, antialias: true);
        using (var cheeks = Style.SmoothClosed([new(128f, 150f), new(176f, 140f), new(232f, 160f), new(190f, 210f), new(128f, 232f), new(66f, 210f), new(24f, 160f), new(80f, 140f)]))
        {
            Style.Fill(canvas, cheeks, new SKColor(0xFF, 0xF6, 0xEC));
        }

        canvas.Restore();
        // The cheeks have covered the inner half of the outline that came with the head, so it is
        // stroked again once the clip is lifted.
        Style.Stroke(canvas, head, Style.OutlineFor(fur), Line(200f));
        Eyes(canvas, new SKPoint(94f, 138f), new SKPoint(162f, 138f), 13f);
        using (var nose = Style.Ellipse(new SKRect(114f, 186f, 142f, 206f)))
        {
            Style.SoftShape(canvas, nose, Ink, outlineWidth: 0f);
        }

        Blush(canvas, new SKPoint(72f, 176f), new SKPoint(184f, 176f), 13f);
    }

    private static void Frog(SKCanvas canvas)
    {
        var skin = new SKColor(0x7C, 0xD4, 0x5A);
        foreach (var x in new[] { 78f, 178f })
        {
            using var bump = Style.Circle(new SKPoint(x, 96f), 42f);
            Style.SoftShape(canvas, bump, skin, shadow: true);
        }

        using (var head = Style.Ellipse(new SKRect(22f, 92f, 234f, 226f)))
        {
            Style.SoftShape(canvas, head, skin, shadow: true);
        }

        // The bumps' lower halves are hidden by the head; their eyes sit on top of both.
        foreach (var x in new[] { 78f, 178f })
        {
            using var white = Style.Circle(new SKPoint(x, 96f), 28f);
            Style.SoftShape(canvas, white, SKColors.White, outlineWidth: 4f, outline: Style.OutlineFor(skin), highlight: 0f);
            // Eyes takes two positions. Passing the same point for both keeps the drawing to this
            // bump, and the loop supplies the other eye. The shift of 2 is to the right on both
            // sides, so the frog looks one way.
            Eyes(canvas, new SKPoint(x + 2f, 100f), new SKPoint(x + 2f, 100f), 15f);
        }

        Style.Dot(canvas, new SKPoint(116f, 142f), 4f, Style.Darker(skin, 0.45f));
        Style.Dot(canvas, new SKPoint(140f, 142f), 4f, Style.Darker(skin, 0.45f));
        using (var b = new SKPathBuilder())
        {
            b.MoveTo(66f, 166f);
            // A quadratic curve goes only halfway to its control point, so the mouth's lowest
            // point is y 194, not 222.
            b.QuadTo(128f, 222f, 190f, 166f);
            using var mouth = b.Detach();
            Style.Stroke(canvas, mouth, Style.Darker(skin, 0.55f), 7f);
        }

        Blush(canvas, new SKPoint(52f, 178f), new SKPoint(204f, 178f), 16f);
    }

    private static void Owl(SKCanvas canvas)
    {
        var feathers = new SKColor(0xA0, 0x72, 0x4E);
        using var body = Style.SmoothClosed([new(128f, 60f), new(198f, 50f), new(214f, 140f), new(194f, 216f), new(128f, 238f), new(62f, 216f), new(42f, 140f), new(58f, 50f)]);
        Style.SoftShape(canvas, body, feathers, shadow: true);

        // Ear tufts.
        foreach (var side in new[] { -1f, 1f })
        {
            // The tufts come after the body, so their lower edges lie on top of the feathers.
            using var tuft = Style.RoundedPolygon([new(128f + (side * 40f), 64f), new(128f + (side * 82f), 18f), new(128f + (side * 86f), 74f)], 6f);
            Style.SoftShape(canvas, tuft, feathers);
        }

        using (var belly = Style.Ellipse(new SKRect(82f, 150f, 174f, 232f)))
        {
            Style.SoftShape(canvas, belly, new SKColor(0xF2, 0xD8, 0xB4), outlineWidth: 0f, highlight: 0f);
        }

        for (var row = 0; row < 3; row++)
        {
            for (var col = -1; col <= 1; col++)
            {
                // The middle row is shifted by 11, half the spacing of 22, so the feathers overlap
                // like roof tiles: x 106, 128, 150, then 117, 139, 161.
                var at = new SKPoint(128f + (col * 22f) + (row % 2 * 11f), 172f + (row * 18f));
                Smile(canvas, at, 16f, 3.5f, new SKColor(0xC8, 0x9A, 0x6E));
            }
        }

        // Big round eyes in pale discs: the owl's face.
        foreach (var side in new[] { -1f, 1f })
        {
            var c = new SKPoint(128f + (side * 40f), 112f);
            using var disc = Style.Circle(c, 38f);
            Style.SoftShape(canvas, disc, new SKColor(0xFF, 0xF2, 0xDC), outlineWidth: 5f, outline: Style.OutlineFor(feathers), highlight: 0f);
            Style.Dot(canvas, c, 24f, new SKColor(0xFF, 0xC8, 0x3A));
            // Disc, iris and pupil share one centre, so both arguments are the same point and the
            // loop makes the second eye.
            Eyes(canvas, c, c, 15f);
        }

        // The beak's upper corners are about 34 from the nearer eye centre, inside the discs'
        // radius of 38, so it must be painted after them.
        using (var beak = Style.RoundedPolygon([new(116f, 132f), new(140f, 132f), new(128f, 156f)], 4f))
        {
            Style.SoftShape(canvas, beak, new SKColor(0xFF, 0x9A, 0x2E), outlineWidth: 4f);
        }
    }

    /// <summary>
    /// Draws one pointed ear with a smaller copy of itself inside. Corners needs at least three
    /// points: fewer would throw on the index, and a fourth would shape the ear but not count
    /// towards the middle.
    /// </summary>
    private static void Ear(SKCanvas canvas, SKPoint[] corners, SKColor fur, SKColor inside)
    {
        using var ear = Style.RoundedPolygon(corners, 12f);
        Style.SoftShape(canvas, ear, fur, shadow: true, highlight: 0f);
        var mid = new SKPoint((corners[0].X + corners[1].X + corners[2].X) / 3f, (corners[0].Y + corners[1].Y + corners[2].Y) / 3f);
        // Scaling about the average of the corners keeps the inner ear inside the outer one. For
        // the cat's left ear the middle is 77.3, 76, and the tip at 62, 26 moves to about 68.9,
        // 48.5.
        using var inner = DecoPaint.Transformed(ear, SKMatrix.CreateScale(0.55f, 0.55f, mid.X, mid.Y));
        Style.Fill(canvas, inner, inside);
    }

    /// <summary>
    /// Inset is the distance of an ear's centre from either side of the picture, so one number
    /// places both: 58 gives x 58 and 198. With radius 34 the inner dot is about 17.7, set 3 lower.
    /// </summary>
    private static void RoundEars(SKCanvas canvas, float inset, float y, float radius, SKColor fur, SKColor inside)
    {
        foreach (var x in new[] { inset, 256f - inset })
        {
            using var ear = Style.Circle(new SKPoint(x, y), radius);
            Style.SoftShape(canvas, ear, fur, shadow: true, highlight: 0.3f);
            Style.Dot(canvas, new SKPoint(x, y + 3f), radius * 0.52f, inside);
        }
    }

    /// <summary>The little "w" mouth under a nose.</summary>
    private static void MouthW(SKCanvas canvas, SKPoint top, float size, SKColor? color = null)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(top.X - (size * 1.1f), top.Y + (size * 0.3f));
        // Each half is one curve with its control point midway between its ends, so the two dips
        // are mirror images. For size 14 at 128, 182 the mouth spans x 112.6 to 143.4 and its
        // middle peak is at y 184.8.
        b.QuadTo(top.X - (size * 0.55f), top.Y + (size * 1.2f), top.X, top.Y + (size * 0.2f));
        b.QuadTo(top.X + (size * 0.55f), top.Y + (size * 1.2f), top.X + (size * 1.1f), top.Y + (size * 0.3f));
        using var mouth = b.Detach();
        // A short stem joins the nose to the middle peak, where the two curves meet. A null colour
        // falls back to Ink for both strokes.
        Style.Line(canvas, top, new SKPoint(top.X, top.Y + (size * 0.2f)), color ?? Ink, 4.5f);
        Style.Stroke(canvas, mouth, color ?? Ink, 4.5f);
    }
}
