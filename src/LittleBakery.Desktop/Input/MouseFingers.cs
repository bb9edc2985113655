using System.Numerics;
using LittleBakery.Engine.Input;

namespace LittleBakery.Desktop.Input;

/// <summary>
/// The mouse as fingers: the left button is finger 0; the right button, or Ctrl with the left,
/// makes a two-finger gesture (see <see cref="TwoFingerGesture"/>). Window pixels come in with y
/// down and go to the game with y up.
/// </summary>
/// <remarks>
/// The gesture's fingers land as a hand's do, one after the other: the first touches down where the
/// button was pressed, on the thing meant, and a frame later slides out to the pointer as the second
/// lands. Two fingers landing in one frame would reach the game as a pinch of whatever it handled
/// last, never as a touch on what is under the pointer.
/// </remarks>
public sealed class MouseFingers
{
    public const int PrimaryFinger = 0;
    public const int SecondFinger = 1;

    private readonly TwoFingerGesture _gesture = new();
    private Mode _mode;
    private bool _gestureOnLeft;

    // How many of the gesture's fingers the game has been told are down: they land one frame apart.
    private int _fingersDown;
    private Vector2 _last;

    public TwoFingerGesture Gesture => _gesture;

    public void Update(in PointerState pointer, TouchInput touches, int screenHeight)
    {
        // The wheel goes to what is under the pointer whatever the buttons are doing.
        if (pointer.Wheel != 0f)
        {
            touches.InjectWheel(ToGame(pointer.Position, screenHeight), pointer.Wheel, pointer.ShiftDown);
        }

        switch (_mode)
        {
            case Mode.Idle:
                if (pointer.LeftPressed && pointer.CtrlDown)
                {
                    StartGesture(pointer.Position, onLeft: true);
                }
                else if (pointer.LeftPressed)
                {
                    _mode = Mode.OneFinger;
                    _last = pointer.Position;
                    touches.InjectDown(PrimaryFinger, ToGame(pointer.Position, screenHeight));

                    // Pressed and let go between two polls: still a tap.
                    if (!pointer.LeftDown)
                    {
                        touches.InjectUp(PrimaryFinger, ToGame(pointer.Position, screenHeight));
                        _mode = Mode.Idle;
                    }
                }
                else if (pointer.RightPressed)
                {
                    StartGesture(pointer.Position, onLeft: false);
                }

                break;

            case Mode.OneFinger:
                if (pointer.Position != _last)
                {
                    _last = pointer.Position;
                    touches.InjectMove(PrimaryFinger, ToGame(pointer.Position, screenHeight));
                }

                if (pointer.LeftReleased || !pointer.LeftDown)
                {
                    touches.InjectUp(PrimaryFinger, ToGame(pointer.Position, screenHeight));
                    _mode = Mode.Idle;
                }

                break;

            case Mode.TwoFingers:
                var held = _gestureOnLeft ? pointer.LeftDown && !pointer.LeftReleased : pointer.RightDown && !pointer.RightReleased;
                var step = _gesture.Track(pointer.Position);
                if (step == GestureStep.Landed && held)
                {
                    touches.InjectDown(PrimaryFinger, ToGame(_gesture.Center, screenHeight));
                    _fingersDown = 1;
                }
                else if (_fingersDown == 1 && held)
                {
                    touches.InjectMove(PrimaryFinger, ToGame(_gesture.Finger0, screenHeight));
                    touches.InjectDown(SecondFinger, ToGame(_gesture.Finger1, screenHeight));
                    _fingersDown = 2;
                }
                else if (_fingersDown == 2 && step == GestureStep.Moved)
                {
                    touches.InjectMove(PrimaryFinger, ToGame(_gesture.Finger0, screenHeight));
                    touches.InjectMove(SecondFinger, ToGame(_gesture.Finger1, screenHeight));
                }

                if (!held)
                {
                    EndGesture(touches, screenHeight);
                }

                break;
        }
    }

    /// <summary>Window pixels (origin top-left) to the game's screen points (origin bottom-left).</summary>
    public static Vector2 ToGame(Vector2 window, int screenHeight) => new(window.X, screenHeight - window.Y);

    /// <summary>Lifts what is down: both fingers, the first alone where it touched, or nothing.</summary>
    private void EndGesture(TouchInput touches, int screenHeight)
    {
        if (_fingersDown == 1)
        {
            touches.InjectUp(PrimaryFinger, ToGame(_gesture.Center, screenHeight));
        }
        else if (_fingersDown == 2)
        {
            touches.InjectUp(PrimaryFinger, ToGame(_gesture.Finger0, screenHeight));
            touches.InjectUp(SecondFinger, ToGame(_gesture.Finger1, screenHeight));
        }

        _gesture.End();
        _fingersDown = 0;
        _mode = Mode.Idle;
    }

    private void StartGesture(Vector2 at, bool onLeft)
    {
        _mode = Mode.TwoFingers;
        _gestureOnLeft = onLeft;
        _gesture.Begin(at);
    }

    private enum Mode
    {
        Idle,
        OneFinger,
        TwoFingers,
    }
}
