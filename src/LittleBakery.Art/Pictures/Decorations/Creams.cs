using SkiaSharp;

namespace LittleBakery.Art.Pictures.Decorations;

/// <summary>One cream: the colour of its top, of where it runs down the side, of its outline and of its piping.</summary>
internal sealed record CreamFlavour(string Name, SKColor Top, SKColor Side, SKColor Outline, SKColor Piping);

/// <summary>
/// The creams: a topping that covers the top of its base exactly, hangs over the edge as a wavy band and
/// runs down the side in drips. Everything stays inside the base's outline, so it fits the base it is for.
/// </summary>
internal static class Creams
{
    public static readonly CreamFlavour[] Flavours =
    [
        new("white", new SKColor(0xFF, 0xFD, 0xF8), new SKColor(0xF6, 0xEE, 0xE4), new SKColor(0xC2, 0xA2, 0x8C), new SKColor(0xFF, 0xFF, 0xFF)),
        new("chocolate", new SKColor(0x5E, 0x30, 0x1C), new SKColor(0x52, 0x2A, 0x18), new SKColor(0x33, 0x19, 0x0C), new SKColor(0x8A, 0x50, 0x30)),
        new("pink", new SKColor(0xFF, 0xB8, 0xCF), new SKColor(0xFF, 0xA3, 0xC0), new SKColor(0xD4, 0x5F, 0x88), new SKColor(0xFF, 0xD6, 0xE4)),
        new("sky sparkle", new SKColor(0xA6, 0xD6, 0xFF), new SKColor(0x8E, 0xC8, 0xFF), new SKColor(0x45, 0x86, 0xCC), new SKColor(0xE2, 0xF2, 0xFF)),
        new("lavender swirl", new SKColor(0xD9, 0xC8, 0xFF), new SKColor(0xC8, 0xB2, 0xFA), new SKColor(0x86, 0x66, 0xC6), new SKColor(0xFF, 0xFF, 0xFF)),
    ];

    /// <summary>How far the cream hangs over the edge before the drips.</summary>
    private const float Band = 24f;

    public static PictureRecipe Recipe(CakeShape shape, CreamFlavour flavour) =>
        new(CakeForm.Side, CakeForm.Side, (canvas, _) => Paint(canvas, shape, flavour));

