using LittleBakery.Engine.Hosting;
using LittleBakery.Game.Ads;
using LittleBakery.Game.Ads.House;

namespace LittleBakery.Game.Tests.TestSupport;

/// <summary>A child asking for a video: the button is tapped once a card is ready, and the card runs to its end.</summary>
internal static class RewardedCards
{
    public static void TapAndWatch(HeadlessHost host, string videoButtonPath)
    {
        Assert.True(host.RunUntil(() => GoogleAdmobManager.Instance(host.World)?.CanShowRewardedAd == true, 5f), "no rewarded card was loaded");
        host.Tap(videoButtonPath);
        Assert.True(host.RunUntil(() => HouseAdverts.Of(host.World)?.ShownCard is not null, 2f), "no rewarded card came up");
        Assert.True(host.RunUntil(() => HouseAdverts.Of(host.World)?.ShownCard is null, 20f), "the card did not close by itself");
    }
}
