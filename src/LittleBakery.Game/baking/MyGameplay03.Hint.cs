using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Logging;

namespace LittleBakery.Game.Baking;

/// <summary>The hint hand: to the tray, to the oven while the tray is carried, to the switch, and the gauge tour.</summary>
public sealed partial class MyGameplay03
{
    public void ShowPointer()
    {
        if (GameData.Tutorial < 3 || bShowHelp)
        {
            ShowHint();
        }
    }

    public void HidePointer()
    {
        CurrentTimeToShowHelp = 0f;
        HideHint();
    }

    public IEnumerator<Wait> WaitToHidePointer(float timeW)
    {
        yield return Wait.ForSeconds(timeW);
        HidePointer();
    }

    /// <summary>The tray was picked up: the door opens and the hand shows the oven.</summary>
    public void GoalPointer()
    {
        OpenOven();
        if (GameData.Tutorial > 2 && !bShowHelp)
        {
            StartSequence(WaitToHidePointer(2.5f), nameof(WaitToHidePointer));
        }

        if (OvenPointerPosition is not null)
        {
            MoveHintTo(OvenPointerPosition.Position, 1f);
        }
    }

    /// <summary>The tray is in the oven: on to phase 1, and the hand shows the switch.</summary>
    public void NextPointer()
    {
        NextPositionNo++;
        var target = PointerTarget(1);
        if (GameData.Tutorial <= 2)
        {
            if (target is { } at)
            {
                MoveHintTo(at, 1f);
            }

            return;
        }

        HidePointer();
        CurrentTimeToShowHelp = 0f;
        if (target is { } later)
        {
            MoveHintTo(later, 0.5f, delay: 3f);
        }
    }

    /// <summary>The tour of the gauge after switching on: the hand runs along it, then back to the switch.</summary>
    public IEnumerator<Wait> TimeHelp(float twait)
    {
        if (twait > 0f)
        {
            yield return Wait.ForSeconds(twait);
        }

        var hand = Hand;
        if (hand is not null)
        {
            hand.Object.LocalScale = new Vector3(-1f, 1f, 1f);
        }

        if (PointerTarget(2) is { } second)
        {
            MoveHintTo(second, 1f);
        }

        yield return Wait.ForSeconds(1f);
        if (PointerTarget(3) is { } third)
        {
            MoveHintTo(third, 1f);
        }

        yield return Wait.ForSeconds(1f);
        if (hand is not null)
        {
            hand.Object.LocalScale = Vector3.One;
        }

        NextPositionNo++;
        if (PointerTarget(1) is { } toSwitch)
        {
            MoveHintTo(toSwitch, 1f);
        }

        if (GameData.Tutorial >= 3 && !bShowHelp)
        {
            StartSequence(WaitToHidePointer(1.2f), nameof(WaitToHidePointer));
        }
    }

    /// <summary>Idle help: the hand shows itself and, before the tray is in, where to take it.</summary>
    protected override void ShowHelp()
    {
        ShowPointer();
        if (NextPositionNo != 0)
        {
            return;
        }

        if (tepsija is { bDrag: true })
        {
            GoalPointer();
        }
        else if (PointerTarget(0) is { } tray)
        {
            MoveHintTo(tray, 1f);
        }
    }

    private Vector3? PointerTarget(int index)
    {
        if (index < handPointerPositions.Length && handPointerPositions[index] is { } target)
        {
            return target.Position;
        }

        Log.Warning($"MyGameplay03: no hint position {index}");
        return null;
    }
}
