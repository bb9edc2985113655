/*
 * Converts the engine's float colours to raylib's byte colours, with every converted channel
 * passing through ToByte.
 */
using EngineColor = LittleBakery.Engine.Graphics.Color;
using RayColor = Raylib_cs.Color;

namespace LittleBakery.Desktop.Rendering;

internal static class Colours
{
    public static readonly RayColor MissingPink = new(255, 79, 180, 255);

    public static readonly RayColor White = new(255, 255, 255, 255);

    public static RayColor ToRay(EngineColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>The same colour, fully opaque (the window has no see-through background).</summary>
    public static RayColor Opaque(EngineColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), (byte)255);

    /// <summary>
    /// Scales the alpha already there: 128 at 0.5 gives 64.
    /// </summary>
    public static RayColor WithAlpha(RayColor c, float alpha) => new(c.R, c.G, c.B, ToByte((c.A / 255f) * alpha));

    /// <summary>
    /// Clamping follows rounding, so 1.2 becomes 306, then 255, instead of wrapping in the cast.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
