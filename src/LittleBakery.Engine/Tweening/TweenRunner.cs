/*
 * Recomputes each tween's value from the world's game time, so no error builds up from frame to
 * frame. The creating methods fill in a Tween and pass it to Add, which stamps its start time and
 * queues it. Advance takes in the queue, works out eased progress, writes it through Apply and
 * runs completion callbacks. Stopping only clears a flag; the tween leaves the list when
 * RemoveDead runs.
 */
using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.UI;

namespace LittleBakery.Engine.Tweening;

/// <summary>
/// Moves, scales, rotates, fades and places objects along paths over game time, with Penner
/// easing and a call when done. Created tweens start counting on the frame they are made.
/// </summary>
public sealed class TweenRunner
{
    private readonly World _world;
    private readonly List<Tween> _tweens = new();
    /// <summary>
    /// Holds new tweens until the next Advance, so a callback that creates one does not change
    /// _tweens while Advance walks it.
    /// </summary>
    private readonly List<Tween> _added = new();

    internal TweenRunner(World world) => _world = world;

    public int Count => _tweens.Count + _added.Count;

    /// <summary>
    /// Tweens already on the object keep running. If two drive the same property, the one added
    /// later writes last and wins.
    /// </summary>
    public Tween MoveTo(SceneObject target, Vector3 position, float time, float delay = 0f, Ease ease = Ease.EaseOutQuad, Action? onComplete = null, bool isLocal = false) =>
        Add(new Tween(target, isLocal ? TweenProperty.LocalPosition : TweenProperty.Position)
        {
            To = position,
            Duration = time,
            Delay = delay,
            Ease = ease,
            OnComplete = onComplete,
        });

    public Tween MoveFrom(SceneObject target, Vector3 from, float time, float delay = 0f, Ease ease = Ease.EaseOutQuad, Action? onComplete = null, bool isLocal = false)
    {
        // The end point is read now, not when the delay is over. With the object at x = 5 and from
        // at x = 0, it runs from 0 back to 5.
        var to = isLocal ? target.LocalPosition : target.Position;
        var t = MoveTo(target, to, time, delay, ease, onComplete, isLocal);
        t.From = from;
        t.HasFrom = true;
        return t;
    }

    public Tween ScaleTo(SceneObject target, Vector3 scale, float time, float delay = 0f, Ease ease = Ease.EaseOutQuad, Action? onComplete = null) =>
        Add(new Tween(target, TweenProperty.Scale) { To = scale, Duration = time, Delay = delay, Ease = ease, OnComplete = onComplete });

    /// <summary>Rotates to an angle about z in degrees (local).</summary>
    public Tween RotateTo(SceneObject target, float degrees, float time, float delay = 0f, Ease ease = Ease.EaseOutQuad, Action? onComplete = null) =>
        Add(new Tween(target, TweenProperty.Rotation) { To = new Vector3(degrees, 0, 0), Duration = time, Delay = delay, Ease = ease, OnComplete = onComplete });

    /// <summary>Fades the pictures, texts and groups on the object (and below it) to an alpha.</summary>
    public Tween FadeTo(SceneObject target, float alpha, float time, float delay = 0f, Ease ease = Ease.Linear, Action? onComplete = null, bool includeChildren = true) =>
        Add(new Tween(target, TweenProperty.Alpha) { To = new Vector3(alpha, 0, 0), Duration = time, Delay = delay, Ease = ease, OnComplete = onComplete, IncludeChildren = includeChildren });

    /// <summary>Runs a value from one number to another, handing each step to the callback.</summary>
    public Tween ValueTo(float from, float to, float time, Action<float> onValue, float delay = 0f, Ease ease = Ease.Linear, Action? onComplete = null, SceneObject? owner = null) =>
        Add(new Tween(owner, TweenProperty.Value) { From = new Vector3(from, 0, 0), HasFrom = true, To = new Vector3(to, 0, 0), Duration = time, Delay = delay, Ease = ease, OnValue = onValue, OnComplete = onComplete });

