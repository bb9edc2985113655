namespace LittleBakery.Engine.Storage;

/// <summary>What sits at a path, looked at without following a link.</summary>
public enum SettingsFileKind
{
    Missing,
    RegularFile,
    Directory,
    SymbolicLink,

    /// <summary>A named pipe, a device or a socket: opening it to read could wait for ever.</summary>
    Other,
}

/// <summary>
/// The few file operations the settings store makes, so a test can see their order: the durability of a
/// save rests on writing the temporary file, flushing it to the disk, renaming it over the old file and
/// then flushing the folder, in that order.
/// </summary>
public interface ISettingsFiles
{
    SettingsFileKind KindOf(string path);

    /// <summary>The final target of a symbolic link, or null when it leads nowhere.</summary>
    string? FinalTargetOf(string linkPath);

    /// <summary>The whole content of a regular file; never waits on a pipe.</summary>
    byte[] ReadAll(string path);

    void CreateFolder(string path);

    /// <summary>A new file for writing; fails if anything is already at the path.</summary>
    ISettingsFileWriter CreateNew(string path);

    /// <summary>Renames <paramref name="from"/> over <paramref name="to"/>, replacing what is there.</summary>
    void Replace(string from, string to);

    /// <summary>Renames <paramref name="from"/> to <paramref name="to"/>; fails if anything is at <paramref name="to"/>.</summary>
    void MoveAside(string from, string to);

    /// <summary>Removes a file, a link or an empty folder; nothing happens when the path is free.</summary>
    void Delete(string path);

    /// <summary>Makes a rename in the folder durable, where the platform allows it.</summary>
    void FlushFolder(string path);
}

/// <summary>A file being written. Dispose closes it.</summary>
public interface ISettingsFileWriter : IDisposable
{
    void Write(ReadOnlySpan<byte> bytes);

    /// <summary>Returns once the written bytes are on the disk itself, not only in the system's cache.</summary>
    void FlushToDisk();
}
