using System.Numerics;
using LittleBakery.Game.Baking.MiniGames;

namespace LittleBakery.Game.Content;

/// <summary>
/// Where the wiring repair's pieces are, in world units (the camera shows 10 units high). The right-hand
/// sockets sit where the connection table puts the plugs; the left plugs rest in a column left of the middle,
/// their cables coming from a terminal block at the left edge; everything stays inside a 4:3 screen.
/// </summary>
public static class MiniGame1Layout
{
    public const string PanelName = "Panel";
    public const string SparksName = "psShortCircut";
    public const string InsulationHolderName = "Isolation";

    public static readonly Vector2 PanelSize = new(24f, 10f);
    public static readonly Vector3 PanelAt = new(0f, -0.2f, 5f);

    /// <summary>The rounded plate the panel picture paints, with its rivets, vents and terminal blocks on it; the rest is plain metal.</summary>
    public const float PlateHalfWidth = 7.83f;
    public const float PlateTop = 3.87f;
    public const float PlateBottom = -4.53f;

    /// <summary>The plain metal the camera keeps round the plate.</summary>
    public const float PlateMargin = 0.15f;

    /// <summary>Where the left cables leave their terminal block.</summary>
    public const float LeftRootX = -6.1f;

    /// <summary>Where the right cables leave theirs.</summary>
    public const float RightRootX = 6.2f;

    public const float PlugRestX = -2.4f;

    /// <summary>The rest heights of the four plugs, rows 1 … 4 from the top.</summary>
    public static float PlugRestY(int row) => 1.35f - ((row - 1) * 1.2f);

    public static Vector3 PlugRest(int row) => new(PlugRestX, PlugRestY(row), 3f);

    public static Vector3 LeftRoot(int row) => new(LeftRootX, PlugRestY(row) - 0.15f, 3f);

    public static Vector3 Socket(int socket) => ConnectionTable.SocketPosition(socket);

    public static Vector3 RightRoot(int socket) => new(RightRootX, Socket(socket).Y + 0.25f - (socket * 0.08f), 3f);

    /// <summary>The insulation pieces' holder, turned half round as the pieces' places in the table expect.</summary>
    public static readonly Vector3 InsulationHolderAt = new(5.9f, -2f, 2f);

    public const float InsulationHolderAngle = 180f;

    /// <summary>A piece's place as the scene gives it, before a connection sets its own: on its socket's mouth.</summary>
    public static Vector3 InsulationLocal(int socket)
    {
        var s = Socket(socket);
        return new Vector3(InsulationHolderAt.X - s.X, InsulationHolderAt.Y - s.Y, -3.6f);
    }

    public static readonly Vector2 PlugSize = new(1.12f, 0.7f);

    /// <summary>The plug picture's point at the plug's position: its collar, behind the nose.</summary>
    public static readonly Vector2 PlugPivot = new(0.6f, 0.5f);

    public static readonly Vector2 SocketSize = new(0.8f, 0.8f);

    /// <summary>The socket picture sits right of its point, so a plug there has its nose inside.</summary>
    public static readonly Vector2 SocketPivot = new(0.2f, 0.5f);

    public const float SocketRadius = 0.25f;
    public const float PlugRadius = 0.42f;
    public static readonly Vector2 InsulationSize = new(0.42f, 0.78f);

    public const float CableWidth = 0.3f;

    /// <summary>How far a cable sags below the straight line, as a share of its length.</summary>
    public const float Sag = 0.07f;

    public const int PanelOrder = -10;
    public const int RightCableOrder = 2;
    public const int LeftCableOrder = 3;

    /// <summary>A connected plug tucks under its socket, so its nose is inside.</summary>
    public const int PlugConnectedOrder = 4;
    public const int SocketOrder = 5;

    /// <summary>A free plug draws over the sockets, so it is never lost behind one.</summary>
    public const int PlugOrder = 6;
    public const int InsulationOrder = 8;
}
