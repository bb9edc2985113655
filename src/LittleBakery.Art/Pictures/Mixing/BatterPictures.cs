using System.Collections.Immutable;
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Mixing;

/// <summary>
/// The batter in the bowl, from straight above, in five looks: lumpy and streaky with clumps of flour
/// and yolk at first, then fewer and smaller lumps, then smooth and glossy. A swirl in every look shows
/// the batter turning as it is stirred.
/// </summary>
internal static class BatterPictures
{
    public static readonly SKColor Batter = new(0xFF, 0xD8, 0x78);

    private static readonly ImmutableArray<PictureRecipe> Looks =
        [.. Enumerable.Range(1, 5).Select(look => new PictureRecipe(BowlLayerPictures.Side, BowlLayerPictures.Side, (c, _) => Paint(c, look)))];

    /// <summary>The batter's look 1 (lumpy) to 5 (smooth).</summary>
    public static PictureRecipe Phase(int look) => Looks[look - 1];

    private static void Paint(SKCanvas canvas, int look)
    {
        var t = (look - 1) / 4f;
        var side = BowlLayerPictures.Side;
        var c = new SKPoint(side / 2f, side / 2f);
        var r = BowlLayerPictures.Radius;

        // The colour evens out from pale and patchy to warm golden.
        var colour = Style.Mix(Style.Lighter(Batter, 0.45f), Batter, t);
        using var disc = Style.Circle(c, r);
        Style.SoftShape(canvas, disc, colour, outlineWidth: 10f, outline: Style.Darker(Batter, 0.28f), highlight: 0.3f + (0.7f * t));

        canvas.Save();
        canvas.ClipPath(disc, antialias: true);
        Swirl(canvas, c, r, colour, t);
        Streaks(canvas, c, r, 1f - t);
        Lumps(canvas, c, r, look);
        if (look == 5)
        {
            Style.Sparkle(canvas, c + new SKPoint(-r * 0.42f, -r * 0.5f), 26f);
            Style.Sparkle(canvas, c + new SKPoint(r * 0.38f, r * 0.3f), 16f);
        }

        canvas.Restore();
    }

    /// <summary>A spiral of slightly darker batter from the middle out: what the eye follows as it turns.</summary>
    private static void Swirl(SKCanvas canvas, SKPoint c, float r, SKColor colour, float t)
    {
        using var b = new SKPathBuilder();
        const int Steps = 90;
        for (var i = 0; i <= Steps; i++)
        {
            var f = i / (float)Steps;
            var a = f * MathF.PI * 4.2f;
            var d = (0.08f + (0.78f * f)) * r;
            var p = new SKPoint(c.X + (MathF.Cos(a) * d), c.Y + (MathF.Sin(a) * d));
            if (i == 0)
            {
                b.MoveTo(p);
            }
            else
            {
                b.LineTo(p);
            }
        }

        using var spiral = b.Detach();
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeCap = SKStrokeCap.Round,
            StrokeWidth = 16f,
            Color = Style.Darker(colour, 0.1f).WithAlpha((byte)(200 - (80 * t))),
        };
        canvas.DrawPath(spiral, paint);

        // A light edge beside it, so the swirl looks like a soft ridge in the batter.
        paint.StrokeWidth = 7f;
        paint.Color = Style.Lighter(colour, 0.55f).WithAlpha(200);
        canvas.Save();
        canvas.Translate(-6f, -7f);
        canvas.DrawPath(spiral, paint);
        canvas.Restore();
    }

    /// <summary>Orange streaks of yolk not yet mixed in; they fade as the batter gets smoother.</summary>
    private static void Streaks(SKCanvas canvas, SKPoint c, float r, float amount)
    {
        if (amount <= 0.01f)
        {
            return;
        }

        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeWidth = 22f * amount + 6f };
        paint.Color = BowlLayerPictures.Yolk.WithAlpha((byte)(200 * amount));
        for (var i = 0; i < 3; i++)
        {
            var start = (i * 120f) + 20f;
            var ring = new SKRect(c.X - (r * (0.35f + (i * 0.17f))), c.Y - (r * (0.35f + (i * 0.17f))), c.X + (r * (0.35f + (i * 0.17f))), c.Y + (r * (0.35f + (i * 0.17f))));
            canvas.DrawArc(ring, start, 70f, false, paint);
        }
    }

    /// <summary>Clumps of flour: many and big at first, a few small ones later, none at the end.</summary>
    private static void Lumps(SKCanvas canvas, SKPoint c, float r, int look)
    {
        var count = look switch { 1 => 12, 2 => 8, 3 => 4, _ => 0 };
        var size = look switch { 1 => 30f, 2 => 22f, _ => 15f };
        for (var i = 0; i < count; i++)
        {
            var a = Style.Hash01(61, i) * MathF.PI * 2f;
            var d = (0.2f + (0.65f * MathF.Sqrt(Style.Hash01(62, i)))) * r;
            var p = new SKPoint(c.X + (MathF.Cos(a) * d), c.Y + (MathF.Sin(a) * d));
            var s = size * (0.75f + (0.5f * Style.Hash01(63, i)));
            using var lump = Style.Blob(p, s, 6, 0.2f, 64 + i);
            BowlLayerPictures.Mound(canvas, lump, BowlLayerPictures.FlourWhite, new SKColor(0xE0, 0xC6, 0x92));
        }
    }
}
