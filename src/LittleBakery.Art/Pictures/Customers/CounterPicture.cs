using LittleBakery.Art.Pictures.Shell.Home;
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Customers;

/// <summary>
/// The shop counter the customer stands behind: a cream top with a strawberry edge, a scalloped trim, one long
/// glass case of cakes and cupcakes from just left of the middle to the right, and a cocoa kick plate. The
/// left end, where the home button sits on every screen shape, has plain cupboard doors with a heart carved
/// flat into the middle one, so the button hides no treat and nothing there looks like a second button.
/// The middle of the picture is the middle of the screen.
/// </summary>
internal static class CounterPicture
{
    public const int Width = 2040;
    public const int Height = 300;

    private static readonly SKColor Top = new(0xFF, 0xF6, 0xEC);
    private static readonly SKColor TopEdge = new(0xFF, 0x8F, 0xAB);
    private static readonly SKColor Front = new(0xFF, 0xC9, 0xB0);
    private static readonly SKColor Panel = new(0xFF, 0xB4, 0x98);
    private static readonly SKColor Glass = new(0xDD, 0xF1, 0xFF);
    private static readonly SKColor Kick = new(0x8B, 0x5A, 0x3C);

    /// <summary>
    /// Where the glass case begins: right of the home button's reach on a 4:3 screen (the button's right edge
    /// is about 4.7 world units left of the middle there, 27 units being the picture's width).
    /// </summary>
    private const float CaseLeft = 690f;

    public static PictureRecipe Recipe { get; } = new(Width, Height, Paint);

    private static void Paint(SKCanvas canvas, PaintContext context)
    {
        // The body, with vertical planks.
        using (var body = new SKPaint { IsAntialias = true, Color = Front })
        {
            canvas.DrawRect(0f, 40f, Width, Height - 40f, body);
        }

        using (var plank = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3f, Color = Style.Darker(Front, 0.08f) })
        {
            for (var x = 30f; x < Width; x += 60f)
            {
                canvas.DrawLine(x, 80f, x, Height - 34f, plank);
            }
        }

        Doors(canvas, 40f, CaseLeft - 40f);
        Case(canvas, new SKRect(CaseLeft, 96f, 2010f, 262f), seed: 2);

        using (var kick = new SKPaint { IsAntialias = true, Color = Kick })
        {
            canvas.DrawRect(0f, Height - 30f, Width, 30f, kick);
        }

        // The top: a thick rounded slab with a strawberry band and white scallops hanging from it.
        using (var band = Style.RoundedRect(new SKRect(-20f, 26f, Width + 20f, 62f), 12f))
        {
            Style.SoftShape(canvas, band, TopEdge, shadow: true, outlineWidth: 4f, highlight: 0.4f);
        }

