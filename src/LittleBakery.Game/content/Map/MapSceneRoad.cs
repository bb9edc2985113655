using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Tweening;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Map;

namespace LittleBakery.Game.Content;

/// <summary>
/// The road, laid along the same smooth curve through the level buttons that the truck drives on, so the two
/// always match. It is a chain of short capsules at even steps along the curve: all the darker edges first,
/// then all the fills, so the joints stay seamless; white dashes run down the middle.
/// </summary>
public static class MapSceneRoad
{
    public const string Name = "Road";
    public const string EdgeName = "Edge";
    public const string FillName = "Fill";
    public const string DashesName = "Dashes";

    /// <summary>How far the road runs on beyond the first and the last level, out of the map.</summary>
    public const float Stub = 320f;

    /// <summary>Lays the road; each pass is split into one group per map piece, handed to <paramref name="culling"/>.</summary>
    public static SceneObject Build(World world, SceneObject content, MapViewCulling culling)
    {
        var road = UiBuilder.Stretch(world, Name, content);
        var edges = Groups(world, UiBuilder.Stretch(world, EdgeName, road), culling);
        var fills = Groups(world, UiBuilder.Stretch(world, FillName, road), culling);
        var dashes = Groups(world, UiBuilder.Stretch(world, DashesName, road), culling);
        var edge = Picture(world, MapScenePictures.RoadEdge);
        var fill = Picture(world, MapScenePictures.RoadFill);
        var dash = Picture(world, MapScenePictures.RoadDash);

        var line = Centreline();
        var stops = Resample(line, MapSceneLayout.RoadWidth);
        for (var i = 0; i + 1 < stops.Count; i++)
        {
            var piece = PieceAt((stops[i].X + stops[i + 1].X) * 0.5f);
            Capsule(world, edges[piece], stops[i], stops[i + 1], MapSceneLayout.RoadEdgeWidth, edge);
            Capsule(world, fills[piece], stops[i], stops[i + 1], MapSceneLayout.RoadWidth, fill);
        }

        // Under a button a dash would only be drawn over; the buttons are far bigger than the road is wide.
        var marks = Resample(line, MapSceneLayout.DashSpacing);
        var clear = MapSceneLayout.ButtonSize * 0.5f;
        for (var i = 0; i + 1 < marks.Count; i++)
        {
            var middle = (marks[i] + marks[i + 1]) * 0.5f;
            if (MapSceneLayout.LevelPositions.Any(p => Vector2.Distance(p, middle) < clear))
            {
                continue;
            }

            var along = Vector2.Normalize(marks[i + 1] - marks[i]) * (MapSceneLayout.DashLength * 0.5f);
            Capsule(world, dashes[PieceAt(middle.X)], middle - along, middle + along, MapSceneLayout.DashWidth, dash, rounded: false);
        }

        return road;
    }

    /// <summary>One stretched holder per map piece under <paramref name="pass"/>, each with the canvas group the culling fades.</summary>
    public static SceneObject[] Groups(World world, SceneObject pass, MapViewCulling culling)
    {
        var groups = new SceneObject[MapSceneLayout.Pieces];
        for (var j = 0; j < groups.Length; j++)
        {
            groups[j] = UiBuilder.Stretch(world, pass.Name + (j + 1), pass);
            culling.Add(j * MapSceneLayout.PieceWidth, (j + 1) * MapSceneLayout.PieceWidth, groups[j].AddComponent<CanvasGroup>());
        }

        return groups;
    }

    private static int PieceAt(float x) => Math.Clamp((int)(x / MapSceneLayout.PieceWidth), 0, MapSceneLayout.Pieces - 1);

    /// <summary>The curve through every level in small straight steps, with a straight stub off the map at each end.</summary>
    public static List<Vector2> Centreline()
    {
        var levels = MapSceneLayout.LevelPositions;
        var points = new Vector3[levels.Length];
        for (var i = 0; i < levels.Length; i++)
        {
            points[i] = new Vector3(levels[i], 0f);
        }

        const int perSegment = 24;
        var line = new List<Vector2>((levels.Length * perSegment) + 2);
        var startOut = Flat(CatmullRom.Tangent(points, 0f));
        var endOut = Flat(CatmullRom.Tangent(points, 1f));
        line.Add(levels[0] - (Vector2.Normalize(startOut) * Stub));
        var steps = (levels.Length - 1) * perSegment;
        for (var k = 0; k <= steps; k++)
        {
            line.Add(Flat(CatmullRom.PointOnPath(points, (float)k / steps)));
        }

        line.Add(levels[^1] + (Vector2.Normalize(endOut) * Stub));
        return line;
    }

    /// <summary>Points every <paramref name="spacing"/> along the polyline, measured along it.</summary>
    public static List<Vector2> Resample(IReadOnlyList<Vector2> line, float spacing)
    {
        var result = new List<Vector2> { line[0] };
        var carried = 0f;
        for (var i = 0; i + 1 < line.Count; i++)
        {
            var a = line[i];
            var b = line[i + 1];
            var length = Vector2.Distance(a, b);
            var at = spacing - carried;
            while (at <= length)
            {
                result.Add(Vector2.Lerp(a, b, at / length));
                at += spacing;
            }

            carried = length - (at - spacing);
        }

        if (Vector2.Distance(result[^1], line[^1]) > spacing * 0.25f)
        {
            result.Add(line[^1]);
        }

        return result;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    // A capsule whose round ends are centred on the two points, so neighbours join in a perfect round joint.
    private static void Capsule(World world, SceneObject parent, Vector2 a, Vector2 b, float width, Sprite sprite, bool rounded = true)
    {
        var d = b - a;
        var length = d.Length() + (rounded ? width : 0f);
        var piece = UiBuilder.Rect(world, "c", parent, Vector2.Zero, (a + b) * 0.5f, new Vector2(length, width));
        piece.LocalRotation = MathF.Atan2(d.Y, d.X) * (180f / MathF.PI);
        UiBuilder.Image(piece, sprite, raycast: false);
    }

    private static Sprite Picture(World world, string name) => world.Pictures.Get(MapScenePictures.Sheet, name);
}
