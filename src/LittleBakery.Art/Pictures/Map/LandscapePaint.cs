/*
 * Paints clouds, trees, seaside, candy, snow, town and farm pieces straight onto the canvas it is
 * given, and keeps no state besides a few fixed colours. A piece is built from paths measured in
 * fractions of its size and drawn from back to front; later shapes hide the cut ends of earlier
 * ones, so the order of the blocks matters. Canvas Y grows downwards, so subtracting from Y goes
 * up. Seeds passed to Style.Hash01 vary the shapes. FruitTree builds on RoundTree, Barn on House,
 * and House and StreetLamp share WarmGlow.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Map;

/// <summary>
/// The little things standing on the map, each painted from the point where it meets the ground
/// (<c>b</c>, picture pixels) at a size <c>s</c> (its height, roughly), in the house style.
/// </summary>
internal static class LandscapePaint
{
    public static readonly SKColor Trunk = new(0xA0, 0x6A, 0x45);
    public static readonly SKColor Leaf = new(0x5E, 0xBA, 0x5A);
    public static readonly SKColor Apple = new(0xF0, 0x44, 0x4E);
    public static readonly SKColor Orange = new(0xFF, 0x9A, 0x2E);
    public static readonly SKColor Pine = new(0x3E, 0x9A, 0x6E);
    /// <summary>
    /// Shared by lit house and tower windows, the lighthouse lamp, the street lamp and the halo of
    /// WarmGlow, so a change here recolours them together.
    /// </summary>
    public static readonly SKColor Window = new(0xFF, 0xD9, 0x6A);

    /// <summary>
    /// Outline width for a piece of size s. The floor of 1.5 pixels holds up to a size of about 43;
    /// callers that multiply the result, for example by 0.6, can still go below it.
    /// </summary>
    private static float Stroke(float s) => Math.Max(1.5f, s * 0.035f);

    // ---- sky --------------------------------------------------------------------------------

    /// <summary>A flat-bottomed puff of three or four bumps.</summary>
    public static void Cloud(SKCanvas canvas, SKPoint c, float r, int seed, SKColor fill, SKColor edge)
    {
        using var b = new SKPathBuilder();
        // An even seed gives 3 bumps and an odd one 4. A negative odd seed gives 2, so bumps - 1
        // is at least 1 and the division below is never by zero.
        var bumps = 3 + (seed % 2);
        for (var i = 0; i < bumps; i++)
        {
            var t = i / (float)(bumps - 1);
            var x = c.X + ((t - 0.5f) * r * 2.2f);
            // The sine makes the middle bumps swell: the base radius is 0.55 r at either end (t =
            // 0 or 1) and r at t = 0.5, before the seeded extra.
            var rr = r * (0.55f + (0.45f * MathF.Sin(t * MathF.PI)) + (Style.Hash01(seed, i) * 0.1f));
            b.AddCircle(x, c.Y - (rr * 0.35f), rr);
        }

        // This slab fills the notches between the bumps along the base. Its bottom, 0.38 r below
        // c, is the same line the cut below uses.
        b.AddRoundRect(new SKRect(c.X - (r * 1.5f), c.Y - (r * 0.3f), c.X + (r * 1.5f), c.Y + (r * 0.38f)), r * 0.34f, r * 0.34f);
        using var bumpsPath = b.Detach();
        // Everything under the flat base is cut away: a middle bump of radius r would otherwise
        // hang down to 0.65 r below c. The other three sides lie 3 r out, well clear of the bumps.
        using var flat = Style.RoundedRect(new SKRect(c.X - (r * 3f), c.Y - (r * 3f), c.X + (r * 3f), c.Y + (r * 0.38f)), 0f);
        // Merging the overlapping circles into one contour keeps their inner edges from being
        // outlined. If a path operation returns null, a copy of its input stands in, so each using
        // disposes a path of its own.
        using var merged = bumpsPath.Simplify() ?? new SKPath(bumpsPath);
        using var cloud = merged.Op(flat, SKPathOp.Intersect) ?? new SKPath(merged);
        Style.SoftShape(canvas, cloud, fill, outlineWidth: r * 0.05f, outline: edge, highlight: 0.3f);
    }

    /// <summary>
    /// Paints a crescent open to the upper right, with its halo underneath.
    /// </summary>
    public static void Moon(SKCanvas canvas, SKPoint c, float r)
    {
        // The gradient reaches alpha 0 at 2.4 r, the radius of the circle drawn with it, so the
        // halo has no visible rim.
        using var glow = SKShader.CreateRadialGradient(c, r * 2.4f, [new SKColor(0xFF, 0xF3, 0xC4, 0x70), new SKColor(0xFF, 0xF3, 0xC4, 0)], SKShaderTileMode.Clamp);
        using (var paint = new SKPaint { IsAntialias = true, Shader = glow })
        {
            canvas.DrawCircle(c, r * 2.4f, paint);
        }

        using var disc = Style.Circle(c, r);
        // The bite's centre lies about 0.6 r from the moon's, so with its radius of 0.85 r it
        // reaches 1.45 r and breaks through the edge; staying inside would leave a ring instead of
        // a crescent. The thickest part left is about 0.75 r.
        using var bite = Style.Circle(c + new SKPoint(r * 0.55f, -r * 0.25f), r * 0.85f);
        using var crescent = disc.Op(bite, SKPathOp.Difference) ?? new SKPath(disc);
        Style.SoftShape(canvas, crescent, new SKColor(0xFF, 0xEE, 0xA8), outlineWidth: r * 0.06f, outline: new SKColor(0xE0, 0xB8, 0x50), highlight: 0.4f);
    }

    /// <summary>
    /// A flat four-pointed star without outline or highlight, so the alpha of the given colour is
    /// the only control over how faint it looks.
    /// </summary>
    public static void Twinkle(SKCanvas canvas, SKPoint c, float r, SKColor colour)
    {
        using var path = Style.Star(c, r, 4, 0.32f, r * 0.08f);
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// Centred on c, not standing on it. Three lines through the centre make the six arms; since
    /// they are drawn one by one, a low alpha lets the crossing look more solid than the arms.
    /// </summary>
    public static void Snowflake(SKCanvas canvas, SKPoint c, float r, byte alpha = 230)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeWidth = Math.Max(1.5f, r * 0.22f), Color = Style.White.WithAlpha(alpha) };
        for (var i = 0; i < 3; i++)
        {
            // Steps of 60 degrees are enough for half a turn, because each line runs from -d to +d
            // and so covers the opposite arm too.
            var a = i * MathF.PI / 3f;
            var d = new SKPoint(MathF.Cos(a) * r, MathF.Sin(a) * r);
            canvas.DrawLine(c - d, c + d, paint);
        }
    }

    // ---- trees --------------------------------------------------------------------------------

    public static void RoundTree(SKCanvas canvas, SKPoint b, float s, SKColor crown, int seed)
    {
        // The crown's centre at 0.66 s and radius of 0.34 s put its top near s and its underside
        // near 0.32 s, so the trunk, which ends at 0.5 s, has its top hidden once the crown is
        // painted.
        Style.GroundShadow(canvas, b, s * 0.7f, s * 0.12f);
        using (var trunk = Style.RoundedRect(new SKRect(b.X - (s * 0.07f), b.Y - (s * 0.5f), b.X + (s * 0.07f), b.Y), s * 0.04f))
        {
            Style.SoftShape(canvas, trunk, Trunk, outlineWidth: Stroke(s), highlight: 0f);
        }

        using var top = Style.Blob(new SKPoint(b.X, b.Y - (s * 0.66f)), s * 0.34f, 7, 0.1f, seed);
        Style.SoftShape(canvas, top, crown, outlineWidth: Stroke(s), highlight: 0.8f);
    }

    /// <summary>
    /// Puts six fruits on a RoundTree whose crown is Leaf green; the same seed shapes the crown and
    /// places the fruit.
    /// </summary>
    public static void FruitTree(SKCanvas canvas, SKPoint b, float s, SKColor fruit, int seed)
    {
        RoundTree(canvas, b, s, Leaf, seed);
        // Must stay equal to the crown centre used in RoundTree, or the fruit drifts off the
        // leaves.
        var c = new SKPoint(b.X, b.Y - (s * 0.66f));
        for (var i = 0; i < 6; i++)
        {
            // Adding i radians spreads the fruits even where their hashes are alike. The offsets
            // 10 and 20 give angle and distance separate hash inputs, 10 to 15 and 20 to 25.
            var a = (Style.Hash01(seed, i + 10) * MathF.PI * 2f) + i;
            var d = s * (0.1f + (Style.Hash01(seed, i + 20) * 0.17f));
            using var f = Style.Circle(new SKPoint(c.X + (MathF.Cos(a) * d), c.Y + (MathF.Sin(a) * d * 0.8f)), s * 0.055f);
            Style.SoftShape(canvas, f, fruit, outlineWidth: Stroke(s) * 0.6f, highlight: 0.8f);
        }
    }

    /// <summary>
    /// Three overlapping triangles on a short trunk. The trunk rises to 0.18 s and the lowest
    /// triangle starts at 0.14 s, which hides the trunk's top.
    /// </summary>
    public static void PineTree(SKCanvas canvas, SKPoint b, float s, bool snowy)
    {
        Style.GroundShadow(canvas, b, s * 0.5f, s * 0.1f);
        using (var trunk = Style.RoundedRect(new SKRect(b.X - (s * 0.05f), b.Y - (s * 0.18f), b.X + (s * 0.05f), b.Y), s * 0.02f))
        {
            Style.SoftShape(canvas, trunk, Trunk, outlineWidth: Stroke(s), highlight: 0f);
        }

        for (var tier = 0; tier < 3; tier++)
        {
            // The tiers start at 0.14, 0.38 and 0.62 s with half widths of 0.30, 0.23 and 0.16 s.
            // Each is 0.38 s tall, so the last tip lands exactly at s and every tier above the
            // first covers the tip of the one below.
            var bottom = b.Y - (s * (0.14f + (tier * 0.24f)));
            var half = s * (0.3f - (tier * 0.07f));
            SKPoint[] tri = [new(b.X, bottom - (s * 0.38f)), new(b.X + half, bottom), new(b.X - half, bottom)];
            using var path = Style.RoundedPolygon(tri, s * 0.04f);
            Style.SoftShape(canvas, path, Pine, outlineWidth: Stroke(s), highlight: 0.4f);
            if (snowy)
            {
                // The cap shares the tier's tip, and its outer corners lie on the sloping sides:
                // at 0.22 of the 0.38 height, the triangle is still 0.42 of its half width wide.
                // The middle point sits higher, which notches the lower edge. Changing the tier
                // height means changing these numbers too.
                SKPoint[] cap = [new(b.X, bottom - (s * 0.38f)), new(b.X + (half * 0.42f), bottom - (s * 0.22f)), new(b.X, bottom - (s * 0.25f)), new(b.X - (half * 0.42f), bottom - (s * 0.22f))];
                using var snow = Style.RoundedPolygon(cap, s * 0.03f);
                Style.SoftShape(canvas, snow, Style.White, outlineWidth: Stroke(s) * 0.6f, outline: new SKColor(0xB8, 0xCC, 0xE6), highlight: 0f);
            }
        }
    }

    /// <summary>
    /// A bent trunk with five fronds and two nuts; the seed affects only the lean.
    /// </summary>
    public static void Palm(SKCanvas canvas, SKPoint b, float s, int seed)
    {
        Style.GroundShadow(canvas, b, s * 0.6f, s * 0.1f);
        // A hash between 0 and 1 becomes a lean of at most 0.15 s to the left or right.
        var lean = (Style.Hash01(seed, 1) - 0.5f) * s * 0.3f;
        var top = new SKPoint(b.X + lean, b.Y - (s * 0.78f));
        using (var trunk = new SKPathBuilder())
        {
            trunk.MoveTo(b.X - (s * 0.05f), b.Y);
            // The control points take only a fifth of the lean, so the trunk rises nearly upright
            // and bends towards its top. It narrows from 0.1 s at the ground to 0.06 s.
            trunk.QuadTo(b.X + (lean * 0.2f) - (s * 0.04f), b.Y - (s * 0.4f), top.X - (s * 0.03f), top.Y);
            trunk.LineTo(top.X + (s * 0.03f), top.Y);
            trunk.QuadTo(b.X + (lean * 0.2f) + (s * 0.04f), b.Y - (s * 0.4f), b.X + (s * 0.05f), b.Y);
            trunk.Close();
            using var path = trunk.Detach();
            Style.SoftShape(canvas, path, new SKColor(0xC8, 0x92, 0x5C), outlineWidth: Stroke(s), highlight: 0f);
        }

        for (var i = 0; i < 5; i++)
        {
            // The angles run from about -171 to -13 degrees in steps of roughly 40, a fan over the
            // upper half.
            var a = (-MathF.PI * 0.95f) + (i * MathF.PI * 0.22f);
            // The fan is flattened and then lowered by 0.12 s, so the outer tips droop below the
            // top of the trunk (about 0.09 s for the first) while the middle one stays 0.08 s
            // above it.
            var tip = new SKPoint(top.X + (MathF.Cos(a) * s * 0.42f), top.Y + (MathF.Sin(a) * s * 0.2f) + (s * 0.12f));
            using var leaf = new SKPathBuilder();
            leaf.MoveTo(top);
            // Out along a high curve and back along a lower one: the gap between the two control
            // points gives the frond its thickness.
            leaf.QuadTo(new SKPoint(((top.X + tip.X) / 2f) - (s * 0.02f), top.Y - (s * 0.16f)), tip);
            leaf.QuadTo(new SKPoint((top.X + tip.X) / 2f, top.Y - (s * 0.02f)), top);
            leaf.Close();
            using var path = leaf.Detach();
            Style.SoftShape(canvas, path, new SKColor(0x4C, 0xB8, 0x62), outlineWidth: Stroke(s) * 0.8f, highlight: 0f);
        }

        // The nuts sit 0.04 s to either side of the trunk top and come last, to cover the point
        // where the fronds meet.
        for (var i = 0; i < 2; i++)
        {
            using var nut = Style.Circle(new SKPoint(top.X + ((i - 0.5f) * s * 0.08f), top.Y + (s * 0.04f)), s * 0.045f);
            Style.SoftShape(canvas, nut, new SKColor(0x8A, 0x5A, 0x34), outlineWidth: Stroke(s) * 0.6f);
        }
    }

    /// <summary>
    /// A cloud shape cut off at the ground line.
    /// </summary>
    public static void Bush(SKCanvas canvas, SKPoint b, float s, SKColor fill, int seed)
    {
        Style.GroundShadow(canvas, b, s * 0.9f, s * 0.14f);
        using var blob = Style.Cloud(new SKPoint(b.X, b.Y - (s * 0.3f)), s * 0.38f, 6, 0.16f, Style.Hash01(seed, 3) * 40f);
        // With its centre at 0.3 s and a radius of 0.38 s, the shape would sink about 0.08 s below
        // b. The cutting rectangle ends at b.Y and is wide enough to leave the sides alone.
        using var cut = Style.RoundedRect(new SKRect(b.X - s, b.Y - s, b.X + s, b.Y), 0f);
        using var shape = blob.Op(cut, SKPathOp.Intersect) ?? new SKPath(blob);
        Style.SoftShape(canvas, shape, fill, outlineWidth: Stroke(s), highlight: 0.6f);
    }

    // ---- small ground things --------------------------------------------------------------------

    public static void Flower(SKCanvas canvas, SKPoint c, float r, SKColor petal)
    {
        // Here c is the middle of the blossom, not the ground point: the foot of the stem is 1.6 r
        // below it. The stem goes first so that the petals cover its upper end.
        using (var stem = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.25f, StrokeCap = SKStrokeCap.Round, Color = new SKColor(0x4E, 0xA0, 0x4A) })
        {
            canvas.DrawLine(c.X, c.Y, c.X, c.Y + (r * 1.6f), stem);
        }

        using (var petals = Style.Cloud(c, r, 5, 0.5f))
        {
            Style.SoftShape(canvas, petals, petal, outlineWidth: Math.Max(1.2f, r * 0.12f), highlight: 0.3f);
        }

        using var heart = Style.Circle(c, r * 0.36f);
        Style.SoftShape(canvas, heart, Style.Butter, outlineWidth: Math.Max(1f, r * 0.08f), highlight: 0f);
    }

    /// <summary>
    /// Three blades from a single root; the middle one reaches the full size and the outer two 0.7
    /// of it, leaning 0.3 s outwards.
    /// </summary>
    public static void Tuft(SKCanvas canvas, SKPoint b, float s, SKColor colour)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.12f, StrokeCap = SKStrokeCap.Round, Color = colour };
        canvas.DrawLine(b.X, b.Y, b.X - (s * 0.3f), b.Y - (s * 0.7f), paint);
        canvas.DrawLine(b.X, b.Y, b.X, b.Y - s, paint);
        canvas.DrawLine(b.X, b.Y, b.X + (s * 0.3f), b.Y - (s * 0.7f), paint);
    }

    /// <summary>
    /// Flattened at the ground in the same way as Bush: centre 0.25 s and radius 0.36 s would reach
    /// about 0.11 s too low. Its shadow comes from SoftShape instead of Style.GroundShadow.
    /// </summary>
    public static void Rock(SKCanvas canvas, SKPoint b, float s, SKColor fill, int seed)
    {
        using var blob = Style.Blob(new SKPoint(b.X, b.Y - (s * 0.25f)), s * 0.36f, 6, 0.14f, seed);
        using var cut = Style.RoundedRect(new SKRect(b.X - s, b.Y - s, b.X + s, b.Y), 0f);
        using var shape = blob.Op(cut, SKPathOp.Intersect) ?? new SKPath(blob);
        Style.SoftShape(canvas, shape, fill, shadow: true, outlineWidth: Stroke(s), highlight: 0.5f);
    }

    /// <summary>
    /// Centred on c, with s as the wingspan; the height is only about 0.72 s.
    /// </summary>
    public static void Butterfly(SKCanvas canvas, SKPoint c, float s, SKColor wing)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            // For the left side the rectangle runs from -0.5 s to 0 and for the right from 0 to
            // 0.5 s, which keeps Left smaller than Right in both cases.
            using var upper = Style.Ellipse(new SKRect(c.X + (side > 0 ? 0f : -s * 0.5f), c.Y - (s * 0.4f), c.X + (side > 0 ? s * 0.5f : 0f), c.Y + (s * 0.05f)));
            Style.SoftShape(canvas, upper, wing, outlineWidth: Stroke(s) * 1.4f, highlight: 0.4f);
            // The lower wing starts at c.Y, so it overlaps the bottom 0.05 s of the upper one and
            // leaves no gap.
            using var lower = Style.Ellipse(new SKRect(c.X + (side > 0 ? 0f : -s * 0.34f), c.Y, c.X + (side > 0 ? s * 0.34f : 0f), c.Y + (s * 0.32f)));
            Style.SoftShape(canvas, lower, Style.Lighter(wing, 0.25f), outlineWidth: Stroke(s) * 1.4f, highlight: 0f);
        }

        // Last, because it covers the seam where the wings meet at c.X.
        using var body = Style.Capsule(new SKRect(c.X - (s * 0.05f), c.Y - (s * 0.3f), c.X + (s * 0.05f), c.Y + (s * 0.3f)));
        Style.SoftShape(canvas, body, Style.Cocoa, outlineWidth: 0f, highlight: 0f);
    }

    /// <summary>
    /// One rail behind five pointed posts. The fence is wider than s, about 1.54 s from end to end.
    /// </summary>
    public static void Fence(SKCanvas canvas, SKPoint b, float s)
    {
        var wood = new SKColor(0xF4, 0xE2, 0xC8);
        using (var rail = Style.RoundedRect(new SKRect(b.X - (s * 0.75f), b.Y - (s * 0.55f), b.X + (s * 0.75f), b.Y - (s * 0.42f)), s * 0.04f))
        {
            Style.SoftShape(canvas, rail, wood, outlineWidth: Stroke(s), outline: Style.Darker(wood, 0.4f), highlight: 0f);
        }

        for (var i = -2; i <= 2; i++)
        {
            // Posts stand at -0.68, -0.34, 0, 0.34 and 0.68 s. The outer ones reach 0.77 s, just
            // past the rail's 0.75 s, so its ends stay hidden.
            var x = b.X + (i * s * 0.34f);
            SKPoint[] post = [new(x, b.Y - (s * 0.8f)), new(x + (s * 0.09f), b.Y - (s * 0.7f)), new(x + (s * 0.09f), b.Y), new(x - (s * 0.09f), b.Y), new(x - (s * 0.09f), b.Y - (s * 0.7f))];
            using var path = Style.RoundedPolygon(post, s * 0.03f);
            Style.SoftShape(canvas, path, wood, outlineWidth: Stroke(s), outline: Style.Darker(wood, 0.4f), highlight: 0f);
        }
    }

    /// <summary>
    /// The fruit is painted before the basket, whose rim at 0.45 s then hides the lower part of
    /// each one.
    /// </summary>
    public static void Basket(SKCanvas canvas, SKPoint b, float s, SKColor fruit)
    {
        Style.GroundShadow(canvas, b, s * 0.9f, s * 0.14f);
        for (var i = 0; i < 4; i++)
        {
            // The four centres are spaced 0.18 s apart, from -0.27 to 0.27 s, and every second
            // fruit is 0.06 s higher, so that the heap looks uneven.
            using var f = Style.Circle(new SKPoint(b.X + ((i - 1.5f) * s * 0.18f), b.Y - (s * 0.48f) - (i % 2 * s * 0.06f)), s * 0.13f);
            Style.SoftShape(canvas, f, fruit, outlineWidth: Stroke(s), highlight: 0.8f);
        }

        SKPoint[] body = [new(b.X - (s * 0.42f), b.Y - (s * 0.45f)), new(b.X + (s * 0.42f), b.Y - (s * 0.45f)), new(b.X + (s * 0.32f), b.Y), new(b.X - (s * 0.32f), b.Y)];
        using var path = Style.RoundedPolygon(body, s * 0.06f);
        Style.SoftShape(canvas, path, new SKColor(0xD8, 0x9A, 0x58), outlineWidth: Stroke(s), highlight: 0.3f);
        using var weave = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Stroke(s) * 0.8f, Color = new SKColor(0xB0, 0x74, 0x3E) };
        // The sides slope, and at this height the basket is about 0.375 s wide on either side of
        // b, so the line just reaches both edges.
        canvas.DrawLine(b.X - (s * 0.38f), b.Y - (s * 0.25f), b.X + (s * 0.38f), b.Y - (s * 0.25f), weave);
    }

    // ---- seaside --------------------------------------------------------------------------------

    public static void Lighthouse(SKCanvas canvas, SKPoint b, float s)
    {
        // The rock reaches 0.06 s below b, the one part of the lighthouse under the ground point.
        // It goes first, so the foot of the tower stands on it.
        using (var rock = Style.Ellipse(new SKRect(b.X - (s * 0.34f), b.Y - (s * 0.1f), b.X + (s * 0.34f), b.Y + (s * 0.06f))))
        {
            Style.SoftShape(canvas, rock, new SKColor(0xA8, 0x96, 0x88), outlineWidth: Stroke(s), highlight: 0.3f);
        }

        SKPoint[] tower = [new(b.X - (s * 0.1f), b.Y - (s * 0.8f)), new(b.X + (s * 0.1f), b.Y - (s * 0.8f)), new(b.X + (s * 0.16f), b.Y - (s * 0.05f)), new(b.X - (s * 0.16f), b.Y - (s * 0.05f))];
        using var towerPath = Style.RoundedPolygon(tower, s * 0.02f);
        Style.SoftShape(canvas, towerPath, Style.White, outlineWidth: Stroke(s), outline: Style.CocoaGrey, highlight: 0.3f);
        // The red bands are drawn far wider than the tower, and the clip trims them to its sloping
        // sides.
        canvas.Save();
        canvas.ClipPath(towerPath, antialias: true);
        using (var red = new SKPaint { IsAntialias = true, Color = Style.DangerRed })
        {
            canvas.DrawRect(new SKRect(b.X - s, b.Y - (s * 0.6f), b.X + s, b.Y - (s * 0.46f)), red);
            canvas.DrawRect(new SKRect(b.X - s, b.Y - (s * 0.32f), b.X + s, b.Y - (s * 0.18f)), red);
        }

        // The clip has to end here: the lamp and roof lie above the tower path and would be cut
        // away.
        canvas.Restore();
        using (var lamp = Style.RoundedRect(new SKRect(b.X - (s * 0.09f), b.Y - (s * 0.95f), b.X + (s * 0.09f), b.Y - (s * 0.8f)), s * 0.02f))
        {
            Style.SoftShape(canvas, lamp, Window, outlineWidth: Stroke(s), highlight: 0f);
        }

        // The eaves at 0.94 s overlap the lamp's top at 0.95 s, so there is no gap between them.
        // The tip brings the whole lighthouse to about 1.06 s.
        SKPoint[] roof = [new(b.X, b.Y - (s * 1.06f)), new(b.X + (s * 0.14f), b.Y - (s * 0.94f)), new(b.X - (s * 0.14f), b.Y - (s * 0.94f))];
        using var roofPath = Style.RoundedPolygon(roof, s * 0.02f);
        Style.SoftShape(canvas, roofPath, Style.DangerRed, outlineWidth: Stroke(s), highlight: 0f);
    }

    /// <summary>
    /// Here b is the bottom middle of the hull, and there is no ground shadow because the boat
    /// floats.
    /// </summary>
    public static void Sailboat(SKCanvas canvas, SKPoint b, float s, SKColor sail)
    {
        SKPoint[] hull = [new(b.X - (s * 0.5f), b.Y - (s * 0.2f)), new(b.X + (s * 0.5f), b.Y - (s * 0.2f)), new(b.X + (s * 0.34f), b.Y), new(b.X - (s * 0.34f), b.Y)];
        using (var path = Style.RoundedPolygon(hull, s * 0.05f))
        {
            Style.SoftShape(canvas, path, Style.Strawberry, outlineWidth: Stroke(s), highlight: 0.3f);
        }

        // The taller sail lies left of the middle and the jib right of it, with 0.06 s of open
        // space between them and the same space above the deck.
        SKPoint[] main = [new(b.X - (s * 0.02f), b.Y - (s * 0.95f)), new(b.X - (s * 0.02f), b.Y - (s * 0.26f)), new(b.X - (s * 0.42f), b.Y - (s * 0.26f))];
        using (var path = Style.RoundedPolygon(main, s * 0.03f))
        {
            Style.SoftShape(canvas, path, sail, outlineWidth: Stroke(s), outline: Style.CocoaGrey, highlight: 0f);
        }

        SKPoint[] jib = [new(b.X + (s * 0.04f), b.Y - (s * 0.8f)), new(b.X + (s * 0.38f), b.Y - (s * 0.26f)), new(b.X + (s * 0.04f), b.Y - (s * 0.26f))];
        using var jibPath = Style.RoundedPolygon(jib, s * 0.03f);
        Style.SoftShape(canvas, jibPath, Style.Lighter(sail, 0.4f), outlineWidth: Stroke(s), outline: Style.CocoaGrey, highlight: 0f);
    }

    /// <summary>
    /// The shadow is shifted 0.1 s to the right of the pole's foot.
    /// </summary>
    public static void Umbrella(SKCanvas canvas, SKPoint b, float s, SKColor colour)
    {
        Style.GroundShadow(canvas, b + new SKPoint(s * 0.1f, 0f), s * 0.9f, s * 0.16f);
        using (var pole = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.05f, StrokeCap = SKStrokeCap.Round, Color = Style.Cocoa })
        {
            canvas.DrawLine(b.X, b.Y, b.X, b.Y - (s * 0.78f), pole);
        }

        using var b2 = new SKPathBuilder();
        b2.MoveTo(b.X - (s * 0.55f), b.Y - (s * 0.66f));
        // A quadratic curve passes midway between its ends and its control point, so the top of
        // the canopy is at 0.94 s, not 1.22 s. The hem below arches up to 0.70 s in the same way,
        // and the pole's end at 0.78 s is hidden between the two.
        b2.QuadTo(b.X, b.Y - (s * 1.22f), b.X + (s * 0.55f), b.Y - (s * 0.66f));
        b2.QuadTo(b.X, b.Y - (s * 0.74f), b.X - (s * 0.55f), b.Y - (s * 0.66f));
        b2.Close();
        using var canopy = b2.Detach();
        Style.SoftShape(canvas, canopy, colour, outlineWidth: Stroke(s), highlight: 0.5f);
        // The stripe's rectangle is taller than the canopy, so the clip gives it the curved ends.
        // Restoring afterwards keeps the clip from affecting whatever is painted next.
        canvas.Save();
        canvas.ClipPath(canopy, antialias: true);
        using (var stripe = new SKPaint { IsAntialias = true, Color = Style.White.WithAlpha(230) })
        {
            canvas.DrawRect(new SKRect(b.X - (s * 0.12f), b.Y - (s * 1.2f), b.X + (s * 0.12f), b.Y - (s * 0.6f)), stripe);
        }

        canvas.Restore();
    }

    /// <summary>
    /// Centred on c; the seed changes only the last argument, the star's turn.
    /// </summary>
    public static void Starfish(SKCanvas canvas, SKPoint c, float r, SKColor colour, int seed)
    {
        using var star = Style.Star(c, r, 5, 0.45f, r * 0.2f, Style.Hash01(seed, 5) * 60f);
        Style.SoftShape(canvas, star, colour, outlineWidth: Math.Max(1.2f, r * 0.12f), highlight: 0.4f);
    }

    /// <summary>
    /// A fan that opens upwards from a hinge 0.6 r below c.
    /// </summary>
    public static void Shell(SKCanvas canvas, SKPoint c, float r)
    {
        var shell = new SKColor(0xFF, 0xD8, 0xC8);
        using var fan = new SKPathBuilder();
        fan.MoveTo(c.X, c.Y + (r * 0.6f));
        // The sweep from 200 to 340 degrees goes over the top. Passing false joins the arc to the
        // hinge with a straight line, and Close adds the other side.
        fan.ArcTo(new SKRect(c.X - r, c.Y - r, c.X + r, c.Y + r), 200f, 140f, false);
        fan.Close();
        using var path = fan.Detach();
        Style.SoftShape(canvas, path, shell, outlineWidth: Math.Max(1.2f, r * 0.1f), highlight: 0.3f);
        using var ribs = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(1f, r * 0.08f), Color = Style.Darker(shell, 0.25f) };
        for (var i = -2; i <= 2; i++)
        {
            // The outer ribs end 0.64 r to the side and 0.75 r up, about 0.99 r from c, so they
            // stop just inside the rim.
            canvas.DrawLine(c.X, c.Y + (r * 0.55f), c.X + (i * r * 0.32f), c.Y - (r * 0.75f), ribs);
        }
    }

    /// <summary>
    /// Four blocks, a door and a flag; the stick brings the height to 1.03 s.
    /// </summary>
    public static void Sandcastle(SKCanvas canvas, SKPoint b, float s)
    {
        var sand = new SKColor(0xF0, 0xC8, 0x80);
        Style.GroundShadow(canvas, b, s, s * 0.14f);
        // Each entry is a block's middle, width and height in units of s. Order counts: the side
        // towers come first, the wall overlaps each by 0.04 s, and the tall keep is painted in
        // front of the wall.
        foreach (var (x, w, h) in new[] { (-0.32f, 0.22f, 0.62f), (0.32f, 0.22f, 0.62f), (0f, 0.5f, 0.46f), (0f, 0.2f, 0.8f) })
        {
            using var block = Style.RoundedRect(new SKRect(b.X + ((x - (w / 2f)) * s), b.Y - (h * s), b.X + ((x + (w / 2f)) * s), b.Y), s * 0.04f);
            Style.SoftShape(canvas, block, sand, outlineWidth: Stroke(s), highlight: 0.3f);
        }

        using var door = Style.RoundedRect(new SKRect(b.X - (s * 0.07f), b.Y - (s * 0.2f), b.X + (s * 0.07f), b.Y), s * 0.06f);
        Style.SoftShape(canvas, door, Style.Darker(sand, 0.3f), outlineWidth: 0f, highlight: 0f);
        using var flag = new SKPaint { IsAntialias = true, Color = Style.DangerRed };
        // The corner radius is a fixed pixel, not a share of s, so the pennant looks rounder on a
        // small castle.
        using var pennant = Style.RoundedPolygon([new(b.X, b.Y - (s * 1.02f)), new(b.X + (s * 0.2f), b.Y - (s * 0.95f)), new(b.X, b.Y - (s * 0.88f))], 1f);
        canvas.DrawPath(pennant, flag);
        using var stick = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Stroke(s), Color = Style.Cocoa };
        // The stick starts at the keep's top, 0.8 s, and is drawn over the pennant's straight
        // edge.
        canvas.DrawLine(b.X, b.Y - (s * 0.8f), b.X, b.Y - (s * 1.03f), stick);
    }

    // ---- candy ----------------------------------------------------------------------------------

    public static void Lollipop(SKCanvas canvas, SKPoint b, float s, SKColor colour)
    {
        // The disc spans 0.5 to 1.0 s, so the stick only needs to reach 0.65 s to have its end
        // hidden.
        Style.GroundShadow(canvas, b, s * 0.4f, s * 0.08f);
        using (var stick = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.06f, StrokeCap = SKStrokeCap.Round, Color = Style.White })
        {
            canvas.DrawLine(b.X, b.Y, b.X, b.Y - (s * 0.65f), stick);
        }

        var c = new SKPoint(b.X, b.Y - (s * 0.75f));
        using (var disc = Style.Circle(c, s * 0.25f))
        {
            Style.SoftShape(canvas, disc, colour, outlineWidth: Stroke(s), highlight: 0.7f);
        }

        using var swirl = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.04f, StrokeCap = SKStrokeCap.Round, Color = Style.White.WithAlpha(230) };
        using var spiral = new SKPathBuilder();
        // The spiral is 40 short lines of 0.4 radians each, 16 radians or about two and a half
        // turns. The radius grows evenly to 0.2 s, inside the disc's 0.25 s; halfway, at i = 20,
        // it is 0.1 s.
        for (var i = 0; i <= 40; i++)
        {
            var a = i * 0.4f;
            var r = s * 0.2f * i / 40f;
            var p = new SKPoint(c.X + (MathF.Cos(a) * r), c.Y + (MathF.Sin(a) * r));
            if (i == 0)
            {
                spiral.MoveTo(p);
            }
            else
            {
                spiral.LineTo(p);
            }
        }

        using var path = spiral.Detach();
        canvas.DrawPath(path, swirl);
    }

    /// <summary>
    /// The hook bends to the right of b, so the cane is not centred on its ground point.
    /// </summary>
    public static void CandyCane(SKCanvas canvas, SKPoint b, float s)
    {
        Style.GroundShadow(canvas, b, s * 0.35f, s * 0.07f);
        using var cane = new SKPathBuilder();
        cane.MoveTo(b.X, b.Y);
        cane.LineTo(b.X, b.Y - (s * 0.72f));
        // The arc starts at the left middle of its rectangle, 0.775 s up; with false, a line joins
        // it to the shaft, which ends at 0.72 s. The half turn over the top finishes 0.34 s to the
        // right.
        cane.ArcTo(new SKRect(b.X, b.Y - (s * 0.95f), b.X + (s * 0.34f), b.Y - (s * 0.6f)), 180f, 180f, false);
        cane.LineTo(b.X + (s * 0.34f), b.Y - (s * 0.68f));
        using var path = cane.Detach();
        // One path is stroked three times with one paint. The dark stroke is 0.14 s wide and the
        // white one 0.1 s, which leaves a rim of 0.02 s on each side.
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeWidth = s * 0.14f, Color = Style.Darker(Style.DangerRed, 0.35f) };
        canvas.DrawPath(path, paint);
        paint.StrokeWidth = s * 0.1f;
        paint.Color = Style.White;
        canvas.DrawPath(path, paint);
        paint.Color = Style.DangerRed;
        // Set only for the last stroke, since the paint keeps the effect and the rim and the white
        // would otherwise be dashed as well.
        paint.PathEffect = SKPathEffect.CreateDash([s * 0.07f, s * 0.07f], 0f);
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// A dome 0.82 s high on a base 0.84 s wide, dotted with sugar.
    /// </summary>
    public static void Gumdrop(SKCanvas canvas, SKPoint b, float s, SKColor colour, int seed)
    {
        using var b2 = new SKPathBuilder();
        b2.MoveTo(b.X - (s * 0.42f), b.Y);
        b2.QuadTo(b.X - (s * 0.46f), b.Y - (s * 0.82f), b.X, b.Y - (s * 0.82f));
        b2.QuadTo(b.X + (s * 0.46f), b.Y - (s * 0.82f), b.X + (s * 0.42f), b.Y);
        b2.Close();
        using var path = b2.Detach();
        Style.SoftShape(canvas, path, colour, shadow: true, outlineWidth: Stroke(s), highlight: 0.9f);
        using var sugar = new SKPaint { IsAntialias = true, Color = Style.White.WithAlpha(200) };
        for (var i = 0; i < 6; i++)
        {
            // With hashes between 0 and 1, the grains fall within 0.3 s of the middle and 0.1 to
            // 0.7 s above the ground. The offset of 7 keeps the height inputs (7 to 12) apart from
            // the sideways ones (0 to 5).
            canvas.DrawCircle(b.X + ((Style.Hash01(seed, i) - 0.5f) * s * 0.6f), b.Y - (Style.Hash01(seed, i + 7) * s * 0.6f) - (s * 0.1f), s * 0.025f, sugar);
        }
    }

    /// <summary>
    /// Seen at a slant: flattened dough, icing over it, and a hole that is painted on and not cut
    /// out.
    /// </summary>
    public static void Donut(SKCanvas canvas, SKPoint b, float s, SKColor icing)
    {
        // This centre height equals the dough's half height, so the dough just touches the ground.
        var c = new SKPoint(b.X, b.Y - (s * 0.3f));
        using (var dough = Style.Ellipse(new SKRect(c.X - (s * 0.45f), c.Y - (s * 0.3f), c.X + (s * 0.45f), c.Y + (s * 0.3f))))
        {
            Style.SoftShape(canvas, dough, new SKColor(0xE8, 0xB0, 0x6A), shadow: true, outlineWidth: Stroke(s), highlight: 0f);
        }

        using (var top = Style.Cloud(new SKPoint(c.X, c.Y - (s * 0.04f)), s * 0.36f, 9, 0.08f))
        {
            // Transform changes a path in place, so it works on a copy. Scaling about c, not about
            // the icing's own centre, also shrinks the 0.04 s upward shift to about 0.025 s.
            using var squash = new SKPath(top);
            squash.Transform(SKMatrix.CreateScale(1f, 0.62f, c.X, c.Y));
            Style.SoftShape(canvas, squash, icing, outlineWidth: Stroke(s), highlight: 0.6f);
        }

        using var hole = Style.Ellipse(new SKRect(c.X - (s * 0.12f), c.Y - (s * 0.1f), c.X + (s * 0.12f), c.Y + (s * 0.04f)));
        Style.SoftShape(canvas, hole, Style.Darker(icing, 0.25f), outlineWidth: Stroke(s) * 0.7f, highlight: 0f);
    }

    /// <summary>
    /// Centred on c, with the angle in radians. The round caps add 0.2 of the length at each end,
    /// so the sprinkle is 1.4 times as long as asked.
    /// </summary>
    public static void Sprinkle(SKCanvas canvas, SKPoint c, float length, float angle, SKColor colour)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeWidth = length * 0.4f, Color = colour };
        var d = new SKPoint(MathF.Cos(angle) * length * 0.5f, MathF.Sin(angle) * length * 0.5f);
        canvas.DrawLine(c - d, c + d, paint);
    }

    // ---- snow -----------------------------------------------------------------------------------

    public static void Snowman(SKCanvas canvas, SKPoint b, float s)
    {
        Style.GroundShadow(canvas, b, s * 0.6f, s * 0.1f);
        var edge = new SKColor(0xA8, 0xBE, 0xDC);
        // Height of the centre and radius for each ball. The lowest touches the ground, and the
        // next two overlap the one beneath by 0.06 and 0.05 s.
        foreach (var (y, r) in new[] { (0.24f, 0.24f), (0.6f, 0.18f), (0.86f, 0.13f) })
        {
            using var ball = Style.Circle(new SKPoint(b.X, b.Y - (s * y)), s * r);
            Style.SoftShape(canvas, ball, Style.White, outlineWidth: Stroke(s), outline: edge, highlight: 0.3f);
        }

        using (var nose = Style.RoundedPolygon([new(b.X, b.Y - (s * 0.88f)), new(b.X + (s * 0.16f), b.Y - (s * 0.85f)), new(b.X, b.Y - (s * 0.82f))], s * 0.01f))
        {
            Style.SoftShape(canvas, nose, Style.WarningAmber, outlineWidth: 0f, highlight: 0f);
        }

        using var coal = new SKPaint { IsAntialias = true, Color = new SKColor(0x44, 0x3A, 0x40) };
        canvas.DrawCircle(b.X - (s * 0.045f), b.Y - (s * 0.92f), s * 0.02f, coal);
        canvas.DrawCircle(b.X + (s * 0.045f), b.Y - (s * 0.92f), s * 0.02f, coal);
        canvas.DrawCircle(b.X, b.Y - (s * 0.62f), s * 0.02f, coal);
        canvas.DrawCircle(b.X, b.Y - (s * 0.54f), s * 0.02f, coal);
        // Covers the joint between the body and the head, which overlap from 0.73 to 0.78 s, so it
        // has to come after the balls.
        using var scarf = Style.RoundedRect(new SKRect(b.X - (s * 0.15f), b.Y - (s * 0.77f), b.X + (s * 0.15f), b.Y - (s * 0.71f)), s * 0.03f);
        Style.SoftShape(canvas, scarf, Style.DangerRed, outlineWidth: Stroke(s) * 0.6f, highlight: 0f);
        // The brim at 0.97 s dips below the top of the head at 0.99 s, so the hat does not float.
        using var hat = Style.RoundedRect(new SKRect(b.X - (s * 0.1f), b.Y - (s * 1.08f), b.X + (s * 0.1f), b.Y - (s * 0.97f)), s * 0.03f);
        Style.SoftShape(canvas, hat, Style.Sky, outlineWidth: Stroke(s) * 0.6f, highlight: 0f);
    }

    /// <summary>
    /// Here s is not the height: the dome is 1.1 s wide and 0.55 s high.
    /// </summary>
    public static void Igloo(SKCanvas canvas, SKPoint b, float s)
    {
        var ice = new SKColor(0xF2, 0xF8, 0xFF);
        var edge = new SKColor(0x9C, 0xB6, 0xDA);
        Style.GroundShadow(canvas, b, s * 1.1f, s * 0.14f);
        using var dome = new SKPathBuilder();
        // Half a circle centred on b, from the left over the top to the right; Close then draws
        // the flat base along the ground.
        dome.AddArc(new SKRect(b.X - (s * 0.55f), b.Y - (s * 0.55f), b.X + (s * 0.55f), b.Y + (s * 0.55f)), 180f, 180f);
        dome.Close();
        using var path = dome.Detach();
        Style.SoftShape(canvas, path, ice, outlineWidth: Stroke(s), outline: edge, highlight: 0.4f);
        using var lines = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Stroke(s) * 0.7f, Color = edge.WithAlpha(170) };
        // The block lines are drawn wider than the dome and clipped to it. The clip ends before
        // the doorway, whose outline is painted over the lines.
        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        canvas.DrawLine(b.X - s, b.Y - (s * 0.2f), b.X + s, b.Y - (s * 0.2f), lines);
        canvas.DrawLine(b.X - s, b.Y - (s * 0.38f), b.X + s, b.Y - (s * 0.38f), lines);
        canvas.Restore();
        using var door = new SKPathBuilder();
        // The rectangle reaches as far below the ground as above it, so the upper half of the
        // ellipse stands on b.Y. The doorway is off centre, with its middle 0.24 s to the right.
        door.AddArc(new SKRect(b.X + (s * 0.08f), b.Y - (s * 0.24f), b.X + (s * 0.4f), b.Y + (s * 0.24f)), 180f, 180f);
        door.Close();
        using var doorPath = door.Detach();
        Style.SoftShape(canvas, doorPath, new SKColor(0x5C, 0x6C, 0x94), outlineWidth: Stroke(s) * 0.8f, outline: edge, highlight: 0f);
    }

    /// <summary>
    /// The ribbon is a plain strip over the box, and the bow comes last to cover its upper end at
    /// the lid.
    /// </summary>
    public static void Present(SKCanvas canvas, SKPoint b, float s, SKColor wrap)
    {
        using (var box = Style.RoundedRect(new SKRect(b.X - (s * 0.32f), b.Y - (s * 0.55f), b.X + (s * 0.32f), b.Y), s * 0.06f))
        {
            Style.SoftShape(canvas, box, wrap, shadow: true, outlineWidth: Stroke(s), highlight: 0.5f);
        }

        using var ribbon = new SKPaint { IsAntialias = true, Color = Style.Butter };
        canvas.DrawRect(new SKRect(b.X - (s * 0.06f), b.Y - (s * 0.55f), b.X + (s * 0.06f), b.Y), ribbon);
        using var bow = Style.Cloud(new SKPoint(b.X, b.Y - (s * 0.6f)), s * 0.12f, 4, 0.5f, 45f);
        Style.SoftShape(canvas, bow, Style.Butter, outlineWidth: Stroke(s) * 0.7f, highlight: 0f);
    }

    // ---- town -----------------------------------------------------------------------------------

    /// <summary>A little house; with <paramref name="lit"/> its windows glow warm, as at night.</summary>
    public static void House(SKCanvas canvas, SKPoint b, float s, SKColor wall, SKColor roof, bool lit)
    {
        Style.GroundShadow(canvas, b, s * 1.1f, s * 0.12f);
        var half = s * 0.4f;
        using (var body = Style.RoundedRect(new SKRect(b.X - half, b.Y - (s * 0.6f), b.X + half, b.Y), s * 0.04f))
        {
            Style.SoftShape(canvas, body, wall, outlineWidth: Stroke(s), highlight: 0.3f);
        }

        // The eaves stick out 0.1 s past the walls and hang 0.04 s below their top, which hides
        // the upper edge of the wall.
        SKPoint[] top = [new(b.X, b.Y - (s * 1.02f)), new(b.X + half + (s * 0.1f), b.Y - (s * 0.56f)), new(b.X - half - (s * 0.1f), b.Y - (s * 0.56f))];
        using (var roofPath = Style.RoundedPolygon(top, s * 0.05f))
        {
            Style.SoftShape(canvas, roofPath, roof, outlineWidth: Stroke(s), highlight: 0.3f);
        }

        var glass = lit ? Window : new SKColor(0xBF, 0xE6, 0xFF);
        foreach (var x in new[] { -0.22f, 0.22f })
        {
            using var win = Style.RoundedRect(new SKRect(b.X + ((x - 0.09f) * s), b.Y - (s * 0.45f), b.X + ((x + 0.09f) * s), b.Y - (s * 0.27f)), s * 0.03f);
            if (lit)
            {
                // The glow goes under the pane so the glass keeps its own colour. Its centre at
                // 0.36 s is the middle of the window, which runs from 0.27 to 0.45 s.
                WarmGlow(canvas, new SKPoint(b.X + (x * s), b.Y - (s * 0.36f)), s * 0.2f);
            }

            Style.SoftShape(canvas, win, glass, outlineWidth: Stroke(s) * 0.8f, highlight: 0f);
        }

        using var door = Style.RoundedRect(new SKRect(b.X - (s * 0.08f), b.Y - (s * 0.26f), b.X + (s * 0.08f), b.Y), s * 0.06f);
        Style.SoftShape(canvas, door, Style.Darker(wall, 0.35f), outlineWidth: Stroke(s) * 0.8f, highlight: 0f);
    }

    /// <summary>A tall town building for the skyline, its windows lit in a pattern of its own.</summary>
    public static void Tower(SKCanvas canvas, SKRect rect, SKColor wall, int seed)
    {
        // Here s is the building's width, not its height; the piece fills the given rectangle
        // instead of standing on a point.
        var s = rect.Width;
        using (var body = Style.RoundedRect(rect, s * 0.06f))
        {
            Style.SoftShape(canvas, body, wall, outlineWidth: Math.Max(2f, s * 0.03f), outline: Style.Darker(wall, 0.4f), highlight: 0.2f);
        }

        // The grid follows the size, with at least two columns and rows. A rectangle of 100 by 240
        // gets 3 columns and 7 rows, which are then stretched to cells of about 33.3 by 34.3.
        var cols = Math.Max(2, (int)(rect.Width / 26f));
        var rows = Math.Max(2, (int)(rect.Height / 34f));
        var cw = rect.Width / cols;
        var rh = rect.Height / rows;
        using var lit = new SKPaint { IsAntialias = true, Color = Window };
        using var dark = new SKPaint { IsAntialias = true, Color = Style.Darker(wall, 0.25f) };
        // The lowest row is left as bare wall, so the smallest building still shows one row of
        // windows.
        for (var r = 0; r < rows - 1; r++)
        {
            for (var c = 0; c < cols; c++)
            {
                // The factor 17 gives each window its own hash input for up to 17 columns; beyond
                // that, the end of one row repeats the start of the next.
                var on = Style.Hash01(seed, (r * 17) + c) < 0.55f;
                // The margins leave a pane 0.44 of the cell wide and 0.55 of it high, set slightly
                // below the cell's middle.
                var win = new SKRect(rect.Left + (c * cw) + (cw * 0.28f), rect.Top + (r * rh) + (rh * 0.3f), rect.Left + ((c + 1) * cw) - (cw * 0.28f), rect.Top + ((r + 1) * rh) - (rh * 0.15f));
                canvas.DrawRoundRect(win, cw * 0.08f, cw * 0.08f, on ? lit : dark);
            }
        }
    }

    /// <summary>
    /// The glow is painted first, behind everything else. The pole ends at 0.9 s, inside the lamp,
    /// which covers 0.83 to 1.01 s.
    /// </summary>
    public static void StreetLamp(SKCanvas canvas, SKPoint b, float s)
    {
        var head = new SKPoint(b.X, b.Y - (s * 0.92f));
        WarmGlow(canvas, head, s * 0.42f);
        using (var pole = Style.RoundedRect(new SKRect(b.X - (s * 0.035f), b.Y - (s * 0.9f), b.X + (s * 0.035f), b.Y), s * 0.02f))
        {
            Style.SoftShape(canvas, pole, new SKColor(0x6A, 0x6E, 0x9C), outlineWidth: Stroke(s) * 0.6f, highlight: 0f);
        }

        using (var lamp = Style.Circle(head, s * 0.09f))
        {
            Style.SoftShape(canvas, lamp, Window, outlineWidth: Stroke(s) * 0.6f, outline: new SKColor(0xC8, 0x90, 0x30), highlight: 0.5f);
        }

        using var cap = Style.RoundedRect(new SKRect(head.X - (s * 0.11f), head.Y - (s * 0.13f), head.X + (s * 0.11f), head.Y - (s * 0.07f)), s * 0.03f);
        Style.SoftShape(canvas, cap, new SKColor(0x6A, 0x6E, 0x9C), outlineWidth: Stroke(s) * 0.6f, highlight: 0f);
    }

    /// <summary>
    /// A soft halo that fades to nothing exactly at r. Both stops use the same colour and differ
    /// only in alpha, so the fade keeps its hue. Callers paint it before the thing that shines.
    /// </summary>
    public static void WarmGlow(SKCanvas canvas, SKPoint c, float r)
    {
        using var shader = SKShader.CreateRadialGradient(c, r, [Window.WithAlpha(150), Window.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawCircle(c, r, paint);
    }

    // ---- farm -----------------------------------------------------------------------------------

    public static void Windmill(SKCanvas canvas, SKPoint b, float s)
    {
        // The tower's top is also the height of the hub, so the two have to change together.
        SKPoint[] tower = [new(b.X - (s * 0.1f), b.Y - (s * 0.72f)), new(b.X + (s * 0.1f), b.Y - (s * 0.72f)), new(b.X + (s * 0.17f), b.Y), new(b.X - (s * 0.17f), b.Y)];
        using (var path = Style.RoundedPolygon(tower, s * 0.02f))
        {
            Style.SoftShape(canvas, path, Style.Cream, outlineWidth: Stroke(s), outline: Style.CocoaGrey, highlight: 0.3f);
        }

        var hub = new SKPoint(b.X, b.Y - (s * 0.72f));
        for (var i = 0; i < 4; i++)
        {
            // Quarter turns plus 0.4 radians, about 23 degrees, so the sails stand at a slant and
            // not as an upright cross. The highest tip comes to about 1.13 s.
            var a = (i * MathF.PI / 2f) + 0.4f;
            var tip = new SKPoint(hub.X + (MathF.Cos(a) * s * 0.45f), hub.Y + (MathF.Sin(a) * s * 0.45f));
            // A vector at right angles to the arm. Adding it on one side only puts each blade
            // beside its arm, which gives a pinwheel look.
            var side = new SKPoint(-MathF.Sin(a) * s * 0.07f, MathF.Cos(a) * s * 0.07f);
            using var blade = Style.RoundedPolygon([hub, tip, tip + side, hub + side], s * 0.015f);
            Style.SoftShape(canvas, blade, Style.Strawberry, outlineWidth: Stroke(s) * 0.7f, highlight: 0f);
        }

        // Covers the corners of the four blades where they meet, so it is drawn after them.
        using var centre = Style.Circle(hub, s * 0.05f);
        Style.SoftShape(canvas, centre, Style.Cocoa, outlineWidth: 0f, highlight: 0f);
    }

    /// <summary>
    /// A House in fixed colours with unlit windows, so any change to House shows here too.
    /// </summary>
    public static void Barn(SKCanvas canvas, SKPoint b, float s)
    {
        House(canvas, b, s, new SKColor(0xE8, 0x5A, 0x4E), new SKColor(0xF4, 0xE2, 0xC8), lit: false);
    }
}
