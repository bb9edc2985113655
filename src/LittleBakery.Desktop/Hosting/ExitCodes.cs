namespace LittleBakery.Desktop.Hosting;

public static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>No display, a data folder that cannot be made, or the game stopped on an error.</summary>
    public const int Failed = 1;

    /// <summary>The command line was wrong.</summary>
    public const int BadOptions = 2;
}
