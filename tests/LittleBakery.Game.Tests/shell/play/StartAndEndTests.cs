/*
 * Covers both ends of a play scene. At the start, a sequence waits for a time that depends on the
 * scene and then sets bStartGame and bEnableMove together. At the end, StartEndMenu blocks
 * touches, stops the help timer and the player, fades the hint hand, saves the tutorial stage and
 * goes on to the next scene. Tests of the start use PlayStage.Start so they can watch the wait
 * itself; those of the end use Started, so that the sequence is already over.
 */
using LittleBakery.Game.Content;
using LittleBakery.Game.Shell.Play;
using LittleBakery.Game.State;
using LittleBakery.Game.Tests.TestSupport;

namespace LittleBakery.Game.Tests.Shell.Play;

public sealed class StartAndEndTests
{
    [Theory]
    [InlineData(SceneNames.Gameplay1, 0.3f)]
    [InlineData(SceneNames.Gameplay2a, 2f)]
    [InlineData(SceneNames.Gameplay3, 0.1f)]
    [InlineData(SceneNames.Gameplay4, 1.2f)]
    [InlineData(SceneNames.MiniGame2, 0.2f)]
    public void The_player_may_act_once_the_start_sequence_has_waited(string scene, float wait)
    {
        var stage = PlayStage.Start(scene);
        var c = stage.Controller;

        // Stops 0.05 s before the wait ends and then 0.05 s after it; for Gameplay1 that is 0.25 s
        // and 0.35 s.
        stage.RunGame(wait - 0.05f);
        Assert.False(c.bStartGame);
        Assert.False(c.bEnableMove);

        stage.RunGame(0.1f);
        Assert.True(c.bStartGame);
        Assert.True(c.bEnableMove);
    }

    [Fact]
    public void The_tray_scene_s_intro_hides_the_hint_hand_at_once()
    {
        var stage = PlayStage.Start(SceneNames.Gameplay2a);
        var hand = stage.Host.Get(HintHand.Name).GetComponent<_HandPointer>()!;
        // Made visible first, since a hand that was already transparent would pass the check below
        // without being hidden.
        hand.Picture!.Alpha = 1f;

        // No frame runs after this call, so the hand must be hidden in the sequence's first step,
        // before it waits for anything.
        stage.Controller.StartSequence(stage.Controller.ShowPopUp());

        Assert.Equal(0f, hand.Alpha);
        Assert.False(stage.Blocker.BlocksRaycasts);
    }

    [Fact]
    public void The_decorating_scene_s_intro_keeps_touches_off_for_1_2_seconds()
    {
        var stage = PlayStage.Start(SceneNames.Gameplay4);
        Assert.True(stage.Blocker.BlocksRaycasts);

        stage.RunGame(1.15f);
        Assert.True(stage.Blocker.BlocksRaycasts);
        stage.RunGame(0.1f);
        Assert.False(stage.Blocker.BlocksRaycasts);
    }

    [Fact]
    public void The_end_stops_the_help_and_the_player_and_goes_on_to_the_next_scene()
    {
        var stage = PlayStage.Started();
        var c = stage.Controller;
        // Checked beforehand so that the false below shows the timer being stopped, not one that
        // was not running.
        Assert.True(c.IsHelpTimerRunning);

        c.StartEndMenu();

        Assert.True(stage.Blocker.BlocksRaycasts);
        Assert.False(c.IsHelpTimerRunning);
        Assert.False(c.bEnableMove);

        // 0.2 s, then next: 1 s to the curtain and 1.5 s to the load.
        stage.RunGame(2.65f);
        Assert.Equal(SceneNames.Gameplay1, stage.Scene);
        // The parts add up to 0.2 + 1 + 1.5 = 2.7 s, so the scene is still the old one at 2.65 s
        // and the next one at 2.75 s.
        stage.RunGame(0.1f);
        Assert.Equal(SceneNames.Gameplay2a, stage.Scene);
    }

    /// <summary>
    /// The stage moves up and not back: Gameplay2a turns 111 into 211 but leaves 311, which is
    /// already further on. MiniGame2 changes the last digit alone, from 410 to 411.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.Gameplay1, "011", "111")]
    [InlineData(SceneNames.Gameplay2a, "111", "211")]
    [InlineData(SceneNames.Gameplay2a, "311", "311")]
    [InlineData(SceneNames.Gameplay4, "311", "311")]
    [InlineData(SceneNames.MiniGame2, "410", "411")]
    public void The_end_raises_only_a_tutorial_stage_below_the_scene_s_own(string scene, string before, string after)
    {
        var stage = PlayStage.Started(scene, PlayedGame.RecordsWith(SaveKeys.TUT, before));

        stage.Controller.StartEndMenu();

        Assert.Equal(after, stage.Game.Saved(SaveKeys.TUT));
    }

    [Fact]
    public void The_end_fades_the_hint_hand_out()
    {
        var stage = PlayStage.Started();
        var hand = stage.Host.Get(HintHand.Name).GetComponent<_HandPointer>()!;
        stage.Controller.ShowHint(0f);

        stage.Controller.StartEndMenu();
        stage.RunGame(0.35f);

        Assert.Equal(0f, hand.Alpha);
        // The hand is hidden by its alpha; its object stays active.
        Assert.True(hand.Object.ActiveSelf);
    }
}
