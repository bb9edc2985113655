using LittleBakery.Engine.Core;
using LittleBakery.Engine.Input;
using LittleBakery.Engine.Logging;

namespace LittleBakery.Game.Shell.Bars;

/// <summary>Makes a touch count as a drag after the same distance on every screen: half a centimetre.</summary>
public sealed class _DragTreshold : Component
{
    public TouchInput? eventSystem;
    public float dragThresholdCM = 0.5f;

    /// <summary>Whole pixels for a distance in centimetres on a screen of this many dots per inch.</summary>
    public static int ThresholdPixels(float centimetres, float dpi) => (int)MathF.Floor(centimetres * dpi / 2.54f);

    protected override void Start()
    {
        eventSystem ??= World.Input;
        var dpi = World.Screen.Dpi;

        // A screen that does not know its density would get a threshold of 0, and every tap would become a drag.
        if (dpi <= 0f || float.IsNaN(dpi))
        {
            Log.Warning($"_DragTreshold: the screen reports {dpi} dots per inch; the drag threshold stays {eventSystem.DragThreshold} pixels");
            return;
        }

        eventSystem.DragThreshold = ThresholdPixels(dragThresholdCM, dpi);
    }
}
