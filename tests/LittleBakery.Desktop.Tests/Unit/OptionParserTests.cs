/*
 * Feeds argument arrays to OptionParser.Parse and checks the result it hands back. The result
 * carries one of several outcomes: filled-in Options, an Error message, or a request such as help,
 * version or icon writing. The tests start from the defaults, then cover a full command line, the
 * separate requests, malformed input, the choice of starting scene and the window size limits.
 * Parsing is called directly with literal arrays, so no window or process is started, and no test
 * depends on another.
 */
using LittleBakery.Desktop.Options;

namespace LittleBakery.Desktop.Tests.Unit;

public sealed class OptionParserTests
{
    [Fact]
    public void No_arguments_give_a_player_the_defaults()
    {
        var o = OptionParser.Parse([]).Options!;

        // Compares by value, so a default that Parse sets differently from a plain new
        // DesktopOptions fails here, even for an option not named below.
        Assert.Equal(new DesktopOptions(), o);
        Assert.Equal((1280, 720), (o.WindowWidth, o.WindowHeight));
        Assert.Null(o.Frames);
        Assert.Null(o.Scene);
    }

    [Fact]
    public void Every_option_lands_in_its_place()
    {
        // Mixes both spellings of a value, a separate argument and the form with an equals sign.
        // The -7 shows that a value may start with a dash without being taken for an option.
        var o = OptionParser.Parse(
        [
            "--data-dir", "/tmp/d", "--seed", "-7", "--window", "960x540", "--fullscreen", "--frames", "120",
            "--screenshot", "s.png", "--dump-tree=t.json", "--perf", "--log", "g.log", "--fps", "--scene", "Fixture",
        ]).Options!;

        // The whole object is compared, so an option that also disturbs another property fails.
        // WindowGiven is expected to be true only because --window is among the arguments.
        Assert.Equal(
            new DesktopOptions
            {
                DataDir = "/tmp/d", Seed = -7, WindowWidth = 960, WindowHeight = 540, WindowGiven = true, Fullscreen = true, Frames = 120,
                ScreenshotPath = "s.png", DumpTreePath = "t.json", Perf = true, LogPath = "g.log", ShowFps = true, Scene = "Fixture",
            },
            o);
    }

    [Fact]
    public void Version_and_write_icons_are_requests_of_their_own_and_only_an_asked_for_size_wins_over_the_remembered_one()
    {
        Assert.True(OptionParser.Parse(["--version"]).VersionRequested);
        Assert.StartsWith("--version takes no value", OptionParser.Parse(["--version=2"]).Error, StringComparison.Ordinal);
        Assert.Equal("/tmp/icons", OptionParser.Parse(["--write-icons", "/tmp/icons"]).WriteIconsTo);
        Assert.StartsWith("--write-icons needs a value", OptionParser.Parse(["--write-icons"]).Error, StringComparison.Ordinal);
        // Going full screen is not asking for a size, so WindowGiven stays false and a remembered
        // size can still apply.
        Assert.False(OptionParser.Parse(["--fullscreen"]).Options!.WindowGiven);
    }

    /// <summary>
    /// The window cases sit one pixel under the limit on either side: 319x180 is too narrow and
    /// 320x179 too low. An empty value counts as a missing one. Repeats are caught across both
    /// spellings and with other options in between, as in --data-dir /a --frames 3 --data-dir=/b.
    /// </summary>
    [Theory]
    [InlineData("unknown option --bogus", "--bogus")]
    [InlineData("--seed needs a value", "--seed")]
    [InlineData("--seed needs a whole number", "--seed", "1.5")]
    [InlineData("--window needs WIDTHxHEIGHT", "--window", "1280")]
    [InlineData("--window needs WIDTHxHEIGHT", "--window", "100x100")]
    [InlineData("--window needs WIDTHxHEIGHT", "--window", "x720")]
    [InlineData("--window needs WIDTHxHEIGHT", "--window", "319x180")]
    [InlineData("--window needs WIDTHxHEIGHT", "--window", "320x179")]
    [InlineData("--frames needs a number of frames of at least 1", "--frames", "0")]
    [InlineData("--frames needs a number of frames of at least 1", "--frames", "-3")]
    [InlineData("--data-dir needs a value", "--data-dir", "")]
    [InlineData("--perf takes no value", "--perf=yes")]
    [InlineData("unexpected argument 'Fixture'", "Fixture")]
    [InlineData("--seed is given more than once", "--seed", "1", "--seed", "2")]
    [InlineData("--scene is given more than once", "--scene=MainScene", "--scene", "MainScene")]
    [InlineData("--fullscreen is given more than once", "--fullscreen", "--fullscreen")]
    [InlineData("--data-dir is given more than once", "--data-dir", "/a", "--frames", "3", "--data-dir=/b")]
    [InlineData("--gallery takes no value", "--gallery=yes")]
    [InlineData("--gallery opens its own scene", "--gallery", "--scene", "Fixture")]
    public void Mistakes_are_named_in_one_line(string message, params string[] args)
    {
        var parsed = OptionParser.Parse(args);

        Assert.Null(parsed.Options);
        Assert.False(parsed.HelpRequested);
        // Only the start is fixed, so a message may go on with further detail as long as it stays
        // on one line.
        Assert.StartsWith(message, parsed.Error, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', parsed.Error!);
    }

    [Fact]
    public void The_gallery_opens_instead_of_the_first_scene()
    {
        Assert.Equal(Game.GameSetup.FirstScene, OptionParser.Parse([]).Options!.StartScene);
        Assert.Equal("Fixture", OptionParser.Parse(["--scene", "Fixture"]).Options!.StartScene);
        // --gallery decides the starting scene by itself and may be combined with --frames and
        // --screenshot; only a --scene beside it is refused, as the mistakes above show.
        Assert.Equal(Game.Content.GalleryScene.Name, OptionParser.Parse(["--gallery", "--frames", "120", "--screenshot", "g.png"]).Options!.StartScene);
    }

    /// <summary>
    /// 320x180 is the smallest accepted size, so the limit itself is allowed. The separator may be
    /// a capital X, and the shape need not be 16:9: 960x720 is 4:3.
    /// </summary>
    [Theory]
    [InlineData("320x180", 320, 180)]
    [InlineData("1920X1080", 1920, 1080)]
    [InlineData("960x720", 960, 720)]
    public void Window_sizes_from_the_smallest_readable_one_up_are_taken(string size, int width, int height)
    {
        var o = OptionParser.Parse(["--window", size]).Options!;

        Assert.Equal((width, height), (o.WindowWidth, o.WindowHeight));
    }

    /// <summary>
    /// In the last case --bogus would be an error on its own, but it follows --help and so no
    /// longer matters.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--frames", "3", "--help", "--bogus")]
    public void Help_wins_over_everything_after_it(params string[] args) => Assert.True(OptionParser.Parse(args).HelpRequested);
}
