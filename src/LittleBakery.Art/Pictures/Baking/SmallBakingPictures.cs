/*
 * Pairs a canvas size with a private paint method for each of three pictures. The paint methods
 * build Skia paths and hand most of them to the Style helpers for fill, shade and outline, working
 * from back to front because later shapes cover earlier ones. The tray uses literal pixel
 * positions, while the puff and the wrench scale from the PaintContext. They share only read-only
 * colours, so they can run in any order.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Baking;

/// <summary>The oven tray with its two handles, a soft grey puff of smoke, and the repair button's wrench.</summary>
internal static class SmallBakingPictures
{
    private static readonly SKColor Steel = new(0xDA, 0xD6, 0xD2);
    private static readonly SKColor Smoke = new(0xD8, 0xD4, 0xD2);
    private static readonly SKColor WrenchBlue = new(0x6F, 0xB4, 0xF2);

    public static PictureRecipe Tray { get; } = new(720, 160, PaintTray);

    public static PictureRecipe Puff { get; } = new(256, 256, PaintPuff);

    public static PictureRecipe Wrench { get; } = new(256, 256, PaintWrench);

    /// <summary>
    /// Positions are pixels on the 720 by 160 canvas and the context is not read, so a new recipe
    /// size needs new numbers here.
    /// </summary>
    private static void PaintTray(SKCanvas canvas, PaintContext context)
    {
        var outline = Style.CocoaGrey;

        // Handles: round loops at both ends, behind the sheet.
        foreach (var (x, dir) in new[] { (70f, -1f), (650f, 1f) })
        {
            using var loop = Style.Capsule(new SKRect(x - 50f + (dir * 14f), 46f, x + 50f + (dir * 14f), 104f));
            // The hole sits 8 pixels further out than the loop. On the left the loop spans 6 to
            // 106 and the hole 20 to 76, and the lip drawn later from 58 hides the thick inner
            // side.
            using var hole = Style.Capsule(new SKRect(x - 28f + (dir * 22f), 62f, x + 28f + (dir * 22f), 88f));
            using var handle = loop.Op(hole, SKPathOp.Difference)!;
            Style.SoftShape(canvas, handle, Steel, shadow: true, outlineWidth: 6f, outline: outline, highlight: 0.5f);
        }

        // The front lip, then the flat top face the tin stands on.
        using (var lip = Style.RoundedRect(new SKRect(58f, 60f, 662f, 122f), 22f))
        {
            Style.SoftShape(canvas, lip, Style.Darker(Steel, 0.1f), shadow: true, outlineWidth: 6f, outline: outline, highlight: 0f);
        }

        using (var top = Style.RoundedPolygon([new(96f, 32f), new(624f, 32f), new(656f, 100f), new(64f, 100f)], 18f))
        {
            Style.SoftShape(canvas, top, Steel, outlineWidth: 6f, outline: outline, highlight: 0.8f);
        }

        using var inset = Style.RoundedPolygon([new(122f, 44f), new(598f, 44f), new(622f, 90f), new(98f, 90f)], 14f);
        Style.Stroke(canvas, inset, Style.Darker(Steel, 0.16f), 4f);
    }

    private static void PaintPuff(SKCanvas canvas, PaintContext context)
    {
        var c = context.Center;
        var r = context.Size * 0.3f;
        // One merged outline keeps the final stroke from crossing the inside of the puff where the
        // circles overlap.
        using var puff = Style.Union(
            Style.Circle(c + new SKPoint(0f, -r * 0.2f), r * 0.8f),
            Style.Circle(c + new SKPoint(-r * 0.7f, r * 0.25f), r * 0.6f),
            Style.Circle(c + new SKPoint(r * 0.72f, r * 0.22f), r * 0.62f),
            Style.Circle(c + new SKPoint(0f, r * 0.5f), r * 0.62f));

        // Soft all round: a blurred body, a lighter top, an outline only a little darker than the fill.
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f))
        using (var paint = new SKPaint { IsAntialias = true, Color = Smoke, MaskFilter = blur })
        {
            canvas.DrawPath(puff, paint);
        }

        canvas.Save();
        // The blurred highlight spreads past the puff's edge, so the clip holds it in. It is
        // lifted before the stroke, which would otherwise lose its outer half.
        canvas.ClipPath(puff, antialias: true);
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14f))
        using (var light = new SKPaint { IsAntialias = true, Color = Style.Lighter(Smoke, 0.6f), MaskFilter = blur })
        {
            canvas.DrawCircle(c.X - (r * 0.25f), c.Y - (r * 0.45f), r * 0.55f, light);
        }

        canvas.Restore();
        Style.Stroke(canvas, puff, Style.Darker(Smoke, 0.18f).WithAlpha(200), 5f);
    }

    private static void PaintWrench(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        canvas.Save();
        canvas.Translate(s / 2f, s / 2f);
        // Applied after the move to the centre, so the wrench turns about its own middle and the
        // jaw ends up at the upper left.
        canvas.RotateDegrees(-45f);

        // Drawn upright round the middle, then turned: a thick handle, an open jaw at the top, a ring at the bottom.
        using var handle = Style.Capsule(new SKRect(-s * 0.085f, -s * 0.2f, s * 0.085f, s * 0.3f));
        using var jaw = Style.Circle(new SKPoint(0f, -s * 0.24f), s * 0.17f);
        // Reaches above the jaw's top edge (0.48 against 0.41 of the size), so the cut opens the
        // jaw instead of leaving a hole in it.
        using var mouth = Style.RoundedRect(new SKRect(-s * 0.07f, -s * 0.48f, s * 0.07f, -s * 0.24f), s * 0.03f);
        using var head = jaw.Op(mouth, SKPathOp.Difference)!;
        using var ring = Style.Circle(new SKPoint(0f, s * 0.3f), s * 0.12f);
        using var ringHole = Style.Circle(new SKPoint(0f, s * 0.3f), s * 0.05f);
        using var tail = ring.Op(ringHole, SKPathOp.Difference)!;
        using var body = handle.Op(head, SKPathOp.Union)!;
        using var tool = body.Op(tail, SKPathOp.Union)!;
        // The handle runs down to 0.3 and covers the upper half of the ring's hole, so the hole is
        // cut again after the union.
        using var shape = tool.Op(ringHole, SKPathOp.Difference)!;
        Style.SoftShape(canvas, shape, WrenchBlue, shadow: true, outlineWidth: s * 0.04f, outline: Style.Darker(WrenchBlue, 0.5f));
        canvas.Restore();
    }
}
