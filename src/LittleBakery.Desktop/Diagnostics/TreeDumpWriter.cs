using System.Diagnostics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Logging;

namespace LittleBakery.Desktop.Diagnostics;

/// <summary>
/// Keeps the --dump-tree file current: after a scene change, otherwise at most twice a second,
/// and once more at exit. The file is replaced whole (written aside, then renamed), so a reader
/// never sees half of it.
/// </summary>
internal sealed class TreeDumpWriter
{
    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(0.5);

    private readonly string _path;
    private readonly string _temp;
    private readonly ILog _log;
    private readonly MemoryStream _buffer = new();
    private long _lastWrite = -1;
    private bool _sceneChanged;
    private bool _failed;

    public TreeDumpWriter(string path, World world, ILog log)
    {
        _path = Path.GetFullPath(path);
        _temp = _path + ".tmp";
        _log = log;
        world.SceneChanged += OnSceneChanged;
    }

    /// <summary>After a frame: writes when the scene changed or the interval is up.</summary>
    public void AfterFrame(World world, RectangleF window)
    {
        if (_sceneChanged || _lastWrite < 0 || Stopwatch.GetElapsedTime(_lastWrite) >= Interval)
        {
            _ = Write(world, window);
        }
    }

    /// <summary>Why the last write failed; empty after a good one.</summary>
    public string LastError { get; private set; } = "";

    /// <returns>Whether the file was written.</returns>
    public bool Write(World world, RectangleF window)
    {
        _sceneChanged = false;
        _lastWrite = Stopwatch.GetTimestamp();
        try
        {
            _buffer.SetLength(0);
            TreeDump.Write(world, _buffer, window);
            var folder = Path.GetDirectoryName(_path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            using (var file = new FileStream(_temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(_buffer.GetBuffer(), 0, (int)_buffer.Length);
            }

            File.Move(_temp, _path, overwrite: true);
            _failed = false;
            LastError = "";
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            LastError = ex.Message;
            TryDeleteTemp();

            // Said once, not twice a second.
            if (!_failed)
            {
                _failed = true;
                _log.Warning($"Could not write the object dump to '{_path}': {ex.Message}");
            }

            return false;
        }
    }

    private void TryDeleteTemp()
    {
        try
        {
            if (File.Exists(_temp))
            {
                File.Delete(_temp);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The write failure is what gets reported.
        }
    }

    private void OnSceneChanged(Scene scene) => _sceneChanged = true;
}
