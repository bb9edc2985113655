using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.Input;
using LittleBakery.Game.Content;

namespace LittleBakery.Game.Decorating;

/// <summary>
/// The manipulator: one object that sits on the decoration being handled. One finger drags it, two fingers
/// scale and turn it, a double tap mirrors it, and letting go of it over the bin throws it away. It talks to
/// the controller by "PodesiSortingOrder" and "DeleteDecoration"; the controller sets it on a decoration.
/// </summary>
public sealed class TransformDecoration : Component
{
    public const string PodesiSortingOrderMessage = "PodesiSortingOrder";
    public const string DeleteDecorationMessage = "DeleteDecoration";

    /// <summary>Dragging stops at this world height, below the status bar.</summary>
    public const float DragCeiling = 3f;

    public const float DecorationZ = -2f;

    /// <summary>How far (world units) from the previous touch start a touch on empty space may begin and still drag.</summary>
    public const float EmptySpaceReach = 2f;

    public const float FlipRepeatSeconds = 0.5f;
    public const float DragHoldAfterGesture = 1f;
    public const float DeleteAfterRelease = 0.2f;
    public const float IdleAfterRelease = 2f;

    /// <summary>Scaling works only while the new size stays between these multiples, both excluded.</summary>
    public const float MinScale = 0.5f;
    public const float MaxScale = 2f;

    private const float RadiansToDegrees = 57.29578f;

    public SceneObject? ActiveDecoration;
    public bool bActivated;
    public bool bEnableDrag = true;
    public bool bEnableFlip = true;
    public readonly List<int> ActiveTouches = [];
    public float touchTimeOff;
    public Vector2 mousePosP;
    public bool bTwoTouches;
    public Vector2 tp1;
    public Vector2 tp2;
    public Vector2 tpp1;
    public Vector2 tpp2;
    public Vector2 tpr1;
    public Vector2 tpr2;
    public Vector3 scaleStart = Vector3.One;

    // A decoration only goes in the bin when a finger let go of it there: one just placed over the bin stays.
    private bool _touchedSinceActivated;

    /// <summary>Puts the manipulator on a decoration: placed or grabbed.</summary>
    public void Activate(SceneObject decoration)
    {
        ArgumentNullException.ThrowIfNull(decoration);
        bActivated = true;
        ActiveDecoration = decoration;
        Object.Position = decoration.Position;
        _touchedSinceActivated = false;
    }

    protected override void Start() => scaleStart = Vector3.One;

    protected override void Update()
    {
        if (!bActivated)
        {
            return;
        }

        if (ActiveDecoration is { IsDestroyed: true })
        {
            ActiveDecoration = null;
        }

        var input = World.Input;
        var touches = input.Touches;
        var n = 0;
        for (var i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                ActiveTouches.Remove(t.FingerId);
                continue;
            }

            if (!ActiveTouches.Contains(t.FingerId))
            {
                ActiveTouches.Add(t.FingerId);
            }

            n++;
        }

        if (n > 0)
        {
            _touchedSinceActivated = true;
        }

        if (n == 1 && bEnableFlip && ActiveTouches.Count > 0 && TouchOf(ActiveTouches[0]) is { TapCount: > 1 })
        {
            StartSequence(FlipDecoration(), nameof(FlipDecoration));
        }

        if (n == 2)
        {
            TwoFingers();
        }
        else if (n == 1)
        {
            OneFinger();
        }
        else
        {
            bTwoTouches = false;
            bEnableDrag = true;
        }

