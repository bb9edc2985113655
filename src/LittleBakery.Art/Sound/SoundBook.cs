using System.Diagnostics.CodeAnalysis;
using LittleBakery.Engine.Audio;

namespace LittleBakery.Art.Sound;

/// <summary>
/// Every sound the game can make, by name, synthesised on request. Whatever a recipe does, what comes out
/// is finite and no louder than <see cref="PeakLimitDbfs"/>; a broken recipe is reported, not thrown.
/// </summary>
public sealed class SoundBook : IClipLengths
{
    public const double PeakLimitDbfs = Mix.DefaultPeakDbfs;

    private readonly Dictionary<string, Func<SoundData>> _recipes = new(StringComparer.Ordinal);
    private readonly List<string> _order = [];
    private readonly Dictionary<string, float> _lengths = new(StringComparer.Ordinal);
    private readonly Action<string>? _onError;
    private readonly Lock _lock = new();

    public SoundBook(Action<string>? onError = null) => _onError = onError;

    /// <summary>A book holding the fixture sounds.</summary>
    public static SoundBook CreateStandard(Action<string>? onError = null)
    {
        var book = new SoundBook(onError);
        FixtureSounds.Register(book);
        Game.GameSounds.Register(book);
        return book;
    }

    /// <summary>Registered names, in registration order (a snapshot).</summary>
    public IEnumerable<string> Names
    {
        get
        {
            lock (_lock)
            {
                return [.. _order];
            }
        }
    }

    /// <exception cref="ArgumentException">The name is already taken.</exception>
    public void Register(string name, Func<SoundData> create)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(create);
        lock (_lock)
        {
            if (!_recipes.TryAdd(name, create))
            {
                throw new ArgumentException($"sound {name} is registered twice", nameof(name));
            }

            _order.Add(name);
        }
    }

    /// <summary>Registers samples at <see cref="Synth.SampleRate"/>.</summary>
    public void Register(string name, Func<float[]> create)
    {
        ArgumentNullException.ThrowIfNull(create);
        Register(name, () => create().ToSound());
    }

    public bool Contains(string name)
    {
        lock (_lock)
        {
            return _recipes.ContainsKey(name);
        }
    }

    /// <summary>Synthesises the sound afresh (callers keep what they need).</summary>
    /// <returns>False for an unknown name or a recipe that failed; failures go to the error callback.</returns>
    public bool TryCreate(string name, [MaybeNullWhen(false)] out SoundData data)
    {
        data = null;
        Func<SoundData>? create;
        lock (_lock)
        {
            if (!_recipes.TryGetValue(name, out create))
            {
                return false;
            }
        }

        try
        {
            var made = create() ?? throw new InvalidOperationException("the recipe returned nothing");
            Check(made);
            made.Samples.Limit(PeakLimitDbfs);
            lock (_lock)
            {
                _lengths[name] = made.LengthSeconds;
            }

            data = made;
            return true;
        }
        catch (Exception ex)
        {
            _onError?.Invoke($"sound {name} failed: {ex.GetType().Name}: {ex.Message}");
            return false;
        }
    }

    /// <summary>
    /// How long the sound lasts. Synthesises it once to find out, then remembers; 0 when it cannot be made.
    /// </summary>
    /// <exception cref="KeyNotFoundException">No sound has this name.</exception>
    public float LengthSeconds(string name)
    {
        lock (_lock)
        {
            if (_lengths.TryGetValue(name, out var known))
            {
                return known;
            }

            if (!_recipes.ContainsKey(name))
            {
                throw new KeyNotFoundException($"no sound {name}");
            }
        }

        if (TryCreate(name, out var data))
        {
            return data.LengthSeconds;
        }

        lock (_lock)
        {
            _lengths[name] = 0f;
        }

        return 0f;
    }

    /// <summary>For the engine: an unknown or broken clip lasts 0 s rather than stopping the game.</summary>
    float IClipLengths.LengthOf(string clipName) => Contains(clipName) ? LengthSeconds(clipName) : 0f;

    private static void Check(SoundData data)
    {
        if (data.Samples is null || data.Samples.Length == 0)
        {
            throw new InvalidOperationException("the sound is empty");
        }

        foreach (var s in data.Samples)
        {
            if (!float.IsFinite(s))
            {
                throw new InvalidOperationException("the sound holds NaN or infinite samples");
            }
        }
    }
}
