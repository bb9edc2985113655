/*
 * Builds fixed arrangements of round sugar pearls and paints them as pictures. The layout methods,
 * such as Ring, Scatter and ZigZag, return pearls in flat coordinates with the origin in the
 * middle and y pointing down; All runs them once, when the class is initialised, and pairs each
 * layout with colours and a finish. Recipe wraps a set in a picture recipe whose callback runs
 * Paint. Paint sorts the pearls, maps them through Place, and draws shadows, then pearls, then
 * twinkles for finishes other than Sugar. A pearl carries only a slot number, which Paint turns
 * into one of the set's colours.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Decorations;

/// <summary>
/// Paint has a case for Metal and one for Pearlescent; Sugar falls to the default. A value added
/// here without a case would be painted as plain balls, yet still get twinkles, because those go to
/// whatever is not Sugar.
/// </summary>
internal enum PearlFinish
{
    Sugar,
    Pearlescent,
    Metal,
}

/// <summary>One pearl of an arrangement, on the flat cake top (origin in the middle, not yet squashed).</summary>
internal readonly record struct Pearl(float X, float Y, float Radius, int Slot);

/// <summary>An arrangement of sugar pearls: where they lie, their colours by slot, and their finish.</summary>
internal sealed record PearlSet(string Name, Pearl[] Layout, SKColor[] Colors, PearlFinish Finish);

/// <summary>
/// Sugar-pearl arrangements meant to lie on the top of a cake: laid out flat on the top, squashed as the
/// cake top is, centred in a 512 picture. They are drawn <see cref="Zoom"/> times larger than the cake
/// pictures, so that they fill their picture (and read in a menu); the template shrinks them back.
/// </summary>
internal static class PearlPatterns
{
    /// <summary>Pearls keep within this radius of the middle (in cake-picture pixels), inside the rim of every cake shape.</summary>
    public const float Reach = 170f;

    /// <summary>Pearl pictures are this much larger than the cake pictures; their template is this much smaller.</summary>
    public const float Zoom = 1.4f;

    /// <summary>
    /// These colours and Rainbow must stay above All. Static fields are initialised from top to
    /// bottom and All copies the colours as it is built, so a colour moved below it would arrive as
    /// the empty default, and Rainbow as null.
    /// </summary>
    private static readonly SKColor White = new(0xFF, 0xFB, 0xF4);
    private static readonly SKColor Pink = new(0xFF, 0x8F, 0xB8);
    private static readonly SKColor Red = new(0xF2, 0x4B, 0x5E);
    private static readonly SKColor Yellow = new(0xFF, 0xD6, 0x3A);
    private static readonly SKColor Mint = new(0x6E, 0xDB, 0xA8);
    private static readonly SKColor Purple = new(0xA8, 0x6B, 0xF0);
    private static readonly SKColor Orange = new(0xFF, 0x9A, 0x3C);
    private static readonly SKColor SkyBlue = new(0x5E, 0xB4, 0xFF);
    private static readonly SKColor Lilac = new(0xD2, 0x9B, 0xF5);
    private static readonly SKColor Green = new(0x5C, 0xC8, 0x5E);
    private static readonly SKColor Coral = new(0xFF, 0x7A, 0x6B);
    private static readonly SKColor Blue = new(0x3D, 0x7E, 0xF2);
    private static readonly SKColor Gold = new(0xF2, 0xB8, 0x2E);
    private static readonly SKColor Silver = new(0xC8, 0xD0, 0xDA);
    private static readonly SKColor RoseGold = new(0xF0, 0xA5, 0x95);
    private static readonly SKColor Bronze = new(0xD0, 0x86, 0x4A);
    private static readonly SKColor PearlWhite = new(0xFA, 0xF4, 0xFF);
    private static readonly SKColor PearlPink = new(0xFF, 0xD8, 0xE8);
    private static readonly SKColor PearlBlue = new(0xD6, 0xEA, 0xFF);
    private static readonly SKColor PearlMint = new(0xD8, 0xFF, 0xEE);

    /// <summary>
    /// Six colours, to match the six slots of the confetti and the six bands of RainbowArcs. Both
    /// sets hold this same array, so a change to an element shows in both.
    /// </summary>
    private static readonly SKColor[] Rainbow =
    [
        new(0xFF, 0x5C, 0x7A), new(0xFF, 0xA8, 0x3E), new(0xFF, 0xD8, 0x3B), new(0x5C, 0xCB, 0x6E), new(0x4E, 0xA8, 0xFF), new(0xA0, 0x6E, 0xFF),
    ];

    /// <summary>
    /// Slots wrap round the colour list, so a layout may use more slots than the set has colours.
    /// The coral zig-zags use slot 1 with a single colour: 1 % 1 = 0 gives Coral. The gold heart
    /// turns its edge and filling into one colour in the same way.
    /// </summary>
    public static readonly PearlSet[] All =
    [
        new("white ring", Ring(150f, 22, 15f), [White], PearlFinish.Sugar),
        new("pink scatter", Scatter(2, 30, 11f, 19f), [Pink], PearlFinish.Sugar),
        new("red heart", HeartLine(26, 15f), [Red], PearlFinish.Sugar),
        new("yellow zig-zag", ZigZag(1, 7, 17f), [Yellow], PearlFinish.Sugar),
        new("mint double ring", [.. Ring(158f, 24, 13f), .. Ring(104f, 16, 13f, slot: 1)], [Mint, White], PearlFinish.Sugar),
        new("confetti", Scatter(6, 44, 10f, 14f, slots: 6), Rainbow, PearlFinish.Sugar),
        new("pink heart", HeartFill(13f), [Pink, White], PearlFinish.Sugar),
        new("purple spiral", Spiral(2.2f, 30, 9f, 17f), [Purple], PearlFinish.Sugar),
        new("orange flower", Flower(6, 12f), [Orange, Yellow], PearlFinish.Sugar),
        new("blue star", StarLine(30, 13f), [SkyBlue], PearlFinish.Sugar),
        new("candy ring", Ring(140f, 18, 18f, alternate: 2), [Pink, White], PearlFinish.Sugar),
        new("blue waves", Waves(3, 13, 13f), [SkyBlue, White], PearlFinish.Sugar),
        new("lilac burst", Burst(8, 4, 16f), [Lilac, White], PearlFinish.Sugar),
        new("green border", [.. Ring(160f, 30, 10f), .. Cluster(7, 22f, 1)], [Green, Yellow], PearlFinish.Sugar),
        new("coral zig-zags", [.. ZigZag(2, 9, 12f, -46f), .. ZigZag(2, 9, 12f, 46f)], [Coral], PearlFinish.Sugar),
        new("snow scatter", Scatter(16, 56, 8f, 12f), [White], PearlFinish.Sugar),
        new("rainbow", RainbowArcs(12f), Rainbow, PearlFinish.Sugar),
        new("smiley", Smiley(13f), [Yellow, Red], PearlFinish.Sugar),
        new("red polka dots", Grid(58f, 16f), [Red], PearlFinish.Sugar),
        new("blue bubbles", Scatter(20, 22, 8f, 26f), [Blue], PearlFinish.Sugar),

        new("gold ring", Ring(150f, 20, 17f), [Gold], PearlFinish.Metal),
        new("silver scatter", Scatter(22, 28, 11f, 20f), [Silver], PearlFinish.Metal),
        new("rose gold heart", HeartLine(22, 17f), [RoseGold], PearlFinish.Metal),
        new("pearl double ring", [.. Ring(156f, 22, 15f), .. Ring(96f, 14, 15f)], [PearlWhite], PearlFinish.Pearlescent),
        new("gold star", StarLine(26, 15f), [Gold], PearlFinish.Metal),
        new("pink pearl spiral", Spiral(2.6f, 34, 8f, 18f), [PearlPink], PearlFinish.Pearlescent),
        new("silver zig-zag", ZigZag(1, 6, 20f), [Silver], PearlFinish.Metal),
        new("bronze flower", Flower(5, 14f), [Bronze, Gold], PearlFinish.Metal),
        new("rainbow pearl ring", Ring(138f, 14, 24f, alternate: 4), [PearlPink, PearlBlue, PearlMint, new SKColor(0xFF, 0xF2, 0xC8)], PearlFinish.Pearlescent),
        new("gold and silver rings", [.. Ring(158f, 22, 14f), .. Ring(104f, 15, 14f, slot: 1), .. Cluster(1, 20f, 0)], [Gold, Silver], PearlFinish.Metal),
        new("blue pearl scatter", Scatter(31, 26, 12f, 22f), [PearlBlue], PearlFinish.Pearlescent),
        new("gold heart", HeartFill(15f), [Gold], PearlFinish.Metal),
    ];

    /// <summary>
    /// Nothing is painted here: the lambda keeps the set and paints it when the recipe is run.
    /// </summary>
    public static PictureRecipe Recipe(PearlSet set) => new(CakeForm.Side, CakeForm.Side, (canvas, _) => Paint(canvas, set));

    /// <summary>Where a point of the flat top lands in the pearl picture.</summary>
    public static SKPoint Place(float x, float y) => new((CakeForm.Side / 2f) + (x * Zoom), (CakeForm.Side / 2f) + (y * CakeForm.Squash * Zoom));

    private static void Paint(SKCanvas canvas, PearlSet set)
    {
        // Back ones first, so nearer pearls lie over them.
        var pearls = set.Layout.OrderBy(p => p.Y).ToArray();
        // Shadows get a pass of their own before any pearl is drawn; in a single pass, a pearl's
        // shadow would fall on neighbours already painted.
        foreach (var p in pearls)
        {
            var at = Place(p.X, p.Y);
            // Only positions are squashed, by Place. The radius is just enlarged, so pearls stay
            // round like balls seen from an angle.
            var r = p.Radius * Zoom;
            DecoPaint.Glow(canvas, new SKPoint(at.X + (r * 0.15f), at.Y + (r * 0.55f)), r * 1.05f, r * 0.5f, Style.Shadow, r * 0.25f);
        }

        foreach (var p in pearls)
        {
            // The set needs at least one colour, since the remainder by zero would throw, and
            // slots must not be negative, since the index would be too.
            var color = set.Colors[p.Slot % set.Colors.Length];
            var at = Place(p.X, p.Y);
            var r = p.Radius * Zoom;
            switch (set.Finish)
            {
                case PearlFinish.Metal:
                    MetalPearl(canvas, at, r, color);
                    break;
                case PearlFinish.Pearlescent:
                    ShinyPearl(canvas, at, r, color);
                    break;
                default:
                    // The outline is 16% of the radius but at least 2 pixels. A pearl of radius 8
                    // becomes 11.2 in the picture, where 16% is 1.8, so the minimum applies.
                    DecoPaint.Ball(canvas, at, r, color, Math.Max(2f, r * 0.16f));
                    break;
            }
        }

        if (set.Finish != PearlFinish.Sugar)
        {
            // A few twinkles: the locked pearls should look like the treasure they are.
            var sparkles = pearls.Where((_, i) => i % Math.Max(1, pearls.Length / 4) == 1).Take(4);
            // The twinkles are spread through the sorted pearls, starting at index 1. With 20
            // pearls the step is 5, giving 1, 6, 11 and 16; with 14 it is 3, giving 1, 4, 7 and
            // 10, and Take drops 13. Under 8 pearls the step is 1, no remainder equals 1, and
            // there are no twinkles.
            foreach (var p in sparkles)
            {
                var at = Place(p.X, p.Y);
                var r = p.Radius * Zoom;
                Style.Sparkle(canvas, new SKPoint(at.X + (r * 0.55f), at.Y - (r * 0.75f)), r * 0.95f);
            }
        }
    }

    // Metal: a hard contrast between a bright sky reflection above and a dark band below.
    private static void MetalPearl(SKCanvas canvas, SKPoint at, float r, SKColor color)
    {
        using var disc = Style.Circle(at, r);
        // The five colours and five stops go together in order. The colour falls from light at
        // 0.35 to its darkest at 0.55, just past the middle, and that short drop gives the metal
        // look; the last stop lightens again as if lit from below. The uneven end points tilt the
        // bands.
        using (var shader = SKShader.CreateLinearGradient(
            new SKPoint(at.X - (r * 0.4f), at.Y - r),
            new SKPoint(at.X + (r * 0.4f), at.Y + r),
            [Style.Lighter(color, 0.7f), Style.Lighter(color, 0.25f), Style.Darker(color, 0.3f), Style.Darker(color, 0.1f), Style.Lighter(color, 0.2f)],
            [0f, 0.35f, 0.55f, 0.8f, 1f],
            SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            canvas.DrawPath(disc, paint);
        }

        Style.Stroke(canvas, disc, Style.Darker(color, 0.45f), Math.Max(2f, r * 0.15f));
        DecoPaint.Glow(canvas, new SKPoint(at.X - (r * 0.3f), at.Y - (r * 0.42f)), r * 0.4f, r * 0.22f, SKColors.White.WithAlpha(240), r * 0.06f, -25f);
    }

    // Pearlescent: a soft pale ball washed with a rainbow sheen.
    private static void ShinyPearl(SKCanvas canvas, SKPoint at, float r, SKColor color)
    {
        DecoPaint.Ball(canvas, at, r, color, Math.Max(2f, r * 0.15f), Style.Darker(color, 0.55f));
        using var disc = Style.Circle(at, r * 0.92f);
        // The first and last colours are the same, so the sweep closes without a visible seam. An
        // alpha of 120 lets the pearl's own colour show through, and the disc of 0.92 r keeps the
        // sheen off most of the outline.
        using var sheen = SKShader.CreateSweepGradient(
            at,
            [new SKColor(0xFF, 0xB8, 0xE0, 120), new SKColor(0xB8, 0xE0, 0xFF, 120), new SKColor(0xC8, 0xFF, 0xE0, 120), new SKColor(0xFF, 0xF0, 0xB0, 120), new SKColor(0xFF, 0xB8, 0xE0, 120)],
            [0f, 0.25f, 0.5f, 0.75f, 1f]);
        using var paint = new SKPaint { IsAntialias = true, Shader = sheen };
        canvas.DrawPath(disc, paint);
        // The highlight comes after the sheen so that it stays white.
        Style.Dot(canvas, new SKPoint(at.X - (r * 0.35f), at.Y - (r * 0.38f)), r * 0.28f, SKColors.White.WithAlpha(235));
    }

    // ---- layouts, in flat top coordinates --------------------------------------------------

    private static Pearl[] Ring(float radius, int count, float size, int slot = 0, int alternate = 1) =>
        [.. Enumerable.Range(0, count).Select(i =>
        {
            // Taking off a quarter turn puts pearl 0 at the top, as y points down. The slot cycles
            // through alternate values from slot on: with alternate 2 the colours take turns, and
            // with the default of 1 they are all the same. Alternate must not be 0. Overlap is not
            // checked: 22 pearls at radius 150 lie about 43 apart, enough for size 15.
            var a = (i * 2f * MathF.PI / count) - (MathF.PI / 2f);
            return new Pearl(MathF.Cos(a) * radius, MathF.Sin(a) * radius, size, slot + (i % alternate));
        })];

    /// <summary>
    /// The count includes the middle pearl. Cluster(7, 22, 1) puts six pearls of 20.9 on a ring of
    /// radius 46.2; the neighbours are then 46.2 apart and need 41.8, so they do not touch.
    /// </summary>
    private static Pearl[] Cluster(int count, float size, int slot) =>
        count == 1
            ? [new Pearl(0f, 0f, size, slot)]
            : [new Pearl(0f, 0f, size, slot), .. Ring(size * 2.1f, count - 1, size * 0.95f, slot)];

    /// <summary>Pearls dropped at random but never on top of each other.</summary>
    private static Pearl[] Scatter(int seed, int count, float minSize, float maxSize, int slots = 1)
    {
        var pearls = new List<Pearl>();
        // Up to 60 tries per wanted pearl. The limit ends the loop when the space is full, so the
        // result may hold fewer pearls than asked for.
        for (var i = 0; pearls.Count < count && i < count * 60; i++)
        {
            // Each try reads its own numbers, at i * 4 and the two after it, so angle, distance
            // and size do not reuse one another's values.
            var r = minSize + (Style.Hash01(seed, (i * 4) + 2) * (maxSize - minSize));
            var a = Style.Hash01(seed, i * 4) * 2f * MathF.PI;
            // The square root spreads pearls evenly over the area; without it they would crowd the
            // middle. Taking r off Reach keeps the whole pearl inside, not just its centre.
            var d = MathF.Sqrt(Style.Hash01(seed, (i * 4) + 1)) * (Reach - r);
            // The slot follows the number of pearls kept, not the tries, so a rejected try does
            // not skip a colour.
            var p = new Pearl(MathF.Cos(a) * d, MathF.Sin(a) * d, r, pearls.Count % slots);
            // Centres must be more than 1.6 times the two radii apart: over 32 for two pearls of
            // radius 10. The first pearl has nothing to compare with and is accepted.
            if (pearls.All(q => Distance(p, q) > (p.Radius + q.Radius) * 1.6f))
            {
                pearls.Add(p);
            }
        }

        return [.. pearls];
    }

    private static Pearl[] HeartLine(int count, float size)
    {
        using var heart = Style.Heart(new SKRect(-150f, -140f, 150f, 150f));
        return [.. DecoPaint.Along(heart, count).Select(p => new Pearl(p.X, p.Y, size, 0))];
    }

    private static Pearl[] HeartFill(float size)
    {
        using var heart = Style.Heart(new SKRect(-155f, -145f, 155f, 155f));
        var pearls = new List<Pearl>();
        var outline = DecoPaint.Along(heart, 26);
        // The edge takes slot 0 and the filling slot 1, so a set with two colours gets a
        // contrasting border.
        pearls.AddRange(outline.Select(p => new Pearl(p.X, p.Y, size, 0)));
        // The scale is about the origin, so the smaller heart stays within the larger and keeps
        // the filling away from the edge pearls.
        using var inner = DecoPaint.Transformed(heart, SKMatrix.CreateScale(0.8f, 0.8f));
        var step = size * 2.5f;
        for (var y = -140f; y < 150f; y += step)
        {
            for (var x = -150f; x < 150f; x += step)
            {
                // Every other row shifts by half a step. C# remainders keep their sign, so odd
                // rows above the middle shift left and those below shift right; in an endless grid
                // both would give the same pattern.
                var p = new Pearl(x + ((int)MathF.Round(y / step) % 2 * step * 0.5f), y, size * 0.85f, 1);
                // The test also covers the edge pearls already in the list, so filling that comes
                // too near them is left out.
                if (inner.Contains(p.X, p.Y) && pearls.All(q => Distance(p, q) > (p.Radius + q.Radius) * 1.15f))
                {
                    pearls.Add(p);
                }
            }
        }

        return [.. pearls];
    }

    private static Pearl[] StarLine(int count, float size)
    {
        using var star = Style.Star(SKPoint.Empty, 160f, 5, 0.48f);
        return [.. DecoPaint.Along(star, count).Select(p => new Pearl(p.X, p.Y + 8f, size, 0))];
    }

    private static Pearl[] ZigZag(int slot, int points, float size, float y = 0f)
    {
        // Corners alternate up and down across the top; pearls fill the lines between them.
        var pearls = new List<Pearl>();
        // At least two points are needed, since the 300 width is divided by points - 1. The corner
        // height is multiplied before y is added, so y is the middle line: corners lie 57.6 from
        // it with up to 7 points, and 25.2 with more.
        var corners = Enumerable.Range(0, points).Select(i => new SKPoint(-150f + (i * 300f / (points - 1)), y + (i % 2 == 0 ? -36f : 36f) * (points > 7 ? 0.7f : 1.6f))).ToArray();
        for (var i = 0; i < corners.Length - 1; i++)
        {
            var a = corners[i];
            var b = corners[i + 1];
            // Rounding down keeps pearls at least 2.3 sizes apart on a line that fits more than
            // one step. For 7 points and size 17 a line is about 125.6 long, and 125.6 / 39.1
            // gives 3 steps.
            var steps = Math.Max(1, (int)((b - a).Length / (size * 2.3f)));
            for (var k = 0; k < steps; k++)
            {
                var t = k / (float)steps;
                // The slot passed in counts from 1, unlike in the other layouts, hence the minus
                // one. Each line leaves out its end corner, because the next line starts with it.
                pearls.Add(new Pearl(a.X + ((b.X - a.X) * t), a.Y + ((b.Y - a.Y) * t), size, slot - 1));
            }
        }

        // The last corner begins no line, so it is added here; 7 points with 3 steps make 6 * 3 +
        // 1 = 19 pearls.
        pearls.Add(new Pearl(corners[^1].X, corners[^1].Y, size, slot - 1));
        return [.. pearls];
    }

    private static Pearl[] Spiral(float turns, int count, float minSize, float maxSize) =>
        [.. Enumerable.Range(0, count).Select(i =>
        {
            // Runs from 0 at the first pearl to 1 at the last, so the count must be at least 2.
            // Angle, distance (20 to 160) and size all follow it; the angle steps are equal, so
            // gaps widen outwards while the pearls grow.
            var t = i / (float)(count - 1);
            var a = t * turns * 2f * MathF.PI;
            var r = 20f + (t * 140f);
            return new Pearl(MathF.Cos(a) * r, MathF.Sin(a) * r, minSize + ((maxSize - minSize) * t), 0);
        })];

    private static Pearl[] Flower(int petals, float size)
    {
        // The heart of the flower, this pearl and the ring of seven, uses slot 1; the petals use
        // slot 0.
        var pearls = new List<Pearl> { new(0f, 0f, size * 1.7f, 1) };
        pearls.AddRange(Ring(size * 2.6f, 7, size * 0.8f, 1));
        for (var k = 0; k < petals; k++)
        {
            // Each petal a loop of pearls, long from the middle outwards.
            var a = (k * 2f * MathF.PI / petals) - (MathF.PI / 2f);
            var (cos, sin) = (MathF.Cos(a), MathF.Sin(a));
            for (var i = 0; i < 9; i++)
            {
                var t = i * 2f * MathF.PI / 9f;
                // A petal is an oval centred 105 from the middle, reaching from 49 to 161 outwards
                // and 34 to either side.
                var along = 105f + (MathF.Cos(t) * 56f);
                var across = MathF.Sin(t) * 34f;
                // Turns the oval from its own axes to the petal's direction; the first petal
                // points up.
                pearls.Add(new Pearl((cos * along) - (sin * across), (sin * along) + (cos * across), size, 0));
            }
        }

        return [.. pearls];
    }

    private static Pearl[] Waves(int rows, int perRow, float size) =>
        [.. Enumerable.Range(0, rows).SelectMany(row => Enumerable.Range(0, perRow).Select(i =>
        {
            var x = -150f + (i * 300f / (perRow - 1));
            // Rows are 100 apart and centred: three rows lie at -100, 0 and 100. Adding row inside
            // the sine moves each wave on by one radian, so the rows do not run in step.
            var y = ((row - ((rows - 1) / 2f)) * 100f) + (22f * MathF.Sin((i * 0.9f) + row));
            return new Pearl(x, y, size, row % 2);
        }))];

    /// <summary>Arms of pearls from a big middle one, shrinking outwards.</summary>
    private static Pearl[] Burst(int arms, int perArm, float size)
    {
        var pearls = new List<Pearl> { new(0f, 0f, size * 1.5f, 0) };
        for (var arm = 0; arm < arms; arm++)
        {
            var a = (arm * 2f * MathF.PI / arms) - (MathF.PI / 2f);
            for (var i = 1; i <= perArm; i++)
            {
                // Counting from 1 leaves the middle to the big pearl. For size 16 the first pearl
                // of an arm is 25.6 + 36.8 = 62.4 out, and the rest follow 36.8 apart.
                var d = (size * 1.6f) + (i * size * 2.3f);
                // Sizes shrink by 7% of the base per step, from 0.98 down to 0.77 for the fourth.
                // The middle has slot 0 and the arms start with slot 1, so colours alternate from
                // the centre.
                pearls.Add(new Pearl(MathF.Cos(a) * d, MathF.Sin(a) * d, size * (1.05f - (i * 0.07f)), i % 2));
            }
        }

        return [.. pearls];
    }

    private static Pearl[] RainbowArcs(float size)
    {
        var pearls = new List<Pearl>();
        for (var band = 0; band < 6; band++)
        {
            var radius = 160f - (band * 24f);
            // The number of gaps, not pearls: the loop includes both ends. For size 12 the outer
            // band has 19 gaps and 20 pearls, the innermost, of radius 40, 4 and 5. It must not
            // fall to 0, as the angle is divided by it.
            var count = (int)(radius * MathF.PI / (size * 2.1f));
            for (var i = 0; i <= count; i++)
            {
                var a = MathF.PI + (i * MathF.PI / count);
                // Angles from pi to two pi give the upper half circle, and 70 moves the arches
                // down towards the middle. The band number is the slot, so the first colour is on
                // the outside.
                pearls.Add(new Pearl(MathF.Cos(a) * radius, (MathF.Sin(a) * radius) + 70f, size, band));
            }
        }

        return [.. pearls];
    }

    private static Pearl[] Smiley(float size)
    {
        // The face is the ring in slot 0; eyes and mouth take slot 1.
        var pearls = new List<Pearl>(Ring(150f, 24, size));
        pearls.Add(new Pearl(-52f, -40f, size * 1.8f, 1));
        pearls.Add(new Pearl(52f, -40f, size * 1.8f, 1));
        for (var i = 0; i <= 8; i++)
        {
            // The mouth runs from 36 to 144 degrees, which is below its centre since y points
            // down, and so curves as a smile. Its lowest pearl, at i = 4, lies at y = 90 - 10 =
            // 80.
            var a = (MathF.PI * 0.2f) + (i * MathF.PI * 0.6f / 8f);
            pearls.Add(new Pearl(MathF.Cos(a) * 90f, (MathF.Sin(a) * 90f) - 10f, size * 0.9f, 1));
        }

        return [.. pearls];
    }

    private static Pearl[] Grid(float step, float size)
    {
        var pearls = new List<Pearl>();
        for (var row = -3; row <= 3; row++)
        {
            for (var col = -3; col <= 3; col++)
            {
                // Comparing with 0 also catches the -1 that odd negative rows give, so all odd
                // rows shift to the right by half a step.
                var x = (col * step) + (row % 2 == 0 ? 0f : step / 2f);
                var y = row * step;
                // Compares squares to avoid a root. With size 16 centres must lie within 154, so
                // in row 0 with step 58 the pearls at 116 stay and those at 174 go. A step below
                // about 51 would leave the outer part bare, as the grid ends at three steps.
                if ((x * x) + (y * y) < (Reach - size) * (Reach - size))
                {
                    pearls.Add(new Pearl(x, y, size, 0));
                }
            }
        }

        return [.. pearls];
    }

    /// <summary>
    /// Measured on the flat top, before Place squashes y, so pearls one behind another come closer
    /// in the picture than this distance says.
    /// </summary>
    private static float Distance(Pearl a, Pearl b) => MathF.Sqrt(((a.X - b.X) * (a.X - b.X)) + ((a.Y - b.Y) * (a.Y - b.Y)));
}
