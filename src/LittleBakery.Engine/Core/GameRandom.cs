namespace LittleBakery.Engine.Core;

/// <summary>
/// A seedable source of random draws of a running game. Ranges follow the game's conventions:
/// integer ranges exclude the upper bound, float ranges include both.
/// </summary>
/// <remarks>
/// The generator is our own, so a seed draws the same game on every runtime (System.Random's
/// seeded sequence is not promised across .NET versions): xoshiro128** (Blackman and Vigna) for
/// its small state, speed and good statistics on 32-bit outputs, which is all the game asks for;
/// its four state words are filled from the seed by SplitMix64, the seeding its authors
/// recommend, which never leaves the state all zero. Integer ranges are unbiased (Lemire's
/// multiply-shift with rejection); floats take the top 24 bits, exactly what a float holds.
/// </remarks>
public sealed class GameRandom
{
    private uint _s0;
    private uint _s1;
    private uint _s2;
    private uint _s3;

    public GameRandom(int seed)
        : this(seed, 0)
    {
    }

    /// <summary>
    /// One of several independent streams from one seed: the game's rules draw from stream 0, its
    /// effects from another, so a new sparkle never changes which customer comes.
    /// </summary>
    public GameRandom(int seed, int stream)
    {
        Stream = stream;
        Reseed(seed);
    }

    public int Seed { get; private set; }

    public int Stream { get; }

    public void Reseed(int seed)
    {
        Seed = seed;
        var sm = (uint)seed | ((ulong)(uint)Stream << 32);
        var a = SplitMix64(ref sm);
        var b = SplitMix64(ref sm);
        _s0 = (uint)a;
        _s1 = (uint)(a >> 32);
        _s2 = (uint)b;
        _s3 = (uint)(b >> 32);
    }

    /// <summary>An integer in [min, max); when max ≤ min, min.</summary>
    public int Range(int min, int max)
    {
        if (max <= min)
        {
            return min;
        }

        var span = (uint)(max - min);
        var m = (ulong)NextUInt() * span;
        var low = (uint)m;
        if (low < span)
        {
            // Rejects the few low products that would favour some results over others.
            var threshold = (0u - span) % span;
            while (low < threshold)
            {
                m = (ulong)NextUInt() * span;
                low = (uint)m;
            }
        }

        return (int)(min + (long)(m >> 32));
    }

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + ((NextUInt() >> 8) / 16777215f * (max - min));

    /// <summary>A float in [0, 1).</summary>
    public float Value => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>A generator started from a raw state (never all zero), to check it against published outputs.</summary>
    internal static GameRandom FromState(uint s0, uint s1, uint s2, uint s3)
    {
        var r = new GameRandom(0);
        (r._s0, r._s1, r._s2, r._s3) = (s0, s1, s2, s3);
        return r;
    }

    /// <summary>The next raw 32-bit output of xoshiro128**.</summary>
    public uint NextUInt()
    {
        var result = RotateLeft(_s1 * 5u, 7) * 9u;
        var t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = RotateLeft(_s3, 11);
        return result;
    }

    private static uint RotateLeft(uint x, int k) => (x << k) | (x >> (32 - k));

    private static ulong SplitMix64(ref ulong state)
    {
        state += 0x9E3779B97F4A7C15UL;
        var z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
