namespace LittleBakery.Engine.Audio;

/// <summary>
/// Plays one clip at a time (plus one-shots). The engine keeps the play position in real time;
/// the backend mirrors it to the sound device, and silence changes nothing here.
/// </summary>
public sealed class AudioSource : Core.Component
{
    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    public bool PlayOnAwake { get; set; }

    public bool IsPlaying { get; internal set; }

    public bool IsPaused { get; internal set; }

    /// <summary>Seconds into the clip.</summary>
    public float PlaybackTime { get; internal set; }

    /// <summary>Goes up with every Play, so the backend knows to start the sound again.</summary>
    public int PlayCount { get; private set; }

    public void Play()
    {
        if (Clip is null)
        {
            return;
        }

        IsPlaying = true;
        IsPaused = false;
        PlaybackTime = 0f;
        PlayCount++;
    }

    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        PlaybackTime = 0f;
    }

    public void Pause()
    {
        if (IsPlaying)
        {
            IsPlaying = false;
            IsPaused = true;
        }
    }

    public void UnPause()
    {
        if (IsPaused)
        {
            IsPaused = false;
            IsPlaying = true;
        }
    }

    /// <summary>Plays a clip over whatever this source plays, without stopping it.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f) => World.Audio.PlayOneShot(this, clip, volumeScale);

    protected internal override void Awake()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnEnable() => World.Audio.Register(this);

    protected internal override void OnDisable()
    {
        IsPlaying = false;
        World.Audio.Unregister(this);
    }

    internal void Advance(float dt)
    {
        if (!IsPlaying || Clip is null)
        {
            return;
        }

        PlaybackTime += dt;
        if (PlaybackTime >= Clip.Length)
        {
            if (Loop && Clip.Length > 0f)
            {
                PlaybackTime %= Clip.Length;
            }
            else
            {
                IsPlaying = false;
                PlaybackTime = 0f;
            }
        }
    }
}
