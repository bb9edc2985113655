/*
 * Checks which entries StaleCaches.Sweep deletes from a cache folder shared by several builds. A
 * folder's last write time serves as its last use: a sweep stamps the running build's folder and
 * removes other version folders left unused for more than a week. The current time is passed in,
 * so ages are set by back-dating folders against a fixed Now. The tests compare the returned count
 * with what is left on disk and expect no errors to be reported.
 */
using LittleBakery.Desktop.Options;
using LittleBakery.Desktop.Platform;
using LittleBakery.Desktop.Tests.Window;

namespace LittleBakery.Desktop.Tests.Unit;

public sealed class StaleCachesTests : IDisposable
{
    /// <summary>
    /// Version names are two groups of 32 lowercase hex digits joined by a dash; the sweep leaves
    /// alone the names in the tests that merely resemble this.
    /// </summary>
    private const string Running = "0123456789abcdef0123456789abcdef-fedcba9876543210fedcba9876543210";
    private const string Other = "00000000000000000000000000000000-11111111111111111111111111111111";

    private static readonly DateTime Now = new(2026, 3, 14, 12, 0, 0, DateTimeKind.Utc);

    private readonly TempFolder _temp = new();
    private readonly List<string> _errors = [];

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// The limit lies at seven days: 6.9 is kept and 7.1 goes, while a time two days ahead counts
    /// as recent. The running build stays at any age. "pictures" and "sounds" go even when fresh,
    /// and names the sweep doesn't recognise, such as half a version or one in capitals, stay even
    /// when old.
    /// </summary>
    [Theory]
    // name in the cache folder, days since it was last used, kept
    [InlineData(Running, 0, true)]
    [InlineData(Running, 400, true)]
    [InlineData(Other, 0, true)]
    [InlineData(Other, 6.9, true)]
    [InlineData(Other, -2, true)]
    [InlineData(Other, 7.1, false)]
    [InlineData(Other, 400, false)]
    [InlineData("pictures", 0, false)]
    [InlineData("sounds", 400, false)]
    [InlineData("Backup", 400, true)]
    [InlineData("0123456789abcdef0123456789abcdef", 400, true)]
    [InlineData("0123456789ABCDEF0123456789ABCDEF-FEDCBA9876543210FEDCBA9876543210", 400, true)]
    public void Folders_of_builds_not_used_for_a_week_go_and_nothing_else_does(string name, double daysUnused, bool kept)
    {
        var root = _temp["little-bakery"];
        Write(root, name, "pictures", "Home", "Background.rgba");
        // Must follow Write, because creating entries inside a folder renews its write time.
        Directory.SetLastWriteTimeUtc(Path.Combine(root, name), Now - TimeSpan.FromDays(daysUnused));

        var removed = StaleCaches.Sweep(root, Running, Now, _errors.Add);

        Assert.Empty(_errors);
        Assert.Equal(kept ? 0 : 1, removed);
        Assert.Equal(kept, File.Exists(Path.Combine(root, name, "pictures", "Home", "Background.rgba")));
    }

    [Fact]
    public void The_running_build_marks_its_folder_as_used_so_another_build_keeps_it()
    {
        var root = _temp["little-bakery"];
        Write(root, Running, "pictures", "a.rgba");
        Directory.SetLastWriteTimeUtc(Path.Combine(root, Running), Now - TimeSpan.FromDays(30));

        // The folder is 30 days old, but it belongs to the running build, so it is stamped with
        // Now instead of being removed.
        StaleCaches.Sweep(root, Running, Now, _errors.Add);

        Assert.Equal(Now, Directory.GetLastWriteTimeUtc(Path.Combine(root, Running)));

        // The other build starts three days later and sees a folder used three days ago.
        Assert.Equal(0, StaleCaches.Sweep(root, Other, Now + TimeSpan.FromDays(3), _errors.Add));
        // The sweep three days in ran as Other and did not renew this folder, so it is now eight
        // days old and goes.
        Assert.Equal(1, StaleCaches.Sweep(root, Other, Now + TimeSpan.FromDays(8), _errors.Add));
        Assert.Empty(_errors);
    }

