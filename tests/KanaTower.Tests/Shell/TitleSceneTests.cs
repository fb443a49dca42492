/*
 * Runs the title scene without a window and checks what it writes to the store, plays, logs and
 * shows. Title configures a HeadlessHost and loads the home scene, and TitleOf fetches the scene's
 * main component from it. Tests then move time on with Advance or Frame, because the intro,
 * picture changes, loading and button delay depend on elapsed time. Saved state is seeded before
 * the scene loads, since loading is what reads and rewrites it.
 */
using KanaTower.Platform;
using KanaTower.Shell;

namespace KanaTower.Tests.Shell;

public class TitleSceneTests
{
    /// <summary>
    /// Pass a store to seed saved values or to inspect writes afterwards. No frame is run here, so
    /// a test sees the state right after loading until it advances the host itself.
    /// </summary>
    static HeadlessHost Title(KeyValueStore? store = null)
    {
        var host = new HeadlessHost(store);
        GameSetup.Configure(host.Game);
        host.Game.LoadScene(HomeScene.Name);
        return host;
    }

    /// <summary>
    /// Works only while the home scene is current; once the game scene has replaced it, keep using
    /// a reference taken earlier.
    /// </summary>
    static _Home_MapMve TitleOf(HeadlessHost host) => host.Game.Scene!.FindComponent<_Home_MapMve>()!;

    [Fact]
    public void A_first_play_writes_every_default_in_order_with_FristPlay_last()
    {
        var store = new RecordingStore();
        Title(store);
        // The difficulty is written ahead of the schema's 50 defaults, so the full log holds 51
        // entries.
        var expected = new List<string> { "DifficultLV" };
        expected.AddRange(SaveSchema.Defaults.Select(d => d.Key));
        Assert.Equal(expected, store.WriteLog);
        Assert.Equal(50, SaveSchema.Defaults.Count);
        // Being last, this key can be present only after the other defaults were written.
        Assert.Equal("FristPlay", store.WriteLog[^1]);
        Assert.Equal(1000, store.GetInt("Gold"));
        Assert.Equal(10, store.GetInt("Prop_4"));
        Assert.Equal(20, store.GetInt("Prop_17"));
        Assert.Equal(7, store.GetInt("Player1_ATK"));
        Assert.Equal(5, store.GetInt("Player3_AGI"));
        Assert.Equal(1, store.GetInt("Talent8_Lv"));
        Assert.Equal(1f, store.GetFloat("Music_Value"));
        Assert.False(store.HasKey("Player_Language"));
        Assert.False(store.HasKey("ADWatch"));
    }

    [Fact]
    public void A_second_start_rewrites_only_the_difficulty()
    {
        var store = new RecordingStore();
        SaveSchema.WriteDefaults(store);
        store.SetInt("Gold", 77);
        store.SetInt("DifficultLV", 3);
        // Counted after the seeding, so that Skip(before) leaves only the writes made by the title
        // itself.
        var before = store.WriteLog.Count;
        var host = Title(store);
        host.Advance(1);
        Assert.Equal(["DifficultLV"], store.WriteLog.Skip(before));
        Assert.Equal(1, store.GetInt("DifficultLV"));
        Assert.Equal(77, store.GetInt("Gold"));
    }

    /// <summary>
    /// A positive count is used up and reset to 0, while zero and negative counts leave both values
    /// alone. The expected totals are not plain sums: 7 watched with 3 stones gives 11, and 1 with
    /// 50 gives 2.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 11, 0)]
    [InlineData(1, 50, 2, 0)]
    [InlineData(0, 3, 3, 0)]
    [InlineData(-4, 3, 3, -4)]
    public void ADWatch_turns_into_King_Stones_once(int watched, int stonesBefore, int stonesAfter, int watchedAfter)
    {
        var store = new KeyValueStore();
        SaveSchema.WriteDefaults(store);
        store.SetInt("ADWatch", watched);
        store.SetInt("Prop_18", stonesBefore);
        var host = Title(store);
        host.Frame();
        Assert.Equal(stonesAfter, store.GetInt("Prop_18"));
        Assert.Equal(watchedAfter, store.GetInt("ADWatch"));
    }

