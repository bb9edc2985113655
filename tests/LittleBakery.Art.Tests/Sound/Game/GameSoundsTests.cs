/*
 * Holds the game's rendered clips to limits on length, level, loop seams, key, spectrum and fade.
 * The clips come from one shared RenderedGameSounds fixture, and the tests read them by name and
 * measure them directly or with Ears. Clips is the central table: its names drive the book check
 * and, split by LoopNames, decide which clips are tested as loops and which as one-shots. A last
 * test renders the clips again from a new book.
 */
using LittleBakery.Art.Sound;
using LittleBakery.Art.Sound.Game;
using LittleBakery.Game.Content;
using LittleBakery.Game.Shell.Sound;

namespace LittleBakery.Art.Tests.Sound.Game;

/// <summary>
/// The fixture is created once for the whole class, so a test must not change the arrays it hands
/// out; the in-place filters would spoil them for later tests.
/// </summary>
public sealed class GameSoundsTests(RenderedGameSounds sounds) : IClassFixture<RenderedGameSounds>
{
    /// <summary>
    /// Amplitude for -6 dBFS: 10^(-6 / 20) is about 0.5012.
    /// </summary>
    private const float MinusSixDbfs = 0.5012f;

    /// <summary>Every clip the sound manager's players and the baking scene ask for, with how long it may last.</summary>
    public static TheoryData<string, double, double> Clips => new()
    {
        { nameof(MySoundManager.menuMusic), 20, 40 },
        { nameof(MySoundManager.gameplayMusic), 20, 40 },
        { nameof(MySoundManager.buttonClick), 0.04, 0.15 },
        { nameof(MySoundManager.Ingredient), 0.15, 0.5 },
        { nameof(MySoundManager.WrongIngredient), 0.25, 0.6 },
        { nameof(MySoundManager.CustomerArrival), 0.6, 1.6 },
        { nameof(MySoundManager.CustomerHappyDeparting_female), 0.2, 0.6 },
        { nameof(MySoundManager.CustomerHappyDeparting), 0.2, 0.6 },
        { nameof(MySoundManager.UnlockNewItem), 0.6, 1.6 },
        { nameof(MySoundManager.Coins), 0.2, 0.6 },
        { nameof(MySoundManager.NoMoney), 0.25, 0.7 },
        { nameof(MySoundManager.Win), 1.8, 2.2 },
        { nameof(MySoundManager.LockedItem), 0.12, 0.5 },
        { nameof(MySoundManager.EggBreak), 0.15, 0.6 },
        { nameof(MySoundManager.LiquidIngredient), 0.4, 1.0 },
        { nameof(MySoundManager.PowderIngredient), 0.4, 1.2 },
        { nameof(MySoundManager.MixIngredients), 0.5, 2.5 },
        { nameof(MySoundManager.Timer), 0.5, 2.5 },
        { nameof(MySoundManager.Lose), 1.0, 2.5 },
        { nameof(MySoundManager.WireSparks), 0.3, 1.0 },
        { SoundManagerContent.OvenSwitchClip, 0.03, 0.15 },
        { SoundManagerContent.CameraShutterClip, 0.1, 0.3 },
    };

    public static TheoryData<string> Loops => [.. LoopNames];

    /// <summary>
    /// Whatever is not listed in LoopNames counts as a one-shot and must fade out, so a new looping
    /// clip has to be added there as well as to Clips.
    /// </summary>
    public static TheoryData<string> OneShots => [.. ClipNames.Except(LoopNames)];

    private static string[] LoopNames => [nameof(MySoundManager.menuMusic), nameof(MySoundManager.gameplayMusic), nameof(MySoundManager.MixIngredients), nameof(MySoundManager.Timer)];

    private static IEnumerable<string> ClipNames => Clips.Select(row => (string)row[0]);

