using System.Diagnostics;
using System.Globalization;
using System.Runtime.ExceptionServices;
using LittleBakery.Art.Fonts;
using LittleBakery.Art.Pictures;
using LittleBakery.Art.Sound;
using LittleBakery.Desktop.Audio;
using LittleBakery.Desktop.Diagnostics;
using LittleBakery.Desktop.Input;
using LittleBakery.Desktop.Options;
using LittleBakery.Desktop.Platform;
using LittleBakery.Desktop.Rendering;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.Storage;
using LittleBakery.Engine.Threading;
using LittleBakery.Engine.Time;
using LittleBakery.Game;
using Raylib_cs;

namespace LittleBakery.Desktop.Hosting;

/// <summary>
/// The running desktop game: one world in one raylib window, fed with real time, the mouse and the
/// keyboard, drawn, heard, and quit cleanly however it ends (the game, the window, --frames, a signal).
/// </summary>
internal sealed class DesktopApp : IDisposable
{
    private readonly DesktopOptions _options;
    private readonly ILog _log;
    private readonly World _world;
    private readonly string _scene;
    private readonly DesktopPlatform _platform;
    private readonly FontLibrary _artFonts = new();
    // Every sheet's recipes: made on a worker of their own while the world is built, wanted only for drawing.
    private readonly Task<PictureLibrary> _library = Task.Run(PictureLibrary.CreateStandard);
    private readonly PicturePainter _painter;
    private readonly SoundClips _clips;
    private readonly PictureCache _pictureCache;
    private GameWindow _window = new();
    private readonly FramePacer _pacer = new();
    private readonly MouseFingers _mouse = new();
    private readonly QuickClicks _quickClicks = new();
    private XRawButtons? _rawButtons;
    private readonly PerfRecorder? _perf;
    private readonly TreeDumpWriter? _dump;
    private AudioOutput? _audio;
    private FontSet? _fonts;
    private PictureTextures? _textures;
    private FrameRenderer? _renderer;
    private SubBufferPresenter? _presenter;

    // LITTLE_BAKERY_CHECK_FRAMES=1: every 15th frame drawn in part is compared with the same frame drawn whole.
    private readonly bool _checkFrames = Environment.GetEnvironmentVariable("LITTLE_BAKERY_CHECK_FRAMES") == "1";
    private const int FrameCheckTolerance = 3;
    private int _framesSinceWholePresent;
    private bool _gestureShown;
    private SceneTextureKeeper? _keeper;
    private readonly PerfTour? _tour;
    private readonly QuitSignals _signals;
    private XConnectionWatch? _display;
    private long _frames;
    private readonly string _placementPath;

    // Time spent drawing the floor's empty frames for --perf, left out of the first frame's figure.
    private TimeSpan _floorTime;
    private readonly StartupTimeline _timeline;
    private ExceptionDispatchInfo? _sceneFailure;
    private Task<PixelImage>? _icon;

    private DesktopApp(DesktopOptions options, ILog log, string dataDir, string scene, int seed, QuitSignals signals, int width, int height, StartupTimeline timeline)
    {
        _timeline = timeline;
        _signals = signals;
        _options = options;
        _log = log;
        _scene = scene;
        _placementPath = Path.Combine(dataDir, WindowPlacement.FileName);
        _platform = new DesktopPlatform(dataDir, log);
        _painter = new PicturePainter(_artFonts, message => log.Error(message));
        _icon = Task.Run(() => _painter.Paint(Art.Pictures.Shell.Home.WindowIconPicture.Recipe));
        var cacheRoot = CacheFolder.Default(Environment.GetEnvironmentVariable);
        var version = CacheFolder.ArtVersion();
        var cacheFolder = CacheFolder.ForVersion(cacheRoot, version);
        _pictureCache = new PictureCache(Path.Combine(cacheFolder, "pictures"), message => log.Warning(message));
        var sounds = new SoundCache(Path.Combine(cacheFolder, "sounds"), version, message => log.Warning(message));

        // Caches of builds not started for a week are of no more use: away with them, beside the start, never in its way.
        _ = Task.Run(() => StaleCaches.Sweep(cacheRoot, version, DateTime.UtcNow, message => log.Warning(message)));
        _clips = new SoundClips(SoundBook.CreateStandard(message => log.Error(message)), log, sounds);
        _world = new World(new WorldOptions
        {
            Log = log,
            Store = new JsonSettingsStore(Path.Combine(dataDir, "settings.json"), log),
            Platform = _platform,
            Clock = new SystemClock(),
            ParallelWork = new ThreadPoolParallelWork(),
            Seed = seed,
            ScreenWidth = width,
            ScreenHeight = height,
            ClipLengths = _clips,
        });
        GameSetup.Install(_world, new BuildSettings
        {
            ShowFps = options.ShowFps,
            Version = GameVersion.Text,
            PreviewOpens = PreviewVariables.Read(Environment.GetEnvironmentVariable),
        });
        _perf = options.Perf ? new PerfRecorder(ProcessCpu.Milliseconds) : null;
        _tour = options.Perf ? PerfTour.FromEnvironment(Environment.GetEnvironmentVariable) : null;
        _dump = options.DumpTreePath is { } dumpPath ? new TreeDumpWriter(dumpPath, _world, log) : null;
    }

