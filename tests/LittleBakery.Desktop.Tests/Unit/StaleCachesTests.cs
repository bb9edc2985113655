using LittleBakery.Desktop.Options;
using LittleBakery.Desktop.Platform;
using LittleBakery.Desktop.Tests.Window;

namespace LittleBakery.Desktop.Tests.Unit;

public sealed class StaleCachesTests : IDisposable
{
    private const string Running = "0123456789abcdef0123456789abcdef-fedcba9876543210fedcba9876543210";
    private const string Older = "00000000000000000000000000000000-11111111111111111111111111111111";

    private readonly TempFolder _temp = new();
    private readonly List<string> _errors = [];

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void Other_builds_and_the_old_layout_go_the_running_build_and_foreign_names_stay()
    {
        var root = _temp["little-bakery"];
        Write(root, Running, "pictures", "Home", "Background.rgba");
        Write(root, Older, "pictures", "Home", "Background.rgba");
        Write(root, Older, "sounds", "Coins.pcm");
        Write(root, "pictures", "Map", "Path.rgba");
        Write(root, "sounds", "Coins.pcm");
        Write(root, "notes-of-the-player.txt");
        Write(root, "Backup", "x.rgba");

        var removed = StaleCaches.Sweep(root, Running, _errors.Add);

        Assert.Equal(3, removed);
        Assert.Empty(_errors);
        Assert.Equal(
            [Running, "Backup", "notes-of-the-player.txt"],
            Directory.EnumerateFileSystemEntries(root).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.True(File.Exists(Path.Combine(root, Running, "pictures", "Home", "Background.rgba")));
    }

    [Fact]
    public void A_link_inside_an_old_folder_is_removed_as_a_link_and_what_it_points_at_stays()
    {
        var root = _temp["little-bakery"];
        var elsewhere = _temp["precious"];
        Write(elsewhere, "photos", "cake.png");
        Write(_temp.Path, "precious.txt");
        Write(root, Older, "pictures", "a.rgba");
        Directory.CreateSymbolicLink(Path.Combine(root, Older, "pictures", "to-a-folder"), elsewhere);
        File.CreateSymbolicLink(Path.Combine(root, Older, "to-a-file"), _temp["precious.txt"]);

        // A version folder that is itself a link: the link goes, the folder it names stays whole.
        Directory.CreateSymbolicLink(Path.Combine(root, Older.Replace('0', 'a')), elsewhere);

        Assert.Equal(2, StaleCaches.Sweep(root, Running, _errors.Add));

        Assert.Empty(_errors);
        Assert.Empty(Directory.EnumerateFileSystemEntries(root));
        Assert.True(File.Exists(Path.Combine(elsewhere, "photos", "cake.png")));
        Assert.True(File.Exists(_temp["precious.txt"]));
    }

    [Fact]
    public void No_cache_folder_yet_is_nothing_to_do()
    {
        Assert.Equal(0, StaleCaches.Sweep(_temp["never-made"], Running, _errors.Add));
        Assert.Empty(_errors);
    }

    [Fact]
    public void The_running_build_s_own_name_is_one_the_sweep_knows_as_the_game_s()
    {
        Assert.True(StaleCaches.MadeByTheGame(CacheFolder.ArtVersion()));
        Assert.Equal(Path.Combine("/c", CacheFolder.ArtVersion()), CacheFolder.ForVersion("/c", CacheFolder.ArtVersion()));
    }

    private static void Write(string root, params string[] parts)
    {
        var path = Path.Combine([root, .. parts]);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "x");
    }
}
