namespace LittleBakery.Art.Pictures.Map;

/// <summary>The level map: its six landscape pieces, the level buttons and stars, the truck, the road and the corner buttons.</summary>
public sealed class MapSheet : IPictureSheet
{
    public const string SheetName = "Map";

    public const string PiecePrefix = "Piece";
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

    public const int Pieces = 6;

    /// <summary>The level buttons' colours, one per piece: meadow green, orchard orange, sea blue, candy pink, ice lilac, lamplight gold.</summary>
    internal static readonly System.Collections.Immutable.ImmutableArray<SkiaSharp.SKColor> FaceColours =
    [
        new(0x5C, 0xC2, 0x4E), new(0xFF, 0x94, 0x2E), new(0x2E, 0x9C, 0xEE), new(0xFF, 0x5E, 0xA2), new(0x8A, 0x8C, 0xF0), new(0xF2, 0xB0, 0x1E),
    ];

    public string Sheet => SheetName;

    public IEnumerable<(string Name, PictureRecipe Recipe)> Pictures
    {
        get
        {
            for (var i = 0; i < Pieces; i++)
            {
                yield return (PiecePrefix + (i + 1), MapPiecePicture.Recipe(i));
            }

            for (var i = 0; i < Pieces; i++)
            {
                yield return (LevelFacePrefix + (i + 1), LevelButtonPictures.Face(FaceColours[i]));
            }

            yield return (LevelLocked, LevelButtonPictures.LockedFace);
            yield return (StarEarned, LevelButtonPictures.StarEarned);
            yield return (StarEmpty, LevelButtonPictures.StarEmpty);
            yield return (NewestGlow, LevelButtonPictures.Glow);
            yield return (TruckBody, TruckPictures.Body);
            yield return (TruckWheel, TruckPictures.Wheel);
            yield return (TruckShadow, TruckPictures.Shadow);
            yield return (RoadEdge, RoadPictures.Edge);
            yield return (RoadFill, RoadPictures.Fill);
            yield return (RoadDash, RoadPictures.Dash);
            yield return (ButtonHome, MapButtonPictures.Home);
            yield return (ButtonSettings, MapButtonPictures.Settings);
        }
    }
}
