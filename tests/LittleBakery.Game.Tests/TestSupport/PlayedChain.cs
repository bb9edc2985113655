using System.Numerics;
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.Storage;
using LittleBakery.Game.Baking;
using LittleBakery.Game.Content;
using LittleBakery.Game.Customers;
using LittleBakery.Game.Decorating;
using LittleBakery.Game.Economy;
using LittleBakery.Game.Economy.Daily;
using LittleBakery.Game.Map;
using LittleBakery.Game.Mixing;
using LittleBakery.Game.State;
using LittleBakery.Game.Tests.Decorating;
using LittleBakery.Game.Tests.Mixing;
using LittleBakery.Game.Tray;

namespace LittleBakery.Game.Tests.TestSupport;

/// <summary>
/// The game a child plays, step by step through the real scenes and touches at screen points: no serve
/// button, no scene loaded by hand. Each step waits for the scene it needs and ends when the next is asked for.
/// </summary>
internal sealed class PlayedChain
{
    private const string OrderButton = "Canvas/" + OrderWindow.Name + "/" + OrderWindow.ButtonName;

    private PlayedChain(HeadlessHost host, MemorySettingsStore store)
    {
        Host = host;
        Store = store;
        Pays = offer => Coins >= offer.Price;
    }

    public HeadlessHost Host { get; }

    public MemorySettingsStore Store { get; }

    public Engine.Core.World World => Host.World;

    public GameDataManager Data => GameDataManager.Of(World).Instance!;

    public int Coins => GameShop.Of(World).Coins;

    public string Scene => World.CurrentSceneName;

    public string? Saved(string key) => Store.HasKey(key) ? Store.GetString(key, "") : null;

    /// <summary>The store as the last flush left it on the disk, read back as the next start would read it.</summary>
    public MemorySettingsStore OnDisk => new(Store.Committed);

