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

    public static TemplateBuilder Template(string name, Color4 colour, int fontSize, float recoveryTime, bool isRe) => _ =>
    {
        var root = new SceneObject(name) { Size = new Vector2(2, 1) };
        var text = new SceneObject("HPText", root) { LocalScale = new Vector2(1 / UnitPixels), Size = new Vector2(220, 90) };
        var label = text.AddComponent<Text>();
        label.FontSize = fontSize;
        label.Color = colour;
        label.Shadow = Color4.Black.WithAlpha(0.8f);
        var number = root.AddComponent<_02_Sakura>();
        number.isRe = isRe;
        number.recoveryTime = recoveryTime;
        number.HPText = label;
        root.AddComponent<Animator>().Motion = Motions.Rise(0.9f, recoveryTime);
        root.AddComponent<PlayOnEnable>();
        return root;
    };

    /// <summary>Wires the service's templates with the game's look.</summary>
    public static void Configure(_01_ClickSakura service)
    {
        service.Sakura = Template("Sakura", Color4.White, 34, 0.9f, true);
        service.CriHP = Template("CriHP", Color4.FromBytes(255, 214, 60), 46, 1.1f, false);
        service.CureHP = Template("CureHP", Color4.FromBytes(110, 235, 120), 36, 1.0f, false);
        service.PoisonHP = Template("PoisonHP", Color4.FromBytes(190, 110, 240), 32, 0.9f, false);
    }
}
