/*
 * Checks the order of disk operations in a save by wrapping the real file layer. RecordingFiles
 * and the RecordingWriter it hands out add a line to one shared list and then forward the call, so
 * the list shows file and writer steps in true sequence. Two further tests run without the
 * recorder: one saves through the default file layer, the other looks at the flush flag that
 * reaches the stream.
 */
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.Storage;

namespace LittleBakery.Engine.Tests.Storage;

/// <summary>
/// A save survives a power cut only if its steps come in this order: write the temporary file, flush it
/// to the disk, rename it over the old file, flush the folder. The real file system does the work; the
/// recorder only notes each step.
/// </summary>
public sealed class SaveOrderTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Notes only the steps whose order matters. Lookups, reads, folder creation and deletes are
    /// forwarded silently, so the expected list is the same whether or not an old file exists.
    /// </summary>
    private sealed class RecordingFiles(ISettingsFiles inner, List<string> steps, string folder) : ISettingsFiles
    {
        /// <summary>
        /// Shortens paths so that expected steps do not contain the random directory name. The
        /// folder is recognised by exact string match, so the store must pass it in the same form
        /// as given here.
        /// </summary>
        private string Name(string path) => path == folder ? "folder" : Path.GetFileName(path);

        public SettingsFileKind KindOf(string path) => inner.KindOf(path);

        public string? FinalTargetOf(string linkPath) => inner.FinalTargetOf(linkPath);

        public byte[] ReadAll(string path) => inner.ReadAll(path);

        public void CreateFolder(string path) => inner.CreateFolder(path);

        public ISettingsFileWriter CreateNew(string path)
        {
            // Noted before the real call, so a step that throws still appears in the list.
            steps.Add($"create {Name(path)}");
            return new RecordingWriter(inner.CreateNew(path), steps, Name(path));
        }

        public void Replace(string from, string to)
        {
            steps.Add($"rename {Name(from)} over {Name(to)}");
            inner.Replace(from, to);
        }

        public void MoveAside(string from, string to)
        {
            steps.Add($"move {Name(from)} to {Name(to)}");
            inner.MoveAside(from, to);
        }

        public void Delete(string path) => inner.Delete(path);

        public void FlushFolder(string path)
        {
            steps.Add($"flush {Name(path)}");
            inner.FlushFolder(path);
        }
    }

    private sealed class RecordingWriter(ISettingsFileWriter inner, List<string> steps, string name) : ISettingsFileWriter
    {
        public void Write(ReadOnlySpan<byte> bytes)
        {
            steps.Add($"write {name}");
            inner.Write(bytes);
        }

        public void FlushToDisk()
        {
            steps.Add($"flush {name} to disk");
            inner.FlushToDisk();
        }

        /// <summary>
        /// Closing is recorded because it must come before the rename.
        /// </summary>
        public void Dispose()
        {
            steps.Add($"close {name}");
            inner.Dispose();
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_writes_the_temporary_file_flushes_it_to_disk_renames_it_over_the_old_one_then_flushes_the_folder(bool fileExisted)
    {
        var path = _dir.File("settings.json");
        if (fileExisted)
        {
            File.WriteAllText(path, """{ "GP1": "old" }""");
        }

        var steps = new List<string>();
        // The constructor's load goes through the recorder as well, but adds no steps.
        var store = new JsonSettingsStore(path, new MemoryLog(), new RecordingFiles(new DiskSettingsFiles(), steps, _dir.Path));
        store.SetString("GP1", "new");

        store.Save();

        // Compares the whole list, so an extra step fails as much as a missing one; the content
        // must arrive in a single Write.
        Assert.Equal(
            [
                "create settings.json.tmp",
                "write settings.json.tmp",
                "flush settings.json.tmp to disk",
                "close settings.json.tmp",
                "rename settings.json.tmp over settings.json",
                "flush folder",
            ],
            steps);
        Assert.Equal(["settings.json"], _dir.FileNames());
        Assert.Equal("new", new JsonSettingsStore(path, new MemoryLog()).GetString("GP1"));
    }

    [Fact]
    public void The_real_folder_flush_works_on_this_machine()
    {
        var log = new MemoryLog();
        var store = new JsonSettingsStore(_dir.File("settings.json"), log);
        store.SetInt("MusicOn", 1);

        store.Save();

        Assert.Empty(log.Errors);
        // Warnings count too, so a problem that did not stop the save still fails the test.
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Warning);
    }

    /// <summary>
    /// Overrides the overload that takes flushToDisk, the flag that asks the system to write its
    /// own buffers through to the device.
    /// </summary>
    private sealed class FlushNotingStream(string path, List<bool> flushes) : FileStream(path, FileMode.CreateNew, FileAccess.Write)
    {
        public override void Flush(bool flushToDisk)
        {
            flushes.Add(flushToDisk);
            base.Flush(flushToDisk);
        }
    }

    [Fact]
    public void The_disk_writer_flushes_to_the_disk_itself_not_only_to_the_system_cache()
    {
        var flushes = new List<bool>();
        using (var writer = new DiskFileWriter(new FlushNotingStream(_dir.File("settings.json.tmp"), flushes)))
        {
            writer.Write("{}"u8);
            writer.FlushToDisk();
        }

        // Looks for one true and not an exact list, since other flushes may occur, for instance on
        // close.
        Assert.Contains(true, flushes);
    }
}
