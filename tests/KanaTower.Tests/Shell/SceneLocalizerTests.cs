/*
 * Checks the component that writes a scene's fixed labels in the stored language and then destroys
 * its own object. LocalizerScene.Load builds a small scene of placeholder labels, wires them to
 * the component by field and position, and loads it; the component has done its work when
 * LoadScene returns, so tests read the labels at once. A second group of tests builds the real
 * game scene through GameSceneLocalizer to check that its fields are wired and its labels stand in
 * the right menus. The last group checks the static text tables directly, because the wiring
 * helper sizes its labels from those same tables and would not notice a lost row. The store's
 * Player_Language must be set before the scene loads, since a later change does not rewrite the
 * labels.
 */
using KanaTower.Platform;
using KanaTower.Shell;

namespace KanaTower.Tests.Shell;

public class SceneLocalizerTests
{
    /// <summary>
    /// Must differ from the English sizes the tests expect, 23 for tabs and 25 for shop goods, so
    /// that a label left alone can be told from a resized one.
    /// </summary>
    const int SceneFontSize = 30;
    /// <summary>
    /// The text each new label starts with. It must match no expected caption, because several
    /// tests take finding it again as proof that the localizer did not write there.
    /// </summary>
    const string Untouched = "-";

    /// <summary>
    /// A game scene with a text store and a localizer. By default every label exists, one per table row, each
    /// text object named after its field and place ("MainPage3", "BagGroup5.2", "SkillGroup1.3.0"); a test can
    /// wire the localizer itself instead.
    /// </summary>
    sealed class LocalizerScene
    {
        /// <summary>
        /// Keeps the loaded game reachable, so a test can go on to run frames, change the store or
        /// search the scene.
        /// </summary>
        public required HeadlessHost Host { get; init; }
        /// <summary>
        /// Held as a direct reference because the object is gone from the scene by the time Load
        /// returns; IsDestroyed can only be asked through it.
        /// </summary>
        public required SceneObject LocalizerObject { get; init; }
        public required _99_Language TextStore { get; init; }

        /// <summary>
        /// Throws for an unknown name or an object without a text, so a mistyped label fails as
        /// such and is not mistaken for a wrong caption.
        /// </summary>
        public Text Label(string name) =>
            Host.Game.Scene!.Find(name)?.GetComponent<Text>() ?? throw new InvalidOperationException($"no label '{name}'");

        /// <summary>
        /// Loads a scene whose localizer reads the given index, which may lie outside 0..2. A wire
        /// callback replaces WireAll completely: fields it does not set keep the component's own
        /// defaults. It receives the localizer and the parent under which it should create its
        /// labels.
        /// </summary>
        public static LocalizerScene Load(int language, Action<_98_DelLanguage, SceneObject>? wire = null)
        {
            var host = new HeadlessHost();
            // Comes before LoadScene, as the localizer reads the language while the scene loads.
            host.Game.Store.SetInt("Player_Language", language);
            // Filled in by the scene builder below, which runs inside LoadScene; the
            // null-forgiving marks in the return statement depend on that.
            SceneObject? localizerObj = null;
            _99_Language? textStore = null;
            host.Game.RegisterScene("t", (game, scene) =>
            {
                textStore = scene.CreateRoot("GameControl").AddComponent<_99_Language>();
                var root = scene.CreateRoot("root");
                localizerObj = new SceneObject("DelLanguage", root);
                var localizer = localizerObj.AddComponent<_98_DelLanguage>();
                // Linked before the wire callback runs, so that a test can set it back to null and
                // try the localizer without a text store.
                localizer.Language = textStore;
                var labels = new SceneObject("Labels", root);
                (wire ?? WireAll)(localizer, labels);
                // The builder returns its loading progress as a sequence. Everything is created
                // before this line, so there are no steps to report.
                return [];
            });
            host.Game.LoadScene("t");
            return new LocalizerScene { Host = host, LocalizerObject = localizerObj!, TextStore = textStore! };
        }

