using LittleBakery.Engine.Core;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Economy;
using LittleBakery.Game.Economy.Daily;
using LittleBakery.Game.Economy.Rate;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Shell.PopUps;

/// <summary>The home scene's delayed start: the rate prompt on every sixth start while unrated, else the daily reward once per run.</summary>
public sealed partial class MenuManager
{
    public const string RatePopUpPath = PopUpsName + "/" + Rate_Us.PopUpName;
    public const string ShopPopUpPath = PopUpsName + "/PopUpShop";

    /// <summary>Seconds of game time the home scene waits before offering anything, and keeps touches off after.</summary>
    public const float DelayStartSeconds = 1.5f;
    public const float DelayStartReleaseSeconds = 1.1f;

    /// <summary>Starts counted since the rate prompt was last due that make it due again.</summary>
    public const int StartsBetweenRatePrompts = 6;

    public sealed class HomeSceneClassWide
    {
        /// <summary>The home scene has not yet run its delayed start in this run.</summary>
        public bool bFirstLoadMainScene = true;
    }

    public static HomeSceneClassWide HomeSceneOf(World world) => world.Shared<HomeSceneClassWide>();

    /// <summary>The rate prompt "PopUps/PopUpRate" (home scene only).</summary>
    public SceneObject? ratePopUp;

    /// <summary>The shop of "PopUps/PopUpShop" (home scene only); taken, not used here.</summary>
    public _ShopManager? shopManager;

    /// <summary>The daily reward of "PopUps/DailyReward" (home scene only).</summary>
    public RewardsDaily? dailyaReward;

    public IEnumerator<Wait> DelayStartMainScene()
    {
        BlockAll ??= World.Find(InputBlocker.Name)?.GetComponent<CanvasGroup>();
        SetBlockAll(true);
        yield return Wait.ForSeconds(DelayStartSeconds);

        var store = World.Store;
        var rate = Rate_Us.Of(World);
        rate.alreadyRated = StoredRecords.Number(World, SaveKeys.AlreadyRated, 0);
        var prompted = false;
        if (rate.alreadyRated == 0)
        {
            rate.appStartedNumber = StoredRecords.Number(World, SaveKeys.AppStartedNumber, 0);
            if (rate.appStartedNumber >= StartsBetweenRatePrompts)
            {
                rate.appStartedNumber = 0;
                store.SetInt(SaveKeys.AppStartedNumber, 0);
                store.Save();
                ShowPopUpMenu(ratePopUp);
                prompted = true;
            }
        }

        if (!prompted)
        {
            var home = HomeSceneOf(World);
            if (home.bFirstLoadMainScene && dailyaReward is { IsDestroyed: false } reward && reward.TestDailyRewards())
            {
                reward.ShowDailyReward();
                EscapeButonFunctionStack.Push(RewardsDaily.BackKeyEntry);
            }
            else
            {
                (dailyaReward?.Object ?? Object.Find(RewardsDaily.PopUpPath))?.SetActive(false);
            }
        }

        HomeSceneOf(World).bFirstLoadMainScene = false;
        yield return Wait.ForSeconds(DelayStartReleaseSeconds);
        SetBlockAll(false);
    }

    partial void TakeHomeScenePopUps()
    {
        ratePopUp = Object.Find(RatePopUpPath) ?? World.FindIncludingInactive(Rate_Us.PopUpName);
        shopManager = (Object.Find(ShopPopUpPath) ?? World.FindIncludingInactive("PopUpShop"))?.GetComponent<_ShopManager>();
        dailyaReward = (Object.Find(RewardsDaily.PopUpPath) ?? World.FindIncludingInactive(RewardsDaily.PopUpName))?.GetComponent<RewardsDaily>();
        if (ratePopUp is null)
        {
            Log.Warning($"MenuManager: the home scene has no rate prompt at \"{RatePopUpPath}\"");
        }

        if (dailyaReward is null)
        {
            Log.Warning($"MenuManager: the home scene has no daily reward at \"{RewardsDaily.PopUpPath}\"");
        }
    }

    partial void StartHomeSceneDelayedStart() => StartSequence(DelayStartMainScene(), nameof(DelayStartMainScene));

    private void SetBlockAll(bool blocking)
    {
        if (BlockAll is { IsDestroyed: false } blocker)
        {
            blocker.BlocksRaycasts = blocking;
        }
    }
}
