namespace LittleBakery.Art.Pictures.Customers;

/// <summary>
/// The customer scene's pictures: the shop's back wall, the counter, the order bubble, its buttons, the
/// sparkle of a taken order and the level-end stars; and the play scenes' order button and window.
/// </summary>
public sealed class CustomerSceneSheet : IPictureSheet
{
    public const string SheetName = "Customers";

    /// <summary>Width over height 2.4, shown 24.8 x 10.34 world units behind everything.</summary>
    public const string ShopBackground = "ShopBackground";

    /// <summary>Width over height 6.8, its top edge is the counter top.</summary>
    public const string Counter = "Counter";

    /// <summary>Width over height 10 : 7, the tail on the right.</summary>
    public const string Bubble = "Bubble";

    public const string ButtonAccept = "ButtonAccept";
    public const string ButtonHome = "ButtonHome";
    public const string ButtonReplay = "ButtonReplay";
    public const string ButtonNext = "ButtonNext";

    /// <summary>Width over height 2.5, its face above a lip, for a white label.</summary>
    public const string ButtonServe = "ButtonServe";

    public const string Sparkle = "Sparkle";
    public const string WinStar = "WinStar";
    public const string WinStarEmpty = "WinStarEmpty";

    public const string OrderButton = "OrderButton";

    /// <summary>Width over height 9 : 7, the tail up at 16 % of the width.</summary>
    public const string OrderWindow = "OrderWindow";

    public string Sheet => SheetName;

    public IEnumerable<(string Name, PictureRecipe Recipe)> Pictures =>
    [
        (ShopBackground, ShopBackgroundPicture.Recipe),
        (Counter, CounterPicture.Recipe),
        (Bubble, BubblePictures.OrderBubble),
        (ButtonAccept, CustomerButtonPictures.Accept),
        (ButtonHome, CustomerButtonPictures.Home),
        (ButtonReplay, CustomerButtonPictures.Replay),
        (ButtonNext, CustomerButtonPictures.Next),
        (ButtonServe, CustomerButtonPictures.Serve),
        (Sparkle, SparkleAndStarPictures.Sparkle),
        (WinStar, SparkleAndStarPictures.Star),
        (WinStarEmpty, SparkleAndStarPictures.EmptyStar),
        (OrderButton, CustomerButtonPictures.Order),
        (OrderWindow, BubblePictures.OrderWindow),
    ];
}
