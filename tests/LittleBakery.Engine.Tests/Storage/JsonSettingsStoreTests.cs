/*
 * Runs JsonSettingsStore against real files in a temporary directory and checks what survives a
 * normal save, a damaged file, a failed or interrupted save and parallel use. A typical test
 * writes settings.json by hand or through one store, opens a second store on the same path, then
 * asserts on the reloaded values, the files left in the directory and the lines in the log. Put
 * and AssertHolds take values as object and choose the string or int call by runtime type. xUnit
 * builds a new instance of the class for each test case, so directory and log start out empty.
 */
using System.Text;
using System.Text.Json;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.Storage;

namespace LittleBakery.Engine.Tests.Storage;

public sealed class JsonSettingsStoreTests : IDisposable
{
    private readonly TempDirectory _dir = new();
    /// <summary>
    /// Shared by the stores that Open makes within one test, so a final check for no errors covers
    /// the first load, the saves and the reload together. Tests that must ignore earlier errors
    /// pass a MemoryLog of their own.
    /// </summary>
    private readonly MemoryLog _log = new();

    private string SettingsPath => _dir.File("settings.json");

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Each call builds a new store on the same path, so what it returns has come through the file
    /// and not from another instance's memory. The hook gets the temporary file's path once that
    /// file is written and before it replaces the real one; throwing from it stops the save at that
    /// point.
    /// </summary>
    private JsonSettingsStore Open(Action<string>? beforeReplace = null) => new(SettingsPath, _log, beforeReplace);

    private static void Put(ISettingsStore store, string key, object value)
    {
        switch (value)
        {
            case string s:
                store.SetString(key, s);
                break;
            case int i:
                store.SetInt(key, i);
                break;
            default:
                throw new ArgumentException($"not a storable value: {value}", nameof(value));
        }
    }

    /// <summary>
    /// Checks the kind as well as the value: the matching getter must return the value, and the
    /// getter of the other kind must fall back to its default. A store that turned "5" into 5, or
    /// the reverse, fails here.
    /// </summary>
    private static void AssertHolds(ISettingsStore store, string key, object expected)
    {
        Assert.True(store.HasKey(key), $"missing {key}");
        switch (expected)
        {
            case string s:
                Assert.Equal(s, store.GetString(key, "<default>"));
                Assert.Equal(-12345, store.GetInt(key, -12345));
                break;
            case int i:
                // The default has to differ from the expected value, or a getter that just
                // returned its default would pass. It is -12345 unless that is the value expected,
                // and then 0.
                Assert.Equal(i, store.GetInt(key, i == -12345 ? 0 : -12345));
                Assert.Equal("<default>", store.GetString(key, "<default>"));
                break;
        }
    }

