/*
 * Requests, shows and destroys each kind of advert through Layer. A request hands over a callback;
 * when a card arrives, the callback stores it in the field of its kind and attaches the handlers,
 * and the show methods work from that field, so a request must have succeeded before a show can do
 * anything. The handlers write status lines and raise the events shared by all kinds, while the
 * interstitial and rewarded cards add events of their own for game code. Closing one of those two
 * also requests its successor.
 */
using System.Globalization;
using LittleBakery.Game.Ads.House;

namespace LittleBakery.Game.Ads;

/// <summary>Requests, shows and the handlers of every advert kind, each with its log line.</summary>
public sealed partial class GoogleAdmobManager
{
    private const string PaidFormat = "{0} (currency: {1}, value: {2}";

    /// <summary>Listeners on the interstitial's closing that run before "Url1" is offered (the game's own code).</summary>
    public event Action? InterstitialClosed;

    /// <summary>The rewarded card that closed last, with whether it was watched to its end.</summary>
    public event Action<bool>? RewardedClosed;

    /// <summary>The rewarded card could not be shown.</summary>
    public event Action? RewardedShowFailed;

    // ---- banner -----------------------------------------------------------------------------

    public void RequestBannerAd()
    {
        PrintStatus("Requesting Banner ad.");
        // The old banner goes first, so that replacing the field does not leave it behind with
        // nothing to hide or destroy it.
        bannerView?.Destroy();
        // The unit is read from the record at the moment of the request, so a newly loaded
        // document counts from the next request on.
        var banner = Layer.CreateBanner(_adsids.Banner ?? "", AdSize.Banner, AdPosition.Top);
        bannerView = banner;
        // Handlers are attached before LoadAd is called, so a result that arrives during that call
        // is not missed.
        banner.OnBannerAdLoaded += () =>
        {
            PrintStatus("Banner ad loaded.");
            // The banner passes its load result on as an event; the full-screen kinds below only
            // log theirs.
            OnAdLoadedEvent.Invoke();
        };
        banner.OnBannerAdLoadFailed += error =>
        {
            PrintStatus("Banner ad failed to load with error: " + error.Message);
            OnAdFailedToLoadEvent.Invoke();
        };
        banner.OnAdFullScreenContentOpened += () =>
        {
            PrintStatus("Banner ad opening.");
            OnAdOpeningEvent.Invoke();
        };
        banner.OnAdFullScreenContentClosed += () =>
        {
            PrintStatus("Banner ad closed.");
            OnAdClosedEvent.Invoke();
        };
        banner.OnAdPaid += value => PrintStatus(Paid("Banner ad received a paid event.", value));
        banner.LoadAd(CreateAdRequest());
    }

    /// <summary>
    /// Does nothing before the first RequestBannerAd, as there is no banner yet.
    /// </summary>
    public void ShowBannerAd() => bannerView?.Show();

    /// <summary>
    /// Hiding keeps the banner object, so ShowBannerAd can bring it back without a new request.
    /// </summary>
    public void HIdeBannerAd() => bannerView?.Hide();

    public void DestroyBannerAd() => bannerView?.Destroy();

    // ---- interstitial -------------------------------------------------------------------------

    public void RequestAndLoadInterstitialAd()
    {
        PrintStatus("Requesting Interstitial ad.");
        interstitialAd?.Destroy();
        // Clearing the field makes ShowInterstitialAd answer "not ready" while the next card
        // loads, instead of reaching for a destroyed one.
        interstitialAd = null;
        Layer.LoadInterstitial(_adsids.Interstitial ?? "", CreateAdRequest(), (ad, error) =>
        {
            if (error is not null)
            {
                PrintStatus("Interstitial ad failed to load with error: " + error.Message);
                RequestAndLoadInterstitialAd();
                return;
            }

            if (ad is null)
            {
                PrintStatus("Interstitial ad failed to load.");
                RequestAndLoadInterstitialAd();
                return;
            }

            PrintStatus("Interstitial ad loaded.");
            // Stored only after both checks, so the field never receives a failed load.
            interstitialAd = ad;
            ad.OnAdFullScreenContentOpened += () =>
            {
                PrintStatus("Interstitial ad opening.");
                OnAdOpeningEvent.Invoke();
            };
            ad.OnAdFullScreenContentClosed += () =>
            {
                PrintStatus("Interstitial ad closed.");
                // The order matters: this call destroys the card that just closed and starts the
                // next load, then the shared event and the game's own listeners run, and the link
                // comes last so that it cannot get ahead of them.
                RequestAndLoadInterstitialAd();
                OnAdClosedEvent.Invoke();
                InterstitialClosed?.Invoke();

                // Outside addresses go through the grown-up check first.
                LinkOpener.OpenChecked(World, _adsids.Url1, nameof(GoogleAdmobManager));
            };
            ad.OnAdImpressionRecorded += () => PrintStatus("Interstitial ad recorded an impression.");
            ad.OnAdClicked += () => PrintStatus("Interstitial ad recorded a click.");
            ad.OnAdFullScreenContentFailed += e => PrintStatus("Interstitial ad failed to show with error: " + e.Message);
            ad.OnAdPaid += value => PrintStatus(Paid("Interstitial ad received a paid event.", value));
        });
    }

