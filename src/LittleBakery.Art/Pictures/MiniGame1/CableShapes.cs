using LittleBakery.Game.Content;
using SkiaSharp;

namespace LittleBakery.Art.Pictures.MiniGame1;

/// <summary>The shape badge a colour carries on its plug and socket, and the colour's paint.</summary>
internal static class CableShapes
{
    public static SKColor Paint(Game.Baking.MiniGames.CableColor color) => SKColor.Parse(CableLooks.HexOf(color));

    /// <summary>The shape, about <paramref name="radius"/> from its middle to its edge: a small round dot, a big square with crisp corners, a triangle, a star.</summary>
    public static SKPath Path(CableShape shape, SKPoint c, float radius) => shape switch
    {
        CableShape.Square => Style.RoundedRect(new SKRect(c.X - (radius * 0.95f), c.Y - (radius * 0.95f), c.X + (radius * 0.95f), c.Y + (radius * 0.95f)), radius * 0.12f),
        CableShape.Triangle => Style.RoundedPolygon(
            [new(c.X, c.Y - (radius * 1.05f)), new(c.X + (radius * 1.02f), c.Y + (radius * 0.8f)), new(c.X - (radius * 1.02f), c.Y + (radius * 0.8f))],
            radius * 0.2f),
        CableShape.Star => Style.Star(new SKPoint(c.X, c.Y + (radius * 0.08f)), radius * 1.12f, 5, 0.48f, radius * 0.1f),
        _ => Style.Circle(c, radius * 0.75f),
    };

    /// <summary>A white round badge with the shape in the cable's darker paint: it reads without the colour.</summary>
    public static void Badge(SKCanvas canvas, Game.Baking.MiniGames.CableColor color, SKPoint c, float radius)
    {
        using (var plate = Style.Circle(c, radius))
        {
            Style.SoftShape(canvas, plate, Style.White, outlineWidth: radius * 0.12f, outline: Style.Darker(Paint(color), 0.45f), highlight: 0.2f);
        }

        using var shape = Path(CableLooks.ShapeOf(color), c, radius * 0.58f);
        using var fill = new SKPaint { IsAntialias = true, Color = Style.Darker(Paint(color), 0.35f) };
        canvas.DrawPath(shape, fill);
    }
}
