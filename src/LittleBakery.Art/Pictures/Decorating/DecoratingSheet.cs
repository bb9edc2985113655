/*
 * Joins the game's picture names to the recipes that paint them, so a picture of this scene is
 * offered under a name only if it has an entry here.
 */
using P = LittleBakery.Game.Content.DecoratingPictures;

namespace LittleBakery.Art.Pictures.Decorating;

/// <summary>The decorating scene's own pictures, under the names the game gives them.</summary>
public sealed class DecoratingSheet : IPictureSheet
{
    public string Sheet => P.Sheet;

    /// <summary>
    /// Each read builds a new list, but the recipes in it are the same static objects. A new
    /// picture needs both a name on the game's side and a pair here.
    /// </summary>
    public IEnumerable<(string Name, PictureRecipe Recipe)> Pictures =>
    [
        (P.Table, TablePicture.Recipe),
        (P.CakeStand, CakeStandPicture.Recipe),
        (P.MenuBases, CategoryButtonPictures.Bases),
        (P.MenuCreams, CategoryButtonPictures.Creams),
        (P.MenuPearls, CategoryButtonPictures.Pearls),
        (P.MenuFruit, CategoryButtonPictures.Fruit),
        (P.MenuStickers, CategoryButtonPictures.Stickers),
        (P.MenuFrame, MenuPictures.Frame),
        (P.ItemButton, MenuPictures.ItemTile),
        (P.LockBadge, MenuPictures.LockBadge),
        (P.Bin, BinPicture.Recipe),
        (P.ButtonFinish, ActionButtonPictures.Finish),
        (P.ButtonPhoto, ActionButtonPictures.Photo),
        (P.OrderTick, ActionButtonPictures.Tick),
        (P.SpeechBox, TutorialPictures.SpeechBox),
        (P.PhotoFrame, TutorialPictures.PhotoFrame),
    ];
}
