/*
 * Builds the headless game scene that the hub tests share and checks the hub's gold, pages,
 * windows, back key and battle buttons. HubFixture fills a store, loads the scene from it and
 * hands out the host, the hub and the store. HubTests mostly uses a store in memory, calling the
 * hub directly or tapping through the host. GoldAtTheTopTests gives the fixture a store on disk,
 * so that it can compare the gold on screen with the gold in the save file. Battle tests must call
 * Ready first, since the hub starts no battle until the party has walked in.
 */
using KanaTower.Platform;
using KanaTower.Shell;
using KanaTower.Tests.Battle;

namespace KanaTower.Tests.Shell;

/// <summary>A game scene on a fresh save, run headless.</summary>
public sealed class HubFixture
{
    /// <summary>
    /// The order matters: defaults first, then the greeting flag, then the caller's values, which
    /// may override both, and only then the scene, which reads the store as it loads. The defaults
    /// are also written to a store passed in by the caller.
    /// </summary>
    public HubFixture(Action<KeyValueStore>? prepare = null, KeyValueStore? store = null, IRandomSource? random = null)
    {
        store ??= new KeyValueStore();
        SaveSchema.WriteDefaults(store);
        store.SetInt("TeacherPlay", 999); // the greeting has been seen; tests of the greeting set it back
        prepare?.Invoke(store);
        Host = new HeadlessHost(store, random);
        GameSetup.Configure(Host.Game);
        Host.Game.LoadScene(GameScene.Name);
        Hub = Host.Game.Scene!.FindComponent<GameControl>()!;
    }

    /// <summary>Takes over a game that has reached the game scene its own way (through the title, on a real store).</summary>
    public HubFixture(HeadlessHost host)
    {
        // Nothing is written to the store here, so the game keeps the state it arrived with. A
        // missing scene and a scene without GameControl both end in the exception.
        Host = host;
        Hub = host.Game.Scene?.FindComponent<GameControl>() ?? throw new InvalidOperationException("not in the game scene");
    }

    public HeadlessHost Host { get; }
    public GameControl Hub { get; }
    public KeyValueStore Store => Host.Game.Store;

    /// <summary>Waits until the party has walked in and battles may start.</summary>
    public HubFixture Ready()
    {
        // Fails the test if the party is not ready within the limit, so a later battle check
        // cannot fail for that reason. Returning the fixture lets a test chain this onto the
        // constructor.
        Assert.True(Host.RunUntil(() => Hub.BT!.m_Player!.CanBattel, 5));
        return this;
    }
}

public class HubTests
{
    [Fact]
    public void Gold_grows_by_the_level_every_30_s_the_first_time_after_30_s()
    {
        // At level 12 each tick pays 12: still 100 at 29.9 s, 112 at 30.1 s and 124 at 60.1 s.
        var f = new HubFixture(s => { s.SetInt("Lv", 12); s.SetInt("Gold", 100); });
        f.Host.Advance(29.9);
        Assert.Equal(100, f.Store.GetInt("Gold"));
        f.Host.Advance(0.2);
        Assert.Equal(112, f.Store.GetInt("Gold"));
        Assert.Equal("112", f.Hub.Gold_Text!.Content);
        f.Host.Advance(30);
        Assert.Equal(124, f.Store.GetInt("Gold"));
    }

    /// <summary>
    /// The English template ends in a space, which the expected text keeps.
    /// </summary>
    [Theory]
    [InlineData(0, "第 7 層")]
    [InlineData(1, "第 7 层")]
    [InlineData(2, "Level 7 ")]
    public void The_floor_label_fills_the_level_into_the_language_template(int language, string shown)
    {
        var f = new HubFixture(s => { s.SetInt("Lv", 7); s.SetInt("Player_Language", language); });
        Assert.Equal(shown, f.Hub.LV_Text!.Content);
    }

    [Fact]
    public void An_out_of_range_language_in_the_save_does_not_crash_the_hub()
    {
        // A number outside 0 to 2 goes to the nearest language and not to a fixed default: 9 shows
        // the English label and -3 the label of language 0.
        var f = new HubFixture(s => s.SetInt("Player_Language", 9));
        Assert.Equal("Level 1 ", f.Hub.LV_Text!.Content);
        f = new HubFixture(s => s.SetInt("Player_Language", -3));
        Assert.Equal("第 1 層", f.Hub.LV_Text!.Content);
    }

