/*
 * Checks which draw commands a frame holds, in what order, and with which corners, texture range,
 * colour and clip. Draw builds a scene with a camera, attaches a RecordingRenderer and steps once;
 * the tests then read the recorded commands by object name or as a whole. Positions are worked out
 * by hand in pixels from the top-left: x = 640 + 72 * world x, y = 360 - 72 * world y. UI
 * rectangles are placed from the bottom-left, so their y is turned over as well.
 */
using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.Tests.Support;
using LittleBakery.Engine.UI;

namespace LittleBakery.Engine.Tests.Rendering;

/// <summary>1280 x 720 pixels, a camera 10 units high at the origin (72 pixels a unit), a canvas at scale 1.</summary>
public class DrawListTests
{
    /// <summary>
    /// The recorder has to be attached before the step, as the step is what draws. It stays
    /// attached, so a test that steps the host again reads the newer frame from the same object.
    /// </summary>
    private static (HeadlessHost Host, RecordingRenderer Frame) Draw(Action<World> build)
    {
        var host = Scenery.Host(w =>
        {
            Scenery.Camera(w);
            build(w);
        });
        var frame = new RecordingRenderer();
        host.Renderer = frame;
        host.Step();
        return (host, frame);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) <= 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void Scene_pictures_sort_by_layer_then_order_then_depth_then_age_and_canvases_follow_by_their_order()
    {
        // Objects are made in an order unlike the expected one, so creation order alone cannot
        // pass. Each rule is set against a weaker one: Layer1 comes last of the sprites despite
        // order -100, and HighCanvas is made first but drawn last. A larger z is farther away and
        // drawn earlier, so Back (5) precedes Front (1) and the ties at 0.
        var (_, frame) = Draw(w =>
        {
            var high = Scenery.Canvas(w, "HighCanvas", sortingOrder: 1);
            Scenery.Image(Scenery.Stretch(w, "UiHigh", high));
            Scenery.Sprite(w, "Layer1", Vector3.Zero, order: -100).SortingLayer = 1;
            Scenery.Sprite(w, "Order2", Vector3.Zero, order: 2);
            Scenery.Sprite(w, "Tie1", Vector3.Zero);
            Scenery.Sprite(w, "Front", new Vector3(0f, 0f, 1f));
            Scenery.Sprite(w, "Back", new Vector3(0f, 0f, 5f));
            Scenery.Sprite(w, "Tie2", Vector3.Zero);
            Scenery.Sprite(w, "OrderMinus1", Vector3.Zero, order: -1);
            var low = Scenery.Canvas(w, "LowCanvas");
            var label = Scenery.Stretch(w, "UiLow", low);
            Scenery.Image(label);
            label.AddComponent(new UiText { Text = "Hi" });
        });

        Assert.Equal(["OrderMinus1", "Back", "Front", "Tie1", "Tie2", "Order2", "Layer1", "UiLow", "UiLow", "UiHigh"], frame.Order);
        // The last command is UiHigh, so the one before it is UiLow's second: text is drawn over
        // the image on the same object.
        Assert.Equal(DrawKind.Text, frame.Last[^2].Kind);
    }

    [Fact]
    public void A_picture_s_corners_follow_its_position_size_rotation_and_mirroring()
    {
        var (_, frame) = Draw(w =>
        {
            Scenery.Sprite(w, "Plain", new Vector3(1f, 0f, 0f), size: new Vector2(2f, 1f));
            // The scale works about the object's own position, so the mirrored picture covers the
            // same rectangle as the plain one.
            Scenery.Sprite(w, "Mirrored", new Vector3(1f, 0f, 0f), size: new Vector2(2f, 1f)).Object.LocalScale = new Vector3(-1f, 1f, 1f);
            Scenery.Sprite(w, "Turned", new Vector3(1f, 0f, 0f), size: new Vector2(2f, 1f)).Object.LocalRotation = 90f;
            Scenery.Sprite(w, "Flipped", new Vector3(1f, 0f, 0f), size: new Vector2(2f, 1f)).FlipX = true;
        });

        // x 0 … 2, y -0.5 … 0.5 in the world; screen y grows downwards.
        var plain = frame.Of("Plain");
        // The centre (1, 0) is at pixel (712, 360). Half the size is 1 x 0.5 units, or 72 x 36
        // pixels, which gives x 640 … 784 and y 324 … 396.
        AssertNear(new Vector2(640f, 324f), plain.TopLeft);
        AssertNear(new Vector2(784f, 324f), plain.TopRight);
        AssertNear(new Vector2(784f, 396f), plain.BottomRight);
        AssertNear(new Vector2(640f, 396f), plain.BottomLeft);
        Assert.Equal((0f, 1f), (plain.U0, plain.U1));

        // Mirrored: the picture's left edge is on the right, so its corners swap sides.
        var mirrored = frame.Of("Mirrored");
        AssertNear(plain.TopRight, mirrored.TopLeft);
        AssertNear(plain.TopLeft, mirrored.TopRight);
        AssertNear(plain.BottomLeft, mirrored.BottomRight);
        Assert.Equal((0f, 1f), (mirrored.U0, mirrored.U1));

        // Turned a quarter counter-clockwise about (1, 0): its top-left corner (0, 0.5) goes to (0.5, -1).
        AssertNear(new Vector2(676f, 432f), frame.Of("Turned").TopLeft);

        // A flipped picture keeps its corners and swaps its texture instead.
        var flipped = frame.Of("Flipped");
        AssertNear(plain.TopLeft, flipped.TopLeft);
        // Only the horizontal texture range runs backwards. Flipping and mirroring look alike on
        // screen but reach the renderer in different ways: swapped U values here, swapped corners
        // above.
        Assert.Equal((1f, 0f), (flipped.U0, flipped.U1));
    }

