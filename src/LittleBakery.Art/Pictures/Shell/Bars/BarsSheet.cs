using LittleBakery.Game.Content;

namespace LittleBakery.Art.Pictures.Shell.Bars;

/// <summary>The status bar's pictures, the shop's coin pile and video icon, and the side borders of the screen.</summary>
public sealed class BarsSheet : IPictureSheet
{
    public string Sheet => StatusBarPictures.Sheet;

    public IEnumerable<(string Name, PictureRecipe Recipe)> Pictures =>
    [
        (StatusBarPictures.Bar, BarPictures.Bar),
        (StatusBarPictures.Pill, BarPictures.Pill),
        (StatusBarPictures.IconCoin, BarIcons.Coin),
        (StatusBarPictures.IconCake, BarIcons.Cake),
        (StatusBarPictures.IconCustomer, BarIcons.Customer),
        (StatusBarPictures.LevelBadge, BadgePicture.Recipe),
        (StatusBarPictures.ButtonPlus, BarPictures.Plus),
        (StatusBarPictures.CoinPile, ShopPictures.CoinPile),
        (StatusBarPictures.IconVideo, ShopPictures.Video),
        (StatusBarPictures.BorderPost, BorderPicture.Recipe),
    ];
}
