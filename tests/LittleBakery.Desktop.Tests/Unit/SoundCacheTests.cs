/*
 * Stores clips in SoundCache and reads them back from disk, checking both the intact case and the
 * ways an entry can be unusable. xUnit makes a new instance for each test case, so each works in
 * its own randomly named folder, which Dispose removes.
 */
using LittleBakery.Desktop.Audio;
using LittleBakery.Engine.Audio;

namespace LittleBakery.Desktop.Tests.Unit;

public sealed class SoundCacheTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "lb-sound-cache-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void A_stored_clip_comes_back_sample_for_sample_and_its_length_from_the_header()
    {
        var cache = new SoundCache(_folder, "v1");
        var samples = Enumerable.Range(0, 22050).Select(i => MathF.Sin(i * 0.01f)).ToArray();

        cache.Store("Coins", new SoundData(44100, samples));

        Assert.True(cache.TryLength("Coins", out var seconds));
        // 22050 samples at 44100 a second last half a second.
        Assert.Equal(0.5f, seconds, 5);
        Assert.True(cache.TryLoad("Coins", out var data));
        Assert.Equal(44100, data.SampleRate);
        Assert.Equal(samples, data.Samples);
    }

    [Theory]
    [InlineData("other version")]
    [InlineData("cut short")]
    [InlineData("not there")]
    public void Another_version_a_damaged_file_or_no_file_is_a_miss(string what)
    {
        var errors = new List<string>();
        new SoundCache(_folder, "v1").Store("Coins", new SoundData(44100, new float[1000]));
        var version = what == "other version" ? "v2" : "v1";
        // Single also demands that Store leaves exactly one file directly in the folder, with no
        // temporary one beside it.
        var file = Directory.GetFiles(_folder).Single();
        if (what == "cut short")
        {
            using var stream = File.OpenWrite(file);
            // Only the last 3 bytes go, so TryLength too has to notice that a file is shorter than
            // it was stored. The stream closes at the end of this block, before the cache opens
            // the file.
            stream.SetLength(stream.Length - 3);
        }
        else if (what == "not there")
        {
            File.Delete(file);
        }

        var cache = new SoundCache(_folder, version, errors.Add);

        Assert.False(cache.TryLength("Coins", out _));
        Assert.False(cache.TryLoad("Coins", out _));
        // A miss is an ordinary outcome: the caller gets false, and nothing reaches the error
        // callback.
        Assert.Empty(errors);
    }
}
