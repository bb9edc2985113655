/*
 * Runs the reachability checker against a scripted address and watches its flag, its panel and the
 * number of requests sent. Checks come from two sources, the checker's own timer and a call to
 * checkInternetAds_S, and the tests keep them apart because only the second may clear the flag or
 * show the panel. A result is read after at least one further frame, since the check does not
 * finish inside the call.
 */
using LittleBakery.Engine.Platform;
using LittleBakery.Game.Ads;
using LittleBakery.Game.Content;

namespace LittleBakery.Game.Tests.Ads;

/// <summary>The reachability check: a setting of the build, off the frame, cleared only on demand.</summary>
public sealed class NetworkCheckerTests
{
    private const string CheckAddress = "http://check.test/";

    /// <summary>
    /// The answer is scripted before the start because the first checks are sent at once; by the
    /// time this returns, 1.5 seconds have been played and they are done.
    /// </summary>
    private static (AdsRun Run, NetworkChecker Checker) Checking(int status, float period = 2f)
    {
        var run = AdsRun.Start(new BuildSettings { NetworkCheckAddress = CheckAddress, NetworkCheckSeconds = period }, beforeStart: world =>
            ((FakePlatform)world.Platform).ScriptedHttp.Answer(CheckAddress, status, "ok"));
        return (run, NetworkChecker.Of(run.World).networkSetup!);
    }

    [Fact]
    public void With_no_address_set_nothing_is_ever_sent_and_the_answer_is_no_network()
    {
        var run = AdsRun.Start();
        var checker = NetworkChecker.Of(run.World).networkSetup!;
        run.Host.RunFor(70f);

        // Without an address the on-demand check still gives a result: the flag stays false and
        // the panel appears.
        checker.checkInternetAds_S();
        run.Host.Step();

        Assert.Empty(run.Host.Platform.ScriptedHttp.Requests);
        Assert.False(checker.isInternet_NET);
        Assert.True(checker.NetworkPanel!.ActiveSelf);
    }

    [Fact]
    public void The_check_runs_twice_at_the_start_and_then_every_period()
    {
        var (run, _) = Checking(200, period: 2f);

        // Only 1.5 seconds have passed here, less than one period, so these are the starting
        // checks alone. Another 4.1 seconds reach 5.6, past the marks at 2 and 4 but short of 6,
        // which adds two.
        var atStart = run.Host.Platform.ScriptedHttp.Requests.Count;
        run.Host.RunFor(4.1f);

        Assert.Equal(2, atStart);
        Assert.Equal(atStart + 2, run.Host.Platform.ScriptedHttp.Requests.Count);
    }

    [Fact]
    public void Once_set_the_flag_is_cleared_only_by_the_on_demand_check()
    {
        var (run, checker) = Checking(200);
        Assert.True(checker.isInternet_NET);

        // From here the server fails. Five seconds at a two-second period include at least two
        // timed checks, and neither may clear the flag.
        run.Host.Platform.ScriptedHttp.Answer(CheckAddress, 503, "");
        run.Host.RunFor(5f);
        Assert.True(checker.isInternet_NET);

        checker.checkInternetAds_S();
        run.Host.Step();
        Assert.False(checker.isInternet_NET);
        Assert.Contains("is checkInternetAdscallBack", run.Lines);
        Assert.True(checker.NetworkPanel!.ActiveSelf);

        // Its button hides the panel again.
        run.Host.Tap($"{AdvertCards.OverlayName}/{AdsMessages.NetworkPanelName}/Panel/{AdsPopUps.OkName}");
        Assert.False(checker.NetworkPanel.ActiveSelf);
    }

    [Fact]
    public void The_on_demand_check_that_finds_the_network_hides_the_panel_and_invokes_its_list()
    {
        var (run, checker) = Checking(200);
        var invoked = 0;
        // The list is set after the starting checks are over, so the single call counted comes
        // from the on-demand check.
        checker.InternetAdsCheck = new AdEventList();
        checker.InternetAdsCheck.AddListener(() => invoked++);

        checker.checkInternetAds_S();
        run.Host.Step();

        Assert.Equal(1, invoked);
        Assert.True(checker.isInternet_NET);
    }

    [Fact]
    public void A_check_that_never_answers_keeps_the_frames_going_and_gives_up()
    {
        // The long period keeps timed checks from joining in; otherwise a fresh one could still be
        // running when the count is expected to be zero.
        var run = AdsRun.Start(new BuildSettings { NetworkCheckAddress = CheckAddress, NetworkCheckSeconds = 60f }, beforeStart: world =>
            ((FakePlatform)world.Platform).ScriptedHttp.Hold(CheckAddress));
        var checker = NetworkChecker.Of(run.World).networkSetup!;
        // Both starting checks are still held open; the call below adds its own, and all of them
        // must time out.
        Assert.Equal(2, checker.ChecksRunning);

        checker.checkInternetAds_S();
        run.Host.RunFor((float)NetworkChecker.CheckTimeout.TotalSeconds + 0.5f);

        Assert.Equal(0, checker.ChecksRunning);
        Assert.False(checker.isInternet_NET);
        Assert.True(checker.NetworkPanel!.ActiveSelf);
    }
}
