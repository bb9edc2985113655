/*
 * Tests the sound manager inside a small headless game, SoundGame, which starts a scene with given
 * stored switches and hands out the manager and its players. Sounds are started by direct calls,
 * by messages sent by name, or on a player itself when a test must get past the switches. Play
 * counts, volumes and playing states are then compared, often after an exact number of frames,
 * since fades and the win cue run over time. Volumes are set before the music starts, because the
 * manager has to put back whatever volume the player had.
 */
using LittleBakery.Engine.Audio;
using LittleBakery.Game.Content;
using LittleBakery.Game.Shell.Sound;

namespace LittleBakery.Game.Tests.Shell.Sound;

public sealed class MySoundManagerTests
{
    /// <summary>
    /// Null stands for a switch that was never stored, and both switches then count as on (1). A
    /// stored 0 or 1 is taken as it is.
    /// </summary>
    [Theory]
    [InlineData(null, null, 1, 1)]
    [InlineData(0, 1, 0, 1)]
    [InlineData(1, 0, 1, 0)]
    [InlineData(0, 0, 0, 0)]
    public void Its_first_frame_reads_the_switches_keeps_the_screen_awake_and_keeps_it_for_the_run(int? storedMusic, int? storedSound, int musicOn, int soundOn)
    {
        var game = SoundGame.Start(storedMusic, storedSound);

        Assert.Equal(musicOn, game.Switches.musicOn);
        Assert.Equal(soundOn, game.Switches.soundOn);
        Assert.True(game.Host.Platform.KeepScreenOn);
        Assert.Contains(game.Manager.Object, game.World.PersistentObjects);
    }

    [Fact]
    public void A_manager_a_later_scene_brings_removes_itself_and_the_first_plays_on()
    {
        var game = SoundGame.Start();
        var first = game.Manager;
        first.Play_MenuMusic();

        // Both scenes create a sound manager of their own, so each load brings a rival that has to
        // give way within the two frames stepped.
        game.World.LoadSceneNow(SoundGame.Play);
        game.Host.Step(2);
        game.World.LoadSceneNow(SoundGame.Home);
        game.Host.Step(2);

        Assert.Same(first, game.Manager);
        Assert.Same(first, Assert.Single(game.World.FindObjectsOfType<MySoundManager>(includeInactive: true)));
        Assert.Single(game.World.AllRoots(), o => o.Name == SoundManagerContent.ObjectName && !o.IsDestroyed);
        Assert.True(first.menuMusic!.IsPlaying);
        // A play count of 1 shows that the music ran on through both loads; stopping and starting
        // it again would also leave it playing, but with a count of 2.
        Assert.Equal(1, first.menuMusic.PlayCount);
        Assert.Empty(game.Host.Log.Errors);
    }

    [Fact]
    public void With_sound_off_buttons_and_cues_are_silent_but_a_playing_cue_still_stops()
    {
        var game = SoundGame.Start(soundOn: 0);
        var timer = game.Player(nameof(MySoundManager.Timer));
        // Played on the source itself, since Play_Sound would refuse with the sound off. That
        // gives a cue still running when the switch is off, which Stop_Sound must be able to end.
        timer.Play();

        game.Send(SoundManagerContent.ObjectName, nameof(MySoundManager.Play_ButtonClick));
        game.Manager.Play_Sound(game.Manager.Coins);
        game.Manager.Stop_Sound(timer);

        Assert.Equal(0, game.Manager.buttonClick!.PlayCount);
        Assert.False(game.Manager.Coins!.IsPlaying);
        Assert.False(timer.IsPlaying);
    }

    [Fact]
    public void A_cue_that_is_playing_is_not_restarted()
    {
        var game = SoundGame.Start();
        var coins = game.Manager.Coins!;

        game.Manager.Play_Sound(coins);
        game.Host.Step(5);
        game.Manager.Play_Sound(coins);

        Assert.Equal(1, coins.PlayCount);
        // The count alone would also hold if the second call did nothing but rewind the clip; the
        // playback time shows that it kept its place.
        Assert.True(coins.PlaybackTime > 0f);
    }

