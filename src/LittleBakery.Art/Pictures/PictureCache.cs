using System.Diagnostics.CodeAnalysis;
using System.Text;
using LittleBakery.Engine.Graphics;

namespace LittleBakery.Art.Pictures;

/// <summary>
/// Painted pictures kept on disk as raw RGBA behind a small header (PNG would cost more than painting).
/// An entry only counts when its sheet, name and the caller's art version all match. Disk trouble is a
/// cache miss, never an exception.
/// </summary>
public sealed class PictureCache
{
    private const uint Magic = 0x5850424C; // "LBPX" read as little-endian
    private const int FormatVersion = 1;
    private const string Extension = ".rgba";

    private readonly Action<string>? _onError;

    public PictureCache(string folder, Action<string>? onError = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        Folder = folder;
        _onError = onError;
    }

    public string Folder { get; }

    public bool TryLoad(string sheet, string name, string version, [NotNullWhen(true)] out PixelImage? image)
    {
        image = null;
        try
        {
            using var stream = OpenEntry(sheet, name, version, out var width, out var height);
            if (stream is null)
            {
                return false;
            }

            var rgba = new byte[width * height * 4];
            stream.ReadExactly(rgba);
            image = new PixelImage(width, height, rgba);
            return true;
        }
        catch (Exception ex)
        {
            _onError?.Invoke($"picture cache could not read {FileFor(sheet, name)}: {ex.Message}");
            return false;
        }
    }

    /// <summary>
    /// Reads a picture of a known size straight into <paramref name="destination"/> (width x height x 4 bytes),
    /// with no copy in between; false, with the destination in any state, when the cache has no such entry.
    /// </summary>
    public bool TryLoadInto(string sheet, string name, string version, int width, int height, Span<byte> destination)
    {
        try
        {
            using var stream = OpenEntry(sheet, name, version, out var w, out var h);
            if (stream is null || w != width || h != height || destination.Length != (long)w * h * 4)
            {
                return false;
            }

            stream.ReadExactly(destination);
            return true;
        }
        catch (Exception ex)
        {
            _onError?.Invoke($"picture cache could not read {FileFor(sheet, name)}: {ex.Message}");
            return false;
        }
    }

    // Null when there is no whole entry of this key; else positioned at its pixels.
    private FileStream? OpenEntry(string sheet, string name, string version, out int width, out int height)
    {
        width = 0;
        height = 0;
        var path = FileFor(sheet, name);
        if (!File.Exists(path))
        {
            return null;
        }

        // Unbuffered: the header is a few small reads, the pixels go straight where the caller wants them.
        var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        try
        {
            using var reader = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
            if (reader.ReadUInt32() != Magic || reader.ReadInt32() != FormatVersion)
            {
                stream.Dispose();
                return null;
            }

            width = reader.ReadInt32();
            height = reader.ReadInt32();
            var key = reader.ReadString();
            if (key != Key(sheet, name, version)
                || width is <= 0 or > PicturePainter.MaxSide
                || height is <= 0 or > PicturePainter.MaxSide
                || stream.Length - stream.Position != (long)width * height * 4)
            {
                stream.Dispose();
                return null;
            }

            return stream;
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    public void Store(string sheet, string name, string version, PixelImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        var path = FileFor(sheet, name);
        var temp = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var stream = File.Create(temp))
            using (var writer = new BinaryWriter(stream, Encoding.UTF8))
            {
                writer.Write(Magic);
                writer.Write(FormatVersion);
                writer.Write(image.Width);
                writer.Write(image.Height);
                writer.Write(Key(sheet, name, version));
                writer.Write(image.Rgba);
            }

            // Written aside then moved, so a reader in another process never sees half a file.
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception ex)
        {
            _onError?.Invoke($"picture cache could not write {path}: {ex.Message}");
            TryDelete(temp);
        }
    }

    /// <summary>Forgets everything cached in <see cref="Folder"/>.</summary>
    public void Clear()
    {
        try
        {
            if (Directory.Exists(Folder))
            {
                foreach (var file in Directory.EnumerateFiles(Folder, "*" + Extension, SearchOption.AllDirectories))
                {
                    File.Delete(file);
                }
            }
        }
        catch (Exception ex)
        {
            _onError?.Invoke($"picture cache could not be cleared: {ex.Message}");
        }
    }

    /// <summary>Sheet segments become folders; anything unsafe in a file name becomes "_".</summary>
    internal string FileFor(string sheet, string name)
    {
        var parts = sheet.Split('/', '\\').Select(Safe).Append(Safe(name) + Extension);
        return Path.Combine([Folder, .. parts]);
    }

    private static string Key(string sheet, string name, string version) => $"{sheet}\n{name}\n{version}";

    private static string Safe(string segment)
    {
        if (segment.Length == 0 || segment.All(c => c == '.'))
        {
            return "_";
        }

        var chars = segment.Select(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.' ? c : '_');
        return string.Concat(chars);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception)
        {
            // Only a leftover temp file.
        }
    }
}
