/*
 * Checks the debug tools: the save inspector, its test profile, the clock, the grey slider, the
 * gold counter and the battle win button. Most tests load the full game scene on a recording store
 * with the debug flag on or off, then tap the tools by object name as a player would. The profile
 * tests skip the interface and call Test_New in a bare scene. Results are read from the store, its
 * write log and the fields of the scene's components.
 */
using KanaTower.Platform;
using KanaTower.Shell;

namespace KanaTower.Tests.Shell;

public class DebugToolTests
{
    /// <summary>The game scene on a fresh save, started with or without the debug flag.</summary>
    static (HeadlessHost Host, GameControl Hub) Scene(bool debug, Action<KeyValueStore>? prepare = null)
    {
        var store = new RecordingStore();
        SaveSchema.WriteDefaults(store);
        // Set before prepare runs, so a test can still replace this value or any default.
        store.SetInt("TeacherPlay", 999);
        prepare?.Invoke(store);
        var host = new HeadlessHost(store);
        // The flag has to be set before the scene is built, because the tools are made or left out
        // at that point.
        host.Game.DebugMode = debug;
        GameSetup.Configure(host.Game);
        host.Game.LoadScene(GameScene.Name);
        // Gives the scene's opening steps time to run before a test starts tapping.
        host.Advance(0.6);
        return (host, host.Game.Scene!.FindComponent<GameControl>()!);
    }

    static _999_Test_Log Log(HeadlessHost host) => host.Game.Scene!.FindComponent<_999_Test_Log>()!;

    [Fact]
    public void Without_the_debug_flag_there_are_no_debug_tools()
    {
        var (host, _) = Scene(debug: false);
        // Find also returns hidden objects, as the closed Debug_Confirm shows further down, so
        // null means the button was not made at all.
        Assert.Null(host.Game.Scene!.Find("Debug_Btn"));
        Assert.Null(host.Game.Scene.FindComponent<_999_Test_Log>());
        Assert.Null(host.Game.Scene.FindComponent<ttex>());
    }

    [Fact]
    public void The_inspector_shows_a_snapshot_of_the_save_each_time_it_opens()
    {
        var (host, _) = Scene(debug: true, s => { s.SetInt("Gold", 4321); s.SetInt("Prop_9", 3); s.SetFloat("SE_Value", 0.25f); });
        host.Tap("Debug_Btn");
        var log = Log(host);
        Assert.Equal(4321, log.Gold);
        Assert.Equal(3, log.Prop[9]);
        Assert.Equal(0.25f, log.m_SE);
        // The test did not set this value or the boss's; 7 and 100 come from the default save.
        Assert.Equal(7, log.P1_ATK);
        Assert.Equal(100, log.BossHP_Lave);
        Assert.Contains("Gold 4321", log.View!.Content);

        host.Tap("Debug_Close");
        // Changed while the panel is closed, so the inspector shows 5 only if opening it reads the
        // store again.
        host.Game.Store.SetInt("Gold", 5);
        host.Tap("Debug_Btn");
        Assert.Equal(5, log.Gold);
    }

    [Fact]
    public void Opening_the_inspector_writes_nothing()
    {
        var (host, _) = Scene(debug: true);
        var writes = ((RecordingStore)host.Game.Store).WriteLog;
        // Building the save has already written many keys, so only writes after this point count.
        var before = writes.Count;
        host.Tap("Debug_Btn");
        // A second of frames would also reveal a write made later, for example by the clock or the
        // gold counter.
        host.Advance(1);
        Assert.Equal(before, writes.Count);
    }

    [Fact]
    public void The_test_profile_asks_first_and_only_the_confirmation_overwrites_the_save()
    {
        var (host, hub) = Scene(debug: true, s => s.SetInt("Gold", 4321));
        host.Tap("Debug_Btn");
        host.Tap("Debug_TestProfile");
        // The first tap may only open the question; the stored gold must still be the test's own.
        Assert.Equal(4321, host.Game.Store.GetInt("Gold"));
        Assert.True(host.Game.Scene!.Find("Debug_Confirm")!.ActiveInHierarchy);

        host.Tap("Debug_Confirm_No");
        Assert.False(host.Game.Scene.Find("Debug_Confirm")!.ActiveSelf);
        Assert.Equal(4321, host.Game.Store.GetInt("Gold"));

        host.Tap("Debug_TestProfile");
        host.Tap("Debug_Confirm_Yes");
        // The confirmation has to reach three places without a reopening: the store, the hub's
        // gold text and the inspector's own copy.
        Assert.Equal(800, host.Game.Store.GetInt("Gold"));
        Assert.Equal("800", hub.Gold_Text!.Content);
        Assert.Equal(800, Log(host).Gold);
    }

