using LittleBakery.Game.Content;
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Mixing;

/// <summary>
/// Where the bowl's parts lie in its 1024 x 768 picture. The mouth follows the game's MixingPictures
/// numbers, so the content layers the layout lays into it fit exactly.
/// </summary>
internal static class BowlGeometry
{
    public const int Width = 1024;
    public const int Height = 768;

    public static SKPoint Mouth => new(Width * MixingPictures.BowlMouthX, Height * (1f - MixingPictures.BowlMouthY));

    /// <summary>Half the width of the contents' disc.</summary>
    public static float ContentRx => Width * MixingPictures.BowlMouthWidth / 2f;

    public static float ContentRy => ContentRx * MixingPictures.BowlMouthSquash;

    /// <summary>The inside edge of the rim: a little larger than the contents, so they never touch the glaze line.</summary>
    public static SKRect Inner => Oval(ContentRx + 18f, ContentRy + 10f);

    public static SKRect Outer => Oval(ContentRx + 70f, ContentRy + 36f);

    /// <summary>Bottom of the foot: the pivot the layout stands the bowl on.</summary>
    public static float FootBottom => Height * (1f - 0.06f);

    public static float FootTop => FootBottom - 58f;

    public static SKRect Oval(float rx, float ry) => new(Mouth.X - rx, Mouth.Y - ry, Mouth.X + rx, Mouth.Y + ry);

    /// <summary>The outline of the whole bowl but its foot: the rim's oval and the belly below it.</summary>
    public static SKPath Silhouette() => Shape(rimBack: true);

    /// <summary>Just the belly: the silhouette below the rim's front edge.</summary>
    public static SKPath Belly() => Shape(rimBack: false);

    /// <summary>Down the left side, along the bottom, up the right; then back over the rim's far or near half.</summary>
    private static SKPath Shape(bool rimBack)
    {
        var o = Outer;
        var m = Mouth;
        using var b = new SKPathBuilder();
        b.MoveTo(o.Left, m.Y);
        b.CubicTo(o.Left + 4f, m.Y + 250f, m.X - 280f, FootTop + 10f, m.X - 150f, FootTop + 8f);
        b.LineTo(m.X + 150f, FootTop + 8f);
        b.CubicTo(m.X + 280f, FootTop + 10f, o.Right - 4f, m.Y + 250f, o.Right, m.Y);
        b.ArcTo(o, 0f, rimBack ? -180f : 180f, false);
        b.Close();
        return b.Detach();
    }
}
