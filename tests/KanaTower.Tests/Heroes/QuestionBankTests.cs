/*
 * Checks how the three question banks choose a question, place the right answer and word the text.
 * Quiz opens the battle's quiz panel and gives short access to its labels and text. Most tests
 * swap in a ScriptedRandom first, and its numbers must follow the order in which the bank draws;
 * then they call TopicBasis or isQuiz and read the panel. The test of hero 4's rows instead asks
 * 300 questions with the battle's own random source and checks rules that hold whatever is drawn.
 */
using KanaTower.Kana;
using KanaTower.Platform;
using KanaTower.Tests.Battle;

namespace KanaTower.Tests.Heroes;

/// <summary>The question banks of heroes 4 to 6 on the battle's quiz panel.</summary>
public class QuestionBankTests
{
    static readonly GoJyuOn Kana = new();

    sealed class Quiz
    {
        public Quiz(int language = 0)
        {
            F = new BattleFixture(s => s.SetInt("Player_Language", language));
            // Shows the panel directly, without a battle turn leading up to it.
            F.Topic.Object.SetActive(true);
        }

        public BattleFixture F { get; }
        public _08_Topic Topic => F.Topic;

        /// <summary>Replaces the random source with scripted draws.</summary>
        public ScriptedRandom Script(params int[] ints)
        {
            // Draws beyond the scripted ones give 0, so a test needs to list only the numbers that
            // matter to it.
            var random = new ScriptedRandom { FallbackInt = 0 }.QueueInts(ints);
            F.Host.Game.Random.Source = random;
            return random;
        }

        public string Label(int i) => Topic.isTest_Option[i]!.AnsEnter_Text!.Content;
        public string Text => Topic.isTest_Topic!.Content;
        public bool Shown(int holder) => Topic.isTest_Father[holder]!.ActiveSelf;
    }

    // ---- hero 4: the row bank ----

    static readonly int[] RowStarts = [0, 5, 10, 15, 20, 25, 30, 38];

    /// <summary>The asked row (0–7) of a kana in either script, or -1 outside the eight rows.</summary>
    static (int Row, bool Katakana, int Index) Classify(string kana)
    {
        // A kana found in neither table leaves i at -1. That fits no row, so Row is -1 as well,
        // while Katakana comes out true.
        var i = Array.IndexOf(Kana.Hiragana, kana);
        var katakana = i < 0;
        if (katakana) i = Array.IndexOf(Kana.Katakana, kana);
        // The starts jump from 30 to 38, so indexes 35 to 37 belong to no row. Index 39 falls in
        // the last one, row 7.
        var row = Array.FindIndex(RowStarts, s => i >= s && i < s + 5);
        return (row, katakana, i);
    }

    [Fact]
    public void A_row_question_shows_a_row_head_and_offers_one_kana_of_its_row_and_two_of_two_other_rows()
    {
        var q = new Quiz();
        var bank = q.Topic.QuestionBank3!;
        var seen = new HashSet<string>();
        for (var n = 0; n < 300; n++)
        {
            bank.TopicBasis(1);
            var shown = Classify(Shown(q.Text));
            Assert.Contains(shown.Index, RowStarts);
            seen.Add(Shown(q.Text));
            var options = Enumerable.Range(0, 3).Select(i => Classify(q.Label(i))).ToList();
            Assert.All(options, o => Assert.Equal(shown.Katakana, o.Katakana));
            var right = options[q.Topic.isCode];
            Assert.Equal(shown.Row, right.Row);
            // The answer shares the row of the kana shown but may not be that kana itself.
            Assert.NotEqual(shown.Index, right.Index);
            var wrong = options.Where((_, i) => i != q.Topic.isCode).ToList();
            Assert.All(wrong, w => Assert.NotEqual(shown.Row, w.Row));
            Assert.NotEqual(wrong[0].Row, wrong[1].Row);
            Assert.Equal(bank.AA, shown.Row);
        }
        // Eight row heads in two scripts make 16.
        Assert.Equal(16, seen.Count);   // あかさたなはまら in both scripts
    }

    /// <summary>
    /// Cuts out the kana between the highlight colour's opening tag and the next closing tag,
    /// leaving the rest of the wording aside.
    /// </summary>
    static string Shown(string text)
    {
        const string open = "<color=#51FFB7FF>";
        var start = text.IndexOf(open, StringComparison.Ordinal) + open.Length;
        return text[start..text.IndexOf("</color>", start, StringComparison.Ordinal)];
    }

