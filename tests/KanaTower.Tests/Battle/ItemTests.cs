/*
 * Plays single player commands of a battle through a headless host and checks the stored items,
 * the fighters and the screen afterwards. A test seeds the save through the fixture, runs the
 * battle to the command menu, then picks potions (2), a hero switch (3) or an escape (4) with
 * Option_1_Select. Potions go on through the isWater component of Option_3. Effects that play out
 * over time show only after the host has been advanced. The second class checks the level-up note
 * and the boss panel, mostly by calling them directly on seeded values.
 */
using KanaTower.Battle;

namespace KanaTower.Tests.Battle;

public class ItemTests
{
    /// <summary>
    /// Gives a battle whose command menu is open. The save values must go in through prepare, which
    /// the fixture takes before the battle starts; a battle that never reaches the menu fails here,
    /// not in a later assertion.
    /// </summary>
    static BattleFixture AtMenu(Action<KanaTower.Platform.KeyValueStore>? prepare = null, int mode = 0)
    {
        var f = new BattleFixture(prepare).Start(mode);
        Assert.True(f.UntilMenu());
        return f;
    }

    [Fact]
    public void The_potion_menu_shows_stock_and_disables_empty_potions_and_all_but_mana_at_zero_mana()
    {
        var f = AtMenu(s => { s.SetInt("Prop_4", 3); s.SetInt("Prop_5", 0); s.SetInt("Prop_7", 1); s.SetInt("Player_Language", 2); });
        // Mana is emptied before the potion menu opens, so the buttons are checked as they are
        // drawn for zero mana.
        f.Party.Mana_Group!.Mana_Change(0);
        f.BT.Option_1_Select(2);
        var water = f.BT.Option_3!.GetComponent<isWater>()!;
        Assert.False(water.the_Water[0]!.Interactable);
        Assert.Contains("(<color=#8FF686>3</color>)", KanaTower.Platform.UiBuilder.CaptionOf(water.the_Water[0]!)!.Content);
        // An empty potion shows its bare name in language 2, with no count behind it.
        Assert.Equal(f.Game.Language!.Prop_Language[4][2], KanaTower.Platform.UiBuilder.CaptionOf(water.the_Water[1]!)!.Content);
        Assert.False(water.the_Water[1]!.Interactable);
        Assert.True(water.the_Water[3]!.Interactable);
    }

    [Fact]
    public void A_red_potion_heals_three_times_and_the_turn_goes_on()
    {
        var f = AtMenu(s => { s.SetInt("Prop_4", 2); s.SetInt("Talent3_Lv", 0); });
        f.Party.HP = 10;
        var mana = f.Party.Mana_Group!.Player_Mana;
        f.BT.Option_1_Select(2);
        f.BT.Option_3!.GetComponent<isWater>()!.Drinking(4);
        // Stock (2 to 1) and mana (one less) are checked before any frame runs, so the price is
        // taken inside Drinking and only the healing takes time.
        Assert.Equal(1, f.Store.GetInt("Prop_4"));
        Assert.Equal(mana - 1, f.Party.Mana_Group.Player_Mana);
        Assert.True(f.Host.RunUntil(() => f.BT.Option_1!.ActiveSelf, 5));
        var w = 1 + 0.02f * f.Party.isFight_Hero!.Def;
        // Three heals of w × 10 to w × 16 each, with 3 HP of slack at both ends. With Def 5, w is
        // 1.1, so one heal is 11 to 18 and the accepted gain is 30 to 57.
        Assert.InRange(f.Party.HP - 10, (int)MathF.Round(w * 10) * 3 - 3, (int)MathF.Round(w * 16) * 3 + 3);
        Assert.True(f.BT.Full_Goal, "the race stays frozen while the party still has its turn");
    }

    [Fact]
    public void The_venom_bursts_on_a_poisoned_enemy_and_clears_its_poison()
    {
        var f = AtMenu(s => { s.SetInt("Prop_11", 1); s.SetInt("Talent3_Lv", 0); });
        var enemy = f.BT.m_Monster!;
        // The large pool lets the enemy survive, so its loss can be read exactly: 480 leaves
        // 99520. Defence, Luk and Def are pinned for the same reason.
        enemy.MaxHP = enemy.HP = 100000;
        enemy.Defensive = 0;
        enemy.Poison = 3;
        var hero = f.Party.isFight_Hero!;
        hero.Luk = 10;
        hero.Def = 0;
        f.BT.Option_1_Select(2);
        f.BT.Option_3!.GetComponent<isWater>()!.Drinking(11);
        Assert.True(f.Host.RunUntil(() => f.BT.Option_1!.ActiveSelf, 6));
        Assert.Equal(4 * 60 + 240, 100000 - enemy.HP);
        Assert.Equal(0, enemy.Poison);
    }

