/*
 * Follows the idle clock CurrentTimeToShowHelp, which a repeating timer raises in steps until it
 * reaches TimeToShowHelp and the hint is shown. The fixture controller notes the clock's value in
 * HintsAt whenever the hint falls due, so the tests can check both how often and at what value
 * that happened. RunGame moves game time to just before or just after an expected step. The
 * remaining tests cover what holds the clock, and how the saved tutorial stage decides whether it
 * runs and how long it waits.
 */
using LittleBakery.Game.Content;
using LittleBakery.Game.State;
using LittleBakery.Game.Tests.TestSupport;

namespace LittleBakery.Game.Tests.Shell.Play;

public sealed class HelpTimerTests
{
    [Fact]
    public void The_hint_is_due_once_when_the_idle_clock_reaches_the_scene_s_time_exactly()
    {
        // Mixing after its tutorial: first run 4 s after the first frame, then every 0.5 s; 10 s of idling.
        var stage = PlayStage.Start();
        var c = stage.Controller;

        // The first run at 4 s puts the clock at 0.5, so the 20th, at 4 + 19 × 0.5 = 13.5 s,
        // brings it to 10. Stopping at 13.4 s and then at 13.6 s brackets that step.
        stage.RunGame(13.4f);
        Assert.Empty(c.HintsAt);
        Assert.False(c.bShowHelp);

        stage.RunGame(0.2f);
        Assert.Equal([10f], c.HintsAt);
        Assert.True(c.bShowHelp);

        // Ten more runs pass here, yet no second hint is noted: it is due when the clock meets the
        // limit, not while it stands above it.
        stage.RunGame(5f);
        Assert.Equal([10f], c.HintsAt);
    }

    [Fact]
    public void After_the_scene_resets_the_clock_the_hint_is_cleared_and_due_again_ten_seconds_later()
    {
        var stage = PlayStage.Start();
        var c = stage.Controller;
        stage.RunGame(13.6f);

        // The reset comes just after the run at 13.5 s. The run at 14 s counts 0.5 and clears the
        // hint, and 19 runs later, at 23.5 s, the clock is at 10 again; the test reads it at about
        // 23.65 s.
        c.CurrentTimeToShowHelp = 0f;
        stage.RunGame(0.55f);
        Assert.False(c.bShowHelp);

        stage.RunGame(9.5f);
        Assert.Equal([10f, 10f], c.HintsAt);
    }

    [Fact]
    public void The_hint_hand_fades_in_when_the_hint_is_due()
    {
        var stage = PlayStage.Start();
        var hand = stage.Host.Get(HintHand.Name).GetComponent<Game.Shell.Play._HandPointer>()!;
        Assert.Equal(0f, hand.Alpha);

        stage.RunGame(13.6f + 0.35f);

        Assert.Equal(1f, hand.Alpha);
    }

    public static TheoryData<string> Holders => ["pause", "shop", "pop-up"];

    [Theory]
    [MemberData(nameof(Holders))]
    public void In_a_cake_scene_idle_time_does_not_count_while_something_is_open(string holder)
    {
        var stage = PlayStage.Started();
        // Five seconds outlast the timer's 4 s delay, so the clock is already counting when the
        // holder opens.
        stage.RunGame(5f);
        Open(stage, holder);
        // The reading is taken after another run of the half-second timer has had time to pass, so
        // a last step around the opening cannot upset the comparison. The 3 s that follow would
        // add several steps if idle time still counted.
        stage.RunGame(0.6f);
        var held = stage.Controller.CurrentTimeToShowHelp;

        stage.RunGame(3f);

        Assert.Equal(held, stage.Controller.CurrentTimeToShowHelp);
    }

    [Fact]
    public void A_mini_game_counts_idle_time_even_while_paused()
    {
        var stage = PlayStage.Started(SceneNames.MiniGame1);
        stage.RunGame(4.6f);
        stage.Controller.btnPauseClicked();
        var before = stage.Controller.CurrentTimeToShowHelp;

        // The clock moves in whole steps, so the result is exactly 1 s more; the extra 0.05 s
        // gives the last step time to land.
        stage.RunGame(1.05f);

        Assert.Equal(before + 1f, stage.Controller.CurrentTimeToShowHelp);
    }

    /// <summary>
    /// Rows for the same scene show which change of the stage matters: 011 to 111 starts the timer
    /// in Gameplay1, 401 to 411 starts it in MiniGame1, and 410 to 411 lengthens the wait in
    /// MiniGame2 from 1 s to 6 s. Where the timer does not run, the last value is a filler that is
    /// not checked.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.Gameplay1, "011", false, 0f)]
    [InlineData(SceneNames.Gameplay1, "111", true, 10f)]
    [InlineData(SceneNames.Gameplay2a, "111", false, 0f)]
    [InlineData(SceneNames.Gameplay3, "311", true, 10f)]
    [InlineData(SceneNames.Gameplay4, "411", false, 0f)]
    [InlineData(SceneNames.MiniGame1, "401", false, 0f)]
    [InlineData(SceneNames.MiniGame1, "411", true, 1.5f)]
    [InlineData(SceneNames.MiniGame2, "410", true, 1f)]
    [InlineData(SceneNames.MiniGame2, "411", true, 6f)]
    public void The_tutorial_stage_decides_whether_and_how_the_help_timer_runs(string scene, string tutorial, bool runs, float timeToShowHelp)
    {
        var stage = PlayStage.Start(scene, PlayedGame.RecordsWith(SaveKeys.TUT, tutorial));

        Assert.Equal(runs, stage.Controller.IsHelpTimerRunning);
        if (runs)
        {
            Assert.Equal(timeToShowHelp, stage.Controller.TimeToShowHelp);
        }
    }

    [Fact]
    public void The_second_mini_game_s_first_hint_during_its_tutorial_comes_a_second_after_its_start()
    {
        var stage = PlayStage.Start(SceneNames.MiniGame2, PlayedGame.RecordsWith(SaveKeys.TUT, "410"));

        // A hint within 1.05 s shows that this timer does not have the 4 s delay of the mixing
        // scene.
        stage.RunGame(1.05f);

        Assert.Equal([1f], stage.Controller.HintsAt);
    }

    /// <summary>
    /// Needs a stage from Started, since a cake scene ignores btnPauseClicked before that. A name
    /// other than "pause" or "shop" opens the buy pop-up, so a new holder needs a case of its own.
    /// </summary>
    private static void Open(PlayStage stage, string holder)
    {
        switch (holder)
        {
            case "pause":
                stage.Controller.btnPauseClicked();
                break;
            case "shop":
                stage.Shop.ShowPopUpShop();
                break;
            default:
                stage.Menu.ShowPopUpMenu(stage.Host.Get(PlayStage.BuyPopUp));
                break;
        }
    }
}
