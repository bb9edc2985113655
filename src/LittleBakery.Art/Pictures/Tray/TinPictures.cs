using SkiaSharp;

namespace LittleBakery.Art.Pictures.Tray;

/// <summary>
/// The empty strawberry tin of the pouring scene in three layers sharing one frame: its inside and shadow (behind),
/// the batter (a level pool the scene raises a step at each fill stage) and its front wall (in front).
/// </summary>
internal static class TinPictures
{
    public const int Width = 640;
    public const int Height = 400;

    /// <summary>Pixels per world unit at the tin's intended size of 4 x 2.5 units.</summary>
    public const float PixelsPerUnit = Width / 4f;

    /// <summary>One fill stage raises the batter 0.15 world units.</summary>
    public const float StagePixels = 0.15f * PixelsPerUnit;

    /// <summary>The batter's surface above the tin's floor when the batter sits at the tin's own position.</summary>
    public const float StartLevel = 8f;

    public static readonly TinPaint Tin = new(new SKPoint(Width / 2f, 124f), 250f, 86f, 160f);

    public static PictureRecipe Front { get; } = new(Width, Height, (canvas, _) => Tin.PaintFront(canvas));

    public static PictureRecipe Back { get; } = new(Width, Height, (canvas, _) => Tin.PaintBack(canvas));

    public static PictureRecipe Dough { get; } = new(Width, Height, PaintDough);

    private static void PaintDough(SKCanvas canvas, PaintContext context)
    {
        var pool = Tin.LevelAt(StartLevel);

        // A little depth of batter under the surface, shaped like the tin, all of it behind the front wall.
        var depth = StagePixels;
        using (var body = Style.Union(
            Style.Ellipse(new SKRect(pool.Left, pool.Top + depth, pool.Right, pool.Bottom + depth)),
            Style.RoundedRect(new SKRect(pool.Left, pool.MidY, pool.Right, pool.MidY + depth), 0f)))
        {
            Style.Fill(canvas, body, BatterPaint.BatterDeep);
        }

        BatterPaint.Surface(canvas, pool, 0f);
    }
}
