using System.Globalization;

namespace LittleBakery.Game.Economy.Daily;

/// <summary>The text form of "VremeQuit": written one fixed way, read back in any form a date reads in.</summary>
public sealed partial class RewardsDaily
{
    /// <summary>The local date and time as written: the same on every machine, whatever its language.</summary>
    public const string QuitTimeFormat = "yyyy-MM-dd HH:mm:ss";

    public static string FormatQuitTime(DateTime local) => local.ToString(QuitTimeFormat, CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads a stored time: the written form first, then anything the invariant parser takes (older saves
    /// and hand edits), always as local time so the calendar date is the one the player saw.
    /// </summary>
    public static bool TryParseQuitTime(string? text, out DateTime local)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            local = default;
            return false;
        }

        var trimmed = text.Trim();
        if (DateTime.TryParseExact(trimmed, QuitTimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out local))
        {
            return true;
        }

        // A time written with an offset comes back as the local time it was.
        return DateTime.TryParse(trimmed, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal | DateTimeStyles.AllowWhiteSpaces, out local);
    }
}
