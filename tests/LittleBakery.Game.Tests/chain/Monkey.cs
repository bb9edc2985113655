using System.Globalization;
using System.Numerics;
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.Storage;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Ads.House;
using LittleBakery.Game.Content;
using LittleBakery.Game.Economy;
using LittleBakery.Game.Shell.PopUps;
using LittleBakery.Game.Shell.Startup;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Tests.Chain;

/// <summary>
/// A child let loose on the game: seeded random taps, drags, two-finger pinches and back presses at screen points, with the
/// game's rules checked after every frame. A quit starts the game again on the same store, as a child reopening it.
/// </summary>
internal sealed class Monkey
{
    /// <summary>How long the blocker may hold every touch while no scene change or advert is under way.</summary>
    public const float MaxBlockedSeconds = 6f;

    /// <summary>The back-key stack holds a scene's entry and a few pop-ups, never more.</summary>
    public const int MaxBackStack = 6;

    private readonly Random _random;
    private readonly int _seed;
    private readonly MemorySettingsStore _store;
    private readonly Queue<string> _lastInputs = new();
    private int[] _stars = [];
    private int _errorsSeen;
    private float _blockedFor;
    private string _scene = "";
    private HeadlessHost _host = null!;

    /// <summary>From a fresh install's intro.</summary>
    public Monkey(int seed)
    {
        _seed = seed;
        _random = new Random(seed);
        _store = new MemorySettingsStore();
        StartGame();
    }

    /// <summary>Let loose where a played game stands (a scene the monkey would seldom reach by chance).</summary>
    public Monkey(int seed, TestSupport.PlayedChain played)
    {
        _seed = seed;
        _random = new Random(seed);
        _store = played.Store;
        _host = played.Host;
        _errorsSeen = _host.Log.Errors.Count();
        Check();
    }

    /// <summary>The scenes the monkey has been in, with the frames spent in each.</summary>
    public Dictionary<string, int> FramesIn { get; } = [];

    public int Restarts { get; private set; }

    public void Run(float seconds)
    {
        var frames = (int)(seconds / _host.FrameSeconds);
        while (frames > 0)
        {
            frames -= Gesture();
            if (_host.World.QuitRequested)
            {
                Restarts++;
                Note("game quit; started again");
                StartGame();
            }
        }
    }

    private void StartGame()
    {
        _host = new HeadlessHost(new HeadlessOptions { Store = _store, Seed = _seed });
        GameSetup.Install(_host.World);
        _errorsSeen = 0;
        _blockedFor = 0f;
        _host.Start(SceneNames.Intro);
        Check();
    }

    /// <summary>One gesture after a pause; the frames it took.</summary>
    private int Gesture()
    {
        var frames = Frames(_random.Next(3, 40));
        var screen = _host.World.Screen;
        Vector2 Anywhere() => new(_random.NextSingle() * screen.Width, _random.NextSingle() * screen.Height);
        var kind = _random.Next(100);
        if (kind < 25)
        {
            Tap(Anywhere(), "tap");
            frames += 2;
        }
        else if (kind < 75 && LiveButton() is { } button)
        {
            // Aimed at something live, so the child gets about the whole game rather than one screen.
            Tap(button, "tap on a button");
            frames += 2;
        }
        else if (kind < 93)
        {
            var (from, to, steps) = (Anywhere(), Anywhere(), _random.Next(2, 40));
            Note(string.Create(CultureInfo.InvariantCulture, $"drag {from.X:0},{from.Y:0} -> {to.X:0},{to.Y:0} in {steps}"));
            Input(() => _host.World.Input.InjectDown(0, from));
            for (var i = 1; i <= steps; i++)
            {
                var at = Vector2.Lerp(from, to, (float)i / steps);
                Input(() => _host.World.Input.InjectMove(0, at));
            }

            Input(() => _host.World.Input.InjectUp(0, to));
            frames += steps + 2;
        }
        else if (kind < 97)
        {
            var (centre, from, to, turn, steps) = (Anywhere(), 40f + (_random.NextSingle() * 300f), 40f + (_random.NextSingle() * 300f), (_random.NextSingle() * 180f) - 90f, _random.Next(2, 20));
            Note(string.Create(CultureInfo.InvariantCulture, $"two fingers at {centre.X:0},{centre.Y:0} from {from:0} to {to:0} apart, turning {turn:0} in {steps}"));
            Vector2 Half(float apart, float degrees) => new Vector2(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f)) * (apart / 2f);
            Input(() =>
            {
                _host.World.Input.InjectDown(0, centre - Half(from, 0f));
                _host.World.Input.InjectDown(1, centre + Half(from, 0f));
            });
            for (var i = 1; i <= steps; i++)
            {
                var t = (float)i / steps;
                var (apart, degrees) = (float.Lerp(from, to, t), turn * t);
                Input(() =>
                {
                    _host.World.Input.InjectMove(0, centre - Half(apart, degrees));
                    _host.World.Input.InjectMove(1, centre + Half(apart, degrees));
                });
            }

            Input(() =>
            {
                _host.World.Input.InjectUp(0, centre - Half(to, turn));
                _host.World.Input.InjectUp(1, centre + Half(to, turn));
            });
            frames += steps + 2;
        }
        else
        {
            Note("back");
            Input(() => _host.World.Input.InjectBackKey());
            frames++;
        }

