/*
 * Taps the home scene's promotion, privacy and rating paths and compares what the fake platform
 * was asked to open before and after the grown-up question. Most tests start from a ready home
 * scene, open a pop-up, tap a game and then pass or fail the check through the GrownUps helper.
 * The last test leaves the home scene out and asks for the question directly, on two separate
 * hosts.
 */
using LittleBakery.Game.Ads;
using LittleBakery.Game.Content;
using LittleBakery.Game.Shell.Home;
using LittleBakery.Game.Tests.Shell.Startup;
using LittleBakery.Game.Tests.TestSupport;

namespace LittleBakery.Game.Tests.Ads;

/// <summary>The grown-up check in front of every outside address, and the home scene's promotion and privacy buttons behind it.</summary>
public sealed class GrownUpCheckTests
{
    /// <summary>
    /// The pop-up's name is part of the path, so the same button number can be tapped in the offer
    /// wall or in the interstitial pop-up.
    /// </summary>
    private static string GameButton(string popUp, int n) => $"Canvas/PopUps/{popUp}/AnimationHolder/Body/ContentHolder/{CrossPromotionPopUp.GameButton(n)}";

    /// <summary>
    /// The wait after the tap gives the pop-up time to open, so that callers can tap inside it at
    /// once.
    /// </summary>
    private static ShellRun PromotionOpen(string button = MainSceneContent.ButtonMoreGames)
    {
        var run = ShellRun.ReadyAtHome();
        run.Host.Tap(button);
        run.Host.RunFor(1.5f);
        return run;
    }

    [Theory]
    [InlineData(1, "https://gcompris.net/")]
    [InlineData(2, "https://tuxpaint.org/")]
    [InlineData(3, "https://www.supertux.org/")]
    [InlineData(4, "https://supertuxkart.net/")]
    [InlineData(5, "https://edu.kde.org/")]
    public void Each_promotion_button_opens_exactly_its_documents_link_once_a_grown_up_answers(int n, string opened)
    {
        var run = PromotionOpen();

        run.Host.Tap(GameButton(MainScenePopUps.OfferWall, n));
        // The tap alone must open nothing: the address may reach the platform only after the
        // answer.
        Assert.Empty(run.Host.Platform.OpenedAddresses);
        var check = GrownUps.Check(run.Host);
        // The answer is kept to a single digit, from 3 to 9.
        Assert.InRange(check.Answer, 3, 9);
        Assert.StartsWith("What is ", check.Question, StringComparison.Ordinal);

        GrownUps.Pass(run.Host);

        Assert.Equal([opened], run.Host.Platform.OpenedAddresses);
        Assert.Null(GrownUpCheck.Shown(run.World));
        Assert.Empty(run.Host.UnexpectedErrors());
    }

    [Fact]
    public void The_new_game_button_opens_the_same_five_games()
    {
        // Game 4 stands for the whole list here; its address is the one the offer wall gives for
        // the same number.
        var run = PromotionOpen(MainSceneContent.ButtonNewGame);

        run.Host.Tap(GameButton(MainScenePopUps.Interstitial, 4));
        GrownUps.Pass(run.Host);

        Assert.Equal(["https://supertuxkart.net/"], run.Host.Platform.OpenedAddresses);
    }

    [Fact]
    public void The_buttons_read_the_record_at_the_moment_of_the_tap()
    {
        var run = PromotionOpen();
        var ads = GoogleAdmobManager.Instance(run.World)!;
        // The record is swapped while the pop-up is already open, so a button that had kept its
        // address from when it was built would open the old one and fail.
        ads._adsids = ads._adsids with { Url2 = "https://changed.test/paint" };

        run.Host.Tap(GameButton(MainScenePopUps.OfferWall, 2));
        GrownUps.Pass(run.Host);

        Assert.Equal(["https://changed.test/paint"], run.Host.Platform.OpenedAddresses);
    }

    [Theory]
    [InlineData("wrong number")]
    [InlineData("close button")]
    [InlineData("back key")]
    public void Anything_but_the_right_answer_closes_the_check_and_opens_nothing(string how)
    {
        // The three ways out share one set of checks: the question is gone, nothing was opened and
        // the pop-up beneath is untouched.
        var run = PromotionOpen();
        run.Host.Tap(GameButton(MainScenePopUps.OfferWall, 1));

        switch (how)
        {
            case "wrong number":
                GrownUps.Fail(run.Host);
                break;
            case "close button":
                run.Host.Tap($"{AdvertCards.OverlayName}/{AdsPopUps.GrownUpCheckName}/Panel/{AdsPopUps.CloseName}");
                break;
            default:
                run.Host.PressBack();
                break;
        }

        run.Host.RunFor(0.5f);

        Assert.Null(GrownUpCheck.Shown(run.World));
        Assert.Empty(run.Host.Platform.OpenedAddresses);

        // The back key closed only the check: the promotion pop-up is still there and the game goes on.
        Assert.False(run.World.QuitRequested);
        Assert.True(run.IsOpen(MainScenePopUps.OfferWall));
    }

    [Fact]
    public void The_privacy_button_opens_the_page_shipped_with_the_game()
    {
        var run = ShellRun.ReadyAtHome();
        // The fake platform has to know the shipped page before the tap; its opened list then
        // shows the page with a "shipped:" prefix rather than as a web address.
        run.Host.Platform.ShippedPages.Add(ShippedAdsDocument.PrivacyPageAddress);

        run.Host.Tap(MainSceneContent.ButtonPrivacy);
        GrownUps.Pass(run.Host);

        Assert.Equal(["shipped:privacy.html"], run.Host.Platform.OpenedAddresses);
    }

    [Fact]
    public void With_no_developer_page_set_the_button_shows_a_thank_you_card_and_opens_nothing()
    {
        var run = ShellRun.Create();
        // The empty address has to be installed before the scene starts. RateUs is then called on
        // the component itself, without a button.
        GameSetup.Install(run.World, new BuildSettings { DeveloperPageAddress = "" });
        run.Host.Start(SceneNames.MainScene);
        run.Host.RunFor(7f);

        run.World.MainCamera!.Object.GetComponent<GameMainScene>()!.RateUs();

        // The card takes the place of the grown-up question, since there is no address to guard.
        Assert.NotNull(AdvertCards.Overlay(run.World).Find(AdsPopUps.ThankYouName));
        Assert.Null(GrownUpCheck.Shown(run.World));
        Assert.Empty(run.Host.Platform.OpenedAddresses);
    }

    [Fact]
    public void The_sum_comes_from_the_games_seeded_source()
    {
        // Each call builds its own host, so the two runs have only the seed in common. Question
        // and answer are compared together, so a different sum with the same result would also
        // fail.
        static (string, int) Asked(int seed)
        {
            var host = new Engine.Hosting.HeadlessHost(new Engine.Hosting.HeadlessOptions { Seed = seed });
            GameSetup.Install(host.World);
            host.World.RegisterScene(AdsRun.SceneName, scene => AdsRun.Build(scene.World));
            host.Start(AdsRun.SceneName);
            var check = GrownUpCheck.Ask(host.World, () => { });
            return (check.Question, check.Answer);
        }

        Assert.Equal(Asked(7), Asked(7));
    }
}