    /// <summary>
    /// True means Show was called. LoadingAds relies on this to mark the run's one interstitial as
    /// used, so a card that was not ready does not use it up.
    /// </summary>
    public bool ShowInterstitialAd()
    {
        if (interstitialAd is not null && interstitialAd.CanShowAd())
        {
            interstitialAd.Show();
            return true;
        }

        PrintStatus("Interstitial ad is not ready yet.");
        return false;
    }

    public void DestroyInterstitialAd()
    {
        interstitialAd?.Destroy();
        interstitialAd = null;
    }

    // ---- rewarded -----------------------------------------------------------------------------

    public void RequestAndLoadRewardedAd()
    {
        PrintStatus("Requesting Rewarded ad.");
        // The field is not cleared here, so the earlier card stays in place until a new one has
        // loaded, and a failed load leaves it there. Readiness is therefore asked of the card
        // itself through CanShowAd.
        Layer.LoadRewarded(_adsids.Rewarded ?? "", CreateAdRequest(), (ad, error) =>
        {
            if (error is not null)
            {
                PrintStatus("Rewarded ad failed to load with error: " + error.Message);
                return;
            }

            if (ad is null)
            {
                PrintStatus("Rewarded ad failed to load.");
                return;
            }

            PrintStatus("Rewarded ad loaded.");
            rewardedAd = ad;
            ad.OnAdFullScreenContentOpened += () =>
            {
                PrintStatus("Rewarded ad opening.");
                OnAdOpeningEvent.Invoke();
            };
            ad.OnAdFullScreenContentClosed += () =>
            {
                RequestAndLoadRewardedAd();
                OnAdClosedEvent.Invoke();
                // Reads the captured ad and not rewardedAd, because the request above may already
                // have put the next card in the field. The listener must hear about the card that
                // was just watched.
                RewardedClosed?.Invoke(ad.WatchedToEnd);
            };
            ad.OnAdImpressionRecorded += () => PrintStatus("Rewarded ad recorded an impression.");
            ad.OnAdClicked += () => PrintStatus("Rewarded ad recorded a click.");
            ad.OnAdFullScreenContentFailed += e =>
            {
                PrintStatus("Rewarded ad failed to show with error: " + e.Message);
                // This handler does not raise RewardedClosed, so code that waits for the outcome
                // of a rewarded card has to listen to both events.
                RewardedShowFailed?.Invoke();
            };
            ad.OnAdPaid += value => PrintStatus(Paid("Rewarded ad received a paid event.", value));
        });
    }

    /// <summary>True when a rewarded card can be shown now.</summary>
    public bool CanShowRewardedAd => rewardedAd is not null && rewardedAd.CanShowAd();

    /// <summary>
    /// True means the card was started, not that it was watched; the outcome follows through
    /// RewardedClosed.
    /// </summary>
    public bool ShowRewardedAd()
    {
        if (rewardedAd is not null && rewardedAd.CanShowAd())
        {
            // The reward callback only writes a log line. The game learns whether to give
            // something from the flag that RewardedClosed carries.
            rewardedAd.Show(reward => PrintStatus("Rewarded ad granted a reward: " + reward.Amount.ToString(CultureInfo.InvariantCulture)));
            return true;
        }

        PrintStatus("Rewarded ad is not ready yet.");
        return false;
    }

    // ---- rewarded interstitial ----------------------------------------------------------------

