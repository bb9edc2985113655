using LittleBakery.Game.Content;

namespace LittleBakery.Art.Pictures.Customers;

/// <summary>
/// The customer scene's pictures: the shop's back wall, the counter, the order bubble, its buttons, the
/// sparkle of a taken order and the level-end stars; and the play scenes' order button and window.
/// </summary>
public sealed class CustomerSceneSheet : IPictureSheet
{
    public string Sheet => CustomerScenePictures.Sheet;

    public IEnumerable<(string Name, PictureRecipe Recipe)> Pictures =>
    [
        (CustomerScenePictures.ShopBackground, ShopBackgroundPicture.Recipe),
        (CustomerScenePictures.Counter, CounterPicture.Recipe),
        (CustomerScenePictures.Bubble, BubblePictures.OrderBubble),
        (CustomerScenePictures.ButtonAccept, CustomerButtonPictures.Accept),
        (CustomerScenePictures.ButtonHome, CustomerButtonPictures.Home),
        (CustomerScenePictures.ButtonReplay, CustomerButtonPictures.Replay),
        (CustomerScenePictures.ButtonNext, CustomerButtonPictures.Next),
        (CustomerScenePictures.ButtonServe, CustomerButtonPictures.Serve),
        (CustomerScenePictures.Sparkle, SparkleAndStarPictures.Sparkle),
        (CustomerScenePictures.WinStar, SparkleAndStarPictures.Star),
        (CustomerScenePictures.WinStarEmpty, SparkleAndStarPictures.EmptyStar),
        (CustomerScenePictures.OrderButton, CustomerButtonPictures.Order),
        (CustomerScenePictures.OrderWindow, BubblePictures.OrderWindow),
    ];
}
