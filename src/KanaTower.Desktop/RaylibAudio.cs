using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using KanaTower.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace KanaTower.Desktop;

/// <summary>
/// Plays the game's sound through Raylib. A looping source, or the one named "Music", streams its clip
/// (call <see cref="Update"/> every frame to keep streams fed); other sources play loaded sounds. One-shots use
/// a small pool of aliases per clip, so the same effect can overlap itself. Without a sound device every call
/// does nothing and the game runs silent.
/// </summary>
internal sealed class RaylibAudio : IAudioDevice, IDisposable
{
    const int OneShotVoices = 8;

    sealed class Channel
    {
        public string? File;
        public Music? Music;
        public Sound? Sound;
    }

    readonly DesktopAssets _assets;
    readonly GameLog _log;
    readonly bool _ready;
    readonly Dictionary<AudioSource, Channel> _channels = [];
    readonly Dictionary<string, Sound?> _sounds = [];
    readonly Dictionary<string, List<Sound>> _oneShots = [];
    readonly HashSet<string> _failed = [];

    public RaylibAudio(DesktopAssets assets, GameLog log)
    {
        _assets = assets;
        _log = log;
        QuietSoundLibrary();
        InitAudioDevice();
        _ready = IsAudioDeviceReady();
        if (!_ready) log.Warn("no sound device could be opened; the game runs silent");
    }

    /// <summary>
    /// The Linux sound library writes every device it fails to open to standard error itself (some twenty lines
    /// when there is no sound card); it is told to keep quiet, and a failed start is said once, above.
    /// </summary>
    static unsafe void QuietSoundLibrary()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var set)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)set)(&IgnoreSoundLibraryError);
    }

    // The library's reports carry printf-style arguments after these; they are not read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void IgnoreSoundLibraryError(nint file, int line, nint function, int error, nint format) { }

    static bool Streams(AudioSource s) => s.Loop || s.Object.Name == "Music";

    public void Play(AudioSource source)
    {
        if (!_ready) return;
        if (!_channels.TryGetValue(source, out var ch)) _channels[source] = ch = new Channel();
        var file = source.Clip is { } clip ? _assets.ClipFile(clip.Path) : null;
        var stream = Streams(source);
        if (ch.File != file || (ch.Music != null) != stream) Release(ch);
        if (file == null || _failed.Contains(file)) return;
        ch.File = file;

        if (stream)
        {
            if (ch.Music == null)
            {
                var music = LoadMusicStream(file);
                if (!IsMusicValid(music))
                {
                    Failed(file);
                    return;
                }
                ch.Music = music;
            }
            var m = ch.Music.Value;
            m.Looping = source.Loop;
            ch.Music = m;
            StopMusicStream(m);
            SetMusicVolume(m, source.Volume);
            PlayMusicStream(m);
        }
        else
        {
            if (ch.Sound == null)
            {
                if (BaseSound(file) is not { } sound) return;
                ch.Sound = LoadSoundAlias(sound);
            }
            StopSound(ch.Sound.Value);
            SetSoundVolume(ch.Sound.Value, source.Volume);
            PlaySound(ch.Sound.Value);
        }
    }

    public void Pause(AudioSource source)
    {
        if (!_ready || !_channels.TryGetValue(source, out var ch)) return;
        if (ch.Music is { } m) PauseMusicStream(m);
        if (ch.Sound is { } s) PauseSound(s);
    }

    public void Stop(AudioSource source)
    {
        if (!_ready || !_channels.TryGetValue(source, out var ch)) return;
        if (ch.Music is { } m) StopMusicStream(m);
        if (ch.Sound is { } s) StopSound(s);
    }

    public void VolumeChanged(AudioSource source)
    {
        if (!_ready || !_channels.TryGetValue(source, out var ch)) return;
        if (ch.Music is { } m) SetMusicVolume(m, source.Volume);
        if (ch.Sound is { } s) SetSoundVolume(s, source.Volume);
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume)
    {
        if (!_ready || _assets.ClipFile(clip.Path) is not { } file || BaseSound(file) is not { } sound) return;
        if (!_oneShots.TryGetValue(file, out var voices)) _oneShots[file] = voices = [];
        var voice = voices.FindIndex(v => !IsSoundPlaying(v));
        Sound alias;
        if (voice >= 0) alias = voices[voice];
        else if (voices.Count < OneShotVoices) voices.Add(alias = LoadSoundAlias(sound));
        else
        {
            // Every voice is busy: the oldest one starts over.
            alias = voices[0];
            voices.RemoveAt(0);
            voices.Add(alias);
        }
        SetSoundVolume(alias, volume);
        PlaySound(alias);
    }

    /// <summary>Feeds the music streams and lets go of the sources whose objects are gone.</summary>
    public void Update()
    {
        if (!_ready) return;
        foreach (var (source, ch) in _channels.ToArray())
        {
            if (source.Object.IsDestroyed)
            {
                Release(ch);
                _channels.Remove(source);
                continue;
            }
            if (ch.Music is { } m) UpdateMusicStream(m);
        }
    }

    Sound? BaseSound(string file)
    {
        if (_sounds.TryGetValue(file, out var sound)) return sound;
        var s = LoadSound(file);
        if (!IsSoundValid(s))
        {
            Failed(file);
            return _sounds[file] = null;
        }
        return _sounds[file] = s;
    }

    void Failed(string file)
    {
        if (_failed.Add(file)) _log.Warn($"sound file '{file}' could not be read; it stays silent");
    }

    static void Release(Channel ch)
    {
        if (ch.Music is { } m)
        {
            StopMusicStream(m);
            UnloadMusicStream(m);
        }
        if (ch.Sound is { } s)
        {
            StopSound(s);
            UnloadSoundAlias(s);
        }
        ch.Music = null;
        ch.Sound = null;
        ch.File = null;
    }

    public void Dispose()
    {
        if (!_ready) return;
        foreach (var ch in _channels.Values) Release(ch);
        _channels.Clear();
        foreach (var voices in _oneShots.Values)
        foreach (var v in voices)
        {
            StopSound(v);
            UnloadSoundAlias(v);
        }
        _oneShots.Clear();
        foreach (var s in _sounds.Values)
            if (s is { } sound) UnloadSound(sound);
        _sounds.Clear();
        CloseAudioDevice();
    }
}
