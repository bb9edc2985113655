/*
 * Creates folders and replaces whole files below one data folder, turning a refused path or disk
 * trouble into a false result with an error text. Both methods ask DataPaths.IsSafeRelative first
 * and touch the disk only once it has accepted the relative path.
 */
using LittleBakery.Engine.Platform;

namespace LittleBakery.Engine.Storage;

/// <summary>
/// Files the game keeps in its data folder besides the settings (the cake photo): written to a temporary
/// file, flushed and renamed over the old one, so a photo is never left half written.
/// </summary>
public sealed class DataFolderFiles(string dataFolder)
{
    public string DataFolder { get; } = dataFolder;

    public bool CreateFolder(string relativePath, out string? error)
    {
        if (!DataPaths.IsSafeRelative(relativePath, out error))
        {
            return false;
        }

        try
        {
            Directory.CreateDirectory(Path.Combine(DataFolder, relativePath));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = ex.Message;
            return false;
        }
    }

    public bool Write(string relativePath, byte[] bytes, out string? error)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (!DataPaths.IsSafeRelative(relativePath, out error))
        {
            return false;
        }

        var path = Path.Combine(DataFolder, relativePath);
        // Beside the target, so the move stays on one volume and is a rename rather than a copy.
        var temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // Create truncates a leftover temporary file. The block must close the stream before
            // the move, since Windows will not rename a file held open with FileShare.None.
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = ex.Message;
            try
            {
                File.Delete(temporary);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                // Added to the first error, so the caller still learns why the write itself
                // failed.
                error += "; the temporary file stays: " + cleanup.Message;
            }

            return false;
        }
    }
}
