using LittleBakery.Engine.Core;
using LittleBakery.Game.Shell.Sound;

namespace LittleBakery.Game.Shell.Home;

/// <summary>The sound cues of the home scene, through the sound manager of the run (silent when there is none).</summary>
internal static class HomeSounds
{
    /// <summary>When the menu music is not playing: fade the gameplay music out and start the menu music.</summary>
    public static void SwitchToMenuMusic(World world)
    {
        if (MySoundManager.Instance(world) is not { } sound || sound.menuMusic is { IsPlaying: true })
        {
            return;
        }

        sound.Stop_GameplayMusic();
        sound.Play_MenuMusic();
    }
}
