using System.Numerics;

namespace KanaTower.Platform;

/// <summary>
/// An animation state machine: plays states by name and holds bool parameters. What a state looks like
/// is a <see cref="Motion"/> that turns the state, its age and the bools into a pose on the object each frame.
/// In a game that records calls (the headless backend's), every call is kept in <see cref="History"/> so tests can
/// see what was asked.
/// </summary>
public sealed class Animator : Component
{
    readonly Dictionary<string, bool> _bools = [];
    List<string>? _history;

    public string State { get; private set; } = "";
    public float StateTime { get; private set; }
    public Motion? Motion { get; set; }
    public IReadOnlyList<string> History => (IReadOnlyList<string>?)_history ?? [];

    /// <summary>Seconds since each bool last changed.</summary>
    public Dictionary<string, float> BoolAge { get; } = [];

    public void Play(string state)
    {
        State = state;
        StateTime = 0;
        Record("Play " + state);
    }

    public void SetBool(string name, bool value)
    {
        Record($"{name}={value}");
        if (_bools.TryGetValue(name, out var old) && old == value) return;
        _bools[name] = value;
        BoolAge[name] = 0;
    }

    void Record(string call)
    {
        if (Object.Game?.RecordsCalls == true) (_history ??= []).Add(call);
    }

    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;

    protected internal override void Update()
    {
        var dt = Game.Clock.DeltaTime;
        StateTime += dt;
        foreach (var key in BoolAge.Keys.ToArray()) BoolAge[key] += dt;
        if (Motion != null) Object.AnimPose = Motion(this);
    }
}

/// <summary>Computes the pose of an animator's object from its state.</summary>
public delegate Pose Motion(Animator animator);

/// <summary>The procedural looks of the game's animator states.</summary>
public static class Motions
{
    /// <summary>
    /// A fighter's looks: "Walk" bobs, "Injured" shakes red, "Die" sinks and fades, "Atk"/"Skill" lunge, anything
    /// else breathes gently. <paramref name="pixel"/> is the size of one canvas pixel in the object's units
    /// (1 on the canvas, 1/80 on the battle stage).
    /// </summary>
    public static Motion Fighter(float pixel = 1f) => a => a.State switch
    {
        "Walk" => new Pose(new Vector2(0, MathF.Abs(MathF.Sin(a.StateTime * 10f)) * 8 * pixel), Vector2.One, Color4.White),
        "Injured" when a.StateTime < 0.4f => new Pose(new Vector2(MathF.Sin(a.StateTime * 60f) * 6 * pixel, 0), Vector2.One,
            new Color4(1f, 0.45f, 0.45f)),
        "Die" => new Pose(new Vector2(0, -a.StateTime * 20 * pixel), Vector2.One, Color4.White.WithAlpha(Math.Max(0, 1 - a.StateTime / 0.8f))),
        "Atk" or "ATK" or "Skill" or "Skill2" when a.StateTime < 0.35f =>
            new Pose(new Vector2(MathF.Sin(a.StateTime / 0.35f * MathF.PI) * 30 * pixel, 0), Vector2.One, Color4.White),
        _ => new Pose(new Vector2(0, MathF.Sin(a.StateTime * 2.5f) * 2 * pixel), new Vector2(1, 1 + 0.012f * MathF.Sin(a.StateTime * 2.5f)), Color4.White),
    };

    /// <summary>A short shake when "CameraShake" is played.</summary>
    public static Motion Shake(float strength = 10f, float length = 0.35f) => a =>
        a.State == "CameraShake" && a.StateTime < length
            ? new Pose(new Vector2(MathF.Sin(a.StateTime * 90f), MathF.Cos(a.StateTime * 70f)) * strength * (1 - a.StateTime / length),
                Vector2.One, Color4.White)
            : Pose.Identity;

    /// <summary>A zoom when "Roomin" is played.</summary>
    public static Motion Zoom(float amount = 0.12f, float length = 0.6f) => a =>
    {
        if (a.State != "Roomin") return Pose.Identity;
        var t = Math.Min(a.StateTime / length, 1f);
        var s = 1 + amount * MathF.Sin(t * MathF.PI);
        return new Pose(Vector2.Zero, new Vector2(s, s), Color4.White);
    };

    /// <summary>Alpha follows a bool over <paramref name="fade"/> seconds: visible when the bool equals <paramref name="visibleWhen"/>.</summary>
    public static Motion FadeWithBool(string name, bool visibleWhen, float fade = 0.4f, float maxAlpha = 1f) => a =>
    {
        var age = a.BoolAge.TryGetValue(name, out var v) ? v : fade;
        var shown = a.GetBool(name) == visibleWhen;
        var t = Math.Min(age / fade, 1f);
        var alpha = (shown ? t : 1 - t) * maxAlpha;
        return new Pose(Vector2.Zero, Vector2.One, Color4.White.WithAlpha(alpha));
    };

    /// <summary>Slides the object by <paramref name="away"/> pixels while the bool is false.</summary>
    public static Motion SlideWithBool(string name, Vector2 away, float length = 0.5f) => a =>
    {
        var age = a.BoolAge.TryGetValue(name, out var v) ? v : length;
        var t = Tween.Evaluate(Ease.OutQuad, Math.Min(age / length, 1f));
        var share = a.GetBool(name) ? 1 - t : t;
        return new Pose(away * share, Vector2.One, Color4.White);
    };

    /// <summary>Rises by <paramref name="height"/> units and fades out over <paramref name="length"/> seconds; pops at the start.</summary>
    public static Motion Rise(float height, float length) => a =>
    {
        var t = Math.Min(a.StateTime / Math.Max(length, 0.01f), 1f);
        var pop = t < 0.15f ? 1.35f - t / 0.15f * 0.35f : 1f;
        var alpha = t < 0.6f ? 1f : 1 - (t - 0.6f) / 0.4f;
        return new Pose(new Vector2(0, height * Tween.Evaluate(Ease.OutQuad, t)), new Vector2(pop, pop), Color4.White.WithAlpha(alpha));
    };

    /// <summary>A burst: grows from 0.4 to 1.2 and fades over <paramref name="length"/> seconds, then stays clear.</summary>
    public static Motion Burst(float length) => a =>
    {
        var t = Math.Min(a.StateTime / Math.Max(length, 0.01f), 1f);
        var s = 0.4f + 0.8f * Tween.Evaluate(Ease.OutQuad, t);
        return new Pose(Vector2.Zero, new Vector2(s, s), Color4.White.WithAlpha(1 - t));
    };

    /// <summary>Pops in (scale from 0.6 with a slight overshoot) and fades out after <paramref name="hold"/> seconds.</summary>
    public static Motion PopNotice(float hold = 1.6f) => a =>
    {
        var t = a.StateTime;
        var s = t < 0.25f ? 0.6f + 0.4f * Tween.Evaluate(Ease.OutBack, t / 0.25f) : 1f;
        var alpha = t < hold ? 1f : Math.Max(0, 1 - (t - hold) / 0.4f);
        return new Pose(Vector2.Zero, new Vector2(s, s), Color4.White.WithAlpha(alpha));
    };
}
