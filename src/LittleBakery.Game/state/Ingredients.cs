namespace LittleBakery.Game.State;

/// <summary>The seven ingredients of the batter, in the order the mixing scene adds them.</summary>
public enum Ingredients
{
    Egg = 0,
    Milk = 1,
    Sugar = 2,
    BakiungPowder = 3,
    Flour = 4,
    Salt = 5,
    Oil = 6,
}
