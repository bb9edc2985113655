namespace LittleBakery.Game.Ads.House;

public enum AppState
{
    Background,
    Foreground,
}

public enum AdPosition
{
    Top,
    Bottom,
}

public enum ScreenOrientation
{
    Portrait,
    Landscape,
}

public enum ChildDirectedTreatment
{
    Unspecified,
    True,
    False,
}

/// <summary>A banner's size in canvas units.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    public static AdSize Banner => new(320, 50);
}

/// <summary>One advert request; ours carries a keyword that says which card to prefer.</summary>
public sealed record AdRequest(IReadOnlyList<string> Keywords);

public sealed record AdError(string Message);

public sealed record AdValue(string CurrencyCode, long Value);

public sealed record Reward(string Type, double Amount);

public sealed record RequestConfiguration(ChildDirectedTreatment TagForChildDirectedTreatment, IReadOnlyList<string> TestDeviceIds);

/// <summary>What every full-screen advert tells its listeners.</summary>
public interface IFullScreenAd
{
    event Action? OnAdFullScreenContentOpened;

    event Action? OnAdFullScreenContentClosed;

    event Action? OnAdImpressionRecorded;

    event Action? OnAdClicked;

    event Action<AdError>? OnAdFullScreenContentFailed;

    event Action<AdValue>? OnAdPaid;

    bool CanShowAd();

    void Destroy();
}

public interface IInterstitialAd : IFullScreenAd
{
    bool IsLoaded();

    void Show();
}

public interface IRewardedAd : IFullScreenAd
{
    /// <summary>True once the card was shown through its countdown; false when it was closed early or never shown.</summary>
    bool WatchedToEnd { get; }

    void Show(Action<Reward> onReward);
}

public interface IAppOpenAd : IFullScreenAd
{
    void Show();
}

public interface IBannerView
{
    event Action? OnBannerAdLoaded;

    event Action<AdError>? OnBannerAdLoadFailed;

    event Action? OnAdFullScreenContentOpened;

    event Action? OnAdFullScreenContentClosed;

    event Action<AdValue>? OnAdPaid;

    bool IsShown { get; }

    void LoadAd(AdRequest request);

    void Show();

    void Hide();

    void Destroy();
}

/// <summary>
/// The advert layer the manager talks to. Ours serves the game's own cards (house adverts): nothing
/// is fetched, no identifier is kept and nothing is sent.
/// </summary>
public interface IAdvertSdk
{
    event Action<AppState>? AppStateChanged;

    void SetiOSAppPauseOnBackground(bool pause);

    void SetRequestConfiguration(RequestConfiguration configuration);

    void Initialize(Action onComplete);

    /// <summary>Runs the action on the game's main loop during the next frame.</summary>
    void RunOnMainThread(Action action);

    IBannerView CreateBanner(string unitId, AdSize size, AdPosition position);

    void LoadInterstitial(string unitId, AdRequest request, Action<IInterstitialAd?, AdError?> done);

    void LoadRewarded(string unitId, AdRequest request, Action<IRewardedAd?, AdError?> done);

    void LoadRewardedInterstitial(string unitId, AdRequest request, Action<IRewardedAd?, AdError?> done);

    void LoadAppOpen(string unitId, ScreenOrientation orientation, AdRequest request, Action<IAppOpenAd?, AdError?> done);

    void OpenAdInspector(Action<AdError?> done);
}
