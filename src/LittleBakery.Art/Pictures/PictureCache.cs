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
        var path = FileFor(sheet, name);
        try
        {
            if (!File.Exists(path))
            {
                return false;
            }

            using var stream = File.OpenRead(path);
            using var reader = new BinaryReader(stream, Encoding.UTF8);
            if (reader.ReadUInt32() != Magic || reader.ReadInt32() != FormatVersion)
            {
                return false;
            }

            var width = reader.ReadInt32();
            var height = reader.ReadInt32();
            var key = reader.ReadString();
            if (key != Key(sheet, name, version)
                || width is <= 0 or > PicturePainter.MaxSide
                || height is <= 0 or > PicturePainter.MaxSide
                || stream.Length - stream.Position != (long)width * height * 4)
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
            _onError?.Invoke($"picture cache could not read {path}: {ex.Message}");
            return false;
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
