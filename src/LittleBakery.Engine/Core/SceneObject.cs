/*
 * Keeps one node of the object tree: its children, its components and its cached active state.
 * SetActive and SetParent change the node and then call RefreshActive, which walks down from it
 * and tells World.Lifecycle about each object whose effective state flipped. A parentless object
 * is held by its scene's root list, or by the world's persistent objects when it has no scene, and
 * SetParent moves it between these. The Raw methods write a single field or list and leave the
 * rest to their caller.
 */
using System.Numerics;
using LittleBakery.Engine.UI;

namespace LittleBakery.Engine.Core;

/// <summary>
/// An object of a scene: a name, a place in the hierarchy, a 2D transform (with z for depth)
/// and the components that give it behaviour.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    /// <summary>
    /// Cached result of the object's own switch, its parent's state and its scene's loaded state.
    /// It starts false, so the first RefreshActive that finds the object active reports an
    /// activation.
    /// </summary>
    private bool _activeInHierarchy;
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;

    /// <summary>
    /// Only stores the values: the object is in no child or root list yet, and its caller has to
    /// place it and refresh its state.
    /// </summary>
    internal SceneObject(World world, string name, Scene? scene)
    {
        World = world;
        Name = name;
        Scene = scene;
    }

    public World World { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>The scene the object belongs to; null while it survives scene changes.</summary>
    public Scene? Scene { get; internal set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    public int ChildCount => _children.Count;

    public IReadOnlyList<Component> Components => _components;

    public bool IsDestroyed { get; internal set; }

    internal bool DestroyPending { get; set; }

    /// <summary>The rectangle layout of a UI object inside its canvas; null for scene sprites.</summary>
    public RectTransform? Rect { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeInHierarchy;

    public SceneObject GetChild(int index) => _children[index];

    public int SiblingIndex => Parent is null ? Scene?.RootIndexOf(this) ?? 0 : Parent._children.IndexOf(this);

    /// <summary>Places the object last among its siblings (drawn on top of them).</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// The index counts the siblings without this object, since it is taken out first. With A, B,
    /// C, moving A to 1 leaves B, C and gives B, A, C; a value past the end is clamped to last, a
    /// negative one to first.
    /// </summary>
    public void SetSiblingIndex(int index)
    {
        var list = Parent?._children ?? Scene?.RootList;
        if (list is null)
        {
            return;
        }

        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>
    /// Under an inactive parent this only changes the object's own switch; the hooks run later,
    /// when the parent's refresh reaches this object.
    /// </summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
        {
            return;
        }

        _activeSelf = active;
        RefreshActive();
    }

    /// <summary>
    /// Puts the object last among the new parent's children; null makes it a root of its current
    /// scene, or persistent if it has none. Unless the world position is kept, the local transform
    /// stays and the object shifts with its new parent.
    /// </summary>
    public void SetParent(SceneObject? parent, bool keepWorldPosition = false)
    {
        if (parent == Parent || parent == this)
        {
            return;
        }

        // A cycle would leave walks up the tree without an end, so the new parent's ancestors are
        // checked before anything changes.
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own child '{parent!.Name}'");
            }
        }

        // Read before the parent changes, because Position is worked out through the current chain
        // of parents. Rotation and scale are not carried over.
        var world = keepWorldPosition ? Position : default;
        if (Parent is not null)
        {
            Parent._children.Remove(this);
        }
        else
        {
            Scene?.RemoveRoot(this);
            World.RemovePersistent(this);
        }

        Parent = parent;
        if (parent is not null)
        {
            parent._children.Add(this);
            // The whole subtree takes the parent's scene; under a persistent parent that is null,
            // so the object becomes persistent itself if it is detached later.
            SetSceneRecursive(parent.Scene);
        }
        else if (Scene is not null)
        {
            Scene.AddRoot(this);
        }
        else
        {
            World.AddPersistent(this);
        }

        if (keepWorldPosition)
        {
            // The setter converts through the new parent, so it has to run after the move. World
            // (5, 0) under an unrotated, unscaled parent at (2, 0) becomes local (3, 0).
            Position = world;
        }

        // Comes last, so that hooks run from here see the finished hierarchy and position.
        RefreshActive();
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in _children)
        {
            child.SetSceneRecursive(scene);
        }
    }

    /// <summary>Recomputes the active state down the tree and runs enable and disable hooks.</summary>
    internal void RefreshActive()
    {
        // A child goes by its parent's cached flag, so parents must be refreshed first. A root is
        // held inactive while its scene is not loaded; without parent or scene only the object's
        // own state counts.
        var parentActive = Parent?._activeInHierarchy ?? (Scene?.IsLoaded ?? true);
        var now = _activeSelf && parentActive && !IsDestroyed;
        if (now == _activeInHierarchy)
        {
            // Children may still differ when the object was re-parented.
            foreach (var child in _children.ToArray())
            {
                child.RefreshActive();
            }

            return;
        }

        // Stored before the lifecycle is told, so a nested refresh of this object does not report
        // the same change twice.
        _activeInHierarchy = now;
        if (now)
        {
            World.Lifecycle.OnObjectActivated(this);
        }
        else
        {
            World.Lifecycle.OnObjectDeactivated(this);
        }

        // Children come after the parent because they read its new flag. The copy keeps the loop
        // valid when a hook adds or removes children.
        foreach (var child in _children.ToArray())
        {
            child.RefreshActive();
        }
    }

    internal void SetActiveInHierarchyRaw(bool value) => _activeInHierarchy = value;

    /// <summary>
    /// The raw child list and the raw parent reference are written separately, so a caller has to
    /// change both ends to keep the tree consistent.
    /// </summary>
    internal void AddChildRaw(SceneObject child) => _children.Add(child);

    internal void RemoveChildRaw(SceneObject child) => _children.Remove(child);

    internal void SetParentRaw(SceneObject? parent) => Parent = parent;

    internal void AddComponentRaw(Component component) => _components.Add(component);

    internal void RemoveComponentRaw(Component component) => _components.Remove(component);

    // ---- components -------------------------------------------------------------------

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.Object is not null)
        {
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to '{component.Object.Name}'");
        }

        component.Attach(this);
        _components.Add(component);
        if (component is RectTransform rect)
        {
            Rect = rect;
        }

        // Told last, so code run from here already finds the component on the object.
        World.Lifecycle.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>
    /// Appends without clearing, which lets CollectInChildren gather a whole tree in one list.
    /// </summary>
    public void GetComponents<T>(List<T> into)
        where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                into.Add(t);
            }
        }
    }

    public T[] GetComponents<T>()
        where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>The first component of type T on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        // An inactive object cuts off its whole subtree, since nothing below it counts as active.
        if (!includeInactive && !_activeInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    public void CollectInChildren<T>(List<T> into, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
        {
            return;
        }

        GetComponents(into);
        foreach (var child in _children)
        {
            child.CollectInChildren(into, includeInactive);
        }
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c is not null)
            {
                return c;
            }
        }

        return null;
    }

    // ---- lookup --------------------------------------------------------------------------

    /// <summary>
    /// A descendant by path ("PopUps/PopUpShop"), inactive objects included; each step is a
    /// direct child with that name. Null when any step is missing.
    /// </summary>
    public SceneObject? Find(string path)
    {
        // Walks the path as a span, so the steps allocate no strings. For "PopUps/PopUpShop" the
        // first pass takes PopUps and leaves PopUpShop; the second finds no slash and empties the
        // rest. An empty path returns this object.
        var current = this;
        var rest = path.AsSpan();
        while (rest.Length > 0)
        {
            var slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? ReadOnlySpan<char>.Empty : rest[(slash + 1)..];
            if (part.Length == 0)
            {
                continue;
            }

            SceneObject? next = null;
            foreach (var child in current._children)
            {
                if (!child.IsDestroyed && part.SequenceEqual(child.Name))
                {
                    // The first live match is final: a later sibling of the same name is not tried
                    // if the rest of the path fails.
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    /// <summary>A descendant with that name at any depth, inactive ones included.</summary>
    public SceneObject? FindDeep(string name)
    {
        // Direct children are checked before any deeper level, but then each child's subtree is
        // searched in full: A/X/Y is found before B/Y.
        foreach (var child in _children)
        {
            if (!child.IsDestroyed && child.Name == name)
            {
                return child;
            }
        }

        foreach (var child in _children)
        {
            var found = child.FindDeep(name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The object's path from its root, as Find takes it.</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    public bool IsChildOf(SceneObject other)
    {
        for (var p = Parent; p is not null; p = p.Parent)
        {
            if (p == other)
            {
                return true;
            }
        }

        return false;
    }

    public override string ToString() => Path;
}

public sealed partial class SceneObject
{
    /// <summary>Tie-breaker for renderers with equal order and depth: the order they came alive.</summary>
    internal int DrawSequence { get; set; }

    /// <summary>World z, taken once a frame before sorting, so the sort does not redo the transform per comparison.</summary>
    internal float DrawDepth { get; set; }
}
