/*
 * Checks how JsonSettingsStore copes with pipes, links, folders and damaged text at the settings
 * path, at the names of its set-aside copies or at its temporary name. Arrange creates one
 * situation on disk; a test then opens the store, changes a value, saves, and inspects the
 * directory, the log and often a second store opened on the same path. Situations are chosen by
 * their text, so the strings in Cases and in the other tests must match the switch in Arrange. The
 * links and pipes are real ones, made on the file system.
 */
using System.Diagnostics;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.Storage;

namespace LittleBakery.Engine.Tests.Storage;

/// <summary>
/// Whatever sits at the settings path or beside it, the store starts without waiting, saves normally,
/// never overwrites an earlier copy, and says what it did.
/// </summary>
public sealed class HostileFileTests : IDisposable
{
    private const string Good = """{ "GP1": "kept" }""";

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so every case has an empty directory
    /// and log, and Dispose removes the directory.
    /// </summary>
    private readonly TempDirectory _dir = new();
    private readonly MemoryLog _log = new();

    public void Dispose() => _dir.Dispose();

    private string SettingsPath => _dir.File("settings.json");

    /// <summary>
    /// .NET has no call of its own to create a named pipe, so the mkfifo command does it. The exit
    /// code is checked so that a failed setup is not taken for a result of the store.
    /// </summary>
    private static void MakePipe(string path)
    {
        using var mkfifo = Process.Start(new ProcessStartInfo("mkfifo", [path]) { UseShellExecute = false })!;
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    /// <summary>
    /// Leaves the disk as the store will find it, and must run before the store is created. An
    /// unknown text throws, so a misspelt row fails instead of testing an empty directory.
    /// </summary>
    private void Arrange(string setting)
    {
        switch (setting)
        {
            case "a named pipe":
                MakePipe(SettingsPath);
                break;
            case "a link to nothing":
                // The target is never created here, so the link itself exists while following it
                // finds nothing.
                File.CreateSymbolicLink(SettingsPath, _dir.File("gone.json"));
                break;
            case "an empty folder":
                Directory.CreateDirectory(SettingsPath);
                break;
            case "a folder with files in it":
                Directory.CreateDirectory(SettingsPath);
                File.WriteAllText(Path.Combine(SettingsPath, "note.txt"), "mine");
                break;
            case "damaged, with copy 1 taken by a folder":
                Directory.CreateDirectory(_dir.File("settings.damaged-1.json"));
                File.WriteAllText(SettingsPath, "{ broken");
                break;
            case "damaged, with copy 1 taken by a link to nothing":
                File.CreateSymbolicLink(_dir.File("settings.damaged-1.json"), _dir.File("gone.json"));
                File.WriteAllText(SettingsPath, "{ broken");
                break;
            case "a pipe, with copy 1 taken":
                File.WriteAllText(_dir.File("settings.damaged-1.json"), "first");
                MakePipe(SettingsPath);
                break;
            case "a link to a good file elsewhere":
                Directory.CreateDirectory(_dir.File("synced"));
                File.WriteAllText(_dir.File("synced/settings.json"), Good);
                File.CreateSymbolicLink(SettingsPath, _dir.File("synced/settings.json"));
                break;
            case "a good file, its temporary name a link to another file":
                File.WriteAllText(SettingsPath, Good);
                File.WriteAllText(_dir.File("other.txt"), "not yours");
                File.CreateSymbolicLink(_dir.File("settings.json.tmp"), _dir.File("other.txt"));
                break;
            case "a good file, its temporary name an empty folder":
                File.WriteAllText(SettingsPath, Good);
                Directory.CreateDirectory(_dir.File("settings.json.tmp"));
                break;
            case "a good file, its temporary name a pipe":
                File.WriteAllText(SettingsPath, Good);
                MakePipe(_dir.File("settings.json.tmp"));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(setting), setting, null);
        }
    }

    /// <summary>
    /// A trailing slash marks a folder, in the form Entries gives. No row lists settings.json.tmp,
    /// so whatever stood at the temporary name must be gone after the save.
    /// </summary>
    public static TheoryData<string, string?, string?, string[]> Cases => new()
    {
        // what is there; the value kept for "GP1"; a phrase of the error line (null: no error); what lies aside afterwards
        { "a named pipe", null, "not a regular file", ["settings.damaged-1.json"] },
        { "a link to nothing", null, "a link to no regular file", ["settings.damaged-1.json"] },
        { "an empty folder", null, "a folder", ["settings.damaged-1.json/"] },
        { "a folder with files in it", null, "a folder", ["settings.damaged-1.json/"] },
        { "damaged, with copy 1 taken by a folder", null, "kept as", ["settings.damaged-1.json/", "settings.damaged-2.json"] },
        { "damaged, with copy 1 taken by a link to nothing", null, "kept as", ["settings.damaged-1.json", "settings.damaged-2.json"] },
        { "a pipe, with copy 1 taken", null, "not a regular file", ["settings.damaged-1.json", "settings.damaged-2.json"] },
        { "a link to a good file elsewhere", "kept", null, ["synced/"] },
        { "a good file, its temporary name a link to another file", "kept", null, ["other.txt"] },
        { "a good file, its temporary name a pipe", "kept", null, [] },
        { "a good file, its temporary name an empty folder", "kept", null, [] },
    };

