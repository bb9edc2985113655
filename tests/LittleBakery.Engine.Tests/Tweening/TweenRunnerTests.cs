/*
 * Runs tweens in a headless host and checks what the objects look like after a known number of
 * frames. Each test builds a small scene, starts a tween through the world's runner, moves time on
 * with Step or RunFor, and then reads the object, the callbacks or the runner's count. A frame is
 * a sixtieth of a second, so 30 frames are half of a one-second tween. Scenery.Host has already
 * stepped once, so frame numbers are either taken relative to a start or begin at 2.
 */
using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.Tests.Support;
using LittleBakery.Engine.Tweening;

namespace LittleBakery.Engine.Tests.Tweening;

public class TweenRunnerTests
{
    /// <summary>
    /// Slack for positions; tests that sum up many frame times pass a wider one.
    /// </summary>
    private const float Near = 1e-4f;

    /// <summary>
    /// The object starts at the origin with no parent, so the expected positions are simply the
    /// fraction times the target.
    /// </summary>
    private static (HeadlessHost Host, SceneObject Obj) OneObject()
    {
        var host = Scenery.Host(w => w.CreateObject("Thing"));
        return (host, host.Get("Thing"));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = Near) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    // Fractions of a one-second move from (0, 0) to (10, 20) after 0, 30 and 60 frames.
    [Theory]
    [InlineData(Ease.Linear, 0, 0f)]
    [InlineData(Ease.Linear, 30, 0.5f)]
    [InlineData(Ease.Linear, 60, 1f)]
    [InlineData(Ease.EaseInQuad, 30, 0.25f)]
    [InlineData(Ease.EaseOutQuad, 30, 0.75f)]
    [InlineData(Ease.EaseInCubic, 30, 0.125f)]
    [InlineData(Ease.EaseOutBack, 60, 1f)]
    [InlineData(Ease.EaseOutBounce, 60, 1f)]
    public void A_move_is_at_the_eased_fraction_of_its_way_after_a_known_time(Ease ease, int frames, float fraction)
    {
        var (host, obj) = OneObject();
        var target = new Vector3(10f, 20f, 0f);

        host.World.Tweens.MoveTo(obj, target, 1f, ease: ease);
        // Started between frames, the tween moves on in the very next step: 30 steps are a full
        // 0.5 s. EaseInQuad then stands at a quarter of the way, (2.5, 5, 0).
        host.Step(frames);

        AssertNear(target * fraction, obj.Position, 1e-3f);
    }

    [Fact]
    public void A_tween_made_in_Update_shows_its_first_value_in_that_frame_and_ends_exactly_on_the_target()
    {
        Vector3? seenInLateUpdate = null;
        var host = Scenery.Host(w =>
        {
            var p = Scenery.Probe(w, "Thing", new Trace());
            p.OnUpdate = q =>
            {
                // Frame 2 is the one the first Step below plays. The test for the frame number
                // keeps the probe from starting a new tween in each Update.
                if (q.Time.FrameCount == 2)
                {
                    q.World.Tweens.MoveTo(q.Object, new Vector3(3f, 0f, 0f), 0.5f, ease: Ease.Linear);
                }
            };
        });
        var obj = host.Get("Thing");

        host.Step();
        // Read after the whole frame has run. The frame that creates the tween shows its start
        // value and uses up none of its time.
        seenInLateUpdate = obj.Position;
        host.Step(29);
        // 29 of the 30 frames have passed, so x is 3·29/30 = 2.9.
        AssertNear(new Vector3(2.9f, 0f, 0f), obj.Position, 1e-3f);
        // Goes four frames past the end, so the exact target and the empty runner are checked
        // after the tween has finished.
        host.Step(5);

        Assert.Equal(Vector3.Zero, seenInLateUpdate);
        Assert.Equal(new Vector3(3f, 0f, 0f), obj.Position);
        Assert.Equal(0, host.World.Tweens.Count);
    }

    [Fact]
    public void The_completion_call_runs_once_on_the_frame_the_time_is_up()
    {
        var (host, obj) = OneObject();
        var calls = new List<long>();
        var start = host.World.Time.FrameCount;

        // The callback notes the frame it runs in, counted from the start; 0.5 s is 30 frames. The
        // run lasts four times as long, so a second call would show up in the list.
        host.World.Tweens.ScaleTo(obj, new Vector3(2f, 2f, 1f), 0.5f, onComplete: () => calls.Add(host.World.Time.FrameCount - start));
        host.RunFor(2f);

        Assert.Equal([30L], calls);
        Assert.Equal(new Vector3(2f, 2f, 1f), obj.LocalScale);
    }

