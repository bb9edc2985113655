using System.Globalization;
using LittleBakery.Game.Shell;

namespace LittleBakery.Game.Map;

/// <summary>What both map controllers agree on: the level buttons' names, the bands of the scroll and the map pieces each band shows.</summary>
public static class MapLevels
{
    public const string ButtonPrefix = "btnLevelSelect_";

    /// <summary>The button's child text; it shows the level number, not a count of stars.</summary>
    public const string LevelTextName = "txtLevelStars";

    public const string TruckAnimationHolder = "AnimationHolder";
    public const string TruckMoveParameter = "bMove";

    public const string FirstMapName = "FirstMap";
    public const string LastMapName = "LastMap";
    public const string StatusBarName = "StatusBar";
    public const string BlockerName = InputBlocker.Name;

    public const int BandCount = 6;

    /// <summary>Upper bounds of bands 1 to 5 on the scroll position; band 6 takes the rest.</summary>
    public const float Band1 = 0.166f;
    public const float Band2 = 0.332f;
    public const float Band3 = 0.498f;
    public const float Band4 = 0.664f;
    public const float Band5 = 0.83f;

    /// <summary>"btnLevelSelect_" and the level in two digits.</summary>
    public static string ButtonName(int level) => ButtonPrefix + level.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>The level a button's name stands for: the part after '_' read as a decimal number.</summary>
    public static bool TryLevelOf(string? buttonName, out int level)
    {
        level = 0;
        if (string.IsNullOrEmpty(buttonName))
        {
            return false;
        }

        var parts = buttonName.Split('_');
        return parts.Length >= 2 && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out level);
    }

    public static int BandOf(float position) => position switch
    {
        < Band1 => 1,
        < Band2 => 2,
        < Band3 => 3,
        < Band4 => 4,
        < Band5 => 5,
        _ => 6,
    };

    /// <summary>Piece <paramref name="piece"/> (from 0) shows in its own band's neighbourhood: the piece under the view and its two neighbours.</summary>
    public static bool PieceShown(int piece, int band) => piece <= band && band <= piece + 2;
}
