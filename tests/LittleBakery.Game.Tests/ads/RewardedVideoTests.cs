/*
 * Follows a video from the wallet's WatchVideo call through the house card to its outcome: a
 * message to the scene, coins for the shop, or a notice that no video is available. The
 * bShopWatchVideo flag, set before the call, decides whether the coins or the scene's message
 * result. VideoReceiver on the camera records what a scene would hear, so the tests can count
 * messages as well as read them. A last class covers taps on the card's picture.
 */
using LittleBakery.Engine.Hosting;
using LittleBakery.Game.Ads;
using LittleBakery.Game.Ads.House;
using LittleBakery.Game.Content;
using LittleBakery.Game.Economy;
using LittleBakery.Game.Shell.PopUps;

namespace LittleBakery.Game.Tests.Ads;

/// <summary>The wallet's video path: a real rewarded card, paid once when it closes, and a short message when none can be shown.</summary>
public sealed class RewardedVideoTests
{
    /// <summary>
    /// The message is sent in both cases, but its argument differs: true after a full run, false
    /// after an early close. The scene has to read it to know whether a reward is due.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_scenes_video_sends_EndWatchingVideo_once_when_the_card_closes_whether_or_not_it_ran_to_its_end(bool toEnd)
    {
        var run = AdsRun.Start();

        run.Shop.WatchVideo();
        Assert.Equal(HouseAdKind.Rewarded, run.Card!.Kind);
        Assert.True(run.Shop.IsWatchingVideo);
        Assert.Empty(run.Receiver.EndWatchingVideo);

        // A second tap while the card is up is not a second video.
        run.Shop.WatchVideo();
        if (toEnd)
        {
            run.WatchToEnd();
        }
        else
        {
            // After one second the card is still running, so this close comes before its end.
            run.Host.RunFor(1f);
            run.TapCardClose();
        }

        Assert.Equal([toEnd], run.Receiver.EndWatchingVideo);
        Assert.False(run.Shop.IsWatchingVideo);
        Assert.Equal(toEnd, run.Lines.Contains("Rewarded ad granted a reward: 1"));
        // Three more seconds give a delayed second message the chance to show up.
        run.Host.RunFor(3f);
        Assert.Single(run.Receiver.EndWatchingVideo);
        Assert.Single(run.Lines, l => l == "Rewarded ad opening.");
        Assert.Empty(run.Host.UnexpectedErrors());
    }

    [Fact]
    public void The_shops_video_pays_50_coins_and_tells_the_scene_nothing()
    {
        var run = AdsRun.Start();
        SetCoins(run, 120);

        // With the flag set, the reward goes to the wallet: 120 coins and 50 more make 170. The
        // flag is cleared afterwards, so the next video belongs to the scene again.
        run.Shop.bShopWatchVideo = true;
        run.Shop.WatchVideo();
        run.WatchToEnd();

        Assert.Equal(170, Coins(run));
        Assert.False(run.Shop.bShopWatchVideo);
        Assert.Empty(run.Receiver.EndWatchingVideo);
    }

    [Fact]
    public void Each_video_pays_once_and_the_next_card_is_ready_soon_after()
    {
        var run = AdsRun.Start();

        for (var i = 0; i < 3; i++)
        {
            run.Shop.WatchVideo();
            Assert.NotNull(run.Card);
            run.WatchToEnd();
            // The next card needs a moment to load; without this pause the following WatchVideo
            // could find none.
            run.Host.RunFor(1f);
        }

        Assert.Equal([true, true, true], run.Receiver.EndWatchingVideo);
    }

