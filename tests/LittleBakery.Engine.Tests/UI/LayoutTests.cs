/*
 * Checks where UI objects land on the screen by building small canvases in a headless host and
 * comparing their screen rectangles with numbers worked out by hand. Layout builds the canvas and
 * its children for a given screen size, ScreenRect reads one object back by its path, and
 * AssertNear compares the result in pixels. Positions and sizes are set in canvas units, so
 * expected pixels are those units times the canvas scale. Y grows upwards in the layout but
 * downwards in screen rectangles, which flips the sign of vertical offsets. Each test case builds
 * its own host.
 */
using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.Tests.Support;
using LittleBakery.Engine.UI;

namespace LittleBakery.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// In pixels: wide enough for float rounding after scaling by factors such as 1.7320508, far
    /// too narrow to hide a misplaced edge.
    /// </summary>
    private const float Near = 1e-2f;

    // Screen sizes with the canvas scale that matching width and height half and half gives: √(w/1280 · h/720).
    public static TheoryData<int, int, float> Screens => new()
    {
        { 1280, 720, 1f },
        { 1920, 1080, 1.5f },
        { 960, 720, 0.8660254f },
        { 2560, 1080, 1.7320508f },
        { 720, 1280, 1f },
    };

    private static HeadlessHost Layout(int width, int height, Action<World, SceneObject> build) =>
        Scenery.Host(w => build(w, Scenery.Canvas(w)), new HeadlessOptions { ScreenWidth = width, ScreenHeight = height });

    /// <summary>
    /// An object without a screen rectangle makes Value throw, so the test stops here instead of
    /// comparing a default rectangle.
    /// </summary>
    private static RectangleF ScreenRect(HeadlessHost host, string path) => ScreenPoints.ScreenRect(host.World, host.Get(path))!.Value;

    private static void AssertNear(float expected, float actual, string what) =>
        Assert.True(MathF.Abs(expected - actual) <= Near, $"{what}: expected {expected}, got {actual}");

    [Theory]
    [MemberData(nameof(Screens))]
    public void Anchored_objects_keep_to_their_corner_of_any_screen(int width, int height, float scale)
    {
        var host = Layout(width, height, (w, canvas) =>
        {
            // With a zero offset the object's own corner touches the canvas corner, because the
            // pivot coincides with the anchor; the edge checks below rely on that.
            Scenery.Rect(w, "TopRight", canvas, new Vector2(1f, 1f), Vector2.Zero, new Vector2(100f, 50f));
            Scenery.Rect(w, "BottomLeft", canvas, new Vector2(0f, 0f), Vector2.Zero, new Vector2(100f, 50f));
            // Negative offsets point inwards from the top-right corner: at scale 1.5 on 1920 x
            // 1080 the right edge lands at 1920 - 30 = 1890 and the top at 15.
            Scenery.Rect(w, "Inset", canvas, new Vector2(1f, 1f), new Vector2(-20f, -10f), new Vector2(100f, 50f));
            Scenery.Rect(w, "Middle", canvas, new Vector2(0.5f, 0.5f), new Vector2(30f, 0f), new Vector2(100f, 50f));
        });
        Assert.Equal(scale, host.Get("Canvas").GetComponent<Canvas>()!.ScaleFactor, 1e-5f);

        // Screen rectangles have their origin at the top-left.
        var topRight = ScreenRect(host, "Canvas/TopRight");
        AssertNear(width, topRight.Right, "top-right x");
        AssertNear(0f, topRight.Y, "top-right y");
        AssertNear(100f * scale, topRight.Width, "width");
        AssertNear(50f * scale, topRight.Height, "height");

        var bottomLeft = ScreenRect(host, "Canvas/BottomLeft");
        AssertNear(0f, bottomLeft.X, "bottom-left x");
        AssertNear(height, bottomLeft.Bottom, "bottom-left y");

        var inset = ScreenRect(host, "Canvas/Inset");
        AssertNear(width - (20f * scale), inset.Right, "inset x");
        AssertNear(10f * scale, inset.Y, "inset y");

        var middle = ScreenRect(host, "Canvas/Middle");
        // The anchor follows the screen's real centre and only the offset is scaled: 960 + 45 =
        // 1005 on a 1920-wide screen.
        AssertNear((width * 0.5f) + (30f * scale), middle.X + (middle.Width * 0.5f), "middle x");
        AssertNear(height * 0.5f, middle.Y + (middle.Height * 0.5f), "middle y");
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_stretched_object_fills_its_parent_whatever_the_parent_pivot(int width, int height, float scale)
    {
        var host = Layout(width, height, (w, canvas) =>
        {
            var panel = w.CreateObject("Panel", canvas);
            // Anchors and pivot all sit in the top-right corner, so a child placed from the
            // parent's pivot instead of its rectangle would land visibly wrong.
            panel.AddComponent(new RectTransform { AnchorMin = Vector2.One, AnchorMax = Vector2.One, Pivot = Vector2.One, SizeDelta = new Vector2(400f, 300f) });
            Scenery.Stretch(w, "Fill", panel);
            Scenery.Rect(w, "Corner", panel, Vector2.Zero, new Vector2(10f, 10f), new Vector2(20f, 20f));
            Scenery.Stretch(w, "Screen", canvas);
        });

        // Compared without a tolerance: a stretched child must give exactly its parent's
        // rectangle.
        Assert.Equal(ScreenRect(host, "Canvas/Panel"), ScreenRect(host, "Canvas/Panel/Fill"));
        var panel = ScreenRect(host, "Canvas/Panel");
        var corner = ScreenRect(host, "Canvas/Panel/Corner");
        // On 1920 x 1080 the panel starts at x 1320 and ends at y 450, so the corner object starts
        // at 1335 and ends at 435.
        AssertNear(panel.X + (10f * scale), corner.X, "corner x");
        AssertNear(panel.Bottom - (10f * scale), corner.Bottom, "corner y");

        var screen = ScreenRect(host, "Canvas/Screen");
        AssertNear(0f, screen.X, "x");
        AssertNear(0f, screen.Y, "y");
        AssertNear(width, screen.Width, "width");
        AssertNear(height, screen.Height, "height");
    }

    [Fact]
    public void Setting_the_local_position_of_a_UI_object_moves_its_pivot_and_keeps_its_anchors()
    {
        var host = Layout(1280, 720, (w, canvas) => Scenery.Rect(w, "Box", canvas, new Vector2(1f, 1f), Vector2.Zero, new Vector2(100f, 100f)));
        var box = host.Get("Canvas/Box");

        // The canvas is centred on its own origin; the box's pivot sits at its top-right corner.
        Assert.Equal(new Vector3(640f, 360f, 0f), box.LocalPosition);
        box.LocalPosition = new Vector3(600f, 300f, 0f);

        // The anchor point stays at (640, 360), so the new position is stored as the difference:
        // 600 - 640 = -40 and 300 - 360 = -60.
        Assert.Equal(new Vector2(-40f, -60f), box.Rect!.AnchoredPosition);
        Assert.Equal(new Vector2(1f, 1f), box.Rect.AnchorMin);
    }

    // A 600 x 200 view in the middle of the canvas (x 340 … 940, y 260 … 460 on a 1280 x 720 screen).
    private static (HeadlessHost Host, ScrollRect Scroll) ScrollView(bool vertical)
    {
        var host = Layout(1280, 720, (w, canvas) =>
        {
            var view = Scenery.Rect(w, "View", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600f, 200f));
            // The content overhangs the view on one axis only: 800 - 200 = 600 units when
            // vertical, 1800 - 600 = 1200 when horizontal. These are the full scroll distances the
            // tests use.
            var content = vertical
                ? Scenery.Rect(w, "Content", view, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(600f, 800f))
                : Scenery.Rect(w, "Content", view, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(1800f, 200f));
            view.AddComponent(new ScrollRect { Content = content.Rect, Horizontal = !vertical, Vertical = vertical });
        });
        return (host, host.Get("Canvas/View").GetComponent<ScrollRect>()!);
    }

    /// <summary>
    /// The content's left edge is 340 - 1200 x position, so 0.5 gives -260. The values 1.7 and -1
    /// must be clamped both in the placement and when read back.
    /// </summary>
    [Theory]
    [InlineData(0f, 340f)]
    [InlineData(0.5f, 340f - 600f)]
    [InlineData(1f, 340f - 1200f)]
    [InlineData(1.7f, 340f - 1200f)]
    [InlineData(-1f, 340f)]
    public void A_horizontal_scroll_position_runs_from_the_left_edge_to_the_right_edge(float position, float contentLeft)
    {
        var (host, scroll) = ScrollView(vertical: false);

        scroll.HorizontalNormalizedPosition = position;

        AssertNear(contentLeft, ScreenRect(host, "Canvas/View/Content").X, "content left");
        Assert.Equal(Math.Clamp(position, 0f, 1f), scroll.HorizontalNormalizedPosition, 1e-5f);
    }

    /// <summary>
    /// Here 1 means the top, so the content's top edge is 260 - 600 x (1 - position): 0.5 gives
    /// -40.
    /// </summary>
    [Theory]
    [InlineData(1f, 260f)]
    [InlineData(0.5f, 260f - 300f)]
    [InlineData(0f, 260f - 600f)]
    public void A_vertical_scroll_position_runs_from_the_bottom_edge_to_the_top_edge(float position, float contentTop)
    {
        var (host, scroll) = ScrollView(vertical: true);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 1e-5f);
        var changes = new List<Vector2>();
        // Subscribed only after the view is built, so the list holds nothing but changes caused by
        // the assignment below.
        scroll.ValueChanged += changes.Add;

        scroll.VerticalNormalizedPosition = position;

        AssertNear(contentTop, ScreenRect(host, "Canvas/View/Content").Y, "content top");
        Assert.Equal(position, scroll.VerticalNormalizedPosition, 1e-5f);
        // The view already stands at 1, so assigning 1 again must raise no event, while a real
        // move raises exactly one.
        Assert.Equal(position == 1f ? 0 : 1, changes.Count);
    }

    [Fact]
    public void A_resized_screen_relays_the_canvas_out()
    {
        var host = Layout(1280, 720, (w, canvas) => Scenery.Rect(w, "TopRight", canvas, new Vector2(1f, 1f), Vector2.Zero, new Vector2(100f, 50f)));

        host.World.Screen.Resize(1920, 1080);

        // No frame is stepped after the resize, so the new layout must already show when the
        // rectangle is read; the scale of 1.5 makes the width 150.
        AssertNear(1920f, ScreenRect(host, "Canvas/TopRight").Right, "right");
        AssertNear(150f, ScreenRect(host, "Canvas/TopRight").Width, "width");
    }
}
