/*
 * Checks what a chosen command sets up before the quiz is answered: the starting attack and its
 * breakdown text, which skill buttons can be pressed, and when the skill note comes up. AtMenu
 * plays a headless battle up to the party's turn; the tests then set the party's state by hand and
 * choose through Option_1_Select, followed by Option_2_Select or the note's Skill_Language_Open.
 * State has to be set before the choice, because the results are read straight after it with no
 * frame run in between.
 */
using KanaTower.Battle;

namespace KanaTower.Tests.Battle;

public class CommandTests
{
    /// <summary>
    /// UntilMenu gives false when the battle ends or 30 seconds pass, so the assertion stops a test
    /// from choosing commands outside the party's turn.
    /// </summary>
    static BattleFixture AtMenu(Action<KanaTower.Platform.KeyValueStore>? prepare = null)
    {
        var f = new BattleFixture(prepare).Start();
        Assert.True(f.UntilMenu());
        return f;
    }

    static int Lines(string text) => text.Count(c => c == '●');

    [Fact]
    public void A_plain_attack_starts_at_70_with_two_breakdown_lines()
    {
        var f = AtMenu(s => s.SetInt("Talent4_Lv", 0));
        f.BT.DistanceAdvantage = false;
        f.BT.Option_1_Select(1);
        f.BT.Option_2_Select(0);
        Assert.Equal(70, f.Topic.Scoreboard!.New_Atk);
        Assert.Equal(2, Lines(f.BT.RoleReinforcement!.Content));
        Assert.Contains("0%</color>", f.BT.RoleReinforcement.Content);
        Assert.True(f.Topic.Object.ActiveSelf);
        // UntilMenu returned with GameOver true, so false here shows that choosing the attack
        // released the hold.
        Assert.False(f.BT.GameOver);
    }

    [Fact]
    public void Talent_distance_and_rage_add_up_and_rage_is_spent()
    {
        var f = AtMenu(s => { s.SetInt("Talent4_Lv", 5); s.SetInt("Talent8_Lv", 2); });
        f.Party.Fight_Pos(0);
        f.BT.DistanceAdvantage = true;
        f.Party.Fight = true;
        f.BT.Option_1_Select(1);
        f.BT.Option_2_Select(2);
        Assert.Equal(146, f.Topic.Scoreboard!.New_Atk);
        Assert.False(f.Party.Fight);
        Assert.Equal(4, Lines(f.BT.RoleReinforcement!.Content));
        Assert.Equal(6, f.Party.Mana_Group!.Player_Mana);
    }

    [Fact]
    public void Dragon_fire_lifts_Sefis_first_skill_by_100_and_its_line_comes_last()
    {
        var f = AtMenu(s => s.SetInt("Talent4_Lv", 0));
        f.Party.Fight_Pos(0);
        f.BT.DistanceAdvantage = false;
        f.Party.Dragon_Fire = true;
        f.BT.Option_1_Select(1);
        f.BT.Option_2_Select(1);
        // Talent level 0 and no distance advantage keep those bonuses out: of the 110, the fire
        // gives 100 and 10 is left without it.
        Assert.Equal(110, f.Topic.Scoreboard!.New_Atk);
        var text = f.BT.RoleReinforcement!.Content;
        Assert.EndsWith("100%</color>", text);
        Assert.Equal(3, Lines(text));
        Assert.True(f.Party.Dragon_Fire, "the potion's fire lasts until the party's upkeep");
    }

    [Fact]
    public void A_silenced_party_has_no_skills()
    {
        var f = AtMenu();
        f.Party.Silence = 1;
        f.BT.Option_1_Select(1);
        var panel = f.BT.Option_2!.GetComponent<isSkill_Selection>()!;
        // Number_Player counts from 1 and Skill_Option from 0, so hero 1 uses panel 0.
        var shown = panel.Skill_Option[f.Party.isFight_Hero!.Number_Player - 1]!;
        Assert.All(shown.Skill_Btn, b => Assert.False(b!.Interactable));
        Assert.Equal("", panel.SnowBall!.Content);
    }

    [Fact]
    public void Skills_need_their_mana()
    {
        var f = AtMenu();
        f.Party.Fight_Pos(0);
        f.Party.Mana_Group!.Mana_Change(3);
        f.BT.Option_1_Select(1);
        var panel = f.BT.Option_2!.GetComponent<isSkill_Selection>()!.Skill_Option[0]!;
        Assert.All(panel.Skill_Btn, b => Assert.False(b!.Interactable));
        f.Party.Mana_Group.Mana_Change(4);
        // The skill menu is left and opened again after the mana change, so the second check reads
        // the buttons as a fresh opening sets them.
        f.BT.Re_Option();
        f.BT.Option_1_Select(1);
        Assert.All(panel.Skill_Btn, b => Assert.True(b!.Interactable));
    }

    [Fact]
    public void With_the_note_switched_off_a_skill_button_starts_at_once()
    {
        var f = AtMenu();
        f.Party.Fight_Pos(0);
        f.BT.Skill_OnOff!.IsOn = false;
        // The stored flag runs opposite to the toggle: off is saved as 1.
        Assert.Equal(1, f.Store.GetInt("Skill_OnOff"));
        f.BT.Option_1_Select(1);
        f.BT.m_Confirm!.Skill_Language_Open(1);
        Assert.False(f.BT.m_Confirm.Object.ActiveSelf);
        Assert.True(f.Topic.Object.ActiveSelf);
        Assert.Equal(3, f.Topic.ReciprocalMax);
    }

    [Fact]
    public void Otherwise_the_note_shows_the_skill_first()
    {
        var f = AtMenu(s => s.SetInt("Player_Language", 2));
        f.Party.Fight_Pos(0);
        f.BT.Option_1_Select(1);
        f.BT.m_Confirm!.Skill_Language_Open(2);
        Assert.True(f.BT.m_Confirm.Object.ActiveSelf);
        // Skill 2 sits at index 1, while language 2 is used as the index unchanged.
        Assert.Equal(f.Game.Language!.Hero1SkillDescription_Language[1][2], f.BT.m_Confirm.Skill_Language!.Content);
        f.Host.Back();
        Assert.False(f.BT.m_Confirm.Object.ActiveSelf);
    }
}
