/*
 * Moves values of scene objects over time. An extension call builds a tween and adds it to the
 * runner of the object's game; the runner then steps it once per frame until it finishes, is
 * killed or its target is destroyed. Each tween holds a factory that runs once, when the delay is
 * over, to read the start value and return the writer used by later steps. Ease, delay and
 * completion action can be chained on after creation, because nothing moves before the runner's
 * next step.
 */
using System.Numerics;

namespace KanaTower.Platform;

public enum Ease { Linear, OutQuad, OutBack }

/// <summary>
/// A value moving over time on the game clock. The start value is read when the tween starts moving
/// (after its delay). A tween ends with its object's destruction; <see cref="Kill"/> ends it early.
/// Linear unless an easing is set.
/// </summary>
public sealed class Tween
{
    readonly Func<float, Action<float>> _begin;
    Action<float>? _apply;
    Action? _onComplete;

    internal Tween(SceneObject target, float duration, Func<float, Action<float>> begin)
    {
        Target = target;
        Duration = duration;
        _begin = begin;
    }

    public SceneObject Target { get; }
    public float Duration { get; }
    public float Delay { get; private set; }
    public Ease Easing { get; private set; } = Ease.Linear;
    public bool IsRunning { get; private set; } = true;
    internal float Elapsed;

    public Tween SetEase(Ease ease) { Easing = ease; return this; }
    public Tween SetDelay(float seconds) { Delay = seconds; return this; }
    public Tween OnComplete(Action action) { _onComplete = action; return this; }
    /// <summary>
    /// Between steps, this leaves the value where it stands and skips the completion action; the
    /// runner drops the tween in its next step.
    /// </summary>
    public void Kill() => IsRunning = false;

    internal void Step(float dt)
    {
        if (!IsRunning) return;
        if (Target.IsDestroyed) { IsRunning = false; return; }
        Elapsed += dt;
        if (Elapsed < Delay) return;
        _apply ??= _begin(0);
        // Elapsed includes the delay: with Delay 0.5, Duration 2 and Elapsed 1.5, t is 0.5. A zero
        // duration jumps straight to the end value.
        var t = Duration <= 0 ? 1f : Math.Min((Elapsed - Delay) / Duration, 1f);
        _apply(Evaluate(Easing, t));
        if (t < 1f) return;
        IsRunning = false;
        _onComplete?.Invoke();
    }

    /// <summary>
    /// Both curves start at 0 and end at 1, but OutBack overshoots on the way: t = 0.5 gives about
    /// 1.09, where OutQuad gives 0.75. Writers must therefore accept factors above 1.
    /// </summary>
    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.OutQuad => 1 - (1 - t) * (1 - t),
        Ease.OutBack => 1 + 2.70158f * MathF.Pow(t - 1, 3) + 1.70158f * MathF.Pow(t - 1, 2),
        _ => t,
    };
}

/// <summary>Runs every tween once per frame on scaled time.</summary>
public sealed class TweenRunner
{
    readonly List<Tween> _tweens = [];

    public IReadOnlyList<Tween> Active => _tweens;

    internal Tween Add(Tween tween)
    {
        _tweens.Add(tween);
        return tween;
    }

    public void KillAll(SceneObject target)
    {
        // Only clears flags and leaves the list intact, so a completion action may call it during
        // a step. Tweens of child objects keep running.
        foreach (var t in _tweens) if (t.Target == target) t.Kill();
    }

    internal void Step(float dt)
    {
        // The copy lets completion actions add tweens while stepping; those first move in the next
        // step.
        foreach (var t in _tweens.ToArray()) t.Step(dt);
        _tweens.RemoveAll(t => !t.IsRunning);
    }
}

/// <summary>Tween shortcuts on objects and widgets.</summary>
public static class TweenExtensions
{
    /// <summary>
    /// An object has a game only while it hangs under a scene, so starting a tween on a detached
    /// one throws.
    /// </summary>
    static TweenRunner Runner(SceneObject o) =>
        o.Game?.Tweens ?? throw new InvalidOperationException($"'{o.Name}' is not live");

    static Tween Float(SceneObject o, float duration, Func<float> read, Action<float> write, float to) =>
        Runner(o).Add(new Tween(o, duration, _ =>
        {
            var from = read();
            return t => write(from + (to - from) * t);
        }));

    public static Tween TweenLocalX(this SceneObject o, float to, float duration) =>
        Float(o, duration, () => o.LocalX, v => o.LocalX = v, to);

    public static Tween TweenLocalY(this SceneObject o, float to, float duration) =>
        Float(o, duration, () => o.LocalY, v => o.LocalY = v, to);

    public static Tween TweenScale(this SceneObject o, Vector2 to, float duration) =>
        Runner(o).Add(new Tween(o, duration, _ =>
        {
            var from = o.LocalScale;
            return t => o.LocalScale = from + (to - from) * t;
        }));

    public static Tween TweenScale(this SceneObject o, float to, float duration) => o.TweenScale(new Vector2(to, to), duration);

    public static Tween TweenColor(this Graphic g, Color4 to, float duration) =>
        Runner(g.Object).Add(new Tween(g.Object, duration, _ =>
        {
            var from = g.Color;
            return t => g.Color = Color4.Lerp(from, to, t);
        }));

    /// <summary>Waits <paramref name="seconds"/> and then calls <paramref name="then"/>; ends with the object.</summary>
    public static Tween TweenPause(this SceneObject o, float seconds, Action then) =>
        Runner(o).Add(new Tween(o, seconds, _ => _ => { })).OnComplete(then);

    public static void KillTweens(this SceneObject o) => o.Game?.Tweens.KillAll(o);
}
