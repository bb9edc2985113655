using LittleBakery.Engine.Audio;

namespace LittleBakery.Desktop.Audio;

/// <summary>
/// The sound card as the audio output uses it: sounds and their aliases by handle. Raylib behind
/// it in the game; a fake in tests, since a card-less machine cannot tell what plays.
/// </summary>
internal interface ISoundDevice
{
    /// <summary>Opens the device; false when there is none (the game then runs silently).</summary>
    bool Open();

    void Close();

    /// <summary>Loads samples onto the device; -1 when it cannot.</summary>
    int Load(SoundData data);

    /// <summary>A second voice of a loaded sound sharing its samples; -1 when it cannot.</summary>
    int Alias(int sound);

    void Unload(int handle);

    void Play(int handle);

    void Stop(int handle);

    void Pause(int handle);

    void Resume(int handle);

    void SetVolume(int handle, float volume);

    bool IsPlaying(int handle);
}