        ReleaseTiming(touches.Count > 0);
    }

    /// <summary>Mirrors the decoration at once, and again every 0.5 s while the finger stays down.</summary>
    public IEnumerator<Wait> FlipDecoration()
    {
        bEnableFlip = false;
        if (ActiveDecoration is { } d)
        {
            var s = d.LocalScale;
            d.LocalScale = s with { X = -s.X };
        }

        yield return Wait.ForSeconds(FlipRepeatSeconds);
        bEnableFlip = true;
    }

    /// <summary>After a pinch the remaining finger does not drag for a second, so the decoration does not jump.</summary>
    public IEnumerator<Wait> ScaleDecorationEnd()
    {
        bEnableDrag = false;
        yield return Wait.ForSeconds(DragHoldAfterGesture);
        bEnableDrag = true;
    }

    private void TwoFingers()
    {
        if (ActiveDecoration is not { } d)
        {
            bTwoTouches = false;
            bEnableDrag = true;
            return;
        }

        if (ActiveTouches.Count < 2 || TouchOf(ActiveTouches[0]) is not { } first || TouchOf(ActiveTouches[1]) is not { } second)
        {
            return;
        }

        if (!bTwoTouches)
        {
            bTwoTouches = true;
            tpp1 = first.Position;
            tpp2 = second.Position;
            tpr1 = tpp1;
            tpr2 = tpp2;
            scaleStart = d.LocalScale;
            return;
        }

        tp1 = first.Position;
        tp2 = second.Position;
        var startDistance = Vector2.Distance(tpp1, tpp2);
        if (startDistance > 0f)
        {
            var r = Vector2.Distance(tp1, tp2) / startDistance;
            var z = r * scaleStart.Z;
            if (z > MinScale && z < MaxScale)
            {
                d.LocalScale = new Vector3(r * scaleStart.X, r * scaleStart.Y, z);
            }
        }

        var now = tp1 - tp2;
        var before = tpr1 - tpr2;
        d.LocalRotation += (MathF.Atan2(now.Y, now.X) - MathF.Atan2(before.Y, before.X)) * RadiansToDegrees;
        tpr1 = tp1;
        tpr2 = tp2;
    }

    private void OneFinger()
    {
        if (bTwoTouches)
        {
            StartSequence(ScaleDecorationEnd(), nameof(ScaleDecorationEnd));
            bTwoTouches = false;
        }

        if (ActiveTouches.Count == 0 || TouchOf(ActiveTouches[0]) is not { } touch)
        {
            return;
        }

        var p = World.ScreenToWorld(touch.Position);
        if (touch.Phase == TouchPhase.Moved && bEnableDrag)
        {
            Object.Position = new Vector3(p.X, MathF.Min(p.Y, DragCeiling), DecorationZ);
            if (ActiveDecoration is { } d)
            {
                d.Position = Object.Position;
            }
        }
        else if (touch.Phase == TouchPhase.Began)
        {
            var hit = World.Physics.PointerHit(p);
            var onDecoration = hit is not null && hit.Object.Tag == DecorationTemplates.DecorationTag;
            if (onDecoration && (ActiveDecoration is null || ActiveDecoration.Name != hit!.Object.Name))
            {
                ActiveDecoration = hit!.Object;
                bActivated = true;
                bEnableDrag = true;
                Object.Position = ActiveDecoration.Position;
                World.SendToMainCamera(PodesiSortingOrderMessage, ActiveDecoration);
            }

            // A touch on a button or the menu is not meant for the cake: tapping or scrolling there never pulls
            // the decoration across, however near the last touch it began.
            if (!onDecoration && (World.Input.UiHit(touch.Position) is not null || Vector2.Distance(p, mousePosP) > EmptySpaceReach))
            {
                bEnableDrag = false;
            }

            mousePosP = p;
        }
    }

    private void ReleaseTiming(bool anyTouch)
    {
        if (anyTouch)
        {
            touchTimeOff = 0f;
            return;
        }

        touchTimeOff += Time.DeltaTime;
        var bin = DecorationDelete.Of(World);
        if (touchTimeOff > DeleteAfterRelease && _touchedSinceActivated && bin.bDelte && ActiveDecoration is { } d && bin.sDelteName == d.Name)
        {
            Log.Info("DeleteDecoration!!");
            World.SendToMainCamera(DeleteDecorationMessage, d);
            bin.bDelte = false;
            bin.sDelteName = "";
        }

        if (touchTimeOff > IdleAfterRelease)
        {
            bActivated = false;
            bEnableDrag = true;
        }
    }

    private Touch? TouchOf(int fingerId)
    {
        var touches = World.Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].FingerId == fingerId && touches[i].Phase is not (TouchPhase.Ended or TouchPhase.Canceled))
            {
                return touches[i];
            }
        }

        return null;
    }
}
