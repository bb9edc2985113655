namespace LittleBakery.Game.Content;

/// <summary>The pictures of the sheet "Customers" (painted in the art library under the same names).</summary>
public static class CustomerScenePictures
{
    public const string Sheet = "Customers";

    /// <summary>The shop's back wall with shelves, window and bunting (width over height 2.4).</summary>
    public const string ShopBackground = "ShopBackground";

    /// <summary>The shop counter with its glass cake case (width over height about 6.8), its top edge at the top.</summary>
    public const string Counter = "Counter";

    /// <summary>The order bubble, its tail pointing right to the customer (width over height 10 : 7).</summary>
    public const string Bubble = "Bubble";

    public const string ButtonAccept = "ButtonAccept";
    public const string ButtonHome = "ButtonHome";
    public const string ButtonReplay = "ButtonReplay";
    public const string ButtonNext = "ButtonNext";

    /// <summary>The developer's serve button (width over height 2.5), with room for a label.</summary>
    public const string ButtonServe = "ButtonServe";

    public const string Sparkle = "Sparkle";
    public const string WinStar = "WinStar";
    public const string WinStarEmpty = "WinStarEmpty";

    /// <summary>The play scenes' order button and their order window (tail up at the left, width over height 1.3).</summary>
    public const string OrderButton = "OrderButton";
    public const string OrderWindow = "OrderWindow";
}
