/*
 * Plays the shell from the intro to the map and reads the opacity of the banner's two faces as the
 * headless clock moves on. The first test needs the real scene chain, because it looks at the
 * strip the ad manager built for the map. The second calls the date lookup alone, with no host, so
 * it can cover many days at once.
 */
using LittleBakery.Engine.UI;
using LittleBakery.Game.Ads;
using LittleBakery.Game.Ads.House;
using LittleBakery.Game.Content;
using LittleBakery.Game.Customers;
using LittleBakery.Game.Shell.Startup;
using LittleBakery.Game.Tests.Shell.Startup;

namespace LittleBakery.Game.Tests.Ads;

/// <summary>The banner strip on the map: the decoration of the day, then one of the free games, in turn.</summary>
public sealed class BannerFacesTests
{
    private static ShellRun OnTheMap()
    {
        var run = ShellRun.Create(ShellRun.RewardTakenToday);
        run.Host.Start(SceneNames.Intro);
        run.RunUntilScene(SceneNames.MainScene, 10f);
        // Play is tapped only once the transition's block time has run out, with a tenth of a
        // second to spare.
        run.Host.RunFor(_LevelTransition.BlockUntilMainScene + 0.1f);
        run.Host.Tap(MainSceneContent.ButtonPlay);
        run.RunUntilScene(SceneNames.MapScene, 5f);
        run.Host.RunFor(3f);
        return run;
    }

    [Fact]
    public void The_map_banner_shows_the_decoration_of_the_day_first_then_a_free_game_and_back()
    {
        var run = OnTheMap();
        var banner = (HouseBanner)GoogleAdmobManager.Instance(run.World)!.bannerView!;
        var strip = banner.Strip!;
        var today = strip.Find(AdvertCards.TodayFaceName)!;
        var game = strip.Find(AdvertCards.GameFaceName)!;
        float Alpha(Engine.Core.SceneObject face) => face.GetComponent<CanvasGroup>()!.Alpha;
        Assert.True(banner.IsShown);

        var expected = DecorationOfTheDay.For(run.Host.Clock.Now);
        // Exact values are compared, so the sample must fall where one face is fully in and the
        // other fully out.
        Assert.Equal((1f, 0f), (Alpha(today), Alpha(game)));
        Assert.Equal(expected.Name, today.Find("Icon")!.GetComponent<UiImage>()!.Sprite!.Name);
        Assert.Equal(AdvertCards.TodayLine, today.Find("Text")!.GetComponent<UiText>()!.Text);

        // One whole face length lands at the same point within the next face; a second one leads
        // back to the first.
        run.Host.RunFor(BannerFaces.FaceSeconds);
        Assert.Equal((0f, 1f), (Alpha(today), Alpha(game)));
        Assert.StartsWith(banner.Game.Name + ": ", game.Find("Text")!.GetComponent<UiText>()!.Text, StringComparison.Ordinal);

        run.Host.RunFor(BannerFaces.FaceSeconds);
        Assert.Equal((1f, 0f), (Alpha(today), Alpha(game)));
        Assert.Empty(run.Host.UnexpectedErrors());
    }

    [Fact]
    public void Each_day_brings_the_next_fruit_or_sticker_and_a_day_keeps_its_own()
    {
        // Five past midnight leaves room for 23 more hours on the same calendar day, and the 64
        // days run across a year's end.
        var first = new DateTime(2026, 12, 23, 0, 5, 0, DateTimeKind.Local);
        var days = Enumerable.Range(0, 64).Select(d => DecorationOfTheDay.For(first.AddDays(d))).ToArray();

        Assert.All(days, item => Assert.True(item.decorationType is DecorationType.Fruit or DecorationType.Sticker, item.Name));
        // 64 different names here, and day 64 equal to day 0 below, together fix the cycle at 64
        // items.
        Assert.Equal(64, days.Select(i => i.Name).Distinct().Count());
        Assert.Equal(days[0].Name, DecorationOfTheDay.For(first.AddHours(23)).Name);
        Assert.Equal(days[0].Name, DecorationOfTheDay.For(first.AddDays(64)).Name);
    }
}
