namespace KanaTower.Platform;

/// <summary>A running step sequence; <see cref="Stop"/> ends it where it stands.</summary>
public sealed class Sequence
{
    internal Sequence(IEnumerator<Wait> steps, SceneObject? owner)
    {
        Steps = steps;
        Owner = owner;
    }

    internal IEnumerator<Wait> Steps { get; }
    internal SceneObject? Owner { get; }
    internal Wait Current;
    internal double DueTime;
    internal long BlockedUntilFrame;

    /// <summary>True until the sequence runs past its last step or is stopped.</summary>
    public bool IsRunning { get; internal set; } = true;

    public void Stop() => IsRunning = false;
}

/// <summary>A delayed or repeating call.</summary>
public sealed class TimedCall
{
    internal TimedCall(Action action, double due, double interval, SceneObject? owner, string name)
    {
        Action = action;
        DueTime = due;
        Interval = interval;
        Owner = owner;
        Name = name;
    }

    internal Action Action { get; }
    internal double DueTime;
    internal double Interval { get; }
    internal SceneObject? Owner { get; }
    internal string Name { get; }
    public bool IsRunning { get; internal set; } = true;

    public void Cancel() => IsRunning = false;
}

/// <summary>
/// Runs step sequences and timed calls on the game clock.
/// Rules: a sequence runs synchronously up to its first wait; a wait of w seconds ends on the first frame
/// at or past its due time, never in the frame that started it; a zero wait runs straight on.
/// Work added while the scheduler runs waits for the next frame. Anything tied to a destroyed object ends.
/// </summary>
public sealed class Scheduler(GameClock clock)
{
    /// <summary>Slack for float due times (0.1f is not exactly 0.1 s).</summary>
    const double Epsilon = 1e-5;

    readonly List<Sequence> _sequences = [];
    readonly List<TimedCall> _calls = [];

    public Sequence Start(IEnumerator<Wait> steps, SceneObject? owner = null)
    {
        var seq = new Sequence(steps, owner);
        _sequences.Add(seq);
        Advance(seq);
        return seq;
    }

    public TimedCall Invoke(Action action, float delay, SceneObject? owner = null, string name = "") =>
        AddCall(new TimedCall(action, clock.Time + delay, -1, owner, name));

    /// <summary>Calls <paramref name="action"/> after <paramref name="first"/> seconds, then every <paramref name="every"/> seconds.</summary>
    public TimedCall InvokeRepeating(Action action, float first, float every, SceneObject? owner = null, string name = "") =>
        AddCall(new TimedCall(action, clock.Time + first, Math.Max(every, 0.0001f), owner, name));

    /// <summary>Cancels the calls of <paramref name="owner"/> with the given name (all of them when name is null).</summary>
    public void Cancel(SceneObject owner, string? name = null)
    {
        foreach (var c in _calls)
            if (c.Owner == owner && (name == null || c.Name == name)) c.IsRunning = false;
    }

    /// <summary>
    /// True while something is still to run of its own accord: a step sequence, or a delayed call that does not
    /// repeat (repeating calls, such as a timer that runs for the scene's life, do not count).
    /// </summary>
    public bool HasPendingWork =>
        _sequences.Exists(s => s.IsRunning && s.Owner is not { IsDestroyed: true }) ||
        _calls.Exists(c => c.IsRunning && c.Interval <= 0 && c.Owner is not { IsDestroyed: true });

    TimedCall AddCall(TimedCall call)
    {
        _calls.Add(call);
        return call;
    }

    /// <summary>Runs what is due this frame: timed calls first, then sequences.</summary>
    internal void Run()
    {
        var now = clock.Time;
        var calls = _calls.ToArray();
        foreach (var call in calls)
        {
            if (!call.IsRunning) continue;
            if (call.Owner is { IsDestroyed: true }) { call.IsRunning = false; continue; }
            if (call.DueTime > now + Epsilon) continue;
            if (call.Interval > 0) call.DueTime += call.Interval;
            else call.IsRunning = false;
            call.Action();
        }
        _calls.RemoveAll(c => !c.IsRunning);

        var sequences = _sequences.ToArray();
        foreach (var seq in sequences)
        {
            if (!seq.IsRunning) continue;
            if (seq.Owner is { IsDestroyed: true }) { seq.IsRunning = false; continue; }
            if (IsDue(seq)) Advance(seq);
        }
        _sequences.RemoveAll(s => !s.IsRunning);
    }

    bool IsDue(Sequence seq)
    {
        if (clock.Frame <= seq.BlockedUntilFrame) return false;
        return seq.Current.Kind switch
        {
            Wait.WaitKind.Seconds => clock.Time + Epsilon >= seq.DueTime,
            Wait.WaitKind.RealSeconds => clock.UnscaledTime + Epsilon >= seq.DueTime,
            Wait.WaitKind.Until => seq.Current.Condition!(),
            _ => true,
        };
    }

    void Advance(Sequence seq)
    {
        while (seq.IsRunning)
        {
            if (seq.Owner is { IsDestroyed: true }) { seq.IsRunning = false; return; }
            if (!seq.Steps.MoveNext()) { seq.IsRunning = false; return; }
            var wait = seq.Steps.Current;
            switch (wait.Kind)
            {
                case Wait.WaitKind.Seconds when wait.Seconds <= 0:
                case Wait.WaitKind.RealSeconds when wait.Seconds <= 0:
                    continue;
                case Wait.WaitKind.Until when wait.Condition!():
                    continue;
            }
            seq.Current = wait;
            seq.BlockedUntilFrame = clock.Frame;
            seq.DueTime = wait.Kind == Wait.WaitKind.RealSeconds
                ? clock.UnscaledTime + wait.Seconds
                : clock.Time + wait.Seconds;
            return;
        }
    }
}
