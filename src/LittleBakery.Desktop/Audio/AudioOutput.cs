using LittleBakery.Engine.Audio;
using LittleBakery.Engine.Logging;

namespace LittleBakery.Desktop.Audio;

/// <summary>
/// Mirrors the engine's audio sources onto the sound device once a frame. The engine keeps the
/// truth (what plays, how loud, when it ends); this only follows it, so with no device the game
/// runs the same, silently. Each source plays through its own alias of the clip's sound, so two
/// sources can play one clip at once; one-shots take turns on a small pool of aliases per clip.
/// </summary>
internal sealed class AudioOutput : IDisposable
{
    private const int OneShotVoicesPerClip = 4;

    private readonly ISoundDevice _device;
    private readonly SoundClips _clips;
    private readonly ILog _log;
    private readonly Dictionary<string, ClipSound?> _sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<AudioSource, Voice> _voices = [];
    private readonly List<AudioSource> _gone = [];
    private int _lastOneShot;
    private int _frame;
    private float _focusVolume = 1f;

    public AudioOutput(ISoundDevice device, SoundClips clips, ILog log)
    {
        _device = device;
        _clips = clips;
        _log = log;
    }

    public bool Ready { get; private set; }

    /// <summary>Real seconds the sound takes to fade out when the window goes to the background, and back in.</summary>
    public const float FadeSeconds = 0.6f;

    /// <summary>While set (window minimised or unfocused) the sound fades down to silence; cleared, it fades back up.</summary>
    public bool Background { get; set; }

    /// <summary>Where the fade stands: 1 in front, 0 once faded out in the background.</summary>
    public float FocusVolume => _focusVolume;

    public void Start()
    {
        Ready = _device.Open();
        _clips.KeepSamples = Ready;
        if (!Ready)
        {
            _log.Info("No sound device: the game runs silently.");
        }
    }

    /// <param name="realSeconds">Real time since the last sync, for the background fade (the game's clock stops then).</param>
    public void Sync(AudioMixer mixer, float realSeconds = 0f)
    {
        var step = float.IsFinite(realSeconds) ? Math.Max(0f, realSeconds) / FadeSeconds : 0f;
        _focusVolume = Math.Clamp(_focusVolume + (Background ? -step : step), 0f, 1f);
        if (!Ready)
        {
            return;
        }

        _frame++;
        var master = Math.Clamp(mixer.MasterVolume, 0f, 1f) * _focusVolume;
        var sources = mixer.Sources;
        for (var i = 0; i < sources.Count; i++)
        {
            Follow(sources[i], master);
        }

        StartOneShots(mixer, master);
        DropGoneVoices();
    }

    /// <summary>
    /// After a scene change: gives back the device sounds no source of the game holds now and no voice
    /// is still playing, and the samples made only to learn a clip's length; the disk cache makes them
    /// again cheaply should they be wanted.
    /// </summary>
    /// <returns>How many device sounds went.</returns>
    public int ReleaseUnused(AudioMixer mixer)
    {
        _clips.DropWaiting();
        if (!Ready)
        {
            return 0;
        }

        var held = new HashSet<string>(StringComparer.Ordinal);
        foreach (var source in mixer.Sources)
        {
            if (source.Clip is { } clip)
            {
                held.Add(clip.Name);
            }
        }

        foreach (var voice in _voices.Values)
        {
            if (voice.Clip is { } clip)
            {
                held.Add(clip.Name);
            }
        }

        var gone = new List<string>();
        foreach (var (name, sound) in _sounds)
        {
            if (!held.Contains(name) && (sound is null || !sound.IsPlaying(_device)))
            {
                gone.Add(name);
            }
        }

        var released = 0;
        foreach (var name in gone)
        {
            if (_sounds.Remove(name, out var sound) && sound is not null)
            {
                sound.Release(_device);
                released++;
            }
        }

        return released;
    }

    public void Dispose()
    {
        if (!Ready)
        {
            return;
        }

        Ready = false;
        foreach (var voice in _voices.Values)
        {
            voice.Release(_device);
        }

        _voices.Clear();
        foreach (var clip in _sounds.Values)
        {
            clip?.Release(_device);
        }

        _sounds.Clear();
        _device.Close();
    }

