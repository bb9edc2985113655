/*
 * Drives the input system through a headless host and checks what UI buttons, scroll views,
 * colliders and per-frame readers make of the touches. Screen and ScrollScreen build the two main
 * scenes and return the host with the objects that record results: a click counter, a hook trace
 * or the scroll view. Tests then use host helpers such as Press, Drag and TapAt, or queue raw
 * events with the Inject methods and call Step themselves when several events must fall into one
 * frame. Assertions follow the steps directly, since several of them hold for a single frame only.
 */
using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.Input;
using LittleBakery.Engine.Physics;
using LittleBakery.Engine.Tests.Support;
using LittleBakery.Engine.UI;

namespace LittleBakery.Engine.Tests.Input;

/// <summary>
/// A 1280 x 720 screen with a camera 10 units high (72 pixels a unit) and a canvas at scale 1:
/// a button in the middle, a 2 x 2 collider four units right of the middle (screen 928, 360),
/// and optionally a full-screen blocker over all of it.
/// </summary>
public class TouchTests
{
    private static readonly Vector2 Middle = new(640f, 360f);
    private static readonly Vector2 OnCollider = new(640f + (4f * 72f), 360f);

    /// <summary>
    /// A class rather than a plain int, so the button's callback and the test that receives it in a
    /// tuple share the same number.
    /// </summary>
    private sealed class Counts
    {
        public int Clicks;
    }

    /// <summary>
    /// Null builds no blocker at all; false builds one that lets touches through, which is a
    /// different case from having none.
    /// </summary>
    private static (HeadlessHost Host, Counts Counts, Trace Trace) Screen(bool? blockerBlocks = null)
    {
        var counts = new Counts();
        var trace = new Trace();
        var host = Scenery.Host(w =>
        {
            Scenery.Camera(w);
            var canvas = Scenery.Canvas(w);
            Scenery.Button(w, "Button", canvas, Vector2.Zero, new Vector2(200f, 100f), () => counts.Clicks++);
            if (blockerBlocks is { } blocks)
            {
                // Added to the canvas after the button, so it lies on top of it. Its clear colour
                // does not stop it from taking touches; BlocksRaycasts decides that.
                var blocker = Scenery.Stretch(w, "Blocker", canvas);
                Scenery.Image(blocker, Color.Clear);
                blocker.AddComponent(new CanvasGroup { BlocksRaycasts = blocks });
            }

            var target = Scenery.Probe(w, "Target", trace);
            target.Object.LocalPosition = new Vector3(4f, 0f, 0f);
            target.Object.AddComponent(new BoxCollider2D { Size = new Vector2(2f, 2f) });
            // Keeps the lifecycle hooks out of the trace, so tests can compare the whole list
            // against pointer hooks alone.
            target.Quiet.UnionWith(["Awake", "OnEnable", "Start", "Update", "LateUpdate"]);
        });
        return (host, counts, trace);
    }

    /// <summary>
    /// Cuts each trace line after its first dot, so "2 High.OnPointerPress" becomes
    /// "OnPointerPress" and the comparison does not depend on frame numbers or object names. A line
    /// without a dot would stay whole, as IndexOf then gives -1.
    /// </summary>
    private static string[] Hooks(Trace trace) => trace.Lines.Select(l => l[(l.IndexOf('.', StringComparison.Ordinal) + 1)..]).ToArray();

    [Fact]
    public void A_tap_on_a_button_clicks_it_once_and_the_button_shrinks_while_pressed()
    {
        var (host, counts, _) = Screen();
        var button = host.Get("Canvas/Button");

        host.Press(host.ScreenCenterOf("Canvas/Button"));
        Assert.Equal(new Vector3(0.92f, 0.92f, 0.92f), button.LocalScale);
        Assert.Equal(0, counts.Clicks);

        host.Release(Middle);
        Assert.Equal(Vector3.One, button.LocalScale);
        Assert.Equal(1, counts.Clicks);

        // Further frames without a touch must not repeat the click.
        host.Step(5);
        Assert.Equal(1, counts.Clicks);
    }

    [Fact]
    public void Letting_go_away_from_the_button_does_not_click_it()
    {
        var (host, counts, _) = Screen();

        // The button reaches 100 pixels to each side of the middle, so its right edge is at 740
        // and the finger lifts well outside it, at 940.
        host.Drag(Middle, Middle + new Vector2(300f, 0f));

        Assert.Equal(0, counts.Clicks);
        Assert.Equal(Vector3.One, host.Get("Canvas/Button").LocalScale);
    }

