using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.UI;

namespace LittleBakery.Game.Content;

/// <summary>Small helpers that scene layouts use to make canvas objects.</summary>
public static class UiBuilder
{
    /// <summary>A root canvas named "Canvas" with a 1280 x 720 reference layout.</summary>
    public static SceneObject Canvas(World world, string name = "Canvas", int sortingOrder = 0)
    {
        var obj = world.CreateObject(name);
        obj.AddComponent<RectTransform>();
        obj.AddComponent(new Canvas { SortingOrder = sortingOrder });
        return obj;
    }

    /// <summary>A UI object anchored at a point of its parent (0 … 1 fractions), sized in canvas units.</summary>
    public static SceneObject Rect(World world, string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = world.CreateObject(name, parent);
        obj.AddComponent(new RectTransform { AnchorMin = anchor, AnchorMax = anchor, AnchoredPosition = position, SizeDelta = size });
        return obj;
    }

    /// <summary>A UI object that fills its parent.</summary>
    public static SceneObject Stretch(World world, string name, SceneObject parent)
    {
        var obj = world.CreateObject(name, parent);
        var rect = obj.AddComponent<RectTransform>();
        rect.StretchToParent();
        return obj;
    }

    public static UiImage Image(SceneObject obj, Sprite? sprite, Color? color = null, bool raycast = true) =>
        obj.AddComponent(new UiImage { Sprite = sprite, Color = color ?? Color.White, RaycastTarget = raycast });

    public static UiText Text(SceneObject obj, string text, float size, Color color, TextAlign align = TextAlign.MiddleCenter) =>
        obj.AddComponent(new UiText { Text = text, FontSize = size, Color = color, Align = align });

    /// <summary>A picture button with an optional label.</summary>
    public static Button Button(World world, string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, Sprite sprite, string? label = null, float labelSize = 36f)
    {
        var obj = Rect(world, name, parent, anchor, position, size);
        Image(obj, sprite);
        var button = obj.AddComponent<Button>();
        if (label is not null)
        {
            var text = Stretch(world, "Text", obj);
            Text(text, label, labelSize, Color.White).OutlineColor = Color.FromHex("#3E7A3A");
            text.GetComponent<UiText>()!.OutlineWidth = 3f;
        }

        return button;
    }

    /// <summary>The full-screen input blocker "ForegroundBlockAll": an invisible graphic whose group decides whether touches stop there.</summary>
    public static CanvasGroup InputBlocker(World world, SceneObject canvas, bool blocking = false)
    {
        var obj = Stretch(world, "ForegroundBlockAll", canvas);
        obj.AddComponent(new UiImage { Sprite = null, Color = Color.Clear, RaycastTarget = true });
        return obj.AddComponent(new CanvasGroup { BlocksRaycasts = blocking, Alpha = 1f });
    }
}
