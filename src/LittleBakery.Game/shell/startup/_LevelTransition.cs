using System.Numerics;
using LittleBakery.Engine.Animation;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.UI;

namespace LittleBakery.Game.Shell.Startup;

/// <summary>
/// The transition curtain of a scene: it opens when the scene is shown and closes before the scene is
/// left, loading the next one 1.5 s later. Its animator has the triggers "tStart", "tOpen" and "tClose";
/// its first child holds "Planet", whose distance from the screen centre sizes the curtain.
/// </summary>
public sealed class _LevelTransition : Component
{
    public const string TriggerStart = "tStart";
    public const string TriggerOpen = "tOpen";
    public const string TriggerClose = "tClose";
    public const string PlanetName = "Planet";
    public const string BlockerName = InputBlocker.Name;

    /// <summary>Seconds of game time between closing the curtain and loading the next scene.</summary>
    public const float LoadDelay = 1.5f;

    public const float BlockFrom = 0.1f;
    public const float BlockUntil = 1.5f;
    public const float BlockUntilMainScene = 6f;
    public const float UnblockOnHide = 0.05f;

    /// <summary>Distances within half a pixel count as none: float noise must not shrink the curtain to nothing.</summary>
    private const float NoDistance = 0.5f;

    private const string LoadSequence = "LoadScene";

    public sealed class ClassWide
    {
        /// <summary>No curtain has appeared yet in this process.</summary>
        public bool bFirstStart = true;

        /// <summary>The curtain of the current scene.</summary>
        public _LevelTransition? instance;

        /// <summary>Horizontal screen distance of "Planet" from the screen centre, measured in "MainScene".</summary>
        public float DistMainScene;
    }

    public static ClassWide Of(World world) => world.Shared<ClassWide>();

    /// <summary>The curtain of the current scene: the remembered one, or the one found in the scene when that is gone.</summary>
    public static _LevelTransition? Instance(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var shared = Of(world);
        if (shared.instance is { IsDestroyed: false } known && known.Object.Scene == world.CurrentScene)
        {
            return known;
        }

        shared.instance = world.FindObjectOfType<_LevelTransition>(includeInactive: true);
        return shared.instance;
    }

    /// <summary>The input blocker; taken from "ForegroundBlockAll" when unset.</summary>
    public CanvasGroup? BlockAll;

    /// <summary>The scene this curtain was asked to load, from the moment it starts closing; null before.</summary>
    public string? RequestedScene { get; private set; }

    private Animator? _animator;
    private bool _toldNoBlocker;

    private ClassWide Shared => Of(World);

    /// <summary>
    /// Leaves for <paramref name="sceneName"/> through the scene's curtain. Without one the player must still get
    /// where the button said: <paramref name="who"/> warns, runs <paramref name="beforeDirectLoad"/> and loads it directly.
    /// </summary>
    public static void Leave(World world, string sceneName, string who, Action? beforeDirectLoad = null)
    {
        if (Instance(world) is { } curtain)
        {
            curtain.HideScene(sceneName);
            return;
        }

        world.Log.Warning($"{who}: no transition curtain; loading \"{sceneName}\" directly");
        beforeDirectLoad?.Invoke();
        if (!world.TryLoadScene(sceneName, out var error))
        {
            world.Log.Error("Can't load scene: " + error);
        }
    }

    /// <summary>Leaves the current scene for <paramref name="levelName"/>: the curtain closes and the scene loads 1.5 s later.</summary>
    public void HideScene(string levelName)
    {
        RequestedScene = levelName;
        StartSequence(SetBlockAll(UnblockOnHide, false), nameof(SetBlockAll));
        StartSequence(LoadScene(levelName), LoadSequence);
        SetTrigger(TriggerClose);
    }

