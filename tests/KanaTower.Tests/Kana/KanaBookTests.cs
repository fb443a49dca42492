/*
 * Checks the kana book: its rows, pages and captions, the locks on its rows, and the panel that
 * shows where a kana comes from. KanaBookFixture starts the game scene with a stored language,
 * difficulty and level, and Open must be called before the book is used, because showing it is
 * what removes locks and fills in row 0. The tests act either by tapping objects by name, which
 * respects locks, fading and disabled buttons, or by calling the page's methods directly. Results
 * are read from the scene objects, the recorded sounds and the animation history.
 */
using KanaTower.Kana;
using KanaTower.Platform;
using KanaTower.Shell;
using KanaTower.Tests.Shell;
using static KanaTower.Platform.UiBuilder;

namespace KanaTower.Tests.Kana;

/// <summary>The game scene with the kana book at hand; the book is opened with <see cref="Open"/>.</summary>
public sealed class KanaBookFixture
{
    /// <summary>
    /// Difficulty 3 is the default because it clears all locks when the book is first shown, which
    /// leaves every row open to tests that are not about locks. The values are written by the
    /// delegate handed to HubFixture, together with the creation of the scene.
    /// </summary>
    public KanaBookFixture(int language = 0, int difficulty = 3, int level = 1)
    {
        Scene = new HubFixture(s =>
        {
            s.SetInt("Player_Language", language);
            s.SetInt("DifficultLV", difficulty);
            s.SetInt("Lv", level);
        });
        Host.Advance(1); // the home interface slides in
    }

    public HubFixture Scene { get; }
    public HeadlessHost Host => Scene.Host;
    public GameControl Hub => Scene.Hub;
    public KeyValueStore Store => Scene.Store;

    /// <summary>
    /// These properties search the scene on each access and keep nothing, so they follow the scene
    /// as it is now.
    /// </summary>
    public isJapan_Page Book => Find<isJapan_Page>("Japan_Page");
    public isJapan_Evolution Panel => Find<isJapan_Evolution>("Evolution");
    public _14_Draw Pad => Find<_14_Draw>("Draw_Pad");

    /// <summary>
    /// Expects the object and its component to exist and fails with a null reference otherwise. Use
    /// Object below when absence is a valid outcome.
    /// </summary>
    public T Find<T>(string name) where T : class => Host.Game.Scene!.Find(name)!.GetComponent<T>()!;
    public SceneObject? Object(string name) => Host.Game.Scene!.Find(name);
    public string TextOf(string name) => Find<Text>(name).Content;

    /// <summary>Shows page 1 through its tab and lets the page slide settle.</summary>
    public KanaBookFixture Open()
    {
        Host.Tap("Tab1");
        Host.Advance(0.3);
        return this;
    }

    /// <summary>Goes to the home page and back to the book.</summary>
    public void Reopen()
    {
        // Leaving the page matters: the locks and the shown row are refreshed when the book
        // appears again, not while it stays open.
        Hub.Pagebtn(2);
        Host.Frame();
        Open();
    }

    public IEnumerable<string> Played => Host.Audio.Played;

    /// <summary>Sound requests made by <paramref name="act"/>.</summary>
    public List<RecordingAudio.Event> EventsOf(Action act)
    {
        // Remembers how many events exist before the action and copies only the later ones, so
        // sounds from opening the book do not count and the list does not grow afterwards.
        var before = Host.Audio.Events.Count;
        act();
        return [.. Host.Audio.Events.Skip(before)];
    }
}

/// <summary>
/// Covers the chart itself. Rows are numbered from 0 to 25 over three pages, a row has up to five
/// cells, and Page counts from 1.
/// </summary>
public class KanaBookChartTests
{
    // ---- The row strip ----

