using System.Globalization;
using KanaTower.Platform;
using KanaTower.Shell;

namespace KanaTower.Kana;

/// <summary>
/// The questions of hero 6: a word of the word list is shown in one script with its meaning and heard, and
/// its letters in the other script are dealt onto 2 to 4 buttons in random order for the player to spell.
/// The taps are judged by the answer buttons against <see cref="K_word"/>.
/// </summary>
public sealed class _10_QuestionBank4 : Component
{
    /// <summary>Letters tapped so far for the current word.</summary>
    public int Anstimes;
    public GoJyuOn? GoJyuOn;
    /// <summary>The current word's index (its voice is "Words/" + this).</summary>
    public int TopicNumber;
    /// <summary>The word's meaning in the stored language.</summary>
    public string C_word = "";
    /// <summary>The form shown in the question.</summary>
    public string H_word = "";
    /// <summary>The form to spell, in the other script.</summary>
    public string K_word = "";
    public _08_Topic? Topic;
    public int TheWord_Length;
    /// <summary>The letters tapped so far.</summary>
    public string TS = "";

    /// <summary>Question templates: spell in katakana, spell in hiragana.</summary>
    public const int SpellKatakana = 10, SpellHiragana = 11;

    /// <summary>How many words the list holds.</summary>
    public int WordCount => (GoJyuOn?.N5_Word.Length ?? 0) / 2;

    public void TopicBasis(int Question)
    {
        Anstimes = 0;
        TopicNumber = Game.Random.Range(0, WordCount);
        isQuiz(Question, TopicNumber);
    }

    public void isQuiz(int Question, int Number)
    {
        if (Topic == null || GoJyuOn == null) return;
        var lang = Saved.Language(Game.Store);
        var k = Number;
        C_word = GoJyuOn.N5_Translation[k][lang];
        int template;
        if (Game.Random.Range(0, 2) == 1)
        {
            H_word = GoJyuOn.N5_Word[2 * k + 1];
            K_word = GoJyuOn.N5_Word[2 * k];
            template = SpellHiragana;
        }
        else
        {
            H_word = GoJyuOn.N5_Word[2 * k];
            K_word = GoJyuOn.N5_Word[2 * k + 1];
            template = SpellKatakana;
        }
        Print("單字馬" + k);
        var letters = Letters(K_word);
        TheWord_Length = Math.Min(Letters(H_word).Count, letters.Count);
        letters.RemoveRange(TheWord_Length, letters.Count - TheWord_Length);

        var s = QuestionText.Pieces(GoJyuOn.Lang?.Questions[template][lang], 3);
        // The instruction ends in a colon; the English ones already carry it.
        var instruction = s[2].EndsWith('：') ? s[2] : s[2] + "：";
        if (Topic.isTest_Topic != null)
            Topic.isTest_Topic.Content = "<size=15>" + s[0] + Question + s[1] + "</size>\n<size=16>" + instruction + "\n「<color=#51FFB7FF>" + H_word +
                                         "</color>」</size><size=13>(" + C_word + ")</size>";

        Topic.isTest_Father[0]?.SetActive(true);
        Topic.isTest_Father[1]?.SetActive(true);
        Topic.isTest_Father[2]?.SetActive(TheWord_Length > 2);
        Topic.isTest_Father[3]?.SetActive(TheWord_Length > 3);

        // Deal every letter onto its own button, in random order.
        for (var i = 0; i < TheWord_Length; i++)
        {
            var j = Game.Random.Range(0, letters.Count);
            if (i < Topic.isTest_Option.Length && Topic.isTest_Option[i]?.AnsEnter_Text is { } label) label.Content = letters[j];
            letters.RemoveAt(j);
        }
    }

    /// <summary>The letters of a word, small kana and ー each a letter of their own.</summary>
    public static List<string> Letters(string word)
    {
        var letters = new List<string>();
        var e = StringInfo.GetTextElementEnumerator(word);
        while (e.MoveNext()) letters.Add(e.GetTextElement());
        return letters;
    }
}
