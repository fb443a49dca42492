namespace KanaTower.Platform;

/// <summary>What the host's sound device is asked to do. Headless records it; the desktop plays it.</summary>
public interface IAudioDevice
{
    /// <summary>Starts the source's clip from its beginning.</summary>
    void Play(AudioSource source);
    void Pause(AudioSource source);
    void Stop(AudioSource source);

    /// <summary>Plays a clip once over whatever the source is playing; one-shots overlap.</summary>
    void PlayOneShot(AudioSource source, AudioClip clip, float volume);

    /// <summary>Tells the device a source's volume changed.</summary>
    void VolumeChanged(AudioSource source);
}

/// <summary>A sound source: one current clip with a volume (held to 0..1), plus overlapping one-shots.</summary>
public sealed class AudioSource : Component
{
    float _volume = 1f;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }

    /// <summary>Starts the clip when the source starts (the scene's first track).</summary>
    public bool PlayOnStart { get; set; }
    public bool IsPlaying { get; private set; }
    public bool IsPaused { get; private set; }

    public float Volume
    {
        get => _volume;
        set
        {
            var v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (v == _volume) return;
            _volume = v;
            if (Object.IsLive) Game.Audio.VolumeChanged(this);
        }
    }

    public void Play()
    {
        IsPlaying = Clip != null;
        IsPaused = false;
        Game.Audio.Play(this);
    }

    public void Pause()
    {
        if (!IsPlaying) return;
        IsPaused = true;
        Game.Audio.Pause(this);
    }

    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        Game.Audio.Stop(this);
    }

    /// <summary>Plays <paramref name="clip"/> once at this source's volume times <paramref name="scale"/>; a null clip plays nothing.</summary>
    public void PlayOneShot(AudioClip? clip, float scale = 1f)
    {
        if (clip == null) return;
        Game.Audio.PlayOneShot(this, clip, Math.Clamp(Volume * scale, 0f, 1f));
    }

    protected override void Start()
    {
        if (PlayOnStart && Clip != null) Play();
    }

    protected override void OnDestroy()
    {
        if (IsPlaying) Game.Audio.Stop(this);
    }
}
