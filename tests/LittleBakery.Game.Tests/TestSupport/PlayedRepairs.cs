using System.Numerics;
using LittleBakery.Game.Baking;
using LittleBakery.Game.Baking.MiniGames;
using LittleBakery.Game.Content;
using LittleBakery.Game.Mixing;
using LittleBakery.Game.Shell.PopUps;
using LittleBakery.Game.Shell.Startup;
using LittleBakery.Game.Tests.Mixing;

namespace LittleBakery.Game.Tests.TestSupport;

/// <summary>How a child gets a broken tool or a worn-out oven going again.</summary>
public enum Mend
{
    Coins,
    Video,
    Wiring,
    Heater,
}

/// <summary>
/// Chain steps for worn tools and a worn-out oven, played as a child plays them: the buy pop-ups' buttons,
/// the repair pop-up's three choices and the two repair mini-games, all by touches at screen points.
/// </summary>
internal static class PlayedRepairs
{
    private const string RepairBody = BakingPopUps.RepairName + "/AnimationHolder/Body/";

    /// <summary>The mixing scene of a bowl level: the cracked bowl's offer answered, then the batter made as usual.</summary>
    public static void MixWithACrackedBowl(this PlayedChain chain, Mend way)
    {
        var run = MixingRun.Attach(chain.Host, chain.Store);
        Assert.True(chain.Host.RunUntil(() => run.IsOpen(MixingPopUps.BowlName), 4f), "the cracked bowl was not offered");
        Assert.Equal(0, chain.Data.PolomljenaCinija);
        chain.ReplaceTool(run, MixingPopUps.BowlName, way);
        Assert.Equal(1, chain.Data.PolomljenaCinija);
        chain.MixABatter();
    }

    /// <summary>The mixing scene of a spoon level: the ingredients in, the first grab breaks the spoon, its offer answered, then seven circuits.</summary>
    public static void MixWithABreakingSpoon(this PlayedChain chain, Mend way)
    {
        var run = MixingRun.Attach(chain.Host, chain.Store);
        run.RunUntilStarted();
        run.AddIngredients();
        run.WaitForSpoon();
        chain.Host.TapAt(run.Screen(run.Spoon.Object));
        Assert.Equal(0, chain.Data.PolomljenaVarjaca);
        Assert.True(chain.Host.RunUntil(() => run.IsOpen(MixingPopUps.SpoonName), 4f), "the broken spoon was not offered");
        chain.ReplaceTool(run, MixingPopUps.SpoonName, way);
        Assert.Equal(1, chain.Data.PolomljenaVarjaca);

        run.WaitForSpoon();
        for (var circuit = 1; circuit <= 7; circuit++)
        {
            run.Stir(circuit == 1 ? 1.1f : 1f);
            Assert.Equal(MyGameplay01.StirStep + circuit, run.Scene.NextIngerdientNo);
        }

        chain.RunUntilScene(SceneNames.Gameplay2a, 6f);
    }

    /// <summary>The offer's buy button or its video, and the offer gone again with the input free.</summary>
    private static void ReplaceTool(this PlayedChain chain, MixingRun run, string popUp, Mend way)
    {
        switch (way)
        {
            case Mend.Coins:
                run.Tap(run.PopUpButton(popUp, MixingPopUps.ButtonBuy));
                break;
            case Mend.Video:
                run.WatchVideo(popUp);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(way), way, "a tool is bought or earned by video");
        }

