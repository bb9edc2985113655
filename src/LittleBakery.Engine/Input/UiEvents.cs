/*
 * Routes each finger's touches, and the wheel, to handlers on canvas objects or on scene
 * colliders. Dispatch keeps one PointerEvent per finger and passes it through Begin, Hold and End.
 * Begin raycasts the canvases and stores the objects that will receive down, click and drag, or
 * the pressed collider when no canvas is hit. Hold and End work from those stored targets, so a
 * press keeps its receivers wherever the finger goes. Raycast and HitTree find the object on top,
 * HandlerOf climbs from it to a handler, and Each and EachComponent make the calls.
 */
using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.UI;

namespace LittleBakery.Engine.Input;

/// <summary>
/// Sends touches to what they land on: the topmost canvas graphic that takes touches (and the
/// handlers on it or its parents), or else — for the primary pointer — the scene collider on top.
/// </summary>
internal sealed class UiEvents
{
    private readonly World _world;
    private readonly TouchInput _input;
    /// <summary>
    /// Keyed by finger id. The same PointerEvent serves later presses of that finger, so a handler
    /// that keeps the reference will see its values change.
    /// </summary>
    private readonly Dictionary<int, PointerEvent> _pointers = new();
    /// <summary>
    /// Scratch list for Raycast, refilled on each call.
    /// </summary>
    private readonly List<Canvas> _canvases = new();

    public UiEvents(World world, TouchInput input)
    {
        _world = world;
        _input = input;
    }

    /// <summary>
    /// Position and Delta are written before the phase is handled, because End and the handlers
    /// read them from the event. Only the finger whose id equals primary can press scene colliders.
    /// </summary>
    public void Dispatch(IReadOnlyList<Touch> touches, int primary)
    {
        for (var i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            if (!_pointers.TryGetValue(t.FingerId, out var e))
            {
                e = new PointerEvent { FingerId = t.FingerId };
                _pointers[t.FingerId] = e;
            }

            e.Position = t.Position;
            e.Delta = t.DeltaPosition;
            switch (t.Phase)
            {
                case TouchPhase.Began:
                    Begin(e, t, t.FingerId == primary);
                    break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary:
                    // Without an active press the targets are not set, so a move or an end that
                    // follows no Began is ignored.
                    if (e.Active)
                    {
                        Hold(e, t);
                    }

                    break;
                case TouchPhase.Ended:
                case TouchPhase.Canceled:
                    if (e.Active)
                    {
                        End(e);
                    }

                    break;
            }
        }
    }

