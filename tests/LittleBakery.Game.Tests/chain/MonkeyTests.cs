using LittleBakery.Game.Tests.TestSupport;
using Xunit.Abstractions;
using System.Globalization;

namespace LittleBakery.Game.Tests.Chain;

/// <summary>Random input from a fresh install; LB_MONKEY_SECONDS gives a longer soak and LB_MONKEY_SEED replays a failure.</summary>
public sealed class MonkeyTests(ITestOutputHelper output)
{
    [Fact]
    public void Random_taps_drags_and_back_presses_break_none_of_the_games_rules()
    {
        var seconds = Number("LB_MONKEY_SECONDS") ?? 3600;
        var seed = Number("LB_MONKEY_SEED") ?? 20261225;
        var monkey = new Monkey(seed);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        monkey.Run(seconds);
        output.WriteLine($"seed {seed}, {seconds} s in {watch.Elapsed.TotalSeconds:0.0} s, {monkey.Restarts} restarts; {monkey.Visits}");
        output.WriteLine($"level {Game.State.GameDataManager.Of(monkey.Host.World).Instance?.LastLevel}, stars {monkey.Host.Store.GetString(Game.State.SaveKeys.LevelProgress, "")}");
    }

    /// <summary>The places of level 1 the monkey seldom reaches by itself, each reached by playing.</summary>
    public static TheoryData<string> Places => new() { "mixing", "spoon", "pouring", "baking", "decorating", "level complete" };

    [Theory]
    [MemberData(nameof(Places))]
    public void Random_input_in_the_middle_of_level_1_breaks_none_of_the_games_rules(string place)
    {
        var seconds = Number("LB_MONKEY_SECONDS") ?? 60;
        var seed = Number("LB_MONKEY_SEED") ?? 20261225;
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

        var monkey = new Monkey(seed, chain);
        monkey.Run(seconds);
        output.WriteLine($"{place}: seed {seed}, {seconds} s, {monkey.Restarts} restarts; {monkey.Visits}");
    }

    private static int? Number(string name) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : null;
}
