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

    // When each bool last changed, on this animator's own running time.
    readonly Dictionary<string, float> _boolChangedAt = [];
    float _runningTime;

    /// <summary>Seconds since the bool last changed, or null if it never was set.</summary>
    public float? BoolAge(string name) => _boolChangedAt.TryGetValue(name, out var at) ? _runningTime - at : null;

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
        _boolChangedAt[name] = _runningTime;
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
        _runningTime += dt;
        if (Motion != null) Object.AnimPose = Motion(this);
    }
}

/// <summary>How a skill effect plays: bursts, rises like a flame, strikes down from above, flies from its fighter to the
/// target, spins, pulses on its fighter, or swells like a cloud.</summary>
public enum EffectShape { Burst, Rise, Drop, Fly, Spin, Pulse, Swell }

/// <summary>Computes the pose of an animator's object from its state.</summary>
public delegate Pose Motion(Animator animator);

/// <summary>The procedural looks of the game's animator states.</summary>
public static class Motions
{
    /// <summary>A short shake when "CameraShake" is played, <paramref name="strength"/> units of the object's parent
    /// (canvas pixels for a root such as the battle world) at its start, dying away.</summary>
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
        var age = a.BoolAge(name) ?? fade;
        var shown = a.GetBool(name) == visibleWhen;
        var t = Math.Min(age / fade, 1f);
        var alpha = (shown ? t : 1 - t) * maxAlpha;
        return new Pose(Vector2.Zero, Vector2.One, Color4.White.WithAlpha(alpha));
    };

    /// <summary>Slides the object by <paramref name="away"/> pixels while the bool is false.</summary>
    public static Motion SlideWithBool(string name, Vector2 away, float length = 0.5f) => a =>
    {
        var age = a.BoolAge(name) ?? length;
        var t = Tween.Evaluate(Ease.OutQuad, Math.Min(age / length, 1f));
        var share = a.GetBool(name) ? 1 - t : t;
        return new Pose(away * share, Vector2.One, Color4.White);
    };

    /// <summary>
    /// Rises by <paramref name="height"/> units and fades out over <paramref name="length"/> seconds; it pops at the
    /// start (swells to <paramref name="pop"/> times its size and settles) and may rock by <paramref name="wobble"/> degrees.
    /// </summary>
    public static Motion Rise(float height, float length, float pop = 1.35f, float wobble = 0f) => a =>
    {
        var t = Math.Min(a.StateTime / Math.Max(length, 0.01f), 1f);
        var s = t < 0.08f ? 0.6f + (pop - 0.6f) * t / 0.08f
            : t < 0.25f ? pop + (1 - pop) * Tween.Evaluate(Ease.OutQuad, (t - 0.08f) / 0.17f) : 1f;
        var alpha = t < 0.6f ? 1f : 1 - (t - 0.6f) / 0.4f;
        var turn = wobble * MathF.Sin(a.StateTime * 38f) * Math.Max(0, 1 - t * 3);
        return new Pose(new Vector2(0, height * Tween.Evaluate(Ease.OutQuad, t)), new Vector2(s, s), Color4.White.WithAlpha(alpha), turn);
    };

    /// <summary>A burst: grows from 0.4 to 1.2 and fades over <paramref name="length"/> seconds, then stays clear.</summary>
    public static Motion Burst(float length) => BurstAfter(0, length);

    /// <summary>
    /// A firework spark: waits <paramref name="delay"/> seconds unseen, then flies out along <paramref name="velocity"/>
    /// (pixels per second, slowing as it goes), falls under <paramref name="gravity"/>, twinkles and fades over
    /// <paramref name="length"/> seconds. Its size never changes, so its shape is baked once.
    /// </summary>
    public static Motion Spark(Vector2 velocity, float delay, float length, float gravity = 160f) => a =>
    {
        var t = a.StateTime - delay;
        if (t < 0 || t > length) return new Pose(Vector2.Zero, Vector2.One, Color4.Clear);
        var u = t / length;
        var travel = length * (1 - (1 - u) * (1 - u)) / 2; // distance along the velocity, easing out
        var offset = velocity * travel + new Vector2(0, -gravity * t * t);
        var twinkle = 0.75f + 0.25f * MathF.Sin(t * 40f + velocity.X);
        var alpha = (u < 0.7f ? 1 : 1 - (u - 0.7f) / 0.3f) * twinkle;
        return new Pose(offset, Vector2.One, Color4.White.WithAlpha(alpha), MathF.Atan2(velocity.Y, velocity.X) * 180f / MathF.PI);
    };

    /// <summary>A <see cref="Burst"/> that waits <paramref name="delay"/> seconds unseen first.</summary>
    public static Motion BurstAfter(float delay, float length) => a =>
    {
        var t = a.StateTime - delay;
        if (t < 0) return new Pose(Vector2.Zero, Vector2.One, Color4.Clear);
        return BurstPose(Math.Min(t / Math.Max(length, 0.01f), 1f));
    };

    /// <summary>A burst <paramref name="u"/> of the way through: grown from 0.4 toward 1.2, faded as far.</summary>
    static Pose BurstPose(float u)
    {
        var s = 0.4f + 0.8f * Tween.Evaluate(Ease.OutQuad, u);
        return new Pose(Vector2.Zero, new Vector2(s, s), Color4.White.WithAlpha(1 - u));
    }

    /// <summary>
    /// A skill effect of one of the <see cref="EffectShape"/>s, played over <paramref name="length"/> seconds where it
    /// lands; <paramref name="reach"/> is how far (in its parent's units, along x) it lands from its fighter, where a
    /// flying one sets off.
    /// </summary>
    public static Motion Effect(EffectShape shape, float length, float reach = 0f) => a =>
    {
        var time = a.StateTime;
        var t = Math.Min(time / Math.Max(length, 0.01f), 1f);
        var e = Tween.Evaluate(Ease.OutQuad, t);
        var fade = t < 0.65f ? 1f : 1 - (t - 0.65f) / 0.35f;
        var way = reach < 0 ? -1f : 1f;
        switch (shape)
        {
            case EffectShape.Rise:
            {
                var s = 0.6f + 0.6f * e;
                var flicker = 0.08f * MathF.Sin(time * 40f);
                return new Pose(new Vector2(0, 0.8f * t), new Vector2(s * (1 + flicker), s * (1.1f - flicker)), Color4.White.WithAlpha(fade));
            }
            case EffectShape.Drop:
            {
                if (t < 0.12f) return new Pose(new Vector2(0, 3.5f * (1 - t / 0.12f)), new Vector2(0.7f, 1.2f), Color4.White);
                var u = (t - 0.12f) / 0.88f;
                var flash = MathF.Sin(time * 55f) > -0.3f ? 1f : 0.45f;
                var s = 1.3f - 0.3f * Tween.Evaluate(Ease.OutQuad, u);
                return new Pose(Vector2.Zero, new Vector2(s, s), Color4.White.WithAlpha(flash * (1 - u * u)));
            }
            case EffectShape.Fly:
            {
                const float flight = 0.22f;
                if (t < flight)
                {
                    var u = t / flight;
                    // Pointed the way it flies (pictures point right; a negative reach flies the other way in its parent).
                    return new Pose(new Vector2(-reach * (1 - u), 0.7f * MathF.Sin(u * MathF.PI)), new Vector2(0.55f * way, 0.55f), Color4.White);
                }
                var v = (t - flight) / (1 - flight);
                var s = 0.55f + 0.8f * Tween.Evaluate(Ease.OutQuad, v);
                return new Pose(Vector2.Zero, new Vector2(s * way, s), Color4.White.WithAlpha(1 - v));
            }
            case EffectShape.Spin:
            {
                var s = 0.5f + 0.7f * e;
                return new Pose(Vector2.Zero, new Vector2(s, s), Color4.White.WithAlpha(1 - t * t), -600f * e);
            }
            case EffectShape.Pulse:
            {
                var s = 0.95f + 0.15f * MathF.Sin(t * MathF.PI * 4);
                var show = Math.Min(1f, t / 0.1f) * fade;
                return new Pose(new Vector2(0, 0.4f * e), new Vector2(s, s), Color4.White.WithAlpha(show));
            }
            case EffectShape.Swell:
            {
                var s = 0.3f + 1.0f * e;
                return new Pose(Vector2.Zero, new Vector2(s * (1 + 0.06f * MathF.Sin(time * 9f)), s), Color4.White.WithAlpha(0.95f * fade),
                    10f * MathF.Sin(time * 6f));
            }
            default:
                return BurstPose(t);
        }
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
