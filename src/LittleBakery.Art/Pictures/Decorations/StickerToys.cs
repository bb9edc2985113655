/*
 * Paints the toy and party toppers, one method per picture, from back to front on the caller's
 * canvas. Tilted parts share one pattern: the shape is built around the origin, then moved by a
 * translation with a rotation concatenated in front, so it turns about its own origin before it
 * travels. Striped or rainbow parts are filled under a clip and get their outline again after
 * Restore. Bow is the shared piece, scaled by a single size, that finishes the balloons, the gift
 * and the lollipop.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Decorations;

/// <summary>Hearts, a daisy, butterflies, balloons, a gift, a crown, music notes, a wand and a lollipop.</summary>
internal static partial class Stickers
{
    private static void Heart(SKCanvas canvas, SKColor color)
    {
        using var heart = Style.Heart(new SKRect(24f, 40f, 232f, 226f));
        Style.SoftShape(canvas, heart, color, shadow: true);
        // The shine, a tilted glow with a dot below it, has fixed coordinates on the upper left
        // lobe, so it has to be moved by hand if the heart's box changes.
        DecoPaint.Glow(canvas, new SKPoint(76f, 86f), 22f, 12f, SKColors.White.WithAlpha(200), 3f, -40f);
        Style.Dot(canvas, new SKPoint(58f, 112f), 6f, SKColors.White.WithAlpha(200));
    }

    private static void Daisy(SKCanvas canvas)
    {
        var c = new SKPoint(128f, 128f);
        var petalLine = new SKColor(0xC8, 0xA8, 0xB8);
        for (var i = 0; i < 12; i++)
        {
            // The petal stands above the origin, from 40 to 108 away, so that turning it swings it
            // round the flower's middle. Its inner 8 units end up under the centre disc of radius
            // 48.
            using var petal = Style.Capsule(new SKRect(-20f, -108f, 20f, -40f));
            // The rotation acts first, then the move to the centre. The other way round, the
            // petals would circle the canvas origin.
            using var placed = DecoPaint.Transformed(petal, SKMatrix.CreateTranslation(c.X, c.Y).PreConcat(SKMatrix.CreateRotationDegrees(i * 30f)));
            // Petals are 40 wide but only about 25 apart near the middle, so neighbours overlap;
            // every second one casts a shadow.
            Style.SoftShape(canvas, placed, SKColors.White, shadow: i % 2 == 0, outline: petalLine, outlineWidth: 6f, highlight: 0.3f);
        }

        using var middle = Style.Circle(c, 48f);
        Style.SoftShape(canvas, middle, new SKColor(0xFF, 0xCC, 0x2E), outline: new SKColor(0xD8, 0x8A, 0x1E));
        CuteFace(canvas, new SKPoint(128f, 134f), 62f);
    }

    /// <summary>
    /// Both variants share the same shapes. The rainbow flag swaps the colours, washes the upper
    /// wings with the bands and adds twinkles.
    /// </summary>
    private static void Butterfly(SKCanvas canvas, bool rainbow)
    {
        var c = new SKPoint(128f, 130f);
        var upper = rainbow ? new SKColor(0xFF, 0x7E, 0xB8) : new SKColor(0x5E, 0xB0, 0xFF);
        var lower = rainbow ? new SKColor(0x8E, 0xC8, 0xFF) : new SKColor(0xFF, 0xA8, 0xD0);
        var line = rainbow ? new SKColor(0xB0, 0x6A, 0x10) : Style.Darker(upper, 0.4f);
        foreach (var side in new[] { -1f, 1f })
        {
            using var top = Style.Ellipse(new SKRect(-50f, -40f, 50f, 40f));
            // Multiplying both the offset and the angle by side makes the wings mirror images: the
            // right one turns by -30 degrees and the left by 30, which lifts both outer ends.
            using var topPlaced = DecoPaint.Transformed(top, SKMatrix.CreateTranslation(c.X + (side * 58f), c.Y - 38f).PreConcat(SKMatrix.CreateRotationDegrees(side * -30f)));
            using var bottom = Style.Ellipse(new SKRect(-36f, -30f, 36f, 30f));
            using var bottomPlaced = DecoPaint.Transformed(bottom, SKMatrix.CreateTranslation(c.X + (side * 46f), c.Y + 42f).PreConcat(SKMatrix.CreateRotationDegrees(side * 30f)));
            // The lower wing goes first so that the upper one overlaps it.
            Style.SoftShape(canvas, bottomPlaced, lower, shadow: true, outline: line);
            Style.SoftShape(canvas, topPlaced, upper, shadow: true, outline: line);
            if (rainbow)
            {
                // Each wing washed with every colour, the treat of the set.
                canvas.Save();
                canvas.ClipPath(topPlaced, SKClipOperation.Intersect, antialias: true);
                for (var k = 0; k < RainbowBands.Length; k++)
                {
                    // The bands step outward by 16 and up by 6: on the right wing the first is
                    // centred at (148, 90) and the second at (164, 84). They are larger than the
                    // wing, and the clip trims them.
                    DecoPaint.Glow(canvas, new SKPoint(c.X + (side * (20f + (k * 16f))), c.Y - 40f - (k * 6f)), 14f, 50f, RainbowBands[k].WithAlpha(200), 6f, side * 20f);
                }

                canvas.Restore();
                // The wash has covered the inner half of the wing's outline, so it is stroked
                // again without the clip.
                Style.Stroke(canvas, topPlaced, line, 7f);
            }

            Style.Dot(canvas, new SKPoint(c.X + (side * 66f), c.Y - 44f), 13f, SKColors.White.WithAlpha(220));
            Style.Dot(canvas, new SKPoint(c.X + (side * 50f), c.Y + 44f), 9f, rainbow ? new SKColor(0xFF, 0xE8, 0x6A) : new SKColor(0xFF, 0xE0, 0x6A));
            // The feeler starts at y 74, inside the body's box that begins at y 64, so the body
            // drawn after the loop hides its root.
            Style.Line(canvas, new SKPoint(c.X + (side * 6f), c.Y - 56f), new SKPoint(c.X + (side * 34f), c.Y - 104f), Ink, 5f);
            Style.Dot(canvas, new SKPoint(c.X + (side * 36f), c.Y - 108f), 8f, Ink);
        }

        // Comes after both wings because their inner ends reach to about 10 from the centre line
        // and the body, 14 wide on each side, covers them.
        using var body = Style.Capsule(new SKRect(c.X - 14f, c.Y - 66f, c.X + 14f, c.Y + 76f));
        Style.SoftShape(canvas, body, new SKColor(0x6A, 0x4A, 0x7A), highlight: 0.5f);
        Eyes(canvas, new SKPoint(c.X - 6f, c.Y - 44f), new SKPoint(c.X + 6f, c.Y - 44f), 4.5f, SKColors.White);
        if (rainbow)
        {
            FruitParts.Twinkles(canvas, (30f, 40f, 18f), (226f, 214f, 16f), (224f, 44f, 12f), (36f, 210f, 12f));
        }
    }

    private static void Balloons(SKCanvas canvas)
    {
        (SKPoint Center, SKColor Color)[] balloons =
        [
            (new SKPoint(74f, 82f), new SKColor(0xFF, 0xD0, 0x3A)),
            (new SKPoint(182f, 86f), new SKColor(0x5E, 0xB4, 0xFF)),
            (new SKPoint(128f, 66f), new SKColor(0xFF, 0x5C, 0x7A)),
        ];
        var knot = new SKPoint(128f, 226f);
        // All threads are drawn before any balloon, so no thread crosses the front of a
        // neighbouring balloon.
        foreach (var (center, color) in balloons)
        {
            using var b = new SKPathBuilder();
            b.MoveTo(center.X, center.Y + 60f);
            // The curve bends through a point 10 to the right of the balloon's centre, halfway
            // down to the knot. For the balloon at (74, 82) it runs from (74, 142) by way of (84,
            // 154) to (128, 226).
            b.QuadTo(center.X + 10f, (center.Y + knot.Y) / 2f, knot.X, knot.Y);
            using var thread = b.Detach();
            Style.Stroke(canvas, thread, new SKColor(0x9A, 0x84, 0x7A), 3.5f);
        }

        foreach (var (center, color) in balloons)
        {
            using var balloon = Style.Ellipse(new SKRect(center.X - 46f, center.Y - 56f, center.X + 46f, center.Y + 56f));
            using var tie = Style.RoundedPolygon([new(center.X, center.Y + 52f), new(center.X + 10f, center.Y + 68f), new(center.X - 10f, center.Y + 68f)], 3f);
            // The tie starts 52 below the centre and the balloon ends at 56, so painting the
            // balloon second hides the tie's tip.
            Style.SoftShape(canvas, tie, color, outlineWidth: 4f, highlight: 0f);
            Style.SoftShape(canvas, balloon, color, shadow: true);
            DecoPaint.Glow(canvas, new SKPoint(center.X - 18f, center.Y - 26f), 9f, 16f, SKColors.White.WithAlpha(200), 2f, 25f);
        }

        // Drawn last to cover the point where the three threads meet.
        Bow(canvas, knot, 18f, new SKColor(0xFF, 0x8F, 0xB4));
    }

    private static void Gift(SKCanvas canvas)
    {
        var box = new SKColor(0xFF, 0x8F, 0xB8);
        var ribbon = new SKColor(0xFF, 0xD6, 0x3A);
        using (var bodyPath = Style.RoundedRect(new SKRect(50f, 118f, 206f, 232f), 10f))
        {
            Style.SoftShape(canvas, bodyPath, box, shadow: true);
        }

        using (var band = Style.RoundedRect(new SKRect(114f, 118f, 142f, 232f), 2f))
        {
            Style.SoftShape(canvas, band, ribbon, outlineWidth: 4f, highlight: 0f);
        }

        using (var lid = Style.RoundedRect(new SKRect(38f, 92f, 218f, 128f), 10f))
        {
            // The lid is lighter than the box, but its outline is taken from the box colour so
            // that both edges match.
            Style.SoftShape(canvas, lid, Style.Lighter(box, 0.15f), shadow: true, outline: Style.OutlineFor(box));
        }

        using (var lidBand = Style.RoundedRect(new SKRect(112f, 92f, 144f, 128f), 2f))
        {
            Style.SoftShape(canvas, lidBand, ribbon, outlineWidth: 4f, highlight: 0f);
        }

        // Polka dots on the paper.
        foreach (var (x, y) in new[] { (76f, 150f), (180f, 150f), (86f, 202f), (172f, 204f), (70f, 108f), (186f, 108f) })
        {
            // Four dots lie on the box and the last two, at y 108, on the lid, which is why they
            // wait until both are painted. Their x values keep clear of the ribbon between 112 and
            // 144.
            Style.Dot(canvas, new SKPoint(x, y), 7f, SKColors.White.WithAlpha(200));
        }

        Bow(canvas, new SKPoint(128f, 88f), 38f, ribbon);
        FruitParts.Twinkles(canvas, (222f, 56f, 18f), (30f, 70f, 12f));
    }

    /// <summary>A ribbon bow: two loops, two tails and a knot.</summary>
    internal static void Bow(SKCanvas canvas, SKPoint knot, float size, SKColor color)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            // Every offset is a multiple of size. At size 38 the tail's lower corners are 26.6
            // across and 41.8 down, and 9.5 across and 43.7 down.
            using var tail = Style.RoundedPolygon([knot, new(knot.X + (side * size * 0.7f), knot.Y + (size * 1.1f)), new(knot.X + (side * size * 0.25f), knot.Y + (size * 1.15f))], size * 0.1f);
            // The outline scales with the bow but is never thinner than 3: size 38 gives 4.56,
            // while size 18 would give 2.16 and is raised to 3.
            Style.SoftShape(canvas, tail, Style.Darker(color, 0.08f), outlineWidth: Math.Max(3f, size * 0.12f), highlight: 0f);
        }

        // A second loop rather than one shared with the tails, so that neither tail can lie over a
        // loop.
        foreach (var side in new[] { -1f, 1f })
        {
            using var loop = Style.Ellipse(new SKRect(-size * 0.55f, -size * 0.38f, size * 0.55f, size * 0.38f));
            // The offset of 0.55 times size equals the loop's half length, so the inner ends of
            // both loops meet near the knot, where the middle circle covers the join.
            using var placed = DecoPaint.Transformed(loop, SKMatrix.CreateTranslation(knot.X + (side * size * 0.55f), knot.Y - (size * 0.12f)).PreConcat(SKMatrix.CreateRotationDegrees(side * -18f)));
            Style.SoftShape(canvas, placed, color, outlineWidth: Math.Max(3f, size * 0.12f), highlight: 0.5f);
        }

        using var middle = Style.Circle(knot, size * 0.24f);
        Style.SoftShape(canvas, middle, Style.Darker(color, 0.1f), outlineWidth: Math.Max(3f, size * 0.1f), highlight: 0f);
    }

    private static void Crown(SKCanvas canvas)
    {
        var gold = Style.CoinGold;
        SKPoint[] outline =
        [
            new(40f, 210f), new(30f, 90f), new(82f, 140f), new(128f, 64f), new(174f, 140f), new(226f, 90f), new(216f, 210f),
        ];
        // The points mirror about x = 128, as 82 and 174 do; shift both of a pair to keep the
        // crown even.
        using var crown = Style.RoundedPolygon(outline, 10f);
        Style.SoftShape(canvas, crown, gold, shadow: true, outline: new SKColor(0xB0, 0x6A, 0x10));
        // The balls sit 6 to 8 above the outline's peaks, and they cover the corners that the
        // polygon rounds off.
        foreach (var tip in new[] { new SKPoint(30f, 84f), new SKPoint(128f, 56f), new SKPoint(226f, 84f) })
        {
            DecoPaint.Ball(canvas, tip, 14f, new SKColor(0xFF, 0xF0, 0xA0), 4f, new SKColor(0xB0, 0x6A, 0x10));
        }

        using (var band = Style.RoundedRect(new SKRect(38f, 176f, 218f, 214f), 8f))
        {
            Style.SoftShape(canvas, band, Style.Darker(gold, 0.08f), outline: new SKColor(0xB0, 0x6A, 0x10), outlineWidth: 6f, highlight: 0f);
        }

        (float X, SKColor Color)[] gems = [(80f, new SKColor(0xFF, 0x4A, 0x6A)), (128f, new SKColor(0x4E, 0xA8, 0xFF)), (176f, new SKColor(0x5C, 0xCB, 0x6E))];
        foreach (var (x, color) in gems)
        {
            // All gems share y 195, the middle of the band that runs from 176 to 214.
            DecoPaint.Ball(canvas, new SKPoint(x, 195f), 12f, color, 4f);
        }

        FruitParts.Twinkles(canvas, (190f, 118f, 16f), (66f, 126f, 12f), (128f, 20f, 14f));
    }

    private static void MusicNotes(SKCanvas canvas)
    {
        var color = new SKColor(0xA0, 0x6E, 0xFF);
        var line = Style.Darker(color, 0.4f);

        // Two notes joined by a beam.
        using var beam = Style.RoundedPolygon([new(92f, 44f), new(210f, 22f), new(210f, 58f), new(92f, 80f)], 6f);
        Style.SoftShape(canvas, beam, color, shadow: true, outline: line);
        foreach (var (x, y) in new[] { (92f, 190f), (210f, 168f) })
        {
            // The second note is 22 higher than the first, the same rise as the beam, so one stem
            // length of 150 fits both. At x = 92 the stem spans 80 to 96 and reaches from y 40,
            // behind the beam's lower edge, to 190.
            using var stem = Style.RoundedRect(new SKRect(x - 12f, y - 150f, x + 4f, y), 4f);
            Style.SoftShape(canvas, stem, color, outline: line, highlight: 0f);
            using var head = Style.Ellipse(new SKRect(-40f, -28f, 40f, 28f));
            // The head is centred 34 to the left of the note's x, and its tilted right end still
            // reaches the foot of the stem.
            using var placed = DecoPaint.Transformed(head, SKMatrix.CreateTranslation(x - 34f, y + 4f).PreConcat(SKMatrix.CreateRotationDegrees(-22f)));
            Style.SoftShape(canvas, placed, color, shadow: true, outline: line);
        }

        FruitParts.Twinkles(canvas, (44f, 60f, 16f), (230f, 226f, 12f));
    }

    private static void MagicWand(SKCanvas canvas)
    {
        var stick = new SKColor(0xFF, 0xF4, 0xFA);
        // The stick hangs down from the origin, so the rotation turns it about its top end, and
        // the translation then puts that end at (146, 104).
        using (var wand = Style.Capsule(new SKRect(-11f, 0f, 11f, 150f)))
        using (var placed = DecoPaint.Transformed(wand, SKMatrix.CreateTranslation(146f, 104f).PreConcat(SKMatrix.CreateRotationDegrees(34f))))
        {
            Style.SoftShape(canvas, placed, stick, shadow: true, outline: new SKColor(0xC8, 0x86, 0xB0));
            canvas.Save();
            canvas.ClipPath(placed, SKClipOperation.Intersect, antialias: true);
            for (var k = 0; k < 7; k++)
            {
                // The second point is where the stick's far end lands: 150 long at 34 degrees from
                // (146, 104) gives about (62, 228). Change the length, angle or position and this
                // must follow. Adding 0.5 centres each stripe in its seventh of the stick, the
                // first at about (140, 113).
                var at = FruitParts.Lerp(new SKPoint(146f, 104f), new SKPoint(62f, 228f), (k + 0.5f) / 7f);
                // The stripes are 32 across and the stick only 22, so the clip is what gives them
                // neat ends.
                Style.Line(canvas, at + new SKPoint(-16f, -6f), at + new SKPoint(16f, 6f), new SKColor(0xFF, 0x8F, 0xC8), 8f);
            }

            canvas.Restore();
            Style.Stroke(canvas, placed, new SKColor(0xC8, 0x86, 0xB0), Line(150f) * 0.8f);
        }

        var star = new SKPoint(158f, 86f);
        // The glow goes over the stick but under the star, whose body then covers the stick's top
        // end.
        DecoPaint.Glow(canvas, star, 70f, 70f, new SKColor(0xFF, 0xF0, 0x90, 130), 16f);
        using (var top = Style.Star(star, 66f, 5, 0.5f, 10f, 10f))
        {
            Style.SoftShape(canvas, top, Style.StarYellow, shadow: true, outline: Style.Darker(Style.WarningAmber, 0.25f));
        }

        CuteFace(canvas, new SKPoint(159f, 94f), 60f);
        FruitParts.Twinkles(canvas, (60f, 64f, 20f), (222f, 170f, 16f), (92f, 140f, 12f), (224f, 28f, 12f), (40f, 130f, 9f));
    }

    private static void WingedHeart(SKCanvas canvas)
    {
        var wing = SKColors.White;
        var wingLine = new SKColor(0xB8, 0x9A, 0xC8);
        foreach (var side in new[] { -1f, 1f })
        {
            // Three feathers per wing, longest at the top.
            for (var k = 2; k >= 0; k--)
            {
                // Counting k down paints the lowest, shortest feather first and the top one last.
                // On the right, k = 2 runs from (168, 140) to (220, 134) and k = 0 from (168, 104)
                // to (252, 66).
                var root = new SKPoint(128f + (side * 40f), 104f + (k * 18f));
                var tip = new SKPoint(128f + (side * (124f - (k * 16f))), 66f + (k * 34f));
                using var feather = FruitParts.LeafPath(root, tip, 22f - (k * 2f));
                // Only the top feather casts a shadow, which falls on the two already painted
                // below it.
                Style.SoftShape(canvas, feather, wing, shadow: k == 0, outline: wingLine, outlineWidth: 6f, highlight: 0.3f);
            }
        }

        // Comes after the wings so that it hides the feather roots, 40 either side of the centre.
        using var heart = Style.Heart(new SKRect(62f, 70f, 194f, 200f));
        Style.SoftShape(canvas, heart, new SKColor(0xFF, 0x4E, 0x80), shadow: true, outline: new SKColor(0xB8, 0x6A, 0x10));
        using (var inner = Style.Heart(new SKRect(78f, 86f, 178f, 182f)))
        {
            Style.Stroke(canvas, inner, new SKColor(0xFF, 0xD0, 0x60, 200), 5f);
        }

        DecoPaint.Glow(canvas, new SKPoint(100f, 104f), 14f, 8f, SKColors.White.WithAlpha(210), 2f, -40f);
        FruitParts.Twinkles(canvas, (128f, 36f, 18f), (40f, 196f, 14f), (218f, 196f, 14f));
    }

    private static void Lollipop(SKCanvas canvas)
    {
        var c = new SKPoint(128f, 100f);
        using (var stick = Style.RoundedRect(new SKRect(119f, 150f, 137f, 244f), 8f))
        {
            Style.SoftShape(canvas, stick, new SKColor(0xFF, 0xF6, 0xEA), shadow: true, outline: new SKColor(0xC8, 0xAC, 0x90));
        }

        using var disc = Style.Circle(c, 86f);
        // The outline is left out here because the swirl would paint over it; it is stroked after
        // the clip is lifted.
        Style.SoftShape(canvas, disc, new SKColor(0xFF, 0x8F, 0xB8), shadow: true, outlineWidth: 0f, highlight: 0f);
        canvas.Save();
        canvas.ClipPath(disc, SKClipOperation.Intersect, antialias: true);

        // A rainbow swirl from the middle out.
        for (var band = 0; band < RainbowBands.Length; band++)
        {
            using var b = new SKPathBuilder();
            // The 91 points turn about 12.8 degrees at a time, close enough for straight segments
            // to pass as a curve.
            for (var k = 0; k <= 90; k++)
            {
                var t = k / 90f;
                // Each arm winds 3.2 turns, and each band starts 60 degrees after the one before.
                // One turn adds 30 to the radius, so neighbouring bands are about 5 apart along
                // it.
                var angle = (t * 3.2f * 2f * MathF.PI) + (band * MathF.PI / 3f);
                // The radius grows to 96, beyond the disc's 86, so the arms run off the edge and
                // the clip ends them cleanly at the rim.
                var r = t * 96f;
                var p = new SKPoint(c.X + (MathF.Cos(angle) * r), c.Y + (MathF.Sin(angle) * r));
                if (k == 0)
                {
                    b.MoveTo(p);
                }
                else
                {
                    b.LineTo(p);
                }
            }

            using var swirl = b.Detach();
            // At 15 wide these strokes overlap their neighbours, so the order of RainbowBands
            // decides which colours stay on top.
            Style.Stroke(canvas, swirl, RainbowBands[band], 15f);
        }

        canvas.Restore();
        Style.Stroke(canvas, disc, new SKColor(0xB0, 0x4A, 0x8A), Line(172f));
        DecoPaint.Glow(canvas, new SKPoint(92f, 60f), 24f, 12f, SKColors.White.WithAlpha(170), 4f, -35f);
        // Tied on the stick just below the disc, whose lower edge is at y 186.
        Bow(canvas, new SKPoint(128f, 190f), 26f, new SKColor(0x5E, 0xB4, 0xFF));
        FruitParts.Twinkles(canvas, (222f, 40f, 16f), (34f, 170f, 12f));
    }
}
