using System.Numerics;
using LittleBakery.Engine.Input;

namespace LittleBakery.Engine.UI;

/// <summary>
/// A scroll view: its content moves inside the viewport when dragged, keeps gliding after a
/// flick, and reports where it is as a normalized position 0 … 1 (0 = left / bottom).
/// </summary>
public sealed class ScrollRect : Core.Component, IDragHandler, IWheelHandler
{
    private Vector2 _velocity;
    private bool _dragging;
    private Vector2 _lastPointerCanvas;
    private double _lastMoveTime;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; this object's own rectangle when unset.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; }

    public bool Inertia { get; set; } = true;

    /// <summary>
    /// How quickly a glide slows (fraction of speed kept per second). At 0.004 a glide carries on for about a
    /// fifth of a second's worth of the release speed and has settled within a second.
    /// </summary>
    public float DecelerationRate { get; set; } = 0.004f;

    /// <summary>
    /// The fastest a glide starts, in canvas units per second: a quick swipe then glides on about as far
    /// as it went, instead of flinging the content several screens on.
    /// </summary>
    public float MaxGlideSpeed { get; set; } = 3600f;

    /// <summary>Below this speed (canvas units per second) a glide is over.</summary>
    public float StopSpeed { get; set; } = 40f;

    /// <summary>A finger that rested this long (seconds) before lifting has stopped the content: no glide.</summary>
    public float RestBeforeRelease { get; set; } = 0.06f;

    /// <summary>Canvas units one notch of the mouse wheel moves the content.</summary>
    public float WheelStep { get; set; } = 120f;

    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public bool IsDragging => _dragging;

    /// <summary>Raised whenever the content moves (drag, glide or a set position).</summary>
    public event Action<Vector2>? ValueChanged;

    private RectTransform View => Viewport ?? Object.Rect!;

    /// <summary>How far the content can move on each axis (content size minus view size, at least 0).</summary>
    public Vector2 Range
    {
        get
        {
            if (Content is null)
            {
                return Vector2.Zero;
            }

            var c = Content.Size * Abs(new Vector2(Content.Object.LocalScale.X, Content.Object.LocalScale.Y));
            return Vector2.Max(Vector2.Zero, c - View.Size);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = new Vector2(value, NormalizedPosition.Y);
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = new Vector2(NormalizedPosition.X, value);
    }

    /// <summary>0 shows the content's left (bottom) edge, 1 its right (top) edge.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content is null)
            {
                return Vector2.Zero;
            }

            var range = Range;
            var off = ContentOffset();
            return new Vector2(range.X > 0 ? -off.X / range.X : 0f, range.Y > 0 ? -off.Y / range.Y : 0f);
        }

        set
        {
            if (Content is null)
            {
                return;
            }

            var range = Range;
            var current = ContentOffset();
            var target = new Vector2(
                Horizontal || range.X > 0 ? -Math.Clamp(value.X, 0f, 1f) * range.X : current.X,
                Vertical || range.Y > 0 ? -Math.Clamp(value.Y, 0f, 1f) * range.Y : current.Y);
            MoveContent(target - current);
        }
    }

    public void StopMovement() => _velocity = Vector2.Zero;

    protected internal override void OnCloned(Core.CloneMap map)
    {
        Content = map.Remap(Content);
        Viewport = map.Remap(Viewport);
        _velocity = Vector2.Zero;
        _dragging = false;
    }

    public void OnBeginDrag(PointerEvent e)
    {
        _dragging = true;
        _velocity = Vector2.Zero;
        _lastMoveTime = Time.UnscaledTime;
        _lastPointerCanvas = ToCanvas(e.Position);
    }

    public void OnDrag(PointerEvent e)
    {
        var now = ToCanvas(e.Position);
        var delta = now - _lastPointerCanvas;
        _lastPointerCanvas = now;
        if (!Horizontal)
        {
            delta.X = 0;
        }

        if (!Vertical)
        {
            delta.Y = 0;
        }

        var moved = MoveContent(delta);
        var dt = Math.Max(Time.UnscaledDeltaTime, 1e-4f);
        _velocity = Vector2.Lerp(_velocity, moved / dt, 0.5f);
        _lastMoveTime = Time.UnscaledTime;
    }

    public void OnEndDrag(PointerEvent e)
    {
        _dragging = false;
        if (Time.UnscaledTime - _lastMoveTime > RestBeforeRelease)
        {
            _velocity = Vector2.Zero;
        }
        else if (_velocity.Length() > MaxGlideSpeed)
        {
            _velocity = Vector2.Normalize(_velocity) * MaxGlideSpeed;
        }
    }

    /// <summary>
    /// The wheel scrolls the way desktop lists do: turned up it shows what is above (or, in a view that only
    /// scrolls sideways, what is to the left); turned down what is below (or to the right). A drag in progress keeps the content.
    /// </summary>
    public void OnWheel(WheelEvent e)
    {
        if (_dragging || Content is null)
        {
            return;
        }

        _velocity = Vector2.Zero;
        var step = e.Delta * WheelStep;
        var delta = Vertical ? new Vector2(0f, -step) : Horizontal ? new Vector2(step, 0f) : Vector2.Zero;
        MoveContent(delta);
    }

    // Switched off mid-drag or mid-glide, it must not come back still dragging or gliding.
    protected internal override void OnDisable()
    {
        _dragging = false;
        _velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (_dragging || !Inertia || _velocity == Vector2.Zero || Content is null)
        {
            return;
        }

        var dt = Time.UnscaledDeltaTime;
        var moved = MoveContent(_velocity * dt);
        _velocity *= MathF.Pow(DecelerationRate, dt);
        if (moved == Vector2.Zero || _velocity.Length() < StopSpeed)
        {
            _velocity = Vector2.Zero;
        }
    }

    private Vector2 ToCanvas(Vector2 screen)
    {
        var canvas = Object.GetComponentInParent<Canvas>();
        var p = canvas?.ScreenToCanvas(screen) ?? screen;
        return p / Abs(new Vector2(Object.LossyScale.X, Object.LossyScale.Y));
    }

    // Offset of the content's left-bottom edge from the view's left-bottom edge (≤ 0 when scrolled).
    private Vector2 ContentOffset()
    {
        var c = Content!;
        var view = View.LocalRect;
        var cr = c.LocalRect;
        var s = new Vector2(c.Object.LocalScale.X, c.Object.LocalScale.Y);
        var pos = c.Object.LocalPosition;
        var left = pos.X + (cr.X * s.X);
        var bottom = pos.Y + (cr.Y * s.Y);
        return new Vector2(left - view.X, bottom - view.Y);
    }

    private Vector2 MoveContent(Vector2 delta)
    {
        var range = Range;
        var off = ContentOffset();
        var target = Vector2.Clamp(off + delta, -range, Vector2.Zero);
        var moved = target - off;
        if (moved != Vector2.Zero)
        {
            var p = Content!.Object.LocalPosition;
            Content.Object.LocalPosition = new Vector3(p.X + moved.X, p.Y + moved.Y, p.Z);
            ValueChanged?.Invoke(NormalizedPosition);
        }

        return moved;
    }

    private static Vector2 Abs(Vector2 v) => new(MathF.Abs(v.X) < 1e-6f ? 1f : MathF.Abs(v.X), MathF.Abs(v.Y) < 1e-6f ? 1f : MathF.Abs(v.Y));
}
