using System.Numerics;

namespace LittleBakery.Desktop.Input;

/// <summary>
/// Two fingers made from one mouse: finger 0 follows the pointer, finger 1 is its mirror image
/// around the point where the gesture began. Moving away from that point spreads the pair, moving
/// towards it pinches, going round it twists. The fingers only land once the pointer is
/// <see cref="LandingRadius"/> away, so the pair never starts on one spot (a pinch from zero
/// distance would be an endless zoom).
/// </summary>
public sealed class TwoFingerGesture
{
    /// <summary>Pixels between the pointer and the centre before the fingers touch down.</summary>
    public const float LandingRadius = 24f;

    // Closer than this the pair would turn wildly with every pixel: the fingers wait where they are.
    private const float MinimumRadius = 4f;

    public bool Active { get; private set; }

    public bool FingersDown { get; private set; }

    /// <summary>Window pixels, y down.</summary>
    public Vector2 Center { get; private set; }

    public Vector2 Finger0 { get; private set; }

    public Vector2 Finger1 { get; private set; }

    public void Begin(Vector2 pointer)
    {
        Active = true;
        FingersDown = false;
        Center = pointer;
        Finger0 = pointer;
        Finger1 = pointer;
    }

    /// <summary>Follows the pointer; tells whether the fingers just landed or moved.</summary>
    public GestureStep Track(Vector2 pointer)
    {
        if (!Active)
        {
            return GestureStep.None;
        }

        var distance = Vector2.Distance(pointer, Center);
        if (!FingersDown)
        {
            if (distance < LandingRadius)
            {
                return GestureStep.None;
            }

            Place(pointer);
            FingersDown = true;
            return GestureStep.Landed;
        }

        if (distance < MinimumRadius || pointer == Finger0)
        {
            return GestureStep.None;
        }

        Place(pointer);
        return GestureStep.Moved;
    }

    /// <summary>Ends the gesture; true when fingers were down and must be lifted.</summary>
    public bool End()
    {
        var lift = FingersDown;
        Active = false;
        FingersDown = false;
        return lift;
    }

    private void Place(Vector2 pointer)
    {
        Finger0 = pointer;
        Finger1 = (2f * Center) - pointer;
    }
}

public enum GestureStep
{
    None,
    Landed,
    Moved,
}
