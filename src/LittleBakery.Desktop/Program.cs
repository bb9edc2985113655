using LittleBakery.Desktop.Hosting;
using LittleBakery.Desktop.Options;

namespace LittleBakery.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var timeline = new Diagnostics.StartupTimeline();
        timeline.Mark("main");
        // First of all: a SIGTERM during start-up must become a clean quit, not the end of the process.
        using var signals = new QuitSignals();
        var parsed = OptionParser.Parse(args);
        if (parsed.HelpRequested)
        {
            Console.Out.Write(OptionParser.Usage);
            Console.Out.WriteLine();
            return ExitCodes.Ok;
        }

        if (parsed.VersionRequested)
        {
            Console.Out.WriteLine($"Little Bakery {GameVersion.Text}");
            return ExitCodes.Ok;
        }

        if (parsed.WriteIconsTo is { } iconFolder)
        {
            try
            {
                Platform.IconWriter.WriteAll(iconFolder);
                return ExitCodes.Ok;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"Little Bakery could not write its icons to '{iconFolder}': {ex.Message}");
                return ExitCodes.Failed;
            }
        }

        if (parsed.Error is not null)
        {
            Console.Error.WriteLine($"LittleBakery: {parsed.Error}");
            return ExitCodes.BadOptions;
        }

        // Raylib takes the whole process down when it cannot open a window: ask X first.
        if (!DisplayProbe.CanOpenDisplay())
        {
            Console.Error.WriteLine(DisplayProbe.NoDisplayMessage);
            return ExitCodes.Failed;
        }

        Platform.NativeHeap.KeepBigBlocksApart();
        try
        {
            timeline.Mark("display_checked");
            return DesktopApp.Run(parsed.Options!, signals, timeline);
        }
        catch (Exception ex)
        {
            // Anything that escapes the game's own handling: one line for the player, not a stack trace.
            Console.Error.WriteLine($"Little Bakery could not run: {ex.GetType().Name}: {ex.Message}");
            return ExitCodes.Failed;
        }
    }
}
