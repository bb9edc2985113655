/*
 * Paints the sky toppers, each method drawing one picture from back to front on the caller's
 * canvas. Where a shape needs a hole or a bite, it is cut with a path operation that throws when
 * no result comes back. Clips, shifts and rotations are wrapped in Save and Restore pairs, so
 * every early change has to be undone before the parts that should not feel it, such as the
 * twinkles. CloudShape supplies the outline both for the cloud and for the puffs at the rainbow's
 * feet.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Decorations;

/// <summary>Stars, the sun, a cloud, a rainbow, the moon, a snowflake, a planet and a rocket.</summary>
internal static partial class Stickers
{
    private static readonly SKColor SkyLine = new(0x7E, 0xAC, 0xE0);

    private static void SmileyStar(SKCanvas canvas, SKColor color, bool golden)
    {
        var c = new SKPoint(128f, 136f);
        if (golden)
        {
            DecoPaint.Glow(canvas, c, 118f, 118f, new SKColor(0xFF, 0xE6, 0x80, 120), 20f);
        }

        using var star = Style.Star(c, 114f, 5, 0.54f, 16f);
        // Only the fill follows the color argument. The outline is a fixed brown when golden and a
        // darkened amber otherwise, so a star in a new colour keeps an amber edge.
        Style.SoftShape(canvas, star, color, shadow: true, outline: golden ? new SKColor(0xB0, 0x6A, 0x10) : Style.Darker(Style.WarningAmber, 0.25f));
        if (golden)
        {
            // A polished rim: a bright inner star line and a hard shine.
            using var inner = Style.Star(c, 90f, 5, 0.54f, 12f);
            // Same centre, point count and 0.54 ratio as the star itself, with radius 90 instead
            // of 114, so the line runs parallel to the edge.
            Style.Stroke(canvas, inner, new SKColor(0xFF, 0xF0, 0xA8, 200), 6f);
        }

        CuteFace(canvas, new SKPoint(128f, 148f), 104f);
        if (golden)
        {
            FruitParts.Twinkles(canvas, (206f, 40f, 24f), (36f, 206f, 18f), (218f, 200f, 14f), (48f, 60f, 12f));
        }
    }

    private static void Sun(SKCanvas canvas)
    {
        var c = new SKPoint(128f, 128f);
        var rays = new SKColor(0xFF, 0xA8, 0x2E);
        for (var i = 0; i < 12; i++)
        {
            var angle = i * 30f;
            // Twelve rays at 30 degree steps fill the circle. Each is 22 degrees wide at its base,
            // leaving 8 degrees between neighbours, and starts at radius 72 so that the disc of
            // radius 80, drawn later, hides its foot.
            using var ray = Style.RoundedPolygon([FruitParts.At(c, 72f, angle - 11f), FruitParts.At(c, 120f, angle), FruitParts.At(c, 72f, angle + 11f)], 6f);
            Style.SoftShape(canvas, ray, rays, shadow: true, highlight: 0f);
        }

        using (var disc = Style.Circle(c, 80f))
        {
            Style.SoftShape(canvas, disc, new SKColor(0xFF, 0xD8, 0x3A), shadow: true, outline: Style.Darker(rays, 0.25f));
        }

        CuteFace(canvas, new SKPoint(128f, 134f), 110f);
    }

    /// <summary>
    /// Fits a cloud to a box by joining a capsule over the lower 55% with three round puffs. The
    /// caller owns the returned path and disposes it.
    /// </summary>
    internal static SKPath CloudShape(SKRect box)
    {
        SKPoint P(float x, float y) => new(box.Left + (x * box.Width), box.Top + (y * box.Height));
        var w = box.Width;
        // Puff radii come from the width alone, so they stay round but can leave a flat box. At
        // 216 by 168 the middle puff tops out about 4 below the box's upper edge; at 100 by 66 it
        // rises about 2 above it.
        return Style.Union(
            Style.Capsule(new SKRect(box.Left, box.Top + (box.Height * 0.45f), box.Right, box.Bottom)),
            Style.Circle(P(0.3f, 0.48f), w * 0.2f),
            Style.Circle(P(0.58f, 0.36f), w * 0.26f),
            Style.Circle(P(0.8f, 0.56f), w * 0.16f));
    }

    private static void Cloud(SKCanvas canvas)
    {
        using var cloud = CloudShape(new SKRect(20f, 44f, 236f, 212f));
        Style.SoftShape(canvas, cloud, SKColors.White, shadow: true, outline: SkyLine);
        CuteFace(canvas, new SKPoint(128f, 156f), 100f);
    }

    private static void Rainbow(SKCanvas canvas)
    {
        var c = new SKPoint(128f, 196f);
        Style.GroundShadow(canvas, new SKPoint(128f, 206f), 220f, 24f);
        using (var whole = FruitParts.Sector(c, 32f, 112f, 180f, 180f, 4f))
        {
            // One shadow is cast for the whole arch, because shadows cast band by band would fall
            // on the neighbouring bands.
            Style.DropShadow(canvas, whole, 100f);
        }

        for (var band = 0; band < RainbowBands.Length; band++)
        {
            // Each band is 13.5 wide, starting from radius 112. Six bands end at 31, the inner
            // radius of the outline drawn below, so a different number of bands needs a new width.
            var outer = 112f - (band * 13.5f);
            using var arc = FruitParts.Sector(c, outer - 13.5f, outer, 180f, 180f, 2f);
            Style.Fill(canvas, arc, RainbowBands[band]);
        }

        using (var all = FruitParts.Sector(c, 31f, 112f, 180f, 180f, 4f))
        {
            Style.Stroke(canvas, all, new SKColor(0x8A, 0x5A, 0xB0), 6f);
        }

        DecoPaint.Glow(canvas, new SKPoint(70f, 120f), 10f, 26f, SKColors.White.WithAlpha(110), 4f, 40f);
        foreach (var x in new[] { 52f, 204f })
        {
            // The arch's feet span x 16 to 97 and 159 to 240; puffs 100 wide centred on 52 and 204
            // cover both cut ends.
            using var puff = CloudShape(new SKRect(x - 50f, 166f, x + 50f, 232f));
            Style.SoftShape(canvas, puff, SKColors.White, shadow: true, outline: SkyLine, outlineWidth: 6f);
        }

        FruitParts.Twinkles(canvas, (128f, 58f, 18f), (30f, 84f, 12f), (226f, 84f, 12f));
    }

    private static void Moon(SKCanvas canvas)
    {
        // The bite sits up and to the right of the disc, so the crescent is thickest at the lower
        // left, where the face goes.
        using var disc = Style.Circle(new SKPoint(122f, 132f), 98f);
        using var bite = Style.Circle(new SKPoint(178f, 100f), 84f);
        using var moon = disc.Op(bite, SKPathOp.Difference) ?? throw new InvalidOperationException("moon");
        Style.SoftShape(canvas, moon, new SKColor(0xFF, 0xE4, 0x7A), shadow: true, outline: new SKColor(0xD8, 0x9A, 0x2A));

        // Sleepy: closed eyes and a little smile on the crescent.
        using (var b = new SKPathBuilder())
        {
            b.AddArc(new SKRect(56f, 112f, 84f, 132f), 10f, 160f);
            using var lid = b.Detach();
            Style.Stroke(canvas, lid, Ink, 5f);
        }

        Smile(canvas, new SKPoint(86f, 170f), 30f, 5f);
        DecoPaint.Glow(canvas, new SKPoint(58f, 158f), 12f, 8f, Cheek, 4f);
        using (var star = Style.Star(new SKPoint(196f, 196f), 28f, 5, 0.5f, 4f))
        {
            Style.SoftShape(canvas, star, Style.StarYellow, shadow: true, outlineWidth: 5f);
        }

        FruitParts.Twinkles(canvas, (214f, 52f, 16f), (170f, 150f, 10f));
    }

    private static void Snowflake(SKCanvas canvas)
    {
        var c = new SKPoint(128f, 128f);
        using var b = new SKPathBuilder();
        for (var arm = 0; arm < 6; arm++)
        {
            // Taking off 90 degrees points the first arm straight up.
            var angle = (arm * 60f) - 90f;
            b.MoveTo(c);
            b.LineTo(FruitParts.At(c, 108f, angle));
            foreach (var (at, length) in new[] { (50f, 30f), (80f, 22f) })
            {
                var root = FruitParts.At(c, at, angle);
                b.MoveTo(root);
                b.LineTo(FruitParts.At(root, length, angle - 50f));
                // The pen has to go back to the root, or the second twig would start from the end
                // of the first.
                b.MoveTo(root);
                b.LineTo(FruitParts.At(root, length, angle + 50f));
            }
        }

        using var flake = b.Detach();
        canvas.Save();
        canvas.Translate(0f, 6f);
        // The shadow is the same path shifted 6 down; Restore then undoes the shift for the real
        // strokes.
        Style.Stroke(canvas, flake, Style.Shadow, 26f);
        canvas.Restore();
        Style.Stroke(canvas, flake, new SKColor(0x5C, 0x9A, 0xE0), 26f);
        // A stroke 15 wide over one 26 wide leaves a blue border of 5.5 on each side. With all
        // arms in one path, the pale stroke covers the blue wherever lines cross.
        Style.Stroke(canvas, flake, new SKColor(0xE8, 0xF6, 0xFF), 15f);
        using var middle = Style.Star(c, 26f, 6, 0.8f, 4f);
        Style.SoftShape(canvas, middle, new SKColor(0xE8, 0xF6, 0xFF), outlineWidth: 5f, outline: new SKColor(0x5C, 0x9A, 0xE0));
        FruitParts.Twinkles(canvas, (200f, 200f, 16f), (52f, 60f, 12f));
    }

    private static void Planet(SKCanvas canvas)
    {
        var c = new SKPoint(128f, 130f);
        var ring = new SKColor(0xFF, 0xC8, 0x4A);
        var tilt = SKMatrix.CreateRotationDegrees(-18f, c.X, c.Y);
        using var outerRing = Style.Ellipse(new SKRect(c.X - 120f, c.Y - 30f, c.X + 120f, c.Y + 30f));
        using var innerRing = Style.Ellipse(new SKRect(c.X - 92f, c.Y - 16f, c.X + 92f, c.Y + 16f));
        using var ringPath = DecoPaint.Transformed(outerRing, tilt);
        using var ringHole = DecoPaint.Transformed(innerRing, tilt);
        // Cutting the smaller ellipse from the larger leaves a ring 28 wide at its ends and 14
        // wide at top and bottom. Both were tilted by the same matrix, so they stay aligned.
        using var band = ringPath.Op(ringHole, SKPathOp.Difference) ?? throw new InvalidOperationException("ring");

        // The ring goes behind the planet at the top and in front of it below.
        Style.SoftShape(canvas, band, ring, shadow: true, highlight: 0f);
        using (var ball = Style.Circle(c, 76f))
        {
            Style.SoftShape(canvas, ball, new SKColor(0xC8, 0x9A, 0xFF), shadow: true);
            canvas.Save();
            canvas.ClipPath(ball, SKClipOperation.Intersect, antialias: true);
            DecoPaint.Glow(canvas, new SKPoint(c.X + 20f, c.Y + 36f), 80f, 10f, new SKColor(0xFF, 0x9A, 0xD8, 150), 4f, -18f);
            canvas.Restore();
        }

        canvas.Save();
        // The rectangle's top edge passes through the planet's centre and gets the ring's tilt, so
        // the clip follows the ring's long axis. Redrawing the ring under it puts just the front
        // half over the ball.
        using (var half = Style.RoundedRect(new SKRect(-40f, c.Y, 296f, 296f), 0f))
        using (var lower = DecoPaint.Transformed(half, tilt))
        {
            canvas.ClipPath(lower, SKClipOperation.Intersect, antialias: true);
        }

        Style.SoftShape(canvas, band, ring, highlight: 0f);
        canvas.Restore();
        CuteFace(canvas, new SKPoint(126f, 118f), 86f);
        FruitParts.Twinkles(canvas, (214f, 46f, 18f), (40f, 212f, 14f), (40f, 50f, 10f));
    }

    private static void Rocket(SKCanvas canvas)
    {
        canvas.Save();
        // The rocket is drawn upright and the canvas leans it 30 degrees to the right, so
        // coordinates up to the last Restore are those of an upright rocket.
        canvas.RotateDegrees(30f, 128f, 128f);
        var red = new SKColor(0xF2, 0x4B, 0x5E);
        canvas.Save();
        // Turning about the flame's own anchor flips its direction and leaves the anchor in place.
        canvas.RotateDegrees(180f, 128f, 216f);
        FlameAt(canvas, new SKPoint(128f, 216f), 1.05f, new SKColor(0xFF, 0x8A, 0x2E), true);
        canvas.Restore();
        foreach (var side in new[] { -1f, 1f })
        {
            using var fin = Style.RoundedPolygon([new(128f + (side * 30f), 140f), new(128f + (side * 70f), 206f), new(128f + (side * 28f), 194f)], 8f);
            Style.SoftShape(canvas, fin, red, shadow: true);
        }

        using var b = new SKPathBuilder();
        b.MoveTo(128f, 18f);
        b.CubicTo(170f, 48f, 180f, 120f, 166f, 196f);
        b.LineTo(90f, 196f);
        b.CubicTo(76f, 120f, 86f, 48f, 128f, 18f);
        b.Close();
        using var body = b.Detach();
        // No outline yet: the red nose and foot would paint over it, so it is stroked once they
        // are done and the clip is lifted.
        Style.SoftShape(canvas, body, new SKColor(0xF4, 0xF6, 0xFA), shadow: true, outline: new SKColor(0x8A, 0x94, 0xA8), outlineWidth: 0f);
        canvas.Save();
        canvas.ClipPath(body, SKClipOperation.Intersect, antialias: true);
        using (var nose = Style.Ellipse(new SKRect(60f, -20f, 196f, 66f)))
        using (var foot = Style.RoundedRect(new SKRect(60f, 176f, 196f, 200f), 2f))
        {
            Style.Fill(canvas, nose, red);
            Style.Fill(canvas, foot, red);
        }
        canvas.Restore();
        Style.Stroke(canvas, body, new SKColor(0x7A, 0x84, 0x98), Line(160f));
        using (var window = Style.Circle(new SKPoint(128f, 108f), 24f))
        {
            Style.SoftShape(canvas, window, new SKColor(0x6E, 0xC0, 0xFF), outlineWidth: 8f, outline: new SKColor(0x9A, 0xA4, 0xB8));
        }

        canvas.Restore();
        FruitParts.Twinkles(canvas, (52f, 52f, 16f), (214f, 150f, 12f), (36f, 150f, 10f));
    }
}
