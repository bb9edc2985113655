using SkiaSharp;

namespace LittleBakery.Art.Pictures.Map;

/// <summary>
/// A caramel road with a toffee kerb, which stands out on grass, sand, candy, snow and at night alike. The game
/// lays it from overlapping capsules, so these are plain, flat capsules that fill their picture: any shading
/// would show at every joint. Each picture's shape matches the capsule the game lays (one road step plus the
/// width, over the width).
/// </summary>
internal static class RoadPictures
{
    public static readonly SKColor Caramel = new(0xE6, 0xBA, 0x80);
    public static readonly SKColor Kerb = new(0xA8, 0x72, 0x40);

    /// <summary>Step 56, width 56: twice as long as wide.</summary>
    public static PictureRecipe Fill { get; } = new(256, 128, (canvas, context) => Capsule(canvas, context, Caramel));

    /// <summary>Step 56, width 74.</summary>
    public static PictureRecipe Edge { get; } = new(260, 148, (canvas, context) => Capsule(canvas, context, Kerb));

    /// <summary>A dash 20 long and 8 wide.</summary>
    public static PictureRecipe Dash { get; } = new(120, 48, (canvas, context) => Capsule(canvas, context, Style.White.WithAlpha(235)));

    private static void Capsule(SKCanvas canvas, PaintContext context, SKColor colour)
    {
        using var path = Style.Capsule(new SKRect(0.5f, 0.5f, context.Width - 0.5f, context.Height - 0.5f));
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        canvas.DrawPath(path, paint);
    }
}
