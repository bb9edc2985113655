using System.Numerics;
using LittleBakery.Engine.Core;

namespace LittleBakery.Engine.UI;

/// <summary>
/// The root of a screen overlay. Its units are reference pixels: the canvas scales so that a
/// 1280 x 720 layout fits any window, matching width and height by <see cref="MatchWidthOrHeight"/>.
/// </summary>
public sealed class Canvas : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1280f, 720f);

    /// <summary>0 follows the width, 1 the height, between them a logarithmic mix.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Canvases draw in this order, above the scene.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var sw = World.Screen.Width / ReferenceResolution.X;
            var sh = World.Screen.Height / ReferenceResolution.Y;
            var log = float.Lerp(MathF.Log2(sw), MathF.Log2(sh), MatchWidthOrHeight);
            return MathF.Pow(2f, log);
        }
    }

    public Vector2 CanvasSize
    {
        get
        {
            var s = ScaleFactor;
            return new Vector2(World.Screen.Width / s, World.Screen.Height / s);
        }
    }

    /// <summary>Canvas point to screen pixels (origin bottom-left).</summary>
    public Vector2 CanvasToScreen(Vector2 canvas) => canvas * ScaleFactor;

    public Vector2 ScreenToCanvas(Vector2 screen) => screen / ScaleFactor;

    protected internal override void Awake()
    {
        if (Object.Rect is null)
        {
            Object.AddComponent<RectTransform>();
        }
    }
}
