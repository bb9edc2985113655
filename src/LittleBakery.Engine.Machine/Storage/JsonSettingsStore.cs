using System.Text.Encodings.Web;
using System.Text.Json;
using LittleBakery.Engine.Logging;

namespace LittleBakery.Engine.Storage;

/// <summary>
/// Settings kept as one indented JSON object, keys sorted, so a parent can read or back it up by hand.
/// Values are strings or 32-bit integers; <see cref="Save"/> replaces the file atomically.
/// </summary>
public sealed class JsonSettingsStore : ISettingsStore
{
    // Enough for any real history of damaged files; only stops a runaway loop.
    private const int MaxSetAsideCopies = 10_000;

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,

        // The same bytes on every OS, so backups compare equal.
        NewLine = "\n",

        // Keeps names like "Đurđa" readable in the file; it is never embedded in HTML.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly string _path;
    private readonly string _tempPath;
    private readonly ILog _log;
    private readonly Action<string>? _beforeReplace;

    // Guards the values; held only briefly so Get/Set never wait on the disk.
    private readonly Lock _gate = new();

    // Serialises saves, so the newest snapshot is always the one that lands last.
    private readonly Lock _saveGate = new();

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private long _version;
    private long _savedVersion;

    // The file exists but could not be read: copy it aside before the first save replaces it.
    private bool _keepOriginalBeforeReplace;

    public JsonSettingsStore(string filePath, ILog log, Action<string>? beforeReplace = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(filePath);
        ArgumentNullException.ThrowIfNull(log);

        _path = Path.GetFullPath(filePath);
        _tempPath = _path + ".tmp";
        _log = log;
        _beforeReplace = beforeReplace;
        Load();
    }

    public string FilePath => _path;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Set(key, value);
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

    /// <summary>
    /// Writes every value to disk if anything changed since the last good save. Never throws for disk
    /// trouble: the failure is logged and the values stay in memory for the next try.
    /// </summary>
    public void Save()
    {
        lock (_saveGate)
        {
            KeyValuePair<string, object>[] snapshot;
            long version;
            lock (_gate)
            {
                if (_version == _savedVersion)
                {
                    return;
                }

                snapshot = _values.ToArray();
                version = _version;
            }

            Array.Sort(snapshot, (x, y) => string.CompareOrdinal(x.Key, y.Key));

            if (_keepOriginalBeforeReplace && File.Exists(_path))
            {
                if (!TryCopyCurrentFileAside(out var copy, out var why))
                {
                    _log.Error($"Settings not saved: '{_path}' could not be read earlier and cannot be copied aside before replacing it ({why}).");
                    return;
                }

                _log.Warning($"Settings file '{_path}' could not be read at start; kept its old content as '{copy}'.");
            }

            _keepOriginalBeforeReplace = false;

            try
            {
                WriteAndReplace(Serialize(snapshot));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _log.Error($"Could not save settings to '{_path}': {e.Message}");
                TryDelete(_tempPath);
                return;
            }

            lock (_gate)
            {
                _savedVersion = version;
            }
        }
    }

    private void Set(string key, object value)
    {
        lock (_gate)
        {
            _values[key] = value;

            // Every Set counts as a change, even with the same value: a Save after it must reach the disk.
            _version++;
        }
    }

    private static byte[] Serialize(KeyValuePair<string, object>[] sorted)
    {
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in sorted)
            {
                switch (value)
                {
                    case string s:
                        writer.WriteString(key, s);
                        break;
                    case int i:
                        writer.WriteNumber(key, i);
                        break;
                }
            }