    [Fact]
    public void A_button_that_is_not_interactable_neither_shrinks_nor_clicks()
    {
        var (host, counts, _) = Screen();
        host.Get("Canvas/Button").GetComponent<Button>()!.Interactable = false;

        host.Press(Middle);
        Assert.Equal(Vector3.One, host.Get("Canvas/Button").LocalScale);
        host.Release(Middle);

        Assert.Equal(0, counts.Clicks);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_blocker_on_top_swallows_taps_unless_it_lets_them_through(bool blocks)
    {
        var (host, counts, trace) = Screen(blockerBlocks: blocks);

        host.TapAt(Middle);
        host.TapAt(OnCollider);

        Assert.Equal(blocks ? 0 : 1, counts.Clicks);
        Assert.Equal(blocks ? [] : ["OnPointerPress", "OnPointerRelease", "OnPointerReleaseAsButton"], Hooks(trace));
        // This point lies off the button, so a UI hit here can only come from the full-screen
        // blocker.
        Assert.Equal(blocks, host.World.Input.UiHit(OnCollider)?.Name == "Blocker");
    }

    /// <summary>
    /// The collider is 2 units or 144 pixels wide and spans 856 to 1000 across the screen. A move
    /// of 50 ends inside at 978, a move of 200 outside at 1128. The release is heard in both cases;
    /// only the extra button hook needs the finger to be over the collider.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(50f, true)]
    [InlineData(200f, false)]
    public void A_collider_hears_press_drag_and_release_and_a_release_over_it_counts_as_a_button(float moveRight, bool asButton)
    {
        var (host, _, trace) = Screen();

        host.Drag(OnCollider, OnCollider + new Vector2(moveRight, 0f), steps: 3);

        // One drag hook for each of the three steps, even in the row where the finger travels no
        // distance.
        string[] expected = ["OnPointerPress", "OnPointerDrag", "OnPointerDrag", "OnPointerDrag", "OnPointerRelease"];
        Assert.Equal(asButton ? [.. expected, "OnPointerReleaseAsButton"] : expected, Hooks(trace));
    }

    [Fact]
    public void A_press_goes_to_the_collider_drawn_on_top()
    {
        var trace = new Trace();
        var host = Scenery.Host(w =>
        {
            Scenery.Camera(w);
            // High is created second of three, so neither the first nor the last one made could
            // pass by creation order alone.
            foreach (var (name, order) in new[] { ("Low", 1), ("High", 5), ("Middle", 3) })
            {
                var p = Scenery.Probe(w, name, trace);
                p.Object.AddComponent(new SpriteRenderer { SortingOrder = order });
                p.Object.AddComponent(new CircleCollider2D { IsTrigger = false });
                p.Quiet.UnionWith(["Awake", "OnEnable", "Start", "Update", "LateUpdate"]);
            }
        });

        host.TapAt(Middle);

        // The host has already run frame 1, so the press falls in frame 2 and the release, with
        // its button hook, in frame 3.
        Assert.Equal(["2 High.OnPointerPress", "3 High.OnPointerRelease", "3 High.OnPointerReleaseAsButton"], trace.Lines);
    }

    // A 600 x 200 horizontal scroll view in the middle of the canvas, its content three times as wide,
    // with a button on the content under the middle of the screen.
    private static (HeadlessHost Host, ScrollRect Scroll, Counts Counts) ScrollScreen()
    {
        var counts = new Counts();
        var host = Scenery.Host(w =>
        {
            var canvas = Scenery.Canvas(w);
            var view = Scenery.Rect(w, "View", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600f, 200f));
            Scenery.Image(view);
            view.AddComponent<RectMask>();
            var content = Scenery.Rect(w, "Content", view, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(1800f, 200f));
            // The view's left edge is at 640 - 300 = 340 and the content's centre 900 further
            // right at 1240; 600 back from there puts the tile at 640, the middle of the screen.
            Scenery.Button(w, "Tile", content, new Vector2(-600f, 0f), new Vector2(100f, 100f), () => counts.Clicks++);
            // Without inertia the content rests where the finger leaves it, so positions can be
            // compared with the drag distance.
            view.AddComponent(new ScrollRect { Content = content.Rect, Horizontal = true, Inertia = false });
        });
        return (host, host.Get("Canvas/View").GetComponent<ScrollRect>()!, counts);
    }

