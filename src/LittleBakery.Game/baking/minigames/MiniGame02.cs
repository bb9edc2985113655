using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.Physics;
using LittleBakery.Game.Shell.Play;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Baking.MiniGames;

/// <summary>
/// "MiniGame2", putting the heater back: the oven's eight heater parts lie shrunk and shuffled in a list at
/// the right edge; the child scrolls it, pulls a part out to the left and drops it on its own place. All
/// eight placed repair the oven (four uses) and return to the baking scene. Nobody can lose.
/// </summary>
public sealed class MiniGame02 : PlaySceneController
{
    public const string SlotPrefix = "sp";
    public const string MarkerPrefix = "ep";
    public const float ListScale = 0.37f;
    public const float ListSpacing = 0.8f;
    public const float HolderFromGrille = 1.6f;
    public const float VisibleY = 4f;
    public const float EndFirstWait = 1.5f;
    public const int Swaps = 100;

    public HeaterOven?[] pcs = [];
    public SceneObject? StartPosPref;
    public SceneObject? EndPosPref;
    public List<SceneObject> StartPos = [];
    public SceneObject?[] EndPos = [];
    public List<HeaterOven> HelpList = [];
    public HeaterOven? ovenHetarPartClilcked;
    public Vector3 EndCursorPos;
    public Vector3 CursorPosOffset;
    public int PartsLeftToConnect = 8;
    public SceneObject? PCS_Holder;
    public _PCS_Slider? PCS_slider;
    public Vector3 startPCSScale = Vector3.One;
    public float yDist;
    public float xPosRight;
    public SceneObject? ResetkaL;
    public SceneObject? ResetkaR;
    public Vector3[] StartPosTmp = [];
    public int selectedHelp;

    private readonly List<int> _visible = new(8);

    private float HalfHeight => World.MainCamera?.OrthographicSize ?? 5f;

    protected override void Awake()
    {
        // Idle time stands still while paused, as this scene's hint expects (and only then).
        Profile = (PlaySceneProfile.For(SceneNames.MiniGame2) ?? Profile) with { HelpCountsAlways = false };
        base.Awake();
    }

    protected override bool HelpHeldBack => bPause;

    /// <summary>Pixels kept free between the first listed part and the pause button or the bar above it: room for a finger.</summary>
    public const float ListGapPixels = 12f;

    /// <summary>How far (world units) the whole list hangs lower than its usual places, to clear the buttons above it.</summary>
    public float ListDrop;

    /// <summary>
    /// The list runs up into the top right corner, where the pause button stands, and on squarer screens the
    /// status bar reaches over it too. Rather than shrink the button, the list hangs just low enough that its
    /// first part (top at <paramref name="listTop"/>, world units) keeps a finger's gap below both; the scroll
    /// range grows by as much, so the last part still comes as far up.
    /// </summary>
    private float DropBelowButtons(float listTop, float listHalfWidth)
    {
        if (World.MainCamera is not { } camera)
        {
            return 0f;
        }

        var view = camera.View;
        var left = view.Map(new Vector2(xPosRight - listHalfWidth, 0f)).X;
        var right = view.Map(new Vector2(xPosRight + listHalfWidth, 0f)).X;
        var lowest = float.NegativeInfinity;
        ReadOnlySpan<string> above = [Content.PlaySceneKit.PauseButtonName, "Canvas/StatusBar/ImageBackground"];
        foreach (var path in above)
        {
            if (World.Find(path) is { ActiveInHierarchy: true } obj
                && Engine.Hosting.ScreenPoints.ScreenRect(World, obj) is { } rect
                && rect.Right > left && rect.X < right)
            {
                lowest = MathF.Max(lowest, rect.Bottom);
            }
        }

        var need = lowest + ListGapPixels - view.Map(new Vector2(0f, listTop)).Y;
        return need > 0f ? need / camera.PixelsPerUnit : 0f;
    }

    // ---- first frame and start -------------------------------------------------------------------

