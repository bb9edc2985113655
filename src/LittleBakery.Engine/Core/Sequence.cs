namespace LittleBakery.Engine.Core;

/// <summary>A running timed sequence. It belongs to its component and ends with it.</summary>
public sealed class Sequence
{
    internal Sequence(Component owner, IEnumerator<Wait> routine, string? name)
    {
        Owner = owner;
        Routine = routine;
        Name = name;
    }

    public Component Owner { get; }

    public string? Name { get; }

    public bool IsRunning { get; internal set; } = true;

    internal IEnumerator<Wait> Routine { get; }

    internal Wait Current { get; set; }

    internal double ResumeAt { get; set; }

    /// <summary>The frame the current wait began, so a next-frame wait never resumes in the frame it was yielded.</summary>
    internal long YieldedFrame { get; set; }

    internal void End()
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;
        Routine.Dispose();
    }
}
