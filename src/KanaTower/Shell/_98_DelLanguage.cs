using KanaTower.Platform;

namespace KanaTower.Shell;

/// <summary>
/// Writes the fixed labels of the game scene in the stored language once, when its object is created, then
/// removes its own object. Every label is optional: a missing field, a missing entry or a missing child is
/// skipped, and a label list longer than its table writes only the rows the table has.
/// </summary>
public sealed partial class _98_DelLanguage : Component
{
    /// <summary>The English tabs and shop goods are longer than their Chinese names: they get a smaller font.</summary>
    public const int EnglishMainPageFontSize = 23;
    public const int EnglishProductNameFontSize = 25;

    /// <summary>Appended to each stat caption of the heroes page.</summary>
    public const string BigValueSuffix = "：";

    /// <summary>The text store, for the skill names.</summary>
    public _99_Language? Language;

    public Text?[]? MainPage;
    public Text?[]? BigValue;
    public Text?[]? ProductName;
    public Text? BagDescriptionText;
    public SceneObject? BagGroup;
    public Text?[]? AdventureText;
    public Text? MasteryText;
    public Text? JapanTypeText;
    public SceneObject? JapaneseA;
    public SceneObject? JapaneseB;
    public SceneObject? JapaneseC;
    public Text?[]? ExerciseTitle;
    public Text?[]? SettingsText;
    public Text?[]? Option1_Text;
    public Text?[]? Option2_Text;
    public SceneObject?[]? SkillGroup;
    public Text? Snowballs;
    public Text? Drinkwater;
    public Text? BossTest;
    public Text? GetStars;
    public Text?[]? WinText;
    public Text?[]? SupportBook;
    public Text?[]? Failure;
    public Text? QuitGame;

    int _lang;

    protected override void Awake()
    {
        _lang = Saved.Language(Game.Store);
        var english = _lang == 2;

        WriteRows(MainPage, MainPage_Language, english ? EnglishMainPageFontSize : null);
        WriteRows(BigValue, BigValue_Language, suffix: BigValueSuffix);
        WriteRows(ProductName, ProductName_Language, english ? EnglishProductNameFontSize : null);
        Write(BagDescriptionText, BagDescription_Language);
        WriteChildren(BagGroup, 2, BagOpen_Language);
        WriteRows(AdventureText, Adventure_Language);
        Write(MasteryText, Mastery_Language);
        Write(JapanTypeText, JapanType_Language);
        WriteChildren(JapaneseA, 0, JapaneseA_Language);
        WriteChildren(JapaneseB, 0, JapaneseB_Language);
        WriteChildren(JapaneseC, 0, JapaneseC_Language);
        WriteRows(ExerciseTitle, ExerciseTitle_Language);
        if (SettingsText != null)
            foreach (var label in SettingsText) Write(label, Settings_Language);
        WriteRows(Option1_Text, Option1_Language);
        WriteRows(Option2_Text, Option2_Language);
        WriteSkillGroups();
        Write(Snowballs, notSnowballs_Language);
        Write(Drinkwater, Drinkwater_Language);
        Write(BossTest, BossTest_Language);
        Write(GetStars, GetStars_Language);
        WriteRows(WinText, WinText_Language);
        WriteRows(SupportBook, SupportBook_Language);
        WriteRows(Failure, Failure_Language);
        Write(QuitGame, QuitGame_Language);

        Object.Destroy();
    }

    /// <summary>Each hero's skill group: the question family on child 0, then the four move names under children 1 to 4.</summary>
    void WriteSkillGroups()
    {
        if (SkillGroup == null) return;
        var store = Language;
        var count = Math.Min(SkillGroup.Length, SkillGroup_Language.Length);
        for (var i = 0; i < count; i++)
        {
            var group = SkillGroup[i];
            if (group == null) continue;
            Write(group.GetChild(0)?.GetComponent<Text>(), SkillGroup_Language[i]);
            if (store == null) continue;
            Write(CaptionUnder(group, 1), store.NormalAttack_Language);
            Write(CaptionUnder(group, 2), Row(store.Skill1_Language, i));
            Write(CaptionUnder(group, 3), Row(store.Skill2_Language, i));
            Write(CaptionUnder(group, 4), Row(store.Skill3_Language, i));
        }
    }

    static Text? CaptionUnder(SceneObject parent, int child) => parent.GetChild(child)?.GetChild(0)?.GetComponent<Text>();

    static string[]? Row(string[][]? table, int row) => table != null && row < table.Length ? table[row] : null;

    /// <summary>Label i of the list gets row i of the table.</summary>
    void WriteRows(Text?[]? labels, string[][] table, int? fontSize = null, string suffix = "")
    {
        if (labels == null) return;
        var count = Math.Min(labels.Length, table.Length);
        for (var i = 0; i < count; i++)
        {
            var label = labels[i];
            if (label == null) continue;
            Write(label, table[i], suffix);
            if (fontSize is { } size) label.FontSize = size;
        }
    }

    /// <summary>Child i of the group gets row i of the table, on the text of its own child <paramref name="captionChild"/>.</summary>
    void WriteChildren(SceneObject? group, int captionChild, string[][] table)
    {
        if (group == null) return;
        var count = Math.Min(group.Children.Count, table.Length);
        for (var i = 0; i < count; i++)
            Write(group.GetChild(i)?.GetChild(captionChild)?.GetComponent<Text>(), table[i]);
    }

    void Write(Text? label, string[]? texts, string suffix = "")
    {
        if (label == null || texts == null || _lang >= texts.Length) return;
        label.Content = texts[_lang] + suffix;
    }
}
