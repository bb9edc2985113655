using System.Globalization;
using LittleBakery.Engine.Storage;
using LittleBakery.Game.Content;
using LittleBakery.Game.State;
using LittleBakery.Game.Tests.MiniGames;
using LittleBakery.Game.Tests.TestSupport;
using Xunit.Abstractions;

namespace LittleBakery.Game.Tests.Chain;

/// <summary>
/// Random input over the whole game, headless. LB_MONKEY_SECONDS sets the game time of the main run (an hour by
/// default; longer for a soak) and LB_MONKEY_SEED its seed, to replay a failure.
/// </summary>
public sealed class MonkeyTests(ITestOutputHelper output)
{
    private const int DefaultSeed = 20261225;

    /// <summary>Monkeys on the worn-out oven's store; the repair mini-game is drawn at random, so several seeds see both.</summary>
    private const int WornOvenRuns = 4;

    /// <summary>Every scene and the pop-ups, adverts and checks a child meets, as <see cref="MonkeyVisits"/> names them.</summary>
    public static readonly string[] EveryPlace =
    [
        SceneNames.Intro, SceneNames.Splash, .. Monkey.PlayedScenes,
        MonkeyVisits.PopUp(Game.Economy.Daily.RewardsDaily.PopUpName), MonkeyVisits.PopUp(ShopPopUp.Name), MonkeyVisits.PopUp(PopUpSettings.Name),
        MonkeyVisits.PopUp(PausePopUp.Name), MonkeyVisits.PopUp(CustomerSceneLevelComplete.Name), MonkeyVisits.PopUp(BakingPopUps.RepairName),
        MonkeyVisits.Advert(Game.Ads.House.HouseAdKind.Rewarded), MonkeyVisits.GrownUpCheckPlace,
    ];

    /// <summary>
    /// Two thirds of the time from a fresh install. The oven wears out only after several bakes, which a random child
    /// seldom gets to, so the last third starts in the baking scene on the store of a player at level 16 whose oven
    /// has just broken (<see cref="MiniGameRun.BrokenOven"/>), split over a few seeds: the first bake asks for a
    /// repair, and "Fix it" leads to one of the two mini-games; from there the monkey goes where it likes.
    /// </summary>
    [Fact]
    public void An_hour_of_random_taps_drags_pinches_and_back_presses_visits_every_scene_and_breaks_none_of_the_games_rules()
    {
        var seconds = Number("LB_MONKEY_SECONDS") ?? 3600;
        var seed = Number("LB_MONKEY_SEED") ?? DefaultSeed;
        var seen = new Dictionary<string, double>();
        var watch = System.Diagnostics.Stopwatch.StartNew();

        var fresh = new Monkey(seed);
        fresh.Run(seconds * 2f / 3f);
        Add(fresh.Visits);
        output.WriteLine($"fresh install, seed {seed}: {fresh.Restarts} restarts, level {GameDataManager.Of(fresh.Host.World).Instance?.LastLevel}; {fresh.Visits}");

        for (var i = 1; i <= WornOvenRuns; i++)
        {
            var store = new MemorySettingsStore(PlayedGame.RecordsWith(SaveKeys.GP3, MiniGameRun.BrokenOven).Select(r => KeyValuePair.Create(r.Key, r.Value)));
            var worn = new Monkey(seed + i, store, "the baking scene with a worn-out oven", $"LB_MONKEY_SEED={seed}", SceneNames.Gameplay3);
            worn.Run(seconds / 3f / WornOvenRuns);
            Add(worn.Visits);
            output.WriteLine($"worn-out oven, seed {seed + i}: {worn.Visits}");
        }

        output.WriteLine($"{seconds} s of game time in {watch.Elapsed.TotalSeconds:0.0} s");
        var missed = EveryPlace.Where(p => !seen.ContainsKey(p)).ToList();
        Assert.True(missed.Count == 0, $"seed {seed} never reached {string.Join(", ", missed)}; it saw {string.Join(", ", seen.Keys)}");

        void Add(MonkeyVisits visits)
        {
            foreach (var (place, s) in visits.Seconds)
            {
                seen[place] = seen.GetValueOrDefault(place) + s;
            }
        }
    }

    [Fact]
    public void The_same_seed_makes_the_same_gestures_and_the_same_game()
    {
        var (first, second) = (new Monkey(DefaultSeed), new Monkey(DefaultSeed));
        first.Run(240f);
        second.Run(240f);

        Assert.Equal(first.Fingerprint, second.Fingerprint);
        Assert.Equal(first.Visits.ToString(), second.Visits.ToString());
        Assert.Equal(((MemorySettingsStore)first.Host.Store).Committed, ((MemorySettingsStore)second.Host.Store).Committed);
    }

    /// <summary>The places of level 1 the monkey seldom reaches by itself, each reached by playing.</summary>
    public static TheoryData<string> Places => new() { "mixing", "spoon", "pouring", "baking", "decorating", "level complete" };

    [Theory]
    [MemberData(nameof(Places))]
    public void Random_input_in_the_middle_of_level_1_breaks_none_of_the_games_rules(string place)
    {
        var seconds = Number("LB_MONKEY_SECONDS") ?? 60;
        var seed = Number("LB_MONKEY_SEED") ?? DefaultSeed;
        var chain = PlayedChain.FreshInstall(seed);
        chain.CollectTheDailyReward();
        chain.ChooseLevel(1);
        chain.AcceptOrder();
        if (place == "spoon")
        {
            var run = Mixing.MixingRun.Attach(chain.Host, chain.Store);
            run.RunUntilStarted();
            run.AddIngredients();
        }
        else if (place != "mixing")
        {
            chain.MixABatter();
            if (place != "pouring")
            {
                chain.Pour();
                if (place != "baking")
                {
                    chain.Bake();
                    if (place != "decorating")
                    {
                        chain.DecorateTheTutorialCake();
                        chain.WaitUntilPaid();
                        Assert.True(chain.LevelCompleteShown);
                    }
                }
            }
        }

        var monkey = new Monkey(seed, chain, $"level 1 played to {place}");
        monkey.Run(seconds);
        output.WriteLine($"{place}: seed {seed}, {seconds} s, {monkey.Restarts} restarts; {monkey.Visits}");
    }

    private static int? Number(string name) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : null;
}
