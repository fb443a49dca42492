using System.Numerics;
using KanaTower.Platform;

namespace KanaTower.Battle;

/// <summary>
/// Where a fighter stands in depth, as its motion draws it: a size for how near the viewer it is, and a short glide
/// from the spot it has just left (the spot itself changes at once; only the picture eases over).
/// </summary>
public sealed class Stance
{
    /// <summary>Seconds a fighter takes to glide to a new spot.</summary>
    public const float GlideSeconds = 0.14f;

    float _fromScale = 1f;
    Vector2 _from;
    double _since = double.NegativeInfinity;

    /// <summary>The size the fighter is drawn at once it has arrived (1 at its rest spot).</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>The fighter has stepped: <paramref name="back"/> is its old spot seen from the new one, in its parent's units.</summary>
    public void StepTo(float scale, Vector2 back, double now)
    {
        var (offset, drawn) = At(now);
        _from = back + offset;
        _fromScale = drawn;
        Scale = scale;
        _since = now;
    }

    /// <summary>Stands the fighter at its rest size with no glide (it was put in place outright).</summary>
    public void Reset()
    {
        Scale = _fromScale = 1f;
        _from = Vector2.Zero;
        _since = double.NegativeInfinity;
    }

    /// <summary>The offset still to glide and the size drawn at time <paramref name="now"/>.</summary>
    public (Vector2 Offset, float Scale) At(double now)
    {
        var t = (float)Math.Clamp((now - _since) / GlideSeconds, 0, 1);
        var e = Tween.Evaluate(Ease.OutQuad, t);
        return (_from * (1 - e), _fromScale + (Scale - _fromScale) * e);
    }

    /// <summary>The look of an object that only stands in depth, with no gestures of its own (the whole party).</summary>
    public Motion Look => a =>
    {
        var (offset, scale) = At(a.Game.Clock.Time);
        return new Pose(offset, new Vector2(scale, scale), Color4.White);
    };
}

/// <summary>
/// The gestures of fighters: for each animator state, a few keys that the figure passes through, eased between.
/// Distances are canvas pixels (forward = toward the opponent, up = away from the ground), leans are degrees toward
/// the opponent, widths and heights are factors. After its last key a gesture breathes gently, unless it holds.
/// </summary>
public static class FighterGestures
{
    public readonly record struct Key(float Time, float Forward, float Up, float Lean, float Wide, float Tall, Color4 Tint);

    public sealed record Gesture(Key[] Keys, bool Breathes = true);

    static Key K(float t, float fwd = 0, float up = 0, float lean = 0, float wide = 1, float tall = 1, Color4? tint = null) =>
        new(t, fwd, up, lean, wide, tall, tint ?? Color4.White);

    static readonly Color4 Hurt = new(1f, 0.55f, 0.5f);
    static readonly Color4 Sore = new(1f, 0.78f, 0.75f);
    static readonly Color4 Glow = new(1f, 0.96f, 0.78f);
    static readonly Color4 Charm = new(1f, 0.8f, 0.9f);
    static readonly Color4 Guard = new(0.8f, 0.88f, 1f);
    static readonly Color4 Mend = new(0.8f, 1f, 0.82f);
    static readonly Color4 Grey = new(0.75f, 0.75f, 0.8f);

    /// <summary>A swing: a short wind-up, the lunge that lands with the hit, and the way back.</summary>
    static readonly Gesture Swing = new([K(0), K(0.12f, fwd: -12, lean: -8), K(0.26f, fwd: 48, lean: 14, wide: 1.06f, tall: 0.96f),
        K(0.42f, fwd: 40, lean: 8), K(0.66f)]);