    /// <summary>
    /// The wrong options take the places after the right one and wrap round. With r = 1, り is at 1,
    /// き at 2 and し at 0.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "り", "き", "し" })]
    [InlineData(1, new[] { "し", "り", "き" })]
    [InlineData(2, new[] { "き", "し", "り" })]
    public void The_right_answer_sits_on_the_drawn_option_and_the_wrong_ones_follow_it_round(int r, string[] labels)
    {
        var q = new Quiz();
        // r, row ら, hiragana, wrong rows か (after drawing ら again) and さ (after drawing か and ら again), then d − 1 for り, き, し.
        q.Script(r, 7, 0, 7, 1, 1, 7, 2, 0, 0, 0);
        q.Topic.QuestionBank3!.TopicBasis(2);
        Assert.Equal(r, q.Topic.isCode);
        Assert.Equal((1, 2), (q.Topic.QuestionBank3.BB, q.Topic.QuestionBank3.CC));
        Assert.Equal(labels, Enumerable.Range(0, 3).Select(q.Label));
        Assert.Equal("<size=20>第 2 題</size>\n選出與「<size=20><color=#51FFB7FF>ら</color></size>」同一行的假名？", q.Text);
    }

    [Fact]
    public void The_ra_row_answers_one_of_ri_ru_re_ro()
    {
        var q = new Quiz();
        for (var d = 0; d < 4; d++)
        {
            // The draws are the side, row 7, katakana, the wrong rows 0 and 1, and then d for the
            // right answer. ラ is at index 38, so d = 0 gives リ at 39 and d = 3 gives ロ at 42.
            q.Script(0, 7, 1, 0, 1, d, 0, 0);
            q.Topic.QuestionBank3!.TopicBasis(1);
            Assert.Equal(Kana.Katakana[39 + d], q.Label(0));
        }
    }

    // ---- hero 5: the look-alike bank ----

    static int IndexIn(string[] table, string kana) => Array.IndexOf(table, kana);

    public static TheoryData<int> LookAlikeRows => [.. Enumerable.Range(0, 60)];

    [Theory]
    [MemberData(nameof(LookAlikeRows))]
    public void Every_look_alike_row_answers_the_counterpart_in_the_other_script(int row)
    {
        var r = _10_QuestionBank2.Rows[row];
        var h = IndexIn(Kana.Hiragana, r.Shown);
        // Each side is looked up in its own script's table, and the same index means the same
        // sound. A Right missing from its table gives -1, which cannot match a Shown that was
        // found.
        var pair = h >= 0 ? (Shown: h, Right: IndexIn(Kana.Katakana, r.Right)) : (Shown: IndexIn(Kana.Katakana, r.Shown), Right: IndexIn(Kana.Hiragana, r.Right));
        Assert.True(pair.Shown >= 0, "the shown kana is a kana");
        Assert.Equal(pair.Shown, pair.Right);
        Assert.NotEqual(r.Right, r.Wrong);
    }

    /// <summary>
    /// Pins entries that look like slips: a CJK ideograph in place of a kana, one row that appears
    /// twice, and three hiragana among the wrong answers. Tidying the table makes this test fail.
    /// </summary>
    [Fact]
    public void The_look_alike_table_keeps_its_oddities()
    {
        var rows = _10_QuestionBank2.Rows;
        Assert.Equal(60, rows.Length);
        Assert.Equal("\u4E8C", rows[36].Wrong);
        Assert.Equal(rows[37], rows[50]);
        Assert.All(new[] { 14, 42, 44 }, i => Assert.True(IndexIn(Kana.Hiragana, rows[i].Wrong) >= 0));
    }

    [Theory]
    [InlineData(0, 0, "ね", "れ")]
    [InlineData(1, 0, "れ", "ね")]
    [InlineData(1, 59, "テ", "ケ")]
    public void A_look_alike_question_fills_two_options_with_the_right_one_on_the_drawn_side(int r, int row, string first, string second)
    {
        var q = new Quiz();
        // The side is drawn first and the row second. With r = 1 and row 59 the right テ... sits
        // second and the wrong one first.
        q.Script(r, row);
        q.Topic.QuestionBank2!.TopicBasis(3);
        Assert.Equal(r, q.Topic.isCode);
        Assert.Equal((first, second), (q.Label(0), q.Label(1)));
        Assert.Equal(_10_QuestionBank2.Rows[row].Shown, Shown(q.Text));
        Assert.StartsWith("<size=20>第 3 題</size>\n哪個是「", q.Text);
    }

    // ---- hero 6: the spelling bank ----

    public static TheoryData<int> Words => [.. Enumerable.Range(0, 131)];

