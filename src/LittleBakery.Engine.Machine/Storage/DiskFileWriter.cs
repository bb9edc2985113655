namespace LittleBakery.Engine.Storage;

/// <summary>A settings file being written on the real disk.</summary>
internal sealed class DiskFileWriter(FileStream stream) : ISettingsFileWriter
{
    public void Write(ReadOnlySpan<byte> bytes) => stream.Write(bytes);

    // flushToDisk is the whole point: a plain Flush leaves the bytes in the system's cache.
    public void FlushToDisk() => stream.Flush(flushToDisk: true);

    public void Dispose() => stream.Dispose();
}
