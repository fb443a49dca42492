/*
 * Guards the tables in GoJyuOn against typing slips, shifted rows and swapped entries. Most tests
 * check a rule that ties entries together, such as Unicode distance, row order or matching
 * lengths; the verbatim tests pin samples that no rule could give. The kana tables share one
 * index: 0 to 45 are the basic kana, 46 to 70 the voiced ones and 71 to 103 the contracted ones.
 * Words use another layout: word k has its hiragana at 2k, its katakana at 2k + 1 and its meanings
 * at k.
 */
using KanaTower.Kana;

namespace KanaTower.Tests.Kana;

public class GoJyuOnTests
{
    private const int KatakanaOffset = 0x60; // ぁ U+3041 → ァ U+30A1
    /// <summary>
    /// The order matters: the contracted block is checked by position against these three and
    /// against the vowels a, u, o.
    /// </summary>
    private const string Small = "ゃゅょ";

    private readonly GoJyuOn _kana = new();

    /// <summary>
    /// The range leaves out the long mark ー, which belongs to the katakana block; tests that allow
    /// it must say so.
    /// </summary>
    private static bool IsHiraganaLetter(char c) => c >= '\u3041' && c <= '\u3096';

    /// <summary>
    /// Characters outside the hiragana range pass through unchanged, so the long mark survives:
    /// じゅーす becomes ジュース.
    /// </summary>
    private static string ToKatakana(string hiragana) =>
        new(hiragana.Select(c => IsHiraganaLetter(c) ? (char)(c + KatakanaOffset) : c).ToArray());

    // ---- Kana tables ----

    [Fact]
    public void Tables_have_their_sizes()
    {
        // 104 is 46 basic, 25 voiced and 33 contracted kana.
        Assert.Equal(104, _kana.Hiragana.Length);
        Assert.Equal(104, _kana.Katakana.Length);
        Assert.Equal(104, _kana.Romaji.Length);
        // Only the basic kana have a kanji origin, so these two tables end at index 45.
        Assert.Equal(46, _kana.Hiragana_Kannji.Length);
        Assert.Equal(46, _kana.Katakana_Kannji.Length);
        // Two spellings for each of the 131 words.
        Assert.Equal(262, _kana.N5_Word.Length);
        Assert.Equal(131, _kana.N5_Translation.Length);
        Assert.All(_kana.N5_Translation, meanings => Assert.Equal(3, meanings.Length));
    }

    [Fact]
    public void Every_katakana_is_its_hiragana_written_in_katakana()
    {
        for (int i = 0; i < 104; i++)
        {
            // This check has to come first: a katakana letter typed into the hiragana table would
            // pass through ToKatakana unchanged and could match.
            Assert.True(_kana.Hiragana[i].All(IsHiraganaLetter), $"index {i}: {_kana.Hiragana[i]}");
            Assert.Equal(ToKatakana(_kana.Hiragana[i]), _kana.Katakana[i]);
        }
    }

    [Fact]
    public void Kana_and_romaji_are_all_distinct()
    {
        Assert.Equal(104, _kana.Hiragana.Distinct().Count());
        Assert.Equal(104, _kana.Katakana.Distinct().Count());
        // This holds because kana that sound alike have their own spellings, such as ji for じ and
        // di for ぢ.
        Assert.Equal(104, _kana.Romaji.Distinct().Count());
    }

    [Fact]
    public void Basic_block_is_single_plain_kana_in_gojuon_order()
    {
        // Plain kana sit in Unicode order, the voiced ones in between, so the basic
        // rows only ever climb; small kana and voiced marks are never part of them.
        for (int i = 0; i <= 45; i++)
        {
            Assert.Single(_kana.Hiragana[i]);
            // The first kana has no predecessor to compare with.
            if (i > 0)
            {
                Assert.True(_kana.Hiragana[i][0] > _kana.Hiragana[i - 1][0], $"index {i}");
            }
        }
        // Climbing order alone would let が stand in for か, since it also lies between お and き, so
        // the row heads are spelled out. The ya row has only three kana, which is why the heads go
        // from 35 to 38.
        Assert.Equal("あかさたなはまやらわ", string.Concat(new[] { 0, 5, 10, 15, 20, 25, 30, 35, 38, 43 }.Select(i => _kana.Hiragana[i])));
        Assert.Equal("をん", _kana.Hiragana[44] + _kana.Hiragana[45]);
    }

    // Voiced rows: a plain row's letters + 1 (゛) or + 2 (゜) in Unicode.
    [Theory]
    [InlineData(46, 5, 1)]  // が ← か
    [InlineData(51, 10, 1)] // ざ ← さ
    [InlineData(56, 15, 1)] // だ ← た
    [InlineData(61, 25, 1)] // ば ← は
    [InlineData(66, 25, 2)] // ぱ ← は
    public void Voiced_rows_are_their_plain_rows_with_the_mark(int first, int plainFirst, int shift)
    {
        // For example, が at 46 is か at 5 plus one code point, and ぱ at 66 is は at 25 plus two.
        for (int j = 0; j < 5; j++)
        {
            string voiced = _kana.Hiragana[first + j];
            Assert.Single(voiced);
            Assert.Equal(_kana.Hiragana[plainFirst + j][0] + shift, voiced[0]);
        }
    }

