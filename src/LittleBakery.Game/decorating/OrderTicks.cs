using LittleBakery.Engine.Core;
using LittleBakery.Engine.UI;
using LittleBakery.Game.Customers;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Decorating;

/// <summary>
/// For a child who cannot read the order: in the decorating scene the order window ticks every ordered item
/// that is already on the cake, matched one to one as the customer will match them, so she sees what is left.
/// It only shows; the customer scene judges the cake as ever.
/// </summary>
public sealed class OrderTicks : Component
{
    public const string TickName = Content.OrderWindow.TickName;

    public _DisplayCustomerOrder? display;
    public MyGameplay04? controller;

    private int _shownVersion = -1;
    private string _shownOrder = "";
    private bool _wasVisible;

    /// <summary>
    /// Which pieces of the order (empty ones included, as the window lays them out) are on the cake: each
    /// ordered item takes the first equal cake item still free, the way the serving test counts.
    /// </summary>
    public static bool[] MatchedPieces(string? order, string? cake)
    {
        var pieces = OrderString.Pieces(order);
        var free = OrderString.Items(cake);
        var matched = new bool[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            if (pieces[i].Length == 0)
            {
                continue;
            }

            for (var k = 0; k < free.Length; k++)
            {
                if (free[k] == pieces[i])
                {
                    free[k] = OrderString.UsedPiece;
                    matched[i] = true;
                    break;
                }
            }
        }

        return matched;
    }

    protected override void LateUpdate()
    {
        var visible = _DisplayCustomerOrder.Of(World).bVisible;
        var opened = visible && !_wasVisible;
        _wasVisible = visible;
        if (!visible || display is null || controller is null)
        {
            return;
        }

        var order = GameDataManager.Of(World).Instance?.CustomerOrder ?? "";
        if (!opened && controller.CakeVersion == _shownVersion && ReferenceEquals(order, _shownOrder))
        {
            return;
        }

        _shownVersion = controller.CakeVersion;
        _shownOrder = order;
        Show(MatchedPieces(order, controller.FinishedCake()), OrderString.HasNoCream(order));
    }

    private void Show(bool[] matched, bool noCream)
    {
        var slots = display!.Slots;
        for (var s = 0; s < slots.Length; s++)
        {
            Tick(slots[s])?.SetActive(false);
        }

        for (var i = 0; i < matched.Length; i++)
        {
            if (matched[i] && OrderSlots.SlotOfPiece(i, noCream) is { } slot && (int)slot < slots.Length)
            {
                Tick(slots[(int)slot])?.SetActive(true);
            }
        }
    }

    private static SceneObject? Tick(UiImage? slot) => slot?.Object.Find(TickName);
}
