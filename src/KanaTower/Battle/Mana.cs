using KanaTower.Kana;
using KanaTower.Platform;
using KanaTower.Shell;

namespace KanaTower.Battle;

/// <summary>The party's mana bar: 0 to 10 pips.</summary>
public sealed class _15_Mana : Component
{
    public int Player_Mana;
    public Text? ManaPower;

    public void Battle_Begins()
    {
        Player_Mana = 10;
        Mana_Change(10);
    }

    public void Mana_Change(int x)
    {
        Player_Mana = Math.Clamp(x, 0, 10);
        for (var i = 0; i < Object.Children.Count; i++)
        {
            var pip = Object.Children[i];
            if (pip.GetComponent<Button>() is { } b) b.Interactable = Player_Mana >= i + 1;
            pip.GetChild(0)?.SetActive(Player_Mana >= i + 1);
        }
        if (ManaPower != null) ManaPower.Content = "MP " + Player_Mana + " <size=12>/10</size>";
    }
}

/// <summary>One hero's skill panel: its three skill buttons and their mana costs.</summary>
public sealed class _12_SkillSilence : Component
{
    public Button?[] Skill_Btn = new Button?[3];
    public int[] ManaConsume = new int[3];

    public void isSilence(bool S, int Mana)
    {
        for (var i = 0; i < 3; i++)
            if (Skill_Btn[i] is { } b) b.Interactable = S && Mana >= ManaConsume[i];
    }
}

/// <summary>The skill menu: shows the fighting hero's panel and which skills can be used now.</summary>
public sealed class isSkill_Selection : Component
{
    public _07_BattelControl? BattelControl;
    public _12_SkillSilence?[] Skill_Option = new _12_SkillSilence?[6];
    public Text? SnowBall;

    /// <summary>
    /// The quiz buttons, hiragana (0) and katakana (1): held, they show the kana that the quiz of heroes 1 to 3
    /// asks on this floor. They stand only with those heroes.
    /// </summary>
    public m_Description?[] QuizNote = new m_Description?[2];

    /// <summary>The note that the boss heroes' questions cover every kana; it stands with heroes 4 to 6.</summary>
    public SceneObject? BossQuestionNote;

    public void Judge_Skill(int Number)
    {
        var party = BattelControl?.m_Player;
        if (party == null) return;
        for (var i = 0; i < 6; i++) Skill_Option[i]?.Object.SetActive(i == Number - 1);
        ShowQuestionNotes(Number);
        if (Number is < 1 or > 6 || Skill_Option[Number - 1] is not { } panel) return;
        panel.isSilence(party.Silence <= 0, party.Mana_Group?.Player_Mana ?? 0);
        Array.Copy(panel.ManaConsume, BattelControl!.ManaConsume, 3);
        if (party.Silence > 0)
        {
            if (SnowBall != null) SnowBall.Content = "";
            return;
        }
        var snowBallButton = Skill_Option[4]?.Skill_Btn[0];
        if (BattelControl.GameControl?.MapControl is { nowmap: 2 })
        {
            if (SnowBall != null) SnowBall.Content = BattelControl.GameControl.Language?.SnowBall[Saved.Language(Game.Store)] ?? "";
            if (snowBallButton != null) snowBallButton.Interactable = true;
        }
        else
        {
            var balls = Game.Store.GetInt("Prop_12");
            if (SnowBall != null) SnowBall.Content = "x" + balls;
            if (snowBallButton != null) snowBallButton.Interactable = balls > 0;
        }
    }

    void ShowQuestionNotes(int hero)
    {
        var topic = BattelControl?.Topic;
        var kana = topic?.QuestionBank?.isGoJyuOn;
        var kanaQuiz = hero is >= 1 and <= 3 && topic != null && kana != null;
        BossQuestionNote?.SetActive(hero is >= 4 and <= 6);
        for (var s = 0; s < QuizNote.Length; s++)
        {
            if (QuizNote[s] is not { } note) continue;
            note.Object.SetActive(kanaQuiz);
            if (!kanaQuiz) continue;
            // The caption is already in the stored language, so one note serves every language.
            var title = note.Object.GetComponentInChildren<Text>()?.Content.Replace('\n', ' ') ?? "";
            note.m_Article = [title + "-" + QuizKana(s == 0 ? kana!.Hiragana : kana!.Katakana, topic!.RangeEnd())];
        }
    }

    /// <summary>The kana below <paramref name="end"/> in one script, a chart row to a word.</summary>
    public static string QuizKana(string[] script, int end) =>
        string.Join(" ", isJapan_Page.BuildRows()
            .Select(row => string.Concat(row.Where(n => n >= 0 && n < end && n < script.Length).Select(n => script[n])))
            .Where(word => word.Length > 0));
}

/// <summary>The skill confirmation page: shows the skill's description before it is used, unless skipped.</summary>
public sealed class Confirm : Component
{
    public int SkillNumber;
    public Text? Skill_Language;
    public _07_BattelControl? BattelControl;

    public void Skill_Language_Open(int x)
    {
        SkillNumber = x;
        if (BattelControl is { Skill_OnOff.IsOn: false })
        {
            BattelControl.Option_2_Select(x);
            return;
        }
        var hero = BattelControl?.m_Player?.isFight_Hero?.Number_Player ?? 0;
        if (Skill_Language != null && BattelControl?.GameControl?.Language is { } texts && hero is >= 1 and <= 6 && x is >= 1 and <= 3)
            Skill_Language.Content = texts.HeroSkillDescriptions(hero)[x - 1][Saved.Language(Game.Store)];
        PageOC(true);
    }

    public void PageOC(bool Open)
    {
        Object.SetActive(Open);
        BattelControl?.GameControl?.MusicControl?.SEPlay(Open ? "Touch" : "Touch2");
    }

    /// <summary>The ✔: uses the skill, but only while the party is choosing in the skill menu.</summary>
    public void Skill_Attack()
    {
        Object.SetActive(false);
        if (BattelControl is { IsSkillMenuUp: true }) BattelControl.Option_2_Select(SkillNumber);
    }
}

/// <summary>The battle note: five lines, newest first.</summary>
public sealed class isBattelNote : Component
{
    public Text?[] Battel_Diary = new Text?[5];

    public void NullDiary()
    {
        foreach (var t in Battel_Diary) t?.Content = "";
    }

    public void SaveDiary(string Sentence)
    {
        for (var i = Battel_Diary.Length - 1; i > 0; i--)
            if (Battel_Diary[i] != null) Battel_Diary[i]!.Content = Battel_Diary[i - 1]?.Content ?? "";
        if (Battel_Diary[0] != null) Battel_Diary[0]!.Content = Sentence;
    }

    public void Open_Close(bool Open) => Object.SetActive(Open);
}
