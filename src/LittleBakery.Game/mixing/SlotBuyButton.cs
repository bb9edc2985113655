using LittleBakery.Engine.Core;

namespace LittleBakery.Game.Mixing;

/// <summary>The "+" badge of an empty slot: a tap on it is the slot's own buy button.</summary>
public sealed class SlotBuyButton : Component
{
    public BarIngredient? slot;

    protected override void OnPointerReleaseAsButton() => slot?.btnBuyIngredientClicked();
}