    protected override void FirstFrame()
    {
        var h = HalfHeight;
        var n = pcs.Length;
        BlockInputFor(1f);

        var camera = World.MainCamera;
        if (camera is not null)
        {
            Place(ResetkaL, camera.ViewportToWorldPoint(new Vector2(0f, 0.5f)));
            Place(ResetkaR, camera.ViewportToWorldPoint(new Vector2(1f, 0.5f)));
        }

        if (PCS_Holder is not null && ResetkaR is not null)
        {
            PCS_Holder.Position = ResetkaR.Position with { X = ResetkaR.Position.X - HolderFromGrille, Z = PCS_Holder.Position.Z };
        }

        Hand?.FadeOut(0f);
        SetMultiTouch();

        if (n == 0 || PCS_slider is null || StartPosPref is null || EndPosPref is null)
        {
            Log.Warning("MiniGame02: the scene lacks its parts, list or templates; nothing to play");
            return;
        }

        startPCSScale = pcs[0]!.Object.LocalScale;
        yDist = 3f * h / n;
        xPosRight = PCS_slider.Object.Position.X;

        // The bar is not placed for this scene; on squarer screens it keeps clear of the pause button itself.
        // Both are in place before the list is laid out below them.
        InitStatusBar();
        statusBar?.FitBesideButtons();
        var partHalf = Content.MiniGame2Layout.PartSize * ListScale * startPCSScale.Y / 2f;
        ListDrop = DropBelowButtons(((h - (0.5f * yDist)) * ListSpacing) + partHalf, partHalf);
        PCS_slider.maxY = (yDist * (n + 1.5f) * ListSpacing) - (2f * h) + ListDrop;

        StartPosTmp = new Vector3[n];
        for (var j = 0; j < n; j++)
        {
            StartPosTmp[j] = new Vector3(xPosRight, ((h - (0.5f * yDist) - (j * yDist)) * ListSpacing) - ListDrop, 0f);
        }

        for (var s = 0; s < Swaps; s++)
        {
            var a = World.Random.Range(0, n);
            var b = World.Random.Range(0, n);
            (StartPosTmp[a], StartPosTmp[b]) = (StartPosTmp[b], StartPosTmp[a]);
        }

        EndPos = new SceneObject?[n];
        StartPos.Clear();
        HelpList.Clear();
        for (var k = 0; k < n; k++)
        {
            var part = pcs[k]!;
            var marker = World.Instantiate(EndPosPref, EndPosPref.Parent, MarkerPrefix + part.Name);
            var slot = World.Instantiate(StartPosPref, StartPosPref.Parent, SlotPrefix + part.Name);
            marker.SetActive(true);
            slot.SetActive(true);
            slot.Position = StartPosTmp[k];
            StartPos.Add(slot);

            part.ConnectedPosition = part.Object.Position;
            part.ID = k + 1;
            marker.Position = part.ConnectedPosition;
            part.triggerName = marker.Name;
            EndPos[k] = marker;

            part.bActive = true;
            part.Holder = slot;
            part.mg2 = this;
            part.Object.Position = slot.Position with { Z = part.Object.Position.Z };
            part.Object.LocalScale = startPCSScale * ListScale;
            HelpList.Add(part);
        }

        PartsLeftToConnect = n;
        StartHelpTimer();
        CurrentTimeToShowHelp = 0f;
        Hand?.Place(Vector3.Zero);
        btnStartClick();
        HandCoinsToWallet();
        SwitchToGameplayMusic();
        PushBackKeyEntry();
    }

    public override IEnumerator<Wait> StartGame()
    {
        yield return Wait.ForSeconds(Profile.StartWait);
        bStartGame = true;
        bEnableMove = true;
        HeaterOven.Of(World).bEnableMove = true;
    }

    // ---- buttons -----------------------------------------------------------------------------------

    public override void btnPauseClicked()
    {
        BlockInputFor(1f);
        HeaterOven.Of(World).bEnableMove = false;
        if (!bStartGame)
        {
            PlayClick();
            return;
        }

        base.btnPauseClicked();
    }

    protected override void OnResume() => HeaterOven.Of(World).bEnableMove = true;

    public override void btnHomeClicked()
    {
        HeaterOven.Of(World).bEnableMove = false;
        base.btnHomeClicked();
    }

    public override void btnReplyClicked()
    {
        HeaterOven.Of(World).bEnableMove = false;
        base.btnReplyClicked();
    }

    public void btnFinishClicked() => StartEndMenu();

    // ---- what the parts call -------------------------------------------------------------------------

    public void PartClicked(HeaterOven part)
    {
        PlayClick();
        if (bShowHelp)
        {
            MoveCursorToEndPosition(part);
            return;
        }

        bShowHelp = false;
        CurrentTimeToShowHelp = 0f;
        ovenHetarPartClilcked = part;
    }

