using SkiaSharp;

namespace LittleBakery.Art.Pictures.Characters;

internal enum HairStyle
{
    Pigtails,
    AfroPuffs,
    Bob,
    Braids,
    Spiky,
    Curly,
    Crew,
    Quiff,
}

internal enum Headwear
{
    Bow,
    Flower,
    Headband,
    Crown,
    Cap,
    Glasses,
    Beanie,
    Headphones,
}

internal enum Neckwear
{
    HeartNecklace,
    BeadNecklace,
    Bandana,
    PearlNecklace,
    BowTie,
    Necktie,
    Scarf,
    Medal,
}

internal enum Outfit
{
    /// <summary>A dress that flares over the tops of the legs.</summary>
    Dress,

    /// <summary>A top over trousers; the trousers' waist is part of the body picture.</summary>
    Trousers,
}

internal enum Sleeves
{
    Short,
    Long,
    Puff,
}

internal enum ChestMotif
{
    Collar,
    Stripes,
    Hearts,
    Star,
    Pocket,
    Hoodie,
    Note,
    Sparkles,
}

/// <summary>Everything that makes one customer look like themselves; every painter reads from it.</summary>
internal sealed record CharacterLook(
    int Number,
    bool Girl,
    SKColor Skin,
    SKColor Hair,
    HairStyle HairStyle,
    SKColor Iris,
    SKColor Top,
    SKColor Trim,
    SKColor Bottom,
    SKColor Shoes,
    Outfit Outfit,
    Sleeves Sleeves,
    ChestMotif Motif,
    Headwear Headwear,
    SKColor HeadwearColor,
    Neckwear Neckwear,
    SKColor NeckwearColor,
    bool Freckles = false)
{
    /// <summary>Lines on and around the skin: a deep shade of the skin itself, so no face gets a black outline.</summary>
    public SKColor SkinLine => Style.Darker(Skin, Skin.Luma() < 0.35f ? 0.42f : 0.5f);

    /// <summary>Lash and eye lines: darker than <see cref="SkinLine"/> but still warm.</summary>
    public SKColor EyeLine => Style.Mix(Style.Darker(Skin, 0.72f), new SKColor(0x4A, 0x2C, 0x22), 0.5f);

    public SKColor HairLine => CharacterInk.LineFor(Hair);

    public SKColor Brow => Style.Mix(Hair, EyeLine, 0.35f);

    public SKColor Cheek => Style.Mix(Skin, new SKColor(0xFF, 0x6F, 0x8E), Skin.Luma() < 0.35f ? 0.38f : 0.3f);
}