    /// <summary>Runs the game to its end and tells the exit code; every failure is one line on standard error.</summary>
    public static int Run(DesktopOptions options, QuitSignals signals, StartupTimeline? timeline = null)
    {
        // What the command line asks for is checked before anything is created or read.
        if (RefusedBeforeStart(options) is { } refusal)
        {
            Console.Error.WriteLine(refusal);
            return ExitCodes.BadOptions;
        }

        timeline?.Mark("scene_checked");
        LogSetup logSetup;
        try
        {
            logSetup = LogSetup.Open(options.LogPath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Little Bakery cannot write its log to '{options.LogPath}': {ex.Message}");
            return ExitCodes.Failed;
        }

        using (logSetup)
        {
            var log = logSetup.Log;
            var dataDir = Path.GetFullPath(options.DataDir ?? DataFolder.Default(Environment.GetEnvironmentVariable));
            try
            {
                Directory.CreateDirectory(dataDir);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"Little Bakery cannot use its data folder '{dataDir}': {ex.Message}");
                return ExitCodes.Failed;
            }

            // No cryptography for a seed: RandomNumberGenerator loaded OpenSSL, 5 MB resident for one number.
            var seed = options.Seed ?? Random.Shared.Next(int.MaxValue);
            timeline ??= new StartupTimeline();
            timeline.Mark("log_opened");
            log.Info($"Little Bakery starting: scene {options.StartScene}, seed {seed.ToString(CultureInfo.InvariantCulture)}, data in {dataDir}");

            // The window opens where and as it was left, unless the command line asks for a size or full screen.
            var placementPath = Path.Combine(dataDir, WindowPlacement.FileName);
            var remembered = WindowPlacement.Load(placementPath, log);
            var (width, height) = options.WindowGiven || remembered is null
                ? (options.WindowWidth, options.WindowHeight)
                : (remembered.Width, remembered.Height);

            // The game and its first scene are built on a worker while this thread opens the window: the two
            // take about as long as each other, and raylib's window must stay on this thread.
            var building = Task.Run(() =>
            {
                var built = new DesktopApp(options, log, dataDir, options.StartScene, seed, signals, width, height, timeline);
                built.BuildFirstScene();
                return built;
            });

            if (signals.Received is { } early)
            {
                // Asked to quit before the window opened: keep what there is and go.
                using var unopened = building.GetAwaiter().GetResult();
                unopened.RequestQuit(early);
                log.Info("Quit cleanly before the window opened.");
                return ExitCodes.Ok;
            }

            var window = new GameWindow();
            DesktopApp app;
            try
            {
                RaylibLog.Install();
                var fullscreen = options.Fullscreen || (remembered?.Fullscreen ?? false);
                window.Open(width, height, fullscreen, remembered is null ? null : (remembered.X, remembered.Y));
                timeline.Mark("window_open");
                if (remembered is not null)
                {
                    log.Info($"Window as last time: {remembered}");
                }
            }
            finally
            {
                // Even when the window failed, the worker is waited for: nothing is left running behind.
                try
                {
                    app = building.GetAwaiter().GetResult();
                }
                catch
                {
                    window.Dispose();
                    throw;
                }

                app._window = window;
            }

            using (app)
            {
                timeline.Mark("world_waited");
                return app.RunWindow();
            }
        }
    }

