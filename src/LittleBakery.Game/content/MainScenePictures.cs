/*
 * Holds the names by which the scene builders fetch pictures, passing the sheet and one of these
 * constants to the world's picture store. A constant's value must match the picture's name in the
 * sheet, whatever the constant itself is called.
 */
namespace LittleBakery.Game.Content;

/// <summary>The pictures of the sheet "Shell/Home" (painted in the art library under the same names): intro, splash, home, curtain and rate prompt.</summary>
public static class MainScenePictures
{
    public const string Sheet = "Shell/Home";

    public const string IntroBackground = "IntroBackground";
    public const string IntroCard = "IntroCard";

    /// <summary>
    /// The value differs from the constant's name here, so look for "HomeBackground" in the sheet.
    /// </summary>
    public const string Background = "HomeBackground";
    public const string BakeryFront = "BakeryFront";
    public const string Title = "Title";
    public const string SplashCake = "SplashCake";
    public const string ProgressFrame = "ProgressFrame";
    public const string ProgressFill = "ProgressFill";

    public const string ButtonPlay = "ButtonPlay";
    public const string ButtonSettings = "ButtonSettings";
    public const string ButtonShop = "ButtonShop";
    public const string ButtonMoreGames = "ButtonMoreGames";
    public const string ButtonNewGame = "ButtonNewGame";
    public const string ButtonPrivacy = "ButtonPrivacy";
    public const string ButtonRateUs = "ButtonRateUs";

    public const string CurtainLeft = "CurtainLeft";
    public const string CurtainRight = "CurtainRight";
    public const string Planet = "Planet";

    /// <summary>
    /// The rate prompt stretches the lit star over its slot, so both are laid out at the same size.
    /// </summary>
    public const string StarSlot = "StarSlot";
    public const string Star = "Star";
}
