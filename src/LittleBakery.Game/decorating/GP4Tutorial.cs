using System.Numerics;
using LittleBakery.Engine.Animation;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Hosting;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.Tweening;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Customers;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Decorating;

/// <summary>
/// The decorating tutorial: on a beginner's first visit a speech box talks the child through the fixed
/// first order and the hint hand glides to the control to touch next. The controller and the order window
/// take only the touch the phase asks for and report it with "NextPhase"; even phases wait for the child,
/// odd ones are the moments while a step plays.
/// </summary>
public sealed class GP4Tutorial : Component, IDecoratingTutorialSteps
{
    public const string ShowTrigger = "tShow";
    public const string HideTrigger = "tHide";

    public const float PointerFadeSeconds = 0.3f;
    public const float PointerMoveSeconds = 1f;
    public const float CloseOrderDelay = 2f;
    public const float HandBeforeMove = 0.3f;
    public const float BetweenTexts = 0.5f;
    public const float SpeechBoxStays = 4f;

    /// <summary>The phase in which step 7 marks the tutorial done, before the finish button is pressed.</summary>
    public const int DonePhase = 14;

    /// <summary>The tutorial progress once the decorating tutorial is done.</summary>
    public const int DecoratingDone = 4;

    /// <summary>The speech texts, as the child reads them.</summary>
    public static class Texts
    {
        public const string Welcome = "LET ME HELP YOU\nWITH THE FIRST ORDER";
        public const string SeeOrder = "CLICK ON THE BUTTON\nTO SEE THE ORDER";
        public const string Ordered = "SOMEBODY ORDERED A CHOCOLATE CAKE";
        public const string ChooseBase = "CHOOSE A CAKE BASE \nFROM THE LEFT MENU";
        public const string Cream = "NOW, LET'S MAKE THE CREAM\nFOR OUR DELICIOUS CAKE\nCLICK ON THIS BUTTON";
        public const string ChocolateCream = "AND SELECT THE CHOCOLATE CREAM";
        public const string LastThing = "ONE LAST THING AND WE ARE DONE!\nDECORATION ON TOP!";
        public const string FruitButton = "CLICK ON THE FRUIT\nDECORATIONS BUTTON";
        public const string SelectDecoration = "AND SELECT DECORATION";
        public const string Excellent = "EXCELLENT! YOU WILL BECOME A VERY FAMOUS CHEF";
        public const string Handle = "YOU CAN MOVE, SCALE AND ROTATE THE DECORATION!";
        public const string Ready = "THIS DELICIOUS CAKE IS READY!! \nCLICK THE FINISH BUTTON AND SERVE IT.";
    }

    /// <summary>The hint hand: a canvas picture whose pivot is its fingertip, so it points where it is put.</summary>
    public SceneObject? HandPointer;

    public int NextPositionNo;

    /// <summary>The hand's nine targets on the real controls: 0 and 1 for step 1, 2 … 7 for steps 2 … 7, 8 to close the order.</summary>
    public SceneObject?[] handPointerPositions = new SceneObject?[9];

    public UiText? txtTutorial;
    public Animator? animTutorial;
    public ScrollRect? MenuItemsHolder;
    public float timePauseDialog = 2.5f;

    public int TutorialPhase
    {
        get => MyGameplay04.Of(World).TutorialPhase;
        private set => MyGameplay04.Of(World).TutorialPhase = value;
    }

    protected override void Awake()
    {
        if (txtTutorial is not null)
        {
            txtTutorial.Text = "";
        }

        if (HandPointer is not null)
        {
            World.Tweens.Stop(HandPointer, TweenProperty.Alpha);
            SetHandAlpha(0f);
        }
    }

    public void TutorialSteps(int tutStep)
    {
        if (!Enabled)
        {
            return;
        }

        if (tutStep == 1)
        {
            StartSequence(WaitTutorialSteps(1), nameof(WaitTutorialSteps));
        }
    }

    public void NextPhase()
    {
        if (!Enabled)
        {
            return;
        }

        TutorialPhase++;
        var step = TutorialPhase switch
        {
            2 => 2,
            5 => 3,
            7 => 4,
            9 => 5,
            11 => 6,
            13 => 7,
            15 => 8,
            _ => 0,
        };
        if (step > 0)
        {
            StartSequence(WaitTutorialSteps(step), nameof(WaitTutorialSteps));
        }
    }

