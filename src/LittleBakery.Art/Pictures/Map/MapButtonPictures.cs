/*
 * Builds two picture recipes on the push button shared with the level buttons: PushButton paints
 * the coloured base first and returns its centre and radius, from which each painter sizes a white
 * icon and then lays a darker detail over it.
 */
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Map;

/// <summary>The map's two corner buttons: home (a strawberry button with a little white house) and settings (a sky-blue button with a gear).</summary>
internal static class MapButtonPictures
{
    public static PictureRecipe Home { get; } = new(256, 256, PaintHome);

    public static PictureRecipe Settings { get; } = new(256, 256, PaintSettings);

    private static void PaintHome(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        var (c, r) = LevelButtonPictures.PushButton(canvas, s, Style.Strawberry);
        // The house is measured in w, so it scales with the button: at size 256, r is about 107.5
        // and w about 113, which puts the lower wall corners about 75 from the centre, inside the
        // light ring at about 90.
        var w = r * 1.05f;
        SKPoint[] house =
        [
            new(c.X, c.Y - (w * 0.62f)),
            new(c.X + (w * 0.62f), c.Y - (w * 0.04f)),
            new(c.X + (w * 0.44f), c.Y - (w * 0.04f)),
            new(c.X + (w * 0.44f), c.Y + (w * 0.5f)),
            new(c.X - (w * 0.44f), c.Y + (w * 0.5f)),
            new(c.X - (w * 0.44f), c.Y - (w * 0.04f)),
            new(c.X - (w * 0.62f), c.Y - (w * 0.04f)),
        ];
        using (var path = Style.RoundedPolygon(house, s * 0.025f))
        {
            WhiteIcon(canvas, path, s);
        }

        // The door's foot shares the wall's bottom edge at 0.5 w, so move both together.
        using var door = Style.RoundedRect(new SKRect(c.X - (w * 0.13f), c.Y + (w * 0.14f), c.X + (w * 0.13f), c.Y + (w * 0.5f)), w * 0.08f);
        Style.SoftShape(canvas, door, Style.Darker(Style.Strawberry, 0.15f), outlineWidth: 0f, highlight: 0f);
    }

    private static void PaintSettings(SKCanvas canvas, PaintContext context)
    {
        var s = context.Size;
        var (c, r) = LevelButtonPictures.PushButton(canvas, s, Style.Sky);
        using (var gear = Style.Cloud(c, r * 0.5f, 8, 0.34f))
        {
            WhiteIcon(canvas, gear, s);
        }

        // Nothing is cut out of the gear; this darker disc is painted over it, so it must come
        // last.
        using var hole = Style.Circle(c, r * 0.2f);
        Style.SoftShape(canvas, hole, Style.Darker(Style.Sky, 0.15f), outlineWidth: s * 0.02f, outline: Style.CocoaGrey, highlight: 0f);
    }

    private static void WhiteIcon(SKCanvas canvas, SKPath path, float s) =>
        Style.SoftShape(canvas, path, Style.White, shadow: true, outlineWidth: s * 0.03f, outline: Style.CocoaGrey, highlight: 0f);
}
