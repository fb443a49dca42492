using KanaTower.Battle;
using KanaTower.Platform;
using KanaTower.Shell;

namespace KanaTower.Kana;

/// <summary>
/// The timed quiz before an attack or skill: 1 question for the attack, 3 for a skill, 8 in practice,
/// drawn from the fighting hero's question family. Right answers raise the attack percentage and wrong
/// ones lower it, more for quick answers; the result goes back to the battle divided by 100.
/// </summary>
public sealed class _08_Topic : Component
{
    public Animator? Anim;
    public _04_MusicControl? MusicControl;
    public _07_BattelControl? BattelControl;
    public _11_Scoreboard? Scoreboard;
    public bool isExercise;
    public _10_QuestionBank? QuestionBank;
    public _10_QuestionBank2? QuestionBank2;
    public _10_QuestionBank3? QuestionBank3;
    public _10_QuestionBank4? QuestionBank4;
    public bool isStart;
    public float isTime;
    public Image? Time_Img;
    public Text? Time_Text;
    public int TimeMax;
    public Text? isTest_Topic;
    public SceneObject?[] isTest_Father = new SceneObject?[4];
    public _09_AnsEnter?[] isTest_Option = new _09_AnsEnter?[4];
    public int Reciprocal;
    public int ReciprocalMax;
    public int isCode;
    public SceneObject? Reply;
    public int isSkill_Number;

    /// <summary>Exclusive end of the kana range of the answers, by level, at difficulty 1.</summary>
    public int[] TopicRange_Easy =
        [5, 5, 10, 10, 15, 15, 20, 20, 25, 25, 30, 30, 35, 35, 38, 38, 43, 43, 46, 46, 51, 56, 61, 66, 71, 71, 104, 104, 104, 104];

    /// <summary>The same at difficulty 2.</summary>
    public int[] TopicRange_Hard =
        [5, 10, 15, 20, 25, 30, 35, 38, 43, 46, 51, 56, 61, 66, 71, 104, 104, 104, 104, 104, 104, 104, 104, 104, 104, 104, 104, 104, 104, 104];

    protected override void Awake()
    {
        Anim ??= Object.GetComponent<Animator>();
        Scoreboard ??= Object.GetComponent<_11_Scoreboard>();
        QuestionBank ??= Object.GetComponent<_10_QuestionBank>();
        QuestionBank2 ??= Object.GetComponent<_10_QuestionBank2>();
        QuestionBank3 ??= Object.GetComponent<_10_QuestionBank3>();
        QuestionBank4 ??= Object.GetComponent<_10_QuestionBank4>();
        if (QuestionBank != null) QuestionBank.Topic = this;
        if (QuestionBank2 != null) QuestionBank2.Topic = this;
        if (QuestionBank4 != null) QuestionBank4.Topic = this;
        for (var k = 0; k < isTest_Option.Length; k++)
        {
            if (isTest_Option[k] is not { } option) continue;
            option.ABC();
            option.Topic = this;
            option.Button_Code = k;
        }
        TimeMax = Saved.Difficulty(Game.Store) switch { 1 => 15, 2 => 10, _ => 7 };
    }

    /// <summary>The fighting hero's number.</summary>
    int Hero => BattelControl?.m_Player?.isFight_Hero?.Number_Player ?? 0;

    public void isTestAwake(int x, int p)
    {
        isSkill_Number = x;
        var n = isExercise ? 8 : x != 0 ? 3 : 1;
        Reciprocal = ReciprocalMax = n;
        switch (Hero)
        {
            case 5:
                isTest_Father[2]?.SetActive(false);
                isTest_Father[3]?.SetActive(false);
                Print("雪姬的測驗!");
                break;
            case 6:
                Print("闇靈的測驗!");
                break;
            default:
                isTest_Father[2]?.SetActive(true);
                isTest_Father[3]?.SetActive(false);
                break;
        }
        Scoreboard?.ReScore(p);
        isTestBegins();
        if (Scoreboard != null)
        {
            Scoreboard.MusicControl ??= MusicControl;
            Scoreboard.Opening0();
        }
        Reply?.SetActive(true);
    }

    public void isTestBegins()
    {
        if (Reciprocal <= 0)
        {
            Reply?.SetActive(false);
            BattelControl?.Option_2_SkillAttack(isSkill_Number, (Scoreboard?.New_Atk ?? 0) * 0.01f);
            return;
        }
        Anim?.Play("Topic_01");
        OptionsLive(true);
        StartSequence(Test_begins(ReciprocalMax - Reciprocal + 1));
        Reciprocal--;
    }

    /// <summary>The exclusive end of the answers' kana range for heroes 1 to 3, by difficulty and level.</summary>
    public int RangeEnd()
    {
        var store = Game.Store;
        var lv = Saved.Level(store);
        return Saved.Difficulty(store) switch
        {
            3 => 104,
            2 => TopicRange_Hard[lv - 1],
            _ => TopicRange_Easy[lv - 1],
        };
    }

