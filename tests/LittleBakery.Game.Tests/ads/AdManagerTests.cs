/*
 * Starts the ad manager in a headless game and judges it from outside, by its log lines, the card
 * on screen, the addresses opened and the HTTP requests made. Each test begins its own run with
 * AdsRun.Start, then taps, steps frames or moves the clock, and reads the outcome. Loading takes
 * frames, so tests about the time before an advert is ready pass settle: false and step the host
 * themselves. The log wording is part of what is checked, so rewording a message in the manager
 * breaks tests here.
 */
using LittleBakery.Engine.Core;
using LittleBakery.Game.Ads;
using LittleBakery.Game.Ads.House;
using LittleBakery.Game.Content;
using LittleBakery.Game.Tests.TestSupport;

namespace LittleBakery.Game.Tests.Ads;

/// <summary>The ad manager: its start, its log lines, the first-frame banner, interstitials, app-open expiry, one surviving manager.</summary>
public sealed class AdManagerTests
{
    /// <summary>
    /// One string serves as the build's AdsLink, the key the scripted HTTP holds and releases, and
    /// the single request expected at the end, so the three cannot drift apart.
    /// </summary>
    private const string ConfigAddress = "https://config.test/ads.json";

    /// <summary>
    /// The shipped document with a different banner id, so a banner with the "net/" id can only
    /// have got it from the fetched document. Replace does nothing when its text is absent; if the
    /// shipped id changes, the id assertions fail, not this line.
    /// </summary>
    private static readonly string NetworkDocument = ShippedAdsDocument.Json
        .Replace("house/banner", "net/banner", StringComparison.Ordinal)
        .Replace("https://gcompris.net", "https://one.test/", StringComparison.Ordinal);

    /// <summary>
    /// Matches the expected prefixes as a subsequence: other lines may lie between them, and one
    /// line satisfies at most one prefix. Lines A, X, B pass for A, B, while B, A stops with only A
    /// matched.
    /// </summary>
    private static void InOrder(IEnumerable<string> lines, params string[] expected)
    {
        var at = 0;
        foreach (var line in lines)
        {
            // The bound is tested first because lines may go on after the last prefix was found,
            // when expected[at] would be out of range.
            if (at < expected.Length && line.StartsWith(expected[at], StringComparison.Ordinal))
            {
                at++;
            }
        }

        // The message is built even when the check passes, and at then equals the length, hence
        // the guard inside it.
        Assert.True(at == expected.Length, $"log line \"{(at < expected.Length ? expected[at] : "")}\" missing or out of order:\n{string.Join("\n", lines)}");
    }

    [Fact]
    public void With_no_address_the_shipped_document_is_taken_at_once_and_every_step_is_logged_in_order()
    {
        var run = AdsRun.Start();

        InOrder(run.Lines,
            "Enter on get links ", "Try To get link ", "Received:---------- {", "Ads id AdsId { App_Open = house/app-open",
            "Requesting Banner ad.", "Requesting App Open ad.", "Initialization complete.", "Call  from 4",
            "Requesting Rewarded ad.", "Requesting Interstitial ad.");
        Assert.Contains("Banner ad loaded.", run.Lines);
        Assert.Contains("App Open ad loaded. Please background the app and return.", run.Lines);
        Assert.Contains("Rewarded ad loaded.", run.Lines);
        Assert.Contains("Interstitial ad loaded.", run.Lines);
        Assert.Equal("https://gcompris.net", run.Manager._adsids.Url1);
        Assert.Equal(ShippedAdsDocument.PrivacyPageAddress, run.Manager._adsids.Privacy_Policy);
        Assert.Empty(run.Host.Platform.ScriptedHttp.Requests);
        Assert.Empty(run.Host.UnexpectedErrors());
    }

