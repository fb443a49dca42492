using KanaTower.Platform;

namespace KanaTower.Shell;

/// <summary>
/// The title screen: writes the save defaults on the first run, plays the intro, cycles the four title
/// pictures, offers the language and loads the game scene "01" in the background from the start button.
/// </summary>
public sealed class _Home_MapMve : Component
{
    public SceneObject? LanguageBtn;
    public SceneObject? Start_Btn;
    public _04_MusicControl? MusicControl;
    public bool CanTouch;
    public int loading;
    public SceneObject? Loading_Obj;
    public Image? Loading_img;
    public Text? Loading_Text;
    public Image?[] m_Man = new Image?[4];
    public Color4 OpenColor = new(1, 1, 1, 1);
    public Color4 ColosColor = new(1, 1, 1, 0);
    public int OpenMap;
    public SceneObject? Diff_Obj;
    public Dropdown? m_Language;

    /// <summary>The background load of the game scene, once started.</summary>
    public SceneLoad? Load { get; private set; }

    protected override void Awake()
    {
        // Every visit of the title plays at difficulty 1 unless the panel confirms another.
        Game.Store.SetInt("DifficultLV", 1);
        FristPlay();
    }

    protected override void Start()
    {
        OpenMap = Game.Random.Range(0, 4);
        StartSequence(m_Start());
        InvokeRepeating(Map_Change, 0.1f, 11f, nameof(Map_Change));
        ConvertAdWatch();
    }

    public void FristPlay()
    {
        if (Game.Store.GetInt("FristPlay") != 0) return;
        Print("第一次玩~");
        SaveSchema.WriteDefaults(Game.Store);
    }

    /// <summary>A positive "ADWatch" count becomes ceil(ADWatch × 1.5) King's Stones once, replacing the count held.</summary>
    void ConvertAdWatch()
    {
        var store = Game.Store;
        var watched = store.GetInt("ADWatch");
        if (watched < 1) return;
        store.SetInt("Prop_18", (int)MathF.Ceiling(watched * 1.5f));
        store.SetInt("ADWatch", 0);
    }

    IEnumerator<Wait> m_Start()
    {
        yield return 0.9f;
        MusicControl?.SEPlay("Cane");
        yield return 1.3f;
        LanguageBtn?.SetActive(true);
        m_Language?.SetValueWithoutNotify(Saved.Language(Game.Store));
        Start_Btn?.SetActive(true);
    }

    public void ChangeLanguage(int i)
    {
        string[] lines = ["語言是繁體中文!!", "語言是簡體中文!!", "語言是英文!!"];
        if (i is < 0 or > 2) return;
        Print(lines[i]);
        Game.Store.SetInt("Player_Language", i);
    }

    public void Map_Change()
    {
        OpenMap++;
        if (OpenMap == 4) OpenMap = 0;
        for (var i = 0; i < 4; i++)
            m_Man[i]?.TweenColor(i == OpenMap ? OpenColor : ColosColor, 1f);
    }

    public void Home_Loading()
    {
        if (CanTouch) return;
        MusicControl?.SEPlay("Touch2");
        CanTouch = true;
        Start_Btn?.SetActive(false);
        Loading_Obj?.SetActive(true);
        StartSequence(Enter());
    }

    IEnumerator<Wait> Enter()
    {
        yield return 0.5f;
        Load = Game.LoadSceneAsync("01");
        if (Loading_Text != null) Loading_Text.Content = "Loading" + loading + "%";
        if (Loading_img != null) Loading_img.FillAmount = Load.Progress + 0.1f;
        while (!Load.IsDone)
        {
            loading = LoadingPercent(Load.Progress);
            if (Loading_Text != null) Loading_Text.Content = "Loading..." + loading + "%";
            // The fill is held to full by the image itself.
            if (Loading_img != null) Loading_img.FillAmount = Load.Progress + 0.1f;
            yield return Wait.NextFrame;
        }
    }

    /// <summary>The shown percentage: the whole part of progress × 100, plus 10, at most 100.</summary>
    public static int LoadingPercent(float progress) => Math.Min((int)MathF.Truncate(progress * 100) + 10, 100);
}

/// <summary>The difficulty panel of the title screen. Its extra button (difficulty 3) opens after 60 s.</summary>
public sealed class _999_Difficult : Component
{
    public _Home_MapMve? HMObj;
    public int OverLv;
    public Image?[] isLv = new Image?[3];
    public SceneObject? CheckOver;
    public Button? Ex_Btn;
    bool _started;

    protected override void OnEnable()
    {
        if (_started) return;
        _started = true;
        if (Ex_Btn != null) Ex_Btn.Interactable = false;
        Invoke(CanEX, 60f, nameof(CanEX));
    }

    public void CanEX()
    {
        if (Ex_Btn != null) Ex_Btn.Interactable = true;
    }

    public void Checkthis(int x)
    {
        HMObj?.MusicControl?.SEPlay("Touch2");
        OverLv = x;
        for (var i = 0; i < 3; i++) isLv[i]?.Object.SetActive(x == i + 1);
        CheckOver?.SetActive(true);
    }

    /// <summary>Stores the chosen difficulty. Before any choice it does nothing, so difficulty 0 is never stored.</summary>
    public void isTheLV()
    {
        if (OverLv is < 1 or > 3) return;
        HMObj?.MusicControl?.SEPlay("Cane");
        Game.Store.SetInt("DifficultLV", OverLv);
        HMObj?.Start_Btn?.SetActive(true);
        Object.SetActive(false);
    }
}
