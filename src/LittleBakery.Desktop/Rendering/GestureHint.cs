using LittleBakery.Desktop.Input;
using RayColor = Raylib_cs.Color;

namespace LittleBakery.Desktop.Rendering;

/// <summary>
/// Shows the mouse's two-finger gesture while it is held: a ring where it began (the fingers land
/// once the pointer leaves it) and a dot under each finger. Drawn over the game, never captured.
/// </summary>
internal static class GestureHint
{
    private static readonly RayColor Finger = new(255, 255, 255, 200);
    private static readonly RayColor Edge = new(60, 60, 90, 200);

    public static void Draw(TwoFingerGesture gesture)
    {
        if (!gesture.Active)
        {
            return;
        }

        Quads.Ring(gesture.Center, TwoFingerGesture.LandingRadius, 2f, Edge);
        Quads.Disc(gesture.Center, 3f, Edge);
        if (!gesture.FingersDown)
        {
            return;
        }

        foreach (var p in (ReadOnlySpan<System.Numerics.Vector2>)[gesture.Finger0, gesture.Finger1])
        {
            Quads.Disc(p, 13f, Edge);
            Quads.Disc(p, 10f, Finger);
        }
    }
}
