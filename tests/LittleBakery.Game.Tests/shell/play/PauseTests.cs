/*
 * Covers pausing and resuming through the pause button, the back key and the pop-up's play button.
 * Pausing opens the pop-up, sets bPause, clears bEnableMove and turns the blocker on for 1.2 s of
 * game time; play undoes the first three and blocks touches for another 1.2 s. Cake scenes take a
 * pause only after bStartGame is set, so most tests begin with PlayStage.Started, while those
 * about an early pause use PlayStage.Start. The last tests cover scenes that differ: the tray
 * scene's later release and the customer scene without a pause.
 */
using LittleBakery.Game.Content;
using LittleBakery.Game.Shell.Play;

namespace LittleBakery.Game.Tests.Shell.Play;

public sealed class PauseTests
{
    [Fact]
    public void The_pause_button_opens_the_pause_pop_up_and_stops_the_player()
    {
        var stage = PlayStage.Started();
        var c = stage.Controller;

        stage.Host.Tap(PlaySceneKit.PauseButtonName);

        Assert.True(stage.PauseOpen);
        Assert.True(c.bPause);
        Assert.False(c.bEnableMove);
        Assert.True(stage.Blocker.BlocksRaycasts);
    }

    [Fact]
    public void Pause_keeps_touches_off_for_1_2_seconds_of_game_time()
    {
        var stage = PlayStage.Started();

        stage.Host.Tap(PlaySceneKit.PauseButtonName);
        // The two steps end at 1.1 s and 1.25 s, either side of the 1.2 s release.
        stage.RunGame(1.1f);
        Assert.True(stage.Blocker.BlocksRaycasts);

        stage.RunGame(0.15f);
        Assert.False(stage.Blocker.BlocksRaycasts);
    }

    [Fact]
    public void The_back_key_pauses_and_two_seconds_later_asks_again_while_the_pop_up_stays_open()
    {
        var stage = PlayStage.Started();

        stage.Host.PressBack();
        Assert.True(stage.PauseOpen);

        // The back key is locked for 2 s of game time after an accepted press, so a second press
        // any sooner would not reach the controller.
        stage.RunGame(2.05f);
        stage.Host.PressBack();

        // OnPause has run twice although the pop-up was already open, and the stack has not grown:
        // a lone pause entry is sent without being popped.
        Assert.Equal(2, stage.Controller.Pauses);
        Assert.True(stage.PauseOpen);
        Assert.Equal([PlaySceneController.PauseEntry], stage.Stack);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pausing_before_the_start_sequence_has_finished_does_nothing(bool byBackKey)
    {
        var stage = PlayStage.Start();
        Assert.False(stage.Controller.bStartGame);

        if (byBackKey)
        {
            stage.Host.PressBack();
        }
        else
        {
            // The opening curtain covers the button now, so the button's handler is called as a tap would.
            stage.Controller.btnPauseClicked();
        }

        Assert.False(stage.PauseOpen);
        Assert.False(stage.Controller.bPause);
        Assert.Equal(0, stage.Controller.Pauses);
    }

    [Fact]
    public void The_mini_games_pause_also_before_their_start()
    {
        var stage = PlayStage.Start(SceneNames.MiniGame1);

        // Start has not let the player act yet, which would make a cake scene ignore this press.
        stage.Host.PressBack();

        Assert.False(stage.Controller.bStartGame);
        Assert.True(stage.PauseOpen);
    }

    [Fact]
    public void Play_closes_the_pop_up_lets_the_player_move_and_releases_touches_1_2_seconds_later()
    {
        var stage = PlayStage.Started();
        stage.Host.Tap(PlaySceneKit.PauseButtonName);
        // The pop-up's button can be tapped only once the blocker from the pause has let go, 1.2 s
        // after it.
        stage.RunGame(1.5f);
        stage.SettleSpeed();

        stage.Host.Tap(PausePopUp.ButtonPlay);

        var c = stage.Controller;
        Assert.False(stage.PauseOpen);
        Assert.False(c.bPause);
        Assert.True(c.bEnableMove);
        Assert.True(stage.Blocker.BlocksRaycasts);
        stage.RunGame(1.1f);
        Assert.True(stage.Blocker.BlocksRaycasts);
        stage.RunGame(0.15f);
        Assert.False(stage.Blocker.BlocksRaycasts);
        // PauseOpen turns false with the tap, but the object itself is checked only now, 1.25 s
        // later, when closing has had time to switch it off.
        Assert.False(stage.Host.Get(PausePopUp.Name).ActiveSelf);
    }

    [Fact]
    public void In_the_tray_scene_play_lets_the_player_move_again_only_1_5_seconds_later()
    {
        var stage = PlayStage.Started(SceneNames.Gameplay2a);
        stage.Host.PressBack();
        stage.RunGame(1.5f);

        stage.Host.Tap(PausePopUp.ButtonPlay);
        // 1.4 s and then 1.55 s bracket the 1.5 s delay. In the mixing scene bEnableMove is true
        // as soon as play is tapped.
        stage.RunGame(1.4f);
        Assert.False(stage.Controller.bEnableMove);

        stage.RunGame(0.15f);
        Assert.True(stage.Controller.bEnableMove);
    }

    [Fact]
    public void The_customer_scene_has_no_pause_and_its_back_key_goes_home()
    {
        var stage = PlayStage.Start(SceneNames.CustomerScene);
        // With the start flag set, a refused pause can come only from the scene itself and not
        // from an unfinished start.
        stage.Controller.bStartGame = true;

        stage.Controller.btnPauseClicked();

        Assert.False(stage.PauseOpen);
        Assert.Equal(["btnHomeClicked"], stage.Stack);
    }
}