    public static TheoryData<int, string[], string[], string[], bool> Rows => new()
    {
        { 0, ["あ", "い", "う", "え", "お"], ["ア", "イ", "ウ", "エ", "オ"], ["[a]", "[i]", "[u]", "[e]", "[o]"], true },
        { 3, ["た", "ち", "つ", "て", "と"], ["タ", "チ", "ツ", "テ", "ト"], ["[ta]", "[chi]", "[tsu]", "[te]", "[to]"], true },
        { 7, ["や", "ゆ", "よ"], ["ヤ", "ユ", "ヨ"], ["[ya]", "[yu]", "[yo]"], true },
        { 9, ["わ", "を", "ん"], ["ワ", "ヲ", "ン"], ["[wa]", "[wo]", "[n]"], true },
        { 12, ["だ", "ぢ", "づ", "で", "ど"], ["ダ", "ヂ", "ヅ", "デ", "ド"], ["[da]", "[di] (ji)", "[du] (zu)", "[de]", "[do]"], false },
        { 16, ["しゃ", "しゅ", "しょ"], ["シャ", "シュ", "ショ"], ["[sha]", "[shu]", "[sho]"], false },
        { 25, ["ぴゃ", "ぴゅ", "ぴょ"], ["ピャ", "ピュ", "ピョ"], ["[pya]", "[pyu]", "[pyo]"], false },
    };

    /// <summary>
    /// Row 7 has three kana, so cells 0 to 2 are shown and compared while cells 3 and 4 must be
    /// inactive. The last column tells whether the row offers origin buttons, which the voiced and
    /// combined rows here do not.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void A_row_fills_its_cells_and_hides_the_empty_ones(int row, string[] hiragana, string[] katakana, string[] romaji, bool origins)
    {
        var f = new KanaBookFixture().Open();
        f.Book.ReWord(row);
        for (var i = 0; i < 5; i++)
        {
            var cell = f.Book.Word[i]!;
            Assert.Equal(i < hiragana.Length, cell.Object.ActiveSelf);
            // The texts of a hidden cell are not looked at; being inactive is all that is required
            // of it.
            if (i >= hiragana.Length) continue;
            Assert.Equal(hiragana[i], cell.Hiragana!.Content);
            Assert.Equal(katakana[i], cell.Katakana!.Content);
            Assert.Equal(romaji[i], cell.Roma!.Content);
            Assert.Equal(origins, cell.Evolution_Btn!.Object.ActiveSelf);
        }
    }

    /// <summary>How wide the game's font draws a kana, per unit of font size: one em, and a font size counts the
    /// whole line's height, of which the em is about 0.69.</summary>
    const float KanaWidthPerFontSize = 0.7f;

    /// <summary>
    /// Taps through all three pages instead of calling ReWord, so it also proves that each row
    /// button can be reached on its page.
    /// </summary>
    [Fact]
    public void Every_row_tapped_shows_its_katakana_as_large_as_its_hiragana_beside_it_in_cells_that_hold_everything()
    {
        var f = new KanaBookFixture().Open();
        var checkedRows = 0;
        for (var page = 0; page < 3; page++)
        {
            if (page > 0)
            {
                f.Host.Tap("Japan_N_Btn");
                f.Host.Advance(0.3);
            }
            // A page's rows end where the next page's begin, so FirstRow needs one entry more than
            // there are pages.
            for (var row = KanaBookLook.FirstRow[page]; row < KanaBookLook.FirstRow[page + 1]; row++)
            {
                f.Host.Tap("Row" + row);
                f.Host.Advance(0.3); // the strip has slid in
                Assert.Equal(row, f.Book.Book_Number);
                foreach (var word in f.Book.Word.Where(w => w!.Object.ActiveInHierarchy))
                    CheckCell(word!, $"row {row}, cell {word!.Object.Name}");
                checkedRows++;
            }
        }
        // Guards against a FirstRow table that skips rows, which would otherwise just make the
        // loops shorter.
        Assert.Equal(26, checkedRows);
    }

