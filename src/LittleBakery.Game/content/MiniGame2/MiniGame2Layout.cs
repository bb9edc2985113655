using System.Collections.Immutable;
using System.Numerics;

namespace LittleBakery.Game.Content;

/// <summary>
/// Where the heater repair's pieces are, in world units (10 high). The parts' places fill two rows of four
/// in the oven, left of the parts list, and stay clear of the list and the grilles on a 4:3 screen.
/// </summary>
public static class MiniGame2Layout
{
    public const string InteriorName = "Interior";
    public const string GrilleLeftName = "ResetkaL";
    public const string GrilleRightName = "ResetkaR";
    public const string HolderName = "PCS_Holder";
    public const string SliderName = "PCS_Slider";
    public const string TrayName = "ListTray";
    public const string SlotTemplateName = "StartPosPref";
    public const string MarkerTemplateName = "EndPosPref";
    public const string MarkersName = "EndPositions";
    public const string PartsName = "Parts";
    public const string PlacesName = "Places";

    public static readonly Vector2 InteriorSize = new(24f, 10f);
    public static readonly Vector3 InteriorAt = new(0f, 0f, 5f);

    public static readonly Vector2 GrilleSize = new(1.3f, 10.4f);
    public static readonly Vector2 TraySize = new(2.1f, 10.4f);

    /// <summary>Full-size width and height of a part.</summary>
    public const float PartSize = 2.2f;

    /// <summary>A part's touch circle at full size.</summary>
    public const float PartRadius = 0.85f;

    /// <summary>The marker's circle: a part whose middle comes within about a part's half of its place is over it.</summary>
    public const float MarkerRadius = 0.45f;

    /// <summary>The scroller's touch box, around the list, tall enough for every place it scrolls to.</summary>
    public static readonly Vector2 SliderBox = new(2.2f, 24f);

    /// <summary>The fingertip of the hint hand, a little below and right of a part's middle.</summary>
    public static readonly Vector3 CursorOffset = new(0.25f, -0.3f, 0f);

    private static readonly ImmutableArray<float> Columns = [-4.8f, -2.5f, -0.2f, 2.1f];

    /// <summary>The assembled place of part k (0 … 7): top row, then bottom row.</summary>
    public static Vector3 PlaceOf(int k) => new(Columns[k % 4], k < 4 ? 1.05f : -2.15f, 2f);

    public const int InteriorOrder = -10;
    public const int PlaceOrder = -5;
    public const int TrayOrder = -2;
    public const int PartOrder = 5;
    public const int GrilleOrder = 40;

    /// <summary>The hint hand stays above a part however often it was picked up.</summary>
    public const int HandOrder = 100000;
}
