using System.Globalization;
using System.Numerics;
using KanaTower.Platform;
using KanaTower.Shell;

namespace KanaTower.Pages;

/// <summary>
/// The mastery page: eight talents shared by the party, each bought a level at a time for
/// <see cref="TalentTable.Cost"/> answer points (stored "Correct") up to <see cref="TalentTable.TopLevel"/>.
/// The raised row shakes for <see cref="ShakeLength"/> s.
/// </summary>
public sealed class isSuccess_Page : Component
{
    public const float ShakeLength = 0.35f;
    public const float ShakeStrength = 4f;

    public GameControl? GameControl;
    public _99_Language? Lang;

    /// <summary>The rows: the first eight children of <see cref="List"/>.</summary>
    public isSuccess_Achievement?[] Achievement = new isSuccess_Achievement?[8];

    /// <summary>The object whose first eight children are the rows; put back at <see cref="ListRest"/> each time the page is shown.</summary>
    public SceneObject? List;
    public Vector2 ListRest;

    public Text? Correct;

    /// <summary>Makes the upgrade effect (built detached; the page parents it).</summary>
    public TemplateBuilder? Up_SE;

    public SceneObject? Skill_Obj;
    public float shakeTime;
    public Vector2 originalPos;

    protected override void Awake()
    {
        shakeTime = 0;
        Lang = GameControl?.Language;
        for (var k = 0; k < Achievement.Length; k++)
        {
            var row = List?.GetChild(k)?.GetComponent<isSuccess_Achievement>();
            Achievement[k] = row;
            if (row == null) continue;
            row.Mosaic();
            row.Number = k + 1;
        }
    }

    protected override void OnEnable()
    {
        ReCorrect();
        if (List != null) List.LocalPosition = ListRest;
        foreach (var row in Achievement)
        {
            if (row == null) continue;
            row.Re_News(Description(row.Number));
            row.Consumption();
        }
    }

    string Description(int number)
    {
        var table = Lang?.UpgradeDescription_Language;
        return table != null && number >= 1 && number <= table.Length ? table[number - 1][Saved.Language(Game.Store)] : "--";
    }

    public void ReCorrect()
    {
        if (Correct != null) Correct.Content = Game.Store.GetInt("Correct").ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Buys one level of talent x (1 to 8) when it is below the top and the points suffice.</summary>
    public void isUpgrade(int x)
    {
        var store = Game.Store;
        var row = x >= 1 && x <= Achievement.Length ? Achievement[x - 1] : null;
        if (row != null && row.Level < TalentTable.TopLevel && store.GetInt("Correct") >= TalentTable.Cost)
        {
            store.SetInt("Correct", store.GetInt("Correct") - TalentTable.Cost);
            store.SetInt(TalentTable.Of(x).Key, row.Level + 1);
            row.Re_News(Description(x));
            Print("升級!!");
            GameControl?.MusicControl?.SEPlay("Hearthstone");
            SpawnEffect(row);
            isUpgradeShake(x);
        }
        foreach (var r in Achievement) r?.Consumption();
        ReCorrect();
    }

    void SpawnEffect(isSuccess_Achievement row)
    {
        if (Up_SE == null || row.Upgrade_Btn == null) return;
        var button = row.Upgrade_Btn.Object;
        // The raise to the top level hides the button at once; under it the effect would never show, so never
        // end. It bursts from the row where the button stood instead.
        var holder = button.ActiveSelf ? button : row.Object;
        var effect = Up_SE(Game);
        effect.SetParent(holder);
        effect.LocalPosition = holder == button ? Vector2.Zero : button.LocalPosition;
        effect.LocalScale = Vector2.One;
        effect.SetActive(true);
    }

    public void isUpgradeShake(int x)
    {
        var row = x >= 1 && x <= Achievement.Length ? Achievement[x - 1] : null;
        if (row == null) return;
        // A shake cut short puts its row back first, so a row shaken again keeps its true rest position.
        if (Skill_Obj != null && shakeTime > 0) Skill_Obj.LocalPosition = originalPos;
        originalPos = row.Object.LocalPosition;
        Skill_Obj = row.Object;
        shakeTime = ShakeLength;
    }

    protected internal override void Update()
    {
        if (shakeTime <= 0 || Skill_Obj == null) return;
        var p = Game.Random.InsideUnitSphere();
        Skill_Obj.LocalPosition = originalPos + new Vector2(p.X, p.Y) * ShakeStrength;
        shakeTime -= Game.Clock.DeltaTime;
        if (shakeTime <= 0) Skill_Obj.LocalPosition = originalPos;
    }

    protected override void OnDisable()
    {
        // Leaving the page mid-shake must not leave the row out of place.
        if (Skill_Obj != null && shakeTime > 0) Skill_Obj.LocalPosition = originalPos;
        shakeTime = 0;
    }
}

/// <summary>One talent row: child 0 its icon, child 1 its text, child 2 its upgrade button.</summary>
public sealed class isSuccess_Achievement : Component
{
    public int Number;
    public int ValueBasis;
    public int ValueAdd;
    public Button? Upgrade_icon;
    public Text? Upgrade_Text;
    public Button? Upgrade_Btn;

    /// <summary>Shown in place of the button once the talent is at its top level (optional).</summary>
    public SceneObject? MaxMark;

    public void Mosaic()
    {
        Upgrade_icon = Object.GetChild(0)?.GetComponent<Button>();
        Upgrade_Text = Object.GetChild(1)?.GetComponent<Text>();
        Upgrade_Btn = Object.GetChild(2)?.GetComponent<Button>();
    }

    public int Level => Saved.TalentLevel(Game.Store, Number);

    /// <summary>Writes "name Lv.L" and the value at level L into the description's two '-' marks.</summary>
    public void Re_News(string Description)
    {
        var level = Level;
        if (Upgrade_Text != null)
            Upgrade_Text.Content = TextTemplate.Fill(Description, "Lv." + level.ToString(CultureInfo.InvariantCulture), ValueBasis + level * ValueAdd);
        var top = level >= TalentTable.TopLevel;
        if (Upgrade_icon != null) Upgrade_icon.Interactable = !top;
        Upgrade_Btn?.Object.SetActive(!top);
        MaxMark?.SetActive(top);
    }

    public void Consumption()
    {
        if (Upgrade_Btn != null) Upgrade_Btn.Interactable = Game.Store.GetInt("Correct") >= TalentTable.Cost;
    }
}
