using LittleBakery.Engine.Logging;
using LittleBakery.Engine.Time;

namespace LittleBakery.Engine.Core;

/// <summary>
/// Behaviour on a scene object. Life: Awake when the object is first active (for a loaded
/// scene, once all its objects exist), OnEnable / OnDisable as it is switched, Start before
/// its first Update, then Update and LateUpdate every frame, OnDestroy at the end.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public SceneObject Object { get; private set; } = null!;

    public World World => Object.World;

    public string Name => Object.Name;

    public GameTime Time => Object.World.Time;

    public ILog Log => Object.World.Log;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            Object?.World.Lifecycle.OnComponentEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && Object.ActiveInHierarchy;

    public bool IsDestroyed { get; internal set; }

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool EnableCalled { get; set; }

    /// <summary>Drawing and hit testing look for this; set by renderers and widgets.</summary>
    internal virtual bool IsRenderable => false;

    internal void Attach(SceneObject owner) => Object = owner;

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>The primary pointer went down on this object's collider.</summary>
    protected internal virtual void OnPointerPress()
    {
    }

    /// <summary>Every frame while the pointer that pressed this object's collider is held.</summary>
    protected internal virtual void OnPointerDrag()
    {
    }

    /// <summary>The pointer that pressed this object's collider was released (anywhere).</summary>
    protected internal virtual void OnPointerRelease()
    {
    }

    /// <summary>The pointer was released over the same collider it pressed.</summary>
    protected internal virtual void OnPointerReleaseAsButton()
    {
    }

    /// <summary>Whether this component's class has trigger handlers of its own (null until the physics first asks).</summary>
    internal bool? HandlesTriggers { get; set; }

    protected internal virtual void OnTriggerEnter(Physics.Collider2D other)
    {
    }

    protected internal virtual void OnTriggerStay(Physics.Collider2D other)
    {
    }

    protected internal virtual void OnTriggerExit(Physics.Collider2D other)
    {
    }

    /// <summary>
    /// A message sent by method name. Return true when this component handles it.
    /// Controllers switch on the name, so no reflection runs.
    /// </summary>
    protected internal virtual bool OnMessage(string method, object? argument) => false;

    /// <summary>Copies this component for a copy of its object; remap references into the copied tree here.</summary>
    protected internal virtual void OnCloned(CloneMap map)
    {
    }

    internal Component CloneRaw()
    {
        var copy = (Component)MemberwiseClone();
        copy.Object = null!;
        copy.Awoken = false;
        copy.Started = false;
        copy.EnableCalled = false;
        copy.IsDestroyed = false;
        return copy;
    }

    // ---- timed sequences and calls -----------------------------------------------------

    public Sequence StartSequence(IEnumerator<Wait> routine, string? name = null)
    {
        if (!Object.ActiveInHierarchy || IsDestroyed)
        {
            Log.Warning($"Sequence '{name}' couldn't be started because '{Object.Name}' is inactive");
            routine.Dispose();
            return new Sequence(this, routine, name) { IsRunning = false };
        }

        return World.Scheduler.Start(this, routine, name);
    }

    public void StopSequence(Sequence? sequence) => sequence?.End();

    public void StopSequence(string name) => World.Scheduler.StopNamed(this, name);

    public void StopAllSequences() => World.Scheduler.StopAll(this, withCalls: false);

    /// <summary>Calls the action once after a delay in game time.</summary>
    public void Invoke(string name, Action action, float delay) => World.Scheduler.Repeat(this, name, action, delay, 0f);

    /// <summary>Calls the action after a delay and then every interval seconds of game time, until cancelled.</summary>
    public void InvokeRepeating(string name, Action action, float delay, float interval) =>
        World.Scheduler.Repeat(this, name, action, delay, Math.Max(interval, 1e-4f));

    public void CancelInvoke(string name) => World.Scheduler.CancelCalls(this, name);

    public void CancelInvoke() => World.Scheduler.CancelCalls(this, null);

    public bool IsInvoking(string name) => World.Scheduler.IsCalling(this, name);

    public bool IsInvoking() => World.Scheduler.IsCalling(this, null);

    // ---- shortcuts -----------------------------------------------------------------------

    public T? GetComponent<T>()
        where T : class => Object.GetComponent<T>();

    public T GetOrAddComponent<T>()
        where T : Component, new() => Object.GetComponent<T>() ?? Object.AddComponent<T>();

    public override string ToString() => $"{GetType().Name} on {Object?.Path}";
}
