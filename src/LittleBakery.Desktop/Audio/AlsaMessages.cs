using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace LittleBakery.Desktop.Audio;

/// <summary>
/// Keeps ALSA's own error lines off the terminal. On a machine without a sound card it prints a
/// few dozen of them while the device is looked for; the game says it once, in its log, instead.
/// </summary>
internal static unsafe partial class AlsaMessages
{
    public static void Silence()
    {
        try
        {
            _ = snd_lib_error_set_handler(&Ignore);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA here: nothing to keep quiet.
        }
    }

    // ALSA's handler is variadic; a handler that never reads the extra arguments is safe to pass.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }

    [LibraryImport("libasound.so.2")]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);
}
