using LittleBakery.Art.Pictures.Shell.Home;
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Shell.Play;

/// <summary>
/// Round push buttons in the home scene's style, each with one white icon a child knows without reading:
/// two bars (pause), a triangle (go on), a little house (home) and a round arrow (again).
/// </summary>
internal static class PlayButtonPictures
{
    /// <summary>Warm orange: stands out on the pink status bar and on every scene's pastels.</summary>
    public static readonly SKColor PauseOrange = new(0xFF, 0x9A, 0x3C);

    public static readonly SKColor HomeBlue = new(0x5F, 0xA8, 0xF0);
    public static readonly SKColor ReplayGrape = new(0xA8, 0x8B, 0xF0);

    public static PictureRecipe Pause { get; } = new(192, 192, PaintPause);

    /// <summary>The main choice of the pause pop-up, so the biggest.</summary>
    public static PictureRecipe Resume { get; } = new(288, 288, PaintResume);

    public static PictureRecipe Home { get; } = new(224, 224, PaintHome);

    public static PictureRecipe Replay { get; } = new(224, 224, PaintReplay);

    private static void PaintPause(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        var (c, r) = HomePaint.RoundButton(canvas, s, PauseOrange, 0.39f);
        var w = r * 0.26f;
        var h = r * 0.96f;
        var gap = r * 0.2f;
        foreach (var x in new[] { c.X - (gap / 2f) - w, c.X + (gap / 2f) })
        {
            using var bar = Style.RoundedRect(new SKRect(x, c.Y - (h / 2f), x + w, c.Y + (h / 2f)), w * 0.4f);
            Outlined(canvas, bar, s, PauseOrange);
        }
    }

    private static void PaintResume(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        var (c, r) = HomePaint.RoundButton(canvas, s, Style.ButtonGreen, 0.42f);

        // A little right of centre, where the eye expects a triangle's weight.
        var t = r * 0.52f;
        SKPoint[] corners = [new(c.X - (t * 0.62f), c.Y - t), new(c.X + (t * 0.98f), c.Y), new(c.X - (t * 0.62f), c.Y + t)];
        using var triangle = Style.RoundedPolygon(corners, r * 0.14f);
        Outlined(canvas, triangle, s, Style.ButtonGreen);
    }

    private static void PaintHome(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        var (c, r) = HomePaint.RoundButton(canvas, s, HomeBlue);

        // Roof and walls as one outline, with a door cut out.
        var roofTop = c.Y - (r * 0.6f);
        var eaves = c.Y - (r * 0.06f);
        var floor = c.Y + (r * 0.52f);
        SKPoint[] house =
        [
            new(c.X, roofTop), new(c.X + (r * 0.64f), eaves), new(c.X + (r * 0.44f), eaves), new(c.X + (r * 0.44f), floor),
            new(c.X - (r * 0.44f), floor), new(c.X - (r * 0.44f), eaves), new(c.X - (r * 0.64f), eaves),
        ];
        using var outline = Style.RoundedPolygon(house, r * 0.08f);
        using var door = Style.RoundedRect(new SKRect(c.X - (r * 0.13f), c.Y + (r * 0.14f), c.X + (r * 0.13f), floor + 1f), r * 0.1f);
        using var shape = outline.Op(door, SKPathOp.Difference) ?? throw new InvalidOperationException("the door could not be cut");
        Outlined(canvas, shape, s, HomeBlue);

        // A chimney, so it reads as a house and not as an arrow.
        using var chimney = Style.RoundedRect(new SKRect(c.X + (r * 0.24f), c.Y - (r * 0.52f), c.X + (r * 0.4f), c.Y - (r * 0.24f)), r * 0.04f);
        Outlined(canvas, chimney, s, HomeBlue);
    }

    private static void PaintReplay(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        var (c, r) = HomePaint.RoundButton(canvas, s, ReplayGrape);

        // Most of a ring, open at the top, with a big arrow head on its end pointing round the way it turns.
        var ring = r * 0.42f;
        var width = r * 0.19f;
        const float start = -60f;
        const float sweep = 265f;
        var outline = Style.Darker(ReplayGrape, 0.5f);
        using (var arc = new SKPathBuilder())
        {
            arc.AddArc(new SKRect(c.X - ring, c.Y - ring, c.X + ring, c.Y + ring), start, sweep);
            using var path = arc.Detach();
            HomePaint.OutlinedStroke(canvas, path, width, Style.White, outline, s * 0.03f);
        }

        var end = (start + sweep) * MathF.PI / 180f;
        var onRing = new SKPoint(c.X + (MathF.Cos(end) * ring), c.Y + (MathF.Sin(end) * ring));
        var along = new SKPoint(-MathF.Sin(end), MathF.Cos(end));
        var across = new SKPoint(MathF.Cos(end), MathF.Sin(end));
        var head = r * 0.34f;
        SKPoint[] arrow =
        [
            onRing + Scale(along, head),
            onRing + Scale(across, head * 0.82f) - Scale(along, head * 0.12f),
            onRing - Scale(across, head * 0.82f) - Scale(along, head * 0.12f),
        ];
        using var arrowHead = Style.RoundedPolygon(arrow, r * 0.05f);
        Outlined(canvas, arrowHead, s, ReplayGrape);
    }

    private static SKPoint Scale(SKPoint p, float f) => new(p.X * f, p.Y * f);

    private static void Outlined(SKCanvas canvas, SKPath path, float size, SKColor button) =>
        Style.SoftShape(canvas, path, Style.White, shadow: true, outlineWidth: size * 0.03f, outline: Style.Darker(button, 0.5f), highlight: 0f);
}
