/*
 * Tests sequences: iterators that a component starts and the world resumes when the Wait they
 * yielded is over. The tests cover when each kind of wait ends in frames, the order within a
 * frame, nesting, and what ends a sequence from outside. A sequence runs up to its first yield
 * inside StartSequence, so counts and frame numbers include that first part. The host's start has
 * already run frame 1, and each Step adds one frame.
 */
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.Tests.Support;

namespace LittleBakery.Engine.Tests.Core;

public class SequenceTests
{
    private static (HeadlessHost Host, Probe Probe) OneProbe()
    {
        Probe? probe = null;
        var host = Scenery.Host(world =>
        {
            probe = Scenery.Probe(world, "P", new Trace());
            // Keeps the per-frame Update and LateUpdate lines out of the probe's trace.
            probe.Quiet.UnionWith(["Update", "LateUpdate"]);
        });
        return (host, probe!);
    }

    /// <summary>
    /// Yields one wait and then calls done, so done runs in the very frame in which the wait ends.
    /// </summary>
    private static IEnumerator<Wait> WaitThen(Wait wait, Action done)
    {
        yield return wait;
        done();
    }

    // Frames are 1/60 s; game time runs at the scale, a real-seconds wait does not.
    [Theory]
    [InlineData(1.5f, 1.2f, false, 48)]
    [InlineData(1.5f, 1.2f, true, 72)]
    [InlineData(1f, 0.5f, false, 30)]
    [InlineData(0.5f, 0.5f, false, 60)]
    [InlineData(2f, 1f, true, 60)]
    public void A_wait_ends_after_its_seconds_of_game_or_real_time(float timeScale, float seconds, bool real, int frames)
    {
        var (host, probe) = OneProbe();
        host.World.Time.TimeScale = timeScale;
        var ended = false;

        probe.StartSequence(WaitThen(real ? Wait.ForRealSeconds(seconds) : Wait.ForSeconds(seconds), () => ended = true));
        // Stops one frame short and then steps once more, which pins the end to an exact frame.
        // For example, 1.2 s at scale 1.5 is 0.8 s of real time, or 48 frames; counted in real
        // seconds it is 72.
        host.Step(frames - 1);
        Assert.False(ended);
        host.Step();
        Assert.True(ended);
    }

    [Fact]
    public void A_stopped_clock_holds_game_time_waits_but_not_real_time_ones()
    {
        var (host, probe) = OneProbe();
        // At scale 0 frames still run but game time stands still, so the 0.1 s game wait can't end
        // however long the host runs.
        host.World.Time.TimeScale = 0f;
        bool game = false, real = false;

        probe.StartSequence(WaitThen(Wait.ForSeconds(0.1f), () => game = true));
        probe.StartSequence(WaitThen(Wait.ForRealSeconds(0.1f), () => real = true));
        host.RunFor(1f);

        Assert.False(game);
        Assert.True(real);
    }

    [Fact]
    public void A_sequence_runs_to_its_first_wait_at_once_and_a_next_frame_wait_resumes_exactly_one_frame_later()
    {
        var (host, probe) = OneProbe();
        var frames = new List<long>();
        IEnumerator<Wait> Counting()
        {
            for (var i = 0; i < 3; i++)
            {
                frames.Add(host.World.Time.FrameCount);
                yield return Wait.NextFrame;
            }
        }

        probe.StartSequence(Counting());
        // Already filled before any Step, because StartSequence ran the loop up to its first
        // yield.
        Assert.Equal([1L], frames);
        // More steps than the loop needs: it finishes after three entries, and the later frames
        // must add none.
        host.Step(5);
        Assert.Equal([1L, 2L, 3L], frames);
    }

    [Fact]
    public void An_end_of_frame_wait_yielded_in_Update_resumes_in_the_same_frame_after_LateUpdate()
    {
        var trace = new Trace();
        var host = Scenery.Host(world =>
        {
            var p = Scenery.Probe(world, "P", trace);
            // Runs inside Update, so the sequence reaches its EndOfFrame wait before LateUpdate of
            // the same frame has come.
            p.OnUpdate = q => q.StartSequence(WaitThen(Wait.EndOfFrame, () => q.Note("eof")));
        });
        // Start-up has already run one frame with its own lines; only frame 2 is compared.
        trace.Clear();

        host.Step();

        Assert.Equal(["2 P.Update", "2 P.LateUpdate", "2 P.eof"], trace.Lines);
    }

    [Fact]
    public void A_sequence_started_inside_another_runs_at_once_and_the_outer_one_can_wait_for_it()
    {
        var (host, probe) = OneProbe();
        var log = new List<string>();
        IEnumerator<Wait> Inner()
        {
            log.Add($"inner start {host.World.Time.FrameCount}");
            yield return Wait.ForSeconds(0.5f);
            log.Add($"inner end {host.World.Time.FrameCount}");
        }

        IEnumerator<Wait> Outer()
        {
            // Moves the rest of Outer out of the StartSequence call, so Inner is started while the
            // scheduler is in the middle of resuming another sequence.
            yield return Wait.NextFrame;
            log.Add($"outer {host.World.Time.FrameCount}");
            // Inner runs to its own first yield before this call returns, which puts "inner start"
            // ahead of "outer started inner".
            var inner = probe.StartSequence(Inner());
            log.Add("outer started inner");
            // Waits on the sequence returned above, not on a time, so Outer goes on only when
            // Inner has finished.
            yield return Wait.For(inner);
            log.Add($"outer after inner {host.World.Time.FrameCount}");
        }

        probe.StartSequence(Outer());
        host.Step(40);

        // Started at frame 2, the inner half-second ends at frame 32; the outer one sees it then or the frame after.
        Assert.Equal(["outer 2", "inner start 2", "outer started inner", "inner end 32"], log.Take(4));
        Assert.Contains(log[4], new[] { "outer after inner 32", "outer after inner 33" });
    }

