namespace LittleBakery.Art.Sound.Game;

/// <summary>
/// The home, map and customer music: a gentle lullaby in F major at 100 beats a minute, sixteen bars
/// (38.4 s) that loop. A music box sings the tune, a flute joins it the second time round, a soft electric
/// piano rocks through the chords over a held pad and a plain bass; a soft kick, brush and shaker keep time.
/// </summary>
internal static class MenuTheme
{
    public const double Bpm = 100;
    public const int Bars = 16;

    public static float[] Render()
    {
        var beats = Bars * 4;
        var f = new Chord("F2", ["F3", "C4", "F4", "A4"], ["A3", "C4", "F4"]);
        var dm = new Chord("D3", ["D3", "A3", "D4", "F4"], ["F3", "A3", "D4"]);
        var bb = new Chord("Bb2", ["Bb2", "F3", "Bb3", "D4"], ["Bb3", "D4", "F4"]);
        var c = new Chord("C3", ["C3", "G3", "C4", "E4"], ["G3", "C4", "E4"]);
        var am = new Chord("A2", ["A2", "E3", "A3", "C4"], ["A3", "C4", "E4"]);
        var gm = new Chord("G2", ["G2", "D3", "G3", "Bb3"], ["G3", "Bb3", "D4"]);
        var c7 = new Chord("C3", ["C3", "G3", "Bb3", "E4"], ["Bb3", "C4", "E4"]);
        var harmony = Band.Progression(
            (4, f), (4, dm), (4, bb), (4, c), (4, f), (4, am), (2, bb), (2, c), (4, f),
            (4, bb), (4, f), (4, gm), (4, c), (4, dm), (4, bb), (4, gm), (4, c7));

        // The tune: an answering phrase first, then a higher one that climbs back down to the dominant.
        const string first =
            "C5 F5 A5 G5:0.5 F5:0.5 | A5:1.5 G5:0.5 F5 D5 | D5 F5 Bb5 A5:0.5 G5:0.5 | G5:2 E5 C5 | " +
            "C5 F5 A5 C6 | C6:1.5 A5:0.5 E5 A5 | Bb5 A5 G5 E5 | F5:3 R";
        const string second =
            "D6:1.5 C6:0.5 Bb5 F5 | A5:1.5 G5:0.5 F5 C5 | Bb5:1.5 A5:0.5 G5 D5 | E5 G5 C6:2 | " +
            "D6 C6 A5 F5 | F5 Bb5 D6 C6 | G5 Bb5 A5 G5 | E5:1.5 F5:0.5 G5 R";

        var tune = new NoteBank(new Sequencer(Bpm, beats));
        tune.Melody(0, Band.MusicBox, 0.6f, first + " " + second);
        tune.Sequencer.Melody(32, Band.Flute, 0.32f, Unbarred(second));

        // The piano rocks up and down the chord in eighths.
        int[] rocking = [0, 1, 2, 3, 2, 1, 2, 1];
        var band = new NoteBank(new Sequencer(Bpm, beats));
        foreach (var (beat, length, chord) in harmony)
        {
            for (var step = 0; step < length * 2; step++)
            {
                band.Note(beat + (step * 0.5), 1, chord.Broken[rocking[step % 8]], Band.Keys, step % 2 == 0 ? 0.26f : 0.2f);
            }

            band.Chord(beat, length - 0.1, Band.Pad, 0.06f, chord.Held);
            band.Sequencer.Note(beat, Math.Min(length, 2) - 0.1, chord.Bass, Band.Bass, 0.6f);
            if (length >= 4)
            {
                band.Sequencer.Note(beat + 2, 1.9, Band.Above(chord.Bass, 7), Band.Bass, 0.5f);
            }
        }

        var kick = Drums.Kick();
        var brush = Drums.Snare(seed: 23).LowPass(5000);
        var shaker = Drums.Shaker(seed: 43);
        band.Sequencer.Pattern("X... x...", kick, 0.5, 0.3f, repeats: Bars);
        band.Sequencer.Pattern("..x. ..x.", brush, 0.5, 0.22f, repeats: Bars);
        band.Sequencer.Pattern(".x.X .x.X", shaker, 0.5, 0.2f, repeats: Bars);

        var music = tune.Sequencer.RenderLoop().LoopEcho(0.75 * 60 / Bpm, 0.28f, 3);
        return music.AddLoop(band.Sequencer.RenderLoop()).LoopHighPass(30).StartAtQuietCrossing(0.03).Normalize(-7);
    }

    /// <summary>The tune as written, with bar lines for the reader.</summary>
    private static string Unbarred(string notes) => notes.Replace("|", " ", StringComparison.Ordinal);
}