    public IEnumerator<Wait> Test_begins(int Number)
    {
        var h = Hero;
        switch (h)
        {
            case 4: QuestionBank3?.TopicBasis(Number); break;
            case 6: QuestionBank4?.TopicBasis(Number); break;
            case 5: QuestionBank2?.TopicBasis(Number); break;
            default: QuestionBank?.TopicBasis(h, Number, RangeEnd()); break;
        }
        isStart = false;
        // Until answering opens the options show greyed, as buttons that take no tap.
        OptionsLive(false);
        var difficulty = Saved.Difficulty(Game.Store);
        (isTime, var label) = difficulty switch { 3 => (7f, "7.00"), 2 => (10f, "10.00"), _ => (15f, "15.00") };
        if (Time_Text != null) Time_Text.Content = label;
        if (Time_Img != null) Time_Img.FillAmount = 0;
        yield return 0.5f;

        if (h == 6) MusicControl?.VocalsPlay("Words/" + (QuestionBank4?.TopicNumber ?? 0));
        else if (h == 3) MusicControl?.VocalsPlay("GoJyuOn/" + ((QuestionBank?.isAns ?? 0) + 1));
        yield return 0.5f;

        for (var i = 1; i <= 19; i++)
        {
            if (Time_Img != null) Time_Img.FillAmount = 0.05f * i;
            yield return 0.01f;
        }
        if (Time_Img != null) Time_Img.FillAmount = 1;
        yield return 0.4f;

        if (h == 6)
        {
            yield return 0.15f;
            MusicControl?.VocalsPlay("Words/" + (QuestionBank4?.TopicNumber ?? 0));
            yield return 0.2f;
        }
        else if (h == 3)
        {
            MusicControl?.VocalsPlay("GoJyuOn/" + ((QuestionBank?.isAns ?? 0) + 1));
            yield return 0.2f;
        }
        else yield return 0.2f;
        Print("開始作答!!");
        isStart = true;
        OptionsLive(true);
    }

    void OptionsLive(bool live)
    {
        foreach (var option in isTest_Option)
            if (option?.isBtn is { } b) b.Interactable = live;
    }

    protected internal override void FixedUpdate()
    {
        if (!isStart) return;
        if (isTime <= 0)
        {
            if (Time_Text != null) Time_Text.Content = TimeUp;
            if (Time_Img != null) Time_Img.FillAmount = 0;
            return;
        }
        isTime -= GameClock.FixedDeltaTime;
        ReTime();
    }

    public void ReTime()
    {
        if (Time_Img != null && TimeMax > 0) Time_Img.FillAmount = isTime / TimeMax;
        if (Time_Text != null) Time_Text.Content = ShownTime(isTime);
    }

    /// <summary>What the clock shows once the time has run out.</summary>
    const string TimeUp = "0.00";

    /// <summary>The time left as the clock shows it: seconds with two decimals, never below 0.</summary>
    static string ShownTime(float seconds) => Math.Max(seconds, 0).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The share of time left when an answer is complete: 1 at the opening, 0 once the clock shows the time has
    /// run out (a few millionths of a second left over by the countdown's 32-bit steps count as none).
    /// </summary>
    public float TimeShare => TimeMax > 0 && ShownTime(isTime) != TimeUp ? isTime / TimeMax : 0;

    /// <summary>
    /// Scores one complete answer: right +(ceil(25t) + 5), wrong −(ceil(20t) + 5) with t the share of time left;
    /// writes the breakdown line and moves the percentage (never below 10).
    /// </summary>
    public int Score(bool right)
    {
        var t = TimeShare;
        var a = right ? (int)MathF.Ceiling(25 * t) + 5 : -((int)MathF.Ceiling(20 * t) + 5);
        var lang = Saved.Language(Game.Store);
        var bonus = BattelControl?.GameControl?.Language?.AtkBonus;
        var line = right
            ? "\n●" + (bonus?[5][lang] ?? "") + " + <color=#FDFF72FF>" + a + "%</color>"
            : "\n●" + (bonus?[6][lang] ?? "") + " - <color=#FF4444FF>" + Math.Abs(a) + "%</color>";
        if (BattelControl?.RoleReinforcement is { } breakdown) breakdown.Content += line;
        Scoreboard?.Bounce_Atk(a);
        return a;
    }
}

/// <summary>The running attack percentage of a quiz with its animated display, and the battle's answer counts.</summary>
public sealed class _11_Scoreboard : Component
{
    public _99_Language? Language;
    public _04_MusicControl? MusicControl;
    public int Old_Atk;
    public int New_Atk;
    public Text? Atk_Percentage;
    public int Correct_Answer;
    public int Wrong_Answer;

    public void ReAnswer()
    {
        Correct_Answer = 0;
        Wrong_Answer = 0;
        Print("答對數歸零!");
    }

    public void ReScore(int x) => Old_Atk = New_Atk = x;

    public void Bounce_Atk(int x)
    {
        New_Atk = Math.Max(New_Atk + x, 10);
        StartSequence(Bounce_Atk2());
    }

    public void Opening0() => StartSequence(Opening50());

    void Show(int value)
    {
        if (Atk_Percentage == null) return;
        var template = Language?.Causedamage[Saved.Language(Game.Store)] ?? "-";
        Atk_Percentage.Content = TextTemplate.Fill(template, " <size=20>" + value + "%</size> ");
    }

    IEnumerator<Wait> Bounce_Atk2()
    {
        MusicControl?.SEPlay("Score2");
        var T = 0f;
        for (var i = 1; i <= 15; i++)
        {
            T += 4 * Game.Clock.DeltaTime;
            yield return 0.03f;
            Show(i == 15 ? New_Atk : (int)MathF.Ceiling(Lerp(Old_Atk, New_Atk, T)));
        }
        Old_Atk = New_Atk;
    }

    IEnumerator<Wait> Opening50()
    {
        MusicControl?.SEPlay("Score2");
        var T = 0f;
        for (var i = 1; i <= 30; i++)
        {
            T += 2 * Game.Clock.DeltaTime;
            yield return 0.03f;
            Show(i == 30 ? New_Atk : (int)MathF.Ceiling(Lerp(0, New_Atk, T)));
        }
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);
}