    [Theory]
    [InlineData("show fails")]
    [InlineData("nothing loaded")]
    [InlineData("no ad manager")]
    public void When_no_card_can_be_shown_the_player_is_told_and_the_scene_is_not_left_waiting(string why)
    {
        // The house settings are changed before the scene starts, so a failing load hits the very
        // first one. One failure is set in each case, which lets the retry at the end succeed.
        var run = AdsRun.Start(
            house: h =>
            {
                if (why == "show fails")
                {
                    h.FailShows[HouseAdKind.Rewarded] = 1;
                }

                if (why == "nothing loaded")
                {
                    h.FailLoads[HouseAdKind.Rewarded] = 1;
                }
            });
        if (why == "no ad manager")
        {
            // The manager goes together with its object, and a frame is played so that the wallet
            // no longer finds it.
            run.World.Destroy(run.Manager.Object);
            run.Host.Step();
        }

        run.Shop.bShopWatchVideo = true;
        run.Shop.WatchVideo();
        run.Host.Step(2);

        Assert.Null(run.Card);
        Assert.NotNull(AdvertCards.Overlay(run.World).Find(AdsPopUps.MessageName));
        // The scene is told even though the shop asked for this video, and the shop's flag is
        // cleared without a payment.
        Assert.Equal(1, run.Receiver.NotAvailable);
        Assert.Empty(run.Receiver.EndWatchingVideo);
        Assert.False(run.Shop.bShopWatchVideo);
        Assert.False(run.Shop.IsWatchingVideo);

        // OK closes the message; the next video works again once a card is there.
        run.Host.Tap($"{AdvertCards.OverlayName}/{AdsPopUps.MessageName}/Panel/{AdsPopUps.OkName}");
        run.Host.Step();
        Assert.Null(AdvertCards.Overlay(run.World).Find(AdsPopUps.MessageName));
        // With the manager destroyed no card can come back, so the second video is tried only in
        // the other two cases.
        if (why != "no ad manager")
        {
            run.Host.RunFor(1f);
            run.Shop.WatchVideo();
            run.WatchToEnd();
            Assert.Equal([true], run.Receiver.EndWatchingVideo);
        }
    }

    [Fact]
    public void The_card_takes_every_touch_and_the_back_key_closes_it_instead_of_reaching_the_scene()
    {
        var run = AdsRun.Start();
        run.Shop.WatchVideo();

        // The marker lies on the canvas below the card and serves as a probe: it takes no touch
        // while the card is up and takes it again afterwards.
        Assert.False(ScreenPoints.TakesTouch(run.World, run.Host.Get("Canvas/Marker")));
        // The pop-up manager's own handling of the back key is switched off meanwhile, so one
        // press cannot also act on the scene.
        Assert.True(MenuManager.Find(run.World)!.bDisableEsc);
        run.Host.PressBack();
        run.Host.Step();

        Assert.Null(run.Card);
        Assert.True(ScreenPoints.TakesTouch(run.World, run.Host.Get("Canvas/Marker")));
        Assert.Single(run.Receiver.EndWatchingVideo);
    }

    private static void SetCoins(AdsRun run, int coins) => GameShop.Of(run.World).Coins = coins;

    private static int Coins(AdsRun run) => GameShop.Of(run.World).Coins;
}

/// <summary>A card's picture is the way to the game it shows, for a grown-up.</summary>
public sealed class CardClickTests
{
    [Fact]
    public void Tapping_the_cards_picture_records_a_click_and_offers_the_games_page_behind_the_grown_up_check()
    {
        var run = AdsRun.Start();
        run.Shop.WatchVideo();
        // Kept now because the card is gone by the time its address would be needed.
        var game = run.Card!.Game!;

        run.Host.Tap($"{AdvertCards.OverlayName}/{AdvertCards.CardName}/Card/{AdvertCards.PictureName}");

        Assert.Contains("Rewarded ad recorded a click.", run.Lines);
        Assert.Empty(run.Host.Platform.OpenedAddresses);
        TestSupport.GrownUps.Pass(run.Host);
        Assert.Equal([new Uri(game.Address).AbsoluteUri], run.Host.Platform.OpenedAddresses);

        // The card goes on and still pays once.
        run.WatchToEnd();
        Assert.Equal([true], run.Receiver.EndWatchingVideo);
    }
}
