/*
 * Turns the live components of a world into one ordered array of draw commands, which World.Step
 * hands to the renderer. Build collects and sorts the scene renderers and the outermost canvases,
 * and their Emit methods receive this list to write to. The order of commands is the order of
 * drawing, so scene renderers come first and canvases after them. Sort keys are parked on the
 * scene objects (DrawSequence, DrawDepth) during collection and read back by the comparers.
 */
using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.UI;

namespace LittleBakery.Engine.Graphics;

/// <summary>
/// The frame to draw: scene renderers through the main camera sorted by layer, order and depth,
/// then every canvas in its sorting order with its objects in hierarchy order. Built into reused
/// buffers, so a steady frame allocates nothing.
/// </summary>
public sealed class DrawList
{
    private readonly World _world;
    private readonly List<Renderer> _renderers = new();
    private readonly List<Canvas> _canvases = new();
    // Sorting with a comparer object makes a new delegate on every sort; these are made once.
    private readonly Comparison<Renderer> _order = CompareRenderers;
    private readonly Comparison<Canvas> _canvasOrder = CompareCanvases;
    private DrawCommand[] _commands = new DrawCommand[512];

    internal DrawList(World world) => _world = world;

    public int Count { get; private set; }

    /// <summary>
    /// A view of the current array, not a copy. Take it after Build: a later Build overwrites the
    /// entries, and an Add that grows the array leaves an older span on the previous one.
    /// </summary>
    public ReadOnlySpan<DrawCommand> Commands => _commands.AsSpan(0, Count);

    public Color Background { get; private set; } = Color.White;

    public int ScreenWidth => _world.Screen.Width;

    public int ScreenHeight => _world.Screen.Height;

    public void Add(in DrawCommand command)
    {
        // Doubles when full (512, then 1024) and keeps the larger array for later frames.
        if (Count == _commands.Length)
        {
            Array.Resize(ref _commands, _commands.Length * 2);
        }

        _commands[Count++] = command;
    }

    /// <summary>Canvas point to screen pixels with the origin at the top-left.</summary>
    public Vector2 CanvasToScreen(Canvas canvas, Vector2 canvasPoint)
    {
        // Scaling comes first, then the flip from y up to y down: at scale 2 on a screen 720 high,
        // (10, 20) becomes (20, 680).
        var s = canvas.ScaleFactor;
        return new Vector2(canvasPoint.X * s, _world.Screen.Height - (canvasPoint.Y * s));
    }

    public void Build()
    {
        // Only the count is reset; old commands stay in the array until overwritten.
        Count = 0;
        _renderers.Clear();
        _canvases.Clear();
        var camera = _world.MainCamera;
        Background = camera?.BackgroundColor ?? Color.White;

        var live = _world.Lifecycle.Live;
        for (var i = 0; i < live.Count; i++)
        {
            switch (live[i])
            {
                // Without a camera no scene renderer is collected, yet canvases are still drawn
                // over a white background.
                case Renderer r when camera is not null && !IsOnCanvas(r.Object):
                    r.Object.DrawSequence = i;
                    // Stored once per build so that the sort compares a plain value instead of
                    // asking for WorldZ at each comparison.
                    r.Object.DrawDepth = r.Object.WorldZ;
                    _renderers.Add(r);
                    break;
                // A canvas whose parent has a Rect is not a starting point; EmitUi reaches it
                // while walking the tree above, using the outer canvas.
                case Canvas c when c.Object.Parent?.Rect is null:
                    c.Object.DrawSequence = i;
                    _canvases.Add(c);
                    break;
            }
        }

        if (camera is not null)
        {
            _renderers.Sort(_order);
            var view = camera.View;
            foreach (var r in _renderers)
            {
                r.Emit(this, view);
            }
        }

        _canvases.Sort(_canvasOrder);
        foreach (var canvas in _canvases)
        {
            EmitUi(canvas.Object, canvas, 1f, false, default);
        }
    }

    /// <summary>
    /// Walks the tree depth first, parents before children, so children land on top. Alpha and clip
    /// are passed by value, so what one branch changes never reaches its siblings.
    /// </summary>
    private void EmitUi(SceneObject obj, Canvas canvas, float alpha, bool clipped, RectangleF clip)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        var components = obj.Components;
        // Groups are applied before any graphic is emitted, so they fade this object too. Nested
        // groups multiply: 0.5 inside 0.5 gives 0.25.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { Enabled: true } g)
            {
                alpha *= g.Alpha;
            }
        }

        if (alpha <= 0f)
        {
            return;
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true } graphic)
            {
                graphic.Emit(this, canvas, alpha, clipped, clip);
            }
        }

        // The mask is applied after the object's own graphics, so it clips only the children; the
        // object itself keeps the clip it inherited.
        if (obj.Rect is not null && obj.GetComponent<RectMask>() is { Enabled: true })
        {
            var own = ScreenBounds(obj, canvas);
            // Nested masks can only shrink the clip. If they don't overlap, the result has zero
            // width or height and clipped stays true.
            clip = clipped ? clip.Intersect(own) : own;
            clipped = true;
        }

        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            EmitUi(children[i], canvas, alpha, clipped, clip);
        }
    }

    /// <summary>Screen bounds (origin top-left) of a UI object's rectangle.</summary>
    public RectangleF ScreenBounds(SceneObject obj, Canvas canvas)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        obj.Rect!.GetCanvasCorners(c);
        // Takes the extremes of all four corners, since the y flip swaps top and bottom and a
        // rotated rectangle may have any corner outermost.
        var minX = float.MaxValue;
        var minY = float.MaxValue;
        var maxX = float.MinValue;
        var maxY = float.MinValue;
        foreach (var p in c)
        {
            var s = CanvasToScreen(canvas, p);
            minX = MathF.Min(minX, s.X);
            maxX = MathF.Max(maxX, s.X);
            minY = MathF.Min(minY, s.Y);
            maxY = MathF.Max(maxY, s.Y);
        }

        return new RectangleF(minX, minY, maxX - minX, maxY - minY);
    }

    internal static bool IsOnCanvas(SceneObject obj)
    {
        // Starts at the object itself, so its own Rect counts as well as any ancestor's.
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o.Rect is not null)
            {
                return true;
            }
        }

        return false;
    }

    private static int CompareRenderers(Renderer a, Renderer b)
    {
        var c = a.SortingLayer.CompareTo(b.SortingLayer);
        if (c != 0)
        {
            return c;
        }

        c = a.SortingOrder.CompareTo(b.SortingOrder);
        if (c != 0)
        {
            return c;
        }

        // Farther from the camera (larger z) first.
        c = b.Object.DrawDepth.CompareTo(a.Object.DrawDepth);
        // List.Sort is not stable, so full ties fall back to the position in the live list;
        // otherwise equal renderers could swap places between frames.
        return c != 0 ? c : a.Object.DrawSequence.CompareTo(b.Object.DrawSequence);
    }

    // Equal orders keep the order the canvases came alive, as touches see them; the sort itself is not stable.
    private static int CompareCanvases(Canvas a, Canvas b)
    {
        var c = a.SortingOrder.CompareTo(b.SortingOrder);
        return c != 0 ? c : a.Object.DrawSequence.CompareTo(b.Object.DrawSequence);
    }
}
