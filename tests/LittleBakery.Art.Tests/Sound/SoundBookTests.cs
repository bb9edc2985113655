/*
 * Tests SoundBook, which maps names to recipes, synthesises a clip when asked and remembers its
 * length. The theories over StandardNames hold the standard book to shared rules for level,
 * length, repeatability and quiet edges. The other tests register small recipes of their own to
 * show how loud, broken, duplicate and unknown sounds are handled. A recipe may return bare
 * samples or finished SoundData.
 */
using LittleBakery.Art.Sound;
using LittleBakery.Engine.Audio;

namespace LittleBakery.Art.Tests.Sound;

public sealed class SoundBookTests
{
    /// <summary>
    /// 10^(-6 / 20) is 0.50119, rounded up here so that a clip exactly at the limit still passes.
    /// </summary>
    private const float MinusSixDbfs = 0.5012f;

    /// <summary>
    /// Taken from the book itself, so a newly registered standard sound is covered by the theories
    /// without a change here.
    /// </summary>
    public static TheoryData<string> StandardNames => [.. SoundBook.CreateStandard().Names];

    [Theory]
    [MemberData(nameof(StandardNames))]
    public void Every_sound_is_finite_quiet_enough_and_as_long_as_it_says(string name)
    {
        var errors = new List<string>();
        var book = SoundBook.CreateStandard(errors.Add);

        Assert.True(book.TryCreate(name, out var sound), string.Join("; ", errors));

        Assert.Equal(Synth.SampleRate, sound.SampleRate);
        Assert.All(sound.Samples, s => Assert.True(float.IsFinite(s)));
        // The lower bound catches a clip that is close to silent, the upper one a clip that
        // escaped the limit.
        Assert.InRange(sound.Samples.Peak(), 0.05f, MinusSixDbfs);
        // The two lengths are compared exactly, because the engine times clips by the book's
        // length while the device plays the samples.
        Assert.Equal(sound.LengthSeconds, book.LengthSeconds(name));
    }

    [Theory]
    [MemberData(nameof(StandardNames))]
    public void Every_sound_is_the_same_each_time(string name)
    {
        var book = SoundBook.CreateStandard();

        Assert.True(book.TryCreate(name, out var first));
        Assert.True(book.TryCreate(name, out var second));
        // Two separate creations on one book must match sample for sample, so a recipe cannot
        // depend on state left by an earlier run.
        Assert.Equal(first.Samples, second.Samples);
    }

    [Theory]
    [MemberData(nameof(StandardNames))]
    public void Every_sound_starts_and_ends_without_a_click(string name)
    {
        Assert.True(SoundBook.CreateStandard().TryCreate(name, out var sound));

        // Playback starts from and returns to zero, so a large first or last sample would be heard
        // as a click.
        Assert.InRange(Math.Abs(sound.Samples[0]), 0f, 0.02f);
        Assert.InRange(Math.Abs(sound.Samples[^1]), 0f, 0.02f);
    }

    [Theory]
    [InlineData(FixtureSounds.ButtonClick, 0.06, 0.15)]
    [InlineData(FixtureSounds.FixtureChime, 0.4, 1.0)]
    public void Fixture_sounds_have_their_expected_length(string name, double min, double max)
    {
        Assert.InRange(SoundBook.CreateStandard().LengthSeconds(name), min, max);
    }

    [Fact]
    public void A_sound_that_is_too_loud_is_turned_down_to_the_limit()
    {
        var book = new SoundBook();
        book.Register("Loud", () => Measure.Sine(440, 0.1).Gain(3f));

        Assert.True(book.TryCreate("Loud", out var sound));

        // The narrow window shows that the peak of 3 was brought to the limit and not far below
        // it.
        Assert.InRange(sound.Samples.Peak(), MinusSixDbfs - 0.01f, MinusSixDbfs);
    }

    /// <summary>
    /// Ways for a recipe to fail: by throwing, by returning null, or by returning samples that
    /// cannot be played.
    /// </summary>
    public static TheoryData<string, Func<SoundData>> BrokenRecipes => new()
    {
        { "throws", () => throw new InvalidOperationException("no flour") },
        { "returns nothing", () => null! },
        { "is empty", () => new SoundData(Synth.SampleRate, []) },
        { "holds NaN", () => new SoundData(Synth.SampleRate, [0f, float.NaN, 0f]) },
        { "holds infinity", () => new SoundData(Synth.SampleRate, [float.PositiveInfinity]) },
    };

    [Theory]
    [MemberData(nameof(BrokenRecipes))]
    public void A_broken_recipe_is_reported_not_thrown(string why, Func<SoundData> recipe)
    {
        var errors = new List<string>();
        var book = new SoundBook(errors.Add);
        book.Register("Broken", recipe);

        Assert.False(book.TryCreate("Broken", out _), why);
        // Single also proves that one failed creation reports once, and the message has to name
        // the sound.
        Assert.Contains("Broken", Assert.Single(errors));
        // A length of 0 lets callers go on without having to catch the recipe's failure.
        Assert.Equal(0f, book.LengthSeconds("Broken"));
    }

    [Fact]
    public void Unknown_names_are_a_miss_for_create_and_an_error_for_length()
    {
        var book = SoundBook.CreateStandard();

        Assert.False(book.TryCreate("NoSuchSound", out _));
        // The two lookups differ on purpose: a broken sound has length 0, but a name that was
        // never registered throws.
        Assert.Throws<KeyNotFoundException>(() => book.LengthSeconds("NoSuchSound"));
    }

    [Fact]
    public void Length_is_synthesised_once_then_remembered()
    {
        var runs = 0;
        var book = new SoundBook();
        book.Register("Counted", () =>
        {
            // Several threads may run the recipe at once, so a plain increment could lose counts.
            Interlocked.Increment(ref runs);
            return Synth.Silence(0.25).ToSound();
        });

        Parallel.For(0, 8, _ => Assert.Equal(0.25f, book.LengthSeconds("Counted"), 3));
        Assert.Equal(0.25f, book.LengthSeconds("Counted"), 3);

        // Threads that race for the first length may each synthesise it, so up to 8 runs are
        // allowed; once a length is stored, a further call must add none.
        Assert.InRange(runs, 1, 8);
        var afterFirst = runs;
        book.LengthSeconds("Counted");
        Assert.Equal(afterFirst, runs);
    }

    [Fact]
    public void As_the_engine_s_clip_lengths_unknown_clips_last_no_time()
    {
        IClipLengths lengths = SoundBook.CreateStandard();

        Assert.InRange(lengths.LengthOf(FixtureSounds.ButtonClick), 0.06f, 0.15f);
        // Through IClipLengths an unknown name gives 0, where LengthSeconds throws.
        Assert.Equal(0f, lengths.LengthOf("NoSuchSound"));
    }

    [Fact]
    public void Names_come_in_registration_order_and_duplicates_are_refused()
    {
        var book = new SoundBook();
        book.Register("B", () => Synth.Silence(0.1));
        book.Register("A", () => Synth.Silence(0.1));

        // B before A shows that the names are not sorted.
        Assert.Equal(["B", "A"], book.Names);
        Assert.Throws<ArgumentException>(() => book.Register("A", () => Synth.Silence(0.1)));
        Assert.True(book.Contains("A"));
    }
}