    [Fact]
    public void The_intro_plays_its_sound_then_shows_the_language_and_start_controls()
    {
        var host = Title();
        var title = TitleOf(host);
        Assert.False(title.LanguageBtn!.ActiveSelf);
        // The steps add up to 0.86, 0.92, 2.12 and 2.32 s, which brackets the sound between the
        // first two and the controls between the last two.
        host.Advance(0.86);
        Assert.DoesNotContain("SE/Cane", host.Audio.Played);
        host.Advance(0.06);
        Assert.Contains("SE/Cane", host.Audio.Played);
        host.Advance(1.2);
        Assert.False(title.Start_Btn!.ActiveSelf);
        host.Advance(0.2);
        Assert.True(title.LanguageBtn.ActiveSelf);
        Assert.True(title.Start_Btn.ActiveSelf);
    }

    [Fact]
    public void The_title_pictures_cycle_every_11_seconds_starting_after_the_random_one()
    {
        // The host is built by hand because Title takes no random source. The scripted 3 makes the
        // last of the four pictures the opening one, so the next index wraps to 0.
        var host = new HeadlessHost(random: new ScriptedRandom().QueueInts(3));
        GameSetup.Configure(host.Game);
        host.Game.LoadScene(HomeScene.Name);
        host.Advance(1.2);
        var title = TitleOf(host);
        Assert.Equal(0, title.OpenMap);
        Assert.Equal(1f, title.m_Man[0]!.Color.A, 3);
        Assert.Equal(0f, title.m_Man[3]!.Color.A, 3);
        host.Advance(11);
        Assert.Equal(1, title.OpenMap);
    }

    [Fact]
    public void The_language_choice_stores_its_index_and_ignores_others()
    {
        var host = Title();
        var title = TitleOf(host);
        title.ChangeLanguage(2);
        Assert.Equal(2, host.Game.Store.GetInt("Player_Language"));
        Assert.Contains("語言是英文!!", host.Game.Log.Lines);
        // One index past the choices and one below them: neither may replace the stored 2.
        title.ChangeLanguage(5);
        title.ChangeLanguage(-1);
        Assert.Equal(2, host.Game.Store.GetInt("Player_Language"));
    }

    /// <summary>
    /// For example, 0.35 gives 35 + 10 = 45; 0.9 reaches 100 exactly, and 1 would give 110 but is
    /// capped.
    /// </summary>
    [Theory]
    [InlineData(0f, 10)]
    [InlineData(0.35f, 45)]
    [InlineData(0.9f, 100)]
    [InlineData(1f, 100)]
    public void The_loading_percentage_is_progress_plus_ten_at_most_100(float progress, int shown) =>
        Assert.Equal(shown, _Home_MapMve.LoadingPercent(progress));

    [Fact]
    public void Start_pressed_twice_loads_the_game_scene_once_showing_progress()
    {
        var host = Title();
        // Waits until the intro has shown the start button, so finding it hidden later proves that
        // the press hid it.
        host.Advance(2.5);
        var title = TitleOf(host);
        title.Home_Loading();
        title.Home_Loading();
        Assert.Equal(1, host.Audio.Played.Count(p => p == "SE/Touch2"));
        Assert.False(title.Start_Btn!.ActiveSelf);
        Assert.True(title.Loading_Obj!.ActiveSelf);
        // The load begins a short while after the press, so title.Load is read only now.
        host.Advance(0.52);
        var load = title.Load!;
        Assert.NotNull(load);
        Assert.StartsWith("Loading", title.Loading_Text!.Content);
        var seen = new List<string>();
        // The limit of 500 frames turns a load that never ends into a failed assertion instead of
        // a hang.
        while (!load.IsDone && seen.Count < 500)
        {
            seen.Add(title.Loading_Text.Content);
            Assert.InRange(title.Loading_img!.FillAmount, 0f, 1f);
            host.Frame();
        }
        Assert.True(load.IsDone);
        Assert.Contains(seen, s => s.StartsWith("Loading...") && s.EndsWith('%'));
        Assert.Equal(GameScene.Name, host.Game.Scene!.Name);
    }

