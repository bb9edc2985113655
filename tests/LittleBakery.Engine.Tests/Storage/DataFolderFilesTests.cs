/*
 * Checks writing files below a data folder: which relative paths are accepted, that a second write
 * replaces the first completely, and that failures come back as false with an error text. Each
 * test works in its own temporary directory and then looks at what is really on disk.
 */
using LittleBakery.Engine.Platform;
using LittleBakery.Engine.Storage;

namespace LittleBakery.Engine.Tests.Storage;

/// <summary>The data folder's own files (the cake photo): replaced whole, never outside the folder.</summary>
public sealed class DataFolderFilesTests
{
    [Theory]
    [InlineData("CAPTURE/cake.png", true)]
    [InlineData("cake.png", true)]
    [InlineData("", false)]
    [InlineData("/etc/cake.png", false)]
    [InlineData("../cake.png", false)]
    [InlineData("CAPTURE/../../cake.png", false)]
    [InlineData("CAPTURE//cake.png", false)]
    [InlineData("CAPTURE\\cake.png", false)]
    [InlineData("CAPTURE/", false)]
    public void Only_plain_paths_inside_the_folder_are_written(string path, bool written)
    {
        using var temp = new TempDirectory();
        // The data folder sits one level down, so a path that climbs out with ".." would still
        // land inside the temporary directory, where the count below sees it.
        var data = Path.Combine(temp.Path, "data");
        var files = new DataFolderFiles(data);

        Assert.Equal(written, files.Write(path, [1, 2, 3], out var error));
        Assert.Equal(written, error is null);
        Assert.Equal(written, new FakePlatform(data).WriteDataFile(path, [1], out _));
        // Both writes use the same path, so success leaves exactly one file; a refused path, or a
        // leftover temporary file, would change the count.
        Assert.Equal(written ? 1 : 0, Directory.Exists(temp.Path) ? Directory.GetFiles(temp.Path, "*", SearchOption.AllDirectories).Length : 0);
    }

    [Fact]
    public void A_new_photo_replaces_the_old_one_whole_and_leaves_no_temporary_file()
    {
        using var temp = new TempDirectory();
        var files = new DataFolderFiles(temp.Path);

        Assert.True(files.CreateFolder("TortaSnaps", out _));
        Assert.True(files.Write("CAPTURE/cake.png", [1, 2, 3, 4], out _));
        Assert.True(files.Write("CAPTURE/cake.png", [9], out _));

        Assert.Equal([9], File.ReadAllBytes(temp.File("CAPTURE/cake.png")));
        // Lists the whole folder, so a leftover under any temporary name would show.
        Assert.Equal(["cake.png"], Directory.GetFiles(temp.File("CAPTURE")).Select(Path.GetFileName));
        Assert.True(Directory.Exists(temp.File("TortaSnaps")));
    }

    [Fact]
    public void A_folder_where_the_file_should_be_is_reported_not_thrown()
    {
        using var temp = new TempDirectory();
        // A folder at the target path makes the write fail at a point where a temporary file may
        // already exist; it must be cleaned up.
        Directory.CreateDirectory(temp.File("CAPTURE/cake.png"));
        var files = new DataFolderFiles(temp.Path);

        Assert.False(files.Write("CAPTURE/cake.png", [1], out var error));
        Assert.False(string.IsNullOrEmpty(error));
        Assert.False(File.Exists(temp.File("CAPTURE/cake.png.tmp")));
    }
}
