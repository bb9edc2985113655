/*
 * Provides a component that makes the engine's calls visible to tests. Each hook goes through
 * Note, which adds the frame count and a "name.hook" text to the Trace; some hooks then run a
 * delegate supplied by the test. Giving several probes the same Trace yields one list with their
 * calls in order.
 */
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Physics;

namespace LittleBakery.Engine.Tests.Support;

/// <summary>A component that writes every hook it gets into a trace and can run a test's code in them.</summary>
internal sealed class Probe : Component
{
    public Trace Trace { get; set; } = new();

    /// <summary>Name in the trace; the object's name when unset.</summary>
    public string? Label { get; set; }

    /// <summary>Hooks to leave out of the trace (e.g. "Update" for a long run).</summary>
    public HashSet<string> Quiet { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// The delegates run after their hook is noted, so whatever they cause appears later in the
    /// trace.
    /// </summary>
    public Action<Probe>? OnAwake { get; set; }

    public Action<Probe>? OnStart { get; set; }

    public Action<Probe>? OnUpdate { get; set; }

    public Action<Probe>? OnTrigger { get; set; }

    public Func<string, object?, bool>? Messages { get; set; }

    public int Count(string hook) => Trace.Only($"{Who}.{hook}").Count;

    private string Who => Label ?? Object.Name;

    public void Note(string what)
    {
        // Compares the full text, so a trigger hook is silenced only with its argument, as in
        // "OnTriggerEnter(Cake)". Silencing affects the trace alone; delegates still run.
        if (!Quiet.Contains(what))
        {
            Trace.Add(World.Time.FrameCount, $"{Who}.{what}");
        }
    }

    protected internal override void Awake()
    {
        Note("Awake");
        OnAwake?.Invoke(this);
    }

    protected internal override void OnEnable() => Note("OnEnable");

    protected internal override void Start()
    {
        Note("Start");
        OnStart?.Invoke(this);
    }

    protected internal override void Update()
    {
        Note("Update");
        OnUpdate?.Invoke(this);
    }

    protected internal override void LateUpdate() => Note("LateUpdate");

    protected internal override void OnDisable() => Note("OnDisable");

    protected internal override void OnDestroy() => Note("OnDestroy");

    protected internal override void OnPointerPress() => Note("OnPointerPress");

    protected internal override void OnPointerDrag() => Note("OnPointerDrag");

    protected internal override void OnPointerRelease() => Note("OnPointerRelease");

    protected internal override void OnPointerReleaseAsButton() => Note("OnPointerReleaseAsButton");

    protected internal override void OnTriggerEnter(Collider2D other)
    {
        Note($"OnTriggerEnter({other.Object.Name})");
        OnTrigger?.Invoke(this);
    }

    protected internal override void OnTriggerStay(Collider2D other) => Note($"OnTriggerStay({other.Object.Name})");

    protected internal override void OnTriggerExit(Collider2D other) => Note($"OnTriggerExit({other.Object.Name})");

    /// <summary>
    /// The delegate decides whether the message was handled, and only handled ones are noted.
    /// Without a delegate every message is declined. A null argument shows as empty brackets.
    /// </summary>
    protected internal override bool OnMessage(string method, object? argument)
    {
        if (Messages is null)
        {
            return false;
        }

        var handled = Messages(method, argument);
        if (handled)
        {
            Note($"{method}({argument})");
        }

        return handled;
    }
}
