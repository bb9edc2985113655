using LittleBakery.Game.Content;
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Common;

/// <summary>Pictures that every scene leans on: plain shapes to tint and the hint hand.</summary>
public sealed class CommonSheet : IPictureSheet
{
    /// <summary>Where the glove's fingertip is, as a fraction of the picture (0,0 = top left): its hot spot.</summary>
    public static SKPoint GloveTip => GlovePicture.TipFraction;

    public string Sheet => CommonPictures.Sheet;

    public IEnumerable<(string Name, PictureRecipe Recipe)> Pictures =>
    [
        (CommonPictures.White, WhitePicture.Recipe),
        (CommonPictures.Circle, CirclePicture.Recipe),
        (CommonPictures.Glove, GlovePicture.Recipe),
    ];
}