    [Theory]
    [InlineData(6f, false)]
    [InlineData(9f, false)]
    [InlineData(40f, true)]
    public void A_scroll_view_moves_only_once_the_touch_has_travelled_past_the_drag_threshold(float distance, bool scrolls)
    {
        var (host, scroll, counts) = ScrollScreen();
        Assert.Equal("Canvas/View/Content/Tile", host.World.Input.UiHit(Middle)?.Path);

        // Dragging left brings in content from the right, which raises the normalized position
        // from 0.
        host.Drag(Middle, Middle - new Vector2(distance, 0f), steps: 4);

        Assert.Equal(scrolls, scroll.HorizontalNormalizedPosition > 0f);

        // A touch that became a drag is not a click on the tile it started on.
        Assert.Equal(scrolls ? 0 : 1, counts.Clicks);
        // The tile must be back at full size whether the touch ended as a click or turned into a
        // scroll.
        Assert.Equal(Vector3.One, host.Get("Tile").LocalScale);
    }

    [Fact]
    public void Dragging_the_content_moves_it_by_the_distance_past_the_threshold()
    {
        var (host, scroll, _) = ScrollScreen();
        // Set here so that the sum below does not hang on the default. Each of the 13 steps is 10
        // pixels, so the first one uses up the threshold.
        host.World.Input.DragThreshold = 10f;

        // 10 pixels to start the drag, then 120 more: 120 of the content's 1200 of travel.
        host.Drag(Middle, Middle - new Vector2(130f, 0f), steps: 13);

        Assert.Equal(0.1f, scroll.HorizontalNormalizedPosition, 1e-4f);
    }

    [Fact]
    public void A_scroll_view_switched_off_while_it_glides_stands_still_when_it_comes_back()
    {
        var (host, scroll, _) = ScrollScreen();
        // ScrollScreen turns inertia off; without turning it on again nothing could glide and the
        // test would prove nothing.
        scroll.Inertia = true;
        host.Press(Middle);
        for (var i = 1; i <= 6; i++)
        {
            host.MoveTo(Middle - new Vector2(30f * i, 0f));
        }

        host.Get("Canvas/View").SetActive(false);
        // The finger lifts while the view is inactive. The position after this frame is the mark
        // the view must still hold, exactly, 30 frames after it comes back.
        host.World.Input.InjectUp(0, Middle - new Vector2(180f, 0f));
        host.Step();
        var where = scroll.HorizontalNormalizedPosition;

        host.Get("Canvas/View").SetActive(true);
        host.Step(30);

        Assert.False(scroll.IsDragging);
        Assert.Equal(where, scroll.HorizontalNormalizedPosition);
    }

