using System.Globalization;
using System.Numerics;
using System.Text;
using KanaTower.Platform;
using static KanaTower.Platform.UiBuilder;

namespace KanaTower.Shell;

/// <summary>
/// The developers' save inspector: a snapshot of the stored keys each time its panel is shown, and the
/// test profile that overwrites the save (behind a confirmation in the panel).
/// </summary>
public sealed class _999_Test_Log : Component
{
    public int Language, Gold, Lv;
    public int P1_ATK, P1_DEF, P1_AGI, P1_LUK;
    public int P2_ATK, P2_DEF, P2_AGI, P2_LUK;
    public int P3_ATK, P3_DEF, P3_AGI, P3_LUK;
    public float m_Voice, m_Music, m_SE;
    public int[] Prop = new int[19];
    public int Correct;
    public int[] Talent_Lv = new int[9];
    public int Star, BossHP_Lave;

    /// <summary>Where the snapshot is written out for reading on screen (optional).</summary>
    public Text? View;

    /// <summary>The hub, redrawn after the profile is written (optional).</summary>
    public GameControl? GameControl;

    /// <summary>The test profile, in the order it is written.</summary>
    public static readonly IReadOnlyList<(string Key, float Value, bool IsFloat)> TestProfile = BuildProfile();

    static List<(string, float, bool)> BuildProfile()
    {
        var list = new List<(string, float, bool)>
        {
            ("Player_Language", 0, false), ("Gold", 800, false), ("Lv", 1, false), ("Star", 0, false),
            ("Voice_Value", 1f, true), ("Music_Value", 1f, true), ("SE_Value", 1f, true),
            ("Prop_2", 0, false), ("Prop_3", 0, false), ("Prop_4", 10, false), ("Prop_5", 5, false),
        };
        for (var p = 6; p <= 16; p++) list.Add(("Prop_" + p, 0, false));
        list.Add(("Prop_17", 20, false));
        list.Add(("Correct", 30, false));
        for (var t = 1; t <= 8; t++) list.Add(($"Talent{t}_Lv", 1, false));
        int[][] stats = [[7, 4, 3, 5], [5, 7, 4, 3], [4, 4, 7, 4]];
        for (var h = 0; h < 3; h++)
        for (var s = 0; s < 4; s++)
            list.Add((Saved.HeroStatKey(h + 1, Saved.HeroStats[s]), stats[h][s], false));
        list.Add(("BossHP", 100, false));
        return list;
    }

    // A snapshot on every showing, so the panel shows what the save holds now.
    protected override void OnEnable() => ReadKeys();

    public void ReadKeys()
    {
        var s = base.Game.Store;
        Language = s.GetInt("Player_Language");
        Gold = s.GetInt("Gold");
        Lv = s.GetInt("Lv");
        (P1_ATK, P1_DEF, P1_AGI, P1_LUK) = (s.GetInt("Player1_ATK"), s.GetInt("Player1_DEF"), s.GetInt("Player1_AGI"), s.GetInt("Player1_LUK"));
        (P2_ATK, P2_DEF, P2_AGI, P2_LUK) = (s.GetInt("Player2_ATK"), s.GetInt("Player2_DEF"), s.GetInt("Player2_AGI"), s.GetInt("Player2_LUK"));
        (P3_ATK, P3_DEF, P3_AGI, P3_LUK) = (s.GetInt("Player3_ATK"), s.GetInt("Player3_DEF"), s.GetInt("Player3_AGI"), s.GetInt("Player3_LUK"));
        m_Voice = s.GetFloat("Voice_Value");
        m_Music = s.GetFloat("Music_Value");
        m_SE = s.GetFloat("SE_Value");
        for (var p = 2; p <= 18; p++) Prop[p] = s.GetInt("Prop_" + p);
        Correct = s.GetInt("Correct");
        for (var t = 1; t <= 8; t++) Talent_Lv[t] = s.GetInt($"Talent{t}_Lv");
        Star = s.GetInt("Star");
        BossHP_Lave = s.GetInt("BossHP");
        if (View != null) View.Content = Describe();
    }

    /// <summary>Overwrites the save with the test profile; the other keys keep their values.</summary>
    public void Test_New()
    {
        var s = base.Game.Store;
        foreach (var (key, value, isFloat) in TestProfile)
        {
            if (isFloat) s.SetFloat(key, value);
            else s.SetInt(key, (int)value);
        }
        Print("測試資料已寫入");
        ReadKeys();
        GameControl?.Refresh_Gold();
    }

    string Describe()
    {
        var c = CultureInfo.InvariantCulture;
        var sb = new StringBuilder();
        sb.Append(c, $"Language {Language}   Gold {Gold}   Lv {Lv}   Star {Star}   BossHP {BossHP_Lave}   Correct {Correct}\n");
        sb.Append(c, $"Hero1 {P1_ATK}/{P1_DEF}/{P1_AGI}/{P1_LUK}   Hero2 {P2_ATK}/{P2_DEF}/{P2_AGI}/{P2_LUK}   Hero3 {P3_ATK}/{P3_DEF}/{P3_AGI}/{P3_LUK}\n");
        sb.Append(c, $"Voice {m_Voice:0.##}   Music {m_Music:0.##}   SE {m_SE:0.##}\n");
        sb.Append("Prop ");
        for (var p = 2; p <= 18; p++) sb.Append(c, $"{p}:{Prop[p]} ");
        sb.Append("\nTalent ");
        for (var t = 1; t <= 8; t++) sb.Append(c, $"{t}:{Talent_Lv[t]} ");
        return sb.ToString();
    }
}

