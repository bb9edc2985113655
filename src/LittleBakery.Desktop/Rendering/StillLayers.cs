using LittleBakery.Engine.Graphics;

namespace LittleBakery.Desktop.Rendering;

/// <summary>What to do with the picture of the still layers this frame.</summary>
internal enum StillPlan : byte
{
    /// <summary>Draw every command to the screen; no picture is kept.</summary>
    Direct,

    /// <summary>The kept picture still shows exactly the commands marked still: draw it, then the rest.</summary>
    Reuse,

    /// <summary>Draw the commands marked still into the picture anew, then it, then the rest.</summary>
    Redraw,
}

/// <summary>
/// Decides which of a frame's draw commands can come from one picture drawn earlier instead of being
/// rasterised again. A command is still when it has been drawn exactly alike for <see cref="MinFrames"/>
/// frames. The picture holds still commands drawn in their order; a command may go into it only when
/// nothing drawn before it that stays live touches its bounds (blending order matters only where two
/// commands meet, so it ends up where it would have been). The kept picture is used for as long as
/// every command in it is drawn again, alike and in order, and nothing live comes beneath one of them;
/// otherwise, or when enough new still commands settled to be worth it, it is drawn anew.
/// Pure bookkeeping: the caller draws. Steady frames allocate nothing.
/// </summary>
internal sealed class StillLayers
{
    private Dictionary<DrawCommand, int> _ages = new(DrawCommandLooks.Comparer);
    private Dictionary<DrawCommand, int> _nextAges = new(DrawCommandLooks.Comparer);
    private readonly List<DrawCommand> _kept = [];
    private readonly List<RectangleF> _live = [];
    private bool[] _fresh = new bool[256];

    /// <summary>How many frames a command must look the same before it goes into the picture.</summary>
    public int MinFrames { get; init; } = 30;

    /// <summary>The picture is only worth it when it saves at least this many screens of drawing.</summary>
    public float MinScreens { get; init; } = 0.8f;

    /// <summary>A kept picture is drawn anew when that would leave this many screens less drawn live.</summary>
    public float RedrawGain { get; init; } = 0.5f;

    /// <summary>Commands in the kept picture (0 when none is kept).</summary>
    public int KeptCount => _kept.Count;

    /// <summary>Forgets the picture (the screen changed size, or it was lost).</summary>
    public void Forget() => _kept.Clear();

    /// <summary>
    /// Plans one frame. <paramref name="bounds"/> holds each command's screen bounds (empty for one that draws
    /// nothing), <paramref name="weights"/> what drawing it costs in pixels, <paramref name="cacheable"/> false
    /// for one whose look can change without its command changing. Fills <paramref name="still"/> with the
    /// commands the picture shows.
    /// </summary>
    public StillPlan Plan(ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<RectangleF> bounds, ReadOnlySpan<float> weights, ReadOnlySpan<bool> cacheable, float screenArea, Span<bool> still)
    {
        var n = commands.Length;
        if (_fresh.Length < n)
        {
            _fresh = new bool[Math.Max(n, _fresh.Length * 2)];
        }

        CountAges(commands, bounds);

        var fresh = _fresh.AsSpan(0, n);
        var (freshStill, freshLive) = Choose(commands, bounds, weights, cacheable, fresh);
        var keptLive = 0f;
        var keptFits = _kept.Count > 0 && MatchKept(commands, bounds, weights, still, out keptLive);
        if (keptFits && keptLive - freshLive < RedrawGain * screenArea)
        {
            return StillPlan.Reuse;
        }

        if (freshStill < MinScreens * screenArea)
        {
            _kept.Clear();
            still[..n].Clear();
            return StillPlan.Direct;
        }

        fresh.CopyTo(still);
        _kept.Clear();
        for (var i = 0; i < n; i++)
        {
            if (fresh[i])
            {
                _kept.Add(commands[i]);
            }
        }

        return StillPlan.Redraw;
    }

    private void CountAges(ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<RectangleF> bounds)
    {
        _nextAges.Clear();
        for (var i = 0; i < commands.Length; i++)
        {
            if (IsEmpty(bounds[i]))
            {
                continue;
            }

            var age = _ages.TryGetValue(commands[i], out var before) ? before + 1 : 0;
            _nextAges[commands[i]] = age;
        }

        // Both keep their storage from frame to frame.
        (_ages, _nextAges) = (_nextAges, _ages);
    }

    private int AgeOf(in DrawCommand command) => _ages.TryGetValue(command, out var age) ? age : 0;

    // The picture a redraw would make now: every settled command that nothing live beneath it touches.
    private (float Still, float Live) Choose(ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<RectangleF> bounds, ReadOnlySpan<float> weights, ReadOnlySpan<bool> cacheable, Span<bool> marks)
    {
        _live.Clear();
        var still = 0f;
        var live = 0f;
        for (var i = 0; i < commands.Length; i++)
        {
            marks[i] = false;
            if (IsEmpty(bounds[i]))
            {
                continue;
            }

            if (cacheable[i] && AgeOf(commands[i]) >= MinFrames && !TouchesLive(bounds[i]))
            {
                marks[i] = true;
                still += weights[i];
            }
            else
            {
                _live.Add(bounds[i]);
                live += weights[i];
            }
        }

        return (still, live);
    }

    // Whether this frame can show the kept picture: each kept command found again in order, with nothing live beneath it.
    private bool MatchKept(ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<RectangleF> bounds, ReadOnlySpan<float> weights, Span<bool> marks, out float live)
    {
        _live.Clear();
        live = 0f;
        var next = 0;
        for (var i = 0; i < commands.Length; i++)
        {
            marks[i] = false;
            if (IsEmpty(bounds[i]))
            {
                continue;
            }

            if (next < _kept.Count && DrawCommandLooks.Comparer.Equals(commands[i], _kept[next]) && !TouchesLive(bounds[i]))
            {
                marks[i] = true;
                next++;
            }
            else
            {
                _live.Add(bounds[i]);
                live += weights[i];
            }
        }

        return next == _kept.Count;
    }

    private bool TouchesLive(RectangleF r)
    {
        foreach (var l in _live)
        {
            if (r.X < l.Right && l.X < r.Right && r.Y < l.Bottom && l.Y < r.Bottom)
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsEmpty(RectangleF r) => !(r.Width > 0f && r.Height > 0f);
}
