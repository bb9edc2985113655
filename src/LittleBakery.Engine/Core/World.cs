using System.Numerics;
using LittleBakery.Engine.Audio;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Input;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.Physics;
using LittleBakery.Engine.Platform;
using LittleBakery.Engine.Storage;
using LittleBakery.Engine.Threading;
using LittleBakery.Engine.Time;
using LittleBakery.Engine.Tweening;
using LittleBakery.Engine.Animation;

namespace LittleBakery.Engine.Core;

/// <summary>
/// One running game. Everything a game keeps between frames — its scenes, its clock, its random
/// source, its class-wide state — lives here, so several games can run side by side in one process.
/// </summary>
public sealed class World
{
    private const int EffectsStream = 1;

    private readonly Dictionary<string, Action<Scene>> _sceneBuilders = new(StringComparer.Ordinal);
    private readonly List<SceneObject> _persistent = new();
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly Dictionary<Type, object> _shared = new();
    private string? _pendingScene;
    private SceneLoad? _pendingAsync;

    public World(WorldOptions options)
    {
        Log = options.Log;
        Store = options.Store;
        Platform = options.Platform;
        Clock = options.Clock;
        ParallelWork = options.ParallelWork;
        Random = new GameRandom(options.Seed);
        EffectsRandom = new GameRandom(options.Seed, EffectsStream);
        Time = new GameTime();
        Lifecycle = new Lifecycle(this);
        Scheduler = new Scheduler(this);
        Input = new TouchInput(this);
        Physics = new Physics2D(this);
        Tweens = new TweenRunner(this);
        Animators = new AnimatorRunner(this);
        Audio = new AudioMixer(this, options.ClipLengths);
        Pictures = new SpriteRegistry();
        Screen = new ScreenInfo(options.ScreenWidth, options.ScreenHeight, options.Dpi);
        Draw = new DrawList(this);
        CurrentScene = new Scene(this, "") { IsLoaded = true };
    }

    public ILog Log { get; }

    public ISettingsStore Store { get; }

    public IPlatform Platform { get; }

    public IClock Clock { get; }

    /// <summary>The one way to spread work over cores (the photo scaler); headless, it runs on the calling thread.</summary>
    public IParallelWork ParallelWork { get; }

    /// <summary>The seeded source of every random draw of the game's rules.</summary>
    public GameRandom Random { get; }

    /// <summary>
    /// The seeded source of visual effects (particles, sparkles): its own stream of the game's seed,
    /// so adding or removing an effect never changes what the rules draw.
    /// </summary>
    public GameRandom EffectsRandom { get; }

    public GameTime Time { get; }

    public Scheduler Scheduler { get; }

    public TouchInput Input { get; }

    public Physics2D Physics { get; }

    public TweenRunner Tweens { get; }

    public AnimatorRunner Animators { get; }

    public AudioMixer Audio { get; }

    public SpriteRegistry Pictures { get; }

    public ScreenInfo Screen { get; }

    public DrawList Draw { get; }

    internal Lifecycle Lifecycle { get; }

    public Scene CurrentScene { get; private set; }

    public string CurrentSceneName => CurrentScene.Name;

    /// <summary>Raised after a new scene has been swapped in and woken.</summary>
    public event Action<Scene>? SceneChanged;

    /// <summary>Set once the game asked to quit; the host ends its loop.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Run when the game quits (the store is flushed after them).</summary>
    public event Action? Quitting;

    /// <summary>Run when the app is paused (window minimised or focus lost) or resumed.</summary>
    public event Action<bool>? PauseChanged;

    public IReadOnlyList<SceneObject> PersistentObjects => _persistent;

    // ---- class-wide state ------------------------------------------------------------------

    /// <summary>The one instance of T for this game: what the game's classes keep class-wide.</summary>
    public T Shared<T>()
        where T : class, new()
    {
        if (!_shared.TryGetValue(typeof(T), out var value))
        {
            value = new T();
            _shared[typeof(T)] = value;
        }

        return (T)value;
    }

