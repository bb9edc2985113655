/*
 * Feeds the ad manager configuration documents, links and server behaviour that it must refuse or
 * survive, then reads its record, the log and the fake platform's list of opened addresses. Each
 * answer is scripted on the fake HTTP layer in the beforeStart callback, because the manager
 * fetches its document once the scene starts. Tests about timing turn off the usual settling time
 * and move the clock themselves.
 */
using LittleBakery.Engine.Platform;
using LittleBakery.Game.Ads;
using LittleBakery.Game.Content;

namespace LittleBakery.Game.Tests.Ads;

/// <summary>Documents and addresses from outside: whatever comes, nothing is opened that should not be and the record stays as it was.</summary>
public sealed class HostileInputTests
{
    private const string ConfigAddress = "https://config.test/ads.json";

    /// <summary>
    /// Each row is a label for the failure message and a body. The last row is a well-formed object
    /// that is too big only by its wrapping: 65,536 letters plus 14 characters of JSON make 65,550
    /// bytes, just above 64 KB (65,536).
    /// </summary>
    public static TheoryData<string, string> HostileDocuments => new()
    {
        { "not JSON", "<html>Sorry</html>" },
        { "an array", "[\"Banner\", \"x\"]" },
        { "a string", "\"Banner\"" },
        { "a nested object", "{\"Banner\": {\"id\": \"x\"}, \"Url1\": \"https://evil.test\"}" },
        { "a number member", "{\"Banner\": 5}" },
        { "a null member", "{\"Url1\": null}" },
        { "cut short", "{\"Banner\": \"x\"" },
        { "empty", "" },
        { "10 MB", "{\"Native\": \"" + new string('a', 10 * 1024 * 1024) + "\"}" },
        { "just over 64 KB", "{\"Native\": \"" + new string('a', 64 * 1024) + "\"}" },
    };

    [Theory]
    [MemberData(nameof(HostileDocuments))]
    public void A_document_that_is_not_one_small_object_of_strings_is_refused_and_the_record_stays(string what, string body)
    {
        var run = AdsRun.Start(new BuildSettings { AdsLink = ConfigAddress }, beforeStart: world =>
            ((FakePlatform)world.Platform).ScriptedHttp.Answer(ConfigAddress, 200, body));

        Assert.True(run.Host.Log.Contains("the configuration document was refused"), what);
        // The whole record is compared, so a document may not be taken in part: the nested-object
        // row also carries a proper string in Url1, and that must not get through either.
        Assert.Equal(new AdsId { Banner = "house/banner" }, run.Manager._adsids);
        Assert.False(run.Manager.SdkInitialised);
        Assert.Null(run.Manager.rewardedAd);
        Assert.Empty(run.Host.UnexpectedErrors());
    }

    /// <summary>
    /// The 404 row has a body that is valid JSON, so it is the status and not the text that makes
    /// the fetch fail.
    /// </summary>
    [Theory]
    [InlineData(500, "oops")]
    [InlineData(404, "{}")]
    [InlineData(0, "")]
    public void A_failed_fetch_is_logged_and_nothing_else_starts(int status, string body)
    {
        var run = AdsRun.Start(new BuildSettings { AdsLink = ConfigAddress }, beforeStart: world =>
            ((FakePlatform)world.Platform).ScriptedHttp.Answer(ConfigAddress, status, body));

        Assert.Contains(run.Lines, l => l.StartsWith("Error While Sending:-----------", StringComparison.Ordinal));
        Assert.False(run.Manager.SdkInitialised);
        // Interstitial loading waits for a document, so a failed fetch must leave no trace of a
        // request in the log.
        Assert.DoesNotContain("Requesting Interstitial ad.", run.Lines);

        // The first-frame adverts are not affected.
        Assert.Contains("Banner ad loaded.", run.Lines);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("https://x.test/ page; rm -rf ~")]
    [InlineData("$(reboot)")]
    [InlineData("`reboot`")]
    [InlineData("ftp://files.test/game")]
    [InlineData("../privacy.html")]
    [InlineData("privacy.html; xdg-open file:///etc")]
    [InlineData("mailto:someone@example.test")]
    [InlineData("https://line\nbreak.test")]
    [InlineData("")]
    public void A_hostile_link_in_the_document_opens_nothing_and_asks_no_grown_up(string address)
    {
        // Serialising the address escapes quotes and line breaks, so the document itself stays
        // valid and is accepted. The doubled braces mark the inserted values; single ones are
        // plain JSON.
        var document = $$"""{"Url1": {{System.Text.Json.JsonSerializer.Serialize(address)}}, "Privacy_Policy": {{System.Text.Json.JsonSerializer.Serialize(address)}}, "Rewarded": "r", "Interstitial": "i"}""";
        var run = AdsRun.Start(new BuildSettings { AdsLink = ConfigAddress }, beforeStart: world =>
            ((FakePlatform)world.Platform).ScriptedHttp.Answer(ConfigAddress, 200, document));
        // With the privacy page present, the rows that resemble its name cannot pass merely
        // because the page is missing.
        run.Host.Platform.ShippedPages.Add(ShippedAdsDocument.PrivacyPageAddress);
        var promotion = run.World.MainCamera!.Object.AddComponent<Cross_Promotion>();
        run.Host.Step();
        // Shows that the address did reach the record, so the refusal checked below happens when
        // the link is used and not when the document is read.
        Assert.Equal(address, run.Manager._adsids.Url1);

        promotion.Url_1();
        promotion.Policy();
        // Closing an interstitial is the third way to a link, besides the promotion and privacy
        // calls.
        run.Manager.ShowInterstitialAd();
        run.TapCardClose();

        Assert.Null(GrownUpCheck.Shown(run.World));
        Assert.Empty(run.Host.Platform.OpenedAddresses);
        Assert.Empty(run.Host.UnexpectedErrors());
    }

