using LittleBakery.Engine.Core;
using LittleBakery.Engine.Logging;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Shell.Sound;

/// <summary>
/// The sound and music switches of a settings pop-up. Below its object are the switches "SoundOnOff" and
/// "MusicOnOff", each with a child "Off" that is shown while that switch is off. The switches themselves
/// are <see cref="MySoundManager"/>'s class-wide <c>soundOn</c> and <c>musicOn</c>; toggling stores both and
/// flushes the store.
/// </summary>
public sealed class _SoundSettings : Component
{
    public const string SoundSwitch = "SoundOnOff";
    public const string MusicSwitch = "MusicOnOff";
    public const string OffIndicator = "Off";

    private SceneObject? _soundOff;
    private SceneObject? _musicOff;
    private bool _looked;

    /// <summary>Reads both switches from the store and shows their off-indicators to match.</summary>
    public void InitialiseSoundSettings()
    {
        var shared = MySoundManager.Of(World);
        shared.musicOn = StoredRecords.Number(World, SaveKeys.MusicOn, 1);
        shared.soundOn = StoredRecords.Number(World, SaveKeys.SoundOn, 1);
        FindIndicators();
        Show(_soundOff, shared.soundOn == 0);
        Show(_musicOff, shared.musicOn == 0);
    }

    public void SoundOnOff()
    {
        var shared = MySoundManager.Of(World);
        FindIndicators();
        if (shared.soundOn == 1)
        {
            shared.soundOn = 0;
            Show(_soundOff, true);
        }
        else
        {
            // The tap that turns the sound back on is the first one heard.
            shared.soundOn = 1;
            Manager()?.Play_ButtonClick();
            Show(_soundOff, false);
        }

        StoreSwitches();
    }

    public void MusicOnOff()
    {
        var shared = MySoundManager.Of(World);
        var manager = Manager();
        FindIndicators();
        if (shared.musicOn == 1)
        {
            // Stopped while the switch still allows it; gameplay music plays on until its scene stops it.
            manager?.Stop_MenuMusic();
            shared.musicOn = 0;
            Show(_musicOff, true);
        }
        else
        {
            shared.musicOn = 1;
            manager?.Play_MenuMusic();
            Show(_musicOff, false);
        }

        manager?.Play_ButtonClick();
        StoreSwitches();
    }

    protected override void Start() => InitialiseSoundSettings();

    protected override bool OnMessage(string method, object? argument)
    {
        switch (method)
        {
            case nameof(SoundOnOff):
                SoundOnOff();
                return true;
            case nameof(MusicOnOff):
                MusicOnOff();
                return true;
            case nameof(InitialiseSoundSettings):
                InitialiseSoundSettings();
                return true;
            default:
                return false;
        }
    }

    private void StoreSwitches()
    {
        var shared = MySoundManager.Of(World);
        World.Store.SetInt(SaveKeys.SoundOn, shared.soundOn);
        World.Store.SetInt(SaveKeys.MusicOn, shared.musicOn);
        World.Store.Save();
    }

    private MySoundManager? Manager()
    {
        var manager = MySoundManager.Instance(World);
        if (manager is null)
        {
            Log.Warning("_SoundSettings: there is no sound manager; the switch changes without a sound");
        }

        return manager;
    }

    private void FindIndicators()
    {
        if (_looked)
        {
            return;
        }

        _looked = true;
        _soundOff = FindIndicator(SoundSwitch);
        _musicOff = FindIndicator(MusicSwitch);
    }

    // The pop-up's layout may nest the switches; the nearest one of that name below this object counts.
    private SceneObject? FindIndicator(string switchName)
    {
        var indicator = Object.Find(switchName + "/" + OffIndicator) ?? Object.FindDeep(switchName)?.Find(OffIndicator);
        if (indicator is null)
        {
            Log.Warning($"_SoundSettings: no '{switchName}/{OffIndicator}' below '{Object.Path}'");
        }

        return indicator;
    }

    private static void Show(SceneObject? indicator, bool shown) => indicator?.SetActive(shown);
}
