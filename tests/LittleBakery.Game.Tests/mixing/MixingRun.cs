using System.Globalization;
using System.Numerics;
using LittleBakery.Engine.Animation;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.Storage;
using LittleBakery.Game.Content;
using LittleBakery.Game.Economy;
using LittleBakery.Game.Mixing;
using LittleBakery.Game.Shell.PopUps;
using LittleBakery.Game.Shell.Sound;
using LittleBakery.Game.Shell.Startup;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Tests.Mixing;

/// <summary>
/// A headless game in the mixing scene, reached as the customer scene reaches it: progress read, a level
/// chosen, then "Gameplay1" loaded. Drags and taps go in at screen points, through the real colliders.
/// </summary>
internal sealed class MixingRun
{
    /// <summary>The one error line a run may write: the tray scene is built on another branch.</summary>

    private MixingRun(HeadlessHost host, MemorySettingsStore store)
    {
        Host = host;
        Store = store;
    }

    public HeadlessHost Host { get; }

    public MemorySettingsStore Store { get; }

    public World World => Host.World;

    public GameDataManager Data => GameDataManager.Of(World).Instance!;

    public MyGameplay01 Scene => World.MainCamera!.GetComponent<MyGameplay01>()!;

    public WoodSpoon Spoon => Scene.spoon!;

    public MySoundManager Sound => MySoundManager.Instance(World)!;

    public int Coins
    {
        get => GameShop.Of(World).Coins;
        set => GameShop.Of(World).Coins = value;
    }

    public MenuManager Menu => MenuManager.Find(World)!;

    public string[] Stack => Menu.EscapeButonFunctionStack.ToArray();

    public bool Blocked => Scene.BlockAll!.BlocksRaycasts;

    /// <summary>A player at <paramref name="level"/> (newest level <paramref name="unlocked"/>) with these tutorial digits, coins and supplies.</summary>
    public static MixingRun Built(int level = 2, int unlocked = 2, int tutorial = 1, int coins = 100, string? gp1 = null, string? prices = null, int width = 1280, int height = 720, (string Key, object Value)[]? records = null)
    {
        var saved = new Dictionary<string, object>
        {
            [SaveKeys.TUT] = tutorial.ToString(CultureInfo.InvariantCulture) + "11",
            [SaveKeys.LevelProgress] = string.Join(";", Enumerable.Repeat("0", unlocked)),
            [SaveKeys.Data2] = string.Create(CultureInfo.InvariantCulture, $"{unlocked};0;0;{coins}"),
            [SaveKeys.CustomerOrder] = "0*m1_01;m2_02;m4_01",
        };
        if (gp1 is not null)
        {
            saved[SaveKeys.GP1] = gp1;
        }

        foreach (var (key, value) in records ?? [])
        {
            saved[key] = value;
        }

        var store = new MemorySettingsStore(saved);
        var host = new HeadlessHost(new HeadlessOptions { Store = store, ScreenWidth = width, ScreenHeight = height });
        GameSetup.Install(host.World);
        var data = SceneLoading.Run(host.World, LoadingScene.Map)!;
        if (prices is not null)
        {
            data.GetPriceData();
        }

        data.SelectLevel(level);
        return new MixingRun(host, store);
    }

    /// <summary>Loaded and run until the start sequence lets the player act and the curtain has opened.</summary>
    public static MixingRun Started(int level = 2, int unlocked = 2, int tutorial = 1, int coins = 100, string? gp1 = null, (string Key, object Value)[]? records = null)
    {
        var run = Built(level, unlocked, tutorial, coins, gp1, records: records);
        run.Load();
        run.RunUntilStarted();
        return run;
    }

    /// <summary>A run that came into the mixing scene from elsewhere (the customer scene's accept).</summary>
    public static MixingRun Attach(HeadlessHost host, MemorySettingsStore store) => new(host, store);

    public void Load() => World.LoadSceneNow(SceneNames.Gameplay1);

    public void RunUntilStarted()
    {
        var curtain = _LevelTransition.Instance(World)!.GetComponent<Animator>()!;
        Assert.True(Host.RunUntil(() => World.CurrentSceneName == SceneNames.Gameplay1 && Scene.bStartGame && curtain.CurrentStateName == TransitionCurtain.Opened && !Blocked, 6f), "the mixing scene never started");
    }

    public SceneObject Get(string path) => Host.Get(path);

    public _Ingredient Ingredient(Ingredients kind) => Get(MixingSupplyBar.IngredientPrefix + (int)kind + "/Tilt/Picture").GetComponent<_Ingredient>()!;

    public BarIngredient Slot(Ingredients kind) => Get(BarIngredient.NameOf(kind)).GetComponent<BarIngredient>()!;

