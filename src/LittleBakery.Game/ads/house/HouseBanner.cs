using LittleBakery.Engine.Core;
using LittleBakery.Game.Content;

namespace LittleBakery.Game.Ads.House;

/// <summary>The banner strip at the top of the screen, showing the decoration of the day and one of the free games in turn; it takes no touches.</summary>
public sealed class HouseBanner : IBannerView
{
    private readonly HouseAdverts _sdk;
    private SceneObject? _strip;
    private bool _destroyed;

    // Shown or hidden before the load finished: the strip comes up that way.
    private bool _wanted = true;

    internal HouseBanner(HouseAdverts sdk, string unitId, AdSize size, AdPosition position, FreeGame game)
    {
        _sdk = sdk;
        Game = game;
        UnitId = unitId;
        Size = size;
        Position = position;
    }

    public event Action? OnBannerAdLoaded;

    public event Action<AdError>? OnBannerAdLoadFailed;

    // A house banner opens nothing full-screen.
    public event Action? OnAdFullScreenContentOpened
    {
        add { }
        remove { }
    }

    public event Action? OnAdFullScreenContentClosed
    {
        add { }
        remove { }
    }

    public event Action<AdValue>? OnAdPaid;

    public string UnitId { get; }

    public FreeGame Game { get; }

    public AdSize Size { get; }

    public AdPosition Position { get; }

    public bool IsShown => _strip is { IsDestroyed: false, ActiveSelf: true };

    public SceneObject? Strip => _strip;

    public void LoadAd(AdRequest request)
    {
        _sdk.After(_sdk.Options.LoadSeconds, () =>
        {
            if (_destroyed)
            {
                return;
            }

            if (string.IsNullOrEmpty(UnitId) || _sdk.Options.TakeFailure(_sdk.Options.FailLoads, HouseAdKind.Banner))
            {
                OnBannerAdLoadFailed?.Invoke(new AdError(string.IsNullOrEmpty(UnitId) ? "no advert unit" : "no house banner to load"));
                return;
            }

            // A loaded banner shows at once, as a network banner does.
            _strip ??= AdvertCards.Banner(_sdk.World, Game, DecorationOfTheDay.For(_sdk.World.Clock.Now));
            _strip.SetActive(_wanted);
            OnBannerAdLoaded?.Invoke();
            OnAdPaid?.Invoke(new AdValue("USD", 0));
        });
    }

    public void Show()
    {
        _wanted = true;
        _strip?.SetActive(true);
    }

    public void Hide()
    {
        _wanted = false;
        _strip?.SetActive(false);
    }

    public void Destroy()
    {
        _destroyed = true;
        if (_strip is not null)
        {
            _sdk.World.Destroy(_strip);
            _strip = null;
        }
    }
}
