/*
 * Turns the command-line arguments into one ParsedOptions, reading left to right and stopping at
 * the first mistake or at a request that replaces the game, such as help. Flags are settled in a
 * first switch; names that take a value go on to fetch it and reach a second switch. The options
 * are an immutable record, so each step replaces it with a changed copy. Callers find out what to
 * do by looking at which member of the result is set.
 */
using System.Globalization;

namespace LittleBakery.Desktop.Options;

/// <summary>The outcome of reading the command line: options to run with, a request for help or the version, or a mistake.</summary>
public sealed record ParsedOptions(DesktopOptions? Options, bool HelpRequested, string? Error)
{
    /// <summary>
    /// Stands apart from the positional members: when it is true, Options and Error are null and
    /// HelpRequested is false.
    /// </summary>
    public bool VersionRequested { get; init; }

    /// <summary>The folder --write-icons asked for; the game then only paints its icons there.</summary>
    public string? WriteIconsTo { get; init; }

    /// <summary>
    /// The one factory that sets Options, so a non-null Options means the game should run.
    /// </summary>
    public static ParsedOptions Run(DesktopOptions options) => new(options, false, null);

    public static ParsedOptions Help() => new(null, true, null);

    public static ParsedOptions Version() => new(null, false, null) { VersionRequested = true };

    public static ParsedOptions Icons(string folder) => new(null, false, null) { WriteIconsTo = folder };

    public static ParsedOptions Fail(string error) => new(null, false, error);
}

/// <summary>Reads the game's command line. Every mistake becomes a one-line message, never an exception.</summary>
public static class OptionParser
{
    // Smaller than this a scene cannot be read (the window keeps to it when dragged, too); larger fits no screen.
    public const int MinWidth = 320;
    public const int MinHeight = 180;
    /// <summary>
    /// Upper limit for width and height alike, itself still allowed.
    /// </summary>
    private const int MaxSide = 16384;

    /// <summary>
    /// Plain text with names and defaults written out, so a change to the switches below, to the
    /// default size in DesktopOptions or to the folder rules in DataFolder has to be repeated here
    /// by hand.
    /// </summary>
    public const string Usage =
        """
        Usage: LittleBakery [options]

          --data-dir DIR      where the game keeps its data (default: $XDG_DATA_HOME/little-bakery
                              or ~/.local/share/little-bakery)
          --seed N            seed of the game's random draws
          --window WxH        window size in pixels (default 1280x720)
          --fullscreen        start in full screen (F11 toggles it)
          --frames N          quit cleanly after N frames
          --screenshot PATH   write a PNG of the last frame at exit
          --dump-tree PATH    keep a JSON list of the scene's active objects and their screen rectangles
          --perf              print frame times, allocations per frame and peak memory at exit
          --log PATH          write the game's log to a file (default: standard error)
          --fps               show a frames-per-second counter
          --scene NAME        start on a named scene (for testing)
          --gallery           show every catalogue picture with its id and the eight customers
                              (with --frames N --screenshot PATH: write it to a PNG; at 1280x720
                              and larger it all fits in one shot, smaller windows scroll by dragging)
          --version           print the game's version
          --write-icons DIR   paint the window icon as PNGs of the desktop's usual sizes into DIR
                              (DIR/16x16/apps/little-bakery.png … DIR/512x512/apps/little-bakery.png) and end
          --help              show this help

        Mouse: left button taps and drags; hold the right button (or Ctrl + left) for a
        two-finger pinch and twist mirrored around where you pressed. Escape is Back, F11 full screen.
        """;

