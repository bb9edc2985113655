using System.Collections.Immutable;
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Map;

internal enum MapTheme
{
    Meadow,
    Orchard,
    Seaside,
    CandyHills,
    Snow,
    NightCity,
}

/// <summary>The colours of one band of the map: sky, the far layer (hills, sea, mountains, skyline) and the ground.</summary>
internal sealed record ThemeColours(SKColor SkyTop, SKColor SkyLow, SKColor FarTop, SKColor FarLow, SKColor GroundFar, SKColor GroundNear);

/// <summary>
/// The six bands and how they melt into each other: near a border between two pieces every colour and height
/// is a smooth mix of both, worked out from the position on the whole map, so neighbouring pictures meet
/// without a seam.
/// </summary>
internal static class MapThemes
{
    /// <summary>Half the width, in map units, of the blend around each border.</summary>
    public const float BlendHalfWidth = 360f;

    public static ImmutableArray<ThemeColours> Colours { get; } =
    [
        new(new(0x62, 0xB4, 0xF4), new(0xD2, 0xEE, 0xFF), new(0xA8, 0xE0, 0x8E), new(0x86, 0xCC, 0x74), new(0x9A, 0xDA, 0x7E), new(0x7C, 0xC6, 0x68)),
        new(new(0x6E, 0xBC, 0xF2), new(0xE4, 0xF3, 0xFF), new(0xC4, 0xE2, 0x84), new(0x9E, 0xCC, 0x62), new(0xB4, 0xDC, 0x74), new(0x94, 0xC8, 0x5A)),
        new(new(0x56, 0xB4, 0xF2), new(0xD6, 0xF4, 0xFF), new(0x7C, 0xD0, 0xF2), new(0x3C, 0xA4, 0xE2), new(0xFB, 0xE6, 0xB4), new(0xF2, 0xD2, 0x92)),
        new(new(0xC0, 0xA2, 0xF4), new(0xFF, 0xE2, 0xF1), new(0xFF, 0xC4, 0xDE), new(0xF6, 0x9C, 0xC6), new(0xFF, 0xE2, 0xEE), new(0xFF, 0xC8, 0xDE)),
        new(new(0x84, 0xAC, 0xDE), new(0xEE, 0xF5, 0xFF), new(0xFF, 0xFF, 0xFF), new(0xA8, 0xBE, 0xDC), new(0xF6, 0xFA, 0xFF), new(0xDE, 0xE8, 0xF6)),
        new(new(0x14, 0x1A, 0x4A), new(0x4A, 0x3E, 0x86), new(0x3A, 0x3C, 0x78), new(0x26, 0x28, 0x58), new(0x3E, 0x4E, 0x72), new(0x2C, 0x3A, 0x5C)),
    ];

    /// <summary>The two bands that make up a map x, and how far towards the second (0 … 1).</summary>
    public static (MapTheme First, MapTheme Second, float Toward) At(float mapX)
    {
        var count = Colours.Length;
        var piece = Math.Clamp((int)MathF.Floor(mapX / RoadGuide.PieceWidth), 0, count - 1);
        var left = piece * RoadGuide.PieceWidth;
        var right = left + RoadGuide.PieceWidth;
        if (piece > 0 && mapX - left < BlendHalfWidth)
        {
            return ((MapTheme)(piece - 1), (MapTheme)piece, Smooth((mapX - left + BlendHalfWidth) / (2f * BlendHalfWidth)));
        }

        if (piece < count - 1 && right - mapX < BlendHalfWidth)
        {
            return ((MapTheme)piece, (MapTheme)(piece + 1), Smooth((mapX - right + BlendHalfWidth) / (2f * BlendHalfWidth)));
        }

        return ((MapTheme)piece, (MapTheme)piece, 0f);
    }

    /// <summary>The band that owns a map x: the one that weighs more there.</summary>
    public static MapTheme Owner(float mapX)
    {
        var (first, second, toward) = At(mapX);
        return toward < 0.5f ? first : second;
    }

    public static SKColor Blend(float mapX, Func<ThemeColours, SKColor> pick)
    {
        var (first, second, toward) = At(mapX);
        return Style.Mix(pick(Colours[(int)first]), pick(Colours[(int)second]), toward);
    }

    public static float Blend(float mapX, Func<MapTheme, float, float> value)
    {
        var (first, second, toward) = At(mapX);
        var a = value(first, mapX);
        return toward <= 0f ? a : a + ((value(second, mapX) - a) * toward);
    }

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - (2f * t));
    }
}
