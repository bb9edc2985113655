/*
 * Checks which addresses BrowserLauncher.CreateStartInfo accepts and which it answers with null.
 * No browser is opened, since the tests only inspect the start info that comes back.
 */
using LittleBakery.Desktop.Platform;

namespace LittleBakery.Desktop.Tests.Unit;

public sealed class BrowserLauncherTests
{
    [Theory]
    [InlineData("https://littlebakery.example/store", "https://littlebakery.example/store")]
    [InlineData("http://example.org/a b", null)]
    [InlineData("https://example.org/?q=1;rm -rf", null)]
    [InlineData("https://example.org/?q=$(id)", "https://example.org/?q=$(id)")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("--help", null)]
    [InlineData("", null)]
    public void Only_web_addresses_are_opened_and_always_as_one_argument(string address, string? expected)
    {
        var start = BrowserLauncher.CreateStartInfo(address);

        if (expected is null)
        {
            Assert.Null(start);
            return;
        }

        Assert.NotNull(start);
        Assert.Equal("xdg-open", start.FileName);
        Assert.False(start.UseShellExecute);
        Assert.Equal("", start.Arguments);
        // The address is one ArgumentList entry and Arguments stays empty, so with no shell in
        // between, $(id) reaches xdg-open as plain text.
        Assert.Equal([expected], start.ArgumentList);
    }
}