    /// <summary>Opens the curtain in a newly loaded scene, keeping touches off while it does.</summary>
    public void ShowScene()
    {
        StartSequence(SetBlockAll(BlockFrom, true), nameof(SetBlockAll));
        SetTrigger(TriggerOpen);
        var until = World.CurrentSceneName == SceneNames.MainScene ? BlockUntilMainScene : BlockUntil;
        StartSequence(SetBlockAll(until, false), nameof(SetBlockAll));
    }

    public IEnumerator<Wait> SetBlockAll(float time, bool blockRays) => InputBlocker.SetBlockAll(TakeBlocker, time, blockRays);

    /// <summary>Sizes the curtain so that it covers this scene as it covered the home scene, whatever the camera.</summary>
    public void SetScale()
    {
        var planet = Object.ChildCount > 0 ? Object.GetChild(0).Find(PlanetName) : null;
        if (planet is null)
        {
            Log.Warning($"_LevelTransition on '{Object.Path}': no \"{PlanetName}\" below its first child; the curtain keeps its size");
            return;
        }

        Object.LocalScale = Vector3.One;
        var distance = MathF.Abs((World.Screen.Width / 2f) - ScreenX(planet));
        if (World.CurrentSceneName == SceneNames.MainScene)
        {
            Shared.DistMainScene = distance;
            return;
        }

        // Nothing measured in the home scene yet (the scenes before it): keep the size rather than vanish.
        if (distance > NoDistance && Shared.DistMainScene > NoDistance)
        {
            var scale = Shared.DistMainScene / distance;
            Object.LocalScale = new Vector3(scale, scale, 1f);
        }
    }

    protected override void Awake()
    {
        _animator = GetComponent<Animator>();
        var shared = Shared;
        shared.instance = this;
        if (shared.bFirstStart)
        {
            shared.bFirstStart = false;
            SetTrigger(TriggerStart);
            return;
        }

        ShowScene();
        SetScale();
    }

    protected override void Start() => StartSequence(ScaleOnFirstFrames(), nameof(ScaleOnFirstFrames));

    protected override void OnDestroy()
    {
        if (Shared.instance == this)
        {
            Shared.instance = null;
        }
    }

    protected override bool OnMessage(string method, object? argument)
    {
        switch (method)
        {
            case nameof(HideScene) when argument is string levelName:
                HideScene(levelName);
                return true;
            case nameof(ShowScene):
                ShowScene();
                return true;
            case nameof(SetScale):
                SetScale();
                return true;
            default:
                return false;
        }
    }

    private IEnumerator<Wait> ScaleOnFirstFrames()
    {
        for (var i = 0; i < 3; i++)
        {
            SetScale();
            yield return Wait.EndOfFrame;
        }
    }

    private IEnumerator<Wait> LoadScene(string levelName)
    {
        yield return Wait.ForSeconds(LoadDelay);
        if (string.IsNullOrEmpty(levelName))
        {
            Log.Error("Can't load scene: Level name to set");
        }
        else if (World.TryLoadScene(levelName, out var error))
        {
            yield break;
        }
        else
        {
            Log.Error("Can't load scene: " + error);
        }

        // Nowhere to go: open again so the scene stays usable.
        SetTrigger(TriggerOpen);
    }

    private void SetTrigger(string trigger)
    {
        _animator ??= GetComponent<Animator>();
        if (_animator is null)
        {
            Log.Warning($"_LevelTransition on '{Object.Path}' has no animator for \"{trigger}\"");
            return;
        }

        _animator.SetTrigger(trigger);
    }

    private float ScreenX(SceneObject planet)
    {
        var p = planet.Position;
        if (planet.Rect is not null && planet.GetComponentInParent<Canvas>() is { } canvas)
        {
            return canvas.CanvasToScreen(new Vector2(p.X, p.Y)).X;
        }

        return World.MainCamera?.WorldToScreenPoint(new Vector2(p.X, p.Y)).X ?? p.X;
    }

    private CanvasGroup? TakeBlocker() => InputBlocker.Take(World, ref BlockAll, nameof(_LevelTransition), ref _toldNoBlocker);
}
