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

    private readonly SoundCache? _cache;

    /// <param name="cache">Sounds synthesised in earlier runs; null synthesises every time.</param>
    public SoundClips(SoundBook book, ILog log, SoundCache? cache = null)
    {
        _book = book;
        _log = log;
        _cache = cache;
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
            if (_cache is not null && _cache.TryLength(clipName, out var cachedLength))
            {
                return cachedLength;
            }

            // Without a device no samples need to stay; the cache keeps them for the next run.
            if (!Make(clipName, out var made))
            {
                return UnknownLength;
            }

            return made.LengthSeconds > 0f ? made.LengthSeconds : UnknownLength;
        }

        if (!Make(clipName, out var data))
        {
            return UnknownLength;
        }

        lock (_gate)
        {
            _waiting[clipName] = data;
        }

        return data.LengthSeconds;
    }

    /// <summary>Forgets samples made while measuring and not taken by the device (made again when wanted).</summary>
    public void DropWaiting()
    {
        lock (_gate)
        {
            _waiting.Clear();
        }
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

        return Make(clipName, out data!);
    }

    // From the disk cache when it has the clip, else synthesised and stored there.
    private bool Make(string clipName, out SoundData data)
    {
        if (_cache is not null && _cache.TryLoad(clipName, out var cached))
        {
            data = cached;
            return true;
        }

        if (!_book.TryCreate(clipName, out data!))
        {
            return false;
        }

        _cache?.Store(clipName, data);
        return true;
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
