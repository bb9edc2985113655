using System.Collections.Immutable;
using System.Numerics;
using LittleBakery.Engine.Graphics;

namespace LittleBakery.Game.Content;

/// <summary>
/// Where the map's pieces sit, in the map canvas's units: the map canvas follows the screen's height, so the
/// map is always 720 units high and a wider screen sees more of it. Six pieces of 1536 x 720 lie side by side;
/// a piece is 1.2 times as wide as a 2.56:1 screen, so the three pieces a band shows always fill the view.
/// </summary>
public static class MapSceneLayout
{
    public const int Levels = 60;
    public const int Pieces = 6;
    public const float PieceWidth = 1536f;
    public const float Height = 720f;
    public const float Width = PieceWidth * Pieces;

    public const float ButtonSize = 118f;
    public const float NumberSize = 54f;
    public const float StarSize = 40f;

    /// <summary>The star row's centre below the button's centre, and the stars' spacing.</summary>
    public const float StarsBelow = 58f;
    public const float StarSpacing = 36f;

    /// <summary>The truck's picture in map units; it perches on its level's button, wheels on the button's top.</summary>
    public static readonly Vector2 TruckSize = new(184f, 132f);
    public const float TruckLift = 70f;
    public const float WheelSize = 40f;

    public const float RoadWidth = 56f;
    public const float RoadEdgeWidth = 74f;
    public const float DashLength = 20f;
    public const float DashWidth = 8f;
    public const float DashSpacing = 46f;

    /// <summary>The corner buttons on the overlay canvas.</summary>
    public static readonly Vector2 CornerButtonSize = new(118f, 118f);
    public static readonly Vector2 CornerInset = new(80f, 80f);

    public static readonly Color Sky = Color.FromHex("#9FD4FF");

    /// <summary>The road's centre line passes through every button: level n at <see cref="LevelPositions"/>[n − 1], from the map's bottom-left corner.</summary>
    public static ImmutableArray<Vector2> LevelPositions { get; } = [.. Enumerable.Range(1, Levels).Select(LevelPosition)];

    /// <summary>
    /// A road that winds up and down while it runs left to right, so the truck always faces the way it goes.
    /// The map pictures are painted around the same road.
    /// </summary>
    public static Vector2 LevelPosition(int level)
    {
        var i = level - 1;
        var x = 230f + (148.5f * i);
        var y = 320f + (105f * MathF.Sin((i * 2f * MathF.PI / 7.5f) + 0.6f)) + (16f * MathF.Sin(i * 2f * MathF.PI / 3.1f));
        return new Vector2(x, y);
    }

    /// <summary>The piece (from 0) a level's button stands on, which also picks the button's colour.</summary>
    public static int PieceOf(int level) => Math.Clamp((int)(LevelPosition(level).X / PieceWidth), 0, Pieces - 1);
}
