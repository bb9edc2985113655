using System.Collections.Frozen;
using System.Numerics;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;
using LittleBakery.Engine.UI;

namespace LittleBakery.Game.Customers;

/// <summary>
/// What the customer scene's bubble and the play scenes' order window do alike with their eight slots:
/// remember and restore their places, put the order's pictures in them and arrange them by the order's kind.
/// </summary>
public static class OrderSlots
{
    /// <summary>The slots' anchored positions, in slot order; a missing slot keeps (0, 0).</summary>
    public static Vector2[] StorePositions(IReadOnlyList<UiImage?> slots)
    {
        var positions = new Vector2[OrderSlotLayout.SlotCount];
        for (var i = 0; i < positions.Length && i < slots.Count; i++)
        {
            positions[i] = slots[i]?.Rect.AnchoredPosition ?? Vector2.Zero;
        }

        return positions;
    }

    public static void RestorePositions(IReadOnlyList<UiImage?> slots, IReadOnlyList<Vector2> positions)
    {
        for (var i = 0; i < slots.Count && i < positions.Count; i++)
        {
            if (slots[i] is { } slot)
            {
                slot.Rect.AnchoredPosition = positions[i];
            }
        }
    }

    /// <summary>
    /// Gives each catalogue id of the order its slot (base, cream when the second piece is one, then the
    /// decorations in order) and returns whether the order has no cream. Pieces past the last slot and
    /// pieces that are no catalogue id are left out.
    /// </summary>
    /// <param name="lastSheet">The picture sheet loaded last.</param>
    public static bool SetOrderImages(World world, IReadOnlyDictionary<string, MenuItemData> catalogue, string? order, IReadOnlyList<UiImage?> slots, ref IReadOnlyList<Sprite> lastSheet)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(catalogue);

        // A slot left with the last order's picture would show an item nobody asked for.
        foreach (var slot in slots)
        {
            if (slot is not null)
            {
                slot.Sprite = null;
                slot.Object.SetActive(true);
            }
        }

        SetActive(slots, OrderSlot.Cream, false);
        var pieces = OrderString.Pieces(order);
        var noCream = OrderString.HasNoCream(order);
        for (var i = 0; i < pieces.Length; i++)
        {
            if (!catalogue.TryGetValue(pieces[i], out var item))
            {
                continue;
            }

            var slot = SlotOfPiece(i, noCream);
            if (slot is null || (int)slot >= slots.Count || slots[(int)slot] is not { } image)
            {
                continue;
            }

            lastSheet = world.Pictures.LoadSheet(item.ResourcePath);
            image.Sprite = PictureIn(lastSheet, item) ?? item.Picture(world);
            if (slot == OrderSlot.Cream)
            {
                image.Object.SetActive(true);
            }
        }

        return noCream;
    }

    /// <summary>The slot a piece of the order goes to, or null for pieces past the last slot.</summary>
    public static OrderSlot? SlotOfPiece(int piece, bool noCream)
    {
        if (piece == 0)
        {
            return OrderSlot.CakeBase;
        }

        if (!noCream && piece == 1)
        {
            return OrderSlot.Cream;
        }

        var decoration = noCream ? piece - 1 : piece - 2;
        return decoration is >= 0 and < 6 ? OrderSlot.Decoration1 + decoration : null;
    }

    /// <summary>
    /// Shows the decoration slots the order's kind uses, moves the slots as its table says and hides every
    /// slot left without a picture. Where the fourth decoration slot row skips the third slot, the fifth shows
    /// the third slot's picture, so every ordered item is seen.
    /// </summary>
    public static void Arrange(FrozenDictionary<(bool Cream, int Entries), SlotArrangement> table, bool noCream, int entries, IReadOnlyList<UiImage?> slots)
    {
        ArgumentNullException.ThrowIfNull(table);
        if (table.TryGetValue((!noCream, entries), out var arrangement))
        {
            for (var slot = OrderSlot.Decoration1; slot <= OrderSlot.Decoration6; slot++)
            {
                SetActive(slots, slot, arrangement.VisibleDecorations.Contains(slot));
            }

            foreach (var move in arrangement.Moves)
            {
                if ((int)move.Slot < slots.Count && slots[(int)move.Slot] is { } image)
                {
                    var p = image.Rect.AnchoredPosition;
                    image.Rect.AnchoredPosition = new Vector2(move.CenterX ? move.Dx : p.X + move.Dx, p.Y + move.Dy);
                }
            }
        }

        if (Get(slots, OrderSlot.Decoration3) is { } third && !third.Object.ActiveSelf
            && Get(slots, OrderSlot.Decoration5) is { Sprite: null } fifth && fifth.Object.ActiveSelf)
        {
            fifth.Sprite = third.Sprite;
        }

        foreach (var slot in slots)
        {
            if (slot is { Sprite: null })
            {
                slot.Object.SetActive(false);
            }
        }
    }

    private static Sprite? PictureIn(IReadOnlyList<Sprite> sheet, MenuItemData item)
    {
        foreach (var sprite in sheet)
        {
            if (sprite.Name == item.Name)
            {
                return sprite;
            }
        }

        return null;
    }

    private static UiImage? Get(IReadOnlyList<UiImage?> slots, OrderSlot slot) => (int)slot < slots.Count ? slots[(int)slot] : null;

    private static void SetActive(IReadOnlyList<UiImage?> slots, OrderSlot slot, bool active) => Get(slots, slot)?.Object.SetActive(active);
}
