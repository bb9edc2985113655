namespace LittleBakery.Art.Pictures.Shell.Home;

/// <summary>The start-up and home pictures: intro card, splash, the bakery's street front, title, buttons, the curtain and the rate prompt's stars.</summary>
public sealed class HomeSheet : IPictureSheet
{
    public const string SheetName = "Shell/Home";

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

    public string Sheet => SheetName;

    public IEnumerable<(string Name, PictureRecipe Recipe)> Pictures =>
    [
        (IntroBackground, IntroPictures.Background),
        (IntroCard, IntroPictures.Card),
        (Background, HomeBackgroundPicture.Recipe),
        (BakeryFront, BakeryFrontPicture.Recipe),
        (Title, TitlePicture.Recipe),
        (SplashCake, SplashPictures.Cake),
        (ProgressFrame, SplashPictures.Frame),
        (ProgressFill, SplashPictures.BarFill),
        (ButtonPlay, HomeButtonPictures.Play),
        (ButtonSettings, HomeButtonPictures.Settings),
        (ButtonShop, HomeButtonPictures.Shop),
        (ButtonMoreGames, HomeButtonPictures.MoreGames),
        (ButtonNewGame, HomeButtonPictures.NewGame),
        (ButtonPrivacy, HomeButtonPictures.Privacy),
        (ButtonRateUs, HomeButtonPictures.RateUs),
        (CurtainLeft, CurtainPictures.Left),
        (CurtainRight, CurtainPictures.Right),
        (Planet, CurtainPictures.Planet),
        (StarSlot, RateStarPictures.SlotRecipe),
        (Star, RateStarPictures.StarRecipe),
    ];
}
