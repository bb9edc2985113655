using LittleBakery.Engine.Logging;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Platform;
using LittleBakery.Game.Ads.House;
using LittleBakery.Game.Content;

namespace LittleBakery.Game.Ads;

/// <summary>
/// The game's one ad manager on the surviving ads object: it takes the configuration document, starts the
/// advert layer and loads and shows the banner, interstitials, rewarded cards and the app-open card,
/// writing every step to the log.
/// </summary>
public sealed partial class GoogleAdmobManager : Component
{
    public const string RequestKeyword = "bakery";

    /// <summary>The advertising service's published test unit for app-open adverts.</summary>
    public const string AppOpenTestUnit = "ca-app-pub-3940256099942544/3419835294";

    /// <summary>How long a document may take to arrive.</summary>
    public static readonly TimeSpan FetchTimeout = TimeSpan.FromSeconds(10);

    public static readonly TimeSpan APPOPEN_TIMEOUT = TimeSpan.FromHours(4);

    public sealed class ClassWide
    {
        public GoogleAdmobManager? Instance;
    }

    public static ClassWide Of(World world) => world.Shared<ClassWide>();

    public DateTime appOpenExpireTime;

    public IAppOpenAd? appOpenAd;
    public IBannerView? bannerView;
    public IInterstitialAd? interstitialAd;
    public IRewardedAd? rewardedAd;
    public IRewardedAd? rewardedInterstitialAd;

    public readonly AdEventList OnAdLoadedEvent = new();
    public readonly AdEventList OnAdFailedToLoadEvent = new();
    public readonly AdEventList OnAdOpeningEvent = new();
    public readonly AdEventList OnAdFailedToShowEvent = new();
    public readonly AdEventList OnUserEarnedRewardEvent = new();
    public readonly AdEventList OnAdClosedEvent = new();

    /// <summary>Address of the configuration document; empty takes the shipped document at once.</summary>
    public string AdsLink = "";

    /// <summary>The configuration record; the values set on the object until the document arrives.</summary>
    public AdsId _adsids = new();

    /// <summary>The advert layer; the house adverts on the same object unless set.</summary>
    public IAdvertSdk? Sdk;

    public bool IsDuplicate { get; private set; }

    public bool SdkInitialised { get; private set; }

    public static GoogleAdmobManager? Instance(World world) => Of(world).Instance is { IsDestroyed: false } m ? m : null;

    public bool IsAppOpenAdAvailable =>
        appOpenAd is not null && appOpenAd.CanShowAd() && World.Clock.Now < appOpenExpireTime;

    public void PrintStatus(string message) => Log.Info(message);

    protected override void Awake()
    {
        var shared = Of(World);
        if (shared.Instance is { IsDestroyed: false })
        {
            // A later scene's manager: the first one keeps its adverts.
            IsDuplicate = true;
            World.Destroy(Object);
            return;
        }

        shared.Instance = this;
        World.DontDestroyOnLoad(Object);
        Sdk ??= Object.GetComponent<HouseAdverts>() ?? Object.AddComponent<HouseAdverts>();
        StartSequence(GetLinks(), nameof(GetLinks));
    }

    protected override void Start()
    {
        if (IsDuplicate)
        {
            return;
        }

        RequestBannerAd();
        RequestAndLoadAppOpenAd();
    }

    protected override void OnDestroy()
    {
        if (!IsDuplicate && ReferenceEquals(Of(World).Instance, this))
        {
            Of(World).Instance = null;
        }
    }

    /// <summary>Fetches the document (or takes the shipped one when no address is set), then starts the advert layer.</summary>
    public IEnumerator<Wait> GetLinks()
    {
        PrintStatus("Enter on get links ");
        string body;
        if (string.IsNullOrEmpty(AdsLink))
        {
            body = ShippedAdsDocument.Json;
        }
        else
        {
            if (!SafeAddress.TryParseWeb(AdsLink, out _))
            {
                PrintStatus("Error While Sending:-----------" + "the address is not an http or https address");
                yield break;
            }

            var started = Time.UnscaledTime;
            var fetch = World.Platform.Http.GetAsync(AdsLink, FetchTimeout);

            // The frame never waits: the answer is looked at once per frame until it is there or too late.
            yield return Wait.Until(() => fetch.IsCompleted || Time.UnscaledTime - started >= FetchTimeout.TotalSeconds);
            if (!fetch.IsCompleted)
            {
                PrintStatus("Error While Sending:-----------" + "no answer within 10 s");
                yield break;
            }

            var result = fetch.IsCompletedSuccessfully ? fetch.Result : new HttpResult(0, "", fetch.Exception?.GetBaseException().Message ?? "the request failed");
            if (!result.IsSuccess)
            {
                PrintStatus("Error While Sending:-----------" + (result.Error ?? $"HTTP {result.Status}"));
                yield break;
            }

            body = result.Body;
        }

        PrintStatus("Try To get link ");
        PrintStatus("Received:---------- " + (body.Length > 2048 ? body[..2048] + "…" : body));
        if (!AdsId.TryParse(body, out var record, out var error))
        {
            // The record in use stays as it was, and the adverts wait for a document that can be read.
            Log.Warning("GoogleAdmobManager: the configuration document was refused: " + error);
            yield break;
        }

        _adsids = record;
        PrintStatus("Ads id " + _adsids);
        InitialiseSdk();
    }

    private void InitialiseSdk()
    {
        var sdk = Sdk!;
        sdk.SetiOSAppPauseOnBackground(true);
        sdk.SetRequestConfiguration(new RequestConfiguration(ChildDirectedTreatment.Unspecified, ["SIMULATOR"]));
        sdk.Initialize(() =>
        {
            PrintStatus("Initialization complete.");
            SdkInitialised = true;
            sdk.RunOnMainThread(() =>
            {
                PrintStatus("Call  from 4");
                RequestAndLoadRewardedAd();
                RequestAndLoadInterstitialAd();
            });
        });
        sdk.AppStateChanged -= OnAppStateChanged;
        sdk.AppStateChanged += OnAppStateChanged;
    }

    private void OnAppStateChanged(AppState state)
    {
        PrintStatus("App State is " + state);
        Sdk!.RunOnMainThread(() =>
        {
            if (state == AppState.Foreground)
            {
                ShowAppOpenAd();
            }
        });
    }

    private static AdRequest CreateAdRequest() => new([RequestKeyword]);

    private IAdvertSdk Layer => Sdk ??= Object.GetComponent<HouseAdverts>() ?? Object.AddComponent<HouseAdverts>();
}

/// <summary>A list of listeners set on the ads object, as a scene's content sets them.</summary>
public sealed class AdEventList
{
    private readonly List<Action> _listeners = new();

    public int InvokeCount { get; private set; }

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        InvokeCount++;
        foreach (var listener in _listeners.ToArray())
        {
            listener();
        }
    }
}
