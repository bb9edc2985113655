/*
 * Pins rows of the level table by value, so that a change to a band or to a single level's figures
 * fails here. The first test reads levels on both sides of the band changes and compares five
 * columns; the second checks three wear columns, which do not follow those bands. Both ask
 * LevelTable.Row for a level number and share no state.
 */
using LittleBakery.Game.State;

namespace LittleBakery.Game.Tests.State;

public sealed class LevelTableTests
{
    // The band edges, where an off-by-one would put a level in its neighbour's band.
    [Theory]
    [InlineData(1, 1, 1, 2, 5, 4)]
    [InlineData(2, 2, 4, 2, 5, 15)]
    [InlineData(3, 2, 4, 2, 5, 20)]
    [InlineData(4, 2, 4, 2, 5, 20)]
    [InlineData(5, 3, 4, 2, 5, 25)]
    [InlineData(8, 3, 4, 2, 5, 25)]
    [InlineData(9, 3, 4, 2, 5, 30)]
    [InlineData(10, 3, 4, 2, 5, 30)]
    [InlineData(11, 3, 5, 3, 5, 35)]
    [InlineData(20, 3, 5, 3, 5, 35)]
    [InlineData(21, 4, 6, 4, 5, 75)]
    [InlineData(30, 4, 6, 4, 5, 75)]
    [InlineData(31, 4, 7, 5, 6, 105)]
    [InlineData(45, 4, 7, 5, 6, 105)]
    [InlineData(46, 4, 8, 6, 6, 120)]
    [InlineData(60, 4, 8, 6, 6, 120)]
    public void Bands_change_at_their_edges(int level, int customers, int variety, int orderSize, int coinsPerItem, int coinsFor3Stars)
    {
        var row = LevelTable.Row(level);
        // The tuples compare by position, so variety must stay paired with UnlockedCustomers and
        // orderSize with MaxIngredientsPerCustomer.
        Assert.Equal((customers, variety, orderSize, coinsPerItem, coinsFor3Stars), (row.CustomersPerLevel, row.UnlockedCustomers, row.MaxIngredientsPerCustomer, row.CoinsPerIngredient, row.CoinsFor3Stars));
    }

    /// <summary>
    /// Neighbours within one band can differ here: 44 has Bowl and 45 has SpoonAndOven, both at 60
    /// and 20.
    /// </summary>
    [Theory]
    [InlineData(1, ExpendableItems.None, 0, 0)]
    [InlineData(4, ExpendableItems.Bowl, 10, 0)]
    [InlineData(21, ExpendableItems.SpoonAndIngr, 20, 20)]
    [InlineData(41, ExpendableItems.BowlAndIngr, 60, 20)]
    [InlineData(44, ExpendableItems.Bowl, 60, 20)]
    [InlineData(45, ExpendableItems.SpoonAndOven, 60, 20)]
    [InlineData(60, ExpendableItems.Spoon, 90, 0)]
    public void Wear_columns_of_single_levels(int level, ExpendableItems item, int fixedPrice, int percent)
    {
        var row = LevelTable.Row(level);
        Assert.Equal((item, fixedPrice, percent), (row.ExpItem, row.FixedPrice, row.PercentPriceIncrease));
    }
}
