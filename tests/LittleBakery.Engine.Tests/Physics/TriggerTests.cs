/*
 * Checks when overlapping colliders raise enter, stay and exit events, and that callbacks may
 * switch off or move objects while pairs are being handled. Most tests place probes that write
 * their callbacks to a shared Trace, step the host, then compare or search the lines. A line has
 * the form "frame Receiver.Event(Other)", so both sides of a pair can be read apart. The
 * destruction test uses a weak reference instead, to see that a past overlap keeps nothing alive.
 */
using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.Physics;
using LittleBakery.Engine.Tests.Support;

namespace LittleBakery.Engine.Tests.Physics;

public class TriggerTests
{
    public enum Shape
    {
        Box,
        Circle,
        Triangle,
    }

    // A shape on a mover, dragged along x through a unit box at the origin. Reach is the mover's x
    // distance at which the two shapes first touch, worked out from their outlines.
    public static TheoryData<Shape, float, Vector2, float> Crossings => new()
    {
        // Unit boxes: 0.5 + 0.5.
        { Shape.Box, 0f, new Vector2(1f, 1f), 1f },

        // Turned 45°: half its diagonal, √½, plus 0.5.
        { Shape.Box, 45f, new Vector2(1f, 1f), 1.2071f },

        // Stretched twice as wide: 1 + 0.5.
        { Shape.Box, 0f, new Vector2(2f, 1f), 1.5f },

        // Radius 0.5 scaled by 2 (the larger axis counts): 1 + 0.5.
        { Shape.Circle, 0f, new Vector2(2f, 0.5f), 1.5f },

        // Mirrored triangle (-0.5, -0.5) (0.5, -0.5) (0, 0.5) scaled by (-2, 4): at the wall's lower edge, y = -0.5,
        // its sides are 0.625 from its centre, plus 0.5.
        { Shape.Triangle, 0f, new Vector2(-2f, 4f), 1.125f },

        // The same turned 90°: its apex now points along x, 1 from its centre, plus 0.5.
        { Shape.Triangle, 90f, new Vector2(2f, 2f), 1.5f },
    };

    /// <summary>
    /// Builds the wall at the origin and the mover at x = -10, beyond every reach in Crossings, so
    /// that no overlap exists until the test moves it. Both colliders keep their default outlines;
    /// the object's rotation and scale alone shape the mover.
    /// </summary>
    private static HeadlessHost Crossing(Trace trace, Shape shape, float rotation, Vector2 scale)
    {
        return Scenery.Host(w =>
        {
            var wall = Scenery.Probe(w, "Wall", trace);
            wall.Object.AddComponent(new BoxCollider2D());
            var mover = Scenery.Probe(w, "Mover", trace);
            mover.Object.LocalPosition = new Vector3(-10f, 0f, 0f);
            mover.Object.LocalRotation = rotation;
            mover.Object.LocalScale = new Vector3(scale, 1f);
            // The explicit type argument gives the switch its type, since its arms create
            // different classes.
            mover.Object.AddComponent<Collider2D>(shape switch
            {
                Shape.Box => new BoxCollider2D(),
                Shape.Circle => new CircleCollider2D(),
                _ => new PolygonCollider2D(),
            });
            // The test compares the full list of lines for each probe, so lifecycle callbacks have
            // to stay out of the trace.
            foreach (var p in new[] { wall, mover })
            {
                p.Quiet.UnionWith(["Awake", "OnEnable", "Start", "Update", "LateUpdate"]);
            }
        });
    }

