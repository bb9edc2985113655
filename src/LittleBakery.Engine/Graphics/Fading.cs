using LittleBakery.Engine.Core;
using LittleBakery.Engine.UI;

namespace LittleBakery.Engine.Graphics;

/// <summary>Reads and sets how see-through an object is, for fades by tweens and animation curves.</summary>
internal static class Fading
{
    /// <summary>The alpha of the object's group, else of its first picture or text; 1 when it has none.</summary>
    public static float Get(SceneObject obj)
    {
        if (obj.GetComponent<CanvasGroup>() is { } group)
        {
            return group.Alpha;
        }

        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Renderer r:
                    return r.Alpha;
                case Graphic g:
                    return g.Alpha;
            }
        }

        return 1f;
    }

    /// <summary>
    /// Sets the alpha of the object's pictures and texts (and, when asked, of everything below it).
    /// A canvas group already fades its whole subtree, so only the group is set: setting both would
    /// square the alpha of what it holds.
    /// </summary>
    public static void Set(SceneObject obj, float alpha, bool children)
    {
        if (obj.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = alpha;
            return;
        }

        // Index loops: enumerating the read-only lists would box an enumerator every frame.
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Renderer r:
                    r.Alpha = alpha;
                    break;
                case Graphic g:
                    g.Alpha = alpha;
                    break;
            }
        }

        if (children)
        {
            var list = obj.Children;
            for (var i = 0; i < list.Count; i++)
            {
                Set(list[i], alpha, true);
            }
        }
    }
}
