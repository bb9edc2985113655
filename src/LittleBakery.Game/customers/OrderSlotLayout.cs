using System.Collections.Frozen;
using System.Collections.Immutable;

namespace LittleBakery.Game.Customers;

/// <summary>The eight picture slots of an order, in the order their stored positions are kept.</summary>
public enum OrderSlot
{
    CakeBase = 0,
    Cream = 1,
    Decoration1 = 2,
    Decoration2 = 3,
    Decoration3 = 4,
    Decoration4 = 5,
    Decoration5 = 6,
    Decoration6 = 7,
}

/// <summary>One slot's move: optionally to the horizontal middle (x → 0), then by an offset.</summary>
public readonly record struct SlotMove(OrderSlot Slot, bool CenterX, float Dx, float Dy);

/// <summary>How an order of one kind (with or without cream, M entries after the base) is laid out.</summary>
public sealed record SlotArrangement(ImmutableArray<OrderSlot> VisibleDecorations, ImmutableArray<SlotMove> Moves);

/// <summary>
/// The arrangement tables of the customer scene's bubble and of the play scenes' order window, keyed by
/// whether the order has a cream and by the level's entries per order.
/// </summary>
public static class OrderSlotLayout
{
    public const int SlotCount = 8;

    private const OrderSlot B = OrderSlot.CakeBase;
    private const OrderSlot C = OrderSlot.Cream;
    private const OrderSlot D1 = OrderSlot.Decoration1;
    private const OrderSlot D2 = OrderSlot.Decoration2;
    private const OrderSlot D3 = OrderSlot.Decoration3;
    private const OrderSlot D4 = OrderSlot.Decoration4;
    private const OrderSlot D5 = OrderSlot.Decoration5;
    private const OrderSlot D6 = OrderSlot.Decoration6;

    /// <summary>The customer scene's bubble.</summary>
    public static FrozenDictionary<(bool Cream, int Entries), SlotArrangement> CustomerBubble { get; } = new Dictionary<(bool, int), SlotArrangement>
    {
        [(false, 2)] = Arrange([D1, D2], X0(D1, 0, 10), X0(D2, 0, 25), By(B, -10, 15)),
        [(false, 3)] = Arrange([D1, D2, D3], X0(D1, 0, -10), X0(D2, 0, -10), X0(D3, 0, -10), By(B, -10, 0)),
        [(false, 4)] = Arrange([D1, D2, D4, D5], By(D1, 0, 10), By(D4, 0, 10), By(D2, 0, 25), By(D5, 0, 25), By(B, -10, 15)),
        [(false, 5)] = Arrange([D1, D2, D3, D4, D5], By(D1, 0, -10), By(D2, 0, -10), By(D4, 0, -10), By(D5, 0, -10), X0(D3, 0, -10), By(B, -10, 0)),
        [(false, 6)] = Arrange([D1, D2, D3, D4, D5, D6], By(D1, 0, -10), By(D2, 0, -10), By(D3, 0, -10), By(D4, 0, -10), By(D5, 0, -10), By(D6, 0, -10), By(B, -10, 0)),
        [(true, 2)] = Arrange([D1], X0(D1, 0, 60), By(B, 10, 30), By(C, 0, 30)),
        [(true, 3)] = Arrange([D1, D2], X0(D1, 0, 10), X0(D2, 0, 25), By(B, 10, 15), By(C, 0, 15)),
        [(true, 4)] = Arrange([D1, D2, D3], X0(D1, 0, 0), X0(D2, 0, 0), X0(D3, 0, 0), By(B, 10, 0)),
        [(true, 5)] = Arrange([D1, D2, D4, D5], By(D1, 0, 10), By(D4, 0, 10), By(D2, 0, 25), By(D5, 0, 25), By(B, 10, 15), By(C, 0, 15)),
        [(true, 6)] = Arrange([D1, D2, D3, D4, D5], X0(D3, 0, 0), By(B, 10, 0)),
    }.ToFrozenDictionary();

    /// <summary>The play scenes' order window.</summary>
    public static FrozenDictionary<(bool Cream, int Entries), SlotArrangement> PlayWindow { get; } = new Dictionary<(bool, int), SlotArrangement>
    {
        [(false, 2)] = Arrange([D1, D2], X0(D1, 0, 15), X0(D2, 0, 25), By(B, 0, 45)),
        [(false, 3)] = Arrange([D1, D2, D3], X0(D1, 0, -10), X0(D2, 0, -10), X0(D3, 0, -10), By(B, 0, 25)),
        [(false, 4)] = Arrange([D1, D2, D4, D5], By(D1, 0, 15), By(D4, 0, 15), By(D2, 0, 25), By(D5, 0, 25), By(B, 0, 45)),
        [(false, 5)] = Arrange([D1, D2, D3, D4, D5], By(D1, 0, -10), By(D2, 0, -10), By(D4, 0, -10), By(D5, 0, -10), X0(D3, 0, -10), By(B, 0, 25)),
        [(false, 6)] = Arrange([D1, D2, D3, D4, D5, D6], By(D1, 0, -10), By(D2, 0, -10), By(D3, 0, -10), By(D4, 0, -10), By(D5, 0, -10), By(D6, 0, -10), By(B, 0, 25)),
        [(true, 2)] = Arrange([D1], X0(D1, 0, 80), By(B, 0, 40), By(C, 0, 65)),
        [(true, 3)] = Arrange([D1, D2], X0(D1, 0, 35), X0(D2, 0, 35), By(B, 0, 25), By(C, 0, 30)),
        [(true, 4)] = Arrange([D1, D2, D3], X0(D1, 0, 0), X0(D2, 0, 0), X0(D3, 0, 0)),
        [(true, 5)] = Arrange([D1, D2, D4, D5], By(D1, 0, 35), By(D2, 0, 35), By(D4, 0, 35), By(D5, 0, 35), By(B, 0, 25), By(C, 0, 30)),
        [(true, 6)] = Arrange([D1, D2, D3, D4, D5], X0(D3, 0, 0)),
    }.ToFrozenDictionary();

    private static SlotArrangement Arrange(OrderSlot[] visible, params SlotMove[] moves) => new([.. visible], [.. moves]);

    private static SlotMove X0(OrderSlot slot, float dx, float dy) => new(slot, true, dx, dy);

    private static SlotMove By(OrderSlot slot, float dx, float dy) => new(slot, false, dx, dy);
}
