using System.Globalization;
using KanaTower.Platform;
using KanaTower.Shell;

namespace KanaTower.Pages;

/// <summary>
/// The heroes page: one hero at a time (1 to 6, paged with arrows) with portrait, introduction, attack and
/// skills, the four base stats and the battle values the hero formulas make of them. Heroes 1 to 3 raise a
/// base stat by 1 for ceil(√stat) Sage's Stones (item 17), up to <see cref="StatCap"/>; heroes 4 to 6 take
/// their stats from two of the first three heroes and cannot be raised here.
/// </summary>
public sealed class isValue_Page : Component
{
    public const int StatCap = 150;
    public const string StoneKey = "Prop_17";

    /// <summary>Marker of each derived value: [0] HP, [1] attack, [2] defence, [3] critical, [4] speed.</summary>
    public const int HpMark = 0, AttackMark = 1, DefenceMark = 2, CriticalMark = 3, SpeedMark = 4;

    /// <summary>The derived values each base stat feeds, in the order ATK, DEF, AGI, LUK.</summary>
    public static readonly int[][] Feeds =
    [
        [AttackMark, CriticalMark],
        [HpMark, DefenceMark],
        [HpMark, AttackMark, SpeedMark],
        [HpMark, AttackMark, DefenceMark, CriticalMark],
    ];

    public GameControl? GameControl;
    public SceneObject? Updata_Ring;
    public _04_MusicControl? MusicControl;
    public _99_Language? Language;
    public isValue_Computer? Value_Computer;
    public int Language_Type;
    public Text?[] Character_Value = new Text?[5];
    public Text?[] Character_Demand = new Text?[4];
    public Text? Speed_Text, Cri_Text, Defensive_Text, Attack_Text;
    public Text? Remaining;
    public SceneObject?[] UP_SE = new SceneObject?[5];
    public int ATK, DEF, AGI, LUK;
    public int ATK_Demand, DEF_Demand, AGI_Demand, LUK_Demand;
    public Image? Character_img;
    public Image?[] Skill_img = new Image?[4];
    public Button?[] AddBtn = new Button?[4];
    public Text?[] Skill_Name = new Text?[5];
    public int Player_Number = 1;
    public Text? PageOOO;
    public string[] OOO = ["●○○○○○", "○●○○○○", "○○●○○○", "○○○●○○", "○○○○●○", "○○○○○●"];

    /// <summary>The question family of the shown hero's skills (optional).</summary>
    public Text? SkillFamily;

    /// <summary>Plays "Value_Page" when the hero changes.</summary>
    public Animator? PageAnimator;

    protected override void Awake()
    {
        var store = Game.Store;
        Language_Type = Saved.Language(store);
        Player_Number = 1;
        MusicControl = GameControl?.MusicControl ?? GameControl?.Object.GetComponent<_04_MusicControl>();
        Language = GameControl?.Language ?? GameControl?.Object.GetComponent<_99_Language>();
        Value_Computer = Object.GetComponent<isValue_Computer>();
        Updata_Ring?.SetActive(false);
    }

    protected override void OnEnable()
    {
        HideMarkers();
        Routine_Work();
    }

    /// <summary>Next (1) or previous (−1) hero, wrapping from 6 to 1 and from 1 to 6.</summary>
    public void Exchange(int x)
    {
        Player_Number += x;
        if (Player_Number > 6) Player_Number = 1;
        if (Player_Number < 1) Player_Number = 6;
        MusicControl?.SEPlay("Touch");
        if (PageOOO != null) PageOOO.Content = OOO[Player_Number - 1];
        PageAnimator?.Play("Value_Page");
        Routine_Work();
    }

    public void Routine_Work()
    {
        ReCharacter_Sprite();
        Display_Value();
        Calculation_Demand();
        Btn_Re_Value();
        Power_Calculation();
    }

    void ReCharacter_Sprite()
    {
        var n = Player_Number;
        var resources = Game.Resources;
        if (Character_img != null) Character_img.Sprite = resources.LoadSprite("Image/Character/Character" + n);
        for (var i = 0; i < Skill_img.Length; i++)
            if (Skill_img[i] != null) Skill_img[i]!.Sprite = resources.LoadSprite("Image/Skill/Skill" + (10 * n + i));
        if (PageOOO != null) PageOOO.Content = OOO[n - 1];
        if (SkillFamily != null) SkillFamily.Content = _98_DelLanguage.SkillGroup_Language[n - 1][Language_Type];
        if (Language == null) return;
        Write(Skill_Name, 0, Language.Hero_Language[n - 1][Language_Type]);
        Write(Skill_Name, 1, Language.NormalAttack_Language[Language_Type]);
        Write(Skill_Name, 2, Language.Skill1_Language[n - 1][Language_Type]);
        Write(Skill_Name, 3, Language.Skill2_Language[n - 1][Language_Type]);
        Write(Skill_Name, 4, Language.Skill3_Language[n - 1][Language_Type]);
    }

    /// <summary>The four base stats of the shown hero: stored for heroes 1 to 3, derived for heroes 4 to 6.</summary>
    public void Display_Value()
    {
        var n = Player_Number;
        (ATK, DEF, AGI, LUK) = (BaseStat(Game.Store, n, 0), BaseStat(Game.Store, n, 1), BaseStat(Game.Store, n, 2), BaseStat(Game.Store, n, 3));
        var suffix = n < 4 ? "" : " <size=15>SP</size>";
        int[] values = [ATK, DEF, AGI, LUK];
        for (var k = 0; k < 4; k++) Write(Character_Value, k + 1, Number(values[k]) + suffix);
    }

