using LittleBakery.Engine.Core;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Map;

/// <summary>A soft halo that settles behind the newest unlocked level's button, so a child sees where to play next.</summary>
public sealed class NewestLevelGlow : Component
{
    protected override void Start()
    {
        var level = GameDataManager.Of(World).Instance?.LastLevel ?? 1;
        if (Object.Parent?.FindDeep(MapLevels.ButtonName(level)) is { } button)
        {
            // The halo is made before the buttons, so it stays under every one of them.
            Object.Position = button.Position;
        }
        else
        {
            Object.SetActive(false);
        }
    }
}
