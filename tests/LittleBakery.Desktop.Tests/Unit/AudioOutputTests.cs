/*
 * Checks that AudioOutput carries the state of the engine's audio sources over to a sound device.
 * Most tests change a source, call Frame to step a headless world and sync the output, and then
 * read the voices that a fake device recorded. Changes reach the device only in Sync, so an
 * assertion made before Frame would see the old state. A smaller test class runs the same path on
 * the raylib device with ALSA's null output, in a collection that does not run in parallel with
 * others.
 */
using System.Runtime.InteropServices;
using LittleBakery.Art.Sound;
using LittleBakery.Desktop.Audio;
using LittleBakery.Engine.Audio;
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.Logging;

namespace LittleBakery.Desktop.Tests.Unit;

/// <summary>The sound device follows the engine's sources, frame by frame.</summary>
public sealed class AudioOutputTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the log, device and world start fresh and
    /// voice numbers begin at 0.
    /// </summary>
    private readonly MemoryLog _log = new();
    private readonly FakeSoundDevice _device = new();
    private readonly HeadlessHost _host;
    private readonly AudioOutput _output;

    public AudioOutputTests()
    {
        // The host and the output share one SoundClips, so the engine times clips by the same
        // sounds the device plays. Synthesis errors go to the log, where the tests can see them.
        var clips = new SoundClips(SoundBook.CreateStandard(m => _log.Error(m)), _log);
        _output = new AudioOutput(_device, clips, _log);
        _output.Start();
        _host = new HeadlessHost(new HeadlessOptions { ClipLengths = clips });
    }

    public void Dispose() => _output.Dispose();

    [Fact]
    public void Play_pause_resume_and_stop_reach_the_source_voice()
    {
        var source = Source(FixtureSounds.FixtureChime);
        // The steps run in order on one source, each starting from the state the step before it
        // left.
        var steps = new (Action Act, string State)[]
        {
            (source.Play, "playing"),
            (source.Pause, "paused"),
            (source.UnPause, "playing"),
            (source.Stop, "stopped"),
            (source.Play, "playing"),
        };

        foreach (var (act, state) in steps)
        {
            act();
            Frame();
            Assert.Equal(state, Voice(0).State);
        }

        // The first Play and the Play after Stop count as starts; UnPause continues the voice and
        // does not.
        Assert.Equal(2, Voice(0).Plays);
        Assert.Empty(_log.Errors);
    }

    [Theory]
    [InlineData(0.5f, 0.8f, false, 0.4f)]
    [InlineData(1f, 1f, false, 1f)]
    [InlineData(2f, 1f, false, 1f)]
    [InlineData(0.5f, 0.8f, true, 0f)]
    public void The_volume_is_the_source_volume_times_the_master_volume_and_mute_is_silence(float volume, float master, bool mute, float expected)
    {
        // 0.5 * 0.8 gives 0.4, a source volume of 2 still comes out as 1, and mute gives 0 while
        // the voice keeps playing.
        var source = Source(FixtureSounds.FixtureChime);
        source.Volume = volume;
        source.Mute = mute;
        _host.World.Audio.MasterVolume = master;
        source.Play();
        Frame();

        Assert.Equal(expected, Voice(0).Volume, 4);
        Assert.Equal("playing", Voice(0).State);
    }

    [Theory]
    [InlineData(true, "playing", 2)]
    [InlineData(false, "stopped", 1)]
    public void A_looping_source_starts_again_when_the_device_ran_out_and_a_plain_one_ends(bool loop, string state, int plays)
    {
        // The device voice is ended by hand, and the engine then runs on past the clip's end. A
        // looping source still counts as playing, so its voice must be started a second time; a
        // plain one has ended in both places.
        var source = Source(FixtureSounds.ButtonClick);
        source.Loop = loop;
        source.Play();
        Frame();

        // The click lasts 0.1 s: a few frames later the device and the engine are both past its end.
        _device.FinishAll();
        for (var i = 0; i < 10; i++)
        {
            Frame();
        }

        Assert.Equal(loop, source.IsPlaying);
        Assert.Equal(state, Voice(0).State);
        Assert.Equal(plays, Voice(0).Plays);
    }

    [Fact]
    public void Playing_again_restarts_the_sound()
    {
        var source = Source(FixtureSounds.FixtureChime);
        source.Play();
        Frame();
        // The source is playing before and after this call, so the output has to notice the new
        // start and not just a change of playing state.
        source.Play();
        Frame();
        // An extra frame without a new Play shows that one restart is not repeated on later
        // frames.
        Frame();

        Assert.Equal(2, Voice(0).Plays);
    }

    [Fact]
    public void Two_sources_of_one_clip_play_on_their_own_voices_of_one_loaded_sound()
    {
        var a = Source(FixtureSounds.FixtureChime);
        var b = Source(FixtureSounds.FixtureChime);
        a.Play();
        b.Play();
        a.Volume = 0.3f;
        Frame();
        b.Stop();
        Frame();

        // The clip is loaded once and each source plays its own alias of it, so stopping b or
        // turning down a leaves the other alone.
        Assert.Equal(1, _device.Loaded);
        // Aliases that have not played are filtered out, so the list holds just the voices the two
        // sources used.
        var voices = _device.LiveAliases.Where(v => v.Plays > 0).ToList();
        Assert.Equal(["playing", "stopped"], voices.Select(v => v.State));
        Assert.Equal(0.3f, voices[0].Volume, 4);
    }

    [Fact]
    public void Each_one_shot_plays_once_on_a_voice_of_its_own_over_the_source()
    {
        var source = Source(FixtureSounds.FixtureChime);
        source.Volume = 0.5f;
        source.Play();
        var click = _host.World.Audio.Clip(FixtureSounds.ButtonClick);
        source.PlayOneShot(click, 0.5f);
        source.PlayOneShot(click);
        // Three frames show that a one-shot is started once and not again at each sync.
        Frame();
        Frame();
        Frame();

        // Sources are followed before one-shots start: the first voice that played is the source's own.
        var played = _device.LiveAliases.Where(v => v.Plays > 0).ToList();
        Assert.Equal(("playing", 1, 0.5f), (played[0].State, played[0].Plays, played[0].Volume));
        // The source's volume scales its one-shots: 0.5 * 0.5 = 0.25, and 0.5 when no scale is
        // given.
        Assert.Equal([(1, 0.25f), (1, 0.5f)], played[1..].Select(v => (v.Plays, v.Volume)));
    }

    [Fact]
    public void A_source_that_goes_away_lets_go_of_its_voice()
    {
        var source = Source(FixtureSounds.FixtureChime);
        source.Play();
        Frame();
        // The voice is fetched before the source is destroyed, because Voice looks only among live
        // aliases and could not find it afterwards.
        var voice = Voice(0);

        _host.World.Destroy(source.Object);
        Frame();

        Assert.False(voice.Alive);
    }

    [Fact]
    public void A_clip_nobody_can_make_stays_silent_and_is_named_once()
    {
        var source = Source("NoSuchSound");
        source.Play();
        Frame();
        // A second Play gives the output another chance to warn, and the log must still hold a
        // single warning.
        source.Play();
        Frame();

        Assert.Equal(0, _device.Loaded);
        Assert.Single(_log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("NoSuchSound", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_device_nothing_is_asked_of_it_and_the_game_still_knows_clip_lengths()
    {
        // This test builds its own output and host around an absent device and leaves the shared
        // fixture out of it.
        var device = new FakeSoundDevice(present: false);
        var clips = new SoundClips(SoundBook.CreateStandard(), _log);
        using var output = new AudioOutput(device, clips, _log);
        output.Start();
        var host = new HeadlessHost(new HeadlessOptions { ClipLengths = clips });
        var source = host.World.CreateObject("Speaker").AddComponent<AudioSource>();
        source.Clip = host.World.Audio.Clip(FixtureSounds.ButtonClick);
        source.Play();
        host.Step();
        output.Sync(host.World.Audio);

        // Opening is tried once; after that neither the playing source nor the sync may reach the
        // device.
        Assert.Equal(["open"], device.Calls);
        // The length comes from the synthesised clip, so game logic that waits for a sound works
        // without a device.
        Assert.InRange(source.Clip.Length, 0.05f, 0.2f);
    }

    [Fact]
    public void In_the_background_the_music_fades_to_silence_and_keeps_its_place_and_fades_back_in_front()
    {
        var music = Source(FixtureSounds.FixtureChime);
        music.Loop = true;
        music.Volume = 0.5f;
        music.Play();
        // A frame in front first, so the fade starts from a voice already playing at 0.5.
        Frame(1f / 60f);
        Assert.Equal(0.5f, Voice(0).Volume, 4);

        _output.Background = true;
        var volumes = new List<float>();
        // Sixty frames of 1/60 s hand the output one second of real time, which Frame otherwise
        // passes as 0.
        for (var i = 0; i < 60; i++)
        {
            Frame(1f / 60f);
            volumes.Add(Voice(0).Volume);
        }

        // Down step by step, not cut off, and silent well within a second.
        Assert.True(volumes[5] is > 0.2f and < 0.5f, $"after 6 frames {volumes[5]}");
        // Equal to its own descending order means the volume never rises on the way down; equal
        // neighbours are allowed.
        Assert.Equal(volumes.OrderByDescending(v => v), volumes);
        Assert.Equal(0f, volumes[^1]);
        Assert.Equal("playing", Voice(0).State);
        // Still playing with one start: the music was made silent, not stopped or paused, so it
        // keeps its place.
        Assert.Equal(1, Voice(0).Plays);

        _output.Background = false;
        for (var i = 0; i < 60; i++)
        {
            Frame(1f / 60f);
        }

        Assert.Equal(0.5f, Voice(0).Volume, 4);
        // Coming back to the front raises the volume of the same voice without starting the clip
        // again.
        Assert.Equal(1, Voice(0).Plays);
    }

    [Fact]
    public void After_a_scene_change_only_the_sounds_a_source_still_holds_stay_on_the_device()
    {
        var kept = Source(FixtureSounds.FixtureChime);
        var left = Source(FixtureSounds.ButtonClick);
        kept.Play();
        left.Play();
        Frame();
        Assert.Equal(2, _device.Loaded);

        // Loaded counts the sounds now on the device, and destroying the source does not itself
        // promise that its sound is given back; ReleaseUnused does that.
        _host.World.Destroy(left.Object);
        Frame();
        // Both voices are ended, so what keeps the chime loaded is that a source still holds it,
        // not that it is being heard.
        _device.FinishAll();

        // The result is the number of sounds given back, here the click alone.
        Assert.Equal(1, _output.ReleaseUnused(_host.World.Audio));
        Assert.Equal(1, _device.Loaded);

        // A sound given back is loaded again when it is wanted again.
        Source(FixtureSounds.ButtonClick).Play();
        Frame();
        Assert.Equal(2, _device.Loaded);
    }

    /// <summary>
    /// Each call makes a new object, so two calls with one clip name give two independent sources.
    /// </summary>
    private AudioSource Source(string clip)
    {
        var source = _host.World.CreateObject("Speaker").AddComponent<AudioSource>();
        source.Clip = _host.World.Audio.Clip(clip);
        return source;
    }

    /// <summary>The n-th voice that has ever played.</summary>
    private FakeSoundDevice.Voice Voice(int n) => _device.LiveAliases.Where(v => v.Plays > 0).ElementAt(n);

    /// <summary>
    /// The world steps before the output syncs, so the device sees this frame's state and not the
    /// last one's. Real time is 0 unless a test passes it.
    /// </summary>
    private void Frame(float realSeconds = 0f)
    {
        _host.Step();
        _output.Sync(_host.World.Audio, realSeconds);
    }
}

/// <summary>
/// The raylib device on ALSA's null output: the loading, aliasing and playing calls work on a
/// machine without a sound card. (The null output drains sounds at once, so what plays when is
/// checked with the fake device above.)
/// </summary>
[Collection(RealSoundDevice.Name)]
public sealed partial class RaylibSoundDeviceTests
{
    [Fact]
    public void Sounds_load_alias_play_and_unload_on_a_real_device()
    {
        // This has to come before Start, because ALSA reads its configuration when the device is
        // opened.
        PointAlsaAtItsNullDevice();
        var log = new MemoryLog();
        var clips = new SoundClips(SoundBook.CreateStandard(m => log.Error(m)), log);
        // The block disposes the output before the log is checked, so errors and warnings from
        // unloading count as well.
        using (var output = new AudioOutput(new RaylibSoundDevice(), clips, log))
        {
            output.Start();
            Assert.True(output.Ready, "the null sound device did not open; is libasound2 installed? .ci/run installs it");
            var host = new HeadlessHost(new HeadlessOptions { ClipLengths = clips });
            var source = host.World.CreateObject("Speaker").AddComponent<AudioSource>();
            source.Clip = host.World.Audio.Clip(FixtureSounds.FixtureChime);
            // The null output finishes sounds at once, so looping makes the following frames go
            // through the restart path too.
            source.Loop = true;
            source.Play();
            source.PlayOneShot(host.World.Audio.Clip(FixtureSounds.ButtonClick));
            for (var i = 0; i < 5; i++)
            {
                host.Step();
                output.Sync(host.World.Audio);
            }

            source.Pause();
            host.Step();
            output.Sync(host.World.Audio);
        }

        Assert.Empty(log.Errors);
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Warning);
    }

    private static void PointAlsaAtItsNullDevice()
    {
        var nullConf = Path.Combine(Path.GetTempPath(), "little-bakery-alsa-null.conf");
        // The exclamation mark makes ALSA replace an existing default device instead of merging
        // with it.
        File.WriteAllText(nullConf, "pcm.!default { type null }\n");
        // ALSA reads the colon-separated files in order, so the null device comes last and wins
        // over the system's default; without a system file it stands alone.
        var path = File.Exists("/usr/share/alsa/alsa.conf") ? "/usr/share/alsa/alsa.conf:" + nullConf : nullConf;

        // Native code reads the C environment, which Environment.SetEnvironmentVariable does not change.
        _ = setenv("ALSA_CONFIG_PATH", path, 1);
    }

    /// <summary>
    /// An overwrite value other than zero replaces a variable that is already set.
    /// </summary>
    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}

/// <summary>Runs alone: pointing ALSA elsewhere changes the C environment, which is not safe while other threads read it.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RealSoundDevice
{
    /// <summary>
    /// A constant, because both the Collection and the CollectionDefinition attributes need it, and
    /// they must agree for the test to join this collection.
    /// </summary>
    public const string Name = "Real sound device";
}
