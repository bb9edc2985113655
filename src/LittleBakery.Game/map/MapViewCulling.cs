using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.UI;

namespace LittleBakery.Game.Map;

/// <summary>
/// Keeps the drawing of the long map down to what the view shows: each stretch of road and group of level
/// buttons has a canvas group, faded to nothing (so it is skipped when the frame is drawn) while it lies
/// outside the view. The objects stay switched on, so they are found and touched as before.
/// </summary>
public sealed class MapViewCulling : Component
{
    /// <summary>Map units beyond the view's edges that still count as in view.</summary>
    public const float Reach = 160f;

    public RectTransform? content;
    public RectTransform? view;

    private readonly List<(float Left, float Right, CanvasGroup Group)> _groups = [];

    /// <summary>Adds a group covering content x from <paramref name="left"/> to <paramref name="right"/> (from the content's left edge).</summary>
    public void Add(float left, float right, CanvasGroup group) => _groups.Add((left, right, group));

    public int Count => _groups.Count;

    protected override void LateUpdate()
    {
        if (content is null || view is null)
        {
            return;
        }

        Span<Vector2> corners = stackalloc Vector2[4];
        view.GetCanvasCorners(corners);
        var a = content.Object.InverseTransformPoint(corners[0]).X - content.LocalRect.X;
        var b = content.Object.InverseTransformPoint(corners[2]).X - content.LocalRect.X;
        var left = MathF.Min(a, b) - Reach;
        var right = MathF.Max(a, b) + Reach;
        foreach (var (from, to, group) in _groups)
        {
            group.Alpha = to >= left && from <= right ? 1f : 0f;
        }
    }
}
