using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using System.Text;
using LittleBakery.Engine.Audio;

namespace LittleBakery.Desktop.Audio;

/// <summary>
/// Synthesised sounds kept on disk between runs, as float samples behind a small header that names the
/// clip and the art's version. The game asks how long every clip of a scene lasts when it is built;
/// the header answers that without synthesising the music again. Disk trouble is a miss, never thrown.
/// </summary>
internal sealed class SoundCache
{
    private const uint Magic = 0x4E44534C; // "LSDN" read as little-endian
    private const int FormatVersion = 1;

    private readonly string _folder;
    private readonly string _version;
    private readonly Action<string>? _onError;

    public SoundCache(string folder, string version, Action<string>? onError = null)
    {
        _folder = folder;
        _version = version;
        _onError = onError;
    }

    /// <summary>The clip's length from its header alone; false when not cached for this version.</summary>
    public bool TryLength(string clip, out float seconds)
    {
        seconds = 0f;
        try
        {
            using var stream = Open(clip, out var reader, out var rate, out var count);
            if (stream is null)
            {
                return false;
            }

            using (reader)
            {
                seconds = (float)count / rate;
                return true;
            }
        }
        catch (Exception ex)
        {
            _onError?.Invoke($"sound cache could not read {clip}: {ex.Message}");
            return false;
        }
    }

    public bool TryLoad(string clip, [NotNullWhen(true)] out SoundData? data)
    {
        data = null;
        try
        {
            using var stream = Open(clip, out var reader, out var rate, out var count);
            if (stream is null)
            {
                return false;
            }

            using (reader)
            {
                var samples = new float[count];
                stream.ReadExactly(MemoryMarshal.AsBytes(samples.AsSpan()));
                data = new SoundData(rate, samples);
                return true;
            }
        }
        catch (Exception ex)
        {
            _onError?.Invoke($"sound cache could not read {clip}: {ex.Message}");
            return false;
        }
    }

    public void Store(string clip, SoundData data)
    {
        var path = FileFor(clip);
        var temp = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            Directory.CreateDirectory(_folder);
            using (var stream = File.Create(temp))
            using (var writer = new BinaryWriter(stream, Encoding.UTF8))
            {
                writer.Write(Magic);
                writer.Write(FormatVersion);
                writer.Write(Key(clip));
                writer.Write(data.SampleRate);
                writer.Write(data.Samples.Length);
                writer.Write(MemoryMarshal.AsBytes(data.Samples.AsSpan()));
            }

            // Written aside then moved, so another running game never reads half a file.
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception ex)
        {
            _onError?.Invoke($"sound cache could not write {path}: {ex.Message}");
            try
            {
                File.Delete(temp);
            }
            catch (Exception)
            {
                // Only a leftover temp file.
            }
        }
    }

    // Null when there is no entry of this clip and version; else positioned at the samples.
    private FileStream? Open(string clip, out BinaryReader? reader, out int rate, out int count)
    {
        reader = null;
        rate = 0;
        count = 0;
        var path = FileFor(clip);
        if (!File.Exists(path))
        {
            return null;
        }

        var stream = File.OpenRead(path);
        var r = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
        if (r.ReadUInt32() != Magic || r.ReadInt32() != FormatVersion || r.ReadString() != Key(clip))
        {
            r.Dispose();
            stream.Dispose();
            return null;
        }

        rate = r.ReadInt32();
        count = r.ReadInt32();
        if (rate <= 0 || count < 0 || stream.Length - stream.Position != (long)count * sizeof(float))
        {
            r.Dispose();
            stream.Dispose();
            return null;
        }

        reader = r;
        return stream;
    }

    private string Key(string clip) => $"{clip}\n{_version}";

    private string FileFor(string clip)
    {
        var safe = string.Concat(clip.Select(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' ? c : '_'));
        return Path.Combine(_folder, safe + ".pcm");
    }
}
