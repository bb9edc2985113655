/*
 * Runs a state machine whose states play clips onto scene objects. The component is registered
 * with World.Animators while enabled, and Advance moves it on: it tries the transitions, adds the
 * time, samples the curves, fires the events passed and tries the transitions again. Setting a
 * parameter only stores it for the next pass over the transitions, while Play switches at once.
 * States are entered through Enter, which resets the time and writes the first pose immediately.
 */
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.UI;

namespace LittleBakery.Engine.Animation;

/// <summary>
/// Plays the clips of a controller on its object and the objects below it, driven by named
/// triggers, bools and integers. Clip events are sent as messages to the animator's object.
/// </summary>
public sealed class Animator : Component
{
    private Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private HashSet<string> _triggers = new(StringComparer.Ordinal);
    private AnimatorState? _state;

    // The objects the current clip's curves move, found once per clip rather than by path every frame.
    private AnimationClip? _targetsOf;
    /// <summary>
    /// Matched to the curves by index. It is reused between clips and may be longer than the
    /// current curve list; a null entry is looked up again at each sample.
    /// </summary>
    private SceneObject?[] _targets = [];
    private float _time;
    /// <summary>
    /// Stops events once a non-looping clip has run to its end; Enter clears it.
    /// </summary>
    private bool _stateEnded;
    private AnimatorController? _controller;

