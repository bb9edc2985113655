using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.UI;

namespace LittleBakery.Engine.Tests.Support;

/// <summary>Small scene layouts for tests: a host started on one scene, a camera, a canvas and its widgets.</summary>
internal static class Scenery
{
    public const string SceneName = "Test";

    /// <summary>A headless host with one scene made by the builder, loaded and stepped once.</summary>
    public static HeadlessHost Host(Action<World> build, HeadlessOptions? options = null)
    {
        var host = new HeadlessHost(options);
        host.World.RegisterScene(SceneName, scene => build(scene.World));
        host.Start(SceneName);
        return host;
    }

    /// <summary>The main camera: 10 world units high, centred on the origin unless placed.</summary>
    public static SceneObject Camera(World world, float orthographicSize = 5f, Vector2 position = default)
    {
        var cam = world.CreateObject("Main Camera");
        cam.Tag = "MainCamera";
        cam.LocalPosition = new Vector3(position, -10f);
        cam.AddComponent(new Camera { OrthographicSize = orthographicSize });
        return cam;
    }

    public static SceneObject Canvas(World world, string name = "Canvas", int sortingOrder = 0)
    {
        var obj = world.CreateObject(name);
        obj.AddComponent<RectTransform>();
        obj.AddComponent(new Canvas { SortingOrder = sortingOrder });
        return obj;
    }

    /// <summary>A UI rectangle anchored at one point of its parent with its pivot at the same fraction of itself.</summary>
    public static SceneObject Rect(World world, string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = world.CreateObject(name, parent);
        obj.AddComponent(new RectTransform { AnchorMin = anchor, AnchorMax = anchor, Pivot = anchor, AnchoredPosition = position, SizeDelta = size });
        return obj;
    }

    public static SceneObject Stretch(World world, string name, SceneObject parent)
    {
        var obj = world.CreateObject(name, parent);
        obj.AddComponent<RectTransform>().StretchToParent();
        return obj;
    }

    public static UiImage Image(SceneObject obj, Color? color = null) => obj.AddComponent(new UiImage { Color = color ?? Color.White });

    public static Button Button(World world, string name, SceneObject parent, Vector2 center, Vector2 size, Action onClick)
    {
        var obj = Rect(world, name, parent, new Vector2(0.5f, 0.5f), center, size);
        Image(obj);
        var button = obj.AddComponent<Button>();
        button.AddListener(onClick);
        return button;
    }

    /// <summary>A picture in the scene, one world unit square unless sized.</summary>
    public static SpriteRenderer Sprite(World world, string name, Vector3 position, int order = 0, Vector2? size = null, SceneObject? parent = null)
    {
        var obj = world.CreateObject(name, parent);
        obj.LocalPosition = position;
        return obj.AddComponent(new SpriteRenderer { Sprite = world.Pictures.Get("Test", "Square"), Size = size ?? Vector2.One, SortingOrder = order });
    }

    public static Probe Probe(World world, string name, Trace trace, SceneObject? parent = null)
    {
        var obj = world.CreateObject(name, parent);
        return obj.AddComponent(new Probe { Trace = trace });
    }
}