    /// <summary>
    /// Works out the expected lines from x and reach alone. With reach 1, the overlap runs from k =
    /// 11 (x = -0.95) to k = 30 (x = 0.95): enter at step 11, stay at steps 12 to 30, exit at step
    /// 31. The path ends at x = 1.95, beyond the largest reach, so the exit is always seen.
    /// </summary>
    [Theory]
    [MemberData(nameof(Crossings))]
    public void A_collider_moving_through_another_enters_once_stays_while_overlapping_and_exits_once(Shape shape, float rotation, Vector2 scale, float reach)
    {
        var trace = new Trace();
        var host = Crossing(trace, shape, rotation, scale);
        var mover = host.Get("Mover");
        var overlapping = new List<bool>();

        // Steps of 0.1 offset by 0.05, so no step lands on a touching distance.
        for (var k = 0; k <= 40; k++)
        {
            var x = -2.05f + (0.1f * k);
            mover.LocalPosition = new Vector3(x, 0f, 0f);
            host.Step();
            overlapping.Add(MathF.Abs(x) < reach);
        }

        var first = overlapping.IndexOf(true);
        var last = overlapping.LastIndexOf(true);
        // The frame number of the loop's first step: FrameCount now stands at the last of the 41
        // steps, so 40 is taken off.
        var start = host.World.Time.FrameCount - overlapping.Count + 1;
        string[] expected =
        [
            $"{start + first} Mover.OnTriggerEnter(Wall)",
            .. Enumerable.Range(first + 1, last - first).Select(i => $"{start + i} Mover.OnTriggerStay(Wall)"),
            $"{start + last + 1} Mover.OnTriggerExit(Wall)",
        ];
        // "Mover." with its dot matches only lines the mover received; the wall's lines name it as
        // "(Mover)".
        Assert.Equal(expected, trace.Lines.Where(l => l.Contains("Mover.", StringComparison.Ordinal)));

        // The wall hears the same, about the mover.
        Assert.Equal(expected.Select(l => l.Replace("Mover.", "Wall.", StringComparison.Ordinal).Replace("(Wall)", "(Mover)", StringComparison.Ordinal)), trace.Lines.Where(l => l.Contains("Wall.", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The crossing test leaves IsTrigger at its default and gets events, so it is set to false
    /// explicitly here. The objects are not moved apart, which leaves the flag as the reason for
    /// silence.
    /// </summary>
    [Fact]
    public void Two_solid_colliders_raise_no_trigger_events()
    {
        var trace = new Trace();
        Scenery.Host(w =>
        {
            Scenery.Probe(w, "A", trace).Object.AddComponent(new BoxCollider2D { IsTrigger = false });
            Scenery.Probe(w, "B", trace).Object.AddComponent(new CircleCollider2D { IsTrigger = false });
        }).Step(3);

        Assert.DoesNotContain(trace.Lines, l => l.Contains(".OnTrigger", StringComparison.Ordinal));
    }

    /// <summary>
    /// C0 switches itself off in its first trigger callback, while pairs from the same step may
    /// still be waiting. Its own overlaps must end there, yet the pairs among C1, C2 and C3 must
    /// still enter and stay, with no error logged.
    /// </summary>
    [Fact]
    public void Switching_a_collider_off_inside_a_trigger_event_ends_its_overlaps_and_spares_the_others()
    {
        var trace = new Trace();
        var host = Scenery.Host(w =>
        {
            for (var i = 0; i < 4; i++)
            {
                var p = Scenery.Probe(w, "C" + i, trace);
                p.Object.AddComponent(new CircleCollider2D { Radius = 1f });
                p.Object.LocalPosition = new Vector3(10f, 0f, 0f);
                p.Quiet.UnionWith(["Awake", "OnEnable", "Start", "Update", "LateUpdate", "OnDisable"]);
            }

            // The first collider eats what it touches, as a bowl takes an ingredient.
            w.FindIncludingInactive("C0")!.GetComponent<Probe>()!.OnTrigger = p => p.Object.SetActive(false);
        });
        for (var i = 0; i < 4; i++)
        {
            host.Get("C" + i).LocalPosition = Vector3.Zero;
        }

        host.Step(3);

        Assert.Empty(host.Log.Errors);
        Assert.False(host.Get("C0").ActiveSelf);
        foreach (var (a, b) in new[] { (1, 2), (1, 3), (2, 3) })
        {
            // Cuts the frame number off, up to the first space, so the check does not depend on
            // the frame in which the event came.
            Assert.Contains($"C{a}.OnTriggerEnter(C{b})", trace.Lines.Select(l => l[(l.IndexOf(' ', StringComparison.Ordinal) + 1)..]));
            Assert.Contains($"C{a}.OnTriggerStay(C{b})", trace.Lines.Select(l => l[(l.IndexOf(' ', StringComparison.Ordinal) + 1)..]));
        }

        Assert.DoesNotContain(trace.Lines, l => l.Contains("Stay(C0)", StringComparison.Ordinal));
    }

    /// <summary>
    /// Three circles meet at the origin. C1 and C2 each jump away on touching the plate, to (0, 20)
    /// and (0, 30), 10 apart where their radii add up to 2. The pair C1 and C2 must therefore be
    /// tested with the new positions; positions read once at the start of the step would still show
    /// them touching.
    /// </summary>
    [Fact]
    public void A_collider_moved_away_by_its_own_trigger_event_is_seen_there_by_the_pairs_after_it_in_the_same_frame()
    {
        var trace = new Trace();
        var host = Scenery.Host(w =>
        {
            w.CreateObject("Plate").AddComponent(new CircleCollider2D { Radius = 1f });
            for (var i = 1; i <= 2; i++)
            {
                var p = Scenery.Probe(w, "C" + i, trace);
                p.Object.AddComponent(new CircleCollider2D { Radius = 1f });
                p.Object.LocalPosition = new Vector3(10f * i, 50f, 0f);

                // Touching the plate sends each far away, and apart.
                var away = new Vector3(0f, 10f * (i + 1), 0f);
                // Each turn has its own "away", so each callback keeps its own target. Capturing i
                // instead would give both the value 3 it holds after the loop.
                p.OnTrigger = probe => probe.Object.LocalPosition = away;
            }
        });
        host.Get("C1").LocalPosition = Vector3.Zero;
        host.Get("C2").LocalPosition = Vector3.Zero;

        host.Step();

        Assert.Contains(trace.Lines, l => l.EndsWith("C1.OnTriggerEnter(Plate)", StringComparison.Ordinal));
        Assert.Contains(trace.Lines, l => l.EndsWith("C2.OnTriggerEnter(Plate)", StringComparison.Ordinal));
        Assert.DoesNotContain(trace.Lines, l => l.Contains("OnTriggerEnter(C", StringComparison.Ordinal));
    }

    [Fact]
    public void A_destroyed_collider_that_touched_another_is_let_go()
    {
        var host = Scenery.Host(w => w.CreateObject("Wall").AddComponent(new BoxCollider2D()));
        var gone = TouchAndDestroy(host);
        // Steps after the destruction give the world the chance to drop the pair it had recorded.
        host.Step(2);

        // The second collection takes objects that were only held until their finalizers had run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(gone.TryGetTarget(out _));
    }

    /// <summary>
    /// Kept out of line so that no local or register of the calling test still holds the crumb when
    /// the collector runs. The steps before Destroy let the crumb overlap the wall at the origin,
    /// so there is a pair to let go of.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference<SceneObject> TouchAndDestroy(HeadlessHost host)
    {
        var crumb = host.World.CreateObject("Crumb");
        crumb.AddComponent(new CircleCollider2D());
        host.Step(2);
        host.World.Destroy(crumb);
        return new WeakReference<SceneObject>(crumb);
    }

    [Fact]
    public void Colliders_on_one_object_do_not_trigger_each_other()
    {
        var trace = new Trace();
        Scenery.Host(w =>
        {
            var p = Scenery.Probe(w, "Both", trace);
            p.Object.AddComponent(new BoxCollider2D());
            p.Object.AddComponent(new CircleCollider2D());
        }).Step(2);

        Assert.DoesNotContain(trace.Lines, l => l.Contains(".OnTrigger", StringComparison.Ordinal));
    }
}
