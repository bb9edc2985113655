using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace LittleBakery.Desktop.Hosting;

/// <summary>
/// Sends raylib's own messages to standard error, so standard output stays for the --perf report.
/// Only warnings and worse: raylib's info lines are noise for a player.
/// </summary>
internal static unsafe class RaylibLog
{
    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Write);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* text, sbyte* args)
    {
        try
        {
            var message = Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
            var name = (TraceLogLevel)level switch
            {
                TraceLogLevel.Warning => "WARNING",
                TraceLogLevel.Error => "ERROR",
                TraceLogLevel.Fatal => "FATAL",
                _ => "INFO",
            };
            Console.Error.WriteLine($"{name} raylib: {message}");
        }
        catch (Exception)
        {
            // An exception must never cross back into native code.
        }
    }
}