    [Fact]
    public void The_first_frame_banner_uses_the_objects_id_and_only_a_later_request_uses_the_documents()
    {
        // Holding the response keeps the document away while the first banner is requested, so
        // that banner has only the manager's own id to use.
        var run = AdsRun.Start(new BuildSettings { AdsLink = ConfigAddress }, settle: false, beforeStart: world =>
            ((Engine.Platform.FakePlatform)world.Platform).ScriptedHttp.Hold(ConfigAddress));
        run.Host.Platform.ScriptedHttp.Release(ConfigAddress, 200, NetworkDocument);
        run.Host.RunFor(1.5f);

        Assert.Equal("net/banner", run.Manager._adsids.Banner);
        // The ids have already been replaced by now, yet the existing banner keeps the id it was
        // requested with.
        Assert.Equal("house/banner", ((HouseBanner)run.Manager.bannerView!).UnitId);

        run.Manager.RequestBannerAd();
        Assert.Equal("net/banner", ((HouseBanner)run.Manager.bannerView!).UnitId);
        Assert.Equal([ConfigAddress], run.Host.Platform.ScriptedHttp.Requests);
    }

    [Fact]
    public void Closing_an_interstitial_requests_the_next_then_runs_the_closed_list_then_offers_Url1_through_the_grown_up_check()
    {
        var run = AdsRun.Start();
        var order = new List<string>();
        // The count is taken at the moment the listener runs. The start logged one request, so a 2
        // proves the next one was made before the closed list ran.
        run.Manager.OnAdClosedEvent.AddListener(() => order.Add("closed list; requests so far " + run.Lines.Count(l => l == "Requesting Interstitial ad.")));

        Assert.True(run.Manager.ShowInterstitialAd());
        Assert.NotNull(run.Card);
        run.TapCardClose();

        Assert.Null(run.Card);
        Assert.Equal(["closed list; requests so far 2"], order);
        InOrder(run.Lines, "Interstitial ad opening.", "Interstitial ad recorded an impression.", "Interstitial ad closed.", "Requesting Interstitial ad.");
        // Closing the card alone must open nothing; the address follows only once the grown-up
        // check is passed.
        Assert.Empty(run.Host.Platform.OpenedAddresses);

        GrownUps.Pass(run.Host);
        Assert.Equal(["https://gcompris.net/"], run.Host.Platform.OpenedAddresses);

        run.Host.RunFor(1f);
        Assert.True(run.Manager.interstitialAd!.CanShowAd());
    }

    [Fact]
    public void An_interstitial_that_fails_to_load_is_requested_again_at_once_and_loads()
    {
        // Two failures and then a success give two error lines and three requests.
        var run = AdsRun.Start(house: h => h.FailLoads[HouseAdKind.Interstitial] = 2);
        run.Host.RunFor(1f);

        Assert.Equal(2, run.Lines.Count(l => l == "Interstitial ad failed to load with error: no house advert to load"));
        Assert.Equal(3, run.Lines.Count(l => l == "Requesting Interstitial ad."));
        Assert.True(run.Manager.interstitialAd!.IsLoaded());
    }

    /// <summary>
    /// The card expires four hours after loading at 10:00: 13:59 is the last minute that still
    /// shows it, and 14:00 exactly already counts as expired.
    /// </summary>
    [Theory]
    [InlineData(13, 59, true)]
    [InlineData(14, 0, false)]
    [InlineData(18, 0, false)]
    public void An_app_open_card_loaded_at_ten_is_shown_until_two_and_not_from_two_on(int hour, int minute, bool shown)
    {
        var run = AdsRun.Start(now: new DateTime(2026, 12, 23, 10, 0, 0, DateTimeKind.Local));
        Assert.Equal(new DateTime(2026, 12, 23, 14, 0, 0, DateTimeKind.Local), run.Manager.appOpenExpireTime);

        run.Host.Clock.Now = new DateTime(2026, 12, 23, hour, minute, 0, DateTimeKind.Local);
        // Pausing and resuming stands for leaving the app and returning.
        run.World.SetPaused(true);
        run.World.SetPaused(false);
        run.Host.Step(2);

        Assert.Equal(shown, run.Card is { Kind: HouseAdKind.AppOpen });
        InOrder(run.Lines, "App State is Background", "App State is Foreground");
    }