    [Fact]
    public void A_delayed_tween_waits_and_starts_from_where_the_object_is_when_the_delay_ends()
    {
        var (host, obj) = OneObject();
        host.World.Tweens.MoveTo(obj, new Vector3(10f, 0f, 0f), 1f, delay: 0.5f, ease: Ease.Linear);

        // 15 frames are only half of the delay, so nothing may have moved yet.
        host.Step(15);
        Assert.Equal(Vector3.Zero, obj.Position);

        // Moved by someone else during the delay: the tween takes that as its start.
        obj.Position = new Vector3(4f, 0f, 0f);
        // The first 15 frames use up the delay and the other 30 are half of the move: 4 + (10 −
        // 4)·0.5 = 7. A start remembered from the time of the call would give 5.
        host.Step(15 + 30);
        AssertNear(new Vector3(7f, 0f, 0f), obj.Position, 1e-3f);
    }

    [Fact]
    public void Tweens_run_in_game_time()
    {
        var (host, obj) = OneObject();
        // At double speed 15 frames bring 0.5 s of game time, half of the turn, so 45 degrees.
        host.World.Time.TimeScale = 2f;

        host.World.Tweens.RotateTo(obj, 90f, 1f, ease: Ease.Linear);
        host.Step(15);

        Assert.Equal(45f, obj.LocalRotation, 1e-2f);
    }

