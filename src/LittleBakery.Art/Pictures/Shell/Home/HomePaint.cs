/*
 * Draws the pieces shared by the home pictures and holds their palette. Each method paints
 * straight onto the caller's canvas in pixels and keeps no state between calls. Cupcake is the
 * largest piece and uses Sprinkles and OutlinedStroke for its details, while RoundButton hands
 * back the geometry that an icon needs. Scattered details come from Style.Hash01 with a seed, not
 * from a random generator, so the same arguments place them alike each time.
 */
using System.Collections.Immutable;
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Shell.Home;

/// <summary>Pieces the home pictures share: the round push button, a cupcake, outlined strokes and sprinkles.</summary>
internal static class HomePaint
{
    public static readonly SKColor Cherry = new(0xE8, 0x3A, 0x55);
    public static readonly SKColor Frosting = new(0xFF, 0xA8, 0xC5);
    public static readonly SKColor Wrapper = new(0xC9, 0x8B, 0x5E);
    public static readonly SKColor Sponge = new(0xF6, 0xC9, 0x8A);
    public static readonly SKColor Chocolate = new(0x6E, 0x3F, 0x2A);
    public static readonly SKColor Leaf = new(0x5F, 0xB8, 0x6A);

    /// <summary>
    /// Sprinkles picks by hash times the length of this list, so adding, removing or reordering
    /// entries recolours existing sprinkles.
    /// </summary>
    public static readonly ImmutableArray<SKColor> SprinkleColours =
    [
        new(0xFF, 0x6F, 0x96), new(0x8E, 0xC5, 0xFF), new(0x9F, 0xE2, 0xBF), new(0xFF, 0xD4, 0x3B), new(0xC9, 0xB6, 0xFF), Style.White,
    ];

