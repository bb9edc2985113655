/*
 * Keeps the list of enabled colliders, answers point and circle queries from it, and turns
 * overlaps into trigger events. Colliders add and remove themselves through Register and
 * Unregister. RunTriggers tests the pairs of a snapshot, records those that overlap in _now and
 * compares them with _touching from the run before: a new pair enters, a known one stays, a
 * missing one exits. Shape caches outlines during that run, while Send and Deliver call the hooks
 * and report whether the cache must be dropped.
 */
using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;

namespace LittleBakery.Engine.Physics;

/// <summary>Point and circle queries over the live colliders, and trigger enter, stay and exit.</summary>
public sealed class Physics2D
{
    private readonly World _world;
    private readonly List<Collider2D> _colliders = new();
    private readonly List<Pair> _ended = new();
    /// <summary>
    /// Pairs that overlapped in the last run; RunTriggers swaps it with _now at its end.
    /// </summary>
    private Dictionary<long, Pair> _touching = new();
    private Dictionary<long, Pair> _now = new();
    /// <summary>
    /// _buffer, _shapes, _bounds and _fresh share one index per collider and must grow together.
    /// </summary>
    private Collider2D[] _buffer = new Collider2D[64];

    // Each collider's world shape and bounds, worked out once a frame and again after a trigger handler ran
    // (it may have moved anything). Without this every pair recomputed both shapes up the transform chain.
    private WorldShape[] _shapes = new WorldShape[64];
    private Overlap.Box[] _bounds = new Overlap.Box[64];
    private bool[] _fresh = new bool[64];

    // Which component types have trigger handlers of their own; asked once per type, then kept on each component.
    private readonly Dictionary<Type, bool> _handlesTriggers = new();
    private int _nextId;

    internal Physics2D(World world) => _world = world;

    public IReadOnlyList<Collider2D> Colliders => _colliders;

    internal void Register(Collider2D c)
    {
        // The id survives disabling, so a pair keeps its key when a collider comes back. A clone
        // arrives with -1 and gets a new one.
        if (c.Id < 0)
        {
            c.Id = _nextId++;
        }

        if (!_colliders.Contains(c))
        {
            _colliders.Add(c);
        }
    }

    internal void Unregister(Collider2D c)
    {
        _colliders.Remove(c);
    }

