using System.Globalization;

namespace LittleBakery.Art.Sound;

/// <summary>
/// Music written in beats: notes, chords, melodies in a tiny text notation and drum patterns, rendered at
/// a tempo. <see cref="RenderLoop"/> wraps tails round to the start, so loops are seamless by construction.
/// </summary>
public sealed class Sequencer
{
    private readonly List<Event> _events = [];

    public Sequencer(double bpm, double lengthBeats)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(bpm);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(lengthBeats);
        Bpm = bpm;
        LengthBeats = lengthBeats;
    }

    public double Bpm { get; }

    public double LengthBeats { get; }

    public double SecondsPerBeat => 60 / Bpm;

    public double LengthSeconds => LengthBeats * SecondsPerBeat;

    public Sequencer Note(double beat, double lengthBeats, double frequencyHz, Voice voice, float gain = 1f)
    {
        ArgumentNullException.ThrowIfNull(voice);
        _events.Add(new Event(beat, gain, new NoteSound(voice, frequencyHz, lengthBeats * SecondsPerBeat), null));
        return this;
    }

    public Sequencer Note(double beat, double lengthBeats, string pitch, Voice voice, float gain = 1f) =>
        Note(beat, lengthBeats, Pitch.Hz(pitch), voice, gain);

    public Sequencer Chord(double beat, double lengthBeats, Voice voice, float gain, params string[] pitches)
    {
        foreach (var pitch in pitches)
        {
            Note(beat, lengthBeats, pitch, voice, gain);
        }

        return this;
    }

    /// <summary>Any ready-made clip (a drum, an effect) at a beat.</summary>
    public Sequencer Hit(double beat, float[] sound, float gain = 1f)
    {
        ArgumentNullException.ThrowIfNull(sound);
        _events.Add(new Event(beat, gain, null, sound));
        return this;
    }

    /// <summary>
    /// Notes one after another: "C5 E5:0.5 G5:1.5 R C4+E4+G4:2". A token is a pitch (or R for a rest, or
    /// pitches joined by + for a chord), optionally followed by :beats (1 when left out).
    /// </summary>
    /// <returns>The beat just after the last note, to write the next phrase from.</returns>
    public double Melody(double startBeat, Voice voice, float gain, string notes)
    {
        ArgumentNullException.ThrowIfNull(notes);
        var beat = startBeat;
        foreach (var token in notes.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = token.Split(':');
            var length = parts.Length > 1
                ? double.Parse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture)
                : 1;
            if (!parts[0].Equals("R", StringComparison.OrdinalIgnoreCase))
            {
                foreach (var pitch in parts[0].Split('+'))
                {
                    Note(beat, length, pitch, voice, gain);
                }
            }

            beat += length;
        }

        return beat;
    }

    /// <summary>
    /// A drum line on a step grid: "X" accented hit, "x" normal hit, "." or "-" rest; spaces are ignored.
    /// </summary>
    public Sequencer Pattern(string steps, float[] sound, double stepBeats = 0.5, float gain = 1f, double startBeat = 0, int repeats = 1)
    {
        ArgumentNullException.ThrowIfNull(steps);
        var grid = steps.Where(c => !char.IsWhiteSpace(c)).ToArray();
        for (var r = 0; r < repeats; r++)
        {
            for (var i = 0; i < grid.Length; i++)
            {
                var beat = startBeat + (((r * grid.Length) + i) * stepBeats);
                switch (grid[i])
                {
                    case 'X':
                        Hit(beat, sound, gain);
                        break;
                    case 'x':
                        Hit(beat, sound, gain * 0.65f);
                        break;
                }
            }
        }

        return this;
    }

    /// <summary>Once through, long enough for the last note's tail.</summary>
    public float[] Render()
    {
        var clips = RenderClips();
        var length = Synth.SamplesFor(LengthSeconds);
        for (var i = 0; i < _events.Count; i++)
        {
            length = Math.Max(length, Offset(_events[i]) + clips[i].Length);
        }

        return MixInto(new float[length], clips, wrap: false);
    }

    /// <summary>Exactly <see cref="LengthBeats"/> long; tails past the end sound again at the start.</summary>
    public float[] RenderLoop() => MixInto(new float[Synth.SamplesFor(LengthSeconds)], RenderClips(), wrap: true);

    private float[] MixInto(float[] into, float[][] clips, bool wrap)
    {
        for (var i = 0; i < _events.Count; i++)
        {
            Mix.AddAt(into, clips[i], Offset(_events[i]), _events[i].Gain, wrap);
        }

        return into;
    }

    // Music repeats itself: each distinct note is synthesised once, and the distinct ones in parallel.
    private float[][] RenderClips()
    {
        var distinct = _events.Where(e => e.Note is not null).Select(e => e.Note!).Distinct().ToArray();
        var rendered = new float[distinct.Length][];
        Parallel.For(0, distinct.Length, i => rendered[i] = distinct[i].Voice.Play(distinct[i].FrequencyHz, distinct[i].Seconds));
        var byNote = new Dictionary<NoteSound, float[]>();
        for (var i = 0; i < distinct.Length; i++)
        {
            byNote[distinct[i]] = rendered[i];
        }

        return [.. _events.Select(e => e.Note is { } note ? byNote[note] : e.Clip!)];
    }

    private int Offset(Event e) => Synth.SamplesFor(Math.Max(0, e.Beat) * SecondsPerBeat);

    private sealed record NoteSound(Voice Voice, double FrequencyHz, double Seconds);

    private sealed record Event(double Beat, float Gain, NoteSound? Note, float[]? Clip);
}