    private static string? RefusedBeforeStart(DesktopOptions options)
    {
        if (options.Scene is { } scene)
        {
            // A world in memory only knows the scene names; it touches no file.
            var names = new World(new WorldOptions
            {
                Log = new TextLog(TextWriter.Null),
                Store = new MemorySettingsStore(),
                Platform = new Engine.Platform.FakePlatform(""),
                Clock = new SystemClock(),
            });
            GameSetup.Install(names);
            if (!names.HasScene(scene))
            {
                return $"Little Bakery has no scene '{scene}' (there are: {string.Join(", ", names.SceneNames)}).";
            }
        }

        foreach (var (option, path) in new[] { ("--screenshot", options.ScreenshotPath), ("--dump-tree", options.DumpTreePath) })
        {
            if (path is not null && (Directory.Exists(path) || path.EndsWith('/')))
            {
                return $"LittleBakery: {option} needs a file name, and '{path}' is a folder";
            }
        }

        return null;
    }

    public void Dispose()
    {
        _audio?.Dispose();
        _rawButtons?.Dispose();
        _keeper?.Dispose();
        _textures?.Dispose();
        _fonts?.Dispose();
        _window.Dispose();
        _platform.Dispose();
        _artFonts.Dispose();
    }

    // On the worker, beside the window opening: the first scene (at the size the window is asked for) and its pictures.
    private void BuildFirstScene()
    {
        _timeline.Mark("world_built");
        try
        {
            GameSetup.PrepareDirectStart(_world, _scene);
            _world.LoadSceneNow(_scene);
        }
        catch (Exception ex)
        {
            // Handled on the main thread like any other error of the running game.
            _sceneFailure = ExceptionDispatchInfo.Capture(ex);
        }

        _timeline.Mark("scene_loaded");

        // No GL here: the textures wait for the window; the pictures of the first frame are read meanwhile.
        _textures = new PictureTextures(_world.Pictures, _library.GetAwaiter().GetResult(), _painter, _log, _pictureCache, CacheFolder.ArtVersion());
        if (_sceneFailure is null)
        {
            // The scene as it stands, drawn into the draw list only: what the first frame will want, give or take
            // what its first update changes. The first frame builds the list again.
            _world.Draw.Build();
            _textures.Prefetch(_world.Draw.Commands, _world.Screen.Width, _world.Screen.Height);
        }

        _timeline.Mark("pictures_read");
    }

    private int RunWindow()
    {
        GameWindow.SetIcon(_icon!.GetAwaiter().GetResult());
        _icon = null;

        // A full-screen window (or one the desktop would not give the size asked for) is not the size the scene was built for.
        _world.Screen.Resize(_window.Width, _window.Height);
        _timeline.Mark("icon_set");

        _audio = new AudioOutput(new RaylibSoundDevice(), _clips, _log);
        _audio.Start();
        _timeline.Mark("audio_started");
        _fonts = new FontSet(_log);
        _presenter = SubBufferPresenter.TryOpen(Environment.GetEnvironmentVariable("LITTLE_BAKERY_WHOLE_FRAMES") != "1", _log);
        _renderer = new FrameRenderer(_world.Draw, _textures!, _fonts) { PartialFrames = _presenter is not null };
        _keeper = new SceneTextureKeeper(_world, _textures!);
        _platform.AttachScreen(_renderer);
        _display = new XConnectionWatch(OnDisplayLost);
        _rawButtons = XRawButtons.Open();
        if (_rawButtons is null)
        {
            _log.Info("No raw button events from the display: a click inside one frame may go unseen.");
        }
        _timeline.Mark("drawing_ready");

        if (_perf is not null)
        {
            var floorStart = Stopwatch.GetTimestamp();
            _perf.Floor = FloorFrames.Measure();
            _floorTime = Stopwatch.GetElapsedTime(floorStart);
            _timeline.Exclude(_floorTime);
        }

        try
        {
            _sceneFailure?.Throw();
            Loop();
            if (_display.Problem is null)
            {
                _window.Placement.Save(_placementPath, _log);
            }
        }
        catch (Exception ex)
        {
            _log.Error($"The game stopped on an error: {ex}");
            Console.Error.WriteLine($"Little Bakery stopped because of an error: {ex.GetType().Name}: {ex.Message}");

            // Keep the child's progress even so.
            try
            {
                _world.Quit();
            }
            catch (Exception quitError)
            {
                _log.Error($"Saving on the way out failed too: {quitError}");
            }

            return ExitCodes.Failed;
        }

        if (_display.Problem is { } problem)
        {
            Console.Error.WriteLine($"Little Bakery lost its window ({problem}); the game was saved.");
            return ExitCodes.Failed;
        }

        return Finish();
    }

