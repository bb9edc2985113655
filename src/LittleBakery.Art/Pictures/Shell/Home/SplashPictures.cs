/*
 * Paints the splash cake and the two parts of the loading bar, each from its own recipe and paint
 * method. The cake is built from back to front in fractions of the picture's size, with Strawberry
 * called for each berry at the end. The frame and the fill use fixed pixel margins instead, and
 * these must agree: the fill's bar is drawn to the size of the frame's track, so a change to one
 * needs the same change in the other.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Shell.Home;

/// <summary>The splash: a big strawberry cake on a stand, and the loading bar's frame and candy-striped fill.</summary>
internal static class SplashPictures
{
    private static readonly SKColor Track = new(0xF3, 0xE2, 0xCF);
    private static readonly SKColor Fill = new(0xFF, 0x6F, 0x96);

    public static PictureRecipe Cake { get; } = new(512, 512, PaintCake);

    /// <summary>Width over height 640 / 84, as the bar is laid out.</summary>
    public static PictureRecipe Frame { get; } = new(640, 84, PaintFrame);

    /// <summary>Width over height 612 / 56: the inside of the frame.</summary>
    public static PictureRecipe BarFill { get; } = new(612, 56, PaintFill);

    private static void PaintCake(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        // Turns fractions of the picture into pixels: at a size of 512, a left edge of 0.25
        // becomes 128.
        SKRect R(float l, float t, float r, float b) => new(l * s, t * s, r * s, b * s);
        var stroke = Style.OutlineWidth(s) * 0.6f;

        Style.GroundShadow(canvas, new SKPoint(s * 0.5f, s * 0.95f), s * 0.56f, s * 0.06f);

        // The stand: a foot and a plate.
        using (var foot = Style.RoundedPolygon([new(0.42f * s, 0.8f * s), new(0.58f * s, 0.8f * s), new(0.64f * s, 0.94f * s), new(0.36f * s, 0.94f * s)], s * 0.02f))
        {
            Style.SoftShape(canvas, foot, Style.Sky, outlineWidth: stroke);
        }

        // Drawn after the foot, whose top at 0.8 would otherwise show across the plate, which
        // reaches down to 0.84.
        using (var plate = Style.Ellipse(R(0.08f, 0.74f, 0.92f, 0.84f)))
        {
            Style.SoftShape(canvas, plate, Style.Sky, outlineWidth: stroke);
        }

        // Two sponge layers with cream between, then pink icing dripping over the top.
        using (var bottom = Style.RoundedRect(R(0.14f, 0.52f, 0.86f, 0.8f), s * 0.06f))
        {
            Style.SoftShape(canvas, bottom, HomePaint.Sponge, outlineWidth: stroke);
        }

        using (var cream = Style.RoundedRect(R(0.13f, 0.5f, 0.87f, 0.56f), s * 0.03f))
        {
            Style.SoftShape(canvas, cream, Style.Cream, outlineWidth: stroke * 0.8f, highlight: 0f);
        }

        // Comes after the cream and covers it from 0.5 to 0.52, which leaves a strip down to 0.56
        // showing between the layers.
        using (var top = Style.RoundedRect(R(0.16f, 0.3f, 0.84f, 0.52f), s * 0.06f))
        {
            Style.SoftShape(canvas, top, HomePaint.Sponge, outlineWidth: stroke);
        }

        using (var icing = new SKPathBuilder())
        {
            icing.MoveTo(0.15f * s, 0.36f * s);
            // With both control points at 0.22 the curve crests at 0.255, a little above the
            // sponge's top at 0.3.
            icing.CubicTo(0.15f * s, 0.22f * s, 0.85f * s, 0.22f * s, 0.85f * s, 0.36f * s);
            foreach (var (x, depth) in new[] { (0.76f, 0.47f), (0.62f, 0.43f), (0.48f, 0.5f), (0.34f, 0.44f), (0.22f, 0.48f) })
            {
                // The drips run from right to left because the curve above ended on the right.
                // Each is 0.1 wide and hangs three quarters of the way from 0.36 to its depth: a
                // depth of 0.5 reaches 0.465.
                icing.LineTo((x + 0.05f) * s, 0.36f * s);
                icing.CubicTo((x + 0.05f) * s, depth * s, (x - 0.05f) * s, depth * s, (x - 0.05f) * s, 0.36f * s);
            }

            icing.Close();
            using var path = icing.Detach();
            Style.SoftShape(canvas, path, HomePaint.Frosting, outlineWidth: stroke, highlight: 0.9f);
        }

        HomePaint.Sprinkles(canvas, R(0.2f, 0.26f, 0.8f, 0.36f), 16, s * 0.03f, 5);

        // Strawberries on top.
        foreach (var (x, y, size) in new[] { (0.32f, 0.22f, 0.09f), (0.5f, 0.18f, 0.1f), (0.68f, 0.22f, 0.09f) })
        {
            // A berry's tip lies one size below its centre. For the middle one that is 0.18 + 0.1
            // = 0.28, under the icing's crest at 0.255, so it sits in the icing and doesn't float.
            Strawberry(canvas, new SKPoint(x * s, y * s), size * s, stroke);
        }
    }

    private static void Strawberry(SKCanvas canvas, SKPoint c, float r, float stroke)
    {
        using (var b = new SKPathBuilder())
        {
            // Goes from the tip up the left side to a notch at 0.6 r above the centre, then down
            // the mirrored right side. The leaves are centred close to that notch and hide it.
            b.MoveTo(c.X, c.Y + r);
            b.CubicTo(c.X - (r * 1.1f), c.Y + (r * 0.3f), c.X - (r * 0.9f), c.Y - (r * 0.8f), c.X, c.Y - (r * 0.6f));
            b.CubicTo(c.X + (r * 0.9f), c.Y - (r * 0.8f), c.X + (r * 1.1f), c.Y + (r * 0.3f), c.X, c.Y + r);
            b.Close();
            using var berry = b.Detach();
            Style.SoftShape(canvas, berry, HomePaint.Cherry, outlineWidth: stroke);
        }

        using var seed = new SKPaint { IsAntialias = true, Color = Style.Butter };
        foreach (var (dx, dy) in new[] { (-0.3f, -0.1f), (0.3f, -0.1f), (0f, 0.15f), (-0.2f, 0.45f), (0.2f, 0.45f), (0f, -0.3f) })
        {
            canvas.DrawOval(new SKPoint(c.X + (dx * r), c.Y + (dy * r)), new SKSize(r * 0.06f, r * 0.09f), seed);
        }

        using var leaves = Style.Star(new SKPoint(c.X, c.Y - (r * 0.62f)), r * 0.5f, 5, 0.45f, r * 0.05f);
        Style.SoftShape(canvas, leaves, HomePaint.Leaf, outlineWidth: stroke * 0.8f, highlight: 0f);
    }

    private static void PaintFrame(SKCanvas canvas, PaintContext context)
    {
        float w = context.Width;
        float h = context.Height;
        var outline = Style.Darker(Style.Cocoa, 0.1f);
        using (var outer = Style.Capsule(new SKRect(4f, 4f, w - 4f, h - 8f)))
        {
            Style.SoftShape(canvas, outer, Style.White, shadow: true, outlineWidth: 6f, outline: outline, highlight: 0f);
        }

        // At 640 by 84 the track is 612 wide and 52 high, just the size of the bar that PaintFill
        // draws.
        using var track = Style.Capsule(new SKRect(14f, 14f, w - 14f, h - 18f));
        using var paint = new SKPaint { IsAntialias = true, Color = Track };
        canvas.DrawPath(track, paint);
    }

    private static void PaintFill(SKCanvas canvas, PaintContext context)
    {
        float w = context.Width;
        float h = context.Height;
        using var bar = Style.Capsule(new SKRect(0f, 0f, w, h - 4f));
        Style.SoftShape(canvas, bar, Fill, outlineWidth: 0f, highlight: 0f);
        canvas.Save();
        // The stripes run past the bar's ends and rounded corners, so this clip has to be in place
        // before they are drawn.
        canvas.ClipPath(bar, antialias: true);

        // Candy stripes slanting across, like a stick of rock.
        using var stripe = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(90) };
        var step = h * 1.1f;
        // Each band leans right by the full height, so starting at -h puts the first one's top
        // edge at x = 0 and fills the left end. With h = 56 the step is 61.6, half stripe and half
        // gap.
        for (var x = -h; x < w + h; x += step)
        {
            using var b = new SKPathBuilder();
            b.AddPoly([new(x, h), new(x + (step * 0.5f), h), new(x + (step * 0.5f) + h, 0f), new(x + h, 0f)], close: true);
            using var band = b.Detach();
            canvas.DrawPath(band, stripe);
        }

        using var shine = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(110) };
        // The shine is 0.18 h high, so Skia cuts the 0.1 h radius down to half of that and the
        // ends come out fully round.
        canvas.DrawRoundRect(new SKRect(h * 0.4f, h * 0.14f, w - (h * 0.4f), h * 0.32f), h * 0.1f, h * 0.1f, shine);
        canvas.Restore();
    }
}