    [Fact]
    public void A_wait_until_resumes_on_the_first_frame_its_condition_holds()
    {
        var (host, probe) = OneProbe();
        var open = false;
        long resumed = 0;
        probe.StartSequence(WaitThen(Wait.Until(() => open), () => resumed = host.World.Time.FrameCount));

        host.Step(5);
        // Frame numbers start at 1 here, so 0 means the sequence has not resumed.
        Assert.Equal(0, resumed);
        open = true;
        host.Step();
        Assert.Equal(host.World.Time.FrameCount, resumed);
    }

    /// <summary>
    /// The ways a running sequence can be ended from outside; each value needs its own case in the
    /// switch of the test below.
    /// </summary>
    public enum Ending
    {
        ComponentDestroyed,
        ObjectDestroyed,
        ObjectDeactivated,
        ParentDeactivated,
        SceneUnloaded,
        StoppedByName,
    }

    [Theory]
    [InlineData(Ending.ComponentDestroyed)]
    [InlineData(Ending.ObjectDestroyed)]
    [InlineData(Ending.ObjectDeactivated)]
    [InlineData(Ending.ParentDeactivated)]
    [InlineData(Ending.SceneUnloaded)]
    [InlineData(Ending.StoppedByName)]
    public void A_sequence_ends_with_its_component_its_object_or_its_scene(Ending ending)
    {
        Probe? probe = null;
        var host = new HeadlessHost();
        host.World.RegisterScene("Other", _ => { });
        host.World.RegisterScene("Test", s =>
        {
            // The probe sits under a parent so that it can also be made inactive from above.
            var parent = s.World.CreateObject("Parent");
            probe = Scenery.Probe(s.World, "P", new Trace(), parent);
        });
        host.Start("Test");
        var ticks = 0;
        var cleanedUp = false;
        // Loops without end, so only the outside can stop it. The finally block runs only if the
        // iterator is disposed, so cleanedUp proves that the sequence was disposed and not merely
        // forgotten.
        IEnumerator<Wait> Ticking()
        {
            try
            {
                while (true)
                {
                    ticks++;
                    yield return Wait.NextFrame;
                }
            }
            finally
            {
                cleanedUp = true;
            }
        }

        var sequence = probe!.StartSequence(Ticking(), "ticking");
        host.Step(3);
        // One tick inside StartSequence and one for each of the three steps.
        Assert.Equal(4, ticks);

        switch (ending)
        {
            case Ending.ComponentDestroyed:
                host.World.Destroy(probe);
                break;
            case Ending.ObjectDestroyed:
                host.World.Destroy(probe.Object);
                break;
            case Ending.ObjectDeactivated:
                probe.Object.SetActive(false);
                break;
            case Ending.ParentDeactivated:
                probe.Object.Parent!.SetActive(false);
                break;
            case Ending.SceneUnloaded:
                host.World.LoadScene("Other");
                break;
            case Ending.StoppedByName:
                probe.StopSequence("ticking");
                break;
        }

        host.Step(3);

        Assert.False(sequence.IsRunning);
        Assert.True(cleanedUp);
        // The scheduler must let go of the sequence as well; one that was kept but no longer
        // resumed would still be counted.
        Assert.Equal(0, host.World.Scheduler.RunningCount);

        // A destroyed object may tick once more in the frame it was marked; nothing runs after that.
        Assert.InRange(ticks, 4, 5);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void Sequences_of_an_object_kept_across_scene_changes_go_on_in_the_next_scene()
    {
        Probe? keeper = null;
        var host = new HeadlessHost();
        host.World.RegisterScene("Second", _ => { });
        host.World.RegisterScene("First", s => keeper = Scenery.Probe(s.World, "Keeper", new Trace()));
        host.Start("First");
        // Has to come before LoadScene, or the keeper would go with the first scene.
        host.World.DontDestroyOnLoad(keeper!.Object);
        var ticks = 0;
        IEnumerator<Wait> Ticking()
        {
            while (true)
            {
                ticks++;
                yield return Wait.ForSeconds(0.1f);
            }
        }

        var sequence = keeper.StartSequence(Ticking());
        host.World.LoadScene("Second");
        host.RunFor(1f);

        Assert.Equal("Second", host.World.CurrentSceneName);
        Assert.True(sequence.IsRunning);
        // The first tick comes at the start. Ten waits of 0.1 s fit into the one second, the last
        // of them right at its end, so rounding may leave it out.
        Assert.InRange(ticks, 10, 11);
    }

    [Fact]
    public void An_inactive_object_starts_no_sequence()
    {
        var (host, probe) = OneProbe();
        probe.Object.SetActive(false);
        var ran = false;

        // StartSequence still returns a sequence object, one that is not running, so callers can
        // read IsRunning without a null check.
        var sequence = probe.StartSequence(WaitThen(Wait.NextFrame, () => ran = true));
        host.Step(2);

        Assert.False(sequence.IsRunning);
        Assert.False(ran);
    }
}
