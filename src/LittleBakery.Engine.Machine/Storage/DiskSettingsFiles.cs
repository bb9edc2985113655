namespace LittleBakery.Engine.Storage;

/// <summary>The settings store's file operations on the real file system.</summary>
public sealed class DiskSettingsFiles : ISettingsFiles
{
    public SettingsFileKind KindOf(string path)
    {
        FileSystemInfo info = new FileInfo(path);
        if (!info.Exists)
        {
            info = new DirectoryInfo(path);
            if (!info.Exists)
            {
                // A dangling link exists too, though neither view sees a file or folder behind it.
                return new FileInfo(path).LinkTarget is not null ? SettingsFileKind.SymbolicLink : SettingsFileKind.Missing;
            }
        }

        if (info.LinkTarget is not null)
        {
            return SettingsFileKind.SymbolicLink;
        }

        if (info is DirectoryInfo || info.Attributes.HasFlag(FileAttributes.Directory))
        {
            return SettingsFileKind.Directory;
        }

        return PosixFileCalls.IsSupported && !PosixFileCalls.IsRegularFile(path) ? SettingsFileKind.Other : SettingsFileKind.RegularFile;
    }

    public string? FinalTargetOf(string linkPath)
    {
        try
        {
            var target = File.ResolveLinkTarget(linkPath, returnFinalTarget: true);
            return target is { Exists: true } ? target.FullName : null;
        }
        catch (IOException)
        {
            // A loop of links leads nowhere too.
            return null;
        }
    }

    public byte[] ReadAll(string path)
    {
        // Looked at without waiting first, so a pipe put in the file's place cannot stop the game.
        if (PosixFileCalls.IsSupported && !PosixFileCalls.IsRegularFile(path))
        {
            throw new IOException($"'{path}' is not a regular file");
        }

        return File.ReadAllBytes(path);
    }

    public void CreateFolder(string path) => Directory.CreateDirectory(path);

    public ISettingsFileWriter CreateNew(string path) =>
        new DiskFileWriter(new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None));

    public void Replace(string from, string to) => File.Move(from, to, overwrite: true);

    public void MoveAside(string from, string to)
    {
        if (KindOf(to) != SettingsFileKind.Missing)
        {
            throw new IOException($"'{to}' is taken");
        }

        if (KindOf(from) == SettingsFileKind.Directory)
        {
            Directory.Move(from, to);
        }
        else
        {
            File.Move(from, to, overwrite: false);
        }
    }

    public void Delete(string path)
    {
        switch (KindOf(path))
        {
            case SettingsFileKind.Missing:
                return;
            case SettingsFileKind.Directory:
                // Only an empty one: a folder with anything in it is not ours to remove.
                Directory.Delete(path, recursive: false);
                return;
            default:
                File.Delete(path);
                return;
        }
    }

    public void FlushFolder(string path)
    {
        if (PosixFileCalls.IsSupported)
        {
            PosixFileCalls.FlushFolder(path);
        }
    }
}
