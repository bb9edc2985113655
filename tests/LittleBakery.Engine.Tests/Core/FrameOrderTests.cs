/*
 * Pins the order of hooks, sequences, input, triggers, drawing and destruction within a frame.
 * Probe components write a line such as "2 A.Start" to a shared Trace, made of the frame number,
 * the probe's label and the hook, and each test compares those lines with the expected order.
 * Scenes are built in frame 0 and the host runs frame 1 as it starts, so the first step after that
 * is frame 2.
 */
using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.Physics;
using LittleBakery.Engine.Tests.Support;

namespace LittleBakery.Engine.Tests.Core;

public class FrameOrderTests
{
    /// <summary>
    /// The wait comes before the note, so nothing is noted when the sequence starts. It never ends
    /// by itself; the test limits it by the number of steps.
    /// </summary>
    private static IEnumerator<Wait> Every(Probe p, Wait wait, string note)
    {
        while (true)
        {
            yield return wait;
            p.Note(note);
        }
    }

    [Fact]
    public void Hooks_sequences_drawing_and_destruction_follow_the_documented_frame_order()
    {
        var trace = new Trace();
        var host = new HeadlessHost();
        // The renderer adds the "draw" lines, which place drawing among the hooks.
        host.Renderer = new RecordingRenderer(trace, host.World);
        host.World.RegisterScene("Empty", _ => { });
        host.World.RegisterScene("Order", scene =>
        {
            var world = scene.World;
            var a = Scenery.Probe(world, "A", trace);
            var b = Scenery.Probe(world, "B", trace);
            a.OnStart = p =>
            {
                p.StartSequence(Every(p, Wait.NextFrame, "next"));
                p.StartSequence(Every(p, Wait.EndOfFrame, "eof"));
            };
            a.OnUpdate = p =>
            {
                // A updates before B, so B is destroyed while its own Update for this frame is
                // still to come. This shows that destruction waits until after LateUpdate.
                if (p.Time.FrameCount == 3)
                {
                    world.Destroy(b.Object);
                }
            };
        });
        host.Start("Empty");
        // Drops what the empty scene drew in frame 1, so the trace starts with the scene under
        // test.
        trace.Clear();

        // The load only takes effect in the next step, which is why waking is expected in frame 2.
        host.World.LoadScene("Order");
        host.Step(3);

        string[] expected =
        [
            // Frame 2: the whole scene wakes before anything starts; a next-frame wait yielded in Start waits a frame.
            "2 A.Awake", "2 A.OnEnable", "2 B.Awake", "2 B.OnEnable",
            "2 A.Start", "2 B.Start",
            "2 A.Update", "2 B.Update",
            "2 A.LateUpdate", "2 B.LateUpdate",
            "2 draw", "2 A.eof",

            // Frame 3: sequences resume after Update; B, destroyed in Update, still gets its LateUpdate and goes before drawing.
            "3 A.Update", "3 B.Update",
            "3 A.next",
            "3 A.LateUpdate", "3 B.LateUpdate",
            "3 B.OnDisable", "3 B.OnDestroy",
            "3 draw", "3 A.eof",

            "4 A.Update", "4 A.next", "4 A.LateUpdate", "4 draw", "4 A.eof",
        ];
        Assert.Equal(expected, trace.Lines);
    }

    [Fact]
    public void Unloading_a_scene_disables_and_destroys_its_objects_before_the_next_scene_wakes()
    {
        var trace = new Trace();
        var host = new HeadlessHost();
        host.World.RegisterScene("First", s => Scenery.Probe(s.World, "Old", trace).Quiet.UnionWith(["Update", "LateUpdate"]));
        host.World.RegisterScene("Second", s => Scenery.Probe(s.World, "New", trace).Quiet.UnionWith(["Update", "LateUpdate"]));
        host.Start("First");
        trace.Clear();

        // Nothing is unloaded by this call; both the old scene's end and the new one's start carry
        // the number of the following frame.
        host.World.LoadScene("Second");
        host.Step();

        Assert.Equal(["2 Old.OnDisable", "2 Old.OnDestroy", "2 New.Awake", "2 New.OnEnable", "2 New.Start"], trace.Lines);
        Assert.Equal("Second", host.World.CurrentSceneName);
    }

