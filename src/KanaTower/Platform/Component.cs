namespace KanaTower.Platform;

/// <summary>
/// A behaviour on a <see cref="SceneObject"/>. Lifecycle, in order: <see cref="Awake"/> once, when the object is
/// first live and active in the hierarchy; <see cref="OnEnable"/> then and each time it becomes active again;
/// <see cref="Start"/> once, before its first <see cref="Update"/>; <see cref="FixedUpdate"/> every fixed step and
/// <see cref="Update"/> every frame while active; <see cref="OnDisable"/> when it stops being active;
/// <see cref="OnDestroy"/> when it or its object is destroyed (only if it had woken).
/// An inactive object's components get no updates, but their sequences and timed calls keep running.
/// </summary>
public abstract class Component
{
    SceneObject? _object;

    /// <summary>The object this component is on.</summary>
    public SceneObject Object => _object ?? throw new InvalidOperationException($"{GetType().Name} is not on an object");

    internal bool HasAwoken { get; private set; }
    internal bool IsEnabledNow { get; private set; }
    internal bool HasStarted { get; set; }
    internal bool IsRemoved { get; private set; }

    /// <summary>The running game; only valid once the object is live.</summary>
    public Game Game => _object?.Game ?? throw new InvalidOperationException($"{GetType().Name} on '{_object?.Name}' is not live");

    public bool ActiveAndEnabled => IsEnabledNow && !IsRemoved;

    internal void Attach(SceneObject obj) => _object = obj;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    internal void Wake()
    {
        if (IsRemoved || IsEnabledNow) return;
        if (!HasAwoken)
        {
            HasAwoken = true;
            Awake();
            if (IsRemoved || _object == null || !_object.ActiveInHierarchy) return;
        }
        IsEnabledNow = true;
        OnEnable();
    }

    internal void Sleep()
    {
        if (!IsEnabledNow) return;
        IsEnabledNow = false;
        OnDisable();
    }

    internal void RunStart()
    {
        HasStarted = true;
        Start();
    }

    internal void NotifyDestroyed()
    {
        if (IsRemoved) return;
        IsRemoved = true;
        if (HasAwoken) OnDestroy();
    }

    /// <summary>Removes this component from its object.</summary>
    public void DestroySelf()
    {
        if (IsRemoved) return;
        Sleep();
        NotifyDestroyed();
        _object?.RemoveComponent(this);
    }

    // Scheduling helpers: everything started here is tied to this component's object.

    /// <summary>Starts a step sequence; it runs synchronously up to its first wait.</summary>
    public Sequence StartSequence(IEnumerator<Wait> steps) => Game.Scheduler.Start(steps, Object);

    public Sequence StartSequence(IEnumerable<Wait> steps) => StartSequence(steps.GetEnumerator());

    public TimedCall Invoke(Action action, float delay, string name = "") =>
        Game.Scheduler.Invoke(action, delay, Object, name);

    public TimedCall InvokeRepeating(Action action, float first, float every, string name = "") =>
        Game.Scheduler.InvokeRepeating(action, first, every, Object, name);

    public void CancelInvoke(string? name = null) => Game.Scheduler.Cancel(Object, name);

    /// <summary>Finds an object by name in the current scene.</summary>
    protected SceneObject? FindObject(string name) => Game.Scene?.Find(name);

    /// <summary>Writes a line to the game's log.</summary>
    protected void Print(string line) => Game.Log.Info(line);
}
