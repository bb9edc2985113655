/*
 * Pairs the names of the main scene's sheet with the recipes that paint them, so that code knowing
 * only IPictureSheet can go through the home pictures. Nothing is drawn here: a recipe holds a
 * size and a paint method, and painting happens when that method is called with a canvas. A new
 * home picture needs its recipe in a picture class and a pair in this list.
 */
using LittleBakery.Game.Content;

namespace LittleBakery.Art.Pictures.Shell.Home;

/// <summary>The start-up and home pictures: intro card, splash, the bakery's street front, title, buttons, the curtain and the rate prompt's stars.</summary>
public sealed class HomeSheet : IPictureSheet
{
    public string Sheet => MainScenePictures.Sheet;

    /// <summary>
    /// The list is built afresh at each read. Only its place in the pair ties a recipe to its name,
    /// so the compiler won't notice two swapped recipes.
    /// </summary>
    public IEnumerable<(string Name, PictureRecipe Recipe)> Pictures =>
    [
        (MainScenePictures.IntroBackground, IntroPictures.Background),
        (MainScenePictures.IntroCard, IntroPictures.Card),
        (MainScenePictures.Background, HomeBackgroundPicture.Recipe),
        (MainScenePictures.BakeryFront, BakeryFrontPicture.Recipe),
        (MainScenePictures.Title, TitlePicture.Recipe),
        (MainScenePictures.SplashCake, SplashPictures.Cake),
        (MainScenePictures.ProgressFrame, SplashPictures.Frame),
        (MainScenePictures.ProgressFill, SplashPictures.BarFill),
        (MainScenePictures.ButtonPlay, HomeButtonPictures.Play),
        (MainScenePictures.ButtonSettings, HomeButtonPictures.Settings),
        (MainScenePictures.ButtonShop, HomeButtonPictures.Shop),
        (MainScenePictures.ButtonMoreGames, HomeButtonPictures.MoreGames),
        (MainScenePictures.ButtonNewGame, HomeButtonPictures.NewGame),
        (MainScenePictures.ButtonPrivacy, HomeButtonPictures.Privacy),
        (MainScenePictures.ButtonRateUs, HomeButtonPictures.RateUs),
        (MainScenePictures.CurtainLeft, CurtainPictures.Left),
        (MainScenePictures.CurtainRight, CurtainPictures.Right),
        (MainScenePictures.Planet, CurtainPictures.Planet),
        (MainScenePictures.StarSlot, RateStarPictures.SlotRecipe),
        (MainScenePictures.Star, RateStarPictures.StarRecipe),
    ];
}
