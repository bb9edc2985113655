using LittleBakery.Game.Content;

namespace LittleBakery.Art.Pictures.Tray;

/// <summary>The pouring scene's pictures: the kitchen, the bowl of batter in layers, the tin in layers and the pour.</summary>
public sealed class TraySheet : IPictureSheet
{
    public string Sheet => TrayPictures.Sheet;

    public IEnumerable<(string Name, PictureRecipe Recipe)> Pictures =>
    [
        (TrayPictures.Background, TrayBackgroundPicture.Recipe),
        (TrayPictures.CakeBowl, BowlPictures.Front),
        (TrayPictures.CakeBowlBack, BowlPictures.Back),
        (TrayPictures.Testo, BowlPictures.Batter),
        (TrayPictures.BowlShadow, BowlPictures.Shadow),
        (TrayPictures.Mold, TinPictures.Front),
        (TrayPictures.MoldBack, TinPictures.Back),
        (TrayPictures.MoldDough, TinPictures.Dough),
        (TrayPictures.BatterDrop, BatterStreamPictures.Drop),
        (TrayPictures.BatterStream, BatterStreamPictures.Ribbon),
    ];
}
