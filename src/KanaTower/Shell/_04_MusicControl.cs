using KanaTower.Platform;

namespace KanaTower.Shell;

/// <summary>
/// Plays all sound: one music track at a time with a fade-out on change, effects by name ("SE/" + name) and
/// voices by name ("Meow/" + name). Sources: [0] music at 0.5 × "Music_Value", [1] effects at 0.7 × "SE_Value",
/// [2] voice at 1 × "Voice_Value".
/// </summary>
public sealed class _04_MusicControl : Component
{
    public AudioClip? Usually_Music;
    public AudioClip? Battel_Music;
    public AudioClip? Tightness_Music;
    public AudioClip? Exercise_Music;

    /// <summary>[0] music, [1] effects, [2] voice.</summary>
    public AudioSource?[] voiceCoin = new AudioSource?[3];

    /// <summary>[0] the current track, [1] the last effect, [2] the last voice.</summary>
    public AudioClip?[] Music = new AudioClip?[3];

    protected override void Start() => FetchSources();

    /// <summary>Finds the sources on the objects "Music", "SE" and "Voice" and sets their volumes from the store.</summary>
    public void FetchSources()
    {
        string[] names = ["Music", "SE", "Voice"];
        for (var i = 0; i < 3; i++) voiceCoin[i] = FindObject(names[i])?.GetComponent<AudioSource>();
        var store = Game.Store;
        if (voiceCoin[0] is { } m) m.Volume = Saved.Volume(store, "Music_Value") * 0.5f;
        if (voiceCoin[1] is { } s) s.Volume = Saved.Volume(store, "SE_Value") * 0.7f;
        if (voiceCoin[2] is { } v) v.Volume = Saved.Volume(store, "Voice_Value") * 1f;
        // The current track starts as the music source's own first clip.
        Music[0] ??= voiceCoin[0]?.Clip;
    }

    AudioSource? Source(int i)
    {
        if (voiceCoin[i] == null) FetchSources();
        return voiceCoin[i];
    }

    public void SEPlay(string yy)
    {
        Music[1] = Game.Resources.LoadClip("SE/" + yy);
        Source(1)?.PlayOneShot(Music[1]);
    }

    public void VocalsPlay(string zz)
    {
        Music[2] = Game.Resources.LoadClip("Meow/" + zz);
        Source(2)?.PlayOneShot(Music[2]);
    }

    public void MusicPlay(int x, float m_wait) => StartSequence(MusicMix(x, m_wait));

    /// <summary>Fades the music out over 1 s, waits m_wait + 0.4 s, then starts track <paramref name="name"/> (0 home, 1 battle, 2 tension; others keep the track).</summary>
    public IEnumerator<Wait> MusicMix(int name, float m_wait)
    {
        var v = Saved.Volume(Game.Store, "Music_Value") * 0.5f;
        var factor = 1f;
        if (Saved.Volume(Game.Store, "Music_Value") > 0)
        {
            factor = 0.9f;
            for (var i = 0; i < 10; i++)
            {
                yield return 0.1f;
                if (Source(0) is { } src) src.Volume = v * factor;
                factor -= 0.1f;
            }
            Source(0)?.Pause();
        }
        yield return m_wait + 0.4f;
        var music = Source(0);
        if (music == null) yield break;
        music.Volume = v;
        Music[0] = name switch
        {
            0 => Usually_Music,
            1 => Battel_Music,
            2 => Tightness_Music,
            _ => Music[0],
        };
        music.Clip = Music[0];
        music.Play();
    }
}

/// <summary>The settings panel's three volume sliders; each change sets its source's volume and stores it.</summary>
public sealed class System_Music : Component
{
    public GameControl? GameControl;
    public Slider? Voice_Slider;
    public Slider? Music_Slider;
    public Slider? SE_Slider;

    protected override void Awake()
    {
        GameControl = FindObject("GameControl")?.GetComponent<GameControl>();
        var store = Game.Store;
        Voice_Slider?.SetValueWithoutNotify(Saved.Volume(store, "Voice_Value"));
        Music_Slider?.SetValueWithoutNotify(Saved.Volume(store, "Music_Value"));
        SE_Slider?.SetValueWithoutNotify(Saved.Volume(store, "SE_Value"));
        Voice_Slider?.AddListener(_ => Voice_Change());
        Music_Slider?.AddListener(_ => Music_Change());
        SE_Slider?.AddListener(_ => SE_Change());
    }

    AudioSource? Source(int i) => GameControl?.MusicControl?.voiceCoin[i];

    public void Voice_Change()
    {
        if (Voice_Slider == null) return;
        if (Source(2) is { } s) s.Volume = Voice_Slider.Value;
        Game.Store.SetFloat("Voice_Value", Voice_Slider.Value);
    }

    public void Music_Change()
    {
        if (Music_Slider == null) return;
        if (Source(0) is { } s) s.Volume = Music_Slider.Value * 0.5f;
        Game.Store.SetFloat("Music_Value", Music_Slider.Value);
    }

    public void SE_Change()
    {
        if (SE_Slider == null) return;
        if (Source(1) is { } s) s.Volume = SE_Slider.Value * 0.7f;
        Game.Store.SetFloat("SE_Value", SE_Slider.Value);
    }
}
