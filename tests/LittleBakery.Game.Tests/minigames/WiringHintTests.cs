/*
 * Checks when the hint hand of the wiring repair appears and where it points. The timing test
 * watches bShowHelp from the start of the scene; the others begin from a WiringStage and compare
 * the hand with the plug, the socket or its old position.
 */
using System.Numerics;
using LittleBakery.Game.Baking.MiniGames;
using LittleBakery.Game.Content;

namespace LittleBakery.Game.Tests.MiniGames;

public sealed class WiringHintTests
{
    [Theory]
    [InlineData("411", false, 5.0)]
    [InlineData("411", true, 5.0)]
    [InlineData("401", false, null)]
    public void The_idle_hint_comes_1_5_s_into_the_help_timer_which_starts_at_4_s_and_counts_on_while_paused(string tut, bool pause, double? due)
    {
        var run = MiniGameRun.Start(SceneNames.MiniGame1, tut);
        var first = run.Now;
        var game = run.Controller<MiniGame01>();
        if (pause)
        {
            // Paused before the help timer starts and never resumed, yet the hint is due at the
            // same time as without a pause.
            run.RunUntilGameTime(first + 3.0);
            run.World.SendToMainCamera(nameof(MiniGame01.btnPauseClicked));
            Assert.True(run.Controller<MiniGame01>().bPause);
        }

        var shownAt = (double?)null;
        // Fails only if a hint appears where none is due. With a due time the wait ends at the
        // first showing, and the range below judges it.
        Assert.False(run.Host.RunUntil(() => (shownAt = game.bShowHelp ? run.Now : null) is not null, 7f) && due is null);
        if (due is null)
        {
            Assert.Null(shownAt);
            return;
        }

        Assert.NotNull(shownAt);
        Assert.InRange(shownAt!.Value - first, due.Value - 0.05, due.Value + 0.05);
    }

    [Fact]
    public void The_tutorial_hint_points_at_a_plug_once_play_begins_and_at_its_socket_when_it_is_picked_up()
    {
        var stage = WiringStage.Playing(tut: "401");
        var game = stage.Game;
        stage.Run.RunGame(1f);
        Assert.Equal((int)game.kabloviLevo[game.test]!.CableCol, stage.Shared.ClickedIdBoje);
        Assert.Equal(game.HelpPointerStartPositions[game.test].X, game.HandPointer!.Position.X, 3);

        var color = CableColor.Yellow;
        var row = stage.RowOf(color);
        // The plug is held, not released, and 1.2 s lets the hand reach the socket of that colour.
        stage.Run.Host.Press(stage.Run.Screen(stage.Plug(row).Object.Position));
        stage.Run.RunGame(1.2f);
        var socket = MiniGame1Layout.Socket(WiringStage.SocketOf(color));
        Assert.Equal(socket.X, game.HandPointer.Position.X, 3);
        Assert.Equal(socket.Y, game.HandPointer.Position.Y, 3);
    }

    [Fact]
    public void Asking_for_a_plug_hint_when_every_cable_is_used_does_nothing()
    {
        var stage = WiringStage.Playing();
        var game = stage.Game;
        stage.Run.RunGame(1f);
        foreach (var cable in game.kabloviLevo)
        {
            // With every cable marked as used, there is no plug left for a hint to choose.
            cable!.bIskoriscen = true;
        }

        // Set to -1 so that a hint which did choose a plug would show as a change.
        stage.Shared.ClickedIdBoje = -1;
        var hand = game.HandPointer!.Position;
        var test = game.test;
        game.ShowHelpLeftWire();
        stage.Run.RunGame(1.2f);

        Assert.Equal(-1, stage.Shared.ClickedIdBoje);
        Assert.Equal(test, game.test);
        Assert.Equal(hand, game.HandPointer.Position);
    }
}
