using LittleBakery.Game.Customers;

namespace LittleBakery.Game.Ads;

/// <summary>
/// The decoration the banner shows on a day: one fruit or sticker a day, the next one the day after, round
/// the whole list. Fruit and stickers read at a glance in the banner's small square; pearls would be dots.
/// </summary>
public static class DecorationOfTheDay
{
    public static MenuItemData For(DateTime day)
    {
        var items = _MenuItems.NewCatalogue().Where(i => i.decorationType is DecorationType.Fruit or DecorationType.Sticker).ToArray();
        return items[DateOnly.FromDateTime(day).DayNumber % items.Length];
    }
}
