using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.Platform;
using LittleBakery.Engine.Storage;
using LittleBakery.Engine.Time;
using LittleBakery.Engine.UI;

namespace LittleBakery.Engine.Hosting;

/// <summary>
/// Runs a game with no window: a fixed frame time, touches made at the device level (so hit
/// tests, blockers and drag thresholds all run), and as fast as the machine allows.
/// </summary>
public sealed class HeadlessHost : IGameHost
{
    public HeadlessHost(HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        FrameSeconds = options.FrameSeconds;
        DataFolder = options.DataFolder ?? System.IO.Path.Combine(System.IO.Path.GetTempPath(), "little-bakery-tests", Guid.NewGuid().ToString("N"));
        Log = new MemoryLog(options.ForwardLog);
        Platform = new FakePlatform(DataFolder);
        Clock = new ManualClock(options.Now ?? new DateTime(2026, 12, 23, 10, 0, 0, DateTimeKind.Local));
        Store = options.Store ?? new MemorySettingsStore();
        World = new World(new WorldOptions
        {
            Log = Log,
            Store = Store,
            Platform = Platform,
            Clock = Clock,
            Seed = options.Seed,
            ScreenWidth = options.ScreenWidth,
            ScreenHeight = options.ScreenHeight,
            ClipLengths = options.ClipLengths ?? new Audio.FixedClipLengths(1f),
            ParallelWork = options.ParallelWork ?? new Threading.InlineParallelWork(),
        });
    }

    public World World { get; }

    public MemoryLog Log { get; }

    public FakePlatform Platform { get; }

    public ManualClock Clock { get; }

    public ISettingsStore Store { get; }

    public string DataFolder { get; }

    public float FrameSeconds { get; set; }

    /// <summary>Frames run so far.</summary>
    public long Frames { get; private set; }

    /// <summary>The renderer each frame is drawn to, if any (tests can check what would be drawn).</summary>
    public Graphics.IFrameRenderer? Renderer { get; set; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames && !World.QuitRequested; i++)
        {
            World.Step(FrameSeconds, Renderer);
            Frames++;
        }
    }

    public void RunFor(float seconds)
    {
        var frames = (int)MathF.Ceiling((seconds / FrameSeconds) - 1e-4f);
        Step(Math.Max(frames, 0));
    }

    public bool RunUntil(Func<bool> condition, float timeoutSeconds)
    {
        var limit = (int)MathF.Ceiling(timeoutSeconds / FrameSeconds);
        for (var i = 0; i < limit; i++)
        {
            if (condition())
            {
                return true;
            }

            if (World.QuitRequested)
            {
                return condition();
            }

            Step();
        }

        return condition();
    }

    /// <summary>Starts the game on a scene now.</summary>
    public void Start(string scene)
    {
        World.LoadSceneNow(scene);
        Step();
    }

    // ---- finding things ---------------------------------------------------------------------

    /// <summary>An object by path or name, inactive ones included; fails the test when missing.</summary>
    public SceneObject Get(string pathOrName) =>
        World.FindIncludingInactive(pathOrName) ?? throw new InvalidOperationException($"No object '{pathOrName}' in scene '{World.CurrentSceneName}'");

    public Vector2 ScreenCenterOf(string pathOrName) =>
        ScreenPoints.Center(World, Get(pathOrName)) ?? throw new InvalidOperationException($"'{pathOrName}' has no place on the screen");

    // ---- touching ---------------------------------------------------------------------------

    /// <summary>A tap at the object's centre: press, one frame, release, one frame.</summary>
    public void Tap(string pathOrName) => TapAt(ScreenCenterOf(pathOrName));

    public void TapAt(Vector2 screen, int finger = 0)
    {
        Press(screen, finger);
        Release(screen, finger);
    }

    public void Press(Vector2 screen, int finger = 0)
    {
        World.Input.InjectDown(finger, screen);
        Step();
    }

    public void MoveTo(Vector2 screen, int finger = 0)
    {
        World.Input.InjectMove(finger, screen);
        Step();
    }

    public void Release(Vector2 screen, int finger = 0)
    {
        World.Input.InjectUp(finger, screen);
        Step();
    }

    /// <summary>Presses, moves in even steps (one per frame) and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10, int finger = 0)
    {
        Press(from, finger);
        for (var i = 1; i <= steps; i++)
        {
            MoveTo(Vector2.Lerp(from, to, (float)i / steps), finger);
        }

        Release(to, finger);
    }

    /// <summary>Drags an object from its centre to a screen point.</summary>
    public void DragObject(string pathOrName, Vector2 to, int steps = 10) => Drag(ScreenCenterOf(pathOrName), to, steps);

    /// <summary>Two fingers around a centre spreading from one distance to another (pinch) while turning by degrees.</summary>
    public void TwoFingers(Vector2 center, float fromDistance, float toDistance, float turnDegrees, int steps = 10)
    {
        Vector2 At(float d, float deg)
        {
            var r = deg * (MathF.PI / 180f);
            return new Vector2(MathF.Cos(r), MathF.Sin(r)) * (d * 0.5f);
        }

        World.Input.InjectDown(0, center - At(fromDistance, 0));
        World.Input.InjectDown(1, center + At(fromDistance, 0));
        Step();
        for (var i = 1; i <= steps; i++)
        {
            var t = (float)i / steps;
            var d = float.Lerp(fromDistance, toDistance, t);
            var a = turnDegrees * t;
            World.Input.InjectMove(0, center - At(d, a));
            World.Input.InjectMove(1, center + At(d, a));
            Step();
        }

        World.Input.InjectUp(0, center - At(toDistance, turnDegrees));
        World.Input.InjectUp(1, center + At(toDistance, turnDegrees));
        Step();
    }

    public void PressBack()
    {
        World.Input.InjectBackKey();
        Step();
    }

    /// <summary>Clicks a button's actions directly (for buttons a test does not need to aim at).</summary>
    public void Click(string pathOrName)
    {
        var button = Get(pathOrName).GetComponent<Button>() ?? throw new InvalidOperationException($"'{pathOrName}' is not a button");
        button.Click();
        Step();
    }

    /// <summary>Error lines written so far that the test did not expect.</summary>
    public IEnumerable<string> UnexpectedErrors(params string[] allowed) =>
        Log.Errors.Where(e => !allowed.Any(a => e.Contains(a, StringComparison.Ordinal)));
}

public sealed record HeadlessOptions
{
    public int Seed { get; init; } = 1;

    public float FrameSeconds { get; init; } = 1f / 60f;

    public int ScreenWidth { get; init; } = 1280;

    public int ScreenHeight { get; init; } = 720;

    public string? DataFolder { get; init; }

    public DateTime? Now { get; init; }

    public ISettingsStore? Store { get; init; }

    public ILog? ForwardLog { get; init; }

    public Audio.IClipLengths? ClipLengths { get; init; }

    /// <summary>How the game's parallel work runs; on the calling thread, in order, unless a test gives another.</summary>
    public Threading.IParallelWork? ParallelWork { get; init; }
}
