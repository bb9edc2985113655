using LittleBakery.Engine.Animation;
using LittleBakery.Game.Content;
using LittleBakery.Game.Shell.Startup;
using LittleBakery.Game.State;
using LittleBakery.Game.Tests.TestSupport;

namespace LittleBakery.Game.Tests.Shell.Play;

public sealed class LeavingTests
{
    [Theory]
    [InlineData(PausePopUp.ButtonHome, SceneNames.MainScene)]
    [InlineData(PausePopUp.ButtonReplay, SceneNames.CustomerScene)]
    public void A_pause_pop_up_button_closes_the_curtain_after_1_s_and_the_scene_loads_1_5_s_later(string button, string scene)
    {
        var stage = Paused();
        var curtain = _LevelTransition.Instance(stage.World)!.GetComponent<Animator>()!;

        stage.Host.Tap(button);
        stage.RunGame(0.9f);
        Assert.Equal(TransitionCurtain.Opened, curtain.CurrentStateName);

        stage.RunGame(0.2f);
        Assert.Equal(TransitionCurtain.Closing, curtain.CurrentStateName);
        // This makes 0.9 + 0.2 + 1.35 = 2.45 s since the tap, just short of the load at 2.5 s; the
        // 0.15 s below crosses it.
        stage.RunGame(1.35f);
        Assert.Equal(SceneNames.Gameplay1, stage.Scene);

        stage.RunGame(0.15f);
        Assert.Equal(scene, stage.Scene);
    }

    [Fact]
    public void Next_goes_on_to_the_scene_after_this_one()
    {
        var stage = PlayStage.Started();

        stage.Controller.btnLoadNextClicked();

        Assert.True(stage.Blocker.BlocksRaycasts);
        stage.RunGame(2.4f);
        Assert.Equal(SceneNames.Gameplay1, stage.Scene);
        stage.RunGame(0.15f);
        Assert.Equal(SceneNames.Gameplay2a, stage.Scene);
    }

    [Fact]
    public void Home_leaves_a_replayed_older_level_and_makes_the_newest_level_current()
    {
        var stage = PlayStage.Started();
        var data = stage.Game.Data;
        // The stage starts with the newest level selected, so an older one is chosen first;
        // otherwise the last check would hold even if the button changed nothing.
        data.SelectLevel(3);

        stage.Controller.btnHomeClicked();

        // No game time has run since the click, so the selection is changed by the click itself
        // and not by the later scene load.
        Assert.Equal(PlayedGame.Levels, data.LastLevel);
        Assert.Equal(data.LastLevel, data.SelectedLevel);
    }

    [Fact]
    public void Replay_keeps_the_waiting_customer_and_the_level()
    {
        var stage = PlayStage.Started();
        var data = stage.Game.Data;

        // As the customer scene left it.
        (data.LastCustomerIndex, data.CustomerOrder, data.CustomerServed) = (2, "m1_03;m2_01;m4_10", false);
        data.SaveCustomerAndOrder();
        // Copied before leaving, because the same data object is read again after the load and has
        // to be compared with its earlier values.
        var (customer, order, level) = (data.LastCustomerIndex, data.CustomerOrder, data.SelectedLevel);

        stage.Controller.btnReplyClicked();
        stage.RunGame(2.6f);

        Assert.Equal(SceneNames.CustomerScene, stage.Scene);
        Assert.Equal((customer, order, level), (data.LastCustomerIndex, data.CustomerOrder, data.SelectedLevel));
        // The record joins the customer's index, 2, and the order with a star, so it shows that
        // both survived the replay.
        Assert.Equal("2*m1_03;m2_01;m4_10", stage.Game.Saved(SaveKeys.CustomerOrder));
    }

    // The curtain releases the blocker as it starts closing, 1 s after the tap, so only the first second tells.
    [Theory]
    [InlineData(SceneNames.Gameplay1, false, true)]
    [InlineData(SceneNames.Gameplay2a, true, true)]
    [InlineData(SceneNames.MiniGame2, false, false)]
    [InlineData(SceneNames.CustomerScene, true, true)]
    public void Home_and_replay_set_the_blocker_and_stop_the_moves_as_the_scene_does(string scene, bool blocked, bool stillMoving)
    {
        var stage = PlayStage.Start(scene);
        stage.RunGame(1.6f);
        // Moves are switched on by hand, so that a false below can be put down to the button.
        stage.Controller.bEnableMove = true;

        stage.Controller.btnReplyClicked();
        stage.RunGame(0.9f);

        Assert.Equal(blocked, stage.Blocker.BlocksRaycasts);
        Assert.Equal(stillMoving, stage.Controller.bEnableMove);
    }

    [Fact]
    public void Without_a_curtain_a_button_still_leads_where_it_said()
    {
        // A bare stage has the camera and the controller but none of the kit: no curtain, no
        // blocker, no pop-ups. Both clicks must cope with that.
        var stage = PlayStage.Start(bare: true);
        // Set by hand so that the pause click is not turned away as one before the start would be.
        stage.Controller.bStartGame = true;

        stage.Controller.btnPauseClicked();
        stage.Controller.btnHomeClicked();
        // 1.1 s is enough here: with no curtain to close, the scene loads after the first second
        // without the further 1.5 s.
        stage.RunGame(1.1f);

        Assert.Equal(SceneNames.MainScene, stage.Scene);
        Assert.True(stage.Host.Log.Contains("no transition curtain"));
        Assert.Empty(stage.Host.UnexpectedErrors());
    }

    /// <summary>
    /// Gives a stage whose pause pop-up can be tapped. The 1.5 s outlast the 1.2 s for which
    /// pausing blocks touches, and settling the speed makes game time and frames agree again before
    /// a test measures anything.
    /// </summary>
    private static PlayStage Paused()
    {
        var stage = PlayStage.Started();
        stage.Host.Tap(PlaySceneKit.PauseButtonName);
        stage.RunGame(1.5f);
        stage.SettleSpeed();
        return stage;
    }
}
