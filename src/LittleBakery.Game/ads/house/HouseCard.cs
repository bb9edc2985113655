using System.Globalization;
using LittleBakery.Engine.Core;
using LittleBakery.Game.Content;
using LittleBakery.Game.Shell.PopUps;
using LittleBakery.Game.Shell.Sound;

namespace LittleBakery.Game.Ads.House;

/// <summary>
/// A full-screen house card: a free game (or the cupcake logo), a big round countdown and a close button.
/// It closes by itself when the countdown ends; the close button ends it early.
/// </summary>
public sealed class HouseCard : IInterstitialAd, IRewardedAd, IAppOpenAd
{
    private readonly HouseAdverts _sdk;
    private AdvertCardView? _view;
    private Action<Reward>? _onReward;
    private bool _destroyed;
    private bool _shown;
    private bool _disabledEsc;

    internal HouseCard(HouseAdverts sdk, HouseAdKind kind, FreeGame? game)
    {
        _sdk = sdk;
        Kind = kind;
        Game = game;
    }

    public event Action? OnAdFullScreenContentOpened;

    public event Action? OnAdFullScreenContentClosed;

    public event Action? OnAdImpressionRecorded;

    public event Action? OnAdClicked;

    public event Action<AdError>? OnAdFullScreenContentFailed;

    public event Action<AdValue>? OnAdPaid;

    public HouseAdKind Kind { get; }

    public FreeGame? Game { get; }

    public bool WatchedToEnd { get; private set; }

    public bool IsOpen => _view is not null;

    public AdvertCardView? View => _view;

    public bool IsLoaded() => !_destroyed && !_shown;

    public bool CanShowAd() => IsLoaded() && !_sdk.IsDestroyed && _sdk.ShownCard is null;

    public void Show() => Open();

    public void Show(Action<Reward> onReward)
    {
        _onReward = onReward;
        Open();
    }

    public void Destroy()
    {
        _destroyed = true;
        if (_view is not null)
        {
            Close(false);
        }
    }

    /// <summary>Ends the card: the countdown ran out (<paramref name="toEnd"/>) or the close button was tapped.</summary>
    public void Close(bool toEnd)
    {
        if (_view is null)
        {
            return;
        }

        WatchedToEnd = toEnd;
        var world = _sdk.World;
        world.Destroy(_view.Root);
        _view = null;
        if (ReferenceEquals(_sdk.ShownCard, this))
        {
            _sdk.ShownCard = null;
        }

        if (_disabledEsc && MenuManager.Find(world) is { IsDestroyed: false } manager)
        {
            // Still locked for this frame's back key, which may have been ours.
            manager.StartSequence(manager.DisableEsc(), nameof(MenuManager.DisableEsc));
        }

        if (toEnd && _onReward is { } reward)
        {
            _onReward = null;
            reward(new Reward("coins", 1));
        }

        OnAdPaid?.Invoke(new AdValue("USD", 0));
        OnAdFullScreenContentClosed?.Invoke();
    }

    /// <summary>The card was tapped: it names the game it shows (opening it is the listeners' business).</summary>
    public void Click() => OnAdClicked?.Invoke();

    private void Open()
    {
        if (!CanShowAd() || _sdk.Options.TakeFailure(_sdk.Options.FailShows, Kind))
        {
            var reason = _shown ? "the card was shown already" : _destroyed ? "the card was destroyed" : "another card is on show";
            if (!_shown && !_destroyed && _sdk.ShownCard is null)
            {
                reason = "the card could not be shown";
            }

            _sdk.After(0f, () => OnAdFullScreenContentFailed?.Invoke(new AdError(reason)));
            return;
        }

        _shown = true;
        var world = _sdk.World;
        _view = AdvertCards.Build(world, Kind, Game);
        _sdk.ShownCard = this;
        _view.Close.AddListener(() =>
        {
            MySoundManager.ButtonClickIn(world);
            Close(WatchedToEnd);
        });

        // A tap on the game's picture offers its page, behind the grown-up check like every outside address.
        _view.Picture.AddListener(() =>
        {
            MySoundManager.ButtonClickIn(world);
            Click();
            if (Game is { } game)
            {
                LinkOpener.OpenChecked(world, game.Address, nameof(HouseCard));
            }
        });

        // The back key closes the card, not the scene beneath it.
        _view.Root.AddComponent(new BackKeyCloses { Closing = () => Close(WatchedToEnd) });
        if (MenuManager.Find(world) is { bDisableEsc: false } manager)
        {
            manager.bDisableEsc = true;
            _disabledEsc = true;
        }

        OnAdFullScreenContentOpened?.Invoke();
        OnAdImpressionRecorded?.Invoke();
        _sdk.Run(Countdown(), "Countdown");
    }

    private IEnumerator<Wait> Countdown()
    {
        var total = Kind == HouseAdKind.AppOpen ? _sdk.Options.AppOpenSeconds : _sdk.Options.CardSeconds;
        var left = total;
        while (_view is not null && left > 0f)
        {
            _view.CountdownText.Text = Math.Ceiling(left).ToString(CultureInfo.InvariantCulture);
            _view.Ring.FillAmount = total <= 0f ? 0f : left / total;
            yield return Wait.NextFrame;
            left -= _sdk.World.Time.UnscaledDeltaTime;
        }

        if (_view is null)
        {
            yield break;
        }

        WatchedToEnd = true;
        _view.CountdownText.Text = "\u2713";
        _view.Ring.FillAmount = 0f;
        yield return Wait.ForRealSeconds(0.6f);
        Close(true);
    }
}
