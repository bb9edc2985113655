namespace LittleBakery.Engine.Animation;

public enum ConditionKind : byte
{
    Trigger,
    BoolTrue,
    BoolFalse,
    IntEquals,
    IntGreater,
    IntLess,
}

public readonly record struct Condition(ConditionKind Kind, string Parameter, int Value = 0);

/// <summary>
/// A way from one state to another: taken when all conditions hold (and, with an exit time,
/// once the state has played that fraction of its clip). A null <see cref="From"/> means any state.
/// </summary>
public sealed record Transition(string? From, string To, Condition[] Conditions)
{
    /// <summary>Normalized time of the source state before the transition may be taken; null for none.</summary>
    public float? ExitTime { get; init; }

    /// <summary>May an any-state transition restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; init; }
}

public sealed record AnimatorState(string Name, AnimationClip? Clip)
{
    public float Speed { get; init; } = 1f;
}

/// <summary>The states, parameters and transitions behind an animator; scene content builds them.</summary>
public sealed record AnimatorController(string Name, AnimatorState[] States, Transition[] Transitions)
{
    public string DefaultState { get; init; } = "";

    public AnimatorState? FindState(string name)
    {
        foreach (var s in States)
        {
            if (s.Name == name)
            {
                return s;
            }
        }

        return null;
    }
}