            writer.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    private void WriteAndReplace(byte[] content)
    {
        var directory = Path.GetDirectoryName(_path);
        if (!string.IsNullOrEmpty(directory))
        {
            Directory.CreateDirectory(directory);
        }

        // FileMode.Create also truncates a .tmp left behind by an earlier crash.
        using (var stream = new FileStream(_tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(content);

            // Without this the rename can reach the disk before the data, leaving an empty file after a power cut.
            stream.Flush(flushToDisk: true);
        }

        _beforeReplace?.Invoke(_tempPath);
        File.Move(_tempPath, _path, overwrite: true);
    }

    private void Load()
    {
        if (!File.Exists(_path))
        {
            _log.Info($"No settings file at '{_path}' yet; starting with empty settings.");
            return;
        }

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(_path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Could not read settings file '{_path}' ({e.Message}); starting with empty settings.");
            _keepOriginalBeforeReplace = true;
            return;
        }

        if (bytes.Length == 0)
        {
            // A crash before the first flush can leave this behind; there is nothing in it to keep.
            _log.Warning($"Settings file '{_path}' is empty; starting with empty settings.");
            return;
        }

        var json = bytes.AsMemory();

        // Some editors save with a byte-order mark, which the JSON reader refuses.
        if (json.Span.StartsWith("\uFEFF"u8))
        {
            json = json[3..];
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            ReportDamaged(bytes, $"not valid JSON: {e.Message.TrimEnd('.')}");
            return;
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                ReportDamaged(bytes, $"the top level is {Describe(root.ValueKind)}, not an object");
                return;
            }

            var badKeys = new List<string>();
            foreach (var member in root.EnumerateObject())
            {
                if (!TryReadName(member, out var key))
                {
                    badKeys.Add("(a name that is not valid text)");
                    continue;
                }

                // The last member with a name decides, so a bad repeat drops an earlier good value.
                if (TryReadValue(member.Value, out var value))
                {
                    _values[key] = value;
                }
                else
                {
                    _values.Remove(key);
                    badKeys.Add($"\"{key}\" ({DescribeBadValue(member.Value.ValueKind)})");
                }
            }

            if (badKeys.Count > 0)
            {
                var copy = SetAside(bytes);
                _log.Error($"Settings file '{_path}' has values of the wrong kind, dropped: {string.Join(", ", badKeys)}; kept {_values.Count} other value(s); {copy}.");
                MarkDirty();
            }
            else
            {
                _log.Info($"Loaded {_values.Count} setting(s) from '{_path}'.");
            }
        }
    }

    private void ReportDamaged(byte[] original, string reason)
    {
        var copy = SetAside(original);
        _log.Error($"Settings file '{_path}' is damaged ({reason}); {copy}; starting with empty settings.");
        MarkDirty();
    }

    // The next Save rewrites the repaired file, so the same damage is not set aside again on every start.
    private void MarkDirty() => _version++;

    private string SetAside(byte[] original)
        => TryWriteAsideCopy(original, out var copy, out var why)
            ? $"the original is kept as '{copy}'"
            : $"the original could not be copied aside ({why}) and will be replaced on the next save";

    private bool TryCopyCurrentFileAside(out string copy, out string why)
    {
        try
        {
            return TryWriteAsideCopy(File.ReadAllBytes(_path), out copy, out why);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            copy = "";
            why = e.Message;
            return false;
        }
    }

    private bool TryWriteAsideCopy(byte[] original, out string copy, out string why)
    {
        var directory = Path.GetDirectoryName(_path) ?? "";
        var stem = Path.GetFileNameWithoutExtension(_path);
        for (var n = 1; n <= MaxSetAsideCopies; n++)
        {
            copy = Path.Combine(directory, $"{stem}.damaged-{n}.json");
            if (File.Exists(copy))
            {
                continue;
            }

            try
            {
                // CreateNew: an earlier copy is never overwritten, even if one appears meanwhile.
                using var stream = new FileStream(copy, FileMode.CreateNew, FileAccess.Write, FileShare.None);
                stream.Write(original);
                stream.Flush(flushToDisk: true);
                why = "";
                return true;
            }
            catch (IOException) when (File.Exists(copy))
            {
                continue;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                why = e.Message;
                return false;
            }
        }

        copy = "";
        why = "no free name for the copy";
        return false;
    }

    private static bool TryReadName(JsonProperty member, out string name)
    {
        try
        {
            name = member.Name;
            return true;
        }
        catch (InvalidOperationException)
        {
            // Broken UTF-8 or a lone surrogate escape in the name.
            name = "";
            return false;
        }
    }

    private static bool TryReadValue(JsonElement element, out object value)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                try
                {
                    value = element.GetString()!;
                    return true;
                }
                catch (InvalidOperationException)
                {
                    // Broken UTF-8 or a lone surrogate escape: not text we could write back.
                    break;
                }

            case JsonValueKind.Number when element.TryGetInt32(out var i):
                value = i;
                return true;
        }

        value = 0;
        return false;
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true/false",
        JsonValueKind.Null => "null",
        _ => kind.ToString(),
    };

    private static string DescribeBadValue(JsonValueKind kind) => kind switch
    {
        JsonValueKind.String => "text that is not valid Unicode",
        JsonValueKind.Number => "a number that is not a whole 32-bit integer",
        _ => Describe(kind),
    };

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Harmless: the next save truncates it and the loader never reads it.
        }
    }
}
