using System.Numerics;
using LittleBakery.Game.Baking.MiniGames;

namespace LittleBakery.Game.Tests.MiniGames;

/// <summary>The heater repair, run until the parts can be moved, with ways to pull parts out and drop them.</summary>
internal sealed class HeaterStage
{
    private HeaterStage(MiniGameRun run) => Run = run;

    public MiniGameRun Run { get; }

    public MiniGame02 Game => Run.Controller<MiniGame02>();

    public static HeaterStage Playing(string tut = "411", int seed = 1, int width = 1280, int height = 720)
    {
        var stage = new HeaterStage(MiniGameRun.Start(SceneNames.MiniGame2, tut, seed, width, height));
        stage.Run.RunGame(1.5f);
        Assert.True(stage.Game.bStartGame);
        return stage;
    }

    public HeaterOven Part(string name) => Game.pcs.Single(p => p!.Name == name)!;

    /// <summary>A part still in the list and on the screen.</summary>
    public HeaterOven VisibleListedPart() => Game.pcs.First(p => p!.bActive && !p.bFree && MathF.Abs(p.Object.Position.Y) < 4f)!;

    /// <summary>A point on the list between two listed parts, low on the screen: a press there takes the list, not a part.</summary>
    public Vector3 ListGrab()
    {
        var ys = Game.StartPos.Select(s => s.Position.Y).Order().ToList();
        var between = ys.Zip(ys.Skip(1), (a, b) => (a + b) / 2f).Where(y => y > -4.5f).Min();
        return new Vector3(Game.xPosRight, between, 0f);
    }

    /// <summary>Presses on the part where it is and drags it, in steps, to a world point, and lets go.</summary>
    public void DragPart(HeaterOven part, Vector3 to, int steps = 12)
    {
        Run.DragWorld(part.Object.Position, to with { Z = 0f }, steps);
        Run.Host.Step(2);
    }

    public void Place(HeaterOven part)
    {
        DragPart(part, part.ConnectedPosition);
        Run.Host.Step(22);
    }
}
