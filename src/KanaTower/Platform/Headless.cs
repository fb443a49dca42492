using System.Numerics;

namespace KanaTower.Platform;

/// <summary>A sound device that plays nothing and records every request (unless told not to).</summary>
public sealed class RecordingAudio : IAudioDevice
{
    public sealed record Event(string Kind, string Source, string? Clip, float Volume);

    readonly List<Event> _events = [];
    public IReadOnlyList<Event> Events => _events;

    public bool Records { get; init; } = true;

    /// <summary>Paths of every clip played, one-shot or not, in order.</summary>
    public IEnumerable<string> Played => _events.Where(e => e.Kind is "play" or "oneshot" && e.Clip != null).Select(e => e.Clip!);

    public void Play(AudioSource s) => Add(new("play", s.Object.Name, s.Clip?.Path, s.Volume));
    public void Pause(AudioSource s) => Add(new("pause", s.Object.Name, s.Clip?.Path, s.Volume));
    public void Stop(AudioSource s) => Add(new("stop", s.Object.Name, s.Clip?.Path, s.Volume));
    public void PlayOneShot(AudioSource s, AudioClip clip, float volume) => Add(new("oneshot", s.Object.Name, clip.Path, volume));
    public void VolumeChanged(AudioSource s) => Add(new("volume", s.Object.Name, s.Clip?.Path, s.Volume));

    void Add(Event e)
    {
        if (Records) _events.Add(e);
    }

    public void Clear() => _events.Clear();
}

/// <summary>An in-memory store that also keeps every key written, in order (tests read the write order).</summary>
public sealed class RecordingStore : KeyValueStore
{
    readonly List<string> _writes = [];

    public IReadOnlyList<string> WriteLog => _writes;

    protected override void Wrote(string key)
    {
        base.Wrote(key);
        _writes.Add(key);
    }
}

/// <summary>Host services that record instead of acting.</summary>
public sealed class RecordingHost : IHostServices
{
    public List<string> OpenedUrls { get; } = [];
    public bool QuitCalled { get; private set; }
    public void OpenUrl(string url) => OpenedUrls.Add(url);
    public void Quit() => QuitCalled = true;
}

/// <summary>An asset source for tests: every resource exists unless listed as missing.</summary>
public sealed class FakeAssets : IAssetSource
{
    public HashSet<string> Missing { get; } = [];
    public bool HasSprite(string path) => !Missing.Contains(path);
    public bool HasClip(string path) => !Missing.Contains(path);
}

/// <summary>A random source fed by the test: queued values first, then a fallback.</summary>
public sealed class ScriptedRandom : IRandomSource
{
    readonly Queue<int> _ints = new();
    readonly Queue<float> _units = new();

    /// <summary>Used when the queue is empty; 0 by default.</summary>
    public int FallbackInt { get; set; }
    public float FallbackUnit { get; set; }

    /// <summary>Queues raw draws: NextInt(count) returns each value held to 0..count-1.</summary>
    public ScriptedRandom QueueInts(params int[] values)
    {
        foreach (var v in values) _ints.Enqueue(v);
        return this;
    }

    public ScriptedRandom QueueUnits(params float[] values)
    {
        foreach (var v in values) _units.Enqueue(v);
        return this;
    }

    public int NextInt(int count) => Math.Clamp(_ints.Count > 0 ? _ints.Dequeue() : FallbackInt, 0, Math.Max(count - 1, 0));
    public float NextUnit() => Math.Clamp(_units.Count > 0 ? _units.Dequeue() : FallbackUnit, 0f, 1f);
}

/// <summary>
/// The headless backend: an in-memory store, recorders for sound, URLs and animator calls, and a clock that
/// tests advance by whole frames of one fixed step (0.02 s) each, without waiting. With <c>records</c> false,
/// sounds, animator calls and log lines are not kept, as in the player's game.
/// </summary>
public sealed class HeadlessHost
{
    public const double FrameTime = GameClock.FixedDeltaTime;

    public HeadlessHost(KeyValueStore? store = null, IRandomSource? random = null, bool records = true)
    {
        Random = random ?? new SeededRandomSource(1234);
        Audio = new RecordingAudio { Records = records };
        Game = new Game(store ?? new RecordingStore(), Audio, Assets, Host, Random, new GameLog { KeepsLines = records })
        {
            RecordsCalls = records,
        };
    }

    public Game Game { get; }
    public RecordingAudio Audio { get; }
    public RecordingHost Host { get; } = new();
    public FakeAssets Assets { get; } = new();
    public IRandomSource Random { get; }
    public Vector2 Pointer { get; set; }
    public bool PointerHeld { get; set; }

    /// <summary>Runs one frame.</summary>
    public void Frame()
    {
        Game.Input.Feed(Pointer, PointerHeld);
        Game.Step(FrameTime);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void Advance(double seconds)
    {
        var frames = (int)Math.Round(seconds / FrameTime);
        for (var i = 0; i < frames; i++) Frame();
    }

    /// <summary>Runs frames until the condition holds; false if it did not within <paramref name="maxSeconds"/>.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds = 120)
    {
        var frames = (int)Math.Round(maxSeconds / FrameTime);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    /// <summary>Presses the back key for one frame.</summary>
    public void Back()
    {
        Game.Input.BackPress();
        Frame();
    }

    /// <summary>Taps the centre of the named object (press one frame, release the next).</summary>
    public void Tap(string objectName)
    {
        var obj = Game.Scene?.Find(objectName) ?? throw new InvalidOperationException($"no object '{objectName}'");
        Game.Input.QueueTap(VisualRect.Of(obj).Centre);
        Frame();
        Frame();
    }
}
