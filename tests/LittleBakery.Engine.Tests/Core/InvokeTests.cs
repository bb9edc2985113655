/*
 * Tests the named delayed and repeating calls of a component, which run on scaled game time. Each
 * test takes a started host and its one probe from OneProbe, schedules callbacks with Invoke or
 * InvokeRepeating, and moves the clock with RunFor. The callbacks only count or note a frame
 * number, so the assertions compare those with the schedule worked out by hand.
 */
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.Tests.Support;

namespace LittleBakery.Engine.Tests.Core;

public class InvokeTests
{
    private static (HeadlessHost Host, Probe Probe) OneProbe()
    {
        Probe? probe = null;
        // The probe can only be made once there is a world, so the scene callback hands it out
        // through the captured local.
        var host = Scenery.Host(world => probe = Scenery.Probe(world, "P", new Trace()));
        return (host, probe!);
    }

    [Fact]
    public void A_repeating_call_comes_after_its_first_delay_and_then_every_interval_of_game_time()
    {
        var (host, probe) = OneProbe();
        // The host has already run when the test gets it, so frames are counted from here.
        var start = host.World.Time.FrameCount;
        var frames = new List<long>();

        probe.InvokeRepeating("tick", () => frames.Add(host.World.Time.FrameCount - start), 1f, 0.5f);
        // Stops between the call at 2.5 s and the one due at 3 s, clear of rounding at either.
        host.RunFor(2.6f);

        // At 60 frames a second: 1 s, 1.5 s, 2 s, 2.5 s.
        Assert.Equal([60L, 90L, 120L, 150L], frames);
        Assert.True(probe.IsInvoking("tick"));
    }

    [Fact]
    public void A_repeating_call_follows_the_time_scale()
    {
        var (host, probe) = OneProbe();
        host.World.Time.TimeScale = 2f;
        var calls = 0;

        probe.InvokeRepeating("tick", () => calls++, 0.5f, 0.5f);
        // One real second at scale 2 is two game seconds, so calls fall at 0.5, 1, 1.5 and 2 s.
        host.RunFor(1f);

        Assert.Equal(4, calls);
    }

    [Fact]
    public void Cancelling_by_name_stops_only_that_call()
    {
        var (host, probe) = OneProbe();
        int a = 0, b = 0;
        probe.InvokeRepeating("a", () => a++, 0f, 0.25f);
        probe.InvokeRepeating("b", () => b++, 0f, 0.25f);
        host.RunFor(0.5f);
        // Both calls share one schedule, so this count also serves as the base for b below.
        var aBefore = a;

        probe.CancelInvoke("a");
        host.RunFor(1f);

        Assert.Equal(aBefore, a);
        Assert.False(probe.IsInvoking("a"));
        Assert.True(probe.IsInvoking("b"));
        Assert.True(b >= aBefore + 4);
    }

    [Fact]
    public void A_call_that_cancels_itself_does_not_delay_another_call_due_in_the_same_frame()
    {
        var (host, probe) = OneProbe();
        var start = host.World.Time.FrameCount;
        long selfFrame = 0, otherFrame = 0;

        probe.InvokeRepeating("self", () =>
        {
            selfFrame = host.World.Time.FrameCount - start;
            // Cancels from inside its own callback, while "other" is still due in the same frame;
            // dropping an entry must not make the run skip the next one.
            probe.CancelInvoke("self");
        }, 0.5f, 0.5f);
        // The 10 s interval leaves room for one call only, so otherFrame keeps the first frame.
        probe.InvokeRepeating("other", () => otherFrame = host.World.Time.FrameCount - start, 0.5f, 10f);
        host.RunFor(1f);

        Assert.Equal(30, selfFrame);
        Assert.Equal(30, otherFrame);
        Assert.False(probe.IsInvoking("self"));
    }

    [Fact]
    public void A_delayed_call_runs_once_and_the_calls_end_with_their_component()
    {
        var (host, probe) = OneProbe();
        int once = 0, repeating = 0;
        probe.Invoke("once", () => once++, 0.2f);
        probe.InvokeRepeating("repeating", () => repeating++, 0f, 0.1f);
        host.RunFor(1f);
        Assert.Equal(1, once);
        Assert.False(probe.IsInvoking("once"));
        var before = repeating;

        host.World.Destroy(probe);
        host.RunFor(1f);

        Assert.Equal(before, repeating);
    }
}