    /// <summary>
    /// The second tap counts as 2 only when it is both soon and near: 0.6 seconds or 100 pixels
    /// away starts again at 1. The third tap follows at once on the same spot, so it is always one
    /// more than the second.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f, 2)]
    [InlineData(0.6f, 0f, 1)]
    [InlineData(0.1f, 100f, 1)]
    public void A_second_tap_soon_after_and_close_to_the_first_counts_as_a_double_tap(float gapSeconds, float offset, int secondCount)
    {
        var (host, _, _) = Screen();
        var counts = new List<int>();
        host.World.CreateObject("Reader").AddComponent(new Probe
        {
            OnUpdate = p =>
            {
                foreach (var t in p.World.Input.Touches)
                {
                    // A touch is listed in later frames of its life too, so counting only its
                    // Began phase gives one entry per tap.
                    if (t.Phase == TouchPhase.Began)
                    {
                        counts.Add(t.TapCount);
                    }
                }
            },
        });

        host.TapAt(Middle);
        host.RunFor(gapSeconds);
        host.TapAt(Middle + new Vector2(offset, 0f));
        host.TapAt(Middle + new Vector2(offset, 0f));

        Assert.Equal([1, secondCount, secondCount + 1], counts);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void With_multi_touch_off_a_second_finger_is_ignored(bool multiTouch, int fingers)
    {
        var (host, counts, _) = Screen();
        host.World.Input.MultiTouchEnabled = multiTouch;

        // The first finger rests on the collider, so a click on the button can only come from the
        // second one.
        host.Press(OnCollider, finger: 0);
        host.Press(Middle, finger: 1);
        Assert.Equal(fingers, host.World.Input.TouchCount);
        host.Release(Middle, finger: 1);
        host.Release(OnCollider, finger: 0);

        Assert.Equal(multiTouch ? 1 : 0, counts.Clicks);
    }

    [Fact]
    public void The_back_key_is_down_for_exactly_one_frame()
    {
        var (host, _, _) = Screen();
        var frames = new List<long>();
        host.World.CreateObject("Reader").AddComponent(new Probe
        {
            OnUpdate = p =>
            {
                if (p.World.Input.BackKeyDown)
                {
                    frames.Add(p.Time.FrameCount);
                }
            },
        });
        host.Step();

        host.PressBack();
        host.Step(3);
        host.PressBack();

        // Frame 1 ran while the host was built and frame 2 is the single step; the first press is
        // frame 3, three steps follow as 4 to 6, and the second press is frame 7.
        Assert.Equal([3L, 7L], frames);
    }

    [Fact]
    public void Down_and_up_in_one_frame_still_make_a_press_and_then_a_release()
    {
        var (host, counts, trace) = Screen();
        var input = host.World.Input;

        // Both events are queued before a single step. The press is reported in that frame and the
        // release held over to the next, so code that polls once per frame sees both.
        input.InjectDown(0, Middle);
        input.InjectUp(0, Middle);
        host.Step();
        Assert.True(input.PointerDown);
        Assert.False(input.PointerUp);
        host.Step();
        Assert.False(input.PointerDown);
        Assert.True(input.PointerUp);
        host.Step();
        Assert.False(input.PointerUp);
        Assert.Equal(1, counts.Clicks);

        input.InjectDown(0, OnCollider);
        input.InjectUp(0, OnCollider);
        host.Step(3);
        Assert.Equal(["OnPointerPress", "OnPointerRelease", "OnPointerReleaseAsButton"], Hooks(trace));
    }

    [Fact]
    public void Taps_faster_than_the_frames_are_all_seen_in_order()
    {
        var (host, counts, _) = Screen();
        var input = host.World.Input;
        var seen = new List<string>();
        host.World.CreateObject("Reader").AddComponent(new Probe
        {
            OnUpdate = p =>
            {
                // Notes every touch in every frame, so a merged, lost or repeated phase would
                // change the list.
                foreach (var t in p.World.Input.Touches)
                {
                    seen.Add($"{t.Phase} {t.TapCount}");
                }
            },
        });
        host.Step();

        for (var i = 0; i < 2; i++)
        {
            input.InjectDown(0, Middle);
            input.InjectUp(0, Middle);
        }

        // Four queued events take one frame each; the two spare frames would reveal anything
        // extra.
        host.Step(6);

        Assert.Equal(["Began 1", "Ended 1", "Began 2", "Ended 2"], seen);
        Assert.Equal(2, counts.Clicks);
    }

    [Fact]
    public void A_move_that_arrives_after_the_lift_in_the_same_frame_does_not_keep_the_finger_down()
    {
        var (host, _, trace) = Screen();
        var input = host.World.Input;
        host.Press(OnCollider);

        input.InjectUp(0, OnCollider);
        // Queued behind the lift of the same finger. It must neither revive the touch nor reach
        // the collider, so the expected hooks hold no OnPointerDrag.
        input.InjectMove(0, OnCollider + new Vector2(5f, 0f));
        host.Step(2);

        Assert.Equal(0, input.TouchCount);
        Assert.False(input.PointerHeld);
        Assert.Equal(["OnPointerPress", "OnPointerRelease", "OnPointerReleaseAsButton"], Hooks(trace));
    }

    [Fact]
    public void The_primary_pointer_is_the_first_finger_down_and_is_held_until_it_lifts()
    {
        var (host, _, _) = Screen();
        var input = host.World.Input;

        // Finger numbers 3 and 4 show that the primary pointer goes by who came first, not by
        // finger 0.
        host.Press(Middle, finger: 3);
        host.Press(OnCollider, finger: 4);
        Assert.Equal(3, input.PrimaryFinger);
        Assert.True(input.PointerHeld);
        Assert.Equal(Middle, input.PointerPosition);

        host.Release(Middle, finger: 3);
        Assert.True(input.PointerUp);
        // PointerUp belongs to the frame of the lift. One frame later the pointer is free, though
        // finger 4 is still down: the primary role does not pass to a finger already on the
        // screen.
        host.Step();
        Assert.False(input.PointerHeld);
        Assert.True(input.IsHeld(4));
    }
}
