namespace LittleBakery.Art.Sound.Game;

/// <summary>One sine of an <see cref="Additive"/> instrument: its ratio to the note, its level, and how
/// long it rings (seconds to fall by e; infinity for a held tone).</summary>
internal readonly record struct Partial(double Ratio, float Gain, double Ring = double.PositiveInfinity);

/// <summary>
/// An instrument of pure sines: struck ones (music box, piano, marimba) whose partials ring down at their
/// own pace, or held ones (an organ-like pad). Each sine turns by a fixed rotation per sample, so a note
/// costs a few multiplications a sample, against a sine and an exponential for the general voices; the
/// themes have hundreds of notes and are synthesised at start-up.
/// </summary>
/// <param name="Attack">Seconds to rise from silence.</param>
/// <param name="Release">Seconds to fall from the end of the hold to silence (-60 dB).</param>
internal sealed record Additive(double Attack, double Release, Partial[] Partials)
{
    /// <summary>The note held for <paramref name="holdSeconds"/> and then released; a struck one may fall silent sooner.</summary>
    public float[] Play(double frequencyHz, double holdSeconds)
    {
        var rate = (double)Synth.SampleRate;
        var hold = Math.Max(0, holdSeconds);
        var longestRing = Partials.Length == 0 ? 0 : Partials.Max(p => p.Ring);
        var length = Math.Min(hold + Release, Attack + (7 * longestRing));
        var samples = new float[Synth.SamplesFor(length)];
        var attack = Math.Max(1, Synth.SamplesFor(Attack));
        var held = Synth.SamplesFor(hold);
        var releasing = Math.Exp(-6.9 / (Math.Max(Release, 1e-3) * rate));
        foreach (var partial in Partials)
        {
            var hz = frequencyHz * partial.Ratio;
            if (hz >= rate * 0.45 || partial.Gain == 0)
            {
                continue;
            }

            var step = 2 * Math.PI * hz / rate;
            var (turnCos, turnSin) = (Math.Cos(step), Math.Sin(step));
            var ringing = double.IsPositiveInfinity(partial.Ring) ? 1 : Math.Exp(-1 / (partial.Ring * rate));
            double cos = 1, sin = 0, level = partial.Gain;
            for (var i = 0; i < samples.Length; i++)
            {
                var rise = i < attack ? i / (double)attack : 1;
                samples[i] += (float)(level * rise * sin);
                (cos, sin) = ((cos * turnCos) - (sin * turnSin), (cos * turnSin) + (sin * turnCos));
                level *= i < held ? ringing : ringing * releasing;
            }
        }

        return samples.FadeOut(0.003);
    }
}

/// <summary>
/// Notes of <see cref="Additive"/> instruments for a <see cref="Sequencer"/>: each distinct note is made once
/// and laid in as a ready clip, as the sequencer does for its own voices.
/// </summary>
internal sealed class NoteBank(Sequencer sequencer)
{
    private readonly Dictionary<(Additive Instrument, double Hz, double Seconds), float[]> _made = [];

    public Sequencer Sequencer { get; } = sequencer;

    public void Note(double beat, double beats, double frequencyHz, Additive instrument, float gain)
    {
        var seconds = beats * Sequencer.SecondsPerBeat;
        if (!_made.TryGetValue((instrument, frequencyHz, seconds), out var clip))
        {
            clip = instrument.Play(frequencyHz, seconds);
            _made[(instrument, frequencyHz, seconds)] = clip;
        }

        Sequencer.Hit(beat, clip, gain);
    }

    public void Note(double beat, double beats, string pitch, Additive instrument, float gain) =>
        Note(beat, beats, Pitch.Hz(pitch), instrument, gain);

    public void Chord(double beat, double beats, Additive instrument, float gain, IEnumerable<string> pitches)
    {
        foreach (var pitch in pitches)
        {
            Note(beat, beats, pitch, instrument, gain);
        }
    }

    /// <summary>A tune in the sequencer's notation ("C5 E5:0.5 R G5:1.5 | D5"), bar lines allowed; returns the beat after it.</summary>
    public double Melody(double startBeat, Additive instrument, float gain, string notes)
    {
        var beat = startBeat;
        foreach (var token in notes.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
            {
                continue;
            }

            var pieces = token.Split(':');
            var beats = pieces.Length > 1 ? double.Parse(pieces[1], System.Globalization.CultureInfo.InvariantCulture) : 1;
            if (!pieces[0].Equals("R", StringComparison.OrdinalIgnoreCase))
            {
                foreach (var pitch in pieces[0].Split('+'))
                {
                    Note(beat, beats, pitch, instrument, gain);
                }
            }

            beat += beats;
        }

        return beat;
    }
}
