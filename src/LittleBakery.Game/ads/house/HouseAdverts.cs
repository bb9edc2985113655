using LittleBakery.Engine.Core;
using LittleBakery.Game.Content;

namespace LittleBakery.Game.Ads.House;

/// <summary>
/// The advert layer of our own: it serves the game's own cards (a banner strip, full-screen cards with a
/// countdown, an app-open card). It never contacts an advert network, keeps no identifier and sends nothing.
/// It rides on the surviving ads object and runs its loads and countdowns as timed sequences there.
/// </summary>
public sealed class HouseAdverts : Component, IAdvertSdk
{
    private readonly List<Action> _mainThread = new();
    private int _featured;
    private bool _initialised;

    public event Action<AppState>? AppStateChanged;

    public static HouseAdvertSettings Settings(World world) => world.Shared<HouseAdvertSettings>();

    /// <summary>The house adverts the run's ad manager uses, if it uses ours.</summary>
    public static HouseAdverts? Of(World world) => GoogleAdmobManager.Instance(world)?.Sdk as HouseAdverts;

    public RequestConfiguration? Configuration { get; private set; }

    public bool PauseOnBackground { get; private set; }

    /// <summary>The full-screen card on show, if any.</summary>
    public HouseCard? ShownCard { get; internal set; }

    public void SetiOSAppPauseOnBackground(bool pause) => PauseOnBackground = pause;

    public void SetRequestConfiguration(RequestConfiguration configuration) => Configuration = configuration;

    public void Initialize(Action onComplete)
    {
        if (!_initialised)
        {
            _initialised = true;
            World.PauseChanged += OnPauseChanged;
        }

        After(0f, onComplete);
    }

    public void RunOnMainThread(Action action) => _mainThread.Add(action);

    // Each new banner shows the next of the free games.
    public IBannerView CreateBanner(string unitId, AdSize size, AdPosition position) => new HouseBanner(this, unitId, size, position, NextGame());

    public void LoadInterstitial(string unitId, AdRequest request, Action<IInterstitialAd?, AdError?> done) =>
        Load(HouseAdKind.Interstitial, unitId, done, () => new HouseCard(this, HouseAdKind.Interstitial, NextGame()));

    public void LoadRewarded(string unitId, AdRequest request, Action<IRewardedAd?, AdError?> done) =>
        Load(HouseAdKind.Rewarded, unitId, done, () => new HouseCard(this, HouseAdKind.Rewarded, NextGame()));

    public void LoadRewardedInterstitial(string unitId, AdRequest request, Action<IRewardedAd?, AdError?> done) =>
        Load(HouseAdKind.RewardedInterstitial, unitId, done, () => new HouseCard(this, HouseAdKind.RewardedInterstitial, NextGame()));

    public void LoadAppOpen(string unitId, ScreenOrientation orientation, AdRequest request, Action<IAppOpenAd?, AdError?> done) =>
        Load(HouseAdKind.AppOpen, unitId, done, () => new HouseCard(this, HouseAdKind.AppOpen, null));

    public void OpenAdInspector(Action<AdError?> done) => After(0f, () => done(new AdError("house adverts have no inspector")));

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of real time, on the main loop.</summary>
    internal void After(float seconds, Action action) => StartSequence(Later(seconds, action), nameof(After));

    internal Sequence Run(IEnumerator<Wait> routine, string name) => StartSequence(routine, name);

    internal HouseAdvertSettings Options => Settings(World);

    protected override void Update()
    {
        if (_mainThread.Count == 0)
        {
            return;
        }

        var queued = _mainThread.ToArray();
        _mainThread.Clear();
        foreach (var action in queued)
        {
            action();
        }
    }

    protected override void OnDestroy()
    {
        if (_initialised)
        {
            World.PauseChanged -= OnPauseChanged;
        }

        ShownCard?.Close(false);
    }

    private static IEnumerator<Wait> Later(float seconds, Action action)
    {
        yield return seconds > 0f ? Wait.ForRealSeconds(seconds) : Wait.NextFrame;
        action();
    }

    private void Load<T>(HouseAdKind kind, string unitId, Action<T?, AdError?> done, Func<T> make)
        where T : class
    {
        After(Options.LoadSeconds, () =>
        {
            if (string.IsNullOrEmpty(unitId))
            {
                done(null, new AdError("no advert unit"));
            }
            else if (Options.TakeFailure(Options.FailLoads, kind))
            {
                done(null, new AdError("no house advert to load"));
            }
            else
            {
                done(make(), null);
            }
        });
    }

    private FreeGame NextGame()
    {
        var game = FreeGames.All[_featured % FreeGames.All.Length];
        _featured++;
        return game;
    }

    private void OnPauseChanged(bool paused)
    {
        var state = paused ? AppState.Background : AppState.Foreground;
        AppStateChanged?.Invoke(state);
    }
}
