/*
 * Paints three recipes for a screen transition, two curtain halves and an emblem, each as a static
 * PictureRecipe whose painter gets a canvas and a PaintContext. Left and Right share PaintHalf,
 * which is written only for a seam on the right edge and flips the canvas for the other half, so
 * the stripes, scallops and beads match where the halves meet. PaintPlanet builds the emblem from
 * its centre outwards. Sizes are fractions of the context's width, height or size, and in both
 * painters later shapes cover earlier ones, so the order of drawing is part of the design.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Shell.Home;

/// <summary>
/// The transition curtain: two halves of gathered strawberry-and-cream striped cloth with a scalloped butter
/// trim along the edge where they meet, and the round emblem "Planet" that covers the seam.
/// </summary>
internal static class CurtainPictures
{
    private static readonly SKColor Cloth = new(0xFF, 0x7F, 0xA3);
    private static readonly SKColor Stripe = new(0xFF, 0xEE, 0xF2);
    private static readonly SKColor Trim = new(0xFF, 0xD4, 0x5C);
    private static readonly SKColor PlanetPink = new(0xFF, 0x9C, 0xC0);
    private static readonly SKColor Night = new(0x5B, 0x6F, 0xD6);

    /// <summary>
    /// Both halves must keep the same size, since the scallops and the valance are cut from w and h
    /// and would no longer line up across the seam.
    /// </summary>
    public static PictureRecipe Left { get; } = new(768, 560, (canvas, context) => PaintHalf(canvas, context, seamOnRight: true));

    public static PictureRecipe Right { get; } = new(768, 560, (canvas, context) => PaintHalf(canvas, context, seamOnRight: false));

    public static PictureRecipe Planet { get; } = new(512, 512, PaintPlanet);

    private static void PaintHalf(SKCanvas canvas, PaintContext context, bool seamOnRight)
    {
        float w = context.Width;
        float h = context.Height;
        if (!seamOnRight)
        {
            // The right half is the left one seen in a mirror.
            canvas.Translate(w, 0f);
            // Together with the translation this sends x to w - x: at a width of 768 the seam at x
            // = 768 lands on 0 and the outer edge on 768. Everything below can therefore treat
            // cloth.Right as the seam. The transform is not undone here, so it holds for the rest
            // of the painting.
            canvas.Scale(-1f, 1f);
        }

        var trim = w * 0.07f;
        var cloth = new SKRect(0f, 0f, w, h);

        // Broad stripes, then soft folds: light and shade running down the cloth.
        using (var paint = new SKPaint { IsAntialias = true, Color = Cloth })
        {
            canvas.DrawRect(cloth, paint);
            paint.Color = Stripe;
            const int stripes = 9;
            var width = cloth.Width / stripes;
            // Stripes are counted from the seam, and each second one is painted over the base
            // colour. Nine strips give five cream ones (i = 0, 2, 4, 6, 8), so cream lies at both
            // edges; an even count would leave the outer edge pink.
            for (var i = 0; i < stripes; i += 2)
            {
                canvas.DrawRect(new SKRect(cloth.Right - ((i + 1) * width), 0f, cloth.Right - (i * width), h), paint);
            }
        }

        const int folds = 6;
        // Six folds need 13 stops: dark on even indexes, light on odd ones. The extra stop lets
        // the row end dark as it began, at positions 0/12 to 12/12.
        var colours = new SKColor[(folds * 2) + 1];
        var positions = new float[colours.Length];
        for (var i = 0; i < colours.Length; i++)
        {
            // The cast keeps this from being an integer division, which would give 0 for each stop
            // but the last.
            positions[i] = i / (float)(colours.Length - 1);
            colours[i] = i % 2 == 0 ? new SKColor(0x8A, 0x2E, 0x4E, 0x40) : new SKColor(0xFF, 0xFF, 0xFF, 0x30);
        }

        using (var folded = SKShader.CreateLinearGradient(new SKPoint(0f, 0f), new SKPoint(cloth.Right, 0f), colours, positions, SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = folded })
        {
            canvas.DrawRect(cloth, paint);
        }

        // Shade at the top where the cloth is gathered.
        using (var top = SKShader.CreateLinearGradient(new SKPoint(0f, 0f), new SKPoint(0f, h * 0.16f), [new SKColor(0x7A, 0x24, 0x44, 0x70), new SKColor(0x7A, 0x24, 0x44, 0x00)], [0f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = top })
        {
            canvas.DrawRect(cloth, paint);
        }

        // The scalloped trim down the inner edge, with a bead in each scallop.
        var outline = Style.Darker(Trim, 0.42f);
        using (var b = new SKPathBuilder())
        {
            // The band's wavy edge starts 1.3 trims in from the seam, which leaves room for the
            // scallops to bulge towards it.
            var x0 = cloth.Right - (trim * 1.3f);
            const int scallops = 9;
            var step = h / scallops;
            b.MoveTo(x0, 0f);
            for (var i = 0; i < scallops; i++)
            {
                var y = i * step;
                // A quadratic curve reaches only halfway to its control point, so the bulge is
                // 0.75 trim, not 1.5. At a width of 768 the trim is 53.8, x0 is about 698 and a
                // scallop peaks near 738, still on the cloth.
                b.QuadTo(x0 + (trim * 1.5f), y + (step / 2f), x0, y + step);
            }

            // The straight back edge closes the band 0.4 trim behind x0, so it keeps some width
            // even where two scallops meet.
            b.LineTo(x0 - (trim * 0.4f), h);
            b.LineTo(x0 - (trim * 0.4f), 0f);
            b.Close();
            using var band = b.Detach();
            Style.SoftShape(canvas, band, Trim, outlineWidth: w * 0.008f, outline: outline, highlight: 0.4f);

            using var bead = new SKPaint { IsAntialias = true, Color = Style.Lighter(Trim, 0.55f) };
            for (var i = 0; i < scallops; i++)
            {
                // The half step puts each bead level with the peak of its scallop, so this loop
                // must use the same count and step as the outline.
                canvas.DrawCircle(x0 + (trim * 0.3f), (i + 0.5f) * step, trim * 0.16f, bead);
            }
        }

        // A scalloped valance along the top hides where the cloth hangs from.
        using (var v = new SKPathBuilder())
        {
            var depth = h * 0.07f;
            const int loops = 6;
            var step = w / loops;
            v.MoveTo(0f, 0f);
            v.LineTo(w, 0f);
            v.LineTo(w, depth);
            // The path now stands at the right end, so the loops run backwards from w to 0. With
            // six loops the first curve ends at 5 steps and the last at 0; counting upwards would
            // make the outline cross itself.
            for (var i = loops; i > 0; i--)
            {
                v.QuadTo((i - 0.5f) * step, depth + (h * 0.07f), (i - 1) * step, depth);
            }

            v.Close();
            using var valance = v.Detach();
            Style.SoftShape(canvas, valance, Style.Darker(Cloth, 0.12f), shadow: true, outlineWidth: w * 0.008f, outline: Style.Darker(Cloth, 0.5f), highlight: 0.5f);
            using var hem = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = h * 0.012f, Color = Trim };
            // The hem lies at 0.55 of the depth, above the line where the loops begin, so it can
            // run straight across without leaving the valance.
            canvas.DrawLine(0f, depth * 0.55f, w, depth * 0.55f, hem);
        }
    }

    private static void PaintPlanet(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        var c = new SKPoint(s * 0.5f, s * 0.5f);

        // A scalloped cookie-gold medal with a night-sky disc: the frame of the emblem.
        using (var medal = Style.Cloud(c, s * 0.44f, puffs: 16, puffiness: 0.06f))
        {
            Style.SoftShape(canvas, medal, Trim, shadow: true, outlineWidth: s * 0.02f, outline: Style.Darker(Trim, 0.45f), highlight: 0.7f);
        }

        using (var disc = Style.Circle(c, s * 0.36f))
        {
            Style.SoftShape(canvas, disc, Night, outlineWidth: s * 0.016f, outline: Style.Darker(Night, 0.4f), highlight: 0f);
        }

        // Little stars in the night around the planet.
        foreach (var (x, y, r) in new[] { (0.28f, 0.3f, 0.03f), (0.72f, 0.27f, 0.025f), (0.3f, 0.72f, 0.022f), (0.76f, 0.7f, 0.03f), (0.5f, 0.2f, 0.018f) })
        {
            Style.Sparkle(canvas, new SKPoint(x * s, y * s), r * s * 1.6f, Style.Butter);
        }

        // The planet: a pink frosted ball with sprinkles, its ring of cream passing behind and in front.
        var p = new SKPoint(s * 0.5f, s * 0.52f);
        var pr = s * 0.17f;
        // The ring's box is 3.5 planet radii wide and one high, a circle seen at a slant. It is
        // level here; RingArc adds the tilt.
        var ring = new SKRect(p.X - (pr * 1.75f), p.Y - (pr * 0.5f), p.X + (pr * 1.75f), p.Y + (pr * 0.5f));
        using var ringPaint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = pr * 0.3f, StrokeCap = SKStrokeCap.Butt };
        // The edge stroke is wider than the cream one by 2 % of the size, so 1 % shows along each
        // side.
        using var ringEdge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = (pr * 0.3f) + (s * 0.02f), StrokeCap = SKStrokeCap.Butt, Color = Style.CocoaGrey };
        // Draws one half of the ring, edge first and cream on top. Both halves turn by the same
        // -14 degrees around the planet's centre, so their flat ends meet. The two paints are
        // shared by both calls and must live until the last one.
        void RingArc(float start, float sweep)
        {
            canvas.Save();
            canvas.RotateDegrees(-14f, p.X, p.Y);
            using var b = new SKPathBuilder();
            b.AddArc(ring, start, sweep);
            using var arc = b.Detach();
            canvas.DrawPath(arc, ringEdge);
            ringPaint.Color = Style.Cream;
            canvas.DrawPath(arc, ringPaint);
            canvas.Restore();
        }

        // Angles run clockwise from the right, so 180 to 360 is the upper half. It is drawn before
        // the ball, which then hides its middle.
        RingArc(180f, 180f);
        using (var ball = Style.Circle(p, pr))
        {
            Style.SoftShape(canvas, ball, PlanetPink, outlineWidth: s * 0.018f, highlight: 1f);
            canvas.Save();
            // The clip trims sprinkles that reach past the ball, because the keep test looks only
            // at their centres.
            canvas.ClipPath(ball, antialias: true);
            // Keeps the face free: a point is refused when it lies within 0.6 pr sideways and
            // between 0.6 pr above and 0.35 pr below the centre. The eyes and the smile fit in
            // that window, so moving them means changing these limits. Refused points are not
            // replaced, so fewer than 22 may appear.
            HomePaint.Sprinkles(canvas, new SKRect(p.X - pr, p.Y - pr, p.X + pr, p.Y + pr), 22, pr * 0.2f, 11, keep: q => MathF.Abs(q.X - p.X) > pr * 0.6f || q.Y > p.Y + (pr * 0.35f) || q.Y < p.Y - (pr * 0.6f));
            canvas.Restore();
        }

        // A happy face, because a planet in a bakery is a friendly one.
        using var ink = new SKPaint { IsAntialias = true, Color = Style.Darker(PlanetPink, 0.7f) };
        canvas.DrawCircle(p.X - (pr * 0.34f), p.Y - (pr * 0.3f), pr * 0.1f, ink);
        canvas.DrawCircle(p.X + (pr * 0.34f), p.Y - (pr * 0.3f), pr * 0.1f, ink);
        using var smile = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = pr * 0.08f, StrokeCap = SKStrokeCap.Round, Color = ink.Color };
        using var mouth = new SKPathBuilder();
        mouth.MoveTo(p.X - (pr * 0.26f), p.Y - (pr * 0.06f));
        mouth.QuadTo(p.X, p.Y + (pr * 0.2f), p.X + (pr * 0.26f), p.Y - (pr * 0.06f));
        using var mouthPath = mouth.Detach();
        canvas.DrawPath(mouthPath, smile);

        // The lower half comes last, so that it passes in front of the ball.
        RingArc(0f, 180f);
    }
}