    /// <summary>
    /// The order of iKana is the order of the rows in the table. じ is row 8, so じゃ is at 71 + 3 × 8
    /// + 0 = 95, and ぴょ ends the table at 71 + 30 + 2 = 103.
    /// </summary>
    [Fact]
    public void Contracted_block_is_eleven_i_kana_each_with_small_ya_yu_yo()
    {
        string[] iKana = ["き", "し", "ち", "に", "ひ", "み", "り", "ぎ", "じ", "び", "ぴ"];
        for (int r = 0; r < 11; r++)
        {
            for (int j = 0; j < 3; j++)
            {
                int i = 71 + 3 * r + j;
                Assert.Equal(iKana[r] + Small[j], _kana.Hiragana[i]);
                Assert.Equal("auo"[j], _kana.Romaji[i][^1]);
            }
        }
    }

    // Every romaji row ends in its row's vowels (catches a shifted or swapped entry).
    [Theory]
    [InlineData(0, "aiueo")]
    [InlineData(5, "aiueo")]
    [InlineData(10, "aiueo")]
    [InlineData(15, "aiueo")]
    [InlineData(20, "aiueo")]
    [InlineData(25, "aiueo")]
    [InlineData(30, "aiueo")]
    [InlineData(35, "auo")]
    [InlineData(38, "aiueo")]
    [InlineData(43, "aon")]
    [InlineData(46, "aiueo")]
    [InlineData(51, "aiueo")]
    [InlineData(56, "aiueo")]
    [InlineData(61, "aiueo")]
    [InlineData(66, "aiueo")]
    public void Romaji_rows_end_in_their_vowels(int first, string endings)
    {
        // The length of endings sets the size of the row: three for ya, yu, yo, and three for wa,
        // wo, n, where the last has no vowel.
        for (int j = 0; j < endings.Length; j++)
        {
            Assert.Equal(endings[j], _kana.Romaji[first + j][^1]);
        }
    }

    /// <summary>
    /// Pins the spellings that don't follow from row and vowel, such as chi, tsu and fu. Note that
    /// し is si while しゅ is shu, so one can't be derived from the other.
    /// </summary>
    [Theory]
    [InlineData(0, "あ", "ア", "a")]
    [InlineData(11, "し", "シ", "si")]
    [InlineData(16, "ち", "チ", "chi")]
    [InlineData(17, "つ", "ツ", "tsu")]
    [InlineData(27, "ふ", "フ", "fu")]
    [InlineData(35, "や", "ヤ", "ya")]
    [InlineData(37, "よ", "ヨ", "yo")]
    [InlineData(43, "わ", "ワ", "wa")]
    [InlineData(44, "を", "ヲ", "wo")]
    [InlineData(45, "ん", "ン", "n")]
    [InlineData(46, "が", "ガ", "ga")]
    [InlineData(52, "じ", "ジ", "ji")]
    [InlineData(57, "ぢ", "ヂ", "di")]
    [InlineData(58, "づ", "ヅ", "du")]
    [InlineData(70, "ぽ", "ポ", "po")]
    [InlineData(71, "きゃ", "キャ", "kya")]
    [InlineData(75, "しゅ", "シュ", "shu")]
    [InlineData(79, "ちょ", "チョ", "cho")]
    [InlineData(95, "じゃ", "ジャ", "ja")]
    [InlineData(97, "じょ", "ジョ", "jo")]
    [InlineData(103, "ぴょ", "ピョ", "pyo")]
    public void Kana_entries_verbatim(int index, string hiragana, string katakana, string romaji)
    {
        Assert.Equal(hiragana, _kana.Hiragana[index]);
        Assert.Equal(katakana, _kana.Katakana[index]);
        Assert.Equal(romaji, _kana.Romaji[index]);
    }

    // ---- Kanji origins ----

    [Fact]
    public void Kanji_origins_are_one_kanji_each()
    {
        Assert.All(_kana.Hiragana_Kannji.Concat(_kana.Katakana_Kannji), k =>
        {
            // Exactly one character is needed before k[0] can speak for the whole entry.
            Assert.Single(k);
            Assert.InRange(k[0], '\u4E00', '\u9FFF');
        });
    }

    /// <summary>
    /// The two scripts often have different origins for the same kana, but not always: index 14 has
    /// 曾 in both. Index 37 keeps 与 and 與 apart as two characters.
    /// </summary>
    [Theory]
    [InlineData(0, "安", "阿")]
    [InlineData(3, "衣", "江")]
    [InlineData(10, "左", "散")]
    [InlineData(14, "曾", "曾")]
    [InlineData(16, "知", "千")]
    [InlineData(25, "波", "八")]
    [InlineData(31, "美", "三")]
    [InlineData(32, "武", "牟")]
    [InlineData(37, "与", "與")]
    [InlineData(40, "留", "流")]
    [InlineData(44, "遠", "乎")]
    [InlineData(45, "无", "尓")]
    public void Kanji_origins_verbatim(int index, string hiragana, string katakana)
    {
        Assert.Equal(hiragana, _kana.Hiragana_Kannji[index]);
        Assert.Equal(katakana, _kana.Katakana_Kannji[index]);
    }

