/*
 * Drives the settings pop-up's sound and music switches by sending it the messages its buttons
 * send, in the headless SoundGame. Each switch changes the state shared through MySoundManager.Of,
 * which the tests read back along with the off indicators, the players and the settings store. The
 * save count is taken just before a switch is used, so that AssertFlushed can tell that switch's
 * save from earlier ones. The last tests cover a pop-up without indicators and a world without a
 * manager.
 */
using LittleBakery.Engine.Storage;
using LittleBakery.Game.Shell.Sound;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Tests.Shell.Sound;

public sealed class SoundSettingsTests
{
    /// <summary>
    /// The stored values come music first, the expected indicators sound first: in the second row
    /// the music is stored as 0, so its indicator, the last value, is shown.
    /// </summary>
    [Theory]
    [InlineData(null, null, false, false)]
    [InlineData(0, 1, false, true)]
    [InlineData(1, 0, true, false)]
    [InlineData(0, 0, true, true)]
    public void Opening_shows_the_off_indicator_of_each_switch_that_is_off(int? storedMusic, int? storedSound, bool soundOff, bool musicOff)
    {
        var game = SoundGame.Start(storedMusic, storedSound);

        Assert.Equal(soundOff, game.OffShown(_SoundSettings.SoundSwitch));
        Assert.Equal(musicOff, game.OffShown(_SoundSettings.MusicSwitch));
    }

    /// <summary>
    /// The click follows the state after the change. From 1 to 0 the sound is already off and
    /// nothing is heard; from 0 to 1 it is on and clicks once.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, true)]
    [InlineData(0, 1, 1, false)]
    public void The_sound_switch_clicks_only_when_it_turns_the_sound_on_and_flushes_both_switches(int before, int after, int clicks, bool offShown)
    {
        var game = SoundGame.Start(musicOn: 1, soundOn: before);
        var saves = game.Store.SaveCount;

        game.Send(SoundGame.PopUp, nameof(_SoundSettings.SoundOnOff));

        Assert.Equal(after, game.Switches.soundOn);
        Assert.Equal(clicks, game.Manager.buttonClick!.PlayCount);
        Assert.Equal(offShown, game.OffShown(_SoundSettings.SoundSwitch));
        AssertFlushed(game.Store, saves, music: 1, sound: after);
    }

    [Fact]
    public void The_music_switch_stops_the_menu_music_at_once_and_keeps_the_gameplay_music()
    {
        var game = SoundGame.Start();
        game.Manager.Play_MenuMusic();
        game.Manager.gameplayMusic!.Play();
        var saves = game.Store.SaveCount;

        game.Send(SoundGame.PopUp, nameof(_SoundSettings.MusicOnOff));

        Assert.Equal(0, game.Switches.musicOn);
        // No frame is stepped after the message, so the menu music has to stop within the call,
        // without a fade. The gameplay music is left for its own scene to stop.
        Assert.False(game.Manager.menuMusic!.IsPlaying);
        Assert.True(game.Manager.gameplayMusic.IsPlaying);
        Assert.True(game.OffShown(_SoundSettings.MusicSwitch));
        Assert.Equal(1, game.Manager.buttonClick!.PlayCount);
        AssertFlushed(game.Store, saves, music: 0, sound: 1);
    }

    /// <summary>
    /// The click depends on the sound switch alone: with it off, the menu music still starts but
    /// the button stays silent.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void Turning_the_music_on_starts_the_menu_music_and_clicks_when_the_sound_is_on(int soundOn, int clicks)
    {
        var game = SoundGame.Start(musicOn: 0, soundOn: soundOn);
        var saves = game.Store.SaveCount;

        game.Send(SoundGame.PopUp, nameof(_SoundSettings.MusicOnOff));

        Assert.Equal(1, game.Switches.musicOn);
        Assert.True(game.Manager.menuMusic!.IsPlaying);
        Assert.False(game.OffShown(_SoundSettings.MusicSwitch));
        Assert.Equal(clicks, game.Manager.buttonClick!.PlayCount);
        AssertFlushed(game.Store, saves, music: 1, sound: soundOn);
    }

    [Fact]
    public void The_switches_carry_over_to_the_next_run()
    {
        var game = SoundGame.Start();
        game.Send(SoundGame.PopUp, nameof(_SoundSettings.SoundOnOff));
        game.Send(SoundGame.PopUp, nameof(_SoundSettings.MusicOnOff));

        // The next run is built from what was committed, so a value set but not saved would be
        // missing. The fallback of 1 below would then be returned and fail the test.
        var next = new MemorySettingsStore(game.Store.Committed);

        Assert.Equal(0, next.GetInt(SaveKeys.SoundOn, 1));
        Assert.Equal(0, next.GetInt(SaveKeys.MusicOn, 1));
    }

    [Fact]
    public void A_pop_up_without_the_off_indicators_logs_it_and_its_switches_still_work()
    {
        var game = SoundGame.Start(scene: SoundGame.Play);

        game.Send(SoundGame.PopUp, nameof(_SoundSettings.SoundOnOff));
        game.Send(SoundGame.PopUp, nameof(_SoundSettings.MusicOnOff));

        // The missing indicators are reported as ordinary log lines; the error log has to stay
        // empty.
        Assert.Contains(game.Host.Log.Lines, l => l.Message.Contains("SoundOnOff/Off", StringComparison.Ordinal));
        Assert.Contains(game.Host.Log.Lines, l => l.Message.Contains("MusicOnOff/Off", StringComparison.Ordinal));
        Assert.Equal(0, game.Switches.soundOn);
        Assert.Equal(0, game.Switches.musicOn);
        Assert.Empty(game.Host.Log.Errors);
    }

    [Fact]
    public void Without_a_sound_manager_the_switches_still_change_and_are_stored()
    {
        var game = SoundGame.Start();
        // The switches are held for the world, not in the manager object, so they can still be
        // read and changed once it is gone.
        game.World.DestroyNow(game.Manager.Object);

        game.Send(SoundGame.PopUp, nameof(_SoundSettings.MusicOnOff));
        game.Send(SoundGame.PopUp, nameof(_SoundSettings.SoundOnOff));

        Assert.Equal(0, game.Switches.musicOn);
        Assert.Equal(0, game.Switches.soundOn);
        Assert.Equal(0, game.Store.Committed[SaveKeys.MusicOn]);
        Assert.Empty(game.Host.Log.Errors);
    }

    /// <summary>
    /// Expects exactly one save for one use of a switch, holding both values, including the one
    /// that did not change.
    /// </summary>
    private static void AssertFlushed(MemorySettingsStore store, int savesBefore, int music, int sound)
    {
        Assert.Equal(savesBefore + 1, store.SaveCount);
        Assert.Equal(music, store.Committed[SaveKeys.MusicOn]);
        Assert.Equal(sound, store.Committed[SaveKeys.SoundOn]);
    }
}
