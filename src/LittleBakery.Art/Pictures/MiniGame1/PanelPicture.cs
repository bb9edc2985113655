using LittleBakery.Game.Content;
using SkiaSharp;

namespace LittleBakery.Art.Pictures.MiniGame1;

/// <summary>
/// The open oven from behind: a warm grey metal panel with rivets and vent slots, a terminal block at each
/// side where the cables come out, and a friendly lightning badge in the top corner. The picture spans
/// 24 × 10 world units; the blocks sit where the layout roots the cables.
/// </summary>
internal static class PanelPicture
{
    public const int Width = 1440;
    public const int Height = 600;

    /// <summary>Pixels per world unit.</summary>
    private const float Unit = Width / 24f;

    private static readonly SKColor Metal = new(0xB9, 0xC3, 0xD3);
    private static readonly SKColor Inner = new(0x9F, 0xAB, 0xBF);
    private static readonly SKColor Block = new(0x6E, 0x78, 0x8E);

    public static PictureRecipe Recipe { get; } = new(Width, Height, Paint);

    private static void Paint(SKCanvas canvas, PaintContext context)
    {
        using (var back = new SKPaint { IsAntialias = true, Color = Metal })
        {
            canvas.DrawRect(0f, 0f, Width, Height, back);
        }

        using (var panel = Style.RoundedRect(new SKRect(X(-MiniGame1Layout.PlateHalfWidth), Y(MiniGame1Layout.PlateTop), X(MiniGame1Layout.PlateHalfWidth), Y(MiniGame1Layout.PlateBottom)), 40f))
        {
            Style.SoftShape(canvas, panel, Inner, shadow: false, outlineWidth: 8f, highlight: 0.25f);
        }

        // Vent slots along the top.
        using (var slot = new SKPaint { IsAntialias = true, Color = Style.Darker(Inner, 0.3f) })
        {
            for (var x = 470f; x < Width - 470f; x += 56f)
            {
                canvas.DrawRoundRect(new SKRect(x, 86f, x + 30f, 150f), 15f, 15f, slot);
            }
        }

        using (var rivet = new SKPaint { IsAntialias = true, Color = Style.Lighter(Metal, 0.35f) })
        using (var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3f, Color = Style.Darker(Metal, 0.35f) })
        {
            foreach (var (x, y) in new[] { (280f, 86f), (Width - 280f, 86f), (280f, Height - 70f), (Width - 280f, Height - 70f), (Width / 2f, Height - 70f) })
            {
                canvas.DrawCircle(x, y, 11f, rivet);
                canvas.DrawCircle(x, y, 11f, edge);
            }
        }

        TerminalBlock(canvas, X(-6.35f), Y(1.55f), Y(-2.5f));
        TerminalBlock(canvas, X(6.45f), Y(0.35f), Y(-2.95f));

        // The badge: a yellow circle with a lightning bolt, above the left block where no cable runs.
        var badge = new SKPoint(X(-4.3f), Y(2.75f));
        using (var circle = Style.Circle(badge, 44f))
        {
            Style.SoftShape(canvas, circle, Style.Butter, shadow: true, outlineWidth: 5f, highlight: 0.6f);
        }

        SKPoint[] bolt = [new(badge.X + 6f, badge.Y - 32f), new(badge.X - 18f, badge.Y + 6f), new(badge.X - 1f, badge.Y + 6f), new(badge.X - 8f, badge.Y + 32f), new(badge.X + 18f, badge.Y - 8f), new(badge.X + 1f, badge.Y - 8f)];
        using var boltPath = Style.RoundedPolygon(bolt, 2f);
        using var boltFill = new SKPaint { IsAntialias = true, Color = Style.Cocoa };
        canvas.DrawPath(boltPath, boltFill);
    }

    private static void TerminalBlock(SKCanvas canvas, float cx, float top, float bottom)
    {
        using (var block = Style.RoundedRect(new SKRect(cx - 34f, top - 20f, cx + 34f, bottom + 20f), 18f))
        {
            Style.SoftShape(canvas, block, Block, shadow: true, outlineWidth: 6f, highlight: 0.4f);
        }

        using var screw = new SKPaint { IsAntialias = true, Color = Style.Lighter(Block, 0.45f) };
        for (var y = top + 8f; y < bottom - 4f; y += 36f)
        {
            canvas.DrawCircle(cx, y, 8f, screw);
        }
    }

    private static float X(float world) => (Width / 2f) + (world * Unit);

    // The panel's middle is 0.2 below the camera's; picture rows grow downwards.
    private static float Y(float world) => (Height / 2f) - ((world + 0.2f) * Unit);
}
