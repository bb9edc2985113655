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

    /// <summary>
    /// Big blocks (128 KiB and up) from pages of their own, given back when freed. glibc otherwise raises that
    /// bound up to 32 MiB the first time such a block is freed, and then serves pictures read back from textures,
    /// font atlases and software GL's buffers from its heap, where the holes they leave stay resident.
    /// </summary>
    public static void KeepBigBlocksApart()
    {
        try
        {
            _ = Mallopt(MmapThreshold, 128 * 1024);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: its allocator has its own ways.
        }
    }

    /// <summary>
    /// A block of its own pages for big, short-lived buffers (pixels on their way to a texture): on Linux
    /// straight from the kernel, so freeing it hands it back at once instead of leaving a hole in a worker
    /// thread's arena; elsewhere the ordinary native heap, which does that for big blocks itself.
    /// </summary>
    public static unsafe byte* AllocatePages(nuint length)
    {
        if (OperatingSystem.IsLinux())
        {
            var p = Mmap(0, length, ProtRead | ProtWrite, MapPrivate | MapAnonymous, -1, 0);
            if (p == MapFailed)
            {
                throw new OutOfMemoryException($"no {length} bytes of pages for a picture");
            }

            return (byte*)p;
        }

        return (byte*)NativeMemory.Alloc(length);
    }

    /// <summary>Gives back a block from <see cref="AllocatePages"/> of that length.</summary>
    public static unsafe void FreePages(byte* block, nuint length)
    {
        if (OperatingSystem.IsLinux())
        {
            _ = Munmap((nint)block, length);
            return;
        }

        NativeMemory.Free(block);
    }

    private const int ProtRead = 1;
    private const int ProtWrite = 2;
    private const int MapPrivate = 2;
    private const int MapAnonymous = 0x20;
    private const nint MapFailed = -1;

    [LibraryImport("libc", EntryPoint = "mmap", SetLastError = true)]
    private static partial nint Mmap(nint address, nuint length, int protection, int flags, int fd, nint offset);

    [LibraryImport("libc", EntryPoint = "munmap", SetLastError = true)]
    private static partial int Munmap(nint address, nuint length);

    private const int MmapThreshold = -3;

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
