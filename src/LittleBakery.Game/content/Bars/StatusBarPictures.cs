namespace LittleBakery.Game.Content;

/// <summary>The pictures of the sheet "Shell/Bars" (painted in the art library under the same names): the status bar's and the shop's.</summary>
public static class StatusBarPictures
{
    public const string Sheet = "Shell/Bars";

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
}
