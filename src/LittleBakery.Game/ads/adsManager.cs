using LittleBakery.Engine.Logging;
using LittleBakery.Engine.Core;

namespace LittleBakery.Game.Ads;

/// <summary>The advert network a facade drives; there is one.</summary>
public enum adsPriority
{
    Admod = 0,
}

/// <summary>The facade for controls and events set on scene objects: banner, interstitial and rewarded.</summary>
public sealed class adsManager : Component
{
    public sealed class ClassWide
    {
        public adsManager? AdsManager;
    }

    public static ClassWide Of(World world) => world.Shared<ClassWide>();

    public adsPriority AdsPriority = adsPriority.Admod;

    public GoogleAdmobManager? AdModAds;

    /// <summary>Set on the scene object; never invoked by the code.</summary>
    public readonly AdEventList AdmobGetRewarded = new();

    public bool IsDuplicate { get; private set; }

    public void ShowBanner()
    {
        if (AdsPriority == adsPriority.Admod)
        {
            Ads()?.RequestBannerAd();
        }
    }

    public void ShowInterstitial()
    {
        if (AdsPriority == adsPriority.Admod)
        {
            Ads()?.RequestAndLoadInterstitialAd();
        }
    }

    /// <summary>Shows the rewarded card held; when the interstitial is not loaded it also starts loading a rewarded card for next time.</summary>
    public bool ShowRewardedAd()
    {
        Log.Info("Enter on show rewarded ads ");
        if (AdsPriority != adsPriority.Admod || Ads() is not { } ads)
        {
            return false;
        }

        var manager = GoogleAdmobManager.Instance(World);
        if (manager?.interstitialAd is null || !manager.interstitialAd.IsLoaded())
        {
            ads.RequestAndLoadRewardedAd();
        }

        return ads.ShowRewardedAd();
    }

    public void SetupIds()
    {
    }

    protected override void Awake()
    {
        var shared = Of(World);
        if (shared.AdsManager is { IsDestroyed: false })
        {
            IsDuplicate = true;
            World.Destroy(Object);
            return;
        }

        shared.AdsManager = this;
    }

    protected override void Start() => AdModAds ??= Object.GetComponent<GoogleAdmobManager>();

    protected override void OnDestroy()
    {
        if (!IsDuplicate && ReferenceEquals(Of(World).AdsManager, this))
        {
            Of(World).AdsManager = null;
        }
    }

    private GoogleAdmobManager? Ads() => AdModAds is { IsDestroyed: false } ? AdModAds : AdModAds = Object.GetComponent<GoogleAdmobManager>() ?? GoogleAdmobManager.Instance(World);
}
