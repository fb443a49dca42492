/*
 * Plays the battle menus through taps on named buttons, so a step works only if its button is
 * really on screen and live. The helpers bring a battle to a known moment: the party's turn, the
 * open note of the first skill, or the instant before the command menu opens. Tests that need a
 * certain side to act next write the two turn gauges directly, 499.9 being just short of a turn.
 * Many then check that nothing happened: no quiz opened, no mana spent, no HP lost, no map left
 * dark.
 */
using System.Numerics;
using KanaTower.Battle;
using KanaTower.Platform;

namespace KanaTower.Tests.Battle;

/// <summary>The battle menus played by taps on what is on screen, at the moments a player meets them.</summary>
public class MenuTapTests
{
    static BattleFixture AtMenu(Action<KeyValueStore>? prepare = null)
    {
        var f = new BattleFixture(prepare).Start();
        Assert.True(f.UntilMenu());
        return f;
    }

    /// <summary>
    /// Looked up anew on each call; tests use its active state to tell whether the skill note is
    /// open.
    /// </summary>
    static SceneObject ConfirmPage(BattleFixture f) => f.BT.m_Confirm!.Object;

    /// <summary>Opens the skill menu and the confirmation of the first skill by taps.</summary>
    static void OpenSkillNote(BattleFixture f)
    {
        // The order matters: the first tap opens the skill menu, and only there can the skill's
        // button be tapped.
        f.Host.TapLive("Option1_1");
        f.Host.TapLive("Skill1");
        Assert.True(ConfirmPage(f).ActiveInHierarchy, "the first skill shows its note");
    }

    /// <summary>
    /// Reads the animator's flag, so it tells whether darkness is switched on, not how far a fade
    /// has got.
    /// </summary>
    static bool MapDark(BattleFixture f) => f.Game.MapBlack!.GetBool("Black");

    [Theory]
    [InlineData("Attack")]
    [InlineData("Option2_Back")]
    public void The_skill_note_closes_when_something_else_is_chosen(string other)
    {
        var f = AtMenu();
        OpenSkillNote(f);
        f.Host.TapLive(other);
        Assert.False(ConfirmPage(f).ActiveInHierarchy, $"tapping {other} closes the skill note");
        // A hidden page is not enough: its confirm button must also be out of reach of a tap.
        Assert.Null(f.Host.LiveButton("Confirm_Use"));
    }

    [Fact]
    public void The_skill_note_is_gone_after_an_escape_and_nothing_can_be_started_at_home()
    {
        // Talent 1 at level 10 makes the escape succeed, which the way home depends on.
        var f = AtMenu(s => s.SetInt("Talent1_Lv", 10));
        OpenSkillNote(f);
        // The escape button belongs to the command menu, so the skill menu has to be left first.
        f.Host.TapLive("Option2_Back");
        f.Host.TapLive("Option1_4");
        // Both conditions are needed: the way menu must be back and the party ready for a new
        // battle, or the checks would run during the walk home.
        Assert.True(f.Host.RunUntil(() => f.BT.Option_Way!.ActiveInHierarchy && f.Party.CanBattel, 5), "the escape goes home");
        Assert.False(ConfirmPage(f).ActiveInHierarchy);
        // The button is tapped only if it can still be reached; either way no quiz may open and
        // the battle must stay frozen.
        if (f.Host.LiveButton("Confirm_Use") is { } use) f.Host.TapOn(use);
        f.Host.Advance(2);
        Assert.True(f.BT.GameOver, "the battle stays frozen at home");
        Assert.False(MapDark(f));
        Assert.False(f.Topic.Object.ActiveSelf);
    }

