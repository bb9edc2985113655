/*
 * Computes a level's row on request from two independent switches, with no stored table or shared
 * state. Row checks the level first, then joins the customer and coin columns from Band to the
 * wear and price columns from Wear. Level 21, for example, gets 4, 6, 4, 5, 75 from Band and
 * SpoonAndIngr, 20, 20 from Wear.
 */
using E = LittleBakery.Game.State.ExpendableItems;

namespace LittleBakery.Game.State;

/// <summary>The sixty levels of the map. The first five columns change in bands; wear and prices on single levels.</summary>
public static class LevelTable
{
    /// <summary>
    /// Raising this alone gives the added levels the last band and no wear.
    /// </summary>
    public const int Count = 60;

    /// <summary>The row of a level from 1 to <see cref="Count"/>.</summary>
    public static LevelData Row(int level)
    {
        // Both switches end in a catch-all, so without this check level 61 would quietly get a
        // row.
        if (level is < 1 or > Count)
        {
            throw new ArgumentOutOfRangeException(nameof(level), level, $"levels are 1 to {Count}");
        }

        var (customers, variety, orderSize, coinsPerItem, coinsFor3Stars) = Band(level);
        var (item, fixedPrice, percent) = Wear(level);
        // Passed by position: swapping two int columns would still compile.
        return new LevelData(customers, variety, orderSize, coinsPerItem, coinsFor3Stars, item, fixedPrice, percent);
    }

    /// <summary>
    /// The first matching arm wins, so the upper bounds must stay ascending; "&lt;= 4" means 3 and
    /// 4 only because 1 and 2 are taken above.
    /// </summary>
    private static (int Customers, int Variety, int OrderSize, int CoinsPerItem, int CoinsFor3Stars) Band(int level) => level switch
    {
        1 => (1, 1, 2, 5, 4),
        2 => (2, 4, 2, 5, 15),
        <= 4 => (2, 4, 2, 5, 20),
        <= 8 => (3, 4, 2, 5, 25),
        <= 10 => (3, 4, 2, 5, 30),
        <= 20 => (3, 5, 3, 5, 35),
        <= 30 => (4, 6, 4, 5, 75),
        <= 45 => (4, 7, 5, 6, 105),
        _ => (4, 8, 6, 6, 120),
    };

    /// <summary>
    /// Levels not listed wear out nothing and change no price.
    /// </summary>
    private static (E Item, int FixedPrice, int Percent) Wear(int level) => level switch
    {
        4 or 8 or 12 => (E.Bowl, 10, 0),
        6 or 10 or 14 => (E.Spoon, 10, 0),
        11 or 31 => (E.Ingredients, 0, 20),
        15 => (E.Oven, 0, 20),
        16 or 20 => (E.Bowl, 20, 0),
        18 => (E.Spoon, 20, 0),
        21 => (E.SpoonAndIngr, 20, 20),
        23 or 26 => (E.Bowl, 30, 0),
        24 or 27 => (E.Spoon, 30, 0),
        29 or 32 => (E.Bowl, 40, 0),
        30 => (E.SpoonAndOven, 40, 20),
        33 => (E.Spoon, 40, 0),
        35 or 38 => (E.Bowl, 50, 0),
        36 or 39 => (E.Spoon, 50, 0),
        41 => (E.BowlAndIngr, 60, 20),
        42 => (E.Spoon, 60, 0),
        44 => (E.Bowl, 60, 20),
        45 => (E.SpoonAndOven, 60, 20),
        47 or 50 => (E.Bowl, 70, 0),
        48 => (E.Spoon, 70, 0),
        51 => (E.SpoonAndIngr, 70, 20),
        53 or 56 => (E.Bowl, 80, 0),
        54 or 57 => (E.Spoon, 80, 0),
        59 => (E.Bowl, 90, 0),
        60 => (E.Spoon, 90, 0),
        _ => (E.None, 0, 0),
    };
}
