using System.Collections.ObjectModel;

namespace LittleBakery.Engine.Storage;

/// <summary>
/// An in-memory store for tests. <see cref="Committed"/> shows what the last <see cref="Save"/> would have
/// put on disk, so a test can tell a value that was only set from one that was flushed.
/// </summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    private readonly Lock _gate = new();
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private IReadOnlyDictionary<string, object> _committed = ReadOnlyDictionary<string, object>.Empty;
    private readonly List<IReadOnlyDictionary<string, object>> _keptCopies = [];
    private int _saveCount;

    public MemorySettingsStore()
    {
    }

    /// <summary>Starts as if <paramref name="saved"/> had been loaded from disk (a returning player).</summary>
    /// <param name="saved">Values that are each a <see cref="string"/> or an <see cref="int"/>.</param>
    public MemorySettingsStore(IEnumerable<KeyValuePair<string, object>> saved)
    {
        ArgumentNullException.ThrowIfNull(saved);
        foreach (var (key, value) in saved)
        {
            if (value is not (string or int))
            {
                throw new ArgumentException($"'{key}' holds a {value?.GetType().Name ?? "null"}; only strings and ints can be stored.", nameof(saved));
            }

            _values[key] = value;
        }

        _committed = Snapshot();
    }

    /// <summary>How many times <see cref="Save"/> was called.</summary>
    public int SaveCount
    {
        get
        {
            lock (_gate)
            {
                return _saveCount;
            }
        }
    }

    /// <summary>Every value as of the last save (or the starting values); later Sets do not show here.</summary>
    public IReadOnlyDictionary<string, object> Committed
    {
        get
        {
            lock (_gate)
            {
                return _committed;
            }
        }
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        lock (_gate)
        {
            _values[key] = value;
        }
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            _values[key] = value;
        }
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (_gate)
        {
            return _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
        }
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (_gate)
        {
            return _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
        }
    }

    public bool HasKey(string key)
    {
        lock (_gate)
        {
            return _values.ContainsKey(key);
        }
    }

    /// <summary>Every copy kept aside, oldest first.</summary>
    public IReadOnlyList<IReadOnlyDictionary<string, object>> KeptCopies
    {
        get
        {
            lock (_gate)
            {
                return [.. _keptCopies];
            }
        }
    }

    public string? KeepCopyAside()
    {
        lock (_gate)
        {
            _keptCopies.Add(Snapshot());
            return $"copy {_keptCopies.Count.ToString(System.Globalization.CultureInfo.InvariantCulture)}";
        }
    }

    public void Save()
    {
        lock (_gate)
        {
            _saveCount++;
            _committed = Snapshot();
        }
    }

    // A fresh copy each time, so a snapshot a test holds never changes under it.
    private ReadOnlyDictionary<string, object> Snapshot() => new(new Dictionary<string, object>(_values, StringComparer.Ordinal));
}
