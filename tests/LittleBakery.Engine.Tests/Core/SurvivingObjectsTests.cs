/*
 * Tests which objects outlive a scene change through DontDestroyOnLoad. An object marked this way
 * lives on only as long as it stays a root: moving it under a scene object ties it to that scene
 * again, and marking a child has no effect beyond a log line.
 */
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.Tests.Support;

namespace LittleBakery.Engine.Tests.Core;

public class SurvivingObjectsTests
{
    [Fact]
    public void An_object_kept_while_its_scene_is_built_comes_alive_with_the_scene_and_outlives_it()
    {
        var trace = new Trace();
        var host = new HeadlessHost();
        host.World.RegisterScene("Second", _ => { });
        host.World.RegisterScene("First", s =>
        {
            var keeper = s.World.CreateObject("Keeper");
            keeper.AddComponent(new Probe { Trace = trace }).Quiet.Add("LateUpdate");
            // Called while the scene is still being built, before the keeper has had its Awake.
            s.World.DontDestroyOnLoad(keeper);
        });

        host.Start("First");
        host.World.LoadScene("Second");
        host.Step();

        var keeper = host.World.Find("Keeper");
        Assert.NotNull(keeper);
        Assert.True(keeper.ActiveInHierarchy);
        // Awake, OnEnable and Start appear once and Update in both frames, so the scene change
        // neither wakes the keeper again nor makes it miss a frame.
        Assert.Equal(["0 Keeper.Awake", "0 Keeper.OnEnable", "1 Keeper.Start", "1 Keeper.Update", "2 Keeper.Update"], trace.Lines);
    }

    [Fact]
    public void A_kept_object_moved_under_a_scene_object_goes_with_that_scene()
    {
        var host = new HeadlessHost();
        host.World.RegisterScene("Second", _ => { });
        host.World.RegisterScene("First", s => s.World.CreateObject("Holder"));
        host.Start("First");
        var keeper = host.World.CreateObject("Keeper");
        host.World.DontDestroyOnLoad(keeper);

        // Holder belongs to the first scene, so the keeper stops being a persistent root and is
        // destroyed along with Holder.
        keeper.SetParent(host.World.Find("Holder"));
        host.World.LoadScene("Second");
        host.Step();

        Assert.True(keeper.IsDestroyed);
        Assert.Empty(host.World.PersistentObjects);
    }

    [Fact]
    public void Only_a_root_can_be_kept()
    {
        var host = Scenery.Host(w => w.CreateObject("Child", w.CreateObject("Root")));
        host.World.DontDestroyOnLoad(host.World.Find("Child")!);

        Assert.Empty(host.World.PersistentObjects);
        Assert.Contains(host.Log.Lines, l => l.Message.Contains("root", StringComparison.Ordinal));
    }
}