    [Fact]
    public void A_component_added_during_Update_starts_before_its_first_Update_on_the_next_frame()
    {
        var trace = new Trace();
        Probe? late = null;
        var host = Scenery.Host(world =>
        {
            var maker = Scenery.Probe(world, "Maker", trace);
            // Quiet only hides the lines. The maker's OnUpdate still runs.
            maker.Quiet.UnionWith(["Update", "LateUpdate"]);
            maker.OnUpdate = p =>
            {
                // OnUpdate runs in each frame, so this check keeps it to one added component.
                if (late is null)
                {
                    late = p.Object.AddComponent(new Probe { Trace = trace, Label = "Late" });
                }
            };
        });
        host.Step(2);

        // Awake and OnEnable run as it is added; it takes no Update or LateUpdate before it started.
        var lateLines = trace.Lines.Where(l => l.Contains("Late.", StringComparison.Ordinal)).ToArray();
        Assert.Equal(["1 Late.Awake", "1 Late.OnEnable", "2 Late.Start", "2 Late.Update", "2 Late.LateUpdate", "3 Late.Update", "3 Late.LateUpdate"], lateLines);
    }

    [Fact]
    public void A_component_disabled_before_its_first_frame_starts_only_once_it_is_enabled()
    {
        var trace = new Trace();
        Probe? probe = null;
        var host = Scenery.Host(world =>
        {
            probe = Scenery.Probe(world, "P", trace);
            probe.Quiet.UnionWith(["Update", "LateUpdate"]);
            // Set while the scene is still being built, before anything wakes. The probe therefore
            // gets Awake but no OnEnable.
            probe.Enabled = false;
        });
        host.Step(2);
        Assert.Equal(["0 P.Awake"], trace.Lines);

        // Takes effect between steps, so OnEnable still carries the number of the last frame, 3,
        // and Start follows in frame 4.
        probe!.Enabled = true;
        host.Step();
        // Switching off and on again repeats OnDisable and OnEnable but must not bring a second
        // Start in frame 5.
        probe.Enabled = false;
        probe.Enabled = true;
        host.Step();

        Assert.Equal(["0 P.Awake", "3 P.OnEnable", "4 P.Start", "4 P.OnDisable", "4 P.OnEnable"], trace.Lines);
    }

    [Fact]
    public void Input_and_triggers_come_before_Update_in_a_frame()
    {
        var trace = new Trace();
        Probe? target = null;
        var host = Scenery.Host(world =>
        {
            Scenery.Camera(world);
            target = Scenery.Probe(world, "Target", trace);
            target.Object.AddComponent(new BoxCollider2D { Size = new Vector2(2f, 2f) });
            target.Quiet.Add("LateUpdate");
            var mover = Scenery.Probe(world, "Mover", trace);
            // Far from the target during frame 1, so the pair does not touch until the mover is
            // put at the origin below and the enter message falls in frame 2.
            mover.Object.LocalPosition = new Vector3(10f, 0f, 0f);
            mover.Object.AddComponent(new CircleCollider2D());
            mover.Quiet.UnionWith(["Update", "LateUpdate"]);
        });
        host.Get("Mover").LocalPosition = Vector3.Zero;
        trace.Clear();

        // Press runs the frame itself, so no Step is needed. The camera made above relates the
        // target's place to the screen.
        host.Press(host.ScreenCenterOf("Target"));

        // Which side of a trigger pair hears first is not part of the order.
        Assert.Equal("2 Target.OnPointerPress", trace.Lines[0]);
        // The two trigger lines are sorted before comparing, while their place between the press
        // and Update stays fixed.
        Assert.Equal(["2 Mover.OnTriggerEnter(Target)", "2 Target.OnTriggerEnter(Mover)"], trace.Lines.Skip(1).Take(2).Order(StringComparer.Ordinal));
        Assert.Equal("2 Target.Update", trace.Lines[3]);
        // The count rules out further messages, such as a repeated enter.
        Assert.Equal(4, trace.Lines.Count);
    }
}
