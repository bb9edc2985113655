namespace LittleBakery.Game.Economy;

/// <summary>Rewarded videos: the shop pays 50 coins itself; any other asker gets "EndWatchingVideo" on the main camera.</summary>
public sealed partial class GameShop
{
    public const int VideoRewardCoins = 50;

    /// <summary>The scene controllers grant their own reward on this message.</summary>
    public const string EndWatchingVideoMessage = "EndWatchingVideo";

    /// <summary>The rewarded video was asked for from the shop pop-up.</summary>
    public bool bShopWatchVideo;

    /// <summary>Where every watch-a-video button ends up. No advert is shown yet; <see cref="FinishWatchingVideo"/> is called when one was watched.</summary>
    public void WatchVideo()
    {
    }

    public void FinishWatchingVideo(bool bVideoOdgledan)
    {
        if (bShopWatchVideo)
        {
            bShopWatchVideo = false;
            AnimiranjeDodavanjaNovcica(VideoRewardCoins, null, "");
        }
        else
        {
            World.SendToMainCamera(EndWatchingVideoMessage, bVideoOdgledan, requireReceiver: false);
        }

        ShopSounds.RestartCoins(World);
    }

    protected override bool OnMessage(string method, object? argument)
    {
        switch (method)
        {
            case nameof(WatchVideo):
                WatchVideo();
                return true;
            case nameof(FinishWatchingVideo):
                FinishWatchingVideo(argument is true);
                return true;
            case nameof(AddCoins):
                AddCoins();
                return true;
            default:
                return false;
        }
    }
}