    public static readonly Dictionary<string, Gesture> Table = new()
    {
        ["Atk"] = Swing,
        ["ATK"] = Swing,
        // A cast: crouch, rise glowing, hover, settle.
        ["Skill"] = new([K(0), K(0.12f, wide: 1.08f, tall: 0.9f), K(0.32f, up: 28, wide: 0.96f, tall: 1.06f, tint: Glow),
            K(0.75f, up: 20, tint: Glow), K(1.05f)]),
        // A call: rear back, then a sweeping thrust of the arm.
        ["Skill1"] = new([K(0), K(0.12f, fwd: -8, lean: -12), K(0.3f, fwd: 22, up: 10, lean: 14, tint: Glow), K(0.5f, fwd: 14, lean: -6),
            K(0.7f, fwd: 8, lean: 6), K(1f)]),
        // A heavy blow: leap up, then slam down in front.
        ["Skill2"] = new([K(0), K(0.22f, fwd: -10, up: 34, lean: -12, wide: 0.95f, tall: 1.08f), K(0.42f, fwd: 40, lean: 16, wide: 1.14f, tall: 0.86f, tint: Glow),
            K(0.72f, fwd: 24, lean: 6), K(1.1f)]),
        // A charm: a sway from side to side in a rosy light.
        ["Skill3"] = new([K(0), K(0.15f, up: 6, lean: 10, tint: Charm), K(0.35f, lean: -10, tint: Charm), K(0.55f, up: 6, lean: 10, tint: Charm),
            K(0.75f, lean: -6), K(1f)]),
        ["Rain"] = new([K(0), K(0.16f, fwd: -10, lean: -20, tall: 1.05f), K(0.8f, fwd: -6, lean: -14), K(1.2f)]),
        ["Howling"] = new([K(0), K(0.15f, up: 8, lean: -14, tall: 1.12f), K(0.25f, up: 6, lean: -9, tall: 1.1f), K(0.35f, up: 8, lean: -14, tall: 1.12f),
            K(0.45f, up: 6, lean: -9, tall: 1.1f), K(0.9f)]),
        ["Morale"] = new([K(0), K(0.15f, wide: 1.1f, tall: 1.1f, tint: Glow), K(0.3f), K(0.45f, wide: 1.1f, tall: 1.1f, tint: Glow), K(0.7f)]),
        ["Shield"] = new([K(0), K(0.15f, fwd: 6, wide: 1.08f, tall: 0.92f, tint: Guard), K(0.9f, fwd: 6, wide: 1.06f, tall: 0.94f, tint: Guard), K(1.2f)]),
        ["Cure"] = new([K(0), K(0.25f, up: 16, tint: Mend), K(0.8f, up: 10, tint: Mend), K(1.2f)]),
        ["Dance"] = new([K(0), K(0.2f, up: 8, lean: 12), K(0.45f, lean: -12), K(0.7f, up: 8, lean: 12), K(0.95f, lean: -12), K(1.2f)]),
        // A hit: knocked back with a flinch and a red flash, then a little stagger.
        ["Injured"] = new([K(0), K(0.04f, fwd: -18, lean: -10, wide: 0.94f, tint: Hurt), K(0.12f, fwd: -10, lean: -4, tint: Sore),
            K(0.2f, fwd: -14, lean: -7, tint: Hurt), K(0.42f)]),
        // A fall: struck, reels back, topples over backwards and fades where it lies.
        ["Die"] = new([K(0), K(0.06f, fwd: -18, lean: -12, tint: Hurt), K(0.3f, fwd: -30, up: 10, lean: -30, tint: Sore),
            K(0.75f, fwd: -46, up: -40, lean: -86, tall: 0.95f, tint: Grey), K(1.05f, fwd: -46, up: -40, lean: -86, tall: 0.95f, tint: Grey),
            K(1.6f, fwd: -46, up: -40, lean: -86, tall: 0.95f, tint: Grey.WithAlpha(0))], Breathes: false),
    };

    /// <summary>The pose of a gesture <paramref name="t"/> seconds in; <paramref name="done"/> is true past its last key.</summary>
    public static Key At(Gesture g, float t, out bool done)
    {
        var keys = g.Keys;
        done = t >= keys[^1].Time;
        if (done) return keys[^1];
        var i = 0;
        while (i < keys.Length - 2 && t >= keys[i + 1].Time) i++;
        var (a, b) = (keys[i], keys[i + 1]);
        var s = Math.Clamp((t - a.Time) / Math.Max(b.Time - a.Time, 1e-4f), 0, 1);
        s = s * s * (3 - 2 * s);
        float L(float x, float y) => x + (y - x) * s;
        return new Key(t, L(a.Forward, b.Forward), L(a.Up, b.Up), L(a.Lean, b.Lean), L(a.Wide, b.Wide), L(a.Tall, b.Tall), Color4.Lerp(a.Tint, b.Tint, s));
    }
}

/// <summary>The procedural look of a fighter's animator states.</summary>
public static class FighterMotion
{
    /// <summary>
    /// A fighter's looks: each state's gesture from <see cref="FighterGestures"/> ("Walk" bobs and rocks, anything
    /// without a gesture breathes gently), plus the depth of its <paramref name="stance"/>. <paramref name="pixel"/> is
    /// the size of one canvas pixel in the object's units (1 on the canvas, 1/90 on the battle stage);
    /// <paramref name="forward"/> is +1 for a fighter facing right and -1 for one facing left.
    /// </summary>
    public static Motion Of(float pixel = 1f, float forward = 1f, Stance? stance = null)
    {
        FighterGestures.Gesture? gesture = null;
        var gestureOf = "";
        return a =>
        {
            if (!ReferenceEquals(a.State, gestureOf))
            {
                gestureOf = a.State;
                gesture = FighterGestures.Table.GetValueOrDefault(a.State);
            }
            var t = a.StateTime;
            float fwd = 0, up, lean = 0, wide = 1, tall;
            var tint = Color4.White;
            var breathe = true;
            if (a.State == "Walk")
            {
                up = MathF.Abs(MathF.Sin(t * 10f)) * 8;
                lean = MathF.Sin(t * 10f) * 4;
                tall = 1;
                breathe = false;
            }
            else if (gesture != null)
            {
                var k = FighterGestures.At(gesture, t, out var done);
                (fwd, up, lean, wide, tall, tint) = (k.Forward, k.Up, k.Lean, k.Wide, k.Tall, k.Tint);
                breathe = done && gesture.Breathes;
            }
            else (up, tall) = (0, 1);
            if (breathe)
            {
                up += MathF.Sin(t * 2.5f) * 2;
                tall *= 1 + 0.012f * MathF.Sin(t * 2.5f);
            }
            var offset = new Vector2(fwd * forward, up) * pixel;
            var size = 1f;
            if (stance != null)
            {
                var (glide, s) = stance.At(a.Game.Clock.Time);
                offset += glide;
                size = s;
            }
            return new Pose(offset, new Vector2(wide, tall) * size, tint, -lean * forward);
        };
    }
}