        /// <summary>
        /// Sizes each list from its own table, so each row has a label to land in. This also means
        /// a table that loses a row still passes here; the fixed counts in RowTables guard against
        /// that.
        /// </summary>
        static void WireAll(_98_DelLanguage l, SceneObject p)
        {
            l.MainPage = Texts(p, "MainPage", _98_DelLanguage.MainPage_Language.Length);
            l.BigValue = Texts(p, "BigValue", _98_DelLanguage.BigValue_Language.Length);
            l.ProductName = Texts(p, "ProductName", _98_DelLanguage.ProductName_Language.Length);
            l.BagDescriptionText = NewText(p, "BagDescriptionText");
            // Three children per row, because the caption belongs in the third; the first two are
            // there to show that they stay as they were.
            l.BagGroup = Group(p, "BagGroup", _98_DelLanguage.BagOpen_Language.Length, 3);
            l.AdventureText = Texts(p, "AdventureText", _98_DelLanguage.Adventure_Language.Length);
            l.MasteryText = NewText(p, "MasteryText");
            l.JapanTypeText = NewText(p, "JapanTypeText");
            // Two children per row: the caption goes to the first, and the second shows whether
            // the localizer writes too far.
            l.JapaneseA = Group(p, "JapaneseA", _98_DelLanguage.JapaneseA_Language.Length, 2);
            l.JapaneseB = Group(p, "JapaneseB", _98_DelLanguage.JapaneseB_Language.Length, 2);
            l.JapaneseC = Group(p, "JapaneseC", _98_DelLanguage.JapaneseC_Language.Length, 2);
            l.ExerciseTitle = Texts(p, "ExerciseTitle", _98_DelLanguage.ExerciseTitle_Language.Length);
            // The count is written out because Settings_Language is a single row of three
            // languages, not a row table: both labels take the same caption.
            l.SettingsText = Texts(p, "SettingsText", 2);
            l.Option1_Text = Texts(p, "Option1_Text", _98_DelLanguage.Option1_Language.Length);
            l.Option2_Text = Texts(p, "Option2_Text", _98_DelLanguage.Option2_Language.Length);
            // One group per hero, and its place in the array selects the row: SkillGroup3 takes
            // SkillGroup_Language[3] and, for its second button, Skill1_Language[3].
            l.SkillGroup = Enumerable.Range(0, 6).Select(i => (SceneObject?)SkillGroup(p, "SkillGroup" + i)).ToArray();
            l.Snowballs = NewText(p, "Snowballs");
            l.Drinkwater = NewText(p, "Drinkwater");
            l.BossTest = NewText(p, "BossTest");
            l.GetStars = NewText(p, "GetStars");
            l.WinText = Texts(p, "WinText", _98_DelLanguage.WinText_Language.Length);
            l.SupportBook = Texts(p, "SupportBook", _98_DelLanguage.SupportBook_Language.Length);
            l.Failure = Texts(p, "Failure", _98_DelLanguage.Failure_Language.Length);
            l.QuitGame = NewText(p, "QuitGame");
        }
    }

    /// <summary>
    /// Creates a label with the marker text and size that the "left alone" assertions look for.
    /// Labels made in another way would not work with those assertions.
    /// </summary>
    static Text NewText(SceneObject parent, string name)
    {
        var text = new SceneObject(name, parent).AddComponent<Text>();
        text.Content = Untouched;
        text.FontSize = SceneFontSize;
        return text;
    }

    /// <summary>
    /// The index is appended to the name, so Texts(p, "WinText", 3) gives WinText0 to WinText2 and
    /// a test can address row 2 as "WinText2".
    /// </summary>
    static Text?[] Texts(SceneObject parent, string name, int count) =>
        Enumerable.Range(0, count).Select(i => (Text?)NewText(parent, name + i)).ToArray();

    /// <summary>A list of rows, each with <paramref name="width"/> children that all carry a text ("Name3.1").</summary>
    static SceneObject Group(SceneObject parent, string name, int rows, int width)
    {
        // The group and its rows carry no text of their own. The localizer gets only the group
        // object, so it has to reach the labels by child position, and the order of creation
        // matters.
        var group = new SceneObject(name, parent);
        for (var i = 0; i < rows; i++)
        {
            var row = new SceneObject(name + i, group);
            for (var c = 0; c < width; c++) NewText(row, $"{name}{i}.{c}");
        }
        return group;
    }

