namespace LittleBakery.Engine.Storage;

/// <summary>
/// The persistent key-value store of strings and integers. Writes stay in memory until
/// <see cref="Save"/> commits them to disk (or the host commits the store at quit).
/// </summary>
public interface ISettingsStore
{
    void SetString(string key, string value);

    void SetInt(string key, int value);

    /// <summary>The string under <paramref name="key"/>; the default when absent or when the key holds an integer.</summary>
    string GetString(string key, string defaultValue = "");

    /// <summary>The integer under <paramref name="key"/>; the default when absent or when the key holds a string.</summary>
    int GetInt(string key, int defaultValue = 0);

    bool HasKey(string key);

    /// <summary>Commits every pending write.</summary>
    void Save();

    /// <summary>
    /// Keeps a copy of every value as it is now beside the store, as for a damaged file, before records that
    /// exist are overwritten. Tells where the copy is, or null when none could be (or need be) kept.
    /// </summary>
    string? KeepCopyAside() => null;
}
