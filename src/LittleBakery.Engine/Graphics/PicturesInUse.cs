using LittleBakery.Engine.Animation;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.UI;

namespace LittleBakery.Engine.Graphics;

/// <summary>
/// The pictures the objects alive now can show: what their pictures, images and particles hold, and
/// every picture their animators can switch to; inactive objects (hidden pop-ups) count too. A backend
/// keeps these when a scene is left and may let the others go.
/// </summary>
public static class PicturesInUse
{
    /// <summary>Adds the sprite id of every picture an object of the world (scene or surviving) can show.</summary>
    public static void Collect(World world, HashSet<int> into)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(into);
        foreach (var root in world.AllRoots())
        {
            Walk(root, into);
        }
    }

    private static void Walk(SceneObject obj, HashSet<int> into)
    {
        foreach (var c in obj.Components)
        {
            switch (c)
            {
                case SpriteRenderer { Sprite: { } s }:
                    into.Add(s.Id);
                    break;
                case UiImage { Sprite: { } s }:
                    into.Add(s.Id);
                    break;
                case ParticleEmitter { Sprite: { } s }:
                    into.Add(s.Id);
                    break;
                case Animator { Controller: { } controller }:
                    AddAnimated(controller, into);
                    break;
            }
        }

        for (var i = 0; i < obj.ChildCount; i++)
        {
            Walk(obj.GetChild(i), into);
        }
    }

    private static void AddAnimated(AnimatorController controller, HashSet<int> into)
    {
        foreach (var state in controller.States)
        {
            if (state.Clip is null)
            {
                continue;
            }

            foreach (var curve in state.Clip.Curves)
            {
                foreach (var s in curve.Sprites ?? [])
                {
                    into.Add(s.Id);
                }
            }
        }
    }
}
