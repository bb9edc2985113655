using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.Physics;
using LittleBakery.Game.Shell.Sound;

namespace LittleBakery.Game.Baking;

/// <summary>
/// The filled tray: dragged into the oven it slides onto its place there; let go anywhere else it glides
/// back to where it rests.
/// </summary>
public sealed class _Tepsija : Component
{
    /// <summary>The trigger inside the oven that takes the tray.</summary>
    public const string OvenTriggerName = "t0";

    /// <summary>The tray is never dragged higher than this.</summary>
    public const float MaxDragY = 3f;

    /// <summary>Held in the hand, the tray is this much bigger.</summary>
    public const float PressScale = 1.06f;

    public Vector3 StartPosition;
    public Vector3 StartScale = Vector3.One;
    public bool bIskoriscen;
    public bool bDrag;
    public MyGameplay03? gp3;
    public SceneObject? CakePosition;
    public float x;
    public float y;
    public Vector3 diffPos;

    private bool _perFrame = true;

    protected override void Start()
    {
        StartPosition = Object.Position;
        StartScale = Object.LocalScale;
        gp3 ??= World.MainCamera?.Object.GetComponent<MyGameplay03>();
        if (gp3 is null)
        {
            Log.Warning("_Tepsija: no baking controller on the main camera");
        }
    }

    private bool MayMove => gp3 is { bEnableMove: true, bEnableCake: true } && !bIskoriscen;

    private Vector3 PointerWorld
    {
        get
        {
            var w = World.ScreenToWorld(World.Input.PointerPosition);
            return new Vector3(w, 0f);
        }
    }

    protected override void OnPointerPress()
    {
        if (!MayMove || bDrag)
        {
            return;
        }

        bDrag = true;
        diffPos = Object.Position - PointerWorld;
        diffPos.Z = 0f;
        Object.LocalScale = StartScale * PressScale;
        MySoundManager.ButtonClickIn(World);
        gp3!.GoalPointer();
    }

    protected override void OnPointerDrag()
    {
        if (!MayMove || !bDrag)
        {
            return;
        }

        var p = PointerWorld + diffPos;
        p.Y = MathF.Min(p.Y, MaxDragY);
        Object.Position = p with { Z = StartPosition.Z };
    }

    protected override void OnPointerRelease()
    {
        if (!MayMove || !bDrag)
        {
            return;
        }

        Object.Position = (PointerWorld + diffPos) with { Z = StartPosition.Z };
        Object.LocalScale = StartScale;
        StopSequence(nameof(MoveBack));
        StartSequence(MoveBack(), nameof(MoveBack));
        bDrag = false;
    }

    protected override void Update()
    {
        if (_perFrame && bDrag)
        {
            var p = World.Input.PointerPosition;
            (x, y) = (p.X, p.Y);
        }
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (other.Object.Name == OvenTriggerName && bDrag && !bIskoriscen)
        {
            bIskoriscen = true;
            Object.LocalScale = StartScale;
            StartSequence(MoveToOven(), nameof(MoveToOven));
        }
    }

    /// <summary>Glides home; stops where it is if the tray went into the oven meanwhile.</summary>
    public IEnumerator<Wait> MoveBack()
    {
        yield return Wait.EndOfFrame;
        var p = 0f;
        while (!bIskoriscen)
        {
            p += 5f * Time.DeltaTime;
            if (p >= 1f)
            {
                Object.Position = StartPosition;
                yield break;
            }

            Object.Position = Vector3.Lerp(Object.Position, StartPosition, Math.Clamp(p, 0f, 1f));
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Slides onto its place in the oven, closes the door and lets the controller go on.</summary>
    public IEnumerator<Wait> MoveToOven()
    {
        StopSequence(nameof(MoveBack));
        var target = CakePosition?.Position ?? Object.Position;
        target.Z = StartPosition.Z;
        var p = 0f;
        while (true)
        {
            p += 5f * Time.DeltaTime;
            if (p >= 1f)
            {
                break;
            }

            Object.Position = Vector3.Lerp(Object.Position, target, Math.Clamp(p, 0f, 1f));
            yield return Wait.NextFrame;
        }

        Object.Position = target;
        gp3?.CloseOven();
        yield return Wait.ForSeconds(0.1f);
        gp3?.NextPointer();
        _perFrame = false;
    }

    /// <summary>After a paid or video repair: back at its place, ready to be carried in again.</summary>
    public void ResetrPosition()
    {
        StopSequence(nameof(MoveToOven));
        StopSequence(nameof(MoveBack));
        Object.Position = StartPosition;
        Object.LocalScale = StartScale;
        _perFrame = true;
        bIskoriscen = false;

        // Let go as well: a drag held when the tray went in would otherwise carry on with its old grip.
        bDrag = false;
    }
}