    [Fact]
    public void A_note_held_open_into_the_enemys_turn_starts_nothing()
    {
        var f = new BattleFixture().Start();
        // The party's gauge is emptied and the enemy's almost filled, so the next turn is surely
        // the enemy's.
        f.BT.Player_Turn = 0;
        f.BT.Monster_Turn = 499.9f;
        Assert.True(f.Host.RunUntil(() => f.BT.Full_Goal, 1), "the enemy's turn comes");
        // However the page came to be open, its ✔ acts only on the party's turn with the skill menu up.
        ConfirmPage(f).SetActive(true);
        // Taken just before the tap, so any mana the tap spends shows up as a difference.
        var mana = f.Party.Mana_Group!.Player_Mana;
        f.Host.TapLive("Confirm_Use");
        Assert.False(f.Topic.Object.ActiveSelf);
        Assert.Equal(mana, f.Party.Mana_Group.Player_Mana);
        // The tap is refused as a move but still closes the page.
        Assert.False(ConfirmPage(f).ActiveInHierarchy);
    }

    /// <summary>A battle whose party acts in the next step, with the enemy's marker where hero 1 has its best distance.</summary>
    static BattleFixture PartyAboutToAct(Action<KeyValueStore>? prepare = null)
    {
        var f = new BattleFixture(prepare).Start();
        f.Party.Fight_Pos(0);
        // At speed 1 the enemy's marker hardly leaves 250 while the party's gauge covers its last
        // 0.1, so the distance is still the wanted one when the menu opens.
        f.BT.m_Monster!.Speed = 1;
        f.BT.Monster_Turn = 250;
        f.BT.Player_Turn = 499.9f;
        Assert.True(f.Host.RunUntil(() => f.BT.Option_1!.ActiveInHierarchy, 2), "the command menu opens");
        return f;
    }

    [Fact]
    public void A_switch_chosen_as_the_menu_opens_lets_no_hit_land_until_it_has_ended()
    {
        var f = PartyAboutToAct();
        var opened = f.Host.Game.Clock.Time;
        f.Host.TapLive("Option1_3");
        f.Host.TapLive("Change2");
        Assert.True(f.Host.Game.Clock.Time - opened < 0.3, "both taps land inside the menu's first 0.3 s");
        var switched = f.Host.Game.Clock.Time;
        // Gauge and HP are noted as the switch starts and compared on each frame, since a check at
        // the end alone could not tell when the battle had moved.
        var gauge = f.BT.Monster_Turn;
        var hp = f.Party.HP;
        while (f.Host.Game.Clock.Time < switched + 2.4)
        {
            f.Host.Frame();
            Assert.True(f.BT.GameOver, $"the switch holds the battle still at {f.Host.Game.Clock.Time - switched:0.00} s");
            Assert.Equal(gauge, f.BT.Monster_Turn);
            Assert.Equal(hp, f.Party.HP);
        }
        // Together with the loop this bounds the switch: the battle is held for 2.4 s and released
        // by about 2.7 s.
        Assert.True(f.Host.RunUntil(() => !f.BT.GameOver, 0.3), "the race resumes as the switch ends");
        Assert.Equal(2, f.Party.isFight_Hero!.Number_Player);
    }

    [Fact]
    public void A_potion_drunk_as_the_menu_opens_keeps_the_distance_bonus_of_the_attack_after_it()
    {
        // Talents 4 and 8 are set to 0 so that the attack value checked at the end holds nothing
        // but the base and the distance bonus.
        var f = PartyAboutToAct(s => { s.SetInt("Prop_4", 1); s.SetInt("Talent4_Lv", 0); s.SetInt("Talent8_Lv", 0); });
        f.Host.TapLive("Option1_2");
        f.Host.TapLive("Water4");
        Assert.True(f.Host.RunUntil(() => f.BT.Option_1!.ActiveInHierarchy, 3), "the menu comes back after the potion");
        Assert.True(f.BT.DistanceAdvantage, "the distance check ran while the potion took effect");
        f.Host.TapLive("Option1_1");
        f.Host.TapLive("Attack");
        // 70 is the attack without the bonus and 20 the bonus for distance, so losing the bonus to
        // the potion would leave 70.
        Assert.Equal(70 + 20, f.Topic.Scoreboard!.New_Atk);
    }

