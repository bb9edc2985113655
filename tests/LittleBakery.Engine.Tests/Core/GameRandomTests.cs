/*
 * Compares GameRandom's raw outputs, ranges, float values and streams with fixed numbers and
 * limits. The Draw helper collects results for the tests on ranges and streams, and each draw
 * moves the generator on, so the order of draws within a test matters.
 */
using LittleBakery.Engine.Core;

namespace LittleBakery.Engine.Tests.Core;

// The generator is pinned: a seed must draw the same game on every runtime and every machine.
// The expected numbers come from a separate implementation of SplitMix64 and xoshiro128**
// checked against the published outputs of both.
public class GameRandomTests
{
    [Fact]
    public void The_core_gives_the_published_xoshiro128_star_star_outputs()
    {
        // Setting the state directly leaves seeding out of the test. The first output comes from
        // the second word: 2 * 5 is 10, rotated left by 7 bits is 1280, and times 9 is 11520.
        var r = GameRandom.FromState(1, 2, 3, 4);

        uint[] expected = [11520, 0, 5927040, 70819200, 2031721883, 1637235492, 1287239034, 3734860849, 3729100597, 4258142804];
        Assert.Equal(expected, Enumerable.Range(0, expected.Length).Select(_ => r.NextUInt()));
    }

    [Theory]
    [InlineData(42, 0, new uint[] { 1776835114, 4165204688, 17111135, 2317295270, 2792088233, 2554630222 })]
    [InlineData(-7, 0, new uint[] { 1690931590, 1517505129, 510260159 })]
    [InlineData(42, 1, new uint[] { 3336543963, 3665730020, 4043241208 })]
    public void A_seed_and_stream_give_pinned_first_outputs(int seed, int stream, uint[] expected)
    {
        var r = new GameRandom(seed, stream);

        Assert.Equal(expected, Enumerable.Range(0, expected.Length).Select(_ => r.NextUInt()));
    }

    [Fact]
    public void Ranges_and_values_map_the_pinned_outputs_the_same_way_everywhere()
    {
        // The raw output is scaled to the range: 1776835114 / 2^32 is about 0.4137, which gives 41
        // out of 100.
        Assert.Equal([41, 96, 0, 53, 65, 59, 68, 52], Draw(new GameRandom(42), r => r.Range(0, 100), 8));
        Assert.Equal([-1, -2, 1, 3, -1, -3, 2, -5], Draw(new GameRandom(7), r => r.Range(-5, 5), 8));

        // The top 24 bits of each output: exact in a float.
        Assert.Equal([0.4137016534805298f, 0.9697872400283813f, 0.003983974456787109f, 0.5395373106002808f], Draw(new GameRandom(42), r => r.Value, 4));

        float[] floats = [-0.3451932668685913f, 1.8791491985321045f, -1.9840641021728516f, 0.15814948081970215f];
        var drawn = Draw(new GameRandom(42), r => r.Range(-2f, 2f), 4);
        // Compared to five decimals because scaling to the range rounds: -2 + 4 * 0.4137 is about
        // -0.3452.
        Assert.All(floats.Zip(drawn), p => Assert.Equal(p.First, p.Second, 5));
    }

    /// <summary>
    /// The cases include a range with one possible value, one as wide as 2^32 - 1, which overflows
    /// an int, and one at the very top of int.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3, 4)]
    [InlineData(int.MinValue, int.MaxValue)]
    [InlineData(int.MaxValue - 2, int.MaxValue)]
    public void Integer_ranges_stay_inside_and_exclude_the_upper_bound(int min, int max)
    {
        var r = new GameRandom(3);

        Assert.All(Draw(r, g => g.Range(min, max), 2000), v => Assert.InRange(v, min, max - 1));
    }

    [Fact]
    public void Small_ranges_are_even_and_empty_ranges_give_their_lower_bound()
    {
        var r = new GameRandom(11);
        var counts = new int[3];
        foreach (var v in Draw(r, g => g.Range(0, 3), 30_000))
        {
            counts[v]++;
        }

        // 10,000 of each are expected, give or take 5 percent. The seed is fixed, so the result
        // does not vary between runs.
        Assert.All(counts, c => Assert.InRange(c, 9_500, 10_500));
        Assert.Equal(5, r.Range(5, 5));
        Assert.Equal(5, r.Range(5, 2));
        Assert.All(Draw(r, g => g.Value, 2000), v => Assert.InRange(v, 0f, 0.99999994f));
        // The upper bound is allowed here: 2 + 0.99999994 rounds to 3 as a float.
        Assert.All(Draw(r, g => g.Range(2f, 3f), 2000), v => Assert.InRange(v, 2f, 3f));
    }

    [Fact]
    public void Streams_of_one_seed_differ_and_a_reseed_keeps_the_stream()
    {
        var rules = new GameRandom(42);
        var effects = new GameRandom(42, 1);
        var first = Draw(effects, r => r.NextUInt(), 5);

        Assert.NotEqual(Draw(rules, r => r.NextUInt(), 5), first);
        effects.Reseed(42);
        Assert.Equal(first, Draw(effects, r => r.NextUInt(), 5));
        Assert.Equal(1, effects.Stream);
    }

    /// <summary>
    /// ToArray draws at once. A lazy sequence would draw fresh numbers each time it was read, and
    /// the stream test reads its first result twice.
    /// </summary>
    private static T[] Draw<T>(GameRandom r, Func<GameRandom, T> draw, int count) =>
        Enumerable.Range(0, count).Select(_ => draw(r)).ToArray();
}
