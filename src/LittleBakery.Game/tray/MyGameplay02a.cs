using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Tweening;
using LittleBakery.Game.Customers;
using LittleBakery.Game.Shell.Play;

namespace LittleBakery.Game.Tray;

/// <summary>
/// "Gameplay2a": the batter is poured from the bowl into the tin. The bowl raises <see cref="FillStep"/> as it
/// pours; at stage 6 the scene ends and the baking scene follows.
/// </summary>
public sealed class MyGameplay02a : PlaySceneController, _DisplayCustomerOrder.IEnableMoveFlag
{
    public const int LastStage = 6;

    /// <summary>How far the tin's batter rises at each stage, and over how long.</summary>
    public const float DoughRise = 0.15f;

    public const float DoughRiseSeconds = 0.6f;

    public SceneObject? Mold;
    public SceneObject? MoldDough;
    public SceneObject? handPointerPosition;
    public SceneObject? MoldPointerPosition;

    /// <summary>The bowl may be dragged (from the start until stage 6).</summary>
    public bool bEnableBowl;

    public int FillStep = 1;
    public CakeBowl? bowl;

    bool _DisplayCustomerOrder.IEnableMoveFlag.bEnableMove
    {
        get => bEnableMove;
        set => bEnableMove = value;
    }

    protected override void FirstFrame()
    {
        SetMultiTouch();
        StartStartSequence();
        if (MoldDough?.GetComponent<SpriteRenderer>() is { } dough)
        {
            dough.Enabled = false;
        }

        if (handPointerPosition is not null)
        {
            Hand?.Place(handPointerPosition.Position);
        }

        StartHelpTimer();
        InitStatusBar();
        HandCoinsToWallet();
        SwitchToGameplayMusic();
        PushBackKeyEntry();
    }

    protected override void OnGameStarted()
    {
        ShowPointer();
        bEnableBowl = true;
    }

    /// <summary>The bowl reached a new stage.</summary>
    public void FillDough()
    {
        CurrentTimeToShowHelp = 0f;
        if (FillStep == 2 && MoldDough?.GetComponent<SpriteRenderer>() is { } dough)
        {
            dough.Enabled = true;
        }

        if (FillStep == 3)
        {
            HidePointer();
        }

        if (FillStep == LastStage)
        {
            bEnableBowl = false;
            StartEndMenu();
        }

        if (MoldDough is not null)
        {
            // Each rise starts from where the last one would end, so quick stages never lose height.
            var target = MoldDoughTarget;
            MoldDoughTarget = target + new Vector3(0f, DoughRise, 0f);
            World.Tweens.Stop(MoldDough, TweenProperty.Position);
            World.Tweens.MoveTo(MoldDough, MoldDoughTarget, DoughRiseSeconds, ease: Ease.EaseOutQuad, isLocal: true);
        }
    }

    private Vector3? _doughTarget;

    private Vector3 MoldDoughTarget
    {
        get => _doughTarget ??= MoldDough?.LocalPosition ?? Vector3.Zero;
        set => _doughTarget = value;
    }

    /// <summary>The hand goes to the tin (the bowl was picked up).</summary>
    public void GoalPointer()
    {
        if (MoldPointerPosition is not null)
        {
            MoveHintTo(MoldPointerPosition.Position, 1f);
        }
    }

    public void ShowPointer()
    {
        if (GameData.Tutorial < 2 || bShowHelp)
        {
            ShowHint();
            CurrentTimeToShowHelp = 0f;
        }
    }

    public void HidePointer() => HideHint();

    protected override void ShowHelp()
    {
        ShowPointer();
        var target = bowl is { bDrag: true } ? MoldPointerPosition : handPointerPosition;
        if (target is not null)
        {
            MoveHintTo(target.Position, 1f);
        }
    }

    protected override void ReturnFromShop(string previousMenu) =>
        StartSequence(ContinueGameplay(Profile.PlayMovesAfter), nameof(ContinueGameplay));

    /// <summary>For a scene binding: no more moves.</summary>
    public void StopGameplay() => bEnableMove = false;

    protected override bool OnMessage(string method, object? argument)
    {
        switch (method)
        {
            case nameof(StopGameplay):
                StopGameplay();
                return true;
            case nameof(FillDough):
                FillDough();
                return true;
            default:
                return base.OnMessage(method, argument);
        }
    }
}