    public void RequestAndLoadRewardedInterstitialAd()
    {
        PrintStatus("Requesting Rewarded Interstitial ad.");
        Layer.LoadRewardedInterstitial(_adsids.Rewarded_Interstitial ?? "", CreateAdRequest(), (ad, error) =>
        {
            if (error is not null)
            {
                PrintStatus("Rewarded intersitial ad failed to load with error: " + error.Message);
                return;
            }

            if (ad is null)
            {
                PrintStatus("Rewarded intersitial ad failed to load.");
                return;
            }

            PrintStatus("Rewarded interstitial ad loaded.");
            rewardedInterstitialAd = ad;
            ad.OnAdFullScreenContentOpened += () =>
            {
                PrintStatus("Rewarded intersitial ad opening.");
                OnAdOpeningEvent.Invoke();
            };
            // No successor is requested here, unlike with the interstitial and rewarded cards;
            // another card needs a new call to RequestAndLoadRewardedInterstitialAd.
            ad.OnAdFullScreenContentClosed += () =>
            {
                PrintStatus("Rewarded intersitial ad closed.");
                OnAdClosedEvent.Invoke();
            };
            ad.OnAdImpressionRecorded += () => PrintStatus("Rewarded intersitial ad recorded an impression.");
            ad.OnAdClicked += () => PrintStatus("Rewarded intersitial ad recorded a click.");
            ad.OnAdFullScreenContentFailed += e => PrintStatus("Rewarded intersitial ad failed to show with error: " + e.Message);
            ad.OnAdPaid += value => PrintStatus(Paid("Rewarded intersitial ad received a paid event.", value));
        });
    }

    /// <summary>
    /// Returns nothing, so a caller sees a missing card only in the status line.
    /// </summary>
    public void ShowRewardedInterstitialAd()
    {
        if (rewardedInterstitialAd is not null)
        {
            rewardedInterstitialAd.Show(reward => PrintStatus("Rewarded interstitial granded a reward: " + reward.Amount.ToString(CultureInfo.InvariantCulture)));
        }
        else
        {
            PrintStatus("Rewarded Interstitial ad is not ready yet.");
        }
    }

    // ---- app open -----------------------------------------------------------------------------

    public void RequestAndLoadAppOpenAd()
    {
        PrintStatus("Requesting App Open ad.");
        // Destroys and clears the old card first, so a failed load leaves the field null and not
        // pointing at an outdated card.
        DestroyAppOpenAd();
        Layer.LoadAppOpen(AppOpenTestUnit, ScreenOrientation.Portrait, CreateAdRequest(), (ad, error) =>
        {
            if (error is not null)
            {
                PrintStatus("App open ad failed to load with error: " + error.Message);
                return;
            }

            if (ad is null)
            {
                PrintStatus("App open ad failed to load.");
                return;
            }

            PrintStatus("App Open ad loaded. Please background the app and return.");
            appOpenAd = ad;
            // The time limit starts when the card arrives, not when it is requested or shown, and
            // every successful load starts it afresh. It uses the world's clock, so any comparison
            // must use that clock too.
            appOpenExpireTime = World.Clock.Now + APPOPEN_TIMEOUT;
            ad.OnAdFullScreenContentOpened += () =>
            {
                PrintStatus("App open ad opened.");
                OnAdOpeningEvent.Invoke();
            };
            ad.OnAdFullScreenContentClosed += () =>
            {
                PrintStatus("App open ad closed.");
                OnAdClosedEvent.Invoke();
            };
            ad.OnAdImpressionRecorded += () => PrintStatus("App open ad recorded an impression.");
            ad.OnAdClicked += () => PrintStatus("App open ad recorded a click.");
            ad.OnAdFullScreenContentFailed += e => PrintStatus("App open ad failed to show with error: " + e.Message);
            ad.OnAdPaid += value => PrintStatus(Paid("App open ad received a paid event.", value));
        });
    }

    public void ShowAppOpenAd()
    {
        // The "!" below depends on IsAppOpenAdAvailable being false whenever appOpenAd is null;
        // keep that true when changing either. An unavailable card is skipped without a status
        // line.
        if (IsAppOpenAdAvailable)
        {
            appOpenAd!.Show();
        }
    }

    public void DestroyAppOpenAd()
    {
        appOpenAd?.Destroy();
        appOpenAd = null;
    }

    // ---- inspector ----------------------------------------------------------------------------

    public void OpenAdInspector()
    {
        PrintStatus("Opening Ad inspector.");
        // The callback reports success by passing a null error, so the result line is written only
        // when it runs, after the "Opening" line.
        Layer.OpenAdInspector(error => PrintStatus(error is null
            ? "Ad inspector opened successfully."
            : "Ad inspector failed to open with error: " + error.Message));
    }

    /// <summary>
    /// The invariant culture keeps the number format in the log the same whatever the language of
    /// the device.
    /// </summary>
    private static string Paid(string text, AdValue value) =>
        string.Format(CultureInfo.InvariantCulture, PaidFormat, text, value.CurrencyCode, value.Value);
}
