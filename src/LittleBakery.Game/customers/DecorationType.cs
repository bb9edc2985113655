namespace LittleBakery.Game.Customers;

/// <summary>What kind of thing a catalogue item is; the numbers are kept as they are in saved orders and content.</summary>
public enum DecorationType
{
    /// <summary>No item, or no cake shape chosen yet.</summary>
    Empty = 0,
    CakeShapeCylinder = 1,
    CakeShapeStar = 2,
    CakeShapeHeart = 3,
    CreamCylinder = 4,
    CreamStar = 5,
    CreamHeart = 6,
    Pearls = 7,
    Fruit = 8,
    Sticker = 9,
}
