/*
 * Checks how DataFolder.Default picks the data folder: an absolute XDG_DATA_HOME is used, while a
 * null, empty or relative one gives way to .local/share under HOME.
 */
using LittleBakery.Desktop.Options;

namespace LittleBakery.Desktop.Tests.Unit;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData("/home/ana/.data", "/home/ana", "/home/ana/.data/little-bakery")]
    [InlineData(null, "/home/ana", "/home/ana/.local/share/little-bakery")]
    [InlineData("", "/home/ana", "/home/ana/.local/share/little-bakery")]
    [InlineData("relative/data", "/home/ana", "/home/ana/.local/share/little-bakery")]
    public void The_default_follows_the_xdg_rules(string? xdgDataHome, string home, string expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdgDataHome, ["HOME"] = home };

        // Passing the lookup as a function keeps the machine's real environment out of the result.
        Assert.Equal(expected, DataFolder.Default(name => env.GetValueOrDefault(name)));
    }
}
