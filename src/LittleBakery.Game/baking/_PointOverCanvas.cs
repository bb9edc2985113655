using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Hosting;

namespace LittleBakery.Game.Baking;

/// <summary>
/// Keeps a scene point over a canvas object, so the hint hand (a scene object) can point at part of the
/// screen overlay, such as the gauge, on every screen shape.
/// </summary>
public sealed class _PointOverCanvas : Component
{
    public SceneObject? Target;

    protected override void Start() => Follow();

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (Target is null || ScreenPoints.Center(World, Target) is not { } screen)
        {
            return;
        }

        var world = World.ScreenToWorld(screen);
        Object.Position = new Vector3(world, Object.Position.Z);
    }
}
