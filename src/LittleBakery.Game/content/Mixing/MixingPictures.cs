namespace LittleBakery.Game.Content;

/// <summary>
/// The pictures of the sheet "Mixing" (painted in the art library under the same names). Pivots are given
/// as the engine's fractions from the bottom-left of the picture.
/// </summary>
public static class MixingPictures
{
    public const string Sheet = "Mixing";

    // ---- the kitchen ----------------------------------------------------------------------------

    /// <summary>Kitchen wall, window, shelves and the wooden table top (2.4 : 1); pivot centre; the window in the middle a little above <see cref="TableTop"/>, for the bowl to stand in front of.</summary>
    public const string Background = "Background";

    /// <summary>Height of the table top's back edge in <see cref="Background"/>, as a fraction from its bottom.</summary>
    public const float TableTop = 0.4f;

    // ---- the bowl -------------------------------------------------------------------------------

    /// <summary>The intact mixing bowl, seen from the front a little above (4 : 3); pivot at the middle of its foot, (0.5, 0.06).</summary>
    public const string Bowl = "Bowl";

    /// <summary>The cracked bowl, same size and geometry as <see cref="Bowl"/> so the two swap in place.</summary>
    public const string BowlCracked = "BowlCracked";

    /// <summary>Centre of the bowl's mouth in <see cref="Bowl"/>: x and y as fractions of the picture, from the bottom-left.</summary>
    public const float BowlMouthX = 0.5f;

    /// <summary>See <see cref="BowlMouthX"/>.</summary>
    public const float BowlMouthY = 0.72f;

    /// <summary>Width of the contents' disc as a fraction of the bowl picture's width.</summary>
    public const float BowlMouthWidth = 0.78f;

    /// <summary>
    /// Height over width of the mouth's ellipse. The content layers are painted from straight above (round,
    /// square pictures), so put them under one parent at the mouth's centre scaled (1, BowlMouthSquash): the
    /// batter can then turn about its own centre and stay inside the bowl.
    /// </summary>
    public const float BowlMouthSquash = 0.36f;

    /// <summary>Round button badge "a new bowl" (green disc, white bowl and plus, 1 : 1) for btnBowl, on the cracked bowl's front; pivot centre.</summary>
    public const string ButtonBowl = "ButtonBowl";

    // ---- what is in the bowl (square, from above, the disc fills the picture; pivot centre) -------
    // Suggested drawing order from the bottom: milk, egg, sugar, powder, flour, oil; the batter covers them all.

    /// <summary>bowlF1: an egg, white and yolk, a little left of the middle.</summary>
    public const string BowlF1 = "BowlF1";

    /// <summary>bowlF2: a pool of milk covering most of the bowl's bottom (grow it from its centre for "insertMilk").</summary>
    public const string BowlF2 = "BowlF2";

    /// <summary>bowlF3: sugar crystals, a sparkly heap right of the middle.</summary>
    public const string BowlF3 = "BowlF3";

    /// <summary>bowlF3b: a small pale heap of baking powder, top of the middle.</summary>
    public const string BowlF3b = "BowlF3b";

    /// <summary>bowlF4: a big soft heap of flour in the middle.</summary>
    public const string BowlF4 = "BowlF4";

    /// <summary>bowlF5: a golden drizzle of oil over the heaps.</summary>
    public const string BowlF5 = "BowlF5";

    /// <summary>bowlF6 at "phase01": lumpy batter with flour clumps and yolk streaks, a swirl that shows its turning.</summary>
    public const string BowlF6Phase01 = "BowlF6Phase01";

    /// <summary>bowlF6 at "phase02": fewer lumps.</summary>
    public const string BowlF6Phase02 = "BowlF6Phase02";

    /// <summary>bowlF6 at "phase03": a few small lumps, streaks fading.</summary>
    public const string BowlF6Phase03 = "BowlF6Phase03";

    /// <summary>bowlF6 at "phase04": almost smooth, one soft swirl.</summary>
    public const string BowlF6Phase04 = "BowlF6Phase04";

    /// <summary>bowlF6 at "phase05": smooth glossy batter, ready.</summary>
    public const string BowlF6Phase05 = "BowlF6Phase05";

    // ---- the ingredients (each 3 : 4, all on one baseline, sized to each other; pivot bottom centre (0.5, 0.05)) --

    /// <summary>Ingredient 0: a speckled egg standing on its end.</summary>
    public const string Egg = "Egg";

    /// <summary>Ingredient 1: a milk carton, blue and white with a drop on it.</summary>
    public const string Milk = "Milk";

    /// <summary>Ingredient 2: a paper sugar bag with sugar cubes on it.</summary>
    public const string Sugar = "Sugar";

    /// <summary>Ingredient 3: a round baking-powder tin with a rising cake on its label.</summary>
    public const string BakingPowder = "BakingPowder";

    /// <summary>Ingredient 4: a tied flour sack with a wheat ear on it (the biggest).</summary>
    public const string Flour = "Flour";

    /// <summary>Ingredient 5: a salt shaker with holes in its cap.</summary>
    public const string Salt = "Salt";

    /// <summary>Ingredient 6: a bottle of golden oil.</summary>
    public const string Oil = "Oil";

    /// <summary>The cracked egg at "e1": two shell halves apart with the yolk falling between them (3 : 4, same canvas as <see cref="Egg"/>); pivot centre.</summary>
    public const string EggCracked = "EggCracked";

    /// <summary>A white pouring stream to tint (milk white, oil gold), 3 : 16; pivot top centre, it hangs down.</summary>
    public const string PourStream = "PourStream";

    /// <summary>Particle, white to tint: a sugar or salt grain (1 : 1); pivot centre.</summary>
    public const string ParticleGrain = "ParticleGrain";

    /// <summary>Particle, white to tint: a milk or oil drop, round end down (3 : 4); pivot centre.</summary>
    public const string ParticleDrop = "ParticleDrop";

    /// <summary>Particle, white to tint: a soft puff of flour or powder dust (1 : 1); pivot centre.</summary>
    public const string ParticlePuff = "ParticlePuff";

    // ---- the supply bar -------------------------------------------------------------------------

    /// <summary>The mint-painted shelf board the seven slots stand on (6 : 1); pivot centre.</summary>
    public const string SupplyBar = "SupplyBar";

    /// <summary>One slot (BarIngredient): a cream tile with a soft hollow for its ingredient (1 : 1); pivot centre.</summary>
    public const string SupplySlot = "SupplySlot";

    /// <summary>Round badge behind the slot's count text (white face, cocoa rim, 1 : 1), for the slot's lower right; pivot centre.</summary>
    public const string CountBadge = "CountBadge";

    /// <summary>imgPlusBG: the empty slot's badge, a round green button face (1 : 1); pivot centre.</summary>
    public const string EmptyBadge = "EmptyBadge";

    /// <summary>imgPlus: the white "+" laid on <see cref="EmptyBadge"/>, same size; pivot centre.</summary>
    public const string EmptyPlus = "EmptyPlus";

    // ---- the spoon ------------------------------------------------------------------------------

    /// <summary>The wooden spoon upright, its head at the bottom (5 : 16); pivot at the head's centre (0.5, 0.16), the point that stirs.</summary>
    public const string Spoon = "Spoon";

    /// <summary>The broken spoon, same canvas and pivot as <see cref="Spoon"/>: the handle snapped, its top half askew.</summary>
    public const string SpoonBroken = "SpoonBroken";
}