    /// <summary>
    /// Checks one visible cell in three respects: the katakana is no smaller than the hiragana,
    /// both columns are wide enough for their text, and the parts stay inside the cell without
    /// touching each other.
    /// </summary>
    static void CheckCell(isJapan_Word word, string where)
    {
        var (hiragana, katakana, romaji) = (word.Hiragana!, word.Katakana!, word.Roma!);
        Assert.True(katakana.FontSize >= hiragana.FontSize,
            $"{where}: katakana {katakana.Content} at {katakana.FontSize} beside hiragana {hiragana.Content} at {hiragana.FontSize}");
        foreach (var kana in new[] { hiragana, katakana })
        {
            var width = ScreenBox.Of(kana.Object);
            // For example, two characters at font size 40 need 2 × 40 × 0.7 = 56 px.
            var needed = kana.Content.Length * kana.FontSize * KanaWidthPerFontSize;
            Assert.True(width.Right - width.Left >= needed, $"{where}: '{kana.Content}' needs {needed:0} px, its column is {width}");
        }
        Assert.False(string.IsNullOrEmpty(romaji.Content), $"{where}: no romaji");

        var cell = ScreenBox.Of(word.Object);
        var parts = new List<SceneObject> { hiragana.Object, katakana.Object, romaji.Object, word.Object.FindChild("Voice")! };
        // A hidden origin button takes up no visible room, so it takes part in the overlap check
        // only in rows that show it.
        if (word.Evolution_Btn!.Object.ActiveSelf) parts.Add(word.Evolution_Btn.Object);
        foreach (var part in parts)
        {
            var box = ScreenBox.Of(part);
            Assert.True(box.MarginIn(cell) >= 0, $"{where}: '{part.Name}' at {box} reaches out of its cell at {cell}");
            foreach (var other in parts.Where(o => o != part))
                Assert.False(box.Overlaps(ScreenBox.Of(other)), $"{where}: '{part.Name}' at {box} reaches into '{other.Name}' at {ScreenBox.Of(other)}");
        }
    }

    [Fact]
    public void The_origin_buttons_show_the_kanji_of_the_hiragana()
    {
        var f = new KanaBookFixture().Open();
        f.Book.ReWord(1);
        Assert.Equal(["加", "幾", "久", "計", "己"], f.Book.Word.Select(w => CaptionOf(w!.Evolution_Btn!)!.Content));
    }

    [Fact]
    public void Choosing_a_row_plays_the_page_sound_and_restarts_both_animations()
    {
        // The book is opened before recording starts; showing it plays the same page sound, which
        // would satisfy the check without ReWord doing anything.
        var f = new KanaBookFixture().Open();
        var events = f.EventsOf(() => f.Book.ReWord(4));
        Assert.Contains(events, e => e.Clip == "SE/GoJyuOn");
        Assert.Equal("Play WordChange", f.Book.WordAnim!.History[^1]);
        Assert.Equal("Play Japan_Page", f.Book.Anim!.History[^1]);
        Assert.Equal(4, f.Book.Book_Number);
    }

    /// <summary>
    /// Clips are numbered from 1 across the whole chart: five rows of five come before row 5, so
    /// its second kana has index 26 and clip 27. The stop has to come first, or two voices would
    /// overlap.
    /// </summary>
    [Fact]
    public void Tapping_a_row_button_and_a_cell_plays_that_kana_after_stopping_the_last_voice()
    {
        var f = new KanaBookFixture().Open();
        f.Host.Tap("Row5");
        Assert.Equal("ひ", f.Book.Word[1]!.Hiragana!.Content);
        var events = f.EventsOf(() => f.Host.Tap("Word1"));
        Assert.Equal(["stop Voice", "oneshot Voice Meow/GoJyuOn/27"], events.Select(e => $"{e.Kind} {e.Source}{(e.Clip == null ? "" : " " + e.Clip)}"));
    }

