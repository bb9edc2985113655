namespace LittleBakery.Art.Pictures.Shell.Bars;

/// <summary>The status bar's pictures, the shop's coin pile and video icon, and the side borders of the screen.</summary>
public sealed class BarsSheet : IPictureSheet
{
    public const string SheetName = "Shell/Bars";

    /// <summary>The long soft bar behind the values (width over height 9.2).</summary>
    public const string Bar = "Bar";

    /// <summary>The light inset each value sits on (width over height about 3.3).</summary>
    public const string Pill = "Pill";

    public const string IconCoin = "IconCoin";
    public const string IconCake = "IconCake";
    public const string IconCustomer = "IconCustomer";
    public const string LevelBadge = "LevelBadge";
    public const string ButtonPlus = "ButtonPlus";
    public const string CoinPile = "CoinPile";
    public const string IconVideo = "IconVideo";

    /// <summary>A candy-striped post for the left and right screen edges (width over height 0.1875).</summary>
    public const string BorderPost = "BorderPost";

    public string Sheet => SheetName;

    public IEnumerable<(string Name, PictureRecipe Recipe)> Pictures =>
    [
        (Bar, BarPictures.Bar),
        (Pill, BarPictures.Pill),
        (IconCoin, BarIcons.Coin),
        (IconCake, BarIcons.Cake),
        (IconCustomer, BarIcons.Customer),
        (LevelBadge, BadgePicture.Recipe),
        (ButtonPlus, BarPictures.Plus),
        (CoinPile, ShopPictures.CoinPile),
        (IconVideo, ShopPictures.Video),
        (BorderPost, BorderPicture.Recipe),
    ];
}