    /// <summary>
    /// Edge cases for the round trip: both ends of the int range, an empty value, an empty key,
    /// non-ASCII text, characters JSON must escape, markup, and digits that must come back as text.
    /// Keys have to be distinct, because one test stores all the rows in a single file.
    /// </summary>
    public static TheoryData<string, object> Values => new()
    {
        { "GP1", "00110581179100010" },
        { "MusicOn", 1 },
        { "Lowest", int.MinValue },
        { "Highest", int.MaxValue },
        { "Zero", 0 },
        { "Blank", "" },
        { "", "a value under an empty key" },
        { "Đurđa 🎂", "Torta \"mala\" sa jagodama\\\n\tčokolada" },
        { "Markup", "<b>&'+</b>" },
        { "Digits that stay text", "-42" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void A_saved_value_reads_back_the_same_in_a_new_instance(string key, object value)
    {
        var first = Open();
        Put(first, key, value);
        first.Save();

        // Asserting on a fresh store forces a read from disk; the first one would pass from memory
        // even if Save wrote nothing.
        AssertHolds(Open(), key, value);
    }

    [Fact]
    public void Many_values_share_one_file_and_all_survive()
    {
        var first = Open();
        foreach (var row in Values)
        {
            Put(first, (string)row[0], row[1]);
        }

        first.Save();

        var second = Open();
        foreach (var row in Values)
        {
            AssertHolds(second, (string)row[0], row[1]);
        }

        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void The_file_is_an_indented_object_with_strings_as_strings_and_ints_as_numbers()
    {
        var store = Open();
        store.SetInt("MusicOn", 1);
        store.SetString("GP1", "00110581179100010");
        store.Save();

        // Pins the exact text: two-space indent, "\n" line ends on every platform and a closing
        // newline. GP1 comes first although it was set second.
        Assert.Equal(
            "{\n  \"GP1\": \"00110581179100010\",\n  \"MusicOn\": 1\n}\n",
            File.ReadAllText(SettingsPath));
    }

    [Fact]
    public void Keys_are_written_in_ordinal_order_whatever_the_order_they_were_set()
    {
        var store = Open();
        // Chosen so that ordinal order differs from a dictionary-like one: the expected result is
        // B, Z, _x, a, a2, b, Ä, with capitals before the underscore and lower case, and the
        // accented letter last.
        string[] keys = ["b", "_x", "B", "a", "Z", "a2", "Ä"];
        foreach (var key in keys)
        {
            store.SetInt(key, key.Length);
        }

        store.Save();

        using var doc = JsonDocument.Parse(File.ReadAllBytes(SettingsPath));
        Assert.Equal(JsonValueKind.Object, doc.RootElement.ValueKind);
        var written = doc.RootElement.EnumerateObject().Select(p => p.Name).ToArray();
        Assert.Equal(keys.Order(StringComparer.Ordinal), written);
        Assert.All(doc.RootElement.EnumerateObject(), p => Assert.Equal(JsonValueKind.Number, p.Value.ValueKind));
    }

    [Fact]
    public void Kinds_stay_apart_after_a_trip_through_the_file()
    {
        // Written by hand so that only the loader is tested: the same digit, quoted and bare, must
        // load as two different kinds.
        File.WriteAllText(SettingsPath, """{ "Text": "5", "Number": 5 }""");

        var store = Open();

        AssertHolds(store, "Text", "5");
        AssertHolds(store, "Number", 5);
    }

    public static TheoryData<string, string, string[], string[]> DamagedFiles => new()
    {
        // name, content, keys that must survive (key=s:text or key=i:number), phrases the error line must hold
        { "garbage", "this is not json at all", [], ["not valid JSON"] },
        { "truncated", """{ "GP1": "0011058""", [], ["not valid JSON"] },
        { "only whitespace", "  \n\t ", [], ["not valid JSON"] },
        { "array at the top", """[ { "GP1": "0011" } ]""", [], ["array", "not an object"] },
        { "string at the top", "\"GP1\"", [], ["a string", "not an object"] },
        { "number at the top", "7", [], ["a number", "not an object"] },
        {
            "members of the wrong kind",
            """
            {
              "GP1": "0011",
              "Yes": true,
              "No": false,
              "Nothing": null,
              "List": [1, 2],
              "Nested": { "a": 1 },
              "Half": 1.5,
              "Scientific": 1e3,
              "TooBig": 2147483648,
              "TooSmall": -2147483649,
              "MusicOn": 1,
              "Lowest": -2147483648
            }
            """,
            ["GP1=s:0011", "MusicOn=i:1", "Lowest=i:-2147483648"],
            ["\"Yes\"", "\"No\"", "\"Nothing\"", "\"List\"", "\"Nested\"", "\"Half\"", "\"Scientific\"", "\"TooBig\"", "\"TooSmall\""]
        },
        { "a bad repeat of a good key", """{ "A": 1, "A": true, "B": "b" }""", ["B=s:b"], ["\"A\""] },
        { "a lone surrogate escape", """{ "A": "\uD800", "B": 2 }""", ["B=i:2"], ["\"A\""] },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_set_aside_keeping_what_is_good(string name, string content, string[] kept, string[] phrases)
    {
        // Kept as bytes because the copy set aside must match the damaged file exactly, not merely
        // decode to the same text.
        var original = Encoding.UTF8.GetBytes(content);
        File.WriteAllBytes(SettingsPath, original);

        var store = Open();

        var expected = kept.Select(ParseExpected).ToArray();
        foreach (var (key, value) in expected)
        {
            AssertHolds(store, key, value);
        }

        // The top-level keys used across the DamagedFiles rows. Each is checked in both
        // directions, so a bad key that was kept fails just like a good key that was lost. A row
        // with a new key needs that key added here, or its wrongful survival goes unnoticed.
        string[] mentioned = ["GP1", "Yes", "No", "Nothing", "List", "Nested", "Half", "Scientific", "TooBig", "TooSmall", "MusicOn", "Lowest", "A", "B"];
        foreach (var key in mentioned)
        {
            Assert.True(expected.Any(e => e.Key == key) == store.HasKey(key), $"{name}: {key} kept or dropped wrongly");
        }

        var copy = _dir.File("settings.damaged-1.json");
        Assert.Equal(original, File.ReadAllBytes(copy));

        // One error line must report the whole load, even when nine members are bad, and must name
        // the damaged file, the copy and each problem.
        var error = Assert.Single(_log.Errors);
        Assert.Contains(SettingsPath, error, StringComparison.Ordinal);
        Assert.Contains(copy, error, StringComparison.Ordinal);
        Assert.All(phrases, p => Assert.Contains(p, error, StringComparison.Ordinal));
    }

    /// <summary>
    /// Turns "MusicOn=i:1" into the key MusicOn with the int 1, and "GP1=s:0011" into the string
    /// "0011". Only the first two pieces around '=' are used, so neither key nor value may contain
    /// that sign.
    /// </summary>
    private static KeyValuePair<string, object> ParseExpected(string entry)
    {
        var (key, typed) = (entry.Split('=')[0], entry.Split('=')[1]);
        return typed.StartsWith("i:", StringComparison.Ordinal)
            ? new(key, int.Parse(typed[2..], System.Globalization.CultureInfo.InvariantCulture))
            : new(key, typed[2..]);
    }

    [Fact]
    public void A_set_aside_copy_never_overwrites_an_earlier_one()
    {
        File.WriteAllText(_dir.File("settings.damaged-1.json"), "first");
        File.WriteAllText(_dir.File("settings.damaged-2.json"), "second");
        File.WriteAllText(SettingsPath, "third");

        // Loading alone sets the file aside, with no Save needed. Numbers 1 and 2 are taken, so
        // the copy must go to 3.
        _ = Open();

        Assert.Equal("first", File.ReadAllText(_dir.File("settings.damaged-1.json")));
        Assert.Equal("second", File.ReadAllText(_dir.File("settings.damaged-2.json")));
        Assert.Equal("third", File.ReadAllText(_dir.File("settings.damaged-3.json")));
    }

    [Fact]
    public void After_repair_the_next_save_rewrites_the_file_so_damage_is_not_set_aside_on_every_start()
    {
        File.WriteAllText(SettingsPath, """{ "MusicOn": 0, "Broken": [] }""");

        // No value is set between load and save, so Save must write because the load dropped
        // something. If it skipped the write as unneeded, the bad member would stay and the next
        // start would make damaged-2.
        Open().Save();
        // A separate log, since _log already holds the error from the first load.
        var log = new MemoryLog();
        var again = new JsonSettingsStore(SettingsPath, log);

        AssertHolds(again, "MusicOn", 0);
        Assert.Empty(log.Errors);
        Assert.Equal(["settings.damaged-1.json", "settings.json"], _dir.FileNames());
    }

    /// <summary>
    /// Each repeat is valid by itself, so the later one replaces the earlier even when the kind
    /// changes. Unlike a repeat of an unusable kind, this costs only a warning and no copy is set
    /// aside.
    /// </summary>
    public static TheoryData<string, string, object> Duplicates => new()
    {
        { """{ "A": 1, "A": 2 }""", "A", 2 },
        { """{ "A": "x", "A": 3 }""", "A", 3 },
        { """{ "A": 3, "A": "x" }""", "A", "x" },
    };

    [Theory]
    [MemberData(nameof(Duplicates))]
    public void With_a_repeated_key_the_last_one_wins_with_a_warning_naming_it(string content, string key, object expected)
    {
        File.WriteAllText(SettingsPath, content);

        AssertHolds(Open(), key, expected);
        Assert.Empty(_log.Errors);
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains($"\"{key}\" more than once", StringComparison.Ordinal));
        Assert.Equal(["settings.json"], _dir.FileNames());
    }

    [Fact]
    public void An_empty_file_starts_empty_with_a_warning_and_is_not_set_aside()
    {
        // Zero bytes is a case apart from the "only whitespace" row of DamagedFiles, which counts
        // as damage: there is no content to preserve, so a warning is enough.
        File.WriteAllBytes(SettingsPath, []);

        var store = Open();

        Assert.False(store.HasKey("GP1"));
        Assert.Empty(_log.Errors);
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains(SettingsPath, StringComparison.Ordinal));
        Assert.Equal(["settings.json"], _dir.FileNames());

        store.SetInt("MusicOn", 1);
        store.Save();
        AssertHolds(Open(), "MusicOn", 1);
    }

    [Fact]
    public void A_file_saved_with_a_byte_order_mark_by_a_text_editor_still_loads()
    {
        // The encoding puts the bytes EF BB BF before the opening brace; the loader must skip them
        // and not take the file for damaged.
        File.WriteAllText(SettingsPath, """{ "GP1": "0011" }""", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        AssertHolds(Open(), "GP1", "0011");
        Assert.Empty(_log.Errors);
    }

    /// <summary>
    /// A type of its own, unrelated to IOException and UnauthorizedAccessException, which Save logs
    /// and swallows. It has to escape from Save, as the test needs the save to end abruptly.
    /// </summary>
    private sealed class SimulatedCrash : Exception;

    [Fact]
    public void A_crash_between_write_and_rename_leaves_the_old_settings_intact()
    {
        var before = Open();
        before.SetString("GP1", "old");
        before.SetInt("MusicOn", 1);
        before.Save();
        var oldBytes = File.ReadAllBytes(SettingsPath);

        string? tempSeen = null;
        // Records the temporary path, then throws, so the save ends with the new content on disk
        // but not yet in place.
        var crashing = Open(tmp =>
        {
            tempSeen = tmp;
            throw new SimulatedCrash();
        });
        crashing.SetString("GP1", "new");
        crashing.SetInt("MusicOn", 0);
        Assert.Throws<SimulatedCrash>(crashing.Save);

        // The new content was fully written to the side file, but the real file was not touched.
        Assert.NotNull(tempSeen);
        Assert.Contains("\"new\"", File.ReadAllText(tempSeen), StringComparison.Ordinal);
        Assert.Equal(oldBytes, File.ReadAllBytes(SettingsPath));

        var afterRestart = Open();
        AssertHolds(afterRestart, "GP1", "old");
        AssertHolds(afterRestart, "MusicOn", 1);
        Assert.Empty(_log.Errors);

        // The interrupted save left its temporary file behind. The next save must cope with that
        // leftover and end with settings.json as the only file.
        afterRestart.SetInt("MusicOn", 2);
        afterRestart.Save();
        Assert.Equal(["settings.json"], _dir.FileNames());
        AssertHolds(Open(), "MusicOn", 2);
    }

    /// <summary>
    /// These names are matched by the switch in the test below, so a change must be made in both
    /// places. An unmatched name would set up no failure, and the check for a logged error would
    /// fail.
    /// </summary>
    public static TheoryData<string> SaveFailures => new()
    {
        "io error at rename",
        "access denied at rename",
        "a directory is in the way of the file",
        "a file is in the way of the directory",
    };

    [Theory]
    [MemberData(nameof(SaveFailures))]
    public void A_failed_save_logs_keeps_the_values_and_succeeds_once_the_cause_is_gone(string failure)
    {
        var path = SettingsPath;
        // Captured by the hooks, so clearing it later lets the same store save without being
        // rebuilt.
        var failing = true;
        Action<string>? hook = null;
        switch (failure)
        {
            case "io error at rename":
                hook = _ =>
                {
                    if (failing)
                    {
                        throw new IOException("disk full");
                    }
                };
                break;
            case "access denied at rename":
                hook = _ =>
                {
                    if (failing)
                    {
                        throw new UnauthorizedAccessException("read-only");
                    }
                };
                break;
            case "a directory is in the way of the file":
                Directory.CreateDirectory(path);
                break;
            case "a file is in the way of the directory":
                // An ordinary file takes the name of the parent directory, so settings.json cannot
                // be created beneath it.
                File.WriteAllText(_dir.File("profile"), "not a directory");
                path = Path.Combine(_dir.File("profile"), "settings.json");
                break;
        }

        var store = new JsonSettingsStore(path, _log, hook);
        store.SetString("GP1", "0011");

        // Must return normally: the failure shows only in the log, and the values stay readable in
        // memory.
        store.Save();

        Assert.Contains(_log.Errors, e => e.Contains(path, StringComparison.Ordinal));
        AssertHolds(store, "GP1", "0011");

        failing = false;
        // Removes whichever obstacle this case put in place; the hook cases have none. The delete
        // is not recursive, so it also throws if the failed save left something inside the
        // directory.
        if (Directory.Exists(path))
        {
            Directory.Delete(path);
        }

        if (File.Exists(_dir.File("profile")))
        {
            File.Delete(_dir.File("profile"));
        }

        // Nothing is set again before this call, so a failed save must leave the values still
        // waiting to be written.
        store.Save();
        AssertHolds(new JsonSettingsStore(path, new MemoryLog()), "GP1", "0011");
    }

    [Fact]
    public void Save_creates_missing_directories()
    {
        var path = Path.Combine(_dir.Path, "LittleBakery", "profiles", "settings.json");
        var store = new JsonSettingsStore(path, _log);
        store.SetInt("MusicOn", 1);

        store.Save();

        AssertHolds(new JsonSettingsStore(path, _log), "MusicOn", 1);
    }

    [Fact]
    public void A_save_after_setting_the_same_value_again_still_reaches_the_disk()
    {
        var store = Open();
        store.SetInt("MusicOn", 1);
        store.Save();
        File.Delete(SettingsPath);

        // The value equals the one in memory while the file is gone. A store that skipped the
        // write because nothing had changed would leave no file to reload.
        store.SetInt("MusicOn", 1);
        store.Save();

        AssertHolds(Open(), "MusicOn", 1);
    }

    [Fact]
    public void A_file_that_cannot_be_read_at_start_is_copied_aside_before_the_first_save_replaces_it()
    {
        File.WriteAllText(SettingsPath, """{ "GP1": "precious" }""");
        JsonSettingsStore store;
        // FileShare.None holds the file exclusively while the store loads, so the read fails. The
        // handle is released before Save, which must be able to replace the file.
        using (new FileStream(SettingsPath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            store = Open();
        }

        Assert.False(store.HasKey("GP1"));
        Assert.Contains(_log.Errors, e => e.Contains(SettingsPath, StringComparison.Ordinal));

        store.SetInt("MusicOn", 1);
        // The store never saw the old content, so replacing the file straight away would destroy
        // it; it must be copied aside first.
        store.Save();

        Assert.Equal("""{ "GP1": "precious" }""", File.ReadAllText(_dir.File("settings.damaged-1.json")));
        AssertHolds(Open(), "MusicOn", 1);
    }

    [Fact]
    public void Concurrent_sets_and_saves_lose_nothing()
    {
        var store = Open();
        const int Threads = 8;
        const int KeysEach = 100;

        // Each thread writes under its own prefix, so the final values do not depend on timing:
        // t3-k7 must be 3007 and t3-s7 must be "3/7". Saves run at every tenth step and overlap
        // with sets on other threads.
        Parallel.For(0, Threads, new ParallelOptions { MaxDegreeOfParallelism = Threads }, t =>
        {
            for (var k = 0; k < KeysEach; k++)
            {
                store.SetInt($"t{t}-k{k}", (t * 1000) + k);
                store.SetString($"t{t}-s{k}", $"{t}/{k}");
                if (k % 10 == 0)
                {
                    store.Save();
                }
            }
        });
        // The last save inside the loop comes at k = 90, so this one guarantees that steps 91 to
        // 99 reach the file.
        store.Save();

        var reloaded = Open();
        for (var t = 0; t < Threads; t++)
        {
            for (var k = 0; k < KeysEach; k++)
            {
                Assert.Equal((t * 1000) + k, reloaded.GetInt($"t{t}-k{k}", -1));
                Assert.Equal($"{t}/{k}", reloaded.GetString($"t{t}-s{k}"));
            }
        }

        Assert.Empty(_log.Errors);
    }
}