    /// <summary>
    /// Returns the first match in list order, with no regard to what is drawn on top; PointerHit is
    /// the one that sorts.
    /// </summary>
    public Collider2D? OverlapPoint(Vector2 world)
    {
        foreach (var c in _colliders)
        {
            if (c.IsActiveAndEnabled && c.OverlapPoint(world))
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>
    /// Adds to the list without clearing it, so the caller empties a reused one.
    /// </summary>
    public void OverlapPointAll(Vector2 world, List<Collider2D> into)
    {
        foreach (var c in _colliders)
        {
            if (c.IsActiveAndEnabled && c.OverlapPoint(world))
            {
                into.Add(c);
            }
        }
    }

    public Collider2D? OverlapCircle(Vector2 center, float radius)
    {
        foreach (var c in _colliders)
        {
            if (c.IsActiveAndEnabled && Overlap.CircleShape(center, radius, c.GetWorldShape()))
            {
                return c;
            }
        }

        return null;
    }

    public void OverlapCircleAll(Vector2 center, float radius, List<Collider2D> into)
    {
        foreach (var c in _colliders)
        {
            if (c.IsActiveAndEnabled && Overlap.CircleShape(center, radius, c.GetWorldShape()))
            {
                into.Add(c);
            }
        }
    }

    /// <summary>
    /// The collider a touch at this world point lands on: the one drawn on top (by the sorting of
    /// a renderer on its object), then the nearest to the camera.
    /// </summary>
    public Collider2D? PointerHit(Vector2 world)
    {
        Collider2D? best = null;
        (int Layer, int Order, float Z) bestKey = default;
        foreach (var c in _colliders)
        {
            if (!c.IsActiveAndEnabled || !c.OverlapPoint(world))
            {
                continue;
            }

            var r = c.Object.GetComponent<Renderer>();
            // An object with no renderer gets the lowest layer and order, which puts it behind the
            // drawn ones.
            var key = (r?.SortingLayer ?? int.MinValue, r?.SortingOrder ?? int.MinValue, c.Object.Position.Z);
            // Higher layer wins, then higher order, then smaller Z: with layer and order equal, Z
            // -1 beats Z 0. On a full tie the collider found first stays.
            if (best is null || key.Item1 > bestKey.Layer
                || (key.Item1 == bestKey.Layer && key.Item2 > bestKey.Order)
                || (key.Item1 == bestKey.Layer && key.Item2 == bestKey.Order && key.Item3 < bestKey.Z))
            {
                best = c;
                bestKey = key;
            }
        }

        return best;
    }

    internal void RunTriggers()
    {
        // A snapshot: trigger events may switch colliders on or off, which changes the live list.
        var n = _colliders.Count;
        if (_buffer.Length < n)
        {
            _buffer = new Collider2D[n * 2];
            _shapes = new WorldShape[n * 2];
            _bounds = new Overlap.Box[n * 2];
            _fresh = new bool[n * 2];
        }

        _colliders.CopyTo(_buffer);
        // Shapes from the last run are stale, and a slot may now belong to another collider.
        Array.Clear(_fresh, 0, n);
        for (var i = 0; i < n; i++)
        {
            var a = _buffer[i];
            if (!a.IsActiveAndEnabled)
            {
                continue;
            }

            Shape(i);
            // Starting at i + 1 meets each pair once. The state of a is checked again each turn
            // because a handler may have switched it off.
            for (var j = i + 1; j < n && a.IsActiveAndEnabled; j++)
            {
                var b = _buffer[j];
                // At least one side must be a trigger, and two colliders on one object never pair.
                if (!b.IsActiveAndEnabled || (!a.IsTrigger && !b.IsTrigger) || a.Object == b.Object)
                {
                    continue;
                }

                Shape(j);
                // The box test is cheap and spares most distant pairs the full one.
                if (!_bounds[i].Intersects(_bounds[j]) || !Overlap.Shapes(_shapes[i], _shapes[j]))
                {
                    continue;
                }

                var key = Key(a, b);
                _now[key] = new Pair(a, b);
                bool handled;
                if (_touching.ContainsKey(key))
                {
                    handled = Send(a, b, static (c, o) => c.OnTriggerStay(o));
                }
                else
                {
                    handled = Send(a, b, static (c, o) => c.OnTriggerEnter(o));
                }

                if (handled)
                {
                    // A handler may have moved anything.
                    Array.Clear(_fresh, 0, n);
                    // The shape of a is needed for the rest of this row, so it is rebuilt now; the
                    // others are rebuilt when next asked for.
                    Shape(i);
                }
            }
        }

        // Drops the references, so that the arrays do not keep removed colliders or their points
        // alive.
        Array.Clear(_buffer, 0, n);
        Array.Clear(_shapes, 0, n);
        foreach (var (key, pair) in _touching)
        {
            // The pair moved apart, or one side was switched off and so was not tested in this
            // run.
            if (!_now.ContainsKey(key))
            {
                _ended.Add(pair);
            }
        }

        foreach (var pair in _ended)
        {
            // No exit is sent if either object is gone, not even to the one that remains.
            if (!pair.A.Object.IsDestroyed && !pair.B.Object.IsDestroyed)
            {
                Send(pair.A, pair.B, static (c, o) => c.OnTriggerExit(o));
            }
        }

        _ended.Clear();
        (_touching, _now) = (_now, _touching);

        // Holds no destroyed collider until the next frame.
        _now.Clear();
    }

    /// <summary>
    /// Smaller id in the high half, larger in the low half, so the order of a and b does not
    /// matter: ids 7 and 3 give the same key as 3 and 7.
    /// </summary>
    private static long Key(Collider2D a, Collider2D b)
    {
        var lo = Math.Min(a.Id, b.Id);
        var hi = Math.Max(a.Id, b.Id);
        return ((long)lo << 32) | (uint)hi;
    }

    private void Shape(int index)
    {
        if (_fresh[index])
        {
            return;
        }

        _shapes[index] = _buffer[index].GetWorldShape();
        _bounds[index] = Overlap.Bounds(_shapes[index]);
        _fresh[index] = true;
    }

    /// <summary>Runs the hook on both objects; true when a component with trigger handlers of its own was reached.</summary>
    private bool Send(Collider2D a, Collider2D b, Action<Component, Collider2D> hook) =>
        Deliver(a.Object, b, hook) | Deliver(b.Object, a, hook);

    private bool Deliver(SceneObject target, Collider2D other, Action<Component, Collider2D> hook)
    {
        var handled = false;
        var comps = target.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }

            // Set before the hook runs, so a handler that moves something and then throws still
            // causes the shapes to be rebuilt.
            handled |= c.HandlesTriggers ??= HandlesTriggers(c.GetType());

            try
            {
                hook(c, other);
            }
            catch (Exception ex)
            {
                _world.Log.Write(Logging.LogLevel.Error, $"{c.GetType().Name} trigger on '{target.Path}': {ex}");
            }
        }

        return handled;
    }

    private bool HandlesTriggers(Type type)
    {
        if (!_handlesTriggers.TryGetValue(type, out var handles))
        {
            const System.Reflection.BindingFlags Flags = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public;
            // A method declared by a type other than Component is an override. One is enough: a
            // type that overrides only OnTriggerExit also counts as handling enter and stay.
            handles = new[] { nameof(Component.OnTriggerEnter), nameof(Component.OnTriggerStay), nameof(Component.OnTriggerExit) }
                .Any(name => type.GetMethod(name, Flags, [typeof(Collider2D)])?.DeclaringType != typeof(Component));
            _handlesTriggers[type] = handles;
        }

        return handles;
    }

    private readonly record struct Pair(Collider2D A, Collider2D B);
}
