using SkiaSharp;

namespace LittleBakery.Art.Pictures.Decorating;

/// <summary>The scrolling item menu: its tall frame, the tile each item sits on, and the padlock badge of a locked item.</summary>
internal static class MenuPictures
{
    private static readonly SKColor FrameFill = new(0xFF, 0xEE, 0xD2);
    private static readonly SKColor TileFill = new(0xFF, 0xFD, 0xF8);

    /// <summary>Tall and narrow, as the menu runs down the screen; stretched a little to the screen's height.</summary>
    public static PictureRecipe Frame { get; } = new(140, 560, PaintFrame);

    public static PictureRecipe ItemTile { get; } = new(128, 128, PaintTile);

    public static PictureRecipe LockBadge { get; } = new(96, 96, (canvas, context) => Style.PadlockBadge(canvas, context.Center, context.Size * 0.84f));

    private static void PaintFrame(SKCanvas canvas, PaintContext context)
    {
        var r = new SKRect(6f, 6f, context.Width - 6f, context.Height - 8f);
        using var frame = Style.RoundedRect(r, 30f);
        Style.SoftShape(canvas, frame, FrameFill, shadow: true, outlineWidth: 6f, outline: Style.Darker(Style.Peach, 0.3f), highlight: 0.4f);
        using var inner = Style.RoundedRect(new SKRect(r.Left + 8f, r.Top + 8f, r.Right - 8f, r.Bottom - 8f), 22f);
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3f, Color = Style.Lighter(Style.Peach, 0.4f), PathEffect = SKPathEffect.CreateDash([10f, 8f], 0f) };
        canvas.DrawPath(inner, line);
    }

    private static void PaintTile(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        using var tile = Style.RoundedRect(new SKRect(s * 0.05f, s * 0.04f, s * 0.95f, s * 0.92f), s * 0.2f);
        Style.SoftShape(canvas, tile, TileFill, shadow: true, outlineWidth: s * 0.035f, outline: Style.Darker(Style.Peach, 0.25f), highlight: 0.6f);
    }
}
