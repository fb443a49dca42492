/*
 * Turns the player's menu choices into battle commands. Option_1_Select opens a submenu or
 * launches the escape; Option_2_Select pays for an attack or skill, builds its starting percentage
 * and hands over either straight to the hero or to the quiz, whose result comes back through
 * Option_2_SkillAttack. CommandStarted must run as a command starts, because the delayed steps of
 * isAtk read the flags it sets.
 */
using KanaTower.Pages;
using KanaTower.Platform;
using KanaTower.Shell;

namespace KanaTower.Battle;

public sealed partial class _07_BattelControl
{
    /// <summary>The command menu: 1 attack and skills, 2 potions, 3 switch, 4 escape.</summary>
    public void Option_1_Select(int x)
    {
        SE("Touch");
        Option_1?.SetActive(false);
        CloseSkillNote();
        switch (x)
        {
            case 1:
                Option_2?.GetComponent<isSkill_Selection>()?.Judge_Skill(m_Player?.isFight_Hero?.Number_Player ?? 0);
                Option_2?.SetActive(true);
                break;
            case 2:
                Option_3?.SetActive(true);
                break;
            case 3:
                // The buttons and the party slots share one index, so button i is disabled exactly
                // when slot i holds the hero already fighting.
                if (m_Player != null)
                    for (var i = 0; i < m_Player.Change_Btn.Length; i++)
                        if (m_Player.Change_Btn[i] is { } b) b.Interactable = m_Player.Player_Hero[i] != m_Player.isFight_Hero;
                Option_4?.SetActive(true);
                break;
            case 4:
                CommandStarted(Command.Escape);
                StartSequence(M_Option_Battel());
                break;
        }
    }

    public void Re_Option()
    {
        CloseSkillNote();
        Option_4?.SetActive(false);
        Option_3?.SetActive(false);
        Option_2?.SetActive(false);
        Option_1?.SetActive(true);
    }

    /// <summary>The skill menu's box changed. It reads "show the skill descriptions": ticked, a skill shows its
    /// description first; unticked, it starts at once, which is stored as "Skill_OnOff" = 1.</summary>
    public void isSkill_OnOff()
    {
        // A missing box counts as ticked and stores 0; Start reads the value back inverted to set
        // the tick.
        Game.Store.SetInt("Skill_OnOff", Skill_OnOff is { IsOn: false } ? 1 : 0);
        SE("Touch2");
    }

    string BonusLine(int k, int value)
    {
        var lang = Saved.Language(Game.Store);
        var name = GameControl?.Language?.AtkBonus is { } t && k < t.Length ? t[k][lang] : "";
        return "\n●" + name + " + <color=#FDFF72FF>" + value + "%</color>";
    }

    void AppendBreakdown(string line)
    {
        if (RoleReinforcement != null) RoleReinforcement.Content += line;
    }

    /// <summary>Starts command x (0 attack, 1 to 3 skills): pays the mana, adds up the starting percentage and starts the quiz or the move.</summary>
    public void Option_2_Select(int x)
    {
        var party = m_Player;
        var hero = party?.isFight_Hero;
        if (party == null || hero == null) return;
        CommandStarted(x == 0 ? Command.Attack : Command.Skill);
        if (x != 0 && party.Mana_Group is { } mana) mana.Mana_Change(mana.Player_Mana - ManaConsume[x - 1]);
        SE("Touch");
        // Race also stops on Full_Goal, so lifting this freeze does not move the gauges while that
        // flag is still set.
        GameOver = false;
        Option_2?.SetActive(false);
        var n = hero.Number_Player;
        if ((n == 3 && x is 2 or 3) || n == 6)
            if (MusicSource is { } music) music.Volume = Saved.Volume(Game.Store, "Music_Value") * 0.2f;

        var store = Game.Store;
        // The percentages add up from 70 for a plain attack or 10 for a skill. A skill with a
        // talent bonus of 20, a distance bonus of 15 and Fight set reaches 10 + 20 + 15 + 100 =
        // 145.
        var c = x == 0 ? 70 : 10;
        // Assigned, not appended: this drops the lines of the previous command before
        // AppendBreakdown adds to them.
        if (RoleReinforcement != null) RoleReinforcement.Content = BonusLine(0, c);
        var skill = TalentTable.SkillBonus(store);
        AppendBreakdown(BonusLine(1, skill));
        c += skill;
        if (DistanceAdvantage)
        {
            var distance = TalentTable.DistanceBonus(store);
            AppendBreakdown(BonusLine(2, distance));
            c += distance;
        }
        if (party.Fight)
        {
            party.Fight = false;
            AppendBreakdown(BonusLine(3, 100));
            c += 100;
        }

        // The first skill of heroes 2 and 3 and the third of hero 4 skip the quiz and act at the
        // fixed factor 1, so c is not passed on.
        var actsAtOnce = (x == 1 && n is 2 or 3) || (x == 3 && n == 4);
        if (!(x == 1 && n is 2 or 3)) Map_B(true);
        if (actsAtOnce)
        {
            hero.isAtk(x, 1.0f);
            Wait_Text?.SetActive(true);
            return;
        }
        var dragonFire = party.Dragon_Fire && ((x == 1 && n == 1) || (x == 3 && n == 2));
        Topic?.Object.SetActive(true);
        Topic?.isTestAwake(x, dragonFire ? c + 100 : c);
        if (dragonFire) AppendBreakdown(BonusLine(4, 100));
    }

    /// <summary>The quiz is over: the fighting hero acts with its result.</summary>
    public void Option_2_SkillAttack(int x, float Percentage)
    {
        Topic?.Object.SetActive(false);
        m_Player?.isFight_Hero?.isAtk(x, Percentage);
        Wait_Text?.SetActive(true);
    }
}