    private static void Paint(SKCanvas canvas, CakeShape shape, CreamFlavour flavour)
    {
        using var form = CakeForm.Of(shape);
        using var cream = Outline(form, (int)shape);
        var line = Style.OutlineWidth(CakeForm.Side);

        // The part that hangs down the side, shaded like the side of the cake.
        using (var shader = SKShader.CreateLinearGradient(
            new SKPoint(0f, CakeForm.TopCenter.Y),
            new SKPoint(0f, CakeForm.TopCenter.Y + (CakeForm.HalfWidth * CakeForm.Squash) + CakeForm.Height),
            [Style.Lighter(flavour.Side, 0.2f), flavour.Side, Style.Darker(flavour.Side, 0.12f)],
            [0f, 0.55f, 1f],
            SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            canvas.DrawPath(cream, paint);
        }

        DripShine(canvas, form, cream, (int)shape);
        PaintTop(canvas, form, flavour);
        Style.Stroke(canvas, form.Top, Style.Mix(flavour.Outline, flavour.Side, 0.45f), line * 0.45f);
        Style.Stroke(canvas, cream, flavour.Outline, line);
        Piping(canvas, form, flavour);
        Topping(canvas, form, flavour);
    }

    /// <summary>The top, the band over the edge and the drips, clipped to the base's silhouette.</summary>
    internal static SKPath Outline(CakeForm form, int seed)
    {
        var rim = form.Rim;
        var drips = Drips(seed);
        using var b = new SKPathBuilder();
        b.FillType = SKPathFillType.Winding;
        b.AddPoly(rim, close: true);
        foreach (var run in FrontRuns(form))
        {
            var upper = run.Select(i => rim[i]).ToArray();
            var lower = upper.Select(p => new SKPoint(p.X, p.Y + Hang(p.X, drips))).Reverse();
            b.AddPoly([.. upper, .. lower], close: true);
        }

        using var raw = b.Detach();
        using var merged = raw.Simplify() ?? throw new InvalidOperationException("cream outline could not be merged");
        return merged.Op(form.Body, SKPathOp.Intersect) ?? throw new InvalidOperationException("cream outline could not be clipped");
    }

    private readonly record struct Drip(float X, float HalfWidth, float Length);

    // Drips at uneven steps along the front; none at the far ends, where the side turns away.
    private static Drip[] Drips(int seed)
    {
        var left = CakeForm.TopCenter.X - (CakeForm.HalfWidth * 0.86f);
        var right = CakeForm.TopCenter.X + (CakeForm.HalfWidth * 0.86f);
        var drips = new List<Drip>();
        var x = left + 10f;
        for (var k = 0; x < right; k++)
        {
            var width = 11f + (Style.Hash01(seed + 40, k) * 7f);
            var length = 26f + (Style.Hash01(seed + 50, k) * 58f);
            drips.Add(new Drip(x, width, length));
            x += 40f + (Style.Hash01(seed + 60, k) * 26f);
        }

        return [.. drips];
    }

    /// <summary>How far below the rim the cream reaches at <paramref name="x"/>.</summary>
    private static float Hang(float x, Drip[] drips)
    {
        var hang = Band + (4f * MathF.Sin(x * 0.09f));
        foreach (var d in drips)
        {
            var u = (x - d.X) / d.HalfWidth;
            if (u is > -1f and < 1f)
            {
                // Steep sides and a round end, like a real drip.
                hang = Math.Max(hang, Band + (d.Length * MathF.Pow(1f - (u * u), 0.42f)));
            }
        }

        return Math.Min(hang, CakeForm.Height - 18f);
    }

    /// <summary>Runs of rim points whose side faces the front, each in rim order.</summary>
    private static IEnumerable<int[]> FrontRuns(CakeForm form)
    {
        var n = form.Rim.Length;
        var start = Enumerable.Range(0, n).First(i => !form.FacesFront(i));
        var run = new List<int>();
        for (var k = 1; k <= n; k++)
        {
            var i = (start + k) % n;
            if (form.FacesFront(i))
            {
                run.Add(i);
            }
            else if (run.Count > 0)
            {
                yield return [.. run];
                run.Clear();
            }
        }

        if (run.Count > 0)
        {
            yield return [.. run];
        }
    }

    private static void DripShine(SKCanvas canvas, CakeForm form, SKPath cream, int seed)
    {
        canvas.Save();
        canvas.ClipPath(cream, SKClipOperation.Intersect, antialias: true);
        foreach (var d in Drips(seed))
        {
            var rimY = FrontY(form, d.X);
            if (rimY is not { } y)
            {
                continue;
            }

            var end = Hang(d.X, [d]);
            if (end < Band + 16f)
            {
                continue;
            }

            var at = new SKPoint(d.X - (d.HalfWidth * 0.35f), y + (end * 0.62f));
            DecoPaint.Glow(canvas, at, d.HalfWidth * 0.22f, end * 0.22f, SKColors.White.WithAlpha(150), 2.5f);
        }

        canvas.Restore();
    }

    /// <summary>The lowest rim point at <paramref name="x"/> on the front, if there is one.</summary>
    private static float? FrontY(CakeForm form, float x)
    {
        float? best = null;
        for (var i = 0; i < form.Rim.Length; i++)
        {
            var p = form.Rim[i];
            if (form.FacesFront(i) && MathF.Abs(p.X - x) < 1.5f && (best is null || p.Y > best))
            {
                best = p.Y;
            }
        }

        return best;
    }

    private static void PaintTop(SKCanvas canvas, CakeForm form, CreamFlavour flavour)
    {
        Style.SoftShape(canvas, form.Top, flavour.Top, outlineWidth: 0f, highlight: flavour.Name == "chocolate" ? 1f : 0.6f);
        if (flavour.Name == "chocolate")
        {
            // Glossy ganache: a second, crisper shine says "chocolate" rather than "brown".
            canvas.Save();
            canvas.ClipPath(form.Top, SKClipOperation.Intersect, antialias: true);
            DecoPaint.Glow(canvas, CakeForm.OnTop(-70f, -90f), 70f, 14f, SKColors.White.WithAlpha(90), 6f, -10f);
            DecoPaint.Glow(canvas, CakeForm.OnTop(90f, 120f), 46f, 8f, SKColors.White.WithAlpha(60), 4f, -8f);
            canvas.Restore();
        }
    }

    /// <summary>A ring of piped rosettes just inside the rim, the finishing touch of a cake shop.</summary>
    private static void Piping(SKCanvas canvas, CakeForm form, CreamFlavour flavour)
    {
        using var inner = DecoPaint.Transformed(
            form.Top,
            SKMatrix.CreateScale(0.83f, 0.8f, CakeForm.TopCenter.X, CakeForm.TopCenter.Y));
        var count = form.Shape == CakeShape.Star ? 15 : 14;
        var line = Style.Mix(flavour.Outline, flavour.Piping, 0.3f);
        foreach (var p in DecoPaint.Along(inner, count, 0.25f).OrderBy(p => p.Y))
        {
            Rosette(canvas, p, 21f, flavour.Piping, line, (int)p.X);
        }
    }

    /// <summary>One piped swirl of cream, seen a little from the front.</summary>
    internal static void Rosette(SKCanvas canvas, SKPoint p, float radius, SKColor fill, SKColor line, int seed)
    {
        using var blob = Style.Cloud(p, radius, 6, 0.24f, Style.Hash01(3, seed) * 60f);
        using var squashed = DecoPaint.Transformed(blob, SKMatrix.CreateScale(1f, 0.72f, p.X, p.Y));
        Style.SoftShape(canvas, squashed, fill, outlineWidth: radius * 0.2f, outline: line, highlight: 0.7f);
        using var b = new SKPathBuilder();
        b.AddArc(new SKRect(p.X - (radius * 0.5f), p.Y - (radius * 0.38f), p.X + (radius * 0.5f), p.Y + (radius * 0.3f)), 200f, 250f);
        using var swirl = b.Detach();
        Style.Stroke(canvas, swirl, line.WithAlpha(170), radius * 0.13f);
    }

    private static void Topping(SKCanvas canvas, CakeForm form, CreamFlavour flavour)
    {
        switch (flavour.Name)
        {
            case "sky sparkle":
                canvas.Save();
                canvas.ClipPath(form.Top, SKClipOperation.Intersect, antialias: true);
                var bounds = form.Top.Bounds;
                for (var i = 0; i < 60; i++)
                {
                    var p = new SKPoint(bounds.Left + (Style.Hash01(21, i) * bounds.Width), bounds.Top + (Style.Hash01(22, i) * bounds.Height));
                    Style.Dot(canvas, p, 2f + (Style.Hash01(23, i) * 2.5f), i % 3 == 0 ? new SKColor(0xFF, 0xF0, 0x9A) : SKColors.White);
                }

                canvas.Restore();
                Style.Sparkle(canvas, CakeForm.OnTop(-90f, -20f, 4f), 26f);
                Style.Sparkle(canvas, CakeForm.OnTop(80f, 60f), 20f);
                Style.Sparkle(canvas, CakeForm.OnTop(150f, -10f, -80f), 18f);
                Style.Sparkle(canvas, CakeForm.OnTop(-160f, 30f, -90f), 16f);
                break;
            case "lavender swirl":
                using (var swirl = Spiral(2.4f, 118f))
                {
                    Style.Stroke(canvas, swirl, flavour.Outline.WithAlpha(120), 15f);
                    Style.Stroke(canvas, swirl, SKColors.White.WithAlpha(235), 9f);
                }

                Style.Sparkle(canvas, CakeForm.OnTop(-150f, 20f, -70f), 18f);
                Style.Sparkle(canvas, CakeForm.OnTop(120f, -60f, 6f), 16f);
                break;
        }
    }

    private static SKPath Spiral(float turns, float radius)
    {
        using var b = new SKPathBuilder();
        const int steps = 80;
        for (var k = 0; k <= steps; k++)
        {
            var t = k / (float)steps;
            var angle = t * turns * 2f * MathF.PI;
            var r = 12f + (t * radius);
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

        return b.Detach();
    }
}