        using (var scallop = new SKPaint { IsAntialias = true, Color = Style.White })
        using (var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3f, Color = Style.Darker(TopEdge, 0.3f) })
        {
            for (var x = 0f; x < Width + 40f; x += 40f)
            {
                var oval = new SKRect(x - 20f, 46f, x + 20f, 82f);
                canvas.DrawArc(oval, 0f, 180f, false, scallop);
                canvas.DrawArc(oval, 0f, 180f, false, edge);
            }
        }

        using var slab = Style.RoundedRect(new SKRect(-20f, 4f, Width + 20f, 38f), 14f);
        Style.SoftShape(canvas, slab, Top, outlineWidth: 4f, outline: Style.Darker(Top, 0.3f), highlight: 0.8f);
    }

    /// <summary>A glass case with a shelf of treats behind the glass and a shine across it.</summary>
    private static void Case(SKCanvas canvas, SKRect r, int seed)
    {
        using (var frame = Style.RoundedRect(new SKRect(r.Left - 14f, r.Top - 14f, r.Right + 14f, r.Bottom + 14f), 22f))
        {
            Style.SoftShape(canvas, frame, Panel, outlineWidth: 4f, highlight: 0.3f);
        }

        using var glass = Style.RoundedRect(r, 14f);
        using (var fill = SKShader.CreateLinearGradient(new SKPoint(0f, r.Top), new SKPoint(0f, r.Bottom), [Glass, Style.Lighter(Glass, 0.5f)], [0f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = fill })
        {
            canvas.DrawPath(glass, paint);
        }

        canvas.Save();
        canvas.ClipPath(glass, antialias: true);
        using (var shelf = new SKPaint { IsAntialias = true, Color = Style.White })
        {
            canvas.DrawRect(r.Left, r.Bottom - 22f, r.Width, 22f, shelf);
        }

        var count = (int)MathF.Round(r.Width / 120f);
        var step = r.Width / count;
        for (var i = 0; i < count; i++)
        {
            var cx = r.Left + (step * (i + 0.5f));
            var frosting = HomePaint.SprinkleColours[(seed + i) % 5];
            if ((seed + i) % 2 == 0)
            {
                HomePaint.Cupcake(canvas, new SKRect(cx - 52f, r.Bottom - 138f, cx + 52f, r.Bottom - 16f), frosting, seed + i);
            }
            else
            {
                Slice(canvas, cx, r.Bottom - 20f, frosting);
            }
        }

        // The shine: two soft white stripes slanting across the glass.
        using (var shine = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(110) })
        {
            using var b = new SKPathBuilder();
            b.MoveTo(r.Left + 60f, r.Top);
            b.LineTo(r.Left + 130f, r.Top);
            b.LineTo(r.Left + 40f, r.Bottom);
            b.LineTo(r.Left - 30f, r.Bottom);
            b.Close();
            b.MoveTo(r.Left + 160f, r.Top);
            b.LineTo(r.Left + 185f, r.Top);
            b.LineTo(r.Left + 95f, r.Bottom);
            b.LineTo(r.Left + 70f, r.Bottom);
            b.Close();
            using var path = b.Detach();
            canvas.DrawPath(path, shine);
        }

        canvas.Restore();
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4f, Color = Style.Darker(Panel, 0.35f) };
        canvas.DrawPath(glass, line);
    }

    /// <summary>A slice of layer cake standing on its side, icing on top and a berry.</summary>
    private static void Slice(SKCanvas canvas, float cx, float bottom, SKColor icing)
    {
        SKPoint[] wedge = [new(cx - 50f, bottom), new(cx + 50f, bottom), new(cx + 50f, bottom - 70f), new(cx - 50f, bottom - 100f)];
        using var body = Style.RoundedPolygon(wedge, 8f);
        Style.SoftShape(canvas, body, HomePaint.Sponge, outlineWidth: 4f, highlight: 0.3f);
        using (var jam = new SKPaint { IsAntialias = true, Color = HomePaint.Cherry.WithAlpha(220) })
        {
            canvas.DrawRect(cx - 48f, bottom - 44f, 96f, 10f, jam);
        }

        SKPoint[] top = [new(cx - 52f, bottom - 98f), new(cx + 52f, bottom - 68f), new(cx + 52f, bottom - 80f), new(cx - 52f, bottom - 114f)];
        using var icingPath = Style.RoundedPolygon(top, 6f);
        Style.SoftShape(canvas, icingPath, icing, outlineWidth: 3f, highlight: 0.6f);
        using var berry = Style.Circle(new SKPoint(cx - 6f, bottom - 112f), 12f);
        Style.SoftShape(canvas, berry, HomePaint.Cherry, outlineWidth: 3f);
    }

    /// <summary>Cupboard doors with round knobs; the middle one has a heart carved flat into it.</summary>
    private static void Doors(SKCanvas canvas, float left, float right)
    {
        const int count = 3;
        var gap = 24f;
        var width = (right - left - (gap * (count - 1))) / count;
        using var groove = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5f, Color = Style.Darker(Panel, 0.18f) };
        using var fill = new SKPaint { IsAntialias = true, Color = Style.Mix(Front, Panel, 0.5f) };
        for (var i = 0; i < count; i++)
        {
            var x = left + (i * (width + gap));
            var door = new SKRect(x, 100f, x + width, 258f);
            canvas.DrawRoundRect(door, 16f, 16f, fill);
            canvas.DrawRoundRect(door, 16f, 16f, groove);
            var knobX = i % 2 == 0 ? door.Right - 26f : door.Left + 26f;
            using var knob = Style.Circle(new SKPoint(knobX, door.MidY), 10f);
            Style.SoftShape(canvas, knob, Style.Darker(Panel, 0.25f), outlineWidth: 0f, highlight: 0.4f);
            if (i == count / 2)
            {
                // Flat and in the wood's own colours: a decoration, not something to press.
                using var heart = Style.Heart(new SKRect(door.MidX - 34f, door.MidY - 30f, door.MidX + 34f, door.MidY + 32f));
                using var carved = new SKPaint { IsAntialias = true, Color = Style.Darker(Panel, 0.08f) };
                canvas.DrawPath(heart, carved);
                canvas.DrawPath(heart, groove);
            }
        }
    }
}