    [Fact]
    public void The_back_key_closes_the_book_before_the_system_window()
    {
        var f = new HubFixture();
        // Both windows are open at once, so each back press has to close just one of them, the
        // book first.
        f.Hub.isSystem_Page(true);
        f.Hub.Goto_Teacher_Book(1);
        Assert.True(f.Hub.Book_CanvasObj!.GetChild(1)!.ActiveSelf);
        Assert.False(f.Hub.Book_CanvasObj.GetChild(0)!.ActiveSelf);
        f.Host.Back();
        Assert.False(f.Hub.Book_CanvasObj.ActiveSelf);
        Assert.True(f.Hub.Black_System!.ActiveSelf);
        f.Host.Back();
        Assert.False(f.Hub.Black_System.ActiveSelf);
    }

    [Fact]
    public void The_back_key_closes_the_confirmation_and_note_together_then_the_commentary()
    {
        var f = new HubFixture();
        f.Hub.ConfirmObj!.SetActive(true);
        f.Hub.BattelNoteObj!.SetActive(true);
        // All three windows are now open. The confirmation and the note count as one layer and go
        // with the first press; the commentary needs a second.
        f.Hub.isCommentary("t", "b", "Material/Prop_4");
        f.Host.Back();
        Assert.False(f.Hub.ConfirmObj.ActiveSelf);
        Assert.False(f.Hub.BattelNoteObj.ActiveSelf);
        Assert.True(f.Hub.CommentaryObj!.ActiveSelf);
        f.Host.Back();
        Assert.False(f.Hub.CommentaryObj.ActiveSelf);
    }

    [Fact]
    public void The_back_key_goes_home_from_another_page_and_does_nothing_at_home()
    {
        var f = new HubFixture();
        f.Host.Frame();
        // Sounds from loading are dropped, so a touch sound found later can only come from the
        // back key. At home its absence shows that the key did nothing.
        f.Host.Audio.Clear();
        f.Host.Back();
        Assert.DoesNotContain("SE/Touch", f.Host.Audio.Played);
        Assert.True(f.Hub.isPage[2]!.ActiveSelf);

        f.Hub.Pagebtn(4);
        Assert.True(f.Hub.isPage[4]!.ActiveSelf);
        f.Host.Audio.Clear();
        f.Host.Back();
        Assert.True(f.Hub.isPage[2]!.ActiveSelf);
        Assert.False(f.Hub.isPage[4]!.ActiveSelf);
        // The tab of the open page is the one that cannot be pressed, so after the return home
        // only index 2 is off.
        Assert.Equal([true, true, false, true, true, true, true], f.Hub.isPage_Btn.Select(b => b!.Interactable));
        Assert.Contains("SE/Touch", f.Host.Audio.Played);
    }

    [Fact]
    public void The_page_tabs_switch_pages_when_tapped()
    {
        var f = new HubFixture();
        f.Host.Advance(0.6); // the entry transition uncovers the screen
        f.Host.Tap("Tab3");
        Assert.True(f.Hub.isPage[3]!.ActiveSelf);
        Assert.False(f.Hub.isPage_Btn[3]!.Interactable);
    }

    [Fact]
    public void Battle_buttons_wait_for_the_party_but_always_write_the_practice_flag()
    {
        var f = new HubFixture();
        // The party is still walking in, so LastMode stays at -1, yet the practice flag is already
        // set. Mode 2 turns it on and mode 0, below, turns it off again.
        f.Hub.Battel_Go(2);
        Assert.Equal(-1, f.Hub.BT!.LastMode);
        Assert.True(f.Hub.BT.Topic!.isExercise);
        f.Ready();
        f.Hub.Battel_Go(0);
        Assert.Equal(0, f.Hub.BT.LastMode);
        Assert.False(f.Hub.BT.Topic.isExercise);
        Assert.Equal(GameControl.MonsterType.Monster, f.Hub.isMonsterType);
        Assert.Contains("IN=False", f.Hub.OOO_anim!.History);
    }