    /// <summary>A new controller starts over in its default state.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (!ReferenceEquals(_controller, value))
            {
                _controller = value;
                // Parameters and set triggers survive the change. The next Advance enters the new
                // default state, which also resets the time.
                _state = null;
            }
        }
    }

    /// <summary>Multiplies the speed of every state (on top of the game time scale).</summary>
    public float Speed { get; set; } = 1f;

    public string CurrentStateName => _state?.Name ?? "";

    /// <summary>Seconds into the current state's clip (unwrapped for looping clips).</summary>
    public float StateTime => _time;

    /// <summary>
    /// Keeps growing on looping clips: 5 seconds into a 2-second clip gives 2.5. Without a clip, or
    /// with one of zero length, it is 1, so an exit time of up to 1 counts as reached.
    /// </summary>
    public float NormalizedTime => _state?.Clip is { Length: > 0 } clip ? _time / clip.Length : 1f;

    public bool IsInState(string name) => _state?.Name == name;

    /// <summary>
    /// Stays set until a transition uses it or ResetTrigger removes it, so it can wait for a state
    /// that reacts to it.
    /// </summary>
    public void SetTrigger(string name) => _triggers.Add(name);

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    public void SetBool(string name, bool value) => _bools[name] = value;

    /// <summary>
    /// A bool never set reads as false, so a BoolFalse condition on it holds.
    /// </summary>
    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;

    public void SetInteger(string name, int value) => _ints[name] = value;

    public int GetInteger(string name) => _ints.TryGetValue(name, out var v) ? v : 0;

    /// <summary>Jumps to a state and plays it from its start (or from a normalized time).</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        var state = Controller?.FindState(stateName);
        if (state is null)
        {
            Log.Warning($"Animator on '{Object.Path}' has no state '{stateName}'");
            return;
        }

        // A normalized time of 0.5 in a 2-second clip starts at 1 second. Playing the current
        // state again restarts it.
        Enter(state, normalizedTime * (state.Clip?.Length ?? 0f));
    }

    protected internal override void Awake() => EnterDefault();

    private void EnterDefault()
    {
        if (Controller is not null && _state is null)
        {
            // An unknown default name falls back to the first state; a controller with no states
            // leaves the animator idle.
            var first = Controller.FindState(Controller.DefaultState) ?? (Controller.States.Length > 0 ? Controller.States[0] : null);
            if (first is not null)
            {
                Enter(first, 0f);
            }
        }
    }

    protected internal override void OnEnable() => World.Animators.Register(this);

    protected internal override void OnDisable() => World.Animators.Unregister(this);

    protected internal override void OnCloned(CloneMap map)
    {
        // Parameters carry over in collections of the clone's own. The state and found targets are
        // cleared, so it starts in its default state and looks up its own objects.
        _bools = new Dictionary<string, bool>(_bools, StringComparer.Ordinal);
        _ints = new Dictionary<string, int>(_ints, StringComparer.Ordinal);
        _triggers = new HashSet<string>(_triggers, StringComparer.Ordinal);
        _state = null;
        _time = 0f;
        _targetsOf = null;
        _targets = [];
    }

    /// <summary>Advances by game seconds: transitions first, then the clip, then its events.</summary>
    internal void Advance(float dt)
    {
        if (Controller is null)
        {
            return;
        }

        // Given its controller after it woke.
        EnterDefault();
        TryTransitions();
        if (_state is null)
        {
            return;
        }

        var clip = _state.Clip;
        var before = _time;
        _time += dt * _state.Speed * Speed;
        if (clip is not null)
        {
            Sample(clip, _time);
            FireEvents(clip, before, _time);
        }

        // Lets an exit time reached in this step, or a trigger set by an event, switch the state
        // without waiting for the next Advance.
        TryTransitions();
    }

    private void TryTransitions()
    {
        var controller = Controller!;
        // Array order is priority: the first transition that passes the checks wins, and a pass
        // enters at most one state. A null From matches whatever state is current.
        foreach (var tr in controller.Transitions)
        {
            if (tr.From is not null && tr.From != _state?.Name)
            {
                continue;
            }

            if (tr.From is null && !tr.CanTransitionToSelf && tr.To == _state?.Name)
            {
                continue;
            }

            if (tr.ExitTime is { } exit && NormalizedTime < exit)
            {
                continue;
            }

            if (!ConditionsHold(tr.Conditions))
            {
                continue;
            }

            // Triggers are used up before the target is looked up, so a transition to an unknown
            // state spends them too.
            foreach (var c in tr.Conditions)
            {
                if (c.Kind == ConditionKind.Trigger)
                {
                    _triggers.Remove(c.Parameter);
                }
            }

            var target = controller.FindState(tr.To);
            if (target is null)
            {
                Log.Warning($"Animator '{controller.Name}' has no state '{tr.To}'");
                continue;
            }

            Enter(target, 0f);
            return;
        }
    }

    /// <summary>
    /// All conditions must hold. An empty list holds as well, which lets a transition depend on its
    /// exit time alone.
    /// </summary>
    private bool ConditionsHold(Condition[] conditions)
    {
        foreach (var c in conditions)
        {
            var ok = c.Kind switch
            {
                ConditionKind.Trigger => _triggers.Contains(c.Parameter),
                ConditionKind.BoolTrue => GetBool(c.Parameter),
                ConditionKind.BoolFalse => !GetBool(c.Parameter),
                ConditionKind.IntEquals => GetInteger(c.Parameter) == c.Value,
                ConditionKind.IntGreater => GetInteger(c.Parameter) > c.Value,
                ConditionKind.IntLess => GetInteger(c.Parameter) < c.Value,
                _ => false,
            };
            if (!ok)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Samples at once, so the new pose does not wait for the next Advance. No events fire here;
    /// one at time 0 is left to the first step.
    /// </summary>
    private void Enter(AnimatorState state, float time)
    {
        _state = state;
        _time = time;
        _stateEnded = false;
        if (state.Clip is not null)
        {
            Sample(state.Clip, time);
        }
    }

    private void Sample(AnimationClip clip, float time)
    {
        // A looping 2-second clip at 5 seconds is sampled at 1; a non-looping one holds its last
        // pose. The length check avoids a remainder by zero, which would give NaN.
        var t = clip.Loop && clip.Length > 0f ? time % clip.Length : Math.Min(time, clip.Length);
        var curves = clip.Curves;
        // Clips are records, so this compares their members, with the curve arrays by reference.
        // Clips that count as equal therefore share their curves, and the found targets fit both.
        if (_targetsOf != clip)
        {
            _targetsOf = clip;
            if (_targets.Length < curves.Length)
            {
                _targets = new SceneObject?[curves.Length];
            }

            for (var i = 0; i < curves.Length; i++)
            {
                _targets[i] = curves[i].Path.Length == 0 ? Object : Object.Find(curves[i].Path);
            }
        }

        for (var i = 0; i < curves.Length; i++)
        {
            var target = _targets[i];
            if (target is null || target.IsDestroyed)
            {
                // A part made or replaced after the clip began is looked for again.
                target = curves[i].Path.Length == 0 ? Object : Object.Find(curves[i].Path);
                _targets[i] = target;
                if (target is null)
                {
                    continue;
                }
            }

            Write(target, curves[i], curves[i].Evaluate(t));
        }
    }

    private static void Write(SceneObject target, AnimationCurve curve, float v)
    {
        switch (curve.Property)
        {
            case AnimatedProperty.PositionX:
                var p = target.LocalPosition;
                target.LocalPosition = p with { X = v };
                break;
            case AnimatedProperty.PositionY:
                var q = target.LocalPosition;
                target.LocalPosition = q with { Y = v };
                break;
            case AnimatedProperty.ScaleX:
                target.LocalScale = target.LocalScale with { X = v };
                break;
            case AnimatedProperty.ScaleY:
                target.LocalScale = target.LocalScale with { Y = v };
                break;
            case AnimatedProperty.Scale:
                target.LocalScale = target.LocalScale with { X = v, Y = v };
                break;
            case AnimatedProperty.Rotation:
                target.LocalRotation = v;
                break;
            case AnimatedProperty.Alpha:
                Fading.Set(target, v, children: false);
                break;
            case AnimatedProperty.Active:
                target.SetActive(v >= 0.5f);
                break;
            case AnimatedProperty.SpriteIndex:
                if (curve.Sprites is { Length: > 0 } sprites)
                {
                    // The cast drops the fraction and the clamp keeps the index in range: with
                    // three sprites, 1.9 picks index 1 and 7 picks index 2.
                    var sprite = sprites[Math.Clamp((int)v, 0, sprites.Length - 1)];
                    if (target.GetComponent<SpriteRenderer>() is { } sr)
                    {
                        sr.Sprite = sprite;
                    }
                    else if (target.GetComponent<UiImage>() is { } img)
                    {
                        img.Sprite = sprite;
                    }
                }

                break;
        }
    }

    private void FireEvents(AnimationClip clip, float before, float after)
    {
        if (clip.Events.Length == 0 || _stateEnded)
        {
            return;
        }

        var len = clip.Length;
        foreach (var ev in clip.Events)
        {
            bool crossed;
            if (clip.Loop && len > 0f)
            {
                // Each pass through the loop fires the event once.
                var k0 = MathF.Floor((before - ev.Time) / len);
                // With length 2 and an event at 0.5, a step from 2.4 to 2.6 goes from floor(0.95)
                // = 0 to floor(1.05) = 1, so it fires.
                var k1 = MathF.Floor((after - ev.Time) / len);
                // An event at time 0 gives the same floor before and after the first step, so it
                // needs its own case.
                crossed = k1 > k0 || (before == 0f && ev.Time == 0f);
            }
            else
            {
                // The start is excluded and the end included, so an event exactly on the border of
                // two steps fires in the first only.
                crossed = (before < ev.Time || (before == 0f && ev.Time == 0f)) && after >= ev.Time;
            }

            if (crossed)
            {
                Object.SendMessage(ev.Method, ev.Argument, requireReceiver: true);
                // The receiver may have switched the state; the remaining events belong to the old
                // clip, and the new state must not be marked as ended.
                if (_state?.Clip != clip)
                {
                    return;
                }
            }
        }

        // Checked after the loop, so the step that reaches the end still fires its events.
        if (!clip.Loop && after >= len)
        {
            _stateEnded = true;
        }
    }
}
