using LittleBakery.Game.Customers;

namespace LittleBakery.Game.Content;

/// <summary>
/// The catalogue's four picture sheets ("Decorations/" and an item's atlas); each item's picture is named after
/// its id (<see cref="_MenuItems.ItemId"/>, "m4_10"), so the catalogue is the one list of those names.
/// </summary>
public static class DecorationPictures
{
    public const string CakeShapes = MenuItemData.ResourceFolder + _MenuItems.CakeShapesAtlas;
    public const string CakeCream = MenuItemData.ResourceFolder + _MenuItems.CakeCreamAtlas;
    public const string DecorationPearls = MenuItemData.ResourceFolder + _MenuItems.DecorationPearlsAtlas;
    public const string FruitsAndStickers = MenuItemData.ResourceFolder + _MenuItems.FruitsAndStickersAtlas;

    /// <summary>The picture of catalogue item <paramref name="number"/> of <paramref name="category"/> (1 … 5).</summary>
    public static string Id(int category, int number) => _MenuItems.ItemId(category, number);
}