    [Theory]
    [MemberData(nameof(Words))]
    public void Every_word_deals_its_letters_onto_as_many_shown_buttons(int word)
    {
        var q = new Quiz();
        var bank = q.Topic.QuestionBank4!;
        foreach (var coin in new[] { 0, 1 })
        {
            q.Script(coin, 1, 1, 0);
            bank.isQuiz(1, word);
            var n = bank.TheWord_Length;
            Assert.InRange(n, 2, 4);
            // The word table holds pairs, with word w at 2w and 2w + 1. A coin of 1 asks for the
            // even entry and 0 for the odd one, so word 22 gives じゅーす or ジュース.
            Assert.Equal(coin == 1 ? Kana.N5_Word[2 * word] : Kana.N5_Word[2 * word + 1], bank.K_word);
            Assert.Equal(_10_QuestionBank4.Letters(bank.K_word).Count, n);
            for (var h = 0; h < 4; h++) Assert.Equal(h < n, q.Shown(h));
            // Both sides are sorted, so the order of dealing does not matter, but a lost or
            // doubled letter still shows.
            var dealt = Enumerable.Range(0, n).Select(q.Label).Order(StringComparer.Ordinal);
            Assert.Equal(_10_QuestionBank4.Letters(bank.K_word).Order(StringComparer.Ordinal), dealt);
        }
    }

    /// <summary>
    /// ュ and ー count as letters in their own right, so ジュース needs four buttons, and the two き of
    /// ときどき get one each.
    /// </summary>
    [Theory]
    [InlineData(86, 1, "ときどき", new[] { "き", "ど", "き", "と" })]
    [InlineData(22, 0, "ジュース", new[] { "ス", "ー", "ュ", "ジ" })]
    [InlineData(22, 1, "じゅーす", new[] { "す", "ー", "ゅ", "じ" })]
    public void Repeated_letters_and_the_long_mark_get_buttons_of_their_own(int word, int coin, string target, string[] dealt)
    {
        var q = new Quiz();
        q.Script(coin, 3, 2, 1, 0);   // deal from the back of the list each time
        q.Topic.QuestionBank4!.isQuiz(1, word);
        Assert.Equal(target, q.Topic.QuestionBank4.K_word);
        Assert.Equal(dealt, Enumerable.Range(0, 4).Select(q.Label));
    }

    /// <summary>
    /// The text shows the word in the script that is not asked for: coin 0 shows みず and wants
    /// katakana, coin 1 shows ミズ and wants hiragana.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "<size=15>第 1 題</size>\n<size=16>記住單字後用片假名正確拼出：\n「<color=#51FFB7FF>みず</color>」</size><size=13>(水)</size>")]
    [InlineData(2, 1, "<size=15>Question1</size>\n<size=16>Rewrite the Katakana word using Hiragana：\n「<color=#51FFB7FF>ミズ</color>」</size><size=13>(Water)</size>")]
    public void The_word_is_shown_with_its_meaning_in_the_stored_language(int language, int coin, string text)
    {
        var q = new Quiz(language);
        q.Script(coin, 0, 0);
        q.Topic.QuestionBank4!.isQuiz(1, 5);
        Assert.Equal(text, q.Text);
    }

    [Fact]
    public void Drawing_a_word_clears_the_letters_counted_and_can_reach_the_last_word()
    {
        var q = new Quiz();
        var bank = q.Topic.QuestionBank4!;
        bank.Anstimes = 3;
        // 130 is the last index of the 131 words. The word is the first thing drawn, and the
        // letters after it are dealt with the fallback 0.
        q.Script(130);
        bank.TopicBasis(1);
        Assert.Equal(0, bank.Anstimes);
        Assert.Equal(130, bank.TopicNumber);
        Assert.Contains("單字馬130", q.F.Host.Game.Log.Lines);
    }

    // ---- the option row ----

    [Theory]
    [InlineData(2, new[] { -100f, 100f })]
    [InlineData(3, new[] { -200f, 0f, 200f })]
    [InlineData(4, new[] { -300f, -100f, 100f, 300f })]
    public void The_shown_options_sit_centred_in_their_row(int shown, float[] xs)
    {
        var q = new Quiz();
        // Neighbours stand 200 apart around 0, so n options start at −100 × (n − 1): −100 for two,
        // −200 for three, −300 for four. Positions are read after the holders are switched,
        // because they depend on how many are shown.
        for (var h = 0; h < 4; h++) q.Topic.isTest_Father[h]!.SetActive(h < shown);
        Assert.Equal(xs, Enumerable.Range(0, shown).Select(h => q.Topic.isTest_Father[h]!.LocalX));
    }
}
