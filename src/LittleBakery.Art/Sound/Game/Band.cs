namespace LittleBakery.Art.Sound.Game;

/// <summary>A chord of the harmony: its bass note, four notes to arpeggiate (low to high) and three to hold.</summary>
internal sealed record Chord(string Bass, string[] Broken, string[] Held);

/// <summary>A chord sounding from <paramref name="Beat"/> for <paramref name="Beats"/>.</summary>
internal readonly record struct ChordAt(double Beat, double Beats, Chord Chord);

/// <summary>The instruments both themes share, and how their harmony is laid out in time.</summary>
internal static class Band
{
    /// <summary>A soft electric piano: a warm, slightly chorused fundamental and a gentle struck overtone.</summary>
    public static Additive Keys { get; } = new(0.004, 0.3, [new(1, 1f, 0.7), new(1.003, 0.3f, 0.6), new(2, 0.18f, 0.3), new(3, 0.04f, 0.15)]);

    /// <summary>A music box: a sweet ringing tine with a glassy shimmer at the strike.</summary>
    public static Additive MusicBox { get; } = new(0.002, 0.3, [new(1, 1f, 0.5), new(2, 0.2f, 0.25), new(3, 0.06f, 0.15), new(4.07, 0.08f, 0.08), new(6.1, 0.04f, 0.03)]);

    /// <summary>A soft wooden mallet: short, round, with the bar's high overtone on the strike.</summary>
    public static Additive Marimba { get; } = new(0.002, 0.1, [new(1, 1f, 0.22), new(4, 0.22f, 0.06), new(10, 0.04f, 0.015)]);

    /// <summary>A soft organ-like bed for the chords: slow to rise, slow to go.</summary>
    public static Additive Pad { get; } = new(0.25, 0.5, [new(1, 1f), new(1.004, 0.6f), new(2, 0.3f), new(3, 0.1f), new(4, 0.05f)]);

    public static Voice Flute { get; } = Voice.Flute with { VibratoCents = 6, LowPassHz = 3500 };

    public static Voice Pluck { get; } = Voice.Pluck with { LowPassHz = 1500 };

    public static Voice Bass { get; } = Voice.Bass with { LowPassHz = 700 };

    /// <summary>The harmony as chords laid end to end, starting at beat 0.</summary>
    public static ChordAt[] Progression(params (double Beats, Chord Chord)[] chords)
    {
        var laid = new ChordAt[chords.Length];
        var beat = 0.0;
        for (var i = 0; i < chords.Length; i++)
        {
            laid[i] = new ChordAt(beat, chords[i].Beats, chords[i].Chord);
            beat += chords[i].Beats;
        }

        return laid;
    }

    /// <summary>A note's name moved by <paramref name="semitones"/>, as a frequency.</summary>
    public static double Above(string note, int semitones) => Pitch.MidiToHz(Pitch.Midi(note) + semitones);
}
