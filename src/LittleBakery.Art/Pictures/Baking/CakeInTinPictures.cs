/*
 * Paints one cake tin three times, with raw, baked and burnt contents. Each painter works from
 * back to front: the tin's back, the contents, then the tin's front, which hides the lower edge of
 * whatever is inside. Baked and burnt share the helpers for dome, crust, crack and crumbs and
 * differ in colours, rise and lumpiness. The shared Tin fixes the geometry, so the tin stays put
 * when one picture replaces another.
 */
using LittleBakery.Art.Pictures.Tray;
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Baking;

/// <summary>
/// The strawberry tin of the pouring scene, full, in three states: pale glossy batter level with the rim, a golden
/// cake risen into a dome, and a burnt one, black and cracked with grey ash, so no child can mistake it.
/// </summary>
internal static class CakeInTinPictures
{
    public const int Width = 560;
    public const int Height = 400;

    /// <summary>The tin's base, where it stands: 4 % up.</summary>
    public const float Base = Height * 0.96f;

    /// <summary>
    /// Worked up from Base: the centre's y is 384 - 136 - 79 = 169, so going down by the depth and
    /// then the oval's half height comes back to 384. Change 136 or 79 in both places, or the tin
    /// no longer stands on Base. Across, it spans 50 to 510 of the 560.
    /// </summary>
    private static readonly TinPaint Tin = new(new SKPoint(Width / 2f, Base - 136f - 79f), 230f, 79f, 136f);

    private static readonly SKColor Golden = new(0xF2, 0xAE, 0x55);
    private static readonly SKColor GoldenTop = new(0xFF, 0xD0, 0x80);
    private static readonly SKColor Char = new(0x24, 0x1E, 0x1D);
    private static readonly SKColor CharTop = new(0x42, 0x3C, 0x3A);

    public static PictureRecipe Raw { get; } = new(Width, Height, PaintRaw);

    public static PictureRecipe Baked { get; } = new(Width, Height, PaintBaked);

    public static PictureRecipe Burned { get; } = new(Width, Height, PaintBurned);

    private static void PaintRaw(SKCanvas canvas, PaintContext context)
    {
        Tin.PaintBack(canvas);
        // The level is 12 short of the tin's full depth, so the batter lies just under the rim
        // instead of spilling over it.
        BatterPaint.Surface(canvas, Tin.LevelAt(Tin.Depth - 12f), 0f);
        Tin.PaintFront(canvas);
    }

    private static void PaintBaked(SKCanvas canvas, PaintContext context)
    {
        Tin.PaintBack(canvas);
        using var dome = Dome(70f);
        Style.SoftShape(canvas, dome, Golden, outlineWidth: 6f, outline: Style.Darker(Golden, 0.4f), highlight: 0f);
        Crust(canvas, dome, GoldenTop, 0.9f);

        // A soft crack along the top where it rose, and a few crumbs.
        Crack(canvas, Style.Darker(Golden, 0.3f), 5f);
        Crumbs(canvas, dome, Style.Darker(Golden, 0.18f), 14, seed: 3);
        // The dome rises past the far side of the rim, and a whole rim painted now would run
        // across the cake, so it is asked for without it.
        Tin.PaintFront(canvas, wholeRim: false);
    }

    private static void PaintBurned(SKCanvas canvas, PaintContext context)
    {
        Tin.PaintBack(canvas);
        // Rises 58 against the baked cake's 70, so the burnt one looks sunken as well as lumpy.
        using var dome = Dome(58f, lumpy: true);
        Style.SoftShape(canvas, dome, Char, outlineWidth: 6f, outline: new SKColor(0x14, 0x10, 0x10), highlight: 0f);
        Crust(canvas, dome, CharTop, 0.35f);

        // Deep cracks with an ember glow inside, and grey ash flakes on top.
        Crack(canvas, new SKColor(0x12, 0x0C, 0x0A), 13f);
        // Retraces the same crack with a narrower stroke: 5 on top of 13 leaves 4 of dark edge on
        // each side of the glow. The wide one has to come first, or it would cover this.
        Crack(canvas, new SKColor(0xFF, 0x70, 0x30, 0xE0), 5f);
        Crumbs(canvas, dome, new SKColor(0x9A, 0x92, 0x8C), 16, seed: 9);
        Tin.PaintFront(canvas, wholeRim: false);
        // Comes after the front so that it darkens the finished rim and wall.
        Soot(canvas);
    }

    /// <summary>The risen top: the rim's oval below and a round mound above it.</summary>
    private static SKPath Dome(float rise, bool lumpy = false)
    {
        var inner = Tin.InnerRim;
        using var b = new SKPathBuilder();
        b.MoveTo(inner.Left, inner.MidY);
        // y grows downwards, so taking the rise away puts the top above the rim.
        var top = inner.Top - rise;
        if (lumpy)
        {
            b.CubicTo(new SKPoint(inner.Left, top + 30f), new SKPoint(inner.Left + (inner.Width * 0.2f), top - 6f), new SKPoint(inner.Left + (inner.Width * 0.38f), top + 8f));
            // Sags between two humps: the control point 30 below the top pulls the middle of the
            // curve to about 17.5 below it, while its ends sit 8 and 2 below. The uneven numbers
            // keep the two halves from matching.
            b.QuadTo(new SKPoint(inner.MidX, top + 30f), new SKPoint(inner.Left + (inner.Width * 0.62f), top + 2f));
            b.CubicTo(new SKPoint(inner.Left + (inner.Width * 0.8f), top - 10f), new SKPoint(inner.Right, top + 34f), new SKPoint(inner.Right, inner.MidY));
        }
        else
        {
            // Both halves meet at the middle with their control points level with the top, so the
            // join is flat and shows no kink.
            b.CubicTo(new SKPoint(inner.Left, top + 10f), new SKPoint(inner.Left + (inner.Width * 0.2f), top), new SKPoint(inner.MidX, top));
            b.CubicTo(new SKPoint(inner.Right - (inner.Width * 0.2f), top), new SKPoint(inner.Right, top + 10f), new SKPoint(inner.Right, inner.MidY));
        }

        // The outline has reached the rim's right end, where angle 0 lies. Sweeping 180 degrees
        // clockwise follows the near half of the oval back to the start on the left.
        b.ArcTo(inner, 0f, 180f, false);
        b.Close();
        return b.Detach();
    }

