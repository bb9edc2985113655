using LittleBakery.Engine.Audio;
using LittleBakery.Engine.Core;
using LittleBakery.Engine.Logging;
using LittleBakery.Game.State;

namespace LittleBakery.Game.Shell.Sound;

/// <summary>
/// The one sound manager of the run: it holds the two music players and every sound effect, and plays a
/// cue only when the player's sound or music switch allows it. The first manager made survives every
/// scene change; one that a later scene brings removes itself.
/// </summary>
public sealed class MySoundManager : Component
{
    public sealed class ClassWide
    {
        /// <summary>1 music on, 0 off; kept in "MusicOn".</summary>
        public int musicOn = 1;

        /// <summary>1 sound effects on, 0 off; kept in "SoundOn".</summary>
        public int soundOn = 1;

        public MySoundManager? instance;
    }

    public AudioSource? menuMusic;
    public AudioSource? gameplayMusic;
    public AudioSource? buttonClick;
    public AudioSource? Ingredient;
    public AudioSource? WrongIngredient;
    public AudioSource? CustomerArrival;
    public AudioSource? CustomerHappyDeparting_female;
    public AudioSource? CustomerHappyDeparting;
    public AudioSource? UnlockNewItem;
    public AudioSource? Coins;
    public AudioSource? NoMoney;
    public AudioSource? Win;
    public AudioSource? LockedItem;
    public AudioSource? EggBreak;
    public AudioSource? LiquidIngredient;
    public AudioSource? PowderIngredient;
    public AudioSource? MixIngredients;
    public AudioSource? Timer;
    public AudioSource? Lose;
    public AudioSource? WireSparks;

    private Sequence? _gameplayFade;
    private Sequence? _win;

    public static ClassWide Of(World world) => world.Shared<ClassWide>();

    /// <summary>The remembered manager, or the first one found in the scene; null when there is none.</summary>
    /// <summary>The button click of the run's sound manager, from anywhere; silent when a scene has no manager.</summary>
    public static void ButtonClickIn(World world) => Instance(world)?.Play_ButtonClick();

    public static MySoundManager? Instance(World world)
    {
        var shared = Of(world);
        if (shared.instance is null || shared.instance.IsDestroyed)
        {
            shared.instance = world.FindObjectOfType<MySoundManager>();
        }

        return shared.instance;
    }

    /// <summary>The player of a field by its name ("Coins", "menuMusic" …), for messages and scenes that name their cue.</summary>
    public AudioSource? Sound(string name) => name switch
    {
        nameof(menuMusic) => menuMusic,
        nameof(gameplayMusic) => gameplayMusic,
        nameof(buttonClick) => buttonClick,
        nameof(Ingredient) => Ingredient,
        nameof(WrongIngredient) => WrongIngredient,
        nameof(CustomerArrival) => CustomerArrival,
        nameof(CustomerHappyDeparting_female) => CustomerHappyDeparting_female,
        nameof(CustomerHappyDeparting) => CustomerHappyDeparting,
        nameof(UnlockNewItem) => UnlockNewItem,
        nameof(Coins) => Coins,
        nameof(NoMoney) => NoMoney,
        nameof(Win) => Win,
        nameof(LockedItem) => LockedItem,
        nameof(EggBreak) => EggBreak,
        nameof(LiquidIngredient) => LiquidIngredient,
        nameof(PowderIngredient) => PowderIngredient,
        nameof(MixIngredients) => MixIngredients,
        nameof(Timer) => Timer,
        nameof(Lose) => Lose,
        nameof(WireSparks) => WireSparks,
        _ => null,
    };

    public void Play_ButtonClick()
    {
        if (buttonClick?.Clip is not null && Of(World).soundOn == 1)
        {
            buttonClick.Play();
        }
    }

    /// <summary>Plays the sound unless it is already playing (it is not restarted) or the sound is switched off.</summary>
    public void Play_Sound(AudioSource? sound)
    {
        if (sound is null)
        {
            Log.Warning("MySoundManager.Play_Sound: no sound given");
            return;
        }

        if (!sound.IsPlaying && Of(World).soundOn == 1)
        {
            sound.Play();
        }
    }

    /// <summary>Stops the sound if it plays, whatever the switches.</summary>
    public void Stop_Sound(AudioSource? sound)
    {
        if (sound is null)
        {
            Log.Warning("MySoundManager.Stop_Sound: no sound given");
            return;
        }

        if (sound.IsPlaying)
        {
            sound.Stop();
        }
    }

    public void Play_MenuMusic()
    {
        if (menuMusic?.Clip is not null && Of(World).musicOn == 1 && !menuMusic.IsPlaying)
        {
            menuMusic.Play();
        }
    }

    public void Stop_MenuMusic()
    {
        if (menuMusic?.Clip is not null && Of(World).musicOn == 1)
        {
            menuMusic.Stop();
        }
    }

