/*
 * Builds each heater part's outline as a closed, fillable path and picks its accent colour, both
 * looked up by name. Tube-like parts begin as a bare centre line that Stroked thickens into an
 * area, and compound parts are then merged by Union. Callers can therefore fill, clip to or
 * outline any silhouette in the same way.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures.MiniGame2;

/// <summary>
/// The silhouettes of the eight heater parts on a 256 canvas, each unlike the others at a glance: a spiral
/// coil, a ring, a straight rod, a zig-zag, a fan, a lamp, a dial and a long grooved plate. The part picture
/// paints the silhouette as metal with its own accent; the place picture outlines the same silhouette.
/// </summary>
internal static class HeaterShapes
{
    /// <summary>
    /// The tube's full width, so it reaches 13 pixels to either side of its centre line.
    /// </summary>
    public const float Tube = 26f;

    /// <summary>Each part's accent, so the parts differ in colour as well as in shape.</summary>
    public static SKColor Accent(string name) => name switch
    {
        "Coil" => new SKColor(0xFF, 0x8A, 0x3D),
        "Ring" => new SKColor(0xFF, 0x6F, 0x96),
        "Rod" => new SKColor(0x4F, 0xB8, 0xE8),
        "Zigzag" => new SKColor(0x9B, 0x7B, 0xF0),
        "Fan" => new SKColor(0x3C, 0xC8, 0x8C),
        "Lamp" => new SKColor(0xFF, 0xD0, 0x3A),
        "Dial" => new SKColor(0xF0, 0x5A, 0x5A),
        _ => new SKColor(0x8A, 0x9C, 0xB8),
    };

    /// <summary>
    /// Builds a new path on each call, which the caller must dispose. Plate has no arm of its own:
    /// it takes the default, as does any unknown name, here and in Accent, so a misspelt name gives
    /// a plate and not an error.
    /// </summary>
    public static SKPath Silhouette(string name) => name switch
    {
        "Coil" => Stroked(Spiral(), Tube),
        "Ring" => Union(Stroked(Circle(128f, 120f, 80f), Tube), Terminals(200f)),
        "Rod" => Union(Stroked(Line(40f, 128f, 216f, 128f), Tube + 6f), Style.RoundedRect(new SKRect(18f, 96f, 58f, 160f), 12f), Style.RoundedRect(new SKRect(198f, 96f, 238f, 160f), 12f)),
        "Zigzag" => Stroked(Zigzag(), Tube),
        "Fan" => Fan(),
        "Lamp" => Union(Style.Circle(new SKPoint(128f, 104f), 70f), Style.RoundedRect(new SKRect(90f, 150f, 166f, 226f), 14f)),
        "Dial" => Union(Style.Circle(new SKPoint(128f, 128f), 96f), Style.RoundedRect(new SKRect(116f, 16f, 140f, 50f), 8f)),
        _ => Style.RoundedRect(new SKRect(14f, 78f, 242f, 178f), 22f),
    };

    private static SKPath Spiral()
    {
        using var b = new SKPathBuilder();
        const int steps = 120;
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            // The spiral makes 1.85 turns while its radius grows from 14 to 100. Windings are thus
            // about 46 pixels apart, which leaves some 20 between tubes 26 wide, and the outermost
            // tube edge stays within 113 of the centre, inside the canvas.
            var angle = t * MathF.PI * 2f * 1.85f;
            var r = 14f + (t * 86f);
            var p = new SKPoint(128f + (r * MathF.Cos(angle)), 128f + (r * MathF.Sin(angle)));
            if (i == 0)
            {
                b.MoveTo(p);
            }
            else
            {
                b.LineTo(p);
            }
        }

        return b.Detach();
    }

    private static SKPath Zigzag()
    {
        using var b = new SKPathBuilder();
        b.MoveTo(36f, 50f);
        b.LineTo(220f, 50f);
        b.LineTo(36f, 110f);
        b.LineTo(220f, 160f);
        b.LineTo(36f, 210f);
        b.LineTo(220f, 210f);
        return b.Detach();
    }

    private static SKPath Fan()
    {
        var parts = new List<SKPath> { Style.Circle(new SKPoint(128f, 128f), 30f) };
        for (var i = 0; i < 5; i++)
        {
            var angle = i * 72f;
            // The upright blade spans 20 to 104 pixels from the centre. It overlaps the hub, whose
            // radius is 30, and just reaches the ring, which covers 102 to 114, so hub, blades and
            // ring join into one silhouette. The matrix turns it about the hub to 14, 86, 158, 230
            // and 302 degrees.
            using var blade = Style.Ellipse(new SKRect(128f - 28f, 128f - 104f, 128f + 28f, 128f - 20f));
            var turn = SKMatrix.CreateRotationDegrees(angle + 14f, 128f, 128f);
            parts.Add(Transformed(blade, turn));
        }

        var ring = Stroked(Circle(128f, 128f, 108f), 12f);
        parts.Add(ring);
        return Union([.. parts]);
    }

    private static SKPath Terminals(float y) => Union(Style.RoundedRect(new SKRect(88f, y - 10f, 112f, y + 40f), 8f), Style.RoundedRect(new SKRect(144f, y - 10f, 168f, y + 40f), 8f));

    private static SKPath Circle(float x, float y, float r)
    {
        using var b = new SKPathBuilder();
        b.AddCircle(x, y, r, SKPathDirection.Clockwise);
        return b.Detach();
    }

    /// <summary>
    /// An open line encloses no area, so it is useful only as input to Stroked.
    /// </summary>
    private static SKPath Line(float x0, float y0, float x1, float y1)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(x0, y0);
        b.LineTo(x1, y1);
        return b.Detach();
    }

    /// <summary>
    /// Takes ownership of the path and disposes it, so pass a fresh one and do not use it
    /// afterwards. The result is a new path around the area the pen would cover, with round ends
    /// and corners.
    /// </summary>
    private static SKPath Stroked(SKPath path, float width)
    {
        using (path)
        using (var pen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round })
        {
            return pen.GetFillPath(path);
        }
    }

    private static SKPath Transformed(SKPath path, SKMatrix matrix)
    {
        // Transform changes a path in place, so it works on a copy and the caller keeps, and still
        // disposes, its own.
        var copy = new SKPath(path);
        copy.Transform(matrix);
        return copy;
    }

    private static SKPath Union(params SKPath[] parts) => Style.Union(parts);
}
