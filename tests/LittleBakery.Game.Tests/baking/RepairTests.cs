/*
 * Checks how the oven's wear is stored, when the repair pop-up opens, and what paying, watching a
 * video or closing it leaves behind. In the GP3 text the third digit is 1 for a working oven and
 * the last digit counts the uses left, so "00101" is a working oven on its last use. Loading the
 * baking scene takes one use, and switching on with none left breaks the oven and opens the
 * pop-up. Tests that need the pop-up therefore start from "00100" to see it at the start, or from
 * "00101" to see it after the tray is in and the switch pressed. They wait until input is no
 * longer blocked before tapping its buttons.
 */
using LittleBakery.Game.Baking;
using LittleBakery.Game.Content;
using LittleBakery.Game.Economy;
using LittleBakery.Game.State;
using LittleBakery.Game.Tests.Tray;

namespace LittleBakery.Game.Tests.Baking;

/// <summary>Oven wear in one visit: when the test fails, the repair price, and the pop-up's pay, video and close.</summary>
public sealed class RepairTests
{
    private static string Button(string name) => $"{BakingPopUps.RepairName}/AnimationHolder/Body/{name}";

    private const string CloseButton = BakingPopUps.RepairName + "/AnimationHolder/Body/ButtonClose";

    /// <summary>
    /// "00101" passes and drops to "00100"; "00100" has no use left, so the oven is marked broken
    /// as "00000"; "00004" still has uses but is already broken, so it fails and yet drops to
    /// "00003".
    /// </summary>
    [Theory]
    [InlineData("00101", false, "00100")]
    [InlineData("00100", true, "00000")]
    [InlineData("00004", true, "00003")]
    public void The_start_test_passes_on_the_last_use_and_fails_on_none_or_a_broken_oven(string gp3, bool opensAtStart, string stored)
    {
        var run = KitchenRun.InOven(gp3: gp3);
        run.RunFor(1f);

        Assert.Equal(opensAtStart, run.IsOpen(BakingPopUps.RepairName));
        Assert.Equal(opensAtStart, run.Oven.bPause);

        // The use is counted even when the test failed.
        Assert.Equal(stored, run.Store.GetString(SaveKeys.GP3, ""));
        if (opensAtStart)
        {
            Assert.Equal(run.Data.OvenRepairPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), run.Oven.txtOvenPrice!.Text);
            return;
        }

