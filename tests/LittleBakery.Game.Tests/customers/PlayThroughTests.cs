/*
 * Walks a world with an empty settings store from the intro to the main scene, past the daily
 * reward and the level choice to the first customer, into the mixing scene and back, then serves
 * and checks coins, stars and saved strings. The steps share one host and each relies on the scene
 * the last one reached, with RunUntilScene as the gate between them. If the world has no map
 * scene, ChooseLevel1 loads the customer scene directly and the closing checks on the map are left
 * out.
 */
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.Storage;
using LittleBakery.Game.Content;
using LittleBakery.Game.Customers;
using LittleBakery.Game.Economy;
using LittleBakery.Game.Economy.Daily;
using LittleBakery.Game.Map;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Tests.Customers;

/// <summary>The first level of a fresh install played headless, by taps, with the cake served straight from the counter.</summary>
public sealed class PlayThroughTests
{
    [Fact]
    public void A_new_player_serves_the_first_customer_earns_three_stars_and_finds_level_2_unlocked()
    {
        var store = new MemorySettingsStore();
        var host = new HeadlessHost(new HeadlessOptions { Store = store });
        GameSetup.Install(host.World, new BuildSettings { DeveloperServeButton = true });
        host.Start(SceneNames.Intro);
        RunUntilScene(host, SceneNames.MainScene, 15f);
        host.RunFor(6.2f);
        CollectTheDailyReward(host);

        ChooseLevel1(host);
        RunUntilScene(host, SceneNames.CustomerScene, 20f);
        Assert.True(host.RunUntil(() => host.Get(CustomerSceneBubble.Name).ActiveInHierarchy, 5f), "no order bubble");
        var data = GameDataManager.Of(host.World).Instance!;
        // Level 1 must carry the fixed tutorial order, which the count of three items further down
        // depends on.
        Assert.Equal((1, OrderString.TutorialOrder), (data.SelectedLevel, data.CustomerOrder));

        // Taking the order goes to the mixing scene; its pause pop-up's replay brings the waiting customer back.
        host.RunFor(2.5f);
        host.Tap(CustomerSceneBubble.ButtonAccept);
        RunUntilScene(host, SceneNames.Gameplay1, 5f);
        host.RunFor(2.5f);
        host.Tap(PlaySceneKit.PauseButtonName);
        host.RunFor(1f);
        host.Tap("Canvas/PopUps/" + PausePopUp.Name + "/AnimationHolder/Body/ContentHolder/" + PausePopUp.ButtonReplay);
        RunUntilScene(host, SceneNames.CustomerScene, 5f);
        Assert.True(host.RunUntil(() => host.Get(CustomerSceneBubble.Name).ActiveInHierarchy, 5f), "the waiting customer did not come back");
        host.RunFor(3f);

        // Baseline for both coin checks below, the shop's count and the last field of the saved
        // Data2 string, so it has to be read before serving.
        var coins = GameShop.Of(host.World).Coins;
        host.Tap(CustomerSceneBubble.ButtonServe);
        host.RunFor(4f);

        // Three items found, five coins each; the daily reward may have paid some before.
        Assert.Equal(coins + 15, GameShop.Of(host.World).Coins);
        Assert.True(host.Get(CustomerSceneLevelComplete.Name).ActiveSelf);
        Assert.Equal(CustomerSceneLevelComplete.Win, host.World.MainCamera!.GetComponent<NewCustomerScene>()!.animWinMenu!.CurrentStateName);
        // One field for each unlocked level: three stars for level 1, and a 0 that shows level 2
        // is now open but unplayed.
        Assert.Equal("3;0", store.GetString(SaveKeys.LevelProgress, ""));
        // The first field agrees with LastLevel and the last is the coin count; with 10 coins
        // before serving the string would be "2;0;0;25".
        Assert.Equal("2;0;0;" + (coins + 15), store.GetString(SaveKeys.Data2, ""));
        Assert.Equal(2, data.LastLevel);

        host.Tap(CustomerSceneRun.LevelCompletePath + "/" + CustomerSceneLevelComplete.ButtonHome);
        RunUntilScene(host, SceneNames.MainScene, 5f);

        if (host.World.HasScene(SceneNames.MapScene))
        {
            host.RunFor(6.2f);
            host.Tap(MainSceneContent.ButtonPlay);
            RunUntilScene(host, SceneNames.MapScene, 5f);
            host.Step(3);

            // An unlocked level shows its row of stars, a locked one none.
            Assert.True(host.Get(MapLevels.ButtonName(1)).Find("Stars/Star3/Earned")!.ActiveSelf);
            Assert.True(host.Get(MapLevels.ButtonName(2)).Find(LevelButtonLook.StarsName)!.ActiveSelf);
            // Agrees with the saved 0: level 2 has its row, but not even the first star in it is
            // earned.
            Assert.False(host.Get(MapLevels.ButtonName(2)).Find("Stars/Star1/Earned")!.ActiveSelf);
            Assert.False(host.Get(MapLevels.ButtonName(3)).Find(LevelButtonLook.StarsName)!.ActiveSelf);
        }

        Assert.Empty(host.UnexpectedErrors());
    }

    /// <summary>A fresh install's first visit home brings the daily reward, which the child collects first.</summary>
    private static void CollectTheDailyReward(HeadlessHost host)
    {
        // Matches only a pop-up that exists, carries a GameMenu and is open. In any other case the
        // method returns quietly, so the test does not insist on a reward being offered.
        if (host.World.Find(RewardsDaily.PopUpName)?.GetComponent<Game.Shell.PopUps.GameMenu>() is not { IsOpen: true } reward)
        {
            return;
        }

        host.Tap(RewardsDaily.ButtonCollectName);
        // Polls the pop-up itself for up to ten seconds, because the tap only starts the closing.
        Assert.True(host.RunUntil(() => !reward.IsOpen, 10f), "the daily reward stayed open");
        host.RunFor(1.5f);
    }

    /// <summary>
    /// Does not wait for the customer scene; the caller does that next, with its own time limit.
    /// </summary>
    private static void ChooseLevel1(HeadlessHost host)
    {
        if (!host.World.HasScene(SceneNames.MapScene))
        {
            // The level is selected before the load, as the customer scene is then checked for
            // level 1.
            GameDataManager.Of(host.World).Instance!.SelectLevel(1);
            host.World.LoadScene(SceneNames.CustomerScene);
            return;
        }

        host.Tap(MainSceneContent.ButtonPlay);
        RunUntilScene(host, SceneNames.MapScene, 5f);
        host.RunFor(2f);
        host.Tap(MapLevels.ButtonName(1));
    }

    /// <summary>
    /// Arguments are evaluated from left to right, so the message is put together after the run has
    /// ended and names the scene it got stuck in.
    /// </summary>
    private static void RunUntilScene(HeadlessHost host, string scene, float timeout) =>
        Assert.True(host.RunUntil(() => host.World.CurrentSceneName == scene, timeout), $"still in '{host.World.CurrentSceneName}' instead of '{scene}'");
}
