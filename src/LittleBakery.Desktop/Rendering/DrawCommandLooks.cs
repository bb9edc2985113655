/*
 * Compares draw commands by value, for collections or checks that take an equality comparer; the
 * hash narrows the search and Equals decides.
 */
using LittleBakery.Engine.Graphics;

namespace LittleBakery.Desktop.Rendering;

/// <summary>Two draw commands are alike when they put the same pixels on the screen: every field but the object that sent it.</summary>
internal sealed class DrawCommandLooks : IEqualityComparer<DrawCommand>
{
    public static readonly DrawCommandLooks Comparer = new();

    private DrawCommandLooks()
    {
    }

    /// <summary>
    /// A new DrawCommand field that changes pixels must be added here, or different looks would
    /// count as one.
    /// </summary>
    public bool Equals(DrawCommand a, DrawCommand b) =>
        a.Kind == b.Kind
        && a.SpriteId == b.SpriteId
        && a.TopLeft == b.TopLeft
        && a.TopRight == b.TopRight
        && a.BottomRight == b.BottomRight
        && a.BottomLeft == b.BottomLeft
        && a.U0 == b.U0
        && a.V0 == b.V0
        && a.U1 == b.U1
        && a.V1 == b.V1
        && a.Color == b.Color
        && a.Fill == b.Fill
        && a.FillAmount == b.FillAmount
        && string.Equals(a.Text, b.Text, StringComparison.Ordinal)
        && a.FontPixels == b.FontPixels
        && a.Align == b.Align
        && a.Bold == b.Bold
        && a.OutlineColor == b.OutlineColor
        && a.OutlinePixels == b.OutlinePixels
        && a.Clipped == b.Clipped
        && a.Clip == b.Clip;

    /// <summary>
    /// Hashes only fields that Equals compares, so equal commands hash alike; those differing only
    /// in Clip collide and Equals separates them. Hashes vary between runs, so don't store them.
    /// </summary>
    public int GetHashCode(DrawCommand c) =>
        HashCode.Combine(c.SpriteId, c.TopLeft, c.BottomRight, c.Color, c.Text is null ? 0 : string.GetHashCode(c.Text, StringComparison.Ordinal));
}
