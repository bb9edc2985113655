namespace LittleBakery.Art.Pictures.Decorations;

/// <summary>Framing of the 256 x 256 fruit and sticker pictures.</summary>
internal static class Small
{
    public const int Side = 256;
}