    /// <summary>
    /// A move like <see cref="MoveTo"/> that reuses a finished move of the same object instead of making a
    /// new tween, for things that move again and again (a hint hand), so steady frames allocate nothing.
    /// A tween still running or not yet let go by the runner is left alone and a new one is made.
    /// </summary>
    public Tween MoveAgain(Tween? finished, SceneObject target, Vector3 position, float time, float delay = 0f, Ease ease = Ease.EaseOutQuad, Action? onComplete = null, bool isLocal = false)
    {
        var property = isLocal ? TweenProperty.LocalPosition : TweenProperty.Position;
        // Inside its own OnComplete a tween is no longer running but still in _tweens, so a new
        // one is made. Adding a listed tween again would advance it twice per frame.
        if (finished is null || finished.IsRunning || finished.Target != target || finished.Property != property
            || _tweens.Contains(finished) || _added.Contains(finished))
        {
            return MoveTo(target, position, time, delay, ease, onComplete, isLocal);
        }

        finished.To = position;
        finished.Duration = time;
        finished.Delay = delay;
        finished.Ease = ease;
        finished.OnComplete = onComplete;
        // From still holds the previous move's start, so clearing both flags makes Advance read
        // the target's position afresh.
        finished.HasFrom = false;
        finished.Begun = false;
        finished.Loop = TweenLoop.None;
        finished.Name = null;
        finished.IsRunning = true;
        return Add(finished);
    }

    /// <summary>Moves the object along a Catmull-Rom path through the points (world space).</summary>
    public Tween MoveAlongPath(SceneObject target, Vector3[] points, float time, float delay = 0f, Ease ease = Ease.Linear, Action? onComplete = null, bool orientToPath = false) =>
        Add(new Tween(target, TweenProperty.Path) { PathPoints = points, Duration = time, Delay = delay, Ease = ease, OnComplete = onComplete, OrientToPath = orientToPath });

    /// <summary>Puts the object at a fraction (0 … 1) of the smooth path through the points, at once.</summary>
    public static void PutOnPath(SceneObject target, ReadOnlySpan<Vector3> points, float fraction) =>
        target.Position = CatmullRom.PointOnPath(points, fraction);

    public Tween Add(Tween tween)
    {
        // Delay and duration count from here, also for a reused tween. The tween must not already
        // be in either list.
        tween.CreatedAt = _world.Time.Time;
        _added.Add(tween);
        return tween;
    }

    /// <summary>Stops every tween on the object (optionally only of one property).</summary>
    public void Stop(SceneObject target, TweenProperty? property = null)
    {
        // Only flags change, so a callback may call this while Advance is looping over the same
        // list.
        foreach (var t in _tweens)
        {
            if (t.Target == target && (property is null || t.Property == property))
            {
                t.IsRunning = false;
            }
        }

        foreach (var t in _added)
        {
            if (t.Target == target && (property is null || t.Property == property))
            {
                t.IsRunning = false;
            }
        }
    }