    /// <summary>A hero's skill group: a caption text as child 0, then four buttons whose first child is their caption.</summary>
    static SceneObject SkillGroup(SceneObject parent, string name)
    {
        // Creation order fixes the child positions: the caption must be made before the buttons so
        // that it is child 0 and button k is child k. "SkillGroup1.3.0" is then the caption of the
        // third button of hero 1, which takes that hero's Skill2 name.
        var group = new SceneObject(name, parent);
        NewText(group, name + ".0");
        for (var k = 1; k <= 4; k++)
        {
            var button = new SceneObject($"{name}.{k}", group);
            NewText(button, $"{name}.{k}.0");
            // A second text on the button, which must keep the marker: only the button's first
            // child is its caption.
            NewText(button, $"{name}.{k}.1");
        }
        return group;
    }

    // ----- the labels in each language -----

    [Theory]
    [InlineData(0, new[] { "商店", "日語", "戰鬥", "道具", "角色", "天賦", "解鎖" })]
    [InlineData(1, new[] { "商店", "日语", "战斗", "道具", "角色", "天赋", "解锁" })]
    [InlineData(2, new[] { "Shop", "Jpn", "Fight", "Items", "Char", "Mastery", "Boss" })]
    public void The_seven_tabs_read_in_the_stored_language(int language, string[] expected)
    {
        var scene = LocalizerScene.Load(language);
        Assert.Equal(expected, Enumerable.Range(0, 7).Select(i => scene.Label("MainPage" + i).Content));
    }

    [Theory]
    [InlineData(0, SceneFontSize, SceneFontSize)]
    [InlineData(1, SceneFontSize, SceneFontSize)]
    [InlineData(2, 23, 25)]
    public void English_shrinks_the_tabs_and_the_shop_goods_only(int language, int tabSize, int goodsSize)
    {
        var scene = LocalizerScene.Load(language);
        Assert.All(Enumerable.Range(0, 7), i => Assert.Equal(tabSize, scene.Label("MainPage" + i).FontSize));
        Assert.All(Enumerable.Range(0, 10), i => Assert.Equal(goodsSize, scene.Label("ProductName" + i).FontSize));
        // A sample of the other kinds of label: lists, a single text and a grouped row. They must
        // keep the scene's size even in English.
        foreach (var other in new[] { "BigValue0", "AdventureText2", "Option1_Text0", "SupportBook1", "QuitGame", "BagGroup0.2" })
            Assert.Equal(SceneFontSize, scene.Label(other).FontSize);
    }

    /// <summary>
    /// Language, label name and expected caption. The name is the field followed by the row, so
    /// "ProductName9" is the last of ten goods. The literals are written out and not read from the
    /// tables, so a changed or swapped caption shows up here.
    /// </summary>
    public static TheoryData<int, string, string> LabelCases => new()
    {
        { 0, "BigValue1", "體質：" },
        { 1, "BigValue1", "体质：" },
        { 2, "BigValue3", "LUK：" },
        { 0, "ProductName9", "蛇毒藥劑" },
        { 2, "ProductName8", "<size=20>Tree God's Potion</size>" },
        { 0, "BagDescriptionText", "點擊可查看道具說明" },
        { 2, "BagDescriptionText", "Click to view items" },
        { 1, "AdventureText0", "一般冒险" },
        { 2, "AdventureText2", "Practice Mode\n<size=20><color=#FFFC64>(Tests in this mode are \nincreased to 8 questions.) </color></size>" },
        { 0, "MasteryText", "使用答題點數升級全隊技能！" },
        { 0, "JapanTypeText", "平假名   片假名   羅馬音  字源   語音" },
        { 2, "JapanTypeText", "Hiragana<b>/</b>Katakana<b>/</b>Romaji<b>/</b>Write<b>/</b>Voice" },
        { 0, "ExerciseTitle3", "清除\n筆跡" },
        { 2, "ExerciseTitle5", "-- Can write on the screen --" },
        { 0, "SettingsText0", "設定" },
        { 0, "SettingsText1", "設定" },
        { 2, "SettingsText1", "Settings" },
        { 0, "Option1_Text0", "請選擇這回合想行動的按鈕：" },
        { 2, "Option1_Text5", "??" },
        { 1, "Option2_Text0", "要使用什么技能对付敌人？" },
        { 2, "Option2_Text3", "Quiz\nKatakana" },
        { 0, "Snowballs", "※當前地圖不消耗雪球" },
        { 1, "Drinkwater", "<color=yellow>※注意：使用药水需消耗1点MP</color>" },
        { 2, "BossTest", "<color=yellow></color>" },
        { 0, "GetStars", "收集2顆星才能向Boss挑戰！" },
        { 2, "WinText0", "Score" },
        { 0, "SupportBook2", "其他教學'" },
        { 1, "SupportBook2", "其他教学" },
        { 1, "Failure1", "1.答题不要慌，答对最重要！" },
        { 2, "Failure3", "Return" },
        { 0, "QuitGame", "離開遊戲" },
        { 2, "QuitGame", "Quit Game" },
        // the stored index is held to 0..2
        { 7, "QuitGame", "Quit Game" },
        { -3, "QuitGame", "離開遊戲" },
    };

