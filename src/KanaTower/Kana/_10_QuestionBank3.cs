using KanaTower.Platform;
using KanaTower.Shell;

namespace KanaTower.Kana;

/// <summary>
/// The questions of hero 4: the first kana of a row of the chart is shown, and of three options in the same
/// script the one from the same row is right. Eight rows of the basic kana are asked (not や and わ).
/// </summary>
public sealed class _10_QuestionBank3 : Component
{
    public GoJyuOn? GoJyuOn;
    public _08_Topic? Topic;

    /// <summary>First kana index of each asked row: あ か さ た な は ま ら.</summary>
    public int[] TopicBegine = [0, 5, 10, 15, 20, 25, 30, 38];

    /// <summary>The question's row (a position in <see cref="TopicBegine"/>).</summary>
    public int AA;

    /// <summary>The rows of the two wrong options: different from the question's row and from each other.</summary>
    public int BB, CC;

    /// <summary>The question template of this bank in the text store.</summary>
    public const int Template = 9;

    int Draw(int min, int max) => Game.Random.Range(min, max);

    public void TopicBasis(int Question)
    {
        if (Topic == null || GoJyuOn == null) return;
        var r = Draw(0, 3);
        Topic.isCode = r;
        var rows = TopicBegine.Length;
        AA = Draw(0, rows);
        var S = Draw(0, 2) == 1 ? GoJyuOn.Katakana : GoJyuOn.Hiragana;
        do BB = Draw(0, rows);
        while (BB == AA);
        do CC = Draw(0, rows);
        while (CC == AA || CC == BB);
        var shown = S[TopicBegine[AA]];
        // One of the four other kana of each row.
        var right = S[TopicBegine[AA] + Draw(1, 5)];
        var wrong1 = S[TopicBegine[BB] + Draw(1, 5)];
        var wrong2 = S[TopicBegine[CC] + Draw(1, 5)];
        isQuiz(Question, r, shown, right, wrong1, wrong2);
    }

    public void isQuiz(int Question, int isAns_Btn, string m_topic, string A_Ans, string B_Ans, string C_Ans)
    {
        if (Topic == null) return;
        var template = GoJyuOn?.Lang?.Questions[Template][Saved.Language(Game.Store)];
        if (Topic.isTest_Topic != null) Topic.isTest_Topic.Content = QuestionText.Shown(template, Question, m_topic);
        // The right answer lands on option isAns_Btn; the two wrong ones follow it round the three options.
        string[] answers = [A_Ans, B_Ans, C_Ans];
        for (var i = 0; i < 3; i++)
            if (Topic.isTest_Option[i]?.AnsEnter_Text is { } label) label.Content = answers[(i - isAns_Btn + 3) % 3];
    }
}
