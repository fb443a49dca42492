using KanaTower.Platform;
using KanaTower.Shell;

namespace KanaTower.Kana;

/// <summary>One look-alike question: the shown kana, its counterpart in the other script, and a kana that looks like that.</summary>
public readonly record struct LookAlikeRow(string Shown, string Right, string Wrong);

/// <summary>
/// The questions of hero 5: one kana is shown and the player picks its counterpart in the other script from
/// two options, the other being a look-alike. A fixed table of 60 rows, whatever the level or difficulty.
/// </summary>
public sealed class _10_QuestionBank2 : Component
{
    public GoJyuOn? isGoJyuOn;
    public _08_Topic? Topic;

    /// <summary>The question template of this bank in the text store.</summary>
    public const int Template = 8;

    // Row 36's wrong option is the kanji 二 (two), not the katakana ニ; rows 37 and 50 are the same question.
    public static readonly LookAlikeRow[] Rows =
    [
        new("ネ", "ね", "れ"), new("レ", "れ", "ね"), new("し", "シ", "ツ"), new("つ", "ツ", "シ"), new("そ", "ソ", "ン"), //  0– 4
        new("ん", "ン", "ソ"), new("ル", "る", "ろ"), new("ロ", "ろ", "る"), new("メ", "め", "ぬ"), new("ヌ", "ぬ", "め"), //  5– 9
        new("よ", "ヨ", "ユ"), new("ゆ", "ユ", "ヨ"), new("わ", "ワ", "ヲ"), new("を", "ヲ", "ワ"), new("ろ", "ロ", "こ"), // 10–14
        new("サ", "さ", "ち"), new("チ", "ち", "さ"), new("オ", "お", "わ"), new("ワ", "わ", "お"), new("ク", "く", "へ"), // 15–19
        new("キ", "き", "も"), new("ア", "あ", "お"), new("オ", "お", "あ"), new("ハ", "は", "ほ"), new("ホ", "ほ", "は"), // 20–24
        new("ま", "マ", "フ"), new("め", "メ", "ヌ"), new("ぬ", "ヌ", "メ"), new("ア", "あ", "め"), new("イ", "い", "り"), // 25–29
        new("ゆ", "ユ", "コ"), new("こ", "コ", "ユ"), new("ら", "ラ", "フ"), new("ふ", "フ", "ラ"), new("タ", "た", "に"), // 30–34
        new("ケ", "け", "り"), new("み", "ミ", "\u4E8C"), new("う", "ウ", "ワ"), new("わ", "ワ", "ウ"), new("す", "ス", "ヌ"), // 35–39
        new("ち", "チ", "ナ"), new("い", "イ", "ナ"), new("さ", "サ", "や"), new("と", "ト", "レ"), new("は", "ハ", "へ"), // 40–44
        new("む", "ム", "マ"), new("ま", "マ", "ム"), new("な", "ナ", "メ"), new("め", "メ", "ナ"), new("テ", "て", "と"), // 45–49
        new("う", "ウ", "ワ"), new("シ", "し", "く"), new("ラ", "ら", "ち"), new("チ", "ち", "ら"), new("イ", "い", "こ"), // 50–54
        new("マ", "ま", "も"), new("エ", "え", "そ"), new("た", "タ", "ク"), new("く", "ク", "タ"), new("け", "ケ", "テ"), // 55–59
    ];

    public void TopicBasis(int Question)
    {
        if (Topic == null) return;
        var r = Game.Random.Range(0, 2);
        Topic.isCode = r;
        var row = Rows[Game.Random.Range(0, Rows.Length)];
        isQuiz(Question, r, row.Shown, row.Right, row.Wrong);
    }

    public void isQuiz(int Question, int isAns_Btn, string m_topic, string A_Ans, string B_Ans)
    {
        if (Topic == null) return;
        var template = isGoJyuOn?.Lang?.Questions[Template][Saved.Language(Game.Store)];
        if (Topic.isTest_Topic != null) Topic.isTest_Topic.Content = QuestionText.Shown(template, Question, m_topic);
        var right = isAns_Btn != 0;
        if (Topic.isTest_Option[0]?.AnsEnter_Text is { } first) first.Content = right ? B_Ans : A_Ans;
        if (Topic.isTest_Option[1]?.AnsEnter_Text is { } second) second.Content = right ? A_Ans : B_Ans;
    }
}
