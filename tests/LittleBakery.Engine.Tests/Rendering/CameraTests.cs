/*
 * Checks the camera's conversions between world, screen and viewport points for several window
 * shapes, sizes and positions. One test compares known points, the centre and edges of the view,
 * with values worked out by hand; the other sends random points through each conversion and back.
 * Both build a host with the given screen and read its main camera, without stepping.
 */
using System.Numerics;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.Tests.Support;

namespace LittleBakery.Engine.Tests.Rendering;

public class CameraTests
{
    private static Camera Camera(int width, int height, float size, Vector2 position)
    {
        var host = Scenery.Host(w => Scenery.Camera(w, size, position), new HeadlessOptions { ScreenWidth = width, ScreenHeight = height });
        return host.World.MainCamera!;
    }

    private static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(1280, 720, 5f, 0f, 0f)]
    [InlineData(1920, 1080, 5f, 3f, -2f)]
    [InlineData(960, 720, 7.5f, -10f, 4f)]
    [InlineData(720, 1280, 3f, 0.5f, 0.5f)]
    public void The_camera_frames_its_orthographic_size_around_its_position(int width, int height, float size, float x, float y)
    {
        var cam = Camera(width, height, size, new Vector2(x, y));
        // Size is half the view's height, and the width follows from the aspect ratio. At 1280 x
        // 720 and size 5 the view is 10 units high, 8.889 to either side, and a unit takes 720 /
        // 10 = 72 pixels.
        var halfWidth = size * width / height;

        // Screen points have their origin at the bottom-left.
        AssertNear(new Vector2(width / 2f, height / 2f), cam.WorldToScreenPoint(new Vector2(x, y)));
        AssertNear(new Vector2(x - halfWidth, y - size), cam.ScreenToWorldPoint(Vector2.Zero));
        AssertNear(new Vector2(x + halfWidth, y + size), cam.ViewportToWorldPoint(Vector2.One));
        AssertNear(new Vector2(0.5f, 1f), cam.WorldToViewportPoint(new Vector2(x, y + size)));
        Assert.Equal(height / (2f * size), cam.PixelsPerUnit, 1e-4f);
    }

    [Theory]
    [InlineData(1280, 720, 5f, 0f, 0f)]
    [InlineData(1920, 1080, 5f, 3f, -2f)]
    [InlineData(960, 720, 7.5f, -10f, 4f)]
    public void Screen_viewport_and_world_points_convert_there_and_back(int width, int height, float size, float x, float y)
    {
        var cam = Camera(width, height, size, new Vector2(x, y));
        // A seed taken from the screen size repeats the same points on each run, so a failure can
        // be reproduced.
        var random = new Random(width + height);
        for (var i = 0; i < 50; i++)
        {
            // Up to 20 units either way goes well past the view's edges, so points off the screen
            // must convert too.
            var world = new Vector2(x + ((random.NextSingle() - 0.5f) * 40f), y + ((random.NextSingle() - 0.5f) * 40f));
            var screen = cam.WorldToScreenPoint(world);
            var viewport = cam.WorldToViewportPoint(world);

            AssertNear(world, cam.ScreenToWorldPoint(screen));
            AssertNear(world, cam.ViewportToWorldPoint(viewport));
            // Viewport values are near 0 … 1 rather than hundreds of pixels, so the tolerance is
            // tighter.
            AssertNear(viewport, cam.ScreenToViewportPoint(screen), 1e-5f);
            AssertNear(screen, cam.ViewportToScreenPoint(viewport));
        }
    }
}
