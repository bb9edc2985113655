/*
 * Ties the advert picture names the game asks for to the recipes that paint them, eight from
 * AdCardPictures and five from FreeGamePictures. Names come from the game's content constants, so
 * both sides share one spelling.
 */
using LittleBakery.Game.Content;

namespace LittleBakery.Art.Pictures.Ads;

/// <summary>The house adverts: banner strip, card, countdown, close button, cupcake logo, the five games' pictures, the grown-up check's buttons.</summary>
public sealed class AdsSheet : IPictureSheet
{
    public string Sheet => AdsPictures.Sheet;

    /// <summary>
    /// The list is built anew on each read, but the recipes in it are the same static instances. A
    /// new advert picture needs its pair here.
    /// </summary>
    public IEnumerable<(string Name, PictureRecipe Recipe)> Pictures =>
    [
        (AdsPictures.BannerStrip, AdCardPictures.BannerStrip),
        (AdsPictures.Card, AdCardPictures.Card),
        (AdsPictures.CountdownPlate, AdCardPictures.CountdownPlate),
        (AdsPictures.CountdownRing, AdCardPictures.CountdownRing),
        (AdsPictures.ButtonClose, AdCardPictures.ButtonClose),
        (AdsPictures.CupcakeLogo, AdCardPictures.CupcakeLogo),
        (AdsPictures.NumberButton, AdCardPictures.NumberButton),
        (AdsPictures.ThankYouHeart, AdCardPictures.Heart),
        (AdsPictures.GameLetters, FreeGamePictures.Letters),
        (AdsPictures.GamePaint, FreeGamePictures.Paint),
        (AdsPictures.GameJump, FreeGamePictures.Jump),
        (AdsPictures.GameRace, FreeGamePictures.Race),
        (AdsPictures.GameLearn, FreeGamePictures.Learn),
    ];
}
