using LittleBakery.Engine.Core;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Shell.Bars;
using LittleBakery.Game.Shell.PopUps;

namespace LittleBakery.Game.Ads.House;

/// <summary>
/// Keeps the banner strip in the band the status bar leaves free at the top, and out of sight while a
/// pop-up is open, so it never covers a pop-up's title.
/// </summary>
public sealed class BannerStrip : Component
{
    private CanvasGroup? _group;

    protected override void Awake() => _group = Object.GetComponent<CanvasGroup>() ?? Object.AddComponent(new CanvasGroup { Alpha = 1f, BlocksRaycasts = false });

    protected override void LateUpdate()
    {
        if (_group is not null)
        {
            _group.Alpha = MenuManager.Of(World).bPopUpVisible ? 0f : 1f;
        }

        var band = _StatusBar.Of(World).BannerPixelOffset;
        if (band > 0f && Object.GetComponentInParent<Canvas>() is { } canvas && Object.Rect is { } rect)
        {
            var height = band / canvas.ScaleFactor;
            rect.SizeDelta = rect.SizeDelta with { Y = height };
            rect.AnchoredPosition = rect.AnchoredPosition with { Y = -height / 2f };
        }
    }
}
