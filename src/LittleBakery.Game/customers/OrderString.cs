using System.Globalization;

namespace LittleBakery.Game.Customers;

/// <summary>
/// The order string: catalogue ids separated by ";", the base first, then the cream if any, then the
/// decorations. The finished cake the decorating scene writes has the same form.
/// </summary>
public static class OrderString
{
    public const char Separator = ';';

    /// <summary>The order every customer gives while the tutorial runs; it has no final ";".</summary>
    public const string TutorialOrder = "m1_01;m2_02;m4_04";

    /// <summary>Marks a cake piece already matched, so it cannot match a second ordered item.</summary>
    public const string UsedPiece = "-";

    /// <summary>An item id: "m", the category, "_" and the number in two digits ("m4_10").</summary>
    public static string Id(int category, int number) =>
        string.Create(CultureInfo.InvariantCulture, $"m{category}_{number:00}");

    /// <summary>Every piece, empty ones kept (a generated order ends with an empty piece).</summary>
    public static string[] Pieces(string? order) => (order ?? "").Split(Separator);

    /// <summary>The non-empty pieces.</summary>
    public static string[] Items(string? order) => (order ?? "").Split(Separator, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>True unless the second piece is a cream.</summary>
    public static bool HasNoCream(string? order)
    {
        var pieces = Pieces(order);
        return !(pieces.Length > 1 && pieces[1].StartsWith("m2", StringComparison.Ordinal));
    }

    /// <summary>
    /// How many ordered items are on the cake, matched one to one: an ordered item takes the first equal cake
    /// piece still free. Extra items on the cake count nothing.
    /// </summary>
    public static int CountMatches(string? order, string? cake)
    {
        var cakePieces = Items(cake);
        var matches = 0;
        foreach (var wanted in Items(order))
        {
            for (var i = 0; i < cakePieces.Length; i++)
            {
                if (cakePieces[i] == wanted)
                {
                    cakePieces[i] = UsedPiece;
                    matches++;
                    break;
                }
            }
        }

        return matches;
    }
}
