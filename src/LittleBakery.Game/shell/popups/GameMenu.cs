using LittleBakery.Engine.Animation;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Logging;

namespace LittleBakery.Game.Shell.PopUps;

/// <summary>On every menu and pop-up: its animation bool "IsOpen" drives the open and close animations.</summary>
public sealed class GameMenu : Component
{
    public const string IsOpenParameter = "IsOpen";

    public Animator? _animtor;

    /// <summary>Reads and writes the animation bool "IsOpen" (usable before the menu was first switched on).</summary>
    public bool IsOpen
    {
        get => TakeAnimator()?.GetBool(IsOpenParameter) ?? false;
        set => TakeAnimator()?.SetBool(IsOpenParameter, value);
    }

    /// <summary>Switches off the active scene object of that name, if there is one.</summary>
    public void DisableObject(string gameObjectName)
    {
        if (World.Find(gameObjectName) is { ActiveSelf: true } obj)
        {
            obj.SetActive(false);
        }
    }

    public void ResetObject()
    {
    }

    protected override void Awake()
    {
        if (TakeAnimator() is null)
        {
            Log.Warning($"GameMenu on '{Object.Path}' has no animator: it opens and closes without animation");
        }

        Object.Rect?.StretchToParent();
    }

    protected override bool OnMessage(string method, object? argument)
    {
        switch (method)
        {
            case nameof(DisableObject) when argument is string name:
                DisableObject(name);
                return true;
            case nameof(ResetObject):
                return true;
            default:
                return false;
        }
    }

    private Animator? TakeAnimator() => _animtor ??= GetComponent<Animator>();
}
