using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Tweening;

namespace LittleBakery.Game.Mixing;

/// <summary>The hint hand: always ahead of the player in the first game, afterwards after 10 s without progress.</summary>
public sealed partial class MyGameplay01
{
    public const float PointerMoveSeconds = 1f;

    /// <summary>From this step on the hand stops circling when it moves on.</summary>
    public const int LastCircleStep = 13;

    public void ShowPointer()
    {
        if (GameData.Tutorial <= 0 || bShowHelp)
        {
            ShowHint();
        }
    }

    /// <summary>Starts the fade and switches the hand off at once.</summary>
    public void HidePointer()
    {
        HideHint();
        Hand?.Object.SetActive(false);
    }

    /// <summary>The right thing was picked up: the hand goes to the bowl (circling from the stirring on).</summary>
    public void GoalPointer()
    {
        if (dishPointerPosition is { } dish)
        {
            PointTo(dish.Position);
        }

        if (NextIngerdientNo >= StirStep)
        {
            SetCircle(true);
            EnableSpoon();
        }

        CurrentTimeToShowHelp = -1f;
    }

    public void NextPointer()
    {
        if (NextIngerdientNo >= handPointerPositions.Length)
        {
            HidePointer();
            return;
        }

        CurrentTimeToShowHelp = 0f;
        ShowPointer();
        if (bShowHelp && (_Ingredient.Of(World).SelectedIngredientNo == NextIngerdientNo || WoodSpoon.Of(World).bDrag))
        {
            GoalPointer();
            return;
        }

        if (NextIngerdientNo >= LastCircleStep && animHandPointer is { IsActiveAndEnabled: true })
        {
            SetCircle(false);
        }

        var target = GameData.PolomljenaCinija > 0 ? handPointerPositions[NextIngerdientNo] : dishPointerPosition;
        if (target is not null)
        {
            PointTo(target.Position);
        }
    }

    // The hand hangs under the holder that circles it round the bowl, which stands at the origin when still:
    // gliding the hand's own local place keeps the circle centred on what it points at.
    private void PointTo(Vector3 target)
    {
        if (Hand?.Object is not { } hand)
        {
            return;
        }

        if (hand.Parent is null)
        {
            MoveHintTo(target, PointerMoveSeconds);
            return;
        }

        World.Tweens.Stop(hand, TweenProperty.Position);
        World.Tweens.Stop(hand, TweenProperty.LocalPosition);
        World.Tweens.MoveTo(hand, target with { Z = hand.LocalPosition.Z }, PointerMoveSeconds, 0f, Ease.EaseInOutSine, null, isLocal: true);
    }

    private void SetCircle(bool on) => animHandPointer?.SetBool(CircleParameter, on);

    // The spoon is given to the player from the stirring on, but never while it is broken: a broken
    // spoon is offered for sale when touched instead.
    private void EnableSpoon()
    {
        bSpoonEneabled = GameData.PolomljenaVarjaca > 0;
        if (spoon is not null)
        {
            spoon.Enabled = true;
        }
    }
}