    // ---- scenes ------------------------------------------------------------------------------

    /// <summary>Adds a scene to the game's scene list; the builder makes its objects.</summary>
    public void RegisterScene(string name, Action<Scene> builder) => _sceneBuilders[name] = builder;

    public bool HasScene(string name) => _sceneBuilders.ContainsKey(name);

    public IEnumerable<string> SceneNames => _sceneBuilders.Keys;

    /// <summary>Loads the scene at the start of the next frame. False, with the reason, when it is not in the scene list.</summary>
    public bool TryLoadScene(string name, out string? error)
    {
        if (!_sceneBuilders.ContainsKey(name))
        {
            error = $"Scene '{name}' couldn't be loaded because it is not in the game's scene list";
            return false;
        }

        error = null;
        _pendingScene = name;
        return true;
    }

    public void LoadScene(string name)
    {
        if (!TryLoadScene(name, out var error))
        {
            Log.Error(error!);
        }
    }

    public SceneLoad? LoadSceneAsync(string name, out string? error)
    {
        if (!_sceneBuilders.ContainsKey(name))
        {
            error = $"Scene '{name}' couldn't be loaded because it is not in the game's scene list";
            return null;
        }

        error = null;
        _pendingAsync = new SceneLoad(name);
        return _pendingAsync;
    }

    /// <summary>Replaces the current scene now (hosts and tests use this to start a game).</summary>
    public void LoadSceneNow(string name)
    {
        if (!_sceneBuilders.TryGetValue(name, out var builder))
        {
            throw new ArgumentException($"Scene '{name}' is not in the game's scene list", nameof(name));
        }

        SwapScene(name, builder);
    }

    private void SwapScene(string name, Action<Scene> builder)
    {
        var old = CurrentScene;
        foreach (var root in old.Roots.ToArray())
        {
            DestroyNow(root);
        }

        old.IsLoaded = false;
        Tweens.RemoveDead();

        var scene = new Scene(this, name);
        CurrentScene = scene;
        Lifecycle.Deferred = true;
        try
        {
            builder(scene);
        }
        catch (Exception ex)
        {
            Log.Error($"Building scene '{name}' failed: {ex}");
        }
        finally
        {
            Lifecycle.Deferred = false;
        }

        scene.IsLoaded = true;
        foreach (var root in scene.Roots.ToArray())
        {
            MarkActive(root, true);
        }

        foreach (var root in scene.Roots.ToArray())
        {
            Lifecycle.WakeTree(root);
        }

        // Objects kept while the scene was built left its roots before they could wake; waking is idempotent for the rest.
        foreach (var root in _persistent.ToArray())
        {
            Lifecycle.WakeTree(root);
        }

        SceneChanged?.Invoke(scene);
    }

    private static void MarkActive(SceneObject obj, bool parentActive)
    {
        var active = parentActive && obj.ActiveSelf && !obj.IsDestroyed;
        obj.SetActiveInHierarchyRaw(active);
        foreach (var child in obj.Children)
        {
            MarkActive(child, active);
        }
    }

    // ---- objects -----------------------------------------------------------------------------

    /// <summary>Makes an empty object under the parent, or at the root of the current scene.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(this, name, parent?.Scene ?? (parent is null ? CurrentScene : null));
        if (parent is not null)
        {
            obj.SetParentRaw(parent);
            parent.AddChildRaw(obj);
            if (parent.Scene is null)
            {
                obj.Scene = null;
            }
        }
        else
        {
            CurrentScene.AddRoot(obj);
        }

