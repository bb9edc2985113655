using LittleBakery.Art.Pictures;

namespace LittleBakery.Desktop.Options;

/// <summary>
/// Where painted pictures are kept between runs: the XDG cache home of the user, one folder per build of
/// the art, so pixels painted by other picture code are never used and a new build starts clean.
/// </summary>
public static class CacheFolder
{
    /// <param name="environment">Reads an environment variable (swappable for tests).</param>
    public static string Default(Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);

        // The XDG rules ignore a relative XDG_CACHE_HOME.
        var xdg = environment("XDG_CACHE_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, DataFolder.AppFolderName);
        }

        var home = environment("HOME");
        if (string.IsNullOrEmpty(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }

        return Path.Combine(home, ".cache", DataFolder.AppFolderName);
    }

    /// <summary>Where this build's pictures and sounds are kept: a folder of its own inside the cache folder.</summary>
    public static string ForVersion(string root, string version) => Path.Combine(root, version);

    /// <summary>
    /// The art's version: the build ids of the picture code and of the game code it takes names and
    /// colours from. Any rebuild of either changes it.
    /// </summary>
    public static string ArtVersion() =>
        $"{typeof(PicturePainter).Assembly.ManifestModule.ModuleVersionId:N}-{typeof(Game.GameSetup).Assembly.ManifestModule.ModuleVersionId:N}";
}
