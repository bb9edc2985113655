/*
 * Accepts the customer figures' arrival event but plays no sound.
 */
using LittleBakery.Engine.Core;

namespace LittleBakery.Game.Shell.PopUps;

/// <summary>Animation-event hooks of the customer figures.</summary>
public sealed class EventsAnim : Component
{
    public void CustomerArrivalSound()
    {
    }

    /// <summary>
    /// Matches by name only; the empty method isn't called.
    /// </summary>
    protected override bool OnMessage(string method, object? argument) => method == nameof(CustomerArrivalSound);
}