    /// <summary>The pop-up has finished opening (its buttons take taps).</summary>
    public bool IsOpen(string popUp) => Get(popUp) is { ActiveInHierarchy: true } p && p.GetComponent<Animator>() is { CurrentStateName: PopUpAnimations.Open, NormalizedTime: >= 1f } && !Blocked;

    public Vector2 Screen(Vector3 world) => World.MainCamera!.WorldToScreenPoint(new Vector2(world.X, world.Y));

    public Vector2 Screen(SceneObject obj) => ScreenPoints.Center(World, obj)!.Value;

    /// <summary>Presses an ingredient, moves the finger over the bowl's opening and lets go there.</summary>
    public void DragIngredientToBowl(Ingredients kind, int steps = 20)
    {
        var from = Screen(Ingredient(kind).Object);
        var to = Screen(MixingLayout.MouthCentre);
        Host.Drag(from, to, steps);
    }

    /// <summary>Picks the ingredient up and drags it only a little, keeping hold.</summary>
    public void HoldIngredient(Ingredients kind)
    {
        var from = Screen(Ingredient(kind).Object);
        Host.Press(from);
        Host.MoveTo(from + new Vector2(0f, 12f));
    }

    /// <summary>Adds every ingredient from the next expected one, each after the previous one has come home.</summary>
    public void AddIngredients(int upTo = MyGameplay01.IngredientCount)
    {
        for (var i = Scene.NextIngerdientNo; i < upTo; i++)
        {
            var kind = (Ingredients)i;
            Assert.True(Host.RunUntil(() => _Ingredient.Of(World).bEnableMove && BarIngredient.Of(World).bButtonEnabled, 8f), $"ingredient {kind} could not be taken");
            DragIngredientToBowl(kind);
            Assert.True(Host.RunUntil(() => Scene.NextIngerdientNo > i, 1f), $"{kind} did not land in the bowl");
        }
    }

    /// <summary>Where the finger goes for sector b on a circle inside the sectors.</summary>
    public Vector2 SectorPoint(float angle)
    {
        var radii = MixingLayout.SectorRadii * 0.7f;
        var centre = MixingLayout.MouthCentre;
        return Screen(centre + new Vector3(MathF.Cos(angle) * radii.X, MathF.Sin(angle) * radii.Y, 0f));
    }

    /// <summary>Grabs the spoon and drags it round the bowl <paramref name="turns"/> times (counter-clockwise when <paramref name="rising"/>), then lets go.</summary>
    public void Stir(float turns, bool rising = true, int stepsPerTurn = 24)
    {
        Host.Press(Screen(Spoon.Object));
        var steps = (int)(turns * stepsPerTurn);
        var sign = rising ? 1f : -1f;
        for (var i = 0; i <= steps; i++)
        {
            Host.MoveTo(SectorPoint(sign * i * (MathF.PI * 2f / stepsPerTurn)));
        }

        Host.Release(SectorPoint(sign * steps * (MathF.PI * 2f / stepsPerTurn)));
    }

    public void WaitForSpoon() =>
        Assert.True(Host.RunUntil(() => Scene.bSpoonEneabled && !WoodSpoon.Of(World).bDrag, 5f), "the spoon was never handed over");

    public void Tap(string path) => Host.Tap(path);

    public string PopUpButton(string popUp, string button) => "Canvas/PopUps/" + popUp + "/AnimationHolder/Body/" + button;

    /// <summary>Taps a pop-up's video button once a rewarded card is ready, and watches the card to its end.</summary>
    public void WatchVideo(string popUp)
    {
        Assert.True(Host.RunUntil(() => Game.Ads.GoogleAdmobManager.Instance(World)?.CanShowRewardedAd == true, 5f), "no rewarded card was loaded");
        Tap(PopUpButton(popUp, MixingPopUps.ButtonWatch));
        Assert.True(Host.RunUntil(() => Game.Ads.House.HouseAdverts.Of(World)?.ShownCard is not null, 2f), "no rewarded card came up");
        Assert.True(Host.RunUntil(() => Game.Ads.House.HouseAdverts.Of(World)?.ShownCard is null, 20f), "the card did not close by itself");
    }

    public string? Saved(string key) => Store.HasKey(key) ? Store.GetString(key, "") : null;

    public IEnumerable<string> UnexpectedErrors(params string[] allowed) => Host.UnexpectedErrors([.. allowed]);

    /// <summary>The GP1 record with these supplies, an intact spoon and bowl broken or replaced at no level.</summary>
    public static string Gp1(int eggs = 10, int milk = 5, int sugar = 8, int powder = 11, int flour = 7, int salt = 9, int oil = 10, int spoonLevel = 0, int spoon = 1, int bowlLevel = 0, int bowl = 1) =>
        string.Create(CultureInfo.InvariantCulture, $"{spoonLevel:00}{spoon}{eggs:00}{milk}{sugar}{powder:00}{flour}{salt}{oil:00}{bowlLevel:00}{bowl}0");
}
