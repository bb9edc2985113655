using SkiaSharp;

namespace LittleBakery.Art.Pictures.Tray;

/// <summary>The raw batter's colours and its glossy, level surface, shared by the bowl, the stream and the tins.</summary>
internal static class BatterPaint
{
    public static readonly SKColor Batter = new(0xFF, 0xDE, 0x94);
    public static readonly SKColor BatterLight = new(0xFF, 0xEF, 0xC4);
    public static readonly SKColor BatterDeep = new(0xF2, 0xC2, 0x6A);

    public static SKColor Outline => Style.Darker(Batter, 0.32f);

    /// <summary>
    /// A level pool of batter seen from above and in front: an oval, lighter at the back, with a lazy swirl and
    /// one shine on the back left. Only its back half usually shows; the swirl stays there.
    /// </summary>
    public static void Surface(SKCanvas canvas, SKRect oval, float outlineWidth)
    {
        using var path = Style.Ellipse(oval);
        using (var shader = SKShader.CreateLinearGradient(
            new SKPoint(oval.MidX, oval.Top),
            new SKPoint(oval.MidX, oval.Bottom),
            [BatterLight, Batter, BatterDeep],
            [0f, 0.5f, 1f],
            SKShaderTileMode.Clamp))
        using (var fill = new SKPaint { IsAntialias = true, Shader = shader })
        {
            canvas.DrawPath(path, fill);
        }

        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        Swirl(canvas, oval);
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, oval.Height * 0.06f))
        using (var shine = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(150), MaskFilter = blur })
        {
            canvas.DrawOval(new SKPoint(oval.Left + (oval.Width * 0.3f), oval.Top + (oval.Height * 0.22f)), new SKSize(oval.Width * 0.14f, oval.Height * 0.07f), shine);
        }

        canvas.Restore();
        if (outlineWidth > 0f)
        {
            Style.Stroke(canvas, path, Outline, outlineWidth);
        }
    }

    /// <summary>A soft spiral line, the trace of the spoon, in the back half of the pool.</summary>
    private static void Swirl(SKCanvas canvas, SKRect oval)
    {
        var c = new SKPoint(oval.MidX + (oval.Width * 0.06f), oval.Top + (oval.Height * 0.38f));
        using var b = new SKPathBuilder();
        for (var i = 0; i <= 60; i++)
        {
            var a = i / 60f * MathF.PI * 3.2f;
            var r = 0.04f + (i / 60f * 0.3f);
            var p = new SKPoint(c.X + (MathF.Cos(a) * r * oval.Width * 0.5f), c.Y + (MathF.Sin(a) * r * oval.Height * 0.42f));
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
        Style.Stroke(canvas, spiral, BatterDeep.WithAlpha(150), Math.Max(2f, oval.Height * 0.035f));
        canvas.Save();
        canvas.Translate(0f, -oval.Height * 0.02f);
        Style.Stroke(canvas, spiral, BatterLight.WithAlpha(200), Math.Max(1.5f, oval.Height * 0.02f));
        canvas.Restore();
    }
}