    [Theory]
    [MemberData(nameof(LabelCases))]
    public void A_label_reads_its_row_in_the_stored_language(int language, string label, string expected)
    {
        Assert.Equal(expected, LocalizerScene.Load(language).Label(label).Content);
    }

    // ----- labels found through the children of a list -----

    [Theory]
    [InlineData(0, 0, "金幣")]
    [InlineData(0, 17, "王者之石")]
    [InlineData(1, 12, "雷汀格锁链")]
    [InlineData(2, 0, "")]
    [InlineData(2, 16, "")]
    public void The_bag_opening_list_writes_the_third_child_of_each_row(int language, int row, string expected)
    {
        // The label name joins row and child, so row 17 is read from "BagGroup17.2", while its
        // children 0 and 1 must still hold the marker.
        var scene = LocalizerScene.Load(language);
        Assert.Equal(expected, scene.Label($"BagGroup{row}.2").Content);
        Assert.Equal(Untouched, scene.Label($"BagGroup{row}.0").Content);
        Assert.Equal(Untouched, scene.Label($"BagGroup{row}.1").Content);
    }

    [Theory]
    [InlineData(0, "JapaneseA", 9, "わ行音")]
    [InlineData(2, "JapaneseA", 5, "は(ha)")]
    [InlineData(0, "JapaneseB", 4, "ぱ行音")]
    [InlineData(2, "JapaneseB", 1, "ざ(za)")]
    [InlineData(1, "JapaneseC", 4, "ヒャ行音")]
    [InlineData(2, "JapaneseC", 10, "ぴゃ(pya)")]
    public void The_kana_book_rows_write_the_first_child_of_each_row(int language, string group, int row, string expected)
    {
        var scene = LocalizerScene.Load(language);
        Assert.Equal(expected, scene.Label($"{group}{row}.0").Content);
        Assert.Equal(Untouched, scene.Label($"{group}{row}.1").Content);
    }

    /// <summary>
    /// The captions come from two places: the question family from the localizer's own table, the
    /// move names from the text store it is linked to.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_skill_group_shows_its_question_family_and_the_heros_four_moves(int language)
    {
        var scene = LocalizerScene.Load(language);
        var store = scene.TextStore;
        for (var i = 0; i < 6; i++)
        {
            var g = "SkillGroup" + i;
            Assert.Equal(_98_DelLanguage.SkillGroup_Language[i][language], scene.Label(g + ".0").Content);
            // Indexed by language alone, as all heroes share the name of the normal attack; the
            // three skills below are indexed by hero first.
            Assert.Equal(store.NormalAttack_Language[language], scene.Label(g + ".1.0").Content);
            Assert.Equal(store.Skill1_Language[i][language], scene.Label(g + ".2.0").Content);
            Assert.Equal(store.Skill2_Language[i][language], scene.Label(g + ".3.0").Content);
            Assert.Equal(store.Skill3_Language[i][language], scene.Label(g + ".4.0").Content);
            for (var k = 1; k <= 4; k++) Assert.Equal(Untouched, scene.Label($"{g}.{k}.1").Content);
        }
        // The loop above compares labels with the tables they were written from, so a wrong table
        // would pass it. These literals for hero 3 pin the actual words.
        Assert.Equal(new[] { "普通攻擊", "普通攻击", "<size=17>NormalAttack</size>" }[language], scene.Label("SkillGroup3.1.0").Content);
        Assert.Equal(new[] { "( 行音 3 題 )", "( 行音 3 题 )", "(Same line)" }[language], scene.Label("SkillGroup3.0").Content);
    }

    // ----- the real game scene -----