#pragma warning disable CS8981 // the tool keeps its short lower-case name
/// <summary>Shows the seconds since its object started.</summary>
public sealed class ttex : Component
{
    public Text? tts;
    public float tinett;

    protected override void Start() => tinett = 0;

    protected internal override void Update()
    {
        tinett += base.Game.Clock.DeltaTime;
        if (tts != null) tts.Content = tinett.ToString("0.00", CultureInfo.InvariantCulture);
    }
}
#pragma warning restore CS8981

/// <summary>
/// Builds the debug tools of the game scene. They exist only when the game runs with its debug flag: a small
/// button in the corner opens a panel with the save snapshot, the test profile (behind a confirmation), the
/// running time and a grey-out slider.
/// </summary>
public static class DebugTools
{
    // Layout of the debug panel, canvas pixels.
    static class L
    {
        public const float ButtonX = -560, ButtonY = 262, ButtonW = 110, ButtonH = 34;
        public const float PanelW = 1000, PanelH = 520;
        public const float WinX = -600, WinY = -340;
    }

    public static void Build(PageContext ctx, SceneObject parent)
    {
        if (!ctx.Game.DebugMode) return;
        var hub = ctx.Hub;

        var panel = Panel(parent, "Debug_Panel", 0, 0, Theme.CanvasW, Theme.CanvasH, Theme.Dim, ImageShape.Rectangle).Object;
        var card = Panel(panel, "Debug_Card", 0, 0, L.PanelW, L.PanelH, Theme.Night, outline: Theme.Gold).Object;
        Label(card, "Debug_Title", "DEBUG", 30, -380, 225, 200, 44, Theme.Gold, TextAlign.Left);
        MakeButton(card, "Debug_Close", "✕", 460, 220, 50, 50, () => panel.SetActive(false), Theme.AccentRed, 26);

        var log = card.AddComponent<_999_Test_Log>();
        log.GameControl = hub;
        log.View = Label(card, "Debug_Keys", "", 20, 0, 90, 940, 180, Theme.TextLight, TextAlign.Left);

        // Time since the panel first opened.
        var clock = Label(card, "Debug_Time", "", 22, 320, 225, 140, 40, Theme.TextLight, TextAlign.Right);
        card.AddComponent<ttex>().tts = clock;

        // Gold counts up each time the panel opens.
        Label(card, "Debug_Gold_Label", "Gold", 22, -400, -40, 120, 40, Theme.Gold, TextAlign.Left);
        var gold = Label(card, "Debug_Gold", "0", 28, -260, -40, 200, 40, Theme.Gold, TextAlign.Left);
        var count = gold.Object.AddComponent<test2>();
        count.ForS = 20;
        count.TimeS = 3;
        panel.AddComponent<DebugGoldFeed>().Target = count;

        // The grey-out, for checking the effect.
        Label(card, "Debug_Gray_Label", "Grey", 22, 40, -40, 100, 40, Theme.TextLight, TextAlign.Left);
        var sliderObj = Node(card, "Debug_Gray", 260, -40, 320, 30);
        sliderObj.AddComponent<Image>().Color = new Color4(1, 1, 1, 0.02f); // all but invisible, yet it catches the pointer
        var slider = sliderObj.AddComponent<Slider>();
        var gray = card.AddComponent<m_GrayChange>();
        slider.AddListener(v => gray.grayScaleAmount = v);

        // The test profile overwrites the save, so it asks first.
        var confirm = Panel(card, "Debug_Confirm", 0, -100, 700, 150, Theme.Paper, outline: Theme.AccentRed).Object;
        Label(confirm, "Debug_Confirm_Text", "Overwrite the save with the test profile?", 24, 0, 35, 660, 50, Theme.TextDark);
        MakeButton(confirm, "Debug_Confirm_Yes", "Overwrite", -130, -30, 200, 54, () =>
        {
            log.Test_New();
            confirm.SetActive(false);
        }, Theme.AccentRed, 24);
        MakeButton(confirm, "Debug_Confirm_No", "Cancel", 130, -30, 200, 54, () => confirm.SetActive(false), Theme.WoodLight, 24);
        confirm.SetActive(false);
        MakeButton(card, "Debug_TestProfile", "Test profile…", -300, -210, 260, 56, () => confirm.SetActive(true), Theme.AccentBlue, 24);
        panel.SetActive(false);

        var open = MakeButton(parent, "Debug_Btn", "DEBUG", L.ButtonX, L.ButtonY, L.ButtonW, L.ButtonH, () =>
        {
            panel.SetActive(true);
            panel.SetAsLastSibling();
        }, Theme.Night, 18);
        open.Object.AddComponent<ButtonMove>();
    }

    /// <summary>
    /// The battle's debug tool: a small WIN button in the corner of the battle screen that ends the battle as won,
    /// at any moment (also while a command is awaited), so the ending and the settlement can be reached at once.
    /// </summary>
    public static void BuildBattle(Game game, SceneObject parent, Battle._07_BattelControl battle)
    {
        if (!game.DebugMode) return;
        MakeButton(parent, "Debug_Win", "WIN", L.WinX, L.WinY, L.ButtonW / 2, L.ButtonH, () =>
        {
            if (battle.m_Monster is { } monster)
            {
                monster.HP = 0;
                monster.Anim?.Play("Die");
            }
            battle.Battel_End(false);
        }, Theme.Night, 16);
    }

    /// <summary>Points the gold count-up at the stored gold before it starts.</summary>
    sealed class DebugGoldFeed : Component
    {
        public test2? Target;

        protected override void OnEnable()
        {
            if (Target != null) Target.OverS = base.Game.Store.GetInt("Gold");
        }
    }
}
