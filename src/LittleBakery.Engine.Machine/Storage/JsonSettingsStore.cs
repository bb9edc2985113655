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

    private readonly ILog _log;
    private readonly ISettingsFiles _files;
    private readonly Action<string>? _beforeReplace;
    private string _path;
    private string _tempPath;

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
        : this(filePath, log, new DiskSettingsFiles(), beforeReplace)
    {
    }

    /// <param name="files">The file operations; a test passes its own to see their order.</param>
    public JsonSettingsStore(string filePath, ILog log, ISettingsFiles files, Action<string>? beforeReplace = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(filePath);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(files);

        _path = Path.GetFullPath(filePath);
        _tempPath = _path + ".tmp";
        _log = log;
        _files = files;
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

            if (_keepOriginalBeforeReplace && _files.KindOf(_path) != SettingsFileKind.Missing)
            {
                if (!TryMoveCurrentFileAside(out var copy, out var why))
                {
                    _log.Error($"Settings not saved: '{_path}' could not be read earlier and cannot be set aside before replacing it ({why}).");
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

            try
            {
                _files.FlushFolder(Path.GetDirectoryName(_path) ?? ".");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The new file is in place; only its survival of a power cut is less certain.
                _log.Warning($"Saved settings to '{_path}' but could not flush its folder: {e.Message}");
            }

            lock (_gate)
            {
                _savedVersion = version;
            }
        }
    }

    public string? KeepCopyAside()
    {
        KeyValuePair<string, object>[] snapshot;
        lock (_gate)
        {
            snapshot = _values.ToArray();
        }

        Array.Sort(snapshot, (x, y) => string.CompareOrdinal(x.Key, y.Key));
        lock (_saveGate)
        {
            if (TryWriteAsideCopy(Serialize(snapshot), out var copy, out var why))
            {
                return copy;
            }

            _log.Error($"Could not keep a copy of the settings beside '{_path}': {why}");
            return null;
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
            _files.CreateFolder(directory);
        }

        // Whatever an earlier crash (or anyone) left at the temporary name goes first; a new file there
        // never follows a link somewhere else.
        _files.Delete(_tempPath);
        using (var temp = _files.CreateNew(_tempPath))
        {
            temp.Write(content);

            // Without this the rename can reach the disk before the data, leaving an empty file after a power cut.
            temp.FlushToDisk();
        }

        _beforeReplace?.Invoke(_tempPath);
        _files.Replace(_tempPath, _path);
    }

    private void Load()
    {
        if (!SettleWhatIsAtThePath())
        {
            return;
        }

        byte[] bytes;
        try
        {
            bytes = _files.ReadAll(_path);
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
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var member in root.EnumerateObject())
            {
                if (!TryReadName(member, out var key))
                {
                    badKeys.Add("(a name that is not valid text)");
                    continue;
                }

                if (!seen.Add(key))
                {
                    _log.Warning($"Settings file '{_path}' has the key \"{key}\" more than once; the last one is used.");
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

    /// <summary>
    /// Only a regular file is read and replaced. A link to one is followed (the file stays where the link
    /// points); anything else is set aside by rename so the game starts fresh and saves normally.
    /// </summary>
    /// <returns>Whether there is a regular file to read.</returns>
    private bool SettleWhatIsAtThePath()
    {
        var kind = _files.KindOf(_path);
        if (kind == SettingsFileKind.SymbolicLink && _files.FinalTargetOf(_path) is { } target && _files.KindOf(target) == SettingsFileKind.RegularFile)
        {
            _log.Info($"Settings file '{_path}' is a link; reading and saving '{target}'.");
            _path = target;
            _tempPath = target + ".tmp";
            return true;
        }

        switch (kind)
        {
            case SettingsFileKind.Missing:
                _log.Info($"No settings file at '{_path}' yet; starting with empty settings.");
                return false;
            case SettingsFileKind.RegularFile:
                return true;
        }

        var what = kind switch
        {
            SettingsFileKind.Directory => "a folder",
            SettingsFileKind.SymbolicLink => "a link to no regular file",
            _ => "not a regular file (a pipe or a device)",
        };
        if (TryMoveCurrentFileAside(out var aside, out var why))
        {
            _log.Error($"Settings file '{_path}' is {what}; moved it aside as '{aside}'; starting with empty settings.");
        }
        else
        {
            _log.Error($"Settings file '{_path}' is {what} and could not be moved aside ({why}); starting with empty settings.");
        }

        return false;
    }

    // The next Save rewrites the repaired file, so the same damage is not set aside again on every start.
    private void MarkDirty() => _version++;

    // A copy that cannot be made leaves the original in place: the first save then moves it aside by
    // rename, and refuses to replace it if even that fails.
    private string SetAside(byte[] original)
    {
        if (TryWriteAsideCopy(original, out var copy, out var why))
        {
            return $"the original is kept as '{copy}'";
        }

        _keepOriginalBeforeReplace = true;
        return $"the original could not be copied aside ({why}) and is left in place until it can be moved aside";
    }

    private bool TryMoveCurrentFileAside(out string aside, out string why)
    {
        for (var n = 1; n <= MaxSetAsideCopies; n++)
        {
            aside = AsideName(n);
            if (_files.KindOf(aside) != SettingsFileKind.Missing)
            {
                continue;
            }

            try
            {
                _files.MoveAside(_path, aside);
                why = "";
                return true;
            }
            catch (IOException) when (_files.KindOf(aside) != SettingsFileKind.Missing)
            {
                continue;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                why = e.Message;
                return false;
            }
        }

        aside = "";
        why = "no free name for it";
        return false;
    }

    private bool TryWriteAsideCopy(byte[] original, out string copy, out string why)
    {
        for (var n = 1; n <= MaxSetAsideCopies; n++)
        {
            copy = AsideName(n);

            // Anything at the name (a file, a folder, a link to nowhere) is an earlier copy: never overwritten.
            if (_files.KindOf(copy) != SettingsFileKind.Missing)
            {
                continue;
            }

            try
            {
                using var stream = _files.CreateNew(copy);
                stream.Write(original);
                stream.FlushToDisk();
                why = "";
                return true;
            }
            catch (IOException) when (_files.KindOf(copy) != SettingsFileKind.Missing)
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

    private string AsideName(int n) =>
        Path.Combine(Path.GetDirectoryName(_path) ?? "", $"{Path.GetFileNameWithoutExtension(_path)}.damaged-{n}.json");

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

    private void TryDelete(string path)
    {
        try
        {
            _files.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Harmless: the next save truncates it and the loader never reads it.
        }
    }
}