        Assert.True(chain.Host.RunUntil(() => !run.Get(popUp).ActiveSelf && !run.Blocked, 5f), $"the {popUp} offer stayed after {way}");
    }

    /// <summary>
    /// The tray carried in and the oven switched on; when the repair pop-up comes instead, it is answered
    /// the given way and the oven is switched on again (the mini-games bring the child back for a new
    /// bake). Ends in the decorating scene. True when a repair was needed.
    /// </summary>
    public static bool BakeMending(this PlayedChain chain, Mend way)
    {
        if (chain.PutInAndSwitchOn())
        {
            chain.SwitchOffInTheGreen();
            return false;
        }

        switch (way)
        {
            case Mend.Coins:
                chain.RepairTheOvenByPaying();
                break;
            case Mend.Video:
                chain.RepairTheOvenByVideo();
                break;
            case Mend.Wiring or Mend.Heater:
                var scene = chain.DeclineTheRepair();
                Assert.Equal(MiniGameOf(way), scene);
                if (way == Mend.Wiring)
                {
                    chain.RepairTheWiring();
                }
                else
                {
                    chain.RepairTheHeater();
                }

                break;
        }

        chain.Bake();
        return true;
    }

    public static string MiniGameOf(Mend way) => way switch
    {
        Mend.Wiring => SceneNames.MiniGame1,
        Mend.Heater => SceneNames.MiniGame2,
        _ => throw new ArgumentOutOfRangeException(nameof(way), way, "only the mini-games are scenes"),
    };

    /// <summary>The repair pop-up's "Fix it"; ends once the curtain has been asked for a mini-game, whose name it gives.</summary>
    public static string DeclineTheRepair(this PlayedChain chain)
    {
        WaitForRepairPopUp(chain);
        chain.Host.Tap(RepairBody + BakingPopUps.ButtonFix);
        string? asked = null;
        Assert.True(chain.Host.RunUntil(() => (asked = _LevelTransition.Instance(chain.World)?.RequestedScene) is SceneNames.MiniGame1 or SceneNames.MiniGame2, 4f), "declining asked for no mini-game");
        return asked!;
    }

    /// <summary>In the wiring mini-game: every plug dragged onto the socket of its colour; ends back in the baking scene.</summary>
    public static void RepairTheWiring(this PlayedChain chain)
    {
        chain.RunUntilScene(SceneNames.MiniGame1, 6f);
        var game = chain.World.MainCamera!.GetComponent<MiniGame01>()!;
        var shared = MiniGame01.Of(chain.World);
        Assert.True(chain.Host.RunUntil(() => game.bStartGame && !shared.bPause && MoveCable.Of(chain.World).bEnableMove, 4f), "the plugs never became movable");
        foreach (var colour in Enum.GetValues<CableColor>())
        {
            var row = Array.FindIndex(game.kabloviLevo, c => c!.CableCol == colour);
            var socket = game.kabloviDesno.Single(c => c!.CableCol == colour)!;
            var plug = game.Plugs[row]!;
            var drop = MiniGame1Layout.Socket(SocketNumber(socket));
            chain.Host.Drag(chain.ScreenOf(plug.Object.Position), chain.ScreenOf(drop - plug.fingerOffset), steps: 8);
            Assert.True(chain.Host.RunUntil(() => shared.ConnectedWires == (int)colour + 1, 1f), $"the {colour} plug did not connect");
            chain.Host.Step(22);
        }

        chain.RunUntilScene(SceneNames.Gameplay3, 6f);
    }

    /// <summary>In the heater mini-game: each part pulled from the list and dropped on its place; ends back in the baking scene.</summary>
    public static void RepairTheHeater(this PlayedChain chain)
    {
        chain.RunUntilScene(SceneNames.MiniGame2, 6f);
        var game = chain.World.MainCamera!.GetComponent<MiniGame02>()!;
        Assert.True(chain.Host.RunUntil(() => game.bStartGame && HeaterOven.Of(chain.World).bEnableMove && chain.World.Input.UiHit(chain.ScreenOf(game.pcs[0]!.Object.Position)) is null, 4f), "the parts never became movable");
        for (var left = game.pcs.Length; left > 0; left--)
        {
            var part = game.pcs.First(p => p!.bActive && !p.bFree && MathF.Abs(p.Object.Position.Y) < 4f)!;
            chain.Host.Drag(chain.ScreenOf(part.Object.Position), chain.ScreenOf(part.ConnectedPosition), steps: 12);
            Assert.True(chain.Host.RunUntil(() => !part.bActive, 1f), $"{part.Name} was not placed");
            chain.Host.Step(22);
            Assert.Equal(left - 1, game.PartsLeftToConnect);
        }

        chain.RunUntilScene(SceneNames.Gameplay3, 8f);
    }

    /// <summary>A right cable's socket number: the sixth character of its object's name.</summary>
    private static int SocketNumber(NewCable3d socket) => socket.Object.Name[5] - '0';

    private static void WaitForRepairPopUp(PlayedChain chain)
    {
        var popUp = chain.Host.Get(BakingPopUps.RepairName).GetComponent<GameMenu>()!;
        Assert.True(chain.Host.RunUntil(() => popUp.IsOpen, 4f), "the repair pop-up did not open");
        Assert.True(chain.Host.RunUntil(() => chain.Host.Get(Game.Shell.InputBlocker.Name).GetComponent<Engine.UI.CanvasGroup>() is not { BlocksRaycasts: true }, 3f), "the repair pop-up kept the input blocked");
    }
}
