/*
 * Lays out the map's scenery as two lists built once, when the type is initialised: a row along
 * the horizon and a scatter over the near ground. Both builders draw their choices from
 * Style.Hash01 with fixed numbers instead of a running random source, so a thing's look depends on
 * its index and not on what was placed before it. The theme at a thing's x decides its kind and
 * size, and Clear then drops whatever would crowd the road. Y grows upward, away from the viewer.
 */
using System.Collections.Immutable;
using System.Numerics;

namespace LittleBakery.Art.Pictures.Map;

internal enum FeatureKind
{
    RoundTree,
    AppleTree,
    OrangeTree,
    Pine,
    SnowyPine,
    Palm,
    Bush,
    Flowers,
    Tuft,
    Rock,
    Butterfly,
    Fence,
    Basket,
    Windmill,
    Barn,
    Lighthouse,
    Sailboat,
    Umbrella,
    Starfish,
    Shell,
    Sandcastle,
    Lollipop,
    CandyCane,
    Gumdrop,
    Donut,
    Sprinkles,
    Snowman,
    Igloo,
    Present,
    SnowPile,
    House,
    Tower,
    StreetLamp,
    DarkTree,
}

/// <summary>A thing standing on the map: where it meets the ground (map units), its size, and for towers their height.</summary>
internal readonly record struct MapFeature(FeatureKind Kind, float X, float Y, float Size, int Seed, float Height = 0f);

/// <summary>
/// Where everything stands on the whole map, decided once from a jittered grid so that each piece paints the
/// same things where it meets its neighbours. Things keep clear of the road; nearer things are painted later.
/// </summary>
internal static class MapFeatures
{
    /// <summary>On the horizon, partly hidden behind the near ground's edge.</summary>
    public static ImmutableArray<MapFeature> Far { get; } = MakeFar();

    /// <summary>On the near ground, from far to near.</summary>
    public static ImmutableArray<MapFeature> Ground { get; } = MakeGround();

    /// <summary>
    /// Computed on each call, so the two static lists above can use it while they are being built.
    /// </summary>
    private static float MapWidth => RoadGuide.PieceWidth * 6f;

