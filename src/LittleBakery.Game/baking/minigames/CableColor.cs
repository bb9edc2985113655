using System.Numerics;

namespace LittleBakery.Game.Baking.MiniGames;

/// <summary>The four cable colours; the number is what the plugs compare.</summary>
public enum CableColor
{
    Red = 0,
    Green = 1,
    Blue = 2,
    Yellow = 3,
}

/// <summary>What a colour selects on the one cable texture the four share.</summary>
public static class CableColors
{
    public const int Count = 4;

    /// <summary>The texture offset of a colour's band on the shared cable texture.</summary>
    public static Vector2 TextureOffset(CableColor color) => color switch
    {
        CableColor.Green => new Vector2(0f, -0.75f),
        CableColor.Blue => new Vector2(0f, -0.5f),
        CableColor.Yellow => new Vector2(0f, -0.25f),
        _ => Vector2.Zero,
    };

    /// <summary>The colour whose band starts at this texture offset (red for any other).</summary>
    public static CableColor FromTextureOffset(Vector2 offset) => offset.Y switch
    {
        -0.75f => CableColor.Green,
        -0.5f => CableColor.Blue,
        -0.25f => CableColor.Yellow,
        _ => CableColor.Red,
    };
}
