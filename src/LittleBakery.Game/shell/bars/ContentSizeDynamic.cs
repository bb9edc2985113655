using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Logging;

namespace LittleBakery.Game.Shell.Bars;

/// <summary>
/// A list that sizes itself to its children: equal items with equal gaps, top to bottom (or left to right),
/// each stretched across the list.
/// </summary>
public sealed class ContentSizeDynamic : Component
{
    public bool isVertical = true;
    public float itemSpacing = 10f;
    public float itemSize;

    /// <summary>Lays the list out at the end of this frame, once the content has made its children.</summary>
    public void SetSizeAndChildern() => StartSequence(WaitAndDoWork(), nameof(WaitAndDoWork));

    public IEnumerator<Wait> WaitAndDoWork()
    {
        yield return Wait.EndOfFrame;
        var n = Object.ChildCount;
        if (n == 0)
        {
            yield break;
        }

        var own = Object.Rect;
        if (own is null || Object.Children.Any(c => c.Rect is null))
        {
            Log.Warning($"ContentSizeDynamic on '{Object.Path}': the list and its items need rectangles");
            yield break;
        }

        var first = Object.GetChild(0);
        if (isVertical)
        {
            own.Size = own.Size with { Y = 1f };
            first.LocalScale = Vector3.One;
            itemSize = first.Rect!.Size.Y;
            var height = (itemSpacing * (n + 1)) + (itemSize * n);
            own.Size = own.Size with { Y = height };
            var width = own.Size.X;
            var y = (height / 2f) - itemSpacing - (itemSize / 2f);
            foreach (var child in Object.Children)
            {
                child.LocalScale = Vector3.One;
                child.Rect!.Size = new Vector2(width, itemSize);
                child.LocalPosition = new Vector3(0f, y, child.LocalPosition.Z);
                y -= itemSpacing + itemSize;
            }
        }
        else
        {
            own.Size = own.Size with { X = 1f };
            first.LocalScale = Vector3.One;
            itemSize = first.Rect!.Size.X;
            var width = (itemSpacing * (n + 1)) + (itemSize * n);
            own.Size = own.Size with { X = width };
            var height = own.Size.Y;

            // Left to right, as a row is read.
            var x = (-width / 2f) + itemSpacing + (itemSize / 2f);
            foreach (var child in Object.Children)
            {
                child.LocalScale = Vector3.One;
                child.Rect!.Size = new Vector2(itemSize, height);
                child.LocalPosition = new Vector3(x, 0f, child.LocalPosition.Z);
                x += itemSpacing + itemSize;
            }
        }
    }

    protected override bool OnMessage(string method, object? argument)
    {
        if (method == nameof(SetSizeAndChildern))
        {
            SetSizeAndChildern();
            return true;
        }

        return false;
    }
}
