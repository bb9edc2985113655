namespace LittleBakery.Game.Content;

/// <summary>The pictures of the sheet "Shell/Bars" (painted in the art library under the same names): the status bar's and the shop's.</summary>
public static class StatusBarPictures
{
    public const string Sheet = "Shell/Bars";

    public const string Bar = "Bar";
    public const string Pill = "Pill";
    public const string IconCoin = "IconCoin";
    public const string IconCake = "IconCake";
    public const string IconCustomer = "IconCustomer";
    public const string LevelBadge = "LevelBadge";
    public const string ButtonPlus = "ButtonPlus";
    public const string CoinPile = "CoinPile";
    public const string IconVideo = "IconVideo";
    public const string BorderPost = "BorderPost";
}
