using System.Collections.Immutable;

namespace LittleBakery.Game.Content;

/// <summary>The pictures of the sheet "MiniGame2", putting the heater back (painted in the art library under the same names).</summary>
public static class MiniGame2Pictures
{
    public const string Sheet = "MiniGame2";

    /// <summary>The oven's inside: enamel walls, a rack line and the warm back (width over height 2.4).</summary>
    public const string Interior = "Interior";

    /// <summary>A side grille of the oven, standing at a screen edge (width over height 0.25).</summary>
    public const string Grille = "Grille";

    /// <summary>The tray the parts list lies in (width over height 0.2).</summary>
    public const string ListTray = "ListTray";

    /// <summary>The eight heater parts, by name: each a clearly different shape.</summary>
    public static ImmutableArray<string> Parts { get; } = ["Coil", "Ring", "Rod", "Zigzag", "Fan", "Lamp", "Dial", "Plate"];

    /// <summary>A heater part's picture (square).</summary>
    public static string Part(string name) => "Part" + name;

    /// <summary>The dashed outline of a part's place in the oven (square).</summary>
    public static string Place(string name) => "Place" + name;
}
