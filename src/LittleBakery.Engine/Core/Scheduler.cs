/*
 * Drives two kinds of delayed work for components: sequences, which are iterators that yield a
 * Wait, and timed calls. Start runs a routine up to its first wait and parks it in the started
 * list; each of the two wait passes merges that list, steps the sequences that are due and then
 * drops the ended ones. Stopping and cancelling only mark entries, so the lists do not shrink
 * while a pass is looping over them.
 */
using LittleBakery.Engine.Logging;

namespace LittleBakery.Engine.Core;

/// <summary>Runs the timed sequences and the repeating calls of every component.</summary>
public sealed class Scheduler
{
    private readonly World _world;
    private readonly List<Sequence> _sequences = new();
    /// <summary>
    /// Sequences begun since the last merge, kept apart so that one started by a running sequence
    /// waits for a later pass instead of joining the current loop.
    /// </summary>
    private readonly List<Sequence> _started = new();
    private readonly List<TimedCall> _calls = new();

    internal Scheduler(World world) => _world = world;

    public int RunningCount => _sequences.Count + _started.Count;

    internal Sequence Start(Component owner, IEnumerator<Wait> routine, string? name)
    {
        var sequence = new Sequence(owner, routine, name);

        // A sequence runs at once up to its first wait, as the game expects of a started routine.
        Step(sequence);
        if (sequence.IsRunning)
        {
            _started.Add(sequence);
        }

        return sequence;
    }

    internal void StopAll(Component owner, bool withCalls)
    {
        StopWhere(_sequences, owner, null);
        StopWhere(_started, owner, null);
        if (withCalls)
        {
            CancelCalls(owner, null);
        }
    }

    internal void StopNamed(Component owner, string name)
    {
        StopWhere(_sequences, owner, name);
        StopWhere(_started, owner, name);
    }

    /// <summary>
    /// First runs after the delay in game time, then once per interval; an interval of zero or less
    /// makes it a single run.
    /// </summary>
    internal void Repeat(Component owner, string name, Action action, float delay, float interval)
    {
        _calls.Add(new TimedCall(owner, name, action, _world.Time.Time + delay, interval));
    }

    internal void CancelCalls(Component owner, string? name)
    {
        // Marked, not removed: a call may cancel calls while they are being run; the run sweeps them.
        foreach (var c in _calls)
        {
            if (c.Owner == owner && (name is null || c.Name == name))
            {
                c.Done = true;
            }
        }
    }

    internal bool IsCalling(Component owner, string? name)
    {
        foreach (var c in _calls)
        {
            if (!c.Done && c.Owner == owner && (name is null || c.Name == name))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Resumes every sequence whose wait (other than end of frame) is over.</summary>
    internal void RunFrameWaits()
    {
        MergeStarted();
        for (var i = 0; i < _sequences.Count; i++)
        {
            var s = _sequences[i];
            // The running check matters because an earlier step in this pass may have ended this
            // sequence.
            if (s.IsRunning && s.Current.Kind != WaitKind.EndOfFrame && IsDue(s))
            {
                Step(s);
            }
        }

        Sweep();
    }

    internal void RunEndOfFrameWaits()
    {
        MergeStarted();
        for (var i = 0; i < _sequences.Count; i++)
        {
            var s = _sequences[i];
            if (s.IsRunning && s.Current.Kind == WaitKind.EndOfFrame)
            {
                Step(s);
            }
        }

        Sweep();
    }

    internal void RunTimedCalls()
    {
        var now = _world.Time.Time;
        // The count is read again each round, so a call added by an action is reached in this same
        // pass.
        for (var i = 0; i < _calls.Count; i++)
        {
            var call = _calls[i];
            // A call whose owner is inactive is kept, not dropped: it stays overdue and runs once
            // the owner is active again.
            if (call.Done || call.Due > now || !call.Owner.IsActiveAndEnabled)
            {
                continue;
            }

            if (call.Interval > 0f)
            {
                // Counted from the due time, not from now, so late frames cause no drift. Due at
                // 1.0 with interval 0.5 and now 1.7, it runs once, is then due at 1.5 and catches
                // up in the next pass.
                call.Due += call.Interval;
            }
            else
            {
                call.Done = true;
            }

            try
            {
                call.Action();
            }
            catch (Exception ex)
            {
                _world.Log.Error($"{call.Owner.GetType().Name}.{call.Name}: {ex}");
            }
        }

        _calls.RemoveAll(static c => c.Done);
    }

    private static void StopWhere(List<Sequence> list, Component owner, string? name)
    {
        // Index loop: ending a sequence runs its finally blocks, which may start others.
        for (var i = 0; i < list.Count; i++)
        {
            var s = list[i];
            if (s.Owner == owner && (name is null || s.Name == name))
            {
                s.End();
            }
        }
    }

    /// <summary>
    /// The small tolerance absorbs rounding in the time sums, which could otherwise cost a wait one
    /// more frame. End-of-frame waits fall to false because RunEndOfFrameWaits resumes them.
    /// </summary>
    private bool IsDue(Sequence s) => s.Current.Kind switch
    {
        WaitKind.NextFrame => _world.Time.FrameCount > s.YieldedFrame,
        WaitKind.Seconds => _world.Time.Time >= s.ResumeAt - 1e-6,
        WaitKind.RealSeconds => _world.Time.UnscaledTime >= s.ResumeAt - 1e-6,
        WaitKind.Until => s.Current.Condition!(),
        WaitKind.Sequence => !s.Current.Inner!.IsRunning,
        _ => false,
    };

    /// <summary>
    /// Advances the routine to its next wait and records when that wait ends. An exception is
    /// logged and ends only this sequence.
    /// </summary>
    private void Step(Sequence s)
    {
        bool more;
        try
        {
            more = s.Routine.MoveNext();
        }
        catch (Exception ex)
        {
            _world.Log.Error($"{s.Owner.GetType().Name} sequence {s.Name}: {ex}");
            more = false;
        }

        // The routine may have stopped its own sequence while it ran; its next wait is then
        // ignored.
        if (!more || !s.IsRunning)
        {
            s.End();
            return;
        }

        var wait = s.Routine.Current;
        s.Current = wait;
        s.YieldedFrame = _world.Time.FrameCount;
        // Fixed once, on the clock the wait follows: 2 seconds yielded at 3.5 resume at 5.5. IsDue
        // does not read it for the other kinds.
        s.ResumeAt = wait.Kind switch
        {
            WaitKind.Seconds => _world.Time.Time + wait.Seconds,
            WaitKind.RealSeconds => _world.Time.UnscaledTime + wait.Seconds,
            _ => 0d,
        };
    }

    private void MergeStarted()
    {
        if (_started.Count == 0)
        {
            return;
        }

        _sequences.AddRange(_started);
        _started.Clear();
    }

    private void Sweep() => _sequences.RemoveAll(static s => !s.IsRunning);

    private sealed class TimedCall(Component owner, string name, Action action, double due, float interval)
    {
        public Component Owner { get; } = owner;

        public string Name { get; } = name;

        public Action Action { get; } = action;

        public double Due { get; set; } = due;

        public float Interval { get; } = interval;

        public bool Done { get; set; }
    }
}
