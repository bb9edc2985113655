using SkiaSharp;

namespace LittleBakery.Art.Pictures.Baking;

/// <summary>
/// The one frame the oven's layers share (body, doors, glow), in pixels from the top-left. The fractions the
/// scene places things by (inside, rack, switch, feet) are fixed in the game's name file; these match them.
/// </summary>
internal static class OvenFrame
{
    public const int Width = 800;
    public const int Height = 960;

    public static readonly SKColor Body = new(0x8E, 0xC5, 0xFF);
    public static readonly SKColor Panel = new(0xFF, 0xF4, 0xE6);
    public static readonly SKColor Chrome = new(0xE6, 0xEA, 0xF0);
    public static readonly SKColor Inside = new(0x6B, 0x41, 0x30);

    /// <summary>Where the feet stand: 3 % up.</summary>
    public static float Floor => Y(0.03f);

    /// <summary>The opening behind the door: x 0.15 … 0.85, y 0.26 … 0.70 from the bottom.</summary>
    public static SKRect Opening => new(X(0.15f), Y(0.70f), X(0.85f), Y(0.26f));

    /// <summary>The rack the tray stands on, 33 % up.</summary>
    public static float Rack => Y(0.33f);

    /// <summary>The switch's bezel: centre (0.74, 0.87), 0.21 of the width across.</summary>
    public static SKPoint SwitchCentre => new(X(0.74f), Y(0.87f));

    public static float SwitchRadius => Width * 0.21f / 2f;

    public static SKRect BodyRect => new(40f, 22f, 760f, 872f);

    /// <summary>The closed door, a little larger than the opening.</summary>
    public static SKRect Door => new(Opening.Left - 24f, Opening.Top - 24f, Opening.Right + 24f, Opening.Bottom + 22f);

    public static SKRect DoorWindow => new(Door.Left + 64f, Door.Top + 84f, Door.Right - 64f, Door.Bottom - 62f);

    public static float Stroke => 8f;

    public static SKColor Outline(SKColor fill) => Style.Darker(fill, 0.42f);

    private static float X(float fraction) => fraction * Width;

    private static float Y(float fractionFromBottom) => (1f - fractionFromBottom) * Height;
}