    /// <summary>Builds the real game scene and hands over its localizer before it wakes and removes itself.</summary>
    static (HeadlessHost Host, _98_DelLanguage Localizer) GameSceneLocalizer(int language)
    {
        // The defaults are written first so that the two values set after them stand.
        var store = new KeyValueStore();
        SaveSchema.WriteDefaults(store);
        store.SetInt("TeacherPlay", 999);
        store.SetInt("Player_Language", language);
        var host = new HeadlessHost(store);
        GameSetup.Configure(host.Game);
        _98_DelLanguage? localizer = null;
        IEnumerable<float> Probe(Game game, Scene scene)
        {
            // Passes the real builder's progress on, and must run it to its end: the build
            // advances only as it is enumerated, so an earlier search could miss the localizer.
            foreach (var progress in GameScene.Build(game, scene)) yield return progress;
            localizer = scene.FindComponent<_98_DelLanguage>();
        }
        // A scene of its own, so that the search can run between the end of the build and the
        // localizer's removal. After LoadScene the scene no longer holds the component, but this
        // reference still gives access to its fields.
        host.Game.RegisterScene("probe", Probe);
        host.Game.LoadScene("probe");
        Assert.NotNull(localizer);
        return (host, localizer);
    }

    /// <summary>The row table a label list takes: its own name, or its name without "Text", with "_Language".</summary>
    static string[][]? RowTableOf(string field)
    {
        // The full name is tried first because some tables keep "Text": WinText finds
        // WinText_Language. Otherwise the word is dropped, so Option1_Text finds Option1_Language
        // and AdventureText finds Adventure_Language. SettingsText ends at Settings_Language,
        // which is a single string[]; the cast gives null and the caller skips the row count.
        var t = typeof(_98_DelLanguage);
        var table = t.GetField(field + "_Language") ?? t.GetField(field.Replace("_Text", "").Replace("Text", "") + "_Language");
        return table?.GetValue(null) as string[][];
    }

