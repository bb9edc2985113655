/*
 * Carries one frame's pointer position, buttons, wheel and modifier keys as a single immutable
 * value, which MouseFingers.Update turns into touches.
 */
using System.Numerics;
using Raylib_cs;

namespace LittleBakery.Desktop.Input;

/// <summary>The mouse and the keys that change what its buttons do, as read once per frame (window pixels, y down).</summary>
public readonly record struct PointerState(
    Vector2 Position,
    bool LeftDown,
    bool LeftPressed,
    bool LeftReleased,
    bool RightDown,
    bool RightPressed,
    bool RightReleased,
    bool CtrlDown,
    float Wheel = 0f,
    bool ShiftDown = false)
{
    /// <summary>
    /// Pressed and Released tell of a change within the current raylib frame, while Down tells the
    /// state, so a second call in the same frame reports the same press again. Either Ctrl key
    /// counts, and either Shift key.
    /// </summary>
    public static PointerState Read() => new(
        Raylib.GetMousePosition(),
        Raylib.IsMouseButtonDown(MouseButton.Left),
        Raylib.IsMouseButtonPressed(MouseButton.Left),
        Raylib.IsMouseButtonReleased(MouseButton.Left),
        Raylib.IsMouseButtonDown(MouseButton.Right),
        Raylib.IsMouseButtonPressed(MouseButton.Right),
        Raylib.IsMouseButtonReleased(MouseButton.Right),
        Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl),
        Raylib.GetMouseWheelMove(),
        Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift));
}
