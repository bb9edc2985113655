using System.Globalization;
using System.Numerics;
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.Storage;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Tests.Chain;

/// <summary>
/// A child let loose on the game: seeded random taps, drags, stirs, two-finger pinches, waits and back presses,
/// with the game's rules checked after every frame. Most gestures are aimed at what is live on the screen
/// (see <see cref="MonkeyEyes"/>) and at what the hint hand shows (<see cref="MonkeyWatchesTheHand"/>), so the child
/// gets through the scenes rather than tapping one screen for an hour; once a scene has had more than its share of
/// the time, what leads on is chosen more. A quit starts the game again on the same store, as a child reopening it.
/// The same seed gives the same gestures and, the game being deterministic, the same game.
/// </summary>
internal sealed partial class Monkey
{
    /// <summary>The scenes a child plays in, whose time the monkey spreads.</summary>
    public static readonly string[] PlayedScenes =
    [
        SceneNames.MainScene, SceneNames.MapScene, SceneNames.CustomerScene, SceneNames.Gameplay1, SceneNames.Gameplay2a,
        SceneNames.Gameplay3, SceneNames.MiniGame1, SceneNames.MiniGame2, SceneNames.Gameplay4,
    ];

    private const int InputsKept = 24;

    private readonly Random _random;
    private readonly int _seed;
    private readonly string _start;
    private readonly string _replay;
    private readonly ISettingsStore _store;
    private readonly MonkeyRules _rules;
    private readonly MonkeyEyes _eyes = new();
    private readonly MonkeyWatchesTheHand _hand = new();
    private readonly Queue<string> _lastInputs = new();
    private readonly HashSet<string> _carried = [];
    private HeadlessHost _host = null!;
    private string _scene = "";
    private long _frames;
    private ulong _fingerprint = 14695981039346656037UL;

    /// <summary>
    /// From a fresh install's intro, or on a store arranged beforehand (say which in <paramref name="start"/>) from
    /// the intro or straight in <paramref name="firstScene"/> at the newest level, as the desktop's --scene starts it.
    /// A restart after a quit always begins at the intro.
    /// </summary>
    /// <param name="replay">How to run this monkey again, printed with a failure.</param>
    public Monkey(int seed, MemorySettingsStore? store = null, string start = "a fresh install", string? replay = null, string firstScene = SceneNames.Intro)
    {
        _seed = seed;
        _start = start;
        _replay = replay ?? $"LB_MONKEY_SEED={seed}";
        _random = new Random(seed);
        _store = store ?? new MemorySettingsStore();
        _rules = new MonkeyRules(_store);
        StartGame(firstScene);
    }

    /// <summary>Let loose where a played game stands (a scene the monkey would seldom reach by chance).</summary>
    public Monkey(int seed, TestSupport.PlayedChain played, string start)
    {
        _seed = seed;
        _start = start;
        _replay = $"LB_MONKEY_SEED={seed}";
        _random = new Random(seed);
        _store = played.Store;
        _rules = new MonkeyRules(_store);
        _host = played.Host;
        _rules.Restarted(_host);
        Check();
    }

    public MonkeyVisits Visits { get; } = new();

    public int Restarts { get; private set; }

    /// <summary>Game time run so far, over every restart.</summary>
    public double Seconds => _frames * (double)_host.FrameSeconds;

    /// <summary>A hash of every input made and the scene it was made in: two runs with one seed give the same.</summary>
    public ulong Fingerprint => _fingerprint;

    public HeadlessHost Host => _host;

    public void Run(float seconds)
    {
        var until = _frames + (long)(seconds / _host.FrameSeconds);
        while (_frames < until)
        {
            Gesture();
            if (_host.World.QuitRequested)
            {
                Restarts++;
                Note("the game quit; started again");
                StartGame(SceneNames.Intro);
            }
        }
    }

    private void StartGame(string scene)
    {
        _host = new HeadlessHost(new HeadlessOptions { Store = _store, Seed = _seed + Restarts });
        GameSetup.Install(_host.World);
        _rules.Restarted(_host);
        if (scene != SceneNames.Intro)
        {
            GameSetup.PrepareDirectStart(_host.World, scene);
            var data = GameDataManager.InitDataManager(_host.World);
            data.SelectLevel(data.LastLevel);
        }

        _host.Start(scene);
        _frames++;
        Check();
    }

    /// <summary>How much of its share of the time so far the current scene has had (1 is a fair share).</summary>
    private double Share()
    {
        var fair = Math.Max(Seconds, 1.0) / PlayedScenes.Length;
        return Visits.SecondsIn(_scene) / fair;
    }

    /// <summary>An input, one frame, and the rules checked.</summary>
    private void Input(Action inject)
    {
        if (_host.World.QuitRequested)
        {
            return;
        }

        try
        {
            inject();
            _host.Step();
        }
        catch (Exception e)
        {
            Fail($"{e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        }

        _frames++;
        Check();
    }

    private void Check()
    {
        var world = _host.World;
        if (world.CurrentSceneName != _scene)
        {
            _scene = world.CurrentSceneName;
            _carried.Clear();
        }

        Visits.Count(world, _host.FrameSeconds);
        _hand.Watch(world);
        if (_rules.Broken(_host) is { } why)
        {
            Fail(why);
        }
    }

    private void Note(string input)
    {
        var line = string.Create(CultureInfo.InvariantCulture, $"[{_frames}] {_scene}: {input}");
        foreach (var c in line)
        {
            _fingerprint = (_fingerprint ^ c) * 1099511628211UL;
        }

        _lastInputs.Enqueue(line);
        if (_lastInputs.Count > InputsKept)
        {
            _lastInputs.Dequeue();
        }
    }

    private static string At(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"{p.X:0},{p.Y:0}");

    private void Fail(string why) =>
        Assert.Fail($"{why}\nin '{_scene}' after {Seconds:0.0} s of game time from {_start}, seed {_seed} (run again with {_replay}); the last inputs:\n{string.Join("\n", _lastInputs)}");
}
