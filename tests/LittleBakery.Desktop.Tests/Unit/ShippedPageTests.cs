/*
 * Checks that the privacy page lies in the program's folder with the promised wording, and that
 * BrowserLauncher builds a start request for such a page only. The request is inspected and never
 * started, so no browser opens.
 */
using LittleBakery.Desktop.Platform;

namespace LittleBakery.Desktop.Tests.Unit;

/// <summary>The privacy page ships next to the executable and is the only file the game ever opens in the browser.</summary>
public sealed class ShippedPageTests
{
    [Fact]
    public void The_privacy_page_ships_next_to_the_executable_and_says_nothing_is_collected()
    {
        var page = Path.Combine(AppContext.BaseDirectory, "privacy.html");

        Assert.True(File.Exists(page), page);
        var text = File.ReadAllText(page);
        Assert.Contains("collects nothing", text, StringComparison.Ordinal);
        Assert.Contains("sends nothing", text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_shipped_page_opens_as_one_file_address_argument()
    {
        var start = BrowserLauncher.CreateShippedPageStartInfo(AppContext.BaseDirectory, "privacy.html");

        Assert.NotNull(start);
        Assert.Equal("xdg-open", start.FileName);
        Assert.False(start.UseShellExecute);
        var argument = Assert.Single(start.ArgumentList);
        // The address is passed as a single list entry, so a folder name with spaces needs no
        // quoting; the Uri escapes them.
        Assert.Equal(new Uri(Path.Combine(AppContext.BaseDirectory, "privacy.html")).AbsoluteUri, argument);
        Assert.StartsWith("file:///", argument, StringComparison.Ordinal);
    }

    /// <summary>
    /// Covers names that would leave the folder, carry shell characters, differ in case, have no
    /// file behind them or lack the page extension. A rooted name matters because Path.Combine
    /// drops the base folder when the second part is rooted. Refusal is a null result, not an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("../privacy.html")]
    [InlineData("/etc/passwd")]
    [InlineData("privacy.html;id")]
    [InlineData("PRIVACY.HTML")]
    [InlineData("missing.html")]
    [InlineData("LittleBakery.dll")]
    [InlineData("")]
    public void Anything_but_a_plain_shipped_page_name_is_refused(string name)
    {
        Assert.Null(BrowserLauncher.CreateShippedPageStartInfo(AppContext.BaseDirectory, name));
    }
}
