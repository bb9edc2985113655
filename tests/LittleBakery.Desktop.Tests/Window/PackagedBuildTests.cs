using System.Buffers.Binary;
using LittleBakery.Desktop.Tests.Unit;

namespace LittleBakery.Desktop.Tests.Window;

/// <summary>
/// The release archive from publish.sh, unpacked into an empty folder, runs on a clean environment and reaches
/// home; its install script puts the game, a command, a menu entry and the icons under ~/.local, and its
/// uninstall takes exactly those away again and leaves the player's data.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PackagedBuildTests(DisplayServer display, PackagedBuild build) : IClassFixture<PackagedBuild>
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [Fact]
    public void The_unpacked_archive_starts_from_an_empty_environment_and_reaches_home_saving_in_the_players_data_folder()
    {
        var files = Directory.GetFiles(build.Folder).Select(Path.GetFileName).ToHashSet();
        Assert.Contains("LittleBakery", files);
        Assert.True(File.Exists(Path.Combine(build.Folder, "Fonts", "Quicksand-Regular.ttf")));
        Assert.True(File.Exists(Path.Combine(build.Folder, "licences", "Quicksand-OFL.txt")));
        Assert.True(File.Exists(Path.Combine(build.Folder, "licences", "LICENCES.md")));
        Assert.Equal(File.Exists(Path.Combine(build.RepositoryRoot, "PRIVACY.md")), files.Contains("PRIVACY.md"));

        using var home = new TempFolder();
        var environment = new Dictionary<string, string> { ["DISPLAY"] = display.Display, ["HOME"] = home.Path };
        var executable = Path.Combine(build.Folder, "LittleBakery");

        using (var version = GameProcess.Start(PackagedBuild.Clean(executable, environment, "--version")))
        {
            Assert.Equal(0, version.WaitForExit(Patience));
            Assert.Equal($"Little Bakery {build.Version}", version.StandardOutput.Trim());
        }

        var dumpPath = home["tree.json"];
        using var game = GameProcess.Start(PackagedBuild.Clean(executable, environment, "--dump-tree", dumpPath));
        ObjectDump.WaitFor(dumpPath, d => d.Scene == "MainScene", Patience, game);
        game.Signal("TERM");
        Assert.Equal(0, game.WaitForExit(Patience));
        Assert.True(File.Exists(Path.Combine(home.Path, ".local", "share", "little-bakery", "settings.json")), game.StandardError);
        Assert.DoesNotContain(" ERROR ", game.StandardError, StringComparison.Ordinal);
    }

    [Fact]
    public void Install_puts_the_game_its_menu_entry_and_icons_under_local_and_uninstall_takes_away_exactly_those()
    {
        // A home whose name a shell or the menu entry's quoting could get wrong.
        using var temp = new TempFolder();
        var home = Path.Combine(temp.Path, "Zoë's \"home\" $HOME `id` 100% & \\ | x");
        Directory.CreateDirectory(home);
        var local = Path.Combine(home, ".local");

        // What was there before: the player's saved game, someone else's command and menu entry.
        var data = Path.Combine(local, "share", "little-bakery");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "settings.json"), "{\"Data1\":\"42\"}");
        Directory.CreateDirectory(Path.Combine(local, "bin"));
        File.WriteAllText(Path.Combine(local, "bin", "other-tool"), "#!/bin/sh\n");
        Directory.CreateDirectory(Path.Combine(local, "share", "applications"));
        File.WriteAllText(Path.Combine(local, "share", "applications", "other.desktop"), "[Desktop Entry]\n");
        var before = Tree(home);

        var environment = new Dictionary<string, string> { ["HOME"] = home, ["PATH"] = "/usr/bin:/bin", ["DISPLAY"] = display.Display };

        // Installing twice is an update, not an error.
        Sh(environment, Path.Combine(build.Folder, "install.sh"));
        Sh(environment, Path.Combine(build.Folder, "install.sh"));

        var link = Path.Combine(local, "bin", "little-bakery");
        var entry = File.ReadAllLines(Path.Combine(local, "share", "applications", "little-bakery.desktop"));
        var exec = Assert.Single(DesktopEntryReader.ExecArguments(entry.Single(l => l.StartsWith("Exec=", StringComparison.Ordinal))["Exec=".Length..]));
        Assert.Contains("Icon=little-bakery", entry);
        Assert.Contains("Type=Application", entry);
        Assert.Equal(Path.Combine(local, "lib", "little-bakery", "LittleBakery"), exec);
        Assert.True(File.Exists(exec));
        Assert.Equal(exec, new FileInfo(link).LinkTarget);
        foreach (var size in new[] { 16, 22, 24, 32, 48, 64, 128, 256, 512 })
        {
            var icon = Path.Combine(local, "share", "icons", "hicolor", $"{size}x{size}", "apps", "little-bakery.png");
            Assert.Equal((size, size), PngSize(icon));
        }

        // The installed game runs by its command, even with the unpacked folder gone from sight.
        using (var game = GameProcess.Start(PackagedBuild.Clean(link, environment, "--scene", "Fixture", "--frames", "30")))
        {
            Assert.Equal(0, game.WaitForExit(Patience));
        }

        var saved = File.ReadAllText(Path.Combine(data, "settings.json"));
        Sh(environment, Path.Combine(local, "lib", "little-bakery", "uninstall.sh"));

        // Everything it put there is gone; everything else is as it was, and the saved game as the game left it.
        // The game's own folders (its saves, and the picture cache it fills as it runs) are the game's, not the installer's.
        static bool GamesOwn(string p) =>
            p.StartsWith(Path.Combine(".local", "share", "little-bakery") + "/", StringComparison.Ordinal)
            || p == ".cache" || p.StartsWith(Path.Combine(".cache", "little-bakery"), StringComparison.Ordinal);
        var after = Tree(home).Where(p => !GamesOwn(p)).ToHashSet();
        var beforeOutsideData = before.Where(p => !GamesOwn(p)).ToHashSet();
        Assert.Equal(beforeOutsideData.Order(), after.Order());
        Assert.Equal(saved, File.ReadAllText(Path.Combine(data, "settings.json")));
        Assert.Contains("\"Data1\"", saved, StringComparison.Ordinal);
    }

    private static void Sh(IReadOnlyDictionary<string, string> environment, string script)
    {
        using var p = GameProcess.Start(PackagedBuild.Clean("/bin/sh", environment, script));
        var code = p.WaitForExit(Patience);
        Assert.True(code == 0, $"{script} failed with {code}:\n{p.StandardOutput}\n{p.StandardError}");
    }

    /// <summary>Every file and folder under a folder, as paths relative to it.</summary>
    private static HashSet<string> Tree(string root) =>
        Directory.EnumerateFileSystemEntries(root, "*", SearchOption.AllDirectories).Select(p => Path.GetRelativePath(root, p)).ToHashSet();

    private static (int Width, int Height) PngSize(string path)
    {
        var head = File.ReadAllBytes(path).AsSpan(0, 24);
        Assert.True(head[..8].SequenceEqual(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }), $"{path} is not a PNG");
        return (BinaryPrimitives.ReadInt32BigEndian(head[16..20]), BinaryPrimitives.ReadInt32BigEndian(head[20..24]));
    }
}
