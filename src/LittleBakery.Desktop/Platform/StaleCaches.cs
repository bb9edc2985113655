using System.Text.RegularExpressions;

namespace LittleBakery.Desktop.Platform;

/// <summary>
/// Takes away what builds no longer used left in the cache folder: each build keeps its pictures and sounds in a
/// folder named after its art version. The running build marks its own folder as used at every start, and another
/// build's folder goes only once it has not been used for <see cref="UnusedFor"/>: two builds on one machine (a
/// developer's beside an installed one) would otherwise remove each other's pictures at every start and paint
/// them all again. Only names the game itself makes are touched, and a link is removed as a link, never followed.
/// </summary>
internal static partial class StaleCaches
{
    /// <summary>How long another build's folder stays after its last start.</summary>
    public static readonly TimeSpan UnusedFor = TimeSpan.FromDays(7);

    /// <param name="root">The game's cache folder (<c>$XDG_CACHE_HOME/little-bakery</c>).</param>
    /// <param name="keep">The running build's folder name there.</param>
    /// <param name="nowUtc">The time of this start: written on the running build's folder, and what the others' ages count from.</param>
    /// <param name="onError">Told what could not be removed; the next start tries again.</param>
    /// <returns>How many of the root's entries went.</returns>
    public static int Sweep(string root, string keep, DateTime nowUtc, Action<string> onError)
    {
        ArgumentNullException.ThrowIfNull(onError);
        var removed = 0;
        try
        {
            var folder = new DirectoryInfo(root);
            if (!folder.Exists)
            {
                return 0;
            }

            foreach (var entry in folder.EnumerateFileSystemInfos())
            {
                if (!MadeByTheGame(entry.Name))
                {
                    continue;
                }

                if (entry.Name == keep)
                {
                    MarkUsed(entry, nowUtc, onError);
                    continue;
                }

                if (!Stale(entry, nowUtc))
                {
                    continue;
                }

                try
                {
                    Delete(entry);
                    removed++;
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
                {
                    onError($"An old picture cache could not be removed ({entry.FullName}): {ex.Message}");
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            onError($"The cache folder '{root}' could not be looked through: {ex.Message}");
        }

        return removed;
    }

    /// <summary>Another build's version folder, or the loose folders of the layout before there were versions.</summary>
    internal static bool MadeByTheGame(string name) => name is "pictures" or "sounds" || VersionName().IsMatch(name);

    // The loose folders of the old layout and links (the game makes none) are no build's: they go at once.
    private static bool Stale(FileSystemInfo entry, DateTime nowUtc) =>
        entry.LinkTarget is not null || entry is not DirectoryInfo || !VersionName().IsMatch(entry.Name)
        || nowUtc - entry.LastWriteTimeUtc > UnusedFor;

    private static void MarkUsed(FileSystemInfo entry, DateTime nowUtc, Action<string> onError)
    {
        // A link's time would be written on what it points at: left as it is.
        if (entry.LinkTarget is not null || entry is not DirectoryInfo)
        {
            return;
        }

        try
        {
            entry.LastWriteTimeUtc = nowUtc;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            onError($"The picture cache could not be marked as used ({entry.FullName}): {ex.Message}");
        }
    }

    private static void Delete(FileSystemInfo entry)
    {
        // A link (to a file or a folder) goes itself; what it points at stays.
        if (entry.LinkTarget is not null || entry is not DirectoryInfo folder)
        {
            File.Delete(entry.FullName);
            return;
        }

        foreach (var child in folder.EnumerateFileSystemInfos())
        {
            Delete(child);
        }

        folder.Delete();
    }

    [GeneratedRegex("^[0-9a-f]{32}-[0-9a-f]{32}$")]
    private static partial Regex VersionName();
}
