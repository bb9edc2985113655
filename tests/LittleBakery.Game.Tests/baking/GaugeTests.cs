/*
 * Drives the baking scene by touches and checks how its switch and gauge decide a cake's fate. A
 * test usually starts with KitchenRun.InOven, carries the tray in and presses the switch, then
 * reads the outcome from the oven's NextPositionNo and bakingTime, the cake's sprite and the open
 * pop-ups. The order matters: NextPositionNo is 0 with the tray outside, 2 once the switch has
 * been pressed on, 3 after the hint tour and 4 when the gauge has run out. Waits are in game time,
 * so the ranges around bakingTime leave room for the frame on which a limit is crossed.
 */
using LittleBakery.Engine.Graphics;
using LittleBakery.Game.Baking;
using LittleBakery.Game.Content;
using LittleBakery.Game.Shell.Sound;
using LittleBakery.Game.Tests.Tray;

namespace LittleBakery.Game.Tests.Baking;

/// <summary>The switch and the gauge: when a press counts, the good zone's bounds, burning, smoke and the gauge running out.</summary>
public sealed class GaugeTests
{
    [Fact]
    public void A_press_on_the_switch_before_the_tray_is_in_does_nothing()
    {
        var run = KitchenRun.InOven();
        run.RunFor(1f);
        run.PressSwitch();
        run.RunFor(1f);

        Assert.Equal(0, run.Oven.NextPositionNo);
        Assert.Equal(0f, run.Oven.bakingTime);
        Assert.False(run.Host.Get(BakingScene.BtnOnName).ActiveSelf);
        Assert.False(run.IsOpen(BakingPopUps.RepairName));
    }

    /// <summary>
    /// Host.Press puts the finger down without lifting it, unlike a full press of the switch. The
    /// bake then stops by itself at about 0.4 on the gauge, far below the good zone, so the cake
    /// stays raw and the lost pop-up opens.
    /// </summary>
    [Fact]
    public void Holding_the_switch_down_after_switching_on_takes_the_cake_out_too_early()
    {
        var run = KitchenRun.InOven();
        run.CarryTrayIn();
        run.Host.Press(run.ScreenOf(BakingScene.SwitchName));
        Assert.Equal(2, run.Oven.NextPositionNo);
        run.RunFor(0.5f);

        Assert.False(run.Oven.bEnableMove);
        Assert.InRange(run.Oven.bakingTime, 0.4f, 0.45f);
        run.RunFor(1.5f);
        Assert.True(run.IsOpen(BakingPopUps.LostName));
        Assert.Equal(BakingPopUps.TooEarlyMessage, run.Oven.txtGameOver!.Text);
        Assert.Equal(BakingPictures.CakeRaw, CakePicture(run));
    }

    /// <summary>
    /// Columns are the gauge time, whether the bake wins, and whether the cake burns. 2.6 itself
    /// still loses as too early while 2.61 wins; 7.85 still wins and 7.9 is burnt.
    /// </summary>
    public static TheoryData<float, bool, bool> SwitchOffTimes => new()
    {
        { 2.6f, false, false },
        { 2.61f, true, false },
        { 7.85f, true, false },
        { 7.9f, false, true },
        { 1f, false, false },
    };

    [Theory]
    [MemberData(nameof(SwitchOffTimes))]
    public void Switching_off_wins_only_strictly_inside_the_good_zone_and_burns_from_7_8(float t, bool wins, bool burnt)
    {
        var run = KitchenRun.InOven();
        run.CarryTrayIn();
        run.PressSwitch();
        // The gauge has to be running before the time is overwritten, and the next press then
        // counts as switching off.
        run.RunFor(0.6f);
        var lose = MySoundManager.Instance(run.World)!.Lose!;

        // The gauge stands at exactly t on the frame of the press.
        run.Oven.bakingTime = t;
        run.PressSwitch();
        run.RunUntil(() => run.Reached(SceneNames.Gameplay4) || run.IsOpen(BakingPopUps.LostName), 4f, "the bake never ended");
        run.RunFor(0.2f);

        // Exactly one ending is accepted: a win must reach the decorating scene with the lost
        // pop-up closed, and a loss the reverse.
        Assert.Equal(wins, run.Reached(SceneNames.Gameplay4));
        Assert.Equal(!wins, run.IsOpen(BakingPopUps.LostName));
        Assert.Equal(wins ? BakingPictures.CakeBaked : burnt ? BakingPictures.CakeBurned : BakingPictures.CakeRaw, CakePicture(run));
        Assert.Equal(burnt, lose.PlayCount > 0);
        // A winning row expects the too-early text as well: only a burnt cake changes the message,
        // and on a win the pop-up holding it stays closed.
        Assert.Equal(burnt ? MyGameplay03.LostMessage : BakingPopUps.TooEarlyMessage, run.Oven.txtGameOver!.Text);
        Assert.Empty(run.UnexpectedErrors());
    }

