/*
 * Feeds made-up pointer states to MouseFingers and checks the touches that the engine's TouchInput
 * reports. Each call to Frame passes in one state and steps the headless host, so Fingers shows
 * the result of that frame. A gesture unfolds over several frames, which makes the order of the
 * Frame calls part of each test. Pointer y runs down a screen 720 high and touch y runs up it, so
 * 600 is expected as 120.
 */
using System.Numerics;
using LittleBakery.Desktop.Input;
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.Input;

namespace LittleBakery.Desktop.Tests.Unit;

/// <summary>The mouse feeds the engine's real touch input; what the game reads back is checked.</summary>
public sealed class MouseFingersTests
{
    private const int ScreenHeight = 720;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no finger or gesture carries
    /// over from one to another.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly MouseFingers _mouse = new();

    private TouchInput Touches => _host.World.Input;

    /// <summary>
    /// The two ways to hold the gesture; the same steps must give the same touches for both.
    /// </summary>
    public enum Hold
    {
        Right,
        CtrlLeft,
    }

    [Fact]
    public void The_left_button_is_finger_zero_pressed_dragged_and_lifted()
    {
        Frame(Left(100, 600, pressed: true));
        Assert.Equal([(0, new Vector2(100, 120), TouchPhase.Began)], Fingers());

        Frame(Left(130, 580));
        Assert.Equal([(0, new Vector2(130, 140), TouchPhase.Moved)], Fingers());

        Frame(Left(130, 580, down: false, released: true));
        Assert.Equal([(0, new Vector2(130, 140), TouchPhase.Ended)], Fingers());

        // A lifted finger is reported as Ended for a single frame and is gone in the next.
        Frame(Left(130, 580, down: false));
        Assert.Empty(Fingers());
    }

    [Theory]
    [InlineData(Hold.Right)]
    [InlineData(Hold.CtrlLeft)]
    public void A_held_gesture_makes_two_fingers_mirrored_round_where_it_began(Hold hold)
    {
        Frame(Gesture(hold, 400, 300, pressed: true));
        // Ten pixels from the start is still inside the ring; the 60 of the next step is outside.
        Frame(Gesture(hold, 410, 300));

        // Still inside the landing ring: no fingers yet.
        Assert.Empty(Fingers());

        // Out of the ring the first finger lands where the button went down, on the thing meant...
        Frame(Gesture(hold, 460, 300));
        Assert.Equal([(0, new Vector2(400, 420), TouchPhase.Began)], Fingers());

        // ...and a frame later slides out under the pointer as the second lands opposite it.
        Frame(Gesture(hold, 460, 300));
        Assert.Equal([(0, new Vector2(460, 420), TouchPhase.Moved), (1, new Vector2(340, 420), TouchPhase.Began)], Fingers());

        // Round a quarter turn and further out: the pair twists and spreads.
        Frame(Gesture(hold, 400, 220));
        // The second finger is the first mirrored through the start: the centre is (400, 420) and
        // the pointer is at (400, 500), so it lies at (400, 340).
        Assert.Equal([(0, new Vector2(400, 500), TouchPhase.Moved), (1, new Vector2(400, 340), TouchPhase.Moved)], Fingers());

        Frame(Gesture(hold, 400, 220, down: false, released: true));
        Assert.Equal([(0, new Vector2(400, 500), TouchPhase.Ended), (1, new Vector2(400, 340), TouchPhase.Ended)], Fingers());
        Assert.False(_mouse.Gesture.Active);
    }

    /// <summary>
    /// 405 is let go inside the ring and 460 beyond it; even there, leaving the ring in the frame
    /// of the release lands no finger.
    /// </summary>
    [Theory]
    [InlineData(405f)]
    [InlineData(460f)]
    public void A_gesture_let_go_before_the_first_finger_landed_touches_nothing(float releasedAtX)
    {
        Frame(Gesture(Hold.Right, 400, 300, pressed: true));
        Frame(Gesture(Hold.Right, releasedAtX, 300, down: false, released: true));
        Assert.Empty(Fingers());
        // An idle frame shows that no finger lands late.
        Frame(default);

        Assert.Empty(Fingers());
        Assert.False(_mouse.Gesture.Active);
    }

