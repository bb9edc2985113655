namespace LittleBakery.Art.Sound;

/// <summary>
/// Attack, decay, sustain, release, in seconds (sustain is a level, 0 … 1). The attack rises in a straight
/// line; decay and release fall with <see cref="Curve"/>: 1 is a straight line, higher falls fast and then
/// lingers, which sounds more natural for plucks and bells.
/// </summary>
public sealed record Envelope(double Attack, double Decay, double Sustain, double Release, double Curve = 1)
{
    /// <summary>A short soft blip for clicks and pops.</summary>
    public static Envelope Pop { get; } = new(0.002, 0.07, 0, 0.02, 2.5);

    /// <summary>Plucked string or marimba: quick hit, ringing fall.</summary>
    public static Envelope Pluck { get; } = new(0.004, 0.35, 0, 0.08, 3);

    /// <summary>Chimes and bells: long ringing tail.</summary>
    public static Envelope Bell { get; } = new(0.002, 0.9, 0, 0.3, 4);

    /// <summary>Held tones for melodies: gentle start, steady level.</summary>
    public static Envelope Soft { get; } = new(0.02, 0.1, 0.7, 0.12, 1.5);

    /// <summary>Slow swells for backgrounds.</summary>
    public static Envelope Pad { get; } = new(0.15, 0.3, 0.8, 0.4);

    /// <summary>A hit that falls away over <paramref name="decay"/> seconds, whatever the held time.</summary>
    public static Envelope Percussive(double decay, double curve = 3) => new(0.001, decay, 0, decay * 0.25, curve);

    /// <summary>How long a note held for <paramref name="holdSeconds"/> sounds, tail included.</summary>
    public double Length(double holdSeconds) => Math.Max(0, holdSeconds) + Math.Max(0, Release);

    /// <summary>The level at <paramref name="time"/> seconds after note-on, for a note released after <paramref name="holdSeconds"/>.</summary>
    public double LevelAt(double time, double holdSeconds)
    {
        if (time < 0)
        {
            return 0;
        }

        if (time < holdSeconds)
        {
            return Held(time);
        }

        var released = time - holdSeconds;
        if (released >= Release)
        {
            return 0;
        }

        return Held(holdSeconds) * Fall(1 - (released / Release));
    }

    private double Held(double time)
    {
        if (time < Attack)
        {
            return time / Attack;
        }

        var decaying = time - Attack;
        if (decaying < Decay)
        {
            return Sustain + ((1 - Sustain) * Fall(1 - (decaying / Decay)));
        }

        return Sustain;
    }

    private double Fall(double remaining) => Math.Pow(Math.Clamp(remaining, 0, 1), Math.Max(0.1, Curve));
}
