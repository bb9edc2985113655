using LittleBakery.Art.Sound;
using LittleBakery.Engine.Audio;
using LittleBakery.Engine.Logging;

namespace LittleBakery.Desktop.Audio;

/// <summary>
/// The game's sounds by clip name, synthesised once. Tells the engine how long each clip lasts;
/// when a sound device is there, the samples made for that are kept for the device to take.
/// </summary>
internal sealed class SoundClips : IClipLengths
{
    // What the engine assumes for a clip nobody can make.
    private const float UnknownLength = 1f;

    private readonly SoundBook _book;
    private readonly ILog _log;
    private readonly Dictionary<string, SoundData> _waiting = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly Lock _gate = new();

    public SoundClips(SoundBook book, ILog log)
    {
        _book = book;
        _log = log;
    }

    /// <summary>Keep the samples made while measuring, for the sound device.</summary>
    public bool KeepSamples { get; set; }

    public float LengthOf(string clipName)
    {
        if (!Known(clipName))
        {
            return UnknownLength;
        }

        if (!KeepSamples)
        {
            // The book remembers lengths; without a device no samples need to stay.
            return _book.LengthSeconds(clipName) is > 0f and var seconds ? seconds : UnknownLength;
        }

        if (!_book.TryCreate(clipName, out var data))
        {
            return UnknownLength;
        }

        lock (_gate)
        {
            _waiting[clipName] = data;
        }

        return data.LengthSeconds;
    }

    /// <summary>The samples of a clip, made now unless measuring already made them (they are handed over once).</summary>
    public bool TryTake(string clipName, out SoundData data)
    {
        lock (_gate)
        {
            if (_waiting.Remove(clipName, out data!))
            {
                return true;
            }
        }

        if (!Known(clipName))
        {
            data = null!;
            return false;
        }

        return _book.TryCreate(clipName, out data!);
    }

    private bool Known(string clipName)
    {
        if (_book.Contains(clipName))
        {
            return true;
        }

        lock (_gate)
        {
            if (_reported.Add(clipName))
            {
                _log.Warning($"No sound recipe for clip '{clipName}'; it stays silent.");
            }
        }

        return false;
    }
}
