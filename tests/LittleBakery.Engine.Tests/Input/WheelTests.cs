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
/// The mouse wheel reaches what is under the pointer: a scroll view scrolls (its buttons do not stop it),
/// a pop-up over it takes the wheel, and a scene object with a wheel handler (a placed decoration) hears it with Shift.
/// </summary>
public sealed class WheelTests
{
    private static readonly Vector2 OnStrip = new(400f, 500f);
    private static readonly Vector2 OnList = new(1100f, 300f);

    private sealed class WheelLog : Component, IWheelHandler
    {
        public List<WheelEvent> Seen { get; } = [];

        public void OnWheel(WheelEvent e) => Seen.Add(e);
    }

    // A sideways strip at the top left with a button on it, a vertical list at the right, a decoration below.
    private static HeadlessHost Screen(bool popUpOverStrip = false)
    {
        return Scenery.Host(w =>
        {
            Scenery.Camera(w);
            var canvas = Scenery.Canvas(w);
            var strip = Scenery.Rect(w, "Strip", canvas, new Vector2(0f, 1f), Vector2.Zero, new Vector2(800f, 400f));
            Scenery.Image(strip);
            var stripContent = Scenery.Rect(w, "Content", strip, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(4000f, 400f));
            strip.AddComponent(new ScrollRect { Content = stripContent.Rect, Horizontal = true, Vertical = false });
            Scenery.Button(w, "Level", stripContent, new Vector2(-1600f, 0f), new Vector2(300f, 300f), () => { });

            var list = Scenery.Rect(w, "List", canvas, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(400f, 720f));
            Scenery.Image(list);
            var listContent = Scenery.Rect(w, "Content", list, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(400f, 3000f));
            list.AddComponent(new ScrollRect { Content = listContent.Rect, Horizontal = false, Vertical = true });

            if (popUpOverStrip)
            {
                var cover = Scenery.Rect(w, "PopUp", canvas, new Vector2(0f, 1f), Vector2.Zero, new Vector2(800f, 400f));
                Scenery.Image(cover, Color.Clear);
            }

            // Below the strip, in the scene: a decoration four units left of the centre, two units down.
            var deco = w.CreateObject("Decoration");
            deco.LocalPosition = new Vector3(-4f, -2f, 0f);
            deco.AddComponent(new BoxCollider2D { Size = new Vector2(2f, 2f) });
            deco.AddComponent<WheelLog>();
        });
    }

    private static Vector2 Offset(HeadlessHost host, string path) => new(host.Get(path).LocalPosition.X, host.Get(path).LocalPosition.Y);

    private static void Wheel(HeadlessHost host, Vector2 at, float notches, bool shift = false)
    {
        host.World.Input.InjectWheel(at, notches, shift);
        host.Step();
    }

    [Fact]
    public void The_wheel_scrolls_the_view_under_the_pointer_down_to_the_right_or_below_and_up_back_within_its_ends()
    {
        var host = Screen();
        var strip = host.Get("Canvas/Strip").GetComponent<ScrollRect>()!;
        var list = host.Get("Canvas/List").GetComponent<ScrollRect>()!;
        list.VerticalNormalizedPosition = 1f;
        host.Step();
        var listStart = list.VerticalNormalizedPosition;

        // Down over the strip: later content comes in from the right; the list does not move.
        Wheel(host, OnStrip, -2f);
        Assert.Equal(-2f * strip.WheelStep, Offset(host, "Canvas/Strip/Content").X, 0.01f);
        Assert.Equal(listStart, list.VerticalNormalizedPosition);

        // Up again past the start stops at the start.
        Wheel(host, OnStrip, 5f);
        Assert.Equal(0f, strip.HorizontalNormalizedPosition);

        // Down over the list shows what is below: its position falls from the top.
        Wheel(host, OnList, -1f);
        Assert.True(list.VerticalNormalizedPosition < listStart, $"list at {list.VerticalNormalizedPosition}");
        Assert.Equal(0f, strip.HorizontalNormalizedPosition);

        // Far down, it stops at the end.
        Wheel(host, OnList, -100f);
        Assert.Equal(0f, list.VerticalNormalizedPosition, 0.001f);
    }

    [Fact]
    public void Over_a_button_on_the_strip_the_strip_still_scrolls_and_the_button_is_not_clicked()
    {
        var host = Screen();
        var strip = host.Get("Canvas/Strip").GetComponent<ScrollRect>()!;
        var level = host.ScreenCenterOf("Canvas/Strip/Content/Level");
        Assert.Equal("Level", host.World.Input.UiHit(level)?.Name);

        Wheel(host, level, -1f);

        Assert.Equal(-strip.WheelStep, Offset(host, "Canvas/Strip/Content").X, 0.01f);
        Assert.Equal(Vector3.One, host.Get("Canvas/Strip/Content/Level").LocalScale);
    }

    [Fact]
    public void A_pop_up_over_the_view_takes_the_wheel_and_nothing_behind_it_scrolls()
    {
        var host = Screen(popUpOverStrip: true);

        Wheel(host, OnStrip, -3f);

        Assert.Equal(0f, Offset(host, "Canvas/Strip/Content").X);
    }

    [Fact]
    public void A_scene_object_with_a_wheel_handler_hears_the_turns_of_one_frame_together_with_shift()
    {
        var host = Screen();
        var log = host.Get("Decoration").GetComponent<WheelLog>()!;
        var at = new Vector2(640f - (4f * 72f), 360f - (2f * 72f));

        host.World.Input.InjectWheel(at, 1f);
        host.World.Input.InjectWheel(at, 1f, shift: true);
        host.Step();
        Wheel(host, at, -1f);
        Wheel(host, OnStrip, -1f);
        Wheel(host, new Vector2(640f, 100f), 1f);
        host.Step(3);

        Assert.Equal([new WheelEvent(at, 2f, true), new WheelEvent(at, -1f, false)], log.Seen);
        Assert.Empty(host.Log.Errors);
    }
}