    // ---- Words ----

    [Fact]
    public void Word_katakana_forms_are_their_hiragana_forms_letter_by_letter()
    {
        for (int k = 0; k < 131; k++)
        {
            string hira = _kana.N5_Word[2 * k], kata = _kana.N5_Word[2 * k + 1];
            // The long mark is allowed here because ToKatakana leaves it as it is, so both
            // spellings share it.
            Assert.True(hira.All(c => IsHiraganaLetter(c) || c == 'ー'), $"word {k}: {hira}");
            Assert.Equal(hira.Length, kata.Length);
            Assert.Equal(ToKatakana(hira), kata);
        }
    }

    [Fact]
    public void Words_have_2_to_4_letters_in_the_stated_mix()
    {
        var byLength = Enumerable.Range(0, 131)
            .GroupBy(k => _kana.N5_Word[2 * k].Length)
            .ToDictionary(g => g.Key, g => g.Count());
        // The counts add up to 131. A word of any other length would add a key and fail the
        // comparison. Small kana and the long mark count as letters, so じゅーす has 4.
        Assert.Equal(new Dictionary<int, int> { [2] = 39, [3] = 54, [4] = 38 }, byLength);
    }

    [Fact]
    public void Word_letters_are_table_kana_small_kana_or_the_long_mark()
    {
        // Only one-letter entries are taken, so the small ゃ, ゅ and ょ of the contracted kana have
        // to be added by hand, as do っ and ー, which have no entry of their own.
        var letters = new HashSet<char>(_kana.Hiragana.Where(h => h.Length == 1).Select(h => h[0]))
        {
            'ゃ', 'ゅ', 'ょ', 'っ', 'ー',
        };
        for (int k = 0; k < 131; k++)
        {
            Assert.All(_kana.N5_Word[2 * k], c => Assert.Contains(c, letters));
        }
    }

    [Fact]
    public void Meanings_are_filled_and_english_ones_distinct()
    {
        Assert.All(_kana.N5_Translation, m => Assert.All(m, s => Assert.False(string.IsNullOrWhiteSpace(s))));
        // Index 2 holds the English meaning; 0 and 1 hold the traditional and simplified Chinese
        // ones.
        Assert.Equal(131, _kana.N5_Translation.Select(m => m[2]).Distinct().Count());
    }

    [Fact]
    public void Only_the_three_pointing_word_pairs_share_a_chinese_meaning()
    {
        // Words count as shared only if both Chinese forms match. GroupBy keeps the order of first
        // appearance, so the pairs come out in a fixed order. Their English meanings still differ,
        // as the test above requires.
        var shared = Enumerable.Range(0, 131)
            .GroupBy(k => (_kana.N5_Translation[k][0], _kana.N5_Translation[k][1]))
            .Where(g => g.Count() > 1)
            .Select(g => g.ToArray())
            .ToArray();
        Assert.Equal([[15, 16], [17, 18], [34, 35]], shared);
    }

    /// <summary>
    /// The samples include small っ and ょ, the long mark, and words whose two Chinese forms differ
    /// as well as words where they match.
    /// </summary>
    [Theory]
    [InlineData(0, "おおさか", "オオサカ", "大阪", "大阪", "Osaka")]
    [InlineData(3, "ばす", "バス", "巴士", "巴士", "Bus")]
    [InlineData(9, "たいわん", "タイワン", "台灣", "台湾", "Taiwan")]
    [InlineData(22, "じゅーす", "ジュース", "果汁", "果汁", "Juice")]
    [InlineData(25, "たくしー", "タクシー", "計程車", "计程车", "Taxi")]
    [InlineData(41, "がっこう", "ガッコウ", "學校", "学校", "School")]
    [InlineData(45, "ぱん", "パン", "麵包", "面包", "Bread")]
    [InlineData(46, "おおきい", "オオキイ", "大的", "大的", "Large")]
    [InlineData(79, "じょうず", "ジョウズ", "擅長", "擅长", "Good at")]
    [InlineData(87, "もっと", "モット", "更加...", "更加...", "More")]
    [InlineData(101, "ある", "アル", "存在(無生命)", "存在(无生命)", "Is there")]
    [InlineData(113, "おくる", "オクル", "寄、送", "寄、送", "Send")]
    [InlineData(128, "わかる", "ワカル", "瞭解", "了解", "I understand")]
    [InlineData(130, "きく", "キク", "聽", "听", "Listen")]
    public void Word_entries_verbatim(int k, string hira, string kata, string zhHant, string zhHans, string english)
    {
        Assert.Equal(hira, _kana.N5_Word[2 * k]);
        Assert.Equal(kata, _kana.N5_Word[2 * k + 1]);
        // Compares the whole row, so the order of the three languages is checked as well.
        Assert.Equal(new[] { zhHant, zhHans, english }, _kana.N5_Translation[k]);
    }
}
