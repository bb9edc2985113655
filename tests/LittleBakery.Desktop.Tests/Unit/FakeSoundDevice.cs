/*
 * Plays the part of an ISoundDevice by keeping flags in a list instead of making sound. Load and
 * Alias append a Voice and return its index as the handle, and the playback calls then change that
 * entry. Entries are never removed, so a handle stays valid after Unload and is not given out
 * again. Playback ends only when Stop, Finish or FinishAll is called.
 */
using LittleBakery.Desktop.Audio;
using LittleBakery.Engine.Audio;

namespace LittleBakery.Desktop.Tests.Unit;

/// <summary>A sound device that only remembers what it was told; tests end a sound with <see cref="Finish"/>.</summary>
internal sealed class FakeSoundDevice(bool present = true) : ISoundDevice
{
    private readonly List<Voice> _handles = [];

    public List<string> Calls { get; } = [];

    public bool Closed { get; private set; }

    /// <summary>
    /// A loaded sound has Parent -1 and an alias has the handle it was made from, so the sign tells
    /// them apart.
    /// </summary>
    public int Loaded => _handles.Count(h => h.Alive && h.Parent < 0);

    public bool Open()
    {
        // Recorded even when present is false, so a test can see that opening was tried and
        // failed.
        Calls.Add("open");
        return present;
    }

    public void Close() => Closed = true;

    public int Load(SoundData data)
    {
        _handles.Add(new Voice { Parent = -1, Length = data.LengthSeconds });
        Calls.Add($"load {_handles.Count - 1}");
        return _handles.Count - 1;
    }

    public int Alias(int sound)
    {
        _handles.Add(new Voice { Parent = sound });
        return _handles.Count - 1;
    }

    public void Unload(int handle) => _handles[handle].Alive = false;

    /// <summary>
    /// Starting a voice also clears its pause and counts the start; Resume leaves the count alone.
    /// </summary>
    public void Play(int handle)
    {
        var v = _handles[handle];
        v.Playing = true;
        v.Paused = false;
        v.Plays++;
    }

    public void Stop(int handle)
    {
        _handles[handle].Playing = false;
        _handles[handle].Paused = false;
    }

    public void Pause(int handle) => _handles[handle].Paused = true;

    public void Resume(int handle) => _handles[handle].Paused = false;

    public void SetVolume(int handle, float volume) => _handles[handle].Volume = volume;

    /// <summary>
    /// A paused voice answers false but keeps its Playing flag, so Resume is enough to make this
    /// true again.
    /// </summary>
    public bool IsPlaying(int handle) => _handles[handle].Playing && !_handles[handle].Paused;

    /// <summary>The device reached the end of everything it was playing.</summary>
    public void FinishAll()
    {
        foreach (var v in _handles)
        {
            v.Playing = false;
        }
    }

    public void Finish(int handle) => _handles[handle].Playing = false;

    /// <summary>The aliases (voices) that are alive, in the order they were made.</summary>
    public IReadOnlyList<Voice> LiveAliases => _handles.Where(h => h.Alive && h.Parent >= 0).ToList();

    internal sealed class Voice
    {
        public int Parent { get; init; }

        public float Length { get; init; }

        public bool Alive { get; set; } = true;

        public bool Playing { get; set; }

        public bool Paused { get; set; }

        public float Volume { get; set; } = 1f;

        public int Plays { get; set; }

        /// <summary>
        /// Playing is tested first because Finish leaves Paused set: a voice finished while paused
        /// reads as stopped.
        /// </summary>
        public string State => !Playing ? "stopped" : Paused ? "paused" : "playing";
    }
}
