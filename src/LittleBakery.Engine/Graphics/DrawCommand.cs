using System.Numerics;
using LittleBakery.Engine.Core;

namespace LittleBakery.Engine.Graphics;

public enum DrawKind : byte
{
    Sprite,
    Text,
}

public enum TextAlign : byte
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

public enum FillMethod : byte
{
    None,
    Horizontal,
    Vertical,

    /// <summary>A clockwise sweep from the top, drawn by the backend as a fan.</summary>
    Radial360,
}

/// <summary>
/// One thing to draw, already in screen pixels (origin top-left, y down). Corners go round
/// from the picture's top-left, so a mirrored or rotated picture needs nothing more.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public int SpriteId;
    public Vector2 TopLeft;
    public Vector2 TopRight;
    public Vector2 BottomRight;
    public Vector2 BottomLeft;
    public float U0;
    public float V0;
    public float U1;
    public float V1;
    public Color Color;
    public FillMethod Fill;
    public float FillAmount;
    public string? Text;
    public float FontPixels;
    public TextAlign Align;
    public bool Bold;
    public Color OutlineColor;
    public float OutlinePixels;
    public bool Clipped;
    public RectangleF Clip;
    public SceneObject? Source;

    public readonly Vector2 Center => (TopLeft + BottomRight) * 0.5f;

    /// <summary>The axis-aligned bounds of the four corners.</summary>
    public readonly RectangleF Bounds
    {
        get
        {
            var minX = MathF.Min(MathF.Min(TopLeft.X, TopRight.X), MathF.Min(BottomRight.X, BottomLeft.X));
            var maxX = MathF.Max(MathF.Max(TopLeft.X, TopRight.X), MathF.Max(BottomRight.X, BottomLeft.X));
            var minY = MathF.Min(MathF.Min(TopLeft.Y, TopRight.Y), MathF.Min(BottomRight.Y, BottomLeft.Y));
            var maxY = MathF.Max(MathF.Max(TopLeft.Y, TopRight.Y), MathF.Max(BottomRight.Y, BottomLeft.Y));
            return new RectangleF(minX, minY, maxX - minX, maxY - minY);
        }
    }
}

/// <summary>An axis-aligned rectangle; x and y are its smaller corner.</summary>
public readonly record struct RectangleF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Bottom;

    public RectangleF Intersect(RectangleF o)
    {
        var x = MathF.Max(X, o.X);
        var y = MathF.Max(Y, o.Y);
        var r = MathF.Min(Right, o.Right);
        var b = MathF.Min(Bottom, o.Bottom);
        return new RectangleF(x, y, MathF.Max(0, r - x), MathF.Max(0, b - y));
    }
}