    /// <summary>
    /// Tests points at 0, 0.42 and 0.84 of the size above the foot. Each needs a road clearance of
    /// at least 0.36 of the size plus the margin: size 100 with margin 62 needs 98 at y, y + 42 and
    /// y + 84.
    /// </summary>
    private static bool Clear(float x, float y, float size, float margin)
    {
        // The middle and the top of the thing, as well as its foot.
        for (var i = 0; i < 3; i++)
        {
            var p = new Vector2(x, y + (size * i * 0.42f));
            if (RoadGuide.Clearance(p) < (size * 0.36f) + margin)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Mixes two themes near a border by a draw per thing: with toward at 0.25, a draw of 0.2 takes
    /// the second theme and 0.6 the first.
    /// </summary>
    private static MapTheme ThemeAt(float x, int seed, int index)
    {
        var (first, second, toward) = MapThemes.At(x);
        return Style.Hash01(seed, index) < toward ? second : first;
    }

    /// <summary>
    /// Walks from left to right in uneven steps, a little past the map's right edge. The index k
    /// moves on even where nothing is placed, and it feeds both the hashes and the modulo patterns.
    /// </summary>
    private static ImmutableArray<MapFeature> MakeFar()
    {
        var list = new List<MapFeature>();
        var x = 20f;
        for (var k = 0; x < MapWidth + 100f; k++)
        {
            // The horizon keeps each band's own look; only the small things nearer mix at a border.
            var theme = MapThemes.Owner(x);
            var r = Style.Hash01(102, k);
            var foot = MapPiecePicture.GroundTop(x) - 6f;
            // One draw r often sets both kind and size, so the ranges are linked: in CandyHills r
            // = 0.5 gives a Lollipop of 130, while r = 0.7 gives a Gumdrop of 81. Seaside things
            // take a y near 512 instead of the ground's edge, and a null leaves open water.
            MapFeature? f = theme switch
            {
                MapTheme.Meadow => k % 9 == 4 ? new(FeatureKind.Windmill, x, foot, 160f, k) : k % 9 == 7 ? new(FeatureKind.Barn, x, foot, 110f, k) : new(FeatureKind.RoundTree, x, foot, 70f + (r * 30f), k),
                MapTheme.Orchard => new(r < 0.5f ? FeatureKind.AppleTree : FeatureKind.OrangeTree, x, foot, 68f + (r * 24f), k),
                MapTheme.Seaside => k % 6 == 2 ? new(FeatureKind.Lighthouse, x, 512f, 150f, k) : r < 0.45f ? new(FeatureKind.Sailboat, x, 506f + (r * 10f), 62f + (r * 30f), k) : null,
                MapTheme.CandyHills => new(r < 0.6f ? FeatureKind.Lollipop : FeatureKind.Gumdrop, x, foot, r < 0.6f ? 100f + (r * 60f) : 60f + (r * 30f), k),
                MapTheme.Snow => new(FeatureKind.SnowyPine, x, foot, 80f + (r * 36f), k),
                _ => r < 0.8f ? new(FeatureKind.Tower, x, foot, 70f + (r * 50f), k, 90f + (Style.Hash01(103, k) * 120f)) : new(FeatureKind.DarkTree, x, foot, 70f, k),
            };

            // NightCity steps by the thing's own width plus 6, which packs the skyline closely; a
            // Tower of size 95 moves x on by 101.
            var step = theme switch
            {
                MapTheme.NightCity => (f?.Size ?? 70f) + 6f,
                MapTheme.Seaside => 150f + (r * 110f),
                MapTheme.Orchard => 62f + (r * 20f),
                _ => 70f + (r * 60f),
            };

            if (f is { } feature)
            {
                // A Tower can be taller than it is wide, so the larger of the two measures goes
                // into the road test.
                var height = feature.Kind == FeatureKind.Tower ? feature.Height : feature.Size;
                if (Clear(feature.X, feature.Y, Math.Max(feature.Size, height), 62f))
                {
                    list.Add(feature);
                }
            }

            // The step is taken even when Clear refused the thing, so a change to the road does
            // not shift its neighbours.
            x += step;
        }

        return [.. list];
    }

    /// <summary>
    /// Tries one thing per grid cell, with columns starting at -1 and running past the right edge
    /// so that the map's borders are covered too.
    /// </summary>
    private static ImmutableArray<MapFeature> MakeGround()
    {
        const float cellW = 104f;
        const float cellH = 78f;
        var list = new List<MapFeature>();
        var columns = (int)(MapWidth / cellW) + 2;
        for (var cx = -1; cx < columns; cx++)
        {
            for (var cy = 0; cy < 7; cy++)
            {
                // With cy below 7, a factor of 31 gives each cell its own id; column -1 makes it
                // negative, hence the Math.Abs for the seed below.
                var id = (cx * 31) + cy;
                if (Style.Hash01(201, id) > 0.62f)
                {
                    continue;
                }

                // The hash shifts the thing within its cell: draws of 0.5 in column 2, row 3 give
                // x = 260 and y = 281.
                var x = (cx + Style.Hash01(202, id)) * cellW;
                var y = 8f + ((cy + Style.Hash01(203, id)) * cellH);
                if (y > MapPiecePicture.GroundTop(x) - 26f)
                {
                    continue;
                }

                var theme = ThemeAt(x, 204, id);
                var r = Style.Hash01(205, id);
                var (kind, size) = Pick(theme, r);

                // Nearer the viewer (lower on the map) things are a little bigger.
                size *= 1.12f - (y / 1400f);
                // Tested last because it needs the scaled size: the factor is 1.12 at y = 0 and
                // 0.82 at y = 420.
                if (Clear(x, y, size, MapPiecePicture.RoadClearance))
                {
                    list.Add(new MapFeature(kind, x, y, size, Math.Abs(id) + 1));
                }
            }
        }

        // The order is the painting order, so keep it sorted by falling Y.
        return [.. list.OrderByDescending(f => f.Y)];
    }

    /// <summary>
    /// The bounds are cumulative and read from the top, so a kind's share is the gap to the bound
    /// before it: in Meadow, Flowers take 0.22, and r = 0.5 gives a Bush of 56. Keep them rising;
    /// the last arm takes the rest. Sizes are those before scaling by distance.
    /// </summary>
    private static (FeatureKind Kind, float Size) Pick(MapTheme theme, float r) => theme switch
    {
        MapTheme.Meadow => r switch
        {
            < 0.2f => (FeatureKind.RoundTree, 96f),
            < 0.42f => (FeatureKind.Flowers, 40f),
            < 0.6f => (FeatureKind.Bush, 56f),
            < 0.74f => (FeatureKind.Tuft, 24f),
            < 0.84f => (FeatureKind.Rock, 34f),
            < 0.92f => (FeatureKind.Butterfly, 26f),
            _ => (FeatureKind.Fence, 58f),
        },
        MapTheme.Orchard => r switch
        {
            < 0.3f => (FeatureKind.AppleTree, 100f),
            < 0.5f => (FeatureKind.OrangeTree, 100f),
            < 0.62f => (FeatureKind.Basket, 46f),
            < 0.76f => (FeatureKind.Flowers, 38f),
            < 0.88f => (FeatureKind.Tuft, 24f),
            _ => (FeatureKind.Fence, 58f),
        },
        MapTheme.Seaside => r switch
        {
            < 0.22f => (FeatureKind.Palm, 124f),
            < 0.38f => (FeatureKind.Umbrella, 80f),
            < 0.56f => (FeatureKind.Starfish, 30f),
            < 0.72f => (FeatureKind.Shell, 28f),
            < 0.84f => (FeatureKind.Sandcastle, 60f),
            _ => (FeatureKind.Rock, 34f),
        },
        MapTheme.CandyHills => r switch
        {
            < 0.24f => (FeatureKind.Lollipop, 92f),
            < 0.42f => (FeatureKind.CandyCane, 76f),
            < 0.6f => (FeatureKind.Gumdrop, 48f),
            < 0.74f => (FeatureKind.Donut, 56f),
            _ => (FeatureKind.Sprinkles, 40f),
        },
        MapTheme.Snow => r switch
        {
            < 0.3f => (FeatureKind.SnowyPine, 112f),
            < 0.44f => (FeatureKind.Snowman, 82f),
            < 0.54f => (FeatureKind.Igloo, 92f),
            < 0.7f => (FeatureKind.Present, 44f),
            _ => (FeatureKind.SnowPile, 40f),
        },
        _ => r switch
        {
            < 0.3f => (FeatureKind.House, 92f),
            < 0.52f => (FeatureKind.StreetLamp, 104f),
            < 0.72f => (FeatureKind.DarkTree, 86f),
            _ => (FeatureKind.Present, 40f),
        },
    };
}
