namespace LittleBakery.Engine.Core;

public enum WaitKind : byte
{
    NextFrame,
    Seconds,
    RealSeconds,
    EndOfFrame,
    Until,
    Sequence,
}

/// <summary>What a timed sequence waits for before it goes on. A small value: yielding one allocates nothing.</summary>
public readonly record struct Wait(WaitKind Kind, float Seconds = 0f, Func<bool>? Condition = null, Sequence? Inner = null)
{
    public static Wait NextFrame => new(WaitKind.NextFrame);

    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    /// <summary>Seconds of game time (follows the time scale).</summary>
    public static Wait ForSeconds(float seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>Seconds of real time (ignores the time scale).</summary>
    public static Wait ForRealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Resumes on the first frame the condition holds (checked with the sequences).</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, 0f, condition);

    /// <summary>Resumes when another running sequence has ended.</summary>
    public static Wait For(Sequence sequence) => new(WaitKind.Sequence, 0f, null, sequence);
}
