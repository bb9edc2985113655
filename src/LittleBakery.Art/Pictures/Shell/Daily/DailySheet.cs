/*
 * Ties the picture names of the daily reward pop-up to the recipes that paint them, under that
 * pop-up's sheet name. It draws nothing itself; the painters live in the day card, coin heap and
 * gift classes.
 */
using LittleBakery.Game.Content;

namespace LittleBakery.Art.Pictures.Shell.Daily;

/// <summary>The daily reward's calendar: day cards, today's glow, the tick, growing coin heaps, the present of day 6 and its rays.</summary>
public sealed class DailySheet : IPictureSheet
{
    public string Sheet => DailyRewardPopUpPictures.Sheet;

    /// <summary>
    /// The list is rebuilt on each read. Heaps and tags then get new recipe objects, while the
    /// others come from static properties and stay the same instances, so don't compare recipes by
    /// reference across reads.
    /// </summary>
    public IEnumerable<(string Name, PictureRecipe Recipe)> Pictures =>
    [
        (DailyRewardPopUpPictures.SlotCard, DayCardPictures.Card),
        (DailyRewardPopUpPictures.SlotCardGift, DayCardPictures.GiftCard),
        (DailyRewardPopUpPictures.Glow, DayCardPictures.Glow),
        (DailyRewardPopUpPictures.Tick, DayCardPictures.Tick),
        (DailyRewardPopUpPictures.Coins1, CoinHeapPictures.Heap(1)),
        (DailyRewardPopUpPictures.Coins2, CoinHeapPictures.Heap(2)),
        (DailyRewardPopUpPictures.Coins3, CoinHeapPictures.Heap(3)),
        (DailyRewardPopUpPictures.Coins4, CoinHeapPictures.Heap(4)),
        (DailyRewardPopUpPictures.Coins5, CoinHeapPictures.Heap(5)),
        (DailyRewardPopUpPictures.Gift, GiftPictures.Closed),
        (DailyRewardPopUpPictures.GiftOpen, GiftPictures.Open),
        (DailyRewardPopUpPictures.Rays, GiftPictures.Rays),
        (DailyRewardPopUpPictures.CoinsPill, DayCardPictures.Pill),
        (DailyRewardPopUpPictures.Coin, CoinHeapPictures.Single),
        (DailyRewardPopUpPictures.TomorrowTag, DayCardPictures.Tag(Style.Sky)),
        (DailyRewardPopUpPictures.TodayTag, DayCardPictures.Tag(Style.Strawberry)),
    ];
}
