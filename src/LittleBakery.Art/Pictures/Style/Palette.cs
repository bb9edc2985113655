using SkiaSharp;

namespace LittleBakery.Art.Pictures;

/// <summary>The house palette: warm pastels, with saturated accents kept for things that matter.</summary>
public static partial class Style
{
    public static readonly SKColor Cream = new(0xFF, 0xF4, 0xE6);
    public static readonly SKColor Strawberry = new(0xFF, 0x8F, 0xAB);
    public static readonly SKColor Mint = new(0x9F, 0xE2, 0xBF);
    public static readonly SKColor Sky = new(0x8E, 0xC5, 0xFF);
    public static readonly SKColor Butter = new(0xFF, 0xE0, 0x8A);
    public static readonly SKColor Cocoa = new(0x8B, 0x5A, 0x3C);
    public static readonly SKColor Lavender = new(0xC9, 0xB6, 0xFF);
    public static readonly SKColor Peach = new(0xFF, 0xC2, 0x9E);
    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);

    public static readonly SKColor CoinGold = new(0xFF, 0xC1, 0x2E);
    public static readonly SKColor StarYellow = new(0xFF, 0xD4, 0x3B);
    public static readonly SKColor ButtonGreen = new(0x4C, 0xC7, 0x5A);
    public static readonly SKColor GoodZoneGreen = new(0x2E, 0xCC, 0x71);
    public static readonly SKColor WarningAmber = new(0xFF, 0xB0, 0x30);
    public static readonly SKColor DangerRed = new(0xF2, 0x4B, 0x4B);

    /// <summary>Outline for white things (glove, icons): a warm grey-brown, never black.</summary>
    public static readonly SKColor CocoaGrey = new(0x6E, 0x5C, 0x56);

    /// <summary>Shadows are warm and see-through, not black.</summary>
    public static readonly SKColor Shadow = new(0x5A, 0x3A, 0x2A, 0x55);
}
