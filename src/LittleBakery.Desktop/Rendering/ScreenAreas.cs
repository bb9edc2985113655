namespace LittleBakery.Desktop.Rendering;

/// <summary>
/// A few rectangles covering what changed on the screen. Overlapping ones, and ones so close that drawing
/// their union costs little more than drawing both, become one; past <see cref="Capacity"/> the pair that
/// grows least when joined is joined. Fixed storage: adding allocates nothing.
/// </summary>
internal sealed class ScreenAreas
{
    public const int Capacity = 8;

    private readonly ScreenRect[] _rects = new ScreenRect[Capacity + 1];
    private int _count;

    public int Count => _count;

    public ReadOnlySpan<ScreenRect> Rects => _rects.AsSpan(0, _count);

    /// <summary>One rectangle holding them all (empty when there are none).</summary>
    public ScreenRect Bounds
    {
        get
        {
            var box = default(ScreenRect);
            foreach (var r in Rects)
            {
                box = ScreenRect.Union(box, r);
            }

            return box;
        }
    }

    public void Clear() => _count = 0;

    public void CopyFrom(ScreenAreas other)
    {
        other.Rects.CopyTo(_rects);
        _count = other._count;
    }

    public void Add(ScreenRect r)
    {
        if (r.IsEmpty)
        {
            return;
        }

        // Join with whatever it is worth joining, again with the result, until nothing more joins.
        var joined = true;
        while (joined)
        {
            joined = false;
            for (var i = 0; i < _count; i++)
            {
                if (WorthJoining(r, _rects[i]))
                {
                    r = ScreenRect.Union(r, _rects[i]);
                    _rects[i] = _rects[--_count];
                    joined = true;
                    break;
                }
            }
        }

        _rects[_count++] = r;
        if (_count > Capacity)
        {
            JoinCheapestPair();
        }
    }

    private static long Area(ScreenRect r) => r.IsEmpty ? 0 : (long)r.Width * r.Height;

    // Overlapping, or the union costs at most a quarter more than the two apart.
    private static bool WorthJoining(ScreenRect a, ScreenRect b) =>
        !ScreenRect.Intersect(a, b).IsEmpty || Area(ScreenRect.Union(a, b)) * 4 <= (Area(a) + Area(b)) * 5;

    private void JoinCheapestPair()
    {
        var best = (I: 0, J: 1, Growth: long.MaxValue);
        for (var i = 0; i < _count; i++)
        {
            for (var j = i + 1; j < _count; j++)
            {
                var growth = Area(ScreenRect.Union(_rects[i], _rects[j])) - Area(_rects[i]) - Area(_rects[j]);
                if (growth < best.Growth)
                {
                    best = (i, j, growth);
                }
            }
        }

        var union = ScreenRect.Union(_rects[best.I], _rects[best.J]);
        _rects[best.J] = _rects[--_count];
        _rects[best.I] = union;
    }
}
