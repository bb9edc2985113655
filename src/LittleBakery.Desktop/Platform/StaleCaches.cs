using System.Text.RegularExpressions;

namespace LittleBakery.Desktop.Platform;

/// <summary>
/// Takes away what earlier builds left in the cache folder: each build keeps its pictures and sounds in a
/// folder named after its art version, and only the running one's is of any use. Only names the game
/// itself makes are touched, and a link is removed as a link, never followed.
/// </summary>
internal static partial class StaleCaches
{
    /// <param name="root">The game's cache folder (<c>$XDG_CACHE_HOME/little-bakery</c>).</param>
    /// <param name="keep">The running build's folder name there.</param>
    /// <param name="onError">Told what could not be removed; the next start tries again.</param>
    /// <returns>How many of the root's entries went.</returns>
    public static int Sweep(string root, string keep, Action<string> onError)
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
                if (entry.Name == keep || !MadeByTheGame(entry.Name))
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
