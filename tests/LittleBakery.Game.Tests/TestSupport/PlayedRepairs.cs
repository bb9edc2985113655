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
    /// <summary>Paid from the coins the child has.</summary>
    Coins,

    /// <summary>Too few coins: the buy opens the shop, whose video earns the coins; the offer comes back and is paid.</summary>
    ShopVideoThenCoins,

    /// <summary>The offer's own video.</summary>
    Video,

    /// <summary>Declined, and mended in the wiring mini-game.</summary>
    Wiring,

    /// <summary>Declined, and mended in the heater mini-game.</summary>
    Heater,
}

/// <summary>
/// Chain steps for worn tools and a worn-out oven, played as a child plays them: the buy pop-ups' buttons,
/// the repair pop-up's three choices and the two repair mini-games, all by touches at screen points.
/// </summary>
internal static class PlayedRepairs
{
    private const string RepairBody = BakingPopUps.RepairName + "/AnimationHolder/Body/";
    private const string ShopBody = ShopPopUp.Name + "/AnimationHolder/Body/";
    private const string StatusBarCoins = "Canvas/StatusBar/ImageBackground/Coins/txtCoins";

    /// <summary>The coins a child comes with to be short for <paramref name="price"/> the given way, or to have plenty.</summary>
    public static int CoinsFor(Mend way, int price) => way == Mend.ShopVideoThenCoins ? price / 2 : 200;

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
            case Mend.ShopVideoThenCoins:
                run.Tap(run.PopUpButton(popUp, MixingPopUps.ButtonBuy));
                chain.EarnCoinsInTheShop();
                Assert.True(chain.Host.RunUntil(() => run.IsOpen(popUp), 4f), $"the {popUp} offer did not come back after the shop");
                run.Tap(run.PopUpButton(popUp, MixingPopUps.ButtonBuy));
                break;
            case Mend.Video:
                run.WatchVideo(popUp);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(way), way, "a tool is bought or earned by video");
        }

        Assert.True(chain.Host.RunUntil(() => !run.Get(popUp).ActiveSelf && !run.Blocked, 5f), $"the {popUp} offer stayed after {way}");
        chain.AssertBarShowsTheCoins();
    }

    /// <summary>The status bar's coin count has caught up with the wallet (its counting takes a few frames).</summary>
    public static void AssertBarShowsTheCoins(this PlayedChain chain)
    {
        var text = chain.Host.Get(StatusBarCoins).GetComponent<Engine.UI.UiText>()!;
        var coins = chain.Coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(chain.Host.RunUntil(() => text.Text == coins, 2f), $"the bar shows {text.Text} coins, the wallet holds {coins}");
    }

    /// <summary>
    /// The tray carried in and the oven switched on; when the repair pop-up comes instead, it is answered
    /// the given way and the oven is switched on again (the mini-games bring the child back for a new
    /// bake). Ends in the decorating scene. True when the oven needed mending.
    /// </summary>
    public static bool BakeMending(this PlayedChain chain, Mend way)
    {
        if (chain.PutInAndSwitchOn())
        {
            chain.SwitchOffInTheGreen();
            return false;
        }

        chain.MendTheOven(way);
        chain.Bake();
        return true;
    }

    /// <summary>The open repair pop-up answered the given way; ends with the oven mended in the baking scene.</summary>
    public static void MendTheOven(this PlayedChain chain, Mend way)
    {
        switch (way)
        {
            case Mend.Coins:
                chain.RepairTheOvenByPaying();
                break;
            case Mend.ShopVideoThenCoins:
                chain.RepairTheOvenAfterTheShop();
                break;
            case Mend.Video:
                chain.RepairTheOvenByVideo();
                break;
            default:
                Assert.Equal(MiniGameOf(way), chain.DeclineTheRepair());
                chain.PlayTheMiniGame(way);
                break;
        }

        chain.AssertBarShowsTheCoins();
    }

    /// <summary>The mini-game a declined repair has asked for, played through; ends back in the baking scene.</summary>
    public static void PlayTheMiniGame(this PlayedChain chain, Mend way)
    {
        if (way == Mend.Wiring)
        {
            chain.RepairTheWiring();
        }
        else
        {
            chain.RepairTheHeater();
        }
    }

    public static string MiniGameOf(Mend way) => way switch
    {
        Mend.Wiring => SceneNames.MiniGame1,
        Mend.Heater => SceneNames.MiniGame2,
        _ => throw new ArgumentOutOfRangeException(nameof(way), way, "only the mini-games are scenes"),
    };

    /// <summary>The repair pop-up's pay with too few coins: the shop's video, the shop closed, and the repair pop-up that comes back paid.</summary>
    public static void RepairTheOvenAfterTheShop(this PlayedChain chain)
    {
        WaitForRepairPopUp(chain);
        chain.Host.Tap(RepairBody + BakingPopUps.ButtonPay);
        chain.EarnCoinsInTheShop();

        // The repair pop-up comes back showing the coins the video brought.
        WaitForRepairPopUp(chain);
        var shown = chain.Host.Get(RepairBody + "ContentHolder/Coins/" + BakingPopUps.CoinsName).GetComponent<Engine.UI.UiText>()!;
        Assert.Equal(chain.Coins.ToString(System.Globalization.CultureInfo.InvariantCulture), shown.Text);
        chain.RepairTheOvenByPaying();
    }

    /// <summary>The shop a short purchase opened: its video watched for 50 coins, then closed by its "X".</summary>
    public static void EarnCoinsInTheShop(this PlayedChain chain)
    {
        var shop = chain.Host.Get(ShopPopUp.Name).GetComponent<GameMenu>()!;
        Assert.True(chain.Host.RunUntil(() => shop.IsOpen && !Blocked(chain), 4f), "too few coins did not open the shop");
        var coins = chain.Coins;
        RewardedCards.TapAndWatch(chain.Host, ShopBody + ShopPopUp.ButtonWatchVideo);
        Assert.Equal(coins + 50, chain.Coins);
        Assert.True(chain.Host.RunUntil(() => !Blocked(chain), 4f), "the shop kept the input blocked after its video");
        chain.Host.Tap(ShopBody + "ButtonClose");
        Assert.True(chain.Host.RunUntil(() => !shop.IsOpen, 4f), "the shop did not close");
    }

    /// <summary>The input blocker takes touches.</summary>
    public static bool Blocked(PlayedChain chain) => chain.Host.Get(Game.Shell.InputBlocker.Name).GetComponent<Engine.UI.CanvasGroup>() is { BlocksRaycasts: true };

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
        Assert.True(chain.Host.RunUntil(() => !Blocked(chain), 3f), "the repair pop-up kept the input blocked");
    }
}