    [Fact]
    public void The_app_open_card_is_shown_once_per_run()
    {
        var run = AdsRun.Start();
        run.Manager.ShowAppOpenAd();
        // The first card has to be gone before the second call, or the null check below would find
        // that one.
        run.WatchToEnd();

        run.Manager.ShowAppOpenAd();
        Assert.Null(run.Card);
        Assert.Single(run.Lines, l => l == "App open ad opened.");
        Assert.Single(run.Lines, l => l == "Requesting App Open ad.");
    }

    [Fact]
    public void A_second_manager_made_by_a_later_scene_destroys_itself_and_the_first_keeps_its_adverts()
    {
        var run = AdsRun.Start();
        var first = run.Manager;
        var interstitial = first.interstitialAd;
        var rewarded = first.rewardedAd;

        run.World.LoadScene(AdsRun.SecondSceneName);
        run.Host.RunFor(1f);

        Assert.Same(first, run.Manager);
        Assert.False(first.IsDestroyed);
        Assert.Same(interstitial, first.interstitialAd);
        Assert.Same(rewarded, first.rewardedAd);
        Assert.Single(run.World.FindObjectsOfType<GoogleAdmobManager>());
        // A single line shows that the second manager never began fetching links.
        Assert.Single(run.Lines, l => l == "Enter on get links ");
    }

    [Fact]
    public void LoadingAds_on_a_scene_that_loads_before_the_first_interstitial_only_logs_not_ready()
    {
        var run = AdsRun.Start(settle: false, beforeStart: world =>
            world.RegisterScene("WithLoadingAds", scene =>
            {
                AdsRun.Build(scene.World).AddComponent<LoadingAds>();
            }));
        run.World.LoadSceneNow("WithLoadingAds");
        run.Host.Step();

        Assert.Contains("Interstitial ad is not ready yet.", run.Lines);
        Assert.Null(run.Card);
    }

    [Fact]
    public void ShowRewardedAd_with_nothing_loaded_logs_not_ready_and_starts_a_load_for_next_time()
    {
        var run = AdsRun.Start(settle: false);
        run.Host.Step(3);
        // Counted beforehand because the start may already have requested one, so the later check
        // measures only what the failed show adds.
        var requests = run.Lines.Count(l => l == "Requesting Rewarded ad.");

        Assert.False(adsManager.Of(run.World).AdsManager!.ShowRewardedAd());

        InOrder(run.Lines, "Enter on show rewarded ads ", "Requesting Rewarded ad.", "Rewarded ad is not ready yet.");
        Assert.Equal(requests + 1, run.Lines.Count(l => l == "Requesting Rewarded ad."));
        run.Host.RunFor(1f);
        Assert.True(run.Manager.CanShowRewardedAd);
    }

    [Fact]
    public void The_banner_hides_where_a_scene_carries_HidebannerAd_and_shows_again_where_one_carries_bannerAd()
    {
        var run = AdsRun.Start(beforeStart: world =>
        {
            world.RegisterScene("Hiding", scene =>
            {
                AdsRun.Build(scene.World).AddComponent<HidebannerAd>();
            });
            world.RegisterScene("Showing", scene =>
            {
                AdsRun.Build(scene.World).AddComponent<bannerAd>();
            });
        });
        // The same banner object is kept across both scene changes, so the checks show it being
        // hidden and shown again, not replaced.
        var banner = (HouseBanner)run.Manager.bannerView!;
        Assert.True(banner.IsShown);

        run.World.LoadSceneNow("Hiding");
        run.Host.Step();
        Assert.False(banner.IsShown);

        run.World.LoadSceneNow("Showing");
        run.Host.Step();
        Assert.True(banner.IsShown);
        Assert.False(banner.Strip!.IsDestroyed);
    }
}
