namespace LittleBakery.Engine.Core;

/// <summary>From the objects and components of a template to those of its copy.</summary>
public sealed class CloneMap
{
    private readonly Dictionary<SceneObject, SceneObject> _objects = new();
    private readonly Dictionary<Component, Component> _components = new();

    internal void Add(SceneObject from, SceneObject to) => _objects[from] = to;

    internal void Add(Component from, Component to) => _components[from] = to;

    /// <summary>The copy of the object when it lies in the copied tree, else the object itself.</summary>
    public SceneObject? Remap(SceneObject? original) =>
        original is not null && _objects.TryGetValue(original, out var copy) ? copy : original;

    public T? Remap<T>(T? original)
        where T : Component =>
        original is not null && _components.TryGetValue(original, out var copy) ? (T)copy : original;

    public T[] RemapAll<T>(T[] originals)
        where T : Component
    {
        var result = new T[originals.Length];
        for (var i = 0; i < originals.Length; i++)
        {
            result[i] = Remap(originals[i])!;
        }

        return result;
    }

    public SceneObject[] RemapAll(SceneObject[] originals)
    {
        var result = new SceneObject[originals.Length];
        for (var i = 0; i < originals.Length; i++)
        {
            result[i] = Remap(originals[i])!;
        }

        return result;
    }
}