        obj.RefreshActive();
        return obj;
    }

    /// <summary>Keeps the object (a root) alive across scene changes.</summary>
    public void DontDestroyOnLoad(SceneObject obj)
    {
        if (obj.Parent is not null)
        {
            Log.Warning($"DontDestroyOnLoad only works for root objects ('{obj.Path}')");
            return;
        }

        obj.Scene?.RemoveRoot(obj);
        obj.SetSceneRecursive(null);
        AddPersistent(obj);

        // No longer waiting for a scene being built to switch it on.
        obj.RefreshActive();
    }

    internal void AddPersistent(SceneObject obj)
    {
        if (!_persistent.Contains(obj))
        {
            _persistent.Add(obj);
        }
    }

    internal void RemovePersistent(SceneObject obj) => _persistent.Remove(obj);

    /// <summary>Copies a template with its children and components under a parent (or at the scene root).</summary>
    public SceneObject Instantiate(SceneObject template, SceneObject? parent = null, string? name = null)
    {
        var map = new CloneMap();
        var wasDeferred = Lifecycle.Deferred;
        Lifecycle.Deferred = true;
        SceneObject copy;
        try
        {
            copy = CopyTree(template, parent, map);
        }
        finally
        {
            Lifecycle.Deferred = wasDeferred;
        }

        copy.Name = name ?? template.Name + "(Clone)";
        RemapTree(copy, map);
        if (!wasDeferred && copy.ActiveInHierarchy)
        {
            Lifecycle.WakeTree(copy);
        }

        return copy;
    }

    private SceneObject CopyTree(SceneObject source, SceneObject? parent, CloneMap map)
    {
        var copy = CreateObject(source.Name, parent);
        copy.Tag = source.Tag;
        map.Add(source, copy);
        foreach (var c in source.Components)
        {
            if (c.IsDestroyed)
            {
                continue;
            }

            var cc = c.CloneRaw();
            map.Add(c, cc);
            copy.AddComponent(cc);
        }

        copy.CopyTransformFrom(source);
        copy.SetActive(source.ActiveSelf);
        foreach (var child in source.Children)
        {
            if (!child.IsDestroyed)
            {
                CopyTree(child, copy, map);
            }
        }

        return copy;
    }

    private static void RemapTree(SceneObject obj, CloneMap map)
    {
        foreach (var c in obj.Components)
        {
            c.OnCloned(map);
        }

        foreach (var child in obj.Children)
        {
            RemapTree(child, map);
        }
    }

    /// <summary>Destroys the object at the end of the frame.</summary>
    public void Destroy(SceneObject? obj)
    {
        if (obj is null || obj.IsDestroyed || obj.DestroyPending)
        {
            return;
        }

        obj.DestroyPending = true;
        _destroyQueue.Add(obj);
    }

    public void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed)
        {
            return;
        }

        Lifecycle.Destroyed(component);
        component.Object.RemoveComponentRaw(component);
    }

    public void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        foreach (var child in obj.Children.ToArray())
        {
            DestroyNow(child);
        }

        foreach (var c in obj.Components.ToArray())
        {
            Lifecycle.Destroyed(c);
        }

        obj.IsDestroyed = true;
        obj.SetActiveInHierarchyRaw(false);
        if (obj.Parent is not null)
        {
            obj.Parent.RemoveChildRaw(obj);
        }
        else
        {
            obj.Scene?.RemoveRoot(obj);
            _persistent.Remove(obj);
        }
    }

    // ---- lookup ------------------------------------------------------------------------------

    /// <summary>An active object by name or path ("Canvas/PopUps"), in the current scene or among the surviving ones.</summary>
    public SceneObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/', StringComparison.Ordinal))
        {
            var found = CurrentScene.Find(nameOrPath) ?? FindPersistentPath(nameOrPath);
            if (found is not null && found.ActiveInHierarchy)
            {
                return found;
            }

            // A path may also start below a root, as long as it matches the end of the object's path.
            return FindActive(o => o.Path.EndsWith("/" + nameOrPath, StringComparison.Ordinal) || o.Path == nameOrPath);
        }

        return FindActive(o => o.Name == nameOrPath);
    }

    /// <summary>An object by name anywhere in the current scene or the surviving ones, inactive ones included.</summary>
    public SceneObject? FindIncludingInactive(string nameOrPath)
    {
        if (nameOrPath.Contains('/', StringComparison.Ordinal))
        {
            // Like Find, a path may also start below a root ("PopUps/PopUpShop" under "Canvas").
            return CurrentScene.Find(nameOrPath) ?? FindPersistentPath(nameOrPath) ?? FindBySuffix(nameOrPath);
        }

        foreach (var root in AllRoots())
        {
            if (root.Name == nameOrPath && !root.IsDestroyed)
            {
                return root;
            }

            var deep = root.FindDeep(nameOrPath);
            if (deep is not null)
            {
                return deep;
            }
        }

        return null;
    }

    private SceneObject? FindBySuffix(string path)
    {
        var lastSlash = path.LastIndexOf('/');
        var leaf = path[(lastSlash + 1)..];
        var suffix = "/" + path;
        foreach (var root in AllRoots())
        {
            var found = FindBySuffix(root, leaf, suffix);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static SceneObject? FindBySuffix(SceneObject obj, string leaf, string suffix)
    {
        if (obj.IsDestroyed)
        {
            return null;
        }

        if (obj.Name == leaf && obj.Path.EndsWith(suffix, StringComparison.Ordinal))
        {
            return obj;
        }

        foreach (var child in obj.Children)
        {
            var found = FindBySuffix(child, leaf, suffix);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private SceneObject? FindPersistentPath(string path)
    {
        var slash = path.IndexOf('/', StringComparison.Ordinal);
        var rootName = path[..slash];
        foreach (var root in _persistent)
        {
            if (root.Name == rootName)
            {
                return root.Find(path[(slash + 1)..]);
            }
        }

        return null;
    }

    private SceneObject? FindActive(Func<SceneObject, bool> match)
    {
        foreach (var root in AllRoots())
        {
            var found = FindActive(root, match);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static SceneObject? FindActive(SceneObject obj, Func<SceneObject, bool> match)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed)
        {
            return null;
        }

        if (match(obj))
        {
            return obj;
        }

        foreach (var child in obj.Children)
        {
            var found = FindActive(child, match);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The roots of the current scene, then the surviving objects.</summary>
    public IEnumerable<SceneObject> AllRoots()
    {
        foreach (var r in CurrentScene.Roots.ToArray())
        {
            yield return r;
        }

        foreach (var r in _persistent.ToArray())
        {
            yield return r;
        }
    }

    public T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var root in AllRoots())
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        foreach (var root in AllRoots())
        {
            root.CollectInChildren(list, includeInactive);
        }

        return list;
    }

    /// <summary>The active camera tagged "MainCamera" (or the first active camera).</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? any = null;

            // Index loop: enumerating the read-only list would box its enumerator every frame.
            var live = Lifecycle.Live;
            for (var i = 0; i < live.Count; i++)
            {
                if (live[i] is Camera cam)
                {
                    if (cam.Object.Tag == "MainCamera")
                    {
                        return cam;
                    }

                    any ??= cam;
                }
            }

            return any;
        }
    }

    /// <summary>Sends a message to the scripts on the main camera, where every scene keeps its controller.</summary>
    public bool SendToMainCamera(string method, object? argument = null, bool requireReceiver = false)
    {
        var cam = MainCamera;
        if (cam is null)
        {
            if (requireReceiver)
            {
                Log.Error($"SendMessage {method}: there is no main camera");
            }

            return false;
        }

        return cam.Object.SendMessage(method, argument, requireReceiver);
    }

    // ---- the app ------------------------------------------------------------------------------

    /// <summary>Asks the game to quit: the quit hooks run and the store is flushed; the host then ends.</summary>
    public void Quit()
    {
        if (QuitRequested)
        {
            return;
        }

        QuitRequested = true;
        try
        {
            Quitting?.Invoke();
        }
        catch (Exception ex)
        {
            Log.Error($"Quit hook failed: {ex}");
        }

        Store.Save();
        Platform.Quit();
    }

    /// <summary>
    /// Whether the app is in the background (window minimised or focus lost): the game's clock then stands
    /// still, scaled and unscaled, so nothing bakes, burns or counts down until it is back.
    /// </summary>
    public bool IsPaused { get; private set; }

    /// <summary>
    /// The host reports that the app lost or regained the foreground. The pause hooks run either way; going
    /// to the background also flushes the store, since the clock that would time a pending save stops.
    /// </summary>
    public void SetPaused(bool paused)
    {
        IsPaused = paused;
        try
        {
            PauseChanged?.Invoke(paused);
        }
        catch (Exception ex)
        {
            Log.Error($"Pause hook failed: {ex}");
        }

        if (paused)
        {
            Store.Save();
        }
    }

    // ---- the frame -----------------------------------------------------------------------------

    /// <summary>
    /// One frame. The order is fixed and every host follows it:
    /// <list type="number">
    /// <item>the clock advances by the frame time times the time scale (not at all while paused);</item>
    /// <item>a requested scene is swapped in (old objects destroyed, new ones made and woken);</item>
    /// <item>Start runs for components that have not started;</item>
    /// <item>input: touches and the back key are read, pointer events reach widgets and colliders;</item>
    /// <item>trigger enter, stay and exit between colliders;</item>
    /// <item>Update of every live component;</item>
    /// <item>timed sequences whose wait is over resume, then repeating and delayed calls;</item>
    /// <item>tweens, animators, particles and audio advance;</item>
    /// <item>LateUpdate of every live component;</item>
    /// <item>objects destroyed during the frame are removed;</item>
    /// <item>the draw list is built and handed to the renderer (if any);</item>
    /// <item>sequences waiting for the end of the frame resume.</item>
    /// </list>
    /// </summary>
    public void Step(float frameSeconds, IFrameRenderer? renderer = null)
    {
        // In the background the frame still runs (quit requests, drawing) but no time passes.
        Time.Advance(IsPaused ? 0f : Math.Max(0f, frameSeconds));

        if (_pendingScene is not null)
        {
            var name = _pendingScene;
            _pendingScene = null;
            _pendingAsync = null;
            SwapScene(name, _sceneBuilders[name]);
        }
        else if (_pendingAsync is not null)
        {
            var load = _pendingAsync;
            load.FramesWaited++;
            load.Progress = Math.Min(0.9f, load.FramesWaited * 0.45f);
            if (load.Progress >= 0.9f && load.AllowSceneActivation)
            {
                _pendingAsync = null;
                SwapScene(load.SceneName, _sceneBuilders[load.SceneName]);
                load.Progress = 1f;
                load.IsDone = true;
            }
        }

        Lifecycle.RunStarts();
        Input.BeginFrame();
        Input.Dispatch();
        Physics.RunTriggers();
        Lifecycle.RunUpdates(late: false);
        Scheduler.RunFrameWaits();
        Scheduler.RunTimedCalls();
        Tweens.Advance();
        Animators.Advance();
        Audio.Advance();
        Lifecycle.RunUpdates(late: true);
        FlushDestroyed();
        if (renderer is not null)
        {
            Draw.Build();
            renderer.Render(Draw);
        }

        Scheduler.RunEndOfFrameWaits();
        FlushDestroyed();
        Input.EndFrame();
    }

    private void FlushDestroyed()
    {
        if (_destroyQueue.Count == 0)
        {
            return;
        }

        var batch = _destroyQueue.ToArray();
        _destroyQueue.Clear();
        foreach (var obj in batch)
        {
            DestroyNow(obj);
        }

        Tweens.RemoveDead();
    }

    internal IEnumerable<Component> LiveComponents => Lifecycle.Live;

    /// <summary>Components that are awake and enabled now (for memory checks over many scene visits).</summary>
    public int LiveComponentCount => Lifecycle.LiveCount;

    /// <summary>Screen point (pixels, origin bottom-left) to world point through the main camera.</summary>
    public Vector2 ScreenToWorld(Vector2 screen) => MainCamera?.ScreenToWorldPoint(screen) ?? screen;
}
