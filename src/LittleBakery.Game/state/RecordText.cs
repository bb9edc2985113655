using System.Globalization;

namespace LittleBakery.Game.State;

/// <summary>How the records write and read their numbers.</summary>
internal static class RecordText
{
    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A number padded on the left with "0" to at least <paramref name="width"/> characters; longer values are written in full.</summary>
    public static string Padded(int value, int width) => Number(value).PadLeft(width, '0');

    public static string[] Pieces(string text) => text.Split(';', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Any integer the platform's parser takes (sign, surrounding blanks): what lenient fields accept.</summary>
    public static bool TryLenient(string piece, out int value) =>
        int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>Only the plain decimal digits the game itself writes, with no sign and no overflow.</summary>
    public static bool TryDigits(ReadOnlySpan<char> text, out int value)
    {
        value = 0;
        if (text.IsEmpty)
        {
            return false;
        }

        foreach (var c in text)
        {
            if (c is < '0' or > '9')
            {
                return false;
            }
        }

        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>A record of fields side by side, each padded to its width.</summary>
    public static string FixedWidth(ReadOnlySpan<int> widths, ReadOnlySpan<int> values)
    {
        var text = new System.Text.StringBuilder(32);
        for (var i = 0; i < widths.Length; i++)
        {
            text.Append(Padded(values[i], widths[i]));
        }

        return text.ToString();
    }

    /// <summary>
    /// Reads a fixed-width record into <paramref name="values"/> when it has exactly the right length and every
    /// field is digits within 0 … its maximum; otherwise leaves <paramref name="values"/> untouched.
    /// </summary>
    public static FixedWidthRead TryFixedWidth(string text, ReadOnlySpan<int> widths, ReadOnlySpan<int> maxima, Span<int> values)
    {
        var length = 0;
        foreach (var w in widths)
        {
            length += w;
        }

        if (text.Length != length)
        {
            return text.Length == 0 ? FixedWidthRead.Absent : FixedWidthRead.WrongLength;
        }

        Span<int> read = stackalloc int[widths.Length];
        var at = 0;
        for (var i = 0; i < widths.Length; i++)
        {
            if (!TryDigits(text.AsSpan(at, widths[i]), out read[i]) || read[i] > maxima[i])
            {
                return FixedWidthRead.Damaged;
            }

            at += widths[i];
        }

        read.CopyTo(values);
        return FixedWidthRead.Read;
    }
}

internal enum FixedWidthRead
{
    Read,
    Absent,
    WrongLength,
    Damaged,
}
