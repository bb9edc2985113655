using System.Numerics;
using LittleBakery.Engine.Core;

namespace LittleBakery.Game.Shell.Bars;

/// <summary>Keeps the two side borders on the left and right screen edges, whatever the screen's shape.</summary>
public sealed class GameBacgroundBorder : Component
{
    /// <summary>Depth in front of the camera, as the borders are placed.</summary>
    public const float Depth = 10f;

    public SceneObject? ResetkaL;
    public SceneObject? ResetkaR;

    protected override void Start() => Place();

    protected override void Update() => Place();

    private void Place()
    {
        if (World.MainCamera is not { } camera)
        {
            return;
        }

        var z = camera.Object.Position.Z + Depth;
        if (ResetkaL is { IsDestroyed: false } left)
        {
            left.Position = new Vector3(camera.ViewportToWorldPoint(new Vector2(0f, 0.5f)), z);
        }

        if (ResetkaR is { IsDestroyed: false } right)
        {
            right.Position = new Vector3(camera.ViewportToWorldPoint(new Vector2(1f, 0.5f)), z);
        }
    }
}
