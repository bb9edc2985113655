/*
 * Paints three fantasy toppers onto the caller's canvas, in fixed coordinates laid out around x =
 * 128. Each drawing method works from back to front, so later shapes hide the joins of earlier
 * ones, and moving a call changes what shows. UnicornHorn and Unicorn share Horn, which clips the
 * canvas for its stripes and restores it before returning.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Decorations;

/// <summary>The unicorn horn topper, the dinosaur and the unicorn.</summary>
internal static partial class Stickers
{
    private static readonly SKColor HornGold = new(0xFF, 0xD2, 0x5A);

    private static void UnicornHorn(SKCanvas canvas)
    {
        // Ears either side of the horn, flowers round its foot: the classic unicorn cake topper.
        foreach (var side in new[] { -1f, 1f })
        {
            var root = new SKPoint(128f + (side * 56f), 206f);
            var tip = new SKPoint(128f + (side * 92f), 112f);
            using var ear = FruitParts.LeafPath(root, tip, 32f);
            Style.SoftShape(canvas, ear, SKColors.White, shadow: true, outline: new SKColor(0xC0, 0x98, 0xB0));
            // The pink lining follows the same axis but stops 15% short at both ends and is half
            // as wide, which leaves a white margin round it.
            using var inner = FruitParts.LeafPath(FruitParts.Lerp(root, tip, 0.15f), FruitParts.Lerp(root, tip, 0.85f), 16f);
            Style.Fill(canvas, inner, EarPink);
        }

        Horn(canvas, new SKPoint(128f, 14f), 210f, 36f);
        (float X, float Y, SKColor Color)[] flowers =
        [
            (82f, 222f, new SKColor(0xFF, 0x9A, 0xC8)), (128f, 232f, new SKColor(0xC8, 0xA6, 0xFF)), (174f, 222f, new SKColor(0x9A, 0xD0, 0xFF)),
            (104f, 206f, new SKColor(0xFF, 0xE0, 0x8A)), (152f, 206f, new SKColor(0xFF, 0xB8, 0xD8)),
        ];
        // Sorting by y paints the two back flowers at 206 first and the front one at 232 last; in
        // array order the back pair would land on top.
        foreach (var (x, y, color) in flowers.OrderBy(f => f.Y))
        {
            Creams.Rosette(canvas, new SKPoint(x, y), 24f, color, Style.Darker(color, 0.3f), (int)x);
        }

        FruitParts.Twinkles(canvas, (190f, 44f, 18f), (62f, 70f, 12f));
    }

    /// <summary>A spiral horn from <paramref name="tip"/> down to a base at <paramref name="foot"/>.</summary>
    private static void Horn(SKCanvas canvas, SKPoint tip, float foot, float halfWidth)
    {
        // Foot is a y coordinate, not a length, and has to lie below the tip: UnicornHorn passes
        // 14 and 210 for a height of 196, Unicorn 4 and 90 for a height of 86.
        using var horn = Style.RoundedPolygon([tip, new SKPoint(tip.X + halfWidth, foot), new SKPoint(tip.X - halfWidth, foot)], 10f);
        Style.SoftShape(canvas, horn, HornGold, shadow: true, outline: new SKColor(0xC0, 0x82, 0x1E));
        canvas.Save();
        canvas.ClipPath(horn, SKClipOperation.Intersect, antialias: true);
        var height = foot - tip.Y;
        // Running from 1 to 5 skips the tip and the foot. At a height of 196 the stripes sit about
        // 32.7 apart, the first at y 46.7. They are as wide as the base, so only the clip gives
        // them the horn's taper.
        for (var k = 1; k < 6; k++)
        {
            var y = tip.Y + (height * k / 6f);
            Style.Line(canvas, new SKPoint(tip.X - halfWidth, y + 12f), new SKPoint(tip.X + halfWidth, y - 10f), new SKColor(0xE0, 0x9A, 0x2A), 6f);
        }

        canvas.Restore();
        // The stripes have covered the inner half of the outline, so it is drawn again, and after
        // Restore because the clip would cut off its outer half.
        Style.Stroke(canvas, horn, new SKColor(0xC0, 0x82, 0x1E), Line(100f));
    }

    private static void Dinosaur(SKCanvas canvas)
    {
        var skin = new SKColor(0x7C, 0xD6, 0x7A);
        var spikes = new SKColor(0xFF, 0xA8, 0x4A);
        Style.GroundShadow(canvas, new SKPoint(128f, 232f), 200f, 20f);

        // Spikes first, so the body's outline runs over their feet.
        (float X, float Y, float A)[] plates = [(50f, 158f, -130f), (80f, 126f, -112f), (116f, 110f, -92f), (148f, 98f, -70f), (166f, 70f, -40f)];
        foreach (var (x, y, a) in plates)
        {
            var at = new SKPoint(x, y);
            // A triangle with base corners 18 either side of the point and an apex 34 out along
            // angle a, so changing a turns the whole spike.
            using var plate = Style.RoundedPolygon([FruitParts.At(at, 18f, a - 90f), FruitParts.At(at, 34f, a), FruitParts.At(at, 18f, a + 90f)], 5f);
            Style.SoftShape(canvas, plate, spikes, outlineWidth: 5f);
        }

        foreach (var x in new[] { 84f, 150f })
        {
            using var leg = Style.RoundedRect(new SKRect(x - 17f, 178f, x + 17f, 230f), 12f);
            Style.SoftShape(canvas, leg, Style.Darker(skin, 0.08f), outlineWidth: 6f, highlight: 0f);
        }

        using var b = new SKPathBuilder();
        // The outline runs from the tail tip along the back, over the head and down the chest to
        // the belly. Each curve starts where the last one ended, so moving an end point reshapes
        // two curves, and the last one has to return to (14, 196).
        b.MoveTo(14f, 196f);
        b.CubicTo(40f, 180f, 50f, 120f, 110f, 112f);
        b.CubicTo(150f, 106f, 160f, 90f, 168f, 60f);
        b.CubicTo(176f, 30f, 236f, 30f, 242f, 62f);
        b.CubicTo(246f, 86f, 220f, 96f, 200f, 96f);
        b.CubicTo(194f, 130f, 200f, 200f, 150f, 206f);
        b.CubicTo(110f, 212f, 50f, 208f, 14f, 196f);
        b.Close();
        using var body = b.Detach();
        Style.SoftShape(canvas, body, skin, shadow: true);
        using (var belly = Style.Ellipse(new SKRect(96f, 150f, 178f, 200f)))
        {
            Style.Fill(canvas, belly, new SKColor(0xE6, 0xF6, 0xB4));
        }

        // The head is in profile, so both eyes share one point and show as one.
        Eyes(canvas, new SKPoint(206f, 58f), new SKPoint(206f, 58f), 9f);
        Smile(canvas, new SKPoint(218f, 76f), 26f, 4.5f);
        DecoPaint.Glow(canvas, new SKPoint(190f, 78f), 10f, 6f, Cheek, 3f);
        foreach (var (x, y) in new[] { (60f, 170f), (124f, 132f), (140f, 170f) })
        {
            Style.Dot(canvas, new SKPoint(x, y), 7f, Style.Darker(skin, 0.12f));
        }
    }

    private static void Unicorn(SKCanvas canvas)
    {
        var line = new SKColor(0xB8, 0x94, 0xB8);
        SKColor[] mane = [new(0xFF, 0x8F, 0xC8), new(0xC8, 0xA0, 0xFF), new(0x8E, 0xC8, 0xFF), new(0xFF, 0xD8, 0x6A), new(0x9F, 0xE2, 0xBF)];

        foreach (var side in new[] { -1f, 1f })
        {
            var root = new SKPoint(128f + (side * 42f), 100f);
            var tip = new SKPoint(128f + (side * 74f), 40f);
            using var ear = FruitParts.LeafPath(root, tip, 22f);
            Style.SoftShape(canvas, ear, SKColors.White, shadow: true, outline: line);
            using var inner = FruitParts.LeafPath(FruitParts.Lerp(root, tip, 0.2f), FruitParts.Lerp(root, tip, 0.85f), 10f);
            Style.Fill(canvas, inner, EarPink);
        }

        // Curls of a rainbow mane fall down both sides behind the head.
        (float X, float Y, float R)[] curls = [(60f, 140f, 30f), (52f, 184f, 28f), (66f, 224f, 24f), (196f, 140f, 28f), (204f, 184f, 26f)];
        for (var i = 0; i < curls.Length; i++)
        {
            using var curl = Style.Cloud(new SKPoint(curls[i].X, curls[i].Y), curls[i].R, 6, 0.2f, i * 25f);
            // The index (i + 2) % 5 gives 2, 3, 4, 0, 1, so each side curl gets its own colour,
            // and the remainder would keep a longer curl list inside the array.
            Style.SoftShape(canvas, curl, mane[(i + 2) % mane.Length], shadow: true, outlineWidth: 6f);
        }

        // The points form mirrored pairs about x = 128, such as 186 and 70; change both of a pair
        // to keep the face even.
        using var head = Style.SmoothClosed([new(128f, 82f), new(186f, 104f), new(196f, 170f), new(180f, 232f), new(128f, 246f), new(76f, 232f), new(60f, 170f), new(70f, 104f)]);
        Style.SoftShape(canvas, head, SKColors.White, shadow: true, outline: line);
        using (var snout = Style.Ellipse(new SKRect(88f, 186f, 168f, 240f)))
        {
            Style.SoftShape(canvas, snout, new SKColor(0xFF, 0xDC, 0xE8), outlineWidth: 0f, highlight: 0.3f);
        }

        Style.Dot(canvas, new SKPoint(112f, 214f), 5f, new SKColor(0xD8, 0x8A, 0xA8));
        Style.Dot(canvas, new SKPoint(144f, 214f), 5f, new SKColor(0xD8, 0x8A, 0xA8));

        // Closed eyes with long lashes, the sleepy unicorn look.
        foreach (var side in new[] { -1f, 1f })
        {
            var eye = new SKPoint(128f + (side * 34f), 152f);
            using var b = new SKPathBuilder();
            // Skia's angles grow clockwise from the right, so 160 degrees from 10 trace the lower
            // side of the box and the lid sags like a shut eye.
            b.AddArc(new SKRect(eye.X - 16f, eye.Y - 12f, eye.X + 16f, eye.Y + 10f), 10f, 160f);
            using var lid = b.Detach();
            Style.Stroke(canvas, lid, Ink, 5f);
            for (var k = 0; k < 3; k++)
            {
                var from = FruitParts.At(eye, 13f, 60f + (k * 30f));
                Style.Line(canvas, from, FruitParts.At(eye, 22f, 55f + (k * 32f)), Ink, 3.5f);
            }
        }

        Blush(canvas, new SKPoint(86f, 182f), new SKPoint(170f, 182f), 13f);

        // Forelock curls across the top of the head, then the golden horn.
        (float X, float Y, float R)[] forelock = [(92f, 100f, 24f), (118f, 90f, 22f), (150f, 94f, 20f)];
        for (var i = 0; i < forelock.Length; i++)
        {
            using var curl = Style.Cloud(new SKPoint(forelock[i].X, forelock[i].Y), forelock[i].R, 6, 0.2f, i * 30f);
            // No remainder is taken here, so the forelock must not have more curls than the mane
            // has colours.
            Style.SoftShape(canvas, curl, mane[i], outlineWidth: 6f);
        }

        Horn(canvas, new SKPoint(136f, 4f), 90f, 20f);
        FruitParts.Twinkles(canvas, (212f, 40f, 18f), (222f, 150f, 12f), (40f, 60f, 12f));
    }
}
