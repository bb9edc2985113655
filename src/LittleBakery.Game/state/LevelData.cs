namespace LittleBakery.Game.State;

/// <summary>What a level wears out or makes dearer when it is first played.</summary>
public enum ExpendableItems
{
    None = 0,
    Spoon = 1,
    Bowl = 2,
    Oven = 3,
    Ingredients = 4,
    SpoonAndOven = 5,
    SpoonAndIngr = 6,
    BowlANdOven = 7,
    BowlAndIngr = 8,
}

/// <summary>One row of the level table.</summary>
public sealed record LevelData(
    int CustomersPerLevel,
    int UnlockedCustomers,
    int MaxIngredientsPerCustomer,
    int CoinsPerIngredient,
    int CoinsFor3Stars,
    ExpendableItems ExpItem,
    int FixedPrice,
    int PercentPriceIncrease)
{
    public bool BreaksSpoon => ExpItem is ExpendableItems.Spoon or ExpendableItems.SpoonAndIngr or ExpendableItems.SpoonAndOven;

    public bool BreaksBowl => ExpItem is ExpendableItems.Bowl or ExpendableItems.BowlAndIngr or ExpendableItems.BowlANdOven;

    public bool RaisesIngredientPrice => ExpItem is ExpendableItems.Ingredients or ExpendableItems.SpoonAndIngr or ExpendableItems.BowlAndIngr;

    public bool RaisesOvenRepairPrice => ExpItem is ExpendableItems.Oven or ExpendableItems.SpoonAndOven or ExpendableItems.BowlANdOven;
}

/// <summary>The best result of an unlocked level.</summary>
public sealed class LevelProgressData
{
    public const int MaxStars = 3;

    public LevelProgressData(int stars = 0) => Stars = stars;

    /// <summary>0 … 3; the customer scene only ever raises it.</summary>
    public int Stars { get; set; }
}
