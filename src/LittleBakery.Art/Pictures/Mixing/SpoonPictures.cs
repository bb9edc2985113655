/*
 * Paints the wooden spoon on a tall canvas, either whole or broken, through one shared Paint
 * method. The handle is drawn first, in one piece or as two halves made by Cut, and the head goes
 * over its lower end. Wooden gives a handle piece its fill, grain, band, shine and outline, so
 * both versions share one look. Positions hang on Head and BreakY, in canvas pixels with y growing
 * downwards.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Mixing;

/// <summary>
/// The wooden spoon standing on its head, grain along the handle and a pink band near its end; and the
/// same spoon snapped across the handle, its top half knocked askew with splinters at the break.
/// </summary>
internal static class SpoonPictures
{
    /// <summary>
    /// The canvas size feeds both the recipes and Head, so changing it moves the head and handle,
    /// while fixed heights such as BreakY and the band stay where they are.
    /// </summary>
    public const int Width = 320;
    public const int Height = 1024;

    private static readonly SKColor Wood = new(0xE0, 0xA8, 0x6C);
    private static readonly SKColor Band = new(0xFF, 0x8F, 0xAB);

    /// <summary>
    /// The paint context is ignored because the layout rests on the Width and Height constants.
    /// </summary>
    public static PictureRecipe Whole { get; } = new(Width, Height, (c, _) => Paint(c, broken: false));

    public static PictureRecipe Broken { get; } = new(Width, Height, (c, _) => Paint(c, broken: true));

    /// <summary>The head's centre: the pivot the game stirs with.</summary>
    private static SKPoint Head => new(Width / 2f, Height * (1f - 0.16f));

    private static SKColor Outline => Style.Darker(Wood, 0.42f);

    /// <summary>
    /// The middle height of the break, and also the pivot for tilting the upper half. It lies below
    /// the band, which ends at y 184, so the band stays on the upper half.
    /// </summary>
    private const float BreakY = 430f;

    private static void Paint(SKCanvas canvas, bool broken)
    {
        var h = Head;

        // A soft shadow under the head: the spoon stands on the table at rest.
        Style.GroundShadow(canvas, new SKPoint(h.X, h.Y + 136f), 190f, 26f);
        using var handle = HandlePath();
        if (!broken)
        {
            Wooden(canvas, handle);
        }
        else
        {
            // Both halves are cut from the same handle with the same teeth, so their broken edges
            // match.
            using var lower = Cut(handle, below: true);
            using var upper = Cut(handle, below: false);
            Wooden(canvas, lower);
            canvas.Save();
            // Canvas transforms reach the points in reverse order: the half first turns 14 degrees
            // clockwise about the break, then shifts 20 right and 22 up. A point at (160, 52)
            // lands near (271, 41), still inside the 320 wide canvas.
            canvas.Translate(20f, -22f);
            canvas.RotateDegrees(14f, h.X, BreakY);
            Wooden(canvas, upper);
            // Without this restore the head below would be tilted and shifted too.
            canvas.Restore();
        }

        // The head: an oval with a shallow hollow.
        var head = new SKRect(h.X - 100f, h.Y - 138f, h.X + 100f, h.Y + 128f);
        using var headPath = Style.Ellipse(head);
        Style.SoftShape(canvas, headPath, Wood, outlineWidth: 10f, outline: Outline, highlight: 0f);
        using (var hollow = Style.Ellipse(new SKRect(head.Left + 30f, head.Top + 30f, head.Right - 30f, head.Bottom - 34f)))
        {
            // Dark at the top and light at the bottom makes the oval read as sunken. The gradient
            // spans the whole head, so the hollow shows only its inner part.
            using var shade = SKShader.CreateLinearGradient(new SKPoint(0f, head.Top), new SKPoint(0f, head.Bottom), [Style.Darker(Wood, 0.18f), Style.Darker(Wood, 0.05f), Style.Lighter(Wood, 0.2f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = shade };
            canvas.DrawPath(hollow, paint);
            Style.Stroke(canvas, hollow, Style.Darker(Wood, 0.22f), 5f);
        }

        InkShine(canvas, new SKRect(head.Left + 44f, head.Top + 50f, head.Left + 76f, head.Top + 150f));
    }

    private static SKPath HandlePath()
    {
        var h = Head;
        using var b = new SKPathBuilder();
        // The handle widens upwards from 44 to 60 pixels. The curve's control points at y 40 pull
        // the rounded end up to about y 52.
        b.MoveTo(h.X - 22f, h.Y - 110f);
        b.LineTo(h.X - 30f, 90f);
        b.CubicTo(h.X - 32f, 40f, h.X + 32f, 40f, h.X + 30f, 90f);
        b.LineTo(h.X + 22f, h.Y - 110f);
        b.Close();
        return b.Detach();
    }

    private static void Wooden(SKCanvas canvas, SKPath part)
    {
        Style.SoftShape(canvas, part, Wood, outlineWidth: 0f, highlight: 0f);
        var b = part.Bounds;
        canvas.Save();
        // The clip lets the grain, band and shine overshoot the part without spilling past its
        // edge.
        canvas.ClipPath(part, antialias: true);
        using (var grain = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3.5f, StrokeCap = SKStrokeCap.Round, Color = Style.Darker(Wood, 0.16f).WithAlpha(160) })
        {
            canvas.DrawLine(Head.X + 8f, b.Top + 70f, Head.X + 12f, b.Bottom, grain);
            canvas.DrawLine(Head.X - 10f, b.Top + 180f, Head.X - 8f, b.Bottom - 60f, grain);
        }

        using (var band = new SKPaint { IsAntialias = true, Color = Band })
        {
            // The height is fixed on the canvas, not measured from the part, so on the lower half
            // the band falls outside the clip and vanishes.
            canvas.DrawRect(b.Left, 150f, b.Width, 34f, band);
        }

        InkShine(canvas, new SKRect(Head.X - 22f, b.Top + 20f, Head.X - 12f, b.Bottom - 20f));
        canvas.Restore();
        // Stroked after the restore, as the clip would cut away the outer half of the line.
        Style.Stroke(canvas, part, Outline, 9f);
    }

    private static void InkShine(SKCanvas canvas, SKRect streak)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f);
        using var paint = new SKPaint { IsAntialias = true, Color = Style.White.WithAlpha(130), MaskFilter = blur };
        canvas.DrawRoundRect(streak, streak.Width / 2f, streak.Width / 2f, paint);
    }

    /// <summary>The handle cut along a jagged break: the part below it, or the part above.</summary>
    private static SKPath Cut(SKPath handle, bool below)
    {
        var points = new List<SKPoint>();
        const int Teeth = 5;
        for (var i = 0; i <= Teeth; i++)
        {
            // Six points run from 44 left of the handle's middle to 44 right, wider than the
            // handle, so the cut crosses it fully. Their heights alternate between 414 and 444.
            var x = Head.X - 44f + (88f * i / Teeth);
            points.Add(new SKPoint(x, BreakY + (i % 2 == 0 ? -16f : 14f)));
        }

        // The polygon closes 10 pixels beyond the canvas, at y 1034 or -10, so it takes in the
        // whole handle on the chosen side.
        var edge = below ? Height + 10f : -10f;
        points.Add(new SKPoint(Head.X + 44f, edge));
        points.Add(new SKPoint(Head.X - 44f, edge));
        using var b = new SKPathBuilder();
        b.AddPoly([.. points], close: true);
        using var side = b.Detach();
        // The intersection is a new path that the caller must dispose; a null result means the
        // path operation failed.
        return handle.Op(side, SKPathOp.Intersect) ?? throw new InvalidOperationException("the handle could not be cut");
    }
}