    /// <summary>The lighter top of the crust, and one soft shine on its upper left.</summary>
    private static void Crust(SKCanvas canvas, SKPath dome, SKColor top, float shine)
    {
        var bounds = dome.Bounds;
        canvas.Save();
        // Both blurred ovals would bleed past the cake's edge; the clip keeps them on it until the
        // last Restore.
        canvas.ClipPath(dome, antialias: true);
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 18f))
        using (var paint = new SKPaint { IsAntialias = true, Color = top, MaskFilter = blur })
        {
            canvas.DrawOval(new SKPoint(bounds.MidX, bounds.Top + (bounds.Height * 0.3f)), new SKSize(bounds.Width * 0.4f, bounds.Height * 0.28f), paint);
        }

        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8f))
        using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha((byte)(150 * shine)), MaskFilter = blur })
        {
            canvas.Save();
            // Moving the origin to the shine's middle first makes the oval tilt in place; rotating
            // first would swing it round the canvas corner.
            canvas.Translate(bounds.Left + (bounds.Width * 0.27f), bounds.Top + (bounds.Height * 0.24f));
            canvas.RotateDegrees(-18f);
            canvas.DrawOval(SKPoint.Empty, new SKSize(46f, 14f), paint);
            canvas.Restore();
        }

        canvas.Restore();
    }

    private static void Crack(SKCanvas canvas, SKColor colour, float width)
    {
        var inner = Tin.InnerRim;
        using var b = new SKPathBuilder();
        // Placed from the rim, not from the dome, so the crack sits at the same spot on both
        // cakes. Its points lie 28 to 10 above the inner rim's top, below either dome's peak.
        var y = inner.Top - 30f;
        b.MoveTo(inner.Left + (inner.Width * 0.22f), y + 18f);
        b.LineTo(inner.Left + (inner.Width * 0.36f), y + 4f);
        b.LineTo(inner.Left + (inner.Width * 0.46f), y + 20f);
        b.LineTo(inner.Left + (inner.Width * 0.58f), y + 2f);
        b.LineTo(inner.Left + (inner.Width * 0.7f), y + 16f);
        b.LineTo(inner.Left + (inner.Width * 0.8f), y + 8f);
        using var crack = b.Detach();
        Style.Stroke(canvas, crack, colour, width);
    }

    private static void Crumbs(SKCanvas canvas, SKPath dome, SKColor colour, int count, int seed)
    {
        var bounds = dome.Bounds;
        canvas.Save();
        canvas.ClipPath(dome, antialias: true);
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        for (var i = 0; i < count; i++)
        {
            // Crumbs fall between 12 and 88 % of the width and 15 and 65 % of the height. Offsets
            // of 0, 40 and 80 give x, y and size separate hash indexes, which holds while count is
            // at most 40; the callers pass 14 and 16.
            var x = bounds.Left + (bounds.Width * (0.12f + (0.76f * Style.Hash01(seed, i))));
            var y = bounds.Top + (bounds.Height * (0.15f + (0.5f * Style.Hash01(seed, i + 40))));
            var r = 4f + (Style.Hash01(seed, i + 80) * 6f);
            canvas.DrawOval(new SKPoint(x, y), new SKSize(r * 1.4f, r), paint);
        }

        canvas.Restore();
    }

    /// <summary>Soot on the tin's rim and upper wall of the burnt one.</summary>
    private static void Soot(SKCanvas canvas)
    {
        var outer = Tin.OuterRim;
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14f);
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0x30, 0x22, 0x1C, 0x70), MaskFilter = blur };
        // Despite its name this is a filled oval, set lower than the rim and 10 narrower on each
        // side, so the blurred soot lies over the opening and the upper wall.
        using var ring = Style.Ellipse(new SKRect(outer.Left + 10f, outer.Top + 20f, outer.Right - 10f, outer.Bottom + 40f));
        canvas.Save();
        // The tin's silhouette, joined from the straight wall, the rounded bottom and the rim.
        // Clipping to it keeps the blur off the transparent background.
        using var wall = Style.Union(
            Style.RoundedRect(new SKRect(outer.Left, Tin.Center.Y, outer.Right, Tin.BottomY), 0f),
            Style.Ellipse(new SKRect(outer.Left, Tin.BottomY - Tin.RadiusY, outer.Right, Tin.BottomY + Tin.RadiusY)),
            Style.Ellipse(outer));
        canvas.ClipPath(wall, antialias: true);
        canvas.DrawPath(ring, paint);
        canvas.Restore();
    }
}
