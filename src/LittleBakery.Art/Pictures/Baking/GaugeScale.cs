namespace LittleBakery.Art.Pictures.Baking;

/// <summary>
/// Where the baking gauge's bands lie. The needle slides up the scale: its height above the gauge's centre is
/// t × 555 / 10 − 270 canvas units after t seconds of baking, and the picture is shown at its own pixel size.
/// </summary>
internal static class GaugeScale
{
    public const int Width = 160;
    public const int Height = 680;

    /// <summary>The good bake, both ends excluded: green exactly here.</summary>
    public const float GreenFrom = 2.6f;
    public const float GreenTo = 7.9f;

    /// <summary>Amber a second before the green and 0.7 s after it; red beyond.</summary>
    public const float AmberFrom = 1.6f;
    public const float AmberTo = 8.6f;

    /// <summary>The needle's height above the gauge's centre after <paramref name="seconds"/> of baking.</summary>
    public static float NeedleHeight(float seconds) => (seconds * 555f / 10f) - 270f;

    /// <summary>The picture row (from the top) the needle's middle line is on after <paramref name="seconds"/>.</summary>
    public static float Row(float seconds) => (Height / 2f) - NeedleHeight(seconds);

    public static float CentreX => Width / 2f;
}
