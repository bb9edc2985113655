/*
 * Ties picture names of the mixing scene to the recipes that paint them, behind the IPictureSheet
 * interface. The names come from MixingPictures and the recipes from static painter classes such
 * as BowlPictures, SpoonPictures and TinPictures, so no drawing happens here. A new picture needs
 * a name there, a recipe in a painter class and a pair in this list.
 */
using LittleBakery.Game.Content;

namespace LittleBakery.Art.Pictures.Mixing;

/// <summary>
/// The mixing scene's pictures: the kitchen, the bowl whole and cracked, what goes into it layer by layer,
/// the batter in five looks, the seven ingredients with their supply bar, and the wooden spoon.
/// </summary>
public sealed class MixingSheet : IPictureSheet
{
    /// <summary>
    /// Taken from MixingPictures, like the picture names below, so code that looks pictures up
    /// through those constants agrees with this sheet.
    /// </summary>
    public string Sheet => MixingPictures.Sheet;

    /// <summary>
    /// The getter builds a new list on every read and calls BatterPictures.Phase five times while
    /// doing so; a caller that needs the pairs repeatedly should keep the result. The phase number
    /// passed in must match the number in the name beside it, since nothing else links the two.
    /// </summary>
    public IEnumerable<(string Name, PictureRecipe Recipe)> Pictures =>
    [
        (MixingPictures.Background, KitchenPicture.Recipe),
        (MixingPictures.Bowl, BowlPictures.Whole),
        (MixingPictures.BowlCracked, BowlPictures.Cracked),
        (MixingPictures.ButtonBowl, BowlPictures.Button),
        (MixingPictures.BowlF1, BowlLayerPictures.Egg),
        (MixingPictures.BowlF2, BowlLayerPictures.Milk),
        (MixingPictures.BowlF3, BowlLayerPictures.Sugar),
        (MixingPictures.BowlF3b, BowlLayerPictures.Powder),
        (MixingPictures.BowlF4, BowlLayerPictures.Flour),
        (MixingPictures.BowlF5, BowlLayerPictures.Oil),
        (MixingPictures.BowlF6Phase01, BatterPictures.Phase(1)),
        (MixingPictures.BowlF6Phase02, BatterPictures.Phase(2)),
        (MixingPictures.BowlF6Phase03, BatterPictures.Phase(3)),
        (MixingPictures.BowlF6Phase04, BatterPictures.Phase(4)),
        (MixingPictures.BowlF6Phase05, BatterPictures.Phase(5)),
        (MixingPictures.Egg, EggPictures.Whole),
        (MixingPictures.EggCracked, EggPictures.Cracked),
        (MixingPictures.Milk, CartonPictures.Milk),
        (MixingPictures.Sugar, BagPictures.Sugar),
        (MixingPictures.BakingPowder, TinPictures.BakingPowder),
        (MixingPictures.Flour, BagPictures.Flour),
        (MixingPictures.Salt, TinPictures.Salt),
        (MixingPictures.Oil, CartonPictures.Oil),
        (MixingPictures.PourStream, PourPictures.Stream),
        (MixingPictures.ParticleGrain, PourPictures.Grain),
        (MixingPictures.ParticleDrop, PourPictures.Drop),
        (MixingPictures.ParticlePuff, PourPictures.Puff),
        (MixingPictures.SupplyBar, SupplyPictures.Bar),
        (MixingPictures.SupplySlot, SupplyPictures.Slot),
        (MixingPictures.CountBadge, SupplyPictures.Count),
        (MixingPictures.EmptyBadge, SupplyPictures.Empty),
        (MixingPictures.EmptyPlus, SupplyPictures.Plus),
        (MixingPictures.Spoon, SpoonPictures.Whole),
        (MixingPictures.SpoonBroken, SpoonPictures.Broken),
    ];
}
