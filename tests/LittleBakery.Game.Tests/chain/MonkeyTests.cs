using Xunit.Abstractions;
using System.Globalization;

namespace LittleBakery.Game.Tests.Chain;

/// <summary>Random input from a fresh install; LB_MONKEY_SECONDS gives a longer soak and LB_MONKEY_SEED replays a failure.</summary>
public sealed class MonkeyTests(ITestOutputHelper output)
{
    [Fact]
    public void Random_taps_drags_and_back_presses_break_none_of_the_games_rules()
    {
        var seconds = Number("LB_MONKEY_SECONDS") ?? 180;
        var seed = Number("LB_MONKEY_SEED") ?? 20261225;
        var monkey = new Monkey(seed);
        monkey.Run(seconds);
        output.WriteLine($"seed {seed}, {seconds} s, {monkey.Restarts} restarts; frames per scene: " + string.Join(", ", monkey.FramesIn.Select(f => $"{f.Key} {f.Value}")));
        Assert.True(monkey.FramesIn.Count > 2, "the monkey never left the start: " + string.Join(", ", monkey.FramesIn.Keys));
    }

    private static int? Number(string name) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : null;
}