    [Fact]
    public void Left_on_the_gauge_runs_out_at_9_9_burnt_with_smoke_from_7_9_that_goes_on()
    {
        var run = KitchenRun.InOven();
        run.CarryTrayIn();
        run.PressSwitch();
        var smoke = run.Host.Get(BakingScene.SmokeName).GetComponent<ParticleEmitter>()!;
        var needle = run.Oven.Needle!;

        run.RunUntil(() => run.Oven.bakingTime > 5.25f, 8f, "the gauge did not run");
        // The needle is compared with the height computed from the gauge's current time, to three
        // decimals, so the two must agree within the same frame.
        Assert.Equal(MyGameplay03.NeedleHeight(run.Oven.bakingTime), needle.AnchoredPosition.Y, 3);
        Assert.Equal(0f, needle.AnchoredPosition.X);

        run.RunUntil(() => smoke.IsPlaying, 4f, "no smoke");
        Assert.InRange(run.Oven.bakingTime, 7.9f, 7.95f);
        run.RunUntil(() => run.Oven.NextPositionNo == 4, 3f, "the gauge never ran out");
        Assert.InRange(run.Oven.bakingTime, 9.9f, 9.95f);

        run.RunFor(2f);
        Assert.True(run.IsOpen(BakingPopUps.LostName));
        Assert.Equal(BakingPictures.CakeBurned, CakePicture(run));
        Assert.Equal(MyGameplay03.LostMessage, run.Oven.txtGameOver!.Text);
        Assert.True(smoke.IsPlaying);
        // Two seconds later the time has not moved, which shows the gauge stopped at its end while
        // the smoke went on.
        Assert.InRange(run.Oven.bakingTime, 9.9f, 9.95f);
        Assert.False(MySoundManager.Instance(run.World)!.Timer!.IsPlaying);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void With_the_order_window_open_the_switch_is_dead_and_the_gauge_stands_still_only_after_the_tour(int phase, bool gaugeRuns)
    {
        var run = KitchenRun.InOven();
        run.CarryTrayIn();
        run.PressSwitch();
        // Phase 2 is the state right after switching on; phase 3 comes only when the hint tour has
        // ended, so it has to be waited for.
        if (phase == 3)
        {
            run.RunUntil(() => run.Oven.NextPositionNo == 3, 3f, "the hint tour did not end");
        }

        run.Tap(OrderWindow.Name + "/" + OrderWindow.ButtonName);
        Assert.False(run.Oven.bEnableMove);
        // Sampled after the window has been opened, so gauge time spent during the tap does not
        // count as running behind the window.
        var before = run.Oven.bakingTime;
        run.RunFor(0.8f);
        run.PressSwitch();

        Assert.Equal(phase, run.Oven.NextPositionNo);
        Assert.True(run.Host.Get(BakingScene.BtnOnName).ActiveSelf);
        Assert.Equal(gaugeRuns, run.Oven.bakingTime > before);
    }

    [Fact]
    public void The_back_key_pauses_the_oven_and_play_lets_the_gauge_go_on()
    {
        var run = KitchenRun.InOven();
        run.CarryTrayIn();
        run.PressSwitch();
        run.RunFor(1f);
        var timer = MySoundManager.Instance(run.World)!.Timer!;

        run.Host.PressBack();
        Assert.True(run.IsOpen(PausePopUp.Name));
        var at = run.Oven.bakingTime;
        run.RunFor(2f);
        // Exact equality is intended: not even one frame may be added to the gauge during the
        // pause.
        Assert.Equal(at, run.Oven.bakingTime);
        Assert.True(timer.IsPaused);

        run.Tap(PausePopUp.Name + "/AnimationHolder/Body/ContentHolder/" + PausePopUp.ButtonPlay);
        run.RunFor(0.5f);
        Assert.False(run.IsOpen(PausePopUp.Name));
        Assert.True(run.Oven.bakingTime > at);
        Assert.True(timer.IsPlaying);
    }

    private static string? CakePicture(KitchenRun run) => run.Host.Get(BakingScene.CakeName).GetComponent<SpriteRenderer>()!.Sprite?.Name;
}