    // Xlib ends the process once this returns, so the game is saved here and the process ends with one line.
    private void OnDisplayLost(string reason)
    {
        try
        {
            RequestQuit(reason);
        }
        catch (Exception ex)
        {
            _log.Error($"Saving on the way out failed: {ex}");
        }

        Console.Error.WriteLine($"Little Bakery lost its window ({reason}); the game was saved.");
        Console.Error.Flush();
        Environment.Exit(ExitCodes.Failed);
    }

    private void Loop()
    {
        var renderer = _renderer!;
        while (true)
        {
            if (_signals.Received is { } signal)
            {
                RequestQuit(signal);
            }
            else if (_display?.Problem is { } problem)
            {
                RequestQuit(problem);
            }
            else if (_window.CloseRequested)
            {
                RequestQuit("window closed");
            }

            if (_world.QuitRequested)
            {
                return;
            }

            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var dt = _pacer.BeginFrame();
            ReadWindowAndInput();

            renderer.BeginFrame();
            if (_mouse.Gesture.Active || _gestureShown)
            {
                // The gesture's hint is drawn over the frame outside the renderer's bookkeeping.
                renderer.DrawWholeNext();
            }

            _gestureShown = _mouse.Gesture.Active;
            Raylib.BeginDrawing();
            var stepStart = Stopwatch.GetTimestamp();
            if (_frames == 0)
            {
                _timeline.Mark("first_step_start", stepStart);
            }

            _world.Step(dt, renderer);
            var stepEnd = Stopwatch.GetTimestamp();
            GestureHint.Draw(_mouse.Gesture);
            EndFrame(renderer);
            var frameEnd = Stopwatch.GetTimestamp();
            if (_frames == 0)
            {
                _timeline.Mark("first_update_done", stepEnd - renderer.RenderTicks);
                _timeline.Mark("first_step_done", stepEnd);
                _timeline.Mark("first_frame_presented");
            }

            _audio!.Sync(_world.Audio, dt);
            _frames++;
            if (_frames == 1 && _perf is not null)
            {
                _perf.FirstFrameMs = SinceProcessStart().TotalMilliseconds - _floorTime.TotalMilliseconds;
            }

            _perf?.Record(
                Milliseconds(stepEnd - stepStart - renderer.RenderTicks),
                Milliseconds(renderer.RenderTicks + (frameEnd - stepEnd)),
                GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);

            if (_keeper!.AfterFrame())
            {
                _audio.ReleaseUnused(_world.Audio);

                // A scene was left: its textures went back, and so does the memory its building and painting
                // used (the heap would otherwise stay at its high-water mark for the whole session).
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                NativeHeap.Trim();
            }

            _tour?.AfterFrame(_world);
            if (_tour is { Done: true } && !_world.QuitRequested)
            {
                RequestQuit("the perf rounds are done");
            }

            // After the measurement: the dump is a tool's view, not part of the game's frame.
            _dump?.AfterFrame(_world, WindowRect());

            if (_options.Frames is { } limit && _frames >= limit && !_world.QuitRequested)
            {
                RequestQuit($"{limit.ToString(CultureInfo.InvariantCulture)} frames done");
            }

            _pacer.WaitForFrameEnd();
        }
    }

    // Swaps buffers, or, with software GL, puts on the screen only the part the frame drew and keeps the
    // back buffer for the next frame. All of it goes out every half second, for a window that was covered.
    private void EndFrame(FrameRenderer renderer)
    {
        if (_presenter is null)
        {
            Raylib.EndDrawing();
            return;
        }

        Rlgl.DrawRenderBatchActive();
        var height = Raylib.GetRenderHeight();
        var area = renderer.Damage;
        if (_checkFrames && _frames % 15 == 0 && !_mouse.Gesture.Active && !area.IsEmpty)
        {
            var (differing, largest) = renderer.CheckAgainstWholeFrame(FrameCheckTolerance);
            _log.Info($"Frame check {_frames.ToString(CultureInfo.InvariantCulture)}: {differing.ToString(CultureInfo.InvariantCulture)} pixels off by more than {FrameCheckTolerance.ToString(CultureInfo.InvariantCulture)} (largest {largest.ToString(CultureInfo.InvariantCulture)}).");
            area = new ScreenRect(0, 0, Raylib.GetRenderWidth(), height);
        }

        if (++_framesSinceWholePresent >= 30)
        {
            area = new ScreenRect(0, 0, Raylib.GetRenderWidth(), height);
            _framesSinceWholePresent = 0;
        }

        if (!_presenter.Present(area.X, area.Y, area.Width, area.Height, Raylib.GetRenderWidth(), height))
        {
            Raylib.EndDrawing();
            renderer.BackBufferKept = false;
            return;
        }

        _perf?.RecordPresented(area.IsEmpty ? 0 : (double)area.Width * area.Height / ((double)Raylib.GetRenderWidth() * height));

        renderer.BackBufferKept = true;
        Raylib.PollInputEvents();
    }