    /// <summary>
    /// Row 7 fills only cells 0 to 2. Cell 2 is the control: it has index 37 and plays clip 38, so
    /// the silence of cells 3 and 4 is not a general one.
    /// </summary>
    [Fact]
    public void The_voice_of_an_empty_cell_plays_nothing()
    {
        var f = new KanaBookFixture().Open();
        f.Book.ReWord(7);
        Assert.Empty(f.EventsOf(() => f.Book.PlayVoice(3)));
        Assert.Empty(f.EventsOf(() => f.Book.PlayVoice(4)));
        Assert.Contains("Meow/GoJyuOn/38", f.EventsOf(() => f.Book.PlayVoice(2)).Select(e => e.Clip));
    }

    // ---- Captions in the three languages ----

    [Theory]
    [InlineData(0, "あ行音", "わ行音", "ぱ行音", "しゃ行音", "平假名   片假名   羅馬音  字源   語音")]
    [InlineData(1, "あ行音", "わ行音", "ぱ行音", "しゃ行音", "平假名   片假名   罗马音  字源   语音")]
    [InlineData(2, "あ(a)", "わ(wa)", "ぱ(pa)", "しゃ(sya)", "Hiragana<b>/</b>Katakana<b>/</b>Romaji<b>/</b>Write<b>/</b>Voice")]
    public void The_row_captions_and_the_header_are_written_in_the_stored_language(int language, string row0, string row9, string row14,
        string row16, string header)
    {
        var f = new KanaBookFixture(language).Open();
        Assert.Equal(row0, f.TextOf("Row0_Text"));
        Assert.Equal(row9, f.TextOf("Row9_Text"));
        Assert.Equal(row14, f.TextOf("Row14_Text"));
        Assert.Equal(row16, f.TextOf("Row16_Text"));
        Assert.Equal(header, f.TextOf("JapanTypeText"));
        Assert.Equal("あいうえお", f.TextOf("Row0_Kana"));
        Assert.Equal("しゃしゅしょ", f.TextOf("Row16_Kana"));
    }

    // ---- Pages ----

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_arrows_page_through_the_three_blocks(int language)
    {
        var f = new KanaBookFixture(language).Open();
        var captions = f.Hub.Language!.JapaneseType_Language;
        var strip = f.Book.Object;

        // Pages are 700 units apart: X is 0 on page 1, -700 on page 2 and -1400 on page 3. The
        // page number counts from 1, hence page - 1 as the index into the captions.
        void Expect(int page, bool previous, bool next)
        {
            Assert.Equal(page, f.Book.Page);
            Assert.Equal(page + " / 3", f.TextOf("Japan_Page_Text"));
            Assert.Equal(captions[page - 1][language], f.TextOf("Several_words"));
            Assert.Equal(700 - 700 * page, strip.LocalX, 0.01f);
            Assert.Equal(previous, f.Book.P_Btn!.Interactable);
            Assert.Equal(next, f.Book.N_Btn!.Interactable);
        }

        Expect(1, previous: false, next: true);
        var events = f.EventsOf(() => f.Host.Tap("Japan_N_Btn"));
        Assert.Contains(events, e => e.Clip == "SE/Touch");
        // Longer than the slide of a sixth of a second, so the strip has come to rest before its
        // position is compared.
        f.Host.Advance(0.2);
        Expect(2, previous: true, next: true);
        f.Host.Tap("Japan_N_Btn");
        f.Host.Advance(0.2);
        Expect(3, previous: true, next: false);
        f.Host.Tap("Japan_N_Btn"); // not interactable on the last page
        f.Host.Advance(0.2);
        Expect(3, previous: true, next: false);
        f.Host.Tap("Japan_P_Btn");
        f.Host.Advance(0.2);
        Expect(2, previous: true, next: true);
    }

