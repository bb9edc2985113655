/*
 * Checks pausing in both repair games, through the back key and through the messages sent by the
 * pause and play buttons. The first test looks at the pop-up, the controller and each game's own
 * sign of being stopped. The second measures by game time how long a pause holds back the heater
 * hint.
 */
using LittleBakery.Game.Baking.MiniGames;
using LittleBakery.Game.Content;
using LittleBakery.Game.Shell.Play;
using LittleBakery.Game.Shell.PopUps;

namespace LittleBakery.Game.Tests.MiniGames;

public sealed class MiniGamePauseTests
{
    [Theory]
    [InlineData(SceneNames.MiniGame1)]
    [InlineData(SceneNames.MiniGame2)]
    public void The_back_key_pauses_once_play_has_begun_and_not_before(string scene)
    {
        var run = MiniGameRun.Start(scene);
        var pause = run.Host.Get(PausePopUp.Name);
        // Pressed right after the start, before play has begun, so the pop-up must stay closed.
        run.Host.PressBack();
        run.RunGame(0.5f);
        Assert.False(pause.GetComponent<GameMenu>()!.IsOpen);

        run.RunGame(1.5f);
        run.Host.PressBack();
        run.RunGame(0.5f);
        Assert.True(pause.GetComponent<GameMenu>()!.IsOpen);
        var controller = run.World.MainCamera!.Object.GetComponent<PlaySceneController>()!;
        Assert.True(controller.bPause);
        // The games stop in different ways: the wiring sets a shared bPause, the heater takes away
        // the right to move parts.
        if (scene == SceneNames.MiniGame1)
        {
            Assert.True(MiniGame01.Of(run.World).bPause);
        }
        else
        {
            Assert.False(HeaterOven.Of(run.World).bEnableMove);
        }

        run.World.SendToMainCamera(nameof(PlaySceneController.btnPlayClicked));
        run.RunGame(1.5f);
        Assert.False(pause.GetComponent<GameMenu>()!.IsOpen);
        Assert.False(controller.bPause);
        Assert.True(scene == SceneNames.MiniGame1 ? !MiniGame01.Of(run.World).bPause : HeaterOven.Of(run.World).bEnableMove);
    }

    [Fact]
    public void In_the_heater_repair_the_idle_count_stands_still_while_paused()
    {
        var run = MiniGameRun.Start(SceneNames.MiniGame2, "411");
        var first = run.Now - run.Host.FrameSeconds;
        var game = run.Controller<MiniGame02>();
        run.RunUntilGameTime(first + 5.8);
        // Without a pause the hint comes at 9.5 s. Held from 5.8 to 7.8 s, it comes 2 s later, at
        // 11.5 s.
        run.World.SendToMainCamera(nameof(PlaySceneController.btnPauseClicked));
        run.RunUntilGameTime(first + 7.8);
        Assert.False(game.bShowHelp);
        run.World.SendToMainCamera(nameof(PlaySceneController.btnPlayClicked));

        double? shownAt = null;
        Assert.True(run.Host.RunUntil(() => (shownAt = game.bShowHelp ? run.Now : null) is not null, 8f));

        // Four ticks counted before the pause, eight more from 8 s on.
        Assert.InRange(shownAt!.Value - first, 11.45, 11.55);
    }
}