    private void Follow(AudioSource source, float master)
    {
        if (!_voices.TryGetValue(source, out var voice))
        {
            voice = new Voice();
            _voices[source] = voice;
        }

        voice.SeenInFrame = _frame;
        if (!ReferenceEquals(voice.Clip, source.Clip))
        {
            voice.Release(_device);
            voice.Clip = source.Clip;
            if (source.Clip is not null && Sound(source.Clip.Name) is { } clip)
            {
                voice.Attach(_device.Alias(clip.Handle));
            }
        }

        if (voice.Handle < 0)
        {
            voice.PlayCount = source.PlayCount;
            return;
        }

        voice.SetVolume(_device, source.Mute ? 0f : Math.Clamp(source.Volume, 0f, 1f) * master);
        var h = voice.Handle;
        if (source.PlayCount != voice.PlayCount)
        {
            voice.PlayCount = source.PlayCount;
            if (source.IsPlaying)
            {
                _device.Play(h);
                voice.Paused = false;
                return;
            }
        }

        if (source.IsPlaying)
        {
            if (voice.Paused)
            {
                _device.Resume(h);
                voice.Paused = false;
            }
            else if (source.Loop && !_device.IsPlaying(h))
            {
                // Device sounds do not loop by themselves: start again once it ran out.
                _device.Play(h);
            }
        }
        else if (source.IsPaused)
        {
            if (!voice.Paused)
            {
                _device.Pause(h);
                voice.Paused = true;
            }
        }
        else if (voice.Paused || _device.IsPlaying(h))
        {
            _device.Stop(h);
            voice.Paused = false;
        }
    }

    private void StartOneShots(AudioMixer mixer, float master)
    {
        var shots = mixer.OneShots;
        var newest = _lastOneShot;
        for (var i = 0; i < shots.Count; i++)
        {
            var shot = shots[i];
            if (shot.Serial <= _lastOneShot)
            {
                continue;
            }

            newest = Math.Max(newest, shot.Serial);
            if (shot.Source.Mute || Sound(shot.Clip.Name) is not { } clip)
            {
                continue;
            }

            var h = clip.NextShot();
            if (h >= 0)
            {
                _device.SetVolume(h, Math.Clamp(shot.Volume * shot.Source.Volume, 0f, 1f) * master);
                _device.Play(h);
            }
        }

        _lastOneShot = newest;
    }

    private void DropGoneVoices()
    {
        foreach (var (source, voice) in _voices)
        {
            if (voice.SeenInFrame != _frame)
            {
                _gone.Add(source);
            }
        }

        if (_gone.Count == 0)
        {
            return;
        }

        foreach (var source in _gone)
        {
            _voices[source].Release(_device);
            _voices.Remove(source);
        }

        _gone.Clear();
    }

    /// <summary>The device sound of a clip, loaded on first use; null when it cannot be made.</summary>
    private ClipSound? Sound(string name)
    {
        if (_sounds.TryGetValue(name, out var known))
        {
            return known;
        }

        ClipSound? made = null;
        if (_clips.TryTake(name, out var data))
        {
            var handle = _device.Load(data);
            if (handle >= 0)
            {
                var shots = new int[OneShotVoicesPerClip];
                for (var i = 0; i < shots.Length; i++)
                {
                    shots[i] = _device.Alias(handle);
                }

                made = new ClipSound(handle, shots);
            }
            else
            {
                _log.Warning($"Sound '{name}' could not be loaded onto the sound device.");
            }
        }

        _sounds[name] = made;
        return made;
    }

    /// <summary>A clip on the device, with the aliases its one-shots take turns on.</summary>
    private sealed class ClipSound(int handle, int[] shots)
    {
        private int _next;

        public int Handle => handle;

        public int NextShot()
        {
            var h = shots[_next];
            _next = (_next + 1) % shots.Length;
            return h;
        }

        /// <summary>Whether a one-shot of it is still sounding.</summary>
        public bool IsPlaying(ISoundDevice device)
        {
            foreach (var s in shots)
            {
                if (s >= 0 && device.IsPlaying(s))
                {
                    return true;
                }
            }

            return false;
        }

        public void Release(ISoundDevice device)
        {
            foreach (var s in shots)
            {
                if (s >= 0)
                {
                    device.Unload(s);
                }
            }

            device.Unload(handle);
        }
    }

    /// <summary>What the device does for one engine source.</summary>
    private sealed class Voice
    {
        private float _volume = -1f;

        public AudioClip? Clip { get; set; }

        /// <summary>The source's alias on the device; -1 for none.</summary>
        public int Handle { get; private set; } = -1;

        public int PlayCount { get; set; }

        public bool Paused { get; set; }

        public int SeenInFrame { get; set; }

        public void Attach(int alias)
        {
            Handle = alias;
            _volume = -1f;
            Paused = false;

            // A source that is already playing starts at once on its new voice.
            PlayCount = 0;
        }

        public void SetVolume(ISoundDevice device, float volume)
        {
            if (volume != _volume)
            {
                _volume = volume;
                device.SetVolume(Handle, volume);
            }
        }

        public void Release(ISoundDevice device)
        {
            if (Handle >= 0)
            {
                device.Unload(Handle);
            }

            Handle = -1;
            Paused = false;
            Clip = null;
        }
    }
}
