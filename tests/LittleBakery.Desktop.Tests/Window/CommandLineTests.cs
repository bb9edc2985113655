/*
 * Starts the game as a separate process through GameProcess.Run and checks its exit code, standard
 * output and standard error. The cases cover a missing or unusable display, faulty options and the
 * help text, and each run gets the same time limit.
 */
namespace LittleBakery.Desktop.Tests.Window;

/// <summary>The real executable refuses what it cannot do in one line, before it touches the display.</summary>
public sealed class CommandLineTests
{
    private const string NoDisplay = "Little Bakery needs a graphical display (DISPLAY is not set or cannot be opened).";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [Theory]
    [InlineData(null)]
    [InlineData(":987")]
    [InlineData("nonsense")]
    public void Without_a_display_it_says_so_and_fails(string? display)
    {
        // Local X servers conventionally listen on a socket named after the display number, so
        // this file would mean that :987 could really be opened.
        if (display == ":987")
        {
            Assert.False(File.Exists("/tmp/.X11-unix/X987"), "display :987 exists on this machine; the test needs it not to");
        }

        using var temp = new TempFolder();
        var (code, stdout, err) = GameProcess.Run(display, Patience, "--scene", "Fixture", "--frames", "1", "--data-dir", temp["data"]);

        Assert.NotEqual(0, code);
        Assert.Equal(NoDisplay, err.Trim());
        Assert.Equal("", stdout);
        Assert.False(Directory.Exists(temp["data"]), "nothing should be written without a display");
    }

    /// <summary>
    /// Covers an unknown option, malformed or out-of-range values, a missing value, a stray
    /// argument and a repeated option.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--window", "big")]
    [InlineData("--window", "10x10")]
    [InlineData("--frames", "0")]
    [InlineData("--frames")]
    [InlineData("--seed", "pie")]
    [InlineData("stray")]
    [InlineData("--seed", "1", "--seed", "2")]
    public void A_wrong_command_line_is_one_line_and_exit_code_2(params string[] args)
    {
        // Even with a display named, options are read first.
        var (code, stdout, err) = GameProcess.Run(":987", Patience, args);

        Assert.Equal(2, code);
        // Dropping empty entries ignores the final line break. The prefix also differs from the
        // start of the NoDisplay message, so a complaint about the unusable display would not pass
        // here.
        var line = Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("LittleBakery: ", line, StringComparison.Ordinal);
        Assert.Equal("", stdout);
    }

    [Fact]
    public void Help_lists_the_options_and_the_mouse_gestures()
    {
        // No display is given, so exit code 0 also shows that help works without one.
        var (code, stdout, _) = GameProcess.Run(null, Patience, "--help");

        Assert.Equal(0, code);
        foreach (var option in new[] { "--data-dir", "--seed", "--window", "--fullscreen", "--frames", "--screenshot", "--dump-tree", "--perf", "--log", "--fps", "--scene" })
        {
            Assert.Contains(option, stdout, StringComparison.Ordinal);
        }

        Assert.Contains("right button", stdout, StringComparison.Ordinal);
    }
}
