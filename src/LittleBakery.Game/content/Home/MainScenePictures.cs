namespace LittleBakery.Game.Content;

/// <summary>The pictures of the sheet "Shell/Home" (painted in the art library under the same names): intro, splash, home, curtain and rate prompt.</summary>
public static class MainScenePictures
{
    public const string Sheet = "Shell/Home";

    public const string IntroBackground = "IntroBackground";
    public const string IntroCard = "IntroCard";

    /// <summary>The street: laid out 2000 x 1125 around the screen centre, so it covers any screen shape.</summary>
    public const string Background = "HomeBackground";

    /// <summary>The shop front (width over height 1.5); its sign board carries the title.</summary>
    public const string BakeryFront = "BakeryFront";

    /// <summary>"Little Bakery" (width over height 4).</summary>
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

    public const string StarSlot = "StarSlot";
    public const string Star = "Star";
}
