using System.Numerics;
using LittleBakery.Engine.Core;

namespace LittleBakery.Engine.Input;

/// <summary>
/// Touches as the game reads them, fed by the host with raw finger events. The first finger
/// down is the primary pointer (the mouse on the desktop). Screen points have their origin at
/// the bottom-left.
/// </summary>
public sealed class TouchInput
{
    private const float DoubleTapSeconds = 0.4f;
    private const float DoubleTapPixels = 40f;

    private readonly World _world;
    private readonly Queue<RawEvent> _queue = new();
    private readonly List<RawEvent> _deferred = new();
    private readonly List<Touch> _touches = new();
    private readonly Dictionary<int, Vector2> _held = new();
    private readonly Dictionary<int, Vector2> _heldStart = new();
    private readonly UiEvents _ui;
    private int _primary = -1;
    private bool _backQueued;
    private float _wheelQueued;
    private Vector2 _wheelQueuedAt;
    private bool _wheelQueuedShift;
    private double _lastTapTime = -10;
    private Vector2 _lastTapPos;
    private int _lastTapCount;

    internal TouchInput(World world)
    {
        _world = world;
        _ui = new UiEvents(world, this);
    }

    /// <summary>When false only the first finger counts, as on a device with multi-touch off.</summary>
    public bool MultiTouchEnabled { get; set; } = true;

    /// <summary>Pixels a touch must travel before it counts as a drag (scroll views, not taps).</summary>
    public float DragThreshold { get; set; } = 10f;

    public IReadOnlyList<Touch> Touches => _touches;

    public int TouchCount => _touches.Count;

    public Touch GetTouch(int index) => _touches[index];

    public bool BackKeyDown { get; private set; }

    /// <summary>Wheel notches turned this frame (positive up), at <see cref="WheelPosition"/>.</summary>
    public float WheelDelta { get; private set; }

    /// <summary>Where the pointer was when the wheel turned this frame (screen pixels, origin bottom-left).</summary>
    public Vector2 WheelPosition { get; private set; }

    /// <summary>Whether Shift was held while the wheel turned this frame.</summary>
    public bool WheelShift { get; private set; }

    /// <summary>Where the primary pointer is (or was last).</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool PointerDown { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerUp { get; private set; }

    // ---- host side --------------------------------------------------------------------------

    public void InjectDown(int fingerId, Vector2 screen) => _queue.Enqueue(new RawEvent(RawKind.Down, fingerId, screen));

    public void InjectMove(int fingerId, Vector2 screen) => _queue.Enqueue(new RawEvent(RawKind.Move, fingerId, screen));

    public void InjectUp(int fingerId, Vector2 screen) => _queue.Enqueue(new RawEvent(RawKind.Up, fingerId, screen));

    public void InjectBackKey() => _backQueued = true;

    /// <summary>The mouse wheel turned by some notches (positive up) with the pointer at a screen point; turns within one frame add up.</summary>
    public void InjectWheel(Vector2 screen, float notches, bool shift = false)
    {
        if (!float.IsFinite(notches) || notches == 0f)
        {
            return;
        }

        _wheelQueued += notches;
        _wheelQueuedAt = screen;
        _wheelQueuedShift = shift;
    }

    public bool IsHeld(int fingerId) => _held.ContainsKey(fingerId);

    // ---- frame ----------------------------------------------------------------------------

    internal void BeginFrame()
    {
        BackKeyDown = _backQueued;
        _backQueued = false;
        WheelDelta = _wheelQueued;
        WheelPosition = _wheelQueuedAt;
        WheelShift = _wheelQueuedShift;
        _wheelQueued = 0f;

        // Fingers that ended last frame are gone now.
        for (var i = _touches.Count - 1; i >= 0; i--)
        {
            var t = _touches[i];
            if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                _touches.RemoveAt(i);
            }
            else
            {
                t.Phase = TouchPhase.Stationary;
                t.DeltaPosition = Vector2.Zero;
                _touches[i] = t;
            }
        }

        PointerDown = false;
        PointerUp = false;

        // Events held back last frame go before the newer ones, so each finger's events stay in order.
        if (_deferred.Count > 0)
        {
            while (_queue.Count > 0)
            {
                _deferred.Add(_queue.Dequeue());
            }

            foreach (var e in _deferred)
            {
                _queue.Enqueue(e);
            }

            _deferred.Clear();
        }