    public bool IsTweening(SceneObject target)
    {
        foreach (var t in _tweens)
        {
            if (t.IsRunning && t.Target == target)
            {
                return true;
            }
        }

        foreach (var t in _added)
        {
            if (t.IsRunning && t.Target == target)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Drops a tween whose target is destroyed even if it is still flagged as running. One without
    /// a target stays until it stops.
    /// </summary>
    internal void RemoveDead() => _tweens.RemoveAll(static t => !t.IsRunning || t.Target is { IsDestroyed: true });

    internal void Advance()
    {
        if (_added.Count > 0)
        {
            _tweens.AddRange(_added);
            _added.Clear();
        }

        var now = _world.Time.Time;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (!t.IsRunning)
            {
                continue;
            }

            // OnComplete is not called here, so giving ValueTo an owner ends its callbacks with
            // that object.
            if (t.Target is { IsDestroyed: true })
            {
                t.IsRunning = false;
                continue;
            }

            // Subtracting in double before the cast keeps precision when game time is large.
            // Created at 10 with delay 0.5, time 10.75 gives 0.25, while 10.25 gives -0.25 and the
            // tween waits.
            var elapsed = (float)(now - t.CreatedAt) - t.Delay;
            if (elapsed < 0f)
            {
                continue;
            }

            if (!t.Begun)
            {
                t.Begun = true;
                if (!t.HasFrom)
                {
                    t.From = Read(t);
                }
            }

            var done = false;
            float p;
            // Avoids dividing by zero: the end value applies at once. A looping tween of no
            // duration rewrites it on each Advance and stays running.
            if (t.Duration <= 0f)
            {
                p = 1f;
                done = t.Loop == TweenLoop.None;
            }
            else
            {
                var cycles = elapsed / t.Duration;
                switch (t.Loop)
                {
                    case TweenLoop.Loop:
                        // Keeps the fraction: 2.25 cycles give 0.25, and exactly 2 give 0, so
                        // progress wraps before reaching 1.
                        p = cycles - MathF.Floor(cycles);
                        break;
                    case TweenLoop.PingPong:
                        // A round trip takes two durations: 0.75 cycles give 0.75 going out, and
                        // 1.25 give 2 - 1.25 = 0.75 coming back.
                        var c = cycles % 2f;
                        p = c <= 1f ? c : 2f - c;
                        break;
                    default:
                        p = Math.Min(1f, cycles);
                        done = cycles >= 1f;
                        break;
                }
            }

            Apply(t, Easing.Evaluate(t.Ease, p));
            if (done)
            {
                // The final value is written and the flag cleared before the callback, which
                // therefore sees the object at its end and this tween as finished.
                t.IsRunning = false;
                // An exception is logged and not passed on, so one failing callback does not keep
                // the remaining tweens from advancing.
                try
                {
                    t.OnComplete?.Invoke();
                }
                catch (Exception ex)
                {
                    _world.Log.Error($"Tween completion on '{t.Target?.Path}': {ex}");
                }
            }
        }

        // Removal waits until the loop is over, since removing inside it would shift the indexes
        // and skip tweens.
        RemoveDead();
    }

    /// <summary>
    /// Single numbers travel in X. Path tweens fall to the last case, and Apply places them from
    /// their points without using From.
    /// </summary>
    private static Vector3 Read(Tween t)
    {
        var o = t.Target;
        return t.Property switch
        {
            TweenProperty.LocalPosition => o!.LocalPosition,
            TweenProperty.Position => o!.Position,
            TweenProperty.Scale => o!.LocalScale,
            TweenProperty.Rotation => new Vector3(o!.LocalRotation, 0, 0),
            TweenProperty.Alpha => new Vector3(Fading.Get(o!), 0, 0),
            _ => t.From,
        };
    }

    private static void Apply(Tween t, float e)
    {
        // From 2 to 10 at e = 0.25 gives 4. Nothing clamps e here, so an ease above 1 carries the
        // value past To. Rotation is mixed the same way: 350 to 10 degrees turns back through 180,
        // not forward by 20.
        var v = t.From + ((t.To - t.From) * e);
        var o = t.Target;
        switch (t.Property)
        {
            case TweenProperty.LocalPosition:
                o!.LocalPosition = v;
                break;
            case TweenProperty.Position:
                o!.Position = v;
                break;
            case TweenProperty.Scale:
                o!.LocalScale = v;
                break;
            case TweenProperty.Rotation:
                o!.LocalRotation = v.X;
                break;
            case TweenProperty.Alpha:
                Fading.Set(o!, v.X, t.IncludeChildren);
                break;
            case TweenProperty.Value:
                t.OnValue?.Invoke(v.X);
                break;
            case TweenProperty.Path:
                var pts = t.PathPoints!;
                o!.Position = CatmullRom.PointOnPath(pts, e);
                if (t.OrientToPath)
                {
                    var d = CatmullRom.Tangent(pts, e);
                    // A zero tangent has no direction, so the object keeps its rotation. Otherwise
                    // its x axis turns along the path: tangent (0, 1) gives 90 degrees.
                    if (d.X != 0 || d.Y != 0)
                    {
                        o.Rotation = MathF.Atan2(d.Y, d.X) * (180f / MathF.PI);
                    }
                }

                break;
        }
    }
}
