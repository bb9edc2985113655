/*
 * Plays the real scene chain and watches when the house banner and the interstitial card are on
 * show. The helpers carry a run from the intro to home and from home to the map, and the tests
 * compare what is visible at each stop. The build setting for the interstitial has to be installed
 * before the host starts.
 */
using LittleBakery.Game.Ads;
using LittleBakery.Game.Ads.House;
using LittleBakery.Game.Content;
using LittleBakery.Game.Shell.Startup;
using LittleBakery.Game.Tests.Shell.Startup;
using LittleBakery.Game.Tests.TestSupport;

namespace LittleBakery.Game.Tests.Ads;

/// <summary>Where adverts appear in the real scene chain: the banner only on the map, the one interstitial per run when switched on.</summary>
public sealed class PlacementTests
{
    private static ShellRun AtHome(bool interstitialOnMap)
    {
        var run = ShellRun.Create(ShellRun.RewardTakenToday);
        GameSetup.Install(run.World, new BuildSettings { HouseInterstitialOnMap = interstitialOnMap });
        run.Host.Start(SceneNames.Intro);
        run.RunUntilScene(SceneNames.MainScene, 10f);
        run.Host.RunFor(_LevelTransition.BlockUntilMainScene + 0.1f);
        return run;
    }

    /// <summary>
    /// Only two frames pass after the map is reached, so a caller can still catch a card that
    /// closes by itself.
    /// </summary>
    private static void ToMap(ShellRun run)
    {
        run.Host.Tap(MainSceneContent.ButtonPlay);
        run.RunUntilScene(SceneNames.MapScene, 5f);
        run.Host.Step(2);
    }

    /// <summary>
    /// Throws when there is no manager, and gives null when the banner has not been made, so it is
    /// meant for runs that are already at home or further.
    /// </summary>
    private static HouseBanner Banner(ShellRun run) => (HouseBanner)GoogleAdmobManager.Instance(run.World)!.bannerView!;

    [Theory]
    [InlineData(SceneNames.Intro)]
    [InlineData(SceneNames.MainScene)]
    [InlineData(SceneNames.CustomerScene)]
    public void A_scene_without_adverts_never_shows_the_banner_also_as_the_first_scene_with_adverts(string first)
    {
        var run = ShellRun.Create(ShellRun.RewardTakenToday);
        GameSetup.PrepareDirectStart(run.World, first);
        run.Host.Start(first);
        var shown = new List<string>();
        // The banner is looked at after every single frame, so even a one-frame flash is caught.
        // The loop ends at the map or after 600 frames, ten seconds at 60 a second.
        for (var frame = 0; frame < 600 && run.World.CurrentSceneName != SceneNames.MapScene; frame++)
        {
            run.Host.Step();
            if (GoogleAdmobManager.Instance(run.World)?.bannerView is HouseBanner { IsShown: true })
            {
                shown.Add(run.World.CurrentSceneName);
            }
        }

        // An empty list would prove nothing if no banner had been created, so its existence is
        // checked first.
        Assert.NotNull(GoogleAdmobManager.Instance(run.World)?.bannerView);
        Assert.Empty(shown.Distinct());
    }

    [Fact]
    public void The_banner_is_hidden_at_home_and_shown_on_the_map_and_no_card_comes_unasked()
    {
        var run = AtHome(interstitialOnMap: false);
        Assert.False(Banner(run).IsShown);

        ToMap(run);
        run.Host.RunFor(3f);

        Assert.True(Banner(run).IsShown);
        Assert.Null(HouseAdverts.Of(run.World)!.ShownCard);
        // Still one manager after the change of scene: arriving at the map must not add a second.
        Assert.Single(run.World.FindObjectsOfType<GoogleAdmobManager>());
        Assert.Empty(run.Host.UnexpectedErrors());
    }

    [Fact]
    public void Switched_on_the_interstitial_comes_once_per_run_on_the_map_from_home_and_its_link_waits_for_a_grown_up()
    {
        var run = AtHome(interstitialOnMap: true);

        ToMap(run);
        var card = HouseAdverts.Of(run.World)!.ShownCard;
        Assert.Equal(HouseAdKind.Interstitial, card!.Kind);
        // The card closes untouched, and the grown-up question for its link follows; a wrong
        // answer there opens nothing.
        Assert.True(run.Host.RunUntil(() => HouseAdverts.Of(run.World)!.ShownCard is null, 10f));
        GrownUps.Fail(run.Host);
        Assert.Empty(run.Host.Platform.OpenedAddresses);

        // Home and back: no second card in this run.
        run.Host.RunFor(2f);
        run.Host.Tap(MapSceneContent.ButtonHome);
        run.RunUntilScene(SceneNames.MainScene, 5f);
        run.Host.RunFor(_LevelTransition.BlockUntilMainScene + 0.1f);
        // The second arrival takes the same path from home as the first, so the missing card is
        // due to the once-per-run rule and not to a different route.
        ToMap(run);
        Assert.Null(HouseAdverts.Of(run.World)!.ShownCard);
    }
}
