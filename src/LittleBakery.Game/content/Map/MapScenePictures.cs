namespace LittleBakery.Game.Content;

/// <summary>The pictures of the sheet "Map" (painted in the art library under the same names).</summary>
public static class MapScenePictures
{
    public const string Sheet = "Map";

    /// <summary>"Piece1" … "Piece6": meadow, orchard, seaside, candy hills, snow, night city.</summary>
    public const string PiecePrefix = "Piece";

    /// <summary>"LevelFace1" … "LevelFace6": the unlocked face of a level button in its piece's colour.</summary>
    public const string LevelFacePrefix = "LevelFace";

    public const string LevelLocked = "LevelLocked";
    public const string StarEarned = "StarEarned";
    public const string StarEmpty = "StarEmpty";
    public const string NewestGlow = "NewestGlow";

    public const string TruckBody = "TruckBody";
    public const string TruckWheel = "TruckWheel";
    public const string TruckShadow = "TruckShadow";

    public const string RoadEdge = "RoadEdge";
    public const string RoadFill = "RoadFill";
    public const string RoadDash = "RoadDash";

    public const string ButtonHome = "ButtonHome";
    public const string ButtonSettings = "ButtonSettings";

    public static string Piece(int piece) => PiecePrefix + (piece + 1);

    public static string LevelFace(int piece) => LevelFacePrefix + (piece + 1);
}