    /// <summary>
    /// The counterpart to the refused links: shell characters do not make a proper web address
    /// invalid. The text reaches the platform as one entry, with the pipe written as %7C and the
    /// other characters unchanged.
    /// </summary>
    [Fact]
    public void A_link_with_shell_characters_inside_a_real_web_address_is_opened_as_that_one_address()
    {
        var document = """{"Url1": "https://x.test/a;b&c|d$(e)"}""";
        var run = AdsRun.Start(new BuildSettings { AdsLink = ConfigAddress }, beforeStart: world =>
            ((FakePlatform)world.Platform).ScriptedHttp.Answer(ConfigAddress, 200, document));
        var promotion = run.World.MainCamera!.Object.AddComponent<Cross_Promotion>();
        run.Host.Step();

        promotion.Url_1();
        TestSupport.GrownUps.Pass(run.Host);

        var opened = Assert.Single(run.Host.Platform.OpenedAddresses);
        Assert.StartsWith("https://x.test/a;b&c%7Cd$(e)", opened, StringComparison.Ordinal);
    }

    [Fact]
    public void A_server_that_never_answers_keeps_no_frame_waiting_and_gives_up_after_ten_seconds()
    {
        // Settling would use up 1.5 of the ten seconds before the frame count is taken, so it is
        // turned off.
        var run = AdsRun.Start(new BuildSettings { AdsLink = ConfigAddress }, settle: false, beforeStart: world =>
            ((FakePlatform)world.Platform).ScriptedHttp.Hold(ConfigAddress));
        var frames = run.World.Time.FrameCount;

        // 9.5 seconds stay just under the limit. At 60 frames a second they make about 570 frames,
        // the middle of the range checked below.
        run.Host.RunFor(9.5f);
        Assert.DoesNotContain(run.Lines, l => l.StartsWith("Error While Sending", StringComparison.Ordinal));

        // Every frame ran meanwhile: the fetch is looked at, never waited for.
        Assert.InRange(run.World.Time.FrameCount - frames, 560, 580);
        // One more second brings the total to 10.5, past the limit.
        run.Host.RunFor(1f);
        Assert.Contains("Error While Sending:-----------no answer within 10 s", run.Lines);

        // An answer after the time is up changes nothing.
        run.Host.Platform.ScriptedHttp.Release(ConfigAddress, 200, ShippedAdsDocument.Json);
        run.Host.RunFor(1f);
        // The late document holds a Url1, so a null here shows that it was dropped.
        Assert.Null(run.Manager._adsids.Url1);
        Assert.False(run.Manager.SdkInitialised);
    }

    [Fact]
    public void A_document_from_the_network_is_taken_when_it_answers_in_time()
    {
        var run = AdsRun.Start(new BuildSettings { AdsLink = ConfigAddress }, settle: false, beforeStart: world =>
            ((FakePlatform)world.Platform).ScriptedHttp.Hold(ConfigAddress));
        // The answer comes after three seconds, well within the ten. The 1.5 seconds after it give
        // the ads time to load before CanShowRewardedAd is read.
        run.Host.RunFor(3f);
        // One link is changed so that the record can be told apart from the unaltered shipped
        // document.
        run.Host.Platform.ScriptedHttp.Release(ConfigAddress, 200, ShippedAdsDocument.Json.Replace("https://gcompris.net", "https://one.test/", StringComparison.Ordinal));
        run.Host.RunFor(1.5f);

        Assert.Equal("https://one.test/", run.Manager._adsids.Url1);
        Assert.True(run.Manager.SdkInitialised);
        Assert.True(run.Manager.CanShowRewardedAd);
    }

    [Fact]
    public void An_address_setting_that_is_not_a_web_address_is_never_fetched()
    {
        var run = AdsRun.Start(new BuildSettings { AdsLink = "file:///etc/passwd" });

        // The address is turned down before a request is made, yet the log line starts like that
        // of a failed fetch.
        Assert.Empty(run.Host.Platform.ScriptedHttp.Requests);
        Assert.Contains(run.Lines, l => l.StartsWith("Error While Sending:-----------", StringComparison.Ordinal));
    }
}