        return frames;
    }

    private Vector2? LiveButton()
    {
        var world = _host.World;
        var live = world.FindObjectsOfType<Button>().Where(b => b.Interactable && b.Object.ActiveInHierarchy).ToList();
        return live.Count == 0 ? null : ScreenPoints.Center(world, live[_random.Next(live.Count)].Object);
    }

    private void Tap(Vector2 at, string what)
    {
        Note(string.Create(CultureInfo.InvariantCulture, $"{what} {at.X:0},{at.Y:0}"));
        Input(() => _host.World.Input.InjectDown(0, at));
        Input(() => _host.World.Input.InjectUp(0, at));
    }

    private int Frames(int count)
    {
        for (var i = 0; i < count && !_host.World.QuitRequested; i++)
        {
            Input(() => { });
        }

        return count;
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

        Check();
    }

    private void Check()
    {
        var world = _host.World;
        _scene = world.CurrentSceneName;
        FramesIn[_scene] = FramesIn.GetValueOrDefault(_scene) + 1;

        var errors = _host.Log.Errors.ToList();
        if (errors.Count > _errorsSeen)
        {
            Fail("an error line: " + errors[_errorsSeen]);
        }

        if (GameShop.Of(world).Coins < 0)
        {
            Fail($"coins below 0: {GameShop.Of(world).Coins}");
        }

        if (_store.HasKey(SaveKeys.LevelProgress))
        {
            var stars = _store.GetString(SaveKeys.LevelProgress, "").Split(';').Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray();
            if (stars.Length < _stars.Length || _stars.Where((s, i) => stars[i] < s).Any())
            {
                Fail($"stars fell: {string.Join(';', _stars)} became {string.Join(';', stars)}");
            }

            _stars = stars;
        }

        // Once the progress is read (the splash or the map reads it), the newest level is the count of unlocked ones.
        if (GameDataManager.Of(world).Instance is { LevelProgressList.Count: > 0 } data && data.LastLevel != data.LevelProgressList.Count)
        {
            Fail($"LastLevel {data.LastLevel} but {data.LevelProgressList.Count} levels unlocked");
        }

        var pending = _LevelTransition.Instance(world)?.RequestedScene is not null || HouseAdverts.Of(world)?.ShownCard is not null;
        var blocked = world.Find(Game.Shell.InputBlocker.Name)?.GetComponent<CanvasGroup>() is { BlocksRaycasts: true };
        _blockedFor = blocked && !pending ? _blockedFor + _host.FrameSeconds : 0f;
        if (_blockedFor > MaxBlockedSeconds)
        {
            Fail($"the input blocker stayed set for {MaxBlockedSeconds} s with nothing pending");
        }

        if (MenuManager.Find(world)?.EscapeButonFunctionStack.Count is > MaxBackStack and var depth)
        {
            Fail($"the back-key stack grew to {depth}: {string.Join(", ", MenuManager.Find(world)!.EscapeButonFunctionStack.ToArray())}");
        }
    }

    private void Note(string input)
    {
        _lastInputs.Enqueue(string.Create(CultureInfo.InvariantCulture, $"[{_host.Frames}] {_scene}: {input}"));
        if (_lastInputs.Count > 20)
        {
            _lastInputs.Dequeue();
        }
    }

    private void Fail(string why) =>
        Assert.Fail($"{why}\nin '{_scene}', seed {_seed} (LB_MONKEY_SEED={_seed}); the last inputs:\n{string.Join("\n", _lastInputs)}");
}
