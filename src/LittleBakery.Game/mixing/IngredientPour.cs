using LittleBakery.Engine.Core;
using LittleBakery.Engine.Graphics;

namespace LittleBakery.Game.Mixing;

/// <summary>On an ingredient's holder: its pouring animation starts and stops the pouring effect by these messages.</summary>
public sealed class IngredientPour : Component
{
    public const string PlayMessage = "PlayPour";
    public const string StopMessage = "StopPour";

    public ParticleEmitter? effect;

    protected override bool OnMessage(string method, object? argument)
    {
        switch (method)
        {
            case PlayMessage:
                effect?.Play();
                return true;
            case StopMessage:
                effect?.Stop();
                return true;
            default:
                return false;
        }
    }
}