    /// <summary>
    /// Missing labels are skipped without an error when the scene loads, so a forgotten wire would
    /// only show as a caption in the wrong language. Reflection covers a newly added public field
    /// without a change here.
    /// </summary>
    [Fact]
    public void The_game_scene_sets_every_label_field_of_the_localizer_with_one_label_per_row()
    {
        var (_, localizer) = GameSceneLocalizer(0);
        var fields = typeof(_98_DelLanguage).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance);
        // Without this, a search that found no fields would let the loop pass without checking
        // anything.
        Assert.NotEmpty(fields);
        foreach (var field in fields)
        {
            var value = field.GetValue(localizer);
            Assert.True(value != null, $"{field.Name} is not set");
            // Single labels and group objects need only be set; the checks below apply to arrays.
            if (value is not Array list) continue;
            Assert.True(list.Length > 0, $"{field.Name} is empty");
            for (var i = 0; i < list.Length; i++) Assert.True(list.GetValue(i) != null, $"{field.Name}[{i}] is not set");
            if (RowTableOf(field.Name) is { } table)
                Assert.True(table.Length == list.Length, $"{field.Name}: {list.Length} labels for {table.Length} rows");
        }
    }

    /// <summary>
    /// Starts at the parent, so an object does not count as being under itself, and ends with false
    /// when the parents run out.
    /// </summary>
    static bool Under(SceneObject o, string ancestor)
    {
        for (var p = o.Parent; p != null; p = p.Parent)
            if (p.Name == ancestor) return true;
        return false;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_notes_and_the_quiz_captions_stand_where_they_belong_and_read_their_rows(int language)
    {
        var (_, localizer) = GameSceneLocalizer(language);
        Assert.Equal(_98_DelLanguage.Drinkwater_Language[language], localizer.Drinkwater!.Content);
        Assert.True(Under(localizer.Drinkwater.Object, "Option_3"), "the MP note stands on the potion menu");
        Assert.Equal(_98_DelLanguage.BossTest_Language[language], localizer.BossTest!.Content);
        Assert.True(Under(localizer.BossTest.Object, "Option_2"), "the boss heroes' question note stands on the skill menu");
        Assert.Equal(_98_DelLanguage.notSnowballs_Language[language], localizer.Snowballs!.Content);
        Assert.True(Under(localizer.Snowballs.Object, "Hide"), "the snowball note stands on the battle screen");
        // Rows 2 and 3 are the Hiragana and Katakana quiz captions.
        for (var row = 2; row <= 3; row++)
        {
            var caption = localizer.Option2_Text![row]!;
            Assert.Equal(_98_DelLanguage.Option2_Language[row][language], caption.Content);
            Assert.True(Under(caption.Object, "Option_2"), "the quiz buttons stand on the skill menu");
        }
    }

    // ----- once, then gone -----

    [Fact]
    public void The_localizer_removes_its_own_object_and_leaves_the_labels()
    {
        var scene = LocalizerScene.Load(2);
        Assert.True(scene.LocalizerObject.IsDestroyed);
        Assert.Null(scene.Host.Game.Scene!.Find("DelLanguage"));
        Assert.Null(scene.Host.Game.Scene!.FindComponent<_98_DelLanguage>());

        // The labels were written in English; switching the store to Traditional Chinese and
        // running a second of frames must leave them so.
        scene.Host.Game.Store.SetInt("Player_Language", 0);
        scene.Host.Advance(1);
        Assert.Equal("Shop", scene.Label("MainPage0").Content);
    }

    // ----- absent or partial labels -----

    [Fact]
    public void A_localizer_with_no_labels_and_no_text_store_only_removes_itself()
    {
        var scene = LocalizerScene.Load(2, (l, _) => l.Language = null);
        Assert.True(scene.LocalizerObject.IsDestroyed);
    }

    [Fact]
    public void Missing_entries_children_and_text_store_are_skipped()
    {
        // Each gap stands before an entry that must still be written, so this shows both that gaps
        // do not throw and that they do not end the loop.
        var scene = LocalizerScene.Load(2, (l, p) =>
        {
            l.Language = null;
            // The null in the middle must not shift the rows: the third label still takes row 2,
            // "Fight", and not row 1, "Jpn".
            l.MainPage = [NewText(p, "Tab0"), null, NewText(p, "Tab2")];
            l.BigValue = [];
            l.SettingsText = [null, NewText(p, "Settings1")];
            // a row without its third child, a row with no children at all, then a full row
            var bag = new SceneObject("Bag", p);
            var short0 = new SceneObject("Bag0", bag);
            NewText(short0, "Bag0.0");
            NewText(short0, "Bag0.1");
            _ = new SceneObject("Bag1", bag);
            var full = new SceneObject("Bag2", bag);
            for (var c = 0; c < 3; c++) NewText(full, "Bag2." + c);
            l.BagGroup = bag;
            // hero 1's group only has its caption, hero 3's group is missing
            var hero1 = new SceneObject("Hero1", p);
            NewText(hero1, "Hero1.0");
            // The position counts here, not the object's name: the group named Hero3 is entry 2
            // and takes row 2.
            l.SkillGroup = [hero1, null, SkillGroup(p, "Hero3")];
            // A group with no children at all, so there is no row to visit.
            l.JapaneseA = new SceneObject("EmptyBook", p);
        });

        Assert.True(scene.LocalizerObject.IsDestroyed);
        Assert.Equal("Shop", scene.Label("Tab0").Content);
        Assert.Equal("Fight", scene.Label("Tab2").Content);
        Assert.Equal(23, scene.Label("Tab2").FontSize);
        Assert.Equal("Settings", scene.Label("Settings1").Content);
        Assert.Equal(Untouched, scene.Label("Bag0.1").Content);
        Assert.Equal("", scene.Label("Bag2.2").Content);
        Assert.Equal(_98_DelLanguage.SkillGroup_Language[0][2], scene.Label("Hero1.0").Content);
        Assert.Equal(_98_DelLanguage.SkillGroup_Language[2][2], scene.Label("Hero3.0").Content);
        // without the text store the move names keep the scene's text
        Assert.Equal(Untouched, scene.Label("Hero3.1.0").Content);
        Assert.Equal(Untouched, scene.Label("Hero3.4.0").Content);
    }

    [Fact]
    public void Lists_longer_than_their_tables_write_only_the_rows_the_tables_have()
    {
        // Each list runs past its table: 9 labels for 7 tabs, 5 for 3 results, 8 rows for 5, 20
        // for 18 and 8 heroes for 6. The assertions below look on both sides of each edge, such as
        // tab 6 written and tab 7 untouched.
        var scene = LocalizerScene.Load(0, (l, p) =>
        {
            l.MainPage = Texts(p, "MainPage", 9);
            l.WinText = Texts(p, "WinText", 5);
            l.JapaneseB = Group(p, "JapaneseB", 8, 1);
            l.BagGroup = Group(p, "BagGroup", 20, 3);
            l.SkillGroup = Enumerable.Range(0, 8).Select(i => (SceneObject?)SkillGroup(p, "SkillGroup" + i)).ToArray();
        });

        Assert.True(scene.LocalizerObject.IsDestroyed);
        Assert.Equal("解鎖", scene.Label("MainPage6").Content);
        Assert.Equal(Untouched, scene.Label("MainPage7").Content);
        Assert.Equal(Untouched, scene.Label("MainPage8").Content);
        Assert.Equal("累計星數", scene.Label("WinText2").Content);
        Assert.Equal(Untouched, scene.Label("WinText3").Content);
        Assert.Equal("ぱ行音", scene.Label("JapaneseB4.0").Content);
        Assert.Equal(Untouched, scene.Label("JapaneseB5.0").Content);
        Assert.Equal("王者之石", scene.Label("BagGroup17.2").Content);
        Assert.Equal(Untouched, scene.Label("BagGroup18.2").Content);
        Assert.Equal(scene.TextStore.Skill3_Language[5][0], scene.Label("SkillGroup5.4.0").Content);
        Assert.Equal(Untouched, scene.Label("SkillGroup6.0").Content);
        // The text store is linked in this test, so its skill names must stop at the sixth hero as
        // well.
        Assert.Equal(Untouched, scene.Label("SkillGroup7.2.0").Content);
    }

    // ----- the tables -----

    public static TheoryData<string, string[][], int> RowTables => new()
    {
        { "MainPage_Language", _98_DelLanguage.MainPage_Language, 7 },
        { "BigValue_Language", _98_DelLanguage.BigValue_Language, 4 },
        { "ProductName_Language", _98_DelLanguage.ProductName_Language, 10 },
        { "BagOpen_Language", _98_DelLanguage.BagOpen_Language, 18 },
        { "Adventure_Language", _98_DelLanguage.Adventure_Language, 3 },
        { "JapaneseA_Language", _98_DelLanguage.JapaneseA_Language, 10 },
        { "JapaneseB_Language", _98_DelLanguage.JapaneseB_Language, 5 },
        { "JapaneseC_Language", _98_DelLanguage.JapaneseC_Language, 11 },
        { "ExerciseTitle_Language", _98_DelLanguage.ExerciseTitle_Language, 6 },
        { "Option1_Language", _98_DelLanguage.Option1_Language, 6 },
        { "Option2_Language", _98_DelLanguage.Option2_Language, 4 },
        { "SkillGroup_Language", _98_DelLanguage.SkillGroup_Language, 6 },
        { "WinText_Language", _98_DelLanguage.WinText_Language, 3 },
        { "SupportBook_Language", _98_DelLanguage.SupportBook_Language, 3 },
        { "Failure_Language", _98_DelLanguage.Failure_Language, 4 },
    };

    /// <summary>
    /// The counts are fixed numbers on purpose, since the other tests take their list lengths from
    /// the tables. Adding or removing a row means changing its number here too.
    /// </summary>
    [Theory]
    [MemberData(nameof(RowTables))]
    public void Each_row_table_has_its_rows_in_three_languages(string name, string[][] table, int rows)
    {
        Assert.True(rows == table.Length, $"{name}: {table.Length} rows");
        // The language index is held to 0..2 and used directly on the row, so a shorter row would
        // throw for the languages it lacks.
        Assert.All(table, row => Assert.Equal(3, row.Length));
        Assert.All(table, row => Assert.All(row, Assert.NotNull));
    }

    [Fact]
    public void Each_single_table_has_three_languages()
    {
        // Tables with one caption each, indexed by language alone; they do not fit the row-of-rows
        // shape that RowTables takes.
        string[][] singles =
        [
            _98_DelLanguage.BagDescription_Language, _98_DelLanguage.Mastery_Language, _98_DelLanguage.JapanType_Language,
            _98_DelLanguage.Settings_Language, _98_DelLanguage.notSnowballs_Language, _98_DelLanguage.Drinkwater_Language,
            _98_DelLanguage.BossTest_Language, _98_DelLanguage.GetStars_Language, _98_DelLanguage.QuitGame_Language,
        ];
        Assert.All(singles, t => Assert.Equal(3, t.Length));
    }

    /// <summary>
    /// Each expected text joins the three languages with '|' in the order of the index: Traditional
    /// Chinese, Simplified Chinese, English. A caption that itself held a '|' could not be listed
    /// this way.
    /// </summary>
    public static TheoryData<string[], string> Entries => new()
    {
        // full-width punctuation, and the ideographic spaces around the arrow
        { _98_DelLanguage.Option1_Language[0], "請選擇這回合想行動的按鈕：|请选择这回合想行动的按钮：|Choose what you want to do this turn" },
        { _98_DelLanguage.SkillGroup_Language[1], "( 讀音 3 題 )|( 读音 3 题 )|(Roman Alphabet\u3000⇆\u3000Japanese Alphabet)" },
        { _98_DelLanguage.SkillGroup_Language[2], "( 聽力 3 題 ，<color=#FFDB65FF>點擊題目可以重播語音</color> )|( 听力 3 题 ，<color=#FFDB65FF>点击题目可以重播语音</color> )|(Listening,<color=#FFDB65FF>Click the title to repeat the sound</color>)" },
        { _98_DelLanguage.SkillGroup_Language[5], "( 初級單字-假名轉換 3 題 )|( 初级单字-假名转换 3 题 )|(Hiragana ⇆ Katakana vocabulary word)" },
        { _98_DelLanguage.Mastery_Language, "使用答題點數升級全隊技能！|使用答题点数升级全队技能！|Use smart points to upgrade Masterys" },
        { _98_DelLanguage.notSnowballs_Language, "※當前地圖不消耗雪球|※当前地图不消耗雪球|※No need to consume snowballs in this map" },
        // runs of blanks
        { _98_DelLanguage.JapanType_Language, "平假名   片假名   羅馬音  字源   語音|平假名   片假名   罗马音  字源   语音|Hiragana<b>/</b>Katakana<b>/</b>Romaji<b>/</b>Write<b>/</b>Voice" },
        { _98_DelLanguage.ExerciseTitle_Language[2], "片假名 - 由中文字的部分演變|片假名 - 由中文字的部分演变|Katakana" },
        // line breaks, tags and the blanks before them
        { _98_DelLanguage.Adventure_Language[2], "練習模式\n<size=20><color=#FFFC64>(每次答題增為8題，</color></size>\n<size=20><color=#FFFC64>且雪獸為不死身)</color></size>|练习模式\n<size=20><color=#FFFC64>(每次答题增为8题，</color></size>\n<size=20><color=#FFFC64>且雪兽为不死身)</color></size>|Practice Mode\n<size=20><color=#FFFC64>(Tests in this mode are \nincreased to 8 questions.) </color></size>" },
        { _98_DelLanguage.Drinkwater_Language, "<color=yellow>※注意：使用藥水需消耗1點MP</color>|<color=yellow>※注意：使用药水需消耗1点MP</color>|<color=yellow>※Note: Need to consume 1 MP</color>" },
        { _98_DelLanguage.BossTest_Language, "<color=yellow>※注意：Boss角色的題目皆為全範圍</color>|<color=yellow>※注意：Boss角色的题目皆为全范围</color>|<color=yellow></color>" },
        { _98_DelLanguage.ProductName_Language[1], "賢者之石10個|贤者之石10个|<size=20>Sage's Stone(10)</size>" },
        { _98_DelLanguage.Option2_Language[2], "測驗\n平假名|测验\n平假名|Quiz\nHiragana" },
        // the apostrophe that ends the Traditional Chinese caption of the third book
        { _98_DelLanguage.SupportBook_Language[2], "其他教學'|其他教学|Other" },
        // the one katakana caption among the contracted rows
        { _98_DelLanguage.JapaneseC_Language[4], "ひゃ行音|ヒャ行音|ひゃ(hya)" },
        { _98_DelLanguage.BagOpen_Language[15], "伊茲娜葉|伊兹娜叶|" },
        { _98_DelLanguage.Failure_Language[2], "2.嘗試強化角色後再次挑戰！|2.尝试强化角色后再次挑战！|2.Use potions to assist combat!" },
        { _98_DelLanguage.GetStars_Language, "收集2顆星才能向Boss挑戰！|收集2颗星才能向Boss挑战！|Need to get 2 stars" },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void Entries_are_kept_exactly(string[] entry, string expected)
    {
        // Split keeps empty parts, so a text ending in '|' still gives three entries, and a
        // missing or extra language fails on length.
        Assert.Equal(expected.Split('|'), entry);
    }

    [Fact]
    public void The_bag_opening_list_has_no_English_captions()
    {
        Assert.All(_98_DelLanguage.BagOpen_Language, row => Assert.Equal("", row[2]));
    }
}