    [Fact]
    public void Tints_and_group_fades_reach_the_draw_commands()
    {
        var (_, frame) = Draw(w =>
        {
            Scenery.Sprite(w, "Tinted", Vector3.Zero).Color = new Color(1f, 0.2f, 0.3f, 0.5f);
            var canvas = Scenery.Canvas(w);
            var group = Scenery.Stretch(w, "Group", canvas);
            group.AddComponent(new CanvasGroup { Alpha = 0.5f });
            Scenery.Image(Scenery.Stretch(w, "Faded", group), new Color(0f, 1f, 0f, 0.8f));
        });

        Assert.Equal(new Color(1f, 0.2f, 0.3f, 0.5f), frame.Of("Tinted").Color);
        // The group's alpha multiplies the image's own, 0.8 * 0.5 = 0.4, and leaves red, green and
        // blue as they were.
        Assert.Equal(new Color(0f, 1f, 0f, 0.4f), frame.Of("Faded").Color);
    }

    /// <summary>
    /// Each object except "Shown" and "UiShown" has one reason not to be drawn: inactive, disabled,
    /// fully transparent, without a picture, or below an inactive parent or a group with alpha 0.
    /// The exact list comparison catches any that slip through.
    /// </summary>
    [Fact]
    public void Switched_off_hidden_or_empty_things_are_not_drawn()
    {
        var (host, frame) = Draw(w =>
        {
            Scenery.Sprite(w, "Shown", Vector3.Zero);
            Scenery.Sprite(w, "Off", Vector3.Zero).Object.SetActive(false);
            Scenery.Sprite(w, "Disabled", Vector3.Zero).Enabled = false;
            Scenery.Sprite(w, "Clear", Vector3.Zero).Alpha = 0f;
            Scenery.Sprite(w, "NoPicture", Vector3.Zero).Sprite = null;
            var parent = w.CreateObject("Parent");
            Scenery.Sprite(w, "UnderOff", Vector3.Zero, parent: parent);
            parent.SetActive(false);

            var canvas = Scenery.Canvas(w);
            Scenery.Image(Scenery.Stretch(w, "UiShown", canvas));
            var hiddenGroup = Scenery.Stretch(w, "HiddenGroup", canvas);
            hiddenGroup.AddComponent(new CanvasGroup { Alpha = 0f });
            Scenery.Image(Scenery.Stretch(w, "UnderHiddenGroup", hiddenGroup));
            var off = Scenery.Stretch(w, "UiOff", canvas);
            Scenery.Image(off);
            off.SetActive(false);
            Scenery.Image(Scenery.Stretch(w, "UiDisabled", canvas)).Enabled = false;
        });
        Assert.Equal(["Shown", "UiShown"], frame.Order);

        host.Get("Off").SetActive(true);
        host.Get("UiShown").SetActive(false);
        host.Step();
        // The second step replaces the recorded frame instead of adding to it. "Off" follows
        // "Shown" because it is the younger of two otherwise equal sprites.
        Assert.Equal(["Shown", "Off"], frame.Order);
    }

