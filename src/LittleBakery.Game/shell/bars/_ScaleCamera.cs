using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Logging;

namespace LittleBakery.Game.Shell.Bars;

/// <summary>
/// On the main camera of the play scenes: keeps the visible half-width of the world at <see cref="xCorner"/>
/// units, so wider screens show a little more of the table instead of cutting it.
/// </summary>
public sealed class _ScaleCamera : Component
{
    public float xCorner = 9f;
    public float ortSize = 5f;
    public float consta = 1.25f;
    public float constb = 1.25f;
    public float const3a = 3f;
    public float const3b = 1.51f;

    /// <summary>Camera height in "Gameplay1" and "Gameplay2a" for a screen ratio (width over height).</summary>
    public static float CameraRise(float ratio) => (ratio - 1.33f) * 1.5f;

    /// <summary>
    /// Where <see cref="BannerCorrection"/> puts the camera in a scene on a screen of this ratio (width over
    /// height): its height and the half-height it shows. Null for scenes it leaves alone.
    /// </summary>
    public (float Y, float HalfHeight)? ViewFor(string scene, float ratio)
    {
        (float y, float a, float b)? view = scene switch
        {
            SceneNames.Gameplay1 or SceneNames.Gameplay2a => (CameraRise(ratio), consta, constb),
            SceneNames.Gameplay3 => (0f, const3a, const3b),
            _ => null,
        };
        return view is (var y, var a, var b) && ratio > 0f ? (y, ((a * (ratio - b)) + 9f) / ratio) : null;
    }

    public void BannerCorrection()
    {
        var camera = TakeCamera();
        if (camera is null)
        {
            return;
        }

        var ratio = World.Screen.Aspect;
        if (ViewFor(World.CurrentSceneName, ratio) is not (var y, var halfHeight))
        {
            return;
        }

        camera.Object.Position = new Vector3(0f, y, -10f);
        xCorner = halfHeight * ratio;
        Fit(camera);
    }

    protected override void Awake()
    {
        if (TakeCamera() is { } camera)
        {
            Fit(camera);
        }
        else
        {
            Log.Warning("_ScaleCamera: there is no camera to fit");
        }
    }

    protected override void Update() => BannerCorrection();

    protected override bool OnMessage(string method, object? argument)
    {
        if (method == nameof(BannerCorrection))
        {
            BannerCorrection();
            return true;
        }

        return false;
    }

    private void Fit(Camera camera)
    {
        ortSize = xCorner * World.Screen.Height / World.Screen.Width;
        camera.OrthographicSize = ortSize;
    }

    // Its own camera first: while the scene wakes, the main camera may not be known yet.
    private Camera? TakeCamera() => GetComponent<Camera>() ?? World.MainCamera;
}
