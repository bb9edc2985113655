using SkiaSharp;

namespace LittleBakery.Art.Pictures.Mixing;

/// <summary>
/// The canvas every ingredient stands on: 384 x 512, all on one baseline 5 % above the bottom (the
/// pivot), each sized to the others so the supply bar reads like a real shelf.
/// </summary>
internal static class IngredientCanvas
{
    public const int Width = 384;
    public const int Height = 512;
    public const float MidX = Width / 2f;
    public const float Baseline = Height * 0.95f;

    public static PictureRecipe Recipe(Action<SKCanvas> paint) => new(Width, Height, (c, _) => paint(c));

    public static void Shadow(SKCanvas canvas, float width) =>
        Style.GroundShadow(canvas, new SKPoint(MidX, Baseline - 2f), width, 30f);

    /// <summary>Shades the right third of a shape a little, so a box or a bottle reads round or deep.</summary>
    public static void SideShade(SKCanvas canvas, SKPath shape, float strength = 0.22f)
    {
        var b = shape.Bounds;
        canvas.Save();
        canvas.ClipPath(shape, antialias: true);
        using var shade = SKShader.CreateLinearGradient(
            new SKPoint(b.Left, 0f),
            new SKPoint(b.Right, 0f),
            [new SKColor(0x5A, 0x3A, 0x2A, 0), new SKColor(0x5A, 0x3A, 0x2A, 0), new SKColor(0x5A, 0x3A, 0x2A, (byte)(255 * strength))],
            [0f, 0.6f, 1f],
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shade };
        canvas.DrawRect(b, paint);
        canvas.Restore();
    }

    /// <summary>A tall soft shine down the left of a shape.</summary>
    public static void Shine(SKCanvas canvas, SKRect streak, byte alpha = 150)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, streak.Width * 0.3f);
        using var paint = new SKPaint { IsAntialias = true, Color = Style.White.WithAlpha(alpha), MaskFilter = blur };
        canvas.DrawRoundRect(streak, streak.Width / 2f, streak.Width / 2f, paint);
    }

    /// <summary>Fill, then shine and side shade inside, then the outline on top: the house look for a standing thing.</summary>
    public static void Body(SKCanvas canvas, SKPath shape, SKColor fill, float outline = 9f, SKColor? outlineColour = null)
    {
        Style.SoftShape(canvas, shape, fill, outlineWidth: 0f, highlight: 0f);
        SideShade(canvas, shape);
        var b = shape.Bounds;
        canvas.Save();
        canvas.ClipPath(shape, antialias: true);
        Shine(canvas, new SKRect(b.Left + (b.Width * 0.12f), b.Top + (b.Height * 0.1f), b.Left + (b.Width * 0.26f), b.Top + (b.Height * 0.62f)));
        canvas.Restore();
        Style.Stroke(canvas, shape, outlineColour ?? Style.OutlineFor(fill), outline);
    }
}