    [Fact]
    public void Cues_and_music_answer_messages_by_name()
    {
        var game = SoundGame.Start();

        // Play_Sound takes either the name of a sound or the player itself as its argument, and
        // both forms are sent here.
        game.Send(SoundManagerContent.ObjectName, nameof(MySoundManager.Play_Sound), nameof(MySoundManager.Coins));
        game.Send(SoundManagerContent.ObjectName, nameof(MySoundManager.Play_Sound), game.Manager.EggBreak);
        game.Send(SoundManagerContent.ObjectName, nameof(MySoundManager.Play_MenuMusic));
        Assert.True(game.Manager.Coins!.IsPlaying);
        Assert.True(game.Manager.EggBreak!.IsPlaying);
        Assert.True(game.Manager.menuMusic!.IsPlaying);

        game.Send(SoundManagerContent.ObjectName, nameof(MySoundManager.Stop_Sound), nameof(MySoundManager.Coins));
        game.Send(SoundManagerContent.ObjectName, nameof(MySoundManager.Stop_MenuMusic));
        Assert.False(game.Manager.Coins.IsPlaying);
        Assert.False(game.Manager.menuMusic.IsPlaying);
        Assert.False(game.Host.Get(SoundManagerContent.ObjectName).SendMessage("NoSuchCue"));
    }

    [Fact]
    public void A_cue_by_a_name_that_is_no_sound_is_logged_and_nothing_plays()
    {
        var game = SoundGame.Start();

        // Send fails the test when no one takes the message, so the manager does accept the call
        // and it is the unknown name that gets logged.
        game.Send(SoundManagerContent.ObjectName, nameof(MySoundManager.Play_Sound), "Trumpet");

        Assert.Contains(game.Host.Log.Lines, l => l.Message.Contains("Play_Sound", StringComparison.Ordinal));
        Assert.DoesNotContain(game.World.Audio.Sources, s => s.IsPlaying);
    }

    /// <summary>
    /// The first tenth goes in the stopping call itself and one more each frame. From 0.45 the
    /// volumes heard are 0.35, 0.25, 0.15, 0.05 and 0, five in all; the frame after the 0 stops the
    /// track and restores 0.45. From 0.05 the call reaches 0 at once and the next frame stops it.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 10)]
    [InlineData(0.45f, 5)]
    [InlineData(0.05f, 1)]
    public void Stopping_the_gameplay_music_fades_it_by_a_tenth_a_frame_and_puts_its_volume_back(float volume, int frames)
    {
        var game = SoundGame.Start();
        var music = game.Manager.gameplayMusic!;
        music.Volume = volume;
        game.Manager.Play_GameplayMusic();

        game.Manager.Stop_GameplayMusic();
        var heard = new List<float> { music.Volume };
        for (var frame = 1; frame < frames; frame++)
        {
            game.Host.Step();
            Assert.True(music.IsPlaying, $"stopped after {frame} frames");
            heard.Add(music.Volume);
        }

        game.Host.Step();

        var expected = Enumerable.Range(1, frames).Select(i => Math.Max(0f, volume - (0.1f * i)));
        // The tolerance absorbs the rounding that builds up when 0.1 is subtracted again and
        // again.
        Assert.Equal(expected, heard, (a, b) => Math.Abs(a - b) < 1e-4f);
        Assert.False(music.IsPlaying);
        Assert.Equal(volume, music.Volume);

        game.Manager.Play_GameplayMusic();
        Assert.True(music.IsPlaying);
        Assert.Equal(volume, music.Volume);
    }

    [Fact]
    public void Starting_the_gameplay_music_during_its_fade_keeps_it_playing_at_full_volume()
    {
        var game = SoundGame.Start();
        var music = game.Manager.gameplayMusic!;
        music.Volume = 1f;
        game.Manager.Play_GameplayMusic();
        game.Manager.Stop_GameplayMusic();
        // By now the fade has brought the volume from 1 to about 0.6. Playing again must cancel it
        // and return to 1, or the next stop would take the lowered volume for the one to restore.
        game.Host.Step(3);

        game.Manager.Play_GameplayMusic();
        game.Manager.Stop_GameplayMusic();
        // The second stop falls into a fade that is already running and must not record its
        // lowered volume either. Twelve frames are more than the ten a fade from 1 needs.
        game.Manager.Stop_GameplayMusic();
        game.Host.Step(12);

        Assert.False(music.IsPlaying);
        Assert.Equal(1f, music.Volume);
        game.Manager.Play_GameplayMusic();
        // Twelve more frames would reveal a fade left running from before, as it would lower or
        // stop the music just started.
        game.Host.Step(12);
        Assert.True(music.IsPlaying);
        Assert.Equal(1f, music.Volume);
    }

