namespace KanaTower.Platform;

/// <summary>
/// The game's only clock. Hosts advance it once per frame; game code never reads wall time.
/// All values are in seconds. <see cref="Time"/> and <see cref="DeltaTime"/> follow <see cref="TimeScale"/>;
/// the unscaled values do not.
/// </summary>
public sealed class GameClock
{
    /// <summary>Length of one fixed step, in seconds.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>Scaled time since the game started.</summary>
    public double Time { get; private set; }

    /// <summary>Real (unscaled) time since the game started.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Scaled length of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real length of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Number of frames begun so far; the first frame is 1.</summary>
    public long Frame { get; private set; }

    float _timeScale = 1f;

    /// <summary>Multiplier on the passing of game time; 0 freezes it. Never negative.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f ? 0f : value;
    }

    internal void BeginFrame(double realDelta)
    {
        Frame++;
        UnscaledDeltaTime = (float)realDelta;
        DeltaTime = (float)(realDelta * _timeScale);
        UnscaledTime += realDelta;
        Time += realDelta * _timeScale;
    }
}
