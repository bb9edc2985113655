using System.Runtime.InteropServices;

namespace LittleBakery.Desktop.Platform;

/// <summary>
/// glibc's allocator keeps what native code (software GL, SkiaSharp, raylib) freed, in one arena per
/// thread that ever allocated; handing it back after a scene change keeps the resident size honest.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>Gives freed native memory back to the system; false where glibc is not there.</summary>
    public static bool Trim()
    {
        try
        {
            return MallocTrim(0) != 0;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