    /// <summary>Plays the gameplay music from its start.</summary>
    public void Play_GameplayMusic()
    {
        if (gameplayMusic?.Clip is not null && Of(World).musicOn == 1)
        {
            // A fade still running would stop the music just started; ending it puts the volume back.
            StopSequence(_gameplayFade);
            gameplayMusic.Play();
        }
    }

    /// <summary>Fades the gameplay music out over a few frames.</summary>
    public void Stop_GameplayMusic()
    {
        // With the music switched off mid-scene the track would otherwise play on for good:
        // a playing track is always faded out; a silent one needs the switch as before.
        var playing = gameplayMusic?.IsPlaying == true;
        if (gameplayMusic?.Clip is not null && (Of(World).musicOn == 1 || playing) && _gameplayFade is not { IsRunning: true })
        {
            // A second fade would remember the lowered volume and leave the music quieter for good.
            _gameplayFade = StartSequence(FadeOut(gameplayMusic, 0.1f), nameof(FadeOut));
        }
    }

    /// <summary>
    /// Each frame moves the volume toward 0 by at most <paramref name="time"/>; at 0 the sound stops and
    /// gets its volume back for the next start.
    /// </summary>
    public IEnumerator<Wait> FadeOut(AudioSource sound, float time)
    {
        ArgumentNullException.ThrowIfNull(sound);
        var volume = sound.Volume;
        try
        {
            while (sound.Volume != 0f && time > 0f)
            {
                sound.Volume = MoveTowards(sound.Volume, 0f, time);
                yield return Wait.NextFrame;
            }

            sound.Stop();
        }
        finally
        {
            sound.Volume = volume;
        }
    }

    public void PlayWin_Sound()
    {
        if (Of(World).soundOn == 1)
        {
            // A win still sounding holds the music low; ending it restores the volume to remember.
            StopSequence(_win);
            _win = StartSequence(WinSoundWithMenuMusicFade(), nameof(WinSoundWithMenuMusicFade));
        }
    }

    /// <summary>Ducks the menu music to 0.1, plays the win sound for 2 s, then gives the music its volume back.</summary>
    public IEnumerator<Wait> WinSoundWithMenuMusicFade()
    {
        var music = menuMusic;
        var volume = music?.Volume ?? 1f;
        try
        {
            if (music is not null)
            {
                while (music.Volume != 0.1f)
                {
                    music.Volume = MoveTowards(music.Volume, 0.1f, 1f);
                    yield return Wait.NextFrame;
                }
            }

            if (Win is null)
            {
                Log.Warning("MySoundManager: there is no Win sound");
            }

            Win?.Play();
            yield return Wait.ForSeconds(2f);
            Win?.Stop();
            yield return Wait.NextFrame;
        }
        finally
        {
            if (music is not null)
            {
                music.Volume = volume;
            }
        }
    }

    protected override void Awake()
    {
        var shared = Of(World);
        if (shared.instance is { IsDestroyed: false } first && first != this)
        {
            // The manager of the first scene stays, with whatever it is playing.
            World.DestroyNow(Object);
            return;
        }

        shared.instance = this;
    }

    protected override void Start()
    {
        World.DontDestroyOnLoad(Object);
        var shared = Of(World);
        shared.musicOn = StoredRecords.Number(World, SaveKeys.MusicOn, 1);
        shared.soundOn = StoredRecords.Number(World, SaveKeys.SoundOn, 1);
        World.Platform.KeepScreenOn = true;
    }

    protected override void OnDestroy()
    {
        var shared = Of(World);
        if (shared.instance == this)
        {
            shared.instance = null;
        }
    }

    protected override bool OnMessage(string method, object? argument)
    {
        switch (method)
        {
            case nameof(Play_ButtonClick):
                Play_ButtonClick();
                return true;
            case nameof(Play_Sound):
                Play_Sound(SoundOf(argument));
                return true;
            case nameof(Stop_Sound):
                Stop_Sound(SoundOf(argument));
                return true;
            case nameof(Play_MenuMusic):
                Play_MenuMusic();
                return true;
            case nameof(Stop_MenuMusic):
                Stop_MenuMusic();
                return true;
            case nameof(Play_GameplayMusic):
                Play_GameplayMusic();
                return true;
            case nameof(Stop_GameplayMusic):
                Stop_GameplayMusic();
                return true;
            case nameof(PlayWin_Sound):
                PlayWin_Sound();
                return true;
            default:
                return false;
        }
    }

    private static float MoveTowards(float value, float target, float step) =>
        Math.Abs(target - value) <= step ? target : value + (Math.Sign(target - value) * step);

    // A button names its cue; code may hand over the player itself.
    private AudioSource? SoundOf(object? argument) => argument switch
    {
        AudioSource source => source,
        string name => Sound(name),
        _ => null,
    };
}
