/*
 * Builds one three-option kana question and writes it into the quiz's text and buttons. TopicBasis
 * draws the answer, its button and a question family, then Build fills in the texts. The chosen
 * button goes to Topic.isCode, against which the answer buttons judge a tap, while isAns stays
 * here for the voice that the quiz and m_RePlay play.
 */
using KanaTower.Platform;
using KanaTower.Shell;

namespace KanaTower.Kana;

/// <summary>
/// The questions of heroes 1 to 3: one kana shown (or, for hero 3, heard) with three options, one right;
/// the wrong options come from the same block of the kana table as the answer.
/// </summary>
public sealed class _10_QuestionBank : Component
{
    public GoJyuOn? isGoJyuOn;
    public int TopicMin;
    public int TopicMax;
    public int isAns;
    public _08_Topic? Topic;

    /// <summary>The blocks of the kana index within which wrong options are drawn.</summary>
    public static readonly (int Start, int End)[] KanaGroup = [(0, 46), (46, 71), (71, 104)];

    /// <summary>
    /// Ans is the exclusive end of the kana range, so the answer is an index from 0 to Ans - 1.
    /// Without a quiz or kana table nothing is drawn.
    /// </summary>
    public void TopicBasis(int Hero, int Question, int Ans)
    {
        if (Topic == null || isGoJyuOn == null) return;
        isAns = Game.Random.Range(0, Ans);
        var r = Game.Random.Range(0, 3);
        Topic.isCode = r;
        // Wrong options stay in the answer's block and below Ans. With Ans 51 and answer 48 they
        // come from 46 to 50; with answer 10, from 0 to 45. The bounds repeat those in KanaGroup,
        // so change both together.
        if (isAns < 46)
        {
            TopicMin = 0;
            TopicMax = Math.Min(46, Ans);
            Print("範圍0~46");
        }
        else if (isAns < 71)
        {
            TopicMin = 46;
            TopicMax = Math.Min(71, Ans);
            Print("範圍46~71");
        }
        else
        {
            TopicMin = 71;
            TopicMax = Ans;
            Print("範圍71~104");
        }
        // The hero 2 or 4 case adds 0 to 3 to B_H01, so it relies on the order of the enum. Any
        // hero not listed gives null, and no question is built.
        var family = Hero switch
        {
            1 => Game.Random.Range(0, 2) == 1 ? Family.K01 : Family.H01,
            3 => Game.Random.Range(0, 2) == 1 ? Family.LK : Family.LH,
            2 or 4 => (Family)((int)Family.B_H01 + Game.Random.Range(0, 4)),
            _ => (Family?)null,
        };
        if (family is { } f) Build(f, Question, TopicMin, TopicMax, isAns, r);
    }

    /// <summary>
    /// The four B_ members must stay consecutive and start with B_H01, because TopicBasis picks
    /// among them by number.
    /// </summary>
    enum Family { H01, K01, B_H01, B_K01, B_RH01, B_RK01, LH, LK }

    /// <summary>
    /// These entry points build a given family from the caller's values. Their isAns parameter
    /// hides the field, and they set neither that field nor Topic.isCode.
    /// </summary>
    public void QandA_H01(int Question, int Min, int Max, int isAns, int isAns_Btn) => Build(Family.H01, Question, Min, Max, isAns, isAns_Btn);
    public void QandA_K01(int Question, int Min, int Max, int isAns, int isAns_Btn) => Build(Family.K01, Question, Min, Max, isAns, isAns_Btn);
    public void QandB_H01(int Question, int Min, int Max, int isAns, int isAns_Btn) => Build(Family.B_H01, Question, Min, Max, isAns, isAns_Btn);
    public void QandB_K01(int Question, int Min, int Max, int isAns, int isAns_Btn) => Build(Family.B_K01, Question, Min, Max, isAns, isAns_Btn);
    public void QandB_RH01(int Question, int Min, int Max, int isAns, int isAns_Btn) => Build(Family.B_RH01, Question, Min, Max, isAns, isAns_Btn);
    public void QandB_RK01(int Question, int Min, int Max, int isAns, int isAns_Btn) => Build(Family.B_RK01, Question, Min, Max, isAns, isAns_Btn);
    public void QandC_LH(int Question, int Min, int Max, int isAns, int isAns_Btn) => Build(Family.LH, Question, Min, Max, isAns, isAns_Btn);
    public void QandC_LK(int Question, int Min, int Max, int isAns, int isAns_Btn) => Build(Family.LK, Question, Min, Max, isAns, isAns_Btn);

    /// <summary>One question of a family: template k of the text store, the shown kana and the option column.</summary>
    void Build(Family family, int Question, int Min, int Max, int ans, int ansBtn)
    {
        var kana = isGoJyuOn!;
        var (k, shown, options) = family switch
        {
            Family.H01 => (0, kana.Hiragana, kana.Katakana),
            Family.K01 => (1, kana.Katakana, kana.Hiragana),
            Family.B_H01 => (2, kana.Romaji, kana.Katakana),
            Family.B_K01 => (3, kana.Romaji, kana.Hiragana),
            Family.B_RH01 => (4, kana.Hiragana, kana.Romaji),
            Family.B_RK01 => (5, kana.Katakana, kana.Romaji),
            Family.LH => (6, (string[]?)null, kana.Hiragana),
            _ => (7, (string[]?)null, kana.Katakana),
        };
        var template = kana.Lang?.Questions[k][Saved.Language(Game.Store)] ?? "----";
        var s = QuestionText.Pieces(template, 4);
        // Heard questions have no shown kana and leave out the last template piece; the voice
        // alone carries the question.
        var text = shown != null
            ? "<size=20>" + s[0] + Question + s[1] + (family == Family.H01 ? " </size>\n" : "</size>\n") + s[2] +
              "<size=20><color=#51FFB7FF>" + shown[ans] + "</color></size>" + s[3]
            : "<size=20>" + s[0] + Question + s[1] + "</size>\n" + s[2];
        if (Topic!.isTest_Topic != null) Topic.isTest_Topic.Content = text;

        var right = options[ans];
        var labels = new string[3];
        // Picks are compared by text, not index, so two kana with the same reading cannot both
        // appear. The range must hold at least three different texts besides the right one, or the
        // inner loop never ends.
        for (var i = 0; i < 3; i++)
        {
            string pick;
            do pick = options[Game.Random.Range(Min, Max)];
            while (pick == right || labels.Take(i).Contains(pick));
            labels[i] = pick;
        }
        // All three labels were drawn as wrong ones, and one now gives way to the answer. With
        // ansBtn 1, labels 0 and 2 remain wrong.
        labels[ansBtn] = right;
        for (var i = 0; i < 3; i++)
            if (Topic.isTest_Option[i]?.AnsEnter_Text is { } label) label.Content = labels[i];
    }

    /// <summary>Plays the current voice again (a word for hero 6, the kana for hero 3).</summary>
    public void m_RePlay()
    {
        var hero = Topic?.BattelControl?.m_Player?.isFight_Hero?.Number_Player ?? 0;
        // Word voices use the index as it is, while kana voices count from 1, so kana index 0
        // plays "GoJyuOn/1". Test_begins builds the same names.
        if (hero == 6) Topic?.MusicControl?.VocalsPlay("Words/" + (Topic.QuestionBank4?.TopicNumber ?? 0));
        else if (hero == 3) Topic?.MusicControl?.VocalsPlay("GoJyuOn/" + (isAns + 1));
    }
}