    [Fact]
    public void The_strip_slides_in_a_sixth_of_a_second_and_only_the_current_page_can_be_tapped()
    {
        var f = new KanaBookFixture().Open();
        var strip = f.Book.Object;
        f.Book.Page_Change(true);
        // About half of the slide, so the strip must be under way and at neither end. The next
        // step brings the total to 0.18 s, just past the end.
        f.Host.Advance(0.08);
        Assert.InRange(strip.LocalX, -650f, -50f);
        f.Host.Advance(0.1);
        Assert.Equal(-700f, strip.LocalX, 0.01f);

        Assert.Equal(0f, VisualRect.Of(f.Object("JapanPage1")!).Tint.A, 0.001f);
        Assert.Equal(1f, VisualRect.Of(f.Object("JapanPage2")!).Tint.A, 0.001f);
        // Page 2 answers taps at once, while the tap on Row2 below must change nothing although
        // that button still exists in the scene.
        f.Host.Tap("Row12");
        Assert.Equal(12, f.Book.Book_Number);
        f.Host.Tap("Row2"); // on the page faded out
        Assert.Equal(12, f.Book.Book_Number);
    }

    /// <summary>
    /// The page survives leaving the book but the row does not: page 2 stays in view while the
    /// cells go back to row 0, which belongs to page 1.
    /// </summary>
    [Fact]
    public void Showing_the_book_again_shows_row_0_on_the_page_last_viewed()
    {
        var f = new KanaBookFixture().Open();
        f.Book.Page_Change(true);
        f.Host.Advance(0.2);
        f.Host.Tap("Row12");
        Assert.Equal("だ", f.Book.Word[0]!.Hiragana!.Content);

        var events = f.EventsOf(f.Reopen);
        Assert.Contains(events, e => e.Clip == "SE/GoJyuOn");
        Assert.Equal(2, f.Book.Page);
        Assert.Equal("2 / 3", f.TextOf("Japan_Page_Text"));
        Assert.Equal(-700f, f.Book.Object.LocalX, 0.01f);
        Assert.Equal(0, f.Book.Book_Number);
        Assert.Equal("あ", f.Book.Word[0]!.Hiragana!.Content);
        Assert.True(f.Book.Word[4]!.Object.ActiveSelf);
    }
}

/// <summary>
/// Covers the locks, which are found by the first row they cover. A lock whose floor has been
/// reached is removed from the scene, not just hidden, so a missing object means an open row.
/// </summary>
public class KanaBookLockTests
{
    static SceneObject? Lock(KanaBookFixture f, int firstRow) => f.Object("WordLock" + firstRow);

    /// <summary>
    /// Reads the text of the lock's first child and fails if the lock is gone, so call it only
    /// while the lock stands.
    /// </summary>
    static string Notice(KanaBookFixture f, int firstRow) => Lock(f, firstRow)!.GetChild(0)!.GetComponent<Text>()!.Content;

    /// <summary>
    /// The same lock opens later on difficulty 1 than on difficulty 2: the one on row 1 needs floor
    /// 3 or 2, the one on row 15 floor 27 or 16.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, "第 3 層   解鎖")]
    [InlineData(2, 0, 1, "第 2 層   解鎖")]
    [InlineData(1, 1, 9, "第 19 层   解锁")]
    [InlineData(2, 1, 9, "第 10 层   解锁")]
    [InlineData(1, 2, 14, "<size=20>Unlock when  level 25 </size>")]
    [InlineData(2, 2, 15, "<size=20>Unlock when  level 16 </size>")]
    [InlineData(1, 0, 15, "第 27 層   解鎖")]
    public void A_lock_names_the_floor_that_opens_it_at_the_stored_difficulty(int difficulty, int language, int firstRow, string notice)
    {
        var f = new KanaBookFixture(language, difficulty, level: 1).Open();
        Assert.Equal(notice, Notice(f, firstRow));
    }

