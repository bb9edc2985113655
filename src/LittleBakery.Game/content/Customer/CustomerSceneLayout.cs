using System.Collections.Immutable;
using System.Numerics;
using LittleBakery.Engine.Graphics;

namespace LittleBakery.Game.Content;

/// <summary>
/// Where the customer scene's things stand. The world is 10 units high (the camera's size 5); the canvas is
/// the 1280 x 720 reference with the origin of centre-anchored objects in the middle of the screen.
/// </summary>
public static class CustomerSceneLayout
{
    public static readonly Color Wall = Color.FromHex("#FFE9D6");
    public static readonly Color Cocoa = Color.FromHex("#8B5A3C");

    // ---- the world ----------------------------------------------------------------------------

    /// <summary>The back wall covers a 21:9 screen (23.3 units wide) with some to spare.</summary>
    public static readonly Vector2 BackgroundSize = new(24.8f, 10.34f);

    /// <summary>The counter's top edge; the customer stands behind it from the waist down.</summary>
    public const float CounterTop = -1.55f;
    public static readonly Vector2 CounterSize = new(27f, 3.97f);

    public static readonly Vector3 CustomerAt = new(3.7f, -3.85f, 0f);
    public const float CustomerScale = 1.12f;

    /// <summary>Figure units the customer walks in from and away to: off the screen at 21:9.</summary>
    public const float WalkDistance = 13f;

    /// <summary>The sparkles burst from behind the customer's head when the order is taken.</summary>
    public static readonly Vector3 SparkleAt = new(3.7f, 0.4f, 0f);

    public const int BackgroundOrder = -20;
    public const int CounterOrder = 40;

    // ---- the canvas ---------------------------------------------------------------------------

    public static readonly Vector2 BubblePosition = new(-236f, -10f);
    public static readonly Vector2 BubbleSize = new(640f, 448f);

    /// <summary>The cake (base and cream) and the decoration grid inside the bubble, from its centre.</summary>
    public static readonly Vector2 CakeHolderAt = new(-148f, 30f);
    public static readonly Vector2 DecorationsHolderAt = new(116f, 20f);
    public static readonly Vector2 PlusAt = new(-12f, 30f);

    /// <summary>The decoration grid is laid out small and shown bigger, so the moves of the arrangement tables keep their proportions.</summary>
    public const float DecorationsScale = 2f;

    public static readonly Vector2 CakeSlotSize = new(236f, 236f);

    /// <summary>The base's place; the cream's is 10 to the right of it, which the arrangement tables undo whenever a cream is shown.</summary>
    public static readonly Vector2 CakeBaseAt = new(0f, 0f);
    public static readonly Vector2 CreamAt = CakeBaseAt + new Vector2(10f, 0f);

    public static readonly Vector2 DecorationSlotSize = new(52f, 52f);

    /// <summary>
    /// The six decoration slots in grid units: D1 … D3 the left column from the bottom row up, D4 … D6 the right.
    /// With these places every arrangement comes out centred on the grid's middle (or 10 above it).
    /// </summary>
    public static ImmutableArray<Vector2> DecorationGrid { get; } =
    [
        new(-32f, -45f), new(-32f, 10f), new(-32f, 65f),
        new(32f, -45f), new(32f, 10f), new(32f, 65f),
    ];

    /// <summary>
    /// The tick sits inside the bubble, under the cake (from the bubble's bottom centre): hanging over the lower
    /// edge it covered the first treat in the glass case. The cake's picture leaves the slot's bottom clear.
    /// </summary>
    public static readonly Vector2 AcceptButtonAt = new(-148f, 90f);
    public static readonly Vector2 AcceptButtonSize = new(124f, 124f);

    /// <summary>The developer's serve button hangs below the bubble's right corner.</summary>
    public static readonly Vector2 ServeButtonAt = new(-170f, -14f);
    public static readonly Vector2 ServeButtonSize = new(190f, 76f);

    public static readonly Vector2 HomeButtonSize = new(116f, 116f);

    /// <summary>From the bottom-left corner.</summary>
    public static readonly Vector2 HomeButtonAt = new(82f, 78f);

    // ---- the level-end pop-up -----------------------------------------------------------------

    /// <summary>Short enough for a 21:9 screen, where the canvas is only about 630 high and the pop-ups sit 30 lower once the tutorial is done.</summary>
    public static readonly Vector2 LevelCompleteBodySize = new(720f, 500f);
    public static readonly Vector2 WinButtonSize = new(136f, 136f);

    /// <summary>
    /// The three round buttons' middle above the body's lower edge, with a finger's breadth of cream under their
    /// lips; the stars and the "Level" line stand a little higher to make room.
    /// </summary>
    public const float WinButtonsY = 108f;

    /// <summary>From the body's middle.</summary>
    public const float StarsY = 0f;
    public const float LevelLineY = 114f;
}
