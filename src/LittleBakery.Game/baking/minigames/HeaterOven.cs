/*
 * Moves one repair part by pointer from its list slot to its marker, with a few flags deciding who
 * controls its position. While the part is neither dragged nor free, Update pins it to Holder.
 * During a drag the pointer handlers place it, and trigger events record in bIskoriscen whether it
 * is over its marker. Release then starts Connect or MoveBack, which share the single _moving
 * slot. MiniGame02 is told of the press, the departure from the list and the connection, but the
 * part also runs without it.
 */
using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.Physics;

namespace LittleBakery.Game.Baking.MiniGames;

/// <summary>
/// A heater part of the second repair: small in the parts list (following its slot as the list scrolls),
/// full size once pulled out to the left, placed only on the marker its <see cref="triggerName"/> names.
/// Dropped anywhere else, a free part stays where it fell.
/// </summary>
public sealed class HeaterOven : Component
{
    public const float DragTop = 3.5f;
    public const float LeaveListDistance = 1.5f;
    public const int LiftOrder = 50;
    public const int PlacedOrder = 1;
    public const float StepFraction = 0.05f;
    public const float BackDelay = 0.1f;

    public sealed class ClassWide
    {
        /// <summary>Parts accept input; the mini-game switches it.</summary>
        public bool bEnableMove = true;
    }

    public static ClassWide Of(World world) => world.Shared<ClassWide>();

    public int ID;
    public Vector3 ConnectedPosition;
    public bool bActive;

    /// <summary>The part is over its own target while dragged.</summary>
    public bool bIskoriscen;

    public MiniGame02? mg2;
    public bool bDrag;
    public SceneObject? Holder;
    public float x;
    public float y;
    public bool bFree;
    /// <summary>
    /// Compared with the collider object's name as exact text, so the default "*" is no wildcard
    /// and only matches an object with that very name.
    /// </summary>
    public string triggerName = "*";

    private Sequence? _moving;

    public SpriteRenderer? Picture => GetComponent<SpriteRenderer>();

    private bool Enabled2 => Of(World).bEnableMove;

    protected override void Start() => mg2 ??= World.MainCamera?.Object.GetComponent<MiniGame02>();

    protected override void Update()
    {
        if (bDrag)
        {
            var p = World.Input.PointerPosition;
            (x, y) = (p.X, p.Y);
        }
        else if (!bFree && Holder is { IsDestroyed: false } holder)
        {
            Object.Position = holder.Position with { Z = Object.Position.Z };
        }
    }

    protected override void OnPointerPress()
    {
        if (!bActive || bIskoriscen || bDrag || !Enabled2)
        {
            return;
        }

        bDrag = true;
        // A glide still running from an earlier release would pull the part away from the pointer.
        StopSequence(_moving);
        Place(Pointer());
        if (Picture is { } picture)
        {
            picture.SortingOrder += LiftOrder;
        }

        mg2?.PartClicked(this);
    }

    protected override void OnPointerDrag()
    {
        if (!bActive || !bDrag || !Enabled2)
        {
            return;
        }

        var p = Pointer();
        Place(p with { Y = MathF.Min(p.Y, DragTop) });
        // Being free depends on distance from the slot, not on the release: with the slot at x = 6
        // the part leaves the list once its x drops below 4.5.
        if (!bFree && Holder is { } holder && Object.Position.X < holder.Position.X - LeaveListDistance)
        {
            Object.LocalScale = mg2?.startPCSScale ?? Vector3.One;
            bFree = true;
            // The slot must be passed on before Holder is cleared on the next line.
            mg2?.AdjustSliderPositions(holder);
            Holder = null;
        }
    }

    protected override void OnPointerRelease()
    {
        if (!bActive || !bDrag || !Enabled2)
        {
            return;
        }

        bDrag = false;
        if (bIskoriscen)
        {
            // Cleared before the glide, so all three pointer handlers refuse the part from here
            // on.
            bActive = false;
            Move(Connect());
        }
        else
        {
            Move(MoveBack());
        }
    }

    protected override void OnTriggerEnter(Collider2D other) => Touch(other);

    protected override void OnTriggerStay(Collider2D other) => Touch(other);

    protected override void OnTriggerExit(Collider2D other)
    {
        if (other.Object.Name == triggerName)
        {
            bIskoriscen = false;
        }
    }

    /// <summary>
    /// Serves both enter and stay, so an overlap that began before the drag still counts once the
    /// part is held.
    /// </summary>
    private void Touch(Collider2D other)
    {
        if (bDrag && other.Object.Name == triggerName)
        {
            bIskoriscen = true;
        }
    }

    private IEnumerator<Wait> MoveBack()
    {
        yield return Wait.ForSeconds(BackDelay);
        if (bIskoriscen || bFree || Holder is null)
        {
            yield break;
        }

        mg2?.HidePointer();
        for (var step = 1; step < 20; step++)
        {
            Approach(Holder.Position, step * StepFraction);
            yield return Wait.NextFrame;
        }

        Place(Holder.Position);
        if (Picture is { } picture)
        {
            picture.SortingOrder -= LiftOrder;
        }
    }

    private IEnumerator<Wait> Connect()
    {
        if (!bIskoriscen)
        {
            yield break;
        }

        // Reported before the glide, so the mini-game need not wait for the 19 frames below.
        mg2?.Connected(this);
        for (var step = 1; step < 20; step++)
        {
            Approach(ConnectedPosition, step * StepFraction);
            yield return Wait.NextFrame;
        }

        // Approach keeps the part's own Z; only this assignment brings in the Z of
        // ConnectedPosition.
        Object.Position = ConnectedPosition;
        if (Picture is { } picture)
        {
            picture.SortingOrder = PlacedOrder;
        }

        if (GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
        }
    }

    private void Move(IEnumerator<Wait> routine)
    {
        StopSequence(_moving);
        _moving = StartSequence(routine);
    }

    /// <summary>
    /// Starts from the current position each call, so the callers' rising fractions compound: a gap
    /// of 1 shrinks to 0.95, then 0.855, and is practically nil after 19 steps.
    /// </summary>
    private void Approach(Vector3 target, float p) => Object.Position = Vector3.Lerp(Object.Position, target with { Z = Object.Position.Z }, Math.Clamp(p, 0f, 1f));

    private void Place(Vector3 world) => Object.Position = world with { Z = Object.Position.Z };

    private Vector3 Pointer()
    {
        var p = World.ScreenToWorld(World.Input.PointerPosition);
        return new Vector3(p.X, p.Y, 0f);
    }
}