    /// <summary>
    /// The constructor works synchronously, so it runs on a pool thread where WaitAsync can stop
    /// waiting for it and throw after ten seconds. The rest then checks three things in turn: the
    /// value and log right after opening, a save with a fresh reopen, and the names left on disk.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public async Task Whatever_is_there_the_store_starts_without_waiting_and_saves_normally(string setting, string? kept, string? error, string[] aside)
    {
        Arrange(setting);

        // A regression would block on the pipe for ever: give up on it instead of hanging the test run.
        var store = await Task.Run(() => new JsonSettingsStore(SettingsPath, _log)).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal(kept ?? "<none>", store.GetString("GP1", "<none>"));
        if (error is null)
        {
            Assert.Empty(_log.Errors);
        }
        else
        {
            Assert.Contains(_log.Errors, e => e.Contains(error, StringComparison.Ordinal) && e.Contains("settings.json", StringComparison.Ordinal));
        }

        store.SetInt("MusicOn", 0);
        store.Save();

        // The second store shows what reached the disk, not what the first holds in memory. It has
        // its own log, so its messages stay out of the check on _log below.
        var reopened = new JsonSettingsStore(SettingsPath, new MemoryLog());
        Assert.Equal(0, reopened.GetInt("MusicOn", -1));
        Assert.Equal(kept ?? "<none>", reopened.GetString("GP1", "<none>"));
        // An exact comparison: an extra copy, a leftover temporary name or a missing entry fails.
        // The target name of the dangling links, gone.json, is left out of it.
        Assert.Equal(new[] { "settings.json" }.Concat(aside).Order(StringComparer.Ordinal), Entries().Where(e => e != "gone.json").Order(StringComparer.Ordinal));
        Assert.DoesNotContain(_log.Errors, e => e.Contains("not saved", StringComparison.OrdinalIgnoreCase) || e.Contains("Could not save", StringComparison.Ordinal));
    }

    [Fact]
    public void The_first_copy_aside_is_never_overwritten_and_a_folder_keeps_its_files()
    {
        Arrange("damaged, with copy 1 taken by a folder");
        // The folder taking copy 1 gets a file of its own, so the test can tell a folder left
        // alone from one emptied or replaced. The damaged text must then go to number 2.
        File.WriteAllText(_dir.File("settings.damaged-1.json/inside.txt"), "mine");

        var store = new JsonSettingsStore(SettingsPath, _log);
        store.SetInt("MusicOn", 1);
        store.Save();

        Assert.Equal("mine", File.ReadAllText(_dir.File("settings.damaged-1.json/inside.txt")));
        Assert.Equal("{ broken", File.ReadAllText(_dir.File("settings.damaged-2.json")));
    }

    [Fact]
    public void A_link_to_a_good_file_is_kept_and_the_file_behind_it_gets_the_save()
    {
        Arrange("a link to a good file elsewhere");

        var store = new JsonSettingsStore(SettingsPath, _log);
        store.SetInt("MusicOn", 0);
        store.Save();

        // LinkTarget is null for an ordinary file, so this fails if the save puts a new file in
        // the link's place. The text is read from the target's own path to show that the save went
        // through.
        Assert.NotNull(new FileInfo(SettingsPath).LinkTarget);
        Assert.Contains("\"MusicOn\": 0", File.ReadAllText(_dir.File("synced/settings.json")), StringComparison.Ordinal);
    }

    [Fact]
    public void A_link_at_the_temporary_name_is_never_written_through()
    {
        Arrange("a good file, its temporary name a link to another file");

        var store = new JsonSettingsStore(SettingsPath, _log);
        store.SetInt("MusicOn", 0);
        store.Save();

        Assert.Equal("not yours", File.ReadAllText(_dir.File("other.txt")));
        // Renaming the link at the temporary name into place would turn settings.json into a link
        // to other.txt, so the settings path must be an ordinary file too.
        Assert.Null(new FileInfo(SettingsPath).LinkTarget);
    }

    /// <summary>
    /// Gives the names directly in the test directory; anything deeper is skipped, so
    /// "synced/settings.json" does not appear but "synced/" does. A link to a folder gets no slash,
    /// which keeps it apart from a real folder.
    /// </summary>
    private IEnumerable<string> Entries()
    {
        foreach (var entry in new DirectoryInfo(_dir.Path).EnumerateFileSystemInfos("*", SearchOption.AllDirectories).OrderBy(e => e.FullName, StringComparer.Ordinal))
        {
            var relative = Path.GetRelativePath(_dir.Path, entry.FullName);
            if (relative.Contains(Path.DirectorySeparatorChar, StringComparison.Ordinal))
            {
                continue;
            }

            yield return entry is DirectoryInfo && entry.LinkTarget is null ? relative + "/" : relative;
        }
    }

    [Fact]
    public void A_copy_kept_aside_before_records_are_overwritten_holds_every_value_and_takes_the_next_free_number()
    {
        File.WriteAllText(SettingsPath, """{ "Data2": "5;2;30;777" }""");
        File.WriteAllText(_dir.File("settings.damaged-1.json"), "first");
        var store = new JsonSettingsStore(SettingsPath, _log);

        // The copy must be taken before SetString and Save, while the old record is still there to
        // be copied.
        var copy = store.KeepCopyAside();
        store.SetString("Data2", "1;0;0;0");
        store.Save();

        Assert.Equal(_dir.File("settings.damaged-2.json"), copy);
        // Opening the copy as a store of its own proves it is complete, readable settings and not
        // just a file with the right name. Number 1 was taken, so it keeps its text and the copy
        // gets number 2.
        Assert.Equal("5;2;30;777", new JsonSettingsStore(copy!, new MemoryLog()).GetString("Data2"));
        Assert.Equal("first", File.ReadAllText(_dir.File("settings.damaged-1.json")));
        Assert.Equal("1;0;0;0", new JsonSettingsStore(SettingsPath, new MemoryLog()).GetString("Data2"));
    }
}
