using LittleBakery.Engine.Graphics;

namespace LittleBakery.Desktop.Rendering;

/// <summary>A rectangle of whole screen pixels, origin top-left. Empty when it has no area.</summary>
internal readonly record struct ScreenRect(int X, int Y, int Width, int Height)
{
    /// <summary>Stands for "no rectangle" where a clip may be off.</summary>
    public static readonly ScreenRect None = new(0, 0, -1, 0);

    public int Right => X + Width;

    public int Bottom => Y + Height;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The smallest rectangle holding both; an empty one adds nothing.</summary>
    public static ScreenRect Union(ScreenRect a, ScreenRect b)
    {
        if (a.IsEmpty)
        {
            return b.IsEmpty ? default : b;
        }

        if (b.IsEmpty)
        {
            return a;
        }

        var x = Math.Min(a.X, b.X);
        var y = Math.Min(a.Y, b.Y);
        return new ScreenRect(x, y, Math.Max(a.Right, b.Right) - x, Math.Max(a.Bottom, b.Bottom) - y);
    }

    public static ScreenRect Intersect(ScreenRect a, ScreenRect b)
    {
        var x = Math.Max(a.X, b.X);
        var y = Math.Max(a.Y, b.Y);
        var right = Math.Min(a.Right, b.Right);
        var bottom = Math.Min(a.Bottom, b.Bottom);
        return right > x && bottom > y ? new ScreenRect(x, y, right - x, bottom - y) : default;
    }

    /// <summary>Every pixel the rectangle touches, with one more on each side for the edges' smoothing.</summary>
    public static ScreenRect Outside(RectangleF r)
    {
        if (!(r.Width > 0f && r.Height > 0f))
        {
            return default;
        }

        var x = (int)MathF.Floor(r.X) - 1;
        var y = (int)MathF.Floor(r.Y) - 1;
        return new ScreenRect(x, y, (int)MathF.Ceiling(r.Right) + 1 - x, (int)MathF.Ceiling(r.Bottom) + 1 - y);
    }

    /// <summary>A clip rectangle as the scissor takes it: its edges rounded to the nearest pixel.</summary>
    public static ScreenRect Round(RectangleF r)
    {
        var x = (int)MathF.Round(r.X);
        var y = (int)MathF.Round(r.Y);
        return new ScreenRect(x, y, Math.Max(0, (int)MathF.Round(r.Right) - x), Math.Max(0, (int)MathF.Round(r.Bottom) - y));
    }
}