    /// <summary>
    /// The wheel goes where a touch would: to the nearest wheel handler of the canvas object under the pointer
    /// (a pop-up over a scroll view takes it and does nothing), else to the scene collider on top.
    /// </summary>
    public void DispatchWheel(WheelEvent e)
    {
        var hit = Raycast(e.Position, out _);
        if (hit is null)
        {
            // The scene is asked only when no canvas object was hit. The search for a wheel
            // handler then climbs from the collider's object just as it would from a canvas
            // object.
            var collider = _world.Physics.PointerHit(_world.ScreenToWorld(e.Position));
            hit = collider?.Object;
        }

        if (hit is null || HandlerOf<IWheelHandler>(hit) is not { } target)
        {
            return;
        }

        var comps = target.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            // The wheel reaches each enabled wheel handler on the one object found; handlers
            // further up are not called.
            if (comps[i] is IWheelHandler h && comps[i].IsActiveAndEnabled)
            {
                try
                {
                    h.OnWheel(e);
                }
                catch (Exception ex)
                {
                    _world.Log.Error($"{comps[i].GetType().Name} wheel handler on '{target.Path}': {ex}");
                }
            }
        }
    }

    /// <summary>
    /// Resets what the last press left on the event and picks the targets for this one. Down, click
    /// and drag are looked up separately, so they may sit on different objects: a button inside a
    /// scroll view can take the click while the view takes the drag.
    /// </summary>
    private void Begin(PointerEvent e, Touch t, bool primary)
    {
        e.Active = true;
        e.PressPosition = t.Position;
        e.ClickCount = t.TapCount;
        e.Dragging = false;
        e.PressedCollider = null;
        var hit = Raycast(t.Position, out var canvas);
        e.PressedObject = hit;
        e.Canvas = canvas;
        e.DownHandler = hit is null ? null : HandlerOf<IPointerDownHandler>(hit);
        e.ClickHandler = hit is null ? null : HandlerOf<IPointerClickHandler>(hit);
        e.DragHandler = hit is null ? null : HandlerOf<IDragHandler>(hit);
        if (hit is not null)
        {
            Each<IPointerDownHandler>(e.DownHandler, e, static (h, ev) => h.OnPointerDown(ev));
            // A canvas hit ends the search even if no handler was found, so a plain graphic
            // shields the scene behind it.
            return;
        }

        if (!primary)
        {
            return;
        }

        var world = _world.ScreenToWorld(t.Position);
        var collider = _world.Physics.PointerHit(world);
        e.PressedCollider = collider;
        // These hooks go to the collider's own object only, with no climb to its parents.
        if (collider is not null)
        {
            EachComponent(collider.Object, static c => c.OnPointerPress());
        }
    }

    private void Hold(PointerEvent e, Touch t)
    {
        if (e.DragHandler is not null)
        {
            // The drag starts once the finger is at least DragThreshold from the press point. With
            // a threshold of 10, a move from (100, 100) to (106, 108) covers exactly 10 and starts
            // it.
            if (!e.Dragging && Vector2.Distance(t.Position, e.PressPosition) >= _input.DragThreshold)
            {
                e.Dragging = true;
                Each<IDragHandler>(e.DragHandler, e, static (h, ev) => h.OnBeginDrag(ev));
            }

            // Runs in the same call as OnBeginDrag when the finger moved, so the first movement is
            // delivered too. A finger at rest sends no OnDrag.
            if (e.Dragging && t.DeltaPosition != Vector2.Zero)
            {
                Each<IDragHandler>(e.DragHandler, e, static (h, ev) => h.OnDrag(ev));
            }
        }

        // Unlike OnDrag, this hook also runs while the finger rests. The object may have been
        // destroyed since the press, so that is checked first.
        if (e.PressedCollider is { } c && !c.Object.IsDestroyed)
        {
            EachComponent(c.Object, static x => x.OnPointerDrag());
        }
    }

    private void End(PointerEvent e)
    {
        e.Active = false;
        // The up event goes to the object that took the down, or to the click target if there was
        // none, wherever the finger is released.
        if (e.DownHandler is not null)
        {
            Each<IPointerUpHandler>(e.DownHandler, e, static (h, ev) => h.OnPointerUp(ev));
        }
        else if (e.ClickHandler is not null)
        {
            Each<IPointerUpHandler>(e.ClickHandler, e, static (h, ev) => h.OnPointerUp(ev));
        }

        // A press that became a drag ends as a drag and gives no click. Dragging is set only when
        // there is a drag handler, so without one a long move can still click.
        if (e.Dragging)
        {
            Each<IDragHandler>(e.DragHandler, e, static (h, ev) => h.OnEndDrag(ev));
        }
        else if (e.ClickHandler is not null)
        {
            var hit = Raycast(e.Position, out _);
            // The release must lead to the same click object, not to the same graphic. Pressing a
            // button's icon and releasing on its label still clicks, since both climb to the
            // button.
            if (hit is not null && HandlerOf<IPointerClickHandler>(hit) == e.ClickHandler)
            {
                Each<IPointerClickHandler>(e.ClickHandler, e, static (h, ev) => h.OnPointerClick(ev));
            }
        }

        if (e.PressedCollider is { } c && !c.Object.IsDestroyed)
        {
            EachComponent(c.Object, static x => x.OnPointerRelease());
            var world = _world.ScreenToWorld(e.Position);
            // The button hook needs the pressed collider to be on top at the release point as
            // well; OnPointerRelease has already run either way.
            if (_world.Physics.PointerHit(world) == c)
            {
                EachComponent(c.Object, static x => x.OnPointerReleaseAsButton());
            }
        }

        e.PressedCollider = null;
        e.DownHandler = e.ClickHandler = e.DragHandler = null;
        e.Dragging = false;
    }

    /// <summary>
    /// Returns the nearest object, from the hit one upwards, with an active component of type T, or
    /// null when the root is passed.
    /// </summary>
    private static SceneObject? HandlerOf<T>(SceneObject hit)
        where T : class
    {
        for (var o = hit; o is not null; o = o.Parent)
        {
            foreach (var c in o.Components)
            {
                if (c is T && c.IsActiveAndEnabled)
                {
                    return o;
                }
            }
        }

        return null;
    }

    // The event goes in as an argument, so the calls are static lambdas and a held touch allocates nothing.
    private void Each<T>(SceneObject? target, PointerEvent e, Action<T, PointerEvent> call)
        where T : class
    {
        // The target was chosen at the press and may have been destroyed by now, also by a handler
        // called earlier in the same step.
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        var comps = target.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is T h && comps[i].IsActiveAndEnabled)
            {
                // Caught per component, so one failing handler is logged and the others still run.
                try
                {
                    call(h, e);
                }
                catch (Exception ex)
                {
                    _world.Log.Error($"{comps[i].GetType().Name} pointer handler on '{target.Path}': {ex}");
                }
            }
        }
    }

    /// <summary>
    /// Does the same as Each, but for the hooks that every Component has, so no interface is
    /// checked.
    /// </summary>
    private void EachComponent(SceneObject target, Action<Component> call)
    {
        var comps = target.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                call(c);
            }
            catch (Exception ex)
            {
                _world.Log.Error($"{c.GetType().Name} pointer hook on '{target.Path}': {ex}");
            }
        }
    }

    /// <summary>The topmost canvas object hit at the screen point (bottom-left origin) that takes touches.</summary>
    public SceneObject? Raycast(Vector2 screen, out Canvas? canvas)
    {
        _canvases.Clear();
        foreach (var c in _world.Lifecycle.Live)
        {
            // Only canvases whose parent has no Rect start a search; a nested one is reached
            // through its parent's tree.
            if (c is Canvas cv && cv.Object.Parent?.Rect is null)
            {
                _canvases.Add(cv);
            }
        }

        // Highest sorting order first; among equals the one made later is on top.
        for (var pass = _canvases.Count - 1; pass >= 0; pass--)
        {
            var best = -1;
            for (var i = 0; i < _canvases.Count; i++)
            {
                // Picks the highest order left, and >= lets the later entry win a tie: orders 0,
                // 5, 5 are tried as index 2, 1, 0.
                if (_canvases[i] is not null && (best < 0 || _canvases[i].SortingOrder >= _canvases[best].SortingOrder))
                {
                    best = i;
                }
            }

            var cv = _canvases[best];
            // Marks the canvas as tried without shifting the indexes of the rest.
            _canvases[best] = null!;
            var point = cv.ScreenToCanvas(screen);
            var hit = HitTree(cv.Object, point);
            if (hit is not null)
            {
                canvas = cv;
                return hit;
            }
        }

        canvas = null;
        return null;
    }

    /// <summary>
    /// Depth first, children before the object itself. Each early return above the child loop rules
    /// out the whole subtree, not just this object.
    /// </summary>
    private static SceneObject? HitTree(SceneObject obj, Vector2 canvasPoint)
    {
        if (!obj.ActiveInHierarchy)
        {
            return null;
        }

        var comps = obj.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is CanvasGroup { Enabled: true, BlocksRaycasts: false })
            {
                return null;
            }
        }

        // Only an enabled mask limits the children to this rectangle. Without one, a child that
        // sticks out of its parent can still be hit.
        if (obj.Rect is not null && obj.GetComponent<RectMask>() is { Enabled: true } && !obj.Rect.ContainsCanvasPoint(canvasPoint))
        {
            return null;
        }

        // Children are drawn after their parent, so the last child is on top.
        for (var i = obj.ChildCount - 1; i >= 0; i--)
        {
            var hit = HitTree(obj.GetChild(i), canvasPoint);
            if (hit is not null)
            {
                return hit;
            }
        }

        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Graphic { Enabled: true, RaycastTarget: true } && obj.Rect is not null && obj.Rect.ContainsCanvasPoint(canvasPoint))
            {
                return obj;
            }
        }

        return null;
    }
}
