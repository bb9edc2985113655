using LittleBakery.Engine.Core;
using LittleBakery.Engine.Logging;

namespace LittleBakery.Game.Ads;

/// <summary>Shows the banner on its first frame; the scene's status bar then makes room again.</summary>
public sealed class bannerAd : Component
{
    protected override void Start()
    {
        if (AdTriggers.Manager(World, nameof(bannerAd)) is { } ads)
        {
            ads.ShowBannerAd();
            World.SendToMainCamera(AdTriggers.BannerMessage, null, requireReceiver: false);
        }
    }
}

/// <summary>Hides the banner on its first frame.</summary>
public sealed class HidebannerAd : Component
{
    protected override void Start()
    {
        if (AdTriggers.Manager(World, nameof(HidebannerAd)) is { } ads)
        {
            ads.HIdeBannerAd();
            World.SendToMainCamera(AdTriggers.BannerMessage, null, requireReceiver: false);
        }
    }
}

/// <summary>Shows an interstitial on its first frame (only logs when none is ready).</summary>
public sealed class LoadingAds : Component
{
    protected override void Start()
    {
        if (AdTriggers.Manager(World, nameof(LoadingAds)) is { } ads && ads.ShowInterstitialAd())
        {
            AdPlacements.Of(World).InterstitialShown = true;
        }
    }
}

internal static class AdTriggers
{
    /// <summary>The scenes' shared control that re-places the status bar when the banner comes or goes.</summary>
    public const string BannerMessage = "btnShowHideBanner";

    public static GoogleAdmobManager? Manager(World world, string who)
    {
        var ads = GoogleAdmobManager.Instance(world);
        if (ads is null)
        {
            world.Log.Warning($"{who}: there is no ad manager in this run");
        }

        return ads;
    }
}