    [Theory]
    [InlineData(1, 1, 3)]
    [InlineData(2, 1, 2)]
    [InlineData(1, 7, 15)]
    [InlineData(2, 7, 8)]
    [InlineData(1, 12, 23)]
    [InlineData(2, 12, 13)]
    [InlineData(1, 15, 27)]
    [InlineData(2, 15, 16)]
    public void A_lock_stays_one_floor_below_its_level_and_is_gone_from_it_on(int difficulty, int firstRow, int opensAt)
    {
        var below = new KanaBookFixture(0, difficulty, opensAt - 1).Open();
        Assert.True(Lock(below, firstRow)!.ActiveInHierarchy);
        // The spaces around the number keep floor 3 from matching a notice for 13 or 23.
        Assert.Contains(" " + opensAt + " ", Notice(below, firstRow));

        var at = new KanaBookFixture(0, difficulty, opensAt).Open();
        Assert.Null(Lock(at, firstRow));
        // The next lock up still stands.
        var next = KanaBookLook.Locks.FirstOrDefault(l => l.FirstRow > firstRow);
        // FirstOrDefault yields an all-zero tuple when there is no later lock. A real entry cannot
        // equal it, because the locks begin at row 1.
        if (next != default) Assert.NotNull(Lock(at, next.FirstRow));
    }

    [Fact]
    public void At_difficulty_3_every_lock_is_gone_the_first_time_the_book_is_shown()
    {
        var f = new KanaBookFixture(difficulty: 3, level: 1);
        // The locks are all present once the scene is built, even at difficulty 3; it is showing
        // the book that removes them.
        Assert.Equal(KanaBookLook.Locks.Length, f.Host.Game.Scene!.AllObjects().Count(o => o.GetComponent<WordLock>() != null));
        f.Open();
        Assert.DoesNotContain(f.Host.Game.Scene!.AllObjects(), o => o.GetComponent<WordLock>() != null);
    }

    [Fact]
    public void A_lock_opens_when_the_book_is_shown_after_a_floor_up_and_never_returns()
    {
        var f = new KanaBookFixture(difficulty: 1, level: 2).Open();
        Assert.NotNull(Lock(f, 1));
        // Floor 3 is enough for the lock on row 1 at difficulty 1, but storing the level does
        // nothing by itself until the book is shown again.
        f.Store.SetInt("Lv", 3);
        Assert.NotNull(Lock(f, 1)); // not while the book stays shown
        f.Reopen();
        Assert.Null(Lock(f, 1));
        f.Store.SetInt("Lv", 1); // the level-down offer
        f.Reopen();
        // Level 1 would lock this row in a new scene. Here it stays open because the lock was
        // removed earlier, while the lock on row 2 was never reached and still stands.
        Assert.Null(Lock(f, 1));
        Assert.NotNull(Lock(f, 2));
    }

    [Fact]
    public void A_locked_row_cannot_be_chosen()
    {
        var f = new KanaBookFixture(difficulty: 1, level: 1).Open();
        // The book opens on row 0, so Book_Number staying at 0 means that the lock kept the tap
        // from reaching the button.
        f.Host.Tap("Row1");
        Assert.Equal(0, f.Book.Book_Number);
        f.Host.Tap("Row0");
        Assert.Equal(0, f.Book.Book_Number);
        Assert.Equal("あ", f.Book.Word[0]!.Hiragana!.Content);
    }

    /// <summary>The quiz's kana range end by floor 1–30 (difficulties 1 and 2): the book opens a row when the quiz starts asking it.</summary>
    static readonly int[] EasyRange = [5, 5, 10, 10, 15, 15, 20, 20, 25, 25, 30, 30, 35, 35, 38, 38, 43, 43, 46, 46, 51, 56, 61, 66, 71, 71, 104, 104, 104, 104];
    /// <summary>
    /// In both tables the index is the floor minus 1 and the value is an exclusive end: on floor 2
    /// here, 10 means that kana 0 to 9 are asked.
    /// </summary>
    static readonly int[] HardRange = [5, 10, 15, 20, 25, 30, 35, 38, 43, 46, 51, 56, 61, 66, 71, 104, 104, 104, 104, 104, 104, 104, 104, 104, 104, 104, 104, 104, 104, 104];

