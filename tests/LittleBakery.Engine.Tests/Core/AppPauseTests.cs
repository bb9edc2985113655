/*
 * Puts a running world into the background and back while two one-second waits are under way, one
 * on game time and one on real time. The test steps the host before, during and after the pause,
 * and checks the clocks, the waits, the pause hook and the settings store.
 */
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.Storage;
using LittleBakery.Engine.Tests.Support;

namespace LittleBakery.Engine.Tests.Core;

/// <summary>In the background (window minimised or focus lost) the game's clock stands still; the pause hooks run and the store is flushed.</summary>
public sealed class AppPauseTests
{
    /// <summary>
    /// The callback runs only when the sequence resumes, so a flag it sets shows that the wait has
    /// ended.
    /// </summary>
    private static IEnumerator<Wait> WaitThen(Wait wait, Action done)
    {
        yield return wait;
        done();
    }

    [Fact]
    public void While_paused_no_game_or_real_time_passes_and_waits_resume_where_they_were()
    {
        var store = new MemorySettingsStore();
        Probe? probe = null;
        var host = Scenery.Host(
            world =>
            {
                probe = Scenery.Probe(world, "P", new Trace());
                probe.Quiet.UnionWith(["Update", "LateUpdate"]);
            },
            new HeadlessOptions { Store = store });
        var world = host.World;
        var hooks = new List<bool>();
        world.PauseChanged += hooks.Add;
        var game = false;
        var real = false;
        probe!.StartSequence(WaitThen(Wait.ForSeconds(1f), () => game = true));
        probe.StartSequence(WaitThen(Wait.ForRealSeconds(1f), () => real = true));
        host.Step(30);
        var time = world.Time.Time;
        var unscaled = world.Time.UnscaledTime;
        store.SetInt("coins", 5);
        // The coins are set but not yet saved, so the pause has something to flush.
        var savesBefore = store.SaveCount;

        world.SetPaused(true);
        // Ten seconds of frames, far longer than either wait, yet they may add only one save.
        host.Step(600);

        Assert.True(world.IsPaused);
        Assert.Equal(time, world.Time.Time);
        Assert.Equal(unscaled, world.Time.UnscaledTime);
        Assert.Equal(0f, world.Time.DeltaTime);
        Assert.False(game || real, "a wait ended while the game was in the background");
        Assert.Equal(savesBefore + 1, store.SaveCount);
        Assert.Equal(5, store.Committed["coins"]);

        world.SetPaused(false);
        // 30 + 29 frames make 59, one short of a second; the two steps below make 61. The spare
        // frame on each side keeps rounding from deciding the result.
        host.Step(29);
        Assert.False(game || real, "the paused frames counted towards the wait");
        host.Step(2);
        Assert.True(game && real);
        Assert.Equal([true, false], hooks);
        Assert.False(world.IsPaused);
    }
}