    /// <summary>Base stat s (0 ATK, 1 DEF, 2 AGI, 3 LUK) of hero n, from the stored stats of heroes 1 to 3.</summary>
    public static int BaseStat(KeyValueStore store, int n, int s)
    {
        int Stored(int hero) => Saved.HeroStat(store, hero, Saved.HeroStats[s]);
        return isValue_Computer.HeroStat(n, Stored(1), Stored(2), Stored(3));
    }

    public static string StatKey(int hero, int s) => Saved.HeroStatKey(hero, Saved.HeroStats[s]);

    /// <summary>Sage's Stones to raise a stat from its current value: ceil(√value).</summary>
    public static int Demand(int value) => value <= 0 ? 0 : (int)Math.Ceiling(Math.Sqrt(value));

    public void Calculation_Demand()
    {
        (ATK_Demand, DEF_Demand, AGI_Demand, LUK_Demand) = (Demand(ATK), Demand(DEF), Demand(AGI), Demand(LUK));
        int[] demands = [ATK_Demand, DEF_Demand, AGI_Demand, LUK_Demand];
        for (var k = 0; k < 4; k++) Write(Character_Demand, k, Number(demands[k]));
    }

    public void Btn_Re_Value()
    {
        var stones = Game.Store.GetInt(StoneKey);
        if (Remaining != null && Language != null) Remaining.Content = Language.Value_Language[5][Language_Type] + Number(stones);
        int[] values = [ATK, DEF, AGI, LUK];
        for (var k = 0; k < AddBtn.Length && k < 4; k++)
            if (AddBtn[k] != null) AddBtn[k]!.Interactable = CanRaise(values[k], stones);
    }

    bool CanRaise(int value, int stones) => Player_Number < 4 && value < StatCap && stones >= Demand(value);

    void Power_Calculation()
    {
        if (Value_Computer == null) return;
        var n = Player_Number;
        var language = Saved.Language(Game.Store);
        string Line(int k, string value) =>
            "<color=#FF9CDE>" + (Language?.Value_Language[k][language] ?? "") + "</color>" + value;
        Write(Character_Value, 0, Line(0, Number(Value_Computer.isPlayerHP(n, DEF, AGI, LUK))));
        if (Attack_Text != null) Attack_Text.Content = Line(1, Number(Value_Computer.isPlayerATK(n, ATK, AGI, LUK)));
        if (Defensive_Text != null) Defensive_Text.Content = Line(2, Value_Computer.isPlayerDEF(n, DEF, LUK).ToString("0.0", CultureInfo.InvariantCulture) + "%");
        if (Cri_Text != null) Cri_Text.Content = Line(3, Value_Computer.isPlayerCRI(n, ATK, LUK).ToString("0.0", CultureInfo.InvariantCulture) + "%");
        if (Speed_Text != null) Speed_Text.Content = Line(4, Number(Value_Computer.isPlayerSpeed(n, AGI)));
    }

    /// <summary>Raises stat x (1 ATK, 2 DEF, 3 AGI, 4 LUK) of the shown hero by one, paying its Sage's Stones.</summary>
    public void UpgradeAbility(int x)
    {
        HideMarkers();
        if (x is >= 1 and <= 4)
        {
            var s = x - 1;
            // The stored value, not the drawn one, decides: the button may be stale.
            var v = BaseStat(Game.Store, Player_Number, s);
            if (CanRaise(v, Game.Store.GetInt(StoneKey)))
            {
                UpdataRing(s, v);
                Game.Store.SetInt(StatKey(Player_Number, s), v + 1);
                foreach (var mark in Feeds[s]) UP_SE[mark]?.SetActive(true);
            }
        }
        Display_Value();
        Calculation_Demand();
        Btn_Re_Value();
        Power_Calculation();
    }

    void UpdataRing(int x, int y)
    {
        if (Updata_Ring != null)
        {
            Updata_Ring.SetActive(false);
            if (x < AddBtn.Length && AddBtn[x] != null) Updata_Ring.SetWorldPosition(AddBtn[x]!.Object.WorldPosition);
            Updata_Ring.SetActive(true);
        }
        MusicControl?.SEPlay("Updata");
        var store = Game.Store;
        store.SetInt(StoneKey, store.GetInt(StoneKey) - Demand(y));
    }

    /// <summary>Opens the description of the normal attack (0) or skill z (1 to 3) of the shown hero.</summary>
    public void Display_Value(int z)
    {
        if (Language == null || z is < 0 or > 3) return;
        var n = Player_Number;
        var text = z == 0 ? Language.NormalAttackDescription_Language[n - 1][Language_Type] : SkillDescriptions(Language, n)[z - 1][Language_Type];
        GameControl?.isCommentary(Language.Skill_Language[Language_Type], text, "skill/skill" + (10 * n + z));
    }

    static string[][] SkillDescriptions(_99_Language l, int n) => n switch
    {
        1 => l.Hero1SkillDescription_Language,
        2 => l.Hero2SkillDescription_Language,
        3 => l.Hero3SkillDescription_Language,
        4 => l.Hero4SkillDescription_Language,
        5 => l.Hero5SkillDescription_Language,
        _ => l.Hero6SkillDescription_Language,
    };

    void HideMarkers()
    {
        foreach (var mark in UP_SE) mark?.SetActive(false);
    }

    static void Write(Text?[] labels, int i, string content)
    {
        if (i < labels.Length && labels[i] != null) labels[i]!.Content = content;
    }

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