    [Fact]
    public void The_difficulty_panel_holds_its_extra_button_for_60_s_and_needs_a_choice_before_confirming()
    {
        var host = Title();
        var panel = host.Game.Scene!.Find("Diff_Obj")!;
        panel.SetActive(true);
        var diff = panel.GetComponent<_999_Difficult>()!;
        host.Frame();
        Assert.False(diff.Ex_Btn!.Interactable);
        diff.isTheLV(); // nothing chosen yet: no difficulty 0 is stored
        Assert.Equal(1, host.Game.Store.GetInt("DifficultLV"));
        Assert.True(panel.ActiveSelf);
        // Together with the single frame above this stays just short of 60 s; the next 0.2 s
        // crosses it.
        host.Advance(59.9);
        Assert.False(diff.Ex_Btn.Interactable);
        host.Advance(0.2);
        Assert.True(diff.Ex_Btn.Interactable);

        diff.Checkthis(2);
        // Choices count from 1 but the marks from 0, so choice 2 lights the middle mark.
        Assert.Equal([false, true, false], diff.isLv.Select(m => m!.Object.ActiveSelf));
        Assert.True(diff.CheckOver!.ActiveSelf);
        diff.isTheLV();
        Assert.Equal(2, host.Game.Store.GetInt("DifficultLV"));
        Assert.False(panel.ActiveSelf);

        // Loading the title again on the same store puts the difficulty back to 1, so a choice
        // lasts only until the next title.
        var again = Title(host.Game.Store);
        Assert.Equal(1, again.Game.Store.GetInt("DifficultLV"));
    }

    /// <summary>The title pictures carry floating kana bubbles; where one lies under the logo it must pass behind the
    /// logo's band: the band is drawn after every picture and is opaque, and the logo's letters stand on it.</summary>
    [Fact]
    public void The_pictures_kana_bubbles_pass_behind_the_logos_opaque_band()
    {
        var host = Title();
        host.Advance(13); // past the first change of picture
        // The position in this list is taken as the drawing order: a lower index is drawn earlier
        // and lies further back.
        var drawn = host.Game.Scene!.ActiveObjects().ToList();
        var band = drawn.Single(o => o.Name == "LogoBand");
        var bandBox = ScreenBox.Of(band);
        var pictures = drawn.Where(o => o.Name.StartsWith("Title", StringComparison.Ordinal) && o.GetComponent<Image>()?.Sprite != null).ToList();
        // Without this count, an empty list would let the loop below pass without checking
        // anything.
        Assert.Equal(4, pictures.Count);
        foreach (var picture in pictures)
        {
            // The order matters only where the two overlap, so the overlap is asserted first.
            Assert.True(ScreenBox.Of(picture).Overlaps(bandBox));
            Assert.True(drawn.IndexOf(picture) < drawn.IndexOf(band), $"'{picture.Name}' is drawn over the logo's band");
        }
        Assert.True(band.GetComponent<Image>()!.Color.A >= 1, "the logo's band lets the pictures show through behind its letters");
        foreach (var name in new[] { "Logo", "Subtitle" })
        {
            var letters = drawn.Single(o => o.Name == name);
            Assert.Same(band, letters.Parent);
            // A margin of 0, letters just touching the band's edge, still passes.
            Assert.True(ScreenBox.Of(letters).MarginIn(bandBox) >= 0, $"'{name}' reaches past the band");
        }
    }
}