    [Fact]
    public void A_rect_mask_clips_what_lies_below_it_to_its_screen_rectangle_and_nested_masks_intersect()
    {
        var (_, frame) = Draw(w =>
        {
            var canvas = Scenery.Canvas(w);
            var view = Scenery.Rect(w, "View", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600f, 200f));
            Scenery.Image(view);
            view.AddComponent<RectMask>();
            // Starts at the view's left edge, x = 340, and is 1000 wide, so it runs 400 past the
            // right edge at 940 and really needs the clip.
            Scenery.Image(Scenery.Rect(w, "Tile", view, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(1000f, 100f)));
            var inner = Scenery.Rect(w, "Inner", view, new Vector2(1f, 1f), new Vector2(50f, 50f), new Vector2(200f, 200f));
            inner.AddComponent<RectMask>();
            Scenery.Image(Scenery.Stretch(w, "Deep", inner));
            Scenery.Image(Scenery.Rect(w, "Outside", canvas, Vector2.Zero, Vector2.Zero, new Vector2(10f, 10f)));
        });

        // The view covers x 340 … 940 and, from the top, y 260 … 460.
        Assert.False(frame.Of("View").Clipped);
        // A mask applies to the objects below its own, so the view's image stays unclipped while
        // its child is not. The clip is the mask's whole rectangle, not its overlap with the tile.
        Assert.True(frame.Of("Tile").Clipped);
        Assert.Equal(new RectangleF(340f, 260f, 600f, 200f), frame.Of("Tile").Clip);

        // The inner mask pokes 50 past the view's top-right corner; only the overlap is left.
        Assert.Equal(new RectangleF(790f, 260f, 150f, 150f), frame.Of("Deep").Clip);
        Assert.False(frame.Of("Outside").Clipped);
    }

    [Fact]
    public void A_fill_amount_crops_a_bar_from_its_origin()
    {
        var (_, frame) = Draw(w =>
        {
            var canvas = Scenery.Canvas(w);
            var bar = Scenery.Rect(w, "Bar", canvas, Vector2.Zero, Vector2.Zero, new Vector2(200f, 20f));
            bar.AddComponent(new UiImage { FillMethod = FillMethod.Horizontal, FillAmount = 0.25f });
            var fromRight = Scenery.Rect(w, "FromRight", canvas, Vector2.Zero, new Vector2(0f, 100f), new Vector2(200f, 20f));
            fromRight.AddComponent(new UiImage { FillMethod = FillMethod.Horizontal, FillAmount = 0.25f, FillOrigin = 1 });
        });

        var bar = frame.Of("Bar");
        // A quarter of 200 is 50 pixels. The bar stands on the bottom edge, so its top is at 720 -
        // 20 = 700. The texture range is cut by the same share, so the picture is cropped and not
        // squeezed.
        Assert.Equal(new RectangleF(0f, 700f, 50f, 20f), bar.Bounds);
        Assert.Equal((0f, 0.25f), (bar.U0, bar.U1));
        var fromRight = frame.Of("FromRight");
        // Origin 1 keeps the right-hand quarter, x 150 … 200, and with it the last quarter of the
        // texture.
        Assert.Equal(new RectangleF(150f, 600f, 50f, 20f), fromRight.Bounds);
        Assert.Equal((0.75f, 1f), (fromRight.U0, fromRight.U1));
    }

    [Fact]
    public void Canvases_of_equal_order_draw_in_the_order_they_were_made_and_the_one_drawn_last_takes_the_touch()
    {
        // More than a handful, so an unstable sort would show.
        var (host, frame) = Draw(w =>
        {
            for (var i = 0; i < 40; i++)
            {
                Scenery.Image(Scenery.Stretch(w, "Layer" + i, Scenery.Canvas(w, "Canvas" + i, sortingOrder: i % 2)));
            }
        });

        // Even canvases have order 0 and odd ones order 1, so the evens come first, each half in
        // the order it was made.
        string[] expected = [.. Enumerable.Range(0, 20).Select(i => "Layer" + (2 * i)), .. Enumerable.Range(0, 20).Select(i => "Layer" + ((2 * i) + 1))];
        Assert.Equal(expected, frame.Order);
        // Every layer fills the screen, so all 40 lie under its centre; the touch must go to the
        // one drawn on top.
        Assert.Equal("Layer39", host.World.Input.UiHit(new Vector2(640f, 360f))?.Name);
    }

    /// <summary>
    /// Sprites need a camera to turn world units into pixels; a canvas is laid out on the screen
    /// itself. A frame without a camera must still draw the UI.
    /// </summary>
    [Fact]
    public void Without_a_camera_only_canvases_are_drawn()
    {
        var host = Scenery.Host(w =>
        {
            Scenery.Sprite(w, "Picture", Vector3.Zero);
            Scenery.Image(Scenery.Stretch(w, "Ui", Scenery.Canvas(w)));
        });
        var frame = new RecordingRenderer();
        host.Renderer = frame;

        host.Step();

        Assert.Equal(["Ui"], frame.Order);
    }
}