    [Fact]
    public void Every_lock_opens_on_the_floor_at_which_the_quiz_first_asks_its_kana()
    {
        var rows = isJapan_Page.BuildRows();
        var covered = KanaBookLook.Locks.SelectMany(l => Enumerable.Range(l.FirstRow, l.LastRow - l.FirstRow + 1)).ToArray();
        // The locks must cover rows 1 to 25 in order, without gap or overlap; row 0 is left out
        // because it is open from the start.
        Assert.Equal(Enumerable.Range(1, 25), covered);
        foreach (var (first, last, easy, hard) in KanaBookLook.Locks)
        {
            var firstKana = rows[first][0];
            // The floor must be the first one to include the kana, not merely one that does. Row 1
            // starts at kana 5: easy floor 3 has the end 10, floor 2 still has 5. Reading the
            // floor before means that a lock's floor has to be at least 2.
            Assert.True(EasyRange[easy - 1] > firstKana && EasyRange[easy - 2] <= firstKana, $"row {first}, easy floor {easy}");
            Assert.True(HardRange[hard - 1] > firstKana && HardRange[hard - 2] <= firstKana, $"row {first}, hard floor {hard}");
            // Negative entries mark empty cells and are left out when looking for the row's
            // highest kana.
            var lastKana = rows[last].Where(n => n >= 0).Max();
            // A lock can span several rows, so its last kana must already be in range on the floor
            // that opens its first.
            Assert.True(EasyRange[easy - 1] > lastKana && HardRange[hard - 1] > lastKana, $"rows {first}-{last} open together");
        }
    }
}

/// <summary>
/// Covers the panel with a kana's origin and the pad for tracing it. It is opened with a cell
/// number of the row shown, so ReWord decides which kana that cell means.
/// </summary>
public class KanaOriginPanelTests
{
    /// <summary>
    /// The index counts kana over the whole chart: row 3 begins at 15, so its cell 1 is 16.
    /// Pictures and voice clips are numbered from 1 and therefore use index + 1, here 17.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, "安", "あ", "阿", "ア")]
    [InlineData(3, 1, 16, "知", "ち", "千", "チ")]
    [InlineData(9, 2, 45, "无", "ん", "尓", "ン")]
    public void The_origin_button_opens_the_panel_with_both_lines_pictures_and_the_hiragana_to_trace(int row, int cell, int index,
        string hKanji, string hiragana, string kKanji, string katakana)
    {
        var f = new KanaBookFixture().Open();
        f.Book.ReWord(row);
        var events = f.EventsOf(() => f.Host.Tap("Evolution_Btn" + cell));
        var p = f.Panel;

        Assert.True(f.Hub.EvolutionObj!.ActiveInHierarchy);
        Assert.Same(p.Object, f.Hub.EvolutionObj);
        Assert.Equal(hKanji + " →      → <color=#FF3636FF>" + hiragana + "</color>", p.Hiragana!.Content);
        Assert.Equal(kKanji + " →      → <color=#FF3636FF>" + katakana + "</color>", p.Katakana!.Content);
        Assert.Equal("Image/H/" + (index + 1), p.H_img!.Sprite!.Path);
        Assert.Equal("Image/K/" + (index + 1), p.K_img!.Sprite!.Path);
        Assert.Equal(hiragana, p.R_Hiragana!.Content);
        Assert.Equal(katakana, p.R_Katakana!.Content);
        Assert.True(p.H_Open);
        Assert.True(p.R_Hiragana.Object.ActiveSelf);
        Assert.False(p.R_Katakana.Object.ActiveSelf);
        Assert.Contains("編號" + index, f.Host.Game.Log.Lines);
        // The origin's voice does not cut off the one playing.
        Assert.DoesNotContain(events, e => e.Kind == "stop");
        Assert.Contains(events, e => e.Clip == "Meow/GoJyuOn/" + (index + 1));
    }

