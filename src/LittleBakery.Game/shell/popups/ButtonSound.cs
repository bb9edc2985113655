using LittleBakery.Engine.Core;
using LittleBakery.Game.Shell.Sound;

namespace LittleBakery.Game.Shell.PopUps;

/// <summary>The button click of the sound manager, for the pop-ups' own buttons.</summary>
internal static class ButtonSound
{
    public static void Play(World world) => MySoundManager.Instance(world)?.Play_ButtonClick();
}
