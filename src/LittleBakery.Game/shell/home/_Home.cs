using LittleBakery.Engine.Core;

namespace LittleBakery.Game.Shell.Home;

/// <summary>Marks the home scene's layout; it has no behaviour.</summary>
public sealed class _Home : Component
{
}