    [Fact]
    public void The_boss_battle_needs_two_stars_and_otherwise_restarts_the_notice()
    {
        // Ready is called so that the missing star is the only thing holding the boss battle back.
        var f = new HubFixture(s => s.SetInt("Star", 1)).Ready();
        var notice = f.Hub.m_StarLv!.NotQualified!;
        var anim = notice.GetComponent<Animator>()!;
        f.Hub.Battel_Go(1);
        Assert.Equal(-1, f.Hub.BT!.LastMode);
        Assert.True(notice.ActiveSelf);
        Assert.False(f.Hub.BT.Topic!.isExercise);
        // The notice is already up at the second refusal, so checking that it is active would
        // prove nothing; one more entry in the animator's history shows that it was started again.
        var plays = anim.History.Count;
        f.Hub.Battel_Go(1);
        Assert.Equal(plays + 1, anim.History.Count);

        // The stars are written after the scene has loaded, so the button must read them from the
        // store when it is pressed.
        f.Store.SetInt("Star", 2);
        f.Hub.Battel_Go(1);
        Assert.Equal(1, f.Hub.BT.LastMode);
        Assert.Equal(GameControl.MonsterType.Boss, f.Hub.isMonsterType);
        Assert.False(notice.ActiveSelf);
    }

    /// <summary>
    /// The first visit pays 50 + 1000 = 1050 and writes 999 under the page's key. The second finds
    /// that mark and pays nothing, but still opens the address, hence two opened in all. The prompt
    /// case only picks the log line to expect.
    /// </summary>
    [Theory]
    [InlineData("Goto_FB", "GoToFB", 5)]
    [InlineData("Goto_IG", "GoToIG", 6)]
    public void A_social_page_pays_1000_gold_on_the_first_visit_only(string button, string key, int promptCase)
    {
        var f = new HubFixture(s => s.SetInt("Gold", 50));
        Action visit = button == "Goto_FB" ? f.Hub.Goto_FB : f.Hub.Goto_IG;
        visit();
        Assert.Equal(1050, f.Store.GetInt("Gold"));
        Assert.Equal(999, f.Store.GetInt(key));
        Assert.Equal("1050", f.Hub.Gold_Text!.Content);
        Assert.True(f.Hub.GoToFB!.Object.ActiveSelf);
        Assert.True(f.Hub.GoToFB.Gold_img!.ActiveSelf);
        Assert.Contains(promptCase == 5 ? "前往FB獎勵!" : "前往IG獎勵!", f.Host.Game.Log.Lines);
        f.Hub.GoToFB.ClosePage();
        visit();
        Assert.Equal(1050, f.Store.GetInt("Gold"));
        Assert.False(f.Hub.GoToFB.Object.ActiveSelf);
        Assert.Equal(2, f.Host.Host.OpenedUrls.Count);
        Assert.All(f.Host.Host.OpenedUrls, u => Assert.StartsWith("https://", u));
    }

    /// <summary>
    /// The window moves 5 units towards zero from either side: -40 ends at -35 and 60 at 55. A null
    /// body is shown as an empty text.
    /// </summary>
    [Theory]
    [InlineData(-40f, -35f)]
    [InlineData(60f, 55f)]
    public void The_hold_to_read_window_starts_at_its_place_and_eases_five_towards_the_centre(float posY, float end)
    {
        var f = new HubFixture();
        f.Hub.isInterpretation("title", null, posY);
        Assert.Equal(posY, f.Hub.Interpretation_windows!.LocalY);
        Assert.Equal("", f.Hub.m_Article[1]!.Content);
        Assert.True(f.Hub.Interpretation_Black!.ActiveSelf);
        f.Host.Advance(0.4);
        // The position comes out of an easing in floats, so it is compared to three decimals.
        Assert.Equal(end, f.Hub.Interpretation_windows.LocalY, 3);
        f.Hub.notInterpretation();
        Assert.False(f.Hub.Interpretation_Black.ActiveSelf);
    }

