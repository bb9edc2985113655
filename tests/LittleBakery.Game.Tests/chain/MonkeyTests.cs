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

    /// <summary>Where the last third of the run starts, each on the store of a player at level 16 (see <see cref="Arranged"/>).</summary>
    private static readonly (string Scene, string Start)[] ArrangedStarts =
    [
        (SceneNames.Gameplay3, "the baking scene with a worn-out oven"),
        (SceneNames.MiniGame1, "the wiring mini-game"),
        (SceneNames.Gameplay4, "the decorating scene for the level's last customer"),
        (SceneNames.MiniGame2, "the heater mini-game"),
        (SceneNames.Gameplay3, "the baking scene with a worn-out oven"),
        (SceneNames.Gameplay4, "the decorating scene for the level's last customer"),
    ];

    /// <summary>Every scene and the pop-ups, adverts and checks a child meets, as <see cref="MonkeyVisits"/> names them.</summary>
    public static readonly string[] EveryPlace =
    [
        SceneNames.Intro, SceneNames.Splash, .. Monkey.PlayedScenes,
        MonkeyVisits.PopUp(Game.Economy.Daily.RewardsDaily.PopUpName), MonkeyVisits.PopUp(ShopPopUp.Name), MonkeyVisits.PopUp(PausePopUp.Name),
        MonkeyVisits.PopUp(CustomerSceneLevelComplete.Name), MonkeyVisits.PopUp(BakingPopUps.RepairName),
        MonkeyVisits.Advert(Game.Ads.House.HouseAdKind.Rewarded), MonkeyVisits.GrownUpCheckPlace,
    ];

    /// <summary>
    /// Two thirds of the time from a fresh install. A random child seldom wears the oven out (that takes several
    /// bakes), and may spend its time on level 1 before decorating a cake, so the last third is played on an arranged
    /// store, a player at level 16 with two of its three customers served and the oven just broken
    /// (<see cref="MiniGameRun.BrokenOven"/>), started in turn in the baking scene (the first bake asks for a repair),
    /// in each repair mini-game and in the decorating scene (serving that cake ends the level); from there each
    /// monkey goes where it likes. Only the default run must reach every place: another seed or length reports
    /// what it missed.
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

        for (var i = 0; i < ArrangedStarts.Length; i++)
        {
            var (scene, start) = ArrangedStarts[i];
            var arranged = new Monkey(seed + ((i + 1) * 7919), Arranged(), start, $"LB_MONKEY_SEED={seed}", scene);
            arranged.Run(seconds / 3f / ArrangedStarts.Length);
            Add(arranged.Visits);
            output.WriteLine($"{start}, seed {seed + ((i + 1) * 7919)}: {arranged.Visits}");
        }

        output.WriteLine($"{seconds} s of game time in {watch.Elapsed.TotalSeconds:0.0} s; over all: {string.Join(", ", seen.OrderByDescending(p => p.Value).Select(p => $"{p.Key} {p.Value:0} s"))}");
        var missed = EveryPlace.Where(p => !seen.ContainsKey(p)).ToList();
        if (Number("LB_MONKEY_SEED") is null && Number("LB_MONKEY_SECONDS") is null)
        {
            Assert.True(missed.Count == 0, $"seed {seed} never reached {string.Join(", ", missed)}; it saw {string.Join(", ", seen.Keys)}");
        }
        else if (missed.Count > 0)
        {
            output.WriteLine($"never reached: {string.Join(", ", missed)}");
        }

        void Add(MonkeyVisits visits)
        {
            foreach (var (place, s) in visits.Seconds)
            {
                seen[place] = seen.GetValueOrDefault(place) + s;
            }
        }
    }

    /// <summary>A player at level 16 with two of its three customers served and the oven just broken.</summary>
    private static MemorySettingsStore Arranged() =>
        new(PlayedGame.Records()
            .Select(r => r.Key switch
            {
                SaveKeys.GP3 => (r.Key, (object)MiniGameRun.BrokenOven),
                SaveKeys.Data2 => (r.Key, "16;2;10;230"),
                _ => r,
            })
            .Select(r => KeyValuePair.Create(r.Key, r.Item2)));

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
