using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Hosting;

namespace LittleBakery.Game.Tests.TestSupport;

/// <summary>Screen rectangles of objects, for layout rules checked at several screen shapes.</summary>
internal static class ScreenRects
{
    /// <summary>The screen shapes the game is looked at on: 4:3, 16:9 and 21:9.</summary>
    public static TheoryData<int, int> Screens => new() { { 1024, 768 }, { 1280, 720 }, { 1680, 720 } };

    public static RectangleF Of(World world, SceneObject obj) =>
        ScreenPoints.ScreenRect(world, obj) ?? throw new InvalidOperationException($"'{obj.Name}' has no place on the screen");

    /// <summary>The two share more than a hairline of area.</summary>
    public static bool Overlap(RectangleF a, RectangleF b)
    {
        var both = a.Intersect(b);
        return both.Width > 0.5f && both.Height > 0.5f;
    }

    public static bool Within(RectangleF inner, RectangleF outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.Right <= outer.Right + 0.5f && inner.Bottom <= outer.Bottom + 0.5f;
}
