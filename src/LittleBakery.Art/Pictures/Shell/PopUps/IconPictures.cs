using SkiaSharp;

namespace LittleBakery.Art.Pictures.Shell.PopUps;

/// <summary>The sound switch's speaker, the music switch's note, and the red cross and pale wash laid over a switch that is off.</summary>
internal static class IconPictures
{
    public static PictureRecipe Sound { get; } = new(160, 160, PaintSound);

    public static PictureRecipe Music { get; } = new(160, 160, PaintMusic);

    public static PictureRecipe OffCross { get; } = new(224, 224, PaintOffCross);

    private static void PaintSound(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        var line = Style.CocoaGrey;
        var stroke = s * 0.045f;
        SKPoint P(float x, float y) => new(x * s, y * s);

        // The box and cone as one shape, so the outline runs round both.
        SKPoint[] speaker = [P(0.12f, 0.38f), P(0.3f, 0.38f), P(0.52f, 0.18f), P(0.52f, 0.82f), P(0.3f, 0.62f), P(0.12f, 0.62f)];
        using (var body = Style.RoundedPolygon(speaker, s * 0.035f))
        {
            Style.SoftShape(canvas, body, Style.White, shadow: true, outlineWidth: stroke, outline: line, highlight: 0f);
        }

        // Two sound waves: white arcs with the same outline.
        foreach (var (radius, width) in new[] { (0.17f, 0.075f), (0.31f, 0.075f) })
        {
            var oval = new SKRect((0.5f - radius) * s, (0.5f - radius) * s, (0.5f + radius) * s, (0.5f + radius) * s);
            oval.Offset(s * 0.1f, 0f);
            using var arc = new SKPathBuilder();
            arc.AddArc(oval, -45f, 90f);
            using var path = arc.Detach();
            using var outer = new SKPaint
            {
                IsAntialias = true,
                Style = SKPaintStyle.Stroke,
                StrokeCap = SKStrokeCap.Round,
                StrokeWidth = (width * s) + (stroke * 2f),
                Color = line,
            };
            canvas.DrawPath(path, outer);
            outer.StrokeWidth = width * s;
            outer.Color = Style.White;
            canvas.DrawPath(path, outer);
        }
    }

    private static void PaintMusic(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        var line = Style.CocoaGrey;
        var stroke = s * 0.045f;
        SKPoint P(float x, float y) => new(x * s, y * s);

        // Two beamed eighth notes: heads, stems and a slanted beam merged into one outline.
        SKPath[] parts =
        [
            Style.Ellipse(new SKRect(0.14f * s, 0.62f * s, 0.4f * s, 0.82f * s)),
            Style.Ellipse(new SKRect(0.56f * s, 0.54f * s, 0.82f * s, 0.74f * s)),
            Style.RoundedRect(new SKRect(0.33f * s, 0.26f * s, 0.41f * s, 0.74f * s), s * 0.02f),
            Style.RoundedRect(new SKRect(0.75f * s, 0.18f * s, 0.83f * s, 0.66f * s), s * 0.02f),
            Style.RoundedPolygon([P(0.33f, 0.22f), P(0.83f, 0.12f), P(0.83f, 0.27f), P(0.33f, 0.37f)], s * 0.02f),
        ];
        var note = parts[0];
        foreach (var part in parts.Skip(1))
        {
            using var previous = note;
            note = previous.Op(part, SKPathOp.Union) ?? throw new InvalidOperationException("the note could not be merged");
            part.Dispose();
        }

        using (note)
        {
            Style.SoftShape(canvas, note, Style.White, shadow: true, outlineWidth: stroke, outline: line, highlight: 0f);
        }
    }

    private static void PaintOffCross(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;

        // Laid over the round button: a light wash fades the icon a little, so "off" reads at a glance while
        // the speaker or the note stays plain to see, and sound and music never look alike.
        var c = new SKPoint(s * 0.5f, s * 0.46f);
        using (var wash = new SKPaint { IsAntialias = true, Color = new SKColor(0xF4, 0xF0, 0xEC, 0x70) })
        {
            canvas.DrawCircle(c, s * 0.4f, wash);
        }

        // The "off" badge sits on the button's lower right rim, clear of the icon: a red disc with a white cross.
        var badge = new SKPoint(s * 0.77f, s * 0.73f);
        var r = s * 0.15f;
        using (var disc = Style.Circle(badge, r))
        {
            Style.SoftShape(canvas, disc, Style.DangerRed, shadow: true, outlineWidth: s * 0.025f, outline: Style.White, highlight: 0.4f);
        }

        ButtonPictures.Cross(canvas, badge, r * 0.5f, r * 0.3f, Style.White, Style.Darker(Style.DangerRed, 0.45f), s * 0.006f);
    }
}