    private void ReadWindowAndInput()
    {
        if (_window.TryGetNewSize(out var width, out var height))
        {
            _world.Screen.Resize(width, height);
        }

        _window.RememberWindowed();
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
        {
            _window.ToggleFullscreen();
        }

        // Minimised or behind another window: the game's clock stops and the sound fades, until it is back.
        if (_window.PauseChange() is { } paused)
        {
            _log.Info(paused ? "In the background: the game is paused." : "In front again: the game goes on.");
            _world.SetPaused(paused);
            _audio!.Background = paused;

            // Back in front, whatever covered the window may have left its pixels: all of the frame goes out.
            _framesSinceWholePresent = int.MaxValue - 1;
        }

        if (Raylib.IsKeyPressed(KeyboardKey.Escape))
        {
            _world.Input.InjectBackKey();
        }

        var pointer = PointerState.Read();

        // A click raylib missed (pressed and let go inside one long frame) is still a tap where the pointer is.
        if (_rawButtons is not null && _quickClicks.Frame(_rawButtons.DrainLeftPresses(), pointer.LeftPressed, pointer.LeftDown)
            && Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen())
        {
            pointer = pointer with { LeftPressed = true };
        }

        _mouse.Update(pointer, _world.Input, _world.Screen.Height);
    }

    private void RequestQuit(string reason)
    {
        _log.Info($"Quitting: {reason}");
        _world.Quit();
    }

    /// <summary>After the last frame: the screenshot, the last object dump, the report. A file asked for and not written fails the run.</summary>
    private int Finish()
    {
        // The settled frames end here: the screenshot's extra frame is not theirs.
        _perf?.Finish();
        var code = ExitCodes.Ok;
        if (_options.ScreenshotPath is { } shot && SaveScreenshot(shot) is { } shotFailure)
        {
            Console.Error.WriteLine(shotFailure);
            code = ExitCodes.Failed;
        }

        if (_dump is not null && !_dump.Write(_world, WindowRect()))
        {
            Console.Error.WriteLine($"Little Bakery could not write the object dump to '{_options.DumpTreePath}': {_dump.LastError}");
            code = ExitCodes.Failed;
        }

        if (_perf is not null)
        {
            var peak = Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
            Console.Out.Write(_perf.Report(peak));
            Console.Out.Write(_tour?.Report() ?? "");
            Console.Out.Write(_timeline.Report());
            Console.Out.WriteLine($"startup_pictures_prepare_ms: {_textures!.PrepareMs.ToString("0", CultureInfo.InvariantCulture)}");
            Console.Out.Flush();
        }

        _log.Info($"Quit cleanly after {_frames.ToString(CultureInfo.InvariantCulture)} frames.");
        return code;
    }

    /// <returns>Null when written, else the one line that says why not.</returns>
    private string? SaveScreenshot(string path)
    {
        // The last frame is drawn again from its draw list: after it went to the screen its buffer is gone.
        _renderer!.BeginFrame();
        Raylib.BeginDrawing();
        var pixels = _renderer.CaptureLastFrame();
        Raylib.EndDrawing();
        if (pixels is null)
        {
            _log.Error("The screenshot could not be read back from the window.");
            return "Little Bakery could not read the screenshot back from the window.";
        }

        try
        {
            PngWriter.WriteFile(path, pixels);
            _log.Info($"Screenshot written to {Path.GetFullPath(path)}");
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Could not write the screenshot to '{path}': {ex.Message}");
            return $"Little Bakery could not write the screenshot to '{path}': {ex.Message}";
        }
    }

    private RectangleF WindowRect()
    {
        var p = _window.Position;
        return new RectangleF(p.X, p.Y, _window.Width, _window.Height);
    }

    private static TimeSpan SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return DateTime.Now - self.StartTime;
    }

    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
