using System.Globalization;
using System.Numerics;
using KanaTower.Platform;

namespace KanaTower.Shell;

/// <summary>Press feedback: an interactable button shrinks while the pointer holds it and springs back on release.</summary>
public sealed class ButtonMove : Component, IPointerHandler
{
    /// <summary>Share of the resting scale while pressed.</summary>
    public const float PressedShare = 0.85f;

    public Vector2 m_origScale = Vector2.One;
    public float m_animTime = 0.1f;

    Button? _button;
    Tween? _tween;

    protected override void Awake()
    {
        m_origScale = Object.LocalScale;
        _button = Object.GetComponent<Button>();
    }

    bool Interactable => _button is not { Interactable: false };

    public void OnPointerDown(PointerEvent e)
    {
        if (Interactable) ScaleTo(m_origScale * PressedShare);
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (Interactable) ScaleTo(m_origScale);
    }

    void ScaleTo(Vector2 scale)
    {
        _tween?.Kill();
        _tween = Object.TweenScale(scale, m_animTime);
    }
}

/// <summary>Removes its object <see cref="DelTime"/> seconds after each showing.</summary>
public sealed class _00_Delete : Component
{
    public float DelTime = 1f;

    protected override void OnEnable() => Invoke(Object.Destroy, DelTime, nameof(_00_Delete));
}

/// <summary>The material the grey-out draws the frame through; holds the shader's float parameters.</summary>
public sealed class GrayMaterial(string shader)
{
    readonly Dictionary<string, float> _floats = [];

    public string Shader { get; } = shader;
    public bool IsDestroyed { get; private set; }

    public void SetFloat(string name, float value) => _floats[name] = value;
    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;
    public void Destroy() => IsDestroyed = true;
}

/// <summary>
/// The full-screen grey-out: each frame hands <see cref="grayScaleAmount"/> (set by the scene, e.g. by an
/// animation) to the platform's grey-out through its material. Without a shader the frame goes through unchanged.
/// </summary>
public sealed class m_GrayChange : Component
{
    /// <summary>The one grey-out shader this platform knows.</summary>
    public const string LuminosityShader = "Hidden/LuminosityGray";

    public const string AmountParameter = "_LuminosityAmount";

    public string? curShader = LuminosityShader;
    public float grayScaleAmount;
    public GrayMaterial? curMaterial;

    /// <summary>False once the effect has switched itself off.</summary>
    public bool Enabled { get; private set; } = true;

    /// <summary>Whether the platform draws image effects at all (the desktop and the headless host both do).</summary>
    public static bool SupportsImageEffects => true;

    public static bool IsSupported(string shader) => shader == LuminosityShader;

    protected override void Start()
    {
        if (!SupportsImageEffects || (curShader != null && !IsSupported(curShader))) SwitchOff();
    }

    protected internal override void Update()
    {
        if (!Enabled) return;
        if (curShader == null)
        {
            base.Game.LuminosityAmount = 0;
            return;
        }
        curMaterial ??= new GrayMaterial(curShader);
        curMaterial.SetFloat(AmountParameter, grayScaleAmount);
        base.Game.LuminosityAmount = Math.Clamp(curMaterial.GetFloat(AmountParameter), 0f, 1f);
    }

    protected override void OnDisable() => ReleaseMaterial();

    protected override void OnDestroy() => ReleaseMaterial();

    /// <summary>Stops the effect: the material goes and the frame is drawn in colour again.</summary>
    public void SwitchOff()
    {
        Enabled = false;
        ReleaseMaterial();
    }

    void ReleaseMaterial()
    {
        if (curMaterial == null) return;
        curMaterial.Destroy();
        curMaterial = null;
        base.Game.LuminosityAmount = 0;
    }
}

/// <summary>Lays its children out on a ring that turns by <see cref="Speed"/> degrees per second.</summary>
public sealed class SimpleCircleLayoutGroup : Component
{
    public float radius = 100f;
    public float offsetAngle;
    public int Speed;

    protected internal override void Update()
    {
        // Held to one turn: an angle that only grows loses its fractions in 32-bit floats and at last stops the ring.
        var angle = (offsetAngle + base.Game.Clock.DeltaTime * Speed) % 360f;
        offsetAngle = angle < 0 ? (angle + 360f) % 360f : angle;
        Arrange();
    }

    /// <summary>Places child i at angle (360 / n, in whole degrees) × i + <see cref="offsetAngle"/>.</summary>
    public void Arrange()
    {
        var n = Object.Children.Count;
        if (n == 0) return;
        var step = 360 / n;
        for (var i = 0; i < n; i++)
        {
            var a = (step * i + offsetAngle) * (MathF.PI / 180f);
            Object.Children[i].LocalPosition = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
    }
}

/// <summary>A number that counts up from 0 to <see cref="OverS"/> in <see cref="ForS"/> steps of 0.05 s each time it is shown.</summary>
public sealed class test2 : Component
{
    public const float StepTime = 0.05f;

    public int OverS;
    public int ForS;
    public int TimeS = 1;
    public Text? TT;

    Sequence? _run;

    protected override void OnEnable()
    {
        TT = Object.GetComponent<Text>();
        _run?.Stop();
        _run = StartSequence(CountUp());
    }

    protected override void OnDisable() => _run?.Stop();

    IEnumerator<Wait> CountUp()
    {
        var t = 0f;
        for (var c = 0; c < ForS; c++)
        {
            t = Math.Min(t + Math.Max(base.Game.Clock.DeltaTime * TimeS, 0f), 1f);
            yield return StepTime;
            Write((int)MathF.Ceiling(OverS * t));
        }
        Write(OverS);
    }

    void Write(int n)
    {
        if (TT != null) TT.Content = n.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>A hold-to-read note: while the pointer holds its element, the hub's note window shows its title and body.</summary>
public sealed class m_Description : Component, IPointerHandler
{
    public GameControl? GameControl;

    /// <summary>Where the note window stands (its local Y).</summary>
    public float PosY;

    /// <summary>One note per language, each a title, a '-' and the body.</summary>
    public string[] m_Article = ["", "", ""];

    protected override void Awake() => GameControl = FindObject("GameControl")?.GetComponent<GameControl>();

    bool HubAlive => GameControl != null && !GameControl.Object.IsDestroyed;

    public void OnPointerDown(PointerEvent e)
    {
        if (!HubAlive) return;
        var (title, body) = Split(m_Article.Length == 0 ? "" : m_Article[Math.Min(Saved.Language(base.Game.Store), m_Article.Length - 1)]);
        GameControl!.MusicControl?.SEPlay("Touch3");
        GameControl.isInterpretation(title, body, PosY);
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (HubAlive) GameControl!.notInterpretation();
    }

    /// <summary>The title is the text before the first '-', the body everything after it.</summary>
    public static (string Title, string Body) Split(string? article)
    {
        article ??= "";
        var dash = article.IndexOf('-');
        return dash < 0 ? (article, "") : (article[..dash], article[(dash + 1)..]);
    }
}