    [Fact]
    public void The_standard_book_holds_exactly_the_clips_the_game_asks_for()
    {
        var standard = SoundBook.CreateStandard();
        var wanted = ClipNames.ToArray();

        // Sorting both sides makes registration order irrelevant, while a missing, extra or
        // repeated name still fails.
        Assert.Equal(wanted.Order(StringComparer.Ordinal), sounds.Names.Order(StringComparer.Ordinal));
        Assert.All(wanted, name => Assert.True(standard.Contains(name), name));
        Assert.Empty(sounds.Errors);
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_is_as_long_as_it_should_be_finite_and_never_over_minus_six_dbfs(string name, double minSeconds, double maxSeconds)
    {
        var samples = sounds[name];

        Assert.InRange(samples.Length / (double)Synth.SampleRate, minSeconds, maxSeconds);
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        // The lower bound of 0.2 catches a clip that is rendered almost silent, the upper one a
        // clip that is too loud.
        Assert.InRange(samples.Max(Math.Abs), 0.2f, MinusSixDbfs);
        // A mean near zero rules out a constant offset, which would waste headroom and can click
        // at the start and end.
        Assert.InRange(Math.Abs(Ears.Mean(samples)), 0, 1e-3);
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_runs_on_through_its_seam_without_a_jump(string name)
    {
        // When a loop repeats, its last sample is followed by its first, so that step is compared
        // with the steps inside the clip.
        var samples = sounds[name];
        var steps = new float[samples.Length - 1];
        for (var i = 1; i < samples.Length; i++)
        {
            steps[i - 1] = Math.Abs(samples[i] - samples[i - 1]);
        }

        Array.Sort(steps);
        var seam = Math.Abs(samples[0] - samples[^1]);

        // After sorting, this index gives the 99th percentile step. The seam may not exceed that
        // or 0.02, whichever is smaller, so a lively clip cannot excuse a large jump.
        Assert.InRange(seam, 0, Math.Min(0.02f, steps[(int)(steps.Length * 0.99)]));
    }

    [Theory]
    [InlineData(nameof(MySoundManager.menuMusic))]
    [InlineData(nameof(MySoundManager.gameplayMusic))]
    public void The_music_keeps_playing_across_its_seam(string name)
    {
        var samples = sounds[name];
        var half = Synth.SamplesFor(0.5);
        var whole = Ears.Rms(samples);

        // The last and first half second must lie within a factor of four of the whole clip's RMS,
        // about 12 dB either way, so neither a fade nor a burst passes at the seam.
        Assert.InRange(Ears.Rms(samples.AsSpan(samples.Length - half)), whole / 4, whole * 4);
        Assert.InRange(Ears.Rms(samples.AsSpan(0, half)), whole / 4, whole * 4);
    }

    [Theory]
    [InlineData(nameof(MySoundManager.menuMusic), 5)]
    [InlineData(nameof(MySoundManager.gameplayMusic), 0)]
    public void The_music_is_heard_in_its_major_key(string name, int tonic)
    {
        // Tonics count semitones up from C, so 5 is F and 0 is C.
        Assert.Equal((tonic, true), Ears.Key(sounds[name]));
    }

    [Theory]
    [InlineData(nameof(MySoundManager.menuMusic))]
    [InlineData(nameof(MySoundManager.gameplayMusic))]
    public void The_music_has_a_bass_under_a_melody_and_no_harsh_top(string name)
    {
        var samples = sounds[name];

        // The three bands leave gaps between them, so their shares need not add up to 1.
        Assert.InRange(Ears.EnergyShare(samples, 40, 200), 0.05, 0.45);
        Assert.InRange(Ears.EnergyShare(samples, 400, 2500), 0.3, 0.9);
        Assert.InRange(Ears.EnergyShare(samples, 6000, 22050), 0, 0.02);
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void A_cue_is_heard_at_once_and_dies_away_to_silence(string name)
    {
        var samples = sounds[name];
        var loudest = Ears.Dbfs(Ears.Loudest(samples, 0.01).Rms);
        // Finds the loudest 10 ms within the first 60 ms, so a cue that swells in late is noticed.
        // The slice is a copy, and the clip must be at least 60 ms long.
        var opening = Ears.Dbfs(Ears.Loudest(samples[..Synth.SamplesFor(0.06)], 0.01).Rms);
        var tail = Ears.Dbfs(Ears.Rms(samples.AsSpan(samples.Length - Synth.SamplesFor(0.01))));

        // Starting close to zero avoids a click when the cue begins.
        Assert.InRange(Math.Abs(samples[0]), 0, 0.01f);
        // 12 dB below the loudest stretch is about a quarter of its amplitude.
        Assert.True(opening > loudest - 12, $"{name} opens at {opening:F0} dBFS against {loudest:F0}");
        // The last 10 ms must be at least 24 dB down, about a sixteenth of the loudest amplitude,
        // so cutting off there is hardly heard.
        Assert.True(tail < loudest - 24, $"{name} ends at {tail:F0} dBFS against {loudest:F0}");
    }

    [Theory]
    [InlineData(nameof(MySoundManager.WrongIngredient), 0, 900)]
    [InlineData(nameof(MySoundManager.NoMoney), 0, 900)]
    [InlineData(nameof(MySoundManager.LockedItem), 0, 1500)]
    [InlineData(nameof(MySoundManager.Lose), 0, 1200)]
    [InlineData(nameof(MySoundManager.CustomerHappyDeparting), 400, 1000)]
    [InlineData(nameof(MySoundManager.CustomerHappyDeparting_female), 800, 2000)]
    [InlineData(nameof(MySoundManager.Coins), 1200, 5000)]
    [InlineData(nameof(MySoundManager.CustomerArrival), 1500, 5000)]
    [InlineData(nameof(MySoundManager.UnlockNewItem), 1500, 6000)]
    [InlineData(nameof(MySoundManager.PowderIngredient), 1500, 7000)]
    [InlineData(nameof(MySoundManager.WireSparks), 1500, 7000)]
    [InlineData(SoundManagerContent.CameraShutterClip, 800, 4000)]
    public void Each_cue_sits_where_its_character_wants_it_low_for_no_bright_for_yes_and_nothing_shrill(string name, double minHz, double maxHz)
    {
        // The centroid is an energy-weighted mean, so a few strong high partials can raise it well
        // above the notes' own pitch.
        Assert.InRange(Ears.CentroidHz(sounds[name]), minHz, maxHz);
    }

    [Fact]
    public void Every_clip_comes_out_the_same_each_time()
    {
        // A separate book makes the clips anew, so hidden state or unseeded randomness would show
        // up as differing samples.
        var book = new SoundBook();
        GameSounds.Register(book);

        Assert.All(sounds.Names, name =>
        {
            Assert.True(book.TryCreate(name, out var again));
            Assert.Equal(sounds[name], again.Samples);
        });
    }
}
