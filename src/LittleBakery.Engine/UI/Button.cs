using System.Numerics;
using LittleBakery.Engine.Input;
using LittleBakery.Engine.Logging;

namespace LittleBakery.Engine.UI;

/// <summary>
/// A button: its click actions can be replaced at run time. It shrinks to 0.92 while pressed, so
/// every tap shows at once.
/// </summary>
public sealed class Button : Core.Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private List<Action> _onClick = new();
    private Vector3 _restScale;
    private bool _pressed;

    public bool Interactable { get; set; } = true;

    /// <summary>Scale while pressed, relative to the resting scale.</summary>
    public float PressedScale { get; set; } = 0.92f;

    public IReadOnlyList<Action> OnClick => _onClick;

    public void AddListener(Action action) => _onClick.Add(action);

    public void RemoveAllListeners() => _onClick.Clear();

    /// <summary>Replaces every click action with this one.</summary>
    public void SetListener(Action action)
    {
        _onClick.Clear();
        _onClick.Add(action);
    }

    public bool IsInteractable
    {
        get
        {
            if (!Interactable || !IsActiveAndEnabled)
            {
                return false;
            }

            for (var o = Object; o is not null; o = o.Parent)
            {
                if (o.GetComponent<CanvasGroup>() is { Enabled: true, Interactable: false })
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>Runs the click actions as a tap would (tests and keyboard shortcuts use it).</summary>
    public void Click()
    {
        if (!IsInteractable)
        {
            return;
        }

        foreach (var action in _onClick.ToArray())
        {
            try
            {
                action();
            }
            catch (Exception ex)
            {
                Log.Error($"Button '{Object.Path}' click: {ex}");
            }
        }
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (!IsInteractable || _pressed)
        {
            return;
        }

        _pressed = true;
        _restScale = Object.LocalScale;
        Object.LocalScale = _restScale * PressedScale;
    }

    public void OnPointerUp(PointerEvent e) => Release();

    public void OnPointerClick(PointerEvent e) => Click();

    protected internal override void OnDisable() => Release();

    protected internal override void OnCloned(Core.CloneMap map)
    {
        _onClick = new List<Action>(_onClick);
        _pressed = false;
    }

    private void Release()
    {
        if (!_pressed)
        {
            return;
        }

        _pressed = false;
        Object.LocalScale = _restScale;
    }
}