    [Fact]
    public void A_gesture_let_go_before_the_second_finger_landed_lifts_the_first_where_it_touched()
    {
        Frame(Gesture(Hold.Right, 400, 300, pressed: true));
        Frame(Gesture(Hold.Right, 460, 300));
        // The move to 470 is not followed: the finger ends at 400, since the pair had not formed
        // yet.
        Frame(Gesture(Hold.Right, 470, 300, down: false, released: true));

        Assert.Equal([(0, new Vector2(400, 420), TouchPhase.Ended)], Fingers());
        Frame(default);
        Assert.Empty(Fingers());
    }

    /// <summary>
    /// Drives TwoFingerGesture directly, in its own coordinates, with no mouse or host between.
    /// </summary>
    [Fact]
    public void The_centre_of_the_pair_never_moves_and_the_pair_never_collapses()
    {
        var g = new TwoFingerGesture();
        g.Begin(new Vector2(200, 200));
        Assert.Equal(GestureStep.Landed, g.Track(new Vector2(250, 200)));

        // Right over the centre the fingers stay where they were.
        Assert.Equal(GestureStep.None, g.Track(new Vector2(201, 200)));
        // One pixel from the centre, the fingers would nearly meet, so the step is refused and the
        // last positions stay.
        Assert.Equal((new Vector2(250, 200), new Vector2(150, 200)), (g.Finger0, g.Finger1));

        Assert.Equal(GestureStep.Moved, g.Track(new Vector2(170, 260)));
        // With the pointer at (170, 260) the opposite finger is at (230, 140), and their mean is
        // again (200, 200).
        Assert.Equal(new Vector2(200, 200), (g.Finger0 + g.Finger1) / 2);
    }

    [Fact]
    public void The_wheel_turns_at_the_pointer_in_game_coordinates_with_shift_and_while_a_button_is_held()
    {
        Frame(Left(100, 600, down: false) with { Wheel = -1f });
        Assert.Equal((-1f, new Vector2(100, 120), false), (Touches.WheelDelta, Touches.WheelPosition, Touches.WheelShift));

        Frame(Left(200, 300, pressed: true) with { Wheel = 2f, ShiftDown = true });
        Assert.Equal((2f, new Vector2(200, 420), true), (Touches.WheelDelta, Touches.WheelPosition, Touches.WheelShift));
        Assert.Equal([(0, new Vector2(200, 420), TouchPhase.Began)], Fingers());

        Frame(Left(200, 300));
        // The wheel's turn lasts one frame: a state without one reads 0, though the button is
        // still held.
        Assert.Equal(0f, Touches.WheelDelta);
    }

    private void Frame(in PointerState pointer)
    {
        // The state goes in before the step, so that the touches read afterwards belong to it; the
        // height is needed to turn y over.
        _mouse.Update(pointer, Touches, ScreenHeight);
        _host.Step();
    }

    /// <summary>
    /// Sorted by finger, so the expected lists do not depend on the order in which touches are
    /// kept.
    /// </summary>
    private (int Finger, Vector2 At, TouchPhase Phase)[] Fingers() =>
        Touches.Touches.OrderBy(t => t.FingerId).Select(t => (t.FingerId, t.Position, t.Phase)).ToArray();

    /// <summary>
    /// After the position come down, pressed and released for the left button, the same three for
    /// the right, and Ctrl. Down defaults to true, so a release has to pass down: false as well as
    /// released: true.
    /// </summary>
    private static PointerState Left(float x, float y, bool down = true, bool pressed = false, bool released = false) =>
        new(new Vector2(x, y), down, pressed, released, false, false, false, false);

    private static PointerState Gesture(Hold hold, float x, float y, bool down = true, bool pressed = false, bool released = false) =>
        hold == Hold.Right
            ? new(new Vector2(x, y), false, false, false, down, pressed, released, false)
            : new(new Vector2(x, y), down, pressed, released, false, false, false, true);
}
