namespace LittleBakery.Game.Content;

/// <summary>The pictures of the sheet "Shell/Daily" (painted in the art library under the same names): the daily reward's calendar.</summary>
public static class DailyRewardPopUpPictures
{
    public const string Sheet = "Shell/Daily";

    /// <summary>A day's card (width over height about 0.64), and the special one of day 6.</summary>
    public const string SlotCard = "SlotCard";
    public const string SlotCardGift = "SlotCardGift";

    /// <summary>A warm halo the shape of a card, behind today's.</summary>
    public const string Glow = "Glow";

    /// <summary>The green badge with a tick on a day already rewarded.</summary>
    public const string Tick = "Tick";

    /// <summary>The coins of days 1 … 5: heaps that grow day by day, so more tomorrow shows at a glance.</summary>
    public const string Coins1 = "Coins1";
    public const string Coins2 = "Coins2";
    public const string Coins3 = "Coins3";
    public const string Coins4 = "Coins4";
    public const string Coins5 = "Coins5";

    /// <summary>Day 6's present, wrapped and opened.</summary>
    public const string Gift = "Gift";
    public const string GiftOpen = "GiftOpen";

    /// <summary>The sunburst that turns behind the unlocked decoration.</summary>
    public const string Rays = "Rays";

    public const string CoinsPill = "CoinsPill";
    public const string Coin = "Coin";
    public const string TomorrowTag = "TomorrowTag";
    public const string TodayTag = "TodayTag";

    /// <summary>The coin heap of day <paramref name="day"/> (1 … 5).</summary>
    public static string CoinsFor(int day) => day switch
    {
        1 => Coins1,
        2 => Coins2,
        3 => Coins3,
        4 => Coins4,
        _ => Coins5,
    };
}
