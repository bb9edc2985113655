using LittleBakery.Engine.Logging;

namespace LittleBakery.Engine.Core;

/// <summary>Calls the component hooks at the right moments and keeps the list of live components.</summary>
internal sealed class Lifecycle
{
    private readonly World _world;
    private readonly List<Component> _live = new();
    private readonly List<Component> _toStart = new();
    private Component[] _buffer = new Component[256];

    public Lifecycle(World world) => _world = world;

    /// <summary>Set while a scene's objects are made: hooks wait until the whole scene exists.</summary>
    public bool Deferred { get; set; }

    public int LiveCount => _live.Count;

    public void OnObjectActivated(SceneObject obj)
    {
        if (Deferred)
        {
            return;
        }

        // A hook may add or remove components, so the list is walked as it was; the copy is reused.
        var (copy, start, count) = TakeComponents(obj);
        for (var i = start; i < start + count; i++)
        {
            Wake(copy[i]);
        }

        ReturnComponents(start, count);
    }

    public void OnObjectDeactivated(SceneObject obj)
    {
        var (copy, start, count) = TakeComponents(obj);
        for (var i = start; i < start + count; i++)
        {
            Sleep(copy[i]);

            // A deactivated object's sequences end, as a switched-off object does nothing.
            _world.Scheduler.StopAll(copy[i], withCalls: false);
        }

        ReturnComponents(start, count);
    }

    // Switching objects on and off happens every few frames in steady scenes (blinks, hints), and hooks can
    // switch further objects (nested calls), so the copies stack up in one growing buffer.
    private Component[] _activationCopies = new Component[64];
    private int _activationTop;

    private (Component[] Copy, int Start, int Count) TakeComponents(SceneObject obj)
    {
        var components = obj.Components;
        var start = _activationTop;
        if (start + components.Count > _activationCopies.Length)
        {
            Array.Resize(ref _activationCopies, Math.Max(_activationCopies.Length * 2, start + components.Count));
        }

        for (var i = 0; i < components.Count; i++)
        {
            _activationCopies[start + i] = components[i];
        }

        _activationTop = start + components.Count;
        return (_activationCopies, start, components.Count);
    }

    private void ReturnComponents(int start, int count)
    {
        Array.Clear(_activationCopies, start, count);
        _activationTop = start;
    }

    public void OnComponentAdded(Component c)
    {
        if (!Deferred && c.Object.ActiveInHierarchy)
        {
            Wake(c);
        }
    }

    public void OnComponentEnabledChanged(Component c)
    {
        if (Deferred || !c.Object.ActiveInHierarchy || c.IsDestroyed)
        {
            return;
        }

        if (c.Enabled)
        {
            Wake(c);
        }
        else
        {
            Sleep(c);
        }
    }

    /// <summary>Runs Awake and OnEnable for every object of a freshly made tree, after all of it exists.</summary>
    public void WakeTree(SceneObject root)
    {
        if (!root.ActiveInHierarchy)
        {
            return;
        }

        foreach (var c in root.Components.ToArray())
        {
            Wake(c);
        }

        foreach (var child in root.Children.ToArray())
        {
            WakeTree(child);
        }
    }

    public void Destroyed(Component c)
    {
        Sleep(c);
        _world.Scheduler.StopAll(c, withCalls: true);
        _toStart.Remove(c);
        if (c.Awoken && !c.IsDestroyed)
        {
            c.IsDestroyed = true;
            Call(c, static x => x.OnDestroy(), "OnDestroy");
        }

        c.IsDestroyed = true;
    }

    public void RunStarts()
    {
        while (_toStart.Count > 0)
        {
            var batch = _toStart.ToArray();
            _toStart.Clear();
            foreach (var c in batch)
            {
                if (!c.Started && c.IsActiveAndEnabled)
                {
                    c.Started = true;
                    Call(c, static x => x.Start(), "Start");
                }
                else if (!c.Started && !c.IsDestroyed)
                {
                    // Disabled before its first frame: it starts when it is enabled again.
                }
            }
        }
    }

    public void RunUpdates(bool late)
    {
        var count = Snapshot();
        for (var i = 0; i < count; i++)
        {
            var c = _buffer[i];
            _buffer[i] = null!;
            if (!c.Started || !c.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                if (late)
                {
                    c.LateUpdate();
                }
                else
                {
                    c.Update();
                }
            }
            catch (Exception ex)
            {
                _world.Log.Error($"{c.GetType().Name}.{(late ? "LateUpdate" : "Update")} on '{c.Object.Path}': {ex}");
            }
        }
    }

    /// <summary>Copies the live list into a reused buffer so hooks may add or remove components safely.</summary>
    public int Snapshot()
    {
        if (_buffer.Length < _live.Count)
        {
            _buffer = new Component[_live.Count * 2];
        }

        _live.CopyTo(_buffer);
        return _live.Count;
    }

    public IReadOnlyList<Component> Live => _live;

    private void Wake(Component c)
    {
        if (c.IsDestroyed || !c.Object.ActiveInHierarchy)
        {
            return;
        }

        if (!c.Awoken)
        {
            c.Awoken = true;
            Call(c, static x => x.Awake(), "Awake");
        }

        if (c.Enabled && !c.EnableCalled && !c.IsDestroyed && c.Object.ActiveInHierarchy)
        {
            c.EnableCalled = true;
            _live.Add(c);
            Call(c, static x => x.OnEnable(), "OnEnable");
            if (!c.Started)
            {
                _toStart.Add(c);
            }
        }
    }

    private void Sleep(Component c)
    {
        if (!c.EnableCalled)
        {
            return;
        }

        c.EnableCalled = false;
        _live.Remove(c);
        Call(c, static x => x.OnDisable(), "OnDisable");
    }

    private void Call(Component c, Action<Component> hook, string what)
    {
        try
        {
            hook(c);
        }
        catch (Exception ex)
        {
            _world.Log.Error($"{c.GetType().Name}.{what} on '{c.Object?.Path}': {ex}");
        }
    }
}