    /// <summary>
    /// The save holds only the defaults and a language, so the full bars and visible texts do not
    /// depend on anything the player has done.
    /// </summary>
    [Fact]
    public void The_boss_hero_panel_shows_all_three_unlocked()
    {
        var f = new HubFixture(s => s.SetInt("Player_Language", 2));
        Assert.All(new[] { f.Hub.ADWatch_A, f.Hub.ADWatch_B, f.Hub.ADWatch_C }, b => Assert.Equal(1f, b!.FillAmount));
        Assert.All(new[] { f.Hub.GetTextA, f.Hub.GetTextB, f.Hub.GetTextC }, t => Assert.True(t!.ActiveSelf));
        Assert.Equal(f.Hub.Language!.AllGet_Language[2], f.Hub.ADWatch_Text!.Content);
    }

    [Fact]
    public void The_commentary_window_loads_its_picture_by_path()
    {
        var f = new HubFixture();
        // Switched on by hand, so that the last check can show that closing the commentary hides
        // this object too.
        f.Hub.Bag_Open!.SetActive(true);
        f.Hub.isCommentary("Red Potion", "Heals", "Material/Prop_4");
        // The hub puts "Image/" in front of the path it is given, so callers pass the path without
        // it.
        Assert.Equal("Image/Material/Prop_4", f.Hub.Commentary_Image!.Sprite!.Path);
        Assert.Equal("Red Potion", f.Hub.Commentary_Title!.Content);
        f.Hub.notCommentary();
        Assert.False(f.Hub.Commentary_windows!.ActiveSelf);
        Assert.False(f.Hub.Bag_Open.ActiveSelf);
    }
}

/// <summary>Gold a gain would carry past the top of an int, on the real save store.</summary>
public sealed class GoldAtTheTopTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each row, so each row gets a folder and save of
    /// its own.
    /// </summary>
    readonly string _dir = Path.Combine(Path.GetTempPath(), "kt-top-" + Guid.NewGuid().ToString("N"));
    string SavePath => Path.Combine(_dir, "save.json");

    public GoldAtTheTopTests() => Directory.CreateDirectory(_dir);

    /// <summary>
    /// Runs after each row; the delete is recursive because the folder holds the save by then.
    /// </summary>
    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Reads the file itself and not the store, so a gain that was kept only in memory would fail
    /// the test.
    /// </summary>
    int SavedGold()
    {
        using var save = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(SavePath));
        return save.RootElement.GetProperty("Ints").GetProperty("Gold").GetInt32();
    }

    /// <summary>Waits for the gold timer's next tick (every 30 s), or taps a social page's button in the settings window.</summary>
    static void Gain(HubFixture f, string how)
    {
        if (how == "timer")
        {
            // The test has already let 1 s pass, so these 30 s take in exactly one tick, the one
            // at 30 s.
            f.Host.Advance(30);
            return;
        }
        f.Host.TapLive("System_Btn");
        f.Host.TapLive(how);
    }

    /// <summary>
    /// Each gain goes past the top, where plain int addition would wrap to a negative number:
    /// int.MaxValue - 3 plus 5 is 2 too many, and int.MaxValue - 999 plus 1000 is 1 too many. The
    /// row that starts at the top checks that a further gain leaves it there.
    /// </summary>
    [Theory]
    [InlineData("timer", 5, int.MaxValue - 3)]
    [InlineData("timer", 30, int.MaxValue)]
    [InlineData("Goto_FB", 5, int.MaxValue - 999)]
    [InlineData("Goto_IG", 5, int.MaxValue - 1)]
    public void A_gain_stops_gold_at_the_top_in_the_bar_and_in_the_save(string how, int level, int gold)
    {
        var store = new FileKeyValueStore(SavePath, new GameLog());
        var f = new HubFixture(s => { s.SetInt("Gold", gold); s.SetInt("Lv", level); }, store);
        f.Host.Advance(1); // the home interface has slid in

        Gain(f, how);

        Assert.Equal(int.MaxValue, f.Store.GetInt("Gold"));
        Assert.Equal("2147483647", f.Hub.Gold_Text!.Content);
        Assert.Equal(int.MaxValue, SavedGold());
        f.Host.Advance(30); // and the timer's next tick changes nothing
        Assert.Equal("2147483647", f.Hub.Gold_Text.Content);
        Assert.Equal(int.MaxValue, SavedGold());
    }
}
