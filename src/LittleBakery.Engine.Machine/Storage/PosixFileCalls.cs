using System.ComponentModel;
using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace LittleBakery.Engine.Storage;

/// <summary>
/// The two things .NET cannot do on Linux and macOS: open a file without waiting when a pipe sits in its
/// place, and flush a folder so a rename in it survives a power cut.
/// </summary>
internal static class PosixFileCalls
{
    private const int ReadOnly = 0;

    public static bool IsSupported => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    // O_NONBLOCK: 04000 on Linux (x86-64 and arm64 alike), 0x4 on macOS.
    private static int NoWaiting => OperatingSystem.IsMacOS() ? 0x4 : 0x800;

    public static SafeFileHandle OpenForReadingWithoutWaiting(string path)
    {
        var fd = open(CPath(path), ReadOnly | NoWaiting);
        if (fd < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            throw new IOException($"'{path}' cannot be opened: {new Win32Exception(error).Message}", error);
        }

        return new SafeFileHandle(fd, ownsHandle: true);
    }

    /// <summary>Whether the path (links followed) is a plain file: seekable once opened without waiting.</summary>
    public static bool IsRegularFile(string path)
    {
        try
        {
            using var handle = OpenForReadingWithoutWaiting(path);
            using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
            return stream.CanSeek;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Unreadable: the reader will say why. A socket cannot be opened at all and is no file either.
            return e is UnauthorizedAccessException || (e is IOException io && io.HResult != 6 /* ENXIO */);
        }
    }

    /// <exception cref="IOException">The folder cannot be opened or flushed.</exception>
    public static void FlushFolder(string path)
    {
        var fd = open(CPath(path), ReadOnly);
        if (fd < 0)
        {
            throw new IOException($"The folder '{path}' cannot be opened to flush it: {new Win32Exception(Marshal.GetLastPInvokeError()).Message}");
        }

        try
        {
            if (fsync(fd) != 0)
            {
                var error = Marshal.GetLastPInvokeError();

                // Some file systems cannot flush a folder (EINVAL); the rename is then as safe as it gets.
                if (error != 22)
                {
                    throw new IOException($"The folder '{path}' could not be flushed: {new Win32Exception(error).Message}");
                }
            }
        }
        finally
        {
            _ = close(fd);
        }
    }

    private static byte[] CPath(string path)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(path) + 1];
        Encoding.UTF8.GetBytes(path, bytes);
        return bytes;
    }

#pragma warning disable SYSLIB1054 // Plain byte arrays and ints: nothing for a generated marshaller to do.
    [DllImport("libc", SetLastError = true)]
    private static extern int open(byte[] path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
#pragma warning restore SYSLIB1054
}
