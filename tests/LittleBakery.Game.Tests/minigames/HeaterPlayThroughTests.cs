/*
 * Plays the heater repair from the first part to the return to the baking scene, then checks the
 * saved values and bakes until the oven fails. A second test compares the list and the parts'
 * places with the edges of the camera's view.
 */
using System.Numerics;
using LittleBakery.Game.Baking.MiniGames;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Tests.MiniGames;

public sealed class HeaterPlayThroughTests
{
    [Fact]
    public void Placing_all_eight_parts_repairs_the_oven_for_three_bakes_and_returns_to_the_baking_scene()
    {
        var stage = HeaterStage.Playing(tut: "410");
        var game = stage.Game;
        Assert.All(game.pcs, p => Assert.Equal(game.startPCSScale.X * MiniGame02.ListScale, p!.Object.LocalScale.X, 4));

        for (var placed = 1; placed <= 8; placed++)
        {
            // Asked anew each round: a placed part is no longer active, so the next call finds
            // another one.
            var part = stage.VisibleListedPart();
            stage.Place(part);
            Assert.False(part.bActive);
            Assert.Equal(part.ConnectedPosition, part.Object.Position);
            Assert.Equal(8 - placed, game.PartsLeftToConnect);
            Assert.Equal(8 - placed, game.StartPos.Count);
        }

        var run = stage.Run;
        // The scene changes some time after the last part is placed, so the saves are read only
        // once it has arrived.
        run.RunUntilScene(SceneNames.Gameplay3, 6f);
        Assert.Equal("00104", run.Saved(SaveKeys.GP3));
        Assert.Equal("411", run.Saved(SaveKeys.TUT));
        Assert.Empty(run.UnexpectedErrors());
        var data = run.Data;
        // Each Bake counts one use, so the order matters: three succeed and the fourth finds the
        // repair used up.
        Assert.Equal([true, true, true, false], Enumerable.Range(0, 4).Select(_ => MiniGameRun.Bake(data)).ToArray());
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1680, 720)]
    public void The_list_stands_at_the_right_edge_and_every_place_is_left_of_it_on_the_screen(int width, int height)
    {
        var stage = HeaterStage.Playing(width: width, height: height);
        var camera = stage.Run.World.MainCamera!;
        var right = camera.ViewportToWorldPoint(new Vector2(1f, 0.5f)).X;
        var left = camera.ViewportToWorldPoint(new Vector2(0f, 0.5f)).X;
        Assert.Equal(right - MiniGame02.HolderFromGrille, stage.Game.xPosRight, 3);
        foreach (var part in stage.Game.pcs)
        {
            // The point tested lies 1.1 left of the place, so the place itself is at least 1.6
            // from the left edge and 0.4 left of the list.
            Assert.InRange(part!.ConnectedPosition.X - 1.1f, left + 0.5f, stage.Game.xPosRight - 1.5f);
        }
    }
}
