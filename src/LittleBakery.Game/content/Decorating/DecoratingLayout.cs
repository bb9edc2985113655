using System.Numerics;
using LittleBakery.Engine.Graphics;

namespace LittleBakery.Game.Content;

/// <summary>
/// Where the decorating scene's things stand. The world is 10 units high; decorations land at x −0.67 … 4.33
/// and y −1 … 0, so the cake stands right of the middle with its top there. The canvas is the 1280 x 720
/// reference: the menus down the left, the pause button, the bin and the finish button down the right.
/// </summary>
public static class DecoratingLayout
{
    public static readonly Color Wall = Color.FromHex("#FFE9D6");

    // ---- the world ----------------------------------------------------------------------------

    /// <summary>Covers a 21:9 screen (23.3 units wide) with some to spare.</summary>
    public static readonly Vector2 TableSize = new(25.6f, 10.4f);

    /// <summary>The middle of the cake pictures; their top lies <see cref="DecorationTemplates.CakeTopOffset"/> above it.</summary>
    public static readonly Vector3 CakeAt = new(1.83f, -1.35f, 0f);

    public static readonly Vector3 StandAt = new(1.83f, -2.75f, 0f);
    public static readonly Vector2 StandSize = new(7.4f, 4.3f);

    /// <summary>The star and heart pictures sit a little lower in their squares than the round ones.</summary>
    public static readonly Vector3 BaseCorrection = new(0f, 0.1f, 0f);

    public const float BinSize = 1.7f;
    public const float BinReach = 0.75f;

    public const int TableOrder = -20;
    public const int StandOrder = -6;
    public const int BaseOrder = -4;
    public const int CreamOrder = -3;
    public const int BinOrder = 0;

    // ---- the canvas ---------------------------------------------------------------------------

    public static readonly Vector2 CategoryButtonSize = new(88f, 88f);

    /// <summary>The column of category buttons from the left edge's middle; 92 apart.</summary>
    public static readonly Vector2 CategoryColumnAt = new(62f, 114f);
    public const float CategoryStep = 92f;

    /// <summary>
    /// How far right of its button the order window hangs, for the window's scale on this screen: its left edge
    /// just clear of the category column, so an open window never covers a category button. The tail then
    /// leaves from the button's lower right corner.
    /// </summary>
    public static float OrderWindowShift(float windowScale) =>
        OrderWindowLeft - OrderWindow.ButtonAt.X
        + (OrderWindowTailTip * OrderWindow.WindowSize.X * windowScale);

    private const float OrderWindowGap = 8f;

    /// <summary>Where the open window's left edge stands on the canvas, whatever its scale (see <see cref="OrderWindowShift"/>).</summary>
    public static float OrderWindowLeft => CategoryColumnAt.X + (CategoryButtonSize.X / 2f) + OrderWindowGap;

    /// <summary>The cake's painted half-width as a part of its picture's square.</summary>
    private const float CakeHalfWidthShare = 0.44f;

    /// <summary>
    /// The largest scale of the order window that keeps its right edge clear of the cake's left side: on squarer
    /// screens the window grows and would otherwise cover the cake the child is decorating.
    /// </summary>
    public static float OrderWindowScaleLimit(float screenWidth, float screenHeight, float canvasScale)
    {
        var pixelsPerUnit = screenHeight / 10f;
        var cakeLeft = (screenWidth / 2f) + ((CakeAt.X - (DecorationTemplates.CakePictureSize * CakeHalfWidthShare)) * pixelsPerUnit);
        var room = ((cakeLeft / canvasScale) - OrderWindowGap - OrderWindowLeft) / OrderWindow.WindowSize.X;
        return Math.Max(room, 1f);
    }

    /// <summary>The window's pivot: the tip of its tail, 86 of its picture's 540 from the left.</summary>
    private const float OrderWindowTailTip = 0.16f;

    /// <summary>The item menu from the left edge: its frame runs from under the order button to the bottom.</summary>
    public const float MenuLeft = 114f;
    public const float MenuFrameWidth = 140f;
    public const float MenuTop = 160f;
    public const float MenuBottom = 12f;

    public static readonly Vector2 ItemButtonSize = new(110f, 110f);
    public static readonly Vector2 ItemPictureSize = new(92f, 92f);
    public static readonly Vector2 LockBadgeSize = new(46f, 46f);

    /// <summary>Above the bin.</summary>
    public static readonly Vector2 FinishButtonAt = new(-92f, 262f);
    public static readonly Vector2 FinishButtonSize = new(150f, 150f);

    /// <summary>
    /// The bin's anchor in the bottom-right corner: low enough that no decoration placed on the cake (they
    /// land no lower than y −1, the pearls reach 1.2 below that) starts out over it, on any screen shape.
    /// </summary>
    public static readonly Vector2 BinAnchorAt = new(-92f, 86f);
}
