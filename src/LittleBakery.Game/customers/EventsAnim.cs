using LittleBakery.Engine.Core;

namespace LittleBakery.Game.Customers;

/// <summary>
/// Receives the customer figure's animation events. The arrival sound is played by the customer scene
/// itself, so the hook only has to exist: an event nobody receives is logged as an error.
/// </summary>
public sealed class EventsAnim : Component
{
    public void CustomerArrivalSound()
    {
    }

    protected override bool OnMessage(string method, object? argument)
    {
        switch (method)
        {
            case nameof(CustomerArrivalSound):
                CustomerArrivalSound();
                return true;
            default:
                return false;
        }
    }
}
