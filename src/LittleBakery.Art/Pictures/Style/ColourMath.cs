using SkiaSharp;

namespace LittleBakery.Art.Pictures;

/// <summary>Colour shifts that keep a hue recognisable, so outlines stay "darker strawberry", not grey.</summary>
public static partial class Style
{
    /// <summary>Lowers brightness and raises saturation a little; alpha is kept. 0 = unchanged, 1 = black.</summary>
    public static SKColor Darker(SKColor color, float amount = 0.3f)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        color.ToHsv(out var h, out var s, out var v);
        var darker = SKColor.FromHsv(h, s + ((100f - s) * amount * 0.5f), v * (1f - amount));
        return darker.WithAlpha(color.Alpha);
    }

    /// <summary>Mixes towards white; alpha is kept. 0 = unchanged, 1 = white.</summary>
    public static SKColor Lighter(SKColor color, float amount = 0.3f) =>
        Mix(color, SKColors.White.WithAlpha(color.Alpha), amount);

    /// <summary>Straight blend of two colours, alpha included: t = 0 gives <paramref name="a"/>.</summary>
    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(Lerp(a.Red, b.Red), Lerp(a.Green, b.Green), Lerp(a.Blue, b.Blue), Lerp(a.Alpha, b.Alpha));

        byte Lerp(byte x, byte y) => (byte)Math.Round(x + ((y - x) * t), MidpointRounding.AwayFromZero);
    }

    /// <summary>The washed-out look of locked things: towards a light warm grey.</summary>
    public static SKColor Greyed(SKColor color, float amount = 0.7f)
    {
        var luma = (byte)Math.Round((0.299 * color.Red) + (0.587 * color.Green) + (0.114 * color.Blue));
        var grey = new SKColor(luma, luma, (byte)Math.Max(0, luma - 8), color.Alpha);
        return Mix(color, Lighter(grey, 0.25f), amount);
    }
}
