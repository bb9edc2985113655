using System.Collections.Frozen;
using System.Numerics;

namespace LittleBakery.Game.Baking.MiniGames;

/// <summary>
/// Where a plug sits once it is in a socket, and how that socket's insulation piece is turned, scaled and
/// placed for it. A null scale or position keeps what the scene gave; <see cref="Angle"/> null leaves the piece
/// untouched altogether.
/// </summary>
public sealed record ConnectionEntry(Vector3 PlugPosition, string Piece, float? Angle, Vector3? Scale, Vector3? LocalPosition);

/// <summary>The plug-to-socket table, keyed "row-socket" ("2-3": the plug of row 2 in socket 3).</summary>
public static class ConnectionTable
{
    public const string PlugPrefix = "ColliderWireStart";
    public const string SocketPrefix = "ColliderWireEnd";
    public const string SocketTag = "Wire";

    private static readonly Vector3 Even = new(0.8f, 0.8f, 0.8f);

    public static FrozenDictionary<string, ConnectionEntry> Entries { get; } = new Dictionary<string, ConnectionEntry>(StringComparer.Ordinal)
    {
        ["1-1"] = new(new(3.7f, -0.1f, 3f), Piece(1), 180f, Even, new(2.23f, -2.02f, -3.6f)),
        ["1-2"] = new(new(3.6f, -0.84f, 3f), Piece(2), 180f, Even, new(2.34f, -1.12f, -3.6f)),
        ["1-3"] = new(new(3.32f, -1.57f, 3f), Piece(3), 180f, null, null),
        ["1-4"] = new(new(3.38f, -2.45f, 3f), Piece(4), null, null, null),
        ["2-1"] = new(new(3.76f, -0.3f, 3f), Piece(1), 181f, Even, null),
        ["2-2"] = new(new(3.34f, -1.2f, 3f), Piece(2), 182f, Even, new(2.55f, -1.15f, -3.6f)),
        ["2-3"] = new(new(2.98f, -2.05f, 3f), Piece(3), 180f, null, null),
        ["2-4"] = new(new(2.78f, -3.05f, 3f), Piece(4), 179f, Even, new(2.81f, 0.8f, -3.6f)),
        ["3-1"] = new(new(3.92f, -0.02f, 3f), Piece(1), 182f, Even, null),
        ["3-2"] = new(new(3.5f, -0.83f, 3f), Piece(2), 185f, Even, new(2.54f, -1.13f, -3.6f)),
        ["3-3"] = new(new(3.24f, -1.6f, 3f), Piece(3), 183f, null, null),
        ["3-4"] = new(new(3.12f, -2.49f, 3f), Piece(4), 181f, Even, new(2.85f, 0.81f, -3.6f)),
        ["4-1"] = new(new(3.81f, -0.19f, 3f), Piece(1), 189f, Even, new(2.17f, -1.94f, -3.6f)),
        ["4-2"] = new(new(3.39f, -0.91f, 3f), Piece(2), 188f, Even, new(2.53f, -1.05f, -3.6f)),
        ["4-3"] = new(new(3.1f, -1.6f, 3f), Piece(3), 190f, Even, new(2.8f, -0.16f, -3.6f)),
        ["4-4"] = new(new(3.05f, -2.42f, 3f), Piece(4), 190f, new(0.78f, 0.8f, 0.8f), new(2.85f, 0.86f, -3.6f)),
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>The insulation piece of socket <paramref name="socket"/> (1 … 4): "Isolation01" …</summary>
    public static string Piece(int socket) => "Isolation0" + socket.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Where socket <paramref name="socket"/> is: the middle of the places its four plugs take, so each lands on it.</summary>
    public static Vector3 SocketPosition(int socket)
    {
        var sum = Vector3.Zero;
        for (var row = 1; row <= 4; row++)
        {
            sum += Entries[Key(row, socket)].PlugPosition;
        }

        return sum / 4f;
    }

    public static string Key(int row, int socket) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{row}-{socket}");

    /// <summary>The key of a plug object in a socket object: the plug's row, "-", the socket's number.</summary>
    public static string KeyOf(string plugName, string socketName) =>
        plugName.Replace(PlugPrefix, "", StringComparison.Ordinal) + socketName.Replace(SocketPrefix, "-", StringComparison.Ordinal);
}
