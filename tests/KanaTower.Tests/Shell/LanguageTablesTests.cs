/*
 * Guards the texts of the language store against slips in editing: missing tables, wrong row
 * counts, lost markup, mixed scripts and names that differ between tables. Tables are reached by
 * field name through reflection, so that theory rows can name them as strings. There are two
 * shapes: one text per language, indexed [language], and rows of them, indexed [row][language]; a
 * row of -1 stands for the first shape. Shapes lists the expected tables, DescriptionRows feeds
 * the translation checks row by row, and Entry and AllEntries hide the difference between the two
 * shapes from the tests.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using KanaTower.Shell;

namespace KanaTower.Tests.Shell;

public class LanguageTablesTests
{
    /// <summary>
    /// These are the positions of the languages in each row, and the same numbers that
    /// Player_Language holds in the save, so the order of texts within a row must not change.
    /// </summary>
    private const int TraditionalChinese = 0, SimplifiedChinese = 1, English = 2;

    /// <summary>
    /// xUnit creates the class anew for each test case, so each one reads its own store.
    /// </summary>
    private readonly _99_Language _lang = new();

    // Every table of the store with its row count; 0 marks a table with one text per language.
    public static TheoryData<string, int> Shapes => new()
    {
        { "Hero_Language", 6 },
        { "HeroName_Language", 6 },
        { "MonsterName_Language", 17 },
        { "BossName_Language", 33 },
        { "Affix_Language", 7 },
        { "NormalAttack_Language", 0 },
        { "Skill1_Language", 6 },
        { "Skill2_Language", 6 },
        { "Skill3_Language", 6 },
        { "Skill_Language", 0 },
        { "NormalAttackDescription_Language", 6 },
        { "Hero1SkillDescription_Language", 3 },
        { "Hero2SkillDescription_Language", 3 },
        { "Hero3SkillDescription_Language", 3 },
        { "Hero4SkillDescription_Language", 3 },
        { "Hero5SkillDescription_Language", 3 },
        { "Hero6SkillDescription_Language", 3 },
        { "Value_Language", 6 },
        { "Items_Language", 0 },
        { "Prop_Language", 18 },
        { "PropDescription_Language", 18 },
        { "UpgradeDescription_Language", 8 },
        { "AllGet_Language", 0 },
        { "JapaneseType_Language", 3 },
        { "Lv_Language", 0 },
        { "newJapanese_Language", 0 },
        { "SnowBall", 0 },
        { "AtkBonus", 7 },
        { "Causedamage", 0 },
        { "Questions", 12 },
        { "SuccessfulReward", 2 },
    };

    // The tables whose Chinese texts are translations of the English ones.
    private static readonly string[] DescriptionTables =
    [
        "Hero_Language", "NormalAttackDescription_Language",
        "Hero1SkillDescription_Language", "Hero2SkillDescription_Language", "Hero3SkillDescription_Language",
        "Hero4SkillDescription_Language", "Hero5SkillDescription_Language", "Hero6SkillDescription_Language",
        "PropDescription_Language", "UpgradeDescription_Language",
    ];

    /// <summary>
    /// Gives one theory case per row of each description table. The rows are counted on a real
    /// store, not taken from Shapes, so a row that is added gets the translation checks without any
    /// change here.
    /// </summary>
    public static TheoryData<string, int> DescriptionRows
    {
        get
        {
            var data = new TheoryData<string, int>();
            // The property is static, as member data for a theory has to be, and so cannot use the
            // _lang of an instance.
            var store = new _99_Language();
            foreach (var name in DescriptionTables)
                for (var row = 0; row < Rows(store, name).Length; row++)
                    data.Add(name, row);
            return data;
        }
    }

    /// <summary>
    /// Finds public instance fields only. GetField returns null for a name it does not know, and
    /// the exception then names the table, which is clearer than a null reference in a later step.
    /// </summary>
    private static FieldInfo Field(string name) =>
        typeof(_99_Language).GetField(name, BindingFlags.Public | BindingFlags.Instance)
        ?? throw new InvalidOperationException($"no table {name}");

    /// <summary>
    /// Meant for tables with rows; the cast throws for a table that holds one text per language,
    /// which Entry reads by its other branch.
    /// </summary>
    private static string[][] Rows(_99_Language store, string name) => (string[][])Field(name).GetValue(store)!;

    /// <summary>
    /// A negative row selects the shape without rows: ("Lv_Language", -1, 2) reads element 2 of a
    /// string[], while ("Prop_Language", 0, 2) reads row 0, column 2.
    /// </summary>
    private string Entry(string name, int row, int language) =>
        row < 0 ? ((string[])Field(name).GetValue(_lang)!)[language] : Rows(_lang, name)[row][language];

    // Every entry of the store as (table, row, language, text); row -1 for a table with one text per language.
    private IEnumerable<(string Table, int Row, int Language, string? Text)> AllEntries()
    {
        // Reflection promises no order of fields, so the order of the tables in this sequence must
        // not be relied on. Within one table the entries come by row and then by language.
        foreach (var field in TableFields())
        {
            // The entries are produced lazily and the store is read again on each pass, so a
            // caller that needs several passes should make a list first.
            switch (field.GetValue(_lang))
            {
                case string[][] rows:
                    for (var r = 0; r < rows.Length; r++)
                        for (var l = 0; l < rows[r].Length; l++)
                            yield return (field.Name, r, l, rows[r][l]);
                    break;
                case string[] texts:
                    for (var l = 0; l < texts.Length; l++)
                        yield return (field.Name, -1, l, texts[l]);
                    break;
            }
        }
    }

    /// <summary>
    /// Fields of other types and inherited ones are left out, so a table of a new type would go
    /// unseen by the tests that use this until its type is added here.
    /// </summary>
    private static IEnumerable<FieldInfo> TableFields() =>
        typeof(_99_Language)
            .GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(f => f.FieldType == typeof(string[]) || f.FieldType == typeof(string[][]));

    [Fact]
    public void Store_holds_exactly_the_listed_tables()
    {
        // Both lists of names are sorted by ordinal value because reflection gives no fixed order.
        // Comparing them whole catches both a table missing from the store and one that Shapes
        // does not list; s[0] is the name in each theory row.
        var expected = Shapes.Select(s => (string)s[0]).OrderBy(n => n, StringComparer.Ordinal);
        var actual = TableFields().Select(f => f.Name).OrderBy(n => n, StringComparer.Ordinal);
        Assert.Equal(expected, actual);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Table_has_its_shape(string name, int rows)
    {
        var value = Field(name).GetValue(_lang);
        // Zero rows means the shape without rows: a plain string[] with three texts. The early
        // return keeps such a table away from the check for rows below, which expects a
        // string[][].
        if (rows == 0)
        {
            var texts = Assert.IsType<string[]>(value);
            Assert.Equal(3, texts.Length);
            return;
        }
        var table = Assert.IsType<string[][]>(value);
        Assert.Equal(rows, table.Length);
        // Each row needs all three languages, since the other tests and the hub index them by
        // language number without a check of the length.
        Assert.All(table, row => Assert.Equal(3, row.Length));
    }

    /// <summary>
    /// Samples across the tables, each pinned character by character. Padding as in "Have    ",
    /// full-width quotes, double spaces and zero-width characters all count, so a text that was
    /// trimmed or tidied up fails. When a text is changed on purpose, its sample here has to change
    /// with it.
    /// </summary>
    [Theory]
    [InlineData("Lv_Language", -1, 2, "Level - ")]
    [InlineData("Lv_Language", -1, 0, "第 - 層")]
    [InlineData("Lv_Language", -1, 1, "第 - 层")]
    [InlineData("NormalAttack_Language", -1, 2, "<size=17>NormalAttack</size>")]
    [InlineData("Skill_Language", -1, 0, "技能說明")]
    [InlineData("Items_Language", -1, 2, "Items")]
    [InlineData("AllGet_Language", -1, 1, "已解锁所有角色")]
    [InlineData("newJapanese_Language", -1, 0, "※有新的日語解鎖了!!")]
    [InlineData("SnowBall", -1, 1, "此地图不消耗雪球")]
    [InlineData("Causedamage", -1, 2, "Causing-damage")]
    [InlineData("Causedamage", -1, 0, "造成-傷害")]
    [InlineData("HeroName_Language", 5, 1, "暗灵女巫")]
    [InlineData("HeroName_Language", 1, 2, "Rovud")]
    [InlineData("HeroName_Language", 5, 0, "闇靈女巫")]
    [InlineData("MonsterName_Language", 16, 0, "訓練用雪獸")]
    [InlineData("MonsterName_Language", 3, 2, "Null")]
    [InlineData("MonsterName_Language", 0, 1, "史萊姆")]
    [InlineData("MonsterName_Language", 12, 1, "豹猫暗杀者")]
    [InlineData("BossName_Language", 32, 1, "究极女巫")]
    [InlineData("BossName_Language", 10, 1, "猫暗杀者")]
    [InlineData("BossName_Language", 29, 0, "無")]
    [InlineData("BossName_Language", 0, 2, "Golden Slime")]
    [InlineData("BossName_Language", 30, 0, "究極蜂后")]
    [InlineData("Affix_Language", 6, 1, "懒惰的")]
    [InlineData("Affix_Language", 2, 0, "色慾的")]
    [InlineData("Affix_Language", 0, 2, "")]
    [InlineData("Skill1_Language", 0, 2, "<size=17>FireBall</size>")]
    [InlineData("Skill1_Language", 4, 0, "雪獸後援會")]
    [InlineData("Skill2_Language", 4, 2, "<size=17>SlipperyWhenWet</size>")]
    [InlineData("Skill2_Language", 3, 1, "庄严惩击")]
    [InlineData("Skill3_Language", 5, 0, "囚禁酷刑")]
    [InlineData("Skill3_Language", 2, 2, "<size=17>ArrowShower</size>")]
    [InlineData("Value_Language", 5, 2, "Have    ")]
    [InlineData("Value_Language", 0, 0, "生命    ")]
    [InlineData("Value_Language", 2, 1, "防御    ")]
    [InlineData("Prop_Language", 0, 2, "Gold")]
    [InlineData("Prop_Language", 17, 0, "王者之石")]
    [InlineData("Prop_Language", 13, 2, "Monster's Mucous")]
    [InlineData("Prop_Language", 15, 1, "伊兹娜叶")]
    [InlineData("Prop_Language", 9, 2, "Tree God's Potion")]
    [InlineData("JapaneseType_Language", 2, 1, "坳音 33\u200B\u200B 个字")]
    [InlineData("JapaneseType_Language", 2, 0, "坳音 33 個字")]
    [InlineData("JapaneseType_Language", 1, 0, "濁音 20 個字/半濁音 5 個字")]
    [InlineData("AtkBonus", 2, 0, "我鎖定你了")]
    [InlineData("AtkBonus", 6, 2, "Wrong answer")]
    [InlineData("AtkBonus", 3, 1, "斗志状态")]
    [InlineData("Questions", 0, 0, "第 - 題-哪個是「-」的片假名？")]
    [InlineData("Questions", 9, 2, "Question--Choose the character within the same consonant group as＂-＂：")]
    [InlineData("Questions", 9, 1, "第 - 题-哪个是和「-」同一行的假名？")]
    [InlineData("Questions", 4, 1, "第 - 题-平假名「-」读音怎么拼？")]
    [InlineData("Questions", 6, 2, "Question--Choose what you hear Hiragana：")]
    [InlineData("Questions", 11, 0, "第 - 題-記住單字後用平假名正確拼出")]
    [InlineData("SuccessfulReward", 0, 0, "獲得 <color=#76FFAAFF>金幣</color> 1000 個")]
    [InlineData("SuccessfulReward", 0, 2, "Get 1000 <color=#76FFAAFF>Gold</color>")]
    [InlineData("SuccessfulReward", 1, 1, "层级已降2阶！")]
    [InlineData("Hero_Language", 0, 2, "<size=25><b>Sefi：</b></size>\n<size=16>A novice magician who is very serious about her training,has the dream of one day becoming a great slayer.\n\nA <color=yellow>mid-range</color> fighting specialist.\n\nIn order to use her skills,you must first complete a series of 3＂Hiragana ⇄ Katakana＂questions.</size>")]
    [InlineData("Hero_Language", 1, 2, "<size=25><b>Rovud：</b></size>\n<size=16>The leader of cats,started training in order to protect his cat people.\n\nA <color=yellow>short-range</color> fighting specialist.\n\nIn order to use his skills,you must first complete a series of 3 ＂Roman Alphabet ⇆ Japanese alphabet＂ questions.</size>")]
    [InlineData("Hero_Language", 3, 2, "<size=25><b>Queen Bee：</b></size>\n<size=16>Queen of the bees and protector of the forest,Monsters do not dare to approach her domain.\nA <color=yellow>short-range</color> fighting specialist.\n\nIn order to use her skills you must first complete a series of 3 single consonant pronunciation questions\n(<color=yellow>Test includes all 50 sounds</color>)</size>")]
    [InlineData("NormalAttackDescription_Language", 5, 2, "<b>Normal Attack</b>\n\nAttack the enemy and increase the damage of ＂<color=#FF4973FF>Spirit Lock</color>＂ for this fight.")]
    [InlineData("NormalAttackDescription_Language", 1, 2, "<b>Normal Attack</b>\n\nAttack the enemy and has a chance of decreasing his enemies defence by half.")]
    [InlineData("Hero1SkillDescription_Language", 0, 2, "<b>Fire ball <color=#2E98E3><size=25>(MP-4)</size></color></b>\n\nSummons a fire ball causing massive damage to enemy.\n\nWhen the map is ＂Fire＂, the damage increases and there is a chance to stun the enemy. ")]
    [InlineData("Hero1SkillDescription_Language", 2, 2, "<b>Ice Tornado <color=#2E98E3><size=25>(MP-4)</size></color></b>\n\nSummoning a tornado to slow down your enemy and cause  damage.\n\nWhen the map is ＂Snowfield＂, the damage increases and there is a chance to repel the enemy.")]
    [InlineData("Hero2SkillDescription_Language", 0, 2, "<b>Wild Heart <color=#2E98E3><size=25>(MP-2)</size></color></b>\n\nRaise your attack power and lowering  defence.")]
    [InlineData("Hero3SkillDescription_Language", 2, 2, "<b>Arrow Shower <color=#2E98E3><size=25>(MP-3)</size></color></b>\n\nFire a volley of arrows striking an enemy 4 times.\n\nStrikes the enemy 1 more time for every 15 points Vodezu's AGI.\n\n(Up to 6 times in total)")]
    [InlineData("Hero4SkillDescription_Language", 1, 2, "<b>Punishment <color=#2E98E3><size=25>(MP-3)</size></color></b>\n\nIncrease critical strike chance by 30% this turn.\n\nSummon a lance to attack,silence the enemy for 1 turn on a critical strike.")]
    [InlineData("Hero5SkillDescription_Language", 0, 2, "<b>Snow Monster <color=#2E98E3><size=25>(MP-0)</size></color></b>\n\nAttract snow monster with a snowball ,Attacks the enemy in 5 times.\n\n<color=#FF4973FF>(must use a snowball in order to use this skill)</color>")]
    [InlineData("Hero6SkillDescription_Language", 1, 2, "<b>Black Mold <color=#2E98E3><size=25>(MP-X)</size></color></b>\n\nConsume all mana,use dark magic to conjure deadly black mold,damage the enemy 5 times and poison them from <color=#FF4973FF>X</color> turns.\n\n<color=#FF4973FF>(X = Mana consumed)</color>")]
    [InlineData("Hero6SkillDescription_Language", 2, 2, "<b>Iron Maiden <color=#2E98E3><size=25>(MP-5)</size></color></b>\n\nDamage the enemy 4 times,damage is increased relative to how many more turns the enemy will be poisoned.")]
    [InlineData("PropDescription_Language", 1, 2, "<b>Adventure BackPack</b>\n\nA backpack prepared specifically for adventures.\n\nUpon opening will receive a random amount of gold, 5 random potions,and 10 random items.")]
    [InlineData("PropDescription_Language", 7, 2, "<b>Dragon Fire Potion</b>\n\nThe steam from a dragon's breath.\n\nIncreases the damage of ＂Fire Ball＂and ＂Raging Flame＂by 100% for 1 turns.")]
    [InlineData("PropDescription_Language", 16, 2, "<b>Sage's Stone</b>\n\nA magical stone that contains the world's knowledge,<color=#76A159FF>can increase the power of the characters ability</color>.")]
    [InlineData("UpgradeDescription_Language", 0, 2, "<size=15><color=#B32D38>Monsters line of sight -</color></size>\n<size=13>Increase escape chance by <color=#FF4C71>-%</color>.</size>")]
    [InlineData("UpgradeDescription_Language", 4, 2, "<size=15><color=#B32D38>Holy barrier -</color></size>\n<size=13><color=#FF4C71>-%</color> chance to receive 1 point of damage from an enemy attack.</size>")]
    [InlineData("UpgradeDescription_Language", 7, 2, "<size=15><color=#B32D38>Weakness -</color></size>\n<size=13>Get an extra <color=#FF4C71>-%</color> damage from  ＂Optimal distance ＂.</size>")]
    public void Entry_reads_exactly(string table, int row, int language, string expected)
    {
        Assert.Equal(expected, Entry(table, row, language));
    }

    [Fact]
    public void Only_the_English_affixes_are_empty()
    {
        // Made into a list because it is gone through twice. The null check comes first, as the
        // next step reads the length of each text.
        var entries = AllEntries().ToList();
        Assert.DoesNotContain(entries, e => e.Text is null);
        var empty = entries.Where(e => e.Text!.Length == 0).Select(e => (e.Table, e.Row, e.Language)).ToList();
        // The result must be exactly the seven affix rows in English, in row order. All of them
        // come from one table, so the unspecified order of the tables does not matter.
        Assert.Equal(Enumerable.Range(0, 7).Select(r => ("Affix_Language", r, English)), empty);
    }

    /// <summary>
    /// Zero-width spaces cannot be seen in an editor. One pasted in anywhere else, or one of the
    /// two lost, would go unnoticed without this test.
    /// </summary>
    [Fact]
    public void The_only_zero_width_spaces_are_the_two_in_the_simplified_contracted_kana_caption()
    {
        // Counts the characters per entry, so the single expected holder must have exactly two;
        // one entry with one or with three would fail as well.
        var holders = AllEntries()
            .Where(e => e.Text!.Contains('\u200B'))
            .Select(e => (e.Table, e.Row, e.Language, e.Text!.Count(c => c == '\u200B')));
        Assert.Equal([("JapaneseType_Language", 2, SimplifiedChinese, 2)], holders);
    }

    [Theory]
    [InlineData("Lv_Language", -1, 2)]
    [InlineData("Causedamage", -1, 2)]
    // templates 0 to 5, 8 and 9 are split into four pieces; 6, 7, 10 and 11 into three
    [InlineData("Questions", 0, 4)]
    [InlineData("Questions", 1, 4)]
    [InlineData("Questions", 2, 4)]
    [InlineData("Questions", 3, 4)]
    [InlineData("Questions", 4, 4)]
    [InlineData("Questions", 5, 4)]
    [InlineData("Questions", 6, 3)]
    [InlineData("Questions", 7, 3)]
    [InlineData("Questions", 8, 4)]
    [InlineData("Questions", 9, 4)]
    [InlineData("Questions", 10, 3)]
    [InlineData("Questions", 11, 3)]
    [InlineData("UpgradeDescription_Language", 0, 3)]
    [InlineData("UpgradeDescription_Language", 1, 3)]
    [InlineData("UpgradeDescription_Language", 2, 3)]
    [InlineData("UpgradeDescription_Language", 3, 3)]
    [InlineData("UpgradeDescription_Language", 4, 3)]
    [InlineData("UpgradeDescription_Language", 5, 3)]
    [InlineData("UpgradeDescription_Language", 6, 3)]
    [InlineData("UpgradeDescription_Language", 7, 3)]
    public void Template_splits_into_its_pieces_in_every_language(string table, int row, int pieces)
    {
        // A text with n dashes splits into n + 1 pieces. "Question--Choose … ＂-＂：" has three
        // dashes and gives four pieces, the second of them empty, and empty pieces count. A hyphen
        // added to the wording, as in a compound word, would therefore shift the pieces after it.
        for (var language = 0; language < 3; language++)
            Assert.Equal(pieces, Entry(table, row, language).Split('-').Length);
    }

    [Theory]
    [InlineData(TraditionalChinese, "第 7 層")]
    [InlineData(SimplifiedChinese, "第 7 层")]
    [InlineData(English, "Level 7 ")]
    public void Floor_label_puts_the_level_between_the_pieces(int language, string expected)
    {
        // The template "第 - 層" splits into "第 " and " 層", and the level goes between them. The
        // spaces belong to the pieces, which is why the English label ends in one: "Level " + 7 +
        // " ".
        var pieces = _lang.Lv_Language[language].Split('-');
        Assert.Equal(expected, pieces[0] + 7 + pieces[1]);
    }

    [Theory]
    [MemberData(nameof(DescriptionRows))]
    public void Translations_keep_the_tags_markers_and_line_breaks_of_the_English_text(string table, int row)
    {
        // The English text is the reference for both Chinese ones. A tag that is changed has to be
        // changed in all three languages, and first of all here.
        var english = Rows(_lang, table)[row][English];
        foreach (var language in new[] { TraditionalChinese, SimplifiedChinese })
        {
            var text = Rows(_lang, table)[row][language];
            // The tags must agree in number, order and spelling, colour and size values included.
            // A translation that swaps two coloured passages with different colours fails.
            Assert.Equal(Tags(english), Tags(text));
            // Dashes mark the places where values go in, and they also stand in the mana cost such
            // as (MP-4). A dash used as punctuation in a translation would break the count.
            Assert.Equal(english.Count(c => c == '-'), text.Count(c => c == '-'));
            Assert.Equal(english.Count(c => c == '\n'), text.Count(c => c == '\n'));
        }
    }

    /// <summary>
    /// Matches from each "&lt;" to the next "&gt;", so "&lt;b&gt;Normal Attack&lt;/b&gt;" gives
    /// "&lt;b&gt;" and "&lt;/b&gt;". The text between tags is ignored, and full-width signs do not
    /// match.
    /// </summary>
    private static string[] Tags(string text) => Regex.Matches(text, "<[^>]*>").Select(m => m.Value).ToArray();

    // Pairs [traditional, simplified] of characters that each script writes its own way.
    private static readonly string[] ScriptPairs =
    [
        "擊击", "傷伤", "敵敌", "戰战", "時时", "藥药", "機机", "靈灵", "鎖锁", "術术", "會会", "為为",
        "題题", "們们", "對对", "點点", "開开", "關关", "復复", "陣阵", "這这", "說说", "個个", "後后",
        "護护", "級级", "製制", "鍊链", "隨随", "獲获", "夠够", "陽阳",
    ];

    [Theory]
    [MemberData(nameof(DescriptionRows))]
    public void Chinese_translations_are_written_in_their_own_script(string table, int row)
    {
        var traditional = Rows(_lang, table)[row][TraditionalChinese];
        var simplified = Rows(_lang, table)[row][SimplifiedChinese];
        // In each pair the first character is the traditional form and the second the simplified
        // one. A text may lack both, but it must not hold the form of the other script; characters
        // outside the list are not checked.
        foreach (var pair in ScriptPairs)
        {
            Assert.DoesNotContain(pair[0], simplified);
            // 后 is a traditional character too (蜂后), so a traditional text may hold it
            if (pair[1] != '后') Assert.DoesNotContain(pair[1], traditional);
        }
        // At least one character must lie in the main block of Chinese ideographs, so a row left
        // in English fails even though it contains no character from the pairs.
        Assert.Contains(traditional, t => t >= '\u4E00' && t <= '\u9FFF');
        // A row whose text was copied from one script to the other can pass the pair check when it
        // uses none of the listed characters; this catches it.
        Assert.NotEqual(traditional, simplified);
    }

    [Theory]
    [InlineData(TraditionalChinese)]
    [InlineData(SimplifiedChinese)]
    [InlineData(English)]
    public void Descriptions_name_heroes_and_items_as_the_name_tables_do(int language)
    {
        // The expected opening is built from the name table, so renaming a hero means changing its
        // description as well. The heading ends in a full-width colon and a single line break,
        // whereas an item's heading has no colon and is followed by an empty line.
        for (var hero = 0; hero < 6; hero++)
            Assert.StartsWith("<size=25><b>" + _lang.HeroName_Language[hero][language] + "：</b></size>\n", _lang.Hero_Language[hero][language]);
        // The 18 items are rows of both tables in the same order, so an item inserted into just
        // one of them makes the rows after it disagree.
        for (var item = 0; item < 18; item++)
            Assert.StartsWith("<b>" + _lang.Prop_Language[item][language] + "</b>\n\n", _lang.PropDescription_Language[item][language]);
    }

    /// <summary>
    /// English is left out because its skill names are stored differently from the titles:
    /// "&lt;size=17&gt;FireBall&lt;/size&gt;" in the name table, but "Fire ball" in the
    /// description.
    /// </summary>
    [Theory]
    [InlineData(TraditionalChinese)]
    [InlineData(SimplifiedChinese)]
    public void Chinese_skill_descriptions_are_titled_with_the_skill_names(int language)
    {
        string[][][] descriptions =
        [
            _lang.Hero1SkillDescription_Language, _lang.Hero2SkillDescription_Language, _lang.Hero3SkillDescription_Language,
            _lang.Hero4SkillDescription_Language, _lang.Hero5SkillDescription_Language, _lang.Hero6SkillDescription_Language,
        ];
        // The two arrays are indexed in different order: descriptions by hero and then skill,
        // names by skill and then hero. Both indices stay within range when hero and skill are
        // swapped for values below 3, so a mix-up would compare the wrong texts instead of
        // throwing.
        string[][][] names = [_lang.Skill1_Language, _lang.Skill2_Language, _lang.Skill3_Language];
        for (var hero = 0; hero < 6; hero++)
        {
            // The name of the normal attack is one text per language shared by all six heroes,
            // while its description has a row for each hero.
            Assert.StartsWith("<b>" + _lang.NormalAttack_Language[language] + "</b>\n\n", _lang.NormalAttackDescription_Language[hero][language]);
            // The prefix ends with the opening colour tag of the mana cost, so it fixes the name
            // and the single space after it but leaves the cost, which differs from skill to
            // skill, unchecked.
            for (var skill = 0; skill < 3; skill++)
                Assert.StartsWith("<b>" + names[skill][hero][language] + " <color=#2E98E3>", descriptions[hero][skill][language]);
        }
    }
}
