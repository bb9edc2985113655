using System.Numerics;
using LittleBakery.Engine.Input;

namespace LittleBakery.Desktop.Input;

/// <summary>
/// The mouse as fingers: the left button is finger 0; the right button, or Ctrl with the left,
/// makes a two-finger gesture (see <see cref="TwoFingerGesture"/>). Window pixels come in with y
/// down and go to the game with y up.
/// </summary>
public sealed class MouseFingers
{
    public const int PrimaryFinger = 0;
    public const int SecondFinger = 1;

    private readonly TwoFingerGesture _gesture = new();
    private Mode _mode;
    private bool _gestureOnLeft;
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
                switch (_gesture.Track(pointer.Position))
                {
                    case GestureStep.Landed:
                        touches.InjectDown(PrimaryFinger, ToGame(_gesture.Finger0, screenHeight));
                        touches.InjectDown(SecondFinger, ToGame(_gesture.Finger1, screenHeight));
                        break;
                    case GestureStep.Moved:
                        touches.InjectMove(PrimaryFinger, ToGame(_gesture.Finger0, screenHeight));
                        touches.InjectMove(SecondFinger, ToGame(_gesture.Finger1, screenHeight));
                        break;
                }

                var held = _gestureOnLeft ? pointer.LeftDown && !pointer.LeftReleased : pointer.RightDown && !pointer.RightReleased;
                if (!held)
                {
                    var f0 = _gesture.Finger0;
                    var f1 = _gesture.Finger1;
                    if (_gesture.End())
                    {
                        touches.InjectUp(PrimaryFinger, ToGame(f0, screenHeight));
                        touches.InjectUp(SecondFinger, ToGame(f1, screenHeight));
                    }

                    _mode = Mode.Idle;
                }

                break;
        }
    }

    /// <summary>Window pixels (origin top-left) to the game's screen points (origin bottom-left).</summary>
    public static Vector2 ToGame(Vector2 window, int screenHeight) => new(window.X, screenHeight - window.Y);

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
