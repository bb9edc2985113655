/*
 * Turns a part's name into two recipes, one for the metal part and one for the empty place it
 * belongs in. Both painters ask HeaterShapes for the silhouette under the same name and on the
 * same 256 canvas, so a part laid over its place matches it exactly. The part painter then adds
 * the glow and the details that belong to that name. Coordinates are absolute pixels, so the
 * recipe sizes and the shapes must change together.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures.MiniGame2;

/// <summary>A heater part: its silhouette in shiny metal with a glowing accent; and its place, the same silhouette as a dark hollow with a dashed white edge.</summary>
internal static class HeaterPartPictures
{
    private static readonly SKColor Steel = new(0xC9, 0xD2, 0xDE);

    public static PictureRecipe Part(string name) => new(256, 256, (canvas, context) => PaintPart(canvas, name));

    public static PictureRecipe Place(string name) => new(256, 256, (canvas, context) => PaintPlace(canvas, name));

    private static void PaintPart(SKCanvas canvas, string name)
    {
        var accent = HeaterShapes.Accent(name);
        using var shape = HeaterShapes.Silhouette(name);
        Style.SoftShape(canvas, shape, Style.Mix(Steel, accent, 0.45f), shadow: true, outlineWidth: 7f, outline: Style.Darker(accent, 0.45f), highlight: 0.9f);

        // The warm glow of a working heater along the middle of the metal.
        using (var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5f, Color = Style.Lighter(accent, 0.35f).WithAlpha(200), StrokeJoin = SKStrokeJoin.Round })
        {
            // The clip is set before the shift, so it stays on the true silhouette while the
            // stroked outline moves down 4 pixels. With a stroke 5 wide, the glow lies 1.5 to 6.5
            // pixels inside a level upper edge, while along a level lower edge it falls outside
            // and is cut away. Shifting first would move the clip too.
            canvas.Save();
            canvas.ClipPath(shape, antialias: true);
            canvas.Translate(0f, 4f);
            canvas.DrawPath(shape, glow);
            canvas.Restore();
        }

        Details(canvas, name, accent);
    }

    /// <summary>
    /// Adds the marks that tell one part from another, at positions that repeat numbers from
    /// HeaterShapes.Silhouette. Names without a case, such as Coil and Zigzag, get no extra marks.
    /// </summary>
    private static void Details(SKCanvas canvas, string name, SKColor accent)
    {
        using var dark = new SKPaint { IsAntialias = true, Color = Style.Darker(accent, 0.5f) };
        using var light = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(220) };
        switch (name)
        {
            case "Dial":
                using (var face = Style.Circle(new SKPoint(128f, 128f), 66f))
                {
                    Style.SoftShape(canvas, face, Style.White, outlineWidth: 5f, outline: Style.Darker(accent, 0.3f), highlight: 0.3f);
                }

                for (var i = 0; i < 9; i++)
                {
                    // Nine dots cover 270 degrees in steps of 33.75. Because y grows downwards,
                    // they start at the lower left (135 degrees), pass the top at i = 4 (270
                    // degrees, the point 128, 76) and end at the lower right (405 degrees),
                    // leaving the gap at the bottom.
                    var a = (135f + (i * 33.75f)) * MathF.PI / 180f;
                    canvas.DrawCircle(128f + (52f * MathF.Cos(a)), 128f + (52f * MathF.Sin(a)), 5f, dark);
                }

                using (var pointer = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 12f, StrokeCap = SKStrokeCap.Round, Color = accent })
                {
                    canvas.DrawLine(128f, 128f, 160f, 92f, pointer);
                }

                canvas.DrawCircle(128f, 128f, 12f, dark);
                break;
            case "Lamp":
                using (var bulb = Style.Circle(new SKPoint(128f, 104f), 52f))
                {
                    Style.SoftShape(canvas, bulb, Style.Lighter(accent, 0.5f), outlineWidth: 0f, highlight: 1f);
                }

                // Draws four ribs, at 166, 182, 198 and 214. The last ends at 220, inside the
                // lamp's base, which reaches down to 226.
                for (var y = 166f; y < 222f; y += 16f)
                {
                    canvas.DrawRoundRect(new SKRect(94f, y, 162f, y + 6f), 3f, 3f, dark);
                }

                break;
            case "Plate":
                using (var groove = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8f, Color = Style.Darker(accent, 0.35f) })
                {
                    foreach (var y in new[] { 108f, 128f, 148f })
                    {
                        canvas.DrawLine(44f, y, 212f, y, groove);
                    }
                }

                break;
            case "Fan":
                canvas.DrawCircle(128f, 128f, 14f, dark);
                break;
            case "Ring":
            case "Rod":
                // The two dots are screws centred across the ring's terminals (x 100 and 156) or
                // in the middle of the rod's end blocks (x 38 and 218). If those rectangles move
                // in HeaterShapes, these numbers must move too.
                canvas.DrawCircle(name == "Rod" ? 38f : 100f, name == "Rod" ? 128f : 226f, 7f, light);
                canvas.DrawCircle(name == "Rod" ? 218f : 156f, name == "Rod" ? 128f : 226f, 7f, light);
                break;
        }
    }

    private static void PaintPlace(SKCanvas canvas, string name)
    {
        using var shape = HeaterShapes.Silhouette(name);
        using (var hollow = new SKPaint { IsAntialias = true, Color = new SKColor(0x3B, 0x24, 0x1A, 0x70) })
        {
            canvas.DrawPath(shape, hollow);
        }

        // Round caps add half the stroke width to both ends of a dash, so the pattern of 16 on and
        // 11 off shows as dashes about 22 long with gaps of about 5. A wider stroke would close
        // the gaps.
        using var dash = SKPathEffect.CreateDash([16f, 11f], 0f);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6f, StrokeCap = SKStrokeCap.Round, Color = SKColors.White.WithAlpha(230), PathEffect = dash };
        canvas.DrawPath(shape, edge);
    }
}
