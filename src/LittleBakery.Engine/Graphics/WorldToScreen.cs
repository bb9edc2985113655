/*
 * Puts the camera position at the middle of the screen and flips y between the two spaces.
 */
using System.Numerics;

namespace LittleBakery.Engine.Graphics;

/// <summary>The camera's mapping from world units to screen pixels (origin top-left, y down).</summary>
public readonly record struct WorldToScreen(Vector2 CameraPosition, float PixelsPerUnit, float ScreenWidth, float ScreenHeight)
{
    /// <summary>
    /// With the camera at (0, 0), 100 pixels per unit and a 1280x720 screen, (1, 1) maps to (740,
    /// 260).
    /// </summary>
    public Vector2 Map(Vector2 world) => new(
        ((world.X - CameraPosition.X) * PixelsPerUnit) + (ScreenWidth * 0.5f),
        (ScreenHeight * 0.5f) - ((world.Y - CameraPosition.Y) * PixelsPerUnit));

    /// <summary>
    /// Undoes Map; needs a non-zero PixelsPerUnit.
    /// </summary>
    public Vector2 Unmap(Vector2 topLeftPixels) => new(
        ((topLeftPixels.X - (ScreenWidth * 0.5f)) / PixelsPerUnit) + CameraPosition.X,
        (((ScreenHeight * 0.5f) - topLeftPixels.Y) / PixelsPerUnit) + CameraPosition.Y);
}
