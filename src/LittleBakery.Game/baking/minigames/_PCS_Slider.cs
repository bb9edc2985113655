/*
 * Turns vertical pointer drags into a local position, clamps it with CorrectPosition, then lets
 * MiniGame02 re-aim its hint hand. MiniGame02 sets maxY at layout and lowers it whenever a part
 * leaves, calling CorrectPosition itself to pull the list into the shorter range. Presses and
 * drags are ignored while the shared HeaterOven switch is off, but a release still ends the drag.
 */
using System.Numerics;
using LittleBakery.Engine.Core;

namespace LittleBakery.Game.Baking.MiniGames;

/// <summary>The parts list's scroller: dragged up and down within its range, the slots (its children) going with it.</summary>
public sealed class _PCS_Slider : Component
{
    public Vector3 startPosition;
    public float minY;
    public float maxY;
    public bool bDrag;
    public Vector3 delatPos;
    public MiniGame02? mg2;

    protected override void Start()
    {
        minY = World.MainCamera?.OrthographicSize ?? 5f;
        startPosition = Object.LocalPosition;
        mg2 ??= World.MainCamera?.Object.GetComponent<MiniGame02>();
    }

    protected override void OnPointerPress()
    {
        if (bDrag || !HeaterOven.Of(World).bEnableMove)
        {
            return;
        }

        bDrag = true;
        // Keeps the grab offset, so the list does not jump to the finger.
        delatPos = Object.LocalPosition - Pointer();
    }

    protected override void OnPointerDrag()
    {
        if (!bDrag || !HeaterOven.Of(World).bEnableMove)
        {
            return;
        }

        Object.LocalPosition = new Vector3(startPosition.X, Pointer().Y + delatPos.Y, startPosition.Z);
        CorrectPosition();
        mg2?.CorectStartPosition();
    }

    protected override void OnPointerRelease()
    {
        if (bDrag)
        {
            mg2?.CorectStartPosition();
        }

        bDrag = false;
    }

    /// <summary>Keeps the list within its range: no higher than <see cref="maxY"/> above its start, never below it.</summary>
    public void CorrectPosition()
    {
        if (Object.Position.Y > maxY + minY)
        {
            Object.LocalPosition = startPosition + new Vector3(0f, maxY, 0f);
        }

        // Must run after the upper check: with few parts maxY goes negative (three left, half
        // height 5, no drop: 6.75 - 10 = -3.25), and this puts the list back at its start.
        if (Object.Position.Y < minY)
        {
            Object.LocalPosition = startPosition;
        }
    }

    private Vector3 Pointer()
    {
        var p = World.ScreenToWorld(World.Input.PointerPosition);
        return new Vector3(p.X, p.Y, 0f);
    }
}
