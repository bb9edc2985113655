namespace LittleBakery.Game.Content;

/// <summary>
/// The configuration document shipped with the game, taken as if received when no address is set: the
/// house advert units, the privacy page next to the executable and the five free games.
/// </summary>
public static class ShippedAdsDocument
{
    /// <summary>The privacy page as the document names it; only this exact value opens the shipped page.</summary>
    public const string PrivacyPageAddress = "privacy.html";

    public const string Json = """
        {
          "App_Open": "house/app-open",
          "Banner": "house/banner",
          "Interstitial": "house/interstitial",
          "Native": "house/native",
          "Privacy_Policy": "privacy.html",
          "Rewarded": "house/rewarded",
          "Rewarded_Interstitial": "house/rewarded-interstitial",
          "Url1": "https://gcompris.net",
          "Url2": "https://tuxpaint.org",
          "Url3": "https://www.supertux.org",
          "Url4": "https://supertuxkart.net",
          "Url5": "https://edu.kde.org"
        }
        """;
}
