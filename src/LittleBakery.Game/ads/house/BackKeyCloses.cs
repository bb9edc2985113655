using LittleBakery.Engine.Core;

namespace LittleBakery.Game.Ads.House;

/// <summary>On a card: the back key closes it, as the close button does.</summary>
public sealed class BackKeyCloses : Component
{
    public Action? Closing;

    protected override void Update()
    {
        if (World.Input.BackKeyDown && Closing is { } closing)
        {
            Closing = null;
            closing();
        }
    }
}
