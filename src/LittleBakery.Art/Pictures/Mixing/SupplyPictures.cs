using LittleBakery.Art.Pictures.Shell.Home;
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Mixing;

/// <summary>
/// The supply bar: a mint-painted shelf board, the cream tile each ingredient stands on, the round badge its
/// count is written on, and the green "+" badge of an empty slot that offers a refill.
/// </summary>
internal static class SupplyPictures
{
    public static readonly SKColor Wood = new(0xC9, 0x8B, 0x5E);

    /// <summary>The shelf is painted mint, so it stands out from the wooden table it lies on.</summary>
    public static readonly SKColor ShelfMint = new(0x86, 0xD6, 0xB0);

    public static PictureRecipe Bar { get; } = new(1020, 170, PaintBar);

    public static PictureRecipe Slot { get; } = new(256, 256, PaintSlot);

    public static PictureRecipe Count { get; } = new(128, 128, PaintCount);

    public static PictureRecipe Empty { get; } = new(128, 128, PaintEmpty);

    public static PictureRecipe Plus { get; } = new(128, 128, PaintPlus);

    private static void PaintBar(SKCanvas canvas, PaintContext context)
    {
        var w = context.Width;
        var h = context.Height;

        // The top of the board, seen a little from above, and its thick front edge below.
        var top = new SKRect(12f, h * 0.16f, w - 12f, h * 0.62f);
        var front = new SKRect(12f, h * 0.5f, w - 12f, h * 0.86f);
        using (var edge = Style.RoundedRect(front, 24f))
        {
            Style.SoftShape(canvas, edge, Style.Darker(ShelfMint, 0.14f), shadow: true, outlineWidth: 6f, highlight: 0f);
        }

        using var board = Style.RoundedRect(top, 28f);
        Style.SoftShape(canvas, board, Style.Lighter(ShelfMint, 0.15f), outlineWidth: 6f, outline: Style.OutlineFor(ShelfMint), highlight: 0.5f);

        // The wood's grain still shows under the paint: long soft wavy lines.
        canvas.Save();
        canvas.ClipPath(board, antialias: true);
        using var grain = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3f, StrokeCap = SKStrokeCap.Round, Color = Style.Darker(ShelfMint, 0.08f).WithAlpha(110) };
        for (var i = 0; i < 4; i++)
        {
            var y = top.Top + 14f + (i * 15f);
            using var b = new SKPathBuilder();
            b.MoveTo(top.Left, y);
            for (var x = top.Left; x < top.Right; x += 160f)
            {
                var bump = (Style.Hash01(91, (i * 20) + (int)(x / 160f)) - 0.5f) * 10f;
                b.QuadTo(x + 80f, y + bump, x + 160f, y);
            }

            using var line = b.Detach();
            canvas.DrawPath(line, grain);
        }

        canvas.Restore();
    }

    private static void PaintSlot(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        var tile = new SKRect(s * 0.08f, s * 0.08f, s * 0.92f, s * 0.9f);
        using (var card = Style.RoundedRect(tile, s * 0.16f))
        {
            Style.SoftShape(canvas, card, Style.Cream, shadow: true, outlineWidth: s * 0.035f, outline: Style.Darker(Wood, 0.15f), highlight: 0.5f);
        }

        // A soft hollow near the bottom where the ingredient stands.
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, s * 0.02f);
        using var hollow = new SKPaint { IsAntialias = true, Color = new SKColor(0xEB, 0xD5, 0xBC), MaskFilter = blur };
        canvas.DrawOval(new SKPoint(s * 0.5f, s * 0.74f), new SKSize(s * 0.32f, s * 0.08f), hollow);
    }

    private static void PaintCount(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        using var disc = Style.Circle(new SKPoint(s / 2f, s * 0.47f), s * 0.38f);
        Style.SoftShape(canvas, disc, Style.White, shadow: true, outlineWidth: s * 0.07f, outline: Style.Cocoa, highlight: 0f);
    }

    private static void PaintEmpty(SKCanvas canvas, PaintContext context) =>
        HomePaint.RoundButton(canvas, context.Size, Style.ButtonGreen);

    private static void PaintPlus(SKCanvas canvas, PaintContext context)
    {
        // On the same centre as the button face it lies on.
        var s = context.Size;
        var c = new SKPoint(s * 0.5f, s * 0.46f);
        var arm = s * 0.07f;
        var reach = s * 0.22f;
        using var plus = Style.Union(
            Style.RoundedRect(new SKRect(c.X - reach, c.Y - arm, c.X + reach, c.Y + arm), arm * 0.8f),
            Style.RoundedRect(new SKRect(c.X - arm, c.Y - reach, c.X + arm, c.Y + reach), arm * 0.8f));
        HomePaint.WhiteIcon(canvas, plus, s);
    }
}
