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
    private readonly List<DrawCommand> _keptAbove = [];
    private readonly List<RectangleF> _live = [];
    private bool[] _fresh = new bool[256];
    private bool[] _freshAbove = new bool[256];

    /// <summary>How many frames a command must look the same before it goes into the picture.</summary>
    public int MinFrames { get; init; } = 30;

    /// <summary>The picture is only worth it when it saves at least this many screens of drawing.</summary>
    public float MinScreens { get; init; } = 0.8f;

    /// <summary>A kept picture is drawn anew when that would leave this many screens less drawn live.</summary>
    public float RedrawGain { get; init; } = 0.5f;

    /// <summary>Commands in the kept picture (0 when none is kept).</summary>
    public int KeptCount => _kept.Count;

    /// <summary>Commands in the kept picture drawn over the live ones (0 when none is kept).</summary>
    public int KeptAboveCount => _keptAbove.Count;

    /// <summary>Forgets the pictures (the screen changed size, or they were lost).</summary>
    public void Forget()
    {
        _kept.Clear();
        _keptAbove.Clear();
    }

    /// <summary>
    /// Plans one frame. <paramref name="bounds"/> holds each command's screen bounds (empty for one that draws
    /// nothing), <paramref name="weights"/> what drawing it costs in pixels, <paramref name="cacheable"/> false
    /// for one whose look can change without its command changing. Fills <paramref name="still"/> with the
    /// commands the picture shows.
    /// </summary>
    public StillPlan Plan(ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<RectangleF> bounds, ReadOnlySpan<float> weights, ReadOnlySpan<bool> cacheable, float screenArea, Span<bool> still) =>
        Plan(commands, bounds, weights, cacheable, screenArea, still, []);

    /// <summary>
    /// As above, with a second picture drawn over the live commands: <paramref name="above"/> (as long as the
    /// commands, or empty for no such picture) gets the settled commands that come after something live they
    /// touch but before nothing live they touch. Worth it where only the changed part of a frame is drawn:
    /// what settles over a moving thing then costs its picture's pixels there, not its own drawing.
    /// </summary>
    public StillPlan Plan(ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<RectangleF> bounds, ReadOnlySpan<float> weights, ReadOnlySpan<bool> cacheable, float screenArea, Span<bool> still, Span<bool> above)
    {
        var n = commands.Length;
        var useAbove = above.Length >= n;
        if (_fresh.Length < n)
        {
            _fresh = new bool[Math.Max(n, _fresh.Length * 2)];
            _freshAbove = new bool[_fresh.Length];
        }

        CountAges(commands, bounds);

        var fresh = _fresh.AsSpan(0, n);
        var freshAbove = _freshAbove.AsSpan(0, n);
        var (freshStill, freshLive) = Choose(commands, bounds, weights, cacheable, fresh, useAbove ? freshAbove : []);
        var keptLive = 0f;
        var keptFits = _kept.Count > 0 && MatchKept(commands, bounds, weights, still, useAbove ? above : [], out keptLive);
        if (keptFits && keptLive - freshLive < RedrawGain * screenArea)
        {
            return StillPlan.Reuse;
        }

        if (freshStill < MinScreens * screenArea)
        {
            Forget();
            still[..n].Clear();
            if (useAbove)
            {
                above[..n].Clear();
            }

            return StillPlan.Direct;
        }

        fresh.CopyTo(still);
        Forget();
        for (var i = 0; i < n; i++)
        {
            if (fresh[i])
            {
                _kept.Add(commands[i]);
            }
        }

        if (useAbove)
        {
            freshAbove.CopyTo(above);
            for (var i = 0; i < n; i++)
            {
                if (freshAbove[i])
                {
                    _keptAbove.Add(commands[i]);
                }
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

    // The pictures a redraw would make now: every settled command that nothing live beneath it touches, and
    // (when asked for) over the live ones every other settled command that nothing live above it touches.
    private (float Still, float Live) Choose(ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<RectangleF> bounds, ReadOnlySpan<float> weights, ReadOnlySpan<bool> cacheable, Span<bool> marks, Span<bool> aboveMarks)
    {
        _live.Clear();
        var still = 0f;
        var live = 0f;
        for (var i = 0; i < commands.Length; i++)
        {
            marks[i] = false;
            if (aboveMarks.Length > 0)
            {
                // Settled but not beneath: a candidate for the picture above, decided going back down.
                aboveMarks[i] = false;
            }

            if (IsEmpty(bounds[i]))
            {
                continue;
            }

            var settled = cacheable[i] && AgeOf(commands[i]) >= MinFrames;
            if (settled && !TouchesLive(bounds[i]))
            {
                marks[i] = true;
                still += weights[i];
            }
            else
            {
                _live.Add(bounds[i]);
                live += weights[i];
                if (settled && aboveMarks.Length > 0)
                {
                    aboveMarks[i] = true;
                }
            }
        }

        if (aboveMarks.Length > 0)
        {
            var (over, overLive) = SettleAbove(bounds, weights, marks, aboveMarks);
            still += over;
            live = overLive;
        }

        return (still, live);
    }

    // Going from the top down, a candidate goes over the live commands when nothing live after it touches it;
    // the others stay live. Returns the weights of the picture above and of what stays live.
    private (float Above, float Live) SettleAbove(ReadOnlySpan<RectangleF> bounds, ReadOnlySpan<float> weights, ReadOnlySpan<bool> beneath, Span<bool> aboveMarks)
    {
        var above = 0f;
        var live = 0f;
        var liveFrom = _live.Count;
        for (var i = bounds.Length - 1; i >= 0; i--)
        {
            if (IsEmpty(bounds[i]) || beneath[i])
            {
                continue;
            }

            if (aboveMarks[i] && !TouchesLive(bounds[i], liveFrom))
            {
                above += weights[i];
            }
            else
            {
                aboveMarks[i] = false;
                _live.Add(bounds[i]);
                live += weights[i];
            }
        }

        // The list now holds what stays live; the first pass's entries are no longer needed.
        _live.RemoveRange(0, liveFrom);
        return (above, live);
    }

    // Whether this frame can show the kept pictures: each kept command found again in order, with nothing live
    // beneath one of the picture beneath and nothing live above one of the picture above.
    private bool MatchKept(ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<RectangleF> bounds, ReadOnlySpan<float> weights, Span<bool> marks, Span<bool> aboveMarks, out float live)
    {
        _live.Clear();
        live = 0f;
        var useAbove = aboveMarks.Length > 0;
        if (!useAbove && _keptAbove.Count > 0)
        {
            return false;
        }

        var next = 0;
        var nextAbove = 0;
        for (var i = 0; i < commands.Length; i++)
        {
            marks[i] = false;
            if (useAbove)
            {
                aboveMarks[i] = false;
            }

            if (IsEmpty(bounds[i]))
            {
                continue;
            }

            if (next < _kept.Count && DrawCommandLooks.Comparer.Equals(commands[i], _kept[next]) && !TouchesLive(bounds[i]))
            {
                marks[i] = true;
                next++;
                continue;
            }

            _live.Add(bounds[i]);
            if (useAbove && nextAbove < _keptAbove.Count && DrawCommandLooks.Comparer.Equals(commands[i], _keptAbove[nextAbove]))
            {
                aboveMarks[i] = true;
                nextAbove++;
            }
            else
            {
                live += weights[i];
            }
        }

        if (next != _kept.Count || nextAbove != _keptAbove.Count)
        {
            return false;
        }

        if (useAbove)
        {
            var liveFrom = _live.Count;
            for (var i = commands.Length - 1; i >= 0; i--)
            {
                if (IsEmpty(bounds[i]) || marks[i])
                {
                    continue;
                }

                if (!aboveMarks[i])
                {
                    _live.Add(bounds[i]);
                }
                else if (TouchesLive(bounds[i], liveFrom))
                {
                    return false;
                }
            }
        }

        return true;
    }

    private bool TouchesLive(RectangleF r) => TouchesLive(r, 0);

    private bool TouchesLive(RectangleF r, int from)
    {
        for (var k = from; k < _live.Count; k++)
        {
            var l = _live[k];
            if (r.X < l.Right && l.X < r.Right && r.Y < l.Bottom && l.Y < r.Bottom)
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsEmpty(RectangleF r) => !(r.Width > 0f && r.Height > 0f);
}
