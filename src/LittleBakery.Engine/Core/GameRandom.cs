namespace LittleBakery.Engine.Core;

/// <summary>
/// The one seedable source of random draws of a running game. Ranges follow the game's
/// conventions: integer ranges exclude the upper bound, float ranges include both.
/// </summary>
public sealed class GameRandom
{
    private Random _random;

    public GameRandom(int seed)
    {
        Seed = seed;
        _random = new Random(seed);
    }

    public int Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        _random = new Random(seed);
    }

    /// <summary>An integer in [min, max); when max ≤ min, min.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + ((float)_random.NextDouble() * (max - min));

    /// <summary>A float in [0, 1).</summary>
    public float Value => (float)_random.NextDouble();
}