    [Fact]
    public void A_tween_on_a_destroyed_object_stops_without_a_call_or_an_error()
    {
        var (host, obj) = OneObject();
        var completed = false;
        host.World.Tweens.MoveTo(obj, new Vector3(5f, 0f, 0f), 0.5f, onComplete: () => completed = true);
        host.Step(5);

        host.World.Destroy(obj);
        // Runs well past the tween's planned end, so a late callback or an error from the missing
        // object would come to light.
        host.RunFor(1f);

        Assert.False(completed);
        Assert.Equal(0, host.World.Tweens.Count);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void A_stopped_tween_leaves_the_object_where_it_is_and_does_not_complete()
    {
        var (host, obj) = OneObject();
        var completed = false;
        host.World.Tweens.MoveTo(obj, new Vector3(5f, 0f, 0f), 1f, onComplete: () => completed = true);
        host.Step(10);
        // Noted before the stop, so a jump to the target or back to the start would be seen as
        // well as further movement.
        var at = obj.Position;

        host.World.Tweens.Stop(obj);
        host.RunFor(2f);

        Assert.Equal(at, obj.Position);
        Assert.False(completed);
        Assert.False(host.World.Tweens.IsTweening(obj));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fade_reaches_the_pictures_and_texts_below_the_object_unless_told_not_to(bool includeChildren)
    {
        // Three levels deep, with a text as grandchild: the fade has to go further than direct
        // children and reach more than sprites.
        var host = Scenery.Host(w =>
        {
            var parent = Scenery.Sprite(w, "Parent", Vector3.Zero);
            var child = Scenery.Sprite(w, "Child", Vector3.Zero, parent: parent.Object);
            w.CreateObject("Label", child.Object).AddComponent(new TextRenderer { Text = "5" });
        });

        host.World.Tweens.FadeTo(host.Get("Parent"), 0f, 1f, includeChildren: includeChildren);
        host.Step(30);

        // At half time the default ease is half way, so whatever the fade reaches stands at 0.5
        // and the rest keeps 1.
        var below = includeChildren ? 0.5f : 1f;
        Assert.Equal(0.5f, host.Get("Parent").GetComponent<SpriteRenderer>()!.Alpha, 1e-3f);
        Assert.Equal(below, host.Get("Child").GetComponent<SpriteRenderer>()!.Alpha, 1e-3f);
        Assert.Equal(below, host.Get("Label").GetComponent<TextRenderer>()!.Alpha, 1e-3f);
    }

    [Fact]
    public void A_fade_of_a_canvas_group_moves_only_the_group_so_what_is_drawn_fades_once()
    {
        var host = Scenery.Host(w =>
        {
            var panel = w.CreateObject("Panel");
            panel.AddComponent(new Engine.UI.RectTransform());
            panel.AddComponent(new Engine.UI.UiImage());
            panel.AddComponent(new Engine.UI.CanvasGroup());
            var label = w.CreateObject("Label", panel);
            label.AddComponent(new Engine.UI.RectTransform());
            label.AddComponent(new Engine.UI.UiText { Text = "Hi" });
        });

        // The panel has both an image and a group, and a text below it. Children are included by
        // default, yet the group alone may change; lowering the others too would fade the same
        // picture twice.
        host.World.Tweens.FadeTo(host.Get("Panel"), 0f, 1f);
        host.Step(30);

        Assert.Equal(0.5f, host.Get("Panel").GetComponent<Engine.UI.CanvasGroup>()!.Alpha, 1e-3f);
        Assert.Equal(1f, host.Get("Panel").GetComponent<Engine.UI.UiImage>()!.Alpha, 1e-3f);
        Assert.Equal(1f, host.Get("Label").GetComponent<Engine.UI.UiText>()!.Alpha, 1e-3f);
    }

    [Fact]
    public void A_value_tween_hands_each_step_to_its_callback_and_ends_on_the_last_value()
    {
        var (host, _) = OneObject();
        var values = new List<float>();

        host.World.Tweens.ValueTo(100f, 0f, 0.1f, values.Add);
        host.RunFor(0.5f);

        // 0.1 s is six frames and so six calls. The start value is not handed out when the tween
        // is made, and the remaining frames of the run add no calls.
        Assert.Equal(6, values.Count);
        Assert.Equal(0f, values[^1]);
        // Pairs each value with the one after it, so the whole row must fall without a repeat.
        Assert.True(values.Zip(values.Skip(1)).All(p => p.Second < p.First));
    }

    [Fact]
    public void A_ping_pong_tween_keeps_going_back_and_forth()
    {
        var (host, obj) = OneObject();
        var tween = host.World.Tweens.MoveTo(obj, new Vector3(1f, 0f, 0f), 0.5f, ease: Ease.Linear);
        // Set on the running tween before the first step, in time for the end of the first leg.
        tween.Loop = TweenLoop.PingPong;

        host.Step(30);
        AssertNear(new Vector3(1f, 0f, 0f), obj.Position, 1e-3f);
        // Each leg takes 30 frames: the target is reached at 30, half of the way back at 45 and
        // the start at 60.
        host.Step(15);
        AssertNear(new Vector3(0.5f, 0f, 0f), obj.Position, 1e-3f);
        host.Step(15);
        AssertNear(Vector3.Zero, obj.Position, 1e-3f);
        // Twenty more legs; a tween that loops does not finish by itself.
        host.RunFor(10f);

        Assert.True(tween.IsRunning);
    }

    /// <summary>
    /// Starts at 2, because the share of each stop is k / (count − 1).
    /// </summary>
    public static TheoryData<int> PathLengths => new() { 2, 3, 5, 8 };

    [Theory]
    [MemberData(nameof(PathLengths))]
    public void Placing_on_a_path_of_objects_hits_each_object_at_its_share_of_the_way(int count)
    {
        var host = Scenery.Host(w =>
        {
            for (var i = 0; i < count; i++)
            {
                // A zig-zag road, as the level map's stops lie.
                w.CreateObject("Stop" + i).LocalPosition = new Vector3(i * 2f, i % 2 == 0 ? 0f : 3f, 0f);
            }

            w.CreateObject("Truck");
        });
        var stops = Enumerable.Range(0, count).Select(i => host.Get("Stop" + i).Position).ToArray();
        var truck = host.Get("Truck");

        for (var k = 0; k < count; k++)
        {
            // Places the truck at once, without a tween or a step of the host.
            TweenRunner.PutOnPath(truck, stops, (float)k / (count - 1));
            AssertNear(stops[k], truck.Position, 1e-4f);
        }

        // Between two stops the truck is between them in x.
        TweenRunner.PutOnPath(truck, stops, 0.5f / (count - 1));
        // Half of the first segment's share, so x lies between 0 and 2 whatever the number of
        // stops.
        Assert.InRange(truck.Position.X, stops[0].X, stops[1].X);
    }

    [Fact]
    public void A_move_along_a_path_passes_its_points_and_faces_the_way_it_goes()
    {
        var (host, obj) = OneObject();
        // Evenly spaced and straight up, so half of the time is at the middle point and the
        // heading is 90 degrees, measured from the x axis.
        Vector3[] road = [new(0f, 0f, 0f), new(0f, 4f, 0f), new(0f, 8f, 0f)];

        host.World.Tweens.MoveAlongPath(obj, road, 1f, orientToPath: true);
        host.Step(30);
        AssertNear(road[1], obj.Position, 1e-3f);
        Assert.Equal(90f, obj.Rotation, 1e-2f);
        host.Step(30);
        AssertNear(road[2], obj.Position, 1e-4f);
    }
}