    /// <summary>A round push button with a lip under its face; returns the face's centre and radius for the icon.</summary>
    public static (SKPoint Center, float Radius) RoundButton(SKCanvas canvas, float size, SKColor fill, float radius = 0.4f)
    {
        // The centre lies above the middle to make room for the lip. With the default radius the
        // face ends at 0.86 of the size and the lip at 0.91. The radius argument is a fraction of
        // the size, but the returned one is in pixels: 224 gives a centre of (112, 103.04) and a
        // radius of 89.6.
        var c = new SKPoint(size * 0.5f, size * 0.46f);
        var r = size * radius;
        var lip = size * 0.05f;
        var outline = Style.Darker(fill, 0.5f);
        var stroke = size * 0.03f;
        // The lip is the same circle moved down and drawn first, so the face covers all but a
        // crescent at the bottom.
        using (var bottom = Style.Circle(c + new SKPoint(0f, lip), r))
        {
            Style.SoftShape(canvas, bottom, Style.Darker(fill, 0.28f), shadow: true, outlineWidth: stroke, outline: outline, highlight: 0f);
        }

        using (var face = Style.Circle(c, r))
        {
            Style.SoftShape(canvas, face, fill, outlineWidth: stroke, outline: outline);
        }

        using var rim = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = size * 0.02f,
            Color = Style.Lighter(fill, 0.6f).WithAlpha(210),
        };
        canvas.DrawCircle(c, r * 0.86f, rim);
        return (c, r);
    }

    /// <summary>A white icon shape with the warm grey outline the pop-up icons use.</summary>
    public static void WhiteIcon(SKCanvas canvas, SKPath path, float size) =>
        Style.SoftShape(canvas, path, Style.White, shadow: true, outlineWidth: size * 0.035f, outline: Style.CocoaGrey, highlight: 0f);

    /// <summary>A stroke drawn twice, outline under fill, so lines keep their full weight.</summary>
    public static void OutlinedStroke(SKCanvas canvas, SKPath path, float width, SKColor fill, SKColor outline, float outlineWidth)
    {
        // The outline counts twice because a stroke grows to both sides of its path: a width of 10
        // with an outline of 2 is drawn 14 wide, then 10 wide on top. Round caps carry the outline
        // round the ends too.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeWidth = width + (outlineWidth * 2f),
            Color = outline,
        };
        canvas.DrawPath(path, paint);
        paint.StrokeWidth = width;
        paint.Color = fill;
        canvas.DrawPath(path, paint);
    }

    /// <summary>Little rounded sugar sprinkles scattered in a rectangle, the same every time for a seed.</summary>
    public static void Sprinkles(SKCanvas canvas, SKRect area, int count, float length, int seed, byte alpha = 255, Func<SKPoint, bool>? keep = null)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeWidth = length * 0.42f };
        for (var i = 0; i < count; i++)
        {
            // Each sprinkle owns four hash indexes, 4i to 4i + 3, for x, y, angle and colour.
            // Skipping one therefore never shifts the others, and count is an upper limit once
            // keep refuses points.
            var p = new SKPoint(area.Left + (Style.Hash01(seed, i * 4) * area.Width), area.Top + (Style.Hash01(seed, (i * 4) + 1) * area.Height));
            // Only the centre is tested. A sprinkle can still reach about 0.71 of its length
            // beyond it, half the line plus the round cap, so callers that need a hard edge must
            // clip.
            if (keep is not null && !keep(p))
            {
                continue;
            }

            // Half a turn is enough, since a sprinkle looks the same turned by 180 degrees.
            var angle = Style.Hash01(seed, (i * 4) + 2) * MathF.PI;
            var d = new SKPoint(MathF.Cos(angle) * length * 0.5f, MathF.Sin(angle) * length * 0.5f);
            // The remainder keeps the index in range should the hash be exactly 1: with six
            // colours, 6 becomes 0. WithAlpha replaces the colour's own alpha.
            paint.Color = SprinkleColours[(int)(Style.Hash01(seed, (i * 4) + 3) * SprinkleColours.Length) % SprinkleColours.Length].WithAlpha(alpha);
            canvas.DrawLine(p - d, p + d, paint);
        }
    }

    /// <summary>A cupcake standing on its base inside <paramref name="box"/>: fluted wrapper, swirled frosting, sprinkles and a cherry.</summary>
    public static void Cupcake(SKCanvas canvas, SKRect box, SKColor frosting, int seed = 7)
    {
        var w = box.Width;
        var h = box.Height;
        // Turns fractions of the box into pixels: in a 100 by 100 box at (10, 20), P(0.5, 0.97) is
        // (60, 117). Values outside 0 to 1 are allowed, and the stalk uses one to rise above the
        // box.
        SKPoint P(float x, float y) => new(box.Left + (x * w), box.Top + (y * h));
        var stroke = Style.OutlineWidth(Math.Min(w, h)) * 0.8f;

        Style.GroundShadow(canvas, P(0.5f, 0.97f), w * 0.62f, h * 0.07f);

        // Wrapper: a trapezoid with flutes.
        SKPoint[] cup = [P(0.18f, 0.55f), P(0.82f, 0.55f), P(0.72f, 0.96f), P(0.28f, 0.96f)];
        using (var wrapper = Style.RoundedPolygon(cup, w * 0.03f))
        {
            Style.SoftShape(canvas, wrapper, Wrapper, outlineWidth: stroke);
            canvas.Save();
            canvas.ClipPath(wrapper, antialias: true);
            using var flute = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w * 0.025f, StrokeCap = SKStrokeCap.Round, Color = Style.Darker(Wrapper, 0.22f) };
            for (var i = 1; i < 6; i++)
            {
                var t = i / 6f;
                // Both ends use the same share t of their edge, 0.64 wide at the top and 0.44 at
                // the bottom, so the flutes lean in with the sides. The first runs from x = 0.287
                // to 0.353 and the third is upright.
                canvas.DrawLine(P(0.18f + (0.64f * t), 0.56f), P(0.28f + (0.44f * t), 0.95f), flute);
            }

            canvas.Restore();
            using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = stroke, StrokeJoin = SKStrokeJoin.Round, Color = Style.OutlineFor(Wrapper) };
            // The flutes have painted over the inner half of the outline, so it is stroked again.
            // This must follow Restore, or the clip would cut off its outer half.
            canvas.DrawPath(wrapper, line);
        }

        // Frosting: three stacked puffs, widest at the bottom.
        (float Y, float Rx, float Ry)[] puffs = [(0.5f, 0.4f, 0.14f), (0.36f, 0.31f, 0.13f), (0.23f, 0.19f, 0.12f)];
        // Drawn from the bottom up, so each puff overlaps the one below. The lowest spans 0.36 to
        // 0.64 of the height and hides the wrapper's top edge at 0.55.
        foreach (var (y, rx, ry) in puffs)
        {
            using var puff = Style.Ellipse(new SKRect(box.Left + ((0.5f - rx) * w), box.Top + ((y - ry) * h), box.Left + ((0.5f + rx) * w), box.Top + ((y + ry) * h)));
            Style.SoftShape(canvas, puff, frosting, outlineWidth: stroke, highlight: 0.8f);
        }

        Sprinkles(canvas, new SKRect(box.Left + (0.16f * w), box.Top + (0.16f * h), box.Left + (0.84f * w), box.Top + (0.6f * h)), 14, w * 0.06f, seed, keep: p =>
        {
            var dx = (p.X - box.MidX) / (w * 0.36f);
            var dy = (p.Y - (box.Top + (0.42f * h))) / (h * 0.22f);
            // True inside an ellipse centred at 0.42 of the height, which drops points in the
            // corners of the rectangle. The corner (0.84, 0.6) gives about 0.89 + 0.67 and is
            // refused.
            return (dx * dx) + (dy * dy) < 1f;
        });

        using (var stalk = new SKPathBuilder())
        {
            stalk.MoveTo(P(0.5f, 0.08f));
            stalk.QuadTo(P(0.53f, 0f), P(0.62f, -0.04f));
            using var path = stalk.Detach();
            OutlinedStroke(canvas, path, w * 0.03f, Leaf, Style.Darker(Leaf, 0.45f), stroke * 0.5f);
        }

        // Drawn after the stalk, so the cherry covers the stalk's lower end.
        using var cherry = Style.Circle(P(0.5f, 0.1f), w * 0.085f);
        Style.SoftShape(canvas, cherry, Cherry, outlineWidth: stroke);
    }
}
