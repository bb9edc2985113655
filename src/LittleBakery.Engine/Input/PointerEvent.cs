using System.Numerics;
using LittleBakery.Engine.Core;

namespace LittleBakery.Engine.Input;

/// <summary>What a widget learns of a touch: where it is, where it went down, how far it moved.</summary>
public sealed class PointerEvent
{
    public int FingerId { get; internal set; }

    /// <summary>Screen pixels, origin bottom-left.</summary>
    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    public Vector2 Delta { get; internal set; }

    public int ClickCount { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>The object whose graphic the touch went down on.</summary>
    public SceneObject? PressedObject { get; internal set; }

    internal SceneObject? DownHandler { get; set; }

    internal SceneObject? ClickHandler { get; set; }

    internal SceneObject? DragHandler { get; set; }

    internal UI.Canvas? Canvas { get; set; }

    internal Physics.Collider2D? PressedCollider { get; set; }

    internal bool Active { get; set; }
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}

public interface IDragHandler
{
    void OnBeginDrag(PointerEvent e);

    void OnDrag(PointerEvent e);

    void OnEndDrag(PointerEvent e);
}

/// <summary>One turn of the mouse wheel over what the pointer is on.</summary>
/// <param name="Position">Screen pixels, origin bottom-left.</param>
/// <param name="Delta">Wheel notches: positive turned away from the player (up), negative towards (down).</param>
/// <param name="Shift">Whether Shift was held (a placed decoration turns instead of growing).</param>
public readonly record struct WheelEvent(Vector2 Position, float Delta, bool Shift);

/// <summary>
/// Takes the mouse wheel when the pointer is over its object (a canvas graphic under it or its children,
/// else the topmost scene collider under it). The scroll view scrolls; a placed decoration can scale and turn.
/// </summary>
public interface IWheelHandler
{
    void OnWheel(WheelEvent e);
}
