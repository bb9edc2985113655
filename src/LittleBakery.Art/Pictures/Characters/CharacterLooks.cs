/*
 * Holds the fixed table of looks that the character painters draw from. C turns each hex number
 * into a colour while All is being built, once, when the class is first initialised. The entries
 * are immutable, and the line, brow and cheek colours are not listed because CharacterLook works
 * them out from Skin and Hair.
 */
using System.Collections.Immutable;
using SkiaSharp;

namespace LittleBakery.Art.Pictures.Characters;

/// <summary>
/// The eight customers. 0, 1, 2 and 7 are girls, 3, 4, 5 and 6 boys (the leaving sound depends on it).
/// Each differs from every other in skin, hair, clothes colour and what they wear on the head.
/// </summary>
internal static class CharacterLooks
{
    /// <summary>
    /// Takes the red, green and blue bytes from a 0xRRGGBB number; each cast keeps only the lowest
    /// byte. For 0xE27B3E the shifts give 0xE2, 0xE27B cut to 0x7B, and 0x3E. The colour is fully
    /// opaque, and bits above the red byte are dropped.
    /// </summary>
    private static SKColor C(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>
    /// Each entry's Number equals its position, so keep the two in step when adding or moving one.
    /// Every hair style, motif, headwear and neckwear is used exactly once. Girl does not decide
    /// the outfit: number 1 wears trousers. Skin also picks the strength of the derived lines and
    /// cheeks: 0x7E4A31 has a Luma of about 0.34, just under the 0.35 limit, so a slightly lighter
    /// tone would switch it to the other setting.
    /// </summary>
    public static ImmutableArray<CharacterLook> All { get; } =
    [
        new(0, Girl: true, Skin: C(0xFCDCC6), Hair: C(0xE27B3E), HairStyle.Pigtails, Iris: C(0x5FA65A),
            Top: C(0x9FE2BF), Trim: C(0xFFFFFF), Bottom: C(0xFFB3C6), Shoes: C(0xE0527A),
            Outfit.Dress, Sleeves.Puff, ChestMotif.Collar,
            Headwear.Bow, HeadwearColor: C(0xFF7FA5), Neckwear.HeartNecklace, NeckwearColor: C(0xFF6F91)),
        new(1, Girl: true, Skin: C(0x7E4A31), Hair: C(0x3B2620), HairStyle.AfroPuffs, Iris: C(0x6A3E22),
            Top: C(0xFFD36E), Trim: C(0xFFFFFF), Bottom: C(0x7FB6FF), Shoes: C(0xFF8F5A),
            Outfit.Trousers, Sleeves.Short, ChestMotif.Stripes,
            Headwear.Flower, HeadwearColor: C(0xFF8FAB), Neckwear.BeadNecklace, NeckwearColor: C(0xFF8FAB)),
        new(2, Girl: true, Skin: C(0xF3D2AE), Hair: C(0x2C2B3D), HairStyle.Bob, Iris: C(0x4A3026),
            Top: C(0xC6B3FF), Trim: C(0xFF9EC0), Bottom: C(0x8C7BD6), Shoes: C(0x5C4B8A),
            Outfit.Dress, Sleeves.Short, ChestMotif.Hearts,
            Headwear.Headband, HeadwearColor: C(0x9FE2BF), Neckwear.Bandana, NeckwearColor: C(0xFF8FAB)),
        new(3, Girl: false, Skin: C(0xF6CBB0), Hair: C(0xF4C44F), HairStyle.Spiky, Iris: C(0x4C8FD6),
            Top: C(0x8EC5FF), Trim: C(0xFFE08A), Bottom: C(0x5A77B5), Shoes: C(0xF25F5C),
            Outfit.Trousers, Sleeves.Short, ChestMotif.Star,
            Headwear.Cap, HeadwearColor: C(0xFF6B6B), Neckwear.BowTie, NeckwearColor: C(0xFFC83D), Freckles: true),
        new(4, Girl: false, Skin: C(0xCF9566), Hair: C(0x4A2C1C), HairStyle.Curly, Iris: C(0x4B2E1E),
            Top: C(0xFFA552), Trim: C(0xFFFFFF), Bottom: C(0x8B6E5A), Shoes: C(0x5C4B8A),
            Outfit.Trousers, Sleeves.Long, ChestMotif.Pocket,
            Headwear.Glasses, HeadwearColor: C(0x2E8B8B), Neckwear.Necktie, NeckwearColor: C(0x5C6BC0)),
        new(5, Girl: false, Skin: C(0xA66E49), Hair: C(0x2E2220), HairStyle.Crew, Iris: C(0x3A2418),
            Top: C(0x7CCB7A), Trim: C(0xFFFFFF), Bottom: C(0x4F5D75), Shoes: C(0xFFB347),
            Outfit.Trousers, Sleeves.Long, ChestMotif.Hoodie,
            Headwear.Beanie, HeadwearColor: C(0xF25F5C), Neckwear.Scarf, NeckwearColor: C(0xFFC145)),
        new(6, Girl: false, Skin: C(0xE6B48A), Hair: C(0xB5562E), HairStyle.Quiff, Iris: C(0x7A8B3A),
            Top: C(0x5CC6C0), Trim: C(0xFFFFFF), Bottom: C(0x404E7C), Shoes: C(0xF4F1EE),
            Outfit.Trousers, Sleeves.Short, ChestMotif.Note,
            Headwear.Headphones, HeadwearColor: C(0x8E7CC3), Neckwear.Medal, NeckwearColor: C(0x5C8DFF)),
        new(7, Girl: true, Skin: C(0x5E3B2A), Hair: C(0x2A1D1A), HairStyle.Braids, Iris: C(0x5A3420),
            Top: C(0xFF8FAB), Trim: C(0xFFC94D), Bottom: C(0xFFF1F5), Shoes: C(0xB35BD0),
            Outfit.Dress, Sleeves.Puff, ChestMotif.Sparkles,
            Headwear.Crown, HeadwearColor: C(0xFFC83D), Neckwear.PearlNecklace, NeckwearColor: C(0xFFF6EA)),
    ];
}