    [Fact]
    public void A_completed_level_ducks_the_menu_music_plays_the_win_for_two_seconds_and_restores_the_music()
    {
        var game = SoundGame.Start();
        var music = game.Manager.menuMusic!;
        var win = game.Manager.Win!;
        music.Volume = 0.5f;
        game.Manager.Play_MenuMusic();

        game.Manager.PlayWin_Sound();
        Assert.Equal(0.1f, music.Volume);
        game.Host.Step();
        Assert.True(win.IsPlaying);
        var started = game.World.Time.Time;

        Assert.True(game.Host.RunUntil(() => !win.IsPlaying, 3f));
        // The clips in this game last 60 s, so it is the manager that ends the win after two
        // seconds. The upper bound allows one frame, as the end can be noticed no sooner than the
        // next step.
        Assert.InRange(game.World.Time.Time - started, 2.0 - 1e-3, 2.0 + game.Host.FrameSeconds);
        Assert.Equal(0.1f, music.Volume);
        // The music gets its volume back in the frame after the win stops, which is why it is
        // still at 0.1 just above.
        game.Host.Step();

        Assert.Equal(0.5f, music.Volume);
        Assert.True(music.IsPlaying);
        Assert.Equal(1, win.PlayCount);
    }

    [Fact]
    public void A_second_win_while_the_first_sounds_still_gives_the_music_its_own_volume_back()
    {
        var game = SoundGame.Start();
        var music = game.Manager.menuMusic!;
        music.Volume = 0.5f;
        game.Manager.Play_MenuMusic();

        game.Manager.PlayWin_Sound();
        game.Host.RunFor(1f);
        // The second win starts at 1 s, while the music is ducked to 0.1. Taking that for the
        // music's own volume would leave it at 0.1 for good. The run goes on to 3.5 s, past the
        // end of the second win at about 3 s.
        game.Manager.PlayWin_Sound();
        game.Host.RunFor(2.5f);

        Assert.Equal(0.5f, music.Volume);
        Assert.Equal(2, game.Manager.Win!.PlayCount);
    }

    [Fact]
    public void With_sound_off_a_completed_level_leaves_the_music_alone()
    {
        var game = SoundGame.Start(soundOn: 0);
        var music = game.Manager.menuMusic!;
        game.Manager.Play_MenuMusic();
        var volume = music.Volume;

        game.Manager.PlayWin_Sound();
        game.Host.RunFor(2.5f);

        Assert.Equal(volume, music.Volume);
        Assert.Equal(0, game.Manager.Win!.PlayCount);
    }

    /// <summary>
    /// The sound switch is varied to show that it has no say over music.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void No_music_starts_while_the_music_is_off_and_gameplay_music_still_playing_fades_out_when_its_scene_stops_it(int soundOn)
    {
        var game = SoundGame.Start(musicOn: 0, soundOn: soundOn);
        var gameplay = game.Manager.gameplayMusic!;
        // Started on the player itself, because the manager starts no music while the switch is
        // off. The count staying at 1 then proves that Play_GameplayMusic did not start it again.
        gameplay.Play();

        game.Manager.Play_MenuMusic();
        game.Manager.Play_GameplayMusic();
        Assert.False(game.Manager.menuMusic!.IsPlaying);
        Assert.Equal(1, gameplay.PlayCount);

        // Switched off during a play scene: the track must not follow the child to every other scene.
        game.Manager.Stop_GameplayMusic();
        game.Host.Step(12);

        Assert.False(gameplay.IsPlaying);
        Assert.Equal(1, gameplay.PlayCount);
    }

    [Fact]
    public void The_scene_object_has_a_player_for_every_sound_with_the_clip_of_its_name()
    {
        var game = SoundGame.Start();
        // Reflection finds the public AudioSource fields, so a newly added sound is checked as
        // well. The fixed count makes the test fail when one is added or lost, and has to be
        // changed along with the fields.
        var fields = typeof(MySoundManager).GetFields().Where(f => f.FieldType == typeof(AudioSource)).ToArray();

        Assert.Equal(20, fields.Length);
        foreach (var field in fields)
        {
            var player = Assert.IsType<AudioSource>(field.GetValue(game.Manager));
            // The field's name is the key that ties everything together: scene object, clip and
            // lookup by name must all carry it, so renaming a field means renaming the others.
            Assert.Equal(field.Name, player.Object.Name);
            Assert.Equal(field.Name, player.Clip?.Name);
            Assert.Same(player, game.Manager.Sound(field.Name));
            Assert.InRange(player.Volume, 0.3f, 1f);
            var loops = field.Name is "menuMusic" or "gameplayMusic" or "MixIngredients" or "Timer";
            Assert.Equal(loops, player.Loop);
            Assert.False(player.IsPlaying);
        }
    }
}
