/*
 * Renders the play scenes' music as one loop of samples. Render writes the melody into one
 * sequencer and the chords, bass and drums into another, both with the same tempo and length. Only
 * the melody's loop gets an echo; the two are then summed, filtered, turned to a quiet starting
 * point and normalized.
 */
namespace LittleBakery.Art.Sound.Game;

/// <summary>
/// The music of the play scenes: a bouncy tune in C major at 132 beats a minute, sixteen bars (29.1 s)
/// that loop. A marimba skips through the tune, a flute hums a slow counter-line the second time round,
/// plucked chords fall on the off-beats over a walking bass, with kick, brush, hats and a few claps.
/// </summary>
internal static class PlayTheme
{
    public const double Bpm = 132;
    /// <summary>
    /// Sets the loop's length and the drum repeats only: the harmony, the tune and the entries at
    /// beat 32 are written out for sixteen bars and must change with it.
    /// </summary>
    public const int Bars = 16;

    public static float[] Render()
    {
        var beats = Bars * 4;
        // The arpeggio notes stay empty because this theme reads only Bass and Held.
        var c = new Chord("C3", [], ["E4", "G4", "C5"]);
        var g = new Chord("G2", [], ["D4", "G4", "B4"]);
        var am = new Chord("A2", [], ["E4", "A4", "C5"]);
        var f = new Chord("F2", [], ["F4", "A4", "C5"]);
        var dm = new Chord("D3", [], ["F4", "A4", "D5"]);
        // Sixteen chords of 4 beats fill the 64-beat loop exactly.
        var harmony = Band.Progression(
            (4, c), (4, g), (4, am), (4, f), (4, c), (4, g), (4, f), (4, g),
            (4, f), (4, c), (4, dm), (4, g), (4, f), (4, g), (4, c), (4, g));

        const string tuneNotes =
            "E5:0.5 G5:0.5 C6:0.5 G5:0.5 E5:0.5 G5:0.5 C6 | B5:0.5 A5:0.5 G5:0.5 F5:0.5 D5 G5 | " +
            "A5:0.5 C6:0.5 E6:0.5 C6:0.5 A5:0.5 E5:0.5 A5 | F5:0.5 A5:0.5 C6:0.5 A5:0.5 F5 G5 | " +
            "E5:0.5 G5:0.5 C6:0.5 D6:0.5 E6 D6:0.5 C6:0.5 | D6 B5:0.5 G5:0.5 A5:0.5 B5:0.5 G5 | " +
            "A5:0.5 G5:0.5 F5:0.5 A5:0.5 C6 A5 | G5:1.5 F5:0.5 E5:0.5 D5:0.5 B4 | " +
            "C6:0.5 C6:0.5 A5:0.5 C6:0.5 F6 C6 | E6:0.5 D6:0.5 C6:0.5 G5:0.5 E5 G5 | " +
            "F5:0.5 A5:0.5 D6:0.5 A5:0.5 F5:0.5 A5:0.5 D6 | B5:0.5 D6:0.5 G6 F6:0.5 D6:0.5 B5 | " +
            "A5:0.5 C6:0.5 F6:0.5 E6:0.5 D6:0.5 C6:0.5 A5 | B5:0.5 C6:0.5 D6:0.5 B5:0.5 G5 A5:0.5 B5:0.5 | " +
            "C6:1.5 G5:0.5 E5:0.5 G5:0.5 C6 | D6:0.5 C6:0.5 B5:0.5 A5:0.5 G5 R";
        // Eight bars, 32 beats, each note belonging to the chord under it in the second half of
        // the harmony, so the two must be edited together.
        const string counterLine = "A4:4 | G4:4 | F4:4 | G4:2 B4:2 | A4:4 | B4:2 D5:2 | C5:2 E5:2 | D5:2 B4:2";

        var tune = new NoteBank(new Sequencer(Bpm, beats));
        tune.Melody(0, Band.Marimba, 0.6f, tuneNotes);
        tune.Sequencer.Melody(32, Band.Flute, 0.3f, Unbarred(counterLine));

        var band = new Sequencer(Bpm, beats);
        // Wraps the same sequencer as band, so the pad is rendered along with the bass and drums.
        var bed = new NoteBank(band);
        foreach (var (beat, length, chord) in harmony)
        {
            // For a 4-beat chord this plucks at 0.5, 1.5, 2.5 and 3.5.
            for (var offBeat = 0.5; offBeat < length; offBeat += 1)
            {
                band.Chord(beat + offBeat, 0.35, Band.Pluck, 0.45f, chord.Held);
            }

            bed.Chord(beat, length - 0.1, Band.Pad, 0.04f, chord.Held);

            // Root, root, fifth, octave, fifth: a bass that walks but stays home.
            var root = Pitch.Hz(chord.Bass);
            // The bass offsets are fixed and reach 3.5, so a chord shorter than 4 beats would have
            // its bass run into the next one.
            band.Note(beat, 0.9, root, Band.Bass, 0.56f);
            band.Note(beat + 1.5, 0.45, root, Band.Bass, 0.42f);
            band.Note(beat + 2, 0.9, Band.Above(chord.Bass, 7), Band.Bass, 0.5f);
            band.Note(beat + 3, 0.45, Band.Above(chord.Bass, 12), Band.Bass, 0.42f);
            band.Note(beat + 3.5, 0.45, Band.Above(chord.Bass, 7), Band.Bass, 0.38f);
        }

        var kick = Drums.Kick();
        var brush = Drums.Snare(seed: 25).LowPass(6000);
        var hat = Drums.HiHat(seed: 33).LowPass(9000);
        var clap = Drums.Clap(seed: 53);
        // Sixteen half-beat steps span two bars, hence half as many repeats as the one-bar
        // patterns below.
        band.Pattern("X...X... X...X.x.", kick, 0.5, 0.42f, repeats: Bars / 2);
        band.Pattern("..X...X.", brush, 0.5, 0.35f, repeats: Bars);
        band.Pattern("xXxXxXxX", hat, 0.5, 0.16f, repeats: Bars);
        // Starts with the flute at beat 32; eight one-bar repeats end at beat 64.
        band.Pattern("..X...X.", clap, 0.5, 0.16f, startBeat: 32, repeats: Bars / 2);

        // The delay is half a beat, about 0.227 s, with echoes at gains 0.2 and 0.04.
        var music = tune.Sequencer.RenderLoop().LoopEcho(0.5 * 60 / Bpm, 0.2f, 2);
        // Filtering comes before the search for a zero crossing because it moves the crossings;
        // normalizing comes last, since the sum sets the peak and scaling leaves crossings in
        // place.
        return music.AddLoop(band.RenderLoop()).LoopHighPass(30).StartAtQuietCrossing(0.03).Normalize(-7);
    }

    private static string Unbarred(string notes) => notes.Replace("|", " ", StringComparison.Ordinal);
}
