using System.Numerics;

namespace LittleBakery.Engine.Graphics;

/// <summary>
/// An orthographic camera. <see cref="OrthographicSize"/> is half the visible height in world
/// units. Screen points have their origin at the bottom-left, in pixels; viewport points run 0 … 1.
/// </summary>
public sealed class Camera : Core.Component
{
    public float OrthographicSize { get; set; } = 5f;

    public Color BackgroundColor { get; set; } = Color.FromHex("#FFF4E6");

    private ScreenInfo Screen => World.Screen;

    public float PixelsPerUnit => Screen.Height / (2f * OrthographicSize);

    /// <summary>Half the visible width in world units.</summary>
    public float HalfWidth => OrthographicSize * Screen.Aspect;

    public WorldToScreen View
    {
        get
        {
            var p = Object.Position;
            return new WorldToScreen(new Vector2(p.X, p.Y), PixelsPerUnit, Screen.Width, Screen.Height);
        }
    }

    public Vector2 WorldToScreenPoint(Vector2 world)
    {
        var top = View.Map(world);
        return new Vector2(top.X, Screen.Height - top.Y);
    }

    public Vector2 ScreenToWorldPoint(Vector2 screen) => View.Unmap(new Vector2(screen.X, Screen.Height - screen.Y));

    public Vector2 WorldToViewportPoint(Vector2 world)
    {
        var s = WorldToScreenPoint(world);
        return new Vector2(s.X / Screen.Width, s.Y / Screen.Height);
    }

    public Vector2 ViewportToWorldPoint(Vector2 viewport) =>
        ScreenToWorldPoint(new Vector2(viewport.X * Screen.Width, viewport.Y * Screen.Height));

    public Vector2 ScreenToViewportPoint(Vector2 screen) => new(screen.X / Screen.Width, screen.Y / Screen.Height);

    public Vector2 ViewportToScreenPoint(Vector2 viewport) => new(viewport.X * Screen.Width, viewport.Y * Screen.Height);
}
