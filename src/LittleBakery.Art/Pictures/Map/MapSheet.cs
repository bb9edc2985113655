using LittleBakery.Game.Content;

namespace LittleBakery.Art.Pictures.Map;

/// <summary>The level map: its six landscape pieces, the level buttons and stars, the truck, the road and the corner buttons.</summary>
public sealed class MapSheet : IPictureSheet
{
    /// <summary>As many landscape pieces as the map lays out.</summary>
    public const int Pieces = MapSceneLayout.Pieces;

    /// <summary>The level buttons' colours, one per piece: meadow green, orchard orange, sea blue, candy pink, ice lilac, lamplight gold.</summary>
    internal static readonly System.Collections.Immutable.ImmutableArray<SkiaSharp.SKColor> FaceColours =
    [
        new(0x5C, 0xC2, 0x4E), new(0xFF, 0x94, 0x2E), new(0x2E, 0x9C, 0xEE), new(0xFF, 0x5E, 0xA2), new(0x8A, 0x8C, 0xF0), new(0xF2, 0xB0, 0x1E),
    ];

    public string Sheet => MapScenePictures.Sheet;

    public IEnumerable<(string Name, PictureRecipe Recipe)> Pictures
    {
        get
        {
            for (var i = 0; i < Pieces; i++)
            {
                yield return (MapScenePictures.Piece(i), MapPiecePicture.Recipe(i));
            }

            for (var i = 0; i < Pieces; i++)
            {
                yield return (MapScenePictures.LevelFace(i), LevelButtonPictures.Face(FaceColours[i]));
            }

            yield return (MapScenePictures.LevelLocked, LevelButtonPictures.LockedFace);
            yield return (MapScenePictures.StarEarned, LevelButtonPictures.StarEarned);
            yield return (MapScenePictures.StarEmpty, LevelButtonPictures.StarEmpty);
            yield return (MapScenePictures.NewestGlow, LevelButtonPictures.Glow);
            yield return (MapScenePictures.TruckBody, TruckPictures.Body);
            yield return (MapScenePictures.TruckWheel, TruckPictures.Wheel);
            yield return (MapScenePictures.TruckShadow, TruckPictures.Shadow);
            yield return (MapScenePictures.RoadEdge, RoadPictures.Edge);
            yield return (MapScenePictures.RoadFill, RoadPictures.Fill);
            yield return (MapScenePictures.RoadDash, RoadPictures.Dash);
            yield return (MapScenePictures.ButtonHome, MapButtonPictures.Home);
            yield return (MapScenePictures.ButtonSettings, MapButtonPictures.Settings);
        }
    }
}
