using System.Numerics;
using LittleBakery.Game.Baking;
using LittleBakery.Game.Content;
using LittleBakery.Game.State;
using LittleBakery.Game.Tests.Tray;

namespace LittleBakery.Game.Tests.Baking;

/// <summary>Whole visits to the oven, played by touches: a good cake, and an oven that wears out and is repaired three ways.</summary>
public sealed class BakingPlayThroughTests
{
    [Fact]
    public void Poured_and_baked_a_good_cake_goes_on_to_decorating()
    {
        // A child still in the tutorial: both scenes raise it.
        var run = KitchenRun.InTray(tutorial: 1);
        run.RunUntil(() => run.Tray.bEnableBowl, 3f, "the bowl never became movable");

        // Pick the bowl up and hold it tipped over the tin until the scene moves on.
        run.Host.Press(run.ScreenOf(run.Bowl.Object.Position));
        run.Host.MoveTo(run.ScreenOf(new Vector3(TrayScene.MoldAt.X - 4f, 1.3f, 0f)));
        run.RunUntil(() => run.World.CurrentSceneName == SceneNames.Gameplay3, 16f, "the baking scene never came");
        run.Host.Release(run.ScreenOf(Vector3.Zero));
        run.Host.Step();

        run.BakeAGoodCake();
        Assert.Equal(3, run.Data.Tutorial);
        Assert.Equal(BakingPictures.CakeBaked, run.Host.Get(BakingScene.CakeName).GetComponent<Engine.Graphics.SpriteRenderer>()!.Sprite!.Name);
        Assert.Equal("00104", run.Store.GetString(SaveKeys.GP3, ""));
        Assert.Empty(run.UnexpectedErrors());
    }

    [Fact]
    public void An_oven_worn_out_over_visits_is_repaired_by_paying_then_by_a_video_then_by_the_child()
    {
        var run = KitchenRun.Prepared(coins: 230, gp3: "00105");
        var price = run.Data.OvenRepairPrice;

        // Five uses: four visits bake, the fifth visit's switch-on finds the oven worn out.
        for (var visit = 1; visit <= 4; visit++)
        {
            run.Load(SceneNames.Gameplay3);
            run.BakeAGoodCake();
            Assert.Equal(5 - visit, run.Data.PreostaliBrojUpotrebaPeci);
        }

        run.Load(SceneNames.Gameplay3);
        SwitchOnAWornOven(run);
        Assert.Equal("00000", run.Store.GetString(SaveKeys.GP3, ""));
        run.Tap(RepairButton(BakingPopUps.ButtonPay));
        run.RunFor(1.5f);
        Assert.Equal(230 - price, run.Coins);
        Assert.Equal("00105", run.Store.GetString(SaveKeys.GP3, ""));
        Assert.False(run.IsOpen(BakingPopUps.RepairName));

        // The repaired bake goes on from the tray on the counter.
        Assert.Equal(0, run.Oven.NextPositionNo);
        run.BakeAGoodCake();

        // The paid repair lasts for four more visits; then the video repairs the oven for the bake at hand only.
        for (var visit = 1; visit <= 4; visit++)
        {
            run.Load(SceneNames.Gameplay3);
            run.BakeAGoodCake();
        }

        run.Load(SceneNames.Gameplay3);
        SwitchOnAWornOven(run);
        TestSupport.RewardedCards.TapAndWatch(run.Host, RepairButton(BakingPopUps.ButtonVideo));
        Assert.Contains(run.Host.Log.Lines, l => l.Message == MyGameplay03.VideoWatchedLog);
        Assert.Equal("00101", run.Store.GetString(SaveKeys.GP3, ""));
        run.BakeAGoodCake();

        // The next visit passes its start test on the last use, and its switch-on fails: the child repairs it.
        run.Load(SceneNames.Gameplay3);
        SwitchOnAWornOven(run);
        run.Tap(RepairButton(BakingPopUps.ButtonFix));
        run.RunUntil(() => run.Reached(SceneNames.MiniGame1) || run.Reached(SceneNames.MiniGame2), 4f, "no repair mini-game was asked for");
        Assert.Equal(230 - price, run.Coins);
        Assert.Empty(run.UnexpectedErrors());
    }

    private static string RepairButton(string name) => $"{BakingPopUps.RepairName}/AnimationHolder/Body/{name}";

    private static void SwitchOnAWornOven(KitchenRun run)
    {
        run.CarryTrayIn();
        Assert.Equal(0, run.Data.PreostaliBrojUpotrebaPeci);
        run.PressSwitch();
        Assert.True(run.IsOpen(BakingPopUps.RepairName), "the repair pop-up did not open");
        Assert.Equal(1, run.Oven.NextPositionNo);
        Assert.False(run.Host.Get(BakingScene.BtnOnName).ActiveSelf);
        run.RunUntil(() => !run.Blocked, 3f, "the repair pop-up kept the input blocked");
    }
}