        while (_queue.Count > 0)
        {
            var e = _queue.Dequeue();

            // A finger goes down and up at most once a frame; once one of its events waits, the later ones wait too.
            if (IsDeferred(e.FingerId))
            {
                _deferred.Add(e);
                continue;
            }

            var index = IndexOf(e.FingerId);
            switch (e.Kind)
            {
                case RawKind.Down:
                    if (index >= 0)
                    {
                        if (_touches[index].Phase is TouchPhase.Ended or TouchPhase.Canceled)
                        {
                            _deferred.Add(e);
                        }

                        continue;
                    }

                    if (!MultiTouchEnabled && _touches.Count > 0)
                    {
                        continue;
                    }

                    var tap = 1;
                    var now = _world.Time.UnscaledTime;
                    if (now - _lastTapTime <= DoubleTapSeconds && Vector2.Distance(e.Position, _lastTapPos) <= DoubleTapPixels)
                    {
                        tap = _lastTapCount + 1;
                    }

                    _touches.Add(new Touch
                    {
                        FingerId = e.FingerId,
                        Position = e.Position,
                        StartPosition = e.Position,
                        Phase = TouchPhase.Began,
                        TapCount = tap,
                    });
                    _held[e.FingerId] = e.Position;
                    _heldStart[e.FingerId] = e.Position;
                    if (_primary < 0)
                    {
                        _primary = e.FingerId;
                    }

                    break;
                case RawKind.Move:
                    // A lifted finger has nothing left to move.
                    if (index < 0 || _touches[index].Phase is TouchPhase.Ended or TouchPhase.Canceled)
                    {
                        continue;
                    }

                    var m = _touches[index];
                    m.DeltaPosition += e.Position - m.Position;
                    m.Position = e.Position;
                    if (m.Phase != TouchPhase.Began)
                    {
                        m.Phase = TouchPhase.Moved;
                    }

                    _touches[index] = m;
                    _held[e.FingerId] = e.Position;
                    break;
                case RawKind.Up:
                    if (index < 0 || _touches[index].Phase is TouchPhase.Ended or TouchPhase.Canceled)
                    {
                        continue;
                    }

                    var u = _touches[index];
                    if (u.Phase == TouchPhase.Began)
                    {
                        // Down and up in one frame: the game still sees the press, and the release next frame.
                        _deferred.Add(e);
                        continue;
                    }

                    u.DeltaPosition += e.Position - u.Position;
                    u.Position = e.Position;
                    u.Phase = TouchPhase.Ended;
                    _touches[index] = u;
                    _held.Remove(e.FingerId);
                    _heldStart.Remove(e.FingerId);
                    _lastTapTime = _world.Time.UnscaledTime;
                    _lastTapPos = e.Position;
                    _lastTapCount = u.TapCount;
                    break;
            }
        }

        UpdatePrimary();
    }

    private void UpdatePrimary()
    {
        var index = _primary >= 0 ? IndexOf(_primary) : -1;
        if (index < 0)
        {
            PointerHeld = false;
            _primary = -1;
            foreach (var t in _touches)
            {
                if (t.Phase == TouchPhase.Began)
                {
                    _primary = t.FingerId;
                    index = IndexOf(_primary);
                    break;
                }
            }

            if (index < 0)
            {
                return;
            }
        }

        var p = _touches[index];
        PointerPosition = p.Position;
        PointerDown = p.Phase == TouchPhase.Began;
        PointerUp = p.Phase is TouchPhase.Ended or TouchPhase.Canceled;
        PointerHeld = !PointerUp;
    }

    internal void Dispatch()
    {
        _ui.Dispatch(_touches, _primary);
        if (WheelDelta != 0f)
        {
            _ui.DispatchWheel(new WheelEvent(WheelPosition, WheelDelta, WheelShift));
        }
    }

    internal void EndFrame()
    {
        var index = _primary >= 0 ? IndexOf(_primary) : -1;
        if (index >= 0 && _touches[index].Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            _primary = -1;
        }
    }

    /// <summary>The finger id of the primary pointer, or -1.</summary>
    public int PrimaryFinger => _primary;

    private bool IsDeferred(int fingerId)
    {
        foreach (var e in _deferred)
        {
            if (e.FingerId == fingerId)
            {
                return true;
            }
        }

        return false;
    }

    private int IndexOf(int fingerId)
    {
        for (var i = 0; i < _touches.Count; i++)
        {
            if (_touches[i].FingerId == fingerId)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The UI object the screen point would touch (null when none or the scene below takes it).</summary>
    public SceneObject? UiHit(Vector2 screen) => _ui.Raycast(screen, out _);

    private enum RawKind : byte
    {
        Down,
        Move,
        Up,
    }

    private readonly record struct RawEvent(RawKind Kind, int FingerId, Vector2 Position);
}