    [Fact]
    public void A_venom_that_kills_ends_the_battle_and_the_menu_stays_closed()
    {
        var f = AtMenu(s => s.SetInt("Prop_11", 1));
        f.BT.m_Monster!.HP = 2;
        f.BT.m_Monster.Defensive = 0;
        f.BT.Option_1_Select(2);
        f.BT.Option_3!.GetComponent<isWater>()!.Drinking(11);
        // A fixed wait is used because the menu must stay closed throughout; EndCount of exactly 1
        // also catches a battle that ends twice.
        f.Host.Advance(5);
        Assert.Equal(1, f.BT.EndCount);
        Assert.False(f.BT.Option_1!.ActiveSelf);
    }

    [Fact]
    public void Drinking_with_no_stock_left_does_nothing()
    {
        var f = AtMenu(s => s.SetInt("Prop_9", 0));
        f.BT.Option_1_Select(2);
        f.BT.Option_3!.GetComponent<isWater>()!.Drinking(9);
        Assert.Equal(0, f.Store.GetInt("Prop_9"));
        Assert.Equal(0, f.Party.GodShield);
    }

    [Fact]
    public void The_mana_potion_at_zero_mana_costs_nothing_and_fills_it()
    {
        var f = AtMenu(s => s.SetInt("Prop_7", 1));
        f.Party.Mana_Group!.Mana_Change(0);
        f.BT.Option_1_Select(2);
        f.BT.Option_3!.GetComponent<isWater>()!.Drinking(7);
        f.Host.Advance(1.5);
        // A full 10 also shows that no point was charged after the filling, which would leave 9.
        Assert.Equal(10, f.Party.Mana_Group.Player_Mana);
    }

    [Fact]
    public void A_practice_escape_always_succeeds_and_goes_home_without_a_settlement()
    {
        var f = AtMenu(mode: 2);
        f.BT.Option_1_Select(4);
        Assert.True(f.Host.RunUntil(() => f.BT.Option_Way!.ActiveSelf, 3));
        f.Host.Advance(1);
        Assert.Null(f.BT.m_Monster);
        Assert.False(f.BT.Win_Obj!.ActiveSelf);
        Assert.Contains("SE/Run", f.Host.Audio.Played);
        Assert.True(f.Host.RunUntil(() => f.Party.CanBattel, 5));
    }

    /// <summary>A draw a of 1 to 99 (the scripted k gives a = k + 1) escapes when a &lt; 50 + 5 × talent 1; a level
    /// stored past the top (10) or below 0 plays as the top or as 0.</summary>
    [Theory]
    [InlineData(10, 98, true)]
    [InlineData(int.MaxValue, 98, true)]
    [InlineData(0, 48, true)]
    [InlineData(0, 49, false)]
    [InlineData(-10, 48, true)]
    [InlineData(int.MinValue, 49, false)]
    public void The_escape_chance_follows_talent_1(int talent, int draw, bool escapes)
    {
        var f = AtMenu(s => s.SetInt("Talent1_Lv", talent));
        // The draw is queued only once the menu is open, so nothing drawn earlier in the battle
        // can use it up. At talent 0, 48 gives a = 49, below 50, and escapes; 49 gives 50 and
        // fails. Unclamped, talent -10 would put the limit at 0 and 48 would fail.
        f.Host.Game.Random.Source = new KanaTower.Platform.ScriptedRandom().QueueInts(draw);
        f.BT.Option_1_Select(4);
        f.Host.Advance(2.5);
        Assert.Equal(escapes, f.BT.m_Monster == null);
        if (!escapes)
        {
            Assert.Contains("SE/NotRun", f.Host.Audio.Played);
            // A failed escape costs the turn: the race runs again. GameOver is true while a menu
            // holds the race, so false here means released, not that the battle goes unlost.
            Assert.False(f.BT.Full_Goal);
            Assert.False(f.BT.GameOver);
        }
    }

    [Fact]
    public void A_switch_brings_the_hero_forward_and_ends_the_turn_at_the_talent_7_tempo()
    {
        var f = AtMenu(s => s.SetInt("Talent7_Lv", 3));
        var from = f.Party.isFight_Hero!;
        // Number_Player counts from 1 and slots from 0, so this picks hero 2 when hero 1 is in
        // front, and hero 1 otherwise.
        var slot = from.Number_Player == 1 ? 1 : 0;
        if (f.Party.Player_Hero[slot]!.Script == null) return; // the hero cannot act yet
        f.BT.Option_1_Select(3);
        Assert.False(f.Party.Change_Btn[from.Number_Player - 1]!.Interactable);
        f.BT.Option_Change(slot);
        f.Host.Advance(2.6);
        Assert.Equal(f.Party.Player_Hero[slot], f.Party.isFight_Hero);
        Assert.Equal("130%", f.BT.Speed_Effectiveness!.Content);
        Assert.False(f.BT.GameOver);
    }

