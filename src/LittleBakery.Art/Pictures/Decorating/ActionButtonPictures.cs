/*
 * Paints three round badges, each exposed as a static recipe that pairs a pixel size with a
 * private paint method. Nothing is drawn until a recipe is given a canvas. Each method takes a
 * centre c and radius r first and measures its icon in fractions of r, so disc and icon scale
 * together. Tick draws its own disc, while Finish and Photo get theirs, with c and r, from
 * HomePaint.RoundButton.
 */
using LittleBakery.Art.Pictures.Shell.Home;
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Decorating;

/// <summary>The finish button (a big green tick with a sparkle: the cake is ready) and the photo button (a camera).</summary>
internal static class ActionButtonPictures
{
    public static PictureRecipe Finish { get; } = new(256, 256, PaintFinish);

    public static PictureRecipe Photo { get; } = new(224, 224, PaintPhoto);

    /// <summary>A round green badge with a white tick, small beside an ordered item.</summary>
    public static PictureRecipe Tick { get; } = new(96, 96, PaintTick);

    private static void PaintTick(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        var c = context.Center;
        var r = s * 0.42f;
        using (var disc = Style.Circle(c, r))
        {
            Style.SoftShape(canvas, disc, Style.GoodZoneGreen, shadow: true, outlineWidth: s * 0.05f, outline: Style.White, highlight: 0.6f);
        }

        using var b = new SKPathBuilder();
        // Three points make the check mark: left end, low corner, high right end. Y grows
        // downwards, so the corner at +0.4r is the lowest point and the end at -0.36r the highest.
        b.MoveTo(c.X - (r * 0.5f), c.Y + (r * 0.02f));
        b.LineTo(c.X - (r * 0.12f), c.Y + (r * 0.4f));
        b.LineTo(c.X + (r * 0.52f), c.Y - (r * 0.36f));
        using var tick = b.Detach();
        HomePaint.OutlinedStroke(canvas, tick, r * 0.3f, Style.White, Style.Darker(Style.GoodZoneGreen, 0.45f), s * 0.02f);
    }

    private static void PaintFinish(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        var (c, r) = HomePaint.RoundButton(canvas, s, Style.ButtonGreen, 0.42f);
        using var b = new SKPathBuilder();
        b.MoveTo(c.X - (r * 0.5f), c.Y + (r * 0.02f));
        b.LineTo(c.X - (r * 0.14f), c.Y + (r * 0.38f));
        b.LineTo(c.X + (r * 0.52f), c.Y - (r * 0.34f));
        using var tick = b.Detach();
        HomePaint.OutlinedStroke(canvas, tick, r * 0.28f, Style.White, Style.Darker(Style.ButtonGreen, 0.5f), s * 0.022f);
        // Drawn last so that it lies over button and tick. The offset is about 0.82r from c (0.58
        // times the square root of 2), up and to the right.
        Style.Sparkle(canvas, c + new SKPoint(r * 0.58f, -r * 0.58f), r * 0.24f, Style.Butter);
    }

    private static void PaintPhoto(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        var (c, r) = HomePaint.RoundButton(canvas, s, Style.Lavender);
        // The body starts at -0.3r and the top piece ends at -0.2r, so they overlap by 0.1r and
        // the union has one unbroken outline. Op gives null when it fails, which is turned into an
        // exception.
        using (var body = Style.RoundedRect(new SKRect(c.X - (r * 0.6f), c.Y - (r * 0.3f), c.X + (r * 0.6f), c.Y + (r * 0.42f)), r * 0.14f))
        using (var top = Style.RoundedRect(new SKRect(c.X - (r * 0.24f), c.Y - (r * 0.46f), c.X + (r * 0.24f), c.Y - (r * 0.2f)), r * 0.08f))
        using (var camera = body.Op(top, SKPathOp.Union) ?? throw new InvalidOperationException("the camera could not be joined"))
        {
            HomePaint.WhiteIcon(canvas, camera, s);
        }

        using (var lens = Style.Circle(new SKPoint(c.X, c.Y + (r * 0.06f)), r * 0.24f))
        {
            Style.SoftShape(canvas, lens, Style.Darker(Style.Lavender, 0.35f), outlineWidth: s * 0.02f, outline: Style.CocoaGrey);
        }

        using var flash = new SKPaint { IsAntialias = true, Color = Style.Butter };
        canvas.DrawCircle(c.X + (r * 0.4f), c.Y - (r * 0.16f), r * 0.07f, flash);
    }
}
