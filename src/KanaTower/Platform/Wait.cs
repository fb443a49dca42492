namespace KanaTower.Platform;

/// <summary>
/// What a step sequence yields: a wait in game seconds (a float converts implicitly),
/// one frame, a wait in real seconds, or a condition.
/// </summary>
public readonly struct Wait
{
    internal enum WaitKind { Seconds, Frame, RealSeconds, Until }

    internal WaitKind Kind { get; }
    internal double Seconds { get; }
    internal Func<bool>? Condition { get; }

    Wait(WaitKind kind, double seconds, Func<bool>? condition)
    {
        Kind = kind;
        Seconds = seconds;
        Condition = condition;
    }

    /// <summary>Wait <paramref name="seconds"/> of scaled game time. Zero or less runs straight on.</summary>
    public static Wait For(float seconds) => new(WaitKind.Seconds, seconds, null);

    /// <summary>Wait until the next frame.</summary>
    public static Wait NextFrame => new(WaitKind.Frame, 0, null);

    /// <summary>Wait <paramref name="seconds"/> of real time, unaffected by the time scale.</summary>
    public static Wait Realtime(float seconds) => new(WaitKind.RealSeconds, seconds, null);

    /// <summary>Wait until <paramref name="condition"/> holds, checked once per frame.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, 0, condition);

    public static implicit operator Wait(float seconds) => For(seconds);

    public static implicit operator Wait(int seconds) => For(seconds);
}
