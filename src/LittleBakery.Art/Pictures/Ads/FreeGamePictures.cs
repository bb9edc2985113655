/*
 * Paints five square icons for the free games out of simple shapes. Each recipe gives a 256 x 256
 * canvas and a painter, and the painters place things as fractions of the context's size, so an
 * icon scales as a whole. Overlaps come from drawing order alone: what is painted later lies on
 * top. Paths and paints are disposed by the painter that made them, and nothing is shared between
 * icons.
 */
using LittleBakery.Art.Pictures.Shell.Home;
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Ads;

/// <summary>
/// Our own small pictures of what each free game is about (never the games' logos): letter blocks,
/// a paint palette, a jump over a snowy hill, a race kart, a book under a star.
/// </summary>
internal static class FreeGamePictures
{
    public static PictureRecipe Letters { get; } = new(256, 256, PaintLetters);

    public static PictureRecipe Paint { get; } = new(256, 256, PaintPalette);

    public static PictureRecipe Jump { get; } = new(256, 256, PaintJump);

    public static PictureRecipe Race { get; } = new(256, 256, PaintRace);

    public static PictureRecipe Learn { get; } = new(256, 256, PaintLearn);

    private static void PaintLetters(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        (float X, float Y, SKColor Colour, string Letter)[] blocks =
        [
            (0.14f, 0.5f, Style.Strawberry, "A"), (0.5f, 0.5f, Style.Sky, "B"), (0.32f, 0.16f, Style.Mint, "C"),
        ];
        // Blocks are 0.34 wide. The top one ends at 0.16 + 0.34 = 0.5, exactly where the lower two
        // begin, and its middle at 0.49 sits over the gap between them, so the three read as a
        // stack.
        foreach (var (x, y, colour, letter) in blocks)
        {
            var rect = new SKRect(s * x, s * y, s * (x + 0.34f), s * (y + 0.34f));
            using var block = Style.RoundedRect(rect, s * 0.06f);
            Style.SoftShape(canvas, block, colour, shadow: true, outlineWidth: s * 0.025f);
            Style.OutlinedText(canvas, letter, new SKPoint(rect.MidX, rect.MidY), s * 0.24f, context.Fonts.Bold, Style.White, Style.Darker(colour, 0.5f));
        }
    }

    private static void PaintPalette(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        using var board = Style.Blob(new SKPoint(s * 0.48f, s * 0.52f), s * 0.36f, 6, 0.08f, 4);
        using var thumb = Style.Circle(new SKPoint(s * 0.6f, s * 0.66f), s * 0.07f);
        // Cuts the thumb hole out of the board. Op returns null when the subtraction fails, and
        // then the uncut board is painted instead.
        using var palette = board.Op(thumb, SKPathOp.Difference) ?? board;
        Style.SoftShape(canvas, palette, Style.Peach, shadow: true);
        SKColor[] dabs = [Style.DangerRed, Style.Butter, Style.Mint, Style.Sky, Style.Lavender];
        for (var i = 0; i < dabs.Length; i++)
        {
            // Angles start at -150 degrees and go up by 50. With y growing downwards, negative
            // angles lie above the board's middle: the first dab lands at about (0.29, 0.41),
            // upper left.
            var a = (-150f + (i * 50f)) * MathF.PI / 180f;
            var p = new SKPoint(s * 0.48f + (MathF.Cos(a) * s * 0.22f), s * 0.52f + (MathF.Sin(a) * s * 0.22f));
            using var dab = Style.Circle(p, s * 0.055f);
            Style.SoftShape(canvas, dab, dabs[i], outlineWidth: s * 0.015f, highlight: 0.8f);
        }

        // A brush across the corner.
        using var brush = new SKPathBuilder();
        brush.MoveTo(s * 0.62f, s * 0.86f);
        brush.LineTo(s * 0.9f, s * 0.5f);
        using var handle = brush.Detach();
        // Painted last, so the brush lies over the board and its dabs.
        HomePaint.OutlinedStroke(canvas, handle, s * 0.05f, Style.Cocoa, Style.Darker(Style.Cocoa, 0.4f), s * 0.015f);
    }

