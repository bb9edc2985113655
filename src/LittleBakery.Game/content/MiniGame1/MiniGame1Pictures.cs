using LittleBakery.Game.Baking.MiniGames;

namespace LittleBakery.Game.Content;

/// <summary>The pictures of the sheet "MiniGame1", the wiring repair (painted in the art library under the same names).</summary>
public static class MiniGame1Pictures
{
    public const string Sheet = "MiniGame1";

    /// <summary>The open oven's back panel with its two terminal blocks (width over height 2.4).</summary>
    public const string Panel = "Panel";

    /// <summary>One short piece of cable, lying along x (width over height 2), one per colour.</summary>
    public const string CableRed = "CableRed";
    public const string CableGreen = "CableGreen";
    public const string CableBlue = "CableBlue";
    public const string CableYellow = "CableYellow";

    /// <summary>A plug pointing right, its cable coming in from the left, with its colour's shape (width over height 1.6).</summary>
    public const string PlugRed = "PlugRed";
    public const string PlugGreen = "PlugGreen";
    public const string PlugBlue = "PlugBlue";
    public const string PlugYellow = "PlugYellow";

    /// <summary>A socket, its mouth open to the left, with its colour's shape (square).</summary>
    public const string SocketRed = "SocketRed";
    public const string SocketGreen = "SocketGreen";
    public const string SocketBlue = "SocketBlue";
    public const string SocketYellow = "SocketYellow";

    /// <summary>The insulation collar that closes a joint (width over height 0.6).</summary>
    public const string Insulation = "Insulation";

    /// <summary>A spark of a short circuit.</summary>
    public const string Spark = "Spark";

    public static string Cable(CableColor color) => color switch
    {
        CableColor.Green => CableGreen,
        CableColor.Blue => CableBlue,
        CableColor.Yellow => CableYellow,
        _ => CableRed,
    };

    public static string Plug(CableColor color) => color switch
    {
        CableColor.Green => PlugGreen,
        CableColor.Blue => PlugBlue,
        CableColor.Yellow => PlugYellow,
        _ => PlugRed,
    };

    public static string Socket(CableColor color) => color switch
    {
        CableColor.Green => SocketGreen,
        CableColor.Blue => SocketBlue,
        CableColor.Yellow => SocketYellow,
        _ => SocketRed,
    };
}
