using LittleBakery.Engine.Graphics;
using LittleBakery.Game.Baking.MiniGames;

namespace LittleBakery.Game.Content;

/// <summary>The shape a cable colour also carries on its plug and its socket, for children who cannot tell the colours apart.</summary>
public enum CableShape
{
    Circle,
    Square,
    Triangle,
    Star,
}

/// <summary>
/// How each cable colour looks: its paint and its shape. The paints are the usual red, green, blue and yellow
/// moved towards the colours that stay apart for the common colour-vision deficiencies (an orange-red, a
/// bluish green, a clear blue, a bright yellow), and each colour has its own shape on both ends.
/// </summary>
public static class CableLooks
{
    public static CableShape ShapeOf(CableColor color) => color switch
    {
        CableColor.Green => CableShape.Square,
        CableColor.Blue => CableShape.Triangle,
        CableColor.Yellow => CableShape.Star,
        _ => CableShape.Circle,
    };

    /// <summary>The cable's paint as "#RRGGBB".</summary>
    public static string HexOf(CableColor color) => color switch
    {
        CableColor.Green => "#009E73",
        CableColor.Blue => "#2B6FD6",
        CableColor.Yellow => "#F5D22E",
        _ => "#E2541B",
    };

    public static Color PaintOf(CableColor color) => Color.FromHex(HexOf(color));
}
