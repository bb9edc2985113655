namespace LittleBakery.Art.Sound;

public enum NoiseColor
{
    /// <summary>Even hiss: hats, sparks, sizzles.</summary>
    White,

    /// <summary>Softer, like rain or pouring powder.</summary>
    Pink,

    /// <summary>Deep rumble: ovens, glugs.</summary>
    Brown,
}

/// <summary>Seeded noise from a small xorshift generator: the same seed always gives the same sound.</summary>
public sealed class NoiseSource
{
    private uint _state;
    private double _p0, _p1, _p2, _p3, _p4, _p5, _p6;
    private double _brown;

    public NoiseSource(int seed)
    {
        // Spread nearby seeds apart; xorshift must never hold zero.
        var s = unchecked((uint)seed * 0x9E3779B9u) ^ 0x6A09E667u;
        s ^= s >> 16;
        s = unchecked(s * 0x85EBCA6Bu);
        s ^= s >> 13;
        _state = s == 0 ? 0x1234567u : s;
    }

    /// <summary>Uniform in -1 … 1.</summary>
    public float NextWhite() => (float)NextUnit();

    /// <summary>About -1 … 1, falling 3 dB per octave (Paul Kellet's filter).</summary>
    public float NextPink()
    {
        var white = NextUnit();
        _p0 = (0.99886 * _p0) + (white * 0.0555179);
        _p1 = (0.99332 * _p1) + (white * 0.0750759);
        _p2 = (0.96900 * _p2) + (white * 0.1538520);
        _p3 = (0.86650 * _p3) + (white * 0.3104856);
        _p4 = (0.55000 * _p4) + (white * 0.5329522);
        _p5 = (-0.7616 * _p5) - (white * 0.0168980);
        var pink = _p0 + _p1 + _p2 + _p3 + _p4 + _p5 + _p6 + (white * 0.5362);
        _p6 = white * 0.115926;
        return (float)Math.Clamp(pink * 0.2, -1, 1);
    }

    /// <summary>About -1 … 1, falling 6 dB per octave.</summary>
    public float NextBrown()
    {
        _brown = (_brown + (0.02 * NextUnit())) / 1.02;
        return (float)Math.Clamp(_brown * 3.5, -1, 1);
    }

    public float Next(NoiseColor color) => color switch
    {
        NoiseColor.Pink => NextPink(),
        NoiseColor.Brown => NextBrown(),
        _ => NextWhite(),
    };

    private double NextUnit()
    {
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x / (double)uint.MaxValue * 2) - 1;
    }
}