    /// <summary>
    /// Position matters: "--help --seed x" gives help, while "--seed x --help" fails on the seed
    /// before help is reached.
    /// </summary>
    public static ParsedOptions Parse(IReadOnlyList<string> args)
    {
        var o = new DesktopOptions();
        // Holds names with any "=value" cut off, so "--seed=1 --seed 2" counts as a repeat.
        var given = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? value = null;

            // "--name=value" reads the same as "--name value".
            var eq = arg.StartsWith("--", StringComparison.Ordinal) ? arg.IndexOf('=', StringComparison.Ordinal) : -1;
            // For "--seed=5" eq is 6, giving the name "--seed" and the value "5". Only the first
            // "=" splits, so "--log=a=b" keeps "a=b". A bare "--log=" leaves an empty value, not
            // null, and so does not take the next argument.
            if (eq > 0)
            {
                value = arg[(eq + 1)..];
                arg = arg[..eq];
            }

            // Which of two values was meant cannot be known: refuse rather than guess.
            if (arg.StartsWith("--", StringComparison.Ordinal) && arg != "--help" && !given.Add(arg))
            {
                return ParsedOptions.Fail($"{arg} is given more than once");
            }

            switch (arg)
            {
                case "--help" or "-h":
                    // Ends the reading at once: options already read are dropped and later
                    // arguments are not looked at.
                    return ParsedOptions.Help();
                case "--version":
                    return value is null ? ParsedOptions.Version() : ParsedOptions.Fail("--version takes no value");
                case "--fullscreen":
                    if (value is not null)
                    {
                        return ParsedOptions.Fail("--fullscreen takes no value");
                    }

                    o = o with { Fullscreen = true };
                    // Goes to the next argument of the for loop, past the value handling below,
                    // which would otherwise reject the flag as unknown.
                    continue;
                case "--perf":
                    if (value is not null)
                    {
                        return ParsedOptions.Fail("--perf takes no value");
                    }

                    o = o with { Perf = true };
                    continue;
                case "--fps":
                    if (value is not null)
                    {
                        return ParsedOptions.Fail("--fps takes no value");
                    }

                    o = o with { ShowFps = true };
                    continue;
                case "--gallery":
                    if (value is not null)
                    {
                        return ParsedOptions.Fail("--gallery takes no value");
                    }

                    o = o with { Gallery = true };
                    continue;
            }

            // Comes before a value is fetched, so a mistyped last option is reported as unknown
            // and not as lacking a value.
            if (!IsValued(arg))
            {
                return ParsedOptions.Fail(arg.StartsWith('-') ? $"unknown option {arg} (try --help)" : $"unexpected argument '{arg}' (try --help)");
            }

            if (value is null)
            {
                if (i + 1 >= args.Count)
                {
                    return ParsedOptions.Fail($"{arg} needs a value");
                }

                // Moving i on keeps the loop from reading the value as an option. It is taken even
                // when it starts with a dash, which lets "--seed -5" work.
                value = args[++i];
            }

            // Catches "--log=" and an empty argument alike, so the cases below can count on at
            // least one character.
            if (value.Length == 0)
            {
                return ParsedOptions.Fail($"{arg} needs a value");
            }

            switch (arg)
            {
                case "--data-dir":
                    o = o with { DataDir = value };
                    break;
                case "--seed":
                    // A leading sign is the one thing allowed besides digits: "-5" passes, while "
                    // 5", "1,000" and numbers outside the int range fail.
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                    {
                        return ParsedOptions.Fail($"--seed needs a whole number, not '{value}'");
                    }

                    o = o with { Seed = seed };
                    break;
                case "--window":
                    if (!TryParseSize(value, out var w, out var h))
                    {
                        return ParsedOptions.Fail($"--window needs WIDTHxHEIGHT from {MinWidth}x{MinHeight} to {MaxSide}x{MaxSide}, like 1280x720, not '{value}'");
                    }

                    // WindowGiven tells an explicit "--window 1280x720" from the same size left at
                    // its default.
                    o = o with { WindowWidth = w, WindowHeight = h, WindowGiven = true };
                    break;
                case "--frames":
                    // Only digits parse, so "-1" and "+1" fail there; the second test is for 0.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                    {
                        return ParsedOptions.Fail($"--frames needs a number of frames of at least 1, not '{value}'");
                    }

                    o = o with { Frames = frames };
                    break;
                case "--screenshot":
                    o = o with { ScreenshotPath = value };
                    break;
                case "--dump-tree":
                    o = o with { DumpTreePath = value };
                    break;
                case "--log":
                    o = o with { LogPath = value };
                    break;
                case "--scene":
                    o = o with { Scene = value };
                    break;
                case "--write-icons":
                    // Ends the reading too, since painting icons uses none of the other options.
                    return ParsedOptions.Icons(value);
            }
        }

        // Waits until the loop is done because the two options may come in either order.
        if (o.Gallery && o.Scene is not null)
        {
            return ParsedOptions.Fail("--gallery opens its own scene: leave out --scene");
        }

        return ParsedOptions.Run(o);
    }

    /// <summary>
    /// Must agree with the second switch: a name missing here is refused as unknown, and one listed
    /// here without a case there would be accepted and have no effect.
    /// </summary>
    private static bool IsValued(string arg) =>
        arg is "--data-dir" or "--seed" or "--window" or "--frames" or "--screenshot" or "--dump-tree" or "--log" or "--scene" or "--write-icons";

    /// <summary>
    /// "1280x720" splits at index 4 into 1280 and 720. "x720" fails because nothing precedes the x,
    /// "1280x" on its empty height, and "640x480x2" because "480x2" is not all digits.
    /// </summary>
    private static bool TryParseSize(string text, out int width, out int height)
    {
        // The && chain can stop before either TryParse runs, yet both out values must be set.
        // After a false result they may hold a half-read size and should not be used.
        width = height = 0;
        var x = text.IndexOfAny(['x', 'X']);
        return x > 0
            && int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= MinWidth and <= MaxSide
            && height is >= MinHeight and <= MaxSide;
    }
}
