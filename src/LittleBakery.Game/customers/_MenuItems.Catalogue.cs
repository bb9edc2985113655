using System.Collections.Immutable;
using System.Globalization;

namespace LittleBakery.Game.Customers;

/// <summary>The fixed table of the 126 items, in the order the menus and the saved unlocks rely on.</summary>
public sealed partial class _MenuItems
{
    public const int CategoryCount = 5;

    /// <summary>Template every pearl item gets once the pearl menu has been built.</summary>
    public const string PearlsPrefab = "PrefPearls";

    /// <summary>The catalogue's picture sheets, below <see cref="MenuItemData.ResourceFolder"/>.</summary>
    public const string CakeShapesAtlas = "CakeShapes";
    public const string CakeCreamAtlas = "CakeCream";
    public const string DecorationPearlsAtlas = "DecorationPearls";
    public const string FruitsAndStickersAtlas = "FruitsAndStickers";

    /// <summary>One run of consecutive numbers of a category sharing sheet and kind.</summary>
    private sealed record CatalogueRow(int Category, int First, int Last, string Atlas, DecorationType Type, ImmutableArray<int> LockedNumbers);

    private static readonly ImmutableArray<CatalogueRow> Rows =
    [
        new(1, 1, 5, CakeShapesAtlas, DecorationType.CakeShapeCylinder, [4, 5]),
        new(1, 6, 10, CakeShapesAtlas, DecorationType.CakeShapeStar, [9, 10]),
        new(1, 11, 15, CakeShapesAtlas, DecorationType.CakeShapeHeart, [14, 15]),
        new(2, 1, 5, CakeCreamAtlas, DecorationType.CreamCylinder, [4, 5]),
        new(2, 6, 10, CakeCreamAtlas, DecorationType.CreamStar, [9, 10]),
        new(2, 11, 15, CakeCreamAtlas, DecorationType.CreamHeart, [14, 15]),
        new(3, 1, 32, DecorationPearlsAtlas, DecorationType.Pearls, [.. Enumerable.Range(21, 12)]),
        new(4, 1, 16, FruitsAndStickersAtlas, DecorationType.Fruit, [9, 11, 13, 15, 16]),
        new(5, 1, 48, FruitsAndStickersAtlas, DecorationType.Sticker, [.. Enumerable.Range(21, 28)]),
    ];

    // Fruit and stickers of similar size share a template, whose picture and collider suit them.
    private static readonly ImmutableArray<(int Number, string Prefab)> FruitPrefabs =
    [
        (1, "PrefFruit1"), (2, "PrefFruit1"), (9, "PrefFruit1"),
        (3, "PrefFruit2"), (10, "PrefFruit2"), (11, "PrefFruit2"), (12, "PrefFruit2"), (13, "PrefFruit2"),
        (4, "PrefFruit3"), (5, "PrefFruit3"), (6, "PrefFruit3"), (8, "PrefFruit3"),
        (7, "PrefFruit4"), (14, "PrefFruit4"), (15, "PrefFruit4"),
        (16, "PrefFruit5"),
    ];

    private static readonly ImmutableArray<(ImmutableArray<int> Numbers, string Prefab)> StickerPrefabs =
    [
        ([1, 2, 3, 4], "PrefSticker1"),
        ([5, 6, 7, 8], "PrefSticker2"),
        ([9, 10, 11, 12, 13, 14, 15], "PrefSticker3"),
        ([17, 18, 19, 20, 21, 22], "PrefSticker4"),
        ([16, 24, 32, 33, 34, 35, 36, 40, 48], "PrefSticker5"),
        ([25, 26, 27, 28, 29, 30], "PrefSticker6"),
        ([23, 31, 38, 39, 46, 47], "PrefSticker7"),
        ([41, 42, 43, 44], "PrefSticker8"),
        ([37, 45], "PrefSticker9"),
    ];

    /// <summary>"m", the category, "_" and the number in two digits: <c>ItemId(4, 10)</c> is "m4_10".</summary>
    public static string ItemId(int category, int number) =>
        string.Create(CultureInfo.InvariantCulture, $"m{category}_{number:00}");

    /// <summary>The two digits of an item number as the unlock records write them.</summary>
    public static string TwoDigits(int number) => number.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>Every item as it is at the start of a run, in catalogue order (fresh copies; scenes read the ids from it).</summary>
    public static IEnumerable<MenuItemData> NewCatalogue()
    {
        foreach (var row in Rows)
        {
            for (var n = row.First; n <= row.Last; n++)
            {
                yield return new MenuItemData
                {
                    Atlas = row.Atlas,
                    Name = ItemId(row.Category, n),
                    decorationType = row.Type,
                    Locked = row.LockedNumbers.Contains(n),
                    PrefabName = PrefabFor(row.Category, n),
                };
            }
        }
    }

    private static string PrefabFor(int category, int number) => category switch
    {
        4 => FruitPrefabs.First(f => f.Number == number).Prefab,
        5 => StickerPrefabs.First(s => s.Numbers.Contains(number)).Prefab,
        _ => "",
    };

    /// <summary>The cream kind that fits a cake shape; <see cref="DecorationType.Empty"/> for anything else.</summary>
    public static DecorationType CreamFor(DecorationType cakeShape) => cakeShape switch
    {
        DecorationType.CakeShapeCylinder => DecorationType.CreamCylinder,
        DecorationType.CakeShapeStar => DecorationType.CreamStar,
        DecorationType.CakeShapeHeart => DecorationType.CreamHeart,
        _ => DecorationType.Empty,
    };
}