    private static void PaintJump(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        using (var hill = Style.Ellipse(new SKRect(s * 0.08f, s * 0.66f, s * 0.92f, s * 0.94f)))
        {
            Style.SoftShape(canvas, hill, Style.White, outlineWidth: s * 0.02f, outline: Style.Darker(Style.Sky, 0.3f), highlight: 0f);
        }

        // A round little hero in mid-jump, a star to catch above.
        using (var star = Style.Star(new SKPoint(s * 0.72f, s * 0.22f), s * 0.13f, 5, 0.5f, s * 0.015f))
        {
            Style.SoftShape(canvas, star, Style.StarYellow, outlineWidth: s * 0.02f);
        }

        // The hero's lowest point is 0.44 + 0.16 = 0.6 and the hill's top is at 0.66. That gap,
        // about 15 pixels at full size, is what makes it a jump; lower the body by more and it
        // stands on the snow.
        var body = new SKPoint(s * 0.4f, s * 0.44f);
        using (var hero = Style.Circle(body, s * 0.16f))
        {
            Style.SoftShape(canvas, hero, Style.Sky, shadow: true);
        }

        // Belly and eyes are offset from the body's centre, so they move with it. The belly stops
        // at 0.13 below the centre, inside the radius of 0.16, which leaves a blue rim under it.
        using var belly = Style.Ellipse(new SKRect(body.X - (s * 0.09f), body.Y - (s * 0.02f), body.X + (s * 0.09f), body.Y + (s * 0.13f)));
        Style.SoftShape(canvas, belly, Style.White, outlineWidth: 0f, highlight: 0f);
        using var eye = new SKPaint { IsAntialias = true, Color = Style.CocoaGrey };
        canvas.DrawCircle(body.X - (s * 0.05f), body.Y - (s * 0.06f), s * 0.022f, eye);
        canvas.DrawCircle(body.X + (s * 0.05f), body.Y - (s * 0.06f), s * 0.022f, eye);
    }

    private static void PaintRace(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        var body = new SKRect(s * 0.12f, s * 0.42f, s * 0.88f, s * 0.66f);
        using (var kart = Style.RoundedRect(body, s * 0.1f))
        {
            Style.SoftShape(canvas, kart, Style.DangerRed, shadow: true);
        }

        using (var seat = Style.Circle(new SKPoint(s * 0.46f, s * 0.38f), s * 0.1f))
        {
            // The seat goes over the body: it spans 0.28 to 0.48 in height, and the body begins at
            // 0.42, so its lower part sits on the kart.
            Style.SoftShape(canvas, seat, Style.Butter);
        }

        // Wheels come after the body because their tops, at 0.6, overlap its lower edge at 0.66.
        // They stand evenly either side of the middle.
        foreach (var x in new[] { 0.28f, 0.72f })
        {
            using var wheel = Style.Circle(new SKPoint(s * x, s * 0.7f), s * 0.1f);
            Style.SoftShape(canvas, wheel, Style.CocoaGrey, outlineWidth: s * 0.02f, highlight: 0.3f);
        }

        using var speed = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.025f, StrokeCap = SKStrokeCap.Round, Color = Style.Sky };
        // The speed lines stop at 0.08, short of the body's left edge at 0.12, so they trail
        // behind the kart without touching it.
        canvas.DrawLine(s * 0.02f, s * 0.46f, s * 0.08f, s * 0.46f, speed);
        canvas.DrawLine(s * 0.0f, s * 0.54f, s * 0.08f, s * 0.54f, speed);
    }

    private static void PaintLearn(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        // An open book: two pages rising from the spine, with a few lines of writing.
        foreach (var (side, colour) in new[] { (-1f, Style.Mint), (1f, Style.Lavender) })
        {
            // Mirrors a page point about the spine at 0.5: x = 0.4 becomes 0.1 on the left page
            // and 0.9 on the right. One set of corners thus serves both pages, and x = 0 meets at
            // the spine for both.
            SKPoint P(float x, float y) => new(s * (0.5f + (side * x)), s * y);
            using var page = Style.RoundedPolygon([P(0f, 0.5f), P(0.4f, 0.44f), P(0.4f, 0.8f), P(0f, 0.88f)], s * 0.03f);
            Style.SoftShape(canvas, page, Style.White, shadow: true, outlineWidth: s * 0.022f, outline: Style.Darker(colour, 0.4f));
            using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.02f, StrokeCap = SKStrokeCap.Round, Color = colour };
            for (var line = 0; line < 3; line++)
            {
                // Rows fall at 0.58, 0.66 and 0.74. Each line ends 0.025 higher than it starts,
                // following the page's rise towards its outer edge.
                var y = 0.58f + (line * 0.08f);
                canvas.DrawLine(P(0.07f, y + 0.005f), P(0.33f, y - 0.02f), ink);
            }
        }

        // The star reaches down to 0.24 + 0.16 = 0.4, clear of the pages, whose highest corners
        // are at 0.44.
        using (var star = Style.Star(new SKPoint(s * 0.5f, s * 0.24f), s * 0.16f, 5, 0.5f, s * 0.02f))
        {
            Style.SoftShape(canvas, star, Style.StarYellow, outlineWidth: s * 0.022f);
        }

        Style.Sparkle(canvas, new SKPoint(s * 0.78f, s * 0.14f), s * 0.05f);
        Style.Sparkle(canvas, new SKPoint(s * 0.22f, s * 0.2f), s * 0.04f);
    }
}
