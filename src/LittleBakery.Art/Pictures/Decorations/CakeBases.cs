/*
 * Paints a cake base for a shape and a flavour, with CakeForm giving the geometry and BaseFlavour
 * the colours. Paint lays down the ground shadow, then the layered side inside a clip, then the
 * top, the outlines and, for special flavours, sparkles. The side is built facet by facet: Light
 * rates how a facet faces the light, Lit shades the layer colour by it, and Boundary gives the
 * wavy layer edges. PaintTop picks its decoration by the flavour's name. Random-looking details
 * come from fixed seeds, so a cake is painted the same each time.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Decorations;

/// <summary>One flavour of cake: the colours of its top and of the layers of its side, from the top down.</summary>
internal sealed record BaseFlavour(string Name, SKColor Top, SKColor Outline, (float To, SKColor Color)[] Layers, bool Special);

/// <summary>The cake bases: a layered sponge seen a little from the front, in three shapes and five flavours.</summary>
internal static class CakeBases
{
    /// <summary>
    /// These colours must stay above Flavours: static fields are set in the order they are written,
    /// and a colour declared later would still be fully transparent when the layers copy it.
    /// </summary>
    private static readonly SKColor ChocolateSponge = new(0x86, 0x52, 0x33);
    private static readonly SKColor Ganache = new(0x5A, 0x30, 0x1E);
    private static readonly SKColor VanillaSponge = new(0xF8, 0xD5, 0x86);
    private static readonly SKColor VanillaCream = new(0xFF, 0xF6, 0xE4);
    private static readonly SKColor StrawberrySponge = new(0xFF, 0xBF, 0xCF);
    private static readonly SKColor Jam = new(0xE8, 0x3F, 0x66);
    private static readonly SKColor Caramel = new(0xF2, 0xB0, 0x3A);
    private static readonly SKColor DarkCaramel = new(0xB0, 0x5E, 0x22);

    // Chocolate, vanilla and strawberry, then the two special ones, as the menus list them.
    public static readonly BaseFlavour[] Flavours =
    [
        new("chocolate", new SKColor(0x74, 0x44, 0x2A), new SKColor(0x4A, 0x27, 0x16),
            [(0.27f, ChocolateSponge), (0.37f, Ganache), (0.63f, ChocolateSponge), (0.73f, Ganache), (1f, ChocolateSponge)], false),
        new("vanilla", new SKColor(0xF0, 0xC2, 0x6E), new SKColor(0xB8, 0x82, 0x3A),
            [(0.27f, VanillaSponge), (0.37f, VanillaCream), (0.63f, VanillaSponge), (0.73f, VanillaCream), (1f, VanillaSponge)], false),
        new("strawberry", new SKColor(0xFF, 0xA6, 0xBE), new SKColor(0xC8, 0x4A, 0x6E),
            [(0.25f, StrawberrySponge), (0.31f, VanillaCream), (0.38f, Jam), (0.62f, StrawberrySponge), (0.68f, VanillaCream), (0.75f, Jam), (1f, StrawberrySponge)], false),
        new("rainbow", new SKColor(0xFF, 0xF5, 0xFA), new SKColor(0x9A, 0x6A, 0xB8),
            [(1f / 6f, new SKColor(0xFF, 0x7E, 0x8A)), (2f / 6f, new SKColor(0xFF, 0xB2, 0x66)), (3f / 6f, new SKColor(0xFF, 0xE0, 0x6E)),
             (4f / 6f, new SKColor(0x8F, 0xDB, 0x8A)), (5f / 6f, new SKColor(0x7C, 0xC4, 0xFF)), (1f, new SKColor(0xB8, 0x9A, 0xFF))], true),
        new("golden caramel", new SKColor(0xFF, 0xCC, 0x3E), new SKColor(0x9A, 0x58, 0x12),
            [(0.27f, Caramel), (0.37f, DarkCaramel), (0.63f, Caramel), (0.73f, DarkCaramel), (1f, Caramel)], true),
    ];

    private static readonly SKColor[] RainbowSprinkles =
    [
        new(0xFF, 0x5C, 0x7A), new(0xFF, 0xA8, 0x3E), new(0xFF, 0xD8, 0x3B), new(0x5C, 0xCB, 0x6E), new(0x4E, 0xA8, 0xFF), new(0xA0, 0x6E, 0xFF),
    ];

    /// <summary>
    /// Makes a new recipe on each call. The lambda keeps the shape and flavour, and the form itself
    /// is built only when painting starts.
    /// </summary>
    public static PictureRecipe Recipe(CakeShape shape, BaseFlavour flavour) =>
        new(CakeForm.Side, CakeForm.Side, (canvas, _) => Paint(canvas, shape, flavour));

    private static void Paint(SKCanvas canvas, CakeShape shape, BaseFlavour flavour)
    {
        using var form = CakeForm.Of(shape);
        var line = Style.OutlineWidth(CakeForm.Side);
        var foot = CakeForm.OnTop(0f, 0f, -CakeForm.Height - 10f);
        // As wide as the picture allows: a blurred one spilled past its sides and was cut off in a faint box.
        Style.GroundShadowFaded(canvas, foot, CakeForm.Side - 12f, CakeForm.HalfWidth * CakeForm.Squash * 2.1f);

        canvas.Save();
        canvas.ClipPath(form.Body, SKClipOperation.Intersect, antialias: true);
        // A base coat under the facets, so that a hairline gap between them shows cake and not the
        // background. It reads the first layer, so a flavour needs at least one.
        Style.Fill(canvas, form.Body, flavour.Layers[0].Color);
        PaintSide(canvas, form, flavour);
        SideShine(canvas);
        if (flavour.Name == "golden caramel")
        {
            GoldFlecks(canvas, form.Body, 31, 60);
        }

        // The clip has to end before the outlines: a stroke lies half outside its path, and that
        // half would be cut away.
        canvas.Restore();

        PaintTop(canvas, form, flavour);
        Style.Stroke(canvas, form.Top, Style.Mix(flavour.Outline, flavour.Top, 0.35f), line * 0.55f);
        Style.Stroke(canvas, form.Body, flavour.Outline, line);

        if (flavour.Special)
        {
            Style.Sparkle(canvas, CakeForm.OnTop(-150f, -30f, 20f), 26f);
            Style.Sparkle(canvas, CakeForm.OnTop(170f, 40f, -70f), 20f);
            Style.Sparkle(canvas, CakeForm.OnTop(40f, -120f, 10f), 16f);
        }
    }

    /// <summary>The side band, edge by edge, so that each facet is lit by how it faces the light.</summary>
    private static void PaintSide(SKCanvas canvas, CakeForm form, BaseFlavour flavour)
    {
        var rim = form.Rim;
        // Edge i joins point i to the next, and the modulo joins the last point to the first.
        // Sorting by the height of both ends paints edges lower in the picture, which are nearer,
        // last, so they cover those behind.
        var order = Enumerable.Range(0, rim.Length).Where(form.FacesFront).OrderBy(i => rim[i].Y + rim[(i + 1) % rim.Length].Y);
        // Neighbouring quads share edges, and smoothing each one separately would leave faint
        // seams there. The antialiased clip and the outline smooth the silhouette instead.
        using var paint = new SKPaint { IsAntialias = false };
        foreach (var i in order)
        {
            var p = rim[i];
            var q = rim[(i + 1) % rim.Length];
            // A normal of (-1, 0) gives 0.6 and the colour is lightened by 0.168; (1, 0) gives
            // -0.9 and it is darkened by 0.27.
            var light = Light(form.Normal(i));
            // Each layer runs from the previous layer's To down to its own, so chocolate's second
            // spans 0.27 to 0.37. The values must rise and end at 1, or part of the side keeps
            // only the base coat.
            var top = 0f;
            foreach (var (to, color) in flavour.Layers)
            {
                // Heights are taken at each end's own x, so two facets meeting at a rim point get
                // the same height there and the layers run on without a step.
                var y0 = Boundary(top, p.X);
                var y1 = Boundary(to, p.X);
                var y0q = Boundary(top, q.X);
                var y1q = Boundary(to, q.X);
                paint.Color = Lit(color, light);
                using var b = new SKPathBuilder();
                b.MoveTo(p.X, p.Y + y0);
                b.LineTo(q.X, q.Y + y0q);
                b.LineTo(q.X, q.Y + y1q);
                b.LineTo(p.X, p.Y + y1);
                b.Close();
                using var quad = b.Detach();
                canvas.DrawPath(quad, paint);
                top = to;
            }
        }
    }

    /// <summary>-1 … 1: the light comes from the upper left.</summary>
    private static float Light(SKPoint normal) => Math.Clamp((-normal.X * 0.75f) + (normal.Y * 0.35f) - 0.15f, -1f, 1f);

    private static SKColor Lit(SKColor color, float light) =>
        light >= 0f ? Style.Lighter(color, light * 0.28f) : Style.Darker(color, -light * 0.3f);

    // Layers are not ruler-straight: a gentle wave makes them look home-made.
    private static float Boundary(float fraction, float x)
    {
        // The top and bottom edges stay straight, so that the side meets the rim and the foot
        // exactly.
        if (fraction <= 0f || fraction >= 1f)
        {
            return fraction * CakeForm.Height;
        }

        // The wave moves an edge by up to 2.6 either way and repeats about every 126 units of x.
        // The fraction shifts its phase, so edges do not run parallel. Two edges can close in by
        // at most 5.2, so a thicker layer never crosses itself.
        return (fraction * CakeForm.Height) + (2.6f * MathF.Sin((x * 0.05f) + (fraction * 17f)));
    }

    private static void SideShine(SKCanvas canvas)
    {
        // Left of the middle and about halfway down, on the side that Light brightens.
        var at = CakeForm.OnTop(-CakeForm.HalfWidth * 0.62f, CakeForm.HalfWidth * 0.55f, -CakeForm.Height * 0.55f);
        DecoPaint.Glow(canvas, at, 18f, CakeForm.Height * 0.42f, SKColors.White.WithAlpha(70), 10f, 8f);
    }

    private static void PaintTop(SKCanvas canvas, CakeForm form, BaseFlavour flavour)
    {
        Style.SoftShape(canvas, form.Top, flavour.Top, outlineWidth: 0f, highlight: 0.9f);
        canvas.Save();
        canvas.ClipPath(form.Top, SKClipOperation.Intersect, antialias: true);
        // The names are keys: renaming a flavour without changing its case here sends it to the
        // plain crumbs. Paint also compares the caramel name for the side's flecks.
        switch (flavour.Name)
        {
            case "rainbow":
                DecoPaint.Sprinkles(canvas, form.Top, 11, 70, RainbowSprinkles, 22f, CakeForm.Squash);
                break;
            case "golden caramel":
                Sheen(canvas, form.Top);
                CaramelSwirl(canvas);
                GoldFlecks(canvas, form.Top, 37, 40);
                break;
            default:
                Crumbs(canvas, form.Top, flavour.Top);
                break;
        }

        canvas.Restore();
    }

    // A baked top has a few soft crumbs and holes; just enough to say "sponge".
    private static void Crumbs(SKCanvas canvas, SKPath top, SKColor color)
    {
        var bounds = top.Bounds;
        for (var i = 0; i < 46; i++)
        {
            var p = new SKPoint(bounds.Left + (Style.Hash01(7, i * 2) * bounds.Width), bounds.Top + (Style.Hash01(7, (i * 2) + 1) * bounds.Height));
            // Points are scattered over the bounding box, and those outside the shape are dropped,
            // not moved. Fewer than 46 crumbs may therefore appear, depending on the shape.
            if (!top.Contains(p.X, p.Y))
            {
                continue;
            }

            var r = 2.5f + (Style.Hash01(9, i) * 3f);
            var shade = i % 3 == 0 ? Style.Lighter(color, 0.2f) : Style.Darker(color, 0.08f);
            DecoPaint.Glow(canvas, p, r * 1.3f, r * 0.7f, shade, 1.2f);
        }
    }

    // Diagonal bands of light across the top: polished gold rather than orange.
    private static void Sheen(SKCanvas canvas, SKPath top)
    {
        var bounds = top.Bounds;
        // The stops make two bands across the diagonal: one peaks at 0.3 with alpha 110, a fainter
        // one at 0.62 with alpha 80. The transparent ends are white too, so the fade does not turn
        // grey.
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(bounds.Left, bounds.Top),
            new SKPoint(bounds.Right, bounds.Bottom),
            [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(110), SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(80), SKColors.White.WithAlpha(0)],
            [0.2f, 0.3f, 0.4f, 0.55f, 0.62f, 0.7f],
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(top, paint);
    }

    /// <summary>
    /// Uses seed, seed + 1 and seed + 2 for x, y and radius, so callers' seeds should lie at least
    /// three apart, as 31 and 37 do. Flecks are not tested against the area; the caller's clip
    /// hides those outside it.
    /// </summary>
    private static void GoldFlecks(SKCanvas canvas, SKPath area, int seed, int count)
    {
        var bounds = area.Bounds;
        for (var i = 0; i < count; i++)
        {
            var p = new SKPoint(bounds.Left + (Style.Hash01(seed, i) * bounds.Width), bounds.Top + (Style.Hash01(seed + 1, i) * bounds.Height));
            var r = 2f + (Style.Hash01(seed + 2, i) * 3f);
            Style.Dot(canvas, p, r, i % 4 == 0 ? SKColors.White.WithAlpha(230) : new SKColor(0xFF, 0xF0, 0x9A, 230));
        }
    }

    private static void CaramelSwirl(SKCanvas canvas)
    {
        using var b = new SKPathBuilder();
        for (var k = 0; k <= 60; k++)
        {
            var t = k / 60f;
            // Makes 2.1 turns while the radius grows from 30 to 150. Halfway, at k = 30, the angle
            // is 2.1π and the radius 90. Each of the 60 straight steps turns about 12.6 degrees,
            // small enough to look curved.
            var angle = t * MathF.PI * 4.2f;
            var r = 30f + (t * 120f);
            var p = CakeForm.OnTop(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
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
        Style.Stroke(canvas, swirl, new SKColor(0xD9, 0x8A, 0x2A, 200), 12f);
        // The thin light line goes over the wide dark one on the same path, leaving a dark edge of
        // 4 on each side.
        Style.Stroke(canvas, swirl, new SKColor(0xFF, 0xE6, 0x9A, 200), 4f);
    }
}
