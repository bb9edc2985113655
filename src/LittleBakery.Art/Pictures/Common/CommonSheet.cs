using SkiaSharp;

namespace LittleBakery.Art.Pictures.Common;

/// <summary>Pictures that every scene leans on: plain shapes to tint and the hint hand.</summary>
public sealed class CommonSheet : IPictureSheet
{
    public const string SheetName = "Common";
    public const string White = "White";
    public const string Circle = "Circle";
    public const string Glove = "Glove";

    /// <summary>Where the glove's fingertip is, as a fraction of the picture (0,0 = top left): its hot spot.</summary>
    public static SKPoint GloveTip => GlovePicture.TipFraction;

    public string Sheet => SheetName;

    public IEnumerable<(string Name, PictureRecipe Recipe)> Pictures =>
    [
        (White, WhitePicture.Recipe),
        (Circle, CirclePicture.Recipe),
        (Glove, GlovePicture.Recipe),
    ];
}
