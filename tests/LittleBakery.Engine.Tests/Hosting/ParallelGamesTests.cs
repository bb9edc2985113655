using LittleBakery.Engine.Core;
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.Tests.Support;

namespace LittleBakery.Engine.Tests.Hosting;

public class ParallelGamesTests
{
    private sealed class Tally
    {
        public int Value;
    }

    private sealed class Run
    {
        public List<int> Draws { get; } = new();

        public List<int> Calls { get; } = new();

        public HeadlessHost Host { get; set; } = null!;
    }

    // A game that draws a random number every frame, keeps a class-wide tally and runs a timed sequence.
    private static Run Game(int seed, float timeScale)
    {
        var run = new Run();
        run.Host = Scenery.Host(
            w =>
            {
                var p = Scenery.Probe(w, "Player", new Trace());
                p.Quiet.UnionWith(["Update", "LateUpdate"]);
                p.OnUpdate = q =>
                {
                    run.Draws.Add(q.World.Random.Range(0, 1_000_000));
                    q.World.Shared<Tally>().Value++;
                };
                p.OnStart = q => q.InvokeRepeating("beat", () => run.Calls.Add((int)q.Time.FrameCount), 0.5f, 0.5f);
            },
            new HeadlessOptions { Seed = seed });
        run.Host.World.Time.TimeScale = timeScale;
        return run;
    }

    [Fact]
    public void Games_stepped_side_by_side_on_two_threads_do_not_touch_each_other()
    {
        var runs = new[] { Game(seed: 7, timeScale: 1f), Game(seed: 7, timeScale: 1.5f), Game(seed: 8, timeScale: 1f) };
        // With the frame that started them, 300 frames: five seconds.
        const int frames = 299;
        using var barrier = new Barrier(runs.Length);
        var threads = runs.Select(r => new Thread(() =>
        {
            for (var i = 0; i < frames; i++)
            {
                // Every game steps frame by frame in lockstep with the others, to make any sharing show.
                barrier.SignalAndWait();
                r.Host.Step();
            }
        })).ToArray();

        foreach (var t in threads)
        {
            t.Start();
        }

        foreach (var t in threads)
        {
            t.Join();
        }

        var (a, b, c) = (runs[0], runs[1], runs[2]);
        Assert.Equal(a.Draws, b.Draws);
        Assert.NotEqual(a.Draws, c.Draws);
        Assert.All(runs, r => Assert.Equal(frames + 1, r.Host.World.Shared<Tally>().Value));

        // Beats every half second from half a second after the first frame: 9 in five seconds of game time, 14 in about 7.5.
        Assert.Equal(9, a.Calls.Count);
        Assert.Equal(14, b.Calls.Count);
        Assert.Equal(a.Calls, c.Calls);
        Assert.Equal(5.0, a.Host.World.Time.UnscaledTime, 3);
        Assert.Equal((1 + (frames * 1.5)) / 60, b.Host.World.Time.Time, 3);
        Assert.All(runs, r => Assert.Empty(r.Host.Log.Errors));
    }

    [Fact]
    public void The_same_seed_gives_the_same_draws_and_a_reseed_starts_them_over()
    {
        var a = new GameRandom(42);
        var first = Enumerable.Range(0, 20).Select(_ => a.Range(0, 100)).ToArray();
        a.Reseed(42);

        Assert.Equal(first, Enumerable.Range(0, 20).Select(_ => a.Range(0, 100)));
        Assert.Equal(5, a.Range(5, 5));
        Assert.All(Enumerable.Range(0, 200).Select(_ => a.Range(2f, 3f)), v => Assert.InRange(v, 2f, 3f));
    }
}