    /// <summary>The order window was opened in phase 1: the hand goes to the button that closes it.</summary>
    public void ShowHelpCloseCustomerOrder()
    {
        if (Enabled)
        {
            MoveTo(8, PointerMoveSeconds, CloseOrderDelay);
        }
    }

    // ---- the pointer ---------------------------------------------------------------------------

    public void ShowPointer()
    {
        if (HandPointer is null)
        {
            return;
        }

        HandPointer.SetActive(true);
        World.Tweens.Stop(HandPointer, TweenProperty.Alpha);
        World.Tweens.FadeTo(HandPointer, 1f, PointerFadeSeconds);
    }

    public void HidePointer()
    {
        if (HandPointer is null)
        {
            return;
        }

        World.Tweens.Stop(HandPointer, TweenProperty.Alpha);
        World.Tweens.FadeTo(HandPointer, 0f, PointerFadeSeconds);
    }

    public void HelpNextPointer() => ShowPointer();

    public void NextPointer()
    {
        NextPositionNo++;
        MoveTo(1, PointerMoveSeconds);
    }

    public IEnumerator<Wait> WaitToShowPointer(float timeW)
    {
        yield return Wait.ForSeconds(timeW);
        ShowPointer();
    }

    public IEnumerator<Wait> WaitToHidePointer(float timeW)
    {
        yield return Wait.ForSeconds(timeW);
        HidePointer();
    }

    /// <summary>Where target <paramref name="target"/> is on the canvas the hand moves in, from where its control is on the screen now.</summary>
    public Vector2? TargetPoint(int target)
    {
        var obj = target >= 0 && target < handPointerPositions.Length ? handPointerPositions[target] : null;
        var canvas = HandPointer?.GetComponentInParent<Canvas>();
        if (obj is null || canvas is null || ScreenPoints.Center(World, obj) is not { } screen)
        {
            Log.Warning($"GP4Tutorial: the hint hand has no target {target}");
            return null;
        }

        return canvas.ScreenToCanvas(screen);
    }

    private void PlaceAt(int target)
    {
        if (HandPointer?.Rect is { } rect && TargetPoint(target) is { } at)
        {
            World.Tweens.Stop(HandPointer, TweenProperty.Value);
            rect.AnchoredPosition = at;
        }
    }

    /// <summary>
    /// The child cannot scroll the menu during the tutorial; on a wide screen an item low in it would be cut
    /// off, so the menu is moved until the item the hand goes to is wholly in view.
    /// </summary>
    private void BringIntoMenuView(int target)
    {
        var obj = handPointerPositions[target];
        if (obj is null || MenuItemsHolder is not { Content: { } content, Viewport: { } viewport } || obj.Parent != content.Object)
        {
            return;
        }

        var canvas = obj.GetComponentInParent<Canvas>();
        if (canvas is null || ScreenPoints.ScreenRect(World, obj) is not { } item || ScreenPoints.ScreenRect(World, viewport.Object) is not { } view)
        {
            return;
        }

        // Screen rectangles count from the top; the canvas counts up.
        var shift = item.Bottom > view.Bottom ? item.Bottom - view.Bottom : item.Y < view.Y ? item.Y - view.Y : 0f;
        if (shift != 0f)
        {
            MenuItemsHolder.StopMovement();
            content.AnchoredPosition += new Vector2(0f, shift / canvas.ScaleFactor);
        }
    }

    private void MoveTo(int target, float time, float delay = 0f)
    {
        if (target >= 0 && target < handPointerPositions.Length)
        {
            BringIntoMenuView(target);
        }

        if (HandPointer?.Rect is not { } rect || TargetPoint(target) is not { } to)
        {
            return;
        }

        World.Tweens.Stop(HandPointer, TweenProperty.Value);
        var from = rect.AnchoredPosition;
        World.Tweens.ValueTo(0f, 1f, time, t => rect.AnchoredPosition = Vector2.Lerp(from, to, t), delay, Ease.EaseInOutSine, owner: HandPointer);
    }