        // The visit that passed its start test used up the last use, so the switch-on fails: the
        // position stays at 1 and the gauge never leaves 0.
        run.CarryTrayIn();
        run.PressSwitch();
        Assert.True(run.IsOpen(BakingPopUps.RepairName));
        Assert.Equal(1, run.Oven.NextPositionNo);
        Assert.Equal(0f, run.Oven.bakingTime);
    }

    /// <summary>
    /// The third Data1 field is the price and the fourth the level that last raised it. Level 15
    /// lifts 50 to 61, a second visit and level 16 leave it, 30 gives 74 and 45 gives 89. Going
    /// back to 30 adds nothing, because 45 is already recorded.
    /// </summary>
    [Fact]
    public void On_oven_levels_the_repair_price_rises_once_per_level_50_61_74_89()
    {
        var run = KitchenRun.Prepared(level: 15, unlocked: 60, data1: "20;0;50;0");
        var prices = new List<int>();
        foreach (var level in new[] { 15, 15, 16, 30, 45, 30 })
        {
            run.Data.SelectLevel(level);
            run.Load(SceneNames.Gameplay3);
            prices.Add(run.Data.OvenRepairPrice);
        }

        Assert.Equal([61, 61, 61, 74, 89, 89], prices);
        Assert.Equal("20;0;89;45", run.Store.Committed[SaveKeys.Data1]);
        Assert.Empty(run.UnexpectedErrors());
    }

    [Fact]
    public void A_raised_price_that_cannot_be_flushed_is_logged_and_the_scene_goes_on_with_it()
    {
        // "00100" makes the start test fail, so the pop-up opens and its price label can be
        // checked against the raised price held in memory.
        var run = KitchenRun.Prepared(level: 15, unlocked: 60, data1: "20;0;50;0", gp3: "00100", diskFull: true);
        run.Load(SceneNames.Gameplay3);
        run.RunFor(1f);

        Assert.Equal(61, run.Data.OvenRepairPrice);
        Assert.Single(run.Host.Log.Errors, e => e.Contains("oven-repair price", StringComparison.Ordinal));
        Assert.True(run.IsOpen(BakingPopUps.RepairName));
        Assert.Equal("61", run.Oven.txtOvenPrice!.Text);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void Coins_equal_to_the_price_pay_for_the_repair_one_less_opens_the_shop_and_back(int more)
    {
        // The third Data1 field sets the price to 61, so the two cases hold 61 and 60 coins.
        var run = KitchenRun.InOven(coins: 61 + more, gp3: "00100", data1: "24;11;61;15");
        run.RunUntil(() => run.IsOpen(BakingPopUps.RepairName) && !run.Blocked, 3f, "no repair pop-up");
        run.Tap(Button(BakingPopUps.ButtonPay));
        run.RunFor(1.5f);

        if (more == 0)
        {
            Assert.Equal(0, run.Coins);
            Assert.Equal("00105", run.Store.GetString(SaveKeys.GP3, ""));
            Assert.False(run.IsOpen(BakingPopUps.RepairName));
            Assert.False(run.Oven.bPause);
            return;
        }

        Assert.Equal(60, run.Coins);
        Assert.Contains(run.Host.Log.Lines, l => l.Message == MyGameplay03.NotEnoughCoinsLog);
        Assert.True(MySoundPlayed(run, "NoMoney"));
        Assert.True(run.IsOpen(ShopPopUp.Name));
        Assert.False(run.IsOpen(BakingPopUps.RepairName));

        run.Tap(ShopPopUp.Name + "/AnimationHolder/Body/ButtonClose");
        run.RunFor(1.5f);
        Assert.False(run.IsOpen(ShopPopUp.Name));
        Assert.True(run.IsOpen(BakingPopUps.RepairName));
        // The top of the escape stack must again be the repair pop-up's entry, otherwise the back
        // key would act on something else after the shop closes.
        Assert.Equal(MyGameplay03.CloseRepairEntry, run.Oven.menuManager!.EscapeButonFunctionStack.Peek());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_video_repair_mends_the_oven_for_this_bake_whatever_it_reports_and_the_bake_goes_on(bool watched)
    {
        // Loading takes the last use and the switch-on then breaks the oven; the video must bring
        // it back to "00101" whether it is reported as watched or not.
        var run = KitchenRun.InOven(gp3: "00101");
        run.CarryTrayIn();
        run.PressSwitch();
        run.RunUntil(() => run.IsOpen(BakingPopUps.RepairName) && !run.Blocked, 3f, "no repair pop-up");

        if (watched)
        {
            TestSupport.RewardedCards.TapAndWatch(run.Host, Button(BakingPopUps.ButtonVideo));
        }
        else
        {
            // Reports an unwatched video straight to the shop, without going through the card.
            GameShop.InitShop(run.World).FinishWatchingVideo(false);
        }

        Assert.Equal("00101", run.Store.GetString(SaveKeys.GP3, ""));
        // Position 0 means the bake starts over with the tray outside the oven, so BakeAGoodCake
        // can carry it in again.
        Assert.Equal(0, run.Oven.NextPositionNo);

        // The pause the pop-up began is over, so the tray can be carried in and the switch works.
        run.RunFor(1.5f);
        Assert.False(run.Oven.bPause);
        Assert.False(run.IsOpen(BakingPopUps.RepairName));
        run.BakeAGoodCake();
        Assert.Empty(run.UnexpectedErrors());
    }

    [Fact]
    public void After_a_repair_the_tray_is_taken_where_the_finger_touches_it_not_with_the_grip_it_went_in_with()
    {
        var run = KitchenRun.InOven(gp3: "00101");
        run.CarryTrayIn();
        run.PressSwitch();
        run.RunUntil(() => run.IsOpen(BakingPopUps.RepairName) && !run.Blocked, 3f, "no repair pop-up");
        TestSupport.RewardedCards.TapAndWatch(run.Host, Button(BakingPopUps.ButtonVideo));
        run.RunFor(1.5f);

        var start = run.Tepsija.Object.Position;
        // The grip lies well off the tray's centre. A drag of 0.5 must move the tray by exactly
        // 0.5; an offset kept from the earlier drag would make it jump.
        var grip = start + new System.Numerics.Vector3(-1.4f, 0.1f, 0f);
        run.RunUntil(() => run.Free(run.ScreenOf(grip)), 3f, "the tray stayed covered");
        run.Host.Press(run.ScreenOf(grip));
        run.Host.MoveTo(run.ScreenOf(grip + new System.Numerics.Vector3(0.5f, 0f, 0f)));

        Assert.True(run.Tepsija.bDrag);
        Assert.Equal(start.X + 0.5f, run.Tepsija.Object.Position.X, 2);
    }

    [Fact]
    public void Closing_the_repair_pop_up_leaves_the_oven_broken_so_the_next_switch_on_fails_again()
    {
        var run = KitchenRun.InOven(gp3: "00101");
        run.CarryTrayIn();
        run.PressSwitch();
        run.RunUntil(() => run.IsOpen(BakingPopUps.RepairName) && !run.Blocked, 3f, "no repair pop-up");

        run.Tap(CloseButton);
        run.RunFor(2.6f);
        Assert.False(run.IsOpen(BakingPopUps.RepairName));
        Assert.False(run.Oven.bPause);

        // The tray is not carried in again: closing the pop-up leaves it in the oven, so the
        // switch can be pressed at once.
        run.PressSwitch();
        Assert.True(run.IsOpen(BakingPopUps.RepairName));
        Assert.Equal("00000", run.Store.GetString(SaveKeys.GP3, ""));

        // The back key closes it as the "X" does.
        run.RunUntil(() => !run.Blocked, 3f, "blocked");
        run.Host.PressBack();
        run.RunFor(1.5f);
        Assert.False(run.IsOpen(BakingPopUps.RepairName));
        // The back key must be used up by the repair pop-up and not open the pause pop-up as well.
        Assert.False(run.IsOpen(PausePopUp.Name));
    }

    /// <summary>
    /// A sound that is not found counts as not played.
    /// </summary>
    private static bool MySoundPlayed(KitchenRun run, string name) =>
        Game.Shell.Sound.MySoundManager.Instance(run.World)!.Sound(name) is { PlayCount: > 0 };
}
