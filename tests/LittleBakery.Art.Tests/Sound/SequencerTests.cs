/*
 * Checks how the sequencer turns beats into samples. Each test builds a short score and renders it
 * with Render, which lets the last notes ring out, or RenderLoop, which keeps the exact length and
 * folds the tail back to the start. At 60 bpm one beat is one second, so several tests read beat
 * positions directly as seconds.
 */
using LittleBakery.Art.Sound;

namespace LittleBakery.Art.Tests.Sound;

public sealed class SequencerTests
{
    [Fact]
    public void A_loop_is_exactly_its_beats_long_at_its_tempo()
    {
        var loop = new Sequencer(bpm: 120, lengthBeats: 8).Note(0, 1, "C4", Voice.Flute).RenderLoop();

        // 8 beats at 120 bpm last 8 * 60 / 120 = 4 seconds.
        Assert.Equal(Synth.SamplesFor(4.0), loop.Length);
    }

    [Fact]
    public void A_note_ringing_past_the_end_of_a_loop_sounds_again_at_its_start()
    {
        // The note runs from 1.75 s to 2.25 s, past the loop's end at 2 s.
        var sequencer = new Sequencer(bpm: 120, lengthBeats: 4).Note(3.5, 1, "A4", Voice.Flute);

        var loop = sequencer.RenderLoop();
        var once = sequencer.Render();

        Assert.True(Measure.Rms(loop.AsSpan(0, 2000)) > 0.05, "the tail should wrap round");
        Assert.True(once.Length > loop.Length, "played once, the tail extends the clip");
        // The same opening samples are silent without wrapping, so the sound found there in the
        // loop can only be the tail.
        Assert.Equal(0.0, Measure.Rms(once.AsSpan(0, 2000)));
    }

    [Fact]
    public void Notes_start_on_their_beat()
    {
        var clip = new Sequencer(bpm: 60, lengthBeats: 4).Note(2, 0.5, "A4", Voice.Flute).Render();

        Assert.Equal(0.0, Measure.Rms(clip.AsSpan(0, Synth.SamplesFor(2.0))));
        // Listening starts 0.05 s after the beat, which leaves the note's attack time to rise.
        Assert.True(Measure.Rms(clip.AsSpan(Synth.SamplesFor(2.05), 2000)) > 0.05);
    }

    [Fact]
    public void Melody_text_lays_notes_end_to_end_with_rests_and_chords()
    {
        var sequencer = new Sequencer(bpm: 60, lengthBeats: 8);

        // A note without a length lasts one beat, so from beat 1 the text advances 1 + 0.5 + 1.5 +
        // 2 and ends at beat 6.
        var end = sequencer.Melody(1, Voice.Flute, 1f, "C5 E5:0.5 R:1.5 C4+E4+G4:2");
        var clip = sequencer.Render();

        Assert.Equal(6, end);
        // E5 ends at 2.5 s and the chord starts at 4 s; 2.7 s lies in the rest, after the note has
        // had time to die away.
        Assert.True(Measure.Rms(clip.AsSpan(Synth.SamplesFor(2.7), 4000)) < 0.01, "the rest is quiet");
        var chordAt = Synth.SamplesFor(4.01);
        // C5 is about 523 Hz.
        Assert.InRange(Measure.Frequency(clip.AsSpan(Synth.SamplesFor(1.01), 8000)), 500, 560);
        Assert.True(Measure.Rms(clip.AsSpan(chordAt, 4000)) > Measure.Rms(clip.AsSpan(Synth.SamplesFor(1.01), 4000)), "three notes are louder than one");
    }

    [Fact]
    public void A_pattern_hits_only_on_its_marks_and_accents_capitals()
    {
        // A click of one sample lets the clip be read at each step as the exact gain of that hit.
        var click = new float[] { 1f };

        var clip = new Sequencer(bpm: 60, lengthBeats: 4).Pattern("X.x. ..X.", click, stepBeats: 0.5).Render();

        var hits = Enumerable.Range(0, 8).Select(step => clip[Synth.SamplesFor(step * 0.5)]).ToArray();
        // A capital plays at full level, a small x at 0.65 and a dot not at all; the space takes
        // up no step, so the nine characters make eight steps.
        Assert.Equal([1f, 0f, 0.65f, 0f, 0f, 0f, 1f, 0f], hits);
    }

    [Fact]
    public void The_same_score_renders_the_same_samples()
    {
        // Each call builds a new sequencer and new drum sounds, so noise in the drums has to come
        // out the same too.
        float[] Render() => new Sequencer(100, 8)
            .Pattern("x.x.x.x.", Drums.HiHat(), 0.5, 0.3f, repeats: 2)
            .Pattern("X...X...", Drums.Kick(), 0.5, 0.6f, repeats: 2)
            .Chord(0, 4, Voice.Pad, 0.3f, "C4", "E4", "G4")
            .RenderLoop();

        Assert.Equal(Render(), Render());
    }

    [Fact]
    public void A_small_tune_with_every_voice_and_drum_mixes_to_a_clean_loop()
    {
        var sequencer = new Sequencer(bpm: 110, lengthBeats: 8);
        sequencer.Melody(0, Voice.Flute, 0.5f, "C5 D5 E5 G5 E5:2 C5:2");
        sequencer.Melody(0, Voice.MusicBox, 0.2f, "G5:2 A5:2 G5:4");
        sequencer.Melody(0, Voice.Bass, 0.5f, "C3:2 G2:2 A2:2 F2:2");
        sequencer.Chord(0, 8, Voice.Pad, 0.2f, "C4", "E4", "G4");
        sequencer.Melody(0, Voice.Pluck, 0.2f, "R:0.5 E4+G4:0.5 R:0.5 E4+G4:0.5 R:0.5 F4+A4:0.5 R:0.5 F4+A4:0.5");
        sequencer.Pattern("X...x...X...x...", Drums.Kick(), 0.5, 0.5f);
        sequencer.Pattern("....X.......X...", Drums.Snare(), 0.5, 0.3f);
        sequencer.Pattern("x.x.x.x.x.x.x.xX", Drums.HiHat(), 0.5, 0.2f);
        sequencer.Pattern("..x...x...x...x.", Drums.Shaker(), 0.5, 0.2f);
        sequencer.Pattern("x.......", Drums.WoodBlock(), 1, 0.2f);
        sequencer.Pattern(".......X", Drums.Clap(), 1, 0.2f);

        // -8 dBFS is a peak of about 0.398, just above the lower bound checked below.
        var loop = sequencer.RenderLoop().Normalize(-8);

        Assert.All(loop, s => Assert.True(float.IsFinite(s)));
        Assert.InRange(loop.Peak(), 0.39f, 0.5012f);
        Assert.True(Measure.Rms(loop) > 0.03, "the tune should be audible");
    }
}