    /// <summary>A part left the list: the slots below its own move up to close the gap, and the range shrinks.</summary>
    public void AdjustSliderPositions(SceneObject slot)
    {
        var removedY = slot.Position.Y;
        StartPos.Remove(slot);
        foreach (var other in StartPos)
        {
            if (other.Position.Y < removedY)
            {
                other.Position += new Vector3(0f, yDist * ListSpacing, 0f);
            }
        }

        if (PCS_slider is not null)
        {
            PCS_slider.maxY = ((StartPos.Count + 1.5f) * yDist * ListSpacing) - (2f * HalfHeight) + ListDrop;
            PCS_slider.CorrectPosition();
        }

        World.Destroy(slot);
    }

    public void Connected(HeaterOven part)
    {
        ovenHetarPartClilcked = null;
        PartsLeftToConnect--;
        HelpList.Remove(part);
        HidePointer();
        if (PartsLeftToConnect <= 0)
        {
            StartEndMenu();
        }
        else
        {
            bShowHelp = false;
            CurrentTimeToShowHelp = 0f;
        }
    }

    public void HidePointer()
    {
        CurrentTimeToShowHelp = 0f;
        HideHint();
    }

    // ---- the end -------------------------------------------------------------------------------------

    public override IEnumerator<Wait> ShowEndMenu()
    {
        StopHelpTimer();
        HidePointer();
        yield return Wait.ForSeconds(EndFirstWait);
        RaiseTutorial();
        GameData.RepairOvenAfterMiniGame();
        HeaterOven.Of(World).bEnableMove = false;
        bEnableMove = false;
        yield return Wait.ForSeconds(Profile.EndWait);
        btnLoadNextClicked();
    }

    // ---- the hint -----------------------------------------------------------------------------------

    public void ShowPointer() => ShowHint();

    protected override void ShowHelp()
    {
        if (ovenHetarPartClilcked is { } remembered)
        {
            MoveCursorToEndPosition(remembered);
        }
        else
        {
            ShowStartPosition();
        }
    }

    /// <summary>Points at a part in the visible part of the list; with none there it does nothing.</summary>
    public void ShowStartPosition()
    {
        if (!PickVisible(out var index))
        {
            return;
        }

        Hand?.Place(HelpList[index].Object.Position + CursorPosOffset);
        ShowPointer();
        selectedHelp = index;
    }

    public void MoveCursorToEndPosition(HeaterOven part)
    {
        EndCursorPos = part.ConnectedPosition + CursorPosOffset;
        if (ovenHetarPartClilcked is { } remembered)
        {
            Hand?.Place(remembered.Object.Position + CursorPosOffset);
            ShowPointer();
            MoveHintTo(EndCursorPos, 1f, 0.5f, PointerCompleteMoving);
        }
        else
        {
            MoveHintTo(EndCursorPos, 1f, 0f, PointerCompleteMoving);
        }

        ovenHetarPartClilcked = null;
    }

    public void PointerCompleteMoving()
    {
    }

    /// <summary>While the list scrolls, the hand keeps to the part it shows, or finds another visible one.</summary>
    public void CorectStartPosition()
    {
        if (HandPointer is not { ActiveSelf: true })
        {
            return;
        }

        if (selectedHelp < 0 || selectedHelp >= HelpList.Count)
        {
            return;
        }

        var shown = HelpList[selectedHelp].Object.Position;
        if (MathF.Abs(shown.Y) <= VisibleY)
        {
            Hand?.Place(shown + CursorPosOffset);
            return;
        }

        if (PickVisible(out var index))
        {
            selectedHelp = index;
            MoveHintTo(HelpList[index].Object.Position + CursorPosOffset, 0.3f);
        }
    }

    private bool PickVisible(out int index)
    {
        _visible.Clear();
        for (var i = 0; i < HelpList.Count; i++)
        {
            if (MathF.Abs(HelpList[i].Object.Position.Y) < VisibleY)
            {
                _visible.Add(i);
            }
        }

        index = _visible.Count == 0 ? -1 : _visible[World.Random.Range(0, _visible.Count)];
        return index >= 0;
    }

    private static void Place(SceneObject? obj, Vector2 world)
    {
        if (obj is not null)
        {
            obj.Position = new Vector3(world.X, world.Y, obj.Position.Z);
        }
    }

    protected override bool OnMessage(string method, object? argument)
    {
        switch (method)
        {
            case nameof(btnFinishClicked):
                btnFinishClicked();
                return true;
            case nameof(CorectStartPosition):
                CorectStartPosition();
                return true;
            default:
                return base.OnMessage(method, argument);
        }
    }
}
