/*
 * Paints the present closed, the present open, and a wheel of rays. Both presents are put together
 * from the same box, lid and bow helpers, which take the picture's side as their unit and draw at
 * fixed fractions of it. The open one moves the lid and bow by changing the canvas transform, not
 * their coordinates, so an edit to a helper shows in both pictures. The rays are built in a
 * separate layer so that they can fade out as a whole.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Shell.Daily;

/// <summary>Day 6's present, wrapped with a big bow and then opened with light spilling out, and the rays behind what it gave.</summary>
internal static class GiftPictures
{
    private static readonly SKColor Wrap = Style.Strawberry;
    private static readonly SKColor Ribbon = Style.Butter;

    public static PictureRecipe Closed { get; } = new(224, 224, PaintClosed);

    public static PictureRecipe Open { get; } = new(224, 224, PaintOpen);

    public static PictureRecipe Rays { get; } = new(512, 512, PaintRays);

    private static void PaintClosed(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        Style.GroundShadow(canvas, new SKPoint(s * 0.5f, s * 0.91f), s * 0.72f, s * 0.08f);
        Box(canvas, s);
        // Must follow the box: the lid reaches down to 0.47 while the box starts at 0.44, and that
        // overlap hides the seam.
        Lid(canvas, s);
        Bow(canvas, s, new SKPoint(s * 0.5f, s * 0.3f));
        Style.Sparkle(canvas, new SKPoint(s * 0.85f, s * 0.2f), s * 0.07f, Style.Butter);
        Style.Sparkle(canvas, new SKPoint(s * 0.12f, s * 0.5f), s * 0.05f, Style.Butter);
    }

    private static void PaintOpen(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        Style.GroundShadow(canvas, new SKPoint(s * 0.5f, s * 0.91f), s * 0.72f, s * 0.08f);

        // Light fanning up out of the box, behind everything else.
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, s * 0.46f), new SKPoint(0, s * 0.02f), [Style.Butter.WithAlpha(235), Style.Butter.WithAlpha(0)], SKShaderTileMode.Clamp))
        using (var light = new SKPaint { IsAntialias = true, Shader = shader })
        using (var b = new SKPathBuilder())
        {
            // The fan widens from 0.56 of the side at the box to 0.96 at the top, while the
            // gradient falls from alpha 235 to 0 over the same height, so it has no visible upper
            // edge.
            b.MoveTo(s * 0.22f, s * 0.47f);
            b.LineTo(s * 0.02f, s * 0.02f);
            b.LineTo(s * 0.98f, s * 0.02f);
            b.LineTo(s * 0.78f, s * 0.47f);
            b.Close();
            using var fan = b.Detach();
            canvas.DrawPath(fan, light);
        }

        Box(canvas, s);

        // The dark inside of the open box along its top.
        using (var inside = Style.RoundedRect(new SKRect(s * 0.17f, s * 0.43f, s * 0.83f, s * 0.5f), s * 0.03f))
        {
            Style.SoftShape(canvas, inside, Style.Darker(Wrap, 0.45f), outlineWidth: s * 0.02f, outline: Style.Darker(Wrap, 0.55f), highlight: 0f);
        }

        // The lid flew off to the upper left.
        canvas.Save();
        // Read these four calls from the last to the first: the point (0.5, 0.38) on the lid goes
        // to the origin, is shrunk to 0.74, turned 20 degrees anticlockwise and set down at (0.37,
        // 0.2). At 224 pixels that takes (112, 85) to about (83, 45).
        canvas.Translate(s * 0.37f, s * 0.2f);
        canvas.RotateDegrees(-20f);
        canvas.Scale(0.74f);
        canvas.Translate(-s * 0.5f, -s * 0.38f);
        Lid(canvas, s);
        // Uses the same knot as the closed present, since the transform carries the bow along with
        // the lid.
        Bow(canvas, s, new SKPoint(s * 0.5f, s * 0.3f));
        canvas.Restore();

        foreach (var (x, y, r) in new[] { (0.62f, 0.24f, 0.07f), (0.8f, 0.12f, 0.05f), (0.48f, 0.1f, 0.045f), (0.86f, 0.36f, 0.04f) })
        {
            using var star = Style.Star(new SKPoint(s * x, s * y), s * r, 5, 0.5f, s * 0.008f);
            Style.SoftShape(canvas, star, Style.StarYellow, outlineWidth: s * 0.012f, outline: Style.Darker(Style.StarYellow, 0.4f), highlight: 0f);
        }
    }

    private static void Box(SKCanvas canvas, float s)
    {
        var body = new SKRect(s * 0.17f, s * 0.44f, s * 0.83f, s * 0.88f);
        using (var box = Style.RoundedRect(body, s * 0.05f))
        {
            Style.SoftShape(canvas, box, Wrap, shadow: false, outlineWidth: s * 0.03f);
        }

        using var ribbon = new SKPaint { IsAntialias = true, Color = Ribbon };
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.015f, Color = Style.Darker(Ribbon, 0.35f) };
        // Inset by half the box's outline width at top and bottom. Only the long sides get an edge
        // line, because the ends meet the outline or the lid.
        var band = new SKRect(s * 0.44f, body.Top + (s * 0.015f), s * 0.56f, body.Bottom - (s * 0.015f));
        canvas.DrawRect(band, ribbon);
        canvas.DrawLine(band.Left, band.Top, band.Left, band.Bottom, edge);
        canvas.DrawLine(band.Right, band.Top, band.Right, band.Bottom, edge);
    }

    private static void Lid(SKCanvas canvas, float s)
    {
        var lid = new SKRect(s * 0.12f, s * 0.33f, s * 0.88f, s * 0.47f);
        using (var shape = Style.RoundedRect(lid, s * 0.04f))
        {
            // The outline comes from Wrap itself, not from the lightened lid colour.
            Style.SoftShape(canvas, shape, Style.Lighter(Wrap, 0.12f), shadow: true, outlineWidth: s * 0.03f, outline: Style.OutlineFor(Wrap));
        }

        using var ribbon = Style.RoundedRect(new SKRect(s * 0.43f, lid.Top + (s * 0.012f), s * 0.57f, lid.Bottom - (s * 0.012f)), s * 0.01f);
        Style.SoftShape(canvas, ribbon, Ribbon, outlineWidth: s * 0.015f, outline: Style.Darker(Ribbon, 0.35f), highlight: 0.5f);
    }

    private static void Bow(SKCanvas canvas, float s, SKPoint knot)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            canvas.Save();
            // Turning the left loop by -28 degrees and the right by 28 lowers both outer ends, so
            // the loops slope from the knot onto the lid. Save and Restore keep the second turn
            // from adding to the first.
            canvas.RotateDegrees(side * 28f, knot.X, knot.Y);
            using var loop = Style.Ellipse(new SKRect(knot.X + (side < 0 ? -s * 0.25f : 0f), knot.Y - (s * 0.1f), knot.X + (side < 0 ? 0f : s * 0.25f), knot.Y + (s * 0.07f)));
            Style.SoftShape(canvas, loop, Ribbon, outlineWidth: s * 0.022f, outline: Style.Darker(Ribbon, 0.4f), highlight: 0.7f);
            canvas.Restore();
        }

        // Drawn last, to cover the place where the two loops meet.
        using var middle = Style.Circle(knot, s * 0.055f);
        Style.SoftShape(canvas, middle, Style.Darker(Ribbon, 0.08f), outlineWidth: s * 0.022f, outline: Style.Darker(Ribbon, 0.4f), highlight: 0.6f);
    }

    private static void PaintRays(SKCanvas canvas, PaintContext context)
    {
        var c = context.Center;
        var r = context.Size * 0.5f;
        // Keep this even: the two colours alternate, and with an odd count the last wedge would
        // have the same colour as the first beside it.
        const int wedges = 18;
        using (var fade = SKShader.CreateRadialGradient(c, r, [SKColors.White, SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(0)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp))
        using (var layer = new SKPaint { Shader = fade, BlendMode = SKBlendMode.DstIn })
        {
            // DstIn keeps what is already there in proportion to the new alpha. The layer limits
            // that to the wedges; drawn straight on the canvas, it would also erase whatever lay
            // below.
            canvas.SaveLayer();
            using var paint = new SKPaint { IsAntialias = true };
            for (var i = 0; i < wedges; i++)
            {
                var a0 = i * 360f / wedges;
                paint.Color = i % 2 == 0 ? Style.Butter : Style.Lighter(Style.Butter, 0.55f);
                using var b = new SKPathBuilder();
                b.MoveTo(c);
                // With false the arc continues the contour, so a line joins the centre to the
                // arc's start and Close returns along the other side. Each wedge sweeps 20
                // degrees.
                b.ArcTo(new SKRect(c.X - r, c.Y - r, c.X + r, c.Y + r), a0, 360f / wedges, false);
                b.Close();
                using var wedge = b.Detach();
                canvas.DrawPath(wedge, paint);
            }

            // Only the fade's alpha counts here, not its white. It covers the whole picture, and
            // beyond the radius the clamped gradient stays at alpha 0, which clears the corners.
            canvas.DrawRect(context.Bounds, layer);
            canvas.Restore();
        }

        // Painted after the layer is merged, so the bright core isn't dimmed by the fade.
        using var glow = SKShader.CreateRadialGradient(c, r * 0.55f, [SKColors.White.WithAlpha(240), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var core = new SKPaint { IsAntialias = true, Shader = glow };
        canvas.DrawCircle(c, r * 0.55f, core);
    }
}