    private void SetHandAlpha(float alpha)
    {
        if (HandPointer?.GetComponent<Graphic>() is { } picture)
        {
            picture.Color = picture.Color.WithAlpha(alpha);
        }
    }

    // ---- the steps -----------------------------------------------------------------------------

    private void Say(string text)
    {
        if (txtTutorial is not null)
        {
            txtTutorial.Text = text;
        }
    }

    public IEnumerator<Wait> WaitTutorialSteps(int step)
    {
        switch (step)
        {
            case 1:
                animTutorial?.SetTrigger(ShowTrigger);
                if (MenuItemsHolder is not null)
                {
                    MenuItemsHolder.Vertical = false;
                }

                Say(Texts.Welcome);
                yield return Wait.ForSeconds(timePauseDialog);
                ShowPointer();
                Say(Texts.SeeOrder);
                PlaceAt(0);
                yield return Wait.ForSeconds(HandBeforeMove);
                MoveTo(1, PointerMoveSeconds);
                TutorialPhase = 1;
                break;
            case 2:
                HidePointer();
                yield return Wait.ForSeconds(BetweenTexts);
                Say(Texts.Ordered);
                yield return Wait.ForSeconds(timePauseDialog);
                ShowPointer();
                Say(Texts.ChooseBase);
                yield return Wait.ForSeconds(HandBeforeMove);
                MoveTo(2, PointerMoveSeconds);
                TutorialPhase = 4;
                break;
            case 3:
                HidePointer();
                yield return Wait.ForSeconds(BetweenTexts);
                Say(Texts.Cream);
                ShowPointer();
                yield return Wait.ForSeconds(HandBeforeMove);
                MoveTo(3, PointerMoveSeconds);
                TutorialPhase = 6;
                break;
            case 4:
                yield return Wait.ForSeconds(BetweenTexts);
                Say(Texts.ChocolateCream);
                yield return Wait.ForSeconds(HandBeforeMove);
                MoveTo(4, PointerMoveSeconds);
                TutorialPhase = 8;
                break;
            case 5:
                HidePointer();
                yield return Wait.ForSeconds(BetweenTexts);
                Say(Texts.LastThing);
                yield return Wait.ForSeconds(timePauseDialog);
                Say(Texts.FruitButton);
                ShowPointer();
                yield return Wait.ForSeconds(HandBeforeMove);
                MoveTo(5, PointerMoveSeconds);
                TutorialPhase = 10;
                break;
            case 6:
                yield return Wait.ForSeconds(BetweenTexts);
                Say(Texts.SelectDecoration);
                yield return Wait.ForSeconds(HandBeforeMove);
                MoveTo(6, PointerMoveSeconds);
                TutorialPhase = 12;
                break;
            case 7:
                HidePointer();
                yield return Wait.ForSeconds(BetweenTexts);
                Say(Texts.Excellent);
                yield return Wait.ForSeconds(timePauseDialog);
                Say(Texts.Handle);
                yield return Wait.ForSeconds(timePauseDialog);
                Say(Texts.Ready);
                ShowPointer();
                yield return Wait.ForSeconds(HandBeforeMove);
                MoveTo(7, PointerMoveSeconds);
                TutorialPhase = DonePhase;
                MarkDone();
                yield return Wait.ForSeconds(SpeechBoxStays);
                animTutorial?.SetTrigger(HideTrigger);
                break;
            case 8:
                HidePointer();
                break;
        }
    }

    /// <summary>Done before finish is pressed, so a child who leaves now is not taught again.</summary>
    private void MarkDone()
    {
        if (GameDataManager.Of(World).Instance is not { } data)
        {
            Log.Warning("GP4Tutorial: no game state to mark the tutorial done in");
            return;
        }

        data.Tutorial = DecoratingDone;
        data.SaveTutorialProgress();
    }

    protected override bool OnMessage(string method, object? argument)
    {
        switch (method)
        {
            case _DisplayCustomerOrder.NextPhaseMessage:
                NextPhase();
                return true;
            case _DisplayCustomerOrder.ShowHelpCloseMessage:
                ShowHelpCloseCustomerOrder();
                return true;
            case MyGameplay04.TutorialStepsMessage when argument is int step:
                TutorialSteps(step);
                return true;
            default:
                return false;
        }
    }
}
