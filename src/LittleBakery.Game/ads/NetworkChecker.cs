using LittleBakery.Engine.Core;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Content;

namespace LittleBakery.Game.Ads;

/// <summary>
/// Keeps a flag saying whether a well-known web address answers. The address and the period are settings of
/// the build; with no address set (the default) no request is ever made and the answer is "no network".
/// </summary>
public sealed class NetworkChecker : Component
{
    /// <summary>How long one check may take; the frame never waits for it.</summary>
    public static readonly TimeSpan CheckTimeout = TimeSpan.FromSeconds(5);

    public sealed class ClassWide
    {
        public NetworkChecker? networkSetup;
    }

    public static ClassWide Of(World world) => world.Shared<ClassWide>();

    public bool isInternet_NET;

    /// <summary>Seconds between periodic checks.</summary>
    public float netCheckTime = 30f;

    /// <summary>The address checked; empty checks nothing.</summary>
    public string checkAddress = "";

    public SceneObject? NetworkPanel;

    public Button? TurnOff;

    /// <summary>Invoked when the on-demand check finds the network.</summary>
    public AdEventList? InternetAdsCheck;

    public bool IsDuplicate { get; private set; }

    /// <summary>Checks still waiting for their answer.</summary>
    public int ChecksRunning { get; private set; }

    public void checkInternet() => StartSequence(checkInternetConnection(InternetConnection), nameof(checkInternetConnection));

    public void checkInternetAds_S() => StartSequence(checkInternetConnection(checkInternetAdscallBack), nameof(checkInternetConnection));

    /// <summary>One plain GET of the address, looked at once per frame until it answers or its time is up.</summary>
    public IEnumerator<Wait> checkInternetConnection(Action<bool> action)
    {
        if (string.IsNullOrEmpty(checkAddress))
        {
            action(false);
            yield break;
        }

        ChecksRunning++;
        var started = Time.UnscaledTime;
        var request = World.Platform.Http.GetAsync(checkAddress, CheckTimeout);
        yield return Wait.Until(() => request.IsCompleted || Time.UnscaledTime - started >= CheckTimeout.TotalSeconds);
        ChecksRunning--;
        action(request.IsCompletedSuccessfully && request.Result.IsSuccess);
    }

    protected override void Awake()
    {
        World.DontDestroyOnLoad(Object);
        var shared = Of(World);
        if (shared.networkSetup is { IsDestroyed: false })
        {
            IsDuplicate = true;
            World.Destroy(this);
            return;
        }

        shared.networkSetup = this;
    }

    protected override void Start()
    {
        if (IsDuplicate)
        {
            return;
        }

        TurnOff?.AddListener(() => NetworkPanel?.SetActive(false));
        checkInternet();
        InvokeRepeating(nameof(checkInternet), checkInternet, 0f, MathF.Max(1f, netCheckTime));
    }

    protected override void OnDestroy()
    {
        if (!IsDuplicate && ReferenceEquals(Of(World).networkSetup, this))
        {
            Of(World).networkSetup = null;
        }
    }

    private void InternetConnection(bool reachable)
    {
        // Only the on-demand check clears the flag.
        if (reachable)
        {
            isInternet_NET = true;
        }
    }

    private void checkInternetAdscallBack(bool reachable)
    {
        Log.Info("is checkInternetAdscallBack");
        isInternet_NET = reachable;
        if (!reachable)
        {
            NetworkPanel ??= AdsMessages.NetworkPanel(World, this);
            NetworkPanel.SetActive(true);
        }
        else
        {
            NetworkPanel?.SetActive(false);
            InternetAdsCheck?.Invoke();
        }
    }
}
