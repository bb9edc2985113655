using LittleBakery.Engine.Core;
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Shell.Bars;
using LittleBakery.Game.Shell.PopUps;
using LittleBakery.Game.Shell.Startup;

namespace LittleBakery.Game.Ads.House;

/// <summary>
/// Keeps the banner strip at the top of the screen but never over the status bar (the child's coins and
/// level stay in sight: it sits just under the bar where a scene has one), as tall as the band the game
/// keeps for a banner, and out of sight while a pop-up is open, so it never covers a pop-up's title.
/// </summary>
public sealed class BannerStrip : Component
{
    private const string BarBackground = _StatusBar.ObjectName + "/ImageBackground";

    private CanvasGroup? _group;
    private Scene? _scene;
    private SceneObject? _bar;

    protected override void Awake() => _group = Object.GetComponent<CanvasGroup>() ?? Object.AddComponent(new CanvasGroup { Alpha = 1f, BlocksRaycasts = false });

    protected override void LateUpdate()
    {
        if (_group is not null)
        {
            _group.Alpha = MenuManager.Of(World).bPopUpVisible ? 0f : 1f;
        }

        if (Object.GetComponentInParent<Canvas>() is not { } canvas || Object.Rect is not { } rect)
        {
            return;
        }

        if (!ReferenceEquals(_scene, World.CurrentScene))
        {
            _scene = World.CurrentScene;
            _bar = World.Find(BarBackground);
        }

        var band = _StatusBar.Of(World).BannerPixelOffset;
        if (band <= 0f)
        {
            band = World.Screen.Height * NewSplashScene.BannerHeightRatio;
        }

        var scale = canvas.ScaleFactor;
        var height = band / scale;
        var top = 0f;
        if (_bar is { IsDestroyed: false, ActiveInHierarchy: true } && ScreenPoints.ScreenRect(World, _bar) is { } barRect)
        {
            top = (barRect.Bottom / scale) + 4f;
        }

        rect.SizeDelta = rect.SizeDelta with { Y = height };
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = -top - (height / 2f) };
    }
}
