using System.Collections.Immutable;

namespace LittleBakery.Game.Content;

/// <summary>The pictures of the sheet "Ads": the house adverts, the grown-up check and the cross-promotion pop-up.</summary>
public static class AdsPictures
{
    public const string Sheet = "Ads";

    /// <summary>The strip along the top of the screen that carries the banner.</summary>
    public const string BannerStrip = "BannerStrip";

    /// <summary>The big card behind a full-screen advert.</summary>
    public const string Card = "Card";

    /// <summary>The round countdown: a plate and the ring that sweeps round it.</summary>
    public const string CountdownPlate = "CountdownPlate";
    public const string CountdownRing = "CountdownRing";

    /// <summary>The close button of a card: big, red and round with a white cross.</summary>
    public const string ButtonClose = "ButtonClose";

    /// <summary>The cupcake logo of the app-open card.</summary>
    public const string CupcakeLogo = "CupcakeLogo";

    /// <summary>A round number button of the grown-up check.</summary>
    public const string NumberButton = "NumberButton";

    /// <summary>Our own small pictures of the five free games (never their logos).</summary>
    public const string GameLetters = "GameLetters";
    public const string GamePaint = "GamePaint";
    public const string GameJump = "GameJump";
    public const string GameRace = "GameRace";
    public const string GameLearn = "GameLearn";

    /// <summary>The heart of the thank-you card.</summary>
    public const string ThankYouHeart = "ThankYouHeart";

    public static ImmutableArray<string> Games { get; } = [GameLetters, GamePaint, GameJump, GameRace, GameLearn];
}
