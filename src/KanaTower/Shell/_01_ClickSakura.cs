using System.Numerics;
using KanaTower.Platform;

namespace KanaTower.Shell;

/// <summary>
/// Shows damage, heal and poison numbers over fighters. Ordinary hits reuse hidden copies from a pool;
/// critical, heal and poison numbers are made and destroyed each time. Callers pass a hit as a negative
/// number and a heal as a positive one; the label (a status word such as "中毒") sits under the number.
/// </summary>
public sealed class _01_ClickSakura : Component
{
    public SceneObject? HP_pool;
    public TemplateBuilder? PoisonHP;
    public TemplateBuilder? CureHP;
    public TemplateBuilder? CriHP;
    public TemplateBuilder? Sakura;
    public int initailsize = 5;
    public Queue<SceneObject> _pool = new();

    protected override void Awake()
    {
        for (var i = 0; i < initailsize; i++)
        {
            var copy = Make(Sakura);
            if (copy == null) break;
            _pool.Enqueue(copy);
            copy.SetActive(false);
        }
    }

    SceneObject? Make(TemplateBuilder? template)
    {
        if (template == null || HP_pool == null) return null;
        var copy = template(Game);
        copy.SetActive(false);
        copy.SetParent(HP_pool);
        return copy;
    }

    public void ReUse(string? F, Vector2 position, int BloodText)
    {
        var number = _pool.Count > 0 ? _pool.Dequeue() : Make(Sakura);
        if (number == null) return;
        number.SetParent(HP_pool);
        number.SetWorldPosition(position);
        number.GetComponent<_02_Sakura>()?.Rewrite("<size=15>" + F + "</size>", BloodText);
        number.SetActive(true);
    }

    public void Cri(string? F, Vector2 G_position, int BloodText) =>
        Show(CriHP, G_position, s => s.Rewrite("<size=15>" + F + "</size>", BloodText));

    public void Cure(Vector2 G_position, int BloodText) => Show(CureHP, G_position, s => s.Rewrite2(BloodText));

    public void Poison(Vector2 G_position, int BloodText) => Show(PoisonHP, G_position, s => s.Rewrite("", BloodText));

    void Show(TemplateBuilder? template, Vector2 at, Action<_02_Sakura> write)
    {
        var number = Make(template);
        if (number == null) return;
        number.SetWorldPosition(at);
        if (number.GetComponent<_02_Sakura>() is { } s) write(s);
        number.SetActive(true);
    }

    /// <summary>Puts an ordinary number back into the pool, hidden.</summary>
    public void Recovery(SceneObject recovery)
    {
        recovery.SetActive(false);
        _pool.Enqueue(recovery);
    }
}

/// <summary>One floating number: jitters when shown, then goes back to the pool or is destroyed after its time.</summary>
public sealed class _02_Sakura : Component
{
    public bool isRe;
    public float recoveryTime = 1f;
    public float _timer;
    public Text? HPText;

    protected override void OnEnable()
    {
        _timer = (float)Game.Clock.Time;
        HPText?.Object.LocalPosition = new Vector2(Game.Random.Range(-0.3f, 0.4f), Game.Random.Range(-0.6f, 1.0f));
    }

    protected internal override void Update()
    {
        if (Game.Clock.Time <= _timer + recoveryTime) return;
        if (isRe)
        {
            var pool = FindObject("GameControl")?.GetComponent<_01_ClickSakura>();
            if (pool != null)
            {
                pool.Recovery(Object);
                return;
            }
        }
        Object.Destroy();
    }

    public void Rewrite(string Ex, int HPBlood)
    {
        if (HPText != null) HPText.Content = HPBlood.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\n" + Ex;
    }

    public void Rewrite2(int HPBlood)
    {
        if (HPText != null) HPText.Content = "<size=17>+</size>" + HPBlood.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}

/// <summary>The four number templates: ordinary, critical, heal and poison, each a rising, fading text.</summary>
public static class FloatingNumbers
{
    /// <summary>Canvas pixels per unit of the space the numbers float in.</summary>
    public static float UnitPixels { get; set; } = GameScene.WorldScale;

    /// <summary>One number's look: its colour and size, how long it floats, whether it returns to the pool, and its pop.</summary>
    public sealed record Look(Color4 Colour, int FontSize, float Seconds, bool Pooled, float Pop, float Wobble = 0);

    public static TemplateBuilder Template(string name, Look look) => _ =>
    {
        var root = new SceneObject(name) { Size = new Vector2(2, 1) };
        var text = new SceneObject("HPText", root) { LocalScale = new Vector2(1 / UnitPixels), Size = new Vector2(260, 110) };
        var label = text.AddComponent<Text>();
        label.FontSize = look.FontSize;
        label.Color = look.Colour;
        label.Shadow = Color4.Black.WithAlpha(0.8f);
        var number = root.AddComponent<_02_Sakura>();
        number.isRe = look.Pooled;
        number.recoveryTime = look.Seconds;
        number.HPText = label;
        root.AddComponent<Animator>().Motion = Motions.Rise(0.9f, look.Seconds, look.Pop, look.Wobble);
        root.AddComponent<PlayOnEnable>();
        return root;
    };

    /// <summary>The four looks: an ordinary hit pops white; a critical one comes larger, in flame orange, with a jolt.</summary>
    public static readonly Look Hit = new(Color4.White, 36, 0.9f, true, 1.5f),
        Critical = new(Color4.FromBytes(255, 150, 40), 58, 1.1f, false, 1.9f, 9f),
        Heal = new(Color4.FromBytes(110, 235, 120), 36, 1.0f, false, 1.3f),
        Poisoned = new(Color4.FromBytes(190, 110, 240), 32, 0.9f, false, 1.3f);

    /// <summary>Wires the service's templates with the game's look.</summary>
    public static void Configure(_01_ClickSakura service)
    {
        service.Sakura = Template("Sakura", Hit);
        service.CriHP = Template("CriHP", Critical);
        service.CureHP = Template("CureHP", Heal);
        service.PoisonHP = Template("PoisonHP", Poisoned);
    }
}