    /// <summary>
    /// Lists only keys stored as integers, because the theory reads them with GetInt. The three
    /// volumes are floats and are checked in a test of their own.
    /// </summary>
    public static TheoryData<string, float> Profile() => new()
    {
        { "Player_Language", 0 }, { "Gold", 800 }, { "Lv", 1 }, { "Star", 0 },
        { "Prop_2", 0 }, { "Prop_3", 0 }, { "Prop_4", 10 }, { "Prop_5", 5 }, { "Prop_6", 0 }, { "Prop_11", 0 }, { "Prop_16", 0 },
        { "Prop_17", 20 }, { "Correct", 30 }, { "Talent1_Lv", 1 }, { "Talent8_Lv", 1 },
        { "Player1_ATK", 7 }, { "Player1_DEF", 4 }, { "Player1_AGI", 3 }, { "Player1_LUK", 5 },
        { "Player2_ATK", 5 }, { "Player2_DEF", 7 }, { "Player2_AGI", 4 }, { "Player2_LUK", 3 },
        { "Player3_ATK", 4 }, { "Player3_DEF", 4 }, { "Player3_AGI", 7 }, { "Player3_LUK", 4 },
        { "BossHP", 100 },
    };

    /// <summary>
    /// Fills the profile's keys with values that the profile does not use, 77 or 0.3, so a key that
    /// Test_New misses is noticed. The keys set to 55 lie outside the profile and must keep that
    /// value.
    /// </summary>
    static RecordingStore Scrambled()
    {
        var store = new RecordingStore();
        foreach (var (key, _, isFloat) in _999_Test_Log.TestProfile)
        {
            // Integers and floats are read by separate methods, so a key must be filled with the
            // type the profile gives it.
            if (isFloat) store.SetFloat(key, 0.3f);
            else store.SetInt(key, 77);
        }
        foreach (var key in new[] { "Prop_18", "FristPlay", "DifficultLV", "GoToFB", "GoToIG", "TeacherPlay" }) store.SetInt(key, 55);
        return store;
    }

    /// <summary>
    /// Runs Test_New in a scene that holds only the inspector component, so it has to work without
    /// the panel, the hub or the confirmation.
    /// </summary>
    static RecordingStore WithProfile()
    {
        var store = Scrambled();
        var host = new HeadlessHost(store);
        host.Game.RegisterScene("t", (_, s) => { s.CreateRoot("log").AddComponent<_999_Test_Log>(); return []; });
        host.Game.LoadScene("t");
        host.Game.Scene!.FindComponent<_999_Test_Log>()!.Test_New();
        return store;
    }

    /// <summary>
    /// Each row builds and fills its own store, so no row depends on another.
    /// </summary>
    [Theory]
    [MemberData(nameof(Profile))]
    public void The_test_profile_writes_its_values(string key, float value) =>
        Assert.Equal((int)value, WithProfile().GetInt(key));

    [Fact]
    public void The_test_profile_sets_full_volumes_in_its_order_and_keeps_the_other_keys()
    {
        var store = WithProfile();
        Assert.All(new[] { "Voice_Value", "Music_Value", "SE_Value" }, k => Assert.Equal(1f, store.GetFloat(k)));
        Assert.All(new[] { "Prop_18", "FristPlay", "DifficultLV", "GoToFB", "GoToIG", "TeacherPlay" }, k => Assert.Equal(55, store.GetInt(k)));

        // Scrambled has written the same keys before, so only the tail of the log, as long as the
        // profile, belongs to Test_New. An extra write at the end would shift the tail and fail
        // the comparison.
        var written = store.WriteLog.Skip(store.WriteLog.Count - _999_Test_Log.TestProfile.Count).ToList();
        // Range takes a start and a count, so Range(6, 11) gives Prop_6 to Prop_16. The list comes
        // to 45 keys.
        string[] expectedOrder =
        [
            "Player_Language", "Gold", "Lv", "Star", "Voice_Value", "Music_Value", "SE_Value", "Prop_2", "Prop_3", "Prop_4", "Prop_5",
            .. Enumerable.Range(6, 11).Select(p => "Prop_" + p), "Prop_17", "Correct", .. Enumerable.Range(1, 8).Select(t => $"Talent{t}_Lv"),
            "Player1_ATK", "Player1_DEF", "Player1_AGI", "Player1_LUK", "Player2_ATK", "Player2_DEF", "Player2_AGI", "Player2_LUK",
            "Player3_ATK", "Player3_DEF", "Player3_AGI", "Player3_LUK", "BossHP",
        ];
        Assert.Equal(expectedOrder, written);
    }

