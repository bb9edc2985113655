using SkiaSharp;

namespace LittleBakery.Art.Pictures.Baking;

/// <summary>
/// The oven door, closed (a sky-blue door with a big see-through window and a chrome handle along the top) and
/// open (folded down towards us under the opening, showing its inside), and the warm light of a hot oven.
/// </summary>
internal static class OvenDoorPictures
{
    private static readonly SKColor Glass = new(0xFF, 0xE2, 0xB8);
    private static readonly SKColor GlowOrange = new(0xFF, 0x9A, 0x3C);

    public static PictureRecipe Closed { get; } = new(OvenFrame.Width, OvenFrame.Height, PaintClosed);

    public static PictureRecipe Opened { get; } = new(OvenFrame.Width, OvenFrame.Height, PaintOpened);

    public static PictureRecipe Glow { get; } = new(OvenFrame.Width, OvenFrame.Height, PaintGlow);

    private static void PaintClosed(SKCanvas canvas, PaintContext context)
    {
        var door = OvenFrame.Door;
        var window = OvenFrame.DoorWindow;
        using var slab = Style.RoundedRect(door, 44f);
        using var pane = Style.RoundedRect(window, 40f);
        using var frame = slab.Op(pane, SKPathOp.Difference) ?? throw new InvalidOperationException("the door's window could not be cut");
        Style.SoftShape(canvas, frame, Style.Lighter(OvenFrame.Body, 0.15f), shadow: true, outlineWidth: OvenFrame.Stroke, outline: OvenFrame.Outline(OvenFrame.Body), highlight: 0.6f);

        // Warm tinted glass: the cake shows through it.
        using (var glass = new SKPaint { IsAntialias = true, Color = Glass.WithAlpha(70) })
        {
            canvas.DrawPath(pane, glass);
        }

        canvas.Save();
        canvas.ClipPath(pane, antialias: true);
        using (var shine = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(120) })
        {
            using var b = new SKPathBuilder();
            b.MoveTo(window.Left + 70f, window.Top);
            b.LineTo(window.Left + 150f, window.Top);
            b.LineTo(window.Left + 40f, window.Bottom);
            b.LineTo(window.Left - 40f, window.Bottom);
            b.Close();
            b.MoveTo(window.Left + 185f, window.Top);
            b.LineTo(window.Left + 215f, window.Top);
            b.LineTo(window.Left + 105f, window.Bottom);
            b.LineTo(window.Left + 75f, window.Bottom);
            b.Close();
            using var streaks = b.Detach();
            canvas.DrawPath(streaks, shine);
        }

        canvas.Restore();
        Style.Stroke(canvas, pane, OvenFrame.Outline(OvenFrame.Body), 6f);
        Handle(canvas, new SKRect(door.Left + 110f, door.Top + 26f, door.Right - 110f, door.Top + 52f), door.Top + 6f);
    }

    private static void PaintOpened(SKCanvas canvas, PaintContext context)
    {
        // Hinged at the bottom of the opening, the door lies towards us: a short slab, wider at its near edge.
        var hinge = OvenFrame.Opening.Bottom - 4f;
        var near = hinge + 170f;
        var top = (Left: OvenFrame.Door.Left, Right: OvenFrame.Door.Right);
        var bottom = (Left: OvenFrame.Door.Left - 40f, Right: OvenFrame.Door.Right + 40f);
        using var slab = Style.RoundedPolygon([new(top.Left, hinge), new(top.Right, hinge), new(bottom.Right, near), new(bottom.Left, near)], 26f);
        Style.SoftShape(canvas, slab, Style.Lighter(OvenFrame.Body, 0.15f), shadow: true, outlineWidth: OvenFrame.Stroke, outline: OvenFrame.Outline(OvenFrame.Body), highlight: 0.5f);

        // Its inside face: the back of the window, darker glass in a chrome frame.
        var inset = 0.16f;
        SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + ((b.X - a.X) * t), a.Y + ((b.Y - a.Y) * t));
        var tl = Lerp(new SKPoint(top.Left, hinge), new SKPoint(top.Right, hinge), inset) + new SKPoint(0f, 26f);
        var tr = Lerp(new SKPoint(top.Right, hinge), new SKPoint(top.Left, hinge), inset) + new SKPoint(0f, 26f);
        var br = Lerp(new SKPoint(bottom.Right, near), new SKPoint(bottom.Left, near), inset) + new SKPoint(0f, -34f);
        var bl = Lerp(new SKPoint(bottom.Left, near), new SKPoint(bottom.Right, near), inset) + new SKPoint(0f, -34f);
        using var pane = Style.RoundedPolygon([tl, tr, br, bl], 18f);
        Style.SoftShape(canvas, pane, new SKColor(0x8C, 0x9A, 0xAE), outlineWidth: 6f, outline: OvenFrame.Outline(OvenFrame.Body), highlight: 0.9f);

        // The handle, now along the near edge.
        Handle(canvas, new SKRect(bottom.Left + 130f, near - 4f, bottom.Right - 130f, near + 22f), near - 4f);
    }

    /// <summary>Light at the edges and from the element, thin in the middle: a cake in the oven keeps its colour, burnt stays black.</summary>
    private static void PaintGlow(SKCanvas canvas, PaintContext context)
    {
        var r = OvenFrame.Opening;
        using var hole = Style.RoundedRect(r, 34f);
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(r.MidX, r.Top + (r.Height * 0.35f)),
            r.Width * 0.62f,
            [GlowOrange.WithAlpha(35), GlowOrange.WithAlpha(60), GlowOrange.WithAlpha(95)],
            [0f, 0.55f, 1f],
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(hole, paint);

        // The element glowing bright.
        using var b = new SKPathBuilder();
        var back = new SKRect(r.Left + 54f, r.Top + 40f, r.Right - 54f, r.Bottom - 60f);
        b.MoveTo(back.Left + 10f, r.Top + 26f);
        for (var i = 0; i < 8; i++)
        {
            var x = back.Left + 10f + ((i + 0.5f) * (back.Width - 20f) / 8f);
            b.LineTo(x, r.Top + (i % 2 == 0 ? 44f : 20f));
        }

        b.LineTo(back.Right - 10f, r.Top + 26f);
        using var element = b.Detach();
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8f);
        using var halo = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 22f, Color = SwitchPictures.FlameYellow.WithAlpha(160), MaskFilter = blur, StrokeJoin = SKStrokeJoin.Round };
        canvas.DrawPath(element, halo);
        Style.Stroke(canvas, element, new SKColor(0xFF, 0x7A, 0x2E), 7f);
    }

    /// <summary>A chrome bar on two posts that reach back to the door at <paramref name="postsTo"/>.</summary>
    private static void Handle(SKCanvas canvas, SKRect bar, float postsTo)
    {
        foreach (var x in new[] { bar.Left + 30f, bar.Right - 30f })
        {
            using var post = Style.RoundedRect(new SKRect(x - 12f, Math.Min(postsTo, bar.Top), x + 12f, Math.Max(postsTo, bar.Bottom)), 6f);
            Style.SoftShape(canvas, post, Style.Darker(OvenFrame.Chrome, 0.12f), outlineWidth: 4f, outline: Style.CocoaGrey, highlight: 0f);
        }

        using var handle = Style.Capsule(bar);
        Style.SoftShape(canvas, handle, OvenFrame.Chrome, shadow: true, outlineWidth: 5f, outline: Style.CocoaGrey, highlight: 0.9f);
    }
}
