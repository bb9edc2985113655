using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Input;

namespace LittleBakery.Game.Decorating;

/// <summary>
/// The mouse wheel over a placed decoration: a notch makes it a tenth bigger or smaller, Shift + wheel turns it.
/// The same size limits as the pinch, so a parent with a mouse needs no two-finger trick.
/// </summary>
public sealed class DecorationWheel : Component, IWheelHandler
{
    public const float GrowPerNotch = 1.1f;
    public const float DegreesPerNotch = 15f;

    public void OnWheel(WheelEvent e)
    {
        if (World.MainCamera?.GetComponent<MyGameplay04>() is not { bEnableMove: true })
        {
            return;
        }

        if (e.Shift)
        {
            Object.LocalRotation += e.Delta * DegreesPerNotch;
            return;
        }

        // z carries the size against the template, as the pinch keeps it; x keeps its mirror sign.
        var s = Object.LocalScale;
        var factor = MathF.Pow(GrowPerNotch, e.Delta);
        var z = s.Z * factor;
        if (z > TransformDecoration.MinScale && z < TransformDecoration.MaxScale)
        {
            Object.LocalScale = new Vector3(s.X * factor, s.Y * factor, z);
        }
    }
}