    [Fact]
    public void The_clock_shows_the_seconds_since_it_started()
    {
        var (host, _) = Scene(debug: true);
        host.Tap("Debug_Btn");
        var clock = host.Game.Scene!.FindComponent<ttex>()!;
        // The clock has already run for a while by now, so the test compares the gain over two
        // seconds and not the total.
        var start = clock.tinett;
        host.Advance(2);
        Assert.Equal(start + 2f, clock.tinett, 2);
        Assert.Equal(clock.tinett.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture), clock.tts!.Content);
    }

    [Fact]
    public void The_grey_slider_greys_the_screen_while_the_panel_is_open()
    {
        var (host, _) = Scene(debug: true);
        host.Tap("Debug_Btn");
        var rect = VisualRect.Of(host.Game.Scene!.Find("Debug_Gray")!);
        // The slider runs from -1 to 1 half-widths around its centre, so 0.6 to the right is (1 +
        // 0.6) / 2 = 0.8 of its length.
        host.Game.Input.QueueTap(rect.Centre + new System.Numerics.Vector2(rect.HalfExtent.X * 0.6f, 0)); // 80 % along
        host.Frame();
        host.Frame();
        Assert.Equal(0.8f, host.Game.LuminosityAmount, 3);
        host.Tap("Debug_Close");
        // Closing the panel must take the grey away, or the game would stay grey with no slider in
        // sight to undo it.
        Assert.Equal(0f, host.Game.LuminosityAmount);
    }

    [Fact]
    public void The_gold_counts_up_to_the_stored_gold_when_the_panel_opens()
    {
        var (host, _) = Scene(debug: true, s => s.SetInt("Gold", 640));
        host.Tap("Debug_Btn");
        var gold = host.Game.Scene!.Find("Debug_Gold")!.GetComponent<Text>()!;
        // Two seconds let the count finish; only the final figure is checked, not the steps on the
        // way.
        host.Advance(2);
        Assert.Equal("640", gold.Content);
    }

    [Fact]
    public void Without_the_debug_flag_a_battle_has_no_win_button()
    {
        var (host, hub) = Scene(debug: false);
        // A battle can be started only once the player is ready, so this wait has to come before
        // Battel_Go.
        Assert.True(host.RunUntil(() => hub.BT!.m_Player!.CanBattel, 5));
        hub.Battel_Go(0);
        // GameOver is true until the battle is under way. Without this wait the missing button
        // would prove nothing, since no battle would be running.
        Assert.True(host.RunUntil(() => !hub.BT!.GameOver, 10));
        Assert.Null(host.Game.Scene!.Find("Debug_Win"));
    }

    [Theory]
    [InlineData(false)] // while the speed race runs
    [InlineData(true)]  // while the command menu waits
    public void A_tap_on_the_battle_win_button_brings_the_settlement(bool atTheMenu)
    {
        var (host, hub) = Scene(debug: true);
        Assert.True(host.RunUntil(() => hub.BT!.m_Player!.CanBattel, 5));
        hub.Battel_Go(0);
        var bt = hub.BT!;
        Assert.True(host.RunUntil(() => !bt.GameOver, 10));
        // GameOver is true again while the command menu waits, so it does not mean that the battle
        // has ended; HasEnded, checked last, does.
        if (atTheMenu) Assert.True(host.RunUntil(() => bt.Option_1!.ActiveInHierarchy && bt.GameOver, 30), "the party's turn should come");
        host.Tap("Debug_Win");
        Assert.True(host.RunUntil(() => bt.Win_Obj!.ActiveInHierarchy, 10), "the settlement should open");
        Assert.True(bt.HasEnded);
    }
}