    [Theory]
    [InlineData(-11)]
    [InlineData(int.MinValue)]
    public void A_damaged_talent_7_level_in_the_save_does_not_stop_the_party_after_a_switch(int level)
    {
        // Level 3 gives 130%, ten points a level; carried on below zero, -11 would give -10%, a
        // tempo at which no turn would come. The expected 100% is that of level 0.
        var f = AtMenu(s => s.SetInt("Talent7_Lv", level));
        var slot = f.Party.isFight_Hero!.Number_Player == 1 ? 1 : 0;
        f.BT.Option_1_Select(3);
        f.BT.Option_Change(slot);
        Assert.True(f.UntilMenu(60), "the party should get its next turn");
        Assert.Equal("100%", f.BT.Speed_Effectiveness!.Content);
    }
}

public class ProgressPanelTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(25, true)]
    [InlineData(26, false)]
    [InlineData(29, false)]
    public void The_level_up_note_names_both_floors_and_new_kana_at_some(int from, bool newKana)
    {
        var f = new BattleFixture(s => s.SetInt("Player_Language", 2));
        var note = f.Host.Game.Scene!.FindComponent<isLvUp>()!;
        note.LevelUP(from);
        var line = "Level " + from + "   >>  Level " + (from + 1) + " ";
        Assert.StartsWith(line, note.UpText!.Content);
        Assert.Equal(newKana, note.UpText.Content.Contains("<color=#C61D3F>"));
    }

    /// <summary>After a boss win the note's ring is a picture of the game's own (a band with gems and rays, where a
    /// plain disc would show no turn), behind the note's text, and it turns by 4 degrees a frame.</summary>
    [Fact]
    public void The_level_up_notes_ring_is_a_picture_behind_the_text_that_turns_4_degrees_a_frame()
    {
        var f = new BattleFixture(s => s.SetInt("Star", 2)).Start(1);
        f.BT.m_Monster!.HP = 1;
        f.FightToTheEnd(120);
        var note = f.BT.Win_Obj!.GetComponent<isSettlement>()!.LvUp_Obj!;
        Assert.True(f.Host.RunUntil(() => note.Object.ActiveInHierarchy, 30), "a boss win below the cap shows the level-up note");

        var ring = note.Ring!;
        var picture = ring.GetComponent<KanaTower.Platform.Image>()!;
        Assert.Equal(BattleScreen.LvUpRing, picture.Sprite?.Path);
        // A sprite path has no extension and is relative to assets/Resources, so the picture is
        // looked up on disk in the repository.
        var file = Path.Combine(Shell.FontCoverageTests.RepoRoot(), "assets", "Resources", BattleScreen.LvUpRing + ".png");
        Assert.True(File.Exists(file), $"{file} is missing: run tools/art/make_pictures.py");
        var layers = note.Object.Children.ToList();
        // Later children are drawn over earlier ones, so the ring must come before the text. The
        // lower bound 0 also fails a ring that is not a direct child, whose index is -1.
        Assert.InRange(layers.IndexOf(ring), 0, layers.IndexOf(note.UpText!.Object) - 1);

        var before = ring.Rotation;
        f.Host.Frame();
        f.Host.Frame();
        // Two frames at 4 degrees make 8, and the angle falls as the ring turns.
        Assert.Equal(before - 8, ring.Rotation, 3);
    }

    [Theory]
    [InlineData(1, 100, new[] { true, false }, false)]
    [InlineData(2, 73, new[] { true, true }, true)]
    public void The_boss_panel_shows_the_stars_and_with_two_the_bosss_hp(int stars, int bossHp, bool[] lit, bool hpShown)
    {
        var f = new BattleFixture(s => { s.SetInt("Star", stars); s.SetInt("BossHP", bossHp); });
        var panel = f.Game.m_StarLv!;
        panel.Redraw();
        Assert.Equal(lit, panel.StarBtn.Select(b => b!.Interactable));
        Assert.Equal(hpShown, panel.BossHP_Cavnas!.ActiveSelf);
        // The text and bar follow the stored HP even while the panel part holding them is hidden:
        // 73 gives "73%" and a fill of 0.73.
        Assert.Equal(bossHp + "%", panel.BossHP_Lave!.Content);
        Assert.Equal(bossHp / 100f, panel.BossHP_Img!.FillAmount, 3);
    }
}
