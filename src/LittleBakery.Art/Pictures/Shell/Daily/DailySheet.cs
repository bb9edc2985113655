namespace LittleBakery.Art.Pictures.Shell.Daily;

/// <summary>The daily reward's calendar: day cards, today's glow, the tick, growing coin heaps, the present of day 6 and its rays.</summary>
public sealed class DailySheet : IPictureSheet
{
    public const string SheetName = "Shell/Daily";

    /// <summary>A day's card (width over height about 0.64) with a butter band for its title, and day 6's festive one.</summary>
    public const string SlotCard = "SlotCard";
    public const string SlotCardGift = "SlotCardGift";

    /// <summary>A warm halo the shape of a card, a little bigger than it, for today's card.</summary>
    public const string Glow = "Glow";

    public const string Tick = "Tick";

    /// <summary>Coins of days 1 … 5: one coin, two, three, a stack and a big heap.</summary>
    public const string Coins1 = "Coins1";
    public const string Coins2 = "Coins2";
    public const string Coins3 = "Coins3";
    public const string Coins4 = "Coins4";
    public const string Coins5 = "Coins5";

    public const string Gift = "Gift";
    public const string GiftOpen = "GiftOpen";
    public const string Rays = "Rays";

    /// <summary>The sunken pill the coin counter sits on (width over height about 2.8).</summary>
    public const string CoinsPill = "CoinsPill";
    public const string Coin = "Coin";

    /// <summary>A sky-blue tag for the words on tomorrow's card (width over height about 3.3).</summary>
    public const string TomorrowTag = "TomorrowTag";

    /// <summary>The same tag in strawberry, for today's card.</summary>
    public const string TodayTag = "TodayTag";

    public string Sheet => SheetName;

    public IEnumerable<(string Name, PictureRecipe Recipe)> Pictures =>
    [
        (SlotCard, DayCardPictures.Card),
        (SlotCardGift, DayCardPictures.GiftCard),
        (Glow, DayCardPictures.Glow),
        (Tick, DayCardPictures.Tick),
        (Coins1, CoinHeapPictures.Heap(1)),
        (Coins2, CoinHeapPictures.Heap(2)),
        (Coins3, CoinHeapPictures.Heap(3)),
        (Coins4, CoinHeapPictures.Heap(4)),
        (Coins5, CoinHeapPictures.Heap(5)),
        (Gift, GiftPictures.Closed),
        (GiftOpen, GiftPictures.Open),
        (Rays, GiftPictures.Rays),
        (CoinsPill, DayCardPictures.Pill),
        (Coin, CoinHeapPictures.Single),
        (TomorrowTag, DayCardPictures.Tag(Style.Sky)),
        (TodayTag, DayCardPictures.Tag(Style.Strawberry)),
    ];
}
