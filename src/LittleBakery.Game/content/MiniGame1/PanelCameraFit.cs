using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Hosting;
using L = LittleBakery.Game.Content.MiniGame1Layout;

namespace LittleBakery.Game.Content;

/// <summary>
/// On the wiring repair's camera: shows the whole plate, rim and rivets included, below the status bar. On
/// 16:9 it only lifts the view a little; on squarer screens it also steps back so the terminal blocks at the
/// sides stay in sight. Never closer than the usual 10 units high.
/// </summary>
public sealed class PanelCameraFit : Component
{
    public const string BarPath = "Canvas/StatusBar/ImageBackground";
    public const float UsualSize = 5f;

    private SceneObject? _bar;
    private Vector2 _screen;
    private float _barBottom = -1f;

    /// <summary>The camera's half-height and height for a screen shape, when the bar covers <paramref name="barShare"/> of the screen's height from the top.</summary>
    public static (float Size, float Y) Fit(float aspect, float barShare)
    {
        var top = L.PlateTop + L.PlateMargin;
        var bottom = L.PlateBottom - L.PlateMargin;
        var size = MathF.Max(UsualSize, MathF.Max((top - bottom) / (2f * (1f - barShare)), (L.PlateHalfWidth + L.PlateMargin) / aspect));

        // The plate sits in the middle of what the bar leaves free.
        return (size, ((top + bottom) / 2f) + (barShare * size));
    }

    protected override void LateUpdate()
    {
        if (GetComponent<Camera>() is not { } camera)
        {
            return;
        }

        _bar ??= World.Find(BarPath);
        var screen = new Vector2(World.Screen.Width, World.Screen.Height);
        var barBottom = _bar is { IsDestroyed: false, ActiveInHierarchy: true } && ScreenPoints.ScreenRect(World, _bar) is { } rect ? rect.Bottom : 0f;
        if (screen == _screen && barBottom == _barBottom)
        {
            return;
        }

        _screen = screen;
        _barBottom = barBottom;
        var (size, y) = Fit(World.Screen.Aspect, Math.Clamp(barBottom / screen.Y, 0f, 0.4f));
        camera.OrthographicSize = size;
        Object.Position = Object.Position with { Y = y };
    }
}
