namespace LittleBakery.Desktop.Hosting;

public static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>
    /// No display, a data folder that cannot be made, the game stopped on an error, the window or display
    /// was lost (the game saved first), or a screenshot or object dump asked for could not be written.
    /// </summary>
    public const int Failed = 1;

    /// <summary>The command line was wrong.</summary>
    public const int BadOptions = 2;
}