    [Fact]
    public void A_file_under_a_version_name_is_no_build_s_folder_and_goes_at_once()
    {
        var root = _temp["little-bakery"];
        Write(root, Other);
        Write(root, "notes-of-the-player.txt");

        // A version name is meant for a folder, so a file bearing one is removed whatever its age,
        // while the unknown text file stays.
        Assert.Equal(1, StaleCaches.Sweep(root, Running, Now, _errors.Add));
        Assert.Equal(["notes-of-the-player.txt"], Directory.EnumerateFileSystemEntries(root).Select(Path.GetFileName));
    }

    [Fact]
    public void A_link_inside_an_old_folder_is_removed_as_a_link_and_what_it_points_at_stays()
    {
        var root = _temp["little-bakery"];
        var elsewhere = _temp["precious"];
        Write(elsewhere, "photos", "cake.png");
        Write(_temp.Path, "precious.txt");
        Write(root, Other, "pictures", "a.rgba");
        Directory.CreateSymbolicLink(Path.Combine(root, Other, "pictures", "to-a-folder"), elsewhere);
        File.CreateSymbolicLink(Path.Combine(root, Other, "to-a-file"), _temp["precious.txt"]);
        // Comes after the links are made, since adding them to the folder would renew its time.
        Directory.SetLastWriteTimeUtc(Path.Combine(root, Other), Now - TimeSpan.FromDays(30));

        // Version folders that are themselves links (the game makes none), one of them the running build's
        // name: the other goes as a link, the running one's is left, and what they name stays whole and untouched.
        var linkedTime = Directory.GetLastWriteTimeUtc(elsewhere);
        // Swapping 0 for a keeps the name a valid version, so the sweep treats this link as
        // another build's entry.
        Directory.CreateSymbolicLink(Path.Combine(root, Other.Replace('0', 'a')), elsewhere);
        Directory.CreateSymbolicLink(Path.Combine(root, Running), elsewhere);

        // The two removed are the old folder and the link under the other version name; the links
        // inside the old folder are not counted separately.
        Assert.Equal(2, StaleCaches.Sweep(root, Running, Now, _errors.Add));

        Assert.Empty(_errors);
        Assert.Equal([Running], Directory.EnumerateFileSystemEntries(root).Select(Path.GetFileName));
        Assert.True(File.Exists(Path.Combine(elsewhere, "photos", "cake.png")));
        Assert.True(File.Exists(_temp["precious.txt"]));
        // Stamping the running build's entry through its link would have changed the target's
        // time, so the sweep must not do that.
        Assert.Equal(linkedTime, Directory.GetLastWriteTimeUtc(elsewhere));
    }

    [Fact]
    public void No_cache_folder_yet_is_nothing_to_do()
    {
        // A missing root gives a count of 0 and no error, as on a first start.
        Assert.Equal(0, StaleCaches.Sweep(_temp["never-made"], Running, Now, _errors.Add));
        Assert.Empty(_errors);
    }

    [Fact]
    public void The_running_build_s_own_name_is_one_the_sweep_knows_as_the_game_s()
    {
        // Ties the made-up names above to the real one: if the version format changed without the
        // sweep knowing, old folders would no longer be recognised.
        Assert.True(StaleCaches.MadeByTheGame(CacheFolder.ArtVersion()));
        Assert.Equal(Path.Combine("/c", CacheFolder.ArtVersion()), CacheFolder.ForVersion("/c", CacheFolder.ArtVersion()));
    }

    /// <summary>
    /// The last part is the file name and those before it are folders, made as needed. With a
    /// single part the file lands directly in root, which is created too.
    /// </summary>
    private static void Write(string root, params string[] parts)
    {
        var path = Path.Combine([root, .. parts]);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "x");
    }
}
