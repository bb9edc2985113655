using LittleBakery.Game.Baking.MiniGames;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Tests.MiniGames;

public sealed class WiringPlayThroughTests
{
    [Fact]
    public void Wiring_all_four_cables_repairs_the_oven_for_three_bakes_and_returns_to_the_baking_scene()
    {
        var stage = WiringStage.Playing(tut: "401");
        foreach (var color in Enum.GetValues<CableColor>())
        {
            stage.Connect(color);
        }

        Assert.Equal(4, stage.Shared.ConnectedWires);
        Assert.All(stage.Game.kabloviLevo, c => Assert.True(c!.bIskoriscen));

        // Every plug sits where the table puts it for its row and socket, with that socket's insulation showing.
        foreach (var color in Enum.GetValues<CableColor>())
        {
            var row = stage.RowOf(color);
            var entry = ConnectionTable.Entries[ConnectionTable.Key(row, WiringStage.SocketOf(color))];
            Assert.Equal(entry.PlugPosition, stage.Plug(row).Object.Position);
            Assert.True(stage.Run.Host.Get(entry.Piece).GetComponent<Engine.Graphics.SpriteRenderer>()!.Enabled);
        }

        var run = stage.Run;
        run.RunUntilScene(SceneNames.Gameplay3, 5f);
        Assert.Equal("00104", run.Saved(SaveKeys.GP3));
        Assert.Equal("411", run.Saved(SaveKeys.TUT));
        Assert.Empty(run.UnexpectedErrors());

        // The bake it returns to and the two after it switch on; the fourth does not.
        var data = run.Data;
        Assert.Equal([true, true, true, false], Enumerable.Range(0, 4).Select(_ => MiniGameRun.Bake(data)).ToArray());
    }

    [Fact]
    public void The_return_leaves_through_the_curtain_about_two_seconds_after_the_last_connection()
    {
        var stage = WiringStage.Playing();
        foreach (var color in Enum.GetValues<CableColor>().Take(3))
        {
            stage.Connect(color);
        }

        stage.DropPlug(stage.RowOf(CableColor.Yellow), WiringStage.SocketAt(WiringStage.SocketOf(CableColor.Yellow)));
        var connectedAt = stage.Run.Now;
        stage.Run.RunUntilScene(SceneNames.Gameplay3, 6f);

        // 0.5 s, then 1 s before the curtain is asked, which loads 1.5 s later.
        Assert.InRange(stage.Run.Now - connectedAt, 2.9, 3.2);
    }
}