    /// <summary>What the store on the disk holds under a key, or null when it is not there.</summary>
    public string? SavedOnDisk(string key) => Store.Committed.TryGetValue(key, out var value) ? Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) : null;

    /// <summary>
    /// Whether the child pays for something offered (true) or watches the video instead; by default a child
    /// pays whenever the coins are there.
    /// </summary>
    public Func<Offer, bool> Pays { get; set; }

    /// <summary>Everything paid for with coins, in order.</summary>
    public List<Offer> Bought { get; } = [];

    /// <summary>Everything taken for a video instead, in order.</summary>
    public List<Offer> Watched { get; } = [];

    /// <summary>Coins paid out for everything bought.</summary>
    public int Spent => Bought.Sum(b => b.Price);

    /// <summary>A device that never ran the game, started at its intro and run until home is ready for a tap.</summary>
    public static PlayedChain FreshInstall(int seed = 1, float frameSeconds = 1f / 60f) => Started(new MemorySettingsStore(), seed, frameSeconds);

    /// <summary>A device whose store holds these records, started at its intro and run until home is ready for a tap.</summary>
    public static PlayedChain Returning(params (string Key, object Value)[] saved) =>
        Started(new MemorySettingsStore(saved.Select(s => KeyValuePair.Create(s.Key, s.Value))), 1);

    /// <summary>The same device started again: a new game reading only what the last flush left on the disk.</summary>
    public PlayedChain NextStart() => Started(OnDisk, 1);

    internal static PlayedChain Started(MemorySettingsStore store, int seed, float frameSeconds = 1f / 60f)
    {
        var host = new HeadlessHost(new HeadlessOptions { Store = store, Seed = seed, FrameSeconds = frameSeconds });
        GameSetup.Install(host.World);
        host.Start(SceneNames.Intro);
        var chain = new PlayedChain(host, store);
        chain.RunUntilScene(SceneNames.MainScene, 15f);
        host.RunFor(6.2f);
        return chain;
    }

    public void RunUntilScene(string scene, float timeout) =>
        Assert.True(Host.RunUntil(() => Scene == scene, timeout), $"still in '{Scene}' instead of '{scene}'");

    /// <summary>The daily reward, when home shows it, collected by its button.</summary>
    public void CollectTheDailyReward()
    {
        if (World.Find(RewardsDaily.PopUpName)?.GetComponent<Game.Shell.PopUps.GameMenu>() is not { IsOpen: true } reward)
        {
            return;
        }

        Host.Tap(RewardsDaily.ButtonCollectName);
        Assert.True(Host.RunUntil(() => !reward.IsOpen, 10f), "the daily reward stayed open");
        Host.RunFor(1.5f);
    }

    /// <summary>From home: play, then the level's button on the map; ends with the customer's bubble shown.</summary>
    public void ChooseLevel(int level)
    {
        Host.Tap(MainSceneContent.ButtonPlay);
        RunUntilScene(SceneNames.MapScene, 5f);
        Host.RunFor(2f);
        Host.Tap(MapLevels.ButtonName(level));
        RunUntilScene(SceneNames.CustomerScene, 20f);
        Assert.Equal(level, Data.SelectedLevel);
        WaitForCustomer();
    }

    public void WaitForCustomer() =>
        Assert.True(Host.RunUntil(() => Host.Get(CustomerSceneBubble.Name).ActiveInHierarchy, 8f), "no order bubble");

    /// <summary>The bubble's accept, once the order has been read out; ends in the mixing scene.</summary>
    public void AcceptOrder()
    {
        Host.RunFor(2.5f);
        Host.Tap(CustomerSceneBubble.ButtonAccept);
        RunUntilScene(SceneNames.Gameplay1, 5f);
    }

    /// <summary>
    /// All seven ingredients dragged into the bowl and seven circuits stirred; ends in the pouring scene. A cracked
    /// bowl, an empty supply and a broken spoon are answered as the child would, by coins or a video (<see cref="Pays"/>).
    /// </summary>
    public void MixABatter()
    {
        var run = MixingRun.Attach(Host, Store);
        run.RunUntilStarted();
        if (Data.PolomljenaCinija == 0)
        {
            Assert.True(Host.RunUntil(() => run.IsOpen(MixingPopUps.BowlName), 3f), "the cracked bowl was not offered");
            Answer(run, MixingPopUps.BowlName, new Offer("bowl", Data.SelectedLevelData!.FixedPrice));
            Assert.Equal(1, Data.PolomljenaCinija);
        }

        foreach (var kind in Enum.GetValues<Ingredients>())
        {
            Assert.True(Host.RunUntil(() => _Ingredient.Of(World).bEnableMove && BarIngredient.Of(World).bButtonEnabled && !run.Blocked, 8f), $"{kind} could not be taken");
            if (Data.GetRemaining(kind) == 0)
            {
                Host.TapAt(run.Screen(run.Ingredient(kind).Object));
                Assert.True(Host.RunUntil(() => run.IsOpen(MixingPopUps.IngredientsName), 3f), $"no refill of {kind} was offered");
                Answer(run, MixingPopUps.IngredientsName, new Offer(kind.ToString(), Data.IngredientPrice));
                Assert.True(Data.GetRemaining(kind) > 0, $"{kind} was not refilled");
                Assert.True(Host.RunUntil(() => _Ingredient.Of(World).bEnableMove && BarIngredient.Of(World).bButtonEnabled && !run.Blocked, 8f), $"{kind} could not be taken after its refill");
            }

            run.DragIngredientToBowl(kind);
            Assert.True(Host.RunUntil(() => run.Scene.NextIngerdientNo > (int)kind, 1f), $"{kind} did not land in the bowl");
        }

        run.WaitForSpoon();
        for (var circuit = 1; circuit <= 7; circuit++)
        {
            run.Stir(circuit == 1 ? 1.1f : 1f);
            if (circuit == 1 && Data.PolomljenaVarjaca == 0)
            {
                // A spoon level breaks the spoon at the first grab; the circuit did not count.
                Assert.True(Host.RunUntil(() => run.IsOpen(MixingPopUps.SpoonName), 3f), "the broken spoon was not offered");
                Answer(run, MixingPopUps.SpoonName, new Offer("spoon", Data.SelectedLevelData!.FixedPrice));
                Assert.Equal(1, Data.PolomljenaVarjaca);
                run.WaitForSpoon();
                run.Stir(1.1f);
            }

            Assert.Equal(MyGameplay01.StirStep + circuit, run.Scene.NextIngerdientNo);
        }

        RunUntilScene(SceneNames.Gameplay2a, 6f);
    }

    /// <summary>One of the mixing scene's buy pop-ups answered by its buy button or its video; ends once it has closed.</summary>
    private void Answer(MixingRun run, string popUp, Offer offer)
    {
        var coins = Coins;
        if (Pays(offer))
        {
            // Too few coins: the buy button leads to the shop, whose video pays; closing it offers the same again.
            while (Coins < offer.Price)
            {
                run.Tap(run.PopUpButton(popUp, MixingPopUps.ButtonBuy));
                WatchTheShopVideo(popUp);
                coins += ShopVideoCoins;
                Assert.True(Host.RunUntil(() => run.IsOpen(popUp), 4f), $"{popUp} did not come back from the shop");
            }

            run.Tap(run.PopUpButton(popUp, MixingPopUps.ButtonBuy));
            Bought.Add(offer);
            Assert.True(Host.RunUntil(() => !Host.Get(popUp).ActiveInHierarchy, 4f), $"{popUp} stayed open after paying");
            Assert.Equal(coins - offer.Price, Coins);
            CoinsReachTheDisk();
        }
        else
        {
            run.WatchVideo(popUp);
            Watched.Add(offer);
            Assert.True(Host.RunUntil(() => !Host.Get(popUp).ActiveInHierarchy, 4f), $"{popUp} stayed open after the video");
            Assert.Equal(coins, Coins);
        }
    }

    /// <summary>The bowl picked up and held tipped over the tin until the baking scene comes.</summary>
    public void Pour()
    {
        var tray = World.MainCamera!.GetComponent<MyGameplay02a>()!;
        Assert.True(Host.RunUntil(() => tray.bEnableBowl, 5f), "the bowl never became movable");
        var bowl = Host.Get(TrayScene.BowlName).GetComponent<CakeBowl>()!;
        Host.Press(ScreenOf(bowl.Object.Position));
        Host.MoveTo(ScreenOf(new Vector3(TrayScene.MoldAt.X - 4f, 1.3f, 0f)));
        RunUntilScene(SceneNames.Gameplay3, 16f);
        Host.Release(ScreenOf(Vector3.Zero));
        Host.Step();
    }

    /// <summary>The tray carried into the oven and the oven switched on; true when it bakes, false when the repair pop-up came.</summary>
    public bool PutInAndSwitchOn()
    {
        var oven = World.MainCamera!.GetComponent<MyGameplay03>()!;
        var tepsija = Host.Get(BakingScene.TrayName).GetComponent<_Tepsija>()!;
        var from = ScreenOf(tepsija.Object.Position + new Vector3(0f, 0.3f, 0f));
        Assert.True(Host.RunUntil(() => oven.bStartGame && !oven.bPause && oven.bEnableCake && World.Input.UiHit(from) is null, 6f), "the tray never became movable");
        Host.Drag(from, ScreenOf(BakingScene.CakePosition), steps: 12);
        Assert.True(Host.RunUntil(() => oven.NextPositionNo == 1, 2f), "the tray never reached its place in the oven");
        Host.TapAt(Host.ScreenCenterOf(BakingScene.SwitchName));
        return oven.NextPositionNo == 2;
    }

    /// <summary>The oven switched off once the needle is well in the green; ends in the decorating scene.</summary>
    public void SwitchOffInTheGreen()
    {
        var oven = World.MainCamera!.GetComponent<MyGameplay03>()!;
        Assert.True(Host.RunUntil(() => oven.bakingTime > 5f, 8f), "the gauge did not run");
        Host.TapAt(Host.ScreenCenterOf(BakingScene.SwitchName));
        RunUntilScene(SceneNames.Gameplay4, 6f);
    }

    public void Bake()
    {
        var oven = World.MainCamera!.GetComponent<MyGameplay03>()!;
        Assert.True(PutInAndSwitchOn(), $"the oven did not switch on (at {oven.NextPositionNo}, {Data.PreostaliBrojUpotrebaPeci} uses left, the switch under {World.Input.UiHit(Host.ScreenCenterOf(BakingScene.SwitchName))?.Name})");
        SwitchOffInTheGreen();
    }

    /// <summary>The decorating tutorial followed phase by phase, with the touch each phase asks for; ends with the finish pressed.</summary>
    public void DecorateTheTutorialCake()
    {
        var run = DecoratingRun.Attach(Host, Store);
        Assert.True(Host.RunUntil(() => run.Scene.bStartGame && run.MenuShows(1), 6f), "the base menu was not built");
        (int Phase, string Touch)[] asked = [(1, "order"), (4, "m1_01"), (6, "menu2"), (8, "m2_02"), (10, "menu4"), (12, "m4_04"), (14, "finish")];
        foreach (var (phase, touch) in asked)
        {
            Assert.True(Host.RunUntil(() => MyGameplay04.Of(World).TutorialPhase == phase, 12f), $"phase {MyGameplay04.Of(World).TutorialPhase}, not {phase}");
            switch (touch)
            {
                case "order":
                    Host.Tap(OrderButton);
                    Assert.True(Host.RunUntil(() => Host.Get(OrderWindow.WindowName).ActiveInHierarchy, 1f), "the order window did not open");
                    Host.RunFor(3.2f);
                    Host.Tap(OrderButton);
                    break;
                case "menu2" or "menu4":
                    Host.Tap(DecoratingMenu.Name + "/" + DecoratingMenu.CategoryButtonName(touch[^1] - '0'));
                    break;
                case "finish":
                    Host.Tap(DecoratingScene.FinishName);
                    break;
                default:
                    run.TapItem(touch);
                    break;
            }

            Assert.True(Host.RunUntil(() => MyGameplay04.Of(World).TutorialPhase >= phase + 1, 3f), $"phase {phase} did not take {touch}");
            Host.RunFor(1.1f);
        }
    }

    /// <summary>
    /// A cake of these items (an order string), each from its own menu, then finished; ends with the finish pressed.
    /// A locked item is first unlocked in its buy pop-up as the child would, by coins or by the one-use video (<see cref="Pays"/>).
    /// </summary>
    public void DecorateWith(string items)
    {
        var run = DecoratingRun.Attach(Host, Store);
        Assert.True(Host.RunUntil(() => run.Scene.bStartGame && run.MenuShows(1), 6f), "the base menu was not built");
        Host.RunFor(0.6f);
        foreach (var item in OrderString.Items(items))
        {
            var menu = item[1] - '0';
            if (run.Scene.SelectedMenu != menu)
            {
                run.OpenMenu(menu);
            }

            var freedOnce = false;
            if (ShowsLock(run, item))
            {
                run.TapItem(item);
                freedOnce = !Unlock(run, item);
                Assert.False(ShowsLock(run, item), $"{item} still shows its lock");
            }

            var placed = run.Scene.decorationsList.Count;
            run.TapItem(item);
            if (menu > 2)
            {
                Assert.Equal(placed + 1, run.Scene.decorationsList.Count);
            }

            // Freed for one use: used, it is locked again.
            Assert.Equal(freedOnce, ShowsLock(run, item));
        }

        Host.Tap(DecoratingScene.FinishName);
    }

    private static bool ShowsLock(DecoratingRun run, string item) =>
        (run.Scene.ItemButton(item) ?? throw new InvalidOperationException($"no button {item} in menu {run.Scene.SelectedMenu}")).Find(MyGameplay04.ImageLockName)?.ActiveSelf == true;

    /// <summary>The buy pop-up of a locked item, answered by its buy button or its video; ends with the pop-up closed and the input free. True when bought.</summary>
    private bool Unlock(DecoratingRun run, string item)
    {
        const string buttons = DecoratingBuyPopUp.Name + "/AnimationHolder/Body/";
        bool Blocked() => run.Scene.BlockAll?.BlocksRaycasts == true;
        Assert.True(Host.RunUntil(() => run.Scene.SelectedItemToBuy == item && Opened(DecoratingBuyPopUp.Name) && !Blocked(), 3f), $"no buy pop-up for {item}");
        var offer = new Offer(item, Data.UnlockDecorationPrice);
        var coins = Coins;
        var stack = Game.Shell.PopUps.MenuManager.Find(World)!.EscapeButonFunctionStack.ToArray();
        Assert.Equal(MyGameplay04.ExitBuyEntry, stack[0]);
        var backKeys = stack[1..];
        var paid = Pays(offer);
        if (paid)
        {
            // Too few coins: the buy button leads to the shop, whose video pays; closing it brings the buy pop-up back.
            while (Coins < offer.Price)
            {
                Host.Tap(buttons + DecoratingBuyPopUp.ButtonBuy);
                WatchTheShopVideo(DecoratingBuyPopUp.Name);
                coins += ShopVideoCoins;
                Assert.True(Host.RunUntil(() => run.Scene.SelectedItemToBuy == item && Opened(DecoratingBuyPopUp.Name) && !Blocked(), 4f), $"the buy pop-up of {item} did not come back from the shop");
            }

            Host.Tap(buttons + DecoratingBuyPopUp.ButtonBuy);
            Bought.Add(offer);

            // What a child was shown as bought is on the disk within about a second.
            var key = SaveKeys.UnlockedItems(item[1] - '0');
            Assert.True(Host.RunUntil(() => (SavedOnDisk(key) ?? "").Contains(item[3..] + ";", StringComparison.Ordinal), 1.5f), $"{item} bought but not on the disk");
        }
        else
        {
            RewardedCards.TapAndWatch(Host, buttons + DecoratingBuyPopUp.ButtonVideo);
            Watched.Add(offer);
        }

        Assert.True(Host.RunUntil(() => !Host.Get(DecoratingBuyPopUp.Name).ActiveInHierarchy && !Blocked(), 5f), $"the buy pop-up of {item} stayed");

        // Nothing of the pop-up or the shop is left for the back key.
        Assert.Equal(backKeys, Game.Shell.PopUps.MenuManager.Find(World)!.EscapeButonFunctionStack.ToArray());
        Assert.Equal(coins - (paid ? offer.Price : 0), Coins);
        if (paid)
        {
            CoinsReachTheDisk();
        }

        return paid;
    }

    /// <summary>Coins spent are on the disk within about a second, as the child was shown them.</summary>
    private void CoinsReachTheDisk() =>
        Assert.True(Host.RunUntil(() => SavedOnDisk(SaveKeys.Data2)?.EndsWith(";" + Coins.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal) == true, 1.5f), $"{Coins} coins shown, {SavedOnDisk(SaveKeys.Data2)} on the disk");

    /// <summary>Coins the shop's video pays.</summary>
    public const int ShopVideoCoins = 50;

    /// <summary>How many times the child went to the shop for coins and watched its video.</summary>
    public int ShopVideos { get; private set; }

    /// <summary>The shop, once open: its video watched to the end, then its close button; ends with the shop closed.</summary>
    private void WatchTheShopVideo(string from)
    {
        const string body = "Canvas/PopUps/" + ShopPopUp.Name + "/AnimationHolder/Body/";
        bool Blocked() => Host.Get(Game.Shell.InputBlocker.Name).GetComponent<Engine.UI.CanvasGroup>() is { BlocksRaycasts: true };
        Assert.True(Host.RunUntil(() => Opened(ShopPopUp.Name) && !Blocked(), 4f), "the shop did not open");
        var coins = Coins;
        // The pop-up closing behind it is drawn over the shop for a few frames more: tap once the button is on top.
        Assert.False(Opened(from), $"{from} stayed open over the shop");
        var at = Host.ScreenCenterOf(body + ShopPopUp.ButtonWatchVideo);
        Assert.True(Host.RunUntil(() => World.Input.UiHit(at)?.Name == ShopPopUp.ButtonWatchVideo, 2f), $"the shop's video button stayed under {World.Input.UiHit(at)?.Path}");
        RewardedCards.TapAndWatch(Host, body + ShopPopUp.ButtonWatchVideo);
        Assert.Equal(coins + ShopVideoCoins, Coins);
        ShopVideos++;
        Assert.True(Host.RunUntil(() => !Blocked(), 3f), "the shop kept the input blocked after its video");
        Host.Tap(body + "ButtonClose");
        Assert.True(Host.RunUntil(() => !Host.Get(ShopPopUp.Name).ActiveInHierarchy, 4f), "the shop stayed open");
    }

    /// <summary>A pop-up has finished opening.</summary>
    private bool Opened(string popUp) =>
        Host.Get(popUp) is { ActiveInHierarchy: true } p && p.GetComponent<Engine.Animation.Animator>() is { CurrentStateName: PopUpAnimations.Open, NormalizedTime: >= 1f };

    /// <summary>Back with the customer after the finish, until the cake is judged and paid.</summary>
    public void WaitUntilPaid()
    {
        var served = Data.SelectedLevelCustomersServed;
        RunUntilScene(SceneNames.CustomerScene, 8f);
        Assert.True(Host.RunUntil(() => Data.SelectedLevelCustomersServed == served + 1, 10f), "the cake was not judged");
        Host.RunFor(3f);
    }

    /// <summary>The repair pop-up's video button, once the pop-up has let go of the input; the card watched to its end.</summary>
    public void RepairTheOvenByVideo()
    {
        Assert.True(Host.Get(BakingPopUps.RepairName).GetComponent<Game.Shell.PopUps.GameMenu>() is { IsOpen: true }, "the repair pop-up did not open");
        Assert.True(Host.RunUntil(() => Host.Get(Game.Shell.InputBlocker.Name).GetComponent<Engine.UI.CanvasGroup>() is not { BlocksRaycasts: true }, 3f), "the repair pop-up kept the input blocked");
        RewardedCards.TapAndWatch(Host, $"{BakingPopUps.RepairName}/AnimationHolder/Body/{BakingPopUps.ButtonVideo}");
    }

    /// <summary>The repair pop-up answered by paying; the price is taken from the coins and the tray waits on the counter again.</summary>
    public void RepairTheOvenByPaying()
    {
        var popUp = Host.Get(BakingPopUps.RepairName).GetComponent<Game.Shell.PopUps.GameMenu>()!;
        var oven = World.MainCamera!.GetComponent<MyGameplay03>()!;
        Assert.True(Host.RunUntil(() => popUp.IsOpen, 4f), $"the repair pop-up did not open (uses {Data.PreostaliBrojUpotrebaPeci}, started {oven.bStartGame}, paused {oven.bPause}, at {oven.NextPositionNo}, shown {popUp.Object.ActiveInHierarchy}, GP3 {Saved(SaveKeys.GP3)})");
        Assert.True(Host.RunUntil(() => Host.Get(Game.Shell.InputBlocker.Name).GetComponent<Engine.UI.CanvasGroup>() is not { BlocksRaycasts: true }, 3f), "the repair pop-up kept the input blocked");
        Host.Tap($"{BakingPopUps.RepairName}/AnimationHolder/Body/{BakingPopUps.ButtonPay}");
        Assert.True(Host.RunUntil(() => !popUp.IsOpen, 3f), "the repair pop-up stayed open after paying");
        Host.RunFor(1f);
    }

    /// <summary>The tray in and the oven on; a worn-out oven is mended as the child would, by coins or the video (<see cref="Pays"/>), and the cake baked in the green.</summary>
    public void BakeMendingTheOven()
    {
        if (PutInAndSwitchOn())
        {
            SwitchOffInTheGreen();
            return;
        }

        var offer = new Offer("oven", Data.OvenRepairPrice);
        var coins = Coins;
        if (Pays(offer))
        {
            RepairTheOvenByPaying();
            Bought.Add(offer);
            Assert.Equal(coins - offer.Price, Coins);
            CoinsReachTheDisk();
        }
        else
        {
            RepairTheOvenByVideo();
            Watched.Add(offer);
            var popUp = Host.Get(BakingPopUps.RepairName).GetComponent<Game.Shell.PopUps.GameMenu>()!;
            Assert.True(Host.RunUntil(() => !popUp.IsOpen, 3f), "the repair pop-up stayed open after the video");
            Host.RunFor(1f);
            Assert.Equal(coins, Coins);
        }

        Bake();
    }

    public bool LevelCompleteShown => Host.Get(CustomerSceneLevelComplete.Name).ActiveSelf;

    /// <summary>
    /// One customer of a level with no tutorial left: the order taken, the batter, the tin, the oven, the cake as ordered;
    /// whatever is broken, empty or locked on the way answered by coins or a video (<see cref="Pays"/>). Gives the order.
    /// </summary>
    public string ServeAsOrdered()
    {
        AcceptOrder();
        var order = Data.CustomerOrder;
        MixABatter();
        Pour();
        BakeMendingTheOven();
        DecorateWith(order);
        WaitUntilPaid();
        return order;
    }

    /// <summary>The level-complete pop-up's home button; ends at home, ready for a tap.</summary>
    public void GoHome()
    {
        Host.Tap(Tests.Customers.CustomerSceneRun.LevelCompletePath + "/" + CustomerSceneLevelComplete.ButtonHome);
        RunUntilScene(SceneNames.MainScene, 6f);
        Host.RunFor(6.2f);
    }

    /// <summary>The level-complete pop-up's next button; ends with the next level's first customer showing the order.</summary>
    public void NextLevel()
    {
        var next = Data.SelectedLevel + 1;
        Host.Tap(Tests.Customers.CustomerSceneRun.LevelCompletePath + "/" + CustomerSceneLevelComplete.ButtonNext);
        Assert.True(Host.RunUntil(() => Data.SelectedLevel == next && !LevelCompleteShown, 6f), $"level {next} did not come");
        Assert.Equal(SceneNames.CustomerScene, Scene);
        WaitForCustomer();
    }

    public Vector2 ScreenOf(Vector3 world) => World.MainCamera!.WorldToScreenPoint(new Vector2(world.X, world.Y));

    /// <summary>Something offered for coins or a video: a refill, a tool, an oven repair, a locked decoration.</summary>
    public sealed record Offer(string What, int Price);
}
