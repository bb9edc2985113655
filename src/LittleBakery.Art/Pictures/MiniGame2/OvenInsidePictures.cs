/*
 * Draws three fixed pictures for the opened oven: the inside wall, a side grille and the parts
 * tray. Each public recipe pairs a width and height with its private painter, which is handed over
 * as a delegate, not called here. The painters use absolute coordinates for that size, so a
 * recipe's size and its painter's numbers must change together.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures.MiniGame2;

/// <summary>The oven opened up: warm enamel walls with a soft glow at the back, the side grilles and the tray the parts lie in.</summary>
internal static class OvenInsidePictures
{
    private static readonly SKColor Enamel = new(0x8E, 0x5B, 0x45);
    private static readonly SKColor Back = new(0xB8, 0x7A, 0x5C);
    private static readonly SKColor Metal = new(0xA9, 0xB4, 0xC4);

    public static PictureRecipe Interior { get; } = new(1440, 600, PaintInterior);

    public static PictureRecipe Grille { get; } = new(96, 768, PaintGrille);

    public static PictureRecipe Tray { get; } = new(144, 712, PaintTray);

    private static void PaintInterior(SKCanvas canvas, PaintContext context)
    {
        // The right edge lies 820 from the centre, past the 760 radius, so Clamp is what keeps it
        // plain Enamel there.
        using (var wall = SKShader.CreateRadialGradient(new SKPoint(620f, 330f), 760f, [Style.Lighter(Back, 0.25f), Back, Enamel], [0f, 0.55f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = wall })
        {
            canvas.DrawRect(0f, 0f, 1440f, 600f, paint);
        }

        // The enamel speckles and the rack rails along the walls.
        using (var speck = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(28) })
        {
            for (var i = 0; i < 160; i++)
            {
                // Separate first arguments for x, y and radius keep the three from sharing one
                // value, which would line the dots up on a diagonal.
                canvas.DrawCircle(Style.Hash01(7, i) * 1440f, Style.Hash01(11, i) * 600f, 2f + (Style.Hash01(13, i) * 3f), speck);
            }
        }

        // Running 20 past both sides puts the rounded ends outside the picture, so the rail seems
        // to carry on.
        using var rail = Style.RoundedRect(new SKRect(-20f, 326f, 1460f, 340f), 7f);
        Style.SoftShape(canvas, rail, Metal, outlineWidth: 3f, highlight: 0.6f);
        using var lower = Style.RoundedRect(new SKRect(-20f, 540f, 1460f, 554f), 7f);
        Style.SoftShape(canvas, lower, Style.Darker(Metal, 0.1f), outlineWidth: 3f, highlight: 0.5f);
    }

    private static void PaintGrille(SKCanvas canvas, PaintContext context)
    {
        using (var frame = Style.RoundedRect(new SKRect(6f, 6f, 90f, 762f), 26f))
        {
            Style.SoftShape(canvas, frame, Metal, shadow: false, outlineWidth: 6f, highlight: 0.5f);
        }

        using var slot = new SKPaint { IsAntialias = true, Color = Style.Darker(Metal, 0.45f) };
        // Slots start at 40, 80 and so on to 720, which makes 18; the last ends at 736, inside the
        // frame's bottom at 762.
        for (var y = 40f; y < 730f; y += 40f)
        {
            canvas.DrawRoundRect(new SKRect(26f, y, 70f, y + 16f), 8f, 8f, slot);
        }
    }

    private static void PaintTray(SKCanvas canvas, PaintContext context)
    {
        using var tray = Style.RoundedRect(new SKRect(8f, 8f, 136f, 704f), 40f);
        Style.SoftShape(canvas, tray, Style.Cream, outlineWidth: 7f, outline: Style.Cocoa, highlight: 0.4f);
        // Inset 14 on each side, leaving an even rim of the outer tray showing.
        using var inner = Style.RoundedRect(new SKRect(22f, 22f, 122f, 690f), 30f);
        using var fill = new SKPaint { IsAntialias = true, Color = Style.Darker(Style.Cream, 0.08f) };
        canvas.DrawPath(inner, fill);
    }
}