    [Theory]
    [InlineData(0, "字源演變", "清除\n筆跡", "-- 畫面中可試寫練習 --")]
    [InlineData(1, "字源演变", "清除\n笔迹", "-- 画面中可试写练习 --")]
    [InlineData(2, "Text evolution", "Clear", "-- Can write on the screen --")]
    public void The_panel_labels_are_written_in_the_stored_language(int language, string title, string clear, string hint)
    {
        var f = new KanaBookFixture(language).Open();
        Assert.Equal(title, f.TextOf("Evolution_Title"));
        Assert.Equal(clear, f.TextOf("Pencil_Clear_Text"));
        Assert.Equal(hint, f.TextOf("Pad_Hint"));
    }

    [Fact]
    public void The_back_key_and_the_close_button_close_the_panel_and_leave_the_book_shown()
    {
        var f = new KanaBookFixture().Open();
        f.Book.isEvolution(0);
        f.Host.Frame();
        // Back must close the panel alone. The book's page, isPage[1], has to remain active behind
        // it.
        f.Host.Back();
        Assert.False(f.Hub.EvolutionObj!.ActiveSelf);
        Assert.True(f.Hub.isPage[1]!.ActiveSelf);

        f.Book.isEvolution(1);
        f.Host.Advance(0.3);
        f.Host.Tap("Evolution_Close");
        Assert.False(f.Hub.EvolutionObj.ActiveSelf);
    }

    /// <summary>
    /// Two taps are needed to show that the button goes both ways; H_Open and the visibility of the
    /// two kana have to change together.
    /// </summary>
    [Fact]
    public void The_switch_button_alternates_the_kana_to_trace()
    {
        var f = new KanaBookFixture().Open();
        f.Book.isEvolution(2);
        f.Host.Advance(0.3);
        var p = f.Panel;
        f.Host.Tap("Kana_Change");
        Assert.False(p.H_Open);
        Assert.False(p.R_Hiragana!.Object.ActiveSelf);
        Assert.True(p.R_Katakana!.Object.ActiveSelf);
        f.Host.Tap("Kana_Change");
        Assert.True(p.H_Open);
        Assert.True(p.R_Hiragana.Object.ActiveSelf);
        Assert.False(p.R_Katakana.Object.ActiveSelf);
    }

    [Fact]
    public void Reopening_for_another_kana_replaces_everything_and_starts_on_the_hiragana()
    {
        var f = new KanaBookFixture().Open();
        f.Book.isEvolution(0);
        // Switches to the katakana before closing, so that H_Open being true later proves a reset
        // on opening and not just the initial value.
        f.Panel.ChangeText();
        f.Panel.Close_Evolution();
        f.Book.ReWord(9);
        f.Book.isEvolution(2);
        var p = f.Panel;
        Assert.True(p.H_Open);
        Assert.Equal("ん", p.R_Hiragana!.Content);
        // The kana in row 9, cell 2 has index 45, hence picture 46; the picture of the kana opened
        // first must not remain.
        Assert.Equal("Image/K/46", p.K_img!.Sprite!.Path);
    }

    /// <summary>
    /// Calls isEvolution directly, because this row has no button to tap. The call must be ignored
    /// altogether: no sound and no panel.
    /// </summary>
    [Fact]
    public void A_voiced_kana_has_no_origin_and_opens_no_panel()
    {
        var f = new KanaBookFixture().Open();
        f.Book.ReWord(10);
        Assert.Empty(f.EventsOf(() => f.Book.isEvolution(0)));
        Assert.False(f.Hub.EvolutionObj!.ActiveSelf);
    }
}
