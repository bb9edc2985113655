using LittleBakery.Engine.Logging;
using LittleBakery.Game.Ads;

namespace LittleBakery.Game.Economy;

/// <summary>Rewarded videos: the shop pays 50 coins itself; any other asker gets "EndWatchingVideo" on the main camera.</summary>
public sealed partial class GameShop
{
    public const int VideoRewardCoins = 50;

    /// <summary>The scene controllers grant their own reward on this message.</summary>
    public const string EndWatchingVideoMessage = "EndWatchingVideo";

    /// <summary>Sent to the scene when no video can be shown, so a scene waiting for one can stop waiting.</summary>
    public const string VideoNotAvailableMessage = "VideoNotAvailable";

    /// <summary>The rewarded video was asked for from the shop pop-up.</summary>
    public bool bShopWatchVideo;

    private GoogleAdmobManager? _videoFrom;

    /// <summary>A rewarded card is on show and its close has not come yet.</summary>
    public bool IsWatchingVideo => _videoFrom is not null;

    /// <summary>
    /// Where every watch-a-video button ends up: shows a rewarded card, whose close calls
    /// <see cref="FinishWatchingVideo"/> once. When no card can be shown the player is told so.
    /// </summary>
    public void WatchVideo()
    {
        if (_videoFrom is not null)
        {
            // One video at a time: a second tap while the card is up is not a second reward.
            return;
        }

        var ads = GoogleAdmobManager.Instance(World);
        if (ads is null)
        {
            Log.Warning("GameShop: there is no ad manager in this run; no video");
            NoVideo();
            return;
        }

        _videoFrom = ads;
        ads.RewardedClosed += OnVideoClosed;
        ads.RewardedShowFailed += OnVideoFailed;
        var shown = adsManager.Of(World).AdsManager is { IsDestroyed: false } facade ? facade.ShowRewardedAd() : ads.ShowRewardedAd();
        if (!shown)
        {
            OnVideoFailed();
        }
    }

    private void OnVideoClosed(bool watchedToEnd)
    {
        StopWaitingForVideo();
        FinishWatchingVideo(watchedToEnd);
    }

    private void OnVideoFailed()
    {
        var ads = _videoFrom;
        StopWaitingForVideo();
        NoVideo();

        // A failed load is not retried by the manager; without this the button would stay empty all run.
        if (ads is { IsDestroyed: false, CanShowRewardedAd: false })
        {
            ads.RequestAndLoadRewardedAd();
        }
    }

    private void StopWaitingForVideo()
    {
        if (_videoFrom is { } ads)
        {
            ads.RewardedClosed -= OnVideoClosed;
            ads.RewardedShowFailed -= OnVideoFailed;
        }

        _videoFrom = null;
    }

    private void NoVideo()
    {
        bShopWatchVideo = false;
        AdsMessages.NoVideo(World);
        World.SendToMainCamera(VideoNotAvailableMessage, null, requireReceiver: false);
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
