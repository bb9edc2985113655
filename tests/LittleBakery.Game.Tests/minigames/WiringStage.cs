using System.Numerics;
using LittleBakery.Game.Baking.MiniGames;
using LittleBakery.Game.Content;

namespace LittleBakery.Game.Tests.MiniGames;

/// <summary>The wiring repair, run until the plugs can be moved, with ways to drop a plug where a test wants it.</summary>
internal sealed class WiringStage
{
    private WiringStage(MiniGameRun run) => Run = run;

    public MiniGameRun Run { get; }

    public MiniGame01 Game => Run.Controller<MiniGame01>();

    public MiniGame01.ClassWide Shared => MiniGame01.Of(Run.World);

    /// <summary>Started and run past the 1.7 s after which the plugs can be moved.</summary>
    public static WiringStage Playing(string tut = "411", int seed = 1, int width = 1280, int height = 720)
    {
        var stage = new WiringStage(MiniGameRun.Start(SceneNames.MiniGame1, tut, seed, width, height));
        stage.Run.RunGame(2f);
        Assert.False(stage.Shared.bPause);
        return stage;
    }

    public CableColor[] RightColours => [.. Game.kabloviDesno.Select(c => c!.CableCol)];

    public CableColor[] LeftColours => [.. Game.kabloviLevo.Select(c => c!.CableCol)];

    /// <summary>The row (1 … 4) whose plug has this colour.</summary>
    public int RowOf(CableColor color) => Array.IndexOf(LeftColours, color) + 1;

    public MoveCable Plug(int row) => Game.Plugs[row - 1]!;

    public static Vector3 SocketAt(int socket) => MiniGame1Layout.Socket(socket);

    /// <summary>The socket number (1 … 4) of a colour: the right cables take the colours in order.</summary>
    public static int SocketOf(CableColor color) => (int)color + 1;

    /// <summary>Drags the plug of a row so that, held beside the finger, it is let go at <paramref name="drop"/>.</summary>
    public void DropPlug(int row, Vector3 drop)
    {
        var plug = Plug(row);
        var finger = drop - plug.fingerOffset;
        Run.DragWorld(plug.Object.Position, finger with { Z = 0f });
    }

    /// <summary>Connects the plug of a colour to its socket and lets the plug settle.</summary>
    public void Connect(CableColor color)
    {
        DropPlug(RowOf(color), SocketAt(SocketOf(color)));
        Run.Host.Step(22);
    }
}
