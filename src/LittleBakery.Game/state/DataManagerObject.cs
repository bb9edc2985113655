using LittleBakery.Engine.Core;

namespace LittleBakery.Game.State;

/// <summary>The scene object "DATA_MANAGER" that carries the game state and the coin wallet through every scene change.</summary>
public static class DataManagerObject
{
    public const string Name = "DATA_MANAGER";

    /// <summary>The object under that name, or a new empty one, marked to survive scene changes.</summary>
    public static SceneObject FindOrCreate(World world)
    {
        // A root first, even one the scene being built has not switched on yet, so a scene can bring its own.
        SceneObject? holder = null;
        foreach (var root in world.AllRoots())
        {
            if (root.Name == Name && !root.IsDestroyed)
            {
                holder = root;
                break;
            }
        }

        holder ??= world.Find(Name) ?? world.CreateObject(Name);
        world.DontDestroyOnLoad(holder);
        return holder;
    }
}
