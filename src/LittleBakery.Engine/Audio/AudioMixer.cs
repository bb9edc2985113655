/*
 * Keeps one clip object per name and tracks the playing time of sources and one-shots. Sources
 * register when enabled and leave when disabled, and their one-shots are added here. Advance then
 * ages both in unscaled time, so sounds run out even when game time is slowed.
 */
using LittleBakery.Engine.Core;

namespace LittleBakery.Engine.Audio;

/// <summary>A one-shot sound in flight.</summary>
public struct OneShot
{
    public int Serial;
    public AudioClip Clip;
    public AudioSource Source;
    public float Volume;
    public float Remaining;
}

/// <summary>The clips by name, every live audio source and the one-shots in flight.</summary>
public sealed class AudioMixer
{
    private readonly World _world;
    private readonly IClipLengths _lengths;
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private readonly List<AudioClip> _byId = new();
    private readonly List<AudioSource> _sources = new();
    private readonly List<OneShot> _oneShots = new();
    private int _serial;

    internal AudioMixer(World world, IClipLengths lengths)
    {
        _world = world;
        _lengths = lengths;
    }

    public float MasterVolume { get; set; } = 1f;

    public IReadOnlyList<AudioSource> Sources => _sources;

    public IReadOnlyList<OneShot> OneShots => _oneShots;

    /// <summary>Goes up with every one-shot started; the backend starts those above what it has seen.</summary>
    public int OneShotSerial => _serial;

    public AudioClip Clip(string name)
    {
        if (!_clips.TryGetValue(name, out var clip))
        {
            // The id is the clip's index in _byId, so ClipById works only while clips are appended
            // and never removed. A length of 0 becomes 0.01 s.
            clip = new AudioClip(_byId.Count, name, Math.Max(0.01f, _lengths.LengthOf(name)));
            _clips[name] = clip;
            _byId.Add(clip);
        }

        return clip;
    }

    public AudioClip? ClipById(int id) => id >= 0 && id < _byId.Count ? _byId[id] : null;

    internal void Register(AudioSource s)
    {
        if (!_sources.Contains(s))
        {
            _sources.Add(s);
        }
    }

    internal void Unregister(AudioSource s) => _sources.Remove(s);

    internal void PlayOneShot(AudioSource source, AudioClip clip, float volume)
    {
        // Incremented first, so serials start at 1 and OneShotSerial equals the newest one's.
        _oneShots.Add(new OneShot { Serial = ++_serial, Clip = clip, Source = source, Volume = volume, Remaining = clip.Length });
    }

    internal void Advance()
    {
        var dt = _world.Time.UnscaledDeltaTime;
        foreach (var s in _sources)
        {
            s.Advance(dt);
        }

        // Backwards, so RemoveAt shifts only entries already visited.
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var o = _oneShots[i];
            o.Remaining -= dt;
            // Disabling the source doesn't end its one-shots; destroying it does. A 0.5 s clip
            // with steps of 0.2 s goes 0.3, 0.1, then is removed.
            if (o.Remaining <= 0f || o.Source.IsDestroyed)
            {
                _oneShots.RemoveAt(i);
            }
            else
            {
                // OneShot is a struct, so the reduced time is lost unless the copy is written
                // back.
                _oneShots[i] = o;
            }
        }
    }
}
