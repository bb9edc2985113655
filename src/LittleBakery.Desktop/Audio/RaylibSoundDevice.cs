/*
 * Plays sounds through raylib, with list indexes as handles. Load and Alias each put a raylib
 * sound in a slot through Add, the playback calls look it up by handle, and Unload empties the
 * slot for reuse. Open has to come before Load, and Close unloads the slots still in use before
 * shutting the device.
 */
using LittleBakery.Engine.Audio;
using Raylib_cs;

namespace LittleBakery.Desktop.Audio;

/// <summary>The sound device through raylib. Handles index a list of raylib sounds.</summary>
internal sealed class RaylibSoundDevice : ISoundDevice
{
    private readonly List<Slot> _slots = [];
    /// <summary>
    /// Indexes of emptied slots. They are handed out again, so a handle kept after Unload can come
    /// to mean another sound.
    /// </summary>
    private readonly Stack<int> _free = new();

    public bool Open()
    {
        AlsaMessages.Silence();
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady();
    }

    public void Close()
    {
        for (var i = 0; i < _slots.Count; i++)
        {
            if (_slots[i].InUse)
            {
                Unload(i);
            }
        }

        Raylib.CloseAudioDevice();
    }

    public unsafe int Load(SoundData data)
    {
        var pcm = Pcm16.FromFloat(data.Samples);
        Sound sound;
        // Pinned because the wave holds a raw pointer into a managed array, which the garbage
        // collector could otherwise move during the call.
        fixed (short* samples = pcm)
        {
            // LoadSoundFromWave copies the samples into the device's own buffer.
            var wave = new Wave
            {
                Data = samples,
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)data.SampleRate,
                SampleSize = 16,
                Channels = 1,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }

        return Raylib.IsSoundValid(sound) ? Add(new Slot(sound, IsAlias: false, InUse: true)) : -1;
    }

    public int Alias(int sound)
    {
        var alias = Raylib.LoadSoundAlias(_slots[sound].Sound);
        return Raylib.IsSoundValid(alias) ? Add(new Slot(alias, IsAlias: true, InUse: true)) : -1;
    }

    public void Unload(int handle)
    {
        var slot = _slots[handle];
        Raylib.StopSound(slot.Sound);
        // An alias borrows its source's samples, so its unload must leave them alone; UnloadSound
        // frees them.
        if (slot.IsAlias)
        {
            Raylib.UnloadSoundAlias(slot.Sound);
        }
        else
        {
            Raylib.UnloadSound(slot.Sound);
        }

        // Clears InUse, so Close does not unload this index a second time.
        _slots[handle] = default;
        _free.Push(handle);
    }

    public void Play(int handle) => Raylib.PlaySound(_slots[handle].Sound);

    public void Stop(int handle) => Raylib.StopSound(_slots[handle].Sound);

    public void Pause(int handle) => Raylib.PauseSound(_slots[handle].Sound);

    public void Resume(int handle) => Raylib.ResumeSound(_slots[handle].Sound);

    public void SetVolume(int handle, float volume) => Raylib.SetSoundVolume(_slots[handle].Sound, volume);

    public bool IsPlaying(int handle) => Raylib.IsSoundPlaying(_slots[handle].Sound);

    private int Add(Slot slot)
    {
        // After Unload(2) the next sound gets handle 2; with nothing free, a list of 5 slots grows
        // and returns 5.
        if (_free.TryPop(out var i))
        {
            _slots[i] = slot;
            return i;
        }

        _slots.Add(slot);
        return _slots.Count - 1;
    }

    private readonly record struct Slot(Sound Sound, bool IsAlias, bool InUse);
}
