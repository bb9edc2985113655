using System.Numerics;
using LittleBakery.Engine.Graphics;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Content;

/// <summary>
/// Where things stand in "Gameplay1", in world units. The camera fitting shows at least x −9.1 … 9.1 and
/// y −2.9 … 4.3 below the status bar on every screen from 4:3 to 21:9, so everything the child uses is
/// inside that band: the bowl in the middle standing on the table, the supply bar along the front edge,
/// the spoon on the right.
/// </summary>
public static class MixingLayout
{
    public static readonly Color Wall = Color.FromHex("#FFE9D2");

    // ---- the kitchen -----------------------------------------------------------------------------

    /// <summary>Tall enough to fill a 4:3 screen; the status bar grows it on wider ones.</summary>
    public const float BackgroundHeight = 16f;
    public static readonly Vector2 BackgroundSize = new(BackgroundHeight * 2.4f, BackgroundHeight);
    public static readonly Vector3 BackgroundAt = new(0f, 1f, 5f);
    public const int BackgroundOrder = -10;

    // ---- the bowl --------------------------------------------------------------------------------

    public const float BowlWidth = 5.4f;
    public static readonly Vector2 BowlSize = new(BowlWidth, BowlWidth * 0.75f);
    public static readonly Vector2 BowlPivot = new(0.5f, 0.06f);

    /// <summary>The middle of the bowl's foot.</summary>
    public static readonly Vector3 BowlAt = new(0.3f, -1.25f, 0f);

    public const int BowlOrder = 2;

    public static Vector3 MouthCentre => BowlAt + new Vector3(0f, (MixingPictures.BowlMouthY - BowlPivot.Y) * BowlSize.Y, 0f);

    public static float MouthWidth => MixingPictures.BowlMouthWidth * BowlWidth;

    /// <summary>The sectors reach a little past the rim, taller than the flat opening, so a child's circle meets all four.</summary>
    public static Vector2 SectorRadii => new(MouthWidth * 0.58f, MouthWidth * MixingPictures.BowlMouthSquash * 0.75f);

    /// <summary>The cracked bowl's button, on its front.</summary>
    public static readonly Vector3 BowlButtonOffset = new(0f, 1.2f, 0f);

    public static readonly Vector2 BowlButtonSize = new(150f, 150f);

    /// <summary>Where the egg is cracked and where the others are poured from (the holder's foot).</summary>
    public static Vector3 EggSpot => MouthCentre + new Vector3(0f, 0.2f, 0f);

    public static Vector3 PourSpot => MouthCentre + new Vector3(2.0f, 1.73f, 0f);

    // ---- the ingredients -------------------------------------------------------------------------

    public static readonly Vector2 IngredientSize = new(1.4f, 1.87f);
    public static readonly Vector2 IngredientPivot = new(0.5f, 0.05f);

    /// <summary>The ingredient's collider: its picture less the empty margins.</summary>
    public static readonly Vector2 IngredientColliderSize = new(1.15f, 1.65f);

    public const float SlotSpacing = 1.85f;
    public const float SlotSize = 1.6f;
    public const float BarY = -2.0f;
    public static readonly Vector2 BarSize = new(14.2f, 2.3f);

    /// <summary>The ingredient's foot in its slot.</summary>
    public const float IngredientFootY = BarY - 0.62f;

    public static float SlotX(int i) => BowlAt.X + ((i - 3) * SlotSpacing);

    public static Vector3 SlotAt(int i) => new(SlotX(i), BarY, 0f);

    public static Vector3 IngredientAt(int i) => new(SlotX(i), IngredientFootY, 0f);

    /// <summary>The top of the supply bar and of the ingredients standing in it: the order window stays above it.</summary>
    public static float SuppliesTop => MathF.Max(BarY + (BarSize.Y / 2f), IngredientFootY + (IngredientSize.Y * (1f - IngredientPivot.Y)));

    public static readonly Vector3 CountBadgeOffset = new(0.6f, -0.45f, 0f);
    public const float CountBadgeSize = 0.62f;
    public static readonly Vector3 PlusBadgeOffset = new(0.55f, 0.55f, 0f);
    public const float PlusBadgeSize = 0.72f;

    public const int BarOrder = 0;
    public const int SlotOrder = 1;
    public const int BadgeOrder = 12;

    public static string PictureOf(Ingredients kind) => kind switch
    {
        Ingredients.Egg => MixingPictures.Egg,
        Ingredients.Milk => MixingPictures.Milk,
        Ingredients.Sugar => MixingPictures.Sugar,
        Ingredients.BakiungPowder => MixingPictures.BakingPowder,
        Ingredients.Flour => MixingPictures.Flour,
        Ingredients.Salt => MixingPictures.Salt,
        _ => MixingPictures.Oil,
    };

    // ---- the spoon -------------------------------------------------------------------------------

    public static readonly Vector2 SpoonSize = new(1.34f, 4.3f);
    public static readonly Vector2 SpoonPivot = new(0.5f, 0.16f);
    public static readonly Vector3 SpoonAt = new(7.7f, -0.6f, 0f);
    public const float SpoonHeadRadius = 0.32f;

    // ---- the hand --------------------------------------------------------------------------------

    /// <summary>The fingertip above an ingredient's foot, so the glove points at its label.</summary>
    public static readonly Vector3 PointAtIngredient = new(0f, 1.0f, 0f);

    public static readonly Vector3 PointAtSpoon = new(0f, 1.4f, 0f);
}