    [Fact]
    public void A_loss_in_the_middle_of_an_enemy_skill_leaves_the_map_lit_at_home_and_in_the_next_battle()
    {
        // The queen bee's guard army goes on for almost 4 s after its first sting: longer than the way to the exit.
        var f = new BattleFixture(s => { s.SetInt("Lv", 2); s.SetInt("Star", 2); }).Start(1);
        var queen = (KanaTower.Enemies.EnemyScript)f.BT.m_Monster!.Script!;
        // SkillOrder is a position in SkillTable, not a skill number, so the position of skill 1
        // is looked up to make it the next one played.
        queen.SkillOrder = Array.IndexOf(queen.SkillTable, 1);
        // With 1 HP left the first sting ends the battle while the rest of the skill is still to
        // come.
        f.Party.HP = 1;
        f.BT.Player_Turn = 0;
        f.BT.Monster_Turn = 499.9f;
        Assert.True(f.Host.RunUntil(() => MapDark(f), 3), "the skill darkens the map");
        Assert.True(f.Host.RunUntil(() => f.BT.HasEnded, 5), "the party falls");
        Assert.True(f.Host.RunUntil(() => f.Host.LiveButton("Lose_Exit") != null, 5));
        // Guards the test itself: if the skill had already ended and lit the map, the checks at
        // home would prove nothing.
        Assert.True(MapDark(f), "the skill is still playing when the player leaves");
        f.Host.TapLive("Lose_Exit");
        Assert.True(f.Host.RunUntil(() => f.BT.m_Monster == null, 1) && f.Host.RunUntil(() => f.Party.CanBattel, 5), "the party is home");
        Assert.False(MapDark(f), "the map is lit at home");
        Assert.False(f.BT.Full_Goal);
        // A second battle is started because a leftover of the old skill could also show only
        // there.
        f.Start();
        Assert.False(MapDark(f), "the map is lit in the next battle");
        Assert.False(f.BT.Full_Goal);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(7)]
    [InlineData(11)]
    public void A_potions_effect_plays_on_screen_over_the_party(int potion)
    {
        var f = AtMenu(s => s.SetInt("Prop_" + potion, 1));
        f.Host.TapLive("Option1_2");
        f.Host.TapLive("Water" + potion);
        // Effects are stored from potion 4 on, so potion 11 has index 7.
        var effect = f.BT.Option_3!.GetComponent<isWater>()!.WaterSE[potion - 4]!;
        Assert.True(effect.ActiveInHierarchy, "the effect is shown once the menu has closed");
        var at = VisualRect.Of(effect).Centre;
        var hero = VisualRect.Of(f.Party.isFight_Hero!.Object).Centre;
        // Both centres are measured on screen, so an effect that is active but drawn elsewhere
        // fails too.
        Assert.True(Vector2.Distance(at, hero) < 60, $"the effect plays over the fighting hero ({at} and {hero})");
    }

    [Fact]
    public void A_level_up_note_left_open_does_not_show_over_the_next_victory()
    {
        // Two stars and mode 1 give a boss battle, whose win raises the level and opens the note.
        var f = new BattleFixture(s => s.SetInt("Star", 2)).Start(1);
        f.BT.m_Monster!.HP = 1;
        f.FightToTheEnd(120);
        var note = f.BT.Win_Obj!.GetComponent<isSettlement>()!.LvUp_Obj!.Object;
        Assert.True(f.Host.RunUntil(() => f.Host.LiveButton("Win_Exit") != null, 30), "the boss win settles");
        Assert.True(note.ActiveInHierarchy, "the level-up note is up");
        // The player leaves without closing the note, which is what could carry it over into the
        // next settlement.
        f.Host.TapLive("Win_Exit");
        Assert.True(f.Host.RunUntil(() => f.BT.m_Monster == null, 1) && f.Host.RunUntil(() => f.Party.CanBattel, 5), "the party is home");

        f.Start();
        f.BT.m_Monster!.HP = 1;
        f.FightToTheEnd(120);
        Assert.True(f.Host.RunUntil(() => f.BT.Win_Obj.ActiveInHierarchy, 10), "the normal win shows its panel");
        Assert.False(note.ActiveInHierarchy, "the old note does not cover the new settlement");
        Assert.True(f.Host.RunUntil(() => f.Host.LiveButton("Win_Exit") != null, 30));
        // Checked again once the exit button is live, in case the note comes up while the
        // settlement is still running.
        Assert.False(note.ActiveInHierarchy);
    }
}
